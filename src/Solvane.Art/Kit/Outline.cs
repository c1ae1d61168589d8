/*
 * Computes closed outlines as lists of corners. Star, Cog, Heart and Drop hand Trace a rule that
 * turns an angle into a point, while Arch lists its corners itself. All run clockwise from above,
 * and none repeats its first point at the end.
 */
namespace Solvane.Art;

/// <summary>Outlines for <see cref="Model.Cutout"/>, centred on the origin with y up.</summary>
public static class Outline
{
    /// <summary>
    /// Five points give ten corners 36 degrees apart: even ones at the full radius, the first
    /// straight up, odd ones at the inner share.
    /// </summary>
    public static (double X, double Y)[] Star(double radius, int points = 5, double inner = .5) =>
        Trace(points * 2, (i, angle) => Radial(radius * (i % 2 == 0 ? 1 : inner), angle));

    public static (double X, double Y)[] Cog(double radius, int teeth = 8) =>
        Trace(teeth * 4, (i, angle) => Radial(radius * (i % 4 < 2 ? 1 : .76), angle));

    /// <summary>
    /// The + 2 lifts the curve: its tip lies at -15/16 of the radius, not -17/16.
    /// </summary>
    public static (double X, double Y)[] Heart(double radius) =>
        Trace(48, (_, a) =>
            (
                radius * Math.Pow(Sine(a), 3),
                radius * (13 * Cosine(a) - 5 * Cosine(2 * a) - 2 * Cosine(3 * a) - Cosine(4 * a) + 2) / 16
            )
        );

    /// <summary>A drop with its point upward.</summary>
    public static (double X, double Y)[] Drop(double radius) =>
        Trace(20, (_, a) => (radius * .85 * Sine(a) * Sine(a / 2), radius * Cosine(a)));

    /// <summary>A doorway with a round head, standing on the origin.</summary>
    public static (double X, double Y)[] Arch(double width, double height) =>
        [
            (width / 2, 0),
            (-width / 2, 0),
            .. Enumerable
                .Range(0, 11)
                .Select(i => (-width / 2 * Cosine(i * 18), height - width / 2 + width / 2 * Sine(i * 18))),
        ];

    static (double, double) Radial(double radius, double angle) => (radius * Sine(angle), radius * Cosine(angle));

    /// <summary>
    /// Angles are in degrees and stop one step short of 360.
    /// </summary>
    static (double X, double Y)[] Trace(int count, Func<int, double, (double, double)> point) =>
        [.. Enumerable.Range(0, count).Select(i => point(i, i * 360.0 / count))];
}
