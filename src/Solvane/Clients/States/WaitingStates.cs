/*
 * Keeps a client at a cell, walking there whenever they are away from it. OnUpdate checks in each
 * frame, isWalking blocks a second walk until FinishedMoving arrives, and nextAttempt spaces out
 * retries. SolvaneClientWaitState moves the cell along with the door of the client's room, while
 * SolvaneClientWaitingInLobby keeps the one it was given. Subclasses may change destPosition at
 * any time; a walk under way is not redirected, but a new one follows after it.
 */
namespace Solvane;

/// <summary>Walks to a cell and, should the path fail or the cell change, keeps trying.</summary>
public abstract class SolvaneClientApproachState(BaseRoomClientAI parent, Vector2i destination)
    : SolvaneClientMainState(parent)
{
    /// <summary>A search that fails has looked at the whole island, so it is not repeated in every frame.</summary>
    const float RetrySeconds = 0.5f;

    double nextAttempt;
    protected Vector2i destPosition = destination;
    protected bool isWalking;

    public override void OnEnter()
    {
        base.OnEnter();
        WalkIfAway();
    }

    public override void OnUpdate() => WalkIfAway();

    protected virtual void OnArrived() { }

    protected override void OnNotified(StateNotifications notification, object? parameters)
    {
        if (notification != StateNotifications.FinishedMoving)
            return;
        parent.Stand();
        isWalking = false;
        // On arrival the next attempt is open at once, so a moved cell is followed without delay.
        // After a walk that ended elsewhere, say at 10.0, the next starts no earlier than 10.5.
        nextAttempt = parent.position == destPosition ? 0 : Clock.PreciseTime + RetrySeconds;
        OnArrived();
    }

    void WalkIfAway()
    {
        if (isWalking || parent.position == destPosition || Clock.PreciseTime < nextAttempt)
            return;
        parent.Halt();
        parent.GoTo(destPosition, PathType.GoHomePath);
        isWalking = true;
    }
}

/// <summary>A wave client walks to the door of their room and waits there in a bathrobe.</summary>
public class SolvaneClientWaitState(BaseRoomClientAI parent, Vector2i destination)
    : SolvaneClientApproachState(parent, destination)
{
    /// <summary>
    /// Null when there is no such room; the client then keeps the given cell and look, and counts
    /// as having arrived from the start.
    /// </summary>
    readonly TreatmentRoom? room = SolvaneDataHolder.Instance.GetTreatRoom(
        parent.DefaultSpawnTreatRoom != TreatmentRoomType.Default
            ? parent.DefaultSpawnTreatRoom
            : parent.Info.GetClientWaveType()
    );

    bool movementEnded;

    public override void OnEnter()
    {
        Info.SetItemBadgeHintData(hardUpdate: false);
        // Has to come before base.OnEnter, which starts the walk to whatever destPosition holds.
        FollowDoor();
        if (room != null)
            parent.Body.ChangeToPajama();
        base.OnEnter();
        movementEnded = room == null;
        // Not walking here means the client already stands on the cell. No FinishedMoving will
        // come, so the arrival is made by hand.
        if (!isWalking)
            OnArrived();
    }

    public override void OnUpdate()
    {
        FollowDoor();
        base.OnUpdate();
    }

    public override string SaveToString() => $"WS!{destPosition}";

    protected override void OnArrived()
    {
        movementEnded = true;
        parent.StartWaitingAnimations();
    }

    protected override void OnNotified(StateNotifications notification, object? parameters)
    {
        // Goes first, as it clears isWalking and calls OnArrived, and the cases below read the
        // flags these set.
        base.OnNotified(notification, parameters);
        switch (notification)
        {
            // A client who has arrived jumps along with the door; one still walking finishes that
            // walk and is then led to the new cell by OnUpdate.
            case StateNotifications.OfficeMoved when movementEnded && !isWalking:
                FollowDoor();
                parent.TeleportTo(destPosition);
                break;
            case StateNotifications.ForceTeleportToSolvaneBed:
                Info.SetAllTreatmentCompleted();
                parent.state = CharacterStatus.Healed;
                parent.GoHome();
                break;
        }
    }

    void FollowDoor()
    {
        if (room != null)
            destPosition = room.GetEntrancePosition();
    }
}

/// <summary>
/// Waits in pajamas at a fixed cell, which goes into the saved text; walking there and retrying are
/// left to the base class.
/// </summary>
public class SolvaneClientWaitingInLobby(BaseRoomClientAI parent, Vector2i destination)
    : SolvaneClientApproachState(parent, destination)
{
    public override void OnEnter()
    {
        parent.Body.ChangeToPajama();
        base.OnEnter();
    }

    public override string SaveToString() => $"HPWIL!{destPosition}";
}
