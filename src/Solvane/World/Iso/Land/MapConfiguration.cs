namespace Solvane;

/// <summary>The island's land: what is owned from the start, what can be bought, and where nobody walks.</summary>
public sealed class MapConfiguration
{
    public Vector2i MapSize;
    public Section Field = new();
    public Section Mud = new();
    public Section Sea = new();
    public Section Lobby = new();
    public Section Orchard = new();
    public Section RelaxSpace = new();

    /// <summary>Fixed buildings with walls. The reception stands at the first.</summary>
    public List<Section> StaticAreas = [];

    /// <summary>Shores and scenery that cannot be walked.</summary>
    public List<NotAvaiable> blockedArea = [];

    /// <summary>Ways that stay walkable and may not be built on.</summary>
    public List<NotAvaiable> fakeWallDoorBlocker = [];

    public (SolvaneArea Kind, Section Section)[] Sections =>
        [
            (SolvaneArea.Field, Field),
            (SolvaneArea.Mud, Mud),
            (SolvaneArea.Sea, Sea),
            (SolvaneArea.Lobby, Lobby),
            (SolvaneArea.Orchard, Orchard),
            (SolvaneArea.RelaxSpace, RelaxSpace),
        ];

    /// <summary>Every obstacle of a new game, also those on land for sale.</summary>
    public IEnumerable<ObstacleData> DefaultObstacles => Field.defaultAreas.SelectMany(area => area.obstacles);
}

/// <summary>The land of one kind.</summary>
public sealed class Section
{
    /// <summary>The pieces that can be bought; their ids run from 0 and are stored in saves.</summary>
    public List<Area> areas = [];

    /// <summary>Land owned from the start.</summary>
    public List<Area> defaultAreas = [];
    public WallType outsideWallType;
    public WallType wallType;

    public RectWallInfo RectangleOf(Area area) => new(area, area.areaID, wallType, outsideWallType);

    /// <summary>Orders the pieces by name and numbers them anew. For drafting an island: it would spoil existing saves.</summary>
    public void SortThings()
    {
        areas = [.. areas.OrderBy(area => area.areaname, StringComparer.InvariantCulture)];
        foreach (var (index, area) in areas.Index())
            area.areaID = index;
    }

    /// <summary>Trees are placed by hand on this island.</summary>
    public void RandomizeTrees() => Log.Error("RandomizeTrees NOT SUPPORTED");
}

/// <summary>One rectangle of a section.</summary>
public sealed class Area
{
    public int areaID;
    public string areaname = "";
    public ExpansionType expansionType = ExpansionType.Other;
    public Vector2i position;
    public Vector2i size;

    /// <summary>Where the sign stands, from the middle.</summary>
    public Vector2 signOffset;
    public int doorType = -1;
    public int doorPosition = -1;
    public List<int> doorPositions = [];
    public List<ObstacleData> obstacles = [];

    public Rectangle Tiles => new(position, size);
}

public enum ExpansionType
{
    Field,
    Orchard,
    Other,
}

/// <summary>A rectangle of blocked tiles.</summary>
public sealed record NotAvaiable(Vector2i from, Vector2i size, PathType pathType = PathType.NoPath)
{
    public Rectangle Tiles => new(from, size);
}

/// <summary>An obstacle of a new game. Saves know it by its place, so it must never move.</summary>
public sealed record ObstacleData(Vector2i Position, int ObstacleTemplateID)
{
    public string SaveRotatableID { get; } = $"Obst_{Position.x}_{Position.y}";
}
