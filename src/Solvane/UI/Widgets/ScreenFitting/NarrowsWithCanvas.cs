namespace Solvane;

/// <summary>
/// Keeps a box no wider than the canvas less a margin a side, and makes it taller while narrowed, room for the line
/// its text then wraps onto: see <c>NarrowsWithCanvas</c>.
/// </summary>
public sealed class NarrowsWithCanvas(float margin, float taller) : Component
{
    Vector2? design;

    protected override void OnLateUpdate()
    {
        var rect = Owner.Rect;
        design ??= rect.SizeDelta;
        var width = Math.Min(design.Value.X, ScreenCanvas.Size.X - 2 * margin);
        var size = width < design.Value.X ? new Vector2(width, design.Value.Y + taller) : design.Value;
        if (rect.SizeDelta != size)
            rect.SizeDelta = size;
    }
}
