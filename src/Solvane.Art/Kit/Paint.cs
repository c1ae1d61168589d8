namespace Solvane.Art;

/// <summary>The direction, in a solid's own space, in which a pattern repeats.</summary>
public enum Axis
{
    X,
    Y,
    Z,
    Around,
    Outward,
}

public enum Pattern
{
    Plain,
    Stripes,
    Planks,
    Checks,
    Tiles,
    Courses,
    Dots,
    Fade,
    Mottle,
}

/// <summary>A solid's surface: one colour, or two in a pattern. A bare colour converts to matt paint.</summary>
/// <param name="Repeat">Repeats per unit, or per turn for <see cref="Axis.Around"/>.</param>
public readonly record struct Paint(
    uint Colour,
    uint Other = 0,
    Pattern Pattern = Pattern.Plain,
    Axis Axis = Axis.X,
    float Repeat = 1,
    float Gloss = .035f,
    float Glow = 0
)
{
    const float JointWidth = .09f;

    public static implicit operator Paint(uint colour) => new(colour);

    public static Paint Shiny(uint colour) => new(colour, Gloss: .6f);

    /// <summary>Keeps its colour in the shade, like a flame or a lit window.</summary>
    public static Paint Glowing(uint colour) => new(colour, Glow: .85f);

    public static Paint Stripes(uint a, uint b, Axis axis, double repeat) =>
        new(a, b, Pattern.Stripes, axis, (float)repeat);

    /// <summary>Boards, staves or thatch: strips of slightly different tones with dark joints.</summary>
    public static Paint Planks(uint colour, Axis axis, double repeat) =>
        new(colour, Palette.Darker(colour), Pattern.Planks, axis, (float)repeat);

    /// <summary>A chequered floor.</summary>
    public static Paint Checks(uint a, uint b, double repeat) => new(a, b, Pattern.Checks, Repeat: (float)repeat);

    /// <summary>A floor of square tiles.</summary>
    public static Paint Tiles(uint colour, uint grout, double repeat) =>
        new(colour, grout, Pattern.Tiles, Repeat: (float)repeat);

    /// <summary>Staggered rows, one above the other: bricks on a wall, shingles on a roof.</summary>
    public static Paint Courses(uint colour, uint joint, double repeat) =>
        new(colour, joint, Pattern.Courses, Repeat: (float)repeat);

    public static Paint Dots(uint ground, uint dot, double repeat) =>
        new(ground, dot, Pattern.Dots, Repeat: (float)repeat);

    /// <summary>Blends from one colour to the other over a length centred on the solid; outward, from its middle.</summary>
    public static Paint Fade(uint from, uint to, Axis axis, double length) =>
        new(from, to, Pattern.Fade, axis, (float)(1 / length));

    /// <summary>Soft patches, for rock, soil and foliage.</summary>
    public static Paint Mottle(uint a, uint b, double repeat = 6) => new(a, b, Pattern.Mottle, Repeat: (float)repeat);

    public Paint Polished() => this with { Gloss = .6f };

    /// <summary>The colour, each channel from 0 to 1, at a point of the solid's own space.</summary>
    internal Vector3 At(Vector3 point, Vector3 normal)
    {
        var colour = Channels(Colour);
        if (Pattern == Pattern.Plain)
            return colour;

        var other = Channels(Other);
        var p = point * Repeat;
        switch (Pattern)
        {
            case Pattern.Stripes:
                return Fraction(Along(p) + .25f) < .5f ? colour : other;
            case Pattern.Planks:
                var across = Along(p);
                return Fraction(across) < JointWidth ? other : Tone(colour, across, 0);
            case Pattern.Checks:
                return Fraction(p.X / 2) < .5f == Fraction(p.Z / 2) < .5f ? colour : other;
            case Pattern.Tiles:
                return Fraction(p.X + JointWidth / 2) < JointWidth || Fraction(p.Z + JointWidth / 2) < JointWidth
                    ? other
                    : Tone(colour, p.X, p.Z);
            case Pattern.Courses:
                var along = (MathF.Abs(normal.X) > MathF.Abs(normal.Z) ? p.Z : p.X) * .55f + MathF.Floor(p.Y) * .5f;
                return Fraction(p.Y) < JointWidth * 1.4f || Fraction(along) < JointWidth * .6f
                    ? other
                    : Tone(colour, along, p.Y);
            case Pattern.Dots:
                var toDot = new Vector3(Fraction(p.X), Fraction(p.Y), Fraction(p.Z)) - new Vector3(.5f);
                return (toDot - normal * Vector3.Dot(toDot, normal)).Length() < .24f ? other : colour;
            case Pattern.Fade:
                return Vector3.Lerp(colour, other, Math.Clamp(Along(p) + (Axis == Axis.Outward ? 0 : .5f), 0, 1));
            default:
                var blotch =
                    MathF.Sin(p.X + 1.7f * MathF.Sin(p.Z * .8f + p.Y))
                    * MathF.Sin(p.Z + 1.3f * MathF.Sin(p.X * .7f - p.Y));
                return Vector3.Lerp(colour, other, Math.Clamp(.4f + blotch, 0, 1));
        }
    }

    float Along(Vector3 p) =>
        Axis switch
        {
            Axis.X => p.X,
            Axis.Y => p.Y,
            Axis.Z => p.Z,
            Axis.Around => MathF.Atan2(p.Z, p.X) / MathF.Tau * Repeat,
            _ => MathF.Sqrt(p.X * p.X + p.Z * p.Z),
        };

    static Vector3 Tone(Vector3 colour, float column, float row) =>
        colour * (.955f + .07f * (float)Spread.Noise((int)MathF.Floor(column), (int)MathF.Floor(row)));

    static float Fraction(float value) => value - MathF.Floor(value);

    static Vector3 Channels(uint rgb) => new Vector3(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255) / 255;
}
