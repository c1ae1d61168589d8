/*
 * Fills the shelf's widgets from their data and keeps the requirement counters current. When the
 * shelf's view is created, its controller passes the data to the view strategy, which rebuilds the
 * offer row through SetOffers and picks the plate's text. An offer's strategy connects the drag
 * and touch callbacks held in its data to the tile, then writes its picture and count. A
 * requirement slot also listens for stock changes while enabled, stores the new amount in its data
 * and draws itself again.
 */
namespace Solvane;

public sealed class EnhancedTreatmentShelfUI : Component
{
    public const string DropTerm = "ENHANCEMENT_SHELF_DROP",
        DropToBuyTerm = "ENHANCEMENT_SHELF_DROP_TO_BUY";

    public EnhancedTreatmentShelfScrollPanelManager enhancedShelfScroll = null!;
    public EnhancedShelfSelectedProductManager enhancedShelfSelectedProductManager = null!;
    public Label dropText = null!;

    /// <summary>When the stock is short of one, the plate says that dragging it down offers to buy more.</summary>
    public void SetOffers(EnhancedShelfOfferData[] offers, bool someShort)
    {
        // The row is emptied first because AddView adds to what is there; without this a second
        // call would show the earlier offers as well.
        enhancedShelfScroll.ClearScroll();
        foreach (var offer in offers)
            enhancedShelfScroll.AddView(offer);
        dropText.Term = someShort ? DropToBuyTerm : DropTerm;
    }
}

/// <summary>A tile of the shelf.</summary>
public sealed class EnhancedShelfOfferUI : Component
{
    public DragUI dragUI = null!;
    public TouchHandler pointerUpHandler = null!,
        pointerDownHandler = null!;
    public Image image = null!;
    public Label offerText = null!;
}

/// <summary>A requirement's slot: the enhancement, its counter and a tick.</summary>
public sealed class EnhancedShelfSelectedProductUI : Component
{
    public Image productSprite = null!;
    public SceneObject checkmark = null!;
    public Label amountText = null!;
    public Image? counterBackGroundImage;
    public Color notEnoughResourcesColour = Theme.Lacking,
        defaultColour = Theme.Ink;
    public Curve? scaleY;

    public void SetProductOpacity(float opacity) { }
}

public sealed class EnhancedTreatmentShelfController
    : IItemViewHolder<EnhancedTreatmentShelfData, EnhancedTreatmentShelfUI>
{
    public override void OnViewCreate()
    {
        SetActive(true);
        // Without a view the shelf is still activated, but nothing is filled in.
        if (popupUI != null)
            data.viewStrategy.SetView(data, popupUI);
    }

    public override void OnViewDestroy() => SetActive(false);

    public void ClearScreen() => SetActive(false);
}

public sealed class EnhancedTreatmentShelfViewStrategy
    : ViewStrategy<EnhancedTreatmentShelfData, EnhancedTreatmentShelfUI>
{
    public override void SetView(EnhancedTreatmentShelfData data, EnhancedTreatmentShelfUI view) =>
        view.SetOffers(data.enhancedShelfOfferDatas, data.someShort);
}

public sealed class EnhancedShelfOfferController : IItemViewHolder<EnhancedShelfOfferData, EnhancedShelfOfferUI>
{
    public override void OnViewCreate()
    {
        SetActive(true);
        data.viewStrategy.SetView(data, popupUI);
    }

    public override void OnViewDestroy() { }

    public void ClearScreen() { }
}

public sealed class EnhancedShelfOfferViewStrategy : ViewStrategy<EnhancedShelfOfferData, EnhancedShelfOfferUI>
{
    public override void SetView(EnhancedShelfOfferData data, EnhancedShelfOfferUI view)
    {
        view.dragUI.SetOnDragStartAction(data.onBeginDrag);
        view.dragUI.SetOnDragAction(data.onDrag);
        // The shelf's layout puts the same handler in both fields, so this line and the next set
        // two separate callbacks on one component.
        view.pointerUpHandler.SetOnPointerUpHandler(data.onPointerUp);
        view.pointerDownHandler.SetOnPointerDownHandler(data.onPointerDown);
        view.image.Sprite = data.sprite;
        view.offerText.Text = Localization.Number(data.currentAmount);
    }
}

/// <summary>Follows the stock of its enhancement while it is shown.</summary>
public sealed class EnhancedShelfSelectedProductController
    : IItemViewHolder<EnhancedShelfSelectedProductData, EnhancedShelfSelectedProductUI>
{
    public override void OnViewCreate()
    {
        SetActive(true);
        Redraw();
    }

    public override void OnViewDestroy() => SetActive(false);

    public void Redraw() => data.viewStrategy.SetView(data, popupUI);

    /// <summary>
    /// Runs for a change to any item, so it returns early unless the slot has data, the data has an
    /// item and that item is the changed one. The count is read afresh from GameState, since the
    /// event carries only the item.
    /// </summary>
    public void OnEnchancementsUpdate(ItemRef item)
    {
        if (data?.Item is not { } entry || entry.reference != item)
            return;
        data.currentAmount = GameState.Instance.GetItemCount(item);
        Redraw();
    }

    /// <summary>
    /// The event is static and would keep calling the slot after it is disabled, so OnDisabled must
    /// remove exactly what is added here.
    /// </summary>
    protected override void OnEnabled() => GameState.onItemAmountChanged += OnEnchancementsUpdate;

    protected override void OnDisabled() => GameState.onItemAmountChanged -= OnEnchancementsUpdate;
}

/// <summary>The tick shows whenever the stock covers the amount, whether or not the enhancement was added.</summary>
public sealed class EnhancedShelfSelectedProductViewStrategy
    : ViewStrategy<EnhancedShelfSelectedProductData, EnhancedShelfSelectedProductUI>
{
    public override void SetView(EnhancedShelfSelectedProductData data, EnhancedShelfSelectedProductUI view)
    {
        view.amountText.Text = "0/0";
        view.productSprite.Sprite = data.selectedProductSprite;
        // Equality counts as enough: 3 of 3 shows the tick and the default colour, 2 of 3 hides
        // the tick and colours only the 2 as lacking. The slash and the required amount keep the
        // default colour.
        var enough = data.currentAmount >= data.requiredAmount;
        view.checkmark.SetActive(enough);
        var colour = enough ? view.defaultColour : view.notEnoughResourcesColour;
        view.amountText.Text =
            $"<color=#{Hex(colour)}>{Localization.Number(data.currentAmount)}</color><color=#{Hex(view.defaultColour)}>/{Localization.Number(data.requiredAmount)}</color>";
    }

    /// <summary>
    /// Gives eight digits in the order red, green, blue, alpha, as the colour tags above use them.
    /// </summary>
    public static string Hex(Color colour) =>
        $"{Channel(colour.R)}{Channel(colour.G)}{Channel(colour.B)}{Channel(colour.A)}";

    /// <summary>
    /// Clamping keeps the result at two digits, from 00 to FF. For example 0.5 * 255 = 127.5 rounds
    /// to 128 and gives 80.
    /// </summary>
    static string Channel(float value) => $"{(int)MathF.Round(Math.Clamp(value, 0, 1) * 255):X2}";
}
