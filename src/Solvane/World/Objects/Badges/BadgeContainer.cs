namespace Solvane;

/// <summary>The parent of the obstacle badges.</summary>
public sealed class BadgeContainer : Component
{
    public SceneObject GetTransform() => Owner;

    public void RemoveAllObstacleBadges() => Owner.DestroyChildren();
}

/// <summary>Keeps the advertising guy's badge above him as he moves sideways.</summary>
public sealed class BadgePositioner : Component
{
    public SceneObject adGuyPosition = null!;

    protected override void OnUpdate() => Owner.LocalPosition = new(adGuyPosition.LocalPosition.X, 1.84f, -0.27f);
}
