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

/// <summary>Gives a set of flowers one random hue, drawn from the game's own chance so that it is the same on every run.</summary>
public sealed class RandomizeColor : Component
{
    const float FullTurn = 360;

    public List<Image> flowers = [];
    public float randomizedColor;

    public void UpdateColor()
    {
        randomizedColor = GameState.RandomFloat(0, 1);
        flowers.ForEach(flower => flower.HueShift = randomizedColor * FullTurn);
    }

    protected override void OnStart() => UpdateColor();
}

/// <summary>Lets one animation set a trigger on another animator.</summary>
public sealed class PassAnimatorTrigger : Component
{
    public Animator? otherAnimator;

    public void TriggerOtherAnimator(string trigger) => otherAnimator?.SetTrigger(trigger);
}

/// <summary>Lets an animation start and stop the game's sounds by their number.</summary>
public sealed class AnimatorSounds : Component
{
    public void PlaySound(int index) => SoundsController.Instance.PlaySoundByIndex(index);

    public void StopSound(int index) => SoundsController.Instance.StopSound(index);
}
