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
        arrow.Owner.Spawn(UIController.get.hoversParent).Position = new(pixel, 0);
        return arrow;
    }

    public void UpdateArrow(float progress) => fill.FillAmount = progress;

    public void UnanchorBounce()
    {
        if (!hasBounced)
            bounce.Play(Owner, new(0.175f, 1.3f));
        hasBounced = true;
    }
}
