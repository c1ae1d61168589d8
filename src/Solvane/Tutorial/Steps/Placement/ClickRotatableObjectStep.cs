/*
 * Waits for a tap on the object tagged stepInfo.CameraTargetRotatableObjectTag, reported by the
 * working and locked click notifications or, for tags in badgeSteps, by BadgeController's
 * callback. A matching tap runs OnStepCompleted, which hands out missing items for two tags, and
 * then moves on. PostShowStep first looks for reasons to skip the step, and otherwise starts the
 * countdown to the hand. The blocker opened on subscribing is closed when the hand shows or on
 * release, whichever comes first.
 */
using static Solvane.StepTag;

namespace Solvane;

/// <summary>
/// The hand on a placed object until the player taps it or its badge. Some steps keep taps off the island until the
/// hand shows; in a chapter's own help, a tap elsewhere gives up the help.
/// </summary>
public class ClickRotatableObjectStep : DelayedArrowTutorialStep
{
    public const long clientID = 100;
    public const int SKIP_STEP = 0;

    protected readonly List<StepTag> lockCameraSteps = [level_4_massage_studio_indicator];

    /// <summary>
    /// Only the keys are looked up, so an entry set to false would still install the badge
    /// callback.
    /// </summary>
    protected readonly Dictionary<StepTag, bool> badgeSteps = new()
    {
        [diah_c2_t1_treat_arrow] = true,
        [level_6_premium_next_treatment_open] = true,
        [l6_click_relax_room] = true,
    };

    protected override void SubscribeToCompleteNotification()
    {
        if (lockCameraSteps.Contains(Tag))
            OpenUIBlocker();
        Listen(NotificationCenter.Instance.OnClickWorking, OnClick);
        Listen(NotificationCenter.Instance.OnClickLocked, OnClick);
        if (badgeSteps.ContainsKey(Tag))
            InstallBadgeCallback();
    }

    /// <summary>
    /// Assignment replaces whatever callback was there, so one step holds it at a time;
    /// ClearBadgeCallback puts back NoBadgeStep rather than null.
    /// </summary>
    protected void InstallBadgeCallback() => BadgeController.onBadgeClickedAction = OnBadgeClicked;

    protected static void ClearBadgeCallback() => BadgeController.onBadgeClickedAction = BadgeController.NoBadgeStep;

    protected void OnClick(DummyRemovedEventArgs args)
    {
        if (IsReleased)
            return;
        // With this tag a tap on any object ends the set, even the step's own; with
        // diah_c2_t3_arrow, below, the step's own object still moves on and only another one ends
        // the set.
        if (Tag == diah_c2_t1_treat_arrow)
            EndSet();
        else if (args.Obj.Tag == stepInfo.CameraTargetRotatableObjectTag)
        {
            Unlisten(NotificationCenter.Instance.OnClickWorking, OnClick);
            OnStepCompleted();
            MoveOn();
        }
        else if (Tag == diah_c2_t3_arrow)
            EndSet();
    }

    void OnBadgeClicked(BadgeParent parent, BadgeType badge, string tag)
    {
        if (IsReleased || tag != stepInfo.CameraTargetRotatableObjectTag)
            return;
        OnStepCompleted();
        // A badge opens nothing by itself: the guest's card, which the next step shows, is opened for the player.
        // A tap on the suite opens it already, and a second opening would shut it again.
        if (Tag == level_6_premium_next_treatment_open)
            ObjectByTag()?.ForceClick(isForce: true, playSound: true);
        MoveOn();
    }

    protected override void PostShowStep()
    {
        // Without this client there is no treatment to open, so the step is passed over before any
        // countdown starts, and without OnStepCompleted and its top-up.
        if (Tag == level_6_premium_next_treatment_open && !ClientExists(clientID))
        {
            Overlay?.KillInGameCloudRoutine();
            TutorialUIController_QRN.HideInGamePopup();
            MoveOn();
            return;
        }
        if (Tag == guest_house_tap)
        {
            if (ObjectByTag() is RotatableToUnlock { } house && IsUnlocked(house))
            {
                Overlay?.KillInGameCloudRoutine();
                GoBack(SKIP_STEP);
                return;
            }
        }
        StartCounting();
        if (Tag != arrow_on_hair_salon_2)
            return;
        var type = stepInfo.treatmentRoomType;
        // A wave number already past the step's means its client's turn is over: with WaveNumber
        // 2, a current wave of 3 goes back at once, while 2 waits for the treatment to end.
        if (ClientWaveSynchronizer.Instance.GetWaveNumber(type) > stepInfo.WaveNumber)
            GoBack(SKIP_STEP);
        else
            Listen(NotificationCenter.Instance.TreatmentEneded, OnTreatmentEnded);
    }

    internal static bool IsUnlocked(RotatableToUnlock house) =>
        house.GetObjectState() == RotatableToUnlock.UnlockableObjectState.unlocked;

    void OnTreatmentEnded(ClientCardOpenedEventArgs args)
    {
        // A notification without client info counts as a match; otherwise room type, wave and
        // place in the wave must all agree.
        if (
            args.info is null
            || (
                args.info.GetClientWaveType() == stepInfo.treatmentRoomType
                && args.info.WaveNumber == stepInfo.WaveNumber
                && args.info.ClientInWaveNumber == stepInfo.ClientInWaveNumber
            )
        )
            GoBack(SKIP_STEP);
    }

    /// <summary>
    /// Called by both tap handlers just before MoveOn, so the items are there when the next step
    /// begins.
    /// </summary>
    public override void OnStepCompleted()
    {
        var database = TutorialController_QRN.Database;
        if (Tag == level_6_tap_relax_zone)
            TopUp(database.relaxMassageBeautyPack);
        else if (Tag == level_6_premium_next_treatment_open)
            TopUp(database.relaxHairdresserBeautyPack);
    }

    /// <summary>The player gets what the guided order needs, but the enhancements they are taught to make.</summary>
    static void TopUp(BeautyPackDataInfo? order)
    {
        var state = GameState.Instance;
        foreach (var need in order?.RequiredItems ?? [])
        {
            if (need.item.type == ItemType.EnhancedItem)
                continue;
            // Only the shortfall is given: needing 5 and holding 3 adds 2, while holding 7 gives
            // -2 and adds nothing. The limit may be exceeded, so that full storage does not hold
            // the order back.
            var lacking = need.amount - state.GetItemCount(need.item);
            if (lacking > 0)
                state.AddResource(need.item, lacking, canExceedLimit: true, EconomySource.Tutorial);
        }
    }

    protected override void ShowDelayedIndicator()
    {
        PointAt(Tag == diah_c2_t3_arrow ? Obstacle() : ObjectByTag());
        CloseUIBlocker();
    }

    RemovableDecoration? Obstacle()
    {
        var obstacles = Scenes
            .FindAll<RemovableDecoration>()
            .FindAll(obstacle => obstacle.Tag == stepInfo.CameraTargetRotatableObjectTag);
        // Several obstacles can share the tag: the one whose removableID equals TargetMachineTag
        // is preferred, then the first found, and null when there is none.
        return obstacles.Find(obstacle => obstacle.removableID == stepInfo.TargetMachineTag)
            ?? obstacles.FirstOrDefault();
    }

    public override void OnRelease()
    {
        // The callback is held by BadgeController, not by this step, so it must be reset here or
        // badge taps would go on reaching a released step.
        ClearBadgeCallback();
        StopCounting();
        base.OnRelease();
        CloseUIBlocker();
        HideInGameIndicator();
    }
}
