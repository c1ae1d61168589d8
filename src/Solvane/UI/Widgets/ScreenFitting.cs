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

/// <summary>
/// Lays a full-screen layer out on a larger canvas when what it shows needs more room than the window's canvas has, and
/// scales it down to the window, so that a screen laid out for a wide window stays whole on a narrow or a tall one and
/// what is docked to the layer's edges still reaches the window's. The room needed is that of the pieces placed from the
/// layer's centre that take the pointer (frames, not the rays or the art behind them), found through the layers inside
/// it, with what is drawn over their edges (a title tab, a close button); a piece placed by another point than its
/// centre, such as a popup that follows something on the island, counts by its size alone. <see cref="MinSize"/> keeps a layer whose pieces sit at its edges, the HUD, from crowding.
/// </summary>
public sealed class FitToCanvas : Component
{
    /// <summary>Kept free between the pieces and the window's edges, in canvas units.</summary>
    public const float Margin = 16;

    /// <summary>The least canvas, in units, that the layer is laid out on.</summary>
    public Vector2 MinSize;

    /// <summary>The scale the layer is drawn at beside its own animation: below 1 when it needs more room.</summary>
    public float Fit { get; private set; } = 1;

    /// <summary>The panel's opening and closing scale, which the fit multiplies.</summary>
    public float Animated
    {
        get;
        set
        {
            field = value;
            Owner.LocalScale = new(value * Fit, value * Fit, 1);
        }
    } = 1;

    protected override void OnLateUpdate()
    {
        var fit = Needed(Owner.Rect, ScreenCanvas.Size, MinSize);
        if (fit != Fit)
        {
            Fit = fit;
            Animated = Animated;
        }
        var grown = ScreenCanvas.Size * (1 / fit - 1);
        if (Covers(Owner.Rect) && Owner.Rect.SizeDelta != grown)
            Owner.Rect.SizeDelta = grown;
    }

    /// <summary>The scale, at most 1, at which a layer on a canvas of this size shows all of its pieces.</summary>
    public static float Needed(RectNode layer, Vector2 canvas, Vector2 minSize = default)
    {
        var extent = Extent(layer.Owner);
        var room = canvas / 2 - new Vector2(Margin);
        var fit = Math.Min(Ratio(room.X, extent.X), Ratio(room.Y, extent.Y));
        fit = Math.Min(fit, Math.Min(Ratio(canvas.X, minSize.X), Ratio(canvas.Y, minSize.Y)));
        return Math.Clamp(MathF.Floor(fit * 1000) / 1000, .1f, 1);
    }

    static bool TakesPointer(SceneObject piece) =>
        piece.Get<Graphic>() is { BlocksPointer: true } || piece.Get<IPointerTarget>() is not null;

    static bool Covers(RectNode rect) => rect.AnchorMin.X != rect.AnchorMax.X && rect.AnchorMin.Y != rect.AnchorMax.Y;

    static float Ratio(float room, float needed) => needed <= 0 ? 1 : room / needed;

    /// <summary>How far from the centre the pieces reach, along each axis.</summary>
    static Vector2 Extent(SceneObject layer)
    {
        var extent = Vector2.Zero;
        foreach (var child in layer.Children)
        {
            if (!child.ActiveSelf || child.Get<RectNode>() is not { } rect)
                continue;
            if (Covers(rect))
                extent = Vector2.Max(extent, Extent(child));
            else if (rect.AnchorMin == Anchor.Center && rect.AnchorMax == Anchor.Center && TakesPointer(child))
            {
                var centre = rect.Pivot == Anchor.Center ? rect.AnchoredPosition : default;
                var (low, high) = Bounds(child, rect);
                extent = Vector2.Max(extent, Vector2.Max(-(centre + low), centre + high));
            }
        }
        return extent;
    }

    /// <summary>Where a piece and what is drawn over its edges reach, from its centre.</summary>
    static (Vector2 Low, Vector2 High) Bounds(SceneObject piece, RectNode rect)
    {
        var (low, high) = (-rect.Size / 2, rect.Size / 2);
        var middle = rect.LocalRect.Center;
        foreach (var part in piece.Children)
            if (part.ActiveSelf && part.Get<RectNode>() is { } node && !Covers(node) && part.Get<Graphic>() is not null)
            {
                var placed = Rect.Around(part.LocalPosition.XY() + node.LocalRect.Center - middle, node.Size);
                (low, high) = (Vector2.Min(low, placed.Min), Vector2.Max(high, placed.Max));
            }
        var scale = piece.LocalScale.XY();
        return (low * scale, high * scale);
    }
}
