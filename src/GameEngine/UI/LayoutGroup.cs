namespace GameEngine;

/// <summary>Places the active children of its object, and gives the object the size they need.</summary>
public abstract class LayoutGroup : Component, IMeasurable
{
    readonly List<RectNode> items = [];

    public Padding Padding { get; set; }
    public float Spacing { get; set; }

    /// <summary>Where the children go when there is room to spare: (0, 0) is the lower left, (1, 1) the upper right.</summary>
    public Vector2 Alignment { get; set; } = new(.5f);

    /// <summary>For a setting that changes where the children go: the next frame lays them out again.</summary>
    private protected static void Relayout<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Interface.InvalidateLayout();
    }

    Vector2 IMeasurable.Measure(float maxWidth) => MeasureItems(Items(), maxWidth - Padding.Size.X) + Padding.Size;

    internal void Arrange(Rect rect) =>
        ArrangeItems(
            Items(),
            new(
                rect.X + Padding.Left,
                rect.Y + Padding.Bottom,
                rect.Width - Padding.Size.X,
                rect.Height - Padding.Size.Y
            )
        );

    private protected abstract Vector2 MeasureItems(List<RectNode> nodes, float maxWidth);

    private protected abstract void ArrangeItems(List<RectNode> nodes, Rect area);

    List<RectNode> Items()
    {
        items.Clear();
        for (var i = 0; i < Owner.Children.Count; i++)
            if (
                Owner.Children[i] is { ActiveSelf: true } child
                && child.Get<RectNode>() is { IgnoreLayout: false } node
            )
                items.Add(node);
        return items;
    }
}

public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Padding(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Size => new(Left + Right, Top + Bottom);

    public static implicit operator Padding(float all) => new(all, all);
}
