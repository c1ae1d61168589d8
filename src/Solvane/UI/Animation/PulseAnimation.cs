namespace Solvane;

/// <summary>Repeats a curve on its object's scale or position, with a rest between the rounds.</summary>
public sealed class PulseAnimation : Component
{
    public Curve ac = Curve.Smooth((0, 1), (.5f, 1.08f), (1, 1));
    public bool animateScale = true,
        animatePosition,
        onlyX,
        looping = true;
    public float animationTimeLengthInSeconds = 1;

    /// <summary>In lengths of the animation.</summary>
    public float cooldown;

    float animationProgress;

    protected override void OnUpdate()
    {
        animationProgress += Clock.DeltaTime;
        var progress = animationProgress / animationTimeLengthInSeconds;
        if (progress > cooldown + 1 && (looping || !animateScale))
            animationProgress = 0;
        var value = ac.Evaluate(progress);
        if (animateScale)
            Owner.LocalScale = new(value, value, 1);
        else if (animatePosition)
            Owner.LocalPosition = onlyX ? Owner.LocalPosition with { X = value } : new(value, value, 1);
    }
}

/// <summary>Turns its object without end.</summary>
public sealed class Rotate : Component
{
    public Vector3 degreesPerSecond = new(0, 100, 0);

    protected override void OnUpdate() => Owner.LocalEuler += degreesPerSecond * Clock.DeltaTime;
}
