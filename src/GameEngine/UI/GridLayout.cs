/*
 * Measures all children without a width limit, takes the largest width and height as the cell, and
 * fills rows from the top left. Measuring and arranging share Cell and Extent, so both agree on
 * the size.
 */
namespace GameEngine;

/// <summary>Rows of equal cells, each as large as the largest child.</summary>
public sealed class GridLayout : LayoutGroup
{
    public int Columns
    {
        get;
        set => Relayout(ref field, value);
    } = 1;

    private protected override Vector2 MeasureItems(List<RectNode> nodes, float maxWidth) =>
        Extent(nodes.Count, Cell(nodes));

    private protected override void ArrangeItems(List<RectNode> nodes, Rect area)
    {
        var cell = Cell(nodes);
        var extent = Extent(nodes.Count, cell);
        // The lower left corner of the top row's first cell, as y points up: two rows of 40 with
        // spacing 10 start at 50, then 0.
        var first = area.Min + (area.Size - extent) * Alignment + new Vector2(0, extent.Y - cell.Y);
        for (var i = 0; i < nodes.Count; i++)
            nodes[i].ArrangeIn(first + new Vector2(i % Columns, -(i / Columns)) * (cell + new Vector2(Spacing)), cell);
    }

    static Vector2 Cell(List<RectNode> nodes)
    {
        var cell = Vector2.Zero;
        foreach (var node in nodes)
            cell = Vector2.Max(cell, node.Measure(float.PositiveInfinity));
        return cell;
    }

    Vector2 Extent(int count, Vector2 cell) =>
        count == 0
            ? default
            : new Vector2(Math.Min(count, Columns), (count + Columns - 1) / Columns) * (cell + new Vector2(Spacing))
                - new Vector2(Spacing);
}
