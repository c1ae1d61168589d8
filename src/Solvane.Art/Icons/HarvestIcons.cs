/*
 * Models seven tools and signs as icons, each built from primitive shapes by its own method.
 * Entries pairs a key with a method, passed uncalled, so the list holds recipes for models and not
 * finished ones. The methods share only colours and the convention that y points up and the front
 * faces negative z. Solids such as boxes and cylinders are placed by the centre of their base,
 * balls and eggs by their middle, which is why stacked parts repeat the heights of the parts below
 * them.
 */
using static Solvane.Art.ArtEntry;

namespace Solvane.Art;

/// <summary>The tools of fields, trees and pits, and the sign that asks friends for help.</summary>
sealed class HarvestIcons : IArtFamily
{
    /// <summary>
    /// Each read makes a fresh list. The sickle, the help sign and the hoe ask for the front view,
    /// because their shape shows when seen face on: the sickle's curve, for one, lies wholly in the
    /// plane z = 0. The others keep Icon's default angle. A new tool needs both a method and a line
    /// here.
    /// </summary>
    public IEnumerable<ArtEntry> Entries =>
        [
            Icon("sickle", Sickle, ViewAngle.Front),
            Icon("basket", Basket),
            Icon("bucket", Bucket),
            Icon("help_sign", HelpSign, ViewAngle.Front),
            Icon("axe", Axe),
            Icon("dynamite", Dynamite),
            Icon("hoe", Hoe, ViewAngle.Front),
        ];

    /// <summary>A broad axe bitten into a stump, so that it never reads as the slim hoe.</summary>
    static Model Axe() =>
        new Model()
            .Cylinder(default, .34, .3, Paint.Planks(DarkWood, Axis.Around, 10) with { Other = Soil }, .04)
            .Cylinder((0, .3, 0), .31, .012, PaleWood, .006)
            .Ring((0, .312, 0), .2, .012, Wood)
            .Ring((0, .312, 0), .1, .012, Wood)
            .Add(
                new Model()
                    .Limb((-.02, .05, 0), (-.02, .62, 0), .045, Wood, .05)
                    .Cutout((.16, .1, 0), Outline.Heart(.24), .07, Paint.Shiny(0xCFE3EE), .03, roll: -90)
                    .Box((.04, .08, 0), (.12, .18, .11), Paint.Shiny(Red), .03),
                (-.05, .24, 0),
                yaw: 45,
                roll: -22
            )
            .Egg((.3, .04, -.26), (.1, .04, .07), PaleWood);

    /// <summary>
    /// Three sticks of radius .1 stand .13 from the middle, so they reach out to .23, and the two
    /// straw bands of radius .24 wrap just outside them. The fuse starts at .62, the top of the
    /// sticks, and its last point lies inside the glowing ball. A change to the sticks' height or
    /// spacing has to be carried to the bands and the fuse.
    /// </summary>
    static Model Dynamite() =>
        new Model()
            .AddAt(
                Circle(3, .13),
                new Model().Cylinder(default, .1, .62, Paint.Planks(Red, Axis.Around, 2) with { Other = Brick })
            )
            .Ring((0, .2, 0), .24, .035, Straw)
            .Ring((0, .45, 0), .24, .035, Straw)
            .Pipe([(0, .62, 0), (.06, .78, .02), (.16, .86, 0)], .015, Cocoa)
            .Ball((.18, .88, 0), .05, Paint.Shiny(Sun) with { Glow = .6f });

    /// <summary>A long hoe with a wide green blade, its edge in a ridge of turned soil where a sprout comes up.</summary>
    static Model Hoe() =>
        new Model()
            .Limb((-.3, .05, 0), (.12, .95, 0), .04, Wood)
            .Box((-.3, 0, 0), (.12, .1, .1), Steel, .03)
            .Box((-.36, -.02, 0), (.1, .2, .42), Paint.Shiny(Leaf), .03)
            .Egg((-.5, -.04, 0), (.2, .08, .34), Paint.Mottle(0x8A5A3C, 0x74472F, 6))
            .Limb((-.55, 0, .05), (-.55, .16, .05), .015, Lime)
            .Egg((-.59, .17, .05), (.06, .015, .03), Lime)
            .Egg((-.51, .17, .05), (.06, .015, .03), Lime);

    /// <summary>
    /// The blade's path and the handle both start at (-.05, .05, 0), and the dark collar sits over
    /// that joint; move the three together or a gap opens. The handle runs down to y = -.45, so
    /// this model hangs around its origin and does not stand on it.
    /// </summary>
    static Model Sickle() =>
        new Model()
            .Pipe(
                [(-.05, .05, 0), (.2, .2, 0), (.32, .45, 0), (.25, .66, 0), (.02, .76, 0), (-.2, .7, 0)],
                .045,
                Paint.Shiny(0xCFE3EE),
                .012
            )
            .Limb((-.05, .05, 0), (-.3, -.45, 0), .06, Wood)
            .Ring((-.04, .04, 0), .065, .025, DarkWood, pitch: 90);

    /// <summary>
    /// The fruit are centred .32 high with radius .13, so they reach .45 and show .09 above the rim
    /// at .36. Ring and handle ends use that same rim height.
    /// </summary>
    static Model Basket() =>
        new Model()
            .Bowl(default, .42, .36, Paint.Planks(Straw, Axis.Around, 14) with { Other = Wood })
            .Ring((0, .36, 0), .42, .04, Wood)
            .Pipe([(-.38, .36, 0), (-.3, .7, 0), (0, .82, 0), (.3, .7, 0), (.38, .36, 0)], .035, Wood)
            .AddAt(Circle(4, .2, .32), new Model().Ball(default, .13, Paint.Shiny(0xFFE23F)))
            .Egg((.05, .42, .05), (.12, .04, .07), Leaf);

    /// <summary>
    /// The lower hoop follows the slope of the wall: at y = .08 the cone has widened from .32 to
    /// about .333, close to the hoop's .33. The heap inside starts at .44 and ends at .56, which
    /// lifts it .06 over the rim.
    /// </summary>
    static Model Bucket() =>
        new Model()
            .Cone(default, .32, .4, .5, Paint.Planks(0x7FC7E8, Axis.Around, 8) with { Other = Blue })
            .Ring((0, .5, 0), .4, .035, Steel)
            .Ring((0, .08, 0), .33, .03, Steel)
            .Pipe([(-.4, .48, 0), (-.3, .8, 0), (0, .9, 0), (.3, .8, 0), (.4, .48, 0)], .02, Steel)
            .Cone((0, .44, 0), .34, .05, .12, Paint.Mottle(Snow, Clay, 4));

    /// <summary>
    /// The board's front face is at z = -.04, half its depth of .08. The two teal strokes are
    /// centred at z = -.06 with radius .03, so they are partly sunk into the wood and still stand
    /// out from it. The post ends at y = .1, hidden inside the board, which begins at y = 0.
    /// </summary>
    static Model HelpSign() =>
        new Model()
            .Limb((0, -.55, 0), (0, .1, 0), .05, DarkWood)
            .Box((0, 0, 0), (.78, .5, .08), Paint.Planks(PaleWood, Axis.X, 3), .06)
            .Cutout((0, .26, -.07), Outline.Heart(.16), .06, Paint.Shiny(Coral), .03)
            .Limb((-.26, .1, -.06), (-.12, .1, -.06), .03, Teal)
            .Limb((.12, .1, -.06), (.26, .1, -.06), .03, Teal);
}
