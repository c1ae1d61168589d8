/*
 * Pulses an object's scale or height up to a peak and back with one tween. Play ignores a call
 * while the former tween runs, so each object needs its own Bounce.
 */
namespace Solvane;

/// <summary>A there-and-back pulse that never overlaps itself.</summary>
public sealed class Bounce
{
    public const float Lift = 0.55f;

    public static readonly Shape Gentle = new(0.1f, 1.04f);
    public static readonly Shape Quick = new(0.1f);
    public static readonly Shape Full = new(0.15f);

    Tween? running;

    public bool IsRunning => running is { IsRunning: true };

    public void Play(SceneObject? target, Shape shape, float delay = 0)
    {
        if (target == null || IsRunning)
            return;

        // The resting values, from which each step is computed. A pulse started midway would take
        // a swollen size for the resting one.
        var (scale, place) = (target.LocalScale, target.LocalPosition);
        running = Tween
            .Run(target, 2 * shape.HalfSeconds, t =>
            {
                // Rises from 0 to 1 at half time and falls back: t of 0.25 or 0.75 gives 0.5.
                float height = 1 - MathF.Abs(2 * t - 1);
                if (shape.Type == BounceType.Scale)
                    target.LocalScale = scale * float.Lerp(1, shape.PeakScale, height);
                else
                    target.LocalPosition = place + Vector3.UnitY * (Lift * height);
            })
            .Eased(Ease.Linear)
            .After(delay);
    }

    public readonly record struct Shape(float HalfSeconds, float PeakScale = 1.1f, BounceType Type = BounceType.Scale);
}

public enum BounceType
{
    Position,
    Scale,
}
