namespace GameEngine;

/// <summary>The box round what a grid of cells holds.</summary>
public static class Extent
{
    /// <summary>
    /// The first column and row and the ends past the last of every cell that is not <paramref name="empty"/>, rows
    /// <paramref name="stride"/> apart; right is at most left when every cell is empty.
    /// </summary>
    public static (int Left, int Top, int Right, int Bottom) Of<T>(
        ReadOnlySpan<T> cells,
        int width,
        int height,
        int stride,
        T empty
    )
        where T : IEquatable<T>
    {
        int left = width,
            top = height,
            right = 0,
            bottom = 0;
        for (var y = 0; y < height; y++)
        {
            var row = cells.Slice(y * stride, width);
            if (row.IndexOfAnyExcept(empty) is var first and >= 0)
                (left, top, right, bottom) = (
                    Math.Min(left, first),
                    Math.Min(top, y),
                    Math.Max(right, row.LastIndexOfAnyExcept(empty) + 1),
                    y + 1
                );
        }
        return (left, top, right, bottom);
    }
}
