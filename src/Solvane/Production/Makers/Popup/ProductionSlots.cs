namespace Solvane;

/// <summary>One item the machine makes, or the greyed next one to unlock.</summary>
public sealed class ProductionSlotData
{
    public Sprite? image;
    public int needAmount;
    public bool active = true;
    public bool selected;
    public bool grayscaled;
    public Action? onPointerDown;
    public Action<PointerEvent>? onBeginDragAction;
    public Action<PointerEvent>? onDragAction;
    public ScrollView? scroll;
}

/// <summary>One ingredient in the tooltip of a slot.</summary>
public sealed record ProductionRequiredData(int currentAmount, int requiredAmount, Sprite? itemImage);

/// <summary>One slot of the item row. A drag downwards takes the item out; a sideways drag scrolls the row.</summary>
public sealed class ProductionSoltUI : Component, IPressHandler, IDragHandler
{
    public Image sprite = null!;
    public SceneObject frame = null!;
    public Label needAmountText = null!;
    public SceneObject needAmount = null!;
    public ProductionSlotData? data;

    public void OnPointerDown(PointerEvent pointer) => data?.onPointerDown?.Invoke();

    public void OnPointerUp(PointerEvent pointer) => ToolTipController.Instance?.LetGoOfToolTip();

    public void OnBeginDrag(PointerEvent pointer)
    {
        data?.scroll?.OnBeginDrag(pointer);
        data?.onBeginDragAction?.Invoke(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (data?.scroll is { Enabled: true } scroll)
            scroll.OnDrag(pointer);
        data?.onDragAction?.Invoke(pointer);
    }

    public void OnEndDrag(PointerEvent pointer) => data?.scroll?.OnEndDrag(pointer);
}

/// <summary>The item row: a fixed set of slot views, filled from the front.</summary>
public sealed class ProductionSlotsController : Component
{
    public SceneObject slotsCanvas = null!;
    public ProductionSoltUI[] slotsUI = [];

    static readonly ProductionSLotsViewStrategy Strategy = new();

    public void SetSlots(List<ProductionSlotData> slots) => Strategy.SetView(slots, slotsUI);

    /// <summary>Lets the row settle: a frame unseen with its layout off, then shown.</summary>
    public void Refresh()
    {
        if (slotsCanvas.Get<CanvasGroup>() is not { } group || slotsCanvas.Get<LayoutGroup>() is not { } layout)
            return;
        (group.Alpha, layout.Enabled) = (0, false);
        StartRoutine(Settle(group, layout));
    }

    protected override void OnEnabled() => Refresh();

    static IEnumerator Settle(CanvasGroup group, LayoutGroup layout)
    {
        yield return Wait.Frame;
        (layout.Enabled, group.Alpha) = (true, 1);
    }
}

public sealed class ProductionSLotsViewStrategy : ViewStrategy<List<ProductionSlotData>, ProductionSoltUI[]>
{
    public override void SetView(List<ProductionSlotData> data, ProductionSoltUI[] views)
    {
        foreach (var view in views)
            view.SetActive(false);
        foreach (var (slot, view) in data.Zip(views))
        {
            view.data = slot;
            view.sprite.Show(slot.image);
            view.needAmount.SetActive(slot.needAmount > 0);
            view.needAmountText.Text = Localization.Number(slot.needAmount);
            view.frame.SetActive(slot.selected && !slot.grayscaled);
            view.SetActive(slot.active);
            view.Owner.SetGrey(slot.grayscaled);
        }
    }
}
