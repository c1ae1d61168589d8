namespace Solvane;

/// <summary>Keeps a long row inside a narrower place by scaling it down.</summary>
public sealed class ShrinkToWidth(float width) : Component
{
    protected override void OnLateUpdate() =>
        Owner.LocalScale = new(MathF.Min(1, width / MathF.Max(1, Owner.Rect.Size.X)));
}
