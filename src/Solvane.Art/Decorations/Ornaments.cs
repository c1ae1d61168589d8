/*
 * Lists the resort's ornaments as catalogue entries and builds the smaller ones; the other half of
 * the partial class holds the larger builders. Entries pairs a key and size with either an inline
 * lambda or a method of the class, and One and Long fill in the common sizes. The four entries
 * whose builders take a ModelState also get a Loop, because their look depends on the phase.
 * Builders return a model made for that call and share nothing but helpers and colours, so they
 * can run in any order.
 */
using static Solvane.Art.Plants;
using static Solvane.Art.Props;

namespace Solvane.Art;

/// <summary>Seats, lights, statues and water features that a player sets about the resort.</summary>
sealed partial class Ornaments : IArtFamily
{
    /// <summary>
    /// Benches are built along X, so they are turned by 90 to lie along Z, the longer side of a
    /// Long entry. An animated entry needs both a builder that takes ModelState and a Loop set
    /// through with.
    /// </summary>
    public IEnumerable<ArtEntry> Entries =>
        [
            Long("bench9", () => new Model().Add(Bench(Wood, 1.6), yaw: 90).Add(Tuft(Lime), (-.3, 0, .85))),
            One("tiki_torch", () =>
                new Model().Add(Torch(), scale: 1.1).Add(Tuft(), (.15, 0, -.15)).Add(Boulder(.1, Pebble), (-.2, 0, .2))
            ),
            One("parasol", () =>
                Parasol(Coral, .5, 1.35)
                    .Add(Stool(Teal, .3), (.15, 0, -.2), scale: .8)
                    .Add(TowelRoll(Sun), (-.25, 0, .2))
            ),
            Long("sun_lounger", () =>
                new Model()
                    .Add(Lounger(Teal), (0, 0, .05), yaw: 0, scale: 1.35)
                    .Add(TowelRoll(Coral), (0, .33, .4), scale: .8)
                    .Add(Bottle(Sun), (.35, 0, -.75), scale: .8)
            ),
            One("spa_stones", () =>
                new Model()
                    .Dome(default, .44, .05, Paint.Mottle(Sand, Linen, 6))
                    .Add(Pebbles(Basalt), (-.05, .03, .05), scale: 1.3)
                    .Add(Candle(Cream), (.26, .03, -.2))
                    .Add(Candle(Blush, .12), (.3, .03, .05))
                    .Add(Lotus(.12, Blush), (-.25, .05, -.25))
            ),
            One("stone_lantern", StoneLantern),
            One("pink_flamingo", Flamingo),
            One("bird_bath", BirdBath),
            Long("hammock", Hammock),
            One("surfboards", Surfboards),
            ArtEntry.Placed("tea_table", 2, 2, TeaTable),
            Long("pink_bench", () =>
                new Model().Add(Bench(Blush, 1.6), yaw: 90).Add(Cushion(Coral), (.05, .33, .3), scale: .8)
            ),
            One("sandcastle", Sandcastle),
            One("gong", Gong),
            ArtEntry.Placed("koi_pond", 3, 3, KoiPond) with
            {
                Loop = new(8, 2.4f),
            },
            ArtEntry.Placed("fire_pit", 2, 2, FirePit) with
            {
                Loop = new(6, .8f),
            },
            ArtEntry.Placed("zen_garden", 3, 3, ZenGarden),
            Long("luxurious_bench", LuxuriousBench),
            ArtEntry.Placed("elephant_statue", 2, 2, Elephant),
            ArtEntry.Placed("waterfall", 3, 3, Waterfall) with
            {
                Loop = new(8, 1.2f),
            },
            ArtEntry.Placed("small_fountain", 2, 2, Fountain) with
            {
                Loop = new(8, 1.2f),
            },
            One("romanSculpture", Bust),
            ArtEntry.Placed("well", 2, 2, Well),
            ArtEntry.Placed("lighthouse", 3, 3, Lighthouse),
            ArtEntry.Placed("small_pool", 3, 3, Pool),
            ArtEntry.Placed("stone_gazebo", 3, 3, Gazebo),
            ArtEntry.Placed("golden_statue", 2, 2, GoldenStatue),
            ArtEntry.Placed("snow_globe", 2, 2, SnowGlobe),
            One("holiday_boxes", HolidayBoxes),
            One("standing_bauble", StandingBauble),
            ArtEntry.Placed("sven_deco", 2, 2, Reindeer),
        ];

    static ArtEntry One(string key, Func<Model> build) => ArtEntry.Placed(key, 1, 1, build);

    static ArtEntry One(string key, Func<ModelState, Model> build) => ArtEntry.Placed(key, 1, 1, build);

    /// <summary>
    /// The 2 is the Z side, so a model passed here should be long in Z, as the hammock is with
    /// posts at -.88 and .88.
    /// </summary>
    static ArtEntry Long(string key, Func<Model> build) => ArtEntry.Placed(key, 1, 2, build);

    /// <summary>
    /// The parts are stacked without gaps, with tops at .1, .5, .58 and .84. The lit panel's face
    /// is at -.16, .01 in front of the stone box, and would be hidden if it were set further back.
    /// </summary>
    static Model StoneLantern() =>
        new Model()
            .Cylinder(default, .3, .1, Slate, .04, 6)
            .Cylinder((0, .1, 0), .1, .4, Stone, .03, 6)
            .Cylinder((0, .5, 0), .26, .08, Stone, .03, 6)
            .Box((0, .58, 0), (.3, .26, .3), Stone, .03)
            .Box((0, .62, -.13), (.16, .16, .06), Lamplight, .02)
            .Taper((0, .84, 0), (.52, .14, .52), (.1, .1), Slate, .04)
            .Ball((0, 1.02, 0), .06, Stone)
            .Add(Tuft(Lime, .2), (.3, 0, -.3));

    static Model Flamingo()
    {
        var pink = Paint.Shiny(0xFF8FB1);
        // One leg is straight and the other bends at a knee at .3; both end at (.02, .5, 0),
        // inside the body. The neck's last point is (0, .92, -.2), close to the head's centre, so
        // head, beak and eyes must move with it.
        return new Model()
            .Dome(default, .3, .04, Paint.Mottle(Lime, Leaf, 8))
            .Limb((.02, 0, 0), (.02, .5, 0), .016, Coral)
            .Limb((-.04, 0, .03), (-.02, .3, 0), .016, Coral)
            .Limb((-.02, .3, 0), (.02, .5, 0), .016, Coral)
            .Egg((0, .62, 0), (.14, .12, .24), pink)
            .Egg((0, .66, .2), (.09, .07, .1), 0xFF7DA3)
            .Pipe(Bend((0, .66, -.15), (0, 1.05, -.05), (0, .92, -.2), 5), .035, pink)
            .Ball((0, .94, -.22), .06, pink)
            .Limb((0, .92, -.27), (0, .86, -.34), .02, Ink, .01)
            .AddPair(new Model().Ball((.045, .96, -.24), .012, Ink));
    }

    static Model BirdBath()
    {
        // The bird is built about its own centre, so the yaw given below turns it on the spot.
        var bird = new Model()
            .Egg(default, (.06, .05, .09), Sky)
            .Ball((0, .06, -.07), .04, Sky)
            .Limb((0, .06, -.11), (0, .055, -.14), .01, Orange, .003);
        // The bird's height of .62 is the bowl's rim, .5 + .12. The water ends at .6, just below
        // that rim, and its glow is set on a copy of the paint.
        return new Model()
            .Cylinder(default, .2, .06, Stone)
            .Cone((0, .06, 0), .12, .07, .45, Pebble)
            .Bowl((0, .5, 0), .34, .12, Stone)
            .Cylinder((0, .58, 0), .29, .02, Paint.Shiny(Water) with { Glow = .15f }, .01)
            .Add(bird, (.28, .62, .05), yaw: 60)
            .Add(Tuft(), (-.25, 0, -.25));
    }

    static Model Hammock()
    {
        var hammock = new Model();
        foreach (var side in BothSides)
            hammock.Box((0, 0, side * .88), (.1, 1.1, .1), DarkWood, .03).Ball((0, 1.12, side * .88), .06, Wood);
        // These points are the centre line for the strips and also give the two cords their ends,
        // so cords and cloth stay joined if the curve changes.
        var sag = Bend((0, .9, -.8), (0, .05, 0), (0, .9, .8), 9);
        // The sine is 0 at the first and last point and 1 halfway, so the strips meet at both ends
        // and spread to their full x in the middle. They are .1 apart there with a radius of .055,
        // which closes the gaps.
        foreach (var (i, x) in new[] { -.2, -.1, 0, .1, .2 }.Index())
            hammock.Pipe(
                [.. sag.Select((at, j) => at + (x * Sine(j * 180.0 / (sag.Length - 1)), 0, 0))],
                .055,
                i % 2 == 0 ? Teal : Cream
            );
        return hammock
            .Limb((0, 1, -.86), sag[0], .012, Straw)
            .Limb((0, 1, .86), sag[^1], .012, Straw)
            .Add(TowelRoll(Sun), (.2, 0, -.5), scale: .8);
    }

    static Model Surfboards()
    {
        // The board stands on its tip at the origin, from 0 to 1.1, so the roll given by the
        // caller leans it about its foot. The stripe is pushed to z -.03 to show on the front.
        static Model Board(uint colour, uint stripe) =>
            new Model()
                .Egg((0, .55, 0), (.13, .55, .035), Paint.Shiny(colour))
                .Box((0, .2, -.03), (.04, .72, .01), stripe, .005);
        return new Model()
            .Dome(default, .44, .06, Sand)
            .Add(Board(Sky, Snow), (-.2, 0, .05), roll: 8)
            .Add(Board(Coral, Sun), (.02, 0, 0), roll: -4)
            .Add(Board(Sun, Teal), (.22, 0, .07), roll: -12)
            .Add(Boulder(.08, Pebble), (.3, 0, -.3));
    }

    static Model TeaTable()
    {
        var teapot = new Model()
            .Egg((0, .1, 0), (.12, .1, .12), Paint.Shiny(Snow))
            .Ball((0, .21, 0), .03, Coral)
            .Limb((-.1, .1, 0), (-.18, .16, 0), .022, Snow)
            .Ring((.12, .12, 0), .05, .015, Snow, pitch: 90);
        var cup = new Model().Cylinder(default, .05, .05, Paint.Shiny(Blush), .015);
        // The table top is at .3, which is the height given to the teapot and the cups; both are
        // built with their base at 0. The rug is 1.8 wide, inside the 2 by 2 size.
        var table = new Model()
            .Add(Rug(1.8, 1.8, Paint.Stripes(Mint, Cream, Axis.X, 5)))
            .Box((0, 0, 0), (.9, .3, .9), Paint.Planks(DarkWood, Axis.X, 6), .05)
            .Add(teapot, (0, .3, 0))
            .AddAt([(.25, .3, .2), (-.25, .3, -.2), (.25, .3, -.25)], cup);
        // A start angle of 45 puts the cushions off the table's corners, and alternating by index
        // gives opposite cushions the same colour.
        foreach (var (i, at) in Circle(4, .7, .02, 45).Index())
            table.Add(Cushion(i % 2 == 0 ? Coral : Sun), at, scale: .9);
        return table.Add(Lantern(), (-.75, 0, -.75), scale: 1.2);
    }

    static Model Sandcastle()
    {
        // This mottled paint is for the walls and towers; the plain Sand colour, which differs
        // only by its capital letter, is used for the ground and the bucket.
        var sand = Paint.Mottle(0xEBC783, Sand, 8);
        // The middle tower stands on the block's top at .26 and its roof on .26 + .22 = .48. The
        // pole starts at .6, inside that roof, which ends at .66.
        return new Model()
            .Dome(default, .46, .08, Sand)
            .Box(default, (.5, .26, .5), sand)
            .AddAt(
                Corners(.24, 0, .24),
                new Model().Cone(default, .11, .09, .38, sand).Cone((0, .38, 0), .1, .02, .12, sand)
            )
            .Cylinder((0, .26, 0), .15, .22, sand)
            .Cone((0, .48, 0), .15, .02, .18, sand)
            .Limb((0, .6, 0), (0, .85, 0), .01, Snow)
            .Cutout((.08, .8, 0), [(0, 0), (0, -.12), (.18, -.06)], .02, Coral, .005)
            .Box((0, 0, -.25), (.12, .12, .04), Soil, .04)
            .Add(Bucket(Sand), (-.35, 0, -.35), scale: .6);
    }

    static Model Gong()
    {
        var frame = Paint.Planks(Red, Axis.Y, 4);
        // The disc is a very short, thick rod along Z. Its radius of .32 only just clears the
        // posts, whose inner faces are at .38 - .045 = .335, so a larger gong needs a wider frame.
        // The ring and boss are set slightly forward so that they show on the disc's face.
        return new Model()
            .Box(default, (.9, .1, .34), DarkWood)
            .AddPair(new Model().Box((.38, 0, 0), (.09, 1.3, .09), frame, .03))
            .Box((0, 1.3, 0), (1, .1, .12), frame, .04)
            .Limb((-.15, 1.3, 0), (-.1, 1.02, 0), .01, Straw)
            .Limb((.15, 1.3, 0), (.1, 1.02, 0), .01, Straw)
            .Rod((0, .68, -.03), (0, .68, .03), .32, Gold, .03)
            .Ring((0, .68, -.035), .2, .02, Paint.Shiny(Orange), pitch: 90)
            .Ball((0, .68, -.04), .07, Paint.Shiny(Orange))
            .Limb((.35, .08, -.3), (.2, .3, -.25), .02, Wood)
            .Ball((.2, .3, -.25), .05, Coral);
    }
}
