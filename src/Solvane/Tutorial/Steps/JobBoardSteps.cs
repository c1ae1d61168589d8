using static Solvane.StepTag;
using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>The room's job board sends a client of the step's room kind to treatment.</summary>
public sealed class CompleteJobBoardStep : BaseTutorialStep
{
    /// <summary>Where the hand on the board's Send stands, from the button's middle: to its left, level with it.</summary>
    public static readonly Vector2 SendHand = new(-160, -55);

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
            ShowTutorialArrowUI(send, arrowPosition, stepInfo.uiArrowData.scale, 90, HandAnimType.point_down);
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

/// <summary>A screen is closed by its close button, which gets the hand; with nothing open the step is done at once.</summary>
public abstract class CloseScreenStep : BaseTutorialStep
{
    public Vector2 arrowPosition = new(0, -110);

    protected abstract UiPanel Screen { get; }

    /// <summary>The open screen's close button; none while it is shut.</summary>
    protected abstract ButtonUI? CloseButton { get; }

    protected override void SubscribeToCompleteNotification() =>
        Listen(() => UIComponent.OnClose += OnClose, () => UIComponent.OnClose -= OnClose);

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        if (IsStackEmptyExpectSmallClouds())
            set.SetNextStep();
        else if (CloseButton is { } close)
            ShowTutorialArrowUI(close.Owner, arrowPosition, stepInfo.uiArrowData.scale, 180, HandAnimType.point_down);
    }

    /// <summary>The closing panel is still on the stack here, so an emptying stack is seen as it empties.</summary>
    void OnClose(UiPanel panel)
    {
        if (panel == Screen || IsStackEmptyExpectSmallClouds())
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}

/// <summary>The job board is closed.</summary>
public sealed class CloseJobBoardPopupStep : CloseScreenStep
{
    protected override UiPanel Screen => UiPanel.JobBoardPopup;

    protected override ButtonUI? CloseButton => JobBoardInitializer.Shown?.popupUI.closeButton;
}

/// <summary>A full-screen guide that waits until the job board has closed and nothing else is open.</summary>
public sealed class CloseServiceHoverConditionalFullscreenStep : BaseTutorialStep
{
    public bool serviceHoverClosed;

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification() => ListenPanelClosed(OnClosed);

    protected override void SubscribeToCompleteNotification() { }

    void OnClosed(UiPanel panel)
    {
        if (panel == UiPanel.JobBoardPopup)
            serviceHoverClosed = true;
        if (serviceHoverClosed && UIManager.IsStackEmpty && !IsActive)
            SetConditionFulified();
    }
}
