namespace Solvane;

/// <summary>Decides an obstacle's tool, sound and debris. <see cref="none"/> needs no tool.</summary>
public enum ObstacleType
{
    tree,
    rock,
    bush,
    none,
}
