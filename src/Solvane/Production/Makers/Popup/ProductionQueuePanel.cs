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
    : ViewController<ProductionQueuePanelData, ProductionQueuePanelUI, ProductionQueuePanelViewStrategy>;

public sealed class ProductionQueuePanelViewStrategy : ViewStrategy<ProductionQueuePanelData, ProductionQueuePanelUI>
{
    const int MostColumns = 4;

    public override void SetView(ProductionQueuePanelData data, ProductionQueuePanelUI view)
    {
        view.inProduction.Initialize(data.inProduction);
        view.queueScroll.SetViews(data.inQueue);
        view.nextInQueueLabel.SetActive(data.isNextInQueueLabelActive);
        view.grid.Columns = Math.Min(data.inQueue.Count + 1, MostColumns);
        view.expand.Owner.SetAsLastSibling();
        view.expand.expandButton.SetButton(data.expand.onExpand, Localization.Number(data.expand.price));
        view.expand.SetActive(data.expandActive);
    }
}
