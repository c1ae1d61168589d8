namespace Solvane;

/// <summary>Sways the listed trees in step, with a rest between gusts.</summary>
public class TreeRotator : Component
{
    protected readonly List<ModelRenderer> _trees = [];

    public float MinAnimationTimeLength = 3.5f;
    public float MaxAnimationTimeLength = 4.5f;

    /// <summary>The rest between gusts, as a share of a gust's length.</summary>
    public float cooldown = 0.6f;

    /// <summary>Degrees of lean over one gust.</summary>
    public Curve ac = Curve.Smooth((0, 0), (0.25f, -1.6f), (0.55f, 1), (0.8f, -0.5f), (1, 0));

    float animationTimeLengthInSeconds = 1;
    float animationPos;
    float lean;

    public void SetInitial()
    {
        MinAnimationTimeLength = Math.Max(0, MinAnimationTimeLength);
        animationTimeLengthInSeconds = Rng.Range(MinAnimationTimeLength, MaxAnimationTimeLength);
    }

    protected override void OnStart() => SetInitial();

    protected override void OnUpdate()
    {
        animationPos += Clock.DeltaTime;
        float progress = animationPos / animationTimeLengthInSeconds;
        if (progress > cooldown + 1)
            animationPos = 0;

        float newLean = ac.Evaluate(progress);
        if (newLean == lean)
            return;
        lean = newLean;
        _trees.RemoveAll(static tree => tree == null);
        foreach (var tree in _trees)
            tree.Lean = lean;
    }
}

public sealed class ObstacleRotator : TreeRotator
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static ObstacleRotator Instance => ReferenceHolder.Get().obstacleRotator;

    /// <param name="obstacle">An obstacle, or the look that stands in for one on land for sale.</param>
    public void AddToList(SceneObject obstacle, BaseRoomInfo info)
    {
        if (info is RemovableDecorationInfo { shoulBeHandledByTreeRotator: true })
            _trees.Add(LookOf(obstacle));
    }

    public void RemoveFromList(SceneObject obstacle) => _trees.Remove(LookOf(obstacle));

    static ModelRenderer LookOf(SceneObject obstacle) =>
        obstacle.Get<RotatableObject>()?.Model ?? obstacle.GetInChildren<ModelRenderer>()!;
}
