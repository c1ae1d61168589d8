/*
 * Turns the numbers of a look into colours, hairdos and clothes. CostumeOf puts the whole outfit
 * together unless the look brings its own, and the smaller methods give single colours for skin,
 * eyes, lips and shoes. They all go through Pick, which wraps a number round the length of its
 * list, so a number past the end still gives something. The lists for men and women are indexed by
 * the same number, with IsMale choosing between them.
 */
using static Solvane.Art.HairStyle;
using static Solvane.Art.Legwear;

namespace Solvane.Art;

/// <summary>The lists that a <see cref="FigureLook"/> chooses from. Saved looks hold places in them, so they only ever grow at the end.</summary>
public static class Wardrobe
{
    /// <summary>
    /// How many choices each number of a look has. Nothing ties these to the lists, so a list that
    /// grows needs its count raised by hand. The shapes of brows, eyes and noses and the frames of
    /// glasses are listed in Head, which also tells Lips and Ears apart by odd and even.
    /// </summary>
    public const int Skins = 4,
        Tops = 12,
        Bottoms = 12,
        Shoes = 4,
        Hairs = 18,
        Eyebrows = 3,
        Eyes = 3,
        EyeColours = 4,
        EyeShadows = 3,
        Lips = 2,
        LipColours = 3,
        Noses = 3,
        Ears = 2,
        Glasses = 3,
        Bags = 2;

    internal const uint Raven = 0x35283A,
        Chestnut = 0x7A3F22,
        Brown = 0x553428,
        Ginger = 0xD2602C,
        Blond = 0xF2C14E,
        Honey = 0xC98D45,
        Silver = 0xDDDAE8,
        Denim = 0x5B86C9;

    static readonly uint[] skins = [0xFFD3B5, 0x9C6440, 0xF7CB9C, 0xCF9263];
    static readonly uint[] irises = [0x6B4026, 0x3F8FD6, 0x3F9E63, 0x9A6A2E];
    static readonly uint[] shadows = [Lilac, Teal, Coral];
    static readonly uint[] lipsticks = [0xE8385A, 0xF05C9A, 0xB8336A];
    static readonly uint[] footwear = [Snow, DarkWood, Red, Navy];

    /// <summary>
    /// Has to stay as long as mensHair, since Hairs counts both.
    /// </summary>
    static readonly Hairdo[] womensHair =
    [
        new(Bun, Chestnut),
        new(Bob, Raven),
        new(Long, Blond),
        new(Ponytail, Brown),
        new(Curls, Raven),
        new(Pigtails, Ginger),
        new(Braid, Raven),
        new(Pixie, Honey),
        new(TwinBuns, Brown),
        new(Bun, Raven),
        new(Bob, Ginger),
        new(Long, Brown),
        new(Ponytail, Blond),
        new(Curls, Chestnut),
        new(Long, Raven),
        new(Braid, Honey),
        new(Pixie, Silver),
        new(Bob, Blond),
    ];

    static readonly Hairdo[] mensHair =
    [
        new(Crop, Brown),
        new(Quiff, Raven),
        new(Parted, Blond),
        new(Spiky, Chestnut),
        new(ShortCurls, Raven),
        new(TopKnot, Brown, HasBeard: true),
        new(Shaved, Raven, HasBeard: true),
        new(Crop, Ginger, HasBeard: true),
        new(Quiff, Honey),
        new(Parted, Raven, HasMoustache: true),
        new(Spiky, Raven),
        new(ShortCurls, Chestnut),
        new(Parted, Silver, HasMoustache: true),
        new(Crop, Raven),
        new(Quiff, Brown, HasBeard: true),
        new(Shaved, Brown),
        new(Spiky, Blond),
        new(Parted, Chestnut),
    ];

    static readonly Shirt[] shirts =
    [
        new(Coral, Sleeves.Short, Snow),
        new(Sun, Sleeves.None),
        new(Paint.Stripes(Snow, Blue, Axis.Y, 11), Sleeves.Short),
        new(Lilac, Sleeves.Long, Snow),
        new(Paint.Dots(Red, Snow, 12), Sleeves.Short),
        new(Teal, Sleeves.None),
        new(Paint.Dots(Orange, Butter, 10), Sleeves.Short, Butter),
        new(Snow, Sleeves.Long, Sky),
        new(Berry, Sleeves.Short, Sun),
        new(Paint.Stripes(Cream, Coral, Axis.Y, 11), Sleeves.Long),
        new(Sky, Sleeves.Short, Snow),
        new(Paint.Dots(DeepTeal, Blush, 10), Sleeves.Short, Mint),
    ];

    static readonly Bottoms[] womensBottoms =
    [
        new(Snow, Skirt),
        new(Denim, Shorts),
        new(Coral, LongSkirt),
        new(Navy, Trousers),
        new(Sun, Skirt),
        new(Paint.Planks(Blue, Axis.Around, 14), Skirt),
        new(Snow, Trousers),
        new(Paint.Dots(Teal, Snow, 10), LongSkirt),
        new(Plum, Skirt),
        new(Peach, Shorts),
        new(Denim, Trousers),
        new(Paint.Stripes(Lilac, Cream, Axis.Y, 8), LongSkirt),
    ];

    /// <summary>
    /// Half as many as Bottoms: each colour comes twice, first as shorts and then as trousers.
    /// </summary>
    static readonly uint[] mensBottoms = [Sand, Denim, Navy, Snow, Brick, DeepTeal];

    internal static uint SkinOf(FigureLook look) => Pick(skins, look.Skin);

    internal static uint IrisOf(FigureLook look) => Pick(irises, look.EyeColour);

    internal static uint ShadowOf(FigureLook look) => Pick(shadows, look.EyeShadow);

    /// <summary>
    /// Lipstick covers the natural colour entirely, on anyone. Without it, the same lipstick colour
    /// only tints a darker shade of the skin, by a quarter for men and .6 for women.
    /// </summary>
    internal static uint LipsOf(FigureLook look) =>
        Mix(
            Darker(SkinOf(look), .45),
            Pick(lipsticks, look.LipColour),
            look.HasLipstick ? 1
                : look.IsMale ? .25
                : .6
        );

    internal static uint ShoesOf(FigureLook look) => Pick(footwear, look.Shoes);

    /// <summary>
    /// A costume in the look replaces all of this, hair included. For men, Bottom 1 gives denim
    /// shorts, and Bottom 7 gives denim trousers: 7 % 6 = 1 picks the same colour, but 7 is in the
    /// upper half of the twelve.
    /// </summary>
    internal static Costume CostumeOf(FigureLook look) =>
        look.Costume
        ?? new(
            Pick(look.IsMale ? mensHair : womensHair, look.Hair),
            Pick(shirts, look.Top),
            look.IsMale
                ? new(Pick(mensBottoms, look.Bottom), look.Bottom % Bottoms < Bottoms / 2 ? Shorts : Trousers)
                : Pick(womensBottoms, look.Bottom)
        );

    /// <summary>
    /// The cast to uint keeps the remainder from being negative: in a list of 4, index 6 gives
    /// place 2 and index -1 gives place 3. Numbers beyond the end land elsewhere once a list grows.
    /// An empty list throws, as it divides by zero.
    /// </summary>
    internal static T Pick<T>(T[] list, int index) => list[(int)((uint)index % list.Length)];
}
