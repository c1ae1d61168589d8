/*
 * Brings the tutorial's first client to the entrance and holds them there until they are tapped.
 * The walk itself is run by SolvaneClientApproachState; when it ends, the first state replaces
 * itself with the second, which puts the client on the entrance spot and listens for a click. That
 * click queues the client at reception if a spot is free and moves the tutorial on.
 */
namespace Solvane;

/// <summary>The tutorial's first client walks up to the entrance.</summary>
public class SolvaneClientGoingToEntranceState(BaseRoomClientAI parent, Vector2i destination)
    : SolvaneClientApproachState(parent, destination)
{
    public override void OnEnter()
    {
        parent.Body.ChangeToOriginalLook();
        base.OnEnter();
    }

    public override void OnExit()
    {
        base.OnExit();
        MainCamera.StopFollowing();
    }

    public override string SaveToString() => "GTES";

    /// <summary>
    /// Runs at the end of a walk even when no path was found; the next state's teleport then puts
    /// the client on the spot all the same.
    /// </summary>
    protected override void OnArrived() => parent.SetState(new SolvaneClientWaitingForEnterState(parent));
}

/// <summary>The tutorial's first client waits at the entrance to be tapped.</summary>
public class SolvaneClientWaitingForEnterState(BaseRoomClientAI parent) : SolvaneClientMainState(parent)
{
    static readonly Vector3 HandOffset = new(0.3f, 0, -0.07f);

    bool clientAdded;

    public override void OnEnter()
    {
        parent.SetCollider(true);
        base.OnEnter();
        parent.TeleportTo(TutorialValues_QRN.GetEntranceSpotPos());
        parent.anim.Play(Info.Sex == Sex.Male ? AnimHash.TutorialFirstClientMale : AnimHash.TutorialFirstClientFemale);
        parent.Body.ChangeToPajama();
        TutorialUIController_QRN.Instance?.ShowIndictator(parent.Owner, HandOffset);
        TutorialController_QRN.Instance.CurrentStep?.TargetCameraToVector();
    }

    public override void OnExit()
    {
        base.OnExit();
        parent.SetCollider(false);
    }

    public override string SaveToString() => "WFES";

    protected override void OnNotified(StateNotifications notification, object? parameters)
    {
        if (notification != StateNotifications.OnClick || clientAdded)
            return;
        if (Reception.Instance.AcquireLastFreeSpotAndGetPos() is { } spot)
            ReceptionAISpawner.Instance.AddClientToQueue(new(parent, spot));
        // Set whether or not a spot was free, so later clicks neither queue the client again nor
        // skip a tutorial step.
        clientAdded = true;
        TutorialUIController_QRN.Instance?.HideIndicator();
        TutorialController_QRN.Instance.LinearTutorialSet?.SetNextStep();
    }
}
