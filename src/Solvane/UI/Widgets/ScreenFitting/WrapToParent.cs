namespace Solvane;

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
