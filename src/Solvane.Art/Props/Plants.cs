/*
 * Builds leaves, flowers, potted plants, bamboo, palms and boulders out of simple solids chained
 * onto a Model. The small parts come first and the larger plants place them: Lotus goes into
 * LilyPad, Blossom into Bush through Foliage, Rosette into the potted fern, potted palm and
 * bamboo, and Frond into Palm. Builder calls change the model they are called on and hand a model
 * back, so loops can ignore the result while expressions chain it. Leaves are built reaching along
 * +z from their root, so yaw spreads them round the stem and a negative pitch raises them. No
 * state is kept between calls.
 */
namespace Solvane.Art;

/// <summary>Leaves, flowers and whole plants that many models share.</summary>
public static class Plants
{
    /// <summary>A pointed leaf that lies flat and reaches from the origin along +z.</summary>
    public static Model Blade(double length, Paint green, double width = .36)
    {
        // The width is a share of the length, so a leaf of length 1 at the default .36 reaches .18
        // to either side and keeps its shape at other sizes.
        var half = length * width / 2;
        // The outline runs up the right edge to the tip and back down the left, drawn upright in x
        // and y. The pitch of 90 then lays it flat, so that +y becomes +z.
        return new Model().Cutout(
            default,
            [
                (0, 0),
                (half * .75, length * .22),
                (half, length * .5),
                (half * .7, length * .77),
                (0, length),
                (-half * .7, length * .77),
                (-half, length * .5),
                (-half * .75, length * .22),
            ],
            length * .07,
            green,
            length * .035,
            pitch: 90
        );
    }

    /// <summary>Leaves that spring from one point, raised by the given angle and arching over at their tips.</summary>
    public static Model Rosette(
        int count,
        double length,
        double lift,
        uint green = Leaf,
        uint other = Lime,
        double width = .15
    )
    {
        var plant = new Model();
        for (var i = 0; i < count; i++)
        {
            // Colours alternate round the ring, so an odd count puts two leaves of the first
            // colour side by side where the ring closes: with 5, leaves 0 and 4 are both green.
            var colour = i % 2 == 0 ? green : other;
            // Two flattened eggs make one bent leaf. The outer one is hinged at half the length
            // and starts behind its hinge, so the two overlap and no gap opens where it tips down
            // by 36 degrees.
            var leaf = new Model()
                .Egg((0, 0, length * .33), (length * width, length * .035, length * .38), colour)
                .Add(
                    new Model().Egg((0, 0, length * .22), (length * width, length * .035, length * .32), colour),
                    (0, 0, length * .5),
                    pitch: 36
                );
            // A negative pitch raises a leaf, and the remainder staggers neighbours in three
            // steps: a lift of 46 gives pitches of -46, -40 and -34 before repeating.
            plant.Add(leaf, yaw: i * 360.0 / count, pitch: -lift + i % 3 * 6);
        }
        return plant;
    }

    /// <summary>A flower that faces upward.</summary>
    public static Model Blossom(double radius, Paint petal, uint heart = Sun, int petals = 5) =>
        new Model()
            .AddAround(
                petals,
                new Model().Add(
                    new Model().Egg((0, 0, radius * .55), (radius * 1.9 / petals, radius * .15, radius * .48), petal),
                    pitch: -14
                )
            )
            .Ball((0, radius * .1, 0), radius * .24, heart);

    /// <summary>
    /// Two rings of petals round a yellow ball: a low outer one of 8, and a steeper, paler inner
    /// one of 6.
    /// </summary>
    public static Model Lotus(double radius, uint petal = Coral)
    {
        // The egg's centre and its half length are both .52 of the radius, so its root lies on the
        // origin and the tilt swings the petal about that root.
        Model Petals(double lift, uint colour) =>
            new Model().Add(
                new Model().Egg((0, 0, radius * .52), (radius * .27, radius * .1, radius * .52), colour),
                pitch: -lift
            );
        // The inner petals stand 60 degrees apart against 45 for the outer ones, and start 20
        // degrees round so that the first two don't line up.
        return new Model()
            .AddAround(8, Petals(20, petal))
            .AddAround(6, Petals(52, Lighter(petal, .4)), start: 20)
            .Ball((0, radius * .25, 0), radius * .2, Sun);
    }

    /// <summary>
    /// A lotus of radius .13 spreads its lower petals to about .127, which leaves a rim of the .17
    /// pad showing round it.
    /// </summary>
    public static Model LilyPad(uint petal = Coral) =>
        new Model().Cylinder(default, .17, .02, Lime).Add(Lotus(.13, petal), (0, .03, 0));

    /// <summary>
    /// Six tapering blades fan out from a small base. Spread, thickness and length all follow the
    /// height, so a taller tuft keeps its proportions.
    /// </summary>
    public static Model Tuft(uint green = Leaf, double height = .25)
    {
        var tuft = new Model();
        // The points serve as blade tips, and each root sits at a quarter of its tip's sideways
        // offset, which makes the blades lean outwards. The noise shortens a whole tip vector, so
        // a shorter blade also leans out less far.
        foreach (var (i, tip) in Disc(6, height * .6, height).Index())
            tuft.Limb(
                (tip.X * .25, .02, tip.Z * .25),
                tip * (1 - Noise(i) * .3),
                height * .11,
                i % 2 == 0 ? green : Lighter(green, .2),
                height * .03
            );
        return tuft;
    }

    /// <summary>A ball of foliage, dotted with flowers or fruit when given one.</summary>
    public static Model Foliage(double radius, uint green, Model? dotted = null, int count = 9)
    {
        // A solid core fills the middle, so that no gaps show between the puffs set round it.
        var crown = new Model().Ball(default, radius * .86, green);
        // Puffs grow lighter with height, which gives the crown a lit top. One at .66 of the
        // radius takes .91 of the light colour, while one at -.25 or lower keeps the plain green.
        foreach (var (i, at) in Cap(15, default, radius * .66, -.45).Index())
            crown.Ball(
                at,
                radius * (.34 + .08 * Noise(i)),
                Mix(
                    green,
                    green is Leaf or Forest ? Mix(green, Lime, .6) : Lighter(green, .25),
                    Math.Clamp(at.Y / radius + .25, 0, 1)
                )
            );
        // Without a dotted model the count is 0, so the body isn't reached and the null is never
        // used. Yaw turns a flower towards its side of the crown, then pitch tips it outwards: 72
        // degrees at mid height, about 6 at the very top. Dividing by 1.03 for points at 1.02 of
        // the radius keeps the cosine below 1, where Acos would otherwise give NaN.
        foreach (var at in Cap(dotted is null ? 0 : count, default, radius * 1.02, -.15))
            crown.Add(
                dotted!,
                at,
                double.RadiansToDegrees(Math.Atan2(at.X, at.Z)),
                double.RadiansToDegrees(Math.Acos(at.Y / radius / 1.03)) * .8
            );
        return crown;
    }

    /// <summary>
    /// Without a bloom colour the bush is plain foliage. Flowers in Sun get an orange heart, since
    /// a pale yellow one would hardly show. The crown is raised by .72 of its radius while its core
    /// measures .86, so it sinks slightly into the ground instead of balancing on a point.
    /// </summary>
    public static Model Bush(uint? bloom = null, double radius = .4, uint green = Leaf) =>
        new Model().Add(
            Foliage(
                radius,
                green,
                bloom is { } colour ? Blossom(.085, colour, colour == Sun ? Orange : Butter) : null,
                11
            ),
            (0, radius * .72, 0)
        );

    /// <summary>
    /// The soil ends at .31, just above the top of the clay at .3, and the potted plants are placed
    /// at about that height. Change the pot's height and their offsets must follow.
    /// </summary>
    public static Model Pot(uint clay = Terracotta) =>
        new Model()
            .Cone(default, .14, .2, .3, clay)
            .Ring((0, .3, 0), .19, .035, Lighter(clay, .15))
            .Cylinder((0, .27, 0), .17, .04, Soil);

    /// <summary>
    /// The second rosette is steeper and turned by 30 degrees, so it fills the middle and shows
    /// between the outer leaves.
    /// </summary>
    public static Model PottedFern(uint clay = Terracotta) =>
        Pot(clay).Add(Rosette(7, .4, 46), (0, .3, 0)).Add(Rosette(5, .42, 74), (0, .3, 0), yaw: 30);

    /// <summary>
    /// The bush's radius of .4 shrinks to .24 here, a little more than the pot's .2, so the foliage
    /// spills over the rim.
    /// </summary>
    public static Model PottedFlowers(uint bloom, uint clay = Cream) =>
        Pot(clay).Add(Bush(bloom), (0, .28, 0), scale: .6);

    /// <summary>
    /// Both rosettes sit at .8, where the trunk ends, so a longer trunk needs all three heights
    /// changed together.
    /// </summary>
    public static Model PottedPalm(uint clay = Cream) =>
        Pot(clay)
            .Limb((0, .3, 0), (0, .8, 0), .04, Paint.Planks(Wood, Axis.Y, 10))
            .Add(Rosette(7, .46, 22), (0, .8, 0))
            .Add(Rosette(5, .42, 60), (0, .8, 0), yaw: 25);

    /// <summary>
    /// The cast drops the fraction, giving one bush for each whole .25 of width: a box 1 wide asks
    /// for 4, between -.35 and .35. The .15 inset holds the foliage back from the ends.
    /// </summary>
    public static Model FlowerBox(double width, uint bloom, uint box = Wood) =>
        new Model()
            .Box(default, (width, .18, .26), box)
            .AddAt(
                Line((int)(width / .25), (-width / 2 + .15, .12, 0), (width / 2 - .15, .12, 0)),
                new Model().Add(Foliage(.4, Leaf, Blossom(.17, bloom), 5), (0, .3, 0)),
                .4
            );

    public static Model BambooClump(int canes = 5, double height = 1.6)
    {
        var clump = new Model();
        foreach (var (i, at) in Disc(canes, .17).Index())
        {
            // The top lies half as far out again as the foot, so canes lean away from the middle,
            // and the noise varies their heights.
            var top = at * 1.5 + (0, height * (.7 + .3 * Noise(i)), 0);
            // Leaves sit at the tip and about two thirds of the way up the same line as the cane,
            // so they stay on it however it leans. The yaw grows with the index to keep canes from
            // looking alike.
            clump
                .Rod(at, top, .04, Paint.Planks(0xA9D160, Axis.Y, 3.5))
                .Add(Rosette(3, .3, 25), top, i * 70)
                .Add(Rosette(2, .26, 20), at + (top - at) * .66, i * 50 + 40);
        }
        return clump;
    }

    /// <summary>A coconut palm whose trunk curves towards +x.</summary>
    public static Model Palm(double height = 2.7, double lean = .4, uint green = Leaf, bool hasNuts = true)
    {
        // The middle point stands straight above the root, so the trunk leaves the ground upright
        // and bends later. The number of steps follows the height: 2.7 / .26 is cut to 10.
        var spine = Bend(default, (0, height * .55, 0), (lean, height, 0), (int)(height / .26));
        var palm = new Model().Cone(default, .22, .14, .16, 0xC58650);
        for (var i = 1; i < spine.Length; i++)
        {
            // The trunk thins towards the crown, from nearly .15 down to just above .1.
            var girth = double.Lerp(.15, .1, (double)i / spine.Length);
            var step = spine[i] - spine[i - 1];
            // Each piece is wider at its top than at its foot, which gives the trunk its ringed
            // look, and is .03 longer than its step to overlap the next. It is built upright and
            // rolled to follow the step; roll alone is enough because the spine stays in the plane
            // of x and y.
            palm.Add(
                new Model().Cone(
                    default,
                    girth * .84,
                    girth * 1.08,
                    step.Vector.Length() + .03,
                    i % 2 == 0 ? Wood : 0xC98C55
                ),
                spine[i - 1],
                roll: -double.RadiansToDegrees(Math.Atan2(step.X, step.Y))
            );
        }
        // Fronds grow more slowly than the trunk: a height of 2.7 gives a reach of about 1.34.
        var reach = .75 + height * .22;
        // The main crown has eight fronds 45 degrees apart, raised by 26, 19 or 12 degrees in
        // turn.
        for (var i = 0; i < 8; i++)
            palm.Add(Frond(reach, i % 2 == 0 ? green : Mix(green, Lime, .25)), spine[^1], i * 45 + 10, -26 + i % 3 * 7);
        // Four shorter, paler and steeper fronds close the top of the crown.
        for (var i = 0; i < 4; i++)
            palm.Add(Frond(reach * .72, Mix(green, Lime, .55)), spine[^1], i * 90 + 30, -58);
        // The nuts ring the end of the spine, .14 below it, so they move with the palm's height
        // and lean.
        return hasNuts
            ? palm.AddAt(
                Circle(3, .15, start: 200).Select(at => at + spine[^1] - (0, .14, 0)),
                new Model().Ball(default, .115, DarkWood)
            )
            : palm;
    }

    /// <summary>A rounded boulder with a few flat faces.</summary>
    public static Model Boulder(double radius, uint colour = Stone, int seed = 0) =>
        new Model().Add(
            new Model().Cone(
                (0, -radius * .1, 0),
                radius * .9,
                radius * .58,
                radius * 1.15,
                Paint.Mottle(colour, Lighter(colour, .25), 3 / radius),
                radius * .28,
                5 + seed % 2
            ),
            yaw: seed * 47,
            pitch: 4 + 5 * Noise(seed)
        );

    /// <summary>A feathered palm leaf that arches along +z.</summary>
    static Model Frond(double length, uint green)
    {
        // The rib rises a little and then falls well below its root, which makes the arch.
        var rib = Bend(default, (0, length * .12, length * .62), (0, -length * .36, length), 7);
        var frond = new Model();
        for (var i = 1; i < rib.Length; i++)
        {
            var step = rib[i] - rib[i - 1];
            // A positive pitch tips +z downwards, so the sign of Y is turned round: a step that
            // falls as far as it advances gives 45 degrees, and a rising one gives a negative
            // angle.
            var droop = double.RadiansToDegrees(Math.Atan2(-step.Y, step.Z));
            // The sine makes leaflets longest near the middle: about .17 of the length at the
            // first step, .25 at the fourth and .22 at the sixth.
            var size = length * (.12 + .13 * Sine(i * 21));
            var leaflet = new Model().Add(
                new Model().Egg((0, 0, size * .6), (size * .27, size * .08, size * .8), Mix(green, Lime, i * .03)),
                yaw: 54 - i * 5,
                pitch: 14
            );
            // One leaflet is built and mirrored to the other side of the rib, then the pair is
            // tilted along its step. Their yaw shrinks with the index, so they fold towards the
            // tip.
            frond.Add(new Model().AddPair(leaflet), rib[i - 1] + step * .4, pitch: droop);
        }
        // The rib is drawn through every other point up to index 6, so the curve above must yield
        // at least seven.
        return frond.Pipe([rib[0], rib[2], rib[4], rib[6]], .025, Lighter(green, .2), .015);
    }
}
