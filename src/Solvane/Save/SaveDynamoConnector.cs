using CloudTables;

namespace Solvane;

/// <summary>Saves the running game to the device and to the "Saves" table, and brings it back at start.</summary>
public sealed partial class SaveDynamoConnector : AWSConnectorSingleton<SaveDynamoConnector>
{
    const int SavedMessage = 33;
    const int SaveFailedMessage = 34;

    /// <summary>The sum of the <see cref="SavePriorities"/> of everything that happened since the last save.</summary>
    public int savePriority;

    bool saveByButton;

    static SolvaneAreasMapController Map => SolvaneAreasMapController.Map;

    public static string MyEscapeURL(string text) => Uri.EscapeDataString(text);

    public void MarkToSave(int weight) => savePriority += weight;

    /// <summary>Saves now, for moments that must not be lost.</summary>
    public void InstantSave(bool fromPause = false) => SaveGameState(fromPause);

    /// <summary>Makes the next save tell the player how it went.</summary>
    public void SaveButtonClicked() => saveByButton = true;

    public void SaveGameState(bool fromPause = false)
    {
        savePriority = 0;
        CognitoEntry.OnSaveIdRetrival -= SaveGame;
        if (CognitoEntry.saveID != "")
            SaveGame(CognitoEntry.saveID, fromPause);
        else
            CognitoEntry.OnSaveIdRetrival += SaveGame;
    }

    /// <summary>One save pass: builds a fresh record, writes it to the device and uploads it.</summary>
    public void SaveGame(string saveId, bool fromPause)
    {
        CognitoEntry.OnSaveIdRetrival -= SaveGame;
        if (string.IsNullOrEmpty(saveId) || !CloudIsOn)
            return;
        if (
            !VisitingController.IsVisiting
            && SolvaneAreasMapController.HomeMapLoaded
            && SolvaneAreasMapController.isInEditMode
        )
        {
            Log.Info("Don't save 'cuz you are in Edit Mode");
            return;
        }
        if (CacheManager.BuildRecord(saveId) is not { } save)
            return;

        if (save.Level == 0)
            NoInternetConnectionPopupInitializer.Show(NoInternetConnectionPoupType.SWW);
        else if (string.IsNullOrEmpty(save.version))
            RedirectToLoadingScene();
        else
        {
            CacheManager.StoreIfSound(save);
            Upload(save, fromPause);
        }
    }

    /// <summary>Hears of a failed save pass. The validators have reported their own errors already.</summary>
    public void LogError(Exception error)
    {
        if (error is not (SaveErrorException or SaveImpossibleException))
            Log.Exception(error, "The save pass failed");
    }

    protected override void OnEnabled() => UIManager.Show(UiPanel.LoadingPopup);

    protected override void OnStart() => CallEvery(0, SavePriorities.MinimumSaveInterval, () =>
        {
            if (savePriority >= SavePriorities.SaveThreshold)
                SaveGameState();
        });

    protected override void OnDestroyed()
    {
        CognitoEntry.OnSaveIdRetrival -= SaveGame;
        CognitoEntry.OnRetrieval -= LoadGame;
    }

    void Upload(Save save, bool fromPause)
    {
        var isSound = GameState.saveFilePrepared;
        TestView.SetSaveStatus(isSound);
        if (!isSound)
        {
            Log.Error("AWS: Save validation failure");
            return;
        }
        if (Map.IsMapEmpty())
            return;
        if (!AccountManager.HasInternetConnection())
        {
            if (!fromPause)
                NoInternetConnectionPopupInitializer.Show(NoInternetConnectionPoupType.NoInternet);
            return;
        }

        // The device copy wins a tie of save times, so it must never be the older of the two.
        Context.WaitFor(Prefs.Save());
        Request(
            tables => tables.SaveAsync(save),
            () =>
            {
                Log.Info("AWS: Save successful");
                IAPController.Instance?.ConfirmPendingPurchase();
                if (!fromPause)
                    AnswerSaveButton(SavedMessage);
            },
            error =>
            {
                if (fromPause)
                    return;
                AnswerSaveButton(SaveFailedMessage);
                if (error is TableException { Failure: TableFailure.DiskFull })
                    NoInternetConnectionPopupInitializer.ShowDiskProblem();
                else
                    UIController.ShowServerOrInternetConnectionProblem(error);
            }
        );
    }

    void AnswerSaveButton(int message)
    {
        if (saveByButton)
            MessageController.Instance.ShowMessage(message);
        saveByButton = false;
    }
}
