/*
 * Paints the prize wheel's sprites through Glyphs.Draw, in units of 0 to 100. Face looks up a
 * sprite by slot count and has DrawFace make it on the first request; the other sprites are static
 * fields. Each painting builds from back to front, so the order of the draw calls decides what
 * stays visible.
 */
using static Solvane.Art.ChromeBrush;

namespace Solvane.Art;

/// <summary>The prize wheel's face, its pointer, its pegs and the bulbs around it, each drawn in a box of 100 by 100.</summary>
public static class WheelGlyphs
{
    /// <summary>
    /// Taken in turn by slot number: slot 5 gets the first colour again.
    /// </summary>
    static readonly uint[] SlotColours = [0xFF8FA8, 0xFFE27A, 0x7FD6E0, 0xB7E38A, 0xC9A8F0];

    /// <summary>A face of <paramref name="slots"/> coloured wedges, slot 0 centred at the top, inside a golden rim.</summary>
    public static Sprite Face(int slots) =>
        faces.TryGetValue(slots, out var face) ? face : faces[slots] = DrawFace(slots);

    static readonly Dictionary<int, Sprite> faces = [];

    static Sprite DrawFace(int slots) => Glyphs.Draw($"wheel_face_{slots}", 512, canvas =>
        {
            var wedge = 360f / slots;
            canvas.DrawOval(new SKRect(1, 1, 99, 99), Solid(Rgb(0x9C5B2E)));
            canvas.DrawOval(new SKRect(3, 3, 97, 97), Radial(new(50, 50), 48, [Rgb(0xFFE9A0), Rgb(0xE8A93A)]));
            for (var i = 0; i < slots; i++)
            {
                using var builder = new SKPathBuilder();
                // Angles run clockwise from the right, as y grows downwards, so -90 is the top.
                // With 8 slots a wedge is 45 degrees and slot 0 runs from -112.5 to -67.5.
                var from = -90 - wedge / 2 + wedge * i;
                // The centre, then 25 points that cut the arc into 24 straight steps. Both ends
                // are included, so neighbouring wedges share an edge.
                SKPoint[] points =
                [
                    new(50, 50),
                    .. Enumerable
                        .Range(0, 25)
                        .Select(step => (from + wedge * step / 24f) * MathF.PI / 180)
                        .Select(radians => new SKPoint(50 + 44 * MathF.Cos(radians), 50 + 44 * MathF.Sin(radians))),
                ];
                builder.AddPoly(points, true);
                using var path = builder.Detach();
                var colour = Rgb(SlotColours[i % SlotColours.Length]);
                // Full colour up to .55 of 46, about 25 units, then paler. The wedge ends at 44,
                // just short of pure white.
                canvas.DrawPath(path, Radial(new(50, 50), 46, [colour.WithAlpha(255), Rgb(0xFFFFFF)], [.55f, 1]));
                canvas.DrawPath(path, Line(Rgb(0xFFF6E0), 1.2f));
            }
            // The hub comes after the wedges, to cover the point where their outlines meet.
            canvas.DrawOval(new SKRect(38, 38, 62, 62), Solid(Rgb(0x9C5B2E)));
            canvas.DrawOval(new SKRect(40, 40, 60, 60), Radial(new(47, 46), 12, [Rgb(0xFFF2C0), Rgb(0xE8A93A)]));
        });

    /// <summary>A red pointer whose tip is at the bottom middle.</summary>
    public static readonly Sprite Needle = Glyphs.Draw("wheel_needle", 256, canvas =>
    {
        using var path = SKPath.ParseSvgPathData("M50 96l-22-58a22 22 0 1 1 44 0z");
        // Moves the shadow alone; the opposite shift must come before the needle itself is
        // painted.
        canvas.Translate(0, 1.5f);
        canvas.DrawPath(path, Solid(new SKColor(70, 45, 50, 120)));
        canvas.Translate(0, -1.5f);
        canvas.DrawPath(path, Gradient(path.Bounds, Rgb(0xFF6F7F), Rgb(0xC8283F)));
        canvas.DrawPath(path, Line(Rgb(0x8A1C2C), 3));
        canvas.DrawOval(new SKRect(42, 22, 58, 38), Solid(Rgb(0xFFF2C0)));
    });

    public static readonly Sprite Peg = Glyphs.Draw("wheel_peg", 64, canvas =>
    {
        canvas.DrawOval(new SKRect(14, 14, 86, 86), Solid(Rgb(0x9C5B2E)));
        canvas.DrawOval(new SKRect(22, 22, 78, 78), Radial(new(42, 40), 40, [Rgb(0xFFFFFF), Rgb(0xE8C070)]));
    });

    public static readonly Sprite LightOn = Bulb("wheel_light_on", 0xFFF8C8, 0xFFC83A, glow: true);
    public static readonly Sprite LightOff = Bulb("wheel_light_off", 0xE9D9B8, 0xB89A6A, glow: false);

    static Sprite Bulb(string name, uint centre, uint rim, bool glow) => Glyphs.Draw(name, 96, canvas =>
        {
            // Only the lit bulb gets a halo. The bulb has the same size and place either way, so
            // swapping the two sprites does not move it.
            if (glow)
                canvas.DrawOval(
                    new SKRect(0, 0, 100, 100),
                    Radial(new(50, 50), 50, [Rgb(0xFFF2A0).WithAlpha(220), Rgb(0xFFF2A0).WithAlpha(0)])
                );
            canvas.DrawOval(new SKRect(28, 28, 72, 72), Solid(Rgb(rim)));
            canvas.DrawOval(new SKRect(33, 33, 67, 67), Radial(new(46, 44), 30, [Rgb(0xFFFFFF), Rgb(centre)]));
        });
}
