/*
 * Follows the obstacle's hover through its notifications: opening it blinks the tool and shows the
 * swiping hand, picking up the tool ends both, and letting go of it away from an object brings
 * both back. The step moves on from OnRemoved when the tag matches, or from OnHoverClosed once
 * hoverSeen is set. Handlers fetch the active hover afresh, since there may be none.
 */
namespace Solvane;

/// <summary>
/// Once the player has tapped an obstacle, the hand drags the hover's tool onto it. Done when it is gone, or when the
/// player closes its hover after seeing it.
/// </summary>
public sealed class RemoveObstacleStep : BaseTutorialStep
{
    /// <summary>
    /// Set once an opened hover was found active, and not cleared in this class; until then a
    /// closing hover does not end the step.
    /// </summary>
    public bool hoverSeen;

    protected override void SubscribeToCompleteNotification()
    {
        var bus = NotificationCenter.Instance;
        ListenHoverTool(
            OnHoverOpened,
            OnHoverClosed,
            bus.RemoveObstacleDraggableToolShowed,
            OnToolShowed,
            bus.RemoveObstacleDraggableToolClosed,
            OnToolClosed
        );
        Listen(bus.OnObstacleRemoved, OnRemoved);
    }

    void ShowDragArrow()
    {
        if (RemoveObstacleHover.GetActive() is not { } hover)
            return;
        ShowHand(hover.GetRemoveElement().Owner, ToolArrowPosition, TutorialUIController_QRN.HandAnimType.swipe_down);
    }

    void OnHoverOpened(HoverNotificationEventArgs args)
    {
        if (args.HoverType != HoverType.RemoveObstacle)
            return;
        HideInGameIndicator();
        if (RemoveObstacleHover.GetActive() is not { } hover)
            return;
        hover.BlinkHoverElement(true);
        ShowDragArrow();
        hoverSeen = true;
    }

    void OnToolShowed(BaseNotificationEventArgs args)
    {
        HideUiIndicator();
        RemoveObstacleHover.GetActive()?.BlinkHoverElement(false);
    }

    void OnToolClosed(RemoveObstacleHoverEventArgs args)
    {
        // Over an object, the hand and the blinking stay off, leaving OnRemoved to end the step.
        if (args.isOverObject || RemoveObstacleHover.GetActive() is not { } hover)
            return;
        ShowDragArrow();
        hover.BlinkHoverElement(true);
    }

    void OnHoverClosed(HoverNotificationEventArgs args)
    {
        if (args.HoverType != HoverType.RemoveObstacle)
            return;
        if (RemoveObstacleHover.GetActive() is { } hover)
        {
            hover.BlinkHoverElement(false);
            HideUiIndicator();
        }
        if (hoverSeen)
            MoveOn();
    }

    void OnRemoved(RotationNotificationEventArgs args)
    {
        // The hand goes whichever obstacle was removed, but only the one with the step's tag moves
        // the tutorial on.
        HideUiIndicator();
        if (args.Rotation.infos.Tag == stepInfo.CameraTargetRotatableObjectTag)
            MoveOn();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideInGameIndicator();
        HideUiIndicator();
    }
}
