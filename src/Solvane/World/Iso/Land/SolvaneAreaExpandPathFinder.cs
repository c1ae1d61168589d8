/*
 * Decides whether a piece of land is connected to a given tile through owned rectangles, searching
 * outwards breadth first. Land other than Field counts as connected without a search, and Field
 * land without a list of owned rectangles does not.
 */
namespace Solvane;

public static class SolvaneAreaExpandPathFinder
{
    /// <summary>Whether a chain of owned rectangles, each touching the next along a side, leads from a piece to a tile.</summary>
    public static bool IsAreaAvailable(IMapArea area, Vector2i target, List<RectWallInfo>? allAvilableAreas)
    {
        if (area.GetExpansionType() != ExpansionType.Field)
            return true;
        if (allAvilableAreas == null)
            return false;

        // The search starts from the piece's own rectangles, which need not be in the owned list.
        // The set lets each rectangle be queued once, so rings of land cannot loop forever.
        HashSet<RectWallInfo> reached = [.. area.GetRectangles()];
        Queue<RectWallInfo> open = new(reached);
        while (open.TryDequeue(out var current))
        {
            if (current.rect.Contains(target))
                return true;
            foreach (var neighbour in GetNeighbourAreas(current, allAvilableAreas))
                if (reached.Add(neighbour))
                    open.Enqueue(neighbour);
        }
        return false;
    }

    public static IEnumerable<RectWallInfo> GetNeighbourAreas(RectWallInfo node, IEnumerable<RectWallInfo> nodes) =>
        nodes.Where(other => node.rect.SideTiles().Any(other.rect.Contains));
}
