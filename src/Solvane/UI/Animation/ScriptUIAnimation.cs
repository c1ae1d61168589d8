/*
 * Plays timed poses on UI objects: a bounce of the scale, a sweep of the position, a change of
 * width and a fade. StartAnimation either runs the subclass's AnimationRoutine at once or, on an
 * inactive object, leaves playOnEnable set for OnEnabled to start it later with the same callback.
 * Each subclass builds its routine from Run, giving it a length, a pose for a moment in time and a
 * finishing step.
 */
namespace Solvane;

/// <summary>An animation that, when started on an inactive object, plays once that is switched on.</summary>
public abstract class ScriptUIAnimation : Component
{
    public bool playOnEnable;
    public bool loop;

    Action? onEndAction;
    Routine? routine;

    public void StartAnimation(Action? onEnd = null)
    {
        onEndAction = onEnd;
        StopAnimation();
        // Set anew on every start, so the replay that OnEnabled makes clears it and later
        // switching on plays nothing.
        playOnEnable = !Owner.ActiveInHierarchy;
        if (!playOnEnable)
            routine = StartRoutine(AnimationRoutine(onEnd));
    }

    public void StopAnimation() => routine?.Stop();

    public void SetLoop(bool loops) => loop = loops;

    protected abstract IEnumerator AnimationRoutine(Action? onEnd);

    protected override void OnEnabled()
    {
        if (playOnEnable)
            StartAnimation(onEndAction);
    }

    /// <summary>Poses every frame for a time, over and over while it loops; then finishes.</summary>
    protected IEnumerator Run(float length, Action<float> pose, Action finish, Action? onEnd)
    {
        for (var time = 0f; time < length; )
        {
            pose(time);
            time += Clock.DeltaTime;
            // Time wraps before the loop's test sees it, so finish and onEnd wait until loop is
            // false; turning it off midway lets the present round run to its length first.
            if (loop && time >= length)
                time = 0;
            yield return null;
        }
        finish();
        onEnd?.Invoke();
    }
}

public sealed class BounceScriptAnimation : ScriptUIAnimation
{
    public SceneObject? target;
    public float animationLength = 1;
    public Curve xAxisAnimationCurve = Curve.Smooth((0, 1), (.2f, 1.14f), (.5f, .95f), (.75f, 1.03f), (1, 1));
    public Curve yAxisAnimationCurve = Curve.Smooth((0, 1), (.2f, .9f), (.5f, 1.12f), (.75f, .98f), (1, 1));

    Vector3 startScale;

    SceneObject Target => target ?? Owner;

    /// <summary>
    /// Taken before any bounce, so a run broken off halfway can't pass its squashed scale on as the
    /// resting one.
    /// </summary>
    protected override void OnCreated() => startScale = Target.LocalScale;

    protected override IEnumerator AnimationRoutine(Action? onEnd) =>
        Run(
            animationLength,
            time =>
                Target.LocalScale =
                    startScale * new Vector3(At(xAxisAnimationCurve, time), At(yAxisAnimationCurve, time), 1),
            () => Target.LocalScale = startScale,
            onEnd
        );

    /// <summary>
    /// Stretches the curve over animationLength: with a curve of 1 and a length of 2, time 1 reads
    /// the curve at .5.
    /// </summary>
    float At(Curve curve, float time) => curve.Evaluate(time * curve.Duration / animationLength);
}

public sealed class LightSweepScriptAnimation : ScriptUIAnimation
{
    /// <summary>
    /// The keys at .8 and 2 both hold 1, so each round arrives after .8 seconds and rests at the
    /// end for 1.2.
    /// </summary>
    public Curve moveCurve = Curve.Smooth((0, 0), (.8f, 1), (2, 1));
    public Vector3 startPosition,
        endPosition;

    public LightSweepScriptAnimation() => loop = true;

    protected override IEnumerator AnimationRoutine(Action? onEnd) =>
        Run(
            moveCurve.Duration,
            time => Owner.LocalPosition = Numbers.Lerp(startPosition, endPosition, moveCurve.Evaluate(time)),
            () => Owner.LocalPosition = endPosition,
            onEnd
        );

    protected override void OnDisabled() => Owner.LocalPosition = startPosition;
}

public sealed class RectWidthScriptAnimation : ScriptUIAnimation
{
    public RectNode targetRect = null!;
    public AnimationCurveReference widthAnimationCurve = new() { ConstantValue = Curve.Smooth((0, 0), (.3f, 1)) };
    public float endWidth;

    public void SetEndWidth(float width) => endWidth = width;

    public void SetUseConstant(bool useConstant) => widthAnimationCurve.UseConstant = useConstant;

    protected override IEnumerator AnimationRoutine(Action? onEnd)
    {
        // This method has no yield of its own, so the start width is read when StartAnimation
        // calls it, not on the routine's first step, and looping rounds all begin from that width.
        var (start, curve) = (targetRect.SizeDelta.X, widthAnimationCurve.Value);
        return Run(
            curve.Duration,
            time => SetWidth(Numbers.Lerp(start, endWidth, curve.Evaluate(time))),
            () => SetWidth(endWidth),
            onEnd
        );
    }

    void SetWidth(float width) => targetRect.SizeDelta = targetRect.SizeDelta with { X = width };
}

public sealed class UIAlphaAnimation : ScriptUIAnimation
{
    public Curve alphaAnimationCurve = Curve.Smooth((0, 0), (.3f, 1));

    public CanvasGroup TargetCanvas
    {
        get => field ??= Owner.GetOrAdd<CanvasGroup>();
        set;
    }

    protected override IEnumerator AnimationRoutine(Action? onEnd) =>
        Run(
            alphaAnimationCurve.Duration,
            time => TargetCanvas.Alpha = alphaAnimationCurve.Evaluate(time),
            () => TargetCanvas.Alpha = alphaAnimationCurve.LastValue,
            onEnd
        );
}
