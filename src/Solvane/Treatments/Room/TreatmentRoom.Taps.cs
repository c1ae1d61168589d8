/*
 * Taps on the room are routed by its state: a wrapped room is unwrapped, a working one gives up
 * its rewards or opens the job board. OnClickWaitForUser starts TreatmentRoomUnwrap, which plays
 * the effects, switches the state to working and calls AddRoom to connect the room to its queue.
 * From then on OnClickWorking chooses between CollectRewards and ShowQueuePopup. HealNow and
 * EnlargeQueue serve purchases, for a faster treatment and a longer queue.
 */
namespace Solvane;

// What the player does with the room: unwrapping, collecting, opening the job board, speeding up.
public partial class TreatmentRoom
{
    const float UnwrapCameraSeconds = 1;
    const float UnpackScale = 0.8f;

    static readonly Vector3 UnwrapCameraOffset = new(4, 0, 4);
    static readonly Bounce.Shape TapBounce = new(0.15f, 1.05f);

    /// <summary>
    /// Set when unwrapping starts, so that further taps during the waits do not start the routine
    /// again.
    /// </summary>
    bool isUnwraping;

    public bool UseDelayWhenUnwraping() => Tag != FirstRoomTag;

    public void ShowQueuePopup()
    {
        // The size is kept per room type, so the holder may have a newer value than this room.
        // Writing the field rather than QueueSize avoids storing it back.
        queueSize = GetQueueSize();
        JobBoardInitializer.Show(this, JobBoardAnimation.Open);
    }

    public int GetSpeedUpTreatmentCost() =>
        currentClient == null ? 0 : DiamondCostCalculator.GetCostForAction(RemainingTreatmentTime, TotalTreatmentTime);

    /// <summary>Finishes the current treatment at once. False when the player is short of diamonds and was sent to the shop.</summary>
    public bool HealNow(bool fromSmallTalk = false, bool isFree = false)
    {
        // With nobody to treat there is nothing to pay, and the answer is true.
        if (currentClient is not { } client)
            return true;
        if (!fromSmallTalk)
        {
            // Taken before StopTreatment, because the price depends on the remaining time. A free
            // speed-up passes through the same steps with a price of 0.
            var price = isFree ? 0 : GetSpeedUpTreatmentCost();
            if (!Shortfall.HasDiamonds(price))
                return false;
            // A missing BeautyPack makes the comparison false, so the cost is booked as the street
            // kind.
            var isPremium = client.GetSolvaneCharacterInfo().BeautyPack?.ElementsCounter > 1;
            GameState.Instance.RemoveDiamonds(
                price,
                isPremium ? EconomySource.SpeedUpTreatmentRelax : EconomySource.SpeedUpTreatmentStreet,
                true
            );
        }
        client.StopTreatment(this);
        ResetSmallTalks();
        // Pays out and frees the room now instead of at the next IsoUpdate, provided the client
        // reports that healing is done.
        CompleteFinishedClient();
        return true;
    }

    /// <summary>Adds a queue place; the caller has charged for it.</summary>
    public void EnlargeQueue()
    {
        if (queueSize < Holder.MaxQueueSize)
            QueueSize++;
        else
            MessageController.Instance.ShowMessage(Localization.Get("SERVICE/MAX_QUEUE"));
    }

    public override void RotateRight(bool checkWithoutSelectedRot, Rotation currentRotation) =>
        base.RotateRight(false, currentRotation);

    protected override void OnClickWorking()
    {
        if (!TutorialConditions_QRN.IsFulfilled(new ClickWorkingRotatableObjectTutorialCondition(this)))
            return;
        base.OnClickWorking();
        BounceVisual(TapBounce);
        // A room with only a finished-wave marker has no rewards here, so the tap opens the job
        // board.
        if (HasRewards)
            CollectRewards();
        else
            ShowQueuePopup();
    }

    protected override void OnClickWaitForUser()
    {
        if (isUnwraping || !TutorialConditions_QRN.IsFulfilled(new UnwrapRotatableObjecTutorialCondition(this)))
            return;
        StartRoutine(TreatmentRoomUnwrap());
        if (!VisitingController.IsVisiting && Scenes.FindAll<TreatmentRoom>().Count == 2)
            NotificationCenter.Instance.SecondTreatmentMachineOpen.Raise(new());
    }

    IEnumerator TreatmentRoomUnwrap()
    {
        // The first room skips the three short waits, 0.7 seconds together, and is working without
        // a pause; the last half second applies to both.
        var takesItsTime = UseDelayWhenUnwraping();
        isUnwraping = true;
        Visual?.Get<Animator>()?.SetTrigger(ObjectTemplates.Unwrap);
        NotificationCenter.Instance.StartUnwraping.Raise(new(this));
        SendNotificationToStoryBackend(StoryAction.StoryActionType.BUILD);
        if (takesItsTime)
            yield return Wait.Seconds(0.2f);

        eng.MainCamera.SmoothMoveToPoint(
            position.ToWorld() + UnwrapCameraOffset,
            UnwrapCameraSeconds,
            blockUser: true,
            adjustZoom: true
        );
        if (takesItsTime)
            yield return Wait.Seconds(0.4f);

        WorldEffects.Unpack(Centre, WorldEffects.StandardScale * UnpackScale);
        if (takesItsTime)
            yield return Wait.Seconds(0.1f);

        // No wait separates this from AddRoom, so the room gets its queue in the same step in
        // which it becomes working.
        SwapState(State.working);
        NotificationCenter.Instance.DummyRemoved.Raise(new(this));
        AddRoom();
        WorldEffects.GrantExperience(RoomInfo.buildXPReward, EconomySource.BuildingBuilt);
        NotificationCenter.Instance.ObjectExistOnLevel.Raise(new());
        yield return Wait.Seconds(0.5f);

        TutorialUIController_QRN.Instance?.ShowIntroductionCharacter(RoomInfo);
        StoryNotificationCenter.Instance.story.InvokeUpdate();
        new BuildingFinishedAction(Tag).SendEvents();
        InterstitialsController.Instance?.TriggerInterstitials("TreatmentRoom", "TreatmentRoom finished unwrapping");
    }
}
