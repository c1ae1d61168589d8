using static Solvane.Art.ChromeBrush;

namespace Solvane.Art;

/// <summary>Panels and buttons: a gradient face, a darker lip under every raised thing, a soft shadow.</summary>
public static class Skins
{
    const float ShadowReach = 20;
    const float ButtonRadius = 30;
    const float FullyRound = 1000;

    public static readonly Skin Green = Raised(0x9BE05A, 0x4FB13B);
    public static readonly Skin Orange = Raised(0xFFC66B, 0xF59336);
    public static readonly Skin Blue = Raised(0x7FD6FF, 0x349BE8);
    public static readonly Skin Teal = Raised(0x5ED0C8, 0x2AA5A8);
    public static readonly Skin Coral = Raised(0xFF9BAE, 0xF0628A);
    public static readonly Skin Lilac = Raised(0xB999F5, 0x8A5FDB);
    public static readonly Skin Red = Raised(0xFF8A80, 0xE8474F);
    public static readonly Skin Cream = Raised(0xFFFDF6, 0xFFE2B8, 34);
    public static readonly Skin SmallGreen = Raised(0x9BE05A, 0x4FB13B, 17);
    public static readonly Skin RoundRed = Raised(0xFF8A80, 0xE8474F, FullyRound);
    public static readonly Skin RoundGreen = Raised(0x9BE05A, 0x4FB13B, FullyRound);
    public static readonly Skin RoundBlue = Raised(0x7FD6FF, 0x349BE8, FullyRound);
    public static readonly Skin RoundTeal = Raised(0x5ED0C8, 0x2AA5A8, FullyRound);
    public static readonly Skin RoundOrange = Raised(0xFFC66B, 0xF59336, FullyRound);
    public static readonly Skin RoundLilac = Raised(0xB999F5, 0x8A5FDB, FullyRound);
    public static readonly Skin RoundCream = Raised(0xFFFDF6, 0xFFE2B8, FullyRound);

    /// <summary>A popup: cream face in a teal frame.</summary>
    public static readonly Skin Frame = Framed(rim: 19, radius: 52);

    /// <summary>A hover or tooltip: the popup's lighter cousin.</summary>
    public static readonly Skin Bubble = Framed(rim: 8, radius: 36);

    public static readonly Skin Card = Floating(0xFFFFFF, 26);
    public static readonly Skin RoundCard = Floating(0xFFFFFF, FullyRound);
    public static readonly Skin GoldCard = Floating(0xFFEDB0, 26);
    public static readonly Skin LilacCard = Floating(0xEEE2FF, 26);

    /// <summary>A sand-coloured area sunk into a popup's face.</summary>
    public static readonly Skin Well = Flat(Rgb(0xF7E2C0), Rgb(0xF7E2C0), 26);

    /// <summary>An empty round slot sunk into a face, such as a tick still to be earned; darker at the top, as a hollow.</summary>
    public static readonly Skin RoundWell = Flat(Rgb(0xE8C999), Rgb(0xF7E2C0), FullyRound);

    /// <summary>A pale sky behind a portrait or a picture.</summary>
    public static readonly Skin Stage = Flat(Rgb(0xBDEFF0), Rgb(0xE6FAEE), 30);
    public static readonly Skin Blush = Flat(Rgb(0xFFD9E0), Rgb(0xFFF0E8), 30);

    /// <summary>Dark glass behind white lettering that lies over the island.</summary>
    public static readonly Skin Pill = Flat(new(24, 62, 92, 170), new(24, 62, 92, 170), FullyRound);
    public static readonly Skin Glass = Flat(new(24, 62, 92, 190), new(24, 62, 92, 190), 30);

    /// <summary>The pill of the HUD's bar and counters: opaque, so that nothing of the island shows through an empty bar.</summary>
    public static readonly Skin HudPill = Flat(Rgb(0x336479), Rgb(0x24506A), FullyRound);

    /// <summary>White, to be tinted.</summary>
    public static readonly Skin Dot = Flat(SKColors.White, SKColors.White, FullyRound);
    public static readonly Skin Rounded = Flat(SKColors.White, SKColors.White, 26);

    public static readonly Skin Track = Flat(Rgb(0xB08F6E), Rgb(0xCBAE8A), FullyRound);
    public static readonly Skin BlueFill = Flat(Rgb(0x7BE3F0), Rgb(0x2BAFD6), FullyRound);
    public static readonly Skin GreenFill = Flat(Rgb(0xA8E866), Rgb(0x4FB13B), FullyRound);
    public static readonly Skin GoldFill = Flat(Rgb(0xFFDD66), Rgb(0xF5A636), FullyRound);
    public static readonly Skin RedFill = Flat(Rgb(0xFF8A80), Rgb(0xE8474F), FullyRound);

    /// <summary>
    /// A light ring just round a button's face, for a button that glints to be pressed: a wash over the face would pale it
    /// as a disabled button is drawn.
    /// </summary>
    public static readonly Skin Glint = new(
        (canvas, rect) =>
            canvas.Box(rect.Inset(GlintWidth / 2), ButtonRadius + GlintWidth / 2, Line(Rgb(0xFFC23A), GlintWidth)),
        0
    );

    const float GlintWidth = 7;

    /// <summary>The ring around a chosen card.</summary>
    public static readonly Skin Selection = new((canvas, rect) => canvas.Box(rect, SelectionRadius, SelectionRim), 6);

    const float SelectionRadius = 28;

    static SKPaint SelectionRim => Line(Rgb(0xFFB92E), 9);

    /// <summary>
    /// The ring around a spotlit place on a darkened screen: the shade fills the rectangle's corners outside the ring's
    /// rounding, so that only what lies within the ring is lit.
    /// </summary>
    public static Skin Spotlight(SKColor shade) =>
        new(
            (canvas, rect) =>
            {
                var radius = Math.Clamp(SelectionRadius, 0, Math.Max(0, Math.Min(rect.Width, rect.Height) / 2));
                canvas.Save();
                using (var lit = new SKRoundRect(rect, radius, radius))
                    canvas.ClipRoundRect(lit, SKClipOperation.Difference, antialias: true);
                using (var paint = Solid(shade))
                    canvas.DrawRect(rect, paint);
                canvas.Restore();
                canvas.Box(rect, SelectionRadius, SelectionRim);
            },
            6
        );

    public static readonly Skin Field = new(
        (canvas, rect) =>
        {
            canvas.Box(rect, 24, Solid(Rgb(0x5ED0C8)));
            canvas.Box(rect.Inset(4), 20, Solid(SKColors.White));
        }
    );

    /// <summary>The point of a bubble, hanging from the rectangle's top edge and covering the bubble's rim there.</summary>
    public static readonly Skin BubbleTail = new(
        (canvas, rect) =>
        {
            Tail(canvas, rect, 14, 0, Rgb(0x2AA5A8, .76f));
            Tail(canvas, rect, 11, 5, Rgb(0x2AA5A8));
            Tail(canvas, new(rect.Left + 6, rect.Top, rect.Right - 6, rect.Bottom), 0, 17, Rgb(0xFFF0D9));
        },
        6
    );

    public static readonly Skin CardTail = new((canvas, rect) => Tail(canvas, rect, 0, 0, SKColors.White), 6);

    /// <summary>Darkens towards the edges of the screen.</summary>
    public static readonly Skin Vignette = new(
        (canvas, rect) =>
        {
            canvas.Scale(rect.Width / 2, rect.Height / 2);
            canvas.Box(
                new(0, 0, 2, 2),
                0,
                Radial(new(1, 1), 1.4f, [new(22, 40, 70, 70), new(22, 40, 70, 215)], [.3f, 1])
            );
        }
    );

    static Skin Raised(uint top, uint bottom, float radius = ButtonRadius) =>
        new((canvas, rect) => PaintRaised(canvas, rect, top, bottom, radius), ShadowReach);

    static Skin Flat(SKColor top, SKColor bottom, float radius) =>
        new((canvas, rect) => canvas.Box(rect, radius, Gradient(rect, top, bottom)));

    static Skin Floating(uint colour, float radius) =>
        new(
            (canvas, rect) =>
            {
                canvas.Shadow(rect, radius);
                canvas.Box(rect, radius, Solid(Rgb(colour)));
            },
            ShadowReach
        );

    static Skin Framed(float rim, float radius) =>
        new(
            (canvas, rect) =>
            {
                var face = PaintRaised(canvas, rect, 0x5ED0C8, 0x2AA5A8, radius).Inset(rim);
                canvas.Box(face, radius - rim * .75f, Gradient(face, Rgb(0xFFFBF1), Rgb(0xFFF0D9)));
            },
            ShadowReach
        );

    /// <returns>The top face, above the lip.</returns>
    static SKRect PaintRaised(SKCanvas canvas, SKRect rect, uint top, uint bottom, float radius)
    {
        var face = rect with { Bottom = rect.Bottom - Math.Min(8, rect.Height * .08f) };
        canvas.Shadow(rect, radius);
        canvas.Box(rect, radius, Solid(Rgb(bottom, .76f)));
        canvas.Box(face, radius, Gradient(rect, Rgb(top), Rgb(bottom)));
        canvas.Box(face.Inset(3.5f), radius - 3.5f, Line(SKColors.White.WithAlpha(90), 2.4f));
        return face;
    }

    static void Tail(SKCanvas canvas, SKRect rect, float drop, float shorten, SKColor colour)
    {
        float top = rect.Top + drop,
            tip = rect.Bottom - shorten;
        var outline = new SKPathBuilder();
        outline.MoveTo(rect.Left, top);
        outline.LineTo(rect.MidX - 5, tip - 3);
        outline.QuadTo(rect.MidX, tip + 2, rect.MidX + 5, tip - 3);
        outline.LineTo(rect.Right, top);
        using var path = outline.Detach();
        canvas.Shape(path, Solid(colour));
    }
}
