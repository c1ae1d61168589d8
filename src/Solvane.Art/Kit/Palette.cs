/*
 * Holds the shared colours and blends new ones from them. The plain constants convert to matt
 * paint wherever a Paint is wanted; the few ready-made Paints add gloss or glow. Lighter and
 * Darker both go through Mix, each towards a fixed tinted end.
 */
namespace Solvane.Art;

/// <summary>The island's colours, as 0xRRGGBB: no black and no pure grey.</summary>
public static class Palette
{
    public const uint Snow = 0xFFFDF8,
        Cream = 0xFFF6E6,
        Linen = 0xF7E6CB,
        Sand = 0xF3D9A4,
        Straw = 0xF0C36B,
        Bamboo = 0xE6CB78;
    public const uint PaleWood = 0xEDBE84,
        Wood = 0xD99C5F,
        DarkWood = 0x9C6238,
        Soil = 0x8A5A3C,
        Cocoa = 0x6B4A3A,
        Ink = 0x3A2B33;
    public const uint Terracotta = 0xE98A5B,
        Copper = 0xEE9A5C,
        Clay = 0xC9765A,
        Brick = 0xEE7566,
        Red = 0xEF5560,
        Berry = 0xC9407A;
    public const uint Coral = 0xFF7D95,
        Blush = 0xFFC3C9,
        Peach = 0xFFB690,
        Orange = 0xFF9F3F,
        Sun = 0xFFCB45,
        Butter = 0xFFE9A0;
    public const uint Lime = 0x7CCB45,
        Leaf = 0x3FA84C,
        Forest = 0x278A50,
        Sage = 0xA5CF9A,
        Mint = 0xA8EBD0,
        Olive = 0x93A845;
    public const uint Teal = 0x35BDB8,
        DeepTeal = 0x238F96,
        Water = 0x5FDCEB,
        Ice = 0xCFF4FA,
        Sky = 0x72C3F5,
        Blue = 0x4A90E2,
        Navy = 0x39558F;
    public const uint Lilac = 0xAE8BEE,
        Mauve = 0xDCCBFA,
        Plum = 0x7E56BF,
        Pebble = 0xE4DFE6,
        Stone = 0xC9C6D2,
        Slate = 0x8E8FA8,
        Basalt = 0x5B5A70;

    public static readonly Paint Gold = Paint.Shiny(Sun),
        Steel = Paint.Shiny(0xD5DEEA),
        Glass = Paint.Shiny(0xB5E9F7),
        Flame = Paint.Glowing(0xFFC94D),
        Lamplight = Paint.Glowing(0xFFE7A3);

    /// <summary>
    /// Keep the amount from 0 to 1; beyond that a channel can leave 0 to 255 and spill into its
    /// neighbour's bits.
    /// </summary>
    public static uint Mix(uint from, uint to, double amount)
    {
        // Blends one byte and shifts it back into place. Darkening Snow by .2 takes red from 255
        // towards 74: 218.8, rounded to 219.
        uint Channel(int shift) =>
            (uint)Math.Round(double.Lerp(from >> shift & 255, to >> shift & 255, amount)) << shift;
        return Channel(16) | Channel(8) | Channel(0);
    }

    public static uint Lighter(uint colour, double amount = .3) => Mix(colour, Snow, amount);

    /// <summary>
    /// Heads for a dark plum instead of black, so that shades stay tinted; an amount of 1 gives
    /// exactly that plum.
    /// </summary>
    public static uint Darker(uint colour, double amount = .2) => Mix(colour, 0x4A2A3A, amount);
}
