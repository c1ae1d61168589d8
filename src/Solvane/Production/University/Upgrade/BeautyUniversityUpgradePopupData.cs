/*
 * Holds what one fill of the upgrade popup shows and calls; RefreshContent makes a new one each
 * time.
 */
namespace Solvane;

public sealed class BeautyUniversityUpgradePopupData
{
    public string serviceName = "";
    public Sprite? serviceIcon;
    public bool goToServiceButtonActive = true;

    /// <summary>The cards cover the next upgrade.</summary>
    public bool upgradeButtonBouncing;
    public int stars;
    public string upgradeButtonText = Localization.Get("BEAUTY_UNIVERSITY/BU_UPGRADE");
    /// <summary>
    /// The pointer actions stay null when the count to the next star is below one.
    /// </summary>
    public Action? onUpgradeAction,
        onGoToServiceAction,
        onCloseAction,
        onInfoAction,
        onBackAction,
        onPointerUp,
        onPointerDown;
    public ToolTipData? toolTipData;
    public BeautyUniversityPersonUnitData personData = new();
}
