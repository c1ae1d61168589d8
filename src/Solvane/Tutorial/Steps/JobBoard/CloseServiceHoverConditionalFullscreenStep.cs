namespace Solvane;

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
