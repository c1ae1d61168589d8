using static Solvane.TutorialUIController_QRN;

namespace Solvane;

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
