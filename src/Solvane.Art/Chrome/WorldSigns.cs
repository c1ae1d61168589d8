/*
 * Paints the island's signs from SVG strings, through Glyphs.Draw at 192 pixels. Part turns a
 * shape and two colours into a painting step, and Drawn runs such steps in order, so a later part
 * covers an earlier one. Balloon and Blossom make signs that differ only in colour, while Infinity
 * and TileHighlight paint on the canvas themselves.
 */
using SkiaSharp;
using static Solvane.Art.ChromeBrush;

namespace Solvane.Art;

/// <summary>Flat signs that float over the island: badge bubbles, their icons and the bits that effects throw about. Each is drawn in a box of 100 by 100.</summary>
public static class WorldSigns
{
    /// <summary>
    /// Starts at the tail's tip, (50, 96), goes round a circle of radius 41 and comes back. The rim
    /// of 6 adds 3 on each side, which still fits the box.
    /// </summary>
    const string BubbleShape = "M50 96q-3 0-12-12a41 41 0 1 1 24 0q-9 12-12 12z";

    public static readonly Sprite Bubble = Balloon("bubble", 0xFFFFFF, 0xFFF3E0, rim: 0x3DB8B4);
    public static readonly Sprite TalkBubble = Balloon("talk_bubble", 0xFFFFFF, 0xEDE2FF, rim: 0x9B76E6);
    public static readonly Sprite GoldBubble = Balloon("gold_bubble", 0xFFFBE6, 0xFFE39A, rim: 0xF5A636);

    public static readonly Sprite Flower = Blossom("flower", 0xFF9BB4, 0xE85A86);
    public static readonly Sprite PremiumFlower = Blossom("premium_flower", 0xC7A8FF, 0x8A5FDB);
    public static readonly Sprite Upgrade = Drawn(
        "upgrade",
        Part("M50 10l36 40h-21v38h-30v-38h-21z", 0x9BE05A, 0x3F9E35)
    );
    public static readonly Sprite Guest = Drawn(
        "guest",
        Part("M18 88c0-44 64-44 64 0z", 0x5ED0C8, 0x238F94),
        Part(Circle(50, 32, 21), 0xFFD9B8, 0xC98A5E)
    );
    public static readonly Sprite Chat = Drawn(
        "chat",
        Part(
            "M28 16h44a20 20 0 0 1 20 20v14a20 20 0 0 1-20 20h-24l-20 18v-18a20 20 0 0 1-20-20v-14a20 20 0 0 1 20-20z",
            0xB999F5,
            0x7A52C9
        ),
        Part(Circle(30, 43, 4) + Circle(50, 43, 4) + Circle(70, 43, 4), 0xFFFFFF, 0xFFFFFF)
    );
    public static readonly Sprite Video = Drawn(
        "video",
        Part(
            "M22 20h56a14 14 0 0 1 14 14v32a14 14 0 0 1-14 14h-56a14 14 0 0 1-14-14v-32a14 14 0 0 1 14-14z",
            0xB999F5,
            0x7A52C9
        ),
        Part("M41 36l24 14-24 14z", 0xFFFFFF, 0xFFFFFF)
    );
    /// <summary>
    /// The band comes last, to cover the joint between handle and bristles.
    /// </summary>
    public static readonly Sprite Brush = Drawn(
        "brush",
        Part("M82 8l10 10-36 40-14-14z", 0xE8B074, 0xA8703C),
        Part("M36 44l20 20c-4 14-12 24-22 29l-27-27c5-10 15-18 29-22z", 0xFFDD66, 0xD99524),
        Part("M40 38l22 22-8 8-22-22z", 0xFF8FA8, 0xD9507A)
    );
    /// <summary>
    /// Stroked only, since Part would also fill the loops.
    /// </summary>
    public static readonly Sprite Infinity = Draw("infinity", canvas =>
        Stroke(canvas, "M50 50c-12-20-38-18-38 0s26 20 38 0s38-18 38 0s-26 20-38 0z", Line(Rgb(0x6B4636), 10))
    );

    // White, to be tinted.
    public static readonly Sprite Confetti = Drawn("confetti", Part("M15 30h70v40h-70z", 0xFFFFFF, 0xFFFFFF));
    public static readonly Sprite Leaf = Drawn(
        "leaf",
        Part("M10 85c0-55 35-72 80-70c0 50-25 75-80 70z", 0xFFFFFF, 0xDDDDDD)
    );
    /// <summary>
    /// The circles all turn the same way, so Skia's default winding rule keeps their overlaps
    /// filled.
    /// </summary>
    public static readonly Sprite Puff = Drawn(
        "puff",
        Part(Circle(34, 56, 27) + Circle(66, 58, 26) + Circle(51, 38, 27), 0xFFFFFF, 0xFFFFFF)
    );

    /// <summary>The letter of sleep, over an idle machine.</summary>
    public static readonly Sprite Sleep = Drawn(
        "sleep",
        Part("M20 18h60v16l-36 34h36v14h-60v-16l36-34h-36z", 0xFFFFFF, 0x6F8FB8)
    );

    /// <summary>A soft light on one tile.</summary>
    public static readonly Sprite TileHighlight = Draw("tile_highlight", canvas =>
    {
        // Squashes the round light about its centre, to 100 wide and 70.7 high.
        canvas.Scale(1, 0.707f, 50, 50);
        canvas.Box(
            new(0, 0, 100, 100),
            0,
            Radial(new(50, 50), 50, [SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)])
        );
    });

    /// <summary>
    /// Two half circles, from the leftmost point and back: Circle(50, 32, 21) starts at (29, 32),
    /// goes 42 right and returns. It begins with an absolute move and closes itself, so several can
    /// be joined into one shape. Invariant formatting matters because a decimal comma would split a
    /// number in two.
    /// </summary>
    static string Circle(float x, float y, float radius) =>
        FormattableString.Invariant(
            $"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0z"
        );

    static Action<SKCanvas> Part(string shape, uint fill, uint edge) =>
        canvas =>
        {
            // The fill covers the inner half of this stroke, which leaves 3.5 of edge around the
            // shape.
            Stroke(canvas, shape, Line(Rgb(edge), 7));
            // The gradient runs to 160, past the box, so at the bottom the fill is only 100 / 160
            // = 62.5% of the way to the edge colour.
            Stroke(canvas, shape, Gradient(new(0, 0, 100, 160), Rgb(fill), Rgb(edge)));
        };

    static void Stroke(SKCanvas canvas, string shape, SKPaint paint)
    {
        using var path = SKPath.ParseSvgPathData(shape);
        canvas.Shape(path, paint);
    }

    static Sprite Balloon(string name, uint top, uint bottom, uint rim) => Draw(name, canvas =>
        {
            Stroke(canvas, BubbleShape, Line(Rgb(rim), 6));
            Stroke(canvas, BubbleShape, Gradient(new(0, 0, 100, 100), Rgb(top), Rgb(bottom)));
        });

    static Sprite Blossom(string name, uint petal, uint edge)
    {
        // Five petals, 72 degrees apart, clockwise from the top at (50, 27); the cosine is
        // subtracted because y grows downwards. Neighbouring centres lie about 29 apart and two
        // radii make 36, so the petals overlap and share one outline.
        var petals = Enumerable
            .Range(0, 5)
            .Select(i => MathF.SinCos(i * MathF.Tau / 5))
            .Select(turn => Circle(50 + 25 * turn.Sin, 52 - 25 * turn.Cos, 18));
        return Drawn(name, Part(string.Concat(petals), petal, edge), Part(Circle(50, 52, 12), 0xFFE27A, 0xF5A636));
    }

    static Sprite Drawn(string name, params Action<SKCanvas>[] parts) =>
        Draw(name, canvas => Array.ForEach(parts, part => part(canvas)));

    static Sprite Draw(string name, Action<SKCanvas> paint) => Glyphs.Draw(name, 192, paint);
}
