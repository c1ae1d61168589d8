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

    /// <summary>
    /// Heard once the frame, wholly in the window since it was put over its machine, is cut by the window's edge: the
    /// view has moved on without the player (a lesson's glide, a building's), and the popup goes rather than hang off
    /// the window over the HUD.
    /// </summary>
    public event Action? LeftView;

    bool wholeInView;

    /// <summary>Put over a machine: it counts as in view once it is wholly on the screen, as after its glide.</summary>
    public void PutOver(Vector3 point)
    {
        (worldPosition, wholeInView) = (point, false);
        rectFrame.Rect.AnchoredPosition = ScreenHelper.GetScreenPosFromWorldPos(point);
    }

    /// <summary>The frame stays over its machine while the camera moves.</summary>
    protected override void OnLateUpdate()
    {
        var (before, after) = (rectFrame.Rect.AnchoredPosition, ScreenHelper.GetScreenPosFromWorldPos(worldPosition));
        rectFrame.Rect.AnchoredPosition = after;
        // As it will be laid out at the end of this frame, where it was laid out at the last one.
        var laid = rectFrame.Rect.ScreenRect;
        var shift = (after - before) * ScreenCanvas.Scale;
        var frame = laid with { X = laid.X + shift.X, Y = laid.Y + shift.Y };
        var whole = frame.X >= 0 && frame.Y >= 0 && frame.XMax <= Screen.Width && frame.YMax <= Screen.Height;
        if (whole)
            wholeInView = true;
        else if (wholeInView)
        {
            wholeInView = false;
            LeftView?.Invoke();
        }
    }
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
        view.PutOver(data.worldPosition);
    }
}
