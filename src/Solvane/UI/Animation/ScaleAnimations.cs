/*
 * Moves an object's scale from its present value to an end scale along a curve, one routine at a
 * time. The base class holds the target, the routine and the loop; the two subclasses choose
 * whether progress may leave 0 to 1 and what advances time. Starting again stops the earlier run
 * first.
 */
namespace Solvane;

/// <summary>Changes a scale along a curve of progress.</summary>
public abstract class ScaleAnimationBase : Component
{
    Routine? routine;

    /// <summary>Its own object unless set.</summary>
    public SceneObject target
    {
        get => field ?? Owner;
        set;
    }

    public void StopUIScaleAnimation() => routine?.Stop();

    public void SetScale(Vector3 scale) => target.LocalScale = scale;

    protected void Animate(Vector3 endScale, Curve curve, Action? onEnd, bool overshoots, float? fixedStep)
    {
        StopUIScaleAnimation();
        routine = StartRoutine(Steps());

        IEnumerator Steps()
        {
            var start = target.LocalScale;
            // A fixed step makes time count frames instead of seconds: at .02 a curve of .2 lasts
            // about ten frames at any frame rate.
            for (var time = 0f; time <= curve.Duration; time += fixedStep ?? Clock.DeltaTime)
            {
                var progress = curve.Evaluate(time);
                SetScale(Vector3.Lerp(start, endScale, overshoots ? progress : Numbers.Clamp01(progress)));
                yield return null;
            }
            // The last frame can fall short of the curve's end, so the exact end scale is set
            // before the callback runs.
            SetScale(endScale);
            onEnd?.Invoke();
        }
    }
}

/// <summary>Never overshoots.</summary>
public sealed class UiScaleAnimation : ScaleAnimationBase
{
    public Curve scaleAnimationCurve = Curve.Smooth((0, 0), (.2f, 1));

    public void ShowScaleAnimation(Vector3 endScale, Action? onEnd = null) =>
        StartUIAlphaAnimation(endScale, scaleAnimationCurve, onEnd);

    public void StartUIAlphaAnimation(Vector3 endScale, Curve curve, Action? onEnd = null) =>
        Animate(endScale, curve, onEnd, overshoots: false, null);
}

/// <summary>Follows an overshooting curve, by a fixed step on each frame.</summary>
public sealed class UIScaleAnimation2 : ScaleAnimationBase
{
    public float deltaStep = .02f;

    public void StartUIScaleAnimation(Vector3 endScale, Curve curve, Action? onEnd = null) =>
        Animate(endScale, curve, onEnd, overshoots: true, deltaStep);
}
