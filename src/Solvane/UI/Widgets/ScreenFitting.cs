namespace Solvane;

/// <summary>What kind of screen this is. A window counts as a tablet without a notch.</summary>
public static class ExtendedCanvasScaler
{
    public static bool isPhone => false;
    public static bool IsIphoneX => false;
}

/// <summary>Keeps rectangles inside a margin, while their full-screen children still reach the edges.</summary>
public sealed class UIFitter : Component
{
    public List<RectNode> objectsToFit = [],
        fullscreenObject = [];
    public Padding defaultMargin;

    public void FitUI()
    {
        Vector2 lowerLeft = new(defaultMargin.Left, defaultMargin.Bottom),
            upperRight = new(defaultMargin.Right, defaultMargin.Top);
        objectsToFit.ForEach(rect => rect.SetOffsets(lowerLeft, -upperRight));
        fullscreenObject.ForEach(rect => rect.SetOffsets(-lowerLeft, upperRight));
    }

    protected override void OnCreated() => FitUI();
}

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
        if (Owner.Scale.X == 0 || Owner.Scale.Y == 0)
            return;
        var size = (Screen.Size + new Vector2(horizontalOffset, verticalOffset)) / Owner.Scale.XY();
        if (fitHorizontal)
            Owner.Width(size.X).Position = Owner.Position with { X = Screen.Width / 2f };
        if (fitVertical)
            Owner.Height(size.Y).Position = Owner.Position with { Y = Screen.Height / 2f };
    }
}
