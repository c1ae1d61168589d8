namespace Solvane;

/// <summary>The resort's map: owns the game areas and everything on them, and turns a save into a living island and back.</summary>
public sealed partial class SolvaneAreasMapController : PFMapController
{
    static SolvaneAreasMapController? _map;

    /// <summary>True once the player's own resort stands. Nothing may be saved while it is false.</summary>
    public static bool HomeMapLoaded { get; set; }

    public MapConfiguration mapConfig = null!;
    public DrawerDatabase drawerDatabase = null!;

    /// <summary>The width in tiles of each kind of door.</summary>
    public IReadOnlyList<int> doorCounts = [1, 2];
    public BadgeContainer badgeContainer = null!;
    public int marketSlotsUnlocked;

    /// <summary>The game areas, in the order in which every search asks them; empty while the map is not built.</summary>
    readonly OrderedDictionary<SolvaneArea, GameArea> areas = [];

    public bool Reconstructed { get; private set; }

    /// <summary>The map shows another player's resort.</summary>
    public bool VisitingMode { get; private set; }

    public static SolvaneAreasMapController Map
    {
        get
        {
            if (_map == null)
                Log.Warning(
                    "Scene should contain exactly one SolvaneAreasMapController if you want size use this feature"
                );
            return _map.OrNull()!;
        }
    }

    /// <summary>The map of the scene, or none outside one.</summary>
    public static SolvaneAreasMapController? Current => _map.OrNull();

    CameraController MainCamera => engineController.MainCamera;

    protected override void OnCreated() => _map = this;

    protected override void OnStart() =>
        NotificationCenter.Instance.LevelReached.Notification += LevelReached_Notification;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        NotificationCenter.Instance.LevelReached.Notification -= LevelReached_Notification;
        GameState.OnLevelUp -= CheckIfAdGuyInitialize;
        HomeMapLoaded = _isInEditMode = false;
    }

    /// <summary>Forbids saving on the way back to the loading scene.</summary>
    public void DestroyMap() => HomeMapLoaded = false;

    public override void IsoDestroy()
    {
        SoundsController.Instance.SetSoundSoureState(false);
        TutorialUIController_QRN.Instance?.HideIndicator();
        CloseHoverAndTool();

        foreach (var area in areas.Values)
            area.IsoDestroy();
        DestroyTemporaryObjects();
        badgeContainer.RemoveAllObstacleBadges();
        HideTransformBorder();

        GlobalEventController.Instance.IsoDestroy();
        UniversityModificatorsController.Instance.IsoDestroy();
        PlantFieldDraggableMiniature.ForgetAll();
        FloraDraggableMiniature.ForgetAll();
        IsoDestroyStaticObject();
        zededadud.IsoDestroy();
        reception.IsoDestroy();
        AdGuyOfferController.Instance.OnDestroy();
        ConciergeServiceController.Instance.OnDestroy();
        adGuy.IsoDestroy();

        areas.Clear();
        Reconstructed = false;
        base.IsoDestroy();
        solvaneBedSystem.ClearAllBedController();
        ClientWaveController.Instance.OnDestroy();
        DestroyClients();
        ItemBadgeHintsController.Instance.Reset();

        allDecorationsOnMap.Clear();
        allPlantFieldOnMap.Clear();
        allRelaxRoomOnMap.Clear();
        allAvailableObstaclesOnMap.Clear();
        NextWaveAdController.Instance.IsoDestroy();
        GameState.OnLevelUp -= CheckIfAdGuyInitialize;
    }

    static void CloseHoverAndTool()
    {
        var ui = UIController.Instance;
        if (ui.isAnyHoverActive())
            ui.CloseActiveHover(fromPause: true);
        if (ui.isAnyToolActive())
            ui.ActiveTool!.Get<DraggableMiniature>()?.Close();
    }

    static void DestroyClients()
    {
        BaseClientAI.ResetAllClients();
        foreach (var client in Scenes.FindAll<BaseClientAI>(includeInactive: true))
            client.Owner.DestroyNow();
    }
}
