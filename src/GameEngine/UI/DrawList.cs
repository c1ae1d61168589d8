/*
 * Flattens object trees into a list of rectangles, each carrying its matrix, opacity, clip and
 * order, so that drawing and pointer tests need not walk the tree. Add visits a tree parent first,
 * handing the inherited state down by value, and Insert keeps the list sorted. Draw then goes
 * through the list from back to front. The list keeps its nodes until Clear, so several trees can
 * share it.
 */
namespace GameEngine;

/// <summary>A rectangle with what it inherits from its ancestors.</summary>
/// <param name="Matrix">From its own coordinates to pixels, y up.</param>
/// <param name="Clip">What the masks above it leave, in pixels.</param>
public readonly record struct PlacedNode(
    RectNode Node,
    Matrix3x2 Matrix,
    float Alpha,
    Rect? Clip,
    int Order,
    bool Interactable,
    bool BlocksPointer
)
{
    public Graphic? Graphic => Node.Get<Graphic>() is { Enabled: true } graphic ? graphic : null;

    public bool TakesPointer =>
        BlocksPointer
        && (Graphic is { BlocksPointer: true } || Node.Get<IPointerTarget>() is Component { Enabled: true });

    public Rect Bounds => ToPixels(Node.LocalRect);

    public Rect ToPixels(Rect local) =>
        Rect.Between(Vector2.Transform(local.Min, Matrix), Vector2.Transform(local.Max, Matrix));

    /// <summary>
    /// The pixel is taken back into the rectangle's own coordinates, so the test also holds when it
    /// is turned. No clip means no limit, and a rectangle scaled to nothing has no inverse and
    /// contains nothing.
    /// </summary>
    public bool Contains(Vector2 pixel) =>
        Clip?.Contains(pixel) != false
        && Matrix3x2.Invert(Matrix, out var inverse)
        && Node.LocalRect.Contains(Vector2.Transform(pixel, inverse));
}

/// <summary>Trees of rectangles flattened into the order they are drawn in.</summary>
sealed class DrawList
{
    /// <summary>Shadows and outlines reach this many pixels beyond their rectangles at most.</summary>
    const float CullMargin = 48;

    public List<PlacedNode> Nodes { get; } = [];

    public static Matrix3x2 LocalMatrix(SceneObject node)
    {
        var matrix = Matrix3x2.CreateScale(node.LocalScale.XY());
        if (node.LocalEuler.Z != 0)
            matrix *= Matrix3x2.CreateRotation(node.LocalEuler.Z * Numbers.DegreesToRadians);
        // Set last, so that the position is neither scaled nor turned by the object's own values.
        matrix.Translation = node.LocalPosition.XY();
        return matrix;
    }

    public void Clear() => Nodes.Clear();

    /// <summary>
    /// The root's own LocalMatrix is not applied, so toPixels must already include it.
    /// </summary>
    public void Add(SceneObject root, Matrix3x2 toPixels) => Visit(root, new(null!, toPixels, 1, null, 0, true, true));

    /// <param name="rasterScale">The pixels per unit at which things are rasterised unless they are much enlarged.</param>
    public void Draw(SKCanvas canvas, float rasterScale)
    {
        Rect? clip = null;
        var saved = canvas.Save();
        foreach (var placed in Nodes)
        {
            if (
                placed.Graphic is not { } graphic
                || placed.Alpha * graphic.FadeAlpha <= 0
                || placed.Matrix.GetDeterminant() == 0
            )
                continue;
            if (placed.Clip is { } window && !window.Expanded(CullMargin).Overlaps(placed.Bounds))
                continue;
            // A canvas clip can only shrink, so a new one needs the old state restored first.
            // Neighbours with the same clip share one save.
            if (placed.Clip != clip)
            {
                canvas.Restore();
                canvas.Save();
                // Clips have y up and the canvas y down: on a screen 1000 high, a clip from 100 to
                // 300 starts at 700.
                if ((clip = placed.Clip) is { } area)
                    canvas.ClipRect(SKRect.Create(area.X, Screen.Height - area.YMax, area.Width, area.Height));
            }
            graphic.Draw(
                new(canvas, placed.Matrix, placed.Alpha * graphic.FadeAlpha, rasterScale),
                placed.Node.LocalRect
            );
        }
        canvas.RestoreToCount(saved);
    }

    void Visit(SceneObject node, PlacedNode state)
    {
        RectNode? rect = null;
        var masks = false;
        // All components are read before the rectangle is inserted, so a group or order counts
        // wherever it stands among them.
        for (var i = 0; i < node.Components.Count; i++)
            switch (node.Components[i])
            {
                case RectNode own:
                    rect = own;
                    break;
                case Mask { Enabled: true }:
                    masks = true;
                    break;
                case CanvasGroup { Enabled: true } group:
                    state = state with
                    {
                        Alpha = state.Alpha * Numbers.Clamp01(group.Alpha),
                        Interactable = state.Interactable && group.Interactable,
                        BlocksPointer = state.BlocksPointer && group.BlocksPointer,
                    };
                    break;
                case DrawOrder { Enabled: true } order:
                    state = state with
                    {
                        Order = order.OverrideSorting ? order.SortingOrder : state.Order,
                        Clip = order.IgnoreMasks ? null : state.Clip,
                    };
                    break;
            }
        if (rect is not null)
        {
            // Inserted before its own mask narrows the clip, so a mask cuts its descendants but
            // not its own graphic. An object without a rectangle adds nothing here, yet still
            // passes its state on.
            Insert(state = state with { Node = rect });
            if (masks)
                state = state with { Clip = Intersect(state.Bounds, state.Clip ?? state.Bounds) };
        }
        // An inactive child is skipped with its whole subtree. Its local matrix comes first in the
        // product, as points go through the child before the parent.
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i] is { ActiveSelf: true } child)
                Visit(child, state with { Matrix = LocalMatrix(child) * state.Matrix });
    }

    void Insert(in PlacedNode placed)
    {
        // Searching from the end puts equal orders in visiting order: after 0, 0, 5, another 0
        // lands at index 2, above the earlier zeros and below the 5.
        var index = Nodes.Count;
        while (index > 0 && Nodes[index - 1].Order > placed.Order)
            index--;
        Nodes.Insert(index, placed);
    }

    static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        // Rectangles that do not meet give an empty one instead of a negative size: 0 to 10 and 20
        // to 30 yield 20 to 20.
        return Rect.Between(min, Vector2.Max(min, Vector2.Min(a.Max, b.Max)));
    }
}
