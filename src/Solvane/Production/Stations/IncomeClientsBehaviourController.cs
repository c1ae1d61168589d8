using Solvane.Art;

namespace Solvane;

/// <summary>The people at a station's counter: busy while the coins are counting, at ease while they wait.</summary>
public sealed class IncomeClientsBehaviourController : Component
{
    public List<ModelRenderer> clientAnimators = [];

    public bool IsWorking { get; private set; }

    /// <summary>
    /// The figures follow the first one that the station shows. A station that is itself not in view (still loading, or
    /// lifted while it turns) still has its figures shown within it; only a station that shows none of them is a fault.
    /// </summary>
    public void SwitchClientAnimation(bool working)
    {
        if (clientAnimators.Count == 0)
            return;
        var reference = clientAnimators.Find(ShownAtStation);
        if (reference == null)
            Log.Warning("No active animator found");
        reference ??= clientAnimators[0];
        if (IsWorking == working && reference.Variant == (working ? ArtVariant.Working : ""))
            return;
        IsWorking = working;
        foreach (var figure in clientAnimators)
            figure.Variant = working ? ArtVariant.Working : "";
    }

    public int CheckActiveClients() => clientAnimators.Count(figure => figure.Owner.ActiveInHierarchy);

    /// <summary>Active below this controller's object, whether or not the station itself is in the scene now.</summary>
    bool ShownAtStation(ModelRenderer figure)
    {
        for (var part = figure.Owner; part is not null; part = part.Parent)
        {
            if (part == Owner)
                return true;
            if (!part.ActiveSelf)
                return false;
        }
        return figure.Owner.ActiveInHierarchy;
    }
}
