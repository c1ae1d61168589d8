using System.Runtime.InteropServices;

namespace Solvane.Art;

/// <summary>Premultiplied RGBA pixels, row by row from the top, and the pixel at which the model's origin lies.</summary>
sealed record BakedPicture(int Width, int Height, int PivotX, int PivotY, uint[] Pixels)
{
    public static readonly BakedPicture Blank = new(1, 1, 0, 0, [0]);

    public SKImage ToImage() =>
        SKImage.FromPixelCopy(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul), MemoryMarshal.AsBytes(Pixels.AsSpan()));

    /// <summary>The picture without its empty margins, but for one pixel that keeps its edges smooth when scaled.</summary>
    public BakedPicture Trimmed()
    {
        int left = Width, top = Height, right = 0, bottom = 0;
        for (var y = 0; y < Height; y++)
        {
            var row = Pixels.AsSpan(y * Width, Width);
            if (row.IndexOfAnyExcept(0u) is var first and >= 0)
                (left, top, right, bottom) = (Math.Min(left, first), Math.Min(top, y), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1), y + 1);
        }
        if (right <= left)
            return Blank;

        int width = right - left + 2, height = bottom - top + 2;
        var kept = new uint[width * height];
        for (var y = top; y < bottom; y++)
            Array.Copy(Pixels, y * Width + left, kept, (y - top + 1) * width + 1, right - left);
        return new(width, height, PivotX - left + 1, PivotY - top + 1, kept);
    }
}
