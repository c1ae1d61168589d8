namespace Solvane;

/// <summary>A facing, and a side of a tile: North is +x, East -y, South -x, West +y.</summary>
public enum Rotation
{
    North,
    East,
    South,
    West,
}

public static class RotationExtensions
{
    /// <summary>The offset of the neighbouring tile on that side.</summary>
    public static Vector2i Step(this Rotation side) =>
        side switch
        {
            Rotation.North => new(1, 0),
            Rotation.East => new(0, -1),
            Rotation.South => new(-1, 0),
            Rotation.West => new(0, 1),
            _ => Vector2i.zero,
        };
}
