/*
 * Draws two storage buildings that grow with their stage. Entries passes the stage, or 0 when
 * there is none, as a size from 0 to 2, and Storehouse or Glasshouse derives its measures from it
 * and adds parts at the larger sizes. Both build the house about the origin, then move it back by
 * .35 to make room for goods in front, and finish with a plinth of the same size at any stage.
 */
using static Solvane.Art.Architecture;
using static Solvane.Art.Plants;
using static Solvane.Art.Props;

namespace Solvane.Art;

/// <summary>The storehouse for products and the glasshouse for plants, each in three sizes.</summary>
sealed class Storages : IArtFamily
{
    /// <summary>
    /// Sets the number of variants, and Storehouse compares with it to find the last stage. The
    /// measures and the roof colours are worked out for three.
    /// </summary>
    const int Sizes = 3;

    public IEnumerable<ArtEntry> Entries =>
        [
            Building("ProductStorage", 4, 4, state => Storehouse(state.Stage ?? 0)) with
            {
                Variants = ArtVariant.Stages(Sizes),
            },
            Building("PlantStorage", 4, 4, state => Glasshouse(state.Stage ?? 0)) with
            {
                Variants = ArtVariant.Stages(Sizes),
            },
        ];

    static Model Storehouse(int size)
    {
        // From the first stage to the last, the width goes 2, 2.22, 2.44 and the height 1.3, 1.68,
        // 2.06.
        double width = 2 + size * .22,
            height = 1.3 + size * .38;
        var boards = Paint.Planks(size == Sizes - 1 ? Cream : Sky, Axis.Y, 5);
        // The right-hand leaf, from x = .01 to .51. AddPair below supplies the left one, which
        // leaves a gap of .02 between them.
        var leaf = new Model()
            .Box((.26, 0, 0), (.5, 1.05, .07), Paint.Planks(Wood, Axis.X, 8))
            .Rod((.06, .08, -.05), (.46, .97, -.05), .03, Snow)
            .Ball((.07, .55, -.06), .035, Gold);
        // The roof's depth of 2.26 less the .36 that GableRoof takes off is 1.9, the depth of the
        // walls, so the gable is flush with them. A window faces the front as built, so it is
        // turned by 90 degrees to look out of the side wall.
        var house = new Model()
            .Box(default, (width, height, 1.9), boards)
            .AddAt(Corners(width / 2 - .03, 0, .92), new Model().Box(default, (.13, height, .13), Snow))
            .Add(
                GableRoof(
                    width + .45,
                    2.26,
                    .85,
                    size == 0 ? Brick
                        : size == 1 ? Coral
                        : Blue,
                    boards
                ),
                (0, height - .12, 0)
            )
            .Box((0, 0, -.95), (1.18, 1.13, .06), Snow)
            .Add(new Model().AddPair(leaf), (0, 0, -.98))
            .Rod((0, height + .16, -1), (0, height + .16, -.9), .27, Snow)
            .Add(Flask(Lilac).Scaled((1, 1, .5)), (0, height - .05, -1.02), scale: 1.2)
            .AddPair(new Model().Add(Window(size > 0 ? Sun : null), (width / 2, .5, 0), yaw: -90));
        if (size > 0)
            house.Add(Awning(1.5, .35, Sun), (0, 1.38, -.96));
        // A turret at the last stage. Its box starts at height + .6, under the ridge at about
        // height + .73, so that it grows out of the roof, and ends at height + 1.1, where its own
        // roof begins.
        if (size > 1)
            house.Box((0, height + .6, .2), (.5, .5, .5), Snow).Add(HipRoof(.75, .75, .4, Sun), (0, height + 1.1, .2));
        // With the house moved back, its front wall is at z = -.6, and the goods stand between it
        // and the plinth's edge at -1.57.
        return new Model()
            .Add(house, (0, 0, .35))
            .Add(Crate().Add(Toiletries(.28, Coral, Teal), (0, .46, 0), scale: .8), (-1.05, 0, -1.1))
            .Add(Barrel(), (1.1, 0, -1.1))
            .Add(TowelStack(Coral), (.6, 0, -1.2), yaw: 20)
            .OnPlinth(3.14, 3.14, Paving(), Wood);
    }

    static Model Glasshouse(int size)
    {
        // The width and height grow by .25 a stage; the depth and the rise of the roof stay, so
        // the plinth still fits.
        double width = 1.9 + size * .25,
            height = 1.15 + size * .25,
            depth = 1.9,
            rise = .75;
        var glass = Paint.Fade(0x7FD6B8, 0xC9F3EE, Axis.Y, 1.2) with { Gloss = .6f, Glow = .25f };
        // The low brick base is .08 wider and deeper than the glass, so it covers the foot of the
        // panes. The roof narrows in width alone, to a ridge from front to back.
        var house = new Model()
            .Box(default, (width + .08, .35, depth + .08), Paint.Courses(Terracotta, Linen, 8))
            .Box(default, (width, height, depth), glass, .01)
            .Taper((0, height, 0), (width, rise, depth), (.02, depth), glass, .01)
            .Box((0, height - .04, 0), (width + .1, .08, depth + .1), Snow)
            .Limb((0, height + rise, -depth / 2), (0, height + rise, depth / 2), .06, Snow)
            .Add(Door(Leaf, .6, 1.05), (0, 0, -depth / 2 - .03))
            .Add(Blossom(.22, Coral), (0, height + .28, -depth / 2 - .03), pitch: -90);
        // Five ribs, .475 apart. One pipe goes up the wall, bends at the eave and ends at the
        // ridge, and AddPair completes the arch. It starts at .3, inside the brick base of .35, so
        // its end is hidden.
        foreach (var at in Line(5, (width / 2, 0, -depth / 2), (width / 2, 0, depth / 2)))
            house.AddPair(
                new Model().Pipe([at + (0, .3, 0), at + (0, height, 0), (0, height + rise, at.Z)], .04, Snow)
            );
        house.AddPair(
            new Model()
                .Box((width * .3, .3, -depth / 2), (.06, height - .3, .06), Snow)
                .Add(FlowerBox(1.6, size == 1 ? Lilac : Sun), (width / 2 + .14, .2, 0), yaw: 90)
        );
        // The glass turret starts .3 below the ridge because the roof falls away on both sides of
        // it. It ends at .2 above, and the dome sits at .18 so that they overlap. The dome's
        // radius is larger at both sizes, .44 over .36 and .61 over .52, which makes an eave.
        if (size > 0)
            house
                .Cylinder((0, height + rise - .3, .1), .2 + size * .16, .5, glass, sides: 8)
                .Dome(
                    (0, height + rise + .18, .1),
                    .27 + size * .17,
                    .2 + size * .16,
                    Paint.Planks(size > 1 ? Sun : Teal, Axis.Around, 8).Polished()
                );
        return new Model()
            .Add(house, (0, 0, .35))
            .Add(Basket(Lilac), (-1.1, 0, -1.1))
            .Add(Sack(Lime), (-.62, 0, -1.15), scale: .85)
            .Add(PottedFern(), (1.1, 0, -1.05))
            .Add(WateringCan(), (.6, 0, -1.2))
            .OnPlinth(3.14, 3.14, Decking(), Leaf);
    }

    /// <summary>
    /// The spout leans out to the left and widens from .025 to .04; the handle is a ring turned
    /// upright on the other side.
    /// </summary>
    static Model WateringCan() =>
        new Model()
            .Cone(default, .13, .11, .24, Paint.Shiny(Teal))
            .Limb((-.1, .06, 0), (-.27, .26, 0), .025, Teal, .04)
            .Ring((.12, .16, 0), .08, .018, Teal, pitch: 90);
}
