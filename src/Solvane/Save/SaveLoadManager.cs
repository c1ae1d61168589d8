namespace Solvane;

/// <summary>Counts play time towards the autosave, saves at a pause and at quit, and catches up after a pause.</summary>
public sealed class SaveLoadManager : SceneSingleton<SaveLoadManager>
{
    /// <summary>A longer pause is not replayed on the live map: the game is loaded again.</summary>
    const double LongestReplaySeconds = 240;

    /// <summary>The game is fully loaded and not waiting to catch up.</summary>
    public static bool timeEmulated;

    /// <summary>A pause has been handled and its resume is still to come.</summary>
    bool canLoad;
    Routine? tick;

    public void StartSaving()
    {
        StopSaving();
        tick = CallEvery(1, 1, () =>
        {
            if (!VisitingController.IsVisiting)
                SaveDynamoConnector.Instance.MarkToSave(1);
        });
    }

    public void StopSaving() => StopRoutine(tick);

    /// <summary>Stops the autosave and all use of the tables until the scene is loaded again.</summary>
    public void FreezeGame()
    {
        StopSaving();
        if (AWSSynchronizer.Current is { } cloud)
            cloud.useAWS = false;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        timeEmulated = false;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            Pause();
        else if (canLoad)
            Resume();
        else
            Log.Info($"First start: {canLoad}");
    }

    /// <summary>A game closed while minimised keeps the save of its pause: its timers have stood still since then.</summary>
    protected override void OnQuit()
    {
        if (timeEmulated)
            Log.Guard(SaveBeforeQuit, "saving at quit");
        CloudBackend.Close();
    }

    static void SaveBeforeQuit()
    {
        RejectEdit();
        if (AWSSynchronizer.Instance.UsingAWS && !SolvaneAreasMapController.isInEditMode)
            SaveDynamoConnector.Instance.InstantSave(fromPause: true);
        else
            CacheManager.CacheSave(fromPause: true);
    }

    /// <summary>An object in mid-air cannot be saved. Closing the placement bar puts back whatever it holds.</summary>
    static void RejectEdit() => UIManager.Close(UiPanel.RotateUI);

    static double? SecondsSinceSave()
    {
        try
        {
            if (CacheManager.GetSaveFromCache() is not { } save)
                return null;
            Log.Info($"Saved pause time at start: {save.saveDateTime}");
            Log.Info($"Server time at start: {ServerTime.Get().GetServerTime()}");
            var gap = ServerTime.getTime() - save.saveDateTime;
            Log.Info($"Time difference: {gap}");
            return gap;
        }
        catch (Exception error) when (SaveFormat.IsDamage(error))
        {
            return null;
        }
    }

    static void GrantOwedAdReward()
    {
        if (!BundleManager.AddAdsRewardFromSaveLogic() || !GameState.Instance.AddAdsReward)
            return;
        try
        {
            AdsController.Instance?.RewardPlayer(Enum.Parse<AdsController.AdType>(GameState.Instance.AdType));
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
        }
    }

    void Pause()
    {
        TestView.SetLastPauseTime();
        StopSaving();
        // A load that is still under way simply goes on after the pause.
        canLoad = timeEmulated || SolvaneAreasMapController.HomeMapLoaded;
        if (timeEmulated)
        {
            RejectEdit();
            LocalNotificationController.Current?.SetAllNotifications();
            CacheManager.CacheSave(fromPause: true);
        }
        UIController.Instance.CloseActiveHover(fromPause: true);
        timeEmulated = false;
    }

    void Resume()
    {
        canLoad = false;
        NoActivityController.Instance?.UpdateLastActivityTime();
        ServerTime.Get().StopUpdateServerTime();
        SoundsController.Instance.CheckSoundSettings();

        var gap = SecondsSinceSave();
        if (gap >= 0 && gap <= (IAPController.isPauseBlocked ? int.MaxValue : LongestReplaySeconds))
        {
            Log.Info($"Pause time emulated: {gap}");
            SolvaneAreasMapController.Map.EmulateMapObjectTime((float)gap);
            EngineController.Instance.AddTask(() => timeEmulated = true);
            GrantOwedAdReward();
            StartSaving();
            return;
        }

        if (gap is null)
            Log.Warning("Cannot get pause time property, reloading game");
        else
            Log.Info($"Reloading game after time: {gap}");
        LoadingPopUpController.ReloadGame();
    }
}
