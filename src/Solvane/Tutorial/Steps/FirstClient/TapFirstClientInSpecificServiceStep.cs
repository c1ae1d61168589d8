/*
 * Points a hand at the first portrait in a room's popup and ends when the client whose tooltip
 * opens has the wanted wave type. The tag decides that type, which filters both the tooltip and
 * the in-game text. Popup notifications switch between the hand on the portrait and the pointer on
 * the room, while the delayed arrow and list refreshes go through the same PopupShown method.
 */
using static Solvane.StepTag;

namespace Solvane;

/// <summary>The hand on the first waiting client of a room's popup, until the player looks at a client of that kind.</summary>
public sealed class TapFirstClientInSpecificServiceStep : DelayedArrowTutorialStep
{
    const float PortraitAngle = 135;

    readonly Vector2 arrowPosition = new(-65, -110);

    /// <summary>
    /// The shampoo tag wants a Hairdresser client; other tags want Default.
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
        // The popup can close while the arrow delay runs, so its state is read again.
        if (ServicePopupLook.IsOpen)
            PopupShown();
    }

    void PopupShown()
    {
        // Only the shampoo tag restricts the hand by room; for other tags it appears in whichever
        // room's popup is open.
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
        // The text needs the matching room, a stricter test than the one for the hand: a
        // non-shampoo tag in a Massage popup gets the hand but not the text.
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
        // A tooltip for another kind of client leaves the step waiting.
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
