/*
 * Maps a tween's linear progress to a shaped value through stateless functions; the eases start at
 * 0 and end at 1, while Arc and Wobble end back at 0.
 */
namespace GameEngine;

/// <summary>Shapes for progress from 0 to 1.</summary>
public static class Ease
{
    const float Overshoot = 1.70158f;

    public static float Linear(float t) => t;

    public static float InQuad(float t) => t * t;

    public static float OutQuad(float t) => t * (2 - t);

    public static float OutCubic(float t) => 1 - (1 - t) * (1 - t) * (1 - t);

    public static float InOut(float t) => t * t * (3 - 2 * t);

    /// <summary>
    /// Dips below 0 until t passes about 0.63, reaching roughly -0.1 near t = 0.42.
    /// </summary>
    public static float InBack(float t) => t * t * ((Overshoot + 1) * t - Overshoot);

    public static float OutBack(float t) => 1 - InBack(1 - t);

    /// <summary>
    /// At t = 1 the formula would give about 1.0005, so the end is pinned to exactly 1.
    /// </summary>
    public static float OutElastic(float t) => t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f);

    public static float InOutElastic(float t) =>
        t < 0.5f ? (1 - OutElastic(1 - 2 * t)) / 2 : (1 + OutElastic(2 * t - 1)) / 2;

    /// <summary>Up to 1 and back to 0.</summary>
    public static float Arc(float t) => 4 * t * (1 - t);

    /// <summary>A swing either side of 0 that dies away.</summary>
    public static float Wobble(float t) => MathF.Sin(t * MathF.Tau * 1.5f) * (1 - t) * (1 - t);
}
