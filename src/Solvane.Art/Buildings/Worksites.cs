/*
 * Draws what a plot shows while its building is not ready, for plots from 1 by 1 to 8 by 8.
 * Entries makes a construction site that moves with the phase and a still present for each size,
 * while Neglected and Scaffolding work on a building or a plot that the caller names. Measures
 * follow the plot's sides, and heights mostly its shorter side, so that long plots do not grow
 * tall. The world camera looks towards positive x and z, so the sides at negative x and z are the
 * near ones; weeds and bunting go there, and rails go on the far sides.
 */
using static Solvane.Art.Props;

namespace Solvane.Art;

/// <summary>What stands on a plot before its building is ready: weeds, a construction site, and last a present to unwrap.</summary>
sealed class Worksites : IArtFamily
{
    const int LargestPlot = 8;

    /// <summary>
    /// Two entries for each of the 64 sizes, 128 in all. In the last test "or" joins the numbers of
    /// the pattern, so it reads as square and one of 1, 2, 3 or 5; that puts 8 entries on the
    /// sheets.
    /// </summary>
    public IEnumerable<ArtEntry> Entries =>
        from x in Enumerable.Range(1, LargestPlot)
        from z in Enumerable.Range(1, LargestPlot)
        from entry in new[]
        {
            ArtEntry.Placed(ArtKeys.Site(x, z), x, z, state => Site(x, z, state.Phase)) with
            {
                Loop = new(10, 2),
            },
            ArtEntry.Placed(ArtKeys.Wrap(x, z), x, z, () => Present(x, z)),
        }
        select entry with
        {
            Turning = Turning.Fixed,
            IsOnSheets = x == z && x is 1 or 2 or 3 or 5,
        };

    /// <summary>A building gone dusty, with weeds and fallen boards round it.</summary>
    public static Model Neglected(Model building, int width, int depth)
    {
        // Moving solids, such as the people and pennants of a building, are dropped before fading,
        // so a ruin is empty and still.
        var ruin = building.Where(solid => !solid.Moves).Faded(.45);
        double x = width / 2.0 - .4,
            z = depth / 2.0 - .4;
        // Places along the front and then the left edge, one per tile. Both lines start at the
        // same corner, and Skip(1) keeps it from getting two weeds: 3 by 2 gives 3 + 1 = 4.
        var edge = Line(width, (-x, 0, -z), (x, 0, -z)).Concat(Line(depth, (-x, 0, -z), (-x, 0, z)).Skip(1));
        foreach (var (i, at) in edge.Index())
        {
            var weed = (i % 4) switch
            {
                0 => Plants.Rosette(7, .42, 55, Forest, Olive),
                1 => new Model()
                    .Box((0, .2, 0), (.6, .05, .15), DarkWood)
                    .Add(new Model().Box((0, .25, 0), (.6, .05, .15), Wood), yaw: 50)
                    .Add(Plants.Boulder(.18)),
                2 => Plants.Tuft(Olive, .55),
                _ => Plants.Bush(null, .32, Forest),
            };
            // Four kinds take turns, and turning by 67 degrees a step keeps two of the same kind
            // from looking alike: numbers 0 and 4 stand at 0 and 268 degrees.
            ruin.Add(weed, at, yaw: i * 67);
        }
        return ruin;
    }

    /// <summary>Poles, boards and bunting round a plot.</summary>
    public static Model Scaffolding(int width, int depth)
    {
        // Poles stand .15 inside the plot. A shorter side of 1 gives a height of .9 and one of 4
        // gives 2.1; from 5 on the cap of 2.2 holds.
        double x = width / 2.0 - .15,
            z = depth / 2.0 - .15,
            height = Math.Min(2.2, .5 + .4 * Math.Min(width, depth));
        var cane = Paint.Planks(Bamboo, Axis.Y, 2.5);
        var frame = new Model().AddAt(
            Corners(x, 0, z),
            new Model().Cylinder(default, .06, height, cane).Ring((0, height * .85, 0), .06, .025, Cream)
        );
        // Rails on the two far sides only, at the heights .45 and .85 of the poles, so they do not
        // cross the view of the plot. The upper ones meet the rings on the poles.
        foreach (var y in new[] { height * .45, height * .85 })
            frame.Rod((-x, y, z), (x, y, z), .04, cane).Rod((x, y, -z), (x, y, z), .04, cane);
        // The braces climb to the far corner, and the bunting closes the near sides.
        return frame
            .Rod((-x, .1, z), (x, height * .85, z), .03, cane)
            .Rod((x, .1, -z), (x, height * .85, z), .03, cane)
            .Add(Bunting((-x, height * .85, -z), (x, height * .85, -z), Sun, Coral, Teal))
            .Add(Bunting((-x, height * .85, -z), (-x, height * .85, z), Sun, Coral, Teal));
    }

    public static Model Present(int width, int depth)
    {
        var side = Math.Min(width, depth);
        double x = width * .84,
            z = depth * .84,
            height = .3 + side * .3,
            band = .1 + side * .1;
        // The height is .3 * (1 + side), so dividing by 1 + side makes the dots grow in step with
        // the box.
        var paper = Paint.Dots(Coral, Blush, 5 / (1.0 + side));
        // The lid is 6% wider than the box and covers .78 to 1.05 of its height, hiding the box's
        // top. Ribbons stand out .02 from the surface they cross, or the paper would swallow them.
        // The lid has its own, wider pair, starting at .77 to meet the lower ones, which end at
        // .8.
        return new Model()
            .Box(default, (x, height, z), paper, .07)
            .Box((0, height * .78, 0), (x * 1.06, height * .27, z * 1.06), 0xFF9BAE, .07)
            .Box(default, (band, height * .8, z + .04), Gold, .02)
            .Box(default, (x + .04, height * .8, band), Gold, .02)
            .Box((0, height * .77, 0), (band, height * .3, z * 1.06 + .04), Gold)
            .Box((0, height * .77, 0), (x * 1.06 + .04, height * .3, band), Gold)
            .Add(Bow(Gold), (0, height * 1.06, 0), yaw: 45, scale: .3 + side * .55);
    }

    static Model Site(int width, int depth, double phase)
    {
        var side = Math.Min(width, depth);
        // x and z place things in proportion to the plot, and size scales the things themselves: a
        // side of 1 gives a third, 3 gives 1, and from 4 on it stays at 1.3.
        double x = width / 2.0,
            z = depth / 2.0,
            size = Math.Min(1.3, side / 3.0);
        var site = new Model()
            .Box(default, (width - .1, .08, depth - .1), Paint.Mottle(Sand, 0xE6C488, 3), .06)
            .Add(Scaffolding(width, depth))
            .Box((x * .12, .05, z * .12), (x * 1.15, .16, z * 1.15), Paint.Planks(PaleWood, Axis.X, 3))
            .Add(Timber(), (-x * .68, .08, z * .25), scale: size)
            .Add(Bricks(), (x * .45, .08, -z * .68), scale: size)
            .Add(Barrier(), (-x * .3, .08, -z * .75), scale: size)
            .Add(Bucket(Paint.Shiny(Coral)), (-x * .7, .08, -z * .4), scale: size);
        // A wall with a stepped end. Its middle moves right by .14 as its length shrinks by .28,
        // so the right end stays at .67 of x while the left goes from -.43 to -.15 to .13.
        // Dividing 8 by size keeps two brick courses in a row whatever its height.
        for (var course = 0; course < 3; course++)
            site.Box(
                (x * (.12 + course * .14), .2 + course * .25 * size, z * .62),
                (x * (1.1 - course * .28), .25 * size, .2 * size),
                Paint.Courses(Terracotta, Linen, 8 / size),
                .02
            );
        var mast = 2.3 * size;
        // Built with the top of the mast as its origin, so that the yaw below swings the arm, rope
        // and crate round the mast.
        var crane = new Model()
            .Box((0, 0, -.35 * size), (.1 * size, .1 * size, 1.3 * size), Sun)
            .Limb((0, 0, -.9 * size), (0, -.7 * size, -.9 * size), .012, Cocoa)
            .Add(Crate(.4 * size), (0, -1.05 * size, -.9 * size));
        // The mast starts at .2, so the crane is placed at .2 + mast, on its tip. It swings about
        // a resting yaw of 80 degrees.
        return site.Box((x * .5, .2, z * .1), (.16 * size, mast, .16 * size), Paint.Stripes(Sun, Orange, Axis.Y, 2.5))
            .AddMoving(crane, (x * .5, .2 + mast, z * .1), yaw: 80 + 12 * Swing(phase));
    }

    /// <summary>
    /// Layers are .1 apart and beams .095 thick, which leaves thin gaps between them. The small
    /// shifts in z make the ends uneven.
    /// </summary>
    static Model Timber() =>
        new Model().AddAt(
            [(-.11, 0, 0), (.11, 0, .06), (-.1, .1, .05), (.1, .1, -.04), (0, .2, 0)],
            new Model().Box(default, (.2, .095, 1.3), Wood, .02)
        );

    static Model Bricks() =>
        new Model()
            .Box(default, (.6, .26, .4), Paint.Courses(Terracotta, Linen, 8), .02)
            .Box((.1, .26, 0), (.3, .12, .2), Terracotta, .02);

    /// <summary>
    /// The legs lean together from .12 on either side to meet at .45, the top edge of the board.
    /// One end is built and AddPair supplies the other.
    /// </summary>
    static Model Barrier() =>
        new Model()
            .Box((0, .28, 0), (.9, .17, .06), Paint.Stripes(Snow, Orange, Axis.X, 3.5), .02)
            .AddPair(
                new Model()
                    .Limb((.35, .02, -.12), (.35, .45, 0), .028, Cream)
                    .Limb((.35, .02, .12), (.35, .45, 0), .028, Cream)
            );
}
