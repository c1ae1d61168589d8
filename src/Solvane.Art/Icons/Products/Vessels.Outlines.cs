namespace Solvane.Art;

/// <summary>Vessels whose outline sets a product apart from its neighbours of the same colour or kind.</summary>
static partial class Vessels
{
    /// <summary>A spray can with a domed cap and a puff of mist at its nozzle.</summary>
    public static Model Aerosol(uint can, uint cap) =>
        new Model()
            .Cylinder(default, .12, .42, Glossy(can), .04)
            .Cylinder((0, .14, 0), .123, .12, Snow, .01)
            .Cylinder((0, .42, 0), .1, .03, Steel, .01)
            .Dome((0, .45, 0), .1, .12, Glossy(cap))
            .Box((0, .56, -.04), (.05, .04, .06), Snow, .015)
            .AddAt(
                [(-.02, .6, -.16), (.05, .64, -.24), (-.04, .67, -.3)],
                new Model().Ball(default, .045, new Paint(Ice, Glow: .3f))
            );

    /// <summary>A stand-up pouch of mask, with a zip along its top and a window onto what is inside.</summary>
    public static Model Pouch(uint foil, Paint filling) =>
        new Model()
            .Taper(default, (.36, .46, .16), (.32, .04), Glossy(foil), .04)
            .Box((0, .4, 0), (.32, .025, .09), Snow, .01)
            .Egg((0, .2, -.07), (.1, .1, .02), filling);

    /// <summary>A wax heater: a pot of melted wax on a little warming stand with a glowing switch.</summary>
    public static Model WaxWarmer(uint stand, Paint wax) =>
        new Model()
            .Box(default, (.5, .12, .44), Glossy(stand), .04)
            .Cylinder((.17, .04, -.22), .04, .04, Paint.Glowing(Red), .015)
            .Cylinder((0, .12, 0), .19, .22, Steel, .04)
            .Cylinder((0, .3, 0), .165, .05, wax, .02)
            .Limb((-.05, .3, 0), (.14, .58, .05), .025, Wood);

    /// <summary>A saucer heaped with sugar, a spoon stood in it.</summary>
    public static Model SugarMound(Paint sugar) =>
        new Model()
            .Cylinder(default, .3, .04, Glossy(Snow), .02)
            .Add(Heap(sugar), (0, .04, 0), scale: 1.1)
            .Limb((.04, .12, .02), (-.2, .45, .1), .022, Gold.Colour)
            .Egg((.05, .1, .02), (.06, .02, .045), Gold);

    /// <summary>A porous pumice stone on a loop of cord.</summary>
    public static Model Pumice(uint stone) =>
        new Model()
            .Egg((0, .12, 0), (.26, .13, .19), Paint.Dots(stone, Darker(stone, .25), 9))
            .Ring((-.2, .24, 0), .12, .025, Straw, pitch: 90)
            .Ball((-.12, .24, 0), .04, Straw);

    /// <summary>A wide, low foot basin of water with two smooth pebbles on its floor.</summary>
    public static Model FootBasin(uint basin, Paint water) =>
        new Model()
            .Add(
                new Model()
                    .Bowl(default, .26, .16, Glossy(basin))
                    .Cylinder((0, .06, 0), .22, .07, water, .03)
                    .Scaled((1.6, 1, 1.15))
            )
            .Egg((-.12, .12, .03), (.07, .03, .05), Paint.Shiny(Pebble))
            .Egg((.1, .12, -.04), (.06, .03, .045), Paint.Shiny(Stone));

    /// <summary>A wide twist-up stick of balm with a collar of ridges.</summary>
    public static Model BalmStick(uint tube, uint balm) =>
        new Model()
            .Cylinder(default, .13, .3, Glossy(tube), .04)
            .Cylinder((0, .26, 0), .135, .04, Snow, .01)
            .Cylinder((0, .04, 0), .135, .05, Paint.Stripes(Snow, tube, Axis.Around, 16), .01)
            .Dome((0, .3, 0), .11, .1, Glossy(balm));

    /// <summary>A slim glass vial with a round golden stopper and a glint of shine.</summary>
    public static Model Vial(uint liquid) =>
        new Model()
            .Cylinder(default, .08, .46, Paint.Shiny(Mix(liquid, Snow, .2)), .04)
            .Cylinder((0, .46, 0), .05, .04, Gold, .01)
            .Ball((0, .54, 0), .06, Gold)
            .Cutout((-.16, .42, -.05), Outline.Star(.08, 4, .35), .02, new Paint(Snow, Glow: .6f), .008);

    /// <summary>A flat mask brush, stood up in a bowl of what it spreads.</summary>
    public static Model WithBrush(Model bowl, uint handle) =>
        new Model()
            .Add(bowl)
            .Limb((-.06, .12, 0), (-.3, .55, .05), .025, handle)
            .Box((-.06, .06, 0), (.12, .12, .04), Paint.Shiny(Snow), .02);

    /// <summary>A cordial bottle with a long neck and a swing stopper held by a wire.</summary>
    public static Model SwingTop(uint drink) =>
        new Model()
            .Cylinder(default, .13, .3, Paint.Shiny(drink), .05)
            .Cone((0, .3, 0), .13, .045, .12, Paint.Shiny(drink), .02)
            .Cylinder((0, .42, 0), .045, .1, Paint.Shiny(drink), .01)
            .Egg((0, .57, 0), (.06, .05, .06), Paint.Shiny(Snow))
            .Ring((0, .5, 0), .06, .012, Steel, pitch: 90)
            .Limb((-.06, .5, 0), (-.05, .58, 0), .01, Steel)
            .Limb((.06, .5, 0), (.05, .58, 0), .01, Steel);

    /// <summary>A six-sided jar with a golden lid and a star standing on it.</summary>
    public static Model StarJar(uint jar) =>
        new Model()
            .Cylinder(default, .2, .26, Glossy(jar), .03, sides: 6)
            .Cylinder((0, .26, 0), .21, .07, Gold, .02, sides: 6)
            .Cutout((0, .44, 0), Outline.Star(.13), .05, Gold, .02);

    /// <summary>A glass spice jar full of powder, with a label, stopped with a cork.</summary>
    public static Model SpiceJar(Paint powder) =>
        new Model()
            .Cylinder(default, .19, .26, powder.Polished(), .05)
            .Cylinder((0, .08, 0), .193, .09, Snow, .01)
            .Cylinder((0, .26, 0), .2, .03, Paint.Shiny(0xE6F8FC), .01)
            .Cylinder((0, .29, 0), .15, .09, Paint.Mottle(PaleWood, Wood, 6), .03);

    /// <summary>A squat round bottle of oil with a slim brush cap and a golden drop beside it.</summary>
    public static Model BrushCapBottle(uint oil) =>
        new Model()
            .Egg((0, .13, 0), (.16, .13, .16), Glossy(oil))
            .Cylinder((0, .24, 0), .06, .04, Gold, .01)
            .Cylinder((0, .28, 0), .045, .22, Glossy(Snow), .02)
            .Cutout((-.2, .36, -.04), Outline.Drop(.07), .04, Paint.Shiny(Sun) with { Glow = .3f }, .015);
}
