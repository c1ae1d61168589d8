/*
 * Makes SkiaSharp paints and draws boxes and paths with them. The paint methods return a new paint
 * on each call, and Box and Shape dispose of the one they are given, so a paint goes into them
 * only once; a path stays with the caller and can be drawn again. Shadow goes through Box too.
 */
namespace Solvane.Art;

/// <summary>The few strokes that all interface shapes are made of.</summary>
static class ChromeBrush
{
    /// <summary>
    /// Expects 0xRRGGBB and returns it opaque. The cast drops fractions: red 0x2A at dim .76 is 42
    /// * .76 = 31.92, stored as 31.
    /// </summary>
    public static SKColor Rgb(uint rgb, float dim = 1) =>
        new((byte)((rgb >> 16 & 255) * dim), (byte)((rgb >> 8 & 255) * dim), (byte)((rgb & 255) * dim));

    public static SKPaint Solid(SKColor colour) => new() { IsAntialias = true, Color = colour };

    public static SKPaint Line(SKColor colour, float width) =>
        new()
        {
            IsAntialias = true,
            Color = colour,
            IsStroke = true,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };

    public static SKPaint Gradient(SKRect rect, SKColor top, SKColor bottom) =>
        new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new(0, rect.Top),
                new(0, rect.Bottom),
                [top, bottom],
                SKShaderTileMode.Clamp
            ),
        };

    public static SKPaint Radial(SKPoint centre, float radius, SKColor[] colours, float[]? stops = null) =>
        new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(centre, radius, colours, stops, SKShaderTileMode.Clamp),
        };

    /// <summary>Draws a rounded box and disposes of the paint. A radius too large for the box makes a pill.</summary>
    public static void Box(this SKCanvas canvas, SKRect rect, float radius, SKPaint paint)
    {
        // The Max keeps the upper bound from falling below 0, where Math.Clamp would throw. A box
        // of 200 by 60 turns radius 1000 into 30.
        radius = Math.Clamp(radius, 0, Math.Max(0, Math.Min(rect.Width, rect.Height) / 2));
        using (paint)
            canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    /// <summary>Draws a path and disposes of the paint.</summary>
    public static void Shape(this SKCanvas canvas, SKPath path, SKPaint paint)
    {
        using (paint)
            canvas.DrawPath(path, paint);
    }

    public static void Shadow(this SKCanvas canvas, SKRect rect, float radius)
    {
        var paint = Solid(new(40, 30, 50, 64));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        // SKRect is a struct, so this moves a copy and not the caller's rectangle.
        rect.Offset(0, 5);
        canvas.Box(rect, radius, paint);
    }

    public static SKRect Inset(this SKRect rect, float by) => SKRect.Inflate(rect, -by, -by);
}
