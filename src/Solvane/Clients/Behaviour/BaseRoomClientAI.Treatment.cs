/*
 * Moves a client through treatment by changing their behaviour state and the room's flags
 * together. Both GoToTreatRoomState overloads go through BeginTreatment; StartHealingAnimation and
 * StopHealing mark the room as healing and as idle again. StopTreatment and CancelTreatment end
 * things early, and both take the client out of the queue numbering through the data holder.
 * SpeedUp replays time spent away, one client after another, and shares treatmentTime with the
 * running treatment.
 */
namespace Solvane;

/// <summary>How a room starts, ends, cancels and replays a client's treatment.</summary>
public abstract partial class BaseRoomClientAI
{
    /// <summary>How many cells before the room's exit a client cheers after an immediate finish.</summary>
    const int CheerDistance = 2;

    static SolvaneDataHolder Holder => SolvaneDataHolder.Instance;

    static ClientController Controller => ClientController.Instance;

    public float GetCurrentTreatmentTime() => treatmentTime;

    public void SetTreatmentTime(float seconds) => treatmentTime = seconds;

    public void ResetCurrentTreatmentTime() => treatmentTime = 0;

    public bool HasEndlessTreatment(TreatmentRoomType type) =>
        TutorialController_QRN.Database.HasEndlessTreatment(type, Info.ClientInWaveNumber, Info.WaveNumber);

    public void GoToTreatRoomState(TreatmentRoom treatmentRoom) =>
        BeginTreatment(() => new SolvaneClientGoToTreatRoomState(this, treatmentRoom));

    /// <summary>Starts a premium client's treatment in their bed.</summary>
    public void GoToTreatRoomState(TreatmentRoomType type) =>
        BeginTreatment(() => new PremiumSolvaneClientHealingState(this, type, 0));

    /// <summary>
    /// SetHealingAnimation moves only the scene object to the machine; the cell in position stays
    /// as it was until a TeleportTo, such as the one in StopHealing, sets both.
    /// </summary>
    public void StartHealingAnimation(TreatmentRoom treatmentRoom)
    {
        treatmentRoom.StartHealingAnimation(this);
        treatmentRoom.isHealing = true;
        SetHealingAnimation(treatmentRoom);
    }

    public void StopHealing(TreatmentRoom treatmentRoom)
    {
        TeleportTo(treatmentRoom.GetExitPosition());
        treatmentRoom.isHealing = false;
    }

    /// <summary>Finishes the treatment at once.</summary>
    public void StopTreatment(TreatmentRoom treatmentRoom)
    {
        // The walk has to end before the teleport below, since a running walk writes the owner's
        // position on each update.
        Halt();
        Info.MarkHealed(treatmentRoom.RoomType);
        SetState(new SolvaneClientHurrayState(this));
        // The room's rotation decides the axis: with an exit at (10, 4) the client cheers at (8,
        // 4) if the room faces East or West, and at (10, 2) otherwise.
        var facesEastOrWest = treatmentRoom.actualRotation is Rotation.East or Rotation.West;
        TeleportTo(
            treatmentRoom.GetExitPosition() - (facesEastOrWest ? new Vector2i(CheerDistance, 0) : new(0, CheerDistance))
        );
        treatmentRoom.StopHealingAnimation();
        state = CharacterStatus.Healed;
        Info.WasClientCardSeenAfterBeautyPackChange = false;
        // A client with a hut keeps it here; one without a hut is taken out of the lobby.
        if (room == null)
            Controller.DeclineWaveClientFromLobby(Info, discharge: false);
        treatmentRoom.isHealing = false;
        Holder.DecreaseQueueIDs(this);
        Controller.InvokeClientCardRefresh(Info);
    }

    /// <summary>Ends the treatment without pay.</summary>
    public void CancelTreatment(TreatmentRoom treatmentRoom)
    {
        treatmentRoom.StopHealingAnimation();
        Owner.Position = treatmentRoom.GetMachineSpot().ToWorld();
        Info.SetAllTreatmentCompleted();
        // The room is released only if this very client, compared by ID, occupies it. Cancelling
        // someone who is still queued leaves the present occupant alone.
        if (treatmentRoom.currentClient?.GetSolvaneCharacterInfo().ID == Info.ID)
        {
            treatmentRoom.isHealing = false;
            treatmentRoom.currentClient = null;
            treatmentRoom.isTaken = false;
        }
        Holder.DecreaseQueueIDs(this);
        treatmentRoom.InvokeOnQueueRefresh();
    }

    /// <summary>Spends time that passed while the game was away on this client. True when that finished the treatment.</summary>
    /// <param name="secondsPassed">What the clients before this one have left of <paramref name="totalSecondsPassed"/>.</param>
    /// <param name="isTaken">Whether the client is now inside the room.</param>
    public bool SpeedUp(out float secondsUsed, float secondsPassed, out bool isTaken, float totalSecondsPassed)
    {
        (secondsUsed, isTaken) = (0, false);
        // In any other state there is no room, and the call returns with no time used.
        var treatmentRoom = Person.State switch
        {
            SolvaneClientTreatedState treated => treated.currentRoom,
            SolvaneClientWaitState or SolvaneClientInBedState => Holder.ReturnClientTreatmentRoom(this),
            _ => null,
        };
        if (secondsPassed <= 0 || treatmentRoom == null)
            return false;

        var total = Info.GetTotalTreatTime(treatmentRoom);
        var patience = Info.AutoDiscardTimeLeft;
        // Patience is measured against the whole absence, because it ran out while earlier clients
        // were treated too. With 60 seconds of patience, 100 away and 80 still to treat, the
        // client would have left first: 60 are used and nothing is finished. Wave clients and the
        // tutorial's relax client are exempt.
        if (
            !Info.IsWaveClient
            && patience <= totalSecondsPassed
            && total - treatmentTime > patience
            && !Info.IsTutorialRelaxClient()
        )
        {
            secondsUsed = patience;
            return false;
        }

        var isInside = Person.State is SolvaneClientHealingState;
        // Someone not yet inside needs the full time.
        var remaining = isInside ? MathF.Max(0, total - treatmentTime) : total;
        // With 70 seconds remaining and 50 passed, the client is or goes inside and all 50 are
        // used. At exactly 70 the cases part: a client already inside stays with a full
        // treatmentTime, while one still waiting counts as finished.
        if (isInside ? remaining >= secondsPassed : remaining > secondsPassed)
        {
            (secondsUsed, isTaken) = (secondsPassed, true);
            if (isInside)
                treatmentTime += secondsPassed;
            else
                SetState(new SolvaneClientHealingState(this, treatmentRoom, secondsPassed));
            return false;
        }

        secondsUsed = remaining;
        // Halt ends the walk but not the behaviour state, so the notification that follows still
        // reaches that state.
        Halt();
        Notify(StateNotifications.ForceTeleportToSolvaneBed);
        Info.WasClientCardSeenAfterBeautyPackChange = false;
        BadgeNotificationCenter.DemandRefresh();
        NotificationCenter.Instance.TreatmentEneded.Raise(new(Info));
        return true;
    }

    /// <summary>
    /// Takes a factory so that no state is constructed when the request is dropped because a
    /// treatment is already under way.
    /// </summary>
    void BeginTreatment(Func<IState> createState)
    {
        if (Person.State is SolvaneClientTreatedState)
            return;
        // The return to bed is told to abort while it is still the current state; after SetState
        // the message would go to the new one.
        if (Person.State is SolvaneClientReturnToBedState)
            Notify(StateNotifications.AbortState);
        SetState(createState());
    }
}
