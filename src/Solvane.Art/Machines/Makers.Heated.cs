/*
 * Builds the machines that work with heat and liquid, each as a function from a ModelState to a
 * new Model, listed with their keys in Entries. The still body is put together with Add and the
 * shape calls, and whatever follows Phase goes through AddMoving. Effects such as steam, flames
 * and drops are wrapped in WhileWorking, so that they vanish from the idle look. Phase runs once
 * through a loop, so each turn or swing has to end where it began, or the loop would jump.
 */
using static Solvane.Art.Plants;
using static Solvane.Art.Props;

namespace Solvane.Art;

// The machines that boil, melt and bubble.
sealed partial class Makers
{
    static Model BalmKettle(ModelState state)
    {
        var enamel = Paint.Shiny(Sky);
        // Two full swings a loop while working, and exactly 0 at rest so that the lid lies level.
        // The lid's height takes the absolute value, so it hops up on both halves of a swing, four
        // times a loop, and does not sink below 1.34 into the kettle, while the signed value tips
        // it 7 degrees to either side. The steam further down starts just above the spout's end at
        // (0, 1.25, -.85); move the two together.
        var rattle = state.IsWorking ? Swing(state.Phase * 2) : 0;
        return new Model()
            .Add(Fire(state, .42), (0, 0, .2))
            .AddAround(3, new Model().Limb((0, .04, .68), (0, .5, .5), .055, Basalt), (0, 0, .2))
            .Egg((0, .88, .2), (.72, .56, .72), enamel)
            .Ring((0, .75, .2), .7, .04, Cream)
            .Pipe(Bend((-.55, 1.2, .2), (0, 2.6, .2), (.55, 1.2, .2), 8), .045, Gold)
            .Pipe(Bend((0, .8, -.42), (0, .85, -.75), (0, 1.25, -.85), 4), .13, enamel, .075)
            .AddMoving(
                new Model().Dome(default, .38, .17, Cream).Ball((0, .22, 0), .08, Paint.Shiny(Coral)),
                (0, 1.34 + .04 * Math.Abs(rattle), .2),
                roll: 7 * rattle
            )
            .Add(WhileWorking(state, Steam(state.Phase, .75)), (0, 1.35, -.86))
            .Add(Jar(Sky), (-.8, 0, -.8), scale: 1.7)
            .Add(Signpost(new Model().Add(Emblems.Foot(), (0, -.17, 0), scale: .34)), (.78, 0, -.75), scale: .85);
    }

    static Model CandleWorkshop(ModelState state)
    {
        // The carousel is built around its own axle, so that a yaw alone turns it. It has four
        // spokes and eight candles in two alternating colours, so it looks the same after 90
        // degrees, which is what one loop turns it by; 45 degrees would swap Coral and Butter at
        // the seam.
        var carousel = new Model()
            .Ring(default, .62, .035, DarkWood)
            .AddAround(4, new Model().Limb(default, (0, 0, .62), .028, DarkWood));
        // Each string ends .2 below the rim and each candle's top is at -.62 + .44 = -.18, so the
        // string runs .02 into the wax. With the carousel at 1.4 the candles' feet are at .78,
        // clear of the vat's rim at .5.
        foreach (var (i, at) in Circle(8, .62).Index())
            carousel
                .Limb(at, at - (0, .2, 0), .01, Cream)
                .Cone(at - (0, .62, 0), .085, .06, .44, i % 2 == 0 ? Coral : Butter);
        return new Model()
            .Tube((0, 0, .2), .7, .8, .5, .08, Paint.Courses(Lilac, Mauve, 6))
            .Cylinder((0, .3, .2), .72, .12, Ripples(Blush))
            .Cylinder((0, 0, .2), .07, 1.75, DarkWood)
            .AddMoving(carousel, (0, 1.4, .2), yaw: state.Phase * 90)
            .Add(Emblems.ScentedCandle(), (0, 1.6, .2), scale: .62)
            .Add(Candles(Mauve), (-.78, 0, -.8), scale: 1.5)
            .Add(Candles(Blush), (.8, 0, -.8), scale: 1.3);
    }

    /// <summary>
    /// The drop starts just under the end of the coral pipe at (-.68, .7, -.5) and falls .25, from
    /// .62 to .37, so it disappears behind the tub's rim at .42. The duck's height swings between
    /// .19 and .23, which keeps it in the water, whose top is at .24.
    /// </summary>
    static Model BubbleWorks(ModelState state) =>
        new Model()
            .Cylinder((.2, 0, .3), .62, .45, Paint.Shiny(DeepTeal), .08)
            .Ball((.2, 1, .3), .66, Paint.Fade(Water, Ice, Axis.Y, 1) with { Gloss = .9f, Glow = .3f })
            .Ring((.2, .5, .3), .52, .06, Gold)
            .Cone((.2, 1.55, .3), .26, .18, .16, Gold)
            .Tube((.2, 1.68, .3), .12, .3, .3, .04, Paint.Shiny(Coral))
            .Add(Dial(state), (.2, .25, -.34))
            .Pipe(Bend((-.35, 1.1, .3), (-.85, 1.2, .1), (-.68, .7, -.5), 5), .06, Paint.Shiny(Coral))
            .Add(Drip(state, Water, .25), (-.68, .62, -.52))
            .Tube((-.65, 0, -.6), .34, .42, .32, .06, Snow)
            .Cylinder((-.65, .16, -.6), .35, .08, Ripples())
            .AddMoving(Emblems.Duck(), (-.6, .21 + .02 * Swing(state.Phase), -.68), scale: .32)
            .Add(WhileWorking(state, Bubbles(state.Phase, .22, .5, count: 6)), (.2, 1.95, .3), scale: 1.7)
            .Add(Basket(Paint.Dots(Blush, Lilac, 18)), (.75, 0, -.75));

    static Model ColourLab(ModelState state)
    {
        // Both glass necks end near 1.25 (1.03 + .22 and 1.05 + .22), where the arching pipe comes
        // down to 1.2 and the two streams of bubbles begin. A change to a flask's height has to be
        // carried to all of these.
        var lab = new Model()
            .Add(Cabinet(1.9, Berry, Snow), (0, 0, .35), scale: 1.1)
            .Box((0, .5, .62), (2, 1.1, .08), Mauve, .1)
            .Cone((-.55, .55, .3), .3, .08, .52, Paint.Shiny(Red))
            .Tube((-.55, 1.03, .3), .08, .11, .22, .03, Glass)
            .Ball((.55, .82, .3), .28, Paint.Shiny(Teal))
            .Tube((.55, 1.05, .3), .08, .11, .22, .03, Glass)
            .Pipe(Bend((-.55, 1.2, .3), (0, 2.2, .3), (.55, 1.2, .3), 8), .04, Glass)
            .Add(Emblems.Lipstick(), (.02, .55, .25), scale: .6)
            .Add(WhileWorking(state, Bubbles(state.Phase, .1, .6, Coral, 4)), (-.62, 1.25, .2))
            .Add(WhileWorking(state, Bubbles(state.Phase, .1, .6, Mint, 4)), (.62, 1.25, .2))
            .Cone((0, 0, -.55), .3, .15, .25, Gold)
            .Add(Basket(Red), (-.8, 0, -.75), scale: .85)
            .Add(Jar(Berry), (.82, 0, -.75), scale: 1.5);
        // Six dabs in three colours repeat after three steps of 60 degrees, so the half turn made
        // in a loop brings each dab onto one of its own colour. A different number of dabs or
        // colours needs a different turn.
        var palette = new Model().Cylinder(default, .46, .06, Cream);
        foreach (var (i, at) in Circle(6, .3, .05).Index())
            palette.Dome(at, .11, .06, Paint.Shiny(Wardrobe.Pick([Red, Sun, Lilac], i)));
        return lab.AddMoving(palette, (0, .25, -.55), yaw: state.Phase * 180);
    }

    static Model WaxMelter(ModelState state)
    {
        // Stacked rings make the hive: each is .28 tall but set only .22 above the last, so no gap
        // shows, and the cosine of 0, 16, 32, 48 and 64 degrees rounds it off, from a radius of
        // .62 down to about .27. The top is at .52 + .88 + .28 = 1.68, just under the wooden knob.
        var hive = new Model();
        for (var i = 0; i < 5; i++)
            hive.Cylinder((0, i * .22, 0), .62 * Cosine(i * 16), .28, Paint.Shiny(i % 2 == 0 ? Sun : 0xFFB92E), .14);
        // The bee's body lies along x while it is set .62 out along z, so it points along its
        // circle. Two of them half a turn apart let the flight below close after 180 degrees a
        // loop.
        var bee = new Model().Add(
            new Model()
                .Egg(default, (.11, .08, .08), Paint.Stripes(Sun, Ink, Axis.X, 11))
                .Egg((0, .1, .04), (.04, .07, .03), Snow)
                .Egg((0, .1, -.04), (.04, .07, .03), Snow),
            (0, 0, .62)
        );
        // The drop hangs below the tap's mouth: Tap ends at (0, -.1, -.27) from its own origin,
        // here (0, .7, -.57), and the drop begins at .65 at the same depth. The stove's openings
        // and flames are given for positive x and mirrored by AddPair.
        return new Model()
            .Box((0, 0, .3), (1.3, .55, 1.2), Paint.Courses(Terracotta, Linen, 7), .08)
            .Add(hive, (0, .52, .3))
            .Ball((0, 1.72, .3), .1, Wood)
            .AddPair(
                new Model()
                    .Cutout((.65, .08, .3), Outline.Arch(.5, .38), .05, Cocoa, yaw: 90)
                    .Add(
                        WhileWorking(
                            state,
                            new Model().Egg(default, (.05, .13 + .03 * Swing(state.Phase * 2), .17), Flame)
                        ),
                        (.66, .2, .3)
                    )
            )
            .Add(Tap(), (0, .8, -.3))
            .Add(Drip(state, Sun, .25), (0, .65, -.57))
            .Add(Emblems.WaxPot(), (0, 0, -.68), scale: .62)
            .AddMoving(
                new Model().AddAround(2, bee),
                (0, 1.6 + .06 * Swing(state.Phase), .3),
                yaw: 30 + state.Phase * 180
            )
            .Add(Jar(Orange), (-.8, 0, -.78), scale: 1.5)
            .Add(PottedFlowers(Sun), (.8, 0, -.78), scale: .8);
    }

    /// <summary>
    /// The drying rack is built across x and turned by 90 degrees to stand along z. The bundles
    /// hung from it have their origin on its beam, at x .82 and height 1.15, so the roll swings
    /// them from the beam and not about their own middles. Both flame and bundles make whole swings
    /// in a loop, two and one, and so end where they started. The two arches of the fire door are
    /// set at slightly different depths so that the darker one stays in front.
    /// </summary>
    static Model SaunaWorkshop(ModelState state) =>
        new Model()
            .Box((-.25, 0, .35), (1.3, .3, 1.3), Paint.Courses(Stone, Pebble, 6))
            .Dome((-.25, .28, .35), .64, .9, Paint.Courses(Brick, Linen, 7))
            .Cone((-.25, 1.05, .45), .2, .16, .65, Slate)
            .Ring((-.25, 1.7, .45), .16, .045, Basalt)
            .Cutout((-.25, .28, -.2), Outline.Arch(.62, .6), .26, Stone)
            .Cutout((-.25, .3, -.24), Outline.Arch(.42, .48), .22, Cocoa)
            .Add(
                WhileWorking(
                    state,
                    new Model().Cutout(default, Outline.Drop(.17 + .025 * Swing(state.Phase * 2)), .04, Flame)
                ),
                (-.25, .5, -.37)
            )
            .Add(WhileWorking(state, Steam(state.Phase, .7)), (-.25, 1.78, .45), scale: 1.2)
            .Add(
                new Model()
                    .AddPair(new Model().Box((.55, 0, 0), (.07, 1.2, .07), DarkWood))
                    .Limb((-.6, 1.15, 0), (.6, 1.15, 0), .035, DarkWood),
                (.82, 0, .3),
                yaw: 90
            )
            .AddMoving(
                new Model().AddAt(
                    Line(3, (0, 0, -.35), (0, 0, .35)),
                    new Model().Add(
                        Rosette(7, .36, 74).Limb(default, (0, -.12, 0), .025, Straw),
                        (0, -.12, 0),
                        pitch: 180
                    )
                ),
                (.82, 1.15, .3),
                roll: 8 * Swing(state.Phase)
            )
            .Add(Basket(Paint.Shiny(Basalt)), (-.78, 0, -.78), scale: .9)
            .Add(Bucket(Ripples()), (.55, 0, -.75), scale: 1.15);
}
