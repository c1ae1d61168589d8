/*
 * Holds the tutorial steps around treatments and the static TreatmentPopup through which they
 * reach the job board, the camera and the target room. Steps subscribe in their Subscribe methods,
 * set up the screen in PostShowStep and call StartCounting, which leads to ShowDelayedIndicator
 * after the arrow delay. From there game events drive them until set.SetNextStep hands over to the
 * following step, and OnRelease clears pointers and blocks. TreatmentPopup keeps no state of its
 * own, so the steps share only what the board, the camera and the rooms hold.
 */
using static Solvane.StepTag;
using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>
/// The room's popup that the treatment steps guide. A tap on a room opens its job board, so the board is the popup:
/// its finish button is the speed-up, and the client it shows is the one in treatment.
/// </summary>
public static class TreatmentPopup
{
    public const UiPanel Panel = UiPanel.JobBoardPopup;

    /// <summary>
    /// Read afresh on each access, so the members built on it follow the current board and give
    /// null or false when none is shown.
    /// </summary>
    public static JobBoardInitializer? Shown => JobBoardInitializer.Shown;

    public static bool IsOpen => Shown != null;

    /// <summary>Open on a room of this kind.</summary>
    public static bool IsOpenOn(TreatmentRoomType type) => Shown?.ShownRoom?.RoomType == type;

    public static ButtonUI? SpeedUpButton => Shown?.SpeedUpButton;

    public static SolvaneCharacterInfo? ShownClient => Shown?.ShownClient;

    public static void Close() => JobBoardInitializer.CloseUIIfActive();

    /// <summary>
    /// Null when any link of the chain is missing. Callers assign through ?., which then skips the
    /// assignment instead of throwing.
    /// </summary>
    internal static CameraController? Camera =>
        ReferenceHolder.Get(isNullcheck: true)?.engine.OrNull()?.MainCamera.OrNull();

    /// <summary>The first placed object with the step's camera tag.</summary>
    internal static RotatableObject? TargetOf(SolvaneTutorialStep step) =>
        SolvaneAreasMapController.Current?.FindRotatableObject(step.CameraTargetRotatableObjectTag);

    /// <summary>Takes every coin, experience and voucher that the room holds.</summary>
    internal static void CollectRewards(RotatableObject room)
    {
        // Three calls, one per kind; collectables of any other kind stay in the room.
        room.CollectAllCollectableOfType(CollectableData.CollectableType.Coin);
        room.CollectAllCollectableOfType(CollectableData.CollectableType.Exp);
        room.CollectAllCollectableOfType(CollectableData.CollectableType.Voucher);
    }
}

/// <summary>
/// The treatment under way is sped up from the room's popup; the step ends with the treatment. Input is held the while,
/// but for the premium guest's.
/// </summary>
public sealed class EndTreatmentStep : DelayedArrowTutorialStep
{
    public Vector2 arrowPosition = new(122, -58.5f);
    public const long clientID = 100;

    /// <summary>
    /// Membership of the key is what OnTreatmentEnded tests; add a tag here to have its popup
    /// closed at the end of the treatment.
    /// </summary>
    public readonly Dictionary<StepTag, bool> afterThisStepsCloseServicePopupWhenClientFinishedTreatment = new()
    {
        [first_client_speed_up] = true,
        [tip_treat_guests] = true,
        [hair_salon_speed_up_lvl3] = true,
        [massage_speed_up_lvl3] = true,
        [level_6_treatment_premium_info_speedup] = true,
    };

    /// <summary>
    /// Tags whose speed-up button gets the arrow. They do not overlap with blinkingAndBouncing, so
    /// a tag has one style of hint or the other.
    /// </summary>
    public readonly List<StepTag> showSpeedUpArrow =
    [
        first_client_speed_up,
        hair_salon_speed_up_lvl3,
        massage_speed_up_lvl3,
    ];
    public readonly List<StepTag> blinkingAndBouncing = [tip_treat_guests, level_6_treatment_premium_info_speedup];

    /// <summary>
    /// Remembers that this step opened UIBlocker, so that OnRelease leaves the panel alone when a
    /// loaded or premium step did not open it.
    /// </summary>
    bool blocking;
    /// <summary>
    /// The button whose effects were switched on, held so they can be stopped after the board has
    /// gone; null when none were started.
    /// </summary>
    ButtonUI? blinking;

    static bool PremiumGuestHere() => ReferenceHolder.Get().clientController.IsClientWithIDExist(clientID);

    protected override void SubscribeToCompleteNotification()
    {
        Listen(NotificationCenter.Instance.TreatmentEneded, OnTreatmentEnded);
        // Panel events are passed as an add and a remove action on the same handler, so that the
        // subscription can be undone.
        Listen(() => UIComponent.OnShowed += OnShowed, () => UIComponent.OnShowed -= OnShowed);
        Listen(() => UIComponent.OnClose += OnClose, () => UIComponent.OnClose -= OnClose);
        Listen(() => UIComponent.OnShow += OnShow, () => UIComponent.OnShow -= OnShow);
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        // A step resumed from a save is not blocked, because the player has to tap the room to
        // open the board again.
        if (!FromSave && Tag != level_6_treatment_premium_info_speedup)
        {
            blocking = true;
            TreatmentPopup.Camera?.BlockUserInput = true;
            UIManager.Show(UiPanel.UIBlocker);
        }
        // Skips the step when client 100 has already left. The branch above excludes this tag, so
        // no blocker has been opened by then.
        if (Tag == level_6_treatment_premium_info_speedup && !PremiumGuestHere())
        {
            TreatmentPopup.Close();
            HideInGamePopup();
            set.SetNextStep();
            return;
        }
        // After a load the board has to be reached again: the camera and pointer go to the room,
        // and the guide stays hidden until OnShow brings it back.
        if (FromSave)
        {
            if (TreatmentPopup.TargetOf(stepInfo) is { } room)
            {
                Overlay?.TargetCamera(room, stepInfo);
                ShowIndictator(room, HandAnimType.point_down);
            }
            Overlay?.KillInGameCloudRoutine();
            HideInGamePopup();
        }
        // Covers a board opened before the step began; a later opening reaches OnPopupShown
        // through OnShowed.
        if (TreatmentPopup.IsOpen)
        {
            TreatmentPopup.SpeedUpButton?.SetButtonActive(true);
            OnPopupShown();
        }
    }

    /// <summary>
    /// Reached from PostShowStep and again on each showing of the board, so it has to bear
    /// repetition: it restarts the arrow delay and sets the same flags anew.
    /// </summary>
    void OnPopupShown()
    {
        StartCounting();
        if (Tag == first_client_speed_up)
            TreatmentPopup.Camera?.BlockUserInput = true;
        if (blinkingAndBouncing.Contains(Tag) && TreatmentPopup.SpeedUpButton is { } button)
        {
            blinking = button;
            button.SetBlinking(true);
            button.SetBouncing(true);
        }
    }

    protected override void ShowDelayedIndicator()
    {
        // The button is fetched again because the board may have closed during the delay; then it
        // is null and no arrow appears.
        if (showSpeedUpArrow.Contains(Tag) && TreatmentPopup.SpeedUpButton is { } button)
            ShowTutorialArrowUI(button.Owner, arrowPosition, stepInfo.uiArrowData.scale, -90, HandAnimType.point_down);
    }

    void OnShowed(UiPanel panel)
    {
        if (panel == TreatmentPopup.Panel)
            OnPopupShown();
    }

    void OnShow(UiPanel panel)
    {
        if (panel != TreatmentPopup.Panel)
            return;
        HideInGameIndicator();
        if (stepInfo.StepInfoType == StepInfoType.InGamePopup)
            Overlay?.ShowGuidesInformation(stepInfo);
    }

    /// <summary>
    /// Swaps the hint on the button for one on the room, so the player can find the way back. The
    /// tip_treat_guests step gets no room pointer.
    /// </summary>
    void OnClose(UiPanel panel)
    {
        if (panel != TreatmentPopup.Panel)
            return;
        if (Tag != tip_treat_guests && TreatmentPopup.TargetOf(stepInfo) is { } room)
            ShowIndictator(room, HandAnimType.point_down);
        HideUiIndicator();
        // Lets the player tap the room again. For first_client_speed_up, OnPopupShown sets the
        // block anew at the next showing.
        TreatmentPopup.Camera?.BlockUserInput = false;
        if (stepInfo.StepInfoType == StepInfoType.InGamePopup)
            HideInGamePopup();
    }

    /// <summary>
    /// Decides whether this ending counts. Under the premium tag, an ending for client 7 is ignored
    /// while client 100 is present, but accepted once client 100 has gone. Under the remaining tags
    /// any client's ending will do.
    /// </summary>
    void OnTreatmentEnded(ClientCardOpenedEventArgs args)
    {
        if (Tag == first_client_speed_up)
        {
            TreatmentPopup.Camera?.Settings.ZoomEnabled = true;
            set.SetNextStep();
        }
        else if (
            Tag != level_6_treatment_premium_info_speedup
            || args.info is null
            || args.info.ID == clientID
            || !PremiumGuestHere()
        )
            set.SetNextStep();
        else
            return;
        // Reached only when the step has moved on, as the ignored case returned above.
        if (afterThisStepsCloseServicePopupWhenClientFinishedTreatment.ContainsKey(Tag))
            TreatmentPopup.Close();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideUiIndicator();
        HideInGameIndicator();
        blinking?.SetBlinking(false);
        blinking?.SetBouncing(false);
        TreatmentPopup.Camera?.BlockUserInput = false;
        // Clearing the flag afterwards keeps a second release from closing a blocker that someone
        // else has opened since.
        if (blocking)
            UIManager.Close(UiPanel.UIBlocker);
        blocking = false;
    }
}

/// <summary>Speeds up, one after another, the wave clients in the massage room; their rewards are taken as they drop.</summary>
public sealed class SpeedUpAllTreatmentsStep : DelayedArrowTutorialStep
{
    public Vector2 arrowPosition = new(122, -58.5f);

    static bool MassagePopupOpen => TreatmentPopup.IsOpenOn(TreatmentRoomType.Massage);

    public override bool HasCondition() => true;

    protected override float GetArrowDelay() => 0.1f;

    protected override void SubscribeToConditionNotification()
    {
        // Takes rewards already lying in the room first; later ones are handled by
        // OnCollectableSpawned.
        if (TreatmentPopup.TargetOf(stepInfo) is { } room)
            TreatmentPopup.CollectRewards(room);
        ListenPanelShow(OnShow);
        // An open board will not report its opening again, so the condition is met here, unless
        // the step is already active.
        if (TreatmentPopup.IsOpen && !IsActive)
            SetConditionFulified();
        Listen(() => UIComponent.OnShowed += OnShowed, () => UIComponent.OnShowed -= OnShowed);
    }

    protected override void SubscribeToCompleteNotification()
    {
        ListenPanelClosed(OnClosed);
        Listen(() => UIComponent.OnClose += OnClose, () => UIComponent.OnClose -= OnClose);
        Listen(NotificationCenter.Instance.TreatmentEneded, OnTreatmentEnded);
        Listen(NotificationCenter.Instance.CollectableSpawned, OnCollectableSpawned);
    }

    protected override void PostShowStep() => StartCounting();

    /// <summary>
    /// Serves as both hint and exit test. With two wave clients treated in turn, the arrow shows
    /// for each, and the check after the second ending finds no wave client and moves on.
    /// </summary>
    protected override void ShowDelayedIndicator()
    {
        if (
            TreatmentPopup.SpeedUpButton is { } button
            && button.Owner.ActiveInHierarchy
            && TreatmentPopup.ShownClient is { IsWaveClient: true }
        )
            ShowTutorialArrowUI(button.Owner, arrowPosition, stepInfo.uiArrowData.scale, -90, HandAnimType.point_down);
        else
            set.SetNextStep();
    }

    void OnShow(UiPanel panel)
    {
        if (panel == TreatmentPopup.Panel)
            HideInGameIndicator();
    }

    /// <summary>
    /// Requires the massage room, since the same board panel also serves rooms of other types.
    /// Before the condition is met, the showing fulfils it; afterwards it restarts the arrow and
    /// guide.
    /// </summary>
    void OnShowed(UiPanel panel)
    {
        if (panel != TreatmentPopup.Panel || !MassagePopupOpen)
            return;
        if (!ConditionFulified)
            SetConditionFulified();
        else
        {
            PostShowStep();
            Overlay?.ShowGuidesInformation(stepInfo);
        }
    }

    /// <summary>
    /// Restarts the delay so that the board's next client is tested. With the board closed nothing
    /// happens here; reopening it restarts the delay through OnShowed.
    /// </summary>
    void OnTreatmentEnded(ClientCardOpenedEventArgs args)
    {
        if (MassagePopupOpen)
            PostShowStep();
    }

    /// <summary>
    /// One matching spawn empties the room of all three kinds, not just of the item that was
    /// spawned. With the board closed the rewards stay until the player takes them.
    /// </summary>
    void OnCollectableSpawned(CollectableSpawnedEventArgs args)
    {
        if (
            args.collectable.data.collectableType
                is CollectableData.CollectableType.Coin
                    or CollectableData.CollectableType.Exp
                    or CollectableData.CollectableType.Voucher
            && args.rObj?.Tag == stepInfo.CameraTargetRotatableObjectTag
            && TreatmentPopup.IsOpen
            && TreatmentPopup.TargetOf(stepInfo) is { } room
        )
            TreatmentPopup.CollectRewards(room);
    }

    void OnClose(UiPanel panel)
    {
        if (panel != TreatmentPopup.Panel)
            return;
        HideInGamePopup();
        HideUiIndicator();
    }

    /// <summary>
    /// Handles the closed event, while OnClose, on the close event, removes the board's own hints;
    /// this one adds the pointer to the room.
    /// </summary>
    void OnClosed(UiPanel panel)
    {
        if (panel == TreatmentPopup.Panel && TreatmentPopup.TargetOf(stepInfo) is { } room)
            ShowIndictator(room, HandAnimType.point_down);
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideInGameIndicator();
        HideUiIndicator();
    }
}

/// <summary>
/// The reward that a finished treatment dropped is collected; any collect moves on. For the first client the coins
/// show, and taps on the island come back, together with the guide.
/// </summary>
public sealed class CollectTreatmentRewardStep : DelayedArrowTutorialStep
{
    /// <summary>
    /// Set once the guide has appeared, so that the spawn listener does not reveal coins that
    /// PostShowStep is still keeping hidden.
    /// </summary>
    bool guideShown;

    protected override void SubscribeToCompleteNotification()
    {
        // Neither the room nor the kind of collectable is checked.
        Listen(NotificationCenter.Instance.CollectableCollected, _ => set.SetNextStep());
        Listen(() => OnInfoPopupShow += OnGuideShown, () => OnInfoPopupShow -= OnGuideShown);
        // The room hides its coins again once its last reward has come out: the coins the guide speaks of come back.
        Listen(NotificationCenter.Instance.OnTreatmentCollectableSpawned, _ =>
        {
            if (guideShown)
                ShowCoins();
        });
    }

    /// <summary>
    /// Closes the board so the room can be seen. For first_client_collect_reward it also holds room
    /// taps and hides the coins until OnGuideShown.
    /// </summary>
    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        TreatmentPopup.Close();
        StartCounting();
        if (Tag != first_client_collect_reward)
            return;
        TreatmentPopup.Camera?.BlockRotatableClick = true;
        TreatmentPopup.TargetOf(stepInfo)?.SetCollectableVisibility(CollectableData.CollectableType.Coin, false);
    }

    /// <summary>
    /// Reverses what PostShowStep held back. The flag is set as well, because rewards may still
    /// come out after the guide has appeared.
    /// </summary>
    void OnGuideShown()
    {
        if (Tag != first_client_collect_reward)
            return;
        guideShown = true;
        TreatmentPopup.Camera?.BlockRotatableClick = false;
        ShowCoins();
    }

    void ShowCoins()
    {
        if (Tag == first_client_collect_reward)
            TreatmentPopup.TargetOf(stepInfo)?.SetCollectableVisibility(CollectableData.CollectableType.Coin, true);
    }

    protected override void ShowDelayedIndicator()
    {
        if (TreatmentPopup.TargetOf(stepInfo) is { } room)
            ShowIndictator(room, HandAnimType.point_down);
    }

    public override void OnRelease()
    {
        HideInGameIndicator();
        base.OnRelease();
    }
}

/// <summary>Every working treatment room holding rewards is visited in turn until each has been collected from.</summary>
public sealed class CollectAllRewardsFromTreatmentsStep : DelayedArrowTutorialStep
{
    /// <summary>
    /// Rooms still to be visited, in the order they were found; the camera is on the first. Filled
    /// once the delay has passed, so it is empty before that.
    /// </summary>
    public readonly List<TreatmentRoom> treatmentRooms = [];

    protected override float GetArrowDelay() => 0.1f;

    /// <summary>
    /// No event is awaited yet: the delay starts at once, and ShowDelayedIndicator subscribes after
    /// building the list.
    /// </summary>
    protected override void SubscribeToCompleteNotification() => StartCounting();

    protected override void ShowDelayedIndicator()
    {
        StoryNotificationCenter.Instance.story.InvokeUpdate();
        treatmentRooms.Clear();
        treatmentRooms.AddRange(
            Scenes
                .FindAll<TreatmentRoom>()
                .Where(room => room.GetState() == RotatableObject.State.working && room.collectables.Count > 0)
        );
        TestCompletion();
        Listen(NotificationCenter.Instance.CollectableCollected, OnCollected);
    }

    void OnCollected(CollectableCollectedEventArgs args)
    {
        // The first collect from a room removes it, even if it holds more. A collect from an
        // unlisted room leaves the list as it is, and the camera is aimed at the same room again.
        if (
            args.rObj is { } collected
            && treatmentRooms.FindIndex(room => room.Tag == collected.Tag) is >= 0 and var at
        )
            treatmentRooms.RemoveAt(at);
        TestCompletion();
    }

    /// <summary>
    /// Called after the list is built and after each collect, so an empty result at the start moves
    /// on without waiting for the player.
    /// </summary>
    void TestCompletion()
    {
        if (treatmentRooms.Count == 0)
        {
            set.SetNextStep();
            StoryNotificationCenter.Instance.story.InvokeUpdate();
        }
        else
            Overlay?.TargetCamera(treatmentRooms[0], stepInfo);
    }
}
