/*
 * Draws the window's icon in code, as a rounded tile with one petal path turned to five angles
 * about a shared base.
 */
using SkiaSharp;

namespace Solvane.Desktop;

/// <summary>A lotus on a teal tile.</summary>
static class WindowIcon
{
    const int Size = 128;

    /// <summary>
    /// Painted in this order, so the upright petal lies over the others.
    /// </summary>
    static readonly (float Degrees, uint Color)[] petals =
    [
        (-68, 0xFF8FA8),
        (68, 0xFF8FA8),
        (-34, 0xFFC2CF),
        (34, 0xFFC2CF),
        (0, 0xFFF6E6),
    ];

    public static SKBitmap Draw()
    {
        var bitmap = new SKBitmap(Size, Size, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, Color = Color.Hex(0x2FB8B5) };
        using var petal = SKPath.ParseSvgPathData("M0 0 C-24 -16 -20 -44 0 -60 C20 -44 24 -16 0 0 Z");
        canvas.Clear();
        canvas.DrawRoundRect(4, 4, Size - 8, Size - 8, 30, 30, paint);
        // Puts the petals' base at (64, 94); the upright tip, 60 higher, comes to y = 34.
        canvas.Translate(Size / 2, 94);
        foreach (var (degrees, color) in petals)
        {
            paint.Color = Color.Hex(color);
            canvas.RotateDegrees(degrees);
            canvas.DrawPath(petal, paint);
            // Turned back, as rotations add up: each angle counts from upright.
            canvas.RotateDegrees(-degrees);
        }
        return bitmap;
    }
}
