namespace GameEngine;

/// <summary>Lays out, draws and hit-tests every <see cref="ScreenCanvas"/>.</summary>
public static class Interface
{
    static readonly List<ScreenCanvas> Canvases = [];
    static readonly DrawList Elements = new();
    static readonly Layer ScreenLayer = new();
    static (int Tree, int Texts, Vector2 Screen) arrangedFor;

    /// <summary>Every active rectangle on screen, from the bottom up. Valid until the next call or frame.</summary>
    public static IReadOnlyList<PlacedNode> Visible() => Collect().Nodes;

    /// <summary>The topmost object that takes the pointer at a screen point.</summary>
    public static SceneObject? HitTest(Vector2 pixel) => Hit(pixel)?.Node.Owner;

    /// <summary>Brings every rectangle up to date now, rather than at the end of the frame.</summary>
    public static void LayOut()
    {
        foreach (var canvas in Canvases)
        {
            canvas.Fit();
            RectNode.ArrangeChildren(canvas.Owner);
        }
        arrangedFor = LayoutState;
    }

    static (int, int, Vector2) LayoutState => (SceneObject.TreeVersion, Localization.Version, Screen.Size);

    internal static void InvalidateLayout() => arrangedFor = default;

    internal static void Add(ScreenCanvas canvas)
    {
        Canvases.Add(canvas);
        Engine.ScreenLayer = ScreenLayer;
    }

    internal static void Remove(ScreenCanvas canvas) => Canvases.Remove(canvas);

    internal static PlacedNode? Hit(Vector2 pixel)
    {
        var nodes = Collect().Nodes;
        for (var i = nodes.Count - 1; i >= 0; i--)
            if (nodes[i].TakesPointer && nodes[i].Contains(pixel))
                return nodes[i];
        return null;
    }

    static DrawList Collect()
    {
        if (arrangedFor != LayoutState)
            LayOut();
        Elements.Clear();
        foreach (var canvas in Canvases)
            Elements.Add(canvas.Owner, DrawList.LocalMatrix(canvas.Owner));
        return Elements;
    }

    sealed class Layer : IScreenLayer
    {
        readonly PointerRouter router = new();

        public void RouteInput() => router.Route();

        public void Arrange()
        {
            if (arrangedFor != LayoutState)
                LayOut();
        }

        public bool Covers(Vector2 screenPoint) => Hit(screenPoint) != null;

        public void Draw(SKCanvas canvas)
        {
            InvalidateLayout();
            Collect().Draw(canvas, ScreenCanvas.Scale);
        }
    }
}
