using System.Globalization;

namespace GameEngine;

/// <summary>Single-precision helpers. Rounding takes ties to the even number.</summary>
public static class Numbers
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    /// <summary>Truncates. Unlike a cast, which saturates, anything out of range or not a number gives the smallest integer.</summary>
    public static int ToInt(double value) =>
        value is > int.MinValue - 1d and < int.MaxValue + 1d ? (int)value : int.MinValue;

    public static int Round(double value) => ToInt(Math.Round(value));

    public static int Ceil(double value) => ToInt(Math.Ceiling(value));

    public static int Floor(double value) => ToInt(Math.Floor(value));

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts crossed limits; the lower one is tested first.</summary>
    public static T Clamp<T>(T value, T min, T max)
        where T : INumber<T> =>
        value < min ? min
        : value > max ? max
        : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Holds <paramref name="t"/> between 0 and 1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * Clamp01(t);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Clamp01(t);

    public static float InverseLerp(float a, float b, float value) => a == b ? 0 : Clamp01((value - a) / (b - a));

    public static float SmoothStep(float a, float b, float t)
    {
        t = Clamp01(t);
        return a + (b - a) * t * t * (3 - 2 * t);
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(maxStep, to - from);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var distance = Vector3.Distance(from, to);
        return distance <= maxStep || distance == 0 ? to : from + (to - from) / distance * maxStep;
    }

    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>The form in which saves hold a float: seven digits, invariant culture.</summary>
    public static string ToSaveText(this float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>Zero for a zero vector.</summary>
    public static Vector3 Normalized(this Vector3 v) => v.Length() is > 1e-5f and var length ? v / length : default;

    public static Vector2 Normalized(this Vector2 v) => v.Length() is > 1e-5f and var length ? v / length : default;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z = 0) => new(v, z);
}
