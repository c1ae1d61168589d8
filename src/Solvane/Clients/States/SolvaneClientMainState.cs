namespace Solvane;

public enum StateNotifications
{
    /// <summary>A walk has ended, or there was no path.</summary>
    FinishedMoving,
    AbortState,

    /// <summary>The client's room or hut was put on the map anew.</summary>
    OfficeMoved,

    /// <summary>Edit mode has begun.</summary>
    OfficeUnAnchored,

    /// <summary>Edit mode has ended.</summary>
    OfficeAnchored,

    /// <summary>The treatment ended while the game was away.</summary>
    ForceTeleportToSolvaneBed,
    OnClick,
    FinishedWaiting,
}

/// <summary>The base of every client state. On its own it is the state of a client who idles.</summary>
public class SolvaneClientMainState(BaseRoomClientAI parent) : IState
{
    protected readonly BaseRoomClientAI parent = parent;

    protected static ClientController Controller => ClientController.Instance;

    protected static CameraController MainCamera => EngineController.Instance.MainCamera;

    protected SolvaneCharacterInfo Info => parent.Info;

    public virtual void OnEnter() => BadgeNotificationCenter.DemandRefresh();

    public virtual void OnExit() => BadgeNotificationCenter.DemandRefresh();

    public virtual void OnUpdate() { }

    public virtual string SaveToString() => "";

    public void Notify(int id, object? parameters) => OnNotified((StateNotifications)id, parameters);

    protected virtual void OnNotified(StateNotifications notification, object? parameters) { }

    /// <summary>
    /// A client on the way somewhere stands still while the resort is edited and, once it is not, walks on to
    /// <paramref name="destination"/>, asked only then. False when the notice is none of the editing ones.
    /// </summary>
    protected bool WalkAroundEditing(
        StateNotifications notification,
        ref bool unAnchored,
        Func<Vector2i> destination,
        PathType path
    )
    {
        switch (notification)
        {
            case StateNotifications.OfficeMoved:
                parent.UnCoverBed();
                return true;
            case StateNotifications.OfficeUnAnchored:
                parent.Stand();
                parent.StopMovement();
                unAnchored = true;
                return true;
            case StateNotifications.OfficeAnchored:
                if (parent.isMovementStopped)
                    parent.GoTo(destination(), path);
                parent.UnCoverBed();
                unAnchored = false;
                return true;
            default:
                return false;
        }
    }
}
