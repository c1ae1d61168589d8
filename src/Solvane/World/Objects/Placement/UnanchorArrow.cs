namespace Solvane;

/// <summary>Fills up above the pointer while a long press is about to lift an object.</summary>
public sealed class UnanchorArrow : Component
{
    public Image fill = null!;

    readonly Bounce bounce = new();
    bool hasBounced;

    /// <param name="pixel">From the bottom left of the screen.</param>
    public static UnanchorArrow ShowAt(Vector2 pixel)
    {
        var arrow = RotateBarLayout.Arrow();
        arrow.Owner.Spawn(UIController.Instance.hoversParent).Position = new(pixel, 0);
        return arrow;
    }

    /// <summary>It grows as it fills, until it bounces.</summary>
    public void UpdateArrow(float progress)
    {
        fill.FillAmount = progress;
        if (!hasBounced)
            Owner.LocalScale = new(Numbers.Clamp01(progress));
    }

    public void UnanchorBounce()
    {
        if (hasBounced)
            return;
        hasBounced = true;
        Owner.LocalScale = Vector3.One;
        bounce.Play(Owner, new(0.175f, 1.3f));
    }
}
