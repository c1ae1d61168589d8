namespace Solvane;

/// <summary>
/// Waits for its panel, then for it to close. Over the market the hand comes to the close button after ten seconds, and
/// the market stays on the player's own stall the while; over the popup of a locked place the hand comes at once to the
/// popup's own button, which is the way on.
/// </summary>
public sealed class ClosePopupStep : TimedArrowStep
{
    const float ArrowSeconds = 10;
    static readonly Vector2 CloseOffset = new(-50, -105);

    /// <summary>A moment for the popup to open before the hand shows, unless the step asks for longer.</summary>
    const float PopupArrowSeconds = .5f;

    /// <summary>Below the popup's button, pointing up at it: from above, the hand would hide the price.</summary>
    static readonly Vector2 ConfirmOffset = new(0, -80);
    const float ConfirmAngle = 180;

    bool OverLockedPopup => stepInfo.panel == UiPanel.LockedFeature;

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        if (UIManager.IsPanelShown(stepInfo.panel))
            SetConditionFulified();
        else
            Listen(() => UIComponent.OnShowed += OnShowed, () => UIComponent.OnShowed -= OnShowed);
    }

    void OnShowed(UiPanel panel)
    {
        if (panel != stepInfo.panel || IsActive)
            return;
        UIComponent.OnShowed -= OnShowed;
        SetConditionFulified();
    }

    protected override void SubscribeToCompleteNotification() =>
        Listen(() => UIComponent.OnClose += OnClose, () => UIComponent.OnClose -= OnClose);

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        if (OverLockedPopup)
        {
            StartTimer(Math.Max(stepInfo.StepArrowDelay, PopupArrowSeconds));
            return;
        }
        FeatureLookup.Market?.SetGlobalMarketButtonActive(false);
        StartTimer(ArrowSeconds);
    }

    protected override void OnTimerElapsed()
    {
        // The market's Close would be nowhere to see over a locked place's popup: the hand goes to that popup's button.
        if (OverLockedPopup)
            ArrowOn(UnlockingSteps.ConfirmButton(), ConfirmOffset, ConfirmAngle);
        else
            ArrowOn(FeatureLookup.Market?.closeButton.Owner, CloseOffset, 135);
    }

    void OnClose(UiPanel panel)
    {
        if (panel == stepInfo.panel)
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        Scenes.Find<MarketScreenUI>()?.SetGlobalMarketButtonActive(true);
        base.OnRelease();
    }
}
