namespace Solvane.Dev;

static class InterfaceShots
{
    [Shot]
    static void Quit() => QuitGamePopupInitializer.ShowQuitPopup();

    [Shot]
    static void Toast() => MessageController.instance.ShowMessage(47);

    [Shot]
    static void Alert()
    {
        UIManager.Get<AlertPopupInitializer>(UiPanel.AlertPopup).Initlialize(AlertType.TIME_ERROR, null, null);
        UIManager.onShowPanel(UiPanel.AlertPopup);
    }

    [Shot]
    static void Notice()
    {
        NativeAlerts.ShowNativeAlert(Localization.Get("TOAST/55"), Localization.Get("OK"));
        Scenes.FindByName("Notice")!.Destroy(delay: 1.3f);
    }
}
