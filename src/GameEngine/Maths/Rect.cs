/*
 * Describes a rectangle by its lowest corner and size, deriving the other corner, the centre and
 * the hit tests from them. The constructor keeps a negative size as given; Between, and with it
 * Around and Union, yields sizes of zero or more.
 */
namespace GameEngine;

/// <summary>An upright rectangle whose <see cref="X"/> and <see cref="Y"/> are its lowest coordinates.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2;

    public static Rect Between(Vector2 a, Vector2 b)
    {
        var (min, size) = (Vector2.Min(a, b), Vector2.Abs(b - a));
        return new(min.X, min.Y, size.X, size.Y);
    }

    public static Rect Around(Vector2 center, Vector2 size) => Between(center - size / 2, center + size / 2);

    /// <summary>
    /// The low edges count and the high ones do not, so a point on a shared edge belongs to one
    /// neighbour.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    /// <summary>
    /// Rectangles that only touch do not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    /// <summary>The smallest rectangle that holds both.</summary>
    public readonly Rect Union(Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// A negative margin shrinks it.
    /// </summary>
    public readonly Rect Expanded(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    public override readonly string ToString() => $"({X:0.##}, {Y:0.##}, {Width:0.##} x {Height:0.##})";
}
