using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace GameEngine;

public static partial class ImagePainter
{
    // The sources that bakers are scaling or turning, and those of them that were let go meanwhile; main thread only.
    static readonly Dictionary<SKImage, int> resampling = [];
    static readonly HashSet<SKImage> retired = [];
    static readonly ConcurrentQueue<(Key Key, SKImage Source, SKImage? Copy)> resampled = [];

    // The images let go since this frame began, and the ids of those being freed; main thread only.
    static readonly HashSet<SKImage> retiring = [];
    static readonly HashSet<uint> freeing = [];

    /// <summary>The bytes of the scaled copies kept for drawing on the processor.</summary>
    internal static long CopyBytes =>
        copies.Values.Sum(copy => copy.Image is { } image ? Sprite.BytesOf(image) : 0) + TurnedBytes + SpunBytes;

    internal static IEnumerable<(uint Source, SKImage? Copy)> KeptCopies =>
        copies.Select(entry => (entry.Key.Image, entry.Value.Image));

    /// <summary>The copies kept, each with the frames since it was last drawn.</summary>
    internal static IEnumerable<(uint Source, SKImage Copy, int FramesUndrawn)> KeptCopiesByAge =>
        copies
            .Where(entry => entry.Value.Image is not null)
            .Select(entry => (entry.Key.Image, entry.Value.Image!, frame - entry.Value.LastFrame));

    /// <summary>
    /// Lets go of an image that will not be drawn again, with its copies. It is freed when the next frame begins, or
    /// once a baker scaling it is done: a renderer that chose it earlier in this frame still draws it, and whatever kept
    /// it from an earlier frame finds it no longer <see cref="IsHeld"/>. Main thread only.
    /// </summary>
    public static void Retire(SKImage image)
    {
        if (image.Handle != IntPtr.Zero)
            retiring.Add(image);
    }

    /// <summary>False once the image was let go, even while it may still be drawn in this frame. Main thread only.</summary>
    public static bool IsHeld(SKImage image) =>
        image.Handle != IntPtr.Zero
        && !(retiring.Count > 0 && retiring.Contains(image))
        && !(retired.Count > 0 && retired.Contains(image));

    /// <summary>
    /// Before a frame is drawn, when the last one is shown and nothing of it can still be drawn: frees what was let
    /// go, and the copies of it, but for the sources that bakers are still scaling.
    /// </summary>
    internal static void BeginFrame()
    {
        if (retiring.Count == 0)
            return;
        foreach (var image in retiring)
            if (image.Handle != IntPtr.Zero)
                freeing.Add(image.UniqueId);
        foreach (var (key, copy) in copies)
            if (freeing.Contains(key.Image))
            {
                copy.Image?.Dispose();
                copies.Remove(key);
            }
        ForgetTurnedOf(freeing);
        ForgetSizes(freeing);
        foreach (var image in retiring)
            if (resampling.ContainsKey(image))
                retired.Add(image);
            else
                image.Dispose();
        retiring.Clear();
        freeing.Clear();
    }

    /// <summary>A paint of its own, as the shared one is the main thread's.</summary>
    static SKPaint? PaintFor(ColorEffect effect) =>
        effect.ToPaint() is { } shared ? new() { Color = shared.Color, ColorFilter = shared.ColorFilter } : null;

    static void StartResample(Key key, SKImage image, SKPaint? paint, bool mayPopIn)
    {
        resampling[image] = resampling.GetValueOrDefault(image) + 1;
        if (LoadTrace.IsOn && !mayPopIn)
            LoadTrace.Mark($"scaled copy {image.Width}x{image.Height} to {key.Width}x{key.Height}");
        (mayPopIn ? resamplesPoppingIn : resamples).Add((key, image, paint));
    }

    static readonly BakerRequests<(Key Key, SKImage Image, SKPaint? Paint)> resamples = new(Resample),
        resamplesPoppingIn = new(Resample, mayPopIn: true);

    static void Resample((Key Key, SKImage Image, SKPaint? Paint) asked)
    {
        SKImage? copy = null;
        try
        {
            copy = Resample(asked.Image, asked.Key.Width, asked.Key.Height, asked.Paint);
        }
        finally
        {
            // A copy that failed is not tried again: the image is drawn scaled.
            resampled.Enqueue((asked.Key, asked.Image, copy));
        }
    }

    /// <summary>Puts the copies that bakers finished in their places, and frees those no longer wanted.</summary>
    static void TakeResampled()
    {
        while (resampled.TryDequeue(out var done))
        {
            DoneWith(done.Source);
            ref var copy = ref WaitingFor(copies, done.Key, done.Copy);
            if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref copy))
                (copy.Image, copy.IsMaking) = (done.Copy, false);
        }
    }

    /// <summary>
    /// The place still waiting for a copy a baker made; none when nothing came, or when the place was dropped or filled
    /// meanwhile, and then the copy is freed.
    /// </summary>
    static ref TPlace WaitingFor<TKey, TPlace>(Dictionary<TKey, TPlace> places, TKey key, SKImage? made)
        where TKey : notnull
        where TPlace : struct, IHoldsCopy
    {
        ref var place = ref CollectionsMarshal.GetValueRefOrNullRef(places, key);
        if (made is null)
            return ref System.Runtime.CompilerServices.Unsafe.NullRef<TPlace>();
        if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref place) || place.Image is not null)
        {
            made.Dispose();
            return ref System.Runtime.CompilerServices.Unsafe.NullRef<TPlace>();
        }
        return ref place;
    }

    /// <summary>A place for a copy, empty until a baker's copy is put there.</summary>
    interface IHoldsCopy
    {
        SKImage? Image { get; }
    }

    /// <summary>A baker is done with the source: it is freed if it was let go meanwhile and no other baker uses it.</summary>
    static void DoneWith(SKImage source)
    {
        if ((resampling[source] -= 1) != 0)
            return;
        resampling.Remove(source);
        if (retired.Remove(source))
            source.Dispose();
    }

    /// <summary>
    /// Any thread; frees the paint. The copy of an opaque picture, such as the ground's, is opaque too: it is then
    /// copied onto the screen rather than blended.
    /// </summary>
    static SKImage Resample(SKImage image, int width, int height, SKPaint? paint) =>
        Scaled(
            image,
            new SKImageInfo(
                Math.Abs(width),
                Math.Abs(height),
                SKImageInfo.PlatformColorType,
                image.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul
            ),
            width,
            height,
            paint
        );

    /// <summary>
    /// The image drawn finely into a new one of <paramref name="info"/>'s size, mirrored along a negative
    /// <paramref name="width"/> or <paramref name="height"/>. Any thread; frees the paint. It is drawn into a bitmap and
    /// not onto a surface, whose canvas makes a table of its own on the collected heap: that table was most of what a
    /// copy left as garbage, and copies are made all the while a resort is played.
    /// </summary>
    internal static SKImage Scaled(SKImage image, SKImageInfo info, int width, int height, SKPaint? paint = null)
    {
        using (paint)
        using (var pixels = new SKBitmap(info))
        {
            using (var canvas = new SKCanvas(pixels))
            {
                canvas.Clear(SKColors.Transparent);
                var (left, top) = (Math.Max(0, -width), Math.Max(0, -height));
                DrawScaled(canvas, image, new(left, top, left + width, top + height), fine, paint);
            }
            // Shared with the image rather than copied.
            pixels.SetImmutable();
            return SKImage.FromBitmap(pixels);
        }
    }
}
