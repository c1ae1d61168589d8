namespace Solvane;

/// <summary>
/// Opens the welcome popup after its guide, and moves on when the popup closes. On a slow start the title picture may
/// still be up: the welcome waits for it to lift, rather than come up over its bar with the island still unbuilt.
/// </summary>
public sealed class NotificationsPopupStep : BaseTutorialStep
{
    bool waitsForTheTitle;

    protected override void SubscribeToCompleteNotification() => ListenPanelClosed(OnClosed);

    protected override void PostShowStep()
    {
        waitsForTheTitle = true;
        OnUpdate();
    }

    public override void OnUpdate()
    {
        if (!waitsForTheTitle || UIManager.IsPanelShown(UiPanel.LoadingPopup))
            return;
        waitsForTheTitle = false;
        UIManager.Show(UiPanel.WelcomePopup);
    }

    void OnClosed(UiPanel panel)
    {
        if (panel == UiPanel.WelcomePopup)
            set.SetNextStep();
    }
}
