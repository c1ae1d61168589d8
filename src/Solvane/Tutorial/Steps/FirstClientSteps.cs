/*
 * Leads the player from the first client's arrival through inviting, inspecting and serving
 * clients to the first small talk. The steps share one pattern: some wait for a condition first,
 * then listeners are registered and pointers placed, and a handler or the step itself calls
 * MoveOn. Steps built around the treatment-room popup read it through ServicePopupLook and react
 * to its show and close notifications, swapping between a hand in the popup and a pointer on the
 * room. Steps that place indicators clear them in OnRelease, because a step can end by more than
 * one route.
 */
using static Solvane.CollectableData;
using static Solvane.StepTag;

namespace Solvane;

/// <summary>
/// Brings the resort's first client to the entrance, unless they came already. The client waits there under the hand;
/// the player's tap on them takes them in and moves the chain on.
/// </summary>
public sealed class FirstClientWaitingForEnterStep : BaseTutorialStep
{
    /// <summary>
    /// Nothing is registered here, and PostShowStep does not call MoveOn either, so completion
    /// comes from outside this class.
    /// </summary>
    protected override void SubscribeToCompleteNotification() { }

    protected override void PostShowStep()
    {
        if (ReferenceHolder.Get(isNullcheck: true)?.ReceptionSpawner.OrNull() is not { } spawner)
            return;
        // Showing the step again must not spawn a second tutorial client; in that case the camera
        // is left alone too.
        if (spawner.TutorialClientSpawned)
            return;
        spawner.SpawnTutorialClient(BaseRoomClientAI.SpawnMode.TutorialClientWaitingInEntrance);
        // The camera is aimed only after a spawn made here, and only if the controller has a
        // current step to aim at.
        if (TutorialController_QRN.Current?.CurrentStep is { } current)
            Overlay?.TargetCameraToVector(current);
    }
}

/// <summary>The camera follows the first client on their way to the entrance, or looks at them waiting; the chain goes on.</summary>
public sealed class FirstClientGoingToEntranceStep : BaseTutorialStep
{
    /// <summary>
    /// No notification is needed, because PostShowStep ends the step by itself.
    /// </summary>
    protected override void SubscribeToCompleteNotification() { }

    protected override void PostShowStep()
    {
        if (ReferenceHolder.Get(isNullcheck: true)?.ReceptionSpawner.OrNull()?.tutorialClient.OrNull() is { } client)
        {
            // A walking client is followed, a client waiting at the entrance gets a camera move to
            // the current step's target, and in any other state the camera stays where it is.
            if (client.GetState() is SolvaneClientGoingToEntranceState)
                client.StartFollowing();
            else if (
                client.GetState() is SolvaneClientWaitingForEnterState
                && TutorialController_QRN.Current?.CurrentStep is { } current
            )
                Overlay?.TargetCameraToVector(current);
        }
        // This stands outside the client check, so a missing spawner or client cannot hold up the
        // chain.
        MoveOn();
    }
}

/// <summary>The treatment-room popup, as the steps that guide it see it.</summary>
static class ServicePopupLook
{
    public static ServiceHoverInitializer? Popup => UIManager.Find<ServiceHoverInitializer>(UiPanel.ServicePopup);

    /// <summary>
    /// The popup object can exist while hidden, so finding it is not enough; its owner must also be
    /// active.
    /// </summary>
    public static bool IsOpen => Popup is { } popup && popup.Owner.ActiveSelf;

    /// <summary>
    /// Gives 0 both when the popup is closed and when it has no current room, so a comparison with
    /// Hairdresser fails in either case.
    /// </summary>
    public static TreatmentRoomType RoomType => IsOpen ? Popup!.GetCurrentRoom()?.RoomType ?? 0 : 0;

    public static bool IsMassageOpen => IsOpen && Popup!.GetCurrentRoom() is { RoomType: TreatmentRoomType.Massage };

    /// <summary>
    /// IsOpen is tested first, which is what makes the null-forgiving access to Popup valid.
    /// </summary>
    public static SceneObject? FirstPortrait => IsOpen ? Popup!.GetFirstPortraitSceneObject() : null;
}

/// <summary>
/// The player sends a waiting client into a room from its treatment-room popup: the first portrait blinks and the hand
/// drags it; with the popup closed, the hand goes back to the room.
/// </summary>
public sealed class ClientInviteStep : DelayedArrowTutorialStep
{
    public const long clientID = 100;
    const string TreatmentItem = "BaseItem(10)";
    const int PortraitsForDiagonal = 4;
    const float PortraitBlink = 1.075f;

    /// <summary>
    /// Decides who gets the dragging hand; the blinking portrait does not depend on it.
    /// </summary>
    readonly List<StepTag> showDragAnim =
    [
        first_client_add_to_queue,
        hair_salon_add_to_queue_lvl3,
        massage_add_to_queue_lvl3,
        level_6_treatment_premium_info,
        level_4_massage_add_to_queue_1,
        level_4_massage_add_to_queue_2,
    ];

    readonly List<StepTag> afterThisStepsCloseServicePopupWhenClientFinishedTreatment =
    [
        level_4_massage_add_to_queue_2,
    ];

    readonly Vector2 arrowPosition = new(10, -60);

    protected override float GetArrowDelay() => .1f;

    protected override void SubscribeToCompleteNotification()
    {
        ListenPanels(OnShow, OnShowed, OnClose, OnClosed);
        var bus = NotificationCenter.Instance;
        Listen(bus.ServicePortraitShowed, OnPortraitShowed);
        Listen(bus.ServicePortraitClosed, _ => { });
        Listen(bus.ClientToQueueAdded, OnQueued);
        Listen(bus.ClientScrollInServicePopupRefreshed, _ => PopupShown());
        // Only the premium step collects rewards for the player, so other tags do not listen for
        // spawned collectables.
        if (Tag == level_6_treatment_premium_info)
            Listen(bus.CollectableSpawned, OnCollectable);
    }

    protected override void PostShowStep()
    {
        // Showing can finish after release, and the item, arrow and forced click below belong to a
        // live step only.
        if (IsReleased)
            return;
        if (Tag == level_6_treatment_premium_info)
        {
            GiveOneIfNone(TreatmentItem);
            // The premium step is built around client 100. If that client is gone, the step skips
            // itself rather than wait for an invitation that cannot happen.
            if (!ClientExists(clientID))
            {
                MoveOn();
                return;
            }
        }
        // An open popup starts the arrow delay. A closed one is opened by a forced click only
        // after loading a save, since the player may have had it open before; in normal play the
        // player opens it.
        if (ServicePopupLook.IsOpen)
            StartCounting();
        else if (FromSave)
            ObjectByTag()?.ForceClick(isForce: true, playSound: true);
    }

    protected override void ShowDelayedIndicator()
    {
        if (ServicePopupLook.IsOpen)
            PopupShown();
    }

    void PopupShown()
    {
        // The premium step concerns the massage room only, so the popup of another room gets
        // neither blink nor hand.
        if (Tag == level_6_treatment_premium_info && !ServicePopupLook.IsMassageOpen)
            return;
        var portrait = ServicePopupLook.FirstPortrait;
        // An empty client list has no portrait; the blink and the hand are then skipped, and a
        // later list refresh calls this method again.
        if (portrait != null)
            Overlay?.BlinkImage(portrait, PortraitBlink);
        if (showDragAnim.Contains(Tag) && portrait != null)
        {
            // The count matters only for the premium tag. Four portraits give swipe_diagonal and
            // three give swipe_down, while other tags swipe down at any count.
            var hand =
                Tag == level_6_treatment_premium_info
                && ServicePopupLook.Popup!.CountPortraits() >= PortraitsForDiagonal
                    ? TutorialUIController_QRN.HandAnimType.swipe_diagonal
                    : TutorialUIController_QRN.HandAnimType.swipe_down;
            ShowHand(portrait, arrowPosition, hand);
        }
        if (Tag == first_client_add_to_queue)
            BlockCamera(true);
    }

    void OnPortraitShowed(BaseNotificationEventArgs args)
    {
        Overlay?.StopBlinking();
        HideUiIndicator();
        BlockCamera(false);
    }

    void OnShow(UiPanel panel)
    {
        if (panel != UiPanel.ServicePopup)
            return;
        HideInGameIndicator();
        // The premium text waits for the massage popup; other in-game texts show again in any
        // room's popup.
        if (
            stepInfo.StepInfoType == StepInfoType.InGamePopup
            && (Tag != level_6_treatment_premium_info || ServicePopupLook.IsMassageOpen)
        )
            ShowStep();
    }

    void OnShowed(UiPanel panel)
    {
        if (panel == UiPanel.ServicePopup)
            PopupShown();
    }

    void OnClose(UiPanel panel)
    {
        if (panel != UiPanel.ServicePopup)
            return;
        if (stepInfo.StepInfoType == StepInfoType.InGamePopup)
            TutorialUIController_QRN.HideInGamePopup();
        // Closing counts as completion for this tag, so it never reaches the pointer back to the
        // room as its only way forward.
        if (Tag == level_4_massage_add_to_queue_2)
            MoveOn();
    }

    void OnClosed(UiPanel panel)
    {
        // This one tag gets no pointer back to the room after the popup closes.
        if (panel != UiPanel.ServicePopup || Tag == hair_salon_add_to_queue_4)
            return;
        PointAt(ObjectByTag());
        if (stepInfo.StepInfoType == StepInfoType.InGamePopup && Tag == level_6_treatment_premium_info)
            TutorialUIController_QRN.HideInGamePopup();
    }

    void OnQueued(SendClientToBeautyRoomEventArgs args)
    {
        MoveOn();
        // The delayed close goes through the controller, because this step has already asked the
        // chain to move on.
        if (afterThisStepsCloseServicePopupWhenClientFinishedTreatment.Contains(Tag))
            TutorialController_QRN.Current?.DelayedCloseServiceHover(1);
    }

    void OnCollectable(CollectableSpawnedEventArgs args)
    {
        // All three conditions must hold: a coin, experience or voucher, spawned by the camera's
        // target room, while the popup is open.
        if (
            args.collectable.data.collectableType
                is not (CollectableType.Coin or CollectableType.Exp or CollectableType.Voucher)
            || args.rObj?.Tag != stepInfo.CameraTargetRotatableObjectTag
            || !ServicePopupLook.IsOpen
        )
            return;
        // A spawned coin also triggers collection of experience and vouchers already lying on the
        // same object.
        foreach (var type in (CollectableType[])[CollectableType.Coin, CollectableType.Exp, CollectableType.Voucher])
            args.rObj.CollectAllCollectableOfType(type);
    }

    public override void OnRelease()
    {
        // Ending by a closed popup may skip OnPortraitShowed, so the blink, hand and camera block
        // are cleared here as well.
        Overlay?.StopBlinking();
        HideUiIndicator();
        BlockCamera(false);
        HideInGameIndicator();
        base.OnRelease();
    }
}

/// <summary>The hand on the first waiting client of a room's popup, until the player looks at a client of that kind.</summary>
public sealed class TapFirstClientInSpecificServiceStep : DelayedArrowTutorialStep
{
    const float PortraitAngle = 135;

    readonly Vector2 arrowPosition = new(-65, -110);

    /// <summary>
    /// Used for both the tooltip that completes the step and the room whose popup may show the
    /// text.
    /// </summary>
    TreatmentRoomType TargetType =>
        Tag == shampoo_requirements_vignette ? TreatmentRoomType.Hairdresser : TreatmentRoomType.Default;

    protected override float GetArrowDelay() => .1f;

    protected override void SubscribeToCompleteNotification()
    {
        ListenPanels(OnShow, OnShowed, OnClose, OnClosed);
        var bus = NotificationCenter.Instance;
        Listen(bus.ServicePortraitShowed, _ => HideUiIndicator());
        Listen(bus.ClientScrollInServicePopupRefreshed, _ => PopupShown());
        Listen(bus.ShowClientTooltip, OnTooltip);
    }

    protected override void PostShowStep()
    {
        if (ServicePopupLook.IsOpen)
            StartCounting();
    }

    protected override void ShowDelayedIndicator()
    {
        if (ServicePopupLook.IsOpen)
            PopupShown();
    }

    void PopupShown()
    {
        // For the shampoo tag, a popup of any other room must not draw the hand, since a client
        // there would not complete the step.
        if (Tag == shampoo_requirements_vignette && ServicePopupLook.RoomType != TreatmentRoomType.Hairdresser)
            return;
        if (ServicePopupLook.FirstPortrait is { } portrait)
            ShowTutorialArrowUI(
                portrait,
                arrowPosition,
                stepInfo.uiArrowData.scale,
                PortraitAngle,
                TutorialUIController_QRN.HandAnimType.point_down
            );
    }

    void OnShow(UiPanel panel)
    {
        if (panel != UiPanel.ServicePopup)
            return;
        HideInGameIndicator();
        // The pointer in the scene is hidden for any room, but the text returns only in a room of
        // the target type.
        if (stepInfo.StepInfoType == StepInfoType.InGamePopup && ServicePopupLook.RoomType == TargetType)
            ShowStep();
    }

    void OnShowed(UiPanel panel)
    {
        if (panel == UiPanel.ServicePopup)
            PopupShown();
    }

    void OnClose(UiPanel panel)
    {
        if (panel == UiPanel.ServicePopup && stepInfo.StepInfoType == StepInfoType.InGamePopup)
            TutorialUIController_QRN.HideInGamePopup();
    }

    void OnClosed(UiPanel panel)
    {
        if (panel != UiPanel.ServicePopup)
            return;
        PointAt(ObjectByTag());
        if (stepInfo.StepInfoType == StepInfoType.InGamePopup)
            TutorialUIController_QRN.HideInGamePopup();
    }

    void OnTooltip(ShowClientTooltipEventArgs args)
    {
        // The client's own wave type is compared, not the room's, so opening a tooltip of another
        // kind changes nothing.
        if (args.client.GetSolvaneCharacterInfo().GetClientWaveType() == TargetType)
            MoveOn();
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        HideInGameIndicator();
        base.OnRelease();
    }
}

/// <summary>Once a room's popup is open, the hand on its booking panel; done when the player opens it or the popup.</summary>
public sealed class BookingInfoStep : BaseTutorialStep
{
    const float BookingAngle = 45;

    readonly Vector2 arrowPosition = new(-117, 66);

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        // A popup that is already open would raise no new showed event, so its state is tested
        // before listening.
        if (ServicePopupLook.IsOpen)
            SetConditionFulified();
        else
            ListenPanelShowed(OnPopupShowed);
    }

    void OnPopupShowed(UiPanel panel)
    {
        // Once the step is active, reopening the popup must not fulfil the condition again.
        if (panel == UiPanel.ServicePopup && !IsActive)
            SetConditionFulified();
    }

    protected override void SubscribeToCompleteNotification()
    {
        // If the booking panel is missing or hidden, no hand is drawn, but the listeners below are
        // still added and the step can still end.
        if (ServicePopupLook.Popup?.GetBookingPanel() is { ActiveInHierarchy: true } booking)
            ShowTutorialArrowUI(
                booking,
                arrowPosition,
                stepInfo.uiArrowData.scale,
                BookingAngle,
                TutorialUIController_QRN.HandAnimType.point_down
            );
        // Either closing the room popup or opening the counter popup completes the step, so
        // leaving early does not leave the player stuck.
        ListenPanelClose(OnClose);
        ListenPanelShow(OnShow);
    }

    void OnShow(UiPanel panel)
    {
        if (panel == UiPanel.ServiceCounterPopup)
            MoveOn();
    }

    void OnClose(UiPanel panel)
    {
        if (panel == UiPanel.ServicePopup)
            MoveOn();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideUiIndicator();
    }
}

/// <summary>The hand on a room until one of its client's item needs is served; a chapter's reward sends it back.</summary>
public sealed class ItemClientStep : BaseTutorialStep
{
    protected override void SubscribeToCompleteNotification()
    {
        var bus = NotificationCenter.Instance;
        Listen(bus.ClientItemd, OnItemd);
        ListenPanelShowed(_ => { });
        ListenPanelClose(OnClose);
        Listen(bus.ChapterRewardCollected, OnChapterReward);
    }

    protected override void PostShowStep() => PointAt(ObjectByTag());

    void OnItemd(ClientItemdEventArgs args)
    {
        HideInGameIndicator();
        // Removed before MoveOn, so another item notification cannot advance the chain a second
        // time.
        Unlisten(NotificationCenter.Instance.ClientItemd, OnItemd);
        MoveOn();
    }

    void OnClose(UiPanel panel)
    {
        if (panel == UiPanel.ClientCardNew)
            HideUiIndicator();
    }

    void OnChapterReward(ChapterStoryEventArgs args)
    {
        // Only the chapter whose code equals the machine tag rewinds the chain; other rewards, or
        // an event without a chapter, are ignored.
        if (args.storyChapter?.Code == stepInfo.TargetMachineTag)
            GoBack(0);
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideInGameIndicator();
        HideUiIndicator();
    }
}

/// <summary>
/// Waits until a working room offers its last small talk and nothing covers the island, then the hand on the room until
/// the player opens the talk.
/// </summary>
public sealed class ChitChatAppearStep : BaseTutorialStep
{
    /// <summary>
    /// Found when waiting begins and looked up again when the step activates, as a different room
    /// may hold the badge by then.
    /// </summary>
    TreatmentRoom? treatmentRoom;

    public override bool HasCondition() => true;

    static TreatmentRoom? FindRoom() =>
        Scenes
            .FindAll<TreatmentRoom>()
            .Find(room =>
                room.state == RotatableObject.State.working
                && room.GetBadgeController()?.currentBadge == BadgeType.LastSmallTalk
            );

    /// <summary>
    /// Retests the remembered room rather than searching again. Its badge is read afresh, because
    /// it can change while panels are open.
    /// </summary>
    bool ConditionPassed() =>
        IsStackEmptyExpectSmallClouds()
        && treatmentRoom != null
        && treatmentRoom.GetBadgeController()?.currentBadge == BadgeType.LastSmallTalk;

    protected override void SubscribeToConditionNotification()
    {
        treatmentRoom = FindRoom();
        // Registered before the condition is tested, so a last-small-talk badge that disappears
        // during the wait also moves the chain on.
        Listen(NotificationCenter.Instance.HideBadge, OnHideBadge);
        if (ConditionPassed())
            SetConditionFulified();
        else
            ListenPanelClosed(OnClosed);
    }

    void OnClosed(UiPanel panel)
    {
        if (IsActive || !ConditionPassed())
            return;
        // Unsubscribing first keeps later panel closings from fulfilling the condition again.
        UnlistenPanelClosed(OnClosed);
        SetConditionFulified();
    }

    protected override void SubscribeToCompleteNotification()
    {
        treatmentRoom = FindRoom();
        PointAt(treatmentRoom);
        if (treatmentRoom != null)
        {
            // The two-dimensional offset is laid on the ground plane: an offset of (2, 3) moves
            // the target by 2 in x and 3 in z and leaves the height unchanged.
            var offset = InGameTutorialArrowHelper.GetCameraOffset(treatmentRoom);
            Overlay?.TargetCameraToPositionWithoutStep(
                treatmentRoom.position.ToWorld() + new Vector3(offset.X, 0, offset.Y)
            );
        }
        Listen(NotificationCenter.Instance.SmallTalkOpened, OnSmallTalk);
    }

    void OnHideBadge(BadgeTypeEventArgs args)
    {
        if (args.badgeType == BadgeType.LastSmallTalk)
            MoveOn();
    }

    void OnSmallTalk(BaseNotificationEventArgs args)
    {
        // Only opening the talk marks this tutorial as completed; moving on through a hidden badge
        // leaves the flag untouched.
        GameState.Get().ChitChatTutorialCompleted = true;
        MoveOn();
    }

    public override void OnRelease()
    {
        HideInGameIndicator();
        base.OnRelease();
    }
}
