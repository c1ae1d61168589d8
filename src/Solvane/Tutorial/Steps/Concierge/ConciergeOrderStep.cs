using static Solvane.StepTag;

namespace Solvane;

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
