namespace Solvane;

public sealed class CreditsPopupInitializer : UIInitializer<CreditsPopupController>
{
    const string TITLE_TEXT = "Solvane ";
    const string BuildInfoFile = "buildinfo.txt";

    public void Initialize()
    {
        var build = ContentFiles.Exists(BuildInfoFile) ? ContentFiles.ReadText(BuildInfoFile).Trim() : "";
        Controller.Initialize(new(Exit, TITLE_TEXT + LoadingGame.ApplicationVersion, build));
        ShowPanel();
    }

    /// <summary>Back to the settings they were opened from, by the close button or the back key alike.</summary>
    public override void Exit()
    {
        base.Exit();
        SettingsPopupInitializer.Show(SettingsTab.settings);
    }
}

public sealed record CreditsPopupData(Action onClose, string versionText, string buildVersionText);

public sealed class CreditsPopupController : ViewController<CreditsPopupData, CreditsPopupUI, CreditsPopupViewStrategy>;

public sealed class CreditsPopupViewStrategy : ViewStrategy<CreditsPopupData, CreditsPopupUI>
{
    public override void SetView(CreditsPopupData data, CreditsPopupUI view)
    {
        view.closeButton.SetButton(data.onClose);
        (view.version.Text, view.buildVersion.Text) = (data.versionText, data.buildVersionText);
    }
}

public sealed class CreditsPopupUI : Component
{
    public Label version = null!,
        buildVersion = null!;
    public ButtonUI closeButton = null!;
}
