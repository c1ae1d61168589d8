/*
 * Bounces a set of scene objects by running one routine for the scale curve and one for the
 * position curve of the chosen state. Both go through Run, which keeps its own curve time,
 * evaluates the curve once a frame and applies the value to every target. They share deltaStep and
 * the cached rest positions. StartAnimation stops whatever was playing before it caches positions,
 * so a target caught in mid-hop is first put back at rest.
 */
namespace Solvane;

public enum PlantFieldAnimation
{
    /// <summary>
    /// Doubles as "nothing is playing": StopAnimation sets it, and StartAnimation has no curves for
    /// it.
    /// </summary>
    Default,
    Collect,
    Click,
    Idle,
    ReadyToCollect,
}

/// <summary>One animation of a field: how its targets swell and hop over curve time.</summary>
public sealed record PlantFieldAnimatorCurveState(Curve? scaleCurve, Curve? positionCurve, bool hasLoop);

/// <summary>Plays a field's small bounces: on a tap, at sowing and harvest, while it grows and while it waits to be reaped.</summary>
public sealed class PlantFieldAnimatorCurve : Component
{
    /// <summary>
    /// At a speed of 0.02 the click takes about 50 frames, with the biggest swell, 1.09, around the
    /// 13th.
    /// </summary>
    public PlantFieldAnimatorCurveState? animationClickState = new(
        Curve.Smooth((0, 1), (0.25f, 1.09f), (0.55f, 0.96f), (0.8f, 1.02f), (1, 1)),
        Curve.Smooth((0, 0), (0.25f, 0.12f), (0.55f, 0), (1, 0)),
        false
    );
    public PlantFieldAnimatorCurveState? animationCollectState = new(
        Curve.Smooth((0, 1), (0.2f, 1.14f), (0.5f, 0.9f), (0.75f, 1.03f), (1, 1)),
        Curve.Smooth((0, 0), (0.2f, 0.18f), (0.5f, 0), (1, 0)),
        false
    );
    /// <summary>
    /// Only the scale breathes here; the constant lift keeps the targets at their rest height.
    /// </summary>
    public PlantFieldAnimatorCurveState? animationIdleState = new(
        Curve.Smooth((0, 1), (0.5f, 1.025f), (1, 1)),
        Curve.Constant(0),
        true
    );
    /// <summary>
    /// Two swells fill the first 0.6 of the curve, and the rest of it is a pause before the loop
    /// begins again.
    /// </summary>
    public PlantFieldAnimatorCurveState? animationReadyToCollectState = new(
        Curve.Smooth((0, 1), (0.15f, 1.07f), (0.3f, 1), (0.45f, 1.04f), (0.6f, 1), (1, 1)),
        Curve.Smooth((0, 0), (0.15f, 0.06f), (0.3f, 0), (1, 0)),
        true
    );

    /// <summary>What the animations move.</summary>
    public SceneObject[] targets = [];

    /// <summary>Curve time added each frame.</summary>
    public float deltaStep = 0.02f;

    /// <summary>
    /// Rest positions by target index, so the order must match that of targets.
    /// </summary>
    readonly List<Vector3> cachedPositions = [];
    readonly List<Routine> routines = [];

    public PlantFieldAnimation Playing { get; private set; }

    public void StartAnimation(
        PlantFieldAnimation animation,
        float speed,
        Action? onScaleAnimEnd = null,
        Action? onPosAnimEnd = null
    )
    {
        // Must come before the caching below, or a lifted position would be stored as the rest
        // position and the targets would creep upwards with each restart.
        StopAnimation();
        CacheStartPositions();
        // Replaces whatever step was set on the component, for both routines.
        deltaStep = speed;
        var state = animation switch
        {
            PlantFieldAnimation.Collect => animationCollectState,
            PlantFieldAnimation.Click => animationClickState,
            PlantFieldAnimation.Idle => animationIdleState,
            PlantFieldAnimation.ReadyToCollect => animationReadyToCollectState,
            _ => null,
        };
        // Without a scale curve nothing plays, not even a position curve; the targets have already
        // been put back at rest.
        if (state?.scaleCurve is not { } scale)
            return;

        Playing = animation;
        routines.Add(StartRoutine(ScaleRoutine(state.hasLoop, scale, onScaleAnimEnd)));
        if (state.positionCurve is { } lift)
            routines.Add(StartRoutine(PositionRoutine(state.hasLoop, lift, onPosAnimEnd)));
    }

    public void StopAnimation()
    {
        routines.ForEach(StopRoutine);
        routines.Clear();
        Playing = PlantFieldAnimation.Default;
        SetPositionFromCache();
    }

    public void CacheStartPositions()
    {
        cachedPositions.Clear();
        cachedPositions.AddRange(targets.Select(target => target.LocalPosition));
    }

    public void SetPositionFromCache()
    {
        // The counts differ before the first start, when nothing is cached yet, or after targets
        // got another length; then nothing is moved.
        if (cachedPositions.Count != targets.Length)
            return;
        foreach (var (target, at) in targets.Zip(cachedPositions))
        {
            target.LocalPosition = at;
            // The rest scale is taken to be one and is not cached, unlike the position.
            target.LocalScale = Vector3.One;
        }
    }

    IEnumerator ScaleRoutine(bool loop, Curve curve, Action? onAnimEnd) =>
        Run(loop, curve, onAnimEnd, (target, _, value) => target.LocalScale = new(value));

    IEnumerator PositionRoutine(bool loop, Curve curve, Action? onAnimEnd) =>
        Run(loop, curve, onAnimEnd, (target, index, value) =>
            target.LocalPosition = cachedPositions[index] + Vector3.UnitY * value
        );

    IEnumerator Run(bool loop, Curve curve, Action? onAnimEnd, Action<SceneObject, int, float> apply)
    {
        float time = 0;
        while (true)
        {
            // Tested before evaluating, so a step past the end of the curve is never shown.
            if (time > curve.Duration)
            {
                if (!loop)
                {
                    // A looping animation never gets here. The callback may start another
                    // animation, which stops this routine and resets the targets, so nothing may
                    // touch them after it.
                    onAnimEnd?.Invoke();
                    yield break;
                }
                time = 0;
            }
            float value = curve.Evaluate(time);
            var moved = targets;
            for (var index = 0; index < moved.Length; index++)
                apply(moved[index], index, value);
            // The step is per frame and not per second, so the length of an animation follows the
            // frame rate.
            time += deltaStep;
            yield return null;
        }
    }
}
