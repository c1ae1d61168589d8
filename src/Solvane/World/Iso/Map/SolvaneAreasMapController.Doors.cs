namespace Solvane;

// Keeps every room's door within a client's walk of the gate.
public sealed partial class SolvaneAreasMapController
{
    /// <summary>
    /// Whether a footprint built over a tile would still leave a way from the gate to the door of every room that can
    /// be walked to now. Without it a row of fields or hedges could shut a room off, and its client would stand waiting
    /// on the lawn for good.
    /// </summary>
    public bool KeepsDoorsReachable(Vector2i origin, TemplateData template)
    {
        var footprint = new Rectangle(origin.x, origin.y, template.tilesX, template.tilesY);
        bool Shut(Vector2i tile) =>
            footprint.Contains(tile)
            && !template.tilesData[(tile.x - origin.x) * template.tilesY + (tile.y - origin.y)].isPassable;
        if (!footprint.Tiles().Any(Shut))
            return true;

        var doors = Placed<TreatmentRoom>()
            .Where(room => room.AddedToMap)
            .Select(room => room.GetEntrancePosition())
            .Where(door => !footprint.Contains(door))
            .ToHashSet();
        var open = FromTheGate(doors);
        if (FromTheGate(open, Shut).Count != open.Count)
            return false;

        // The new room's own door must be reachable too, or its first client waits on the lawn for good.
        var own = template
            .spotsData.Where(spot =>
                spot.id == TreatmentRoom.DoorSpot && template.area is SolvaneArea.Field or SolvaneArea.Default
            )
            .Select(spot => origin + spot.GetPos())
            .ToHashSet();
        return FromTheGate(own, Shut).Count == own.Count;
    }

    /// <summary>Those of the tiles that a client can walk to from the gate, past the tiles that are shut.</summary>
    public HashSet<Vector2i> FromTheGate(HashSet<Vector2i> tiles, Func<Vector2i, bool>? shut = null)
    {
        var start = Island.Places.Entrance;
        HashSet<Vector2i> found = [];
        if (Level is not SolvaneAreasLevelController level || !level.InBounds(start))
            return found;
        // Kept from walk to walk: a walk may cover the whole island, and one begins as each client arrives.
        reached.Clear();
        frontier.Clear();
        reached.Add(start);
        frontier.Enqueue(start);
        if (tiles.Contains(start))
            found.Add(start);
        Span<Vector2i> neighbours = stackalloc Vector2i[PFLevelController.MostNeighbors];
        while (found.Count < tiles.Count && frontier.TryDequeue(out var tile))
            foreach (var next in neighbours[..level.GetNeighbors(tile, PathType.GoHomePath, neighbours)])
                if (shut?.Invoke(next) != true && reached.Add(next))
                {
                    if (tiles.Contains(next))
                        found.Add(next);
                    frontier.Enqueue(next);
                }
        return found;
    }

    readonly HashSet<Vector2i> reached = [];
    readonly Queue<Vector2i> frontier = [];
}
