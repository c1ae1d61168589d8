/*
 * Points the player from a room's service popup back to the suite, unless the popup shows a client
 * who is not a wave client. Check makes that choice, at once if the popup is open, else when it
 * shows; a client joining the queue also moves on.
 */
using static Solvane.TutorialUIController_QRN;

namespace Solvane;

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
        // The popup can show again once the step is active or released.
        if (IsActive || IsReleased)
            return;
        // A null client fails this pattern just as a wave client does, so both lead to the arrow.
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
