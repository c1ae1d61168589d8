namespace Solvane;

/// <summary>What one fill of the job board shows.</summary>
public sealed class JobBoardData
{
    /// <summary>Of the room's client; it picks the view.</summary>
    public TreatmentStage stage;
    public SolvaneCharacterInfo? client;

    public Sprite? characterAvatar;
    public string characterName = "",
        treatmentRoomName = "",
        bubbleText = "";
    public bool bubbleEnabled = true;
    public Action? onCloseButtonClick;
    public Action? onBeautyUniversityClickAction;
    public bool canUpgradeInBeautyUniversity;

    public int coinsTreatmentAmount,
        experianceTreatmentAmount,
        bonusCoins,
        bonusExp,
        giftVoucherAmount;
    public bool isGiftVoucherEnabled;
    public string requiredTimeText = "";
    public List<ServiceRequiredItemData> requiredItemsData = [];

    /// <summary>Everything for the treatment is in stock.</summary>
    public bool isCurveFlowerOn;
    public Sprite? treatmentIcon;
    public Action? actionButtonSend;
    public Action? actionButtonRemove;
    public bool buttonRemoveEnabled = true;

    public Sprite? treatmentProcessSprite;
    public Action? speedUpButtonAction;
    public int speedUpCost;
    public Action? onWatchAdvertisement;
}
