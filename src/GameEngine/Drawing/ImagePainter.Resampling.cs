using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace GameEngine;

public static partial class ImagePainter
{
    // The sources that bakers are scaling, and those of them that were let go meanwhile; main thread only.
    static readonly Dictionary<SKImage, int> resampling = [];
    static readonly HashSet<SKImage> retired = [];
    static readonly ConcurrentQueue<(Key Key, SKImage Source, SKImage? Copy)> resampled = [];

    /// <summary>The bytes of the scaled copies kept for drawing on the processor.</summary>
    internal static long CopyBytes => copies.Values.Sum(copy => copy.Image is { } image ? Sprite.BytesOf(image) : 0);

    internal static IEnumerable<(uint Source, SKImage? Copy)> KeptCopies =>
        copies.Select(entry => (entry.Key.Image, entry.Value.Image));

    /// <summary>
    /// Frees an image that will not be drawn again, with its copies; if a baker is scaling it, once the baker is done.
    /// Main thread only.
    /// </summary>
    public static void Retire(SKImage image)
    {
        var id = image.UniqueId;
        foreach (var (key, copy) in copies)
            if (key.Image == id)
            {
                copy.Image?.Dispose();
                copies.Remove(key);
            }
        if (resampling.ContainsKey(image))
            retired.Add(image);
        else
            image.Dispose();
    }

    /// <summary>A paint of its own, as the shared one is the main thread's.</summary>
    static SKPaint? PaintFor(ColorEffect effect) =>
        effect.ToPaint() is { } shared ? new() { Color = shared.Color, ColorFilter = shared.ColorFilter } : null;

    static void StartResample(Key key, SKImage image, SKPaint? paint, bool mayPopIn)
    {
        resampling[image] = resampling.GetValueOrDefault(image) + 1;
        if (LoadTrace.IsOn && !mayPopIn)
            LoadTrace.Mark($"scaled copy {image.Width}x{image.Height} to {key.Width}x{key.Height}");
        Bakery.Add(
            () =>
            {
                SKImage? copy = null;
                try
                {
                    copy = Resample(image, key.Width, key.Height, paint);
                }
                finally
                {
                    // A copy that failed is not tried again: the image is drawn scaled.
                    resampled.Enqueue((key, image, copy));
                }
            },
            mayPopIn
        );
    }

    /// <summary>Puts the copies that bakers finished in their places, and frees those no longer wanted.</summary>
    static void TakeResampled()
    {
        while (resampled.TryDequeue(out var done))
        {
            if ((resampling[done.Source] -= 1) == 0)
            {
                resampling.Remove(done.Source);
                if (retired.Remove(done.Source))
                    done.Source.Dispose();
            }
            ref var copy = ref CollectionsMarshal.GetValueRefOrNullRef(copies, done.Key);
            if (done.Copy is null)
                continue;
            if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref copy) || copy.Image is not null)
                done.Copy.Dispose();
            else
                (copy.Image, copy.IsMaking) = (done.Copy, false);
        }
    }

    /// <summary>Any thread; frees the paint.</summary>
    static SKImage Resample(SKImage image, int width, int height, SKPaint? paint)
    {
        using (paint)
        using (var surface = SKSurface.Create(new SKImageInfo(Math.Abs(width), Math.Abs(height))))
        {
            var (left, top) = (Math.Max(0, -width), Math.Max(0, -height));
            DrawScaled(surface.Canvas, image, new(left, top, left + width, top + height), fine, paint);
            return surface.Snapshot();
        }
    }
}
