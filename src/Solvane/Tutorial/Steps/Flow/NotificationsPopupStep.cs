namespace Solvane;

/// <summary>Opens the welcome popup after its guide, and moves on when the popup closes.</summary>
public sealed class NotificationsPopupStep : BaseTutorialStep
{
    protected override void SubscribeToCompleteNotification() => ListenPanelClosed(OnClosed);

    protected override void PostShowStep() => UIManager.Show(UiPanel.WelcomePopup);

    void OnClosed(UiPanel panel)
    {
        if (panel == UiPanel.WelcomePopup)
            set.SetNextStep();
    }
}
