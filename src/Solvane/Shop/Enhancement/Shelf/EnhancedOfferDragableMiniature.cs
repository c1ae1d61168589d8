/*
 * Follows one enhancement while it is dragged and reports how the drag ends. Initialize claims the
 * active tool, keeps the callbacks and measures the drop zone; the overridden state methods then
 * pass the base class's states on to those callbacks. EndOfDrag chooses between drop and release
 * by whether the miniature overlaps the zone. Closed gives the tool back and announces the end.
 */
namespace Solvane;

/// <summary>An enhancement carried from the shelf to the order; dropped over the zone, it is added.</summary>
public sealed class EnhancedOfferDragableMiniature : DraggableMiniature
{
    const float MoveAlignment = 0.5f;
    const float MoveDistance = 20;

    /// <summary>
    /// The zone's screen rectangle, measured once in Initialize; it does not follow the target if
    /// that moves during the drag.
    /// </summary>
    public Rect dest;
    public SceneObject? targetPanel;
    Action? onMove,
        onRelease,
        onOutwith,
        onOver;
    Action? onDropped;

    public void Initialize(
        SceneObject target,
        Action? onEnd,
        Action? onMove = null,
        Action? onRelease = null,
        Action? onOutwith = null,
        Action? onOver = null
    )
    {
        // Marks a drag as under way: the shelf's DoDragLogic lets no second miniature loose while
        // a tool is active.
        UIController.Instance.ActiveTool = Owner;
        (targetPanel, onDropped, this.onMove, this.onRelease, this.onOutwith, this.onOver) = (
            target,
            onEnd,
            onMove,
            onRelease,
            onOutwith,
            onOver
        );
        Initialize(EndOfDrag);
        dest = target.Rect.ScreenRect;
        NotificationCenter.Instance.ServicePortraitShowed.Raise(new());
    }

    /// <summary>
    /// Any overlap counts, so the miniature need not lie wholly inside the zone.
    /// </summary>
    protected override bool CheckIsOverState() => Owner.Rect.ScreenRect.Overlaps(dest);

    protected override void OnMoveState()
    {
        if (MathF.Abs(GetDotProduct()) > MoveAlignment && GetDist() > MoveDistance)
            onMove?.Invoke();
    }

    protected override void OnReleaseState() => onRelease?.Invoke();

    protected override void OutwithState() => onOutwith?.Invoke();

    protected override bool OverState()
    {
        onOver?.Invoke();
        return false;
    }

    protected override void OnDisabled() => Closed();

    protected override void OnDestroyed()
    {
        Closed();
        SoundsController.Instance.PlayPopUp();
        base.OnDestroyed();
    }

    void EndOfDrag()
    {
        if (CheckIsOverState())
            onDropped?.Invoke();
        else
            onRelease?.Invoke();
    }

    /// <summary>
    /// Runs on disabling and on destruction, so it may run twice. The tool is cleared just when it
    /// is still this miniature, which leaves a newer tool alone, but the event is raised each time.
    /// </summary>
    void Closed()
    {
        if (UIController.Current?.ActiveTool == Owner)
            UIController.Instance.ActiveTool = null;
        NotificationCenter.Instance.ServicePortraitClosed.Raise(new(CheckIsOverState()));
    }
}
