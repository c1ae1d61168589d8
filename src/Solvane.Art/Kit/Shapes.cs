using System.Runtime.CompilerServices;
using static System.Numerics.Vector;
using Lanes = System.Numerics.Vector<float>;

namespace Solvane.Art;

/// <summary>A form centred on its own origin, known by the signed distance to its surface. Distances are worked out for several points at once.</summary>
/// <remarks>
/// The baker asks for millions of distances a picture. Code over <see cref="Lanes"/>, whose width is known only on the
/// player's machine, is not precompiled, and the quick first compile that the runtime would run for a while is many
/// times slower: a launch's first pictures, which the loading screen waits for, were baked with it. So the code that
/// bakes is compiled fully at its first call.
/// </remarks>
/// <param name="half">Half the size of a box that holds the form.</param>
/// <param name="measures">Whatever else tells it from other forms of its kind.</param>
abstract class Shape(Vector3 half, params float[] measures)
{
    public Vector3 Half { get; } = half;
    public float[] Measures { get; } = measures;

    public abstract Lanes Distance(Lanes x, Lanes y, Lanes z);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected static Lanes Length(Lanes a, Lanes b) => SquareRoot(a * a + b * b);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected static Lanes Length(Lanes a, Lanes b, Lanes c) => SquareRoot(a * a + b * b + c * c);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected static Lanes Outside(Lanes distance) => MaxNative(distance, Lanes.Zero);

    /// <summary>What lies inside both of two surfaces that meet at an edge, with that edge rounded.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected static Lanes Edge(Lanes a, Lanes b, float round)
    {
        var radius = Create(round);
        (a, b) = (a + radius, b + radius);
        return Length(Outside(a), Outside(b)) + MinNative(MaxNative(a, b), Lanes.Zero) - radius;
    }

    /// <summary>The distance to a wall that leans from one half width at the bottom to another at the top.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected static Lanes Leaning(Lanes across, Lanes y, float bottom, float top, float height)
    {
        var slope = (top - bottom) / height;
        return (across - Create((bottom + top) / 2) - y * slope) * (1 / MathF.Sqrt(1 + slope * slope));
    }
}

/// <summary>A block whose top may be smaller than its base: a box, a hipped roof or a gable.</summary>
sealed class BlockShape(Vector2 bottom, Vector2 top, float height, float round)
    : Shape(
        new(MathF.Max(bottom.X, top.X), height / 2, MathF.Max(bottom.Y, top.Y)),
        bottom.X,
        bottom.Y,
        top.X,
        top.Y,
        round
    )
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Lanes Distance(Lanes x, Lanes y, Lanes z) =>
        Edge(
            Edge(Leaning(Abs(x), y, bottom.X, top.X, height), Leaning(Abs(z), y, bottom.Y, top.Y, height), round),
            Abs(y) - Create(Half.Y),
            MathF.Min(round, Half.Y)
        );
}

/// <summary>A cylinder or cone, round or with flat sides, solid or (with a wall thickness) open at both ends.</summary>
sealed class ConeShape(float bottom, float top, float height, float round, int sides, float wall)
    : Shape(Reach(MathF.Max(bottom, top), height, sides), bottom, top, round, sides, wall)
{
    readonly (float Sin, float Cos)[] faces =
    [
        .. Enumerable.Range(0, sides).Select(i => MathF.SinCos(i * MathF.Tau / sides)),
    ];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Lanes Distance(Lanes x, Lanes y, Lanes z)
    {
        var radius = faces.Length == 0 ? Length(x, z) : Lanes.Zero;
        foreach (var (sin, cos) in faces)
            radius = MaxNative(radius, x * sin - z * cos);
        var side = Leaning(radius, y, bottom, top, height);
        if (wall > 0)
            side = Abs(side + Create(wall / 2)) - Create(wall / 2);
        return Edge(side, Abs(y) - Create(Half.Y), round);
    }

    static Vector3 Reach(float radius, float height, int sides)
    {
        var reach = sides == 0 ? radius : radius / MathF.Cos(MathF.PI / sides);
        return new(reach, height / 2, reach);
    }
}

sealed class EggShape(Vector3 radii) : Shape(radii)
{
    readonly Vector3 inverse = Vector3.One / radii;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Lanes Distance(Lanes x, Lanes y, Lanes z)
    {
        (x, y, z) = (x * inverse.X, y * inverse.Y, z * inverse.Z);
        var reach = Length(x, y, z) + Create(1e-6f);
        return reach * (reach - Lanes.One) / (Length(x * inverse.X, y * inverse.Y, z * inverse.Z) + Create(1e-6f));
    }
}

/// <summary>The upper half of an egg, solid or as a shell.</summary>
sealed class DomeShape(Vector3 radii, float wall) : Shape(radii with { Y = radii.Y / 2 }, wall)
{
    readonly EggShape egg = new(radii);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Lanes Distance(Lanes x, Lanes y, Lanes z)
    {
        y += Create(Half.Y);
        var surface = egg.Distance(x, y, z);
        if (wall > 0)
            surface = Abs(surface + Create(wall / 2)) - Create(wall / 2);
        return Edge(surface, -y, wall > 0 ? wall * .45f : Half.Y * .1f);
    }
}

sealed class RingShape(float radius, float thickness) : Shape(new(radius + thickness, thickness, radius + thickness))
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Lanes Distance(Lanes x, Lanes y, Lanes z) =>
        Length(Length(x, z) - Create(radius), y) - Create(thickness);
}

/// <summary>An upright rod with round ends, which may differ in radius.</summary>
sealed class LimbShape(float length, float bottom, float top)
    : Shape(new Vector3(MathF.Max(bottom, top)) + new Vector3(0, length / 2, 0), bottom, top)
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Lanes Distance(Lanes x, Lanes y, Lanes z)
    {
        var onAxis = ClampNative(y, Create(-length / 2), Create(length / 2));
        return Length(x, y - onAxis, z) - Create((bottom + top) / 2) - onAxis * ((top - bottom) / length);
    }
}

/// <summary>An outline in the x-y plane, grown by the rounding and given a thickness along z.</summary>
sealed class CutoutShape(Vector2[] outline, float thickness, float round)
    : Shape(
        new(outline.Max(p => MathF.Abs(p.X)) + round, outline.Max(p => MathF.Abs(p.Y)) + round, thickness / 2),
        [round, .. outline.SelectMany(p => new[] { p.X, p.Y })]
    )
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Lanes Distance(Lanes x, Lanes y, Lanes z)
    {
        var nearest = Create(float.MaxValue);
        var inside = Vector<int>.Zero;
        var from = outline[^1];
        foreach (var to in outline)
        {
            var edge = to - from;
            Lanes dx = x - Create(from.X),
                dy = y - Create(from.Y);
            var along = ClampNative(
                (dx * edge.X + dy * edge.Y) * (1 / (edge.LengthSquared() + 1e-9f)),
                Lanes.Zero,
                Lanes.One
            );
            Lanes offX = dx - along * edge.X,
                offY = dy - along * edge.Y;
            nearest = MinNative(nearest, offX * offX + offY * offY);
            var spans = LessThan(y, Create(from.Y)) ^ LessThan(y, Create(to.Y));
            inside ^= spans & LessThan((dx * edge.Y - dy * edge.X) * edge.Y, Lanes.Zero);
            from = to;
        }
        var flat = SquareRoot(nearest);
        return Edge(
            ConditionalSelect(inside, -flat, flat) - Create(round),
            Abs(z) - Create(Half.Z),
            MathF.Min(round, Half.Z)
        );
    }
}
