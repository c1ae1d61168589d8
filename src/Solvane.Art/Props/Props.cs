/*
 * Builds small props such as candles, bottles, towels, containers and lanterns, along with looping
 * steam and bubbles. Most are fixed stacks of solids, in which a part starts slightly inside the
 * one below so that joints stay closed. Toiletries picks from Flask, Bottle and Jar to fill a row,
 * and TowelRolls and Candles repeat their single forms. Steam and Bubbles keep no state: they work
 * out positions and sizes from the phase they are given, so the caller drives the movement by
 * building them again.
 */
namespace Solvane.Art;

/// <summary>Small things that many models share, each standing on its origin and sized for a person 1.3 units tall.</summary>
public static partial class Props
{
    /// <summary>
    /// The flame is placed from the wax height and reaches .005 into it, so it stays attached at
    /// any height.
    /// </summary>
    public static Model Candle(uint wax = Cream, double height = .18) =>
        new Model().Cylinder(default, .07, height, wax, .02).Egg((0, height + .055, 0), (.032, .06, .032), Flame);

    /// <summary>
    /// Heights of .26, .18 and .11 keep the three from looking like copies.
    /// </summary>
    public static Model Candles(uint wax = Cream) =>
        new Model()
            .Add(Candle(wax, .26), (.02, 0, .09))
            .Add(Candle(wax), (-.12, 0, -.03))
            .Add(Candle(wax, .11), (.08, 0, -.1));

    /// <summary>A round flask with a cork.</summary>
    public static Model Flask(uint liquid) =>
        new Model()
            .Ball((0, .12, 0), .12, Paint.Shiny(liquid))
            .Cylinder((0, .2, 0), .042, .1, Paint.Shiny(liquid), .01)
            .Ring((0, .3, 0), .042, .014, Gold)
            .Cylinder((0, .3, 0), .034, .06, Wood, .012)
            .Ring((0, .125, 0), .105, .022, Cream);

    /// <summary>A tall labelled bottle.</summary>
    public static Model Bottle(uint liquid, uint cap = Cream) =>
        new Model()
            .Cylinder(default, .075, .26, Paint.Shiny(liquid))
            .Cylinder((0, .07, 0), .078, .11, Cream, .005)
            .Cylinder((0, .25, 0), .038, .09, Paint.Shiny(cap), .015);

    /// <summary>
    /// The label is only .003 wider than the jar, enough to lie in front of its surface. The lid
    /// begins just below the jar's top and so covers the edge.
    /// </summary>
    public static Model Jar(uint lid) =>
        new Model()
            .Cylinder(default, .115, .14, Paint.Shiny(Cream))
            .Cylinder((0, .04, 0), .118, .055, Lighter(lid, .5), .005)
            .Cylinder((0, .135, 0), .125, .055, Paint.Shiny(lid), .02);

    /// <summary>Bottles, flasks and jars in a row along x.</summary>
    public static Model Toiletries(double length, params uint[] colours)
    {
        var row = new Model();
        // The extra one counts the far end of the row: a length of 1 gives 3 + 1 = 4 things, and
        // one shorter than .27 gives a single thing.
        foreach (var (i, at) in Line((int)(length / .27) + 1, (-length / 2, 0, 0), (length / 2, 0, 0)).Index())
        {
            // Colours go round independently of the shapes, so three colours over four shapes
            // repeat only after twelve things. At least one colour is needed, since a remainder by
            // zero throws.
            var colour = colours[i % colours.Length];
            // Shapes follow a cycle of four: flask, bottle, jar, then a bottle at .8 of the size,
            // so the two bottles differ.
            row.Add(
                (i % 4) switch
                {
                    0 => Flask(colour),
                    2 => Jar(colour),
                    _ => Bottle(colour),
                },
                at,
                scale: i % 4 == 3 ? .8 : 1
            );
        }
        return row;
    }

    /// <summary>
    /// The roll lies along z with its centre .09 up and a radius of .095, so it rests on the ground
    /// with a sliver sunk in. The rings running outwards, with a darker second colour, suggest
    /// wound cloth on its ends.
    /// </summary>
    public static Model TowelRoll(uint colour) =>
        new Model().Rod(
            (0, .09, -.19),
            (0, .09, .19),
            .095,
            Paint.Planks(colour, Axis.Outward, 30) with
            {
                Other = Darker(colour, .14),
            },
            .035
        );

    /// <summary>
    /// The lower rolls stand one radius to each side and just touch. The third, .16 higher, settles
    /// into the groove between them, overlapping each by about .004.
    /// </summary>
    public static Model TowelRolls(uint colour, uint other = Snow) =>
        new Model()
            .Add(TowelRoll(other), (-.095, 0, 0))
            .Add(TowelRoll(other), (.095, 0, 0))
            .Add(TowelRoll(colour), (0, .16, 0));

    /// <summary>
    /// Layers are .08 thick but only .075 apart, so they press together. The middle one sits .01 to
    /// the side to look hand-folded.
    /// </summary>
    public static Model TowelStack(uint colour) =>
        new Model()
            .Box(default, (.38, .08, .3), Snow, .04)
            .Box((.01, .075, 0), (.37, .08, .3), colour, .04)
            .Box((0, .15, 0), (.35, .08, .28), Snow, .04);

    /// <summary>
    /// Each stone is smaller than the one below and dips about .015 or .01 into it. The lighter
    /// middle one sets them apart.
    /// </summary>
    public static Model Pebbles(uint colour = Basalt) =>
        new Model()
            .Egg((0, .06, 0), (.19, .07, .16), Paint.Shiny(colour))
            .Egg((0, .17, 0), (.14, .055, .12), Paint.Shiny(Lighter(colour, .2)))
            .Egg((0, .26, 0), (.09, .045, .08), Paint.Shiny(colour));

    /// <summary>
    /// The filling ends at .23, below the rim at .28. The upper hoop is wider than the lower
    /// because the wall spreads from .16 to .2; move a hoop and its radius must follow.
    /// </summary>
    public static Model Bucket(Paint filling) =>
        new Model()
            .Tube(default, .16, .2, .28, .035, Paint.Planks(Wood, Axis.Around, 12))
            .Cylinder((0, .18, 0), .17, .05, filling, .01)
            .Ring((0, .08, 0), .168, .014, Slate)
            .Ring((0, .22, 0), .188, .014, Slate);

    public static Model Barrel(uint wood = Wood)
    {
        var staves = Paint.Planks(wood, Axis.Around, 14);
        // The barrel is two cones, the second upside down, meeting at the widest radius of .27
        // with an overlap of .02. Equal hoops fit because they sit at nearly the same distance
        // from the middle.
        return new Model()
            .Cone(default, .22, .27, .31, staves, .02)
            .Cone((0, .29, 0), .27, .22, .31, staves, .02)
            .Cylinder((0, .58, 0), .19, .025, Paint.Planks(PaleWood, Axis.X, 9))
            .Ring((0, .14, 0), .24, .018, Slate)
            .Ring((0, .46, 0), .24, .018, Slate);
    }

    /// <summary>
    /// Plank density is divided by the size, so a crate shows the same number of boards at any
    /// size: 6 per unit at .5, 3 at 1. The corner posts stand out beyond the panels and above them.
    /// </summary>
    public static Model Crate(double size = .5) =>
        new Model()
            .Box(default, (size * .94, size * .9, size * .94), Paint.Planks(PaleWood, Axis.Y, 3 / size), .02)
            .AddAt(
                Corners(size * .43, 0, size * .43),
                new Model().Box(default, (size * .16, size * .94, size * .16), Wood, .015)
            );

    /// <summary>A basket heaped with round things.</summary>
    public static Model Basket(Paint produce) =>
        new Model()
            .Cone(default, .19, .26, .22, Paint.Planks(Straw, Axis.Y, 16))
            .Ring((0, .22, 0), .25, .03, Wood)
            .AddAt(Cap(9, (0, .15, 0), .19, .35), new Model().Ball(default, .08, produce));

    /// <summary>
    /// The bag reaches .03 below the origin, which makes it look heavy and settled rather than
    /// balanced on a point.
    /// </summary>
    public static Model Sack(Paint filling) =>
        new Model()
            .Egg((0, .19, 0), (.23, .22, .23), Linen)
            .Ring((0, .35, 0), .16, .05, Sand)
            .Dome((0, .34, 0), .16, .12, filling);

    /// <summary>
    /// The bands are slightly larger than the box, by .01 at each side and .015 on top, so they
    /// show on its surface instead of being buried.
    /// </summary>
    public static Model Parcel(uint paper) =>
        new Model()
            .Box(default, (.7, .55, .7), paper, .06)
            .Box(default, (.08, .565, .72), Wood)
            .Box(default, (.72, .565, .08), Wood);

    /// <summary>
    /// A loop is a short tube, centred on the origin before it is laid on its side, so it turns
    /// about its middle. It is then flattened, and only after that moved and rolled; scaling later
    /// would stretch the offset too. The pair mirrors both loop and tail.
    /// </summary>
    public static Model Bow(Paint ribbon) =>
        new Model()
            .Ball((0, .07, 0), .09, ribbon)
            .AddPair(
                new Model()
                    .Add(
                        new Model()
                            .Add(new Model().Tube((0, -.09, 0), .16, .16, .18, .05, ribbon), pitch: 90)
                            .Scaled((1.25, .8, 1)),
                        (.21, .16, 0),
                        roll: 24
                    )
                    .Add(new Model().Box((0, 0, -.2), (.13, .03, .36), ribbon), yaw: -28)
            );

    /// <summary>
    /// The posts stand on the corners of the light, so they frame it, and reach .05 into the roof.
    /// </summary>
    public static Model Lantern(uint frame = DarkWood) =>
        new Model()
            .Box(default, (.2, .04, .2), frame, .01)
            .Box((0, .03, 0), (.15, .2, .15), Lamplight, .02)
            .Taper((0, .22, 0), (.24, .09, .24), (.05, .05), frame, .01)
            .AddAt(Corners(.075, 0, .075), new Model().Box(default, (.03, .24, .03), frame));

    /// <summary>
    /// The cup grips the last .05 of the shaft. The flame's rounded foot starts inside the cup,
    /// whose top is at 1.25.
    /// </summary>
    public static Model Torch() =>
        new Model()
            .Cylinder(default, .04, 1.1, Paint.Planks(Bamboo, Axis.Y, 4), .01)
            .Cone((0, 1.05, 0), .05, .11, .2, Paint.Planks(Wood, Axis.Around, 10))
            .Limb((0, 1.3, 0), (0, 1.45, 0), .07, Flame, .015);

    public static Model Wheel(double radius, Paint rim, int spokes = 6)
    {
        // The ring is pitched upright and the hub runs along z, so the wheel faces the front. It
        // is centred on the origin, not standing on it, and can be rolled about its hub.
        var wheel = new Model()
            .Ring(default, radius, radius * .12, rim, pitch: 90)
            .Rod((0, 0, -radius * .2), (0, 0, radius * .2), radius * .2, Gold);
        // A spoke reaches from the hub up to the rim and is rolled into place: 6 spokes stand 60
        // degrees apart.
        for (var i = 0; i < spokes; i++)
            wheel.Add(new Model().Limb(default, (0, radius, 0), radius * .07, rim), roll: i * 360.0 / spokes);
        return wheel;
    }

    public static Model LifeRing() =>
        new Model().Add(new Model().Ring(default, .2, .07, Paint.Stripes(Snow, Red, Axis.Around, 4)), pitch: 90);

    /// <summary>Puffs that rise, swell and vanish once in a loop.</summary>
    public static Model Steam(double phase, double height = .7, uint colour = Snow, int puffs = 3)
    {
        var steam = new Model();
        var puff = new Model()
            .Ball(default, .12, new Paint(colour, Glow: .5f))
            .Ball((.09, -.04, -.06), .085, new Paint(colour, Glow: .5f))
            .Ball((-.08, -.04, .06), .075, new Paint(colour, Glow: .5f));
        for (var i = 0; i < puffs; i++)
        {
            // Ages are spread evenly: at phase .5 three puffs are at about .17, .5 and .83. At
            // phase 1 each has the age the next one had at phase 0, so the loop closes without a
            // jump.
            var age = (phase + i) / puffs;
            // Scale is 0 at ages 0 and 1, which hides the oldest puff's return to the bottom. The
            // power of 1.2 delays the fullest size to an age of about .56.
            steam.Add(puff, (Swing(age) * .06, age * height, -Swing(age) * .06), scale: Sine(Math.Pow(age, 1.2) * 180));
        }
        return steam;
    }

    /// <summary>Bubbles that drift up from a disc and shrink away.</summary>
    public static Model Bubbles(double phase, double radius, double height, uint colour = Ice, int count = 7)
    {
        var bubbles = new Model();
        foreach (var (i, at) in Disc(count, radius).Index())
        {
            // The noise gives each bubble its own start, and the remainder brings it back to the
            // bottom after the top. The phase should not be negative, because the remainder would
            // keep its sign.
            var age = (phase + Noise(i)) % 1;
            // Size falls to 0 at both ends of the rise, so the return to the bottom isn't seen.
            // The square root makes bubbles swell early and stay large: at a twelfth of the way
            // one already has half its full size.
            bubbles.Ball(
                at + (0, age * height, 0),
                (.045 + .045 * Noise(i, 1)) * Math.Sqrt(Sine(age * 180)),
                new Paint(colour, Gloss: .8f, Glow: .3f)
            );
        }
        return bubbles;
    }

    /// <summary>A round pool's surface, with rings on it.</summary>
    public static Paint Ripples(uint water = Water) =>
        (Paint.Planks(water, Axis.Outward, 3.2) with { Other = Lighter(water, .5), Glow = .25f }).Polished();
}
