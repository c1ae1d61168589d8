/*
 * Lists the machines that make products and builds those that stir, press and grind, with the
 * small working parts that the whole class shares. Entries ties a key and an accent colour to a
 * builder, and Maker puts the builder's model on a plinth and declares its loop and working look.
 * A builder gets a ModelState and returns a new Model, with moving parts added through AddMoving.
 * Phase runs once through a loop, so a part that spins may turn only by an angle after which it
 * looks the same, such as 90 degrees for four equal arms. Drops are the exception, as they start
 * again at the top.
 */
using static Solvane.Art.Architecture;
using static Solvane.Art.Plants;
using static Solvane.Art.Props;

namespace Solvane.Art;

/// <summary>The fourteen machines that make products. This file has those that stir, press and grind.</summary>
sealed partial class Makers : IArtFamily
{
    /// <summary>
    /// Width and depth of the plinth under each machine. Props stand up to about .9 from the
    /// middle, within its half of 1.17.
    /// </summary>
    const double Side = 2.34;
    static readonly Paint Brass = Paint.Shiny(Copper);

    /// <summary>
    /// The key, not the builder's name, is what the library finds a machine by, and the two often
    /// differ: FootProductMaker is built by BalmKettle. The opening view's list also stores keys
    /// between tabs, so a key must not contain one.
    /// </summary>
    public IEnumerable<ArtEntry> Entries =>
        [
            Maker("HairProductMaker", Teal, ShampooMixer),
            Maker("OilPress", Sun, OilPress),
            Maker("NailProductMaker", 0xF070B0, PolishShaker),
            Maker("HerbMill", Leaf, HerbMill),
            Maker("FootProductMaker", Sky, BalmKettle),
            Maker("LeafGrinder", Terracotta, TeaGrinder),
            Maker("AromaCandlesMaker", Lilac, CandleWorkshop),
            Maker("FacialCareProductMaker", 0x62CFA3, CreamChurn),
            Maker("HotTubProductMaker", DeepTeal, BubbleWorks),
            Maker("MakeupMaker", Berry, ColourLab),
            Maker("WaxingProductsMaker", Orange, WaxMelter),
            Maker("BodyWrapsMaker", Forest, WrapLoom),
            Maker("SaunaProductMaker", Brick, SaunaWorkshop),
            Maker("ScrubProductMaker", Blue, ScrubTumbler),
        ];

    /// <summary>
    /// The builder is wrapped so that each state's model gets the same plinth, tinted with the
    /// accent. The working look has to be declared in both properties: Loop ties the movement to
    /// it, and Variants makes it a look of its own, which the gallery also shows.
    /// </summary>
    static ArtEntry Maker(string key, uint accent, Func<ModelState, Model> build) =>
        Building(key, 3, 3, state => build(state).OnPlinth(Side, Side, Paving(Mix(Cream, accent, .14)), accent)) with
        {
            Loop = new(10, 1, OnlyWhileWorking: true),
            Variants = [ArtVariant.Working],
        };

    /// <summary>
    /// Gives an empty model at rest rather than null, so that a builder can add the result in its
    /// chain without a test of its own. The effect is added as a moving part, which callers
    /// therefore need not do.
    /// </summary>
    static Model WhileWorking(ModelState state, Model effect) =>
        state.IsWorking ? new Model().AddMoving(effect) : new();

    /// <summary>A drop that falls from the origin once in a loop.</summary>
    static Model Drip(ModelState state, uint colour, double fall) =>
        WhileWorking(
            state,
            new Model().Egg((0, -fall * state.Phase * state.Phase, 0), (.04, .06, .04), Paint.Shiny(colour))
        );

    /// <summary>
    /// The pipe leaves the wall towards negative z and bends down to end at (0, -.1, -.27). Callers
    /// place their Drip by that point, so a change here moves the mouth away from the drops in
    /// OilPress and WaxMelter.
    /// </summary>
    static Model Tap() =>
        new Model().Pipe([default, (0, 0, -.24), (0, -.1, -.27)], .05, Gold).Box((0, .04, -.15), (.18, .05, .05), Red);

    /// <summary>
    /// Faces negative z: the plate lies behind the origin and the needle .01 before it, so that the
    /// plate does not cover it. While working the needle swings between -55 and -5 degrees; at rest
    /// it stays at 70, well outside that range, so the two states can be told apart.
    /// </summary>
    static Model Dial(ModelState state) =>
        new Model()
            .Rod(default, (0, 0, .05), .12, Paint.Glowing(Snow))
            .Ring(default, .12, .025, Gold, pitch: 90)
            .AddMoving(
                new Model().Limb((0, 0, -.01), (0, .09, -.01), .014, Red),
                roll: state.IsWorking ? -30 + 25 * Swing(state.Phase) : 70
            );

    static Model Fire(ModelState state, double radius)
    {
        var flames = new Model();
        // Each flame's height goes from .12 to .28 twice a loop. Noise shifts each by an amount
        // that depends only on its index, so the flames flicker out of step and still meet their
        // start at the end of the loop.
        foreach (var (i, at) in Circle(7, radius, .08).Index())
            flames.Limb(
                at,
                at + (0, .2 + .08 * Swing(state.Phase * 2 + Noise(i)), 0),
                .09,
                Paint.Glowing(i % 2 == 0 ? Orange : Sun),
                .015
            );
        // The logs reach .15 beyond the ring of flames and are there at rest too; only the flames
        // depend on the state.
        return new Model()
            .AddAround(4, new Model().Rod((0, .06, 0), (0, .06, radius + .15), .06, DarkWood), start: 45)
            .Add(WhileWorking(state, flames));
    }

    static Model ShampooMixer(ModelState state)
    {
        // The hoops are stretched to .2 * 1.4 = .28 tall on either side of the whisk's origin. Set
        // at .9 they reach down to .62, below the liquid's top at .66 + .1 = .76, so the whisk is
        // seen to stir. A half turn lays an upright hoop onto itself, which is why the loop can
        // turn by 180 degrees.
        var whisk = new Model()
            .Cylinder((0, .2, 0), .035, .4, Steel)
            .AddAround(2, new Model().Add(new Model().Ring(default, .2, .022, Steel, pitch: 90).Scaled((1, 1.4, 1))));
        return new Model()
            .Box((0, 0, .2), (1.2, .16, 1.5), Paint.Shiny(Teal), .1)
            .Box((0, 0, .75), (.55, 1.6, .42), Paint.Shiny(Teal), .18)
            .Limb((0, 1.65, .7), (0, 1.65, .05), .3, Paint.Shiny(Teal), .26)
            .Ring((0, 1.65, .25), .275, .035, Cream, pitch: 90)
            .Add(Dial(state), (0, 1.68, -.24))
            .Bowl((0, .14, -.05), .62, .72, Paint.Shiny(Cream), .06)
            .Ring((0, .86, -.05), .59, .045, Paint.Shiny(Coral))
            .Cylinder((0, .66, -.05), .54, .1, Paint.Shiny(Blush))
            .AddMoving(whisk, (0, .9, -.05), yaw: state.Phase * 180)
            .Add(WhileWorking(state, Bubbles(state.Phase, .5, .45, Snow, 12)), (0, .78, -.05))
            .Add(Bottle(Coral), (-.85, 0, -.8), scale: 1.6)
            .Add(Bottle(Teal), (-.58, 0, -.92), scale: 1.2)
            .Add(Basket(Lime), (.82, 0, -.8), scale: .9);
    }

    static Model OilPress(ModelState state)
    {
        // The plate, thread and arms are one model, so they sink and turn together. The plate's
        // radius of .44 fits within the slatted tub of .52, and its underside moves between .75
        // and .85, below the tub's rim at .92. The arms pass at 1.77 or higher, above the
        // crossbeam, whose top is at 1.42 + .22 = 1.64. Four equal arms allow a quarter turn a
        // loop.
        var screw = new Model()
            .Cylinder(default, .44, .1, PaleWood)
            .Cylinder(default, .085, 1.05, Paint.Stripes(Sun, Copper, Axis.Y, 11).Polished())
            .Ball((0, 1.05, 0), .13, Gold)
            .AddAround(
                4,
                new Model()
                    .Limb((0, 1.02, 0), (0, 1.02, .5), .035, DarkWood)
                    .Ball((0, 1.02, .52), .07, Paint.Shiny(Red))
            );
        // The tap's mouth comes to (0, .56 - .1, -.35 - .27) = (0, .46, -.62), and the drop starts
        // right below it at .42.
        return new Model()
            .Cylinder((0, 0, .2), .72, .32, Paint.Courses(Stone, Pebble, 6))
            .Cylinder((0, .3, .2), .64, .04, Gold)
            .Tube((0, .3, .2), .52, .52, .62, .06, Paint.Planks(Wood, Axis.Around, 18))
            .Ring((0, .45, .2), .52, .028, Brass)
            .Ring((0, .8, .2), .52, .028, Brass)
            .AddPair(new Model().Box((.78, 0, .2), (.2, 1.55, .26), DarkWood))
            .Box((0, 1.42, .2), (1.9, .22, .3), DarkWood)
            .AddMoving(screw, (0, .8 - .05 * Swing(state.Phase), .2), yaw: state.Phase * 90)
            .Add(Tap(), (0, .56, -.35))
            .Add(Drip(state, Sun, .12), (0, .42, -.62))
            .Add(Flask(Sun), (0, 0, -.72), scale: 1.15)
            .Add(Flask(Lilac), (-.8, 0, -.78), scale: 1.7)
            .Add(Sack(Cocoa).Add(Blossom(.17, Sun, Cocoa, 10), (0, .46, -.03), pitch: -25), (.78, 0, -.75));
    }

    static Model PolishShaker(ModelState state)
    {
        // The bottle is lowered by .35 so that the origin lies near its middle, where the gold
        // ring is. That origin is then placed at height 1.05 and depth .25, on the line through
        // the two gold rods, so the bottle rocks about its holders.
        var bottle = new Model().Add(Emblems.Polish(), (0, -.35, 0), scale: 1.3).Ring(default, .44, .04, Gold);
        var machine = new Model()
            .Box((0, 0, .25), (1.6, .5, 1.1), Paint.Shiny(Blush), .14)
            .AddPair(
                new Model()
                    .Taper((.62, .45, .25), (.16, .7, .45), (.14, .2), Snow)
                    .Rod((.4, 1.05, .25), (.78, 1.05, .25), .08, Gold)
            )
            .AddMoving(bottle, (0, 1.05, .25), pitch: 22 * Swing(state.Phase * 2), roll: 5 * Swing(state.Phase))
            .Add(Dial(state), (0, .27, -.32))
            .Box((0, 0, -.75), (1.9, .18, .4), Paint.Stripes(Plum, Lilac, Axis.X, 5), .08);
        // The little bottles stand on the striped shelf, whose top is at .18, and hop by up to
        // .08. Max cuts off the lower half of the swing, which would push them into the shelf.
        // Each is .15 of a loop behind its neighbour, so the hop travels along the row; the last
        // is .6 behind.
        foreach (var (i, at) in Line(5, (-.72, .18, -.75), (.72, .18, -.75)).Index())
            machine.AddMoving(
                Emblems.Polish(Wardrobe.Pick([Red, Sun, Teal, Coral, Blue], i)),
                at + (0, state.IsWorking ? .08 * Math.Max(0, Swing(state.Phase - i * .15)) : 0, 0),
                scale: .34
            );
        return machine;
    }

    static Model HerbMill(ModelState state)
    {
        // Each sail is a spar from the hub outwards with its cloth to one side, so all four catch
        // the wind the same way round. The cloths alternate between two colours, so the mill
        // repeats after 180 degrees and not after 90. The hub sits just beyond the axle's end at
        // -.55, and with spars of .92 the tips stay above .6.
        var sails = new Model().Ball(default, .1, Gold);
        for (var i = 0; i < 4; i++)
            sails.Add(
                new Model()
                    .Box(default, (.05, .92, .05), DarkWood)
                    .Box((.13, .25, 0), (.26, .66, .03), Paint.Planks(i % 2 == 0 ? Snow : Butter, Axis.Y, 7), .01),
                roll: i * 90 + 45
            );
        return new Model()
            .Cone((0, 0, .25), .72, .48, 1.45, Cream, sides: 8)
            .Cone((0, 0, .25), .75, .71, .3, Paint.Courses(Stone, Pebble, 7), sides: 8)
            .Cone((0, 1.4, .25), .64, .04, .7, Shingles(Leaf), sides: 8)
            .Add(Door(Leaf, .42, .7), (0, 0, -.48), pitch: 6)
            .Rod((0, 1.5, 0), (0, 1.55, -.55), .06, DarkWood)
            .AddMoving(sails, (0, 1.55, -.56), pitch: 10, roll: -state.Phase * 180)
            .Add(Sack(Lime), (-.8, 0, -.75))
            .Add(Sack(Lilac), (.82, 0, -.45), scale: .85)
            .Bowl((.6, 0, -.85), .18, .18, Stone)
            .Limb((.6, .08, -.85), (.72, .32, -.85), .04, Wood, .025);
    }

    /// <summary>
    /// The crank has a single arm, so only a full turn brings it back to its start; the 120 merely
    /// sets where it begins. Its knob is .55 from the axis, just outside the bowl's radius of .52.
    /// The steam rises from the teapot's lid and has to be moved along with the pot.
    /// </summary>
    static Model TeaGrinder(ModelState state) =>
        new Model()
            .Box((.25, 0, .3), (1.15, .85, 1.15), Paint.Planks(Terracotta, Axis.Y, 5))
            .Box((.25, .83, .3), (1.3, .09, 1.3), DarkWood)
            .Box((.25, .15, -.35), (.75, .35, .3), PaleWood)
            .Ball((.25, .33, -.52), .055, Gold)
            .Box((.25, .48, -.39), (.62, .03, .16), Clay)
            .Bowl((.25, .9, .3), .52, .48, Brass)
            .Dome((.25, 1.22, .3), .44, .14, Paint.Mottle(Leaf, Lime, 24))
            .AddMoving(
                new Model()
                    .Pipe([default, (0, .35, 0), (0, .42, .3), (0, .38, .55)], .04, Gold)
                    .Egg((0, .52, .55), (.08, .13, .08), Paint.Shiny(Red)),
                (.25, 1.3, .3),
                yaw: 120 + state.Phase * 360
            )
            .Add(Teapot(), (-.68, 0, -.55))
            .Add(WhileWorking(state, Steam(state.Phase, .6)), (-.68, .6, -.55), scale: .8)
            .Add(Cup(Teal), (0, 0, -.88))
            .Add(Cup(Coral), (.75, 0, -.8));

    /// <summary>
    /// The spout points to negative z and the handle to positive z.
    /// </summary>
    static Model Teapot() =>
        new Model()
            .Egg((0, .26, 0), (.3, .27, .3), Paint.Dots(Snow, Teal, 7).Polished())
            .Dome((0, .48, 0), .16, .08, Teal)
            .Ball((0, .58, 0), .045, Gold)
            .Limb((0, .2, -.24), (0, .44, -.42), .07, Snow, .035)
            .Ring((0, .3, .3), .13, .03, Teal, pitch: 90, yaw: 90);

    /// <summary>
    /// The drink's top is at .14, a little below the cup's rim at .02 + .14 = .16, so that the rim
    /// stands out.
    /// </summary>
    static Model Cup(uint colour) =>
        new Model()
            .Cylinder(default, .15, .025, Snow)
            .Bowl((0, .02, 0), .11, .14, Paint.Shiny(colour), .02)
            .Cylinder((0, .12, 0), .09, .02, Clay);

    static Model CreamChurn(ModelState state)
    {
        // The stroke changes only the upper end of the stick, which goes from 1.59 to 1.91 while
        // its foot stays at 1.1, hidden under the cream dome. The lever is drawn from that same
        // end to a fixed point on top of the post, so stick, lever and knob stay joined in each
        // frame. At rest the stroke is exactly 0.
        var stroke = state.IsWorking ? .16 * Swing(state.Phase) : 0;
        return new Model()
            .Cone((-.2, 0, .1), .6, .42, 1.15, Paint.Planks(Snow, Axis.Around, 16) with { Other = Stone })
            .Ring((-.2, .22, .1), .57, .04, Paint.Shiny(Mint))
            .Ring((-.2, .9, .1), .465, .04, Paint.Shiny(Mint))
            .Dome((-.2, 1.12, .1), .46, .16, Paint.Shiny(Blush))
            .AddAround(7, new Model().Limb((0, 1.14, .42), (0, 1.02, .45), .06, Paint.Shiny(Blush)), (-.2, 0, .1))
            .Add(Emblems.Cucumber(), (-.2, .56, -.42), pitch: 9, scale: 3)
            .Box((.72, 0, .1), (.16, 1.7, .2), Paint.Shiny(0x62CFA3))
            .AddMoving(
                new Model()
                    .Limb((-.2, 1.1, .1), (-.2, 1.75 + stroke, .1), .04, Wood)
                    .Limb((-.2, 1.75 + stroke, .1), (.72, 1.7, .1), .06, Wood)
                    .Ball((-.2, 1.75 + stroke, .1), .1, Paint.Shiny(Coral))
            )
            .AddMoving(Wheel(.36, Paint.Shiny(0x62CFA3)), (.72, .6, -.1), roll: state.Phase * 120)
            .Add(Jar(Coral), (.35, 0, -.8), scale: 1.7)
            .Add(Jar(Teal), (.8, 0, -.75), scale: 1.35)
            .Add(Jar(Lilac), (-.8, 0, -.8), scale: 1.5);
    }

    static Model WrapLoom(ModelState state)
    {
        // The roller lies along x about its own origin, so a pitch spins it in place.
        Model Roller(double radius, Paint paint) => new Model().Rod((-.62, 0, 0), (.62, 0, 0), radius, paint);
        var cloth = Paint.Stripes(Lime, Butter, Axis.X, 4);
        // Each roller turns by the width of one repeat of its stripes in a loop: 360 / 4 = 90
        // degrees for the upper, 360 / 3 = 120 for the lower. Change a stripe count and its turn
        // together. The cloth itself is still; 1.3 long and tilted by 38 degrees, it spans about
        // .4 up and down from 1.08, which takes it from the lower roller to the upper. The
        // shuttle's .42 to either side keeps its middle within the cloth's half width of .58.
        return new Model()
            .AddPair(
                new Model()
                    .Box((.72, 0, .6), (.14, 1.6, .14), Wood)
                    .Box((.72, 0, -.45), (.14, .7, .14), Wood)
                    .Rod((.72, 1.45, .6), (.72, .6, -.45), .06, Wood)
                    .Ball((.72, 1.66, .6), .1, Forest)
            )
            .AddMoving(Roller(.24, Paint.Stripes(Leaf, Lime, Axis.Around, 4)), (0, 1.35, .6), pitch: -state.Phase * 90)
            .AddMoving(
                Roller(.17, Paint.Stripes(Leaf, Butter, Axis.Around, 3)),
                (0, .55, -.45),
                pitch: -state.Phase * 120
            )
            .Add(new Model().Box(default, (1.16, .03, 1.3), cloth), (0, 1.08, 0), pitch: -38)
            .AddMoving(
                new Model().Egg(default, (.22, .06, .08), Paint.Shiny(Orange)),
                (.42 * Swing(state.Phase), 1.16, -.04)
            )
            .Add(TowelRolls(Lime, Sage), (-.55, 0, -.85), yaw: 90)
            .Add(Bucket(Paint.Shiny(Clay)), (.7, 0, -.85), scale: .9)
            .Add(Emblems.Butterfly(), (0, 1.58, .62), pitch: 20, scale: .5);
    }

    static Model ScrubTumbler(ModelState state)
    {
        // The drum is built upright around the point it is held by, which the gold rods below meet
        // at height .95 and depth .3. Its four stripes let it repeat after a quarter turn.
        var drum = new Model()
            .Cone((0, -.35, 0), .3, .58, .3, Paint.Shiny(Blue))
            .Cylinder((0, -.08, 0), .59, .4, Paint.Stripes(Blue, Snow, Axis.Around, 4).Polished())
            .Tube((0, .3, 0), .58, .36, .42, .06, Paint.Shiny(Sky))
            .Ring((0, .72, 0), .35, .05, Gold)
            .Dome((0, .45, 0), .4, .2, Paint.Dots(Blush, Snow, 12));
        // The spin is nested inside the tilt, so the drum turns about its own leaning axis while
        // the lean stays at 42 degrees. Leaning forward brings the lower lip to about (0, 1.25,
        // -.44), and the drop starts a little below and before it. Scale makes its fall .6 * 1.3 =
        // .78, from 1.1 down to .32, where the heap in the bowl is.
        return new Model()
            .AddPair(
                new Model()
                    .Taper((.74, 0, .3), (.14, 1.05, .9), (.12, .16), Snow)
                    .Rod((.5, .95, .3), (.9, .95, .3), .1, Gold)
            )
            .AddMoving(new Model().Add(drum, yaw: state.Phase * 90), (0, .95, .3), pitch: -42)
            .Add(Drip(state, Blush, .6), (0, 1.1, -.55), scale: 1.3)
            .Bowl((0, 0, -.68), .34, .26, Wood)
            .Cone((0, .16, -.68), .27, .03, .2, Blush)
            .Add(Sack(Snow), (-.8, 0, -.72))
            .Add(Emblems.Shell(), (.78, 0, -.75), pitch: 15, scale: .45);
    }
}
