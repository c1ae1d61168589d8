namespace Solvane;

/// <summary>A building type's mastery: its unlock levels, its upgrades and a curve per multiplier.</summary>
public sealed class MasterableConfigData(
    MasteryData? unlockLevels,
    MasteryDataItems? upgrades,
    Dictionary<MasterableMultiplierType, MasteryDataMultiplier>? multipliers
)
{
    public Dictionary<MasterableMultiplierType, MasteryDataMultiplier>? masteryMultipliers = multipliers;
    public MasteryData? UnlockLevels = unlockLevels;
    public MasteryDataItems? MasteryUpgrades = upgrades;

    public MasteryDataMultiplier? GetMasterableMultiplier(MasterableMultiplierType type) =>
        masteryMultipliers?.GetValueOrDefault(type);
}
