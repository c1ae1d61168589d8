namespace Solvane;

/// <summary>What the grid needs to know of a template. Shared by all its instances.</summary>
public sealed class TemplateData
{
    public SolvaneArea area = SolvaneArea.Ignore;
    public int id;
    public Rotation rotation;
    public int tilesX;
    public int tilesY;

    /// <summary>Footprint flags; local tile (x, y) is at x * <see cref="tilesY"/> + y.</summary>
    public List<TileData> tilesData = [];
    public List<SpotData> spotsData = [];

    /// <summary>From the origin tile to the object's centre, in tiles.</summary>
    public Vector2 rotationPoint;

    /// <summary>The path types of the latest placement.</summary>
    public IReadOnlyList<PathType> pathTypes = DefaultPath.Types;
    public bool hasWalls;
    public WallData? walls;

    public int colliderDirection = 2;
    public float colliderHeightOffset;
    public float colliderOffsetX;
    public float colliderOffsetY;
    public float colliderOffsetZ;
    public float colliderRadiusOffset;

    public int WidthInTiles => tilesX;
    public int HeightInTiles => tilesY;

    /// <summary>A footprint whose tiles are all alike, centred on its middle.</summary>
    public static TemplateData Block(
        int tilesX,
        int tilesY,
        SolvaneArea area,
        bool isPassable = false,
        bool isRemovable = false
    ) =>
        new()
        {
            area = area,
            tilesX = tilesX,
            tilesY = tilesY,
            tilesData = [.. Enumerable.Repeat(new TileData(isPassable, isRemovable), tilesX * tilesY)],
            rotationPoint = new((tilesX - 1) / 2f, (tilesY - 1) / 2f),
        };

    public readonly record struct TileData(bool isPassable, bool isRemovable = false);

    /// <summary>A place inside the footprint where a client stands or lies.</summary>
    public struct SpotData(int x, int y, int id)
    {
        public int x = x;
        public int y = y;
        public int id = id;
        public bool isEmpty = true;

        public readonly Vector2i GetPos() => new(x, y);
    }
}
