/*
 * Carries what the popup shows from the initializer to the strategies, which only read it.
 * Callbacks travel with the values, so the views need not know the machine, and a null callback
 * means that the action is not on offer. Enum members choose the look, and with it which of the
 * images is used.
 */
namespace Solvane;

public sealed record ProductionScreenData(ProductionHoverHeaderData headerData, Vector3 worldPosition);

public sealed record ProductionHoverHeaderData(
    string titleTerm,
    Action? previousProductionButtonAction,
    Action? nextProductionButtonAction,
    int currentPageId,
    int totalPagesCount,
    Action? tipsButtonAction = null
);

/// <summary>One item the machine makes, or the greyed next one to unlock.</summary>
public sealed class ProductionSlotData
{
    public Sprite? image;
    /// <summary>
    /// Zero hides the badge.
    /// </summary>
    public int needAmount;
    /// <summary>
    /// True by default, so even a blanked slot takes up room in the row.
    /// </summary>
    public bool active = true;
    public bool selected;
    public bool grayscaled;
    public Action? onPointerDown;
    public Action<PointerEvent>? onBeginDragAction;
    public Action<PointerEvent>? onDragAction;
    public ScrollView? scroll;
}

public sealed record ProductionQueuePanelData(
    ProductionExpandData expand,
    bool expandActive,
    bool isNextInQueueLabelActive,
    InProductionData inProduction,
    List<ProductionQueueData> inQueue
);

public enum InProductionView
{
    InProduction,
    None,
    TempItem,
}

/// <summary>
/// Which fields count depends on viewStrategy: None reads the facility icon, TempItem the item
/// image and times, InProduction the speed-up fields as well. productsCount is read in all three.
/// </summary>
public sealed class InProductionData
{
    public InProductionView viewStrategy;
    public Sprite? facilityIconImage;
    public Sprite? itemImage;
    public bool isForFree;
    public bool canSpeedUpWithAd;
    public string speedUpLabel = "";
    public Action? onSpeedUp;
    public bool isSpeedUpBlinking;
    public string adSpeedUpLabel = "";
    public Action? onAdSpeedUp;
    /// <summary>
    /// Same unit as timeRequired; the bar is drawn from the pair.
    /// </summary>
    public int timePassed;
    public int timeRequired;
    public int productsCount;
}

public enum ProductionPlaceLook
{
    Item,
    Empty,
}

public sealed record ProductionQueueData(ProductionPlaceLook view, Sprite? itemImage, Sprite? facilityIconImage);

public sealed record ProductionExpandData(bool active, int price, Action onExpand);

/// <summary>One ingredient in the tooltip of a slot.</summary>
public sealed record ProductionRequiredData(int currentAmount, int requiredAmount, Sprite? itemImage);
