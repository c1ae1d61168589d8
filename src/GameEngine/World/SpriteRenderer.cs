namespace GameEngine;

/// <summary>A sprite that faces the camera. Its object's x and y scale stretch it; a negative x mirrors it.</summary>
public class SpriteRenderer : Renderer
{
    /// <summary>How far, in world units, a sprite that is not baked yet is taken to reach.</summary>
    const float UnbakedReach = 7;

    SpriteImage? shown;

    /// <summary>While a new sprite is being baked the last one stays on screen.</summary>
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool Grey { get; set; }

    /// <summary>Degrees round the colour wheel.</summary>
    public float HueShift { get; set; }
    public bool FlipX { get; set; }

    /// <summary>Degrees counter-clockwise on the screen, about the pivot.</summary>
    public float Roll { get; set; }

    /// <summary>
    /// The roll changes slowly if at all, as a plant's lean in a gust: it may be drawn to the nearest of small steps,
    /// from copies turned ahead.
    /// </summary>
    public bool TurnsSlowly { get; set; }

    bool hasTurned;

    /// <summary>A box in world units that the sprite is fitted into, in place of its own size.</summary>
    public Vector2? FitInto { get; set; }
    public bool CastsShadow { get; set; } = true;

    /// <summary>Whether a picture is on screen, the sprite's or, while a new one is baked, the last one.</summary>
    protected bool IsShowing => shown is not null;

    public override bool IsVisible(in WorldView view)
    {
        // A picture kept from an earlier frame may have been given back since.
        if (Sprite is null || shown is { IsHeld: false })
            shown = null;
        if (Sprite is not null && (Sprite.IsReady || view.CanSee(Owner.Position, UnbakedReach)))
        {
            if (FitInto is null)
                Sprite.Want(view.PixelsPerUnit * MathF.Max(MathF.Abs(Owner.Scale.X), MathF.Abs(Owner.Scale.Y)));
            shown = Sprite.TryGet() ?? shown;
        }
        if (shown is null || Color.A <= 0)
            return false;
        // One that turns slowly and has turned is in view by the same reach upright, as a tree between gusts at the
        // screen's edge: its turned copies are kept for as long as it is in view.
        hasTurned |= Roll != 0;
        if (Roll != 0 || TurnsSlowly && hasTurned)
        {
            if (view.CanSee(Owner.Position, (shown.Size * ScaleOf(shown)).Length()))
                return true;
        }
        else if (IsOnScreen(shown, view))
            return true;
        if (shown.Shadow is not { } shadow)
            return false;
        var place = Place(shadow, view).Standardized;
        if (place is not { Width: >= 1, Height: >= 1 })
            return false;
        if (place.IntersectsWith(view.Bounds))
            return Roll == 0 && !(TurnsSlowly && hasTurned);
        // Beyond the screen, but near enough that a pan may soon show its shadow.
        var reach = ShadowLayer.Reach;
        IsOffScreen =
            CastsShadow
            && place.IntersectsWith(SKRect.Create(-reach, -reach, view.Width + 2 * reach, view.Height + 2 * reach));
        return false;
    }

    public override void Draw(SKCanvas canvas, in WorldView view)
    {
        var effect = new ColorEffect(Tint, Grey, HueShift);
        var place = Place(shown!, view);
        Sprite?.Shown(shown!, MathF.Abs(place.Width));
        var upright = Roll == 0 && !(TurnsSlowly && hasTurned);
        drawn = upright ? (shown, place, view.Width / (float)Math.Max(1, Screen.Width)) : default;
        if (upright)
            ImagePainter.Draw(canvas, shown!.Image, place, effect, MayPopIn);
        else
            ImagePainter.DrawTurned(
                canvas,
                shown!.Image,
                place,
                view.Project(Owner.Position),
                Roll,
                effect,
                TurnsSlowly,
                MayPopIn
            );
    }

    /// <summary>
    /// Begins the turn of the picture as <see cref="Draw"/> will draw it turning fast, once <see cref="IsVisible"/> found
    /// it in view: for a badge, before the world below it is drawn.
    /// </summary>
    internal void TurnAhead(in WorldView view)
    {
        if (Roll == 0 || TurnsSlowly || shown is null || Color.A <= 0)
            return;
        ImagePainter.TurnAhead(
            shown.Image,
            Place(shown, view),
            view.Project(Owner.Position),
            Roll,
            new ColorEffect(Tint, Grey, HueShift),
            MayPopIn
        );
    }

    /// <summary>The picture as it was last drawn upright, where on the canvas, and the canvas's pixels per screen pixel.</summary>
    (SpriteImage? Image, SKRect Place, float Scale) drawn;

    /// <summary>The least opacity of a pixel that counts as drawn: a soft edge or a glow does not.</summary>
    const byte OpaqueAlpha = 96;

    /// <summary>
    /// Whether the picture, as last drawn, shows a pixel of its own at a point of the screen (from its bottom left, as
    /// presses come): what lies behind a transparent part of its box is what the player sees there.
    /// </summary>
    public bool Covers(Vector2 screenPoint)
    {
        if (!Enabled || drawn.Image is not { IsHeld: true } image)
            return false;
        var place = drawn.Place;
        var at = new Vector2(screenPoint.X, Screen.Height - screenPoint.Y) * drawn.Scale;
        if (!place.Standardized.Contains(at.X, at.Y) || place.Width == 0 || place.Height == 0)
            return false;
        var (width, height) = (image.Image.Width, image.Image.Height);
        var x = Math.Clamp((int)((at.X - place.Left) / place.Width * width), 0, width - 1);
        var y = Math.Clamp((int)((at.Y - place.Top) / place.Height * height), 0, height - 1);
        using var pixel = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        return image.Image.ReadPixels(pixel.Info, pixel.GetPixels(), pixel.RowBytes, x, y)
            && pixel.GetPixel(0, 0).Alpha >= OpaqueAlpha;
    }

    /// <summary>The picture whose shadow is cast: the one shown, unless a kind of renderer keeps one for longer.</summary>
    protected virtual SpriteImage ShadowPicture => shown!;

    public override bool ShadowOf(in WorldView view, out ShadowCast cast)
    {
        if (CastsShadow && ShadowPicture.Shadow is { } shadow)
        {
            cast = new(shadow.Image, Place(shadow, view), new(Color.White.WithAlpha(Tint.A)), MayPopIn);
            return true;
        }
        cast = default;
        return false;
    }

    Color Tint => Group is { } group ? Color * group.Tint : Color;

    /// <summary>The loading screen waits neither for a passer-by's picture nor for its scaled copy.</summary>
    bool MayPopIn => Sprite?.MayPopIn == true;

    bool IsOnScreen(SpriteImage image, in WorldView view) =>
        Place(image, view).Standardized is { Width: >= 1, Height: >= 1 } box && box.IntersectsWith(view.Bounds);

    Vector2 ScaleOf(SpriteImage image)
    {
        var scale = Owner.Scale.XY() * new Vector2(FlipX ? -1 : 1, 1);
        return FitInto is { } box ? scale * MathF.Min(box.X / image.Size.X, box.Y / image.Size.Y) : scale;
    }

    SKRect Place(SpriteImage image, in WorldView view)
    {
        var scale = ScaleOf(shown!) * view.PixelsPerUnit;
        var corner = view.Project(Owner.Position) - image.Pivot / image.PixelsPerUnit * scale;
        var size = image.Size * scale;
        return new(corner.X, corner.Y, corner.X + size.X, corner.Y + size.Y);
    }
}
