namespace GameEngine;

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>Shows a sprite, or else a skin, or else, if it <see cref="IsSolid"/>, its colour. A sprite with a border is sliced.</summary>
public sealed class Image : Graphic
{
    static readonly SKPaint Plain = new();

    (SpriteImage Source, SKShader Shader)? tiles;

    public Sprite? Sprite { get; set; }
    public Skin? Skin { get; set; }
    public bool IsSolid { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Degrees round the colour wheel.</summary>
    public float HueShift { get; set; }
    public bool PreserveAspect { get; set; } = true;

    /// <summary>
    /// A picture of the world shown by the interface, such as the title's models: on a screen large enough for the
    /// world to be drawn at a capped size, its sprite is held at that size too and scaled up as it is shown, as the
    /// world is. Text and icons never are.
    /// </summary>
    public bool IsSoft { get; set; }

    /// <summary>Repeats the sprite at its own size, shifted by <see cref="TileOffset"/> tiles.</summary>
    public bool IsTiled { get; set; }
    public Vector2 TileOffset { get; set; }

    /// <summary>How much shows: from the left, from the bottom, or clockwise from the top.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Numbers.Clamp01(value);
    } = 1;
    public FillMethod FillMethod { get; set; }

    internal override void Draw(in Painter painter, Rect rect)
    {
        if (FillAmount <= 0 || Color.A <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return;
        if (FillAmount < 1)
            ClipToFill(painter, rect);
        var effect = new ColorEffect(Color, Grey, HueShift);
        if (Sprite is { Vector: { } vector } && !IsTiled)
            DrawVector(painter, rect, vector, effect);
        else if (WantedSprite(painter, rect)?.TryGet() is { } sprite)
            DrawSprite(painter, rect, sprite, effect);
        else if (Skin is { } skin)
        {
            var area = rect.Expanded(skin.Overhang);
            painter.DrawImage(RasterCache.Of(skin, area.Size, painter.RasterScale), area, effect);
        }
        else if (IsSolid)
            DrawPlain(painter, rect, null);
        if (FillAmount < 1)
            painter.Canvas.Restore();
    }

    void DrawSprite(in Painter painter, Rect rect, SpriteImage sprite, ColorEffect effect)
    {
        var pixels = new Vector2(sprite.Image.Width, sprite.Image.Height);
        if (IsTiled)
        {
            if (!ReferenceEquals(tiles?.Source, sprite))
                tiles = (sprite, sprite.Image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat));
            DrawPlain(painter, rect, tiles.Value.Shader, TileOffset * pixels);
            return;
        }
        if (PreserveAspect && sprite.Border == default)
            rect = Rect.Around(rect.Center, pixels * Math.Min(rect.Width / pixels.X, rect.Height / pixels.Y));
        var held = HeldScale(painter);
        Sprite?.Shown(sprite, rect.Width * held, inInterface: true);
        painter.DrawImage(
            IsDrawnAsItIs(sprite, rect.Size * held) ? sprite.Image : RasterCache.Of(sprite, rect.Size, held),
            rect,
            effect,
            Sprite?.Symmetry ?? 0
        );
    }

    /// <summary>
    /// The sprite, told the box it is fitted into before its picture is made: one that is remade is then made at the
    /// size it is shown at, and drawn as it is.
    /// </summary>
    Sprite? WantedSprite(in Painter painter, Rect rect)
    {
        if (PreserveAspect && !IsTiled)
            Sprite?.WantWithin(rect.Size * HeldScale(painter));
        return Sprite;
    }

    /// <summary>The pixels per unit that the sprite is held at.</summary>
    float HeldScale(in Painter painter) => IsSoft ? painter.RasterScale * WorldPicture.Scale : painter.RasterScale;

    /// <summary>
    /// Held at the size it is shown at, within a pixel, as a remade sprite is, and in the screen's order of colours: it
    /// needs no copy at that size.
    /// </summary>
    static bool IsDrawnAsItIs(SpriteImage sprite, Vector2 pixels) =>
        sprite.Border == default
        && MathF.Abs(sprite.Image.Width - pixels.X) <= 1
        && MathF.Abs(sprite.Image.Height - pixels.Y) <= 1
        && sprite.Image.ColorType == SKImageInfo.PlatformColorType;

    void DrawVector(in Painter painter, Rect rect, VectorPicture vector, ColorEffect effect)
    {
        if (PreserveAspect)
        {
            var pixels = new Vector2(vector.Width, vector.Height);
            rect = Rect.Around(rect.Center, pixels * Math.Min(rect.Width / pixels.X, rect.Height / pixels.Y));
        }
        // A soft picture as large as the screen held 33 MB at its size on a screen 2160 pixels tall, and the loading
        // screen's three 56 MB, in every load of the resort; scaled up from its cap, it looks the same.
        var scale = vector.IsSoft ? painter.RasterScale * WorldPicture.SoftScale : painter.RasterScale;
        painter.DrawImage(RasterCache.Of(vector, rect.Size, scale), rect, effect, Sprite?.Symmetry ?? 0);
    }

    void DrawPlain(in Painter painter, Rect rect, SKShader? shader, Vector2 shift = default)
    {
        var area = painter.Enter(rect);
        painter.Canvas.Translate(-shift.X, shift.Y);
        area.Offset(shift.X, -shift.Y);
        (Plain.Color, Plain.Shader) = (Color.WithAlpha(Color.A * painter.Alpha), shader);
        painter.Canvas.DrawRect(area, Plain);
        painter.Canvas.Restore();
    }

    /// <summary>Leaves the canvas saved and clipped, with the matrix it had.</summary>
    void ClipToFill(in Painter painter, Rect rect)
    {
        var canvas = painter.Canvas;
        var outer = canvas.TotalMatrix;
        var area = painter.Enter(rect);
        if (FillMethod == FillMethod.Horizontal)
            canvas.ClipRect(area with { Right = area.Left + area.Width * FillAmount });
        else if (FillMethod == FillMethod.Vertical)
            canvas.ClipRect(area with { Top = area.Bottom - area.Height * FillAmount });
        else
        {
            var wedge = new SKPathBuilder();
            wedge.MoveTo(area.MidX, area.MidY);
            wedge.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90, 360 * FillAmount, false);
            using var path = wedge.Detach();
            canvas.ClipPath(path, antialias: true);
        }
        canvas.SetMatrix(outer);
    }
}
