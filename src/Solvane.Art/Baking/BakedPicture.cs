using System.Runtime.InteropServices;

namespace Solvane.Art;

/// <summary>Premultiplied RGBA pixels, row by row from the top, and the pixel at which the model's origin lies.</summary>
sealed record BakedPicture(int Width, int Height, int PivotX, int PivotY, uint[] Pixels)
{
    public static readonly BakedPicture Blank = new(1, 1, 0, 0, [0]);

    /// <summary>The shadow on the ground, apart so that it can be drawn under everything that stands there.</summary>
    public BakedPicture? Shadow { get; init; }

    /// <param name="area">The pixels to draw, counted from the pivot.</param>
    /// <param name="colourAt">A premultiplied colour for a column and row of that area.</param>
    public static BakedPicture Drawn(SKRectI area, Func<int, int, Vector4> colourAt)
    {
        int width = area.Width,
            height = area.Height;
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var colour = colourAt(x, y) * 255 + new Vector4(.5f);
            pixels[y * width + x] = (uint)colour.X | (uint)colour.Y << 8 | (uint)colour.Z << 16 | (uint)colour.W << 24;
        }
        return new(width, height, -area.Left, -area.Top, pixels);
    }

    public SKImage ToImage() =>
        SKImage.FromPixelCopy(
            new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul),
            MemoryMarshal.AsBytes(Pixels.AsSpan())
        );

    /// <summary>The picture without its empty margins, but for one pixel that keeps its edges smooth when scaled.</summary>
    public BakedPicture Trimmed()
    {
        var (left, top, right, bottom) = Extent.Of(Pixels, Width, Height, Width, 0u);
        if (right <= left)
            return Blank;

        int width = right - left + 2,
            height = bottom - top + 2;
        var kept = new uint[width * height];
        for (var y = top; y < bottom; y++)
            Array.Copy(Pixels, y * Width + left, kept, (y - top + 1) * width + 1, right - left);
        return new(width, height, PivotX - left + 1, PivotY - top + 1, kept);
    }
}
