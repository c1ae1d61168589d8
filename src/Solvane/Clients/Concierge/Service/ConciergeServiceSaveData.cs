namespace Solvane;

/// <summary>What the concierge keeps in a save: the order, how many were placed per tier, and its timer.</summary>
public sealed class ConciergeServiceSaveData
{
    public const int TIERS_NUMBER = 3;

    public ConciergeServiceOrderedPack orderedPack = ConciergeServiceOrderedPack.GenerateDefault();

    /// <summary>Orders ever placed, by tier.</summary>
    public Dictionary<int, int> orderCounter = new()
    {
        [1] = 0,
        [2] = 0,
        [3] = 0,
    };

    /// <summary>Unix seconds of the game clock when the running order was placed, moved back by speed-ups.</summary>
    public int currentServiceTimer;

    /// <summary>Advertisements watched on the running order.</summary>
    public int timesSpeededUpWithAd;
}
