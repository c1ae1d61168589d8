using SkiaSharp;

namespace Solvane;

/// <summary>A debugging aid: outlines the footprints of chosen objects in black and, on request, every walkable tile in red.</summary>
public sealed class LineDrawer : Renderer
{
    public List<RotatableObject> objs = [];

    /// <summary>The level whose walkable tiles are shown.</summary>
    public PFLevelController? level;

    public LineDrawer() => Layer = WorldLayer.Badges;

    public override void Draw(SKCanvas canvas, in WorldView view)
    {
        using var pen = new SKPaint { Style = SKPaintStyle.Stroke, Color = SKColors.Red };
        void Outline(Vector2i origin, int width, int height) =>
            canvas.DrawRect(origin.x - 0.5f, origin.y - 0.5f, width, height, pen);

        canvas.Save();
        canvas.Concat(view.GroundMatrix);
        if (level != null)
            foreach (
                var tile in new Rectangle(0, 0, level.Width, level.Height)
                    .Tiles()
                    .Where(tile => level.IsPassable(tile.x, tile.y))
            )
                Outline(tile, 1, 1);
        pen.Color = SKColors.Black;
        foreach (var placed in objs.Where(placed => placed != null))
            Outline(placed.position, placed.actualData.tilesX, placed.actualData.tilesY);
        canvas.Restore();
    }
}
