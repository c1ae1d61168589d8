/*
 * Lays a new game out on the island tile by tile and reports what does not fit. Check first places
 * the saved objects, then those on land for sale, then the default obstacles, all through Occupy,
 * which records who holds each tile. That record then helps to decide where clients can walk, so
 * the placing must come before the routes. Flood answers both questions of reach: which land joins
 * the expansion root, and whether a route's two ends are connected.
 */
namespace Solvane.Dev;

/// <summary>A walk that the game sends clients on, whatever the player builds.</summary>
public sealed record FixedRoute(string Name, Vector2i From, Vector2i To);

/// <summary>A new game fits the island, all land can be bought, and clients can get where they are sent.</summary>
public static class IslandRules
{
    const string NewGame = "new game";

    /// <summary>Land can be bought only where it joins up with this tile.</summary>
    static readonly Vector2i ExpansionRoot = new(89, 83);

    public static IEnumerable<ContentProblem> Check(
        DrawerDatabase catalogue,
        MapConfiguration map,
        Save newGame,
        IEnumerable<FixedRoute> routes
    )
    {
        List<ContentProblem> problems = [];
        // The object on each tile, filled by Occupy. Objects are placed in turn, so an overlap is
        // reported for the later one.
        Dictionary<Vector2i, BaseRoomInfo> taken = [];

        foreach (var (kind, section) in map.Sections)
        {
            // Field pieces are owned when the save lists them. In every other section the piece
            // with id 0 is owned, and default areas are added to both.
            var owned = section.areas.Where(piece =>
                kind == SolvaneArea.Field ? newGame.UnlockedFieldsAreas.Contains(piece.areaID) : piece.areaID == 0
            );
            var land = TilesOf(section.defaultAreas.Concat(owned));
            foreach (var record in RecordsOf(newGame, kind))
                PlaceSaved(record, land, $"{kind} land that a new game owns");
        }
        var forSale = TilesOf(map.Field.areas);
        foreach (var record in newGame.TemporaryObjectsData)
            PlaceSaved(record, forSale, "land for sale");
        foreach (var obstacle in map.DefaultObstacles)
        {
            // The template id is a position in the obstacle list. A negative one or one past the
            // end gives null, and so a finding instead of an exception.
            if (catalogue.ObstacleObjects.ElementAtOrDefault(obstacle.ObstacleTemplateID) is { } info)
                Occupy(Island.ObstaclesFile, obstacle.SaveRotatableID, info, new(obstacle.Position, info.Size));
            else
                problems.Add(
                    new(
                        Island.ObstaclesFile,
                        obstacle.SaveRotatableID,
                        $"There is no obstacle number {obstacle.ObstacleTemplateID}."
                    )
                );
        }

        var field = TilesOf(map.Field.areas.Concat(map.Field.defaultAreas));
        // Default land counts as a bridge between pieces. If the root itself lay outside this
        // land, nothing would be joined and every piece not yet owned would be reported.
        var joined = Flood(ExpansionRoot, field.Contains);
        problems.AddRange(
            from piece in map.Field.areas
            where !joined.Contains(piece.position) && !newGame.UnlockedFieldsAreas.Contains(piece.areaID)
            select new ContentProblem(
                Island.LandFile,
                $"land piece {piece.areaID}",
                $"It can never be bought: no land joins it to {ExpansionRoot}."
            )
        );

        var grid = new Rectangle(Vector2i.zero, map.MapSize);
        // Passable objects leave their tiles open to walkers. The set is a copy, so whatever
        // should block the way must be in taken by now.
        HashSet<Vector2i> blocked =
        [
            .. map.blockedArea.SelectMany(area => area.Tiles.Tiles()),
            .. taken.Where(tile => !tile.Value.Passable).Select(tile => tile.Key),
        ];
        // A route also fails when its start is blocked or off the grid, because Flood then reaches
        // nothing.
        problems.AddRange(
            from route in routes
            where !Flood(route.From, tile => grid.Contains(tile) && !blocked.Contains(tile)).Contains(route.To)
            select new ContentProblem(
                Island.PlacesFile,
                route.Name,
                $"Nobody can walk from {route.From} to {route.To}."
            )
        );
        return problems;

        void PlaceSaved(string record, HashSet<Vector2i> land, string landName)
        {
            // A record "A$B/C" splits into tag A, position B and rotation C. Those three must come
            // first, and later fields are not read here.
            var fields = record.Split('$', '/');
            var entry = $"{fields[0]} at {fields[1]}";
            if (catalogue.Find(fields[0]) is not { } info)
            {
                problems.Add(new(NewGame, entry, $"There is no building '{fields[0]}'."));
                return;
            }
            var footprint = new Rectangle(Vector2i.Parse(fields[1]), info.SizeFor(Enum.Parse<Rotation>(fields[2])));
            if (!footprint.Tiles().All(land.Contains))
                problems.Add(new(NewGame, entry, $"It does not lie wholly on {landName}."));
            // An object on the wrong land still takes its tiles, so its overlaps are found and it
            // blocks walkers.
            Occupy(NewGame, entry, info, footprint);
        }

        void Occupy(string file, string entry, BaseRoomInfo info, Rectangle footprint)
        {
            // Names just the first other object met, so a footprint that overlaps several gives
            // one finding.
            if (
                footprint.Tiles().Select(taken.GetValueOrDefault).FirstOrDefault(other => other is not null) is
                { } other
            )
                problems.Add(new(file, entry, $"It overlaps '{other}'."));
            foreach (var tile in footprint.Tiles())
                taken[tile] = info;
        }
    }

    public static IEnumerable<FixedRoute> Routes(IslandPlaces places) =>
        [
            new("waveSpot", places.Entrance, places.WaveSpot),
            new("queueExit", places.Entrance, places.QueueExit),
            .. places.Exit.Select(tile => new FixedRoute("exit", places.WaveSpot, tile)),
            .. places.Queue.Select(tile => new FixedRoute("queue", places.Entrance, tile)),
            .. places.SpawnPoints.Select(tile => new FixedRoute("spawnPoints", tile, places.Entrance)),
            .. places.Docks.Select(dock => new FixedRoute(dock.Boat, dock.Landing, dock.Shore)),
        ];

    /// <summary>
    /// Any kind without an arm of its own falls to the field's records, so a new kind of area with
    /// its own list needs an arm here.
    /// </summary>
    static List<string> RecordsOf(Save save, SolvaneArea kind) =>
        kind switch
        {
            SolvaneArea.Mud => save.MudObjectsData,
            SolvaneArea.Sea => save.SeaObjectsData,
            SolvaneArea.Lobby => save.LobbyObjectsData,
            SolvaneArea.Orchard => save.OrchardObjectsData,
            SolvaneArea.RelaxSpace => save.RelaxSpaceObjectsData,
            _ => save.FieldObjectsData,
        };

    static HashSet<Vector2i> TilesOf(IEnumerable<Area> areas) => [.. areas.SelectMany(area => area.Tiles.Tiles())];

    /// <summary>The open tiles that join up, side to side, with the first.</summary>
    static HashSet<Vector2i> Flood(Vector2i start, Func<Vector2i, bool> isOpen)
    {
        // A closed start gives an empty result. Add is false for a tile already reached, so each
        // tile is queued once. The search ends only if isOpen is true for a limited number of
        // tiles, as the land set and the grid ensure.
        HashSet<Vector2i> reached = isOpen(start) ? [start] : [];
        Queue<Vector2i> open = new(reached);
        while (open.TryDequeue(out var tile))
            foreach (var next in new Rectangle(tile.x, tile.y, 1, 1).SideTiles())
                if (isOpen(next) && reached.Add(next))
                    open.Enqueue(next);
        return reached;
    }
}
