namespace Solvane;

// Keeps every room's door within a client's walk of where the clients come in.
public sealed partial class SolvaneAreasMapController
{
    /// <summary>
    /// Whether a footprint built over a tile would still leave a way from where wave clients appear to the door of
    /// every room on the grid. Without it a row of fields or hedges could shut a room off, and its client would stand
    /// waiting on the lawn for good.
    /// </summary>
    public bool KeepsDoorsReachable(Vector2i origin, TemplateData template)
    {
        var footprint = new Rectangle(origin.x, origin.y, template.tilesX, template.tilesY);
        bool Shut(Vector2i tile) =>
            footprint.Contains(tile)
            && !template.tilesData[(tile.x - origin.x) * template.tilesY + (tile.y - origin.y)].isPassable;
        if (!footprint.Tiles().Any(Shut) || Level is not SolvaneAreasLevelController level)
            return true;

        var doors = Placed<TreatmentRoom>()
            .Where(room => room.AddedToMap)
            .Select(room => room.GetEntrancePosition())
            .Where(door => !footprint.Contains(door))
            .ToHashSet();
        var start = Island.Places.WaveSpot;
        if (doors.Count == 0 || !level.InBounds(start))
            return true;

        HashSet<Vector2i> reached = [start];
        Queue<Vector2i> frontier = new([start]);
        doors.Remove(start);
        while (frontier.TryDequeue(out var tile) && doors.Count > 0)
            foreach (var next in level.GetNeighbors(tile, PathType.GoHomePath))
                if (!Shut(next) && reached.Add(next))
                {
                    doors.Remove(next);
                    frontier.Enqueue(next);
                }
        return doors.Count == 0;
    }
}
