namespace Solvane;

/// <summary>How much each kind of change adds towards the next autosave.</summary>
public static class SavePriorities
{
    /// <summary>The sum at which the game saves. Each second of play adds 1.</summary>
    public const int SaveThreshold = 60;

    /// <summary>Seconds between two looks at the sum.</summary>
    public const int MinimumSaveInterval = 3;

    /// <summary>Per unit added to or taken from the inventory.</summary>
    public const int ItemManipulation = 2;
    public const int ItemQueued = 10;
    public const int ItemReady = 5;
    public const int ItemSeeded = 3;
    public const int PlantationSeeded = 15;

    /// <summary>Vouchers gained or spent.</summary>
    public const int PositiveEnergyManipulation = 5;
    public const int DiamondManipulation = 120;
    public const int CoinManipulation = 3;
    public const int PlantationHelpManipulation = 10;
    public const int ZededadudOrderManipulation = 20;

    /// <summary>A client was declined.</summary>
    public const int BedClientHealed = 30;
    public const int TreatmentQueued = 20;
    public const int TreatmentCompleted = 20;
    public const int StorageUpgraded = 40;
    public const int BuildingPurchased = 40;
}
