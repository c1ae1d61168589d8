namespace Solvane;

public sealed class UpgradePopupData
{
    public int currentAmount;
    public int currentCapacity;

    /// <summary>True for the product storage, false for the plant storage.</summary>
    public bool isItemStorage = true;
    public Action? onButtonClose;
    public Action? onButtonUpgrade;
    public int upgradedCapacity;

    /// <summary>A storage at its highest level offers no upgrade.</summary>
    public bool isMaxLevel;
}
