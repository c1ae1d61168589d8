using System.Globalization;
using static Solvane.StepTag;
using static Solvane.TutorialUIController_QRN;
using TierType = Solvane.EnhancedConciergeInitializer.TierType;

namespace Solvane;

/// <summary>What the concierge steps point at: the building, the popup's tier cards, enhancement slots and order button.</summary>
public static class ConciergeLookup
{
    /// <summary>Around an element of the popup, wherever the window's shape has put it.</summary>
    public const float VignetteMargin = 24;

    public static EnhancedConciergeInitializer? Initializer =>
        UIManager.Find<EnhancedConciergeInitializer>(UiPanel.EnhancedConciergePopup);

    /// <summary>Its object is on and it is on the stack.</summary>
    public static bool IsActive =>
        UIManager.IsOnStack(UiPanel.EnhancedConciergePopup)
        && Initializer is { } popup
        && popup.Owner.ActiveInHierarchy;

    static EnhancedConciergeUI? View => IsActive ? Initializer?.conciergeController.popupUI : null;

    public static SceneObject? TierCard(int tier) =>
        View?.tierCards.FirstOrDefault(card => (int)card.tierType == tier)?.Owner;

    /// <summary>The slot of an enhancement, counted from 1 as the step data gives it.</summary>
    public static SceneObject? Slot(int index) =>
        View?.tierOffersView.enhancedConciergeTierOffer.ElementAtOrDefault(index - 1)?.popupUI?.Owner;

    public static SceneObject? OrderButton => View?.tierOffersView.orderButton.Owner;

    /// <summary>The button that collects the tutorial's vouchers, while the popup shows them.</summary>
    public static SceneObject? VouchersButton =>
        View?.collectVoucherPanel is { ActiveInHierarchy: true } ? View.collectVoucherButton.Owner : null;

    public static SceneObject? CollectButton =>
        EnhancedDeliveryInitializer.IsOpen
            ? UIManager
                .Find<EnhancedDeliveryInitializer>(UiPanel.EnhancedDeliveryPopup)
                ?.enhancedDeliveryController.popupUI.collectOrder.Owner
            : null;

    /// <summary>The static building that the step names.</summary>
    public static StaticInteractableObject? StaticRoom(LockedFeature feature) =>
        Scenes.FindAll<StaticInteractableObject>().Find(found => found.Feature == feature);

    public static int ReadNumber(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}

/// <summary>
/// The base of the concierge's order steps: the first order is shown with a vignette around each element, the second
/// with the hand on it.
/// </summary>
public abstract class ConciergeTutorialStep : DelayedArrowTutorialStep
{
    public bool pinArrow;
    public bool useVignette;

    /// <summary>The hand on the step's static building, and the camera to it, while the popup is shut.</summary>
    protected void PointAtBuilding()
    {
        if (ConciergeLookup.StaticRoom(FeatureOf(stepInfo.staticRoom)) is { } building)
        {
            ShowIndictator(building.Owner, Vector3.Zero);
            Overlay?.TargetCameraToPositionWithStep(building.Owner.Position, stepInfo);
        }
        else
            Log.Error($"static room not found: {stepInfo.staticRoom}");
    }

    /// <summary>A tap on the opened concierge building.</summary>
    protected static bool OpensConcierge(LockedFeatureEventArgs args) =>
        args is { lockedFeture: LockedFeature.concierge, status: UnlockableData.FeatureStatus.unlocked };

    /// <summary>
    /// The hand on the element, or beside it at its own angle; without one, at its usual point of the canvas.
    /// </summary>
    protected void ArrowOn(
        SceneObject? element,
        Vector2 canvasPoint,
        float angle,
        Vector2 beside = default,
        float? besideAngle = null
    )
    {
        var (target, at) =
            element != null ? (element, beside) : (UIManager.PanelObject(UiPanel.MainCanvas), canvasPoint);
        if (element != null && besideAngle is { } own)
            angle = own;
        if (target != null)
            ShowTutorialArrowUI(target, at, stepInfo.uiArrowData.scale, angle, HandAnimType.point_down);
    }

    /// <summary>Around the element; without one, around its usual place on the canvas.</summary>
    protected void VignetteOn(SceneObject? element, FocusRect usual, TutorialFocusVignetteAnimationCurveType curve)
    {
        if (element != null)
            ShowVignette(element, ConciergeLookup.VignetteMargin, curve);
        else
            ShowVignette(usual.X, usual.Y, usual.Width, usual.Height, curve);
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}

/// <summary>The concierge vouchers of the tutorial are collected in its popup; the hand on the building while it is shut.</summary>
public sealed class CollectVouchersStep : BaseTutorialStep
{
    protected override void SubscribeToCompleteNotification()
    {
        if (Tag == collect_order_vouchers)
            StoryNotificationCenter.Instance.story.InvokeUpdate();
        Listen(NotificationCenter.Instance.TutorialVouchersCollected, _ => set.SetNextStep());
        ListenPanelClosed(OnClosed);
        ListenPanelShow(OnShow);
        ListenPanelShowed(OnShowed);
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        if (ConciergeLookup.IsActive)
            ArrowOnCollect();
        else
            OnClosed(UiPanel.Default);
    }

    void OnShow(UiPanel panel)
    {
        if (panel == UiPanel.EnhancedConciergePopup)
            HideInGameIndicator();
    }

    void OnShowed(UiPanel panel)
    {
        if (panel == UiPanel.EnhancedConciergePopup)
            ArrowOnCollect();
    }

    /// <summary>
    /// The hand on the popup's collect button, while the popup shows the vouchers to collect. It points at the button's
    /// end from beside it: over the button it would hide its word, and from above the name of the vouchers.
    /// </summary>
    void ArrowOnCollect()
    {
        if (ConciergeLookup.VouchersButton is { } collect)
            ShowTutorialArrowUI(
                collect,
                new(collect.Rect.Size.X / 2 - CollectInset, -TutorialArrowUI.Lift),
                stepInfo.uiArrowData.scale,
                -90,
                HandAnimType.point_down
            );
    }

    /// <summary>How far inside the collect button's end the finger touches, in canvas units.</summary>
    const float CollectInset = 24;

    void OnClosed(UiPanel panel)
    {
        if (!UIManager.IsStackEmpty)
            return;
        HideUiIndicator();
        if (Scenes.Find<Concierge>() is { } concierge)
            ShowIndictator(concierge.Owner, Vector3.Zero);
    }

    public override void OnRelease()
    {
        HideInGameIndicator();
        HideUiIndicator();
        base.OnRelease();
    }
}

/// <summary>A tier card is pressed in the concierge popup, which the player first opens from its building.</summary>
public sealed class ConciergeSelectTierStep : ConciergeTutorialStep
{
    public int tier = 1;
    public readonly List<StepTag> useVignetteSteps = [first_order_select_tier];
    public readonly List<StepTag> arrowSteps = [second_order_select_tier];

    public readonly Dictionary<int, FocusRect> vignetteRects = new()
    {
        [1] = new(-300.5f, -123.3f, 700, 700),
        [2] = new(93.5f, -123.3f, 700, 700),
        [3] = new(499, -123.3f, 700, 700),
    };

    public readonly Dictionary<int, Vector2> arrowVectors = new()
    {
        [1] = new(-300, -123),
        [2] = new(93.23f, -400),
        [3] = new(499, -123.3f),
    };

    bool waitingForPopup;

    public override bool HasCondition() => true;

    protected override float GetArrowDelay() => 0.5f;

    protected override void SubscribeToConditionNotification()
    {
        if (ConciergeLookup.IsActive)
        {
            SetConditionFulified();
            return;
        }
        var clicked = NotificationCenter.Instance.OnClickStaticInteractable;
        Unlisten(clicked, OnStaticClicked);
        Listen(clicked, OnStaticClicked);
        PointAtBuilding();
    }

    void OnStaticClicked(LockedFeatureEventArgs args)
    {
        if (!OpensConcierge(args) || IsActive)
            return;
        HideInGameIndicator();
        SetConditionFulified();
    }

    protected override void SubscribeToCompleteNotification()
    {
        useVignette = useVignetteSteps.Contains(Tag);
        // The first order's words ask for a tap too ("Tap Basic."): its hand comes with the vignette.
        pinArrow = arrowSteps.Contains(Tag) || useVignette;
        tier = ConciergeLookup.ReadNumber(stepInfo.TargetMachineTag);
        Listen(NotificationCenter.Instance.OnEnhancedTierCardClicked, OnTierClicked);
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        if (useVignette)
        {
            if (ConciergeLookup.IsActive)
                ShowTierVignette();
            else if (!waitingForPopup)
            {
                waitingForPopup = true;
                Listen(() => UIComponent.OnShowed += OnShowed, () => UIComponent.OnShowed -= OnShowed);
            }
        }
        if (pinArrow)
            StartCounting();
    }

    void OnShowed(UiPanel panel)
    {
        if (panel != UiPanel.EnhancedConciergePopup)
            return;
        UIComponent.OnShowed -= OnShowed;
        ShowTierVignette();
    }

    void ShowTierVignette() =>
        VignetteOn(
            ConciergeLookup.TierCard(tier),
            vignetteRects[tier],
            TutorialFocusVignetteAnimationCurveType.LargeScale
        );

    protected override void ShowDelayedIndicator() => ArrowOn(ConciergeLookup.TierCard(tier), arrowVectors[tier], 180);

    void OnTierClicked(EnhanceOrderEventArgs args)
    {
        if ((int)args.tierType == tier)
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        HideInGameIndicator();
        base.OnRelease();
    }
}

/// <summary>The step's enhancement is chosen among the tier's slots.</summary>
public sealed class ConciergeSelectEnhancementStep : ConciergeTutorialStep
{
    public ItemRef? item;
    public int index;
    public readonly List<StepTag> useVignetteSteps = [first_order_select_enhancement];
    public readonly List<StepTag> arrowSteps = [second_order_select_enhancement];

    public readonly Dictionary<int, FocusRect> vignetteRects = new()
    {
        [1] = new(-375.8f, -77, 500, 600),
        [2] = new(-67.3f, -77, 500, 600),
        [3] = new(247.8f, -77, 500, 600),
        [4] = new(562.2f, -77, 500, 600),
    };

    public readonly Dictionary<int, Vector2> arrowVectors = new()
    {
        [1] = new(-377.5f, -320),
        [2] = new(93.23f, 67.6f),
        [3] = new(499, -123.3f),
        [4] = new(499, -123.3f),
    };

    protected override float GetArrowDelay() => 0.75f;

    protected override void SubscribeToCompleteNotification()
    {
        useVignette = useVignetteSteps.Contains(Tag);
        // "Tap the towel." under its vignette: the hand on the towel too.
        pinArrow = arrowSteps.Contains(Tag) || useVignette;
        index = ConciergeLookup.ReadNumber(stepInfo.TargetMachineTag);
        item = ItemRef.Parse(stepInfo.CameraTargetRotatableObjectTag);
        Listen(NotificationCenter.Instance.OnEnhancedCardClicked, OnCardClicked);
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        if (useVignette)
            VignetteOn(
                ConciergeLookup.Slot(index),
                vignetteRects[index],
                TutorialFocusVignetteAnimationCurveType.SmallBounce
            );
        if (pinArrow)
            StartCounting();
    }

    protected override void ShowDelayedIndicator() => ArrowOn(ConciergeLookup.Slot(index), arrowVectors[index], 180);

    void OnCardClicked(EnhanceOrderEventArgs args)
    {
        if (args.item is { } chosen && chosen == item)
            set.SetNextStep();
    }
}

/// <summary>The order is placed: the delivery popup opens.</summary>
public sealed class ConciergeOrderStep : ConciergeTutorialStep
{
    public Vector2 arrowPosition = new(-190, -397);

    /// <summary>
    /// Below the order button, pointing up at its lower right: the price to its left, its word and the time to its right
    /// stay readable.
    /// </summary>
    static readonly Vector2 BelowOrder = new(110, -105);

    const float PointingUp = 180;

    /// <summary>At its usual point of the canvas the hand comes from the order button's left.</summary>
    const float CanvasAngle = 90;
    public static readonly FocusRect OrderRect = new(-7.6f, -335.1f, 646.1f, 230.8f);
    public readonly List<StepTag> useVignetteSteps = [first_order_order];
    public readonly List<StepTag> arrowSteps = [second_order_order];

    protected override float GetArrowDelay() => 0.25f;

    protected override void SubscribeToCompleteNotification()
    {
        useVignette = useVignetteSteps.Contains(Tag);
        pinArrow = arrowSteps.Contains(Tag);
        ListenPanelShow(OnShow);
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        if (useVignette)
            VignetteOn(ConciergeLookup.OrderButton, OrderRect, TutorialFocusVignetteAnimationCurveType.SmallBounce);
        if (pinArrow)
            StartCounting();
    }

    protected override void ShowDelayedIndicator() =>
        ArrowOn(ConciergeLookup.OrderButton, arrowPosition, CanvasAngle, BelowOrder, PointingUp);

    void OnShow(UiPanel panel)
    {
        if (panel == UiPanel.EnhancedDeliveryPopup)
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        UIManager.Close(UiPanel.TutorialFocusVignette);
        base.OnRelease();
    }
}

/// <summary>
/// The delivered order is collected in the delivery popup, opened from the building. The order stays until its box is
/// collected, so the steps after it come back here after a reload: with nothing left to collect, it moves on at once.
/// </summary>
public sealed class ConciergeOrderCollectStep : ConciergeTutorialStep
{
    public Vector2 arrowPosition = new(-250, -50);

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        (pinArrow, useVignette) = (true, false);
        if (!ConciergeServiceSynchronizer.Instance.IsOrderInProgress)
        {
            set.SetNextStep();
            return;
        }
        if (ConciergeLookup.IsActive)
        {
            HideInGameIndicator();
            SetConditionFulified();
        }
        else
        {
            var clicked = NotificationCenter.Instance.OnClickStaticInteractable;
            Unlisten(clicked, OnStaticClicked);
            Listen(clicked, OnStaticClicked);
            PointAtBuilding();
        }
        Listen(() => UIComponent.OnShowed += OnShowed, () => UIComponent.OnShowed -= OnShowed);
        Listen(NotificationCenter.Instance.ConciergeOrderCollected, _ => set.SetNextStep());
    }

    void OnStaticClicked(LockedFeatureEventArgs args)
    {
        if (!OpensConcierge(args) || IsActive)
            return;
        HideInGameIndicator();
        SetConditionFulified();
    }

    protected override void SubscribeToCompleteNotification() { }

    protected override void PostShowStep()
    {
        if (!IsReleased)
            ArrowOnCollect();
    }

    protected override void ShowDelayedIndicator() { }

    /// <summary>The delivery's popup may open from the building's tap straight away: its showing shows the step too.</summary>
    void OnShowed(UiPanel panel)
    {
        if (panel != UiPanel.EnhancedDeliveryPopup)
            return;
        HideInGameIndicator();
        ledBack = false;
        if (!IsActive)
            SetConditionFulified();
        else
            ArrowOnCollect();
    }

    /// <summary>Whether the hand stands on the building, which leads a player who closed the delivery back to it.</summary>
    bool ledBack;

    /// <summary>
    /// The collect button shows once the delivery has come: the hand goes onto it then. While the delivery is on its
    /// way Ann's words say to wait; a player who closes it meanwhile is led back to the building.
    /// </summary>
    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsActive || IsReleased)
            return;
        if (ConciergeLookup.CollectButton is { ActiveInHierarchy: true } collect)
        {
            if (Overlay?.tutorialArrowUI.Target != collect)
                ArrowOnCollect();
        }
        else if (EnhancedDeliveryInitializer.IsOpen || ConciergeLookup.IsActive)
        {
            if (ledBack)
                HideInGameIndicator();
            ledBack = false;
        }
        else if (!ledBack)
        {
            ledBack = true;
            PointAtBuilding();
        }
    }

    void ArrowOnCollect()
    {
        if (ConciergeLookup.CollectButton is { ActiveInHierarchy: true } collect)
            ShowTutorialArrowUI(collect, arrowPosition, stepInfo.uiArrowData.scale, 90, HandAnimType.point_down);
    }

    public override void OnRelease()
    {
        UIManager.Close(UiPanel.TutorialFocusVignette);
        HideInGameIndicator();
        base.OnRelease();
    }
}
