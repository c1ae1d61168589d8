namespace Solvane;

// TODO(market): the market screen and the player's stall
public sealed class MarketInitializer : UIInitializer
{
    /// <summary>Mode 0 without identifiers opens the player's own stall.</summary>
    public void Open(int visitMode, string? visitingID, string? name) { }

    /// <summary>Adds the stall's next slot without its price, as a watched video pays.</summary>
    public void ExtendSlotsForFree() { }
}
