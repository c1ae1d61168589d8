namespace Solvane.Art;

/// <summary>Ways to spread the parts of a model out, and to move them over a loop.</summary>
public static class Spread
{
    const double GoldenAngle = 137.508;

    public static readonly int[] BothSides = [-1, 1];

    public static double Sine(double degrees) => Math.Sin(double.DegreesToRadians(degrees));

    public static double Cosine(double degrees) => Math.Cos(double.DegreesToRadians(degrees));

    /// <summary>Swings between -1 and 1 once as the phase runs from 0 to 1.</summary>
    public static double Swing(double phase) => Math.Sin(phase * Math.Tau);

    /// <summary>A number from 0 to 1 that looks random but is the same at every start.</summary>
    public static double Noise(int index, int salt = 0)
    {
        var bits = (uint)(index * 374761393 + salt * 668265263 + 1013904223);
        bits = (bits ^ bits >> 13) * 1274126177;
        return ((bits ^ bits >> 16) & 0xFFFF) / 65536.0;
    }

    /// <summary>The point that a part standing at (0, y, radius) reaches when turned by the given yaw.</summary>
    public static Xyz Polar(double radius, double yaw, double y = 0) => (radius * Sine(yaw), y, radius * Cosine(yaw));

    public static IEnumerable<Xyz> Corners(double x, double y, double z) =>
        [(-x, y, -z), (x, y, -z), (x, y, z), (-x, y, z)];

    public static IEnumerable<Xyz> Circle(int count, double radius, double y = 0, double start = 0) =>
        Enumerable.Range(0, count).Select(i => Polar(radius, start + i * 360.0 / count, y));

    /// <summary>Evenly spaced points, both ends included.</summary>
    public static IEnumerable<Xyz> Line(int count, Xyz from, Xyz to) =>
        Enumerable.Range(0, count).Select(i => from + (to - from) * (count == 1 ? .5 : i / (count - 1.0)));

    /// <summary>Points that fill a disc evenly without lining up.</summary>
    public static IEnumerable<Xyz> Disc(int count, double radius, double y = 0) =>
        Enumerable.Range(0, count).Select(i => Polar(radius * Math.Sqrt((i + .5) / count), i * GoldenAngle, y));

    /// <summary>Points over the upper part of a ball, from its top down to the given share of its radius.</summary>
    public static IEnumerable<Xyz> Cap(int count, Xyz centre, double radius, double lowest = 0)
    {
        for (var i = 0; i < count; i++)
        {
            var height = double.Lerp(1, lowest, (i + .5) / count);
            yield return centre + Polar(Math.Sqrt(1 - height * height), i * GoldenAngle, height) * radius;
        }
    }

    /// <summary>Points along a curve that leaves one end towards <paramref name="pull"/> and bends to the other.</summary>
    public static Xyz[] Bend(Xyz from, Xyz pull, Xyz to, int steps = 6) =>
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(i => (double)i / steps)
                .Select(t => from * ((1 - t) * (1 - t)) + pull * (2 * t * (1 - t)) + to * (t * t)),
        ];
}
