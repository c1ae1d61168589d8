/*
 * Fills the queue panel from one model: the item in production, the waiting places, the label and
 * the expand button. The strategy hands the nested parts their own data, then lays out the grid
 * around the result. Afterwards the controller answers from those same views where a dragged item
 * may be dropped and which place is free.
 */
namespace Solvane;

public sealed record ProductionQueuePanelData(
    ProductionExpandData expand,
    bool expandActive,
    bool isNextInQueueLabelActive,
    InProductionData inProduction,
    List<ProductionQueueData> inQueue
);

public sealed record ProductionExpandData(bool active, int price, Action onExpand);

public sealed class ProductionQueuePanelUI : Component
{
    public SceneObject nextInQueueLabel = null!;
    public ProductionExpandUI expand = null!;
    public InProductionController inProduction = null!;
    public ProductionQueueScrollPanelManager queueScroll = null!;
    public GridLayout grid = null!;
}

public sealed class ProductionExpandUI : Component
{
    public ButtonUI expandButton = null!;
}

public sealed class ProductionQueuePanelController
    : ViewController<ProductionQueuePanelData, ProductionQueuePanelUI, ProductionQueuePanelViewStrategy>
{
    /// <summary>Where the waiting places stand: an item let go over them counts as dropped on the machine.</summary>
    public RectNode WaitingPlaces => popupUI.grid.Owner.Rect;

    /// <summary>The first waiting place left empty, where an item dropped on a working machine goes; none when all are taken.</summary>
    public SceneObject? FreePlace =>
        popupUI is { } view
            ? view
                .queueScroll.GetViews()
                .FirstOrDefault(place => place.data.view == ProductionPlaceLook.Empty && place.Owner.ActiveInHierarchy)
                ?.Owner
            : null;
}

public sealed class ProductionQueuePanelViewStrategy : ViewStrategy<ProductionQueuePanelData, ProductionQueuePanelUI>
{
    const int MostColumns = 4;

    public override void SetView(ProductionQueuePanelData data, ProductionQueuePanelUI view)
    {
        view.inProduction.Initialize(data.inProduction);
        view.queueScroll.SetViews(data.inQueue);
        view.nextInQueueLabel.SetActive(data.isNextInQueueLabelActive);
        // One column more than the waiting places, for the expand button, up to the limit: no
        // places give 1 column, two give 3, five give 4.
        view.grid.Columns = Math.Min(data.inQueue.Count + 1, MostColumns);
        // Done after the places are set, so that the button stands behind any that were just
        // added.
        view.expand.Owner.SetAsLastSibling();
        view.expand.expandButton.SetButton(data.expand.onExpand, Localization.Number(data.expand.price));
        view.expand.SetActive(data.expandActive);
    }
}
