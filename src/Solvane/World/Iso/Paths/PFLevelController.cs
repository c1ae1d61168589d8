namespace Solvane;

/// <summary>A level whose tiles know whether they can be walked, and that finds paths over them.</summary>
public abstract class PFLevelController : LevelController
{
    const float Unvisited = 2147483648f;
    const int MaxPathTiles = 2502;

    ExtendedTileData[,] tilesData = new ExtendedTileData[0, 0];

    /// <summary>The tiles a search has reached and not yet left, by <see cref="KeyOf"/>.</summary>
    readonly Dictionary<int, Vector2i> open = [];

    /// <summary>The first three fields describe the tile; the others belong to the search and its thread.</summary>
    public struct ExtendedTileData(bool passable)
    {
        public volatile bool passable = passable;
        public volatile bool removable;
        public volatile IReadOnlyList<PathType> pathTypes = DefaultPath.Types;
        public bool closed;
        public float distance;
        public Vector2i previous;
    }

    /// <summary>The most tiles a walker may step to from one: its four sides and four corners.</summary>
    public const int MostNeighbors = 8;

    /// <summary>
    /// Puts the tiles a walker may step to from a tile into <paramref name="into"/>, always in the same order, and answers
    /// how many. Into a span, as searches ask it for every tile they reach.
    /// </summary>
    public abstract int GetNeighbors(Vector2i tile, PathType pathType, Span<Vector2i> into);

    public override void CreateLevel(LevelData data)
    {
        tilesData = new ExtendedTileData[data.sizeInTiles.x, data.sizeInTiles.y];
        foreach (var tile in new Rectangle(Vector2i.zero, data.sizeInTiles).Tiles())
            At(tile) = new(passable: true);
        base.CreateLevel(data);
    }

    public override void IsoDestroy()
    {
        tilesData = new ExtendedTileData[0, 0];
        base.IsoDestroy();
    }

    ref ExtendedTileData At(Vector2i tile) => ref tilesData[tile.x, tile.y];

    protected override void AddObjectData(InstanceData data, Instance instance)
    {
        base.AddObjectData(data, instance);
        foreach (var tile in instance.Footprint.Tiles())
        {
            var flags = instance.GetTileData(tile.x, tile.y);
            ref var tileData = ref At(tile);
            tileData.passable = flags.isPassable;
            tileData.removable = flags.isRemovable;
            if (IsConstraintType(tileData.pathTypes, PathType.Default))
                tileData.pathTypes = instance.template.pathTypes;
        }
    }

    protected override void ClearReferencesTo(Instance instance)
    {
        foreach (var tile in instance.Footprint.Tiles())
            At(tile).passable = true;
        base.ClearReferencesTo(instance);
    }

    public bool IsPassable(int x, int y) => tilesData[x, y].passable;

    public bool IsRemovable(int x, int y) => tilesData[x, y].removable;

    public bool IsPassableWithPathType(int x, int y, PathType type)
    {
        var types = tilesData[x, y].pathTypes;
        return IsPassable(x, y) && (IsConstraintType(types, PathType.Default) || IsConstraintType(types, type));
    }

    public static bool IsConstraintType(IReadOnlyList<PathType>? types, PathType type)
    {
        for (int i = 0; i < types?.Count; i++)
            if (types[i] == type)
                return true;
        return false;
    }

    /// <summary>The shortest path, or null. One search runs at a time.</summary>
    public PathInfo? GetPath(Vector2i from, Vector2i to, PathType pathType)
    {
        if (from == to)
            return new() { path = [from] };
        if (
            !PointInBounds(from.x, from.y)
            || !PointInBounds(to.x, to.y)
            || !IsPassableWithPathType(to.x, to.y, pathType)
        )
            return null;

        for (int x = 0; x < Width; x++)
        for (int y = 0; y < Height; y++)
        {
            ref var tile = ref tilesData[x, y];
            (tile.previous, tile.distance, tile.closed) = (Vector2i.zero, Unvisited, false);
        }
        At(from).distance = 0;

        // A dictionary refills the slot vacated last, and ties between equal paths are broken by slot order. Kept from
        // search to search, as a cleared one fills its slots in the order a new one does.
        open.Clear();
        open[KeyOf(from)] = from;
        Span<Vector2i> neighbours = stackalloc Vector2i[MostNeighbors];
        while (open.Count > 0)
        {
            var current = MostPromising(open, to);
            if (current == to)
                return TraceBack(from, to);
            open.Remove(KeyOf(current));
            At(current).closed = true;

            foreach (var neighbour in neighbours[..GetNeighbors(current, pathType, neighbours)])
            {
                ref var next = ref At(neighbour);
                if (next.closed)
                    continue;
                open.TryAdd(KeyOf(neighbour), neighbour);
                float distance = At(current).distance + Vector2i.HowFar(current, neighbour);
                if (distance < next.distance)
                    (next.distance, next.previous) = (distance, current);
            }
        }
        return null;
    }

    static int KeyOf(Vector2i tile) => tile.x + 1000 * tile.y;

    Vector2i MostPromising(Dictionary<int, Vector2i> open, Vector2i target)
    {
        Vector2i best = default;
        float bestTotal = float.MaxValue,
            bestRemaining = float.MaxValue;
        foreach (var tile in open.Values)
        {
            float remaining = Vector2i.HowFar(tile, target);
            float total = At(tile).distance + remaining;
            if (total < bestTotal || (total == bestTotal && remaining < bestRemaining))
                (best, bestTotal, bestRemaining) = (tile, total, remaining);
        }
        return best;
    }

    PathInfo? TraceBack(Vector2i from, Vector2i to)
    {
        List<Vector2i> path = [to];
        while (path[^1] != from)
        {
            if (path.Count == MaxPathTiles)
                return null;
            path.Add(At(path[^1]).previous);
        }
        path.Reverse();
        return new() { path = path };
    }
}
