namespace Solvane.Dev;

public static partial class Bot
{
    static OrchardManager? Orchard => OrchardManager.Current;

    /// <summary>Opens the orchard and its further patches as the levels come, and plants, reaps and renews its trees.</summary>
    static string? TendOrchard()
    {
        if (Orchard is not { } orchard)
            return null;
        if (Open(orchard, "orchard") is { } opened)
            return opened;
        if (!IsOpen(orchard))
            return null;
        if (
            orchard.patchUnits.FirstOrDefault(patch => !patch.IsOpen && patch.unlockLevel <= Me.actualLevel) is
            { } closed
        )
        {
            Player.Look(closed.Owner.Position);
            Player.ClickOn(closed.Owner);
            return $"cleared an orchard patch of level {closed.unlockLevel}";
        }
        return TendPlots(Plots.Where(orchard.IsRotatableObjectEnabledOnHomeMap), "orchard");
    }
}
