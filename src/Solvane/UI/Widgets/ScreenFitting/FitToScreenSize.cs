/*
 * On late update, sizes the owner from the screen's pixels divided by its scale, then centres it
 * on the screen along each enabled axis.
 */
namespace Solvane;

/// <summary>Makes its rectangle span the window, wherever its parent is.</summary>
public sealed class FitToScreenSize : Component
{
    public bool fitHorizontal = true,
        fitVertical = true;

    /// <summary>In pixels.</summary>
    public float horizontalOffset,
        verticalOffset;

    protected override void OnLateUpdate()
    {
        // Zero scale on either axis skips both, since the division below would give no finite
        // size.
        if (Owner.Scale.X == 0 || Owner.Scale.Y == 0)
            return;
        // At scale 2, a 1920-pixel width with an offset of 80 becomes 1000.
        var size = (Screen.Size + new Vector2(horizontalOffset, verticalOffset)) / Owner.Scale.XY();
        if (fitHorizontal)
            Owner.Width(size.X).Position = Owner.Position with { X = Screen.Width / 2f };
        if (fitVertical)
            Owner.Height(size.Y).Position = Owner.Position with { Y = Screen.Height / 2f };
    }
}
