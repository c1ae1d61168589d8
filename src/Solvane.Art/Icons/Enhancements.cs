/*
 * Supplies the icons of twelve small luxuries, each built by its own parameterless method that
 * Entries passes to Icon by name. The methods do not call one another; they combine primitives
 * with ready pieces from Props and Plants. Several build one part, such as a slipper, truffle or
 * crystal, and place it repeatedly, so an edit to that part shows in all its copies. Details are
 * fixed by hand-set coordinates and do not follow when the piece beneath them is resized.
 */
using static Solvane.Art.ArtEntry;

namespace Solvane.Art;

/// <summary>The little luxuries that premium guests ask for, each with an outline of its own.</summary>
sealed class Enhancements : IArtFamily
{
    /// <summary>
    /// The eye mask, chimes and gold leaf spread out in x and y with little depth, so they are
    /// shown from the front.
    /// </summary>
    public IEnumerable<ArtEntry> Entries =>
        [
            Icon("fluffy_slippers", Slippers),
            Icon("silk_eye_mask", EyeMask, ViewAngle.Front),
            Icon("scented_towel", ScentedTowel),
            Icon("seashell_chimes", Chimes, ViewAngle.Front),
            Icon("orchid_garland", Garland, new(0, 40)),
            Icon("chocolate_truffles", Truffles, new(20, 35)),
            Icon("singing_bowl", SingingBowl),
            Icon("jade_roller", JadeRoller, new(20, 30)),
            Icon("gold_leaf", GoldLeaf, ViewAngle.Front),
            Icon("black_pearl", BlackPearl),
            Icon("amethyst_crystal", Amethyst),
            Icon("royal_jelly", RoyalJelly),
        ];

    static Model Slippers()
    {
        // The sole's centre and half height are both .07, so it rests on the ground. Toe and
        // pompom point towards -z.
        var slipper = new Model()
            .Egg((0, .07, 0), (.14, .07, .3), Paint.Mottle(Blush, Snow, 8))
            .Egg((0, .12, -.1), (.13, .08, .14), Paint.Mottle(Snow, Blush, 8))
            .Ball((0, .2, -.2), .05, Coral);
        // The same slipper twice, with unequal yaw and one .06 further back, so the pair looks
        // casually put down.
        return new Model().Add(slipper, (-.16, 0, 0), yaw: 8).Add(slipper, (.17, 0, .06), yaw: -6);
    }

    /// <summary>
    /// The two pads, each .2 in half width and centred at .2, only touch at x 0, where they thin
    /// out to nothing; the box in the middle bridges them. The straps run back from z .02 to .05,
    /// as if around a head.
    /// </summary>
    static Model EyeMask() =>
        new Model()
            .Egg((-.2, 0, 0), (.2, .13, .05), Paint.Shiny(Lilac))
            .Egg((.2, 0, 0), (.2, .13, .05), Paint.Shiny(Lilac))
            .Box((0, -.02, 0), (.14, .12, .07), Paint.Shiny(Mauve), .04)
            .Rod((-.38, .02, .02), (-.55, .1, .05), .025, Mauve)
            .Rod((.38, .02, .02), (.55, .1, .05), .025, Mauve)
            .Cutout((-.2, .01, -.06), Outline.Star(.05), .02, Paint.Shiny(Sun))
            .Cutout((.2, .01, -.06), Outline.Star(.05), .02, Paint.Shiny(Sun));

    static Model ScentedTowel() =>
        new Model()
            .Add(Props.TowelRoll(Teal), (0, 0, 0), scale: 1.4)
            .Add(Plants.Blossom(.12, Paint.Shiny(Coral)), (.08, .3, -.05), scale: 1.1)
            .Add(new Model().Ball(default, .04, Leaf), (-.1, .3, -.06));

    static Model Chimes()
    {
        var chimes = new Model().Rod((-.35, .55, 0), (.35, .55, 0), .04, Wood);
        // Each shell follows its string's length. With .38 the string ends at y .17, and the shell
        // spans .07 to .21, so the end is hidden .04 inside it. The x values must stay within the
        // bar's .35.
        foreach (var (x, length) in new[] { (-.24, .28), (0, .38), (.24, .24) })
            chimes
                .Rod((x, .55, 0), (x, .55 - length, 0), .01, Cream)
                .Cone((x, .45 - length, 0), .09, .02, .14, Paint.Stripes(Peach, Cream, Axis.Around, 5), .01, 8);
        return chimes.Ball((0, .6, 0), .04, Wood);
    }

    static Model Garland() =>
        new Model()
            .AddAround(9, new Model().Add(Plants.Blossom(.1, Paint.Shiny(0xE7A3F5), Sun, 5), (0, 0, -.32)))
            .Ring(default, .32, .025, Leaf, pitch: 90);

    static Model Truffles()
    {
        // The ball's centre height equals its radius, so the truffle rests on its own origin and
        // can be placed at .06, the top of the tray. Each stands about .2 from the middle, which
        // with its radius of .09 keeps it within the gold ring's .3.
        var truffle = new Model().Ball((0, .09, 0), .09, Paint.Shiny(Cocoa)).Dome((0, .14, 0), .05, .04, Cream);
        return new Model()
            .Box((0, 0, 0), (.6, .06, .6), Paint.Shiny(Berry), .05)
            .Ring((0, .05, 0), .3, .02, Gold)
            .AddAt([(-.14, .06, -.14), (.14, .06, -.14), (-.14, .06, .14), (.14, .06, .14)], truffle, 1);
    }

    /// <summary>
    /// The rim ring lies at .31, just under the bowl's top of .12 + .2, with the bowl's own radius.
    /// The striker starts above that rim, about .28 from the axis, and leans outwards.
    /// </summary>
    static Model SingingBowl() =>
        new Model()
            .Add(Props.Cushion(Red), scale: 1.1)
            .Bowl((0, .12, 0), .28, .2, Paint.Shiny(0xE0B04A))
            .Ring((0, .31, 0), .28, .02, Gold)
            .Rod((.2, .34, -.2), (.45, .5, -.05), .035, DarkWood);

    /// <summary>
    /// The stone is built centred on the origin (from -.13, .26 long) so that the roll lays it
    /// level about its middle before it is lifted to .3. Both arms meet at y .05, exactly where the
    /// handle ends (-.25 + .3).
    /// </summary>
    static Model JadeRoller() =>
        new Model()
            .Add(new Model().Cylinder((0, -.13, 0), .09, .26, Paint.Shiny(0x5FCB8F)), (0, .3, 0), roll: 90)
            .Rod((-.16, .3, 0), (-.22, .3, 0), .02, Gold)
            .Rod((.16, .3, 0), (.22, .3, 0), .02, Gold)
            .Rod((-.22, .3, 0), (0, .05, 0), .02, Gold)
            .Rod((.22, .3, 0), (0, .05, 0), .02, Gold)
            .Cylinder((0, -.25, 0), .035, .3, Paint.Shiny(0x5FCB8F));

    /// <summary>
    /// The roll of 180 turns the heart point upwards, which makes it a leaf. The two veins leave
    /// the stem at different heights but rise equally, .12 over .14.
    /// </summary>
    static Model GoldLeaf() =>
        new Model()
            .Cutout(default, Outline.Heart(.32), .03, Paint.Shiny(0xFFD84D) with { Glow = .2f }, roll: 180)
            .Rod((0, -.3, 0), (0, .2, -.02), .015, Paint.Shiny(0xE5A92E))
            .Rod((0, 0, -.02), (.14, .12, -.02), .01, Paint.Shiny(0xE5A92E))
            .Rod((0, -.1, -.02), (-.14, .02, -.02), .01, Paint.Shiny(0xE5A92E));

    static Model BlackPearl() =>
        new Model()
            .Egg((0, .08, 0), (.34, .1, .3), Paint.Shiny(Pebble))
            .Egg((0, .13, .1), (.3, .16, .12), Paint.Shiny(Mauve))
            .Ball((0, .18, -.04), .12, Paint.Shiny(Basalt) with { Gloss = .9f });

    static Model Amethyst()
    {
        var crystal = new Model().Cone(default, .12, .01, .5, Paint.Shiny(Plum) with { Glow = .25f }, .01, 6);
        // The crystals start at .04 or .05, inside the .1 high rock, so their flat ends stay
        // hidden. The side ones lean outwards: a positive roll tips towards -x, a negative one
        // towards +x.
        return new Model()
            .Dome(default, .3, .1, Stone)
            .Add(crystal, (0, .05, 0))
            .Add(crystal, (-.14, .04, .05), roll: 25, scale: .7)
            .Add(crystal, (.15, .04, -.02), roll: -22, scale: .75);
    }

    static Model RoyalJelly() =>
        new Model()
            .Add(Props.Jar(Sun), scale: 1.8)
            .Cutout((0, .15, -.22), Outline.Star(.08, 6), .02, Paint.Shiny(Orange))
            .Ball((.26, .1, -.1), .05, Paint.Shiny(Butter))
            .Ball((.32, .05, -.05), .035, Paint.Shiny(Butter));
}
