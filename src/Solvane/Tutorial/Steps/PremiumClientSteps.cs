using static Solvane.StepTag;
using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>What the premium guest's steps point at: the client card, its shelf, and the clients on their way.</summary>
public static class PremiumLookup
{
    public static ClientCardV3Initializer? Card =>
        UIManager.IsPanelShown(UiPanel.ClientCardNew)
            ? UIManager.Find<ClientCardV3Initializer>(UiPanel.ClientCardNew)
            : null;

    public static ClientCardV3UI? CardView => Card is { } card ? card.Owner.GetInChildren<ClientCardV3UI>() : null;

    public static ServiceHoverUI? ServiceView =>
        Scenes.Find<ServiceHoverUI>() is { Owner.ActiveInHierarchy: true } view ? view : null;

    public static CameraController? Camera => TreatmentPopup.Camera;

    public static ClientController Clients => ReferenceHolder.Get().clientController;

    /// <summary>The client that the service popup shows in treatment.</summary>
    public static SolvaneCharacterInfo? ServiceClient =>
        ServiceView?.GetCustomerPanelController().GetCustomerPortrait().data?.customerInfo;

    /// <summary>Going back: to the step that the asset names first, if any.</summary>
    public static void GoBack(BaseTutorialStep step)
    {
        if (step.GetPrevStep(0) is { } back)
            step.set.SetStep(back, checkRollback: false, fromSave: false);
    }

    public static bool WalkingOrInBed(IState? state) =>
        state is SolvaneClientGoToTreatRoomState or SolvaneClientInBedState;
}

/// <summary>The camera follows the boat that brings the first premium guest until it docks; input is held the while.</summary>
public sealed class FollowBoatStep : DelayedArrowTutorialStep
{
    public BoatsController.BoatType boatType;
    bool blocking;

    protected override float GetArrowDelay() => 1.5f;

    static Boat? BoatOf(BoatsController.BoatType type) => ReferenceHolder.Get().boatsController.GetBoatByType(type);

    protected override void SubscribeToCompleteNotification()
    {
        boatType = BoatsController.BoatType.Boat1;
        if (BoatOf(boatType)?.BoatCurrentStatus is not (Boat.BoatStatus.boatDriveIn or Boat.BoatStatus.boatFree))
        {
            set.SetNextStep();
            return;
        }
        Listen(NotificationCenter.Instance.BoatDockCompleted, OnDocked);
        StartCounting();
        blocking = true;
        UIManager.Show(UiPanel.UIBlocker);
    }

    protected override void ShowDelayedIndicator()
    {
        if (BoatOf(boatType)?.Owner.Children.FirstOrDefault() is { } hull)
            PremiumLookup.Camera?.FollowSceneObject(hull);
    }

    void OnDocked(BoatDockEventArgs args)
    {
        if (args.boatType == BoatsController.BoatType.Boat1)
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        PremiumLookup.Camera?.StopFollowing();
        if (blocking)
            UIManager.Close(UiPanel.UIBlocker);
        blocking = false;
    }
}

/// <summary>Waits for the hut of the step's tag to be unwrapped, then moves on at once.</summary>
public sealed class FollowClientFromGuestHouseToRelaxRoomStep : BaseTutorialStep
{
    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification() =>
        Listen(NotificationCenter.Instance.DummyRemoved, OnDummyRemoved);

    void OnDummyRemoved(DummyRemovedEventArgs args)
    {
        if (args.Obj.Tag == stepInfo.CameraTargetRotatableObjectTag && !IsActive)
            SetConditionFulified();
    }

    protected override void SubscribeToCompleteNotification()
    {
        Log.Error("skip following VIP!");
        set.SetNextStep();
    }
}

/// <summary>The camera follows the first client of the lobby to her treatment; she leaving treated sends the chain back.</summary>
public sealed class FollowClientFromGuestHouseToServiceStep : DelayedArrowTutorialStep
{
    public ISolvaneClient? iClient;

    public override bool HasCondition() => true;

    protected override float GetArrowDelay() => 1;

    protected override void SubscribeToConditionNotification()
    {
        iClient = ReferenceHolder.Get().LobbySpawner.Clients.First?.Value.client;
        var state = iClient?.GetState();
        if (PremiumLookup.WalkingOrInBed(state) || state is SolvaneClientWaitState)
        {
            Listen(
                () => PremiumLookup.Clients.OnTreatmentEnter += OnTreatmentEnter,
                () => PremiumLookup.Clients.OnTreatmentEnter -= OnTreatmentEnter
            );
            Listen(NotificationCenter.Instance.ServiceEneded, _ => PremiumLookup.GoBack(this));
            StartCounting();
        }
        else if (state is SolvaneClientHealingState)
            set.SetNextStep();
    }

    protected override void ShowDelayedIndicator()
    {
        if (PremiumLookup.ServiceView != null)
            TutorialController_QRN.CloseServiceHover();
        iClient?.GetAI().StartFollowing();
    }

    void OnTreatmentEnter(TreatmentRoomType type) => set.SetNextStep();

    protected override void SubscribeToCompleteNotification() =>
        Listen(
            () => PremiumLookup.Clients.OnTreatmentEnter += OnTreatmentEnter,
            () => PremiumLookup.Clients.OnTreatmentEnter -= OnTreatmentEnter
        );

    public override void OnRelease()
    {
        PremiumLookup.Camera?.StopFollowing();
        base.OnRelease();
    }
}

/// <summary>
/// The camera follows the hut's guest to the treatment of the step's room kind; then the player taps that room. A
/// treatment's end sends the chain back.
/// </summary>
public sealed class GoToServiceStep : BaseTutorialStep
{
    /// <summary>The resort's first hut, where the first premium guest rests.</summary>
    public const string Hut = "RelaxRoom3";

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        if (
            SolvaneAreasMapController.Current?.FindRotatableObject(Hut) is RelaxRoom hut
            && hut.clientList.First?.Value is { } guest
        )
        {
            var state = guest.GetState();
            if (PremiumLookup.WalkingOrInBed(state))
            {
                Listen(
                    () => PremiumLookup.Clients.OnTreatmentEnter += OnTreatmentEnter,
                    () => PremiumLookup.Clients.OnTreatmentEnter -= OnTreatmentEnter
                );
                guest.GetAI().StartFollowing();
            }
            else if (state is SolvaneClientHealingState && !IsActive)
                SetConditionFulified();
        }
        else
            Listen(
                () => PremiumLookup.Clients.OnTreatmentEnter += OnTreatmentEnter,
                () => PremiumLookup.Clients.OnTreatmentEnter -= OnTreatmentEnter
            );
        Listen(NotificationCenter.Instance.TreatmentEneded, _ => PremiumLookup.GoBack(this));
    }

    void OnTreatmentEnter(TreatmentRoomType type)
    {
        if (type != stepInfo.treatmentRoomType || IsActive)
            return;
        PremiumLookup.Clients.OnTreatmentEnter -= OnTreatmentEnter;
        SetConditionFulified();
    }

    protected override void SubscribeToCompleteNotification() =>
        Listen(NotificationCenter.Instance.OnClickWorking, OnClickWorking);

    /// <summary>
    /// She is in treatment, out of sight: the camera stops following her and goes to the room, which the hand points at,
    /// or the room could stay off screen.
    /// </summary>
    protected override void PostShowStep()
    {
        if (IsReleased || TreatmentPopup.TargetOf(stepInfo) is not { } room)
            return;
        PremiumLookup.Camera?.StopFollowing();
        Overlay?.TargetCamera(room, stepInfo);
        ShowIndictator(room, HandAnimType.point_down);
    }

    void OnClickWorking(DummyRemovedEventArgs args)
    {
        if (args.Obj.Tag == stepInfo.CameraTargetRotatableObjectTag)
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        HideInGameIndicator();
        PremiumLookup.Camera?.StopFollowing();
        base.OnRelease();
    }
}

/// <summary>The hut is opened from the HUD's premium-suite button, or by a tap on it.</summary>
public sealed class ClickPremiumHutButtonStep : DelayedArrowTutorialStep
{
    public Vector2 arrowPosition = new(-87, 30);

    protected override void SubscribeToCompleteNotification() =>
        Listen(NotificationCenter.Instance.OnClickWorking, OnClickWorking);

    protected override void PostShowStep()
    {
        StopCounting();
        StartCounting();
    }

    protected override void ShowDelayedIndicator()
    {
        if (HUDPanelUI.Current?.GetPremiumSuiteButton() is { } button)
            ShowTutorialArrowUI(button.Owner, arrowPosition, stepInfo.uiArrowData.scale, 45, HandAnimType.point_down);
    }

    void OnClickWorking(DummyRemovedEventArgs args)
    {
        if (args.Obj.Tag == stepInfo.CameraTargetRotatableObjectTag)
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}

/// <summary>In a room's service popup, the player goes back to the premium guest; done when she is in treatment there.</summary>
public sealed class InvitePremiumClientStep : BaseTutorialStep
{
    public Vector2 arrowPosition = new(130, -120);

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        Listen(NotificationCenter.Instance.ClientToQueueAdded, _ => set.SetNextStep());
        if (PremiumLookup.ServiceView != null)
            Check();
        else
            Listen(() => UIComponent.OnShowed += OnShowed, () => UIComponent.OnShowed -= OnShowed);
    }

    void OnShowed(UiPanel panel)
    {
        if (panel == UiPanel.ServicePopup)
            Check();
    }

    void Check()
    {
        if (IsActive || IsReleased)
            return;
        if (PremiumLookup.ServiceClient is { IsWaveClient: false })
            set.SetNextStep();
        else
            SetConditionFulified();
    }

    protected override void SubscribeToCompleteNotification()
    {
        if (PremiumLookup.ServiceView?.backToSuiteButton?.Owner is { } back)
            ShowTutorialArrowUI(back, arrowPosition, stepInfo.uiArrowData.scale, -135, HandAnimType.point_down);
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}

/// <summary>The premium guest is sent to treatment from the client card; closing the card unsent goes back.</summary>
public class SendToBeautyRoomObjectStep : DelayedArrowTutorialStep
{
    public const float BASE_DELAY = 2;
    public static readonly FocusRect SendRect = new(540, -292, 410, 310);

    /// <summary>
    /// The hand comes from the button's upper left and points down into its lower left corner, below and before its
    /// word: level with the word, the nodding finger touched the first letter of a long one (German, Thai). The finger
    /// is kept inside the corner through its whole bob (<see cref="TutorialArrowUI.KeepFingerInside"/>).
    /// </summary>
    const float ArrowAngle = 45;

    protected override float GetArrowDelay() => BASE_DELAY;

    protected override void SubscribeToCompleteNotification()
    {
        // Send counts only once she is on her way, so the guided order's needs are made sure of first: what a reload,
        // a lost delivery or free play in between used up would leave the lesson going round.
        if (Tag == l6_client_card_send_treatment)
            EnsureNeeds(TutorialController_QRN.Database.relaxMassageBeautyPack);
        else if (Tag == redirect_to_premium_hut)
            EnsureNeeds(TutorialController_QRN.Database.relaxHairdresserBeautyPack);
        Listen(NotificationCenter.Instance.TreatemntInfoButtonClickedInRelaxHutPopup, OnSend);
        Listen(() => UIComponent.OnShowed += OnShowed, () => UIComponent.OnShowed -= OnShowed);
        ListenPanelClosed(OnClosed);
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        if (PremiumLookup.Card != null)
            ShowDelayedIndicator();
        else
            PointAtSuite();
    }

    /// <summary>Gives what the order needs and the player lacks, its luxuries among them.</summary>
    static void EnsureNeeds(BeautyPackDataInfo? order)
    {
        var player = GameState.Get();
        foreach (var need in order?.RequiredItems ?? [])
            if (need.amount - player.GetItemCount(need.item) is > 0 and var lacking)
                player.AddResource(need.item, lacking, canExceedLimit: true, EconomySource.Tutorial);
    }

    /// <summary>With her card shut, the hand on her suite, that opens it; a step without a suite waits for the card.</summary>
    void PointAtSuite()
    {
        if (stepInfo.CameraTargetRotatableObjectTag != "" && ObjectByTag() is { } suite)
            PointAt(suite);
    }

    void OnShowed(UiPanel panel)
    {
        if (panel != UiPanel.ClientCardNew)
            return;
        HideInGameIndicator();
        StartCounting();
        if (Tag != l6_client_card_send_treatment)
            return;
        if (PremiumLookup.Card?.GetClientActionButton() is { } send)
            ShowVignette(send, 24, TutorialFocusVignetteAnimationCurveType.LargeScale);
        else
            ShowVignette(
                SendRect.X,
                SendRect.Y,
                SendRect.Width,
                SendRect.Height,
                TutorialFocusVignetteAnimationCurveType.LargeScale
            );
    }

    protected override void ShowDelayedIndicator()
    {
        if (PremiumLookup.Card?.GetClientActionButton() is { } send)
            ShowTutorialArrowUI(
                send,
                Corner(send.Rect.Size),
                stepInfo.uiArrowData.scale,
                ArrowAngle,
                HandAnimType.point_down
            );
    }

    /// <summary>The hand's point with the finger at rest on the button's lower left corner; it is then moved in.</summary>
    static Vector2 Corner(Vector2 button) => -button / 2 - TutorialArrowUI.Finger(Vector2.Zero, ArrowAngle, 0);

    void OnSend(BaseNotificationEventArgs args)
    {
        UIComponent.OnClosed -= OnClosed;
        PremiumLookup.Card?.Exit();
        set.SetNextStep();
    }

    void OnClosed(UiPanel panel)
    {
        if (panel != UiPanel.ClientCardNew)
            return;
        if (GetPrevStep(0) is not null)
            PremiumLookup.GoBack(this);
        else if (!IsReleased)
        {
            StopCounting();
            HideUiIndicator();
            UIManager.Close(UiPanel.TutorialFocusVignette);
            PointAtSuite();
        }
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideUiIndicator();
        HideInGameIndicator();
        UIManager.Close(UiPanel.TutorialFocusVignette);
    }
}

/// <summary>As <see cref="SendToBeautyRoomObjectStep"/>, with a condition met the moment it is asked.</summary>
public sealed class SendToBeautyRoomObjectWithSpecialConditionStep : SendToBeautyRoomObjectStep
{
    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification() => SetConditionFulified();
}

/// <summary>The enhancements that the order lacks are dragged from the card's shelf, the hand on each in turn.</summary>
public sealed class DeliverEnhancementsStep : BaseTutorialStep
{
    public Vector2 arrowPosition = new(10, -60);
    public EnhancedTreatmentShelfUI? shelfUI;

    protected override void SubscribeToCompleteNotification()
    {
        var bus = NotificationCenter.Instance;
        ListenHovers(OnHoverOpened, OnHoverClosed);
        Listen(bus.DraggableEnhancementShowed, _ => HideUiIndicator());
        Listen(bus.DraggableEnhancementClosed, _ => Point());
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        FindShelf();
        Point();
    }

    /// <summary>The shelf is a panel of its own, filled just before it says it opened.</summary>
    void FindShelf()
    {
        if (Scenes.Find<EnhancedTreatmentShelfUI>(includeInactive: true) is { } shelf)
            shelfUI = shelf;
        else if (
            PremiumLookup.CardView?.treatmentInfoPanel.Owner.GetInChildren<EnhancedTreatmentShelfUI>() is { } inCard
        )
            shelfUI = inCard;
    }

    /// <summary>The shelf's offer of the first needed enhancement that is not yet ticked.</summary>
    internal static SceneObject? NextOffer(EnhancedTreatmentShelfUI shelf)
    {
        var missing = shelf
            .enhancedShelfSelectedProductManager.GetViews()
            .Select(view => view.data)
            .FirstOrDefault(need => need is { Item: not null, isCheckMarkOn: false });
        if (missing is null)
            return null;
        return shelf
            .enhancedShelfScroll.GetViews()
            .FirstOrDefault(offer => offer.data?.Item?.reference.ToString() == missing.Item.reference.ToString())
            ?.Owner;
    }

    void Point()
    {
        if (shelfUI == null)
            return;
        if (NextOffer(shelfUI) is { } offer)
            ShowHand(offer, arrowPosition, HandAnimType.swipe_down);
        else
            HideUiIndicator();
    }

    void OnHoverOpened(HoverNotificationEventArgs args)
    {
        if (args.HoverType != HoverType.EnhancedItem)
            return;
        FindShelf();
        Point();
    }

    void OnHoverClosed(HoverNotificationEventArgs args)
    {
        if (args.HoverType == HoverType.EnhancedItem)
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}

/// <summary>Moves on once the client card starts closing.</summary>
public sealed class ClientCardBlinkItemStep : BaseTutorialStep
{
    protected override void SubscribeToCompleteNotification()
    {
        Listen(() => UIComponent.OnClose += OnClose, () => UIComponent.OnClose -= OnClose);
    }

    void OnClose(UiPanel panel)
    {
        if (panel == UiPanel.ClientCardNew)
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}

/// <summary>The client card is closed.</summary>
public sealed class CloseClientCardPopupStep : CloseScreenStep
{
    protected override UiPanel Screen => UiPanel.ClientCardNew;

    protected override ButtonUI? CloseButton => PremiumLookup.CardView?.closeButton;
}
