/*
 * Lays children out along one axis, working on a list of sizes kept in step with the list of
 * nodes. MeasureItems refills it and narrows a row that is too wide. ArrangeItems calls that
 * first, then gives spare room to the stretching children and walks a cursor along the axis.
 */
namespace GameEngine;

/// <summary>A row from left to right, or a column from the top down. Stretching children share the spare room.</summary>
public sealed class LineLayout : LayoutGroup
{
    readonly List<Vector2> sizes = [];

    public bool IsVertical
    {
        get;
        set => Relayout(ref field, value);
    }

    int Along => IsVertical ? 1 : 0;

    private protected override Vector2 MeasureItems(List<RectNode> nodes, float maxWidth)
    {
        sizes.Clear();
        foreach (var node in nodes)
            sizes.Add(node.Measure(maxWidth));
        if (!IsVertical && Extent().X > maxWidth)
            Squeeze(nodes, Extent().X - maxWidth);
        return Extent();
    }

    private protected override void ArrangeItems(List<RectNode> nodes, Rect area)
    {
        MeasureItems(nodes, area.Width);
        ShareSpareRoom(nodes, area.Size[Along]);
        var spare = area.Size - Extent();
        // A column's cursor starts near the top edge and moves down: with 40 units spare and an
        // Alignment.Y of .75 it starts 10 below the top.
        var cursor = IsVertical ? area.YMax - spare.Y * (1 - Alignment.Y) : area.X + spare.X * Alignment.X;
        for (var i = 0; i < nodes.Count; i++)
        {
            var size = sizes[i];
            if (nodes[i].Stretches(1 - Along))
                size[1 - Along] = area.Size[1 - Along];
            var corner = area.Min + (area.Size - size) * Alignment;
            corner[Along] = IsVertical ? cursor - size.Y : cursor;
            cursor += IsVertical ? -size.Y - Spacing : size.X + Spacing;
            nodes[i].ArrangeIn(corner, size);
        }
    }

    /// <summary>Narrows the stretching children, or if there are none all those without a fixed width.</summary>
    void Squeeze(List<RectNode> nodes, float excess)
    {
        var anyStretches = nodes.Exists(static node => node.Stretches(0));
        var yielding = 0f;
        for (var i = 0; i < nodes.Count; i++)
            yielding += Yields(nodes[i]) ? sizes[i].X : 0;
        // Widths of 100 and 300 with an excess of 100 are measured again at 75 and 225, so that
        // heights can follow the narrower widths. The test on yielding prevents a division by
        // zero.
        for (var i = 0; i < nodes.Count && yielding > 0; i++)
            if (Yields(nodes[i]))
                sizes[i] = nodes[i].Measure(sizes[i].X * Math.Max(0, 1 - excess / yielding));

        bool Yields(RectNode node) => anyStretches ? node.Stretches(0) : !node.IsFixed(0);
    }

    void ShareSpareRoom(List<RectNode> nodes, float length)
    {
        var (room, sharers) = (length - Extent()[Along], 0);
        for (var i = 0; i < nodes.Count; i++)
            if (nodes[i].Stretches(Along))
                (room, sharers) = (room + sizes[i][Along], sharers + 1);
        // In a length of 300 without spacing, a fixed child of 100 and stretching ones of 40 and
        // 60 leave room for 100 each. With no sharers the float division does not throw, and its
        // result goes unused.
        var share = Math.Max(0, room / sharers);
        for (var i = 0; i < nodes.Count; i++)
            if (nodes[i].Stretches(Along))
                sizes[i] = IsVertical ? new(sizes[i].X, share) : new(share, nodes[i].Measure(share).Y);
    }

    Vector2 Extent()
    {
        Vector2 sum = default,
            largest = default;
        foreach (var size in sizes)
            (sum, largest) = (sum + size, Vector2.Max(largest, size));
        largest[Along] = sum[Along] + Spacing * Math.Max(0, sizes.Count - 1);
        return largest;
    }
}
