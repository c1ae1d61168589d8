/*
 * Builds the larger or more detailed ornaments, which the Entries list in the other half of this
 * partial class refers to by method name. Still pieces are plain functions of their numbers.
 * KoiPond, FirePit, Waterfall and Fountain also take a ModelState and work out positions from its
 * Phase; what depends on the phase goes in through AddMoving, and the rest through the ordinary
 * calls. Heights are mostly stacked by hand, so a part's base often equals the top of the part
 * below it, and a change low down has to be carried upwards. Figures face towards negative Z.
 */
using static Solvane.Art.Plants;
using static Solvane.Art.Props;

namespace Solvane.Art;

sealed partial class Ornaments
{
    /// <summary>
    /// The body is centred on the origin with its tail at z .2, so the fish points towards negative
    /// Z and turns about its own middle. The pitch of 90 lays the tail flat.
    /// </summary>
    static Model Koi(uint colour) =>
        new Model()
            .Egg(default, (.07, .035, .16), Paint.Shiny(colour))
            .Cutout((0, 0, .2), [(-.07, .06), (.07, .06), (0, -.02)], .02, Paint.Shiny(colour), .01, pitch: 90)
            .Egg((.02, .02, -.05), (.035, .02, .05), Snow);

    /// <summary>
    /// The basin, plants and lilies do not depend on the state; the koi alone are placed from the
    /// phase.
    /// </summary>
    static Model KoiPond(ModelState state)
    {
        var pond = new Model()
            .Cylinder(default, 1.42, .12, Paint.Mottle(Lime, Leaf, 5))
            .Tube(default, 1.3, 1.3, .26, .2, Paint.Courses(Stone, Pebble, 6), 12)
            .Cylinder((0, .05, 0), 1.14, .14, Ripples(0x5FC9E0), .02, 12)
            .AddAt([(.5, .2, .4), (-.6, .2, -.1), (.1, .2, -.6)], LilyPad(Blush))
            .Add(BambooClump(4, 1.2), (-1.05, .1, .85), scale: .8)
            .Add(Boulder(.22, Slate, 1), (1.05, .1, -.7))
            .Add(Tuft(), (.9, .1, .9));
        uint[] colours = [Orange, Snow, Red];
        foreach (var (i, colour) in colours.Index())
        {
            // Dividing by 3.0 sets the fish a third of a circle apart: at phase 0 they are at 0,
            // 120 and 240 degrees. A phase of 1 adds a full 360, so the loop closes without a
            // jump. The radii .55, .67 and .79 keep their paths apart.
            var angle = (state.Phase + i / 3.0) * 360;
            pond.AddMoving(Koi(colour), Polar(.55 + i * .12, angle, .2), angle + 90 + (i % 2) * 180);
        }
        return pond;
    }

    static Model FirePit(ModelState state)
    {
        var pit = new Model()
            .Cylinder(default, .95, .04, Paint.Mottle(Sand, Linen, 6))
            .AddAt(Circle(10, .42, .02), new Model().Egg((0, .08, 0), (.12, .1, .1), Stone))
            .Cylinder((0, .02, 0), .36, .06, Basalt)
            .Rod((-.25, .12, -.1), (.25, .12, .1), .05, DarkWood)
            .Rod((-.1, .12, .25), (.1, .12, -.25), .05, Wood);
        // The seats are at 30, 150 and 270 degrees, and each log runs along an angle 90 degrees
        // further on, such as 120 for the first. It therefore lies across the line to the fire.
        // Change the start angle of 30 and the 120 has to change with it.
        foreach (var (i, at) in Circle(3, .78, 0, 30).Index())
            pit.Rod(
                at + (0, .12, 0) - Polar(.22, i * 120 + 120),
                at + (0, .12, 0) + Polar(.22, i * 120 + 120),
                .1,
                DarkWood
            );
        var flicker = Swing(state.Phase);
        // The middle and left flames grow as flicker rises while the right one shrinks, so the
        // fire does not pump up and down as one shape. Their feet stay fixed at .14.
        var flames = new Model()
            .Limb((0, .14, 0), (0, .55 + .06 * flicker, 0), .13, Flame, .02)
            .Limb((.1, .14, 0), (.12, .4 - .05 * flicker, 0), .08, Paint.Glowing(Orange), .01)
            .Limb((-.1, .14, .05), (-.1, .42 + .05 * flicker, 0), .08, Paint.Glowing(Orange), .01);
        return pit.AddMoving(flames).AddMoving(Steam(state.Phase, .7, Stone, 2), (0, .6, 0), scale: .6);
    }

    /// <summary>
    /// The frame is .1 high and the sand reaches .12, so things placed at .1 stand slightly sunk in
    /// the sand.
    /// </summary>
    static Model ZenGarden()
    {
        var garden = new Model()
            .Box(default, (2.9, .1, 2.9), Paint.Planks(DarkWood, Axis.X, 4), .04)
            .Box((0, .04, 0), (2.64, .08, 2.64), Paint.Stripes(Linen, Sand, Axis.Z, 14), .02);
        // Boulder's last argument is cut to a whole number, .3 to 3, .22 to 2 and .15 to 1, so the
        // three stones get different values. The two rings follow the stone's radius, at .48 and
        // .6 for the largest.
        foreach (
            var (at, radius) in new (Xyz, double)[] { ((.6, .1, -.5), .3), ((-.7, .1, .6), .22), ((.8, .1, .8), .15) }
        )
            garden
                .Add(Boulder(radius, Slate, (int)(radius * 10)), at)
                .Ring(at, radius + .18, .02, Sand)
                .Ring(at, radius + .3, .02, Sand);
        return garden
            .Add(Bonsai(), (-.8, .1, -.8), scale: .9)
            .Add(Bamboo(), (.9, .1, -1))
            .Add(PottedFern(Slate), (-1.1, .1, 1), scale: .8)
            .Add(Pebbles(Basalt), (.1, .1, .6), scale: .9)
            .Add(Rake(), (-.2, .1, -.95), yaw: 30);

        // Simpler than the tree of the same name in Greenery, with one leaf pad and no soil; a
        // change to one does not reach the other.
        static Model Bonsai() =>
            new Model()
                .Box(default, (.4, .1, .3), Paint.Shiny(Teal), .03)
                .Pipe(Bend((0, .1, 0), (-.12, .3, 0), (.08, .45, 0), 4), .035, DarkWood, .02)
                .Egg((.08, .5, 0), (.18, .07, .14), Paint.Mottle(Forest, Leaf));

        static Model Bamboo() => BambooClump(3, 1.1);

        // The head is at the origin and the handle runs along Z from it, so the caller's position
        // and yaw turn the rake about its head.
        static Model Rake() =>
            new Model().Limb((0, .03, 0), (0, .03, .6), .02, Wood).Box((0, 0, 0), (.3, .04, .04), Wood, .01);
    }

    /// <summary>
    /// The bench is long in Z and its back stands at x .22, so a sitter faces negative X. The gold
    /// legs are .24 high and end just inside the seat, which starts at .22.
    /// </summary>
    static Model LuxuriousBench()
    {
        var velvet = Paint.Shiny(Plum);
        var bench = new Model()
            .Box((0, .22, 0), (.5, .14, 1.6), Paint.Planks(Snow, Axis.Z, 3), .06)
            .Box((0, .36, 0), (.46, .08, 1.5), velvet, .04)
            .Box((.22, .4, 0), (.08, .5, 1.55), Paint.Shiny(Snow), .04)
            .Box((.2, .5, 0), (.06, .34, 1.4), velvet, .03);
        foreach (var side in BothSides)
            bench
                .Pipe([(0, .22, side * .78), (-.05, .5, side * .82), (.1, .6, side * .82)], .05, Gold)
                .AddAt(
                    [(-.18, 0, side * .7), (.18, 0, side * .7)],
                    new Model().Cone(default, .03, .05, .24, Gold, .015)
                );
        return bench
            .Add(Cushion(Sun), (.05, .42, -.4), roll: 20, scale: .7)
            .Add(Cushion(Coral), (.05, .42, .45), roll: 20, scale: .7)
            .Add(PottedFlowers(Coral, Snow), (-.32, 0, -.8), scale: .55);
    }

    static Model Elephant()
    {
        // One paint is shared by body, legs, head, trunk and ears, so they change colour together.
        var skin = Paint.Mottle(Pebble, Stone, 4);
        // The legs are shifted .1 in Z because the body's centre is. They start at .25 and end at
        // .7, well inside the belly, whose lowest point is .82 - .36 = .46. Ears, eyes and tusks
        // are given for positive X, and AddPair supplies the other side.
        var elephant = new Model()
            .Egg((0, .82, .1), (.42, .36, .55), skin)
            .AddAt(
                Corners(.22, .25, .3).Select(at => at + (0, 0, .1)),
                new Model().Cylinder((0, 0, 0), .12, .45, skin, .08)
            )
            .Ball((0, 1.05, -.45), .3, skin)
            .Pipe(Bend((0, .95, -.72), (0, .6, -.85), (0, .55, -.7), 5), .09, skin, .05)
            .AddPair(new Model().Egg((.32, 1.05, -.35), (.06, .24, .2), skin))
            .AddPair(new Model().Ball((.13, 1.12, -.7), .035, Ink))
            .AddPair(new Model().Limb((.15, .85, -.68), (.2, .82, -.88), .03, Snow, .01))
            .Box((0, 1.2, .05), (.6, .04, .5), Paint.Stripes(Coral, Sun, Axis.X, 4), .02)
            .Ball((0, 1.3, .05), .06, Gold);
        // The plinth is .25 high, and the legs' start of .25 shrinks to about .24 under the .95
        // scale, so the feet sink slightly into it instead of floating.
        return new Model()
            .Box(default, (1.6, .25, 1.8), Paint.Courses(Sand, Linen, 3), .05)
            .Add(elephant, (0, 0, 0), scale: .95)
            .Add(PottedFlowers(Sun, Terracotta), (.65, .25, -.7), scale: .6);
    }

    static Model Waterfall(ModelState state)
    {
        var rocks = new Model()
            .Cylinder(default, 1.45, .1, Paint.Mottle(Lime, Leaf, 5))
            .Add(Boulder(.9, Slate, 1).Scaled((1.2, 1.6, .7)), (0, .05, .85))
            .Add(Boulder(.6, Stone, 2).Scaled((1, 1.4, 1)), (-.85, .05, .55))
            .Add(Boulder(.55, Stone, 3).Scaled((1, 1.2, 1)), (.9, .05, .6))
            .Tube((0, .05, -.25), .95, .95, .22, .16, Paint.Courses(Stone, Pebble, 5), 10)
            .Cylinder((0, .1, -.25), .82, .12, Ripples(0x5FC9E0), .02, 10)
            .Box((0, .55, .3), (.5, 1.2, .12), Paint.Stripes(Water, Ice, Axis.X, 6) with { Glow = .3f }, .05)
            .Add(BambooClump(4, 1.5), (1.0, .05, 1.0))
            .Add(Bush(Coral, .3), (-1.05, .05, -.2))
            .Add(Tuft(), (-1.1, .05, -.8))
            .AddAt([(.55, .25, -.6)], LilyPad());
        // The remainder wraps the phase, so the foam drops from 1.2 towards .3 and then starts
        // again at the top. At phase .5 fall is .45 and the foam is at .75. The pool's surface is
        // at .22, just below the lowest point.
        var fall = (state.Phase % 1) * .9;
        // The foam's z of .22 puts it on the front of the water sheet, whose face is at .3 - .06 =
        // .24; further back it would vanish inside the sheet.
        return rocks
            .AddMoving(new Model().Egg((0, 1.2 - fall, .22), (.18, .08, .04), new Paint(Snow, Glow: .5f)))
            .AddMoving(Bubbles(state.Phase, .35, .3, Snow, 6), (0, .2, .05));
    }

    static Model Fountain(ModelState state)
    {
        var stone = Paint.Courses(Pebble, Stone, 5);
        var jets = new Model();
        foreach (var (i, at) in Circle(5, .28, 0, 18).Index())
        {
            // Each drop runs a fifth of a cycle behind the next, and the remainder keeps its age
            // below 1. At phase 0 the ages are 0, .2, .4, .6 and .8.
            var age = (state.Phase + i / 5.0) % 1;
            // The ring has height 0, so scaling it by 1 + age moves a drop outwards without
            // lifting it. The squared age makes the fall speed up: at age .5 the radius is .42 and
            // the height 1.05 - .125 = .925.
            jets.Ball(at * (1 + age) + (0, 1.05 - age * age * .5, 0), .04, new Paint(Ice, Gloss: .8f, Glow: .4f));
        }
        return new Model()
            .Tube(default, .92, .92, .32, .1, stone, 12)
            .Cylinder((0, .05, 0), .84, .22, Ripples(), .02, 12)
            .Cone((0, .2, 0), .16, .1, .6, stone)
            .Bowl((0, .85, 0), .38, .12, Paint.Shiny(Pebble))
            .Cylinder((0, .9, 0), .33, .03, Ripples(), .01)
            .Cone((0, .9, 0), .07, .04, .25, stone)
            .Ball((0, 1.18, 0), .08, Paint.Shiny(Sky))
            .AddMoving(jets)
            .AddMoving(Bubbles(state.Phase, .5, .12, Snow, 5), (0, .27, 0));
    }

    /// <summary>
    /// Column, slab, shoulders, neck and head are stacked with small overlaps that hide the joints:
    /// the slab ends at .78 and the shoulders start at .77. The nose at z -.14 marks the front.
    /// </summary>
    static Model Bust()
    {
        var marble = Paint.Mottle(Snow, Pebble, 7);
        return new Model()
            .Cylinder(default, .3, .1, Stone)
            .Cylinder((0, .1, 0), .2, .6, Paint.Stripes(Snow, Pebble, Axis.Around, 10), .03, 12)
            .Box((0, .7, 0), (.5, .08, .5), marble, .03)
            .Egg((0, .92, 0), (.22, .15, .14), marble)
            .Cylinder((0, 1.02, 0), .06, .08, marble)
            .Egg((0, 1.2, 0), (.13, .16, .14), marble)
            .Egg((0, 1.28, .03), (.15, .08, .14), Paint.Dots(Pebble, Snow, 20))
            .Ring((0, 1.3, 0), .14, .025, Paint.Shiny(Leaf))
            .Egg((0, 1.17, -.14), (.025, .04, .03), marble);
    }

    static Model Well()
    {
        var roof = Paint.Planks(Coral, Axis.X, 5);
        // The roof starts at 1.45 while the posts reach 1.5, so it covers their ends. The winding
        // rod runs to .62 on both sides, through the posts at .6, and the rope hangs from its
        // height of 1.15.
        return new Model()
            .Tube(default, .55, .55, .6, .12, Paint.Courses(Stone, Pebble, 4), 10)
            .Cylinder((0, .1, 0), .44, .4, Ripples(Navy), .02)
            .AddPair(new Model().Box((.6, 0, 0), (.1, 1.5, .1), DarkWood))
            .Rod((-.62, 1.15, 0), (.62, 1.15, 0), .05, Wood)
            .Limb((.1, 1.15, 0), (.1, .75, 0), .012, Straw)
            .Add(Bucket(Water), (.1, .55, 0), scale: .7)
            .Taper((0, 1.45, 0), (1.5, .45, 1.1), (1.5, .04), roof, .05)
            .Add(Wheel(.12, DarkWood), (.7, 1.15, 0), yaw: 90)
            .Add(Tuft(Lime), (-.7, 0, -.6))
            .Add(PottedFlowers(Sun), (.7, 0, -.7), scale: .6);
    }

    static Model Lighthouse()
    {
        // Each level starts at or just inside the top of the last: the tower ends at 2.65 in a
        // gallery that spans 2.6 to 2.68, the lamp runs from there to 3.1, and the roof on to 3.5.
        // Making the tower taller means raising all the parts above it.
        var tower = new Model()
            .Add(Boulder(1.2, Slate, 2).Scaled((1.1, .35, 1.1)))
            .Cone((0, .35, 0), .62, .42, 2.3, Paint.Stripes(Snow, Red, Axis.Y, 4.5), .06)
            .Cylinder((0, 2.6, 0), .55, .08, Navy)
            .Tube((0, 2.68, 0), .5, .5, .14, .03, Snow)
            .Cylinder((0, 2.68, 0), .32, .42, Lamplight, .06)
            .Cone((0, 3.1, 0), .45, .05, .4, Red, .04)
            .Ball((0, 3.52, 0), .07, Gold)
            .Box((0, .4, -.55), (.32, .5, .1), Paint.Planks(DarkWood, Axis.Y, 4), .06);
        foreach (var y in new[] { 1.1, 1.8 })
            tower
                .Ring((0, y, -.5 + y * .04), .07, .025, Navy, pitch: 90)
                .Cylinder((0, y - .06, -.5 + y * .04), .06, .12, Sky);
        return tower.Add(LifeRing(), (.85, .4, -.6), yaw: 30).Add(Tuft(), (-.9, .2, -.7));
    }

    static Model Pool()
    {
        // The deck is a solid box .2 high with no hole in it, so the water has to rise above it to
        // be seen; it ends at .1 + .14 = .24.
        var pool = new Model()
            .Box(default, (2.9, .2, 2.9), Paint.Tiles(Snow, Pebble, 3), .06)
            .Box((0, .1, 0), (2.3, .14, 2.3), Ripples(), .05)
            .Add(Lounger(Coral), (-1.2, .2, .6), yaw: 90, scale: .55)
            .Add(Parasol(Sun, .45, 1.1), (-.98, .2, -.75))
            .Add(LifeRing(), (.3, .22, .2), pitch: -90)
            .Add(Ball(), (-.4, .28, -.4));
        // The two rails stand .15 to either side of x 1, and each bends down again towards the
        // water, whose edge is at z -1.15.
        foreach (var side in BothSides)
            pool.Pipe(
                [(1.0 + side * .15, .2, -1.1), (1.0 + side * .15, .6, -1.2), (1.0 + side * .15, .5, -1.05)],
                .025,
                Steel
            );
        return pool.Add(PottedPalm(), (1.15, .2, 1.15), scale: .8);

        // Centred on its own origin, so at the height of .28 that the pool gives it the ball
        // reaches down to .16 and floats partly under the water line of .24.
        static Model Ball() => new Model().Ball(default, .12, Paint.Stripes(Snow, Coral, Axis.Around, 3));
    }

    static Model Gazebo()
    {
        var marble = Paint.Mottle(Snow, Pebble, 6);
        var gazebo = new Model()
            .Cylinder(default, 1.42, .16, Paint.Courses(Stone, Pebble, 4), .05, 12)
            .Cylinder((0, .16, 0), 1.25, .08, marble, .03, 12);
        // The columns stand on the floor at .16 + .08 = .24, and column and capital together end
        // at 1.82, where the roof slab starts. The turn of 30 degrees leaves angles 0 and 180 free
        // of columns.
        foreach (var at in Circle(6, 1.05, .24, 30))
            gazebo
                .Cylinder(at, .09, 1.5, Paint.Stripes(Snow, Pebble, Axis.Around, 8), .03)
                .Cylinder(at + (0, 1.5, 0), .13, .08, marble);
        return gazebo
            .Cylinder((0, 1.82, 0), 1.3, .14, marble, .05, 12)
            .Dome((0, 1.96, 0), 1.2, .7, Paint.Shiny(Sage))
            .Ball((0, 2.7, 0), .1, Gold)
            .Add(Bench(Wood, .9), (0, .24, .35))
            .Add(PottedFlowers(Coral, Snow), (.6, .24, -.3), scale: .6);
    }

    /// <summary>
    /// The lanterns stand on the ground at .7, just outside the base, whose half width is .65. Gold
    /// is a paint, so its Colour is passed on to Lantern.
    /// </summary>
    static Model GoldenStatue() =>
        new Model()
            .Box(default, (1.3, .3, 1.3), Paint.Courses(Linen, Sand, 3), .06)
            .Box((0, .3, 0), (.9, .5, .9), Paint.Shiny(Snow), .06)
            .Add(CommonIcons.LotusEmblem(Gold), (0, .8, 0), scale: .9)
            .Ring((0, .8, 0), .4, .05, Gold)
            .AddAt(Corners(.7, 0, .7), new Model().Add(Lantern(Gold.Colour), scale: 1.1));

    /// <summary>
    /// The snowman and parcel stand on the front edge of the base and not within the globe: the
    /// snowman is .6 from the axis, where the ball is less than .5 wide from its centre at that
    /// height.
    /// </summary>
    static Model SnowGlobe() =>
        new Model()
            .Cone(default, .8, .65, .4, Paint.Planks(DarkWood, Axis.Around, 16), .06, 10)
            .Ring((0, .3, 0), .7, .05, Gold)
            .Dome((0, .4, 0), .6, .1, Paint.Mottle(Snow, Ice, 5))
            .Ball((0, 1.08, 0), .6, Paint.Dots(0xBFE8FA, Snow, 3.5) with { Gloss = .9f, Glow = .3f })
            .Add(Snowman(), (-.3, .4, -.52), scale: .45)
            .Add(Parcel(Red), (.32, .4, -.5), yaw: 20, scale: .22)
            .AddAt(Circle(5, .62, .36, 15), new Model().Ball(default, .045, Paint.Glowing(Sun)));

    /// <summary>
    /// Shared by SnowGlobe and Reindeer, which scale it down, so a change here shows in both. The
    /// lowest ball's centre equals its radius, which puts the figure's foot at the origin.
    /// </summary>
    static Model Snowman() =>
        new Model()
            .Ball((0, .22, 0), .22, Snow)
            .Ball((0, .55, 0), .16, Snow)
            .Limb((0, .56, -.15), (0, .55, -.25), .025, Orange, .005)
            .Ring((0, .44, 0), .13, .04, Red);

    /// <summary>
    /// A parcel's top is at about .55 of its scale, and the heights follow from that: scale .85
    /// gives .47, .5 gives .28, and the small one standing at .47 ends at .47 + .22 = .69. Change a
    /// scale and what rests on that parcel has to move.
    /// </summary>
    static Model HolidayBoxes() =>
        new Model()
            .Add(Parcel(Red), (-.12, 0, .1), yaw: 10, scale: .85)
            .Add(Bow(Gold), (-.12, .47, .1), scale: .8)
            .Add(Parcel(Teal), (.2, 0, -.2), yaw: -15, scale: .5)
            .Add(Bow(Paint.Shiny(Snow)), (.2, .28, -.2), scale: .55)
            .Add(Parcel(Sun), (-.05, .47, .1), yaw: 30, scale: .4)
            .Add(Bow(Paint.Shiny(Coral)), (-.05, .69, .1), scale: .45);

    /// <summary>
    /// The ball spans .37 to 1.03, so the stem ending at .38 and the cap starting at 1.02 both
    /// reach into it. The lights circle its middle at .34, just outside its radius of .33.
    /// </summary>
    static Model StandingBauble() =>
        new Model()
            .Cylinder(default, .3, .08, Gold)
            .Cylinder((0, .08, 0), .05, .3, Gold)
            .Ball((0, .7, 0), .33, Paint.Stripes(Red, Snow, Axis.Y, 5) with { Gloss = .8f })
            .Cylinder((0, 1.02, 0), .08, .08, Gold)
            .Ring((0, 1.14, 0), .05, .015, Gold, pitch: 90)
            .AddAt(Circle(6, .34, .7), new Model().Ball(default, .04, Paint.Glowing(Sun)));

    static Model Reindeer()
    {
        var fur = Paint.Shiny(0xB07A4E);
        // Drawn from its own root at the origin for the positive X side; it is moved onto the head
        // later and AddPair supplies the second antler.
        var antler = new Model()
            .Pipe([(0, 0, 0), (.1, .25, .05), (.22, .4, 0)], .03, Linen)
            .Limb((.1, .25, .05), (.2, .28, -.08), .025, Linen);
        // The legs start at .05, a little under the top of the snow at .08, and end at .6, inside
        // a body whose lowest point is .49.
        return new Model()
            .Dome(default, .95, .08, Paint.Mottle(Snow, Ice, 5))
            .Egg((0, .75, .15), (.3, .26, .45), fur)
            .AddAt(
                Corners(.16, .05, .28).Select(at => at + (0, 0, .15)),
                new Model().Cylinder(default, .07, .55, fur, .04)
            )
            .Limb((0, .85, -.2), (0, 1.15, -.35), .13, fur)
            .Egg((0, 1.25, -.42), (.16, .15, .2), fur)
            .Ball((0, 1.2, -.62), .07, Paint.Glowing(Red))
            .AddPair(new Model().Ball((.09, 1.32, -.55), .03, Ink))
            .AddPair(new Model().Egg((.16, 1.36, -.38), (.05, .08, .03), fur))
            .AddPair(new Model().Add(antler, (.07, 1.38, -.38)))
            .Ring((0, .98, -.28), .15, .04, Paint.Stripes(Red, Snow, Axis.Around, 6))
            .Ball((0, .9, -.43), .05, Gold)
            .Add(Parcel(Lilac), (.6, .08, -.5), yaw: 20, scale: .35)
            .Add(SnowmanSmall(), (-.6, .08, -.5));

        static Model SnowmanSmall() => Snowman().Scaled((.6, .6, .6));
    }
}
