using System.Runtime.InteropServices;

namespace GameEngine;

/// <summary>
/// Skins and sprites at the sizes they are shown at, for as long as they are shown: a screen closed for a few seconds
/// gives its pictures back, and sooner where those that no screen shows pass their budget.
/// </summary>
static class RasterCache
{
    const long MostBytes = 160L << 20;
    const int MostPixelsAcross = 4096;

    /// <summary>Five seconds: a popup opened again soon after it closed finds its pictures.</summary>
    const int FramesKept = 300;

    record struct Kept(SKImage Image, int LastFrame);

    static readonly Dictionary<(object Source, int Width, int Height, float Scale), Kept> Images = [];
    static readonly Dictionary<(SKImage Image, int Step), Kept> TurnedImages = [];
    static readonly SKSamplingOptions Turning = new(SKFilterMode.Linear);

    /// <summary>A quarter of a degree at most from the angle drawn: a ray's tip a hundred pixels out is off by half a pixel.</summary>
    const float DegreesPerTurnedStep = .5f;

    /// <summary>The turns of one picture ahead: a sunburst behind a prize, and not a whole screen's.</summary>
    const long MostTurnedBytes = 6L << 20;
    static readonly SKSamplingOptions Shrinking = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    static long bytes;
    static int frame;

    /// <summary>How many pictures are held turned ahead.</summary>
    internal static int TurnedCount => TurnedImages.Count;

    /// <summary>The bytes of the skins and sprites held at their shown sizes.</summary>
    public static long Bytes => bytes;

    /// <summary>The bytes of the pictures that no screen shows, held to the budget.</summary>
    public static long UndrawnBytes =>
        Images
            .Values.Where(kept => frame - kept.LastFrame >= FramesUndrawn)
            .Sum(kept => (long)kept.Image.Info.BytesSize);

    /// <summary>The pictures held, each with what it was painted from and the frames since it was last drawn.</summary>
    internal static IEnumerable<(string Source, SKImage Image, int FramesUndrawn)> Pictures =>
        Images.Select(entry => (entry.Key.Source.GetType().Name, entry.Value.Image, frame - entry.Value.LastFrame));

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

    /// <summary>The drawing painted at the size shown, stretched to it as a picture of the drawing would be.</summary>
    public static SKImage Of(VectorPicture vector, Vector2 size, float scale) =>
        Get(vector, size, scale, static (source, canvas, rect) =>
        {
            var drawing = (VectorPicture)source;
            canvas.Scale(rect.Width / drawing.Width, rect.Height / drawing.Height);
            canvas.ClipRect(SKRect.Create(drawing.Width, drawing.Height));
            drawing.Paint(canvas);
        });

    /// <summary>
    /// Paints, in units, into a new image of at least one pixel. A large one, such as a backdrop as large as the screen,
    /// is painted in bands of rows side by side, on the processor's cores, the calling thread among them: on a screen
    /// 2160 pixels tall the title's sea alone held the loading screen's first frame some 130 ms on one core.
    /// </summary>
    public static SKImage Paint(Vector2 size, float scale, Action<SKCanvas> paint)
    {
        var (width, height) = (Pixels(size.X * scale), Pixels(size.Y * scale));
        if (bands > 1 && (long)width * height >= PixelsToBand)
            return PaintInBands(width, height, size, paint);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Scale(width / size.X, height / size.Y);
        paint(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>A picture of a million pixels or more, the size of a 1280 x 800 screen, is painted in bands.</summary>
    const long PixelsToBand = 1 << 20;

    /// <summary>Rows of a band come in whole steps of this many, so that a gradient's dither falls as it does painted at once.</summary>
    const int BandRowStep = 16;

    static readonly int bands = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    /// <summary>
    /// Rows painted beyond each edge of a band and left out of the picture. The drawing library cuts a curve where it
    /// leaves the rows it paints into and lays what is left of it down in new steps, so a soft edge cut at a band's
    /// edge came out, some rows either side of it, as much as a quarter of full coverage apart: a seam across the
    /// title's isle where a screen was painted in three bands. A whole number of the dither's steps.
    /// </summary>
    const int SpareRows = 2 * BandRowStep;

    /// <summary>
    /// Records the painting once and plays it back into each band of one picture's rows. Each drawing falls on the
    /// same pixels with the same paint; only a soft edge that crosses a band's edge may come out a level apart.
    /// </summary>
    static SKImage PaintInBands(int width, int height, Vector2 size, Action<SKCanvas> paint)
    {
        using var recorder = new SKPictureRecorder();
        var recording = recorder.BeginRecording(SKRect.Create(width, height));
        recording.Scale(width / size.X, height / size.Y);
        paint(recording);
        using var picture = recorder.EndRecording();
        var info = new SKImageInfo(width, height);
        using var pixels = new SKBitmap(info);
        var (start, rowBytes) = (pixels.GetPixels(), pixels.RowBytes);
        var rowsPerBand = (height / bands + BandRowStep - 1) / BandRowStep * BandRowStep;
        Parallel.For(0, bands, band =>
        {
            var (top, bottom) = (band * rowsPerBand, Math.Min(height, (band + 1) * rowsPerBand));
            if (bottom <= top)
                return;
            var (from, to) = (Math.Max(0, top - SpareRows), Math.Min(height, bottom + SpareRows));
            using var rows = new SKBitmap(info.WithSize(width, to - from));
            using (var canvas = new SKCanvas(rows))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Translate(0, -from);
                canvas.DrawPicture(picture);
            }
            // Of the same width and kind of pixels, its rows are as long as the picture's.
            var own = rows.GetPixelSpan().Slice((top - from) * rowBytes, (bottom - top) * rowBytes);
            unsafe
            {
                own.CopyTo(new Span<byte>((byte*)start + top * rowBytes, (bottom - top) * rowBytes));
            }
        });
        // Shared with the image rather than copied.
        pixels.SetImmutable();
        return SKImage.FromBitmap(pixels);
    }

    /// <summary>
    /// A picture that looks the same turned by a share of a full turn, turned clockwise by the step nearest the angle,
    /// at its own size; null where its steps would hold too many bytes, for it to be turned as it is drawn.
    /// </summary>
    public static SKImage? Turned(SKImage image, float degrees, int symmetry)
    {
        var period = 360f / symmetry;
        var steps = (int)MathF.Ceiling(period / DegreesPerTurnedStep);
        if ((long)steps * image.Info.BytesSize > MostTurnedBytes)
            return null;
        var step = (int)MathF.Round((degrees % period + period) % period / period * steps) % steps;
        ref var kept = ref CollectionsMarshal.GetValueRefOrAddDefault(TurnedImages, (image, step), out var known);
        if (!known)
        {
            kept.Image = Turn(image, step * period / steps);
            bytes += kept.Image.Info.BytesSize;
        }
        kept.LastFrame = frame;
        return kept.Image;
    }

    static SKImage Turn(SKImage image, float degrees)
    {
        using var surface = SKSurface.Create(new SKImageInfo(image.Width, image.Height));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.RotateDegrees(degrees, image.Width / 2f, image.Height / 2f);
        surface.Canvas.DrawImage(image, 0, 0, Turning);
        return surface.Snapshot();
    }

    static SKImage Get(object source, Vector2 size, float scale, Action<object, SKCanvas, SKRect> paint)
    {
        var key = (source, Pixels(size.X * scale), Pixels(size.Y * scale), scale);
        ref var kept = ref CollectionsMarshal.GetValueRefOrAddDefault(Images, key, out var known);
        if (!known)
            kept.Image = Make(source, size, scale, paint);
        kept.LastFrame = frame;
        return kept.Image;
    }

    // Apart, so that a picture found costs no closure.
    static SKImage Make(object source, Vector2 size, float scale, Action<object, SKCanvas, SKRect> paint)
    {
        var began = LoadTrace.IsOn ? LoadTrace.Milliseconds : 0;
        var image = Paint(size, scale, canvas => paint(source, canvas, SKRect.Create(size.X, size.Y)));
        bytes += image.Info.BytesSize;
        if (LoadTrace.IsOn)
            LoadTrace.Mark($"interface picture {image.Width}x{image.Height} took {LoadTrace.Milliseconds - began:0}");
        return image;
    }

    /// <summary>A few frames undrawn, and a picture counts as one that no screen shows.</summary>
    const int FramesUndrawn = 10;

    /// <summary>
    /// The pictures that no screen shows are held to half a screen's bytes, and some megabytes on a small one: the
    /// loading screen's backdrops, as large as the screen, were kept five seconds into the resort it opened, some 55
    /// megabytes on a screen 2160 pixels tall.
    /// </summary>
    static long MostUndrawnBytes => Math.Max(4L << 20, (long)Screen.Width * Screen.Height * 2);

    static readonly UndrawnBudget<(object Source, int Width, int Height, float Scale)> undrawn = new(64);

    /// <summary>
    /// Frees what was not drawn for a while, what no screen shows beyond its budget, and everything once the whole is
    /// over its budget.
    /// </summary>
    internal static void EndFrame()
    {
        if (++frame % FramesUndrawn == 0)
            HoldUndrawnToBudget();
        if (frame % (FramesKept / 4) != 0 && bytes <= MostBytes)
            return;
        var all = bytes > MostBytes;
        foreach (var (key, kept) in Images)
        {
            if (!all && frame - kept.LastFrame < FramesKept)
                continue;
            bytes -= kept.Image.Info.BytesSize;
            ImagePainter.Retire(kept.Image);
            Images.Remove(key);
        }
        foreach (var (key, kept) in TurnedImages)
        {
            if (!all && frame - kept.LastFrame < FramesKept)
                continue;
            bytes -= kept.Image.Info.BytesSize;
            kept.Image.Dispose();
            TurnedImages.Remove(key);
        }
    }

    static void HoldUndrawnToBudget()
    {
        undrawn.Begin();
        foreach (var (key, kept) in Images)
            if (frame - kept.LastFrame >= FramesUndrawn)
                undrawn.Offer(key, kept.LastFrame, kept.Image.Info.BytesSize);
        for (int i = 0, excess = undrawn.Excess(MostUndrawnBytes); i < excess; i++)
        {
            Images.Remove(undrawn[i], out var kept);
            bytes -= kept.Image.Info.BytesSize;
            ImagePainter.Retire(kept.Image);
        }
    }

    static int Pixels(float length) => Math.Clamp(Numbers.Round(length), 1, MostPixelsAcross);
}
