namespace Solvane;

/// <summary>Turns a row into a column while the canvas is taller than wide: see <c>ColumnWhenTall</c>.</summary>
public sealed class ColumnWhenTall : Component
{
    protected override void OnLateUpdate() =>
        Owner.Require<LineLayout>().IsVertical = ScreenCanvas.Size.Y > ScreenCanvas.Size.X;
}
