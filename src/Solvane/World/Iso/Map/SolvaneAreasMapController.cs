namespace Solvane;

public sealed partial class SolvaneAreasMapController : PFMapController
{
    public static SolvaneAreasMapController Map => Scenes.Find<SolvaneAreasMapController>() ?? new();
    public List<Rotations> rotationsIDs = [];
    public int buildBlockerId,
        pathBlockerId;
    public IReadOnlyList<int> doorCounts = [1];

    public RotatableObject? GetRotatableObject(Vector2i tile) => null;

    public bool IsPosInsideSolvane(Vector2i tile) => true;

    public void OnTilePressed(Vector2i tile) { }

    public void OnTileTouched(Vector2i tile) { }

    public int buildedTilesCount,
        BoughtAreasCounter,
        marketSlotsUnlocked;
    public bool VisitingMode;
    public MapConfiguration mapConfig = new();
    public readonly List<Rotations> BadgeObjectList = [];

    public void IsRemovableToolNowPresent(ItemRef item) { }

    public void ShowMainButtonBadge() { }

    public void HideMainButtonBadge() { }

    public void AddBadgeForItems(IEnumerable<Rotations> entries) { }

    public static bool HomeMapLoaded,
        isInEditMode;

    public void ReloadGame(Save save, bool visitingMode, bool reloadGameState)
    {
        GameState.Get().LoadData(save);
        HomeMapLoaded = true;
    }

    public bool IsMapEmpty() => true;

    public List<string> GetDefaultObstaclesIds() => [];

    public void SaveGame(Save save) => GameState.Get().SaveData(save, false);

    public void SaveGameInVisigingMode(Save save) { }

    public void EmulateMapObjectTime(float timePassed) { }

    public void DestroyMap() => HomeMapLoaded = false;
}
