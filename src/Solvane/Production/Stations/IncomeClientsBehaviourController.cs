using Solvane.Art;

namespace Solvane;

/// <summary>The people at a station's counter: busy while the coins are counting, at ease while they wait.</summary>
public sealed class IncomeClientsBehaviourController : Component
{
    public List<ModelRenderer> clientAnimators = [];

    public bool IsWorking { get; private set; }

    public void SwitchClientAnimation(bool working)
    {
        if (clientAnimators.Count == 0)
            return;
        var reference = clientAnimators.Find(figure => figure.Owner.ActiveInHierarchy);
        if (reference == null)
            Log.Warning("No active animator found");
        if (IsWorking == working && reference?.Variant == (working ? ArtVariant.Working : ""))
            return;
        IsWorking = working;
        foreach (var figure in clientAnimators)
            figure.Variant = working ? ArtVariant.Working : "";
    }

    public int CheckActiveClients() => clientAnimators.Count(figure => figure.Owner.ActiveInHierarchy);
}
