/*
 * Rebuilds the whole map from a save, for the player's own island or a visit. ReloadGame destroys
 * the old map, reads the save and starts the game, which creates the grid and runs
 * ReconstructFromMapData. That method restores player state, land, objects, HUD and services in
 * turn, with SaveParts.Read called at fixed moments in between. A LoadPass carries the seconds to
 * replay and the visiting flag through these steps. SaveIsland writes the island fields that the
 * rebuild reads back.
 */
namespace Solvane;

public sealed partial class SolvaneAreasMapController
{
    /// <summary>
    /// Shifts the reception from the corner of the first static area: an area at (10, 5) puts it at
    /// (12, 5).
    /// </summary>
    static readonly Vector2i ReceptionOffset = new(2, 0);

    /// <summary>
    /// Set by CreateMap and cleared only when a rebuild gets past the island, so it stays set after
    /// a refused save.
    /// </summary>
    bool _shouldReconstruct;

    /// <summary>Whether a rebuild also reloads the player's state; a visit and the return from it keep that.</summary>
    bool ReloadGamestate = true;

    /// <summary>Tears the map down and builds it anew from a save.</summary>
    public void ReloadGame(Save save, bool visitingMode, bool reloadGameState)
    {
        LoadTrace.Mark("reload: begin");
        HomeMapLoaded = false;
        IsoDestroy();
        // Changes only after IsoDestroy, so the teardown still runs under the mode of the map
        // being removed, while loading already sees the new one.
        VisitingMode = SuperObject.visitingMode = visitingMode;
        ReloadGamestate = reloadGameState;
        LoadTrace.Mark("reload: map destroyed");
        SaveLoadController.LoadGame(save);
        LoadTrace.Mark("reload: save read");
        StartGame();
        LoadTrace.Mark("reload: game started");
        // Stays false if the save was refused, since Reconstructed is then never set, and also on
        // a visit.
        HomeMapLoaded = Reconstructed && !visitingMode;
        MainCamera.ResetCamera();
    }

    void StartGame()
    {
        CreateMap(mapConfig.MapSize);
        LoadTrace.Mark("map: created");
        Load();
        LoadTrace.Mark("map: loaded");
        DeltaDNAController.OnNewSession();
    }

    void CreateMap(Vector2i size)
    {
        // Must come before ReconstructFromMapData, which returns at once without this flag.
        _shouldReconstruct = true;
        CreateMap<SolvaneAreasLevelController>(new(size));
        ReconstructFromMapData();
    }

    // The order of these steps matters throughout: most read what an earlier one has loaded.
    void ReconstructFromMapData()
    {
        // Lets one rebuild through per created map; Reconstructed must be false again before the
        // next.
        if (Reconstructed || !_shouldReconstruct)
            return;
        var save = SaveLoadController.SaveState;
        // A save at level 0 is turned away before any state is touched.
        if (save.Level == 0)
        {
            RefuseSave();
            return;
        }

        // The tutorial choice is made only when the player's own state is being loaded, and before
        // that state is read.
        if (ReloadGamestate && !VisitingMode)
            TutorialController_QRN.Current?.DecideFor(save);
        LoadPass pass = new(BeginRebuild(save), VisitingMode);
        LoadTrace.Mark("rebuild: begun");
        if (ReloadGamestate)
            LoadPlayerState(save, pass);
        else
            GiftsReceiveController.Instance.Initialize(VisitingMode);
        if (!VisitingMode)
            FriendsController.Current?.GetFollowingsQuery(
                () => { },
                error => Log.Warning($"The followed friends could not be read: {error}")
            );

        LoadTrace.Mark("rebuild: player state");
        AreasToBuyAvailable = save.AreasToBuyAvailable;
        InitializeStaticObjects();
        LoadTrace.Mark("rebuild: static objects");
        // Checks the level again, this time the one GameState holds after loading, or the one it
        // kept if the state was not reloaded.
        if (GameState.Instance.actualLevel == 0)
        {
            RefuseSave();
            return;
        }

        // Needs the player state above, because the obstacle badges depend on the actual level.
        ReconstructIsland(save, pass);
        LoadTrace.Mark("rebuild: island");
        if (ReloadGamestate)
            StorySynchronizer.Instance.RecalcStory();
        treasureManager.OnLoad();
        (Reconstructed, _shouldReconstruct) = (true, false);

        LoadTrace.Mark("rebuild: story and treasure");
        ShowHud(save);
        LoadTrace.Mark("rebuild: hud");
        LoadClientsAndProgress(save, pass);
        LoadTrace.Mark("rebuild: clients and progress");
        StartServices(save, pass);
        LoadTrace.Mark("rebuild: services");
    }

    static void RefuseSave() => NoInternetConnectionPopupInitializer.Show(NoInternetConnectionPoupType.SWW);

    /// <summary>Answers the seconds to replay, which for a save dated in the future are none.</summary>
    int BeginRebuild(Save save)
    {
        LootBoxManager.Instance.OnMapDestroy();
        BoatsController.Instance.Initialize();
        int sinceSave = (int)ServerTime.getTime() - (int)save.saveDateTime;
        TestView.SetTimeFromSaveTime(sinceSave);
        SolvaneDataHolder.Instance.Reset();
        buildedTilesCount = save.buildedTilesCount;
        GameState.Instance.IndependentTimeInterval = sinceSave;
        // The signed difference has already gone to TestView and GameState; only the replay is
        // clamped. A save stamped 1000 read at 940 gives -60 there and 0 here.
        var timePassed = Math.Max(0, sinceSave);
        SaveParts.Read(LoadMoment.Rebuild, save, new(timePassed, VisitingMode));
        carsManager.OnLoad();
        return timePassed;
    }

    /// <summary>
    /// GameState is loaded before the Features parts, so those parts can read the player's level.
    /// The rebuild skips this method when the state is kept.
    /// </summary>
    void LoadPlayerState(Save save, LoadPass pass)
    {
        VisitingController.canVisit = true;
        GameState.Instance.LoadData(save);
        SaveParts.Read(LoadMoment.Features, save, pass);
    }

    /// <summary>
    /// The island's own land and objects, which the rebuild below reads back around the parts of the record: the
    /// areas and their objects, the obstacles, the reception's level, the tiles built and whether land is for sale.
    /// </summary>
    void SaveIsland(Save save)
    {
        foreach (var area in areas.Values)
        {
            area.SaveObjects(save);
            area.SaveBoughtAreas(save);
        }
        save.TemporaryObjectsData = SaveTempMapObjects();
        save.ReceptionLevel = Checkers.CheckedAmount(
            reception.actualLevel,
            MinReceptionLevel,
            MaxReceptionLevel,
            "Reception level"
        );
        // BeginRebuild subtracts this stamp from the server time to find how many seconds to
        // replay.
        save.saveDateTime = (long)ServerTime.getTime();
        save.buildedTilesCount = buildedTilesCount;
        // Copied, so obstacles removed later do not alter a save already filled.
        save.UnRemovedObstacleIds = [.. allAvailableObstaclesOnMap];
        save.AreasToBuyAvailable = AreasToBuyAvailable;
    }

    /// <summary>
    /// Land comes first, since obstacles and objects ask whose land they stand on. Walls and the
    /// Island parts follow, and the saved objects load last.
    /// </summary>
    void ReconstructIsland(Save save, LoadPass pass)
    {
        marketSlotsUnlocked = save.ZededadudSlots;
        ReconstructAreas(save, pass.TimePassed);
        // Emptied before the obstacles are placed, because placing them fills the list of
        // removable decorations again.
        removableDecorations.Clear();
        rotatableToUnlockList.Clear();
        // Returns to the entries known after initialisation, as each obstacle placed below adds
        // one and they would pile up over reloads. The copy keeps the starting list unchanged.
        rotationsIDs = [.. rotationsIDsAfterInit];
        ReconstructDefaultAreaObstacles(save.UnRemovedObstacleIds);
        if (
            GameState.Instance.actualLevel >= AlgorithmHolder.GetUnlockLevelForAd()
            && AlgorithmHolder.IsBadgeOverRemovalVisible()
        )
        {
            // Old badges go first, so that a second rebuild does not stack new ones on them.
            badgeContainer.RemoveAllObstacleBadges();
            SetRemovableBadge();
        }

        // Requires at least one static section with at least one default area; indexing throws
        // otherwise.
        reception.Initialize(mapConfig.StaticAreas[0].defaultAreas[0].position + ReceptionOffset);
        reception.SetLevel(Math.Max(0, save.ReceptionLevel), showParticles: false);
        ReconstructStaticWalls();

        if (VisitingMode)
            zededadud.UpdateNewOffersState();
        SaveParts.Read(LoadMoment.Island, save, pass);
        RotatableObject.visitingMode = VisitingMode;
        LoadTrace.Mark("island: areas and walls");
        ReconstructObjects(save, pass.TimePassed);
        LoadTrace.Mark("island: objects");
    }

    /// <summary>The areas in the order in which their objects load and replay time: objects that may stand anywhere come last.</summary>
    IEnumerable<GameArea> AreasInLoadOrder => areas.Values.OrderBy(area => area.myArea == SolvaneArea.Default);

    void ReconstructObjects(Save save, float timePassed)
    {
        // One set of tiles is shared by all areas, so an area loaded later can see what earlier
        // ones occupied.
        var taken = new HashSet<Vector2i>();
        foreach (var area in AreasInLoadOrder)
        {
            area.LoadObjectsFromSave(GameArea.RecordsOf(save, area.myArea), timePassed, taken);
            if (LoadTrace.IsOn)
                LoadTrace.Mark($"objects: {area.myArea}");
        }
        // Placeholders are parented to the container that ReconstructAreas made, so that must have
        // run.
        LoadTempMapObjectsFromSave(save.TemporaryObjectsData);
    }

    /// <summary>
    /// Gives a new instance at each use, so nothing set on one call's object carries over to the
    /// next.
    /// </summary>
    static HUDPanelInitialize Hud => new();

    void ShowHud(Save save)
    {
        if (VisitingMode)
            Hud.InitializeVisiting(save.SolvaneName, save.Level, save.ID);
        else
        {
            // The first argument is false only while the tutorial is enabled and the player is at
            // level 1; at level 2, or with the tutorial off, it is true.
            Hud.InitializeHome(!(TutorialValues_QRN.IsTutorialEnabled && GameState.Instance.actualLevel == 1), true);
            UpdateReward.OfferWhenFree();
        }
    }

    void LoadClientsAndProgress(Save save, LoadPass pass)
    {
        var state = GameState.Instance;
        SaveParts.Read(LoadMoment.Clients, save, pass);
        // Runs after the Clients parts are read, and only at home, where the items counted are the
        // player's own.
        if (!VisitingMode)
            state.RecountItems();
        // GameState may still hold the player's own name during a visit, so the visited resort's
        // name is taken from the save.
        ResortNameSign.Instance.SetNameOnSign(VisitingMode ? save.SolvaneName : state.SolvaneName);

        zededadud.OnLoad();
        state.CheckIfLevelUP();
        state.RefreshXPBar();
        // A visit ends here: experience tutorials and purchases concern only the player's own
        // game.
        if (VisitingMode)
            return;
        state.CheckExpDependantTutorial();
        SaveParts.Read(LoadMoment.Purchases, save, pass);
    }

    /// <summary>
    /// Runs last because these services work on a finished map. Most are told whether this is a
    /// visit; steps that touch the player's own progress are skipped then.
    /// </summary>
    void StartServices(Save save, LoadPass pass)
    {
        BillboardAd.Instance.SetSprite();
        LootBoxManager.Instance.OnMapLoaded(VisitingMode);
        // Drops a waiting touch handler without calling it, so it cannot fire on the new map.
        ResetOnTouchAction();
        IAPShopController.Instance.Initialize();
        TimeOffersController.Instance.InvokeOnTimedOffersCountUpdated();
        GiftsMailBoxStandController.Instance.Initialize(VisitingMode);
        FakeClientSpawner.onSpawnerInit();
        StartRoutine(DelayedUpdateMastership());
        FloraHelpController.Instance.Init();
        ClientWaveController.Instance.Initialize(VisitingMode);
        ShortageWarning.Initialize(VisitingMode);

        SaveParts.Read(LoadMoment.Tutorial, save, pass);
        if (!VisitingMode)
        {
            Hud.RefreshConciergeButton();
            Hud.RefreshPreiumSuiteButton();
        }

        // May only subscribe to the next level-up, if the player's level or tutorial is not far
        // enough.
        CheckIfAdGuyInitialize();
        ConciergeServiceController.Instance.Initialize(VisitingMode);
        GlobalEventController.Instance.Initialize(VisitingMode);
        NextWaveAdController.Instance.Initialize(VisitingMode);
        UniversityModificatorsController.Instance.Initialize(VisitingMode);
        FogController.Instance.Initialize();
        SaveParts.Read(LoadMoment.Services, save, pass);

        if (!VisitingMode)
        {
            if (!GameState.Instance.IsConciergeTutorialCompleted)
                TutorialController_QRN.Instance.OfferTutorialForQuest(QuestType.Concierge, null);
            OrchardManager.Current?.OfferLessonIfDue();
            // Treatment rooms are refreshed here, once objects, player state and service parts
            // have been read.
            foreach (var room in Placed<TreatmentRoom>())
            {
                room.RefreshUpgradeIndicator();
                room.RefreshStars();
            }
        }
        beautyUniversity.OnServiceCardAmountChanged(null);
    }

    /// <summary>
    /// Waits one frame before updating the mastery views. The placed objects are looked up after
    /// the wait, so those added or removed during that frame are accounted for.
    /// </summary>
    IEnumerator DelayedUpdateMastership()
    {
        yield return null;
        foreach (var placed in Placed<MasterableRotatableObject>())
            placed.UpdateMasteryView();
    }
}
