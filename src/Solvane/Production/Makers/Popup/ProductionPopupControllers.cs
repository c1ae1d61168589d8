/*
 * Puts the popup's data records onto its widgets. Each view controller hands its data to a
 * strategy: some name a single one as a type parameter, while the production place and the waiting
 * places choose one by a value in the data. The chosen strategies first switch off the parts their
 * looks share, then show what their own look needs, so a reused view keeps nothing from its last
 * state. The item row works differently: it fills a fixed array of views and can hide itself for a
 * frame while its layout settles.
 */
namespace Solvane;

public sealed class ProductionScreenController
    : ViewController<ProductionScreenData, ProductionScreenUI, ProductionScreenViewStrategy>
{
    public ProductionSlotsController GetSlotsPanel() => popupUI.slots;

    public ProductionQueuePanelController GetQueuePanel() => popupUI.inQueue;

    /// <summary>
    /// The rectangle of the whole queue panel, wider than the drop target, which is the place in
    /// production alone.
    /// </summary>
    public RectNode GetQueuePanelTransform() => popupUI.inQueue.Owner.Rect;

    /// <summary>Asking for it puts the row back to its start.</summary>
    public ScrollView GetScroll()
    {
        popupUI.scroll.HorizontalPosition = 0;
        return popupUI.scroll;
    }

    /// <summary>
    /// Turns time left into time passed, so 20 left of 60 fills the bar to 40 of 60. Only the bar
    /// changes; no strategy runs, so buttons and images stay as they are.
    /// </summary>
    public void SetRemainingTime(int remaining, int full) =>
        popupUI.inProductionController.SetProgress(full - remaining, full);
}

public sealed class ProductionScreenViewStrategy : ViewStrategy<ProductionScreenData, ProductionScreenUI>
{
    public override void SetView(ProductionScreenData data, ProductionScreenUI view)
    {
        view.headerController.Initialize(data.headerData);
        view.worldPosition = data.worldPosition;
        // The world point is turned into a screen position once per call, so the frame does not
        // follow a camera that moves later unless the view is set again.
        view.rectFrame.Rect.AnchoredPosition = ScreenHelper.GetScreenPosFromWorldPos(data.worldPosition);
    }
}

public sealed class ProductionHoverHeaderController
    : ViewController<ProductionHoverHeaderData, ProductionHoverHeaderUI, ProductionHoverHeaderViewStrategy>;

public sealed class ProductionHoverHeaderViewStrategy : ViewStrategy<ProductionHoverHeaderData, ProductionHoverHeaderUI>
{
    public override void SetView(ProductionHoverHeaderData data, ProductionHoverHeaderUI view)
    {
        view.titleLoc.Term = data.titleTerm;
        // A null action hides the arrow. The initializer passes null for both when fewer than two
        // machines are built.
        view.previousProductionButton.SetButton(
            data.previousProductionButtonAction,
            active: data.previousProductionButtonAction != null
        );
        view.nextProductionButton.SetButton(
            data.nextProductionButtonAction,
            active: data.nextProductionButtonAction != null
        );
        view.paginationIndicator.SetPaginationIndicator(data.currentPageId, data.totalPagesCount);
        view.paginationIndicator.SetActive(data.totalPagesCount > 1);
        view.tipsButton.SetActive(data.tipsButtonAction != null);
    }
}

/// <summary>The item row: a fixed set of slot views, filled from the front.</summary>
public sealed class ProductionSlotsController : Component
{
    public SceneObject slotsCanvas = null!;
    /// <summary>
    /// Filled by the layout with a fixed number of views; SetSlots reuses them and creates none.
    /// </summary>
    public ProductionSoltUI[] slotsUI = [];

    static readonly ProductionSLotsViewStrategy Strategy = new();

    public void SetSlots(List<ProductionSlotData> slots) => Strategy.SetView(slots, slotsUI);

    /// <summary>Lets the row settle: a frame unseen with its layout off, then shown.</summary>
    public void Refresh()
    {
        // Both components must sit on slotsCanvas; if either is missing, the row is left visible
        // and untouched.
        if (slotsCanvas.Get<CanvasGroup>() is not { } group || slotsCanvas.Get<LayoutGroup>() is not { } layout)
            return;
        (group.Alpha, layout.Enabled) = (0, false);
        // The routine must run to its end, as it alone brings back the alpha and the layout
        // switched off above.
        StartRoutine(Settle(group, layout));
    }

    /// <summary>
    /// A row switched off before settling would stay unseen, so each enabling starts the settling
    /// again.
    /// </summary>
    protected override void OnEnabled() => Refresh();

    static IEnumerator Settle(CanvasGroup group, LayoutGroup layout)
    {
        yield return Wait.Frame;
        (layout.Enabled, group.Alpha) = (true, 1);
    }
}

public sealed class ProductionSLotsViewStrategy : ViewStrategy<List<ProductionSlotData>, ProductionSoltUI[]>
{
    /// <summary>
    /// Zip stops at the shorter list: 4 slots on 10 views leave 6 hidden, and with 12 slots the
    /// last two are not shown.
    /// </summary>
    public override void SetView(List<ProductionSlotData> data, ProductionSoltUI[] views)
    {
        // Views beyond the new data would otherwise keep showing the items of a longer row.
        foreach (var view in views)
            view.SetActive(false);
        foreach (var (slot, view) in data.Zip(views))
        {
            view.data = slot;
            view.sprite.Show(slot.image);
            view.needAmount.SetActive(slot.needAmount > 0);
            view.needAmountText.Text = $"{slot.needAmount}";
            // A selected locked slot gets no frame, only its grey look.
            view.frame.SetActive(slot.selected && !slot.grayscaled);
            view.SetActive(slot.active);
            view.Owner.SetGrey(slot.grayscaled);
        }
    }
}

public sealed class ProductionQueuePanelController
    : ViewController<ProductionQueuePanelData, ProductionQueuePanelUI, ProductionQueuePanelViewStrategy>;

public sealed class ProductionQueuePanelViewStrategy : ViewStrategy<ProductionQueuePanelData, ProductionQueuePanelUI>
{
    const int MostColumns = 4;

    /// <summary>
    /// The place in production and the waiting places go to their own controllers, which pick their
    /// looks; only the label, the grid and the button for more places are set here.
    /// </summary>
    public override void SetView(ProductionQueuePanelData data, ProductionQueuePanelUI view)
    {
        view.inProduction.Initialize(data.inProduction);
        view.queueScroll.SetViews(data.inQueue);
        view.nextInQueueLabel.SetActive(data.isNextInQueueLabelActive);
        // One column more than there are places, up to four: 2 places give 3 columns, 5 give 4,
        // and none still gives 1 rather than 0.
        view.grid.Columns = Math.Min(data.inQueue.Count + 1, MostColumns);
        view.expand.Owner.SetAsLastSibling();
        view.expand.expandButton.SetButton(data.expand.onExpand, $"{data.expand.price}");
        view.expand.SetActive(data.expandActive);
    }
}

public sealed class InProductionController : ViewController<InProductionData, InProductionUI>
{
    /// <summary>
    /// One shared instance per look is enough, since the strategies hold no state and get the view
    /// with each call.
    /// </summary>
    static readonly Dictionary<InProductionView, BasicInProductionViewStrategy> Strategies = new()
    {
        [InProductionView.InProduction] = new InProductionViewStrategy(),
        [InProductionView.None] = new NoneInProductionViewStrategy(),
        [InProductionView.TempItem] = new TempItemProductionViewStrategy(),
    };

    public ButtonUI GetSpeedUpButton() => popupUI.speedUpButton;

    /// <summary>
    /// Moves the bar alone, for ticks between two full Initialize calls.
    /// </summary>
    public void SetProgress(int passed, int required) =>
        popupUI.progressBarUI.SetBar(passed, required, progressBarType.time, 1, onInit: true);

    /// <summary>
    /// A look missing from the table yields null, so a new enum value needs an entry there.
    /// </summary>
    protected override ViewStrategy<InProductionData, InProductionUI>? StrategyFor(InProductionData model) =>
        Strategies.GetValueOrDefault(model.viewStrategy);
}

/// <summary>
/// The common ground of the three looks. A subclass must call this SetView before showing anything,
/// because it switches off what the subclass switches on.
/// </summary>
public abstract class BasicInProductionViewStrategy : ViewStrategy<InProductionData, InProductionUI>
{
    public override void SetView(InProductionData data, InProductionUI view)
    {
        view.glow.SetActive(false);
        // Set from the count in every look, so finished products sparkle even over an empty place.
        view.glowParticles.SetActive(data.productsCount > 0);
        view.EmptyText.SetActive(false);
        view.serviceFacilityIcon.SetActive(false);
        view.itemImage.SetActive(false);
        view.speedUpButton.SetButtonActive(false);
        view.adSpeedUpButton.SetButtonActive(false);
        view.progressBarUI.SetBarActive(false);
    }

    /// <summary>
    /// Must come after the base SetView, which turns the bar off.
    /// </summary>
    protected static void ShowProgress(InProductionData data, InProductionUI view)
    {
        view.progressBarUI.SetBarActive(true);
        view.progressBarUI.SetBar(data.timePassed, data.timeRequired, progressBarType.time, 1, onInit: true);
    }
}

public sealed class InProductionViewStrategy : BasicInProductionViewStrategy
{
    public override void SetView(InProductionData data, InProductionUI view)
    {
        base.SetView(data, view);
        view.itemImage.Show(data.itemImage);
        view.speedUpButton.SetButton(data.onSpeedUp, data.speedUpLabel);
        // Hides only the currency sign; the label still comes from speedUpLabel.
        if (data.isForFree)
            view.speedUpButton.currencyIcon?.SetActive(false);
        view.speedUpButton.SetBlinking(data.isSpeedUpBlinking);
        // The base call switched the button off, so it has to be switched on again here.
        view.speedUpButton.SetButtonActive(true);
        view.adSpeedUpButton.SetButton(data.onAdSpeedUp, data.adSpeedUpLabel);
        view.adSpeedUpButton.SetButtonActive(data.canSpeedUpWithAd);
        ShowProgress(data, view);
        view.glow.SetActive(true);
    }
}

public sealed class NoneInProductionViewStrategy : BasicInProductionViewStrategy
{
    public override void SetView(InProductionData data, InProductionUI view)
    {
        base.SetView(data, view);
        view.serviceFacilityIcon.Show(data.facilityIconImage);
        view.EmptyText.SetActive(true);
    }
}

/// <summary>
/// An item with its progress but no glow or speed-up buttons, as the base leaves those off.
/// </summary>
public sealed class TempItemProductionViewStrategy : BasicInProductionViewStrategy
{
    public override void SetView(InProductionData data, InProductionUI view)
    {
        base.SetView(data, view);
        view.itemImage.Show(data.itemImage);
        ShowProgress(data, view);
    }
}

public sealed class ProductionQueueController : ViewController<ProductionQueueData, ProductionQueueUI>
{
    static readonly BasicProductionQueueView Item = new ProductionQueueView();
    static readonly BasicProductionQueueView Empty = new EmptyProductionQueueView();

    /// <summary>
    /// Whatever is not Item falls back to the empty look.
    /// </summary>
    protected override ViewStrategy<ProductionQueueData, ProductionQueueUI> StrategyFor(ProductionQueueData model) =>
        model.view == ProductionPlaceLook.Item ? Item : Empty;
}

/// <summary>
/// Clears both looks first, so a place that held an item does not show it under the facility icon
/// once empty.
/// </summary>
public abstract class BasicProductionQueueView : ViewStrategy<ProductionQueueData, ProductionQueueUI>
{
    public override void SetView(ProductionQueueData data, ProductionQueueUI view)
    {
        view.emptyText.SetActive(false);
        view.serviceFacilityIcon.SetActive(false);
        view.itemImage.SetActive(false);
    }
}

public sealed class ProductionQueueView : BasicProductionQueueView
{
    public override void SetView(ProductionQueueData data, ProductionQueueUI view)
    {
        base.SetView(data, view);
        view.itemImage.Show(data.itemImage);
    }
}

public sealed class EmptyProductionQueueView : BasicProductionQueueView
{
    public override void SetView(ProductionQueueData data, ProductionQueueUI view)
    {
        base.SetView(data, view);
        view.serviceFacilityIcon.Show(data.facilityIconImage);
    }
}

public sealed class ProductionQueueScrollPanelManager : AbstractScrollUIManager<ProductionQueueData, ProductionQueueUI>;
