using CloudTables;

namespace Solvane;

public sealed partial class SaveDynamoConnector
{
    const float LoadReportDelay = 2.5f;

    /// <summary>Looks left, in this run, for a cloud save that the device knows should exist.</summary>
    static int RetryCounter = 3;
    static bool hasReportedLoad;

    /// <summary>Loads the player's resort: now, or as soon as the user id is known.</summary>
    public void LoadGame(bool restoreFromVisiting)
    {
        if (CognitoEntry.Instance is { HasAnnounced: true })
            LoadGame(CognitoEntry.userID, restoreFromVisiting);
        else
            CognitoEntry.OnRetrieval += LoadGame;
    }

    public void LoadGame(string userId, bool restoreFromVisiting)
    {
        if (!CloudIsOn)
            return;
        // Without an identity there is nothing to load or save under; the loading scene asks for one again.
        if (userId == "" || !AccountManager.HasInternetConnection())
        {
            VisitingController.RestoringScheduled = false;
            RedirectToLoadingScene();
            return;
        }

        LoadTrace.Mark("asking for the save");
        AccountManager.Instance.GetCurrentSaveByUserId(
            userId,
            cloud => EngineController.Instance.AddTask(() => OnCurrentSave(cloud, userId, restoreFromVisiting)),
            _ =>
            {
                VisitingController.RestoringScheduled = false;
                OnUserDataLoad();
                CriticalErrorOccuredAndRedirectToLoadingScene();
            },
            error =>
            {
                VisitingController.RestoringScheduled = false;
                Log.Info(error.Message);
                // A row that cannot be read is no network fault: asking again would read the same row.
                if (error is TableException { Failure: TableFailure.Damaged } damaged)
                    EngineController.Instance.AddTask(() => OnDamagedCloudSave(damaged, restoreFromVisiting));
                else
                    RedirectToLoadingScene();
            }
        );
    }

    /// <summary>The newer of the device copy and the cloud record; the device copy when they are equally old.</summary>
    public static Save GetSaveFromCacheOrServer(Save cloud) =>
        ReadableDeviceCopy() is { } device && device.saveDateTime >= cloud.saveDateTime ? device : cloud;

    public static bool IsSaveGetFromCache(Save cloud) => GetSaveFromCacheOrServer(cloud) != cloud;

    /// <summary>Gives a record without a save time the present one.</summary>
    public static void TimeFix(Save save)
    {
        if (save.saveDateTime >= 1)
            return;
        save.saveDateTime = ServerTime.UnixTime(save.GetSaveTime());
        TestView.SetLastSaveTime();
    }

    public void TryToLoadSaveFromCloud(Save cloud, bool restoreFromVisiting)
    {
        try
        {
            Restore(cloud, restoreFromVisiting);
        }
        catch (Exception error)
        {
            FailLoad(error, "Error from cloud save: ");
        }
    }

    /// <summary>
    /// Another player's record, or none, for a visit. Without a network it says so, and only
    /// <paramref name="onNoConnection"/> hears of it.
    /// </summary>
    public void GetUserSave(
        string userId,
        Action<Save?>? onSuccess,
        Action<Exception>? onFailure,
        Action? onNoConnection = null
    )
    {
        if (CloudIsOn)
            AccountManager.HasInternetConnection(connected =>
            {
                if (connected)
                    Request(tables => tables.LoadAsync<Save>(userId), onSuccess, onFailure);
                else
                {
                    NoInternetConnectionPopupInitializer.Show(NoInternetConnectionPoupType.NoInternet);
                    onNoConnection?.Invoke();
                }
            });
        else
            onNoConnection?.Invoke();
    }

    /// <summary>The steps that complete every load.</summary>
    public void SuccessGameLoad(bool restoreFromVisiting)
    {
        AnalyticsController.Instance.ReportDecisionPoint(
            hasReportedLoad ? DecisionPoint.game_reloaded_new : DecisionPoint.game_loaded_new,
            LoadReportDelay
        );
        hasReportedLoad = true;

        if (restoreFromVisiting)
        {
            NotificationCenter.Instance.HomeSolvaneLoaded.Raise(new());
            SaveGameState();
        }
        else
            AnaliticManager.Instance.OnLaunched();

        InGameFriendsProvider.Instance.FetchFriends();
        StoryDatabaseProvider.Instance.SynchronizeStoryDatabase();
        EngineController.Instance.AddTask(() => SaveLoadManager.timeEmulated = true);
        LocalNotificationController.Current?.TryRegisterForNotifications();
    }

    /// <summary>Lifts the curtain on the resort.</summary>
    public void OnUserDataLoad()
    {
        LoadingPopUpController.Current.ExitWhenResortIsDrawn(HideClouds);
        SoundsController.Instance.CheckSoundSettings();
    }

    public void HideClouds()
    {
        CloudIntro.Part(UIController.Instance.canvas);
        SoundsController.Instance.SetSoundSoureState(true);
    }

    /// <summary>The one way to recover from anything: start over from the loading scene.</summary>
    public static void RedirectToLoadingScene()
    {
        SolvaneAreasMapController.Current?.DestroyMap();
        DDNAOffersScreenInitializer.ExitIfOpend();
        Scenes.Load(LoadingScene.Name);
    }

    public void CriticalErrorOccuredAndRedirectToLoadingScene()
    {
        if (GlobalDataHolder.Current is { } holder)
            holder.IsCriticalErrorOccured = true;
        RedirectToLoadingScene();
    }

    /// <summary>None when there is no device copy or it is garbled; a garbled one is set aside.</summary>
    static Save? ReadableDeviceCopy() => ReadableDeviceCopy(out _);

    static Save? ReadableDeviceCopy(out bool isDamaged)
    {
        isDamaged = false;
        try
        {
            return CacheManager.GetSaveFromCache();
        }
        catch (Exception error) when (SaveFormat.IsDamage(error))
        {
            Log.Error($"Error from cache save: {error.Message}");
            SaveLoadController.SetAside(CognitoEntry.saveID);
            isDamaged = true;
            return null;
        }
    }

    static void FailLoad(Exception error, string prefix)
    {
        var isGameFault = GameFaults.Is(error);
        Log.Exception(error, (isGameFault ? "The game could not start: " : prefix) + error.Message);
        // Whatever was half built must not be saved.
        Map.DestroyMap();
        // Neither copy is to blame, and both stay as they are: the player is told that the game itself is broken.
        if (isGameFault)
            NoInternetConnectionPopupInitializer.ShowCannotStart(Host.DataFolder);
        else
            NoInternetConnectionPopupInitializer.Show(NoInternetConnectionPoupType.SWW);
    }

    void OnCurrentSave(Save? cloud, string userId, bool restoreFromVisiting)
    {
        var isRetrying = false;
        try
        {
            var device = ReadableDeviceCopy(out var isDeviceDamaged);
            if (cloud is not null || device is not null)
                LoadFirstSound(device, cloud, restoreFromVisiting, isDeviceDamaged);
            else if (isDeviceDamaged)
                ShowDamagedSave(restoreFromVisiting);
            else if (
                DevelopSaveController.IsEnabled && DevelopSaveHolder.Instance is { ForcedCognito: not "" } developer
            )
                LoadDeveloperSave(developer.SaveName, userId);
            else if (
                BundleManager.Instance.config is { EnableResetSolvaneFix: true }
                && CacheManager.HasUserUpFirstLevel(CognitoEntry.saveID)
            )
                isRetrying = RefuseReset(userId, restoreFromVisiting);
            else
            {
                Rebuild(SaveLoadController.GenerateDefaultSave(), restoreFromVisiting);
                // A new resort is public at once, as a restored one is, not only from the next start or level.
                PublicSaveManager.Instance.UpdatePublicSave();
            }
        }
        catch (VersionManagerException error)
        {
            Log.Error(error.Message);
            CriticalErrorOccuredAndRedirectToLoadingScene();
        }
        catch (Exception error)
        {
            FailLoad(error, cloud is null ? "" : "Error from cloud save: ");
        }
        if (!isRetrying)
            VisitingController.RestoringScheduled = false;
    }

    /// <summary>The "Saves" row could not be read: it is kept aside, and the device copy is the one to load.</summary>
    void OnDamagedCloudSave(TableException damaged, bool restoreFromVisiting)
    {
        try
        {
            SaveLoadController.SetAsideRow(damaged.Row ?? "");
            if (ReadableDeviceCopy() is { } device)
                LoadFirstSound(device, null, restoreFromVisiting, otherWasDamaged: true);
            else
                ShowDamagedSave(restoreFromVisiting);
        }
        catch (VersionManagerException error)
        {
            Log.Error(error.Message);
            CriticalErrorOccuredAndRedirectToLoadingScene();
        }
        catch (Exception error)
        {
            FailLoad(error, "Error from cache save: ");
        }
        VisitingController.RestoringScheduled = false;
    }

    /// <summary>
    /// Loads the newer of the two copies (the device's on a tie), or the other when that one fails to load or to pass the
    /// save's own checks. A copy that fails is kept aside; the other is not written until a loaded copy has passed.
    /// </summary>
    void LoadFirstSound(Save? device, Save? cloud, bool restoreFromVisiting, bool otherWasDamaged)
    {
        List<(Save Copy, bool IsDevice)> copies = [];
        if (device is not null)
            copies.Add((device, true));
        if (cloud is not null)
            copies.Insert(device is not null && device.saveDateTime >= cloud.saveDateTime ? 1 : 0, (cloud, false));
        // A copy of this game's version that is not as saving it writes has lost or gained members since: a sound one
        // goes first, whatever their times, so that the changed one never replaces it.
        (Save Copy, bool IsDevice)? passedOver = null;
        if (copies is [var first, var second] && IsChanged(first.Copy) && !IsChanged(second.Copy))
        {
            copies.Reverse();
            passedOver = first;
        }
        var anyFailed = otherWasDamaged;
        foreach (var (copy, isDevice) in copies)
        {
            if (TryRestore(copy, restoreFromVisiting, isDevice ? "cache" : "cloud"))
            {
                if (passedOver is var (changed, changedIsDevice) && changed != copy)
                {
                    Log.Warning(
                        $"The {(changedIsDevice ? "cache" : "cloud")} save has been changed since it was written."
                    );
                    KeepAside(changed, changedIsDevice);
                    anyFailed = true;
                }
                AnalyticsController.Instance.ReportLoad(isDevice);
                // The copy that failed is written over by this sound one soon, not only at the next autosave.
                if (anyFailed)
                {
                    MarkToSave(SavePriorities.SaveThreshold);
                    CallAfter(LoadReportDelay + 1, () =>
                        MessageController.Instance.ShowMessage(Localization.Get("CONNECTION_LOST/RECOVERED"))
                    );
                }
                return;
            }
            anyFailed = true;
            KeepAside(copy, isDevice);
        }
        ShowDamagedSave(restoreFromVisiting);
    }

    static void KeepAside(Save copy, bool isDevice)
    {
        if (isDevice)
            SaveLoadController.SetAside(CognitoEntry.saveID);
        else
            SaveLoadController.SetAsideRow(SaveFormat.ToKeptJson(copy));
    }

    static bool IsChanged(Save copy) => !copy.IsExactCopy && copy.version == LoadingGame.version;

    /// <summary>Neither copy can be loaded. Both are kept aside; the player may try again or begin anew beside them.</summary>
    void ShowDamagedSave(bool restoreFromVisiting)
    {
        Log.Error("Neither copy of the save could be loaded.");
        Map.DestroyMap();
        NoInternetConnectionPopupInitializer.ShowDamagedSave(SaveLoadController.UnreadablePath, () =>
        {
            UIManager.Close(UiPanel.ConnectionLost);
            Log.Info("A new resort is started beside the damaged copies.");
            Rebuild(SaveLoadController.GenerateDefaultSave(), restoreFromVisiting);
            PublicSaveManager.Instance.UpdatePublicSave();
            // The new resort replaces the damaged copies, which are kept aside, at once.
            SaveGameState();
        });
    }

    void LoadDeveloperSave(string name, string userId)
    {
        var save = SaveLoadController.LoadGameFromResource($"Saves/{name}") ?? SaveLoadController.GenerateDefaultSave();
        save.ID = userId;
        Restore(save, restoreFromVisiting: false);
    }

    /// <summary>This device has seen the resort past level 1, so it is never replaced by a new game. True while looking again.</summary>
    bool RefuseReset(string userId, bool restoreFromVisiting)
    {
        Log.Warning("Próba resetu szpitala");
        if (--RetryCounter > 0)
            LoadGame(userId, restoreFromVisiting);
        else
            NoInternetConnectionPopupInitializer.Show(NoInternetConnectionPoupType.SWW);
        return RetryCounter > 0;
    }

    void Restore(Save stored, bool restoreFromVisiting)
    {
        if (!TryRestore(stored, restoreFromVisiting, "cloud"))
            throw new InvalidDataException("The save could not be loaded.");
    }

    /// <summary>
    /// Rebuilds the resort from a copy, and keeps it only when a save pass over it passes every check: a copy that
    /// cannot be saved again is not played. False, with the map taken down, otherwise. Throws
    /// <see cref="GameFaultException"/>, with the map taken down, when the game's own fault stopped the rebuild (a
    /// library or type that cannot be loaded, memory run out), thrown or swallowed on the way: the copy is not to blame.
    /// </summary>
    bool TryRestore(Save stored, bool restoreFromVisiting, string where)
    {
        LoadTrace.Mark("restore");
        var faults = GameFaults.Seen;
        try
        {
            // A copy that names another save would store its progress under that name, where no load looks.
            if (stored.ID != CognitoEntry.saveID)
                throw new InvalidDataException($"The {where} save names itself {stored.ID}.");
            var save = VersionManager.UpgradeSave(stored, visitingPurpose: false);
            TimeFix(save);
            // Checked before anything is built: the level-ups of a rebuild would pay out gifts first.
            if (!GameState.IsProgressInRange(save.Level, save.Experience))
                throw new InvalidDataException($"Level {save.Level} with experience {save.Experience} - is invalid");
            LoadTrace.Mark("rebuild from save");
            StartPhases.Reach(StartPhases.Rebuild);
            Map.ReloadGame(save, visitingMode: false, reloadGameState: !restoreFromVisiting);
            if (FirstCheckFailure(save.ID) is { } failure)
                throw new InvalidDataException(failure);
            if (save.Level >= 2)
                CacheManager.SetUserHasUpFirstLevel(save.ID);
        }
        catch (Exception error) when (error is not VersionManagerException)
        {
            var isGameFault = GameFaults.Is(error) || GameFaults.Seen != faults;
            Log.Exception(error, $"Error from {where} save: {error.Message}");
            Map.DestroyMap();
            GameState.Current?.ForgetLevelUpScreen();
            // Whatever the copy opened (a level-up, a reward) belongs to a resort that is not played.
            foreach (var panel in UIManager.Stack.Select(shown => shown.panelType).ToList())
                if (panel != UiPanel.LoadingPopup)
                    UIManager.Close(panel);
            if (isGameFault)
                throw new GameFaultException(error);
            return false;
        }
        CompleteLoad(restoreFromVisiting);
        PublicSaveManager.Instance.UpdatePublicSave();
        return true;
    }

    /// <summary>Why a save pass over the rebuilt resort fails, or none; nothing is written and no popup shows.</summary>
    static string? FirstCheckFailure(string saveId)
    {
        if (!SolvaneAreasMapController.HomeMapLoaded)
            return "The resort could not be rebuilt from the save.";
        SaveErrorException.IsQuiet = true;
        Save? record;
        try
        {
            record = CacheManager.BuildRecord(saveId);
        }
        finally
        {
            SaveErrorException.IsQuiet = false;
        }
        if (SolvaneAreasMapController.LastSaveError is { } error)
            return error.Message;
        try
        {
            // A value that no copy can hold, such as an infinite number, fails the write as surely as a check.
            if (record is not null)
                SaveFormat.ToJson(record);
            return null;
        }
        catch (ArgumentException unwritable)
        {
            return unwritable.Message;
        }
    }

    void Rebuild(Save save, bool restoreFromVisiting, bool reloadGameState = true)
    {
        LoadTrace.Mark("rebuild from save");
        StartPhases.Reach(StartPhases.Rebuild);
        Map.ReloadGame(save, visitingMode: false, reloadGameState);
        CompleteLoad(restoreFromVisiting);
    }

    void CompleteLoad(bool restoreFromVisiting)
    {
        SuccessGameLoad(restoreFromVisiting);
        OnUserDataLoad();
        IAPController.Instance?.Initialize();
        LoadTrace.Mark("rebuilt");
        StartPhases.Reach(StartPhases.Content);
    }
}
