using static Solvane.Art.ArtEntry;

namespace Solvane.Art;

/// <summary>The tools of fields, trees and pits, and the sign that asks friends for help.</summary>
sealed class HarvestIcons : IArtFamily
{
    public IEnumerable<ArtEntry> Entries =>
        [
            Icon("sickle", Sickle, ViewAngle.Front),
            Icon("basket", Basket),
            Icon("bucket", Bucket),
            Icon("help_sign", HelpSign, ViewAngle.Front),
            Icon("axe", Axe, ViewAngle.Front),
            Icon("dynamite", Dynamite),
            Icon("hoe", Hoe, ViewAngle.Front),
        ];

    static Model Axe() =>
        new Model()
            .Limb((-.3, -.55, 0), (.15, .6, 0), .05, Wood)
            .Cutout((.16, .48, 0), Outline.Heart(.2), .08, Paint.Shiny(0xCFE3EE), .03)
            .Box((.12, .5, 0), (.14, .2, .12), Steel, .03);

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

    static Model Hoe() =>
        new Model()
            .Limb((-.25, -.6, 0), (.1, .62, 0), .045, Wood)
            .Box((.2, .6, 0), (.34, .1, .08), Steel, .03)
            .Box((.34, .48, 0), (.08, .28, .3), Paint.Shiny(0xCFE3EE), .03);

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

    static Model Basket() =>
        new Model()
            .Bowl(default, .42, .36, Paint.Planks(Straw, Axis.Around, 14) with { Other = Wood })
            .Ring((0, .36, 0), .42, .04, Wood)
            .Pipe([(-.38, .36, 0), (-.3, .7, 0), (0, .82, 0), (.3, .7, 0), (.38, .36, 0)], .035, Wood)
            .AddAt(Circle(4, .2, .32), new Model().Ball(default, .13, Paint.Shiny(0xFFE23F)))
            .Egg((.05, .42, .05), (.12, .04, .07), Leaf);

    static Model Bucket() =>
        new Model()
            .Cone(default, .32, .4, .5, Paint.Planks(0x7FC7E8, Axis.Around, 8) with { Other = Blue })
            .Ring((0, .5, 0), .4, .035, Steel)
            .Ring((0, .08, 0), .33, .03, Steel)
            .Pipe([(-.4, .48, 0), (-.3, .8, 0), (0, .9, 0), (.3, .8, 0), (.4, .48, 0)], .02, Steel)
            .Cone((0, .44, 0), .34, .05, .12, Paint.Mottle(Snow, Clay, 4));

    static Model HelpSign() =>
        new Model()
            .Limb((0, -.55, 0), (0, .1, 0), .05, DarkWood)
            .Box((0, 0, 0), (.78, .5, .08), Paint.Planks(PaleWood, Axis.X, 3), .06)
            .Cutout((0, .26, -.07), Outline.Heart(.16), .06, Paint.Shiny(Coral), .03)
            .Limb((-.26, .1, -.06), (-.12, .1, -.06), .03, Teal)
            .Limb((.12, .1, -.06), (.26, .1, -.06), .03, Teal);
}
