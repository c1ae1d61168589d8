namespace Solvane;

public sealed record ProductionScreenData(ProductionHoverHeaderData headerData, Vector3 worldPosition);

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
    public Vector3 worldPosition;

    /// <summary>The frame stays over its machine while the camera moves.</summary>
    protected override void OnLateUpdate() =>
        rectFrame.Rect.AnchoredPosition = ScreenHelper.GetScreenPosFromWorldPos(worldPosition);
}

public sealed class ProductionScreenController
    : ViewController<ProductionScreenData, ProductionScreenUI, ProductionScreenViewStrategy>
{
    public ProductionSlotsController GetSlotsPanel() => popupUI.slots;

    public ProductionQueuePanelController GetQueuePanel() => popupUI.inQueue;

    public RectNode GetQueuePanelTransform() => popupUI.inQueue.Owner.Rect;

    /// <summary>Asking for it puts the row back to its start.</summary>
    public ScrollView GetScroll()
    {
        popupUI.scroll.HorizontalPosition = 0;
        return popupUI.scroll;
    }

    public void SetRemainingTime(int remaining, int full) =>
        popupUI.inProductionController.SetProgress(full - remaining, full);
}

public sealed class ProductionScreenViewStrategy : ViewStrategy<ProductionScreenData, ProductionScreenUI>
{
    public override void SetView(ProductionScreenData data, ProductionScreenUI view)
    {
        view.headerController.Initialize(data.headerData);
        view.worldPosition = data.worldPosition;
        view.rectFrame.Rect.AnchoredPosition = ScreenHelper.GetScreenPosFromWorldPos(data.worldPosition);
    }
}
