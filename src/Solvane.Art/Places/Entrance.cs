/*
 * Lists the landmarks at the resort's entrance and builds their models. Each entry in Entries
 * pairs a name and a footprint with a builder, which is handed a ModelState and reads from it
 * whether the landmark is locked, being built or working, and the phase of its loop. Builders work
 * with the front towards -z and mostly make one side at +x, which AddPair mirrors. Parts are
 * placed by plain numbers measured from their neighbours, so moving a wall or counter means moving
 * what stands against it.
 */
using static Solvane.Art.Architecture;
using static Solvane.Art.Plants;
using static Solvane.Art.Props;

namespace Solvane.Art;

/// <summary>What a guest passes on the way in, from the road to the bridge.</summary>
sealed class Entrance : IArtFamily
{
    /// <summary>
    /// The landmarks by the road are wide along their second number and the fixed ones along their
    /// first: guest_house, 5 by 6, has a plinth 4.74 wide and 3.94 deep, and bridge, 6 by 4, a deck
    /// 4.76 by 2.9. A builder that ignores its state looks the same in every variant. The
    /// reception's loop equals the one Posture.LoopOf gives for Stand, the pose of its
    /// receptionist, so the two have to change together.
    /// </summary>
    public IEnumerable<ArtEntry> Entries =>
        [
            Landmarks.ByRoad("main_gate", 2, 6, _ => Gate()),
            Landmarks.ByRoad("guest_house", 5, 6, GuestHouse),
            Landmarks.Fixed("bridge", 6, 4, state =>
                state.IsLocked ? BrokenBridge(state.Variant == ArtVariant.Building) : Bridge()
            ) with
            {
                Variants = [ArtVariant.Locked, ArtVariant.Building],
                IsWalkedOn = true,
            },
            Landmarks.Fixed("reception", 4, 3, Reception) with
            {
                Loop = new(8, 2.4f),
            },
            Landmarks.ByRoad("nameSign", 1, 4, _ => NameSign()),
            Landmarks.ByRoad("mailbox", 1, 1, Mailbox) with
            {
                Variants = [ArtVariant.Working],
            },
            Landmarks.ByRoad("billboard", 1, 3, Billboard) with
            {
                Variants = [ArtVariant.Working],
            },
            Landmarks.ByRoad("adGuy", 1, 1, SignSpinner) with
            {
                Loop = new(12, 1.3f, OnlyWhileWorking: true),
                Variants = [ArtVariant.Working],
            },
        ];

    static Model Gate()
    {
        var blossoms = Foliage(.4, Leaf, Blossom(.16, Coral, Butter), 5);
        // Half an arch, from the top of the post to the middle at x = 0, where its mirror image
        // meets it. It is kept because the foliage below follows the same points.
        var arch = Bend((2, 2.05, 0), (1.3, 2.85, 0), (0, 2.85, 0), 7);
        // Blossoms sit on the first five points only, which leaves the middle of the arch free for
        // the emblem.
        var half = new Model()
            .Box((2, 0, 0), (.76, .3, .76), Sand)
            .Box((2, 0, 0), (.6, 2, .6), Paint.Courses(Cream, Sand, 4))
            .Box((2, 1.95, 0), (.76, .13, .76), Teal)
            .Pipe(arch, .11, Teal)
            .Pipe(Bend((1.8, 1.7, 0), (1.2, 2.5, 0), (0, 2.52, 0), 6), .04, Gold)
            .AddAt(arch[..5].Select(at => at + (0, .12, 0)), blossoms, .62)
            .Add(Lantern(DeepTeal), (2, 1.2, -.4), scale: 1.3)
            .Add(PottedFlowers(Sun, Terracotta), (2.08, 0, -.56), scale: .85);
        // The disc covers the place where the two halves of the arch meet. Ring and emblem belong
        // in front of it: its face is at z -.12 and the emblem at -.15.
        return new Model()
            .AddPair(half)
            .Rod((0, 2.95, -.12), (0, 2.95, .1), .52, Cream, .04)
            .Ring((0, 2.95, -.1), .52, .06, Gold, pitch: 90)
            .Add(CommonIcons.LotusEmblem(Paint.Shiny(Coral)), (0, 2.68, -.15), scale: .62);
    }

    static Model GuestHouse(ModelState state)
    {
        // One window serves for the front pair and both at the side, so boards added here show on
        // all four.
        var window = state.IsLocked ? Window(Teal).Add(Boards(), (0, .32, 0)) : Window(Teal, Coral);
        var door = state.IsLocked ? Door(Teal, .9).Add(Boards(1.1), (0, .7, 0)) : Door(Teal, .9);
        // Doors and windows sit exactly on the walls: the porch ends at -.35 - .65 = -1, the front
        // wall at .4 - 1.25 = -.85 and the side wall at 3.9 / 2 = 1.95. The courses at the foot
        // are .06 wider than the walls so that they stand out from them.
        var house = new Model()
            .Box((0, 0, .4), (3.9, 1.7, 2.5), Cream)
            .Box((0, 0, .4), (3.96, .3, 2.56), Paint.Courses(Sand, Linen, 6.6))
            .Add(HipRoof(4.4, 3, 1, Brick), (0, 1.72, .4))
            .Box((0, 0, -.35), (1.6, 2.75, 1.3), Cream)
            .Add(GableRoof(2.1, 1.9, .75, Brick, Cream), (0, 2.62, -.25))
            .Add(door, (0, 0, -1))
            .Add(Awning(1.5, .55, Teal), (0, 1.68, -1))
            .Ring((0, 2.3, -1.02), .34, .045, Gold, pitch: 90)
            .Add(CommonIcons.LotusEmblem(Paint.Shiny(Coral)), (0, 2.1, -1.03), scale: .44)
            .AddPair(
                new Model()
                    .Add(window, (1.38, .65, -.85))
                    .Add(PottedPalm(Terracotta), (.85, 0, -1.45))
                    .Add(Railing(1), (1.7, 0, -1.8))
            )
            .Add(window, (1.95, .65, -.15), yaw: -90)
            .Add(window, (1.95, .65, 1), yaw: -90)
            .Box((1.1, 2.1, .7), (.34, .85, .34), Paint.Courses(Cream, Sand, 7))
            .Add(Rug(.9, .8, Coral), (0, 0, -1.45))
            .Add(Suitcases(), (-1.6, 0, -1.35))
            .Add(Bench(Teal, .85), (1.62, 0, -1.36));
        return house.OnPlinth(4.74, 3.94, Paving(), Sand);
    }

    /// <summary>
    /// The straps are .005 taller and .01 deeper than the lower case, or they would vanish inside
    /// it.
    /// </summary>
    static Model Suitcases() =>
        new Model()
            .Box(default, (.55, .22, .38), Sun, .05)
            .Box((0, .21, 0), (.42, .18, .3), Lilac, .05)
            .AddPair(new Model().Box((.15, 0, 0), (.04, .225, .39), DarkWood))
            .Ring((0, .29, -.15), .05, .014, DarkWood);

    static Model Bridge()
    {
        // The side at +z, complete with posts and lanterns. It is the same to the left and right,
        // so a half turn makes the other side of it.
        var side = new Model()
            .Box((0, 0, 1.45), (4.7, .14, .2), DarkWood)
            .Pipe(Bend((-2.2, .45, 1.45), (0, 1.15, 1.45), (2.2, .45, 1.45), 8), .06, Red);
        // The same curve as the rail above, so each post ends on it. A change to one has to be
        // made to both.
        foreach (var top in Bend((-2.2, .45, 1.45), (0, 1.15, 1.45), (2.2, .45, 1.45), 8))
            side.Rod((top.X, 0, top.Z), top, .045, Red).Ball(top + (0, .08, 0), .06, Gold);
        side.AddPair(
            new Model()
                .Box((2.2, 0, 1.42), (.3, .65, .3), Paint.Courses(Stone, Pebble, 6))
                .Add(Lantern(Red), (2.2, .65, 1.42), scale: 1.2)
        );
        return new Model().Box(default, (4.76, .06, 2.9), Decking()).Add(side).Add(side, yaw: 180);
    }

    static Model BrokenBridge(bool isBeingMended)
    {
        // One beam is whole, and the other has a gap from x -.6 to .9.
        var bridge = new Model()
            .Rod((-2.3, .05, 1.1), (2.3, .05, 1.1), .08, Cocoa)
            .Rod((-2.3, .05, -1.1), (-.6, .02, -1.05), .08, Cocoa)
            .Rod((.9, .02, -1.1), (2.3, .05, -1.1), .08, Cocoa);
        // Planks are numbered before they are filtered, so an old one keeps its number, and with
        // it the arguments of its noise, in both states. They lie about .307 apart, and the five
        // in the middle, 5 to 9, are missing. Mending puts back 6 and 8, in pale new wood because
        // they lie within .9 of the centre.
        foreach (
            var (i, at) in Line(15, (-2.15, .1, 0), (2.15, .1, 0))
                .Index()
                .Where(plank => Math.Abs(plank.Item.X) > .9 || isBeingMended && plank.Index % 2 == 0)
        )
            bridge.Add(
                new Model().Box(
                    default,
                    (.26, .05, 2.3 + .5 * Noise(i)),
                    Math.Abs(at.X) > .9 ? Mix(0xA98A6B, Olive, .35 * Noise(i, 1)) : PaleWood
                ),
                at,
                yaw: 10 * Noise(i, 2) - 5
            );
        // Numbering runs on from the outer posts to the inner ones, so the inner ones get noise of
        // their own.
        foreach (var (i, at) in Corners(2.1, 0, 1.35).Concat(Corners(1.1, 0, 1.35)).Index())
            bridge.Add(
                new Model().Cylinder(default, .08, .4 + .4 * Noise(i), 0x8E6F58),
                at,
                roll: 20 * Noise(i, 3) - 10
            );
        bridge
            .Add(Fence(2.2, Wood, .6), (-2.1, .1, 0), yaw: 90)
            .Add(Bush(null, .28, Forest), (-1.9, .1, -1.2))
            .Add(Tuft(Olive, .5), (1.7, .1, -1.1));
        // The scaffolding is given the 6 by 4 of the bridge's entry, and the scale brings that
        // down to the units of this model, where the deck is about 4.7 long.
        return isBeingMended ? bridge.Add(Worksites.Scaffolding(6, 4), scale: 1 / Figure.WorldScale) : bridge;
    }

    /// <summary>
    /// The counter top is at .55 + .08 = .63, the height at which bell, paper and flowers stand.
    /// The emblem is at z -.79, just before the counter's front at -.775, and the receptionist
    /// stands between the counter and the back wall.
    /// </summary>
    static Model Reception(ModelState state) =>
        new Model()
            .Box((0, 0, -.55), (2, .55, .45), Paint.Planks(Bamboo, Axis.X, 8))
            .Box((0, .55, -.55), (2.2, .08, .6), Teal)
            .Add(CommonIcons.LotusEmblem(Gold), (0, .12, -.79), scale: .36)
            .Dome((-.7, .63, -.6), .09, .1, Gold)
            .Ball((-.7, .75, -.6), .022, Gold)
            .Box((.1, .63, -.62), (.36, .04, .26), Snow)
            .Add(PottedFlowers(Coral), (.8, .63, -.55), scale: .55)
            .Add(Walls.Canes(Bamboo)(2.7), (0, 0, .95))
            .Add(Shelf(1, Coral, Sun, Teal), (.6, 1, .75))
            .Add(Walls.HangingTowels(Coral), (-.75, .1, .88))
            .AddPair(new Model().Cylinder((1.3, 0, .3), .06, 1.9, DarkWood))
            .Taper((0, 1.85, .62), (3.1, .5, 1.1), (2.2, .1), Paint.Planks(Straw, Axis.X, 9), .06)
            .Add(PottedFern(), (-1.25, 0, -.85))
            .Add(TowelRolls(Teal), (1.3, 0, -.8))
            .AddPerson(Cast.Look("receptionist"), FigurePose.Stand, state.Phase, (-.2, .1, -.12))
            .OnPlinth(3.14, 2.34, Decking(), Teal);

    /// <summary>The board is left blank for the resort's name.</summary>
    static Model NameSign() =>
        new Model()
            .AddPair(new Model().Cylinder((1.35, 0, .1), .09, 1.6, DarkWood).Ball((1.35, 1.64, .1), .12, Gold))
            .Box((0, .6, .05), (2.9, .9, .14), Teal, .08)
            .Box((0, .69, 0), (2.7, .72, .1), new Paint(Cream, Glow: .4f), .05)
            .Add(CommonIcons.LotusEmblem(Paint.Shiny(Coral)), (0, 1.46, .05), scale: .5)
            .Add(FlowerBox(2.9, Coral, Cream), (0, 0, -.2));

    /// <summary>
    /// The rod is as wide and as long as the box and runs along its upper edge, so the two make one
    /// rounded body. The flag is built up from the origin and so tips about its foot: upright when
    /// working, folded down by 80 degrees otherwise.
    /// </summary>
    static Model Mailbox(ModelState state) =>
        new Model()
            .Cone(default, .2, .12, .08, Stone)
            .Box(default, (.1, .75, .1), DarkWood)
            .Box((0, .7, 0), (.4, .2, .55), Paint.Shiny(Red))
            .Rod((0, .9, -.275), (0, .9, .275), .2, Paint.Shiny(Red))
            .Cutout((0, .74, -.275), Outline.Arch(.28, .3), .03, Snow)
            .Ball((0, .96, -.3), .025, Gold)
            .Add(
                new Model().Box(default, (.025, .36, .04), Sun).Box((0, .24, .08), (.025, .13, .16), Sun),
                (.22, .85, 0),
                pitch: state.IsWorking ? 0 : 80
            )
            .Add(Tuft(), (.2, 0, -.2));

    /// <summary>Working: a video is ready, and the screen and its lamps light up.</summary>
    static Model Billboard(ModelState state) =>
        new Model()
            .AddPair(new Model().Box((.8, 0, .12), (.12, 1.2, .12), DarkWood))
            .Box((0, .85, .05), (2.3, 1.4, .12), Coral, .06)
            .Box(
                (0, .96, 0),
                (2.08, 1.18, .08),
                Paint.Fade(Water, Sky, Axis.Y, 1.2) with
                {
                    Glow = state.IsWorking ? 1f : .2f,
                }
            )
            .Egg((.7, 1.85, -.04), (.2, .2, .02), state.IsWorking ? Paint.Glowing(Sun) : new Paint(Sun))
            .Egg((-.4, 1.06, -.04), (.6, .1, .02), Sand)
            .Cutout((0, 1.55, -.06), [(-.18, .25), (.26, 0), (-.18, -.25)], .06, Paint.Glowing(Snow), .04)
            .AddAt(
                Line(6, (-1, 2.28, 0), (1, 2.28, 0)),
                new Model().Ball(default, .06, state.IsWorking ? Lamplight : new Paint(Butter))
            );

    static Model SignSpinner(ModelState state)
    {
        // Drawn round the origin, so that the roll below spins it about its middle.
        var arrow = new Model()
            .Cutout(default, [(-.3, .1), (.1, .1), (.1, .18), (.34, 0), (.1, -.18), (.1, -.1), (-.3, -.1)], .04, Red)
            .Cutout((-.05, 0, -.02), Outline.Star(.08), .03, Sun, .005);
        // The arms are set after either choice, so the arrow is held up even when he is not
        // working. Head and body sway in whole cycles of the phase, one and two to a loop, so the
        // end runs into the start.
        var posture = (
            state.IsWorking
                ? new Posture
                {
                    Expression = Expression.Joy,
                    HeadTilt = 6 * Swing(state.Phase),
                    Rise = .015 * Swing(state.Phase * 2),
                }
                : new()
        ).Arms(new(50, 8, 30));
        // The arrow is added to the figure before the figure is placed, so it shares the turn of
        // -35 degrees and the step up onto the disc. It makes one full turn in each loop.
        return new Model()
            .Cylinder(default, .34, .03, Sun)
            .AddMoving(
                Figure.Build(Cast.Look("ad_guy"), posture).Add(arrow, (0, .55, -.31), roll: state.Phase * 360),
                (0, .03, 0),
                yaw: -35
            );
    }
}
