/*
 * Builds the fruit trees, the salt pan, the clay pit, the closed orchard plot and the icons of
 * what they yield. Growing turns an entry's state into a growth from 0 to 1, or null for a spent
 * patch, and calls the build function with it; a locked patch gets its own empty look. Tree wraps
 * Growing for the four fruit trees, while SaltPan and ClayPit take the growth directly and get
 * Cracks added when spent. TreeTop repeats the tree's measurements so that other code can place
 * things above it, and Tree takes its scale from there.
 */
using static Solvane.Art.Plants;

namespace Solvane.Art;

/// <summary>Fruit trees, salt pans and clay pits: empty, in four stages, and spent.</summary>
sealed class Orchard : IArtFamily
{
    /// <summary>
    /// Ripe is both the last stage and the divisor that turns a stage into growth. TreeTop holds
    /// its own copy of the 3, and the two must stay equal for heights to match the drawn trees.
    /// </summary>
    const int Stages = 4,
        Ripe = Stages - 1;

    /// <summary>
    /// The salt pan and clay pit look the same when empty and when spent except for the cracks,
    /// which are added only if the build function gets null. The empty function calls the same
    /// builder with null and leaves them out.
    /// </summary>
    public IEnumerable<ArtEntry> Entries =>
        [
            ArtEntry.Placed("TreePlaceHolder", 2, 2, () =>
                TreeBed().Cylinder((0, .1, 0), .22, .02, Darker(Soil, .4)).Add(Spade(), (.35, .05, .2), roll: -14)
            ) with
            {
                Turning = Turning.Fixed,
            },
            Tree("LemonTree", Leaf, Snow, new Model().Egg(default, (.1, .13, .1), Paint.Shiny(0xFFE23F))),
            Tree("ElderTree", Forest, Butter, new Model().AddAt(Disc(7, .14), new Model().Ball(default, .06, Snow))),
            Tree(
                "AlmondTree",
                0x5FA85F,
                Blush,
                new Model().Egg(default, (.085, .12, .07), Wood).Add(Blossom(.1, Blush, Coral), (.13, 0, .05))
            ),
            Tree("ApricotTree", Leaf, Coral, new Model().Ball(default, .115, Paint.Fade(Orange, Brick, Axis.X, .3))),
            Growing(
                "SeaSalt",
                growth => SaltPan(growth).Add(growth is null ? Cracks(Sand) : new()),
                () => SaltPan(null)
            ),
            Growing(
                "MineralClay",
                growth => ClayPit(growth).Add(growth is null ? Cracks(0xB07A5C) : new()),
                () => ClayPit(null)
            ),
            ArtEntry.Placed("orchard_patch", 4, 10, () => new Model().Add(ClosedPatch(), default, scale: .97)) with
            {
                Turning = Turning.Fixed,
            },
            ArtEntry.Icon("lemon", () => Fruit(Lemon(), Leaf)),
            ArtEntry.Icon("elderflower", () =>
                new Model()
                    .AddAt(Disc(9, .28), new Model().Add(Blossom(.12, Snow, Butter), pitch: -60))
                    .Limb((0, -.35, 0), (0, 0, 0), .03, Leaf)
            ),
            ArtEntry.Icon("almond", () =>
                new Model().AddAround(3, new Model().Add(Almond(), (0, 0, .16), yaw: 20, pitch: -25))
            ),
            ArtEntry.Icon("apricot", () => Fruit(Apricot(), 0x5FA85F)),
            ArtEntry.Icon("sea_salt", SaltHeap),
            ArtEntry.Icon("mineral_clay", ClayHeap),
            ArtEntry.Icon("sapling", () =>
                new Model()
                    .Cone(default, .3, .22, .18, Terracotta)
                    .Limb((0, .15, 0), (0, .6, 0), .03, DarkWood)
                    .Add(Foliage(.28, Leaf, null, 6), (0, .7, 0))
            ),
        ];

    /// <summary>Brambles and a little padlocked gate over a part of the orchard that is not open yet.</summary>
    static Model ClosedPatch()
    {
        // The ground fills nearly the whole 4 by 10 plot, and the entry then shrinks everything to
        // .97.
        var patch = new Model().Box(default, (3.8, .06, 9.8), Paint.Mottle(0x7A9E4A, 0x5F8A3C, 12));
        // Nine rows, 1.075 apart. The left bush changes colour on every second row and the right
        // one on every third, so the pairing repeats only after six rows and the hedge looks less
        // regular.
        foreach (var (i, at) in Line(9, (0, 0, -4.3), (0, 0, 4.3)).Index())
            patch
                .Add(Foliage(.55, i % 2 == 0 ? Forest : Sage, Blossom(.07, Blush), 6), at + (-1.1, .35, 0), scale: .9)
                .Add(Foliage(.6, i % 3 == 0 ? Sage : Forest, null, 6), at + (1.05, .4, .2), scale: .95)
                .Add(Foliage(.45, Forest, Blossom(.06, Snow), 5), at + (0, .3, .25), scale: .8);
        // The gate is modelled facing along Z and turned by 90 degrees, so that it faces out over
        // the long side, just beyond the fence at -1.9.
        return patch
            .Box((-1.9, 0, 0), (.12, .5, 9.6), Paint.Planks(Wood, Axis.Z, 18))
            .Add(
                new Model()
                    .Box(default, (.5, .6, .08), Paint.Planks(PaleWood, Axis.X, 3), .05)
                    .Limb((0, -.6, 0), (0, 0, 0), .04, DarkWood),
                (-2.05, .9, 0),
                yaw: 90
            );
    }

    /// <summary>
    /// Makes a new model on each call, which Fruit relies on, since it adds the stalk and leaf to
    /// the very model it is given. The lemon on the tree is a separate, smaller model in Entries
    /// with the same main colour, so a change of colour belongs in both places.
    /// </summary>
    static Model Lemon() =>
        new Model().Egg(default, (.3, .38, .3), Paint.Shiny(0xFFE23F)).Ball((0, .38, 0), .06, 0xE8C82A);

    /// <summary>
    /// Uses the same paint as the fruit on the apricot tree, which is written out again in Entries
    /// at about a third of the size.
    /// </summary>
    static Model Apricot() => new Model().Ball(default, .34, Paint.Fade(Orange, Brick, Axis.X, .3));

    static Model Almond() => new Model().Egg(default, (.16, .26, .11), Paint.Mottle(Wood, DarkWood, 6));

    /// <summary>A fruit with a leaf at its stalk.</summary>
    static Model Fruit(Model fruit, uint green) =>
        fruit.Limb((0, .3, 0), (.04, .46, 0), .025, DarkWood).Egg((.17, .46, 0), (.16, .03, .08), green);

    /// <summary>
    /// The salt cone starts at .12, below the bowl's rim at .22, and is slightly narrower than the
    /// bowl, so it seems to fill it and not to float on top.
    /// </summary>
    static Model SaltHeap() =>
        new Model()
            .Bowl(default, .42, .22, Paint.Planks(0xC9A988, Axis.Around, 10))
            .Cone((0, .12, 0), .4, .06, .3, new Paint(Snow, Gloss: .5f, Glow: .2f), .05)
            .AddAt(Circle(5, .2, .2), new Model().Box(default, (.1, .1, .1), Paint.Shiny(Ice), .015));

    /// <summary>
    /// A glazed bowl heaped over its rim with soft, wet clay and a spatula resting in it: rounded all
    /// over, so that it is never taken for the storage's bricks.
    /// </summary>
    static Model ClayHeap() =>
        new Model()
            .Bowl(default, .42, .24, Paint.Shiny(Mix(Teal, Snow, .3)))
            .Ring((0, .24, 0), .42, .035, Paint.Shiny(DeepTeal))
            .Dome((0, .2, 0), .4, .26, WetClay)
            .Egg((.1, .4, -.08), (.2, .1, .17), WetClay)
            .Egg((-.14, .36, -.14), (.13, .07, .11), WetClay)
            .Limb((-.14, .4, .1), (-.52, .66, .3), .032, PaleWood)
            .Egg((-.08, .4, .06), (.11, .03, .08), Paint.Shiny(Lighter(ClayColour, .1)));

    /// <summary>
    /// The base for WetClay and for the lighter, shiny highlights laid over it, so that both shift
    /// together when it changes.
    /// </summary>
    const uint ClayColour = 0xB98062;

    /// <summary>
    /// One paint shared by the icon's heap and the lumps in the pit, so the item looks like what
    /// was dug.
    /// </summary>
    static readonly Paint WetClay = Paint.Mottle(ClayColour, 0xA66C50, 4) with { Gloss = .35f };

    /// <summary>Three soft lumps slumped together, the fresh clay of a pit.</summary>
    static Model ClayLumps() =>
        new Model()
            .Egg((0, .12, 0), (.3, .2, .26), WetClay)
            .Egg((-.06, .2, -.1), (.12, .05, .1), Paint.Shiny(Lighter(ClayColour, .1)))
            .Egg((-.17, .07, .13), (.17, .11, .14), WetClay)
            .Egg((.06, .26, -.03), (.16, .1, .14), WetClay);

    /// <param name="build">For a growth from 0 to 1, or none when spent.</param>
    /// <param name="empty">The patch before anything is planted; the spent look when left out.</param>
    static ArtEntry Growing(string key, Func<double?, Model> build, Func<Model>? empty = null) =>
        ArtEntry.Placed(key, 2, 2, state =>
            state.IsLocked && empty != null
                ? empty()
                : build(state.IsDead || state.IsLocked ? null : (double)(state.Stage ?? Ripe) / Ripe)
        ) with
        {
            Variants = [.. ArtVariant.Stages(Stages), ArtVariant.Dead],
            Turning = Turning.Fixed,
        };

    /// <summary>
    /// Trunk and limbs are common to all looks; growth decides what is put on them. Petal colour is
    /// seen in stage 2 only, and the fruit only when ripe.
    /// </summary>
    static ArtEntry Tree(string key, uint green, uint petal, Model fruit) =>
        Growing(
            key,
            growth =>
            {
                // The limbs start at 100 degrees, and so do the side clumps of leaves further
                // down; the two must turn together. The limbs end at a height of 1.4, just under
                // the 1.45 that TreeTop gives for a bare tree.
                var tree = new Model()
                    .Cone(default, .2, .12, .2, DarkWood)
                    .Limb(default, (0, 1.2, 0), .12, DarkWood, .08)
                    .AddAround(
                        3,
                        new Model()
                            .Pipe([(0, .65, 0), (0, 1.05, .35), (0, 1.4, .45)], .07, DarkWood, .03)
                            .Limb((0, 1.05, .35), (.25, 1.2, .55), .035, DarkWood),
                        start: 100
                    );
                // A spent tree has no leaves and keeps its full size, as there is no growth to
                // scale it by.
                if (growth is not { } grown)
                    return TreeBed().Add(tree.Faded(.3)).AddAt(Disc(6, .6, .13), Blade(.16, Straw));
                // The exact comparison works because growth is the stage divided by Ripe, and 3 /
                // 3.0 is exactly 1. Stage 2 gives about .67 and so blossoms; stages 0 and 1 give 0
                // and .33 and get null, plain leaves.
                var dotted =
                    grown == 1 ? fruit
                    : grown > .5 ? Blossom(.09, petal)
                    : null;
                // The crown sits at 1.75 with a size of .62, together 2.37, which is CrownTop in
                // TreeTop. Moving or resizing it means changing that constant too.
                tree.Add(Foliage(.62, green, dotted, 8), (0, 1.75, 0))
                    .AddAround(3, new Model().Add(Foliage(.46, green, dotted, 6), (0, 1.3, .43)), start: 100);
                // The scale covers the tree but not the bed, which stays the same size through all
                // stages. The lift of .05 is the Bed constant in TreeTop.
                return TreeBed().Add(tree, (0, .05, 0), scale: TreeTop.Scale(grown));
            },
            empty: () => TreeBed().Cylinder((0, .1, 0), .22, .02, Darker(Soil, .4))
        );

    static Model TreeBed() =>
        new Model()
            .Cone(default, .78, .66, .11, Paint.Mottle(0x7A4C33, Soil, 9))
            .AddAround(15, new Model().Egg((0, .04, .79), (.15, .09, .1), Paint.Mottle(Linen, Stone, 8)));

    /// <summary>
    /// Stands upright with the blade at its origin, so callers place it by the blade and lean it
    /// with a roll.
    /// </summary>
    static Model Spade() =>
        new Model()
            .Box(default, (.18, .22, .03), Steel)
            .Limb((0, .2, 0), (0, .7, 0), .022, Wood)
            .Ring((0, .76, 0), .06, .018, Wood, pitch: 90);

    /// <summary>Dry cracks and a few clods: the pit is spent and wants its tool.</summary>
    static Model Cracks(uint ground)
    {
        // Cracks lie at a height of .1, equal to the clay floor's thickness and above the salt
        // pan's .08, so one drawing serves both. The clods darken one by one, from .15 to .31.
        var cracks = new Model();
        foreach (var (i, at) in Circle(5, .42, .1, 20).Index())
            cracks
                .Limb(at * .2 + (0, .1, 0), at + (0, .1, 0), .012, Darker(ground, .45))
                .Egg(at * .7 + (0, .12, 0), (.07, .04, .06), Darker(ground, .15 + i * .04));
        return cracks;
    }

    static Model SaltPan(double? growth)
    {
        // As growth goes from 0 to 1 the floor's first colour turns from water to blush, and the
        // second gains snow from .3 up to 1. With null the pan is dry, unpolished sand.
        var floor = growth is { } dried
            ? Paint.Mottle(Mix(Water, Blush, dried), Mix(Water, Snow, .3 + dried * .7), 5).Polished()
            : Paint.Mottle(Sand, Linen);
        var pan = new Model()
            .Box(default, (1.75, .08, 1.75), floor)
            .AddAround(4, new Model().Box((0, 0, .87), (1.86, .16, .13), Paint.Planks(0xC9A988, Axis.X, 2)))
            .Limb((.75, .12, -.3), (.85, .9, .5), .022, Wood)
            .Box((.72, .08, -.34), (.36, .1, .04), Wood);
        // Heaps grow with the stage and differ a little in size: 1.1, .98 and .86 when ripe, about
        // .37, .33 and .29 in stage 1. Null counts as 0 here, so an empty or spent pan has none.
        foreach (var (i, at) in Circle(3, .4, .06, 45).Index())
            pan.Add(
                new Model()
                    .Cone(default, .36, .04, .42, new Paint(Snow, Gloss: .5f, Glow: .2f), .05)
                    .AddAt(
                        Circle(4, .34, start: i * 30),
                        new Model().Box(default, (.1, .1, .1), Paint.Shiny(Ice), .015)
                    ),
                at,
                scale: (growth ?? 0) * (1.1 - i * .12)
            );
        return pan;
    }

    static Model ClayPit(double? growth)
    {
        // Null gives dry, tiled ground, and any growth, even 0, gives wet mud. The mud borrows the
        // ripple paint, with its second colour replaced and its glow set to 0.
        var mud = growth is null
            ? Paint.Tiles(0xD9AE8C, Soil, 3)
            : Props.Ripples(Clay) with
            {
                Other = Lighter(Clay, .15),
                Glow = 0,
            };
        var pit = new Model()
            .Cylinder(default, .75, .1, mud)
            .AddAround(10, new Model().Egg((0, .07, .76), (.27, .16, .17), Paint.Mottle(0xB98468, 0xD6A283, 7)))
            .Add(Spade(), (.6, .1, .45), roll: -12);
        // Sizes are 1.15, 1 and .85 when ripe, and zero for null or stage 0. The yaw of 50 degrees
        // per lump keeps the three from looking like copies.
        foreach (var (i, at) in Circle(3, .3, .08, 45).Index())
            pit.Add(
                new Model().Egg((0, .06, 0), (.26, .12, .2), WetClay).Egg((.13, .05, .1), (.14, .08, .12), WetClay),
                at,
                yaw: i * 50,
                scale: (growth ?? 0) * (1.15 - i * .15)
            );
        return pit;
    }
}

/// <summary>How tall a fruit tree stands in each of its looks, for what floats over it.</summary>
public static class TreeTop
{
    /// <summary>
    /// Must equal the last stage in Orchard, because Above divides by it to get the same growth
    /// that the tree was drawn with.
    /// </summary>
    const int Ripe = 3;

    /// <summary>The crown's top above the stem's foot in a full-grown tree.</summary>
    const double CrownTop = 2.37;

    /// <summary>The bare limbs of a spent tree.</summary>
    const double BareTop = 1.45;

    /// <summary>The bed the tree stands in.</summary>
    const double Bed = .05;

    /// <summary>
    /// Used for drawing the tree and for Above alike, so the two cannot drift apart. Stages 0 to 3
    /// give .38, .59, .79 and 1; Above then returns about .95 for stage 0 and 2.42 for a ripe tree.
    /// </summary>
    internal static double Scale(double grown) => double.Lerp(.38, 1, grown);

    /// <summary>World units above the ground; the plain look is the ripe tree.</summary>
    public static float Above(string variant) =>
        (float)(
            Bed
            + (
                variant == ArtVariant.Dead
                    ? BareTop
                    : CrownTop * Scale(Math.Clamp(ArtVariant.StageOf(variant) ?? Ripe, 0, Ripe) / (double)Ripe)
            )
        );
}
