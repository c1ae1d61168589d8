namespace Solvane.Art;

/// <summary>Paints soft flat shapes on a canvas whose coordinates are tiles on the ground.</summary>
sealed class GroundBrush(SKCanvas canvas) : IDisposable
{
    const float Diagonal = .70710678f;

    readonly SKPaint paint = new()
    {
        IsAntialias = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public SKCanvas Canvas => canvas;

    /// <summary>From the ground to the screen, in world units from the world's origin with y down.</summary>
    public static SKMatrix Projection { get; } = new(Diagonal, -Diagonal, 0, -.5f, -.5f, 0, 0, 0, 1);

    /// <summary>The step along the ground that looks like rising by a height.</summary>
    public static Vector2 Lift(float height) => new(height * Diagonal);

    /// <summary>The step along the ground that looks like moving to the right.</summary>
    public static Vector2 Right(float distance) => new Vector2(Diagonal, -Diagonal) * distance;

    /// <summary>A number from 0 to 1 that is always the same for the same arguments.</summary>
    public static float Chance(int x, int y, int salt = 0)
    {
        var mixed = (uint)(x * 374761393 + y * 668265263 + salt * 1442695041);
        mixed = (mixed ^ mixed >> 13) * 1274126177;
        return ((mixed ^ mixed >> 16) & 0xFFFF) / 65536f;
    }

    /// <summary>A point somewhere on a tile that is always the same for the same arguments.</summary>
    public static Vector2 Somewhere(int x, int y, int salt) =>
        new(x - .5f + Chance(x, y, salt), y - .5f + Chance(x, y, salt + 100));

    /// <summary>The ground that a rectangle of whole tiles covers.</summary>
    public static SKRect Covering(Rect tiles) => SKRect.Create(tiles.X - .5f, tiles.Y - .5f, tiles.Width, tiles.Height);

    /// <summary>The tiles that may show on the canvas, and a margin round them.</summary>
    public IEnumerable<(int X, int Y)> VisibleTiles()
    {
        var view = canvas.LocalClipBounds;
        for (var x = Numbers.Floor(view.Left); x <= view.Right + 1; x++)
        for (var y = Numbers.Floor(view.Top); y <= view.Bottom + 1; y++)
            if (Sees(new(x, y), 1))
                yield return (x, y);
    }

    public bool Sees(Vector2 point, float reach) =>
        !canvas.QuickReject(new SKRect(point.X - reach, point.Y - reach, point.X + reach, point.Y + reach));

    SKPaint Ink(uint colour, float alpha, float width = 0, SKShader? shader = null)
    {
        (paint.Color, paint.StrokeWidth, paint.Shader) = (Color.Hex(colour, alpha), width, shader);
        paint.Style = width > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
        return paint;
    }

    public void Fill(SKPath shape, uint colour, float alpha = 1) => canvas.DrawPath(shape, Ink(colour, alpha));

    public void Fill(SKPath shape, SKShader shader) => canvas.DrawPath(shape, Ink(0, 1, 0, shader));

    public void Cover(SKShader shader) => canvas.DrawPaint(Ink(0, 1, 0, shader));

    public void Stroke(SKPath line, float width, uint colour, float alpha = 1) =>
        canvas.DrawPath(line, Ink(colour, alpha, width));

    public void Stroke(SKPath line, float width, SKShader shader) => canvas.DrawPath(line, Ink(0, 1, width, shader));

    public void Line(Vector2 from, Vector2 to, float width, uint colour, float alpha = 1) =>
        canvas.DrawLine(from.X, from.Y, to.X, to.Y, Ink(colour, alpha, width));

    public void Dot(Vector2 at, float radius, uint colour, float alpha = 1) =>
        canvas.DrawCircle(at.X, at.Y, radius, Ink(colour, alpha));

    public void Slab(SKRect place, float round, uint colour, float alpha = 1, Vector2 shift = default)
    {
        place.Offset(shift.X, shift.Y);
        canvas.DrawRoundRect(place, round, round, Ink(colour, alpha));
    }

    /// <summary>Three blades of grass.</summary>
    public void Tuft(Vector2 at, float height, uint colour, float alpha = 1)
    {
        for (var blade = -1; blade <= 1; blade++)
            Line(
                at + Right(blade * height * .14f),
                at + Right(blade * height * .42f) + Lift(height * (blade == 0 ? 1.25f : .9f)),
                height * .22f,
                colour,
                alpha
            );
    }

    public void Shifted(Vector2 shift, Action draw)
    {
        canvas.Save();
        canvas.Translate(shift.X, shift.Y);
        draw();
        canvas.Restore();
    }

    public void Inside(SKPath shape, Action draw)
    {
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        if (!canvas.IsClipEmpty)
            draw();
        canvas.Restore();
    }

    public void Dispose() => paint.Dispose();
}
