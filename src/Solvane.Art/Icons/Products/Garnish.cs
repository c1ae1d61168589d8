/*
 * Builds the small ingredient models that ProductIcons sets beside a product. Each is made around
 * its own origin, close to the ground, since the caller moves it sideways and forwards but not up.
 * Leaves and flowers come from the shared builders in Plants, the cut fruit from Vessels.Slice,
 * and the rest from plain shapes. Some also serve as parts of a product: chamomile and eucalyptus
 * are scaled down to become the heads of a bundle, and two socks make up a product of their own.
 */
using static Solvane.Art.Plants;

namespace Solvane.Art;

/// <summary>What a product is made of, as a small thing beside it: it tells two bottles of one colour apart.</summary>
static class Garnish
{
    public static Model LeafBlade(uint green = Palette.Leaf) => Blade(.3, green).Scaled((1, 1, 1));

    /// <summary>
    /// Two blades turned to opposite sides. The colour passed in reaches only the larger one; the
    /// smaller stays lime, so even a terracotta pair keeps a fresh leaf.
    /// </summary>
    public static Model Leaves(uint green = Palette.Leaf) =>
        new Model().Add(Blade(.28, green), yaw: -30).Add(Blade(.24, Lime), yaw: 40);

    /// <summary>
    /// Pass another heart when the petals are themselves Sun, as the golden scrub does with Orange,
    /// or the middle would blend into the petals.
    /// </summary>
    public static Model Flower(uint petal, uint heart = Sun, int petals = 5) => Blossom(.16, petal, heart, petals);

    /// <summary>
    /// The five outer petals are centred .08 from the middle and are .04 deep each way, so they
    /// reach .12 and stand .03 proud of the ball of radius .09.
    /// </summary>
    public static Model Rose() =>
        new Model()
            .Ball((0, .08, 0), .09, Paint.Shiny(Red))
            .AddAround(5, new Model().Egg((0, .06, .08), (.07, .06, .04), Paint.Shiny(Brick)))
            .Add(Blade(.16, Palette.Leaf), (0, 0, .06));

    public static Model Chamomile() => Blossom(.15, Snow, Sun, 9);

    public static Model LavenderSprig() =>
        new Model()
            .Limb(default, (0, .32, 0), .012, Sage)
            .AddAt(Line(5, (0, .18, 0), (0, .34, 0)), new Model().Egg(default, (.03, .025, .03), Plum));

    public static Model LemonFruit() =>
        new Model().Egg((0, .09, 0), (.1, .09, .13), Paint.Shiny(0xFFE23F)).Add(Blade(.1, Palette.Leaf), (0, .15, .05));

    /// <summary>
    /// The slice is made lying flat, so it is tipped up by 70 degrees to show its face and then
    /// lifted, as half of it would otherwise sink below the ground.
    /// </summary>
    public static Model LemonSlice() => new Model().Add(Vessels.Slice(0xFFF08A, 0xFFD23F), pitch: 70, at: (0, .12, 0));

    public static Model MintSprig() => Rosette(4, .16, 30, Lime, Palette.Leaf, .3);

    public static Model GingerRoot() =>
        new Model()
            .Egg((0, .05, 0), (.12, .05, .06), Paint.Mottle(Straw, Sand, 4))
            .Egg((.1, .07, .04), (.06, .045, .045), Paint.Mottle(Straw, Sand, 4))
            .Egg((-.08, .07, -.03), (.05, .04, .04), Paint.Mottle(Straw, Sand, 4));

    public static Model Vanilla() =>
        new Model()
            .Limb((-.16, .02, 0), (.16, .04, .03), .02, Cocoa)
            .Limb((-.14, .05, .05), (.17, .06, .08), .018, DarkWood)
            .Add(Blossom(.08, Butter, Sun), (0, .07, -.05));

    /// <summary>
    /// The class name is needed: a bare Lotus would find this very method, which takes no
    /// arguments, before the one in Plants.
    /// </summary>
    public static Model Lotus() => Plants.Lotus(.18, Coral);

    /// <summary>
    /// The knots at .12 and .24 cut the cane of .36 into three equal lengths. Their radius of .037
    /// is a little more than the cane's .035, which keeps them visible.
    /// </summary>
    public static Model BambooCane() =>
        new Model()
            .Limb(default, (0, .36, 0), .035, Palette.Bamboo)
            .AddAt([(0, .12, 0), (0, .24, 0)], new Model().Ring(default, .037, .01, Olive))
            .Add(Blade(.16, Lime), (0, .3, 0), yaw: 60, pitch: -20);

    /// <summary>
    /// The lift matches the tilt: a disc of radius .15 tipped by 60 degrees reaches .15 × sin 60°,
    /// about .13, below its middle, so its lower edge comes to rest on the ground.
    /// </summary>
    public static Model Cucumber() =>
        new Model().Add(Vessels.Slice(0xC8EFA0, Palette.Leaf), pitch: 60, at: (0, .13, 0));

    /// <summary>
    /// One thread leaning outwards is repeated around the middle; the yellow ball covers the point
    /// where the five meet.
    /// </summary>
    public static Model Saffron() =>
        new Model().AddAround(5, new Model().Limb(default, (0, .18, .06), .012, Red)).Ball((0, .02, 0), .03, Sun);

    public static Model Almonds() =>
        new Model()
            .Egg((0, .05, 0), (.06, .045, .1), Paint.Shiny(0xC08552))
            .Egg((.07, .05, .05), (.055, .04, .09), Paint.Shiny(0xB0774A));

    public static Model Apricot() =>
        new Model().Ball((0, .1, 0), .1, Paint.Shiny(Orange)).Add(Blade(.1, Palette.Leaf), (0, .18, 0));

    /// <summary>
    /// A leaf is centred .05 from the stem and is .05 long each way, so its inner tip just touches
    /// the stem.
    /// </summary>
    public static Model Eucalyptus() =>
        new Model()
            .Limb(default, (0, .34, 0), .01, Sage)
            .AddAt(Line(4, (0, .06, 0), (0, .3, 0)), new Model().Egg((.05, 0, 0), (.05, .012, .04), Sage));

    public static Model ClayLump() => new Model().Egg((0, .06, 0), (.12, .06, .1), Paint.Mottle(0xC9765A, 0xB8684E, 3));

    public static Model Salt() =>
        new Model().AddAt(
            [(-.05, 0, 0), (.05, 0, .03), (0, 0, -.05)],
            new Model().Box(default, (.07, .07, .07), Paint.Shiny(Snow), .015)
        );

    /// <summary>
    /// Six florets on a ring of radius .07 lie .07 apart, exactly twice their radius of .035, so
    /// neighbours just touch. The seventh, appended in the middle, sits .02 higher and rounds the
    /// cluster.
    /// </summary>
    public static Model Elderflower() =>
        new Model()
            .AddAt(Circle(6, .07, .03).Append((0, .05, 0)), new Model().Ball(default, .035, Snow))
            .Ball((0, 0, 0), .02, Sage);

    public static Model Sunflower() => Blossom(.17, Sun, Cocoa, 11);

    public static Model Calendula() => Blossom(.15, Orange, Copper, 10);

    public static Model Aloe() => Rosette(5, .22, 55, Sage, Palette.Leaf, .14);

    public static Model Horsetail() =>
        new Model()
            .Limb(default, (0, .34, 0), .015, Forest)
            .AddAt(Line(3, (0, .1, 0), (0, .3, 0)), new Model().Ring(default, .04, .008, Lime));

    public static Model Bubbles() =>
        new Model().AddAt(
            [(0, .05, 0), (.08, .14, .02), (-.05, .2, -.02)],
            new Model().Ball(default, .05, Paint.Shiny(Ice))
        );

    public static Model SugarCubes() =>
        new Model()
            .Box((0, 0, 0), (.1, .1, .1), Paint.Shiny(Snow), .02)
            .Box((.1, 0, .04), (.09, .09, .09), Paint.Shiny(Butter), .02);

    /// <summary>
    /// The toe points to positive z and starts inside the leg, which hides the seam. The result is
    /// a new model, so a caller may add a second sock to it to make a pair.
    /// </summary>
    public static Model Sock(uint wool) =>
        new Model()
            .Box((0, 0, 0), (.12, .22, .1), Paint.Stripes(wool, Snow, Axis.Y, 3), .04)
            .Egg((0, .03, .08), (.06, .05, .1), wool);
}
