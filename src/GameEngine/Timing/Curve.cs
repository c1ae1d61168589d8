/*
 * Evaluates a value over time from keys that must be in ascending time order, because Evaluate
 * scans them from the front and stops at the first key later than the asked time. Linear and
 * Smooth differ only in the slopes they give the keys, and Evaluate blends those slopes into each
 * piece.
 */
namespace GameEngine;

public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>Keys joined by cubic pieces; outside its keys the curve holds its end values, or loops.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    public IReadOnlyList<CurveKey> Keys => keys;
    public bool Loops { get; init; }

    /// <summary>The time of the last key.</summary>
    public float Duration => keys.Length == 0 ? 0 : keys[^1].Time;
    public float LastValue => keys.Length == 0 ? 0 : keys[^1].Value;

    public static Curve Constant(float value, float duration = 1) => Linear((0, value), (duration, value));

    /// <summary>Straight lines through the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points)
    {
        // Gives the slope of the piece that starts at a point, or 0 beyond either end. Two points
        // at one time make a jump: their undefined slope belongs to a piece of no length, which
        // Evaluate skips.
        float Slope(int from) =>
            from < 0 || from + 1 >= points.Length
                ? 0
                : (points[from + 1].Value - points[from].Value) / (points[from + 1].Time - points[from].Time);
        return new([.. points.Select((point, i) => new CurveKey(point.Time, point.Value, Slope(i - 1), Slope(i)))]);
    }

    /// <summary>Eases in and out of every point.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) =>
        new([.. points.Select(point => new CurveKey(point.Time, point.Value))]);

    public Curve Looping() => new(keys) { Loops = true };

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        var first = keys[0];
        // A curve whose keys span no time has nothing to repeat, so it holds its value even when
        // it loops.
        if (Loops && Duration > first.Time)
            time = first.Time + Numbers.Repeat(time - first.Time, Duration - first.Time);
        if (time <= first.Time)
            return first.Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var (a, b) = (keys[i - 1], keys[i]);
            if (time >= b.Time)
                continue;
            var span = b.Time - a.Time;
            var t = (time - a.Time) / span;
            var rest = 1 - t;
            // Zero slopes leave only the ease. Slopes equal to the piece's own give a line: from 0
            // to 10 over 2 seconds, t = .25 gives 1.5625 + .9375 = 2.5.
            return a.Value
                + (b.Value - a.Value) * t * t * (3 - 2 * t)
                + span * t * rest * (a.OutSlope * rest - b.InSlope * t);
        }
        return LastValue;
    }
}
