/*
 * Holds the data that is handed to the service popup and the tags that say how a change is
 * greeted. ServiceHoverData gathers the records of the panels, and each record carries the view
 * strategy that draws it, so choosing a state mostly means choosing a strategy object. Null has a
 * meaning that differs by field: it may hide an element, disable a press or leave the former
 * content in place. The records are mutable classes, and a strategy may write to them, so one
 * instance should not be reused for two slots.
 */
namespace Solvane;

/// <summary>How a queue slot or the current customer's place greets its client.</summary>
public enum SlotAnimationTag
{
    /// <summary>
    /// The first value, and so the one a record has when nobody sets a tag: the fill appears
    /// without movement.
    /// </summary>
    none,
    /// <summary>
    /// Plays the same growth as landIntoQueue.
    /// </summary>
    addToQueue,
    landIntoQueue,
    /// <summary>
    /// Handled by the strategy of an empty slot, which sets the tag back to none after using it.
    /// </summary>
    removeFromQueue,
    /// <summary>
    /// This tag and the two after it cause no movement in SlotAnimations.Play.
    /// </summary>
    idleEmpty,
    idleTaken,
    reset,
}

/// <summary>How the available-customers panel greets a fill.</summary>
public enum AvailableCustomersAnimationTag
{
    none,
    showNewGuests,
}

/// <summary>How the booking counter greets a fill.</summary>
public enum PanelAnimationTag
{
    none,
    bookingLanding,
    bookingReady,
    bookingRewardIdle,
}

/// <summary>Everything the service popup shows, one record per panel.</summary>
public sealed class ServiceHoverData
{
    public ServiceHoverViewStrategy viewStrategy = new();
    public ServiceHoverHeaderData headerPanelData = new();
    public ServiceHoverAvailableCustomersScrollData availableCustomersPanelData = new();
    public ServiceHoverCurrentCustomerPanelData currentCustomerPanelData = new();
    public ServiceHoverQueuePanelData queuePanelData = new();
    /// <summary>
    /// Null hides the booking panel. The other panels have a default record instead, because the
    /// popup's strategy initializes them without a check.
    /// </summary>
    public ServiceHoverBookingPanelData? bookingPanelData;
    /// <summary>
    /// Decides alone whether the mark is visible; the sprite below has no say in it.
    /// </summary>
    public bool isStatusMarkActive;
    /// <summary>
    /// Null leaves the premium portrait as it was and does not hide it.
    /// </summary>
    public ServiceCustomerPortraitData? serviceCustomerPortraitData;
    /// <summary>
    /// Null keeps the sprite the mark already has.
    /// </summary>
    public Sprite? premiumCustomerQueueStatusMark;
    public Vector3 worldHoverPosition;
    /// <summary>
    /// Passed on to the close button with each fill, so a record without it replaces the action of
    /// the former one.
    /// </summary>
    public Action? onCloseButtonClicked;
}

public sealed class ServiceHoverHeaderData
{
    public ServiceHoverHeaderViewStrategy viewStrategy = new();
    /// <summary>
    /// A localization term, not finished text: it is assigned to the Term of the title label.
    /// </summary>
    public string titleTerm = "";
    /// <summary>
    /// The previous, next and tips buttons are each hidden when their action is null, so a single
    /// room needs no separate flag.
    /// </summary>
    public Action? productionMachineButtonAction,
        previousServiceButtonAction,
        nextServiceButtonAction,
        tipsButtonAction;
    public StaffPortraitData? staffData;
    public Sprite? productionMachineIcon;
    public int currentPageId,
        totalPagesCount;
    public bool isBouncing;
    public bool isMachineButtonActive = true;
}

public sealed class ServiceHoverQueuePanelData
{
    public ServiceHoverQueuePanelViewStrategy viewStrategy = new();
    /// <summary>
    /// Order matters, since places are added to the grid in array order. Empty is allowed.
    /// </summary>
    public ServiceHoverQueueSlotData[] slotsData = [];
    /// <summary>
    /// Null hides the purchase button, and with no slots either it brings up the note about the
    /// empty queue.
    /// </summary>
    public ButtonUI2Data? enlargeButtonData;
    public bool nextInQueueLabelActive;
}

public sealed class ServiceHoverQueueSlotData
{
    /// <summary>
    /// A new record draws a free place. A waiting client needs the taken strategy as well as
    /// portrait data; setting the portrait alone shows nothing.
    /// </summary>
    public ServiceHoverQueueSlotViewStrategy viewStrategy = new EmptyServiceHoverQueueSlotViewStrategy();
    /// <summary>
    /// Should be set with the taken strategy, because null there leaves the portrait's earlier
    /// content on display.
    /// </summary>
    public ServiceCustomerPortraitData? customerPortraitData;
    public Sprite? facilityIconSprite;
    /// <summary>
    /// Wired only by the taken strategy. A free place ignores it.
    /// </summary>
    public Action? onPointerDown;
    public bool isBouncing,
        loop;
    /// <summary>
    /// Consumed by the empty strategy when it is removeFromQueue, so its value can change during a
    /// fill.
    /// </summary>
    public SlotAnimationTag animationTag;
}

public sealed class ServiceHoverRequiredItemData
{
    public ServiceHoverRequiredItemViewStrategy viewStrategy = new();
    /// <summary>
    /// Starts as the invalid reference, so a real item has to be set before the card is filled.
    /// </summary>
    public ItemRef item = ItemRef.invalid;
    public Sprite? cosmeticSprite;
    public int currentCosmeticAmount,
        requiredCosmeticAmount;
    public Action? onPointerDown;
}

public sealed class ServiceHoverAvailableCustomersScrollData
{
    public ServiceHoverAvailableCustomersScrollViewStrategy viewStrategy =
        new InfoServiceHoverAvailableCustomersScrollViewStrategy();
    public float width;
    public int slotsCount;
    public string infoText = "-";
    public bool shouldBounce;
    public Action? onDragStart;
    public bool infoTextActive = true;
    public Sprite? serviceSprite;
    public ButtonUI2Data? speedupButtonData;
    public int timeLeft;
    public AvailableCustomersAnimationTag animationTag;

    /// <summary>The slots of the lobby clients shown, in order.</summary>
    public List<AvailableCustomerSlotData> slots = [];
}

public sealed class AvailableCustomerSlotData
{
    public ServiceCustomerPortraitData? customerPortraitData;
    public Action? onPointerDown;
    public bool shouldBounce,
        disabled,
        loop;
}

/// <summary>A client's face in a slot of the popup, with what it has done and will earn.</summary>
public sealed class ServiceCustomerPortraitData
{
    public SolvaneCharacterInfo? customerInfo;
    /// <summary>
    /// Null skips the avatar only. The indicators and the coins are still updated.
    /// </summary>
    public CustomerAvatarData? customerAvatarData;
    /// <summary>
    /// Any value other than None shows the flower; the kinds are not told apart on the portrait.
    /// </summary>
    public CosmeticReadyIndicatorType cosmeticReadyIndicatorType;
    /// <summary>
    /// The two flags are applied separately to icons in the same corner, so at most one should be
    /// true.
    /// </summary>
    public bool isClientDoneTreatingIndicatorActive,
        isClientInTreatment;
    public bool isRewardInfoActive = true;
    public bool isTmerObjectActive;
    public int servicesDone,
        totalServicesCount,
        coinsAmount,
        expAmount;

    /// <summary>What a press on the face does: the same as a press on its slot.</summary>
    public Action? onPressed;
}

public sealed class ServiceHoverBookingPanelData
{
    public ServiceHoverBookingPanelViewStrategy viewStrategy = new CounterServiceHoverBookingPanelViewStrategy();
    public Action? onClick;
    public Sprite? treatmentIconSprite;
    public int currentCount,
        requiredCount;
    public bool isOnInit = true;
    public PanelAnimationTag animationTag;
}

public sealed class ServiceHoverCurrentCustomerPanelData
{
    /// <summary>
    /// Without another choice the place is drawn as empty.
    /// </summary>
    public ServiceHoverCurrentCustomerPanelViewStrategy viewStrategy =
        new EmptyServiceHoverCurrentCustomerPanelViewStrategy();
    public ServiceCustomerPortraitData? customerPortraitData;
    public ButtonUI2Data? speedupButtonData;
    public Sprite? facilityIconSprite;
    public bool isSpeedUpButtonVisible = true;
    public bool isBouncing,
        loop,
        isFree;
    public int timePassed,
        timeRequired;
    public Action? onPointerDown;
    public SlotAnimationTag animationTag;
}

public sealed class ServiceHoverCustomerInfoPanelData
{
    public ServiceHoverCustomerInfoPanelViewStrategy viewStrategy =
        new BasicServiceHoverCustomerInfoPanelViewStrategy();
    public Action? onGiftClicked,
        onInfoButtonClicked,
        onDeclineClicked;
    public string customerNameText = "";
    public int coinsReward,
        expReward;
    public int starsFullfilled,
        totalStarsCount;
    public SolvaneCharacterInfo? client;
    /// <summary>
    /// Never null by default, unlike the enchancements below, which may be missing altogether and
    /// need a check.
    /// </summary>
    public ServiceHoverRequiredItemData[] requiredProductsData = [];
    public ServiceHoverRequiredItemData[]? requiredEnchancementsData;
    public bool requiredProductsVisible = true;
}
