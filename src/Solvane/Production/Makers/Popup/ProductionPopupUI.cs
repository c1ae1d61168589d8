/*
 * Holds the scene references of the production popup, for controllers and view strategies to fill,
 * and the little behaviour that must run on the components themselves. The screen sets its frame
 * from a world position on each late update. A slot turns pointer events into the callbacks and
 * scroll calls carried by its data, so what a press or drag does is decided by whoever supplied
 * that data.
 */
namespace Solvane;

/// <summary>The popup as a whole: where it stands, its header, its item row and its queue.</summary>
public sealed class ProductionScreenUI : Component
{
    public SceneObject rectFrame = null!;
    public ProductionHoverHeaderController headerController = null!;
    public ProductionSlotsController slots = null!;
    public ProductionQueuePanelController inQueue = null!;
    public InProductionController inProductionController = null!;
    public ScrollView scroll = null!;
    public float scrollStartPosNormalized;
    /// <summary>
    /// Read again on each late update, so writing a new value is enough to move the frame.
    /// </summary>
    public Vector3 worldPosition;

    /// <summary>The frame stays over its machine while the camera moves.</summary>
    protected override void OnLateUpdate() =>
        rectFrame.Rect.AnchoredPosition = ScreenHelper.GetScreenPosFromWorldPos(worldPosition);
}

public sealed class ProductionHoverHeaderUI : Component
{
    public Label titleLoc = null!;
    public ButtonUI previousProductionButton = null!;
    public ButtonUI nextProductionButton = null!;
    public PaginationIndicatorController paginationIndicator = null!;
    public SceneObject tipsButton = null!;
}

/// <summary>One slot of the item row. A drag downwards takes the item out; a sideways drag scrolls the row.</summary>
public sealed class ProductionSoltUI : Component, IPressHandler, IDragHandler
{
    public Image sprite = null!;
    public SceneObject frame = null!;
    public Label needAmountText = null!;
    public SceneObject needAmount = null!;
    /// <summary>
    /// While this is null, presses and drags on the slot do nothing.
    /// </summary>
    public ProductionSlotData? data;

    public void OnPointerDown(PointerEvent pointer) => data?.onPointerDown?.Invoke();

    public void OnPointerUp(PointerEvent pointer) => ToolTipController.Instance?.HideToolTip();

    public void OnBeginDrag(PointerEvent pointer)
    {
        // The scroll hears the start before the slot's own action, so an action that disables the
        // scroll still leaves it with a begun drag.
        data?.scroll?.OnBeginDrag(pointer);
        data?.onBeginDragAction?.Invoke(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        // Checked on each move, so the row can be stopped and released in the middle of a drag;
        // the slot's own action runs either way.
        if (data?.scroll is { Enabled: true } scroll)
            scroll.OnDrag(pointer);
        data?.onDragAction?.Invoke(pointer);
    }

    /// <summary>
    /// Passed on even to a disabled scroll, unlike the moves, so a drag it saw begin is also ended.
    /// </summary>
    public void OnEndDrag(PointerEvent pointer) => data?.scroll?.OnEndDrag(pointer);
}

public sealed class ProductionQueuePanelUI : Component
{
    public SceneObject nextInQueueLabel = null!;
    public ProductionExpandUI expand = null!;
    public InProductionController inProduction = null!;
    public ProductionQueueScrollPanelManager queueScroll = null!;
    public GridLayout grid = null!;
}

public sealed class InProductionUI : Component
{
    public SceneObject glow = null!;
    public SceneObject glowParticles = null!;
    public SceneObject EmptyText = null!;
    public Image serviceFacilityIcon = null!;
    public Image itemImage = null!;
    public ButtonUI speedUpButton = null!;
    public ButtonUI adSpeedUpButton = null!;
    public ProgressBarUI progressBarUI = null!;
}

public sealed class ProductionQueueUI : Component
{
    public SceneObject emptyText = null!;
    public Image serviceFacilityIcon = null!;
    public Image itemImage = null!;
}

public sealed class ProductionExpandUI : Component
{
    public ButtonUI expandButton = null!;
}
