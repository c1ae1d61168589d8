namespace GameEngine;

/// <summary>Culls, sorts and draws the world's renderers.</summary>
static class WorldDrawing
{
    // Depths are compared in steps, so that rounding cannot make level neighbours swap places.
    const float DepthSteps = 256;

    readonly record struct Entry(Renderer Renderer, WorldLayer Layer, int Depth, int GroupId);

    static readonly List<Renderer> renderers = [];
    static readonly List<Entry> visible = [];

    public static void Add(Renderer renderer)
    {
        renderer.ListIndex = renderers.Count;
        renderers.Add(renderer);
    }

    public static void Remove(Renderer renderer)
    {
        var last = renderers[^1];
        renderers[last.ListIndex = renderer.ListIndex] = last;
        renderers.RemoveAt(renderers.Count - 1);
    }

    public static void Draw(SKCanvas canvas)
    {
        canvas.Clear(Camera.Main?.Background ?? Color.Black);
        if (Camera.Main is not { } camera)
            return;

        var view = new WorldView(camera);
        for (var i = 0; i < renderers.Count; i++)
            if (renderers[i].IsVisible(view))
                visible.Add(EntryOf(renderers[i], view));
        visible.Sort(Compare);

        try
        {
            var next = 0;
            for (; next < visible.Count && visible[next].Layer <= WorldLayer.Shadows; next++)
                visible[next].Renderer.Draw(canvas, view);
            foreach (var entry in visible)
                entry.Renderer.DrawShadow(canvas, view);
            for (; next < visible.Count; next++)
                visible[next].Renderer.Draw(canvas, view);
        }
        finally
        {
            visible.Clear();
        }
    }

    static Entry EntryOf(Renderer renderer, in WorldView view)
    {
        if (renderer.Layer < WorldLayer.Objects)
            return new(renderer, renderer.Layer, 0, 0);
        var group = renderer.Group;
        var depth = group is null
            ? view.Depth(renderer.Owner.Position)
            : view.Depth(group.Owner.LocalToWorld(group.Anchor)) + group.DepthOffset;
        return new(
            renderer,
            renderer.Layer,
            (int)MathF.Round((depth + renderer.DepthOffset) * DepthSteps),
            group?.InstanceId ?? 0
        );
    }

    static int Compare(Entry a, Entry b) =>
        a.Layer != b.Layer ? a.Layer - b.Layer
        : a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth)
        : a.GroupId != b.GroupId ? a.GroupId - b.GroupId
        : a.Renderer.Order != b.Renderer.Order ? a.Renderer.Order.CompareTo(b.Renderer.Order)
        : a.Renderer.InstanceId - b.Renderer.InstanceId;
}
