namespace GameEngine;

/// <summary>Culls, sorts and draws the world's renderers.</summary>
static class WorldDrawing
{
    // Depths are compared in steps, so that rounding cannot make level neighbours swap places.
    const float DepthSteps = 256;

    readonly record struct Entry(
        Renderer Renderer,
        WorldLayer Layer,
        int Depth,
        int GroupId,
        Vector3 Place = default,
        Vector2 Footprint = default
    )
    {
        public bool IsLong => Footprint.X != Footprint.Y;
    }

    static readonly List<Renderer> renderers = [];
    static readonly List<Entry> visible = [];

    /// <summary>This frame's renderers beyond the screen, whose shadows may be composed ahead of a pan.</summary>
    static readonly List<Renderer> offScreen = [];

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

    /// <summary>What the world is drawn on, and what shows where nothing of it is drawn.</summary>
    public static Color Background => Camera.Main?.Background ?? Color.Black;

    /// <summary>Everything in the world, onto a canvas the size of the screen.</summary>
    public static void Draw(SKCanvas canvas)
    {
        canvas.Clear(Background);
        if (Camera.Main is not { } camera)
            return;
        var view = new WorldView(camera);
        TurnBadgesAhead(view);
        Draw(canvas, view, WorldLayer.Badges);
    }

    /// <summary>
    /// The world but for its badges, as <see cref="Draw(SKCanvas)"/> does, onto a canvas on which a pixel of the screen
    /// is so many pixels, the shadows of the badges among them.
    /// </summary>
    public static void DrawBelowBadges(SKCanvas canvas, float scale)
    {
        canvas.Clear(Background);
        if (Camera.Main is not { } camera)
            return;
        TurnBadgesAhead(new WorldView(camera));
        Draw(canvas, new WorldView(camera, scale), WorldLayer.Fog);
    }

    /// <summary>
    /// Begins the turns of the badges that turn fast, as a glow behind a prize, so that they are turned while the world
    /// below them is drawn, or recorded where it is drawn with them, rather than when they are.
    /// </summary>
    static void TurnBadgesAhead(in WorldView view)
    {
        var any = false;
        for (var i = 0; i < renderers.Count; i++)
            if (
                renderers[i] is SpriteRenderer { Layer: WorldLayer.Badges, Roll: not 0, TurnsSlowly: false } turning
                && turning.IsVisible(view)
            )
            {
                turning.TurnAhead(view);
                any = true;
            }
        if (any)
            ImagePainter.TurnAheadNow();
    }

    /// <summary>The badges alone, over what <see cref="DrawBelowBadges"/> drew, on a canvas the size of the screen.</summary>
    public static void DrawBadges(SKCanvas canvas)
    {
        if (Camera.Main is not { } camera)
            return;
        var view = new WorldView(camera);
        for (var i = 0; i < renderers.Count; i++)
            if (renderers[i].Layer == WorldLayer.Badges && renderers[i].IsVisible(view))
                visible.Add(EntryOf(renderers[i], view));
        visible.Sort(Compare);
        try
        {
            foreach (var entry in visible)
                entry.Renderer.Draw(canvas, view);
        }
        finally
        {
            visible.Clear();
        }
    }

    static void Draw(SKCanvas canvas, in WorldView view, WorldLayer last)
    {
        var readiesAhead = ShadowLayer.ReadiesAhead;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            renderer.IsOffScreen = false;
            if (renderer.IsVisible(view))
                visible.Add(EntryOf(renderer, view));
            else if (readiesAhead && renderer.IsOffScreen)
                offScreen.Add(renderer);
        }
        PutBesideLongFootprints(view);
        visible.Sort(Compare);

        try
        {
            var next = 0;
            for (; next < visible.Count && visible[next].Layer <= WorldLayer.Shadows; next++)
                visible[next].Renderer.Draw(canvas, view);
            ShadowLayer.Begin(view);
            foreach (var entry in visible)
                if (entry.Renderer.ShadowOf(view, out var shadow))
                    ShadowLayer.Add(canvas, entry.Renderer.InstanceId, shadow);
                else
                    entry.Renderer.DrawShadow(canvas, view);
            foreach (var renderer in offScreen)
                if (renderer.ShadowOf(view, out var shadow))
                    ShadowLayer.AddAhead(renderer.InstanceId, shadow);
            ShadowLayer.Draw(canvas);
            for (; next < visible.Count && visible[next].Layer <= last; next++)
                visible[next].Renderer.Draw(canvas, view);
        }
        finally
        {
            visible.Clear();
            offScreen.Clear();
        }
    }

    static Entry EntryOf(Renderer renderer, in WorldView view)
    {
        if (renderer.Layer < WorldLayer.Objects)
            return new(renderer, renderer.Layer, 0, 0);
        var group = renderer.Group;
        var place = group is null ? renderer.Owner.Position : group.Owner.LocalToWorld(group.Anchor);
        var depth = view.Depth(place) + (group?.DepthOffset ?? 0);
        return new(
            renderer,
            renderer.Layer,
            (int)MathF.Round((depth + renderer.DepthOffset) * DepthSteps),
            group?.InstanceId ?? 0,
            place,
            renderer.Footprint
        );
    }

    /// <summary>
    /// The depth of a footprint's centre misjudges what stands beside a long side of it: a client at the near side of a
    /// long building's far end lies farther than its centre. Whatever stands wholly beyond a near side is moved in front of
    /// the footprint, and wholly beyond a far side behind it. Square footprints already sort right by their centre.
    /// </summary>
    static void PutBesideLongFootprints(in WorldView view)
    {
        var (farAlongX, farAlongZ) = (view.Depth(Vector3.UnitX) > 0 ? 1 : -1, view.Depth(Vector3.UnitZ) > 0 ? 1 : -1);
        for (var j = 0; j < visible.Count; j++)
        {
            var box = visible[j];
            if (!box.IsLong || box.Layer != WorldLayer.Objects)
                continue;
            var boxAt = view.Project(box.Place).X;
            for (var i = 0; i < visible.Count; i++)
            {
                var other = visible[i];
                if (i == j || other.Layer != WorldLayer.Objects || other.GroupId != 0 && other.GroupId == box.GroupId)
                    continue;
                var reach = box.Footprint + other.Footprint;
                var (dx, dz) = ((other.Place.X - box.Place.X) * farAlongX, (other.Place.Z - box.Place.Z) * farAlongZ);
                var widthOnScreen = (reach.X + reach.Y + 1) * view.PixelsPerUnit;
                if (MathF.Abs(view.Project(other.Place).X - boxAt) > widthOnScreen)
                    continue;
                var (behind, inFront) = (dx >= reach.X || dz >= reach.Y, dx <= -reach.X || dz <= -reach.Y);
                if (behind && !inFront && other.Depth <= box.Depth)
                    visible[i] = other with { Depth = box.Depth + 1 };
                else if (inFront && !behind && other.Depth >= box.Depth)
                    visible[i] = other with { Depth = box.Depth - 1 };
            }
        }
    }

    static int Compare(Entry a, Entry b) =>
        a.Layer != b.Layer ? a.Layer - b.Layer
        : a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth)
        : a.GroupId != b.GroupId ? a.GroupId - b.GroupId
        : a.Renderer.Order != b.Renderer.Order ? a.Renderer.Order.CompareTo(b.Renderer.Order)
        : a.Renderer.InstanceId - b.Renderer.InstanceId;
}
