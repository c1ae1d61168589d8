/*
 * Sends a client away for good. A wave client walks in two legs, to ExitApproach and then to Exit,
 * and is struck off the lobby and destroyed only after the second. When edit mode begins, the
 * state replaces itself with a copy that has hasToGetNewPath false, which merely stands; when edit
 * mode ends, parent.GoHome() starts the departure again.
 */
namespace Solvane;

/// <summary>A wave client walks off the island, pausing in edit mode; any other simply vanishes.</summary>
public class SolvaneClientGoHomeState(BaseRoomClientAI parent, bool hasToGetNewPath) : SolvaneClientMainState(parent)
{
    static readonly Vector2i ExitApproach = new(21, 21);
    static readonly Vector2i Exit = new(20, 20);

    bool goOut = true;

    public override void OnEnter()
    {
        base.OnEnter();
        parent.Body.ChangeToOriginalLook();
        // The paused copy stops here: it starts no walk, and its FinishedMoving notices match no
        // case below.
        if (!hasToGetNewPath)
            return;
        parent.goHome = true;
        if (Info.IsWaveClient)
            parent.GoTo(ExitApproach, PathType.GoHomePath);
        else
            parent.IsoDestroy();
    }

    public override string SaveToString() => "GH";

    protected override void OnNotified(StateNotifications notification, object? parameters)
    {
        switch (notification)
        {
            // The first end of a walk clears goOut and starts the leg from (21, 21) to (20, 20);
            // the second falls through to the next case.
            case StateNotifications.FinishedMoving when hasToGetNewPath && goOut:
                goOut = false;
                parent.GoTo(Exit, PathType.GoHomePath);
                break;
            case StateNotifications.FinishedMoving when hasToGetNewPath:
                Controller.DeclineWaveClientFromLobby(Info, discharge: true);
                parent.IsoDestroy();
                break;
            case StateNotifications.OfficeUnAnchored:
                parent.Stand();
                parent.StopMovement();
                parent.SetState(new SolvaneClientGoHomeState(parent, hasToGetNewPath: false));
                break;
            case StateNotifications.OfficeAnchored:
                parent.StopMovement();
                parent.GoHome();
                break;
        }
    }
}
