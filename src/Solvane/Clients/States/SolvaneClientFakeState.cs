/*
 * Moves a decorative client to a cell, from a given start if there is one. With the reset, the end
 * of the walk switches to the idle state, and leaving this state reports the arrival and puts the
 * client back at the spawn position. Without it, the client stays in this state, facing right, and
 * sets out again each time edit mode ends.
 */
namespace Solvane;

/// <summary>A decorative client walks to a cell and stands there or, with the reset, goes back to idling.</summary>
public class SolvaneClientFakeState(BaseRoomClientAI parent, Vector2i destination, Vector2i start, bool resetStateAtEnd)
    : SolvaneClientMainState(parent)
{
    public override void OnEnter()
    {
        base.OnEnter();
        parent.Halt();
        if (start != Vector2i.empty)
            parent.TeleportTo(start);
        parent.GoTo(destination, PathType.GoHomePath);
    }

    public override void OnExit()
    {
        // Tied to leaving the state, not to arriving, so any other state change also raises the
        // notice and moves the client to the spawn position.
        if (resetStateAtEnd)
        {
            NotificationCenter.Instance.FakeClientReachedDestiantion.Raise(new(Info));
            parent.Halt();
            parent.TeleportTo(FakeClientSpawner.getSpawnPos!());
            parent.Stand();
        }
        base.OnExit();
    }

    public override string SaveToString() => "GH";

    protected override void OnNotified(StateNotifications notification, object? parameters)
    {
        switch (notification)
        {
            // Must stand before the next case, which would otherwise take this notice too.
            case StateNotifications.FinishedMoving when resetStateAtEnd:
                parent.SetState(new SolvaneClientMainState(parent));
                break;
            case StateNotifications.FinishedMoving or StateNotifications.OfficeUnAnchored:
                StopFacingRight();
                break;
            case StateNotifications.OfficeAnchored:
                StopFacingRight();
                parent.GoTo(destination, PathType.GoHomePath);
                break;
        }
    }

    void StopFacingRight()
    {
        parent.Halt();
        parent.dirRight = true;
        parent.StartWaitingAnimations();
    }
}
