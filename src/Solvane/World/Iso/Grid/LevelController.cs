/*
 * Keeps the tile grid and its list of instances, and turns a press and release on the ground into
 * a tile press. The calls go in order: Initialize, CreateLevel, then Load and Unload in turn, and
 * IsoDestroy at the end; a call that repeats the current state throws. Loading only switches the
 * instances and the ground collider on or off, so the grid keeps its contents while unloaded.
 * Subclasses receive taps through OnTilePressed.
 */
namespace Solvane;

public readonly record struct LevelData(Vector2i sizeInTiles);

/// <summary>The tile grid: which instance stands where, and which tile was pressed.</summary>
public partial class LevelController : ComponentController
{
    /// <summary>A release this many pixels from the press is a drag, not a tile press.</summary>
    const float mouseMoveMargin = 10;

    protected List<Instance> instances = [];
    /// <summary>
    /// Null before CreateLevel and after IsoDestroy. An instance is entered on each tile of its
    /// footprint, not just on its origin.
    /// </summary>
    Instance?[,]? tiledObjects;
    Vector2 mouseStartPosition;

    public bool IsMousePressed { get; private set; }
    public Vector2i PressedTile { get; private set; }
    public bool IsLoaded { get; private set; }
    public bool IsCreated { get; private set; }

    public int WidthInTiles => tiledObjects!.GetLength(0);
    public int HeightInTiles => tiledObjects!.GetLength(1);
    /// <summary>
    /// Without a grid this is 0, so no point is in bounds and GetObject returns null, whereas
    /// WidthInTiles would throw.
    /// </summary>
    public int Width => tiledObjects?.GetLength(0) ?? 0;
    public int Height => tiledObjects?.GetLength(1) ?? 0;

    public override void Initialize()
    {
        base.Initialize();
        IsLoaded = false;
        instances = [];
        tiledObjects = null;
    }

    public virtual void CreateLevel(LevelData data)
    {
        ThrowIfCreatedAlready();
        Owner.LocalPosition = Vector3.Zero;
        tiledObjects = new Instance?[data.sizeInTiles.x, data.sizeInTiles.y];
        IsCreated = true;
    }

    public virtual void Load()
    {
        ThrowIfLoadedAlready();
        SetLoaded(true);
    }

    public virtual void Unload()
    {
        ThrowIfUnloadedAlready();
        SetLoaded(false);
    }

    void SetLoaded(bool isLoaded)
    {
        // Activating an object may place or remove others.
        IsLoaded = isLoaded;
        // Looping over a copy lets the list change meanwhile. An instance removed during the loop
        // is skipped by its IsCreated flag, and one added is activated by AddObjectData, since
        // IsLoaded is already set.
        foreach (var instance in instances.ToArray())
            if (instance.IsCreated)
                instance.DoLoad(isLoaded);
        if (Owner.Get<BoxCollider>() is { } ground)
            ground.Enabled = isLoaded;
    }

    public override void IsoDestroy()
    {
        ThrowIfDestroyedAlready();
        Log.Info("IsoDestroy called on a level");
        tiledObjects = null;
        foreach (var instance in instances)
            instance.IsoDestroy();
        instances.Clear();
        IsCreated = false;
    }

    void ThrowIfCreatedAlready() => ThrowIf(IsCreated, "Level is created already!");

    void ThrowIfLoadedAlready() => ThrowIf(IsLoaded, "Level is loaded already!");

    void ThrowIfUnloadedAlready() => ThrowIf(!IsLoaded, "Level is unloaded already!");

    void ThrowIfDestroyedAlready() => ThrowIf(!IsCreated, "Level is destroyed already!");

    static void ThrowIf(bool condition, string message)
    {
        if (condition)
            throw new InvalidOperationException(message);
    }

    public bool PointInBounds(int x, int y) => x >= 0 && x < Width && y >= 0 && y < Height;

    /// <summary>
    /// The far corner tested is the tile just past the rectangle, so that one must be on the grid
    /// too: on a grid 10 wide, a width of 2 allows x up to 7, not 8.
    /// </summary>
    public bool IsRectInside(int x, int y, int width, int height) =>
        PointInBounds(x, y) && PointInBounds(x + width, y + height);

    /// <summary>The instance on a tile. Tile (0,0) means "no tile" and never has one.</summary>
    public Instance? GetObject(int x, int y) => PointInBounds(x, y) && (x, y) != (0, 0) ? tiledObjects![x, y] : null;

    public Vector2i ScreenToTile(Vector2 screenPoint)
    {
        // Without a camera the answer is tile (0,0), which GetObject treats as no tile.
        if (engineController.MainCamera == null)
            return Vector2i.zero;
        var ground = engineController.MainCamera.GroundPoint(screenPoint, Owner.Position.Y);
        // Tiles are centred on whole coordinates, so adding a half before the cast rounds to the
        // nearest: 2.6 and 3.4 both give tile 3.
        return new((int)(ground.X + 0.5f), (int)(ground.Z + 0.5f));
    }

    public static bool PointerOverInterface() => CameraController.IsPointerOverInterface();

    Vector2i pressTile;

    protected override void OnPress()
    {
        if (PointerOverInterface())
            return;
        mouseStartPosition = Input.PointerPosition;
        // The tile under the press, as the view was then: a glide until the release leaves the tap where it was aimed.
        pressTile = ScreenToTile(mouseStartPosition);
        IsMousePressed = true;
    }

    protected override void OnRelease()
    {
        if (!IsMousePressed || PointerOverInterface())
            return;
        IsMousePressed = false;
        // A move from (0,0) to (6,8) is exactly 10 pixels and already counts as a drag, which
        // leaves PressedTile as it was.
        if (Vector2.Distance(mouseStartPosition, Input.PointerPosition) >= mouseMoveMargin)
            return;
        PressedTile = pressTile;
        OnTilePressed(PressedTile);
    }

    protected virtual void OnTilePressed(Vector2i tile) { }
}
