using System.Runtime.InteropServices;

namespace Solvane.Art;

/// <summary>
/// Premultiplied RGBA pixels, row by row from the top, and the pixel at which the model's origin lies. The pixels lie
/// outside the collected heap until the picture is disposed: guests arriving while the resort is played are baked a
/// few at a time, and as arrays their pixels were most of the garbage of those frames.
/// </summary>
/// <param name="shadow">Disposed of with the picture.</param>
sealed class BakedPicture(
    int width,
    int height,
    int pivotX,
    int pivotY,
    NativeBuffer<uint> pixels,
    BakedPicture? shadow = null
) : IDisposable
{
    public int Width => width;
    public int Height => height;
    public int PivotX => pivotX;
    public int PivotY => pivotY;

    public ReadOnlySpan<uint> Pixels => pixels.Span;

    /// <summary>The shadow on the ground, apart so that it can be drawn under everything that stands there.</summary>
    public BakedPicture? Shadow => shadow;

    /// <summary>One clear pixel.</summary>
    public static BakedPicture Blank(BakedPicture? shadow = null) => Clear(1, 1, 0, 0, shadow);

    /// <summary>A clear picture, for its maker to paint through <see cref="Painted"/>.</summary>
    public static BakedPicture Clear(int width, int height, int pivotX, int pivotY, BakedPicture? shadow = null) =>
        new(width, height, pivotX, pivotY, new(width * height, 0), shadow);

    /// <summary>For its maker only: once it is handed on, a picture stays as it is.</summary>
    public Span<uint> Painted => pixels.Span;

    /// <param name="area">The pixels to draw, counted from the pivot.</param>
    /// <param name="colourAt">A premultiplied colour for a column and row of that area.</param>
    public static BakedPicture Drawn(SKRectI area, Func<int, int, Vector4> colourAt)
    {
        var picture = Clear(area.Width, area.Height, -area.Left, -area.Top);
        picture.Paint(0, area.Height, colourAt);
        return picture;
    }

    /// <summary>For its maker only: paints the rows from <paramref name="top"/> to before <paramref name="bottom"/>.</summary>
    /// <param name="colourAt">A premultiplied colour for a column and row.</param>
    public void Paint(int top, int bottom, Func<int, int, Vector4> colourAt)
    {
        var pixels = Painted;
        for (var y = top; y < bottom; y++)
        for (var x = 0; x < width; x++)
        {
            var colour = colourAt(x, y) * 255 + new Vector4(.5f);
            pixels[y * width + x] = (uint)colour.X | (uint)colour.Y << 8 | (uint)colour.Z << 16 | (uint)colour.W << 24;
        }
    }

    /// <summary>
    /// A copy of the pixels as an image, in the screen's order of colours rather than this picture's: drawn from this
    /// order, each pixel was reordered as it was sampled, five to eighteen times the cost of drawing it, and a sprite
    /// drawn at its own size needed a copy of its own beside it.
    /// </summary>
    public unsafe SKImage ToImage()
    {
        // This thread's view of the pixels, pointed at each picture in turn: one made for each was garbage at every bake.
        var view = pixmap ??= new SKPixmap();
        fixed (uint* pixels = Pixels)
        {
            view.Reset(
                new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul),
                (nint)pixels,
                Width * sizeof(uint)
            );
            // This thread's bitmap too, given new pixels for each picture and letting go of them once its image
            // holds them: a bitmap made for each was 80 bytes of garbage at every picture read from the cache.
            var ordered = ordering ??= new SKBitmap();
            try
            {
                var info = new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
                if (
                    !ordered.TryAllocPixels(info)
                    || !view.ReadPixels(ordered.Info, ordered.GetPixels(), ordered.RowBytes, 0, 0)
                )
                    return SKImage.FromPixelCopy(view);
                // Shared with the image rather than copied.
                ordered.SetImmutable();
                return SKImage.FromBitmap(ordered);
            }
            finally
            {
                ordered.Reset();
                view.Reset();
            }
        }
    }

    [ThreadStatic]
    static SKPixmap? pixmap;

    [ThreadStatic]
    static SKBitmap? ordering;

    /// <summary>The picture without its empty margins, but for one pixel that keeps its edges smooth when scaled.</summary>
    /// <param name="shadow">Given to the trimmed picture, which disposes of it.</param>
    public BakedPicture Trimmed(BakedPicture? shadow = null)
    {
        var (left, top, right, bottom) = Extent.Of(Pixels, Width, Height, Width, 0u);
        if (right <= left)
            return Blank(shadow);

        var kept = Clear(right - left + 2, bottom - top + 2, PivotX - left + 1, PivotY - top + 1, shadow);
        for (var y = top; y < bottom; y++)
            Pixels.Slice(y * Width + left, right - left).CopyTo(kept.Painted[((y - top + 1) * kept.Width + 1)..]);
        return kept;
    }

    public void Dispose()
    {
        pixels.Dispose();
        Shadow?.Dispose();
    }
}
