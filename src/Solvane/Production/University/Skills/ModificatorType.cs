namespace Solvane;

/// <summary>A staff skill. Saves store the names; the last three are shared by the whole resort.</summary>
public enum ModificatorType
{
    Default,
    ChitChatReward,
    ServiceBonusReward,
    CollectingBonusReward,
    MakerProductionTime,
    XPReward,
    CoinReward,
    SaltProductionTime,
    ClayProductionTime,
    OrchardProductionTime,
}

public static class ModificatorTypes
{
    /// <summary>Salt, clay and orchard: one skill for all staff.</summary>
    public static bool IsUniversal(this ModificatorType type) => (uint)(type - ModificatorType.SaltProductionTime) < 3;
}
