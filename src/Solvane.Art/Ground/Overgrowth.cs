/*
 * Paints rectangles of long grass into pictures and keeps one sprite for each size. Patch finds or
 * creates the sprite, which is handed Paint as the way to make its picture. Paint lays two slabs
 * of turf and scatters tufts and daisies over them, placed by tile and patch size.
 */
using System.Collections.Concurrent;
using static Solvane.Art.GroundBrush;

namespace Solvane.Art;

/// <summary>The long grass that covers land for sale.</summary>
public static class Overgrowth
{
    const int PixelsPerUnit = 96;
    const int TuftsPerTile = 3;
    const uint Ground = 0x63B552,
        Blades = 0x4A9F4A,
        SunlitBlades = 0x8CCB58;

    /// <summary>
    /// Threads that race for a new size may each create a sprite, but GetOrAdd hands them all the
    /// one that was stored.
    /// </summary>
    static readonly ConcurrentDictionary<(int, int), Sprite> patches = [];

    /// <summary>A patch of so many tiles, with its pivot in the middle.</summary>
    public static Sprite Patch(int tilesX, int tilesY) =>
        patches.GetOrAdd((tilesX, tilesY), _ => new($"overgrowth {tilesX}x{tilesY}", () => Paint(tilesX, tilesY)));

    static SpriteImage Paint(int tilesX, int tilesY)
    {
        var land = Covering(new(0, 0, tilesX, tilesY));
        var size = Projection.MapRect(SKRect.Inflate(land, .2f, .2f)).Size;
        using var surface = SKSurface.Create(
            new SKImageInfo(Numbers.Ceil(size.Width * PixelsPerUnit), Numbers.Ceil(size.Height * PixelsPerUnit))
        );
        using var brush = new GroundBrush(surface.Canvas);
        // Skia applies these to a point in reverse: the land's middle goes to zero, is projected,
        // moves to the picture's middle and is scaled to pixels last.
        surface.Canvas.Scale(PixelsPerUnit);
        surface.Canvas.Translate(size.Width / 2, size.Height / 2);
        surface.Canvas.Concat(Projection);
        surface.Canvas.Translate(-land.MidX, -land.MidY);

        land.Inflate(-.1f, -.1f);
        brush.Slab(land, .45f, 0x489848, shift: Lift(-.06f));
        brush.Slab(land, .45f, Ground, shift: Lift(.05f));
        land.Inflate(-.2f, -.2f);
        // Counting down paints tufts at lower x and y over those behind them.
        for (var x = tilesX - 1; x >= 0; x--)
        for (var y = tilesY - 1; y >= 0; y--)
        for (var i = 0; i < TuftsPerTile; i++)
        {
            // One number sets size, colour and flower: a luck of .92 gives a tuft of about .33
            // with a mauve daisy.
            var (at, luck) = (Somewhere(x, y, i + tilesX * tilesY), Chance(x, y, 50 + i + tilesX));
            if (!land.Contains(at.X, at.Y))
                continue;
            brush.Tuft(at, .2f + .14f * luck, luck < .35f ? SunlitBlades : Blades);
            if (luck > .9f)
                GroundPainter.PaintDaisy(brush, at + Lift(.42f), luck > .95f ? Palette.Butter : Palette.Mauve);
        }
        return SpriteImage.Centered(surface.Snapshot(), PixelsPerUnit);
    }
}
