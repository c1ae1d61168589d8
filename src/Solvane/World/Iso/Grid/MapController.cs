/*
 * Builds a map's level on a child object with a ground collider, and passes loading, unloading and
 * destruction on to it. Initialize comes first, then CreateMap, and only then Load, which needs
 * the level. After IsoDestroy a new level may be created.
 */
namespace Solvane;

/// <summary>Owns the one level of a map and its life cycle.</summary>
public abstract class MapController : ComponentController
{
    public const float GroundThickness = 0.01f;

    public LevelController Level { get; private set; } = null!;
    public bool IsCreated { get; private set; }
    public bool IsLoaded { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        IsCreated = false;
    }

    public virtual void CreateMap<TLevel>(LevelData data)
        where TLevel : LevelController, new()
    {
        if (IsCreated)
            throw new InvalidOperationException("Map is already created");
        var levelObject = Owner.AddChild("Map Level");
        var level = levelObject.Add<TLevel>();
        AdjustCollider(levelObject.Add<BoxCollider>(), data.sizeInTiles);
        InitializeLevel(level, data);
        IsCreated = true;
    }

    static void AdjustCollider(BoxCollider ground, Vector2i size)
    {
        // Tile centres lie on whole coordinates, so 10 tiles reach from -0.5 to 9.5 and their
        // middle is 4.5.
        ground.Center = new((size.x - 1) * 0.5f, 0, (size.y - 1) * 0.5f);
        ground.Size = new(size.x, GroundThickness, size.y);
        ground.Rank = PickRank.Ground;
        // The level enables the collider when it loads, so the ground takes no presses before
        // that.
        ground.Enabled = false;
    }

    void InitializeLevel(LevelController level, LevelData data)
    {
        Level = level;
        // Initialize has to precede CreateLevel, because it clears the grid that CreateLevel
        // makes.
        level.Initialize();
        level.CreateLevel(data);
    }

    public LevelController GetLevel() => Level;

    public TLevel? GetLevel<TLevel>()
        where TLevel : LevelController => Level as TLevel;

    public void Load() => DoLoad(true);

    public void Unload() => DoLoad(false);

    void DoLoad(bool load)
    {
        if (IsLoaded == load)
            throw new InvalidOperationException("Map is already " + (load ? "loaded" : "unloaded"));
        IsLoaded = load;
        if (load)
        {
            Level.Load();
            // Saving starts only once the level's objects have been activated.
            SaveLoadManager.Instance.StartSaving();
        }
        else
            Level.Unload();
    }

    public override void IsoDestroy()
    {
        // A repeated call returns quietly here, whereas the level's own IsoDestroy would throw.
        if (!IsCreated)
            return;
        Log.Info("Map destroy");
        if (Level != null)
        {
            Level.IsoDestroy();
            Level.Owner.Destroy();
            Level = null!;
            IsLoaded = false;
        }
        IsCreated = false;
    }
}
