/*
 * Loads the island's authored content on first use and keeps it, except the camera settings, which
 * are read on each call. Land and terrain are built in one step: the terrain needs the map's size,
 * and the map in turn gets its shore tiles from the terrain. The obstacle catalogue in
 * ResourcesHolder must be ready before either is first read.
 */
namespace Solvane;

/// <summary>The authored island, from <c>content/island</c>. Needs no scene.</summary>
public static class Island
{
    public const string LandFile = "island/land.json";
    public const string ObstaclesFile = "island/obstacles.json";
    public const string PlacesFile = "island/places.json";
    public const string SceneryFile = "island/scenery.json";

    /// <summary>
    /// Reading Land or Terrain runs LoadLand once for both. Lazy also keeps an exception from it,
    /// so a failed load throws again on later reads instead of being retried.
    /// </summary>
    static readonly Lazy<(MapConfiguration Land, Terrain Terrain)> loaded = new(LoadLand);

    public static MapConfiguration Land => loaded.Value.Land;
    public static Terrain Terrain => loaded.Value.Terrain;
    public static IslandPlaces Places => field ??= ContentFiles.Load(PlacesFile, LaunchContent.Read.IslandPlaces);

    /// <summary>Ground points by model key.</summary>
    public static Dictionary<string, Vector2[]> Scenery =>
        field ??= ContentFiles.Load(SceneryFile, LaunchContent.Read.DictionaryStringVector2Array);

    /// <summary>Read anew for each camera, which changes its settings as the game goes.</summary>
    public static CameraConfiguration LoadCamera() =>
        ContentFiles.Load("island/camera.json", LaunchContent.Read.CameraConfiguration);

    static (MapConfiguration, Terrain) LoadLand()
    {
        var land = ContentFiles.Load<MapConfiguration>(LandFile);
        var terrain = new Terrain(ContentFiles.Load<GroundPlan>("island/ground.json"), land.MapSize.x, land.MapSize.y);
        if (land.Field.defaultAreas is not [var firstField, ..])
            throw new ContentException(LandFile, "field", "It needs a default area.");
        // These lists belong to the kept configuration, so they are filled here, once; a second
        // pass would double the entries.
        firstField.obstacles.AddRange(LoadObstacles());
        land.blockedArea.AddRange(ShoreOf(terrain, land.MapSize).Select(tile => new NotAvaiable(tile, new(1, 1))));
        return (land, terrain);
    }

    static IEnumerable<ObstacleData> LoadObstacles()
    {
        var kinds = ResourcesHolder.val.drawerDatabase.ObstacleObjects;
        foreach (var (tag, tiles) in ContentFiles.Load<Dictionary<string, Vector2i[]>>(ObstaclesFile))
        {
            // An obstacle's kind is its index in the catalogue list, so the order of that list
            // matters.
            int kind = kinds.FindIndex(info => info.Tag == tag);
            if (kind < 0)
                throw new ContentException(ObstaclesFile, tag, "The catalogue has no such obstacle.");
            foreach (var tile in tiles)
                yield return new(tile, kind);
        }
    }

    /// <summary>The water that touches dry ground, even at a corner: blocking it keeps everyone out of the rest.</summary>
    static IEnumerable<Vector2i> ShoreOf(Terrain terrain, Vector2i mapSize)
    {
        // The 3 by 3 block around (5,5) runs from (4,4) to (6,6), so one dry corner is enough.
        bool IsDry(Vector2i tile) => terrain.CanBeWalked(tile.x, tile.y);
        return new Rectangle(Vector2i.zero, mapSize)
            .Tiles()
            .Where(tile => !IsDry(tile) && new Rectangle(tile.x - 1, tile.y - 1, 3, 3).Tiles().Any(IsDry));
    }
}
