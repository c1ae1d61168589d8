namespace Solvane;

/// <summary>Keeps identical animations from running in step.</summary>
public sealed class AnimatorSpeedRandomizer : Component
{
    public float min = .9f,
        max = 1.1f;

    protected override void OnStart() => Owner.Require<Animator>().Speed = Rng.Cosmetic.Between(min, max);
}

public static class AnimationClipRandomizer
{
    /// <summary>Plays a state with one of several clips in place of its own.</summary>
    public static void Randomize(Animator? animator, IReadOnlyList<AnimatorState> motions, string state)
    {
        if (animator != null && motions.Count > 0)
            animator.State(motions[Rng.Cosmetic.Next(motions.Count)] with { Name = state }).Play(state, restart: true);
    }
}

/// <summary>Gives a set of flowers one random hue.</summary>
public sealed class RandomizeColor : Component
{
    public List<Image> flowers = [];

    public void UpdateColor()
    {
        var hue = Rng.Cosmetic.Between(0, 360);
        flowers.ForEach(flower => flower.HueShift = hue);
    }

    protected override void OnStart() => UpdateColor();
}
