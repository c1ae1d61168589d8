namespace GameEngine;

/// <summary>A value animated over game time. It begins on the next frame and ends early if its target is destroyed.</summary>
public sealed class Tween
{
    readonly EngineObject? target;
    readonly float duration;
    readonly Action<float> apply;
    readonly Routine routine;
    Func<float, float> ease = Ease.OutQuad;
    Action? completed;
    float delay;
    bool loops;
    bool reverses;

    Tween(EngineObject? target, float duration, Action<float> apply)
    {
        (this.target, this.duration, this.apply) = (target, duration, apply);
        routine = Routines.Run(Steps(), outlivesScene: target is not null);
    }

    public bool IsRunning => routine.IsRunning;

    /// <summary>What a routine yields to wait for the end.</summary>
    public Routine Finished => routine;

    /// <summary>Calls <paramref name="apply"/> every frame with the eased progress.</summary>
    public static Tween Run(EngineObject? target, float duration, Action<float> apply) => new(target, duration, apply);

    /// <summary>Animations at given offsets on one time line, which can be looped, rewound or killed as one.</summary>
    public static Tween Sequence(
        EngineObject? target,
        params (float Start, float Duration, Action<float> Apply)[] steps
    )
    {
        var total = steps.Max(step => step.Start + step.Duration);
        return Run(target, total, t =>
            {
                foreach (var (start, duration, apply) in steps)
                    if (t == 0 || t * total >= start)
                        apply(Numbers.InverseLerp(start, start + duration, t * total));
            })
            .Eased(Ease.Linear);
    }

    public Tween Eased(Func<float, float> shape)
    {
        ease = shape;
        return this;
    }

    public Tween After(float seconds)
    {
        delay = seconds;
        return this;
    }

    public Tween Looping(bool backAndForth = false)
    {
        (loops, reverses) = (true, backAndForth);
        return this;
    }

    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    public void Kill() => routine.Stop();

    /// <summary>Kills it and restores the starting value.</summary>
    public void Rewind()
    {
        Kill();
        apply(0);
    }

    IEnumerator Steps()
    {
        for (var time = 0f; ; )
        {
            yield return null;
            if (target is { IsDestroyed: true })
                yield break;
            time += Clock.DeltaTime;
            if (time < delay)
                continue;
            var t = duration > 0 ? (time - delay) / duration : 1;
            if (!loops && t >= 1 - 1e-4f)
                break;
            apply(ease(reverses ? Numbers.PingPong(t, 1) : Numbers.Repeat(t, 1)));
        }
        apply(ease(1));
        completed?.Invoke();
    }
}

public static class Tweens
{
    public static Tween ScaleTo(this SceneObject target, Vector3 scale, float duration)
    {
        var from = target.LocalScale;
        return Tween.Run(target, duration, t => target.LocalScale = Vector3.Lerp(from, scale, t));
    }

    public static Tween MoveTo(this SceneObject target, Vector3 localPosition, float duration)
    {
        var from = target.LocalPosition;
        return Tween.Run(target, duration, t => target.LocalPosition = Vector3.Lerp(from, localPosition, t));
    }
}
