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

/// <summary>
/// A width that its panel gives up, down to the least, on a window too narrow for it, before the panel is shrunk; the
/// boxes of a fixed width around it narrow by as much.
/// </summary>
public sealed class Elastic : Component
{
    public float Design,
        Least;
}

/// <summary>
/// Gives a grid no more columns than its parent's width holds, nor than it was made with, so that a row of tabs or cards
/// breaks onto another row on a narrow window; with <paramref name="evenRows"/> the rows are as full as each other.
/// </summary>
public sealed class WrapToParent(float cellWidth, bool evenRows = false) : Component
{
    int? most;

    /// <summary>The most columns it widens to; the grid's own count until set.</summary>
    public int MostColumns
    {
        set => most = value;
    }

    protected override void OnLateUpdate()
    {
        var grid = Owner.Require<GridLayout>();
        most ??= grid.Columns;
        var parent = Owner.Parent!;
        var room = parent.Rect.Size.X - (parent.Get<LayoutGroup>()?.Padding.Size.X ?? 0);
        var columns = Math.Clamp((int)((room + grid.Spacing) / (cellWidth + grid.Spacing)), 1, most.Value);
        if (evenRows)
        {
            var cells = 0;
            for (var i = 0; i < Owner.Children.Count; i++)
                cells += Owner.Children[i].ActiveSelf ? 1 : 0;
            cells = Math.Max(1, cells);
            var rows = (cells + columns - 1) / columns;
            columns = Math.Min(columns, (cells + rows - 1) / rows);
        }
        grid.Columns = columns;
    }
}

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

/// <summary>Has a second place in its parent, taken while the parent is narrower than a width: see <c>DockWhenNarrower</c>.</summary>
public sealed class PlacedByWidth(float narrowest, Vector2 anchor, Vector2 pivot, Vector2 place) : Component
{
    (Vector2 Anchor, Vector2 Pivot, Vector2 Place)? wide;

    protected override void OnLateUpdate()
    {
        var rect = Owner.Rect;
        wide ??= (rect.AnchorMin, rect.Pivot, rect.AnchoredPosition);
        (Vector2 Anchor, Vector2 Pivot, Vector2 Place) chosen =
            Owner.Parent!.Rect.Size.X >= narrowest ? wide.Value : (anchor, pivot, place);
        if ((rect.AnchorMin, rect.Pivot, rect.AnchoredPosition) == chosen)
            return;
        rect.SetAnchors(chosen.Anchor, chosen.Anchor);
        rect.Pivot = chosen.Pivot;
        rect.AnchoredPosition = chosen.Place;
    }
}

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

/// <summary>
/// Puts a piece elsewhere and turns it while the canvas is taller than wide: the point of a speech bubble whose
/// speaker a tall window stacks above it rather than beside it: see <c>TurnedWhenTall</c>.
/// </summary>
public sealed class TallTurn(Vector2 anchor, Vector2 place, float degrees) : Component
{
    (Vector2 Anchor, Vector2 Place, Vector3 Turn)? wide;
    bool isTall;

    protected override void OnLateUpdate()
    {
        if (ScreenCanvas.Size.Y > ScreenCanvas.Size.X == isTall)
            return;
        var rect = Owner.Rect;
        wide ??= (rect.AnchorMin, rect.AnchoredPosition, Owner.LocalEuler);
        isTall = !isTall;
        var (chosenAnchor, chosenPlace, turn) = isTall ? (anchor, place, new Vector3(0, 0, degrees)) : wide.Value;
        rect.SetAnchors(chosenAnchor, chosenAnchor);
        rect.AnchoredPosition = chosenPlace;
        Owner.LocalEuler = turn;
    }
}

/// <summary>Turns a row into a column while the canvas is taller than wide: see <c>ColumnWhenTall</c>.</summary>
public sealed class ColumnWhenTall : Component
{
    protected override void OnLateUpdate() =>
        Owner.Require<LineLayout>().IsVertical = ScreenCanvas.Size.Y > ScreenCanvas.Size.X;
}
