namespace Solvane;

public sealed partial class SolvaneAreasMapController
{
    public const int MinReceptionLevel = -1;
    public const int MaxReceptionLevel = 4;

    /// <summary>Fills a record from the player's own resort. It may be written only if <see cref="GameState.saveFilePrepared"/>.</summary>
    public void SaveGame(Save save) =>
        Prepare(() =>
        {
            if (areas.Count == 0)
                throw new SaveImpossibleException("Game want to save before it's loaded!");
            foreach (var area in areas.Values)
            {
                area.SaveObjects(save);
                area.SaveBoughtAreas(save);
            }
            save.TemporaryObjectsData = SaveTempMapObjects();
            GameState.Get().SaveData(save, false);
            save.ReceptionLevel = Checkers.CheckedAmount(
                reception.actualLevel,
                MinReceptionLevel,
                MaxReceptionLevel,
                "Reception level"
            );
            save.saveDateTime = (long)ServerTime.getTime();
            save.buildedTilesCount = buildedTilesCount;
            TestView.SetLastSaveTime();
            SaveFeatures(save);
            save.UnRemovedObstacleIds = [.. allAvailableObstaclesOnMap];
            save.AreasToBuyAvailable = AreasToBuyAvailable;
            save.RewardForStaticInteractionData = References.rewardForInteractionController.SaveToString();
        });

    /// <summary>Brings the player's own kept record up to date with what a visit can change.</summary>
    public void SaveGameInVisigingMode(Save save) =>
        Prepare(() =>
        {
            GameState.Get().SaveData(save, true);
            SaveTutorial(save);
            save.Treasure = treasureManager.Save();
        });

    /// <summary>Why the last save pass failed, unless it only could not be made at that moment.</summary>
    public static Exception? LastSaveError { get; private set; }

    static void Prepare(Action fill)
    {
        GameState.saveFilePrepared = false;
        LastSaveError = null;
        try
        {
            fill();
            GameState.saveFilePrepared = true;
        }
        catch (SaveImpossibleException error)
        {
            Log.Warning($"The game cannot be saved just now: {error.Message}");
        }
        catch (Exception error)
        {
            LastSaveError = error;
            Log.Exception(error, "The game was not saved.");
        }
    }

    void SaveFeatures(Save save)
    {
        save.Treasure = treasureManager.Save();
        zededadud.SaveState(save);
        SaveTutorial(save);
        save.LobbyClients = References.LobbySpawner.SaveToString();
        save.ReceptionClients = References.ReceptionSpawner.SaveToString();
        save.Story = StorySynchronizer.Instance.SaveToString();
        save.AdGuy = AdGuyOfferSynchronizer.Instance.SaveToString();
        save.Interstitials = InterstitialsSynchronizer.Instance.SaveToString();
        save.WheelOfFortune = References.wheelOfFortuneSynchronizer.SaveToString();
        save.ConciergeService = ConciergeServiceSynchronizer.Instance.SaveToString();
        save.GlobalEvent = GlobalEventSynchronizer.Instance.SaveToString();
        save.UniversityModificators = UniversityModificatorsSynchronizer.Instance.SaveToString();
        save.UnlockableFeatures = UnlockableStaticFeaturesSynchronizer.Instance.SaveToString();
        save.ClientWaves = ClientWaveSynchronizer.Instance.SaveToString();
        save.CompletedIAP = IAPController.instance.GetParsedTransactionDictionary();
        save.ShowSignIndicator = References.ResortNameSign.SignIndicatorVisible;
    }

    static void SaveTutorial(Save save)
    {
        TutorialController_QRN.Instance.Save(save);
    }

    /// <summary>Replays the seconds of a short pause.</summary>
    public void EmulateMapObjectTime(float timePassed)
    {
        if (!Reconstructed)
            return;
        foreach (var area in AreasInLoadOrder)
            area.Notify(RotatableObject.TimePassedNotification, timePassed);
        if (!VisitingMode)
        {
            zededadud.EmulateTime(timePassed);
            EmulateStaticObjects(timePassed);
            EmulateLandTime(timePassed);
        }
        SaveLoadManager.Instance.StartSaving();
    }
}
