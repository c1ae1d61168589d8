namespace GameEngine;

/// <summary>What a rectangle shows. An object has at most one.</summary>
public abstract class Graphic : Component
{
    (float From, float To, float Start, float Seconds) fade = (1, 1, 0, 0);

    /// <summary>Stops presses from reaching what lies beneath. Objects with pointer handlers do so anyway.</summary>
    public bool BlocksPointer { get; set; }

    public bool Grey { get; set; }

    /// <summary>The opacity that <see cref="CrossFadeAlpha"/> has reached.</summary>
    public float FadeAlpha =>
        fade.Seconds <= 0 ? fade.To : Numbers.Lerp(fade.From, fade.To, (Clock.RealTime - fade.Start) / fade.Seconds);

    /// <summary>Fades in real time; with no seconds, at once.</summary>
    public void CrossFadeAlpha(float alpha, float seconds = 0) => fade = (FadeAlpha, alpha, Clock.RealTime, seconds);

    internal abstract void Draw(in Painter painter, Rect rect);
}

/// <summary>Draws in one object's coordinates, copying pixels one to one wherever it can.</summary>
readonly struct Painter
{
    /// <summary>A bounce stays below this, and so reuses the pixels it has.</summary>
    const float MostStretch = 1.4f;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly Matrix3x2 toDevice;

    public Painter(SKCanvas canvas, Matrix3x2 toPixels, float alpha, float rasterScale)
    {
        toDevice = toPixels * new Matrix3x2(1, 0, 0, -1, 0, Screen.Height);
        var stretch = new Vector2(toPixels.M11, toPixels.M12).Length() / rasterScale;
        (Canvas, Alpha, RasterScale) = (
            canvas,
            alpha,
            stretch > MostStretch ? rasterScale * MathF.Round(stretch + .2f) : rasterScale
        );
    }

    public SKCanvas Canvas { get; }
    public float Alpha { get; }

    /// <summary>Pixels per unit.</summary>
    public float RasterScale { get; }

    bool IsUpright => toDevice is { M12: 0, M21: 0, M11: > 0, M22: < 0 };

    /// <param name="symmetry">See <see cref="Sprite.Symmetry"/>.</param>
    public void DrawImage(SKImage image, Rect rect, ColorEffect effect, int symmetry = 0)
    {
        var paint = (effect with { Tint = effect.Tint.WithAlpha(effect.Tint.A * Alpha) }).ToPaint();
        var size = rect.Size * new Vector2(toDevice.M11, -toDevice.M22);
        if (IsUpright && Math.Abs(size.X - image.Width) <= 1 && Math.Abs(size.Y - image.Height) <= 1)
        {
            var corner = Vector2.Transform(new(rect.X, rect.YMax), toDevice);
            Canvas.DrawImage(image, MathF.Round(corner.X), MathF.Round(corner.Y), SKSamplingOptions.Default, paint);
            return;
        }
        if (symmetry > 0 && TurnedAhead(image, rect, symmetry) is { } turned)
        {
            var centre = Vector2.Transform(rect.Center, toDevice);
            Canvas.DrawImage(
                turned,
                MathF.Round(centre.X - turned.Width / 2f),
                MathF.Round(centre.Y - turned.Height / 2f),
                SKSamplingOptions.Default,
                paint
            );
            return;
        }
        Canvas.DrawImage(image, Enter(rect), Smooth, paint);
        Canvas.Restore();
    }

    /// <summary>
    /// The image turned ahead as it is drawn now, to the nearest step, where it is only turned and drawn at its size;
    /// otherwise null.
    /// </summary>
    SKImage? TurnedAhead(SKImage image, Rect rect, int symmetry)
    {
        // Turned on the screen, clockwise by the angle, with no stretch or mirror.
        var (cos, sin) = (toDevice.M11, toDevice.M12);
        var scale = MathF.Sqrt(cos * cos + sin * sin);
        if (
            MathF.Abs(cos + toDevice.M22) > scale * 1e-3f
            || MathF.Abs(sin - toDevice.M21) > scale * 1e-3f
            || Math.Abs(rect.Width * scale - image.Width) > 1
            || Math.Abs(rect.Height * scale - image.Height) > 1
        )
            return null;
        var degrees = MathF.Atan2(sin, cos) / Numbers.DegreesToRadians;
        return RasterCache.Turned(image, degrees, symmetry);
    }

    /// <summary>Saves the canvas and switches it to the object's units, with y down. Answers the rectangle in those.</summary>
    public SKRect Enter(Rect rect)
    {
        Canvas.Save();
        Canvas.Concat(
            new SKMatrix(toDevice.M11, -toDevice.M21, toDevice.M31, toDevice.M12, -toDevice.M22, toDevice.M32, 0, 0, 1)
        );
        return SKRect.Create(rect.X, -rect.YMax, rect.Width, rect.Height);
    }
}
