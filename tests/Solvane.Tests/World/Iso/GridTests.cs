/*
 * Checks the tile grid: placing and moving objects, walls, path searches and path orders, with a
 * few tests of the plain value types beneath them. The constructor builds a fresh engine, with the
 * map on a child object, spawns it and only then creates a map of 20 by 20 tiles; Dispose resets
 * the shared engine again. Tests reach the grid through Place, which registers a template and adds
 * an object of it, and Path, which searches on the calling thread. Both give null for a refusal:
 * no room, or no way through. Orders through the map instead reach a Walker, during an engine step
 * or from the worker.
 */
namespace Solvane.Tests;

public sealed class GridTests : IDisposable
{
    const int Size = 20;

    readonly EngineController engine;
    readonly PFMapController map;

    /// <summary>
    /// The test runner makes a new instance for each test, so none sees the objects or walls of
    /// another.
    /// </summary>
    public GridTests()
    {
        Engine.Reset();
        var root = new SceneObject("Engine");
        map = root.AddChild("Map").Add<PFMapController>();
        engine = root.Add<EngineController>();
        root.Spawn();
        CreateMap();
    }

    /// <summary>
    /// Looked up at each use and not kept in a field, because the worker test destroys and
    /// recreates the map.
    /// </summary>
    SolvaneAreasLevelController Level => map.GetLevel<SolvaneAreasLevelController>()!;

    public void Dispose() => Engine.Reset();

    void CreateMap() => map.CreateMap<SolvaneAreasLevelController>(new(new(Size, Size)));

    int Register(TemplateData data) => engine.AddObjectToEngine(new("Block", data, () => new SceneObject()));

    Instance? Place(TemplateData data, int x, int y) => Level.AddObject(new(Register(data), x, y));

    List<Vector2i>? Path(Vector2i from, Vector2i to) => Level.GetPath(from, to, PathType.Default)?.path;

    static TemplateData Block(int width, int height) => TemplateData.Block(width, height, SolvaneArea.Ignore);

    /// <summary>A floor of 4 by 4 tiles inside walls.</summary>
    static TemplateData Yard(params int[] doors)
    {
        // The floor is passable, so only the walls can stop a path. They end at offset (3, 3), the
        // last of 4 by 4 tiles counted from 0.
        var yard = TemplateData.Block(4, 4, SolvaneArea.Ignore, isPassable: true);
        (yard.hasWalls, yard.walls) = (true, new() { wallsTo = new(3, 3), doors = [.. doors] });
        return yard;
    }

    /// <summary>
    /// With 20 tiles a side and a margin of two, 17 is the last usable index. A 2 by 3 block at
    /// (16, 15) ends at (17, 17) and fits; one step further either way does not. At (4, 3) it would
    /// cover (5, 5), which is taken, while at (3, 3) it ends at column 4.
    /// </summary>
    [Theory]
    [InlineData(16, 15, true)]
    [InlineData(17, 15, false)]
    [InlineData(16, 16, false)]
    [InlineData(-1, 3, false)]
    [InlineData(4, 3, false)]
    [InlineData(3, 3, true)]
    public void An_object_needs_free_tiles_and_a_margin_of_two(int x, int y, bool fits)
    {
        Place(Block(1, 1), 5, 5);
        Assert.Equal(fits, Place(Block(2, 3), x, y) != null);
    }

    [Fact]
    public void A_moved_object_keeps_its_scene_object_and_frees_its_tiles()
    {
        // Registered once, since both placements must share the id; Place would register the
        // template anew.
        int id = Register(Block(2, 2));
        var kept = Level.LightRemoveObject(Level.AddObject(new(id, 3, 3)));
        var moved = Level.AddObjectFromExisting(new(id, 8, 8), kept, null)!;

        Assert.Same(kept, moved.sceneObject);
        Assert.Equal(new Vector3(8, 0, 8), kept!.Position);
        // The far corners of the old and new places, so the whole 2 by 2 footprint must have moved
        // and not just its first tile.
        Assert.True(Level.IsPassable(4, 4));
        Assert.False(Level.IsPassable(9, 9));
    }

    [Fact]
    public void A_path_goes_round_a_building_cutting_its_corners()
    {
        var building = Place(Block(1, 3), 5, 4)!;
        // The block covers (5, 4) to (5, 6). The way by (5, 3) has as many tiles, so this also
        // pins which of the two the search takes.
        Assert.Equal([new(4, 5), new(4, 6), new(5, 7), new(6, 6), new(6, 5)], Path(new(4, 5), new(6, 5)));
        Assert.Null(Path(new(4, 5), building.pos));
        // A blocked tile still has a path to itself, of that one tile.
        Assert.Equal([building.pos], Path(building.pos, building.pos));
    }

    [Fact]
    public void A_search_leaves_no_garbage_but_its_path()
    {
        Place(Block(1, 3), 5, 4);
        // An unmeasured first run, so that one-time costs such as compiling the code do not count
        // against the second.
        Path(new(18, 1), new(1, 18));
        var before = GC.GetAllocatedBytesForCurrentThread();
        var path = Path(new(18, 1), new(1, 18))!;
        var after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(new(1, 18), path[^1]);
        // The path, its list grown to its length, and its holder: a search once left garbage for every tile it reached.
        Assert.InRange(after - before, 1, 1024);
    }

    [Fact]
    public void The_tiles_of_an_island_spread_over_their_hash_codes()
    {
        // Starts below zero so that negative coordinates are hashed too.
        var tiles = new Rectangle(new(-2, -2), new(150, 150)).Tiles().ToList();
        var codes = tiles.Select(tile => tile.GetHashCode()).ToHashSet();
        // Multiplied before dividing: in whole numbers, 99 / 100 alone would be 0.
        Assert.True(codes.Count >= tiles.Count * 99 / 100, $"{codes.Count} codes for {tiles.Count} tiles");
        // As a table of them sorts them: by the code's remainder.
        var crowded = tiles.GroupBy(tile => (uint)tile.GetHashCode() % 22501).Max(bucket => bucket.Count());
        Assert.InRange(crowded, 1, 10);
    }

    [Fact]
    public void Walls_are_passed_only_at_their_door_and_go_with_their_object()
    {
        var (outside, inside) = (new Vector2i(3, 7), new Vector2i(6, 7));
        var closed = Place(Yard(), 5, 5);
        Assert.Null(Path(outside, inside));

        Level.LightRemoveObject(closed);
        // Straight through columns 3 to 6, where the walls stood.
        Assert.Equal(4, Path(outside, inside)!.Count);

        // Segment 5 is the second of the North side.
        Place(Yard(5), 5, 5);
        // Segments count from 0, four to a side, so 5 has index 1 on its side: row 5 + 1 = 6,
        // between columns 9 and 8. Had the path missed (9, 6), IndexOf would give -1 and the start
        // would be compared, which fails.
        var path = Path(outside, inside)!;
        Assert.Equal(new(8, 6), path[path.IndexOf(new(9, 6)) + 1]);
    }

    [Fact]
    public void Touching_rectangles_of_land_open_into_each_other()
    {
        var walls = new WallData { wallsTo = new(3, 3) };
        Level.AddStaticWallArea(2, 2, walls);
        Level.AddStaticWallArea(5, 2, walls);
        // Six tiles from column 2 to 7 mean a straight line across the seam. Column 9 lies outside
        // both rectangles, so their outer walls must still stand.
        Assert.Equal(6, Path(new(2, 3), new(7, 3))!.Count);
        Assert.Null(Path(new(2, 3), new(9, 3)));
    }

    [Fact]
    public void A_side_holds_two_walls_and_shows_the_inner_one()
    {
        var tile = new TileWalls();
        tile.AddWall(Rotation.North, Priorities.InnerWalls);
        tile.AddWall(Rotation.North, Priorities.OuterWalls);
        Assert.Equal(Priorities.InnerWalls, tile[Rotation.North].priority);
        Assert.Throws<InvalidOperationException>(() => tile.AddWall(Rotation.North, Priorities.OuterWalls));

        // Once the inner wall is gone, the outer one moves up into the shown place and leaves the
        // second empty.
        tile.DeleteWall(Rotation.North, Priorities.InnerWalls);
        Assert.Equal(new(Priorities.OuterWalls, Priorities.None), tile[Rotation.North]);
    }

    [Fact]
    public void A_second_order_redirects_the_first_and_keeps_its_start()
    {
        var walker = new Walker();
        map.OrderPath(walker, new(1, 1), new(9, 9), PathType.Default);
        map.OrderPath(walker, new(5, 5), new(1, 3), PathType.Default);
        Engine.Step();
        // One answer for two orders: the start of the first, the goal of the second, and (5, 5)
        // ignored.
        Assert.Equal([new(1, 1), new(1, 2), new(1, 3)], Assert.Single(walker.Answers)!.paths[0].path);
    }

    [Fact]
    public void A_tile_rectangle_leaves_out_its_right_and_bottom_edges()
    {
        var rectangle = new Rectangle(2, 3, 4, 5);
        Assert.Equal((6, 8, 20), (rectangle.Right, rectangle.Bottom, rectangle.Area));
        Assert.Equal(
            [true, true, false, false, false, false],
            new Vector2i[] { new(2, 3), new(5, 7), new(6, 3), new(2, 8), new(1, 3), new(2, 2) }.Select(
                rectangle.Contains
            )
        );
        // Given a position and a size, Contains asks for a shared tile, not for enclosure: 3 by 3
        // tiles from (5, 7) share only that one.
        Assert.True(rectangle.Contains(new Vector2i(5, 7), new Vector2i(3, 3)));
        Assert.True(rectangle.Contains(new Vector2i(0, 0), new Vector2i(3, 4)));
        Assert.False(rectangle.Contains(new Vector2i(6, 3), new Vector2i(1, 1)));
        // A width of zero covers no tile, even at a position inside.
        Assert.False(rectangle.Contains(new Vector2i(3, 4), new Vector2i(0, 2)));
    }

    [Fact]
    public void The_screen_centre_is_the_truncated_half_and_a_wide_screen_is_flatter_than_0_626()
    {
        try
        {
            Screen.Resize(1921, 1081);
            Assert.Equal(new Vector2(960, 540), ScreenHelper.Centre);
            Assert.True(ScreenHelper.isWideScreen());
            Screen.Resize(1440, 1080);
            Assert.False(ScreenHelper.isWideScreen());
        }
        finally
        {
            // The screen's size outlives the test, so it is put back even when an assertion fails.
            Screen.Resize(1920, 1080);
        }
    }

    [Fact]
    public void The_worker_answers_and_survives_the_map_being_rebuilt_during_searches()
    {
        List<LogEntry> errors = [];
        void Record(LogEntry entry) => errors.AddRange(entry.Kind == LogKind.Info ? [] : [entry]);
        Log.Written += Record;
        map.UsesWorkerThread = true;
        var last = new Walker();
        for (int round = 0; round < 30; round++)
        {
            map.IsoDestroy();
            CreateMap();
            Place(Yard(), 5, 5);
            for (int i = 0; i < 20; i++)
                map.OrderPath(last = new(), new(1, 1), new(6, 6), PathType.Default);
        }
        Assert.True(SpinWait.SpinUntil(() => !last.Answers.IsEmpty, TimeSpan.FromSeconds(20)));
        Log.Written -= Record;
        // The yard has no door, so the right answer is a single null: no way from (1, 1) to (6,
        // 6).
        Assert.Null(Assert.Single(last.Answers));
        Assert.Empty(errors);
    }

    sealed class Walker : IPathRequester
    {
        public System.Collections.Concurrent.ConcurrentQueue<InterLevelPathInfo?> Answers { get; } = [];

        /// <summary>
        /// Null is queued as well, which tells a search that found nothing from one not yet
        /// answered.
        /// </summary>
        public void SetPath(InterLevelPathInfo? path) => Answers.Enqueue(path);
    }
}
