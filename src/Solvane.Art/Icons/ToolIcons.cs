using static Solvane.Art.ArtEntry;

namespace Solvane.Art;

/// <summary>The tools that upgrade the storages, and the shovel, each with an outline of its own.</summary>
sealed class ToolIcons : IArtFamily
{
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

    static Model Blueprint() =>
        new Model()
            .Box(default, (.7, .02, .5), Paint.Checks(Blue, Sky, 8), .01)
            .Add(new Model().Cylinder(default, .06, .72, Paint.Shiny(Blue), .02), (-.36, .06, 0), roll: 90, yaw: 90)
            .Box((.05, .022, 0), (.34, .004, .22), Snow, .002)
            .Box((.05, .024, 0), (.3, .004, .18), Blue, .002)
            .Add(Props.Candle(Sun, .3).Scaled((.5, 1, .5)), (.3, .03, .18), roll: 80);

    static Model Bricks()
    {
        var brick = new Model().Box(default, (.36, .14, .18), Paint.Mottle(Brick, Terracotta, 4), .03);
        return new Model()
            .Add(brick, (-.1, 0, 0))
            .Add(brick, (.22, 0, .05), yaw: 10)
            .Add(brick, (.05, .15, .02), yaw: -8);
    }

    static Model Shovel() =>
        new Model()
            .Limb((0, -.1, 0), (0, .55, 0), .045, Wood)
            .Ring((0, .6, 0), .08, .025, DarkWood, pitch: 90)
            .Cutout((0, -.35, 0), Outline.Heart(.28), .04, Metal, .02);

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

    static Model Screwdriver() =>
        new Model()
            .Cylinder((0, -.1, 0), .09, .3, Paint.Stripes(Coral, Red, Axis.Around, 4), .04)
            .Limb((0, .2, 0), (0, .6, 0), .025, Metal)
            .Box((0, .6, 0), (.09, .06, .02), Metal, .008);
}
