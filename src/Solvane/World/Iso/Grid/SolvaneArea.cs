namespace Solvane;

/// <summary>The kinds of land on the island, and so where an object may stand.</summary>
public enum SolvaneArea
{
    Field = 0,

    /// <summary>On any owned land.</summary>
    Default = 4,
    Mud = 5,
    Sea = 6,
    Lobby = 7,
    Orchard = 8,
    RelaxSpace = 9,

    /// <summary>Anywhere.</summary>
    Ignore = 20,
}
