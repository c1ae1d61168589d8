namespace Solvane;

/// <summary>
/// Moves a piece, and sizes it, otherwise while its parent is taller than wide, so that a screen laid out in columns
/// for a wide window stacks them on a tall one: see <c>WhenTall</c>.
/// </summary>
public sealed class TallPlacement(Vector2 shift, Vector2? size) : Component
{
    (Vector2 Place, Vector2 Size)? wide;
    bool isTall;

    protected override void OnLateUpdate()
    {
        var rect = Owner.Rect;
        wide ??= (rect.AnchoredPosition, rect.SizeDelta);
        var room = Owner.Parent!.Rect.Size;
        if (room.Y > room.X == isTall)
            return;
        isTall = !isTall;
        rect.AnchoredPosition = wide.Value.Place + (isTall ? shift : default);
        if (size is { } tallSize)
            rect.SizeDelta = isTall ? tallSize : wide.Value.Size;
    }
}
