namespace GameEngine;

/// <summary>A tint, greying and a turn of hue, as cached paints for images.</summary>
/// <param name="HueShift">Degrees round the colour wheel.</param>
public readonly record struct ColorEffect(Color Tint, bool Grey = false, float HueShift = 0)
{
    const int MostFilters = 1024;
    const float TintSteps = 64;

    static readonly Dictionary<ColorEffect, SKColorFilter> filters = [];
    static readonly SKPaint paint = new();

    public static ColorEffect None => new(Color.White);

    /// <summary>The colour a greyed picture is tinted with, so that a game may keep its greys warm; white leaves them plain.</summary>
    public static Color GreyTone
    {
        get => greyTone;
        set
        {
            greyTone = value;
            filters.Clear();
        }
    }

    static Color greyTone = Color.White;

    /// <summary>A shared paint, valid until the next call, or null when there is nothing to change. Main thread only.</summary>
    public SKPaint? ToPaint()
    {
        if (this == None)
            return null;
        var key = this with { Tint = new(Step(Tint.R), Step(Tint.G), Step(Tint.B)), HueShift = MathF.Round(HueShift) };
        paint.Color = Color.White.WithAlpha(Tint.A);
        paint.ColorFilter = key == None ? null : key.Filter();
        return paint;

        static float Step(float channel) => MathF.Round(channel * TintSteps) / TintSteps;
    }

    SKColorFilter Filter()
    {
        if (filters.TryGetValue(this, out var filter))
            return filter;
        if (filters.Count >= MostFilters)
            filters.Clear();

        // A turn about the grey axis, which keeps brightness; with no saturation left it is plain grey.
        var (sin, cos) = Grey ? (0, 0) : MathF.SinCos(HueShift * Numbers.DegreesToRadians);
        var tint = Grey ? Tint * greyTone : Tint;
        var luma = new Vector3(0.213f, 0.715f, 0.072f);
        Vector3 Row(Vector3 own, Vector3 turn, float tint) => (luma + (own - luma) * cos + turn * sin) * tint;
        var r = Row(Vector3.UnitX, new(-0.213f, -0.715f, 0.928f), tint.R);
        var g = Row(Vector3.UnitY, new(0.143f, 0.140f, -0.283f), tint.G);
        var b = Row(Vector3.UnitZ, new(-0.787f, 0.715f, 0.072f), tint.B);
        float[] matrix = [r.X, r.Y, r.Z, 0, 0, g.X, g.Y, g.Z, 0, 0, b.X, b.Y, b.Z, 0, 0, 0, 0, 0, 1, 0];
        return filters[this] = SKColorFilter.CreateColorMatrix(matrix);
    }
}
