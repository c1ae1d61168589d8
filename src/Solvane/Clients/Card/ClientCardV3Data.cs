namespace Solvane;

/// <summary>Everything the client card shows of one premium client.</summary>
public sealed class ClientCardV3Data
{
    public Action? onPreviousCustomerButtonClick,
        onNextCustomerButtonClick;
    public Action onCloseButtonClick = () => { },
        onGiftButtonClick = () => { },
        onClientInfoGraphicButtonClick = () => { };
    public string headerTitle = "";

    /// <summary>Carried, but the card of a present client does not show it.</summary>
    public Sprite? rewardPackageIcon;
    public string rewardPackageNameTerm = "-";
    public CCV3CustomerInfoPanelData customerInfoPanelData = null!;
    public CCV3TreatmentSlotsPanelData treatmentSlotsPanelData = null!;
    public CCV3TreatmentInfoPanelData treatmentInfoPanelData = null!;
    public AvatarClientMessageBubbleData avatarClientMessageBubbleData = null!;
    public bool setTimerContentActive = true;
}

/// <summary>The frame of the current treatment in an order of two or three.</summary>
public enum SelectionType
{
    none,
    twoTreatments,
    threTreatments,
}

/// <summary>The client's portrait, name, occupation and the time before they leave on their own.</summary>
public sealed record CCV3CustomerInfoPanelData(
    CustomerAvatarData customerAvatarData,
    string customerName,
    string customerInfo,
    int timeLeft,
    Action onDismissButtonClick,
    bool dismissButtonActive = true
);

/// <summary>One slot per treatment of the order, and the hut's present beside them.</summary>
public sealed record CCV3TreatmentSlotsPanelData(IReadOnlyList<CCV3TreatmentSlotData> slotsData, Sprite? presentSprite);

public sealed record CCV3TreatmentSlotData(
    bool isCompleted,
    bool isCheckmarkActive,
    SelectionType selectionType,
    Sprite? treatmentIcon,
    Action onPointerDownAction,
    Action onPointerUpAction
);

/// <summary>The current treatment: what it needs and pays, or how far it has come.</summary>
public sealed class CCV3TreatmentInfoPanelData
{
    public bool isInProgress;
    public ButtonUI2Data actionButtonSendData = new() { isGrayscale = false, buttonType = ButtonType.label };
    public Action actionButtonBuyData = () => { };
    public Sprite? currentTreatmentIconGrey,
        currentTreatmentIconWhite;
    public Action? shelfButton;
    public int requiredTime;
    public Sprite? treatmentRoomMiniature;
    public SelectionType selectionType;
    public List<ServiceRequiredItemData> requiredItemsData = [];
    public List<EnhancementPlateData> enhancementsData = [];
    public int ExperianceReward,
        CointsReward,
        TreatmentIndex;
    public Action enhancementCloseButtonAction = () => { },
        enhancementShopButtonAction = () => { };
    public bool curesReady,
        enhancementPluseActive;
    public Sprite? treatmentIcon;
}

/// <summary>A required enhancement on the card's plate; ticked once it lies on the shelf.</summary>
public sealed record EnhancementPlateData(ItemRef item, int currentAmount, int requiredAmount, bool isCheckMarkOn);

/// <summary>The client's one-line remark beside the portrait.</summary>
public sealed record AvatarClientMessageBubbleData(string messageText, Action onBubbleMessageClick);
