namespace Solvane.Art;

/// <summary>The shapes of the box families. Each box stands on the origin; its lid sits at its top.</summary>
sealed partial class GiftBoxes
{
    const double Band = .16;

    readonly record struct Wrap(uint Paper, uint Dots, uint Lid, Paint Ribbon);

    readonly record struct Shape(Func<Model> Body, Func<Model> Lid, double Top);

    /// <summary>Ribbons crossing a square body, from the ground up to a height.</summary>
    static Model Ribbons(double side, double height, Paint ribbon) =>
        new Model()
            .Box(default, (Band, height, side + .03), ribbon, .02)
            .Box(default, (side + .03, height, Band), ribbon, .02);

    static Model SquareLid(double side, double height, Wrap wrap) =>
        new Model()
            .Box(default, (side, height, side), wrap.Lid, .07)
            .Add(Ribbons(side + .02, height + .01, wrap.Ribbon));

    /// <summary>The plain present: a dotted cube with a bow.</summary>
    static Shape Cube(Wrap wrap) =>
        new(
            () =>
                new Model()
                    .Box(default, (.9, .62, .9), Paint.Dots(wrap.Paper, wrap.Dots, 2.6), .07)
                    .Add(Ribbons(.9, .61, wrap.Ribbon)),
            () => SquareLid(.97, .19, wrap).Add(Props.Bow(wrap.Ribbon), (0, .19, 0), yaw: 45, scale: .85),
            .48
        );

    /// <summary>A round hatbox with a star standing on its lid.</summary>
    static Shape Hatbox(Wrap wrap) =>
        new(
            () =>
                new Model()
                    .Cylinder(default, .42, .6, Paint.Dots(wrap.Paper, wrap.Dots, 2.6), .06)
                    .Add(Ribbons(.84, .59, wrap.Ribbon)),
            () =>
                new Model()
                    .Cylinder(default, .47, .17, wrap.Lid, .06)
                    .Ring((0, .02, 0), .47, .03, wrap.Ribbon)
                    .Add(CommonIcons.Star(Sun), (0, .42, 0), scale: .55),
            .5
        );

    /// <summary>A planked chest with a rounded lid, metal bands and a lock; the treasure chest in gold, with a jewel.</summary>
    static Shape Chest(uint wood, uint lid, bool isTreasure)
    {
        var metal = isTreasure ? Gold : Steel;
        Model Body()
        {
            var body = new Model()
                .Box(default, (1, .5, .7), Paint.Planks(wood, Axis.Y, 5), .05)
                .AddAt([(-.4, 0, 0), (.4, 0, 0)], new Model().Box(default, (.09, .51, .72), metal, .02))
                .Box((0, .22, -.36), (.2, .24, .05), Gold, .03)
                .Egg((0, .31, -.39), (.035, .05, .02), Cocoa);
            return isTreasure
                ? body.Box(default, (1.02, .07, .72), Gold, .02)
                    .AddAt([(-.25, .12, -.36), (.25, .12, -.36)], new Model().Ball(default, .045, Gold))
                : body;
        }
        Model Lid()
        {
            var top = new Model()
                .Taper(default, (1.02, .3, .72), (1.02, .3), Paint.Planks(lid, Axis.Y, 5), .14)
                .AddAt([(-.4, 0, 0), (.4, 0, 0)], new Model().Taper(default, (.1, .31, .74), (.1, .32), metal, .12));
            return isTreasure
                ? top.Ball((0, .12, -.36), .08, Paint.Shiny(Red)).Add(CommonIcons.Star(Sun), (0, .42, 0), scale: .4)
                : top;
        }
        return new(Body, Lid, .48);
    }

    /// <summary>A thick storybook lying shut, its cover clasped and a bookmark hanging out.</summary>
    static Shape Storybook() =>
        new(
            () =>
                new Model()
                    .Box(default, (.9, .07, 1.04), Lilac, .03)
                    .Box((.03, .05, 0), (.82, .38, .96), Paint.Stripes(Cream, Linen, Axis.Y, 14), .03)
                    .Box((-.42, 0, 0), (.1, .48, 1.04), Plum, .05)
                    .Box((.1, -.01, -.5), (.08, .3, .04), Paint.Shiny(Coral), .01),
            () =>
                new Model()
                    .Box(default, (.9, .08, 1.04), Lilac, .03)
                    .Box((.36, 0, 0), (.18, .09, 1.05), Mauve, .03)
                    .Cutout((0, .09, 0), Outline.Star(.28), .04, Gold, .015, pitch: 90)
                    .Box((.43, -.2, -.2), (.06, .26, .16), Gold, .02),
            .42
        );

    /// <summary>A tall striped box with a hanging tag.</summary>
    static Shape Tall(Wrap wrap) =>
        new(
            () =>
                new Model()
                    .Box(default, (.66, .96, .66), Paint.Stripes(wrap.Paper, wrap.Dots, Axis.X, 5), .07)
                    .Add(Ribbons(.66, .95, wrap.Ribbon))
                    .Box((.2, .55, -.345), (.2, .26, .02), Cream, .03)
                    .Ball((.2, .64, -.36), .025, Berry),
            () => SquareLid(.72, .18, wrap).Add(Props.Bow(wrap.Ribbon), (0, .18, 0), yaw: 45, scale: .75),
            .84
        );

    /// <summary>Two boxes stacked like a cake, the small one on top carrying the bow.</summary>
    static Shape Tiered(Wrap wrap) =>
        new(
            () =>
                new Model()
                    .Box(default, (1, .44, 1), Paint.Dots(wrap.Paper, wrap.Dots, 2.6), .07)
                    .Add(Ribbons(1, .43, wrap.Ribbon))
                    .Box((0, .42, 0), (.6, .38, .6), Paint.Dots(wrap.Lid, wrap.Paper, 2.6), .07)
                    .Add(Ribbons(.6, .37, wrap.Ribbon), (0, .42, 0)),
            () => SquareLid(.66, .14, wrap).Add(Props.Bow(wrap.Ribbon), (0, .14, 0), yaw: 45, scale: .7),
            .72
        );

    /// <summary>A low, wide box with a small bow, as a first thank-you.</summary>
    static Shape Flat(Wrap wrap) =>
        new(
            () =>
                new Model()
                    .Box(default, (1.02, .3, .8), Paint.Dots(wrap.Paper, wrap.Dots, 2.6), .06)
                    .Box(default, (Band, .29, .83), wrap.Ribbon, .02),
            () =>
                new Model()
                    .Box(default, (1.08, .13, .86), wrap.Lid, .05)
                    .Box(default, (Band, .14, .88), wrap.Ribbon, .02)
                    .Add(Props.Bow(wrap.Ribbon), (0, .13, 0), scale: .65),
            .22
        );

    /// <summary>A striped box crowned with the concierge's service bell.</summary>
    static Shape Belled(Wrap wrap) =>
        new(
            () =>
                new Model()
                    .Box(default, (.86, .6, .86), Paint.Stripes(wrap.Paper, wrap.Dots, Axis.X, 4), .07)
                    .Add(Ribbons(.86, .59, wrap.Ribbon)),
            () =>
                SquareLid(.93, .18, wrap)
                    .Cylinder((0, .18, 0), .3, .04, Gold, .02)
                    .Dome((0, .21, 0), .25, .24, Gold)
                    .Ball((0, .48, 0), .055, Gold),
            .46
        );

    /// <summary>A tall dotted box wearing a jewelled crown.</summary>
    static Shape Crowned(Wrap wrap) =>
        new(
            () =>
                new Model()
                    .Box(default, (.86, .78, .86), Paint.Dots(wrap.Paper, wrap.Dots, 2.6), .07)
                    .Add(Ribbons(.86, .77, wrap.Ribbon)),
            () =>
                SquareLid(.93, .18, wrap)
                    .Cylinder((0, .18, 0), .3, .16, Gold, .04)
                    .AddAround(
                        5,
                        new Model().Cone((.25, .3, 0), .08, .02, .18, Gold, .02).Ball((.25, .49, 0), .04, Gold)
                    )
                    .Ball((0, .26, -.3), .055, Paint.Shiny(Red)),
            .64
        );

    /// <summary>The event drum: a round box with a medal on its side and one, two or three stars on its lid.</summary>
    static Shape Drum(Wrap wrap, Paint medal, int stars) =>
        new(
            () =>
                new Model()
                    .Cylinder(default, .44, .6, Paint.Dots(wrap.Paper, wrap.Dots, 2.6), .06)
                    .Ring((0, .08, 0), .44, .04, wrap.Ribbon)
                    .Box((-.07, .36, -.45), (.08, .2, .03), wrap.Ribbon, .01)
                    .Box((.07, .36, -.45), (.08, .2, .03), wrap.Ribbon, .01)
                    .Add(new Model().Cylinder(default, .16, .06, medal, .025), (0, .26, -.44), pitch: -90)
                    .Add(CommonIcons.Star(Snow), (0, .26, -.52), scale: .22),
            () =>
            {
                var lid = new Model()
                    .Cylinder(default, .48, .16, wrap.Lid, .06)
                    .Ring((0, .03, 0), .48, .03, wrap.Ribbon);
                for (var i = 0; i < stars; i++)
                    lid.Add(CommonIcons.Star(Sun), ((i - (stars - 1) / 2.0) * .3, .34, 0), scale: .34);
                return lid;
            },
            .52
        );

    /// <summary>A six-sided box with a gem on its lid.</summary>
    static Shape Hexagon(Wrap wrap) =>
        new(
            () =>
                new Model()
                    .Cylinder(default, .46, .62, Paint.Dots(wrap.Paper, wrap.Dots, 2.6), .04, sides: 6)
                    .Box(default, (Band, .61, .84), wrap.Ribbon, .02),
            () =>
                new Model()
                    .Cylinder(default, .5, .16, wrap.Lid, .04, sides: 6)
                    .Box(default, (Band, .17, .88), wrap.Ribbon, .02)
                    .Add(CommonIcons.Diamond(), (0, .17, 0), scale: .45),
            .52
        );

    /// <summary>A drawstring bag, tied at the neck with a gold cord and a bow.</summary>
    static Shape Bag() =>
        new(
            () =>
                new Model()
                    .Egg((0, .36, 0), (.44, .38, .42), Paint.Dots(Sage, Mint, 2.6))
                    .Ring((0, .7, 0), .17, .05, Gold)
                    .Add(CommonIcons.Star(Sun), (0, .36, -.43), scale: .32),
            () =>
                new Model()
                    .Cone(default, .15, .28, .22, Paint.Dots(Sage, Mint, 2.6), .06)
                    .Add(Props.Bow(Gold), (0, -.02, -.12), pitch: -60, scale: .55),
            .66
        );

    /// <summary>A friend's present: a box with a heart standing on its lid.</summary>
    static Shape Heart(Wrap wrap) =>
        new(
            () =>
                new Model()
                    .Box(default, (.86, .58, .86), Paint.Dots(wrap.Paper, wrap.Dots, 2.6), .07)
                    .Add(Ribbons(.86, .57, wrap.Ribbon)),
            () =>
                SquareLid(.93, .18, wrap)
                    .Cutout((0, .18, 0), Outline.Heart(.34), .16, Paint.Shiny(Coral), .06)
                    .Cutout((0, .22, -.07), Outline.Heart(.18), .04, Paint.Shiny(Blush), .02),
            .44
        );
}
