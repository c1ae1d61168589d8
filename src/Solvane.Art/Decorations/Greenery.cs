/*
 * Builds 3D models of plants, trees and garden pieces from simple shapes and lists them under
 * string keys. Entries gives ArtEntry a key, two size numbers and a build delegate, not a finished
 * model; Plant and Swaying shorten the 1 by 1 cases. A builder starts from a new Model or a
 * helper's result and chains calls that change that model in place, which is why loops can drop
 * what a chain returns. The class holds no state between builds, so a builder depends on its own
 * numbers and on the shared helpers it calls.
 */
using static Solvane.Art.Plants;

namespace Solvane.Art;

/// <summary>The plants and trees that a player buys to dress the resort.</summary>
sealed class Greenery : IArtFamily
{
    const float Breeze = 1.1f;

    /// <summary>
    /// A new list is made on each read. The two numbers fit the ground a model covers, the second
    /// one along Z: the rose arch is 1, 2 because its posts stand at z -.7 and .7.
    /// </summary>
    public IEnumerable<ArtEntry> Entries =>
        [
            Plant("daisies", () =>
                Lawn().Add(Wilderness.Wildflowers(Snow, Snow, Butter)).Add(Tuft(Lime, .2), (.3, 0, .3))
            ),
            Swaying("palm3", () => new Model().Add(Palm(2.3, .3), scale: 1.1).Add(Tuft(), (-.28, 0, -.22))),
            Plant("small_hedge", Hedge),
            Plant("tulips", Tulips),
            Plant("fern", () =>
                Rosette(9, .52, 24, Forest, Leaf, .13)
                    .Add(Rosette(6, .47, 52, Leaf, Lime, .13), yaw: 20)
                    .Add(Tuft(Lime, .18), (.28, 0, -.26))
            ),
            Plant("hibiscus", () =>
                new Model().Add(
                    Foliage(.4, Forest, Blossom(.14, Red, Sun), 9).Add(Blossom(.16, Coral, Sun), (.1, .36, -.22)),
                    (0, .42, 0)
                )
            ),
            Plant("lavender_pot", LavenderPot),
            Swaying("bamboo_grove", () => BambooClump(7, 2.1).Add(Tuft(Lime, .3), (.28, 0, -.25))),
            Plant("topiary", Topiary),
            Plant("cactus", Cactus),
            Swaying("fan_palm", FanPalm),
            ArtEntry.Placed("rose_arch", 1, 2, RoseArch),
            Plant("bonsai", Bonsai),
            ArtEntry.Placed("cherry_tree", 2, 2, CherryTree),
            ArtEntry.Placed("flower_cart", 1, 2, FlowerCart),
            ArtEntry.Placed("swing_tree", 2, 2, SwingTree),
            ArtEntry.Placed("rainbow_tree", 2, 2, () =>
                RoundTree(Red, Orange, Sun, Lime, Sky, Lilac).Add(Rainbow(), (0, 0, .55), scale: .5)
            ),
            ArtEntry.Placed("diamond_tree", 2, 2, DiamondTree),
            ArtEntry.Placed("season_tree", 2, 2, SeasonTree),
        ];

    static ArtEntry Plant(string key, Func<Model> build) => ArtEntry.Placed(key, 1, 1, build);

    /// <summary>
    /// The with expression copies the entry that Plant returns and sets Sway on the copy; the key,
    /// size and builder stay as Plant gave them.
    /// </summary>
    static ArtEntry Swaying(string key, Func<Model> build) => Plant(key, build) with { Sway = Breeze };

    /// <summary>
    /// Returns a new model on each call, so a caller such as Tulips can go on adding to it without
    /// touching another plant's lawn.
    /// </summary>
    static Model Lawn() => new Model().Dome(default, .45, .05, Paint.Mottle(Lime, Leaf, 8));

    /// <summary>
    /// The leaf tufts sit at y .5, the top of the box, and break up its flat edge. The blossoms sit
    /// at z -.25, half its depth, so they show on the face. Resize the box and both rows must move.
    /// </summary>
    static Model Hedge() =>
        new Model()
            .Box(default, (.96, .5, .5), Paint.Mottle(Forest, Leaf, 9), .18)
            .AddAt(Line(3, (-.3, .5, 0), (.3, .5, 0)), Foliage(.17, Leaf, null, 0))
            .AddAt(Line(2, (-.2, .32, -.25), (.2, .32, -.25)), Blossom(.07, Snow, Sun));

    static Model Tulips()
    {
        var bed = Lawn();
        // One colour for each of the seven spots from Disc below; raise that count without adding
        // colours and colours[i] runs past the end.
        uint[] colours = [Red, Coral, Sun, Lilac, Red, Blush, Orange];
        foreach (var (i, at) in Disc(7, .34).Index())
        {
            var head = at + (0, .3 + .1 * Noise(i), 0);
            // Steps of 80 degrees turn the seven leaves to 0, 80, 160, 240, 320, 40 and 120, so no
            // two point the same way. The petals are added at head, so they follow the stem's
            // height.
            bed.Limb(at, head, .014, Leaf)
                .Add(Blade(.24, Leaf, .3), at, yaw: i * 80, pitch: -60)
                .Egg(head + (0, .05, 0), (.06, .08, .06), colours[i])
                .AddAround(3, new Model().Egg((0, .09, .035), (.035, .05, .02), colours[i]), head);
        }
        return bed;
    }

    static Model LavenderPot()
    {
        var pot = Pot(Terracotta).Scaled((1.3, 1.1, 1.3));
        foreach (var (i, at) in Disc(9, .17, .34).Index())
        {
            // Scaling by 1.8 spreads the stems outwards but also lifts them: a start height of .34
            // becomes .612, and the added .36 puts the tip at .972 before noise.
            var tip = at * 1.8 + (0, .36 + .14 * Noise(i), 0);
            pot.Limb(at, tip, .012, Sage).Egg(tip + (0, .07, 0), (.035, .09, .035), Paint.Dots(Lilac, Plum, 30));
        }
        return pot.Add(Rosette(6, .18, 20, Sage, Sage), (0, .34, 0));
    }

    /// <summary>
    /// The three balls overlap a little along the stem: .62 with radius .25 reaches .87, and the
    /// next starts at 1.02 - .19 = .83. The last ring, at .84, covers that joint, so the heights
    /// and radii need to change together.
    /// </summary>
    static Model Topiary() =>
        Pot(Cream)
            .Scaled((1.3, 1.2, 1.3))
            .Ring((0, .3, 0), .21, .03, Gold)
            .Limb((0, .3, 0), (0, 1.2, 0), .035, DarkWood)
            .Add(Foliage(.25, Forest, null, 0), (0, .62, 0))
            .Add(Foliage(.19, Forest, null, 0), (0, 1.02, 0))
            .Add(Foliage(.12, Forest, Blossom(.05, Coral), 5), (0, 1.3, 0))
            .Ring((0, .84, 0), .05, .02, Paint.Shiny(Coral));

    /// <summary>
    /// Each side flower sits just over the end of its arm: the left arm stops at .7 and is .085
    /// thick, which gives the flower's .79. Move an arm and its flower has to follow.
    /// </summary>
    static Model Cactus()
    {
        var green = Paint.Stripes(0x6BB85A, 0x88CC6E, Axis.Around, 8);
        return new Model()
            .Dome(default, .42, .08, Sand)
            .Cylinder(default, .14, .9, green, .14)
            .Pipe([(0, .4, 0), (-.26, .42, 0), (-.26, .7, 0)], .085, green)
            .Pipe([(0, .55, 0), (.24, .57, 0), (.24, .78, 0)], .075, green)
            .Add(Blossom(.09, Coral, Sun), (0, .92, 0))
            .Add(Blossom(.06, Blush, Sun), (-.26, .79, 0))
            .Add(Boulder(.1, Pebble, 2), (.25, 0, -.25));
    }

    /// <summary>A short shaggy trunk with round, pleated fans on long stalks.</summary>
    static Model FanPalm()
    {
        (double X, double Y)[] outline =
        [
            (0, 0),
            .. Enumerable
                .Range(0, 15)
                .Select(i => (Angle: -85 + i * 170 / 14.0, Reach: i % 2 == 0 ? .42 : .35))
                .Select(tip => (tip.Reach * Sine(tip.Angle), tip.Reach * Cosine(tip.Angle))),
        ];
        var palm = new Model()
            .Cone(default, .13, .09, .55, Paint.Planks(DarkWood, Axis.Y, 12))
            .Add(Tuft(Forest, .3), (.22, 0, -.22));
        for (var i = 0; i < 7; i++)
        {
            // Dividing by 7.0 keeps the fraction; whole-number division would give 51 instead of
            // 51.43 for the second stalk and leave an uneven gap at the end.
            var yaw = i * 360 / 7.0 + 10;
            var tip = Polar(.3, yaw, .85 + .1 * Noise(i));
            // The outline starts at (0, 0), then runs through fifteen rim points from -85 to 85
            // degrees whose reach alternates between .42 and .35, which makes the pleats. Since
            // the hub is the origin, placing the cutout at tip joins it to the stalk's end.
            palm.Limb((0, .52, 0), tip, .018, Olive)
                .Add(
                    new Model().Cutout(default, outline, .03, i % 2 == 0 ? Leaf : Lime, .012),
                    tip,
                    yaw + 180,
                    pitch: 68
                );
        }
        return palm;
    }

    static Model RoseArch()
    {
        var frame = Paint.Planks(Snow, Axis.Y, 6);
        var arch = new Model();
        foreach (var side in BothSides)
            arch.Box((0, 0, side * .7), (.16, 1.5, .16), frame, .04).Add(Bush(Red, .2), (0, 0, side * .7));
        // The same points shape the pipe and place the roses, so the flowers stay on the frame
        // when the curve changes. Both ends are at 1.45, inside the posts, which are 1.5 high.
        var bow = Bend((0, 1.45, -.7), (0, 2.2, 0), (0, 1.45, .7), 8);
        arch.Pipe(bow, .06, frame);
        // Leaf colour changes with every second point and blossom colour with every third, so the
        // pattern repeats after six points.
        foreach (var (i, at) in bow.Index())
            arch.Add(Foliage(.13, i % 2 == 0 ? Leaf : Forest, Blossom(.06, i % 3 == 0 ? Blush : Red), 3), at);
        return arch;
    }

    static Model Bonsai()
    {
        // The trunk's end and the side branch's end each carry a leaf pad centred slightly higher,
        // for example .6 under .66, so moving an end means moving its pad.
        var trunk = new Model().Pipe(Bend((0, .16, 0), (-.2, .4, 0), (.12, .6, 0), 5), .045, DarkWood, .025);
        return new Model()
            .Box(default, (.62, .14, .42), Paint.Shiny(Teal), .04)
            .Box((0, .12, 0), (.54, .03, .34), Soil)
            .Add(trunk)
            .Limb((-.1, .44, 0), (-.3, .52, 0), .022, DarkWood)
            .Egg((.12, .66, 0), (.2, .08, .17), Paint.Mottle(Forest, Leaf))
            .Egg((-.3, .55, 0), (.15, .06, .12), Paint.Mottle(Forest, Leaf))
            .Egg((.22, .44, -.05), (.12, .05, .1), Paint.Mottle(Forest, Leaf))
            .Add(Boulder(.06, Pebble), (.2, .13, -.1));
    }

    /// <summary>A low tree that spreads in three boughs, each under a flat cloud of blossom, over a bed of fallen petals.</summary>
    static Model CherryTree()
    {
        var bark = Paint.Planks(Cocoa, Axis.Y, 6);
        var tree = new Model()
            .Cylinder(default, .82, .03, Paint.Dots(Lime, Blush, 9))
            .Cone(default, .2, .12, .3, bark)
            .Pipe(Bend((0, .2, 0), (.08, .55, 0), (0, .8, 0), 3), .12, bark, .1);
        // The middle point lies on the straight line from (0, .75, 0) to the tip, because .4 of
        // .75 is the added .3: tip (-.5, 1.25, .2) gives (-.3, 1.05, .12). Change the start height
        // alone and the boughs will bend.
        foreach (var (i, tip) in new Xyz[] { (-.5, 1.25, .2), (.45, 1.35, .3), (.05, 1.45, -.45) }.Index())
            tree.Pipe(Bend((0, .75, 0), tip * .6 + (0, .3, 0), tip, 3), .07, bark, .04)
                .Add(Foliage(.46, 0xFFB7CB, Blossom(.1, Snow, Coral), 7).Scaled((1, .62, 1)), tip + (0, .15, 0));
        return tree.Add(Foliage(.4, 0xFFA3BE, Blossom(.1, Snow, Coral), 6).Scaled((1, .7, 1)), (0, 1.7, 0))
            .Add(Props.Lantern(), (.55, 0, -.55), scale: 1.4);
    }

    static Model FlowerCart()
    {
        var cart = new Model()
            .Box((0, .32, 0), (.66, .4, 1.2), Paint.Planks(Teal, Axis.Y, 5), .05)
            .Box((0, .7, 0), (.7, .05, 1.25), Snow, .02)
            .Limb((.2, .5, .6), (.25, .7, .95), .03, DarkWood)
            .Limb((-.2, .5, .6), (-.25, .7, .95), .03, DarkWood)
            .Limb((.25, .7, .95), (-.25, .7, .95), .03, DarkWood)
            .Box((0, 0, -.5), (.08, .32, .08), DarkWood);
        // The wheel centre is at .24, equal to the radius, so the wheels touch the ground.
        foreach (var side in BothSides)
            cart.Add(Props.Wheel(.24, DarkWood), (side * .36, .24, .2), yaw: 90);
        uint[] blooms = [Coral, Sun, Lilac, Snow, Red, Blush];
        // Each of the three spots takes two colours, i * 2 and i * 2 + 1, which uses indices 0 to
        // 5 once each. A fourth spot would need two more colours.
        foreach (var (i, at) in Line(3, (0, .72, -.38), (0, .72, .38)).Index())
            cart.Add(Bush(blooms[i * 2], .2), at + (-.14, 0, 0)).Add(Bush(blooms[i * 2 + 1], .2), at + (.14, 0, 0));
        return cart;
    }

    static Model SwingTree()
    {
        // Wrapping the tree in an outer model applies the .9 scale to the tree alone; the bar and
        // seat added later keep their own measures.
        var tree = new Model().Add(Wilderness.ShadeTree(Leaf, null), scale: .9);
        // The ropes start at 1.28, inside the bar at 1.3, and end at .42, inside the board that
        // spans .38 to .44, so no gap shows at either end.
        var seat = new Model()
            .Limb((-.2, 1.28, -.65), (-.2, .42, -.6), .012, Straw)
            .Limb((.2, 1.28, -.65), (.2, .42, -.6), .012, Straw)
            .Box((0, .38, -.6), (.56, .06, .22), Paint.Planks(Coral, Axis.X, 4), .02);
        return tree.Limb((-.3, 1.3, -.65), (.35, 1.3, -.65), .05, DarkWood).Add(seat).Add(Tuft(Lime), (.6, 0, -.5));
    }

    /// <summary>
    /// The first colour goes to the large middle crown and the rest to a ring of smaller ones. At
    /// least one colour is needed, as colours[0] is read without a check.
    /// </summary>
    static Model RoundTree(params uint[] colours)
    {
        var tree = new Model()
            .Cone(default, .22, .12, .25, DarkWood)
            .Pipe(Bend((0, .1, 0), (.1, .7, 0), (0, 1.3, 0), 3), .13, DarkWood, .09)
            .Add(Foliage(.62, colours[0]), (0, 1.7, 0));
        foreach (var (i, at) in Circle(colours.Length - 1, .5, 1.55, 20).Index())
            tree.Add(Foliage(.36, colours[i + 1]), at);
        return tree;
    }

    static Model Rainbow()
    {
        uint[] bands = [Red, Orange, Sun, Lime, Sky, Lilac];
        var bow = new Model();
        // Each band starts .08 further in than the last. With a pipe radius of .05 neighbours
        // overlap at the feet, and the sixth band stands at x -.5 and .5.
        foreach (var (i, colour) in bands.Index())
            bow.Pipe(Bend((-.9 + i * .08, 0, 0), (0, 1.6 - i * .16, 0), (.9 - i * .08, 0, 0), 9), .05, colour);
        return bow;
    }

    static Model DiamondTree()
    {
        var gem = CommonIcons.Diamond().Scaled((.2, .2, .2));
        var tree = new Model()
            .Cone(default, .24, .13, .25, Paint.Shiny(Mauve))
            .Pipe(Bend((0, .1, 0), (-.1, .7, 0), (0, 1.3, 0), 3), .13, Paint.Shiny(Mauve), .09)
            .Add(Foliage(.7, 0x7FD9F0, gem, 12), (0, 1.75, 0))
            .Add(Foliage(.4, 0xA7E6F7, gem, 4), (-.55, 1.5, .1))
            .Add(Foliage(.4, 0xA7E6F7, gem, 4), (.5, 1.45, -.2))
            .AddAt([(.4, 0, -.5), (-.5, 0, -.3)], gem);
        // The side crown reaches .55 + .4 = .95 from the middle; the .88 scale brings that to
        // about .84, inside the half width of a 2 by 2 entry.
        return new Model().Add(tree, scale: .88);
    }

    static Model SeasonTree()
    {
        var fir = new Model().Cylinder(default, .12, .4, DarkWood);
        uint[] baubles = [Red, Sun, Sky, Coral, Lilac];
        for (var tier = 0; tier < 4; tier++)
        {
            // The tiers have radii .85, .67, .49 and .31 and start .45 apart, while each cone is
            // .62 high, so each one sinks .17 into the next. The last ends at 2.27, where the star
            // is set.
            var radius = .85 - tier * .18;
            var y = .3 + tier * .45;
            fir.Cone((0, y, 0), radius, .08, .62, Paint.Mottle(Forest, Leaf, 6), .06);
            // Higher tiers carry fewer baubles, 6, 5, 4 and 3. Adding tier shifts the first
            // colour, and the remainder wraps the sixth bauble of the lowest ring back to Red.
            foreach (var (i, at) in Circle(6 - tier, radius * .82, y + .06, tier * 25).Index())
                fir.Ball(at, .07, Paint.Shiny(baubles[(i + tier) % baubles.Length]));
        }
        return fir.Add(CommonIcons.Star(Sun), (0, 2.25, 0), scale: .45)
            .Add(Props.Parcel(Coral), (.55, 0, -.6), scale: .55)
            .Add(Props.Parcel(Teal), (-.6, 0, -.45), scale: .45);
    }
}
