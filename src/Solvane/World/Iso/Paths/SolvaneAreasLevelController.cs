/*
 * Adds walls to the path grid: each tile holds a TileWalls, and GetNeighbors consults it to tell
 * the search in the base class where a walker may step. Objects whose template has walls raise
 * them in AddObjectData and lose them in ClearReferencesTo, while AddStaticWallArea walls the land
 * itself. Both kinds go through AddOutline, which numbers the segments of a rectangle to place its
 * doors. CreateLevel allocates the walls, and IsoDestroy must drop them before it may run again.
 */
namespace Solvane;

/// <summary>The resort's level: a walkable grid with thin walls on the sides of tiles.</summary>
public sealed class SolvaneAreasLevelController : PFLevelController
{
    static readonly Rotation[] StraightSteps = [Rotation.North, Rotation.South, Rotation.West, Rotation.East];
    static readonly (Rotation AlongX, Rotation AlongY)[] DiagonalSteps =
    [
        (Rotation.North, Rotation.West),
        (Rotation.North, Rotation.East),
        (Rotation.South, Rotation.West),
        (Rotation.South, Rotation.East),
    ];

    SolvaneAreasMapController? map;
    TileWalls[,]? walls;

    /// <summary>The width in tiles of each kind of door.</summary>
    public IReadOnlyList<int> DoorWidths { get; set; } = [1];

    public override void Initialize()
    {
        map = Owner.Parent?.Get<SolvaneAreasMapController>();
        // A level without a map above it keeps the door widths it already has.
        DoorWidths = map?.doorCounts ?? DoorWidths;
        base.Initialize();
    }

    public override void CreateLevel(LevelData data)
    {
        if (walls != null)
            throw new InvalidOperationException("Previous walls not destroyed!");
        walls = new TileWalls[data.sizeInTiles.x, data.sizeInTiles.y];
        base.CreateLevel(data);
    }

    public override void IsoDestroy()
    {
        walls = null;
        base.IsoDestroy();
    }

    protected override void OnTilePressed(Vector2i tile) => map?.OnTilePressed(tile);

    protected override void AddObjectData(InstanceData data, Instance instance)
    {
        base.AddObjectData(data, instance);
        if (instance.template is { hasWalls: true, walls: { } layout })
            CreateWallsAround(instance.pos, layout);
    }

    protected override void ClearReferencesTo(Instance instance)
    {
        base.ClearReferencesTo(instance);
        if (instance.template is not { hasWalls: true, walls: { } layout })
            return;
        // Walks the same rectangle that CreateWallsAround raised, door segments included. The
        // priorities must match those that AddOutline picks for walls that are not static.
        foreach (var (side, tiles) in Outline(instance.pos + layout.wallsfrom, instance.pos + layout.wallsTo))
        foreach (var tile in tiles)
            DeleteWall(tile.x, tile.y, side, IsOuter(side) ? Priorities.OuterWalls : Priorities.InnerWalls);
    }

    public bool InBounds(Vector2i tile) => PointInBounds(tile.x, tile.y);

    public bool CanBePassed(int x, int y, PathType pathType) =>
        PointInBounds(x, y) && IsPassableWithPathType(x, y, pathType);

    /// <summary>
    /// Half a turn, which relies on the four rotations being numbered 0 to 3 in circular order: 1
    /// becomes 3, and 3 becomes (3 + 2) % 4 = 1.
    /// </summary>
    public static Rotation GetOtherSide(Rotation side) => (Rotation)(((int)side + 2) % 4);

    public static Vector2i GetOtherSide(Vector2i tile, Rotation side) => tile + side.Step();

    /// <summary>Straight steps first, then diagonals, which may cut the corner of a building but not of a wall.</summary>
    public override int GetNeighbors(Vector2i tile, PathType pathType, Span<Vector2i> into)
    {
        // One bit for each open side, at the position of its rotation's number: sides 0 and 3 open
        // give 1 + 8 = 9. Each side is needed for one straight step and two diagonals, so its
        // walls are read once here.
        int freeSides = 0,
            count = 0;
        foreach (var side in StraightSteps)
            if (WallsOf(tile).Unobstructed(side))
                freeSides |= 1 << (int)side;

        foreach (var side in StraightSteps)
        {
            var next = GetOtherSide(tile, side);
            if (IsFree(freeSides, side) && CanBePassed(next.x, next.y, pathType))
                into[count++] = next;
        }
        foreach (var (alongX, alongY) in DiagonalSteps)
        {
            var next = tile + alongX.Step() + alongY.Step();
            // A diagonal needs both sides open on the tile being left and both facing sides open
            // on the tile being entered. CanBePassed has to come before WallsOf(next), since it
            // rejects tiles outside the grid, which the array access would throw on.
            if (
                IsFree(freeSides, alongX)
                && IsFree(freeSides, alongY)
                && CanBePassed(next.x, next.y, pathType)
                && WallsOf(next).Unobstructed(GetOtherSide(alongX))
                && WallsOf(next).Unobstructed(GetOtherSide(alongY))
            )
                into[count++] = next;
        }
        return count;
    }

    static bool IsFree(int freeSides, Rotation side) => (freeSides & 1 << (int)side) != 0;

    /// <summary>
    /// Returns a reference, so that adding or deleting a wall changes the element in the array and
    /// not a copy.
    /// </summary>
    ref TileWalls WallsOf(Vector2i tile) => ref walls![tile.x, tile.y];

    public void AddWall(int x, int y, Rotation side, Priorities priority)
    {
        foreach (var (tile, face) in BothFaces(new(x, y), side))
            WallsOf(tile).AddWall(face, priority);
    }

    public void DeleteWall(int x, int y, Rotation side, Priorities priority)
    {
        foreach (var (tile, face) in BothFaces(new(x, y), side))
            WallsOf(tile).DeleteWall(face, priority);
    }

    public void DeleteStaticWall(int x, int y, Rotation side)
    {
        foreach (var (tile, face) in BothFaces(new(x, y), side))
            WallsOf(tile).DeleteStaticWall(face);
    }

    /// <summary>A wall is recorded on both of the tiles that it parts.</summary>
    IEnumerable<(Vector2i Tile, Rotation Side)> BothFaces(Vector2i tile, Rotation side)
    {
        yield return (tile, side);
        // At the edge of the grid there is no tile across, and the wall is recorded on the inner
        // one only.
        if (GetOtherSide(tile, side) is var across && InBounds(across))
            yield return (across, GetOtherSide(side));
    }

    public void CreateWallsAround(Vector2i position, WallData layout) =>
        AddOutline(position + layout.wallsfrom, position + layout.wallsTo, layout, isStatic: false);

    /// <summary>Walls a rectangle of land. Where it touches another one, the wall between them comes down instead.</summary>
    public void AddStaticWallArea(int x, int y, WallData layout) =>
        AddOutline(new(x, y), new Vector2i(x - 1, y - 1) + layout.wallsTo - layout.wallsfrom, layout, isStatic: true);

    /// <summary>
    /// Both corners belong to the outline. AddStaticWallArea therefore takes one off: x = 10 with
    /// wallsfrom.x 0 and wallsTo.x 4 gives far.x = 13, four tiles wide.
    /// </summary>
    void AddOutline(Vector2i near, Vector2i far, WallData layout, bool isStatic)
    {
        // The count runs on through all four sides, and a corner tile counts once for each of its
        // two sides. A rectangle of 3 by 2 tiles has segments 0-2, 3-4, 5-7 and 8-9.
        int segment = 0;
        foreach (var (side, tiles) in Outline(near, far))
        {
            var priority = (isStatic, IsOuter(side)) switch
            {
                (true, true) => Priorities.OuterStaticWalls,
                (true, false) => Priorities.InnerStaticWalls,
                (false, true) => Priorities.OuterWalls,
                (false, false) => Priorities.InnerWalls,
            };
            segment = AddWallAreaWall(tiles, side, priority, layout, segment, replaceStatic: isStatic);
        }
    }

    /// <summary>Raises one side of an outline and returns the number of the next segment.</summary>
    int AddWallAreaWall(
        Vector2i[] tiles,
        Rotation side,
        Priorities priority,
        WallData layout,
        int segment,
        bool replaceStatic
    )
    {
        bool obstructs = (IsOuter(side) ? layout.OuterWallType : layout.InnerWallType) == WallType.ObstructPath;
        int i = 0;
        while (i < tiles.Length)
        {
            var tile = tiles[i];
            // The cases are tried in order: a static wall already on this side comes down before
            // doors are considered. With a side starting at segment 3 and a door of width 2 at
            // segment 4, i = 1 is the door, tiles 1 and 2 stay open and the walls resume at i = 3.
            // The minimum of 1 keeps the loop moving if a width is 0.
            int covered = 1;
            if (replaceStatic && WallsOf(tile).IsStatic(side))
                DeleteStaticWall(tile.x, tile.y, side);
            else if (layout.doors.Contains(segment + i))
                covered = Math.Max(1, DoorWidths[layout.DoorID]);
            else if (obstructs)
                AddWall(tile.x, tile.y, side, priority);
            i += covered;
        }
        return segment + i;
    }

    /// <summary>
    /// Decides both the priority and which of the layout's two wall types applies, so raising and
    /// clearing must share it.
    /// </summary>
    static bool IsOuter(Rotation side) => side is Rotation.East or Rotation.South;

    /// <summary>The four sides of a rectangle in the order in which segments are counted.</summary>
    static (Rotation Side, Vector2i[] Tiles)[] Outline(Vector2i near, Vector2i far) =>
        [
            (Rotation.East, Line(near, new(far.x, near.y))),
            (Rotation.North, Line(new(far.x, near.y), far)),
            (Rotation.West, Line(far, new(near.x, far.y))),
            (Rotation.South, Line(new(near.x, far.y), near)),
        ];

    /// <summary>
    /// Works only along one axis, where either dx or dy is 0. From (5,2) to (3,2), dx is -2, giving
    /// the three tiles (5,2), (4,2) and (3,2); equal ends give one tile.
    /// </summary>
    static Vector2i[] Line(Vector2i from, Vector2i to)
    {
        var (dx, dy) = to - from;
        return
        [
            .. Enumerable
                .Range(0, Math.Abs(dx + dy) + 1)
                .Select(i => from + new Vector2i(i * Math.Sign(dx), i * Math.Sign(dy))),
        ];
    }
}
