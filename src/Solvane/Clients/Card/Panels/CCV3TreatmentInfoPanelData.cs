/*
 * Carries the values for one drawing of the treatment panel; its controller reads isInProgress to
 * choose between the progress look and the requirements look.
 */
namespace Solvane;

/// <summary>The current treatment: what it needs and pays, or how far it has come.</summary>
public sealed class CCV3TreatmentInfoPanelData
{
    public bool isInProgress;
    public ButtonUI2Data actionButtonSendData = new() { isGrayscale = false, buttonType = ButtonType.label };
    /// <summary>
    /// Starts as an empty action, so it can be invoked before a real one is set.
    /// </summary>
    public Action actionButtonBuyData = () => { };
    public Sprite? currentTreatmentIconGrey,
        currentTreatmentIconWhite;
    /// <summary>
    /// Null by default, unlike the other actions here, so a reader has to allow for a missing one.
    /// </summary>
    public Action? shelfButton;
    public int requiredTime;
    public Sprite? treatmentRoomMiniature;
    public SelectionType selectionType;
    public List<ServiceRequiredItemData> requiredItemsData = [];
    public List<EnhancedShelfSelectedProductData> enhancementsData = [];
    public int ExperianceReward,
        CointsReward,
        TreatmentIndex;
    public Action enhancementCloseButtonAction = () => { },
        enhancementShopButtonAction = () => { };
    public bool curesReady,
        enhancementPluseActive;
    public Sprite? treatmentIcon;
}
