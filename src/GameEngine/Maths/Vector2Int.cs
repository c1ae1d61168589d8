/*
 * Holds whole tile coordinates with their arithmetic, and converts them to float vectors; OnGround
 * lays Y along the world's z axis.
 */
namespace GameEngine;

public record struct Vector2Int(int X, int Y)
{
    public static Vector2Int Zero => default;
    public static Vector2Int One => new(1, 1);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2Int operator *(Vector2Int a, int factor) => new(a.X * factor, a.Y * factor);

    /// <summary>
    /// Exact up to 16,777,216 either way; beyond that, a float cannot hold every integer.
    /// </summary>
    public static implicit operator Vector2(Vector2Int v) => new(v.X, v.Y);

    /// <summary>The centre of this tile in the world.</summary>
    public readonly Vector3 OnGround() => new(X, 0, Y);

    public override readonly string ToString() => $"({X},{Y})";
}
