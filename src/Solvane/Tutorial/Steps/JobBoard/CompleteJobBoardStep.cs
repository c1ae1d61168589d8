using static Solvane.StepTag;
using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>The room's job board sends a client of the step's room kind to treatment.</summary>
public sealed class CompleteJobBoardStep : BaseTutorialStep
{
    /// <summary>
    /// Where the hand on the board's Send stands, from the button's middle: to its right, level with it, and turned to
    /// point left, for Decline stands on its left.
    /// </summary>
    public static readonly Vector2 SendHand = new(140, -55);

    public const float SendHandAngle = -90;

    public readonly List<StepTag> afterThisStepsCloseJobBoard = [first_client_add_to_queue];
    public Vector2 arrowPosition = SendHand;

    protected override void SubscribeToCompleteNotification()
    {
        Listen(() => UIComponent.OnShowed += OnShowed, () => UIComponent.OnShowed -= OnShowed);
        ListenPanelShow(OnShow);
        Listen(() => UIComponent.OnClose += OnClose, () => UIComponent.OnClose -= OnClose);
        ListenPanelClosed(OnClosed);
        Listen(NotificationCenter.Instance.TreatmentStarted, OnTreatmentStarted);
    }

    void OnShowed(UiPanel panel)
    {
        if (panel == UiPanel.JobBoardPopup && JobBoardInitializer.Shown?.popupUI.actionButtonSendWrapper is { } send)
            ShowTutorialArrowUI(
                send,
                arrowPosition,
                stepInfo.uiArrowData.scale,
                SendHandAngle,
                HandAnimType.point_down
            );
    }

    void OnShow(UiPanel panel)
    {
        if (panel == UiPanel.JobBoardPopup)
            HideInGameIndicator();
    }

    void OnClose(UiPanel panel)
    {
        if (panel == UiPanel.JobBoardPopup)
            HideUiIndicator();
    }

    void OnClosed(UiPanel panel)
    {
        if (panel == UiPanel.JobBoardPopup && TreatmentPopup.TargetOf(stepInfo) is { } room)
            ShowIndictator(room, HandAnimType.point_down);
    }

    void OnTreatmentStarted(ClientCardOpenedEventArgs args)
    {
        if (args.info?.GetClientWaveType() != stepInfo.treatmentRoomType)
            return;
        if (afterThisStepsCloseJobBoard.Contains(Tag))
            JobBoardInitializer.CloseUIIfActive();
        set.SetNextStep();
    }

    public override void OnRelease()
    {
        HideInGameIndicator();
        HideUiIndicator();
        base.OnRelease();
    }
}
