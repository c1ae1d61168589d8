namespace Solvane;

/// <summary>A rectangle of tiles; <see cref="Right"/> and <see cref="Bottom"/> lie just outside it.</summary>
public readonly record struct Rectangle(int x, int y, int width, int height)
{
    public Rectangle(Vector2i position, Vector2i size)
        : this(position.x, position.y, size.x, size.y) { }

    public int Right => x + width;
    public int Bottom => y + height;
    public int Area => width * height;

    /// <summary>The ground point in the middle of the tiles.</summary>
    public Vector3 Centre => new(x + (width - 1) / 2f, 0, y + (height - 1) / 2f);

    public bool Contains(int tileX, int tileY) => tileX >= x && tileX < Right && tileY >= y && tileY < Bottom;

    public bool Contains(Vector2i tile) => Contains(tile.x, tile.y);

    /// <summary>Whether at least one tile of the other rectangle lies inside this one.</summary>
    public bool Contains(Vector2i position, Vector2i size) =>
        Math.Max(x, position.x) < Math.Min(Right, position.x + size.x)
        && Math.Max(y, position.y) < Math.Min(Bottom, position.y + size.y);

    /// <summary>Every tile, column by column.</summary>
    public IEnumerable<Vector2i> Tiles()
    {
        for (int tileX = x; tileX < Right; tileX++)
        for (int tileY = y; tileY < Bottom; tileY++)
            yield return new(tileX, tileY);
    }

    /// <summary>The tiles that touch a side of the rectangle from outside, without the four corners.</summary>
    public IEnumerable<Vector2i> SideTiles()
    {
        for (int tileX = x; tileX < Right; tileX++)
        {
            yield return new(tileX, y - 1);
            yield return new(tileX, Bottom);
        }
        for (int tileY = y; tileY < Bottom; tileY++)
        {
            yield return new(x - 1, tileY);
            yield return new(Right, tileY);
        }
    }
}
