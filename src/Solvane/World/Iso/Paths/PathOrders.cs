namespace Solvane;

public interface IPathRequester
{
    /// <summary>Called on the path worker's thread, with null when no path exists.</summary>
    void SetPath(InterLevelPathInfo? path);
}

public sealed class OrderInfo(IPathRequester player, Vector2i from, Vector2i to, PathType pathType)
{
    public readonly IPathRequester player = player;
    public readonly Vector2i from = from;
    public Vector2i to = to;
    public PathType pathType = pathType;
}

/// <summary>The tiles from start to target, both included.</summary>
public sealed class PathInfo
{
    public List<Vector2i> path = [];
}

public sealed class InterLevelPathInfo
{
    public List<PathInfo> paths = [];
}
