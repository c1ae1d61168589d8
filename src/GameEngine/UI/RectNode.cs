namespace GameEngine;

/// <summary>
/// An object's rectangle in the interface, in canvas units with y up. On an axis where the two anchors are apart it
/// stretches with its parent, or takes the spare room of a row or column. On an axis where they meet, a size of 0 means
/// "as large as the content".
/// </summary>
public sealed class RectNode : Component
{
    static readonly Vector2 Middle = new(.5f);

    Vector2 anchoredPosition;
    Vector2 placedAt;
    Vector2? arrangedSize;

    public Vector2 AnchorMin
    {
        get;
        set => Change(ref field, value);
    } = Middle;
    public Vector2 AnchorMax
    {
        get;
        set => Change(ref field, value);
    } = Middle;
    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    /// <summary>The size, or on a stretched axis how much larger it is than the span of its anchors.</summary>
    public Vector2 SizeDelta
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Limits of a size that follows the content.</summary>
    public Vector2 MinSize
    {
        get;
        set => Change(ref field, value);
    }
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    /// <summary>Keeps its own place inside a row, column or grid.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>The pivot's distance from the anchors. Moving the object itself changes it too.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition + (Owner.LocalPosition.XY() - placedAt);
        set
        {
            anchoredPosition = value;
            var anchor = AnchorMin + (AnchorMax - AnchorMin) * Pivot;
            placedAt = ParentNode is { } parent ? (anchor - parent.Pivot) * parent.Size + value : value;
            Owner.LocalPosition = new(placedAt, Owner.LocalPosition.Z);
        }
    }

    /// <summary>The lower left corner's distance from its anchor.</summary>
    public Vector2 OffsetMin => AnchoredPosition - SizeDelta * Pivot;
    public Vector2 OffsetMax => OffsetMin + SizeDelta;

    /// <summary>As last laid out.</summary>
    public Vector2 Size => arrangedSize ?? AnchoredSize;

    /// <summary>Around the pivot.</summary>
    public Rect LocalRect => Rect.Between(-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>In pixels, as last laid out.</summary>
    public Rect ScreenRect =>
        Rect.Between(Owner.LocalToWorld(new(LocalRect.Min, 0)).XY(), Owner.LocalToWorld(new(LocalRect.Max, 0)).XY());

    RectNode? ParentNode => Owner.Parent?.Get<RectNode>();

    Vector2 AnchoredSize => SizeDelta + (AnchorMax - AnchorMin) * (ParentNode?.Size ?? default);

    public void SetAnchors(Vector2 min, Vector2 max) => (AnchorMin, AnchorMax) = (min, max);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    public Vector2 ScreenToLocal(Vector2 pixel) => Owner.WorldToLocal(new(pixel, 0)).XY();

    /// <summary>Lays out this rectangle and its children now, rather than at the end of the frame.</summary>
    public void LayOut()
    {
        if (!IgnoreLayout && Owner.Parent?.Get<LayoutGroup>() is { Enabled: true } && Owner.ActiveSelf)
            ParentNode!.LayOut();
        else
            ArrangeFreely();
    }

    internal bool Stretches(int axis) => AnchorMin[axis] != AnchorMax[axis];

    internal bool IsFixed(int axis) => !Stretches(axis) && SizeDelta[axis] != 0;

    /// <summary>The size it asks for when it may be at most so wide.</summary>
    internal Vector2 Measure(float maxWidth)
    {
        if (IsFixed(0) && IsFixed(1))
            return SizeDelta;
        maxWidth = IsFixed(0) ? SizeDelta.X : Math.Min(maxWidth, MaxWidth);
        var content = Vector2.Max(MinSize, Owner.Get<IMeasurable>()?.Measure(maxWidth) ?? default);
        return new(IsFixed(0) ? SizeDelta.X : content.X, IsFixed(1) ? SizeDelta.Y : content.Y);
    }

    /// <summary>Takes the place that a layout gives it, in the parent's coordinates.</summary>
    internal void ArrangeIn(Vector2 lowerLeft, Vector2 size)
    {
        arrangedSize = size;
        Owner.LocalPosition = new(lowerLeft + size * Pivot, Owner.LocalPosition.Z);
        ArrangeChildren(Owner);
    }

    internal static void ArrangeChildren(SceneObject parent)
    {
        var layout = parent.Get<LayoutGroup>() is { Enabled: true } group ? group : null;
        layout?.Arrange(parent.Require<RectNode>().LocalRect);
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!child.ActiveSelf)
                continue;
            if (child.Get<RectNode>() is not { } node)
                ArrangeChildren(child);
            else if (layout is null || node.IgnoreLayout)
                node.ArrangeFreely();
        }
    }

    void ArrangeFreely()
    {
        var size = AnchoredSize;
        if (!Stretches(0) || !Stretches(1))
        {
            var wanted = Measure(Stretches(0) ? size.X : float.PositiveInfinity);
            size = new(Stretches(0) ? size.X : wanted.X, Stretches(1) ? size.Y : wanted.Y);
        }
        arrangedSize = Vector2.Max(size, default);
        AnchoredPosition = AnchoredPosition;
        ArrangeChildren(Owner);
    }

    void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        arrangedSize = null;
        Interface.InvalidateLayout();
    }
}

/// <summary>Content that has a size of its own.</summary>
interface IMeasurable
{
    Vector2 Measure(float maxWidth);
}

public static class RectNodes
{
    extension(SceneObject node)
    {
        /// <summary>The object's rectangle, added if it has none.</summary>
        public RectNode Rect => node.GetOrAdd<RectNode>();
    }
}
