namespace Solvane;

/// <summary>The names are the state words of a station's saved record.</summary>
public enum ResourceSpawnerStatus
{
    ReadyToCollect,
    Generating,
    Default,
}

/// <summary>What a station's state is told.</summary>
public enum SpawnerNotifications
{
    /// <summary>The player tapped it.</summary>
    Collecting,
}
