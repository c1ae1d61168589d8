/*
 * Holds its condition until the service popup is open, then points at the booking panel and
 * listens for two ways on: the counter popup showing, or the service popup closing. Both lead to
 * MoveOn, and release takes the hand away.
 */
namespace Solvane;

/// <summary>Once a room's popup is open, the hand on its booking panel; done when the player opens it or the popup.</summary>
public sealed class BookingInfoStep : BaseTutorialStep
{
    const float BookingAngle = 45;

    readonly Vector2 arrowPosition = new(-117, 66);

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        if (ServicePopupLook.IsOpen)
            SetConditionFulified();
        else
            ListenPanelShowed(OnPopupShowed);
    }

    void OnPopupShowed(UiPanel panel)
    {
        // Once the step is active, a repeated showing of the popup must not fulfil the condition
        // again.
        if (panel == UiPanel.ServicePopup && !IsActive)
            SetConditionFulified();
    }

    protected override void SubscribeToCompleteNotification()
    {
        // Checked only here: if the panel is missing or inactive no hand appears, yet the
        // listeners below can still finish the step.
        if (ServicePopupLook.Popup?.GetBookingPanel() is { ActiveInHierarchy: true } booking)
            ShowTutorialArrowUI(
                booking,
                arrowPosition,
                stepInfo.uiArrowData.scale,
                BookingAngle,
                TutorialUIController_QRN.HandAnimType.point_down
            );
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
