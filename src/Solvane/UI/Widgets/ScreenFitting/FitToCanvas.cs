namespace Solvane;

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

    /// <summary>How much width the elastic pieces have given up.</summary>
    public float Given { get; private set; }

    /// <summary>The elastic pieces and the boxes of a fixed width around them, with their widths as laid out.</summary>
    List<(RectNode Node, float Design)>? narrowing;
    float mostGiven,
        tallestAtDesign;

    /// <summary>The canvas on which narrowing made the panel smaller than shrinking it would.</summary>
    Vector2 narrowingRefusedOn;

    protected override void OnLateUpdate()
    {
        Measure();
        Narrow();
        var fit = Needed(ScreenCanvas.Size);
        if (fit != Fit)
        {
            Fit = fit;
            Animated = Animated;
        }
        var grown = ScreenCanvas.Size * (1 / fit - 1);
        if (Covers(Owner.Rect) && Owner.Rect.SizeDelta != grown)
            Owner.Rect.SizeDelta = grown;
    }

    /// <summary>Takes from the elastic pieces, and the frames around them, what width the window lacks, as far as they can give it.</summary>
    void Narrow()
    {
        if (narrowing is null)
        {
            var pieces = Owner.GetAllInChildren<Elastic>();
            mostGiven = pieces.Count == 0 ? 0 : pieces.Min(piece => piece.Design - piece.Least);
            narrowing = [];
            foreach (var piece in pieces)
                for (var box = piece.Owner; box != Owner && box is not null; box = box.Parent)
                    if (box.Get<RectNode>() is { } node && node.AnchorMin.X == node.AnchorMax.X && node.SizeDelta.X > 0)
                        if (!narrowing.Exists(known => known.Node == node))
                            narrowing.Add((node, node.SizeDelta.X));
        }
        if (narrowing.Count == 0)
            return;
        // The frames are centred, so each unit given up brings their edges in by half a unit.
        var (canvas, extent) = (ScreenCanvas.Size, Extent());
        if (Given == 0)
            tallestAtDesign = extent.Y;
        var room = canvas / 2 - new Vector2(Margin);
        var atDesign = extent.X + Given / 2;
        var given = MathF.Ceiling(Math.Min(Math.Max(0, 2 * (atDesign - room.X)), mostGiven));
        // A narrower panel may grow taller (a row that breaks in two): it narrows only while that leaves it larger than
        // shrinking it whole would.
        if (given > 0 && Given > 0)
        {
            var narrowed = Math.Min(Ratio(room.X, extent.X), Ratio(room.Y, extent.Y));
            if (narrowed < Math.Min(Ratio(room.X, atDesign), Ratio(room.Y, tallestAtDesign)))
                narrowingRefusedOn = canvas;
        }
        if (narrowingRefusedOn == canvas)
            given = 0;
        if (given == Given)
            return;
        Given = given;
        foreach (var (node, design) in narrowing)
            node.SizeDelta = node.SizeDelta with { X = design - given };
        Measure();
    }

    // Kept from frame to frame, so that fitting allocates nothing.
    readonly List<Rect> centred = [];
    readonly List<(Vector2 Anchor, Rect Around, bool TakesPointer)> docked = [];

    void Measure()
    {
        centred.Clear();
        docked.Clear();
        Pieces(Owner, default);
    }

    /// <summary>
    /// The scale, at most 1, at which the layer on a canvas of this size shows all of its pieces inside the window and
    /// clear of what is docked to its edges.
    /// </summary>
    float Needed(Vector2 canvas)
    {
        var extent = Extent();
        // A bar docked to the middle of an edge must not be longer than that edge.
        foreach (var (anchor, around, takesPointer) in docked)
        {
            if (!takesPointer)
                continue;
            if (anchor.X == .5f)
                extent.X = Math.Max(extent.X, Math.Max(-around.X, around.XMax));
            if (anchor.Y == .5f)
                extent.Y = Math.Max(extent.Y, Math.Max(-around.Y, around.YMax));
        }
        var room = canvas / 2 - new Vector2(Margin);
        var fit = Math.Min(Ratio(room.X, extent.X), Ratio(room.Y, extent.Y));
        fit = Math.Min(fit, Math.Min(Ratio(canvas.X, MinSize.X), Ratio(canvas.Y, MinSize.Y)));
        fit = Math.Clamp(MathF.Floor(fit * 1000) / 1000, .1f, 1);
        // Shrinking brings the pieces towards the centre and what is docked towards its corner, until they part.
        const float Step = .01f;
        while (fit > .5f && Overlaps(canvas, fit))
            fit -= Step;
        return fit;
    }

    /// <summary>Overlaps less than this, in canvas units, are taken for pieces that touch.</summary>
    const float Touching = 4;

    bool Overlaps(Vector2 canvas, float fit)
    {
        foreach (var (anchor, around, _) in docked)
        {
            var corner = (anchor - new Vector2(.5f)) * canvas;
            var placed = new Rect(
                corner.X + around.X * fit,
                corner.Y + around.Y * fit,
                around.Width * fit,
                around.Height * fit
            );
            foreach (var piece in centred)
            {
                var shrunk = new Rect(piece.X * fit, piece.Y * fit, piece.Width * fit, piece.Height * fit);
                var overlap = Vector2.Min(shrunk.Max, placed.Max) - Vector2.Max(shrunk.Min, placed.Min);
                if (overlap.X > Touching && overlap.Y > Touching)
                    return true;
            }
        }
        return false;
    }

    static bool TakesPointer(SceneObject piece) =>
        piece.Get<Graphic>() is { BlocksPointer: true } || piece.Get<IPointerTarget>() is not null;

    static bool Covers(RectNode rect) => rect.AnchorMin.X != rect.AnchorMax.X && rect.AnchorMin.Y != rect.AnchorMax.Y;

    static float Ratio(float room, float needed) => needed <= 0 ? 1 : room / needed;

    /// <summary>How far from the centre the pieces reach, along each axis.</summary>
    Vector2 Extent()
    {
        var extent = Vector2.Zero;
        foreach (var piece in centred)
            extent = Vector2.Max(extent, Vector2.Max(-piece.Min, piece.Max));
        return extent;
    }

    /// <summary>
    /// The rectangles, around the layer's centre, of the pieces placed from it and of what is drawn over their edges;
    /// and those of what is docked to the layer's edges, around the place it is docked to.
    /// </summary>
    void Pieces(SceneObject layer, Vector2 shift)
    {
        var children = layer.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.Get<RectNode>() is not { } rect)
                continue;
            if (Covers(rect))
                Pieces(child, shift + rect.AnchoredPosition);
            else if (rect.AnchorMin != rect.AnchorMax)
                continue;
            else if (rect.AnchorMin == Anchor.Center)
            {
                if (TakesPointer(child))
                    Parts(child, rect, shift + (rect.Pivot == Anchor.Center ? rect.AnchoredPosition : default));
            }
            else if (rect.Size is { X: > 0, Y: > 0 } && Draws(child))
            {
                var corner = shift + rect.AnchoredPosition - rect.Size * rect.Pivot;
                docked.Add(
                    (rect.AnchorMin, new Rect(corner.X, corner.Y, rect.Size.X, rect.Size.Y), TakesPointer(child))
                );
            }
        }
    }

    static bool Draws(SceneObject node)
    {
        if (node.Get<Graphic>() is not null)
            return true;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && Draws(children[i]))
                return true;
        return false;
    }

    /// <summary>A piece and what is drawn over its edges, around the given centre.</summary>
    void Parts(SceneObject piece, RectNode rect, Vector2 centre)
    {
        var scale = piece.LocalScale.XY();
        centred.Add(Rect.Around(centre, rect.Size * scale));
        var middle = rect.LocalRect.Center;
        var parts = piece.Children;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (part.ActiveSelf && part.Get<RectNode>() is { } node && !Covers(node) && part.Get<Graphic>() is not null)
                centred.Add(
                    Rect.Around(
                        centre + (part.LocalPosition.XY() + node.LocalRect.Center - middle) * scale,
                        node.Size * scale
                    )
                );
        }
    }
}
