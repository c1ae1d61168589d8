/*
 * Runs a client's treatment from the walk to the room until the cheer. The time lives in
 * parent.treatmentTime, so it carries over from the walking state to the healing state, and
 * OnUpdate advances it until the room's total is reached and then calls OnTimeUp. Arrival leads to
 * SolvaneClientHealingState, or to PremiumSolvaneClientHealingState for a client with a room of
 * their own. When time is up, the client is put at the door or exit, booked as healed and sent to
 * cheer, and the room completes the treatment.
 */
namespace Solvane;

/// <summary>The states in which a room's treatment clock runs. It stands still in edit mode.</summary>
public abstract class SolvaneClientTreatedState(BaseRoomClientAI parent, TreatmentRoom room)
    : SolvaneClientMainState(parent)
{
    public readonly TreatmentRoom currentRoom = room;
    /// <summary>
    /// Starts from the current mode, so that a state entered during edit mode does not run its
    /// clock before the OfficeAnchored notice.
    /// </summary>
    protected bool unAnchored = SolvaneAreasMapController.isInEditMode;

    public override void OnUpdate()
    {
        if (unAnchored)
            return;
        // The total is asked for in each frame, so a change to it takes effect at once. With a
        // total of 30, a frame that takes the time from 29.99 to 30.01 still counts as treatment,
        // and OnTimeUp follows in the next. It is called again in every frame until the state
        // changes.
        if (parent.treatmentTime < Info.GetTotalTreatTime(currentRoom))
        {
            parent.treatmentTime += Clock.DeltaTime;
            currentRoom.UpdateTimeTillSmallTalkEnd(Clock.DeltaTime);
        }
        else
            OnTimeUp();
    }

    protected abstract void OnTimeUp();

    /// <summary>Books the treatment as done, which takes a wave client off the lobby's list and reopens the wave.</summary>
    protected void BookAsHealed()
    {
        currentRoom.isHealing = false;
        parent.state = CharacterStatus.Healed;
        Info.MarkHealed(currentRoom.RoomType);
        // Only a client without a room is on the lobby's list.
        if (parent.room == null)
            Controller.DeclineWaveClientFromLobby(Info, discharge: false);
    }

    /// <summary>The room pays in the same breath, so that no save can fall between the client leaving and the pay.</summary>
    protected void CheerAndPay()
    {
        parent.SetState(new SolvaneClientHurrayState(parent));
        currentRoom.CompleteFinishedClient();
    }
}

/// <summary>The room has taken the client, who walks to its door with the clock already running.</summary>
public class SolvaneClientGoToTreatRoomState(BaseRoomClientAI parent, TreatmentRoom room)
    : SolvaneClientTreatedState(parent, room)
{
    public override void OnEnter()
    {
        parent.SetActive(true);
        parent.ClaimBed();
        // A client with a room does not walk. SetState has already replaced this state when
        // BeginHealing returns, so nothing below may run.
        if (parent.room != null)
        {
            BeginHealing();
            return;
        }
        parent.state = CharacterStatus.Treat;
        parent.GoTo(currentRoom.GetEntrancePosition(), PathType.GoHealingPath);
        parent.anim.Play(AnimHash.Stand_Unmoving);
        parent.Body.ChangeToPajama();
        // A value other than zero belongs to a talk already under way, which is left to run on.
        if (currentRoom.TimeTillLastSmallTalk == 0)
            currentRoom.SetSmallTalkInitValue(parent);
        FakeClientSpawner.onTreatmentStart();
    }

    public override string SaveToString() => $"GTTR!{currentRoom.Tag}";

    protected override void OnTimeUp()
    {
        // Reached when the walk outlasts the treatment, for example a walk of 12 seconds with a
        // total of 10. The client is put at the door and cheers there without entering the healing
        // state.
        parent.Halt();
        parent.TeleportTo(currentRoom.GetEntrancePosition());
        currentRoom.StopHealingAnimation();
        BookAsHealed();
        CheerAndPay();
    }

    protected override void OnNotified(StateNotifications notification, object? parameters)
    {
        switch (notification)
        {
            // Also sent when there was no path, in which case healing begins without the client
            // having reached the door.
            case StateNotifications.FinishedMoving:
                MainCamera.StopFollowing();
                BeginHealing();
                break;
            // The door is passed as a function because the room may have been moved by the time
            // editing ends.
            case StateNotifications.OfficeMoved
            or StateNotifications.OfficeUnAnchored
            or StateNotifications.OfficeAnchored:
                WalkAroundEditing(notification, ref unAnchored, currentRoom.GetEntrancePosition, PathType.Default);
                break;
            // Books the treatment here without going through CheerAndPay, so this path neither
            // cheers nor calls CompleteFinishedClient.
            case StateNotifications.ForceTeleportToSolvaneBed:
                SolvaneDataHolder.Instance.DecreaseQueueIDs(parent);
                BookAsHealed();
                if (parent.room != null)
                    parent.SetState(new SolvaneClientInBedState(parent));
                else
                    parent.GoHome();
                break;
        }
    }

    void BeginHealing() =>
        parent.SetState(
            parent.room != null
                ? new PremiumSolvaneClientHealingState(parent, currentRoom.RoomType, parent.treatmentTime)
                : new SolvaneClientHealingState(parent, currentRoom, parent.treatmentTime)
        );
}

/// <summary>A wave client is inside the room, being treated.</summary>
public class SolvaneClientHealingState(BaseRoomClientAI parent, TreatmentRoom room, float secondsTreated)
    : SolvaneClientTreatedState(parent, room)
{
    public override void OnEnter()
    {
        base.OnEnter();
        // Takes up the seconds handed over, so time spent walking counts towards the treatment.
        parent.treatmentTime = secondsTreated;
        parent.UnCoverBed();
        parent.Halt();
        parent.Body.ChangeToPajama();
        parent.state = CharacterStatus.Treat;
        currentRoom.isHealing = true;
        Controller.InvokeClientTreatmentEnter(currentRoom.RoomType);
        parent.StartHealingAnimation(currentRoom);
        Controller.InvokeClientCardRefresh(Info);
        parent.SetActive(true);
    }

    public override void OnExit() => parent.StopHealing(currentRoom);

    public override string SaveToString() => $"H!{parent.treatmentTime.ToSaveText()}!{currentRoom.Tag}";

    protected override void OnTimeUp()
    {
        // Holds the client in the room for as long as the tutorial asks; the question is put again
        // in the next frame.
        if (currentRoom.CheckIsTreatingForTutorial())
            return;
        ClientCardV3Initializer.CloseIfShowing(Info);
        Info.WasClientCardSeenAfterBeautyPackChange = false;
        LeaveRoom();
        CheerAndPay();
    }

    protected override void OnNotified(StateNotifications notification, object? parameters)
    {
        switch (notification)
        {
            case StateNotifications.OfficeMoved:
                // The room was put on the map anew, so the animation has to be started again
                // there.
                parent.StartHealingAnimation(currentRoom);
                parent.UnCoverBed();
                break;
            case StateNotifications.OfficeUnAnchored:
                unAnchored = true;
                break;
            case StateNotifications.OfficeAnchored:
                unAnchored = false;
                parent.UnCoverBed();
                break;
            case StateNotifications.ForceTeleportToSolvaneBed:
                // Fills the clock up to the total, so that the time agrees with a finished
                // treatment before the client is booked as healed.
                parent.treatmentTime = Info.GetTotalTreatTime(currentRoom);
                SolvaneDataHolder.Instance.DecreaseQueueIDs(parent);
                LeaveRoom();
                parent.SetState(new SolvaneClientHurrayState(parent));
                break;
        }
    }

    void LeaveRoom()
    {
        parent.TeleportTo(currentRoom.GetExitPosition());
        currentRoom.StopHealingAnimation();
        BookAsHealed();
    }
}
