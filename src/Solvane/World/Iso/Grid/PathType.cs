namespace Solvane;

/// <summary>Which walks may use a tile.</summary>
public enum PathType
{
    Default,
    GoPlaygroundPath,
    GoEmergencyPath,
    GoHomePath,
    GoWanderingPath,
    GoHealingPath,
    GoReceptionPath,
    GoPatioPath,
    VIPPath,
    NoPath,
    RemovableObstacle,
}

public static class DefaultPath
{
    /// <summary>The list of every tile and template that names no path types of its own.</summary>
    public static readonly IReadOnlyList<PathType> Types = [PathType.Default];
}
