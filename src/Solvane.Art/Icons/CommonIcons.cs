/*
 * Supplies the small named models for money, rewards, leaderboard places and screen buttons.
 * Entries pairs each name with a function that builds its model and, for most, a view angle. The
 * builders chain primitives onto a new Model and share parts: Star returns in the medals and the
 * staff button, LotusEmblem marks both coin and voucher. Coin, Star and Diamond are also built
 * into other art families, so a new size or origin there moves things beyond these icons.
 * Throughout, y points up and the front is towards -z, which is why surface details sit at a
 * slightly negative z.
 */
using static Solvane.Art.ArtEntry;

namespace Solvane.Art;

/// <summary>Currencies and the buttons that are always on screen.</summary>
sealed class CommonIcons : IArtFamily
{
    /// <summary>
    /// Icon takes a function, not a finished model, so builders without arguments go in by name and
    /// the others need a lambda. For the places, the number in the name and the star count are kept
    /// in step by hand.
    /// </summary>
    public IEnumerable<ArtEntry> Entries =>
        [
            Icon("coin", Coin, ViewAngle.Front),
            Icon("diamond", Diamond, new(0, 16)),
            Icon("experience", () => Star(0x4FC3F0), ViewAngle.Front),
            Icon("star", () => Star(Sun), ViewAngle.Front),
            Icon("place_1", () => Medal(Sun, 1), ViewAngle.Front),
            Icon("place_2", () => Medal(0xD5DEEA, 2), ViewAngle.Front),
            Icon("place_3", () => Medal(Copper, 3), ViewAngle.Front),
            Icon("voucher", Voucher, ViewAngle.Front),
            Icon("ticket", Ticket, ViewAngle.Front),
            Icon("gift", () => Worksites.Present(1, 1).Scaled((1, 1.15, 1))),
            Icon("clock", Clock, ViewAngle.Front),
            Icon("padlock", Padlock, ViewAngle.Front),
            Icon(
                "heart",
                () => new Model().Cutout(default, Outline.Heart(.4), .3, Paint.Shiny(Coral), .15),
                ViewAngle.Front
            ),
            Icon("hud_shop", Shop, new(24, 16)),
            Icon("hud_storage", () =>
                Props
                    .Crate(.62)
                    .Add(Props.TowelRolls(Coral), (-.1, .56, -.05), scale: .9)
                    .Add(Props.Bottle(Teal), (.19, .56, -.08), scale: 1.25)
                    .Add(Props.Flask(Lilac), (-.42, 0, -.3), scale: 1.3)
            ),
            Icon(
                "hud_settings",
                () =>
                    new Model()
                        .Cutout(default, Outline.Cog(.5), .2, Paint.Shiny(0x8FB4DE), .04)
                        .Ring((0, 0, -.1), .19, .06, Steel, pitch: 90)
                        .Egg((0, 0, -.08), (.16, .16, .04), Navy),
                ViewAngle.Front
            ),
            Icon(
                "hud_friends",
                () =>
                    new Model()
                        .Add(Pawn(Teal, 0xA86B45, Ink), (.26, .08, .25))
                        .Add(Pawn(Coral, 0xF6C9A6, 0xC4552D), (-.2, 0, 0)),
                ViewAngle.Front
            ),
            Icon(
                "hud_staff",
                () =>
                    Pawn(Teal, 0xD9A074, Ink).Ball((0, 1.05, .08), .12, Ink).Add(Star(Sun), (.3, .2, -.3), scale: .45),
                ViewAngle.Front
            ),
            Icon("hud_home", Home, new(24, 14)),
            Icon("hud_quest", Notebook, ViewAngle.Front),
        ];

    /// <summary>
    /// The disc runs from z -.06 to .07, so the coin faces front and is .13 thick. CurrencyPiles
    /// lays it flat and spaces its stacks by a constant of the same .13; change both together.
    /// </summary>
    public static Model Coin() =>
        new Model()
            .Rod((0, 0, -.06), (0, 0, .07), .5, Paint.Shiny(0xFFB92E), .04)
            .Ring((0, 0, -.06), .44, .06, Paint.Shiny(0xFFD84D), pitch: 90)
            .Add(LotusEmblem(Paint.Shiny(0xFFE27A)), (0, -.19, -.07), scale: .46);

    /// <summary>
    /// Stands on its point at the origin, so callers can set it on a surface by position alone. The
    /// lower cone widens to .5 at a height of .58 and the crown starts at .575 with the same .5:
    /// they overlap by .005 and leave no gap.
    /// </summary>
    public static Model Diamond() =>
        new Model()
            .Cone(
                default,
                .01,
                .5,
                .58,
                Paint.Stripes(0x2FB2F2, 0x5BCDFA, Axis.Around, 4) with
                {
                    Gloss = .8f,
                    Glow = .35f,
                },
                .008,
                8
            )
            .Cone(
                (0, .575, 0),
                .5,
                .3,
                .22,
                Paint.Stripes(0xB5EFFF, 0x7BDCFF, Axis.Around, 4) with
                {
                    Gloss = .8f,
                    Glow = .2f,
                },
                .008,
                8
            )
            .Cutout((-.27, .7, -.48), Outline.Star(.15, 4, .25), .02, Paint.Glowing(Snow), .005);

    /// <summary>
    /// Centred on the origin rather than standing on it, so a caller that puts it on a lid has to
    /// raise it by about its scaled radius: .44 at scale .55 is .24.
    /// </summary>
    public static Model Star(uint colour) =>
        new Model()
            .Cutout(default, Outline.Star(.44), .22, Paint.Shiny(colour), .1)
            .Cutout((0, 0, -.09), Outline.Star(.27), .12, Paint.Shiny(Lighter(colour, .4)), .06);

    /// <summary>The resort's mark: five upright petals, one unit tall, that spring from the origin.</summary>
    public static Model LotusEmblem(Paint paint)
    {
        var emblem = new Model();
        // The petals turn about the origin in steps of 36 degrees: for i from -2 to 2 the roll is
        // -72, -36, 0, 36, 72 and the scale .76, .88, 1, .88, .76. The growing z sets the outer
        // petals behind the middle one. Add changes emblem itself, so its result can be dropped.
        for (var i = -2; i <= 2; i++)
            emblem.Add(
                new Model().Egg((0, .5, Math.Abs(i) * .03), (.19, .46, .12), paint),
                roll: i * 36,
                scale: 1 - Math.Abs(i) * .12
            );
        return emblem;
    }

    /// <summary>
    /// The shackle is a whole ring: centred at .7 with radius .24 it reaches down to .46, and the
    /// body, .62 high, hides the lowest part.
    /// </summary>
    public static Model Padlock() =>
        new Model()
            .Box(default, (.8, .62, .32), Gold, .12)
            .Ring((0, .7, 0), .24, .07, Steel, pitch: 90)
            .Egg((0, .37, -.15), (.085, .085, .03), Cocoa)
            .Limb((0, .34, -.14), (0, .19, -.14), .04, Cocoa);

    static Model Voucher()
    {
        // Both boxes are centred on the origin (from -.3, .6 high), so a roll turns the note about
        // its middle. The pale panel is equally thick but .015 further forward, which leaves the
        // darker one as a border.
        static Model Note(uint colour) =>
            new Model()
                .Box((0, -.3, 0), (1, .6, .05), colour)
                .Box((0, -.23, -.015), (.86, .46, .05), Lighter(colour, .55))
                .Add(LotusEmblem(Paint.Shiny(Berry)), (0, -.15, -.04), scale: .36);
        return new Model().Add(Note(Berry), (.03, .1, .08), roll: 26).Add(Note(Coral), roll: 8);
    }

    static Model Ticket()
    {
        (double, double)[] side = [(.5, .27), (.5, .1), (.43, .06), (.41, 0), (.43, -.06), (.5, -.1), (.5, -.27)];
        // The side lists the right edge from top to bottom. Negating both coordinates gives the
        // left edge from bottom to top, so the outline runs on from (.5, -.27) to (-.5, -.27);
        // negating x alone would start at the top left and cross itself.
        var ticket = new Model()
            .Cutout(default, [.. side, .. side.Select(p => (-p.Item1, -p.Item2))], .07, Paint.Shiny(Lilac))
            .Box((0, -.21, -.02), (.66, .42, .06), Plum)
            .Cutout((0, -.01, -.05), Outline.Star(.15), .06, Gold);
        return new Model().Add(ticket, roll: 20);
    }

    /// <summary>A leaderboard place: a ribboned medal with as many small stars as the place's number.</summary>
    static Model Medal(uint colour, int stars)
    {
        var medal = new Model()
            .Add(new Model().Box(default, (.14, .36, .04), Coral), (-.13, .3, .06), roll: 24)
            .Add(new Model().Box(default, (.14, .36, .04), Sky), (.13, .3, .06), roll: -24)
            .Rod((0, -.08, 0), (0, -.08, .1), .34, Paint.Shiny(colour))
            .Ring((0, -.08, -.01), .34, .05, Paint.Shiny(Lighter(colour, .3)), pitch: 90);
        // Centres the row of stars, .17 apart: one star sits at 0, two at -.085 and .085, three at
        // -.17, 0 and .17.
        for (var i = 0; i < stars; i++)
            medal.Add(Star(Lighter(colour, .55)), (-.17 * (stars - 1) / 2.0 + .17 * i, -.08, -.08), scale: .3);
        return medal;
    }

    /// <summary>
    /// The face lies at z 0 and the hands at -.02 to stay in front of it. The long hand points
    /// straight up and the short one about 30 degrees below +x, which reads as four o'clock.
    /// </summary>
    static Model Clock() =>
        new Model()
            .Rod(default, (0, 0, .16), .44, new Paint(Snow, Glow: .4f))
            .Ring(default, .44, .075, Paint.Shiny(Teal), pitch: 90)
            .Box((0, .48, .04), (.2, .14, .14), Gold)
            .Limb((0, 0, -.02), (0, .27, -.02), .035, Cocoa)
            .Limb((0, 0, -.02), (.17, -.1, -.02), .035, Cocoa)
            .Ball((0, 0, -.03), .06, Paint.Shiny(Coral));

    static Model Shop() =>
        new Model()
            .Box(default, (1.1, .95, .7), Cream)
            .Box((0, .93, 0), (1.2, .14, .8), Teal)
            .Add(Props.Awning(1.24, .4, Coral), (0, .88, -.34))
            .Box((.29, 0, -.35), (.32, .58, .06), Teal)
            .Box((-.2, .2, -.35), (.48, .36, .06), Glass)
            .Box((-.2, .15, -.38), (.56, .06, .1), Wood);

    /// <summary>
    /// The gable narrows from .9 to .02 over .42, a slope of about 43 degrees, and the roof slab's
    /// roll matches it; change one with the other. The slab is tilted and lifted to the ridge
    /// inside its own model first, so that AddPair repeats it already in place.
    /// </summary>
    static Model Home() =>
        new Model()
            .Box(default, (.9, .6, .8), Cream)
            .Taper((0, .58, 0), (.9, .42, .8), (.02, .8), Cream)
            .AddPair(new Model().Add(new Model().Box((.36, 0, 0), (.8, .12, 1), Brick), (0, 1, 0), roll: -43))
            .Cutout((0, 0, -.4), Outline.Arch(.28, .48), .06, Teal)
            .Egg((0, .72, -.4), (.09, .09, .03), Glass);

    static Model Notebook()
    {
        var book = new Model()
            .Box(default, (.8, 1, .08), Wood, .05)
            .Box((0, .07, -.04), (.66, .82, .04), Snow)
            .Box((0, .88, -.05), (.34, .16, .1), Paint.Shiny(Coral));
        // One ticked line per height. The tick dips .05 and then rises .07 relative to y, so a row
        // moves as a whole when its height changes.
        foreach (var y in new[] { .24, .46, .68 })
            book.Pipe([(-.25, y, -.07), (-.19, y - .05, -.07), (-.1, y + .07, -.07)], .028, Leaf)
                .Limb((0, y, -.06), (.24, y, -.06), .025, Stone);
        return new Model().Add(book, roll: -6);
    }

    /// <summary>
    /// Stands on the origin and looks towards -z. The eyes sit almost on the surface of the head
    /// (about .265 from its centre, radius .27), so only part of each shows. The hair is larger
    /// than the head but set higher and .06 back, which leaves the face free.
    /// </summary>
    internal static Model Pawn(uint clothes, uint skin, uint hair) =>
        new Model()
            .Dome(default, .33, .46, clothes)
            .Ball((0, .66, 0), .27, skin)
            .Egg((0, .75, .06), (.3, .26, .28), hair)
            .AddPair(new Model().Egg((.1, .65, -.245), (.03, .045, .02), Ink))
            .Pipe(Bend((-.06, .56, -.245), (0, .51, -.245), (.06, .56, -.245), 3), .014, Berry);
}
