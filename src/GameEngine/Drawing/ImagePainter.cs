namespace GameEngine;

/// <summary>
/// Draws images at any size. A processor copies pixels many times faster than it scales or tints them, so there an
/// image that keeps its size for a second frame is scaled once and then copied to whole pixels.
/// </summary>
public static class ImagePainter
{
    /// <summary>Ten seconds: a copy outlives what panning takes off screen and soon brings back.</summary>
    const int FramesKept = 600;

    /// <summary>A size seen again after this many frames is taken to be steady, even if it was not drawn in between.</summary>
    const int FramesToSettle = 15;
    const long LargestCopy = 4096 * 4096;

    readonly record struct Key(uint Image, int Width, int Height, ColorEffect Effect);

    record struct Copy(SKImage? Image, int FirstFrame, int LastFrame);

    static readonly SKSamplingOptions fine = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    static readonly SKSamplingOptions quick = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions exact = new(SKFilterMode.Nearest);
    static readonly Dictionary<Key, Copy> copies = [];
    static int frame;

    /// <summary>Set for screenshots, which must not depend on the frames before them.</summary>
    public static bool AlwaysFine { get; internal set; }

    static SKSamplingOptions Sampling => Screen.IsAccelerated || AlwaysFine ? fine : quick;

    /// <summary>Onto an untransformed canvas. A rectangle with crossed edges mirrors the image.</summary>
    public static void Draw(SKCanvas canvas, SKImage image, SKRect place, ColorEffect effect)
    {
        if (!Screen.IsAccelerated && CopyFor(image, place, effect) is { } copy)
        {
            var box = place.Standardized;
            var paint = new ColorEffect(Color.White.WithAlpha(effect.Tint.A)).ToPaint();
            canvas.DrawImage(copy, MathF.Floor(box.Left + 0.5f), MathF.Floor(box.Top + 0.5f), exact, paint);
        }
        else
            DrawScaled(canvas, image, place, Sampling, effect);
    }

    /// <summary>Turned counter-clockwise about a canvas point.</summary>
    public static void DrawTurned(
        SKCanvas canvas,
        SKImage image,
        SKRect place,
        Vector2 pivot,
        float degrees,
        ColorEffect effect
    )
    {
        canvas.Save();
        canvas.RotateDegrees(-degrees, pivot.X, pivot.Y);
        DrawScaled(canvas, image, place, Sampling, effect);
        canvas.Restore();
    }

    internal static void EndFrame()
    {
        if (++frame % (FramesKept / 4) != 0)
            return;
        foreach (var (key, copy) in copies)
        {
            if (frame - copy.LastFrame < FramesKept)
                continue;
            copy.Image?.Dispose();
            copies.Remove(key);
        }
    }

    internal static IEnumerable<(uint Source, SKImage? Copy)> KeptCopies =>
        copies.Select(entry => (entry.Key.Image, entry.Value.Image));

    /// <summary>Frees the copies of an image that is about to be freed; its number could be given to another.</summary>
    internal static void Forget(uint image)
    {
        if (image == 0)
            return;
        foreach (var (key, copy) in copies)
            if (key.Image == image)
            {
                copy.Image?.Dispose();
                copies.Remove(key);
            }
    }

    static SKImage? CopyFor(SKImage image, SKRect place, ColorEffect effect)
    {
        var (width, height) = ((int)MathF.Round(place.Width + 0.01f), (int)MathF.Round(place.Height + 0.01f));
        if (Math.Abs((long)width * height) is 0 or > LargestCopy)
            return null;
        effect = effect with { Tint = effect.Tint.WithAlpha(1) };
        if (width == image.Width && height == image.Height && effect == ColorEffect.None)
            return image;

        ref var copy = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(
            copies,
            new(image.UniqueId, width, height, effect),
            out var known
        );
        if (!known)
            copy.FirstFrame = frame;
        var steady =
            AlwaysFine
            || (copy.FirstFrame < frame && copy.LastFrame >= frame - 1)
            || frame - copy.FirstFrame > FramesToSettle;
        copy.LastFrame = frame;
        return copy.Image ??= steady ? Resample(image, width, height, effect) : null;
    }

    static SKImage Resample(SKImage image, int width, int height, ColorEffect effect)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Math.Abs(width), Math.Abs(height)));
        var (left, top) = (Math.Max(0, -width), Math.Max(0, -height));
        DrawScaled(surface.Canvas, image, new(left, top, left + width, top + height), fine, effect);
        return surface.Snapshot();
    }

    static void DrawScaled(SKCanvas canvas, SKImage image, SKRect place, SKSamplingOptions sampling, ColorEffect effect)
    {
        var mirrored = place.Width < 0 || place.Height < 0;
        if (mirrored)
        {
            canvas.Save();
            canvas.Scale(MathF.Sign(place.Width), MathF.Sign(place.Height), place.MidX, place.MidY);
        }
        canvas.DrawImage(image, place.Standardized, sampling, effect.ToPaint());
        if (mirrored)
            canvas.Restore();
    }
}
