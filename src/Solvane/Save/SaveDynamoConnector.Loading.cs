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
            cloud => ReferenceHolder.Get().engine.AddTask(() => OnCurrentSave(cloud, userId, restoreFromVisiting)),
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

    /// <summary>Another player's record, or none, for a visit.</summary>
    public void GetUserSave(string userId, Action<Save?>? onSuccess, Action<Exception>? onFailure)
    {
        if (CloudIsOn)
            AccountManager.ProcessIfInternetConnected(() =>
                Request(tables => tables.LoadAsync<Save>(userId), onSuccess, onFailure)
            );
    }

    /// <summary>The steps that complete every load.</summary>
    public void SuccessGameLoad(bool restoreFromVisiting)
    {
        AnalyticsController.instance.ReportDecisionPoint(
            hasReportedLoad ? DecisionPoint.game_reloaded_new : DecisionPoint.game_loaded_new,
            LoadReportDelay
        );
        hasReportedLoad = true;

        if (restoreFromVisiting)
        {
            NotificationCenter.Instance.HomeSolvaneLoaded.Invoke(new());
            SaveGameState();
        }
        else
            AnaliticManager.Instance.OnLaunched();

        var scene = ReferenceHolder.Get();
        scene.inGameFriendsProvider.FetchFriends();
        scene.storyDatabaseProvider.SynchronizeStoryDatabase();
        scene.engine.AddTask(() => SaveLoadManager.timeEmulated = true);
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
        CloudIntro.Part(UIController.get.canvas);
        SoundsController.Instance.SetSoundSoureState(true);
    }

    /// <summary>The one way to recover from anything: start over from the loading scene.</summary>
    public static void RedirectToLoadingScene()
    {
        Scenes.Find<SolvaneAreasMapController>()?.DestroyMap();
        DDNAOffersScreenInitializer.ExitIfOpend();
        Scenes.Load(LoadingScene.Name);
    }

    public void CriticalErrorOccuredAndRedirectToLoadingScene()
    {
        if (GlobalDataHolder.instance is { } holder)
            holder.IsCriticalErrorOccured = true;
        RedirectToLoadingScene();
    }

    /// <summary>None when there is no device copy or it is garbled; a garbled one is set aside.</summary>
    static Save? ReadableDeviceCopy()
    {
        try
        {
            return CacheManager.GetSaveFromCache();
        }
        catch (Exception error) when (error is FormatException or System.Text.Json.JsonException)
        {
            Log.Error($"Error from cache save: {error.Message}");
            SaveLoadController.SetAside(CognitoEntry.saveID);
            return null;
        }
    }

    static void FailLoad(Exception error, string prefix)
    {
        Log.Exception(error, prefix + error.Message);
        // Whatever was half built must not be saved.
        Map.DestroyMap();
        NoInternetConnectionPopupInitializer.Show(NoInternetConnectionPoupType.SWW);
    }

    void OnCurrentSave(Save? cloud, string userId, bool restoreFromVisiting)
    {
        var isRetrying = false;
        try
        {
            if (cloud is not null)
                LoadNewest(cloud, restoreFromVisiting);
            else if (
                DevelopSaveController.IsEnabled && DevelopSaveHolder.Instance is { ForcedCognito: not "" } developer
            )
                LoadDeveloperSave(developer.SaveName, userId);
            else if (ReadableDeviceCopy() is { } device)
                Restore(device, restoreFromVisiting);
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

    void LoadNewest(Save cloud, bool restoreFromVisiting)
    {
        var chosen = GetSaveFromCacheOrServer(cloud);
        var isDeviceCopy = chosen != cloud;
        try
        {
            Restore(chosen, restoreFromVisiting);
            AnalyticsController.instance.ReportLoad(isDeviceCopy);
        }
        catch (Exception error) when (isDeviceCopy && error is not VersionManagerException)
        {
            Log.Exception(error, $"Error from cache save: {error.Message}");
            SaveLoadController.SetAside(CognitoEntry.saveID);
            TryToLoadSaveFromCloud(cloud, restoreFromVisiting);
        }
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
        LoadTrace.Mark("restore");
        var save = VersionManager.UpgradeSave(stored, visitingPurpose: false);
        TimeFix(save);
        if (save.Level >= 2)
            CacheManager.SetUserHasUpFirstLevel(save.ID);
        Rebuild(save, restoreFromVisiting, reloadGameState: !restoreFromVisiting);
        PublicSaveManager.Instance.UpdatePublicSave();
    }

    void Rebuild(Save save, bool restoreFromVisiting, bool reloadGameState = true)
    {
        LoadTrace.Mark("rebuild from save");
        Map.ReloadGame(save, visitingMode: false, reloadGameState);
        SuccessGameLoad(restoreFromVisiting);
        OnUserDataLoad();
        IAPController.instance?.Initialize();
        LoadTrace.Mark("rebuilt");
    }
}
