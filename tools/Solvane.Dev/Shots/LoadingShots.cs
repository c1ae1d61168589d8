/*
 * Puts up the loading, connection, storage and credentials notices by calling their popups
 * directly, so no real failure is needed. BadSetting is the exception: it provokes a genuine
 * refusal from GameSettings and shows its text.
 */
namespace Solvane.Dev;

static class LoadingShots
{
    [Shot]
    static void Loading() => LoadingPopUpController.Show(estimatedSeconds: 5);

    [Shot]
    static void Busy() => LoaderController.ShowLoader();

    [Shot]
    static void ServerProblem() =>
        NoInternetConnectionPopupInitializer.Show(NoInternetConnectionPoupType.ServerProblem);

    [Shot]
    static void NoInternet() => NoInternetConnectionPopupInitializer.Show(NoInternetConnectionPoupType.NoInternet);

    [Shot]
    static void SomethingWentWrong() => NoInternetConnectionPopupInitializer.Show(NoInternetConnectionPoupType.SWW);

    [Shot]
    static void Idle() => NoInternetConnectionPopupInitializer.Show(NoInternetConnectionPoupType.NonActive);

    [Shot]
    static void DiskFull() => NoInternetConnectionPopupInitializer.ShowDiskProblem();

    /// <summary>
    /// The popup gets the path to name and a callback that does nothing, so answering it changes no
    /// save.
    /// </summary>
    [Shot]
    static void BothCopiesDamaged() =>
        NoInternetConnectionPopupInitializer.ShowDamagedSave(SaveLoadController.UnreadablePath, () => { });

    [Shot]
    static void GameCannotStart() => NoInternetConnectionPopupInitializer.ShowCannotStart(Host.DataFolder);

    /// <summary>
    /// Passes finished text, where the Toast shot passes a message number; the wording is looked up
    /// here.
    /// </summary>
    [Shot]
    static void OneCopyRecovered() =>
        MessageController.Instance.ShowMessage(Localization.Get("CONNECTION_LOST/RECOVERED"));

    [Shot]
    static void NoKeysInGame() => NoInternetConnectionPopupInitializer.ShowNoCredentials();

    [Shot]
    static void NoKeysAtStart()
    {
        UIManager.Get<AlertPopupInitializer>(UiPanel.AlertPopup).Initlialize(AlertType.NO_CREDENTIALS, null, null);
        UIManager.Show(UiPanel.AlertPopup);
    }

    /// <summary>
    /// The words with which a start refuses a settings file with an unknown backend. The desktop game prints them and
    /// shows them in a message window of the system's; here they stand in the game's own notice.
    /// </summary>
    [Shot]
    static void BadSetting()
    {
        // The settings file goes into a fresh temporary folder, so the player's own settings are
        // never touched.
        var folder = Directory.CreateTempSubdirectory("settings-").FullName;
        var file = Path.Combine(folder, GameSettings.FileName);
        File.WriteAllText(file, """{ "cloud": { "backend": "Mongo" } }""");
        try
        {
            // Expected to throw a ContentException; if the load succeeds, no notice appears.
            GameSettings.Load(file);
        }
        catch (ContentException refusal)
        {
            // The temporary folder has a different name in each run. Replacing it with a fixed
            // path keeps the picture the same and leaves the file name after it untouched.
            NativeAlerts.ShowNativeAlert(
                refusal.Message.Replace(folder, "~/.local/share/Solvane", StringComparison.Ordinal),
                Localization.Get("OK"),
                "Solvane"
            );
        }
        finally
        {
            // Runs whether the load is refused, succeeds or fails in another way, so no temporary
            // folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
