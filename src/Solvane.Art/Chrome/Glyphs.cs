/*
 * Turns SVG path strings into square sprites. The static fields call Sign, which paints lines and
 * filled shapes over a dark edge, or call Draw with painting code of their own; WheelGlyphs and
 * WorldSigns go through Draw too. Draw gives Sprite a function that makes the bitmap, scaled so
 * that painting code works in units of 0 to 100 whatever the pixel size. Stroke widths are in the
 * same units, and y grows downwards.
 */
using static Solvane.Art.ChromeBrush;

namespace Solvane.Art;

/// <summary>Flat signs for buttons and badges, each drawn in a box of 100 by 100.</summary>
public static class Glyphs
{
    const int Pixels = 160;
    const uint White = 0xFFFFFF;
    const string Speaker = "M18 40h13l19-16v52l-19-16h-13z";
    const string Note =
        "M39 68v-42l36-8v42M17 70a11 9 0 1 0 22 0a11 9 0 1 0-22 0M53 62a11 9 0 1 0 22 0a11 9 0 1 0-22 0";
    const string StarShape = "M50 14l11 24 26 3-19 18 5 26-23-13-23 13 5-26-19-18 26-3z";
    const string TickShape = "M22 53l19 19 38-42";

    /// <summary>
    /// The layer in Sign uses only the alpha, 135; the strokes inside it take this colour at full
    /// alpha.
    /// </summary>
    static readonly SKColor Edge = new(70, 45, 50, 135);

    public static readonly Sprite Cross = Sign("cross", "M28 28l44 44M72 28l-44 44", width: 16);
    public static readonly Sprite Plus = Sign("plus", "M50 22v56M22 50h56", width: 17);
    public static readonly Sprite Minus = Sign("minus", "M22 50h56", width: 17);
    public static readonly Sprite Tick = Sign("tick", TickShape, width: 16);
    public static readonly Sprite GreenTick = Sign("green_tick", TickShape, width: 17, colour: 0x6CCB45);
    public static readonly Sprite Left = Sign("left", "M60 22l-28 28 28 28", width: 16);
    public static readonly Sprite Right = Sign("right", "M40 22l28 28-28 28", width: 16);
    public static readonly Sprite Up = Sign("up", "", "M50 16l30 34h-18v32h-24v-32h-18z");
    public static readonly Sprite Down = Sign("down", "", "M50 84l30-34h-18v-32h-24v32h-18z");
    public static readonly Sprite Arrow = Sign("arrow", "", "M86 50l-34 30v-18h-36v-24h36v-18z", colour: 0xFFCB45);
    /// <summary>
    /// The last stroke is half a unit long, so its round caps, 16 across, turn it into a dot.
    /// </summary>
    public static readonly Sprite Info = Sign("info", "M50 47v30M50 23v.5", width: 16);
    public static readonly Sprite Exclamation = Sign("exclamation", "M50 22v32M50 77v.5", width: 16);
    public static readonly Sprite Question = Sign(
        "question",
        "M33 35c0-22 36-22 35 0c0 13-18 12-18 25M50 81v.5",
        width: 13
    );
    /// <summary>
    /// The arc is left open, and the filled triangle at its end is the arrowhead.
    /// </summary>
    public static readonly Sprite Rotate = Sign("rotate", "M75 62a28 28 0 1 1-4-30", "M82 18v26h-26z", 12);
    public static readonly Sprite Move = Sign(
        "move",
        "M50 24v52M24 50h52",
        "M50 10l10 12h-20zM50 90l10-12h-20zM10 50l12-10v20zM90 50l-12-10v20z",
        8
    );
    public static readonly Sprite Play = Sign("play", "", "M32 22l46 28-46 28z");
    public static readonly Sprite Skip = Sign("skip", "", "M18 28l30 22-30 22zM54 28l30 22-30 22z");
    public static readonly Sprite Trash = Sign("trash", "M22 27h56M42 18h16", "M29 42h42l-4 40h-34z", 8);
    public static readonly Sprite Box = Sign("box", "M18 27h64", "M24 46h52v32h-52z", 15);
    public static readonly Sprite Pencil = Sign("pencil", "", "M20 80l4-19 42-42 15 15-42 42z");
    public static readonly Sprite Search = Sign(
        "search",
        "M20 43a23 23 0 1 0 46 0a23 23 0 1 0-46 0M62 62l18 18",
        width: 11
    );
    public static readonly Sprite Sound = Sign("sound", "M64 38q9 12 0 24M76 27q18 23 0 46", Speaker, 7);
    public static readonly Sprite Music = Sign("music", Note, width: 10);
    public static readonly Sprite Person = Sign(
        "person",
        "",
        "M36 31a14 14 0 1 0 28 0a14 14 0 1 0-28 0M22 82c0-32 56-32 56 0z"
    );
    public static readonly Sprite Globe = Sign(
        "globe",
        "M16 50a34 34 0 1 0 68 0a34 34 0 1 0-68 0h68M50 16c-22 18-22 50 0 68c22-18 22-50 0-68",
        width: 7
    );
    public static readonly Sprite Sliders = Sign(
        "sliders",
        "M18 28h64M18 50h64M18 72h64",
        "M32 21h6v14h-6zM62 43h6v14h-6zM42 65h6v14h-6z",
        7
    );
    public static readonly Sprite Bell = Sign("bell", "M44 84h12", "M20 70c14-12 2-52 30-52s16 40 30 52z", 8);
    public static readonly Sprite Heart = Sign(
        "heart",
        "",
        "M50 82c-58-38-22-78 0-48c22-30 58 10 0 48z",
        colour: 0xFF7D95
    );
    public static readonly Sprite Star = Sign("star", "", StarShape, colour: 0xFFCB45);

    /// <summary>Marks what is frozen in place.</summary>
    public static readonly Sprite Snowflake = Sign(
        "snowflake",
        "M50 16v68M21 33l58 34M21 67l58-34M42 22l8 8 8-8M42 78l8-8 8 8",
        width: 10,
        colour: 0xDFF6FF
    );
    public static readonly Sprite EmptyStar = Sign("empty_star", "", StarShape, colour: 0xE6D2B4);

    /// <summary>A white glove whose fingertip touches the middle of the top edge.</summary>
    public static readonly Sprite Hand = Draw("hand", 256, canvas =>
    {
        using var glove = SKPath.ParseSvgPathData(
            "M43 11a7 7 0 0 1 14 0v26a6 6 0 0 1 11 3a6 6 0 0 1 11 4a5.500 5.500 0 0 1 10 4v14c0 9-5 13-8 20h-32c-6-8-14-16-22-27c-5-8 4-14 10-8l6 7z"
        );
        using var creases = SKPath.ParseSvgPathData("M57 38v11M68 41v9M79 45v7");
        using var cuff = SKPath.ParseSvgPathData(
            "M49 80h32a4 4 0 0 1 4 4v7a4 4 0 0 1-4 4h-32a4 4 0 0 1-4-4v-7a4 4 0 0 1 4-4z"
        );
        // Both outlines go down before either fill. The fills then cover the inner half, leaving 3
        // of the 6 units showing, and hide the brown lines where cuff and glove overlap. Shape
        // disposes of the paint only, so the paths can be used again.
        canvas.Shape(glove, Line(Rgb(0x6B4A3A), 6));
        canvas.Shape(cuff, Line(Rgb(0x6B4A3A), 6));
        canvas.Shape(glove, Gradient(glove.Bounds, SKColors.White, Rgb(0xFFE9CF)));
        canvas.Shape(creases, Line(Rgb(0xD9B99A), 2));
        canvas.Shape(cuff, Gradient(cuff.Bounds, Rgb(0xFF9BAE), Rgb(0xF0628A)));
    });

    /// <summary>
    /// Ends in white at alpha 0, so the light fades without changing hue. It is gone at 50 units,
    /// which leaves the square's corners clear.
    /// </summary>
    public static readonly Sprite Glow = Draw("glow", Pixels, canvas =>
        canvas.Box(new(0, 0, 100, 100), 0, Radial(new(50, 50), 50, [SKColors.White, SKColors.White.WithAlpha(0)]))
    );

    public static readonly Sprite Sparkle = Draw("sparkle", 64, canvas =>
    {
        using var path = SKPath.ParseSvgPathData("M50 2q6 42 48 48q-42 6-48 48q-6-42-48-48q42-6 48-48z");
        canvas.Shape(path, Solid(SKColors.White));
    });

    /// <summary>Rays to turn slowly behind a prize.</summary>
    public static readonly Sprite Sunburst = Draw(
        "sunburst",
        512,
        canvas =>
        {
            // One ray from the centre to the top edge, where it is 12 units wide: about 13.7
            // degrees of the 25.7 between rays.
            using var ray = SKPath.ParseSvgPathData("M50 50l-6-50h12z");
            for (var i = 0; i < SunburstRays; i++)
            {
                // The turns add up, as the canvas is not restored in between: the first ray lies
                // at 25.7 degrees and the last at 360, upright again.
                canvas.RotateDegrees(360f / SunburstRays, 50, 50);
                // Each ray needs a new paint, since Shape disposes of it. The colour holds to .3
                // of the radius, 15 units, and then fades.
                canvas.Shape(ray, Radial(new(50, 50), 50, [Rgb(0xFFE27A), Rgb(0xFFE27A).WithAlpha(0)], [.3f, 1]));
            }
        },
        SunburstRays
    );

    /// <summary>
    /// A constant, so the initialiser above can already use it. Loop and symmetry both read it and
    /// so stay equal.
    /// </summary>
    const int SunburstRays = 14;

    /// <summary>Thick lines and filled shapes with rounded corners, on a dark edge.</summary>
    static Sprite Sign(string name, string lines, string shapes = "", float width = 0, uint colour = White) =>
        Draw(name, Pixels, canvas =>
        {
            // A filled shape is also stroked 7 wide, which rounds its corners and grows it by 3.5
            // on each side. The edge adds 9 to a stroke's width, so 4.5 shows on each side: a line
            // of 16 lies on a dark one of 25.
            const float Rounding = 7,
                EdgeWidth = 9;
            using var linePath = SKPath.ParseSvgPathData(lines) ?? new SKPath();
            using var shapePath = SKPath.ParseSvgPathData(shapes) ?? new SKPath();
            using var edgeLayer = Solid(Edge);
            // The edge is drawn opaque in a layer, which Restore lays down once at alpha 135.
            // Strokes drawn directly at that alpha would be darker where they overlap.
            canvas.SaveLayer(edgeLayer);
            canvas.Translate(0, 1.5f);
            Paint(Edge.WithAlpha(255), EdgeWidth);
            // Undoes the shift of 1.5 as well, so the sign sits in place and its edge looks
            // thicker below.
            canvas.Restore();
            Paint(Rgb(colour), 0);

            void Paint(SKColor ink, float grow)
            {
                // A sign with lines must pass a width, because Skia strokes width 0 as a hairline.
                canvas.Shape(linePath, Line(ink, width + grow));
                canvas.Shape(shapePath, Line(ink, Rounding + grow));
                canvas.Shape(shapePath, Solid(ink));
            }
        });

    /// <param name="symmetry">See <see cref="Sprite.Symmetry"/>.</param>
    internal static Sprite Draw(string name, int pixels, Action<SKCanvas> paint, int symmetry = 0) =>
        new("glyph_" + name, () =>
        {
            using var surface = SKSurface.Create(new SKImageInfo(pixels, pixels));
            // A bitmap of 512 pixels is scaled by 5.12, so 100 units fill it exactly.
            surface.Canvas.Scale(pixels / 100f);
            paint(surface.Canvas);
            return SpriteImage.Centered(surface.Snapshot());
        }) { IsQuick = true, Symmetry = symmetry };
}
