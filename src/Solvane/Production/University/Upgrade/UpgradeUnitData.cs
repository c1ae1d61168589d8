namespace Solvane;

/// <summary>One skill in the grid of the upgrade popup.</summary>
public sealed class UpgradeUnitData
{
    public enum RarityFrame
    {
        Standard,
        Rare,
        Epic,
    }

    public BeautyUniversityUpgradeUnit_BaseViewStrategy viewStrategy =
        new BeautyUniversityUpgradeUnit_IdleViewStrategy();
    public Sprite? upgradeIcon;
    public int level;
    public RarityFrame rarityFrame;

    /// <summary>Selected, as by the draw.</summary>
    public bool isActive;
    public ModificatorType modificatorType;
    public bool isUnlocked = true;
    public Action? onPointerUp,
        onPointerDown;
    public ToolTipData? toolTipData;
    public Action? onClick;
}
