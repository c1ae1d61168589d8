namespace GameEngine;

/// <summary>Skins and sprites at the sizes they are shown at.</summary>
static class RasterCache
{
    const long MostBytes = 160L << 20;
    const int MostPixelsAcross = 4096;

    static readonly Dictionary<(object Source, int Width, int Height, float Scale), SKImage> Images = [];
    static readonly SKSamplingOptions Shrinking = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    static long bytes;

    /// <summary>The size includes the skin's overhang.</summary>
    public static SKImage Of(Skin skin, Vector2 size, float scale) =>
        Get(skin, size, scale, static (source, canvas, rect) =>
        {
            var margin = ((Skin)source).Overhang;
            canvas.Translate(margin, margin);
            ((Skin)source).Paint(canvas, SKRect.Create(rect.Width - 2 * margin, rect.Height - 2 * margin));
        });

    public static SKImage Of(SpriteImage sprite, Vector2 size, float scale) =>
        Get(sprite.Border == default ? sprite.Image : sprite, size, scale, static (source, canvas, rect) =>
        {
            if (source is not SpriteImage { Image: var image, Border: var border })
                canvas.DrawImage((SKImage)source, rect, Shrinking);
            else
                canvas.DrawImageNinePatch(
                    image,
                    new((int)border.X, (int)border.Y, image.Width - (int)border.Z, image.Height - (int)border.W),
                    rect,
                    SKFilterMode.Linear
                );
        });

    /// <summary>Paints, in units, into a new image of at least one pixel.</summary>
    public static SKImage Paint(Vector2 size, float scale, Action<SKCanvas> paint)
    {
        var (width, height) = (Pixels(size.X * scale), Pixels(size.Y * scale));
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Scale(width / size.X, height / size.Y);
        paint(surface.Canvas);
        return surface.Snapshot();
    }

    static SKImage Get(object source, Vector2 size, float scale, Action<object, SKCanvas, SKRect> paint)
    {
        var key = (source, Pixels(size.X * scale), Pixels(size.Y * scale), scale);
        return Images.TryGetValue(key, out var image) ? image : Images[key] = Make(source, size, scale, paint);
    }

    static SKImage Make(object source, Vector2 size, float scale, Action<object, SKCanvas, SKRect> paint)
    {
        if (bytes > MostBytes)
        {
            foreach (var old in Images.Values)
                old.Dispose();
            Images.Clear();
            bytes = 0;
        }
        var image = Paint(size, scale, canvas => paint(source, canvas, SKRect.Create(size.X, size.Y)));
        bytes += image.Info.BytesSize;
        return image;
    }

    static int Pixels(float length) => Math.Clamp(Numbers.Round(length), 1, MostPixelsAcross);
}
