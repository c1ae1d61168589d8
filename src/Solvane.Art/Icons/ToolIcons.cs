/*
 * Lists seven tool icons and builds their models from simple solids. Entries passes each building
 * method on with a view angle, except for the bricks, which leave the angle to Icon. Most tools
 * are a single chain of shapes whose positions are worked out by hand, so resizing one part means
 * moving those that touch it. Bricks lays its wall in a loop and adds the model from Trowel.
 */
using static Solvane.Art.ArtEntry;

namespace Solvane.Art;

/// <summary>The tools that upgrade the storages, and the shovel, each with an outline of its own.</summary>
sealed class ToolIcons : IArtFamily
{
    /// <summary>
    /// Bolt repeats this colour in the stripes of its thread, so change both together.
    /// </summary>
    static readonly Paint Metal = Paint.Shiny(0xCFDCEA);

    public IEnumerable<ArtEntry> Entries =>
        [
            Icon("hammer", Hammer, ViewAngle.Front),
            Icon("blueprint", Blueprint, new(0, 40)),
            Icon("brick", Bricks),
            Icon("shovel", Shovel, ViewAngle.Front),
            Icon("bolt", Bolt, new(10, 25)),
            Icon("measure", Measure, new(0, 30)),
            Icon("screwdriver", Screwdriver, ViewAngle.Front),
        ];

    static Model Hammer() =>
        new Model()
            .Limb((0, -.45, 0), (0, .3, 0), .06, Paint.Planks(Wood, Axis.Y, 4))
            .Box((-.05, .28, -.09), (.46, .18, .18), Metal, .05)
            .Box((.22, .3, -.07), (.1, .14, .14), Paint.Shiny(Red), .03)
            .Cone((-.32, .3, 0), .08, .03, .12, Metal, .02);

    /// <summary>
    /// The thin layers rely on their heights: the white sheet's top is at y = .026 and the blue
    /// one's at .028. The blue is .04 smaller each way, which leaves a white border .02 wide.
    /// </summary>
    static Model Blueprint() =>
        new Model()
            .Box(default, (.7, .02, .5), Paint.Checks(Blue, Sky, 8), .01)
            .Add(new Model().Cylinder(default, .06, .72, Paint.Shiny(Blue), .02), (-.36, .06, 0), roll: 90, yaw: 90)
            .Box((.05, .022, 0), (.34, .004, .22), Snow, .002)
            .Box((.05, .024, 0), (.3, .004, .18), Blue, .002)
            .Add(Props.Candle(Sun, .3).Scaled((.5, 1, .5)), (.3, .03, .18), roll: 80);

    /// <summary>
    /// A little stepped wall of dark red bricks in a running bond, with cream mortar in every joint and a trowel
    /// beside it, so that it never reads as the soft lump of raw clay.
    /// </summary>
    static Model Bricks()
    {
        // Length + Joint is the step between whole bricks, .37, hence the centres at -.185 and
        // .185. Height + Joint is the step between courses, .15.
        const double Length = .34,
            Height = .12,
            Depth = .17,
            Joint = .03;
        var fired = Paint.Mottle(0xB4503C, 0x9E4334, 5);
        Model Brick(double length) => new Model().Box(default, (length, Height, Depth), fired, .025);
        double[][] courses =
        [
            [-.185, .185],
            [-.28, 0, .28],
            [-.185],
        ];
        // The mortar is .02 shallower than the bricks, so they stand out .01 at front and back.
        // The second box fills the joint under the top brick, from y = .27 to .30.
        var wall = new Model()
            .Box(default, (.68, Height * 2 + Joint, Depth - .02), Linen, .02)
            .Box((-.185, Height * 2 + Joint, 0), (Length - .02, Joint, Depth - .02), Linen, .01);
        foreach (var (course, centres) in courses.Index())
        foreach (var x in centres)
        {
            // Only the outer bricks of the middle course are halves, (.34 - .03) / 2 = .155 long.
            // Each is moved .005 inwards, from .28 to .275, so its outer end at .3525 nearly meets
            // the whole bricks' .355.
            var isHalf = course == 1 && x != 0;
            wall.Add(
                Brick(isHalf ? (Length - Joint) / 2 : Length),
                (isHalf ? x - Math.Sign(x) * .005 : x, course * (Height + Joint), 0)
            );
        }
        // The loose brick lies in front of the wall, and the trowel is placed .02 above the height
        // of its top.
        return wall.Add(Brick(Length), (.12, 0, -.22), yaw: -18)
            .Add(Trowel(), (.3, Height + .02, -.22), yaw: 30, roll: 8);
    }

    /// <summary>A mason's trowel with a dab of mortar on its blade.</summary>
    static Model Trowel() =>
        new Model()
            .Cutout(default, Outline.Drop(.15), .015, Metal, .006, pitch: -90)
            .Egg((0, .02, -.03), (.06, .03, .05), Linen)
            .Limb((0, .03, .09), (0, .08, .15), .014, Metal)
            .Limb((0, .08, .15), (0, .1, .3), .03, Wood);

    static Model Shovel() =>
        new Model()
            .Limb((0, -.1, 0), (0, .55, 0), .045, Wood)
            .Ring((0, .6, 0), .08, .025, DarkWood, pitch: 90)
            .Cutout((0, -.35, 0), Outline.Heart(.28), .04, Metal, .02);

    /// <summary>
    /// The nut has no real hole: a cream cylinder .01 taller than the nut shows as a disc on top.
    /// </summary>
    static Model Bolt() =>
        new Model()
            .Cylinder(default, .18, .12, Metal, .02, sides: 6)
            .Cylinder((0, .12, 0), .08, .44, Paint.Stripes(0xCFDCEA, 0xA9B8CA, Axis.Y, 10), .02)
            .Cylinder((.3, 0, .1), .12, .1, Paint.Shiny(Sun), .02, sides: 6)
            .Cylinder((.3, 0, .1), .05, .11, Cream, .01);

    static Model Measure() =>
        new Model()
            .Cylinder(default, .26, .18, Paint.Shiny(Sun), .05)
            .Cylinder((0, .18, 0), .1, .01, Cocoa, .005)
            .Box((.3, 0, .02), (.34, .02, .1), Paint.Stripes(Butter, Cocoa, Axis.X, 8), .005)
            .Box((.47, 0, .02), (.03, .06, .11), Metal, .01);

    /// <summary>
    /// Handle, shaft and tip each start where the last one ends, at y = .2 and .6.
    /// </summary>
    static Model Screwdriver() =>
        new Model()
            .Cylinder((0, -.1, 0), .09, .3, Paint.Stripes(Coral, Red, Axis.Around, 4), .04)
            .Limb((0, .2, 0), (0, .6, 0), .025, Metal)
            .Box((0, .6, 0), (.09, .06, .02), Metal, .008);
}
