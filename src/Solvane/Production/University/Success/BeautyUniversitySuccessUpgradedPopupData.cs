/*
 * Carries the content of one showing from the initializer's RefreshContent to the view strategy,
 * which copies it into the widgets.
 */
namespace Solvane;

public sealed class BeautyUniversitySuccessUpgradedPopupData
{
    public string upgradeTitle = "",
        upgradeDescription = "";
    public Action? onConfirmAction;
    public UpgradeUnitData upgradeData = new();

    /// <summary>In percent, before and after the upgrade.</summary>
    public int prevModificatorValue,
        newModificatorValue;
    public Sprite? skillSprite;
}
