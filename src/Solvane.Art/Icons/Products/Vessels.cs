/*
 * Builds the product vessels by stacking simple shapes upwards from y = 0, each part starting at
 * or slightly below the top of the one beneath. Heights are written out as numbers, so changing
 * one part means moving those above it. Labels and bands are made a few thousandths wider than the
 * body, as otherwise they would vanish inside it. Parts that must tilt together are first gathered
 * in a model of their own, which is then turned and lifted as one. ProductIcons picks from these
 * methods, and Garnish borrows Slice.
 */
using static Solvane.Art.Plants;

namespace Solvane.Art;

/// <summary>The bottles, jars, tubes and bits of the products' icons, each standing on its origin, about half a unit tall.</summary>
static partial class Vessels
{
    /// <summary>
    /// The shared finish of both halves of this class: a change here alters the parts painted
    /// through it, but not those that call Paint.Shiny themselves.
    /// </summary>
    static Paint Glossy(uint colour) => Paint.Shiny(colour);

    /// <summary>A tall bottle with a pump.</summary>
    public static Model PumpBottle(uint liquid, uint band = Cream) =>
        new Model()
            .Cylinder(default, .15, .44, Glossy(liquid), .06)
            .Cylinder((0, .12, 0), .153, .16, band, .01)
            .Cylinder((0, .44, 0), .05, .06, Snow, .02)
            .Cylinder((0, .5, 0), .03, .08, Snow, .01)
            .Box((.07, .55, 0), (.16, .05, .06), Snow, .02);

    /// <summary>A slim bottle with a screw cap.</summary>
    public static Model CapBottle(uint liquid, uint cap = Cream) =>
        new Model()
            .Cylinder(default, .12, .4, Glossy(liquid), .05)
            .Cone((0, .4, 0), .12, .05, .08, Glossy(liquid), .02)
            .Cylinder((0, .47, 0), .06, .1, Glossy(cap), .02)
            .Cylinder((0, .12, 0), .123, .13, Snow, .01);

    /// <summary>A round-shouldered serum bottle with a dropper.</summary>
    public static Model Dropper(uint liquid) =>
        new Model()
            .Cylinder(default, .13, .26, Paint.Shiny(Mix(liquid, 0xFFF2D6, .15)), .07)
            .Cylinder((0, .26, 0), .05, .06, Gold)
            .Egg((0, .38, 0), (.055, .09, .055), Paint.Shiny(Ink));

    /// <summary>A wide jar of cream.</summary>
    public static Model Tub(uint cream, uint lid) =>
        new Model()
            .Cylinder(default, .22, .2, Glossy(Snow), .05)
            .Cylinder((0, .06, 0), .223, .07, Lighter(cream, .3), .01)
            .Cylinder((0, .2, 0), .235, .08, Glossy(lid), .03);

    /// <summary>An open jar showing its filling.</summary>
    public static Model OpenJar(Paint filling, uint glass = 0xDFF6FB) =>
        new Model()
            .Tube(default, .2, .2, .3, .03, Paint.Shiny(glass))
            .Cylinder((0, .02, 0), .18, .24, filling, .04)
            .Ring((0, .3, 0), .2, .025, Gold);

    /// <summary>A squeezed tube lying down, its cap to the right.</summary>
    public static Model LyingTube(uint colour, uint cap = Snow) =>
        new Model()
            .Taper((0, 0, 0), (.14, .12, .5), (.3, .03), Glossy(colour), .04)
            .Add(new Model().Cylinder(default, .06, .1, Glossy(cap), .02), (0, .06, -.26), pitch: 90)
            .Box((0, .123, .05), (.1, .005, .2), Snow, .002)
            .Scaled((1, 1, 1));

    /// <summary>
    /// The head sits on the neck at .44 and its front face is at z = -.11. The trigger begins right
    /// there, from -.11 to -.15, and hangs down to .34, which gives the bottle its outline.
    /// </summary>
    public static Model SprayBottle(uint liquid) =>
        new Model()
            .Cylinder(default, .13, .36, Glossy(liquid), .05)
            .Cylinder((0, .36, 0), .05, .08, Snow)
            .Box((0, .44, -.02), (.1, .1, .18), Snow, .03)
            .Box((0, .34, -.13), (.04, .12, .04), Snow, .015);

    /// <summary>
    /// Wick and flame are placed from the height, so a taller candle needs no other change. At .42
    /// the wick runs to .46 and the flame, centred at .52 and .08 tall each way, begins at .44 and
    /// so encloses the wick's tip.
    /// </summary>
    public static Model PillarCandle(uint wax, double height = .42) =>
        new Model()
            .Cylinder(default, .15, height, Paint.Mottle(wax, Lighter(wax, .3), 5), .04)
            .Limb((0, height, 0), (0, height + .04, 0), .012, Ink)
            .Egg((0, height + .1, 0), (.045, .08, .045), Flame);

    /// <summary>
    /// The wax ends at .12, which is .02 above its metal cup, and the flame's lowest point, .19 -
    /// .07, meets it there.
    /// </summary>
    public static Model Tealight(uint wax) =>
        new Model()
            .Cylinder(default, .2, .1, Steel, .02)
            .Cylinder((0, .02, 0), .18, .1, wax, .02)
            .Egg((0, .19, 0), (.04, .07, .04), Flame);

    /// <summary>A tied cloth bag.</summary>
    public static Model Sachet(uint cloth, uint ribbon = Coral) =>
        new Model()
            .Egg((0, .17, 0), (.2, .18, .17), Paint.Dots(cloth, Lighter(cloth, .45), 5))
            .Cone((0, .3, 0), .08, .13, .12, cloth, .03)
            .Ring((0, .32, 0), .08, .025, Glossy(ribbon));

    /// <summary>A bunch of stems tied in the middle.</summary>
    public static Model Bundle(uint stems, Model heads)
    {
        // Model's methods change the model they are called on, so the loop can ignore what they
        // return.
        var bunch = new Model();
        // Five stems fan out from a narrow foot: for i = 2 the foot is at x = .06 and the tip at
        // .16. In C# the remainder keeps its sign, so i % 2 gives -1, 0 or 1, and the two odd
        // stems lean to opposite sides in depth. The head is placed at the same point as the
        // stem's tip; change both expressions together.
        for (int i = -2; i <= 2; i++)
            bunch.Limb((i * .03, 0, 0), (i * .08, .5, i % 2 * .04), .018, stems).Add(heads, (i * .08, .5, i % 2 * .04));
        return bunch.Ring((0, .2, 0), .07, .025, Glossy(Coral));
    }

    /// <summary>
    /// The filling ends at .14, just under the rim at .16. WithBrush counts on these sizes, as it
    /// lowers its bristles to .06, the bottom of the filling.
    /// </summary>
    public static Model Bowl(uint bowl, Paint filling) =>
        new Model().Bowl(default, .26, .16, Glossy(bowl)).Cylinder((0, .06, 0), .22, .08, filling, .04);

    /// <summary>
    /// A ring lies flat unless it is pitched, so the handle is turned by 90 degrees to stand
    /// upright. Its centre is at x = .18 with radius .06, which buries the inner side in the cup's
    /// wall.
    /// </summary>
    public static Model Cup(uint cup, uint drink) =>
        new Model()
            .Cylinder(default, .3, .04, Glossy(cup), .02)
            .Cone((0, .04, 0), .13, .17, .24, Glossy(cup), .03)
            .Cylinder((0, .26, 0), .15, .01, Paint.Shiny(drink), .005)
            .Ring((.18, .16, 0), .06, .02, Glossy(cup), pitch: 90);

    public static Model Glass(uint drink) =>
        new Model()
            .Cone(default, .12, .16, .42, Paint.Shiny(0xE6F8FC), .03)
            .Cone((0, .03, 0), .11, .145, .3, Paint.Shiny(drink), .03)
            .AddAt(
                [(-.05, .3, .02), (.05, .27, -.03)],
                new Model().Box(default, (.07, .07, .07), Paint.Shiny(Ice), .02)
            )
            .Limb((.04, .2, 0), (.12, .56, 0), .015, Coral);

    /// <summary>
    /// The drink lies on top of the body at .32, not inside it, since the mug is a plain cylinder.
    /// </summary>
    public static Model Mug(uint mug, uint drink) =>
        new Model()
            .Cylinder(default, .17, .32, Paint.Stripes(mug, Lighter(mug, .4), Axis.Y, 4), .04)
            .Cylinder((0, .32, 0), .15, .01, Paint.Shiny(drink))
            .Ring((.2, .17, 0), .08, .03, mug, pitch: 90);

    /// <summary>
    /// The tip is .14 wide at its foot, twice the stick's radius of .07, so the two run into each
    /// other without a step.
    /// </summary>
    public static Model Lipstick(uint colour) =>
        new Model()
            .Cylinder(default, .1, .22, Gold, .02)
            .Cylinder((0, .22, 0), .07, .14, Glossy(colour), .01)
            .Taper((0, .36, 0), (.14, .08, .14), (.05, .02), Glossy(colour), .02);

    /// <summary>
    /// The lid has the base's radius of .26 and is made flat together with its golden ring, so that
    /// a single tilt of 70 degrees turns both.
    /// </summary>
    public static Model Compact(uint powder, uint shell) =>
        new Model()
            .Cylinder(default, .26, .08, Glossy(shell), .03)
            .Cylinder((0, .08, 0), .2, .02, Paint.Mottle(powder, Lighter(powder, .3), 4), .01)
            .Add(
                new Model().Cylinder(default, .26, .04, Glossy(shell), .02).Ring((0, .02, 0), .27, .015, Gold),
                (0, .08, -.25),
                pitch: 70
            );

    /// <summary>
    /// Takes up to six colours, the number of pans that the case has room for; with none it gives
    /// the bare case.
    /// </summary>
    public static Model EyePalette(params uint[] colours)
    {
        var palette = new Model().Box(default, (.58, .06, .4), Glossy(Cocoa), .03);
        // Pans fill rows of three: i % 3 picks the column, .19 apart, and i / 3, a whole-number
        // division, picks the row, .18 apart. The fifth colour has i = 4, so column 1 and row 1,
        // and lands at x = 0, z = .09.
        foreach (var (i, colour) in colours.Index())
            palette.Cylinder((-.19 + i % 3 * .19, .06, -.09 + i / 3 * .18), .07, .02, colour, .01);
        return palette;
    }

    /// <summary>
    /// Tube and cap lie on the ground side by side, each tipped close to 90 degrees. The dark
    /// applicator is stacked on the cap at .22 before the turn, so it stays in line with it.
    /// </summary>
    public static Model Wand(uint tube, uint cap) =>
        new Model()
            .Add(new Model().Cylinder(default, .06, .36, Glossy(tube), .03), (0, .06, -.1), pitch: 80)
            .Add(
                new Model().Cylinder(default, .05, .22, Glossy(cap), .02).Cylinder((0, .22, 0), .03, .1, Ink, .01),
                (.08, .05, .22),
                pitch: 100,
                yaw: 20
            );

    /// <summary>A square little bottle with a tall cap, as nail polish comes.</summary>
    public static Model PolishBottle(uint lacquer) =>
        new Model()
            .Box(default, (.2, .2, .2), Glossy(lacquer), .05)
            .Cylinder((0, .2, 0), .04, .04, Glossy(lacquer))
            .Cylinder((0, .23, 0), .055, .22, Glossy(Ink), .02);

    /// <summary>
    /// The rough strip rests on the top face at .03 and is grouped with the stick, so that the turn
    /// of 30 degrees keeps them aligned.
    /// </summary>
    public static Model Stick(uint colour, uint grit) =>
        new Model().Add(
            new Model()
                .Box(default, (.12, .03, .6), colour, .015)
                .Box((0, .03, .05), (.1, .005, .42), Paint.Dots(grit, Lighter(grit, .3), 9), .003),
            yaw: 30
        );

    public static Model SoapBar(uint soap) =>
        new Model()
            .Box(default, (.44, .13, .28), Paint.Shiny(soap), .06)
            .Box((0, .13, 0), (.28, .01, .14), Lighter(soap, .35), .01);

    /// <summary>
    /// Lifting the centre by the radius makes a ball of any size rest on the ground: with the
    /// default .2 it reaches from 0 to .4.
    /// </summary>
    public static Model Ball(Paint paint, double radius = .2) => new Model().Ball((0, radius, 0), radius, paint);

    /// <summary>
    /// The roll is built upright but centred on the origin, from -.24 to .24, so that turning it by
    /// 90 degrees leaves it centred from left to right. It is then raised by its radius of .16 to
    /// rest on the ground. The lighter core is .01 longer at each end, which lets it show.
    /// </summary>
    public static Model Roll(uint cloth, uint stripe) =>
        new Model().Add(
            new Model()
                .Cylinder((0, -.24, 0), .16, .48, Paint.Stripes(cloth, stripe, Axis.Around, 3), .05)
                .Cylinder((0, -.25, 0), .06, .5, Lighter(cloth, .4), .02),
            (0, .16, 0),
            roll: 90
        );

    /// <summary>
    /// The filling reaches .27, a hair above the pot's top at .26, so that it can be seen.
    /// </summary>
    public static Model Pot(uint pot, Paint filling, uint spatula = Wood) =>
        new Model()
            .Cylinder(default, .2, .26, Glossy(pot), .04)
            .Cylinder((0, .2, 0), .17, .07, filling, .03)
            .Limb((-.05, .22, 0), (.16, .5, .05), .025, spatula);

    /// <summary>
    /// The two strips overlap when seen from above. The first is .026 thick with its wax, so the
    /// second is lifted by .03 to lie clear over it; a thicker strip needs a larger lift.
    /// </summary>
    public static Model Strips(uint strip, uint wax) =>
        new Model()
            .Add(
                new Model().Box(default, (.46, .02, .16), Snow, .008).Box((0, .02, 0), (.38, .006, .12), wax, .003),
                (0, 0, -.06),
                yaw: 8
            )
            .Add(
                new Model().Box(default, (.46, .02, .16), Snow, .008).Box((0, .02, 0), (.38, .006, .12), strip, .003),
                (0, .03, .08),
                yaw: -6
            );

    /// <summary>
    /// Seven tufts in a ring and one in the middle. Each starts at .02, level with the lowest point
    /// of the wooden back, and hangs down to -.06, so this model reaches below its origin.
    /// </summary>
    public static Model Brush(uint wood, uint bristles) =>
        new Model()
            .Egg((0, .1, 0), (.22, .08, .15), Paint.Planks(wood, Axis.X, 6))
            .AddAt(Circle(7, .12, .02).Append((0, .02, 0)), new Model().Limb(default, (0, -.08, 0), .025, bristles))
            .Box((0, .12, 0), (.08, .06, .22), wood, .02);

    public static Model Mitten(uint cloth) =>
        new Model()
            .Egg((0, .06, 0), (.2, .06, .26), Paint.Checks(cloth, Lighter(cloth, .4), 5))
            .Egg((.19, .06, .06), (.07, .05, .11), Paint.Checks(cloth, Lighter(cloth, .4), 5))
            .Cylinder((0, 0, -.28), .14, .12, Lighter(cloth, .5), .04);

    /// <summary>
    /// The contents are placed at .28, so they must be built upwards from their own origin and stay
    /// narrower than the wall, which is about .217 there. The mint disc has radius .19 and is .02
    /// thick, which brings it level with the rim at .3.
    /// </summary>
    public static Model Bucket(uint wood, Model contents) =>
        new Model()
            .Cone(default, .17, .22, .3, Paint.Planks(wood, Axis.Around, 9), .03)
            .Ring((0, .24, 0), .215, .02, Steel)
            .Add(contents, (0, .28, 0))
            .Pipe([(-.22, .28, 0), (-.14, .5, 0), (.14, .5, 0), (.22, .28, 0)], .015, Steel);

    /// <summary>
    /// Each stone starts where the one below ends or slightly within it: the first reaches .15, the
    /// second covers .14 to .26 and the third begins at .26. The shades grow lighter towards the
    /// top to keep them apart.
    /// </summary>
    public static Model Stones(uint stone) =>
        new Model()
            .Egg((0, .07, 0), (.24, .08, .2), Paint.Shiny(Darker(stone, .2)))
            .Egg((.02, .2, 0), (.17, .06, .14), Paint.Shiny(stone))
            .Egg((0, .31, .01), (.11, .05, .09), Paint.Shiny(Lighter(stone, .2)));

    public static Model Lamp(uint crystal) =>
        new Model()
            .Box(default, (.36, .08, .36), Wood, .03)
            .Taper((0, .08, 0), (.3, .34, .28), (.1, .12), Paint.Glowing(crystal), .05);

    public static Model Towel(uint cloth) => Props.TowelRolls(cloth).Scaled((1.4, 1.4, 1.4));

    /// <summary>
    /// The paper body spans .02 to .46, and the golden caps overlap both ends, hiding its rounded
    /// poles. The hanger starts at .48, where the upper cap stops.
    /// </summary>
    public static Model Lantern(uint paper) =>
        new Model()
            .Egg((0, .24, 0), (.18, .22, .18), Paint.Glowing(paper))
            .Cylinder((0, 0, 0), .09, .05, Gold)
            .Cylinder((0, .44, 0), .08, .04, Gold)
            .Limb((0, .48, 0), (0, .58, 0), .01, Gold);

    /// <summary>
    /// The sticks rise from the holder's top at .1 to .6, which is also where the lower puff of
    /// smoke, centred at .64 with radius .04, begins.
    /// </summary>
    public static Model Incense(uint stick) =>
        new Model()
            .Cylinder(default, .16, .1, Paint.Mottle(Clay, Terracotta, 4), .04)
            .AddAt([(-.04, .1, 0), (.04, .1, .02), (0, .1, -.04)], new Model().Limb(default, (0, .5, 0), .012, stick))
            .AddAt([(-.02, .64, 0), (.06, .7, .02)], new Model().Ball(default, .04, Paint.Shiny(Pebble)));

    /// <summary>
    /// The reeds start at .3, the top of the neck. That height is part of the repeated limb, so the
    /// first list gives only sideways shifts, while the short tips of the second list are built
    /// from zero and carry their height of about .62 in the list.
    /// </summary>
    public static Model Diffuser(uint liquid) =>
        new Model()
            .Cone(default, .15, .07, .26, Paint.Shiny(Mix(liquid, Snow, .35)), .04)
            .Cylinder((0, .26, 0), .05, .04, Gold)
            .AddAt(
                [(-.06, 0, 0), (0, 0, .05), (.06, 0, -.02)],
                new Model().Limb((0, .3, 0), (0, .62, 0), .012, DarkWood)
            )
            .AddAt(
                [(-.1, .62, 0), (0, .64, .08), (.1, .62, -.02)],
                new Model().Limb(default, (0, .02, 0), .012, DarkWood)
            );

    /// <summary>
    /// The cap's radius of .075 is slightly more than the neck's .07, so it covers the edge where
    /// they meet.
    /// </summary>
    public static Model MilkBottle(uint milk) =>
        new Model()
            .Cylinder(default, .14, .3, Paint.Shiny(milk), .06)
            .Cone((0, .3, 0), .14, .07, .1, Paint.Shiny(milk), .03)
            .Cylinder((0, .4, 0), .075, .05, Paint.Checks(Coral, Snow, 3), .02);

    /// <summary>
    /// SugarMound enlarges this by 1.1, which makes the foot .286 wide in radius and still leaves
    /// it inside the saucer's .3.
    /// </summary>
    public static Model Heap(Paint stuff) => new Model().Cone(default, .26, .04, .2, stuff, .08);

    /// <summary>Two rounds of cucumber.</summary>
    public static Model EyePads() =>
        new Model().Add(Slice(0x9FD86B, Leaf), (-.16, 0, 0)).Add(Slice(0x9FD86B, Leaf), (.16, 0, .05));

    /// <summary>
    /// The flesh is .02 narrower than the skin and rises .01 above it, leaving a rim of skin around
    /// a raised face. Only the upper side shows flesh, so a caller who tilts a slice must turn that
    /// side to the viewer.
    /// </summary>
    public static Model Slice(uint flesh, uint skin) =>
        new Model()
            .Cylinder(default, .15, .05, skin, .02)
            .Cylinder((0, .01, 0), .13, .05, Paint.Dots(flesh, Lighter(flesh, .4), 4), .02);
}
