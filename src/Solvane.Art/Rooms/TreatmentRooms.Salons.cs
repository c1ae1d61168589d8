/*
 * Describes salon rooms as RoomDesign values, each rebuilt whenever its property is read. A design
 * holds paints, wall builders and functions: the furniture and the poses are worked out from a
 * phase, so nothing here keeps state between frames. The private methods below build the larger
 * props as Models around their own origin, and the room then places and turns them. Seat and
 * client are placed separately, so a room must give both matching coordinates.
 */
using static Solvane.Art.Fittings;
using static Solvane.Art.Plants;
using static Solvane.Art.Props;

namespace Solvane.Art;

// The rooms in which the client sits in a chair.
sealed partial class TreatmentRooms
{
    const double ChairYaw = 30;
    /// <summary>
    /// Shared by rug, chair and client, so moving it shifts the seat and its sitter together. Rooms
    /// add their own offsets: FootSpa uses ChairSpot + (0, .03, .2), which is (-.25, .03, .15).
    /// </summary>
    static readonly Xyz ChairSpot = (-.25, 0, -.05);

    /// <summary>
    /// Only the barber pole reads the furniture phase. The chair by the side wall becomes a hood
    /// dryer: a bowl with a steel rim is pitched 200, which is upside down plus a 20 degree tilt,
    /// and hangs at the end of the pipe. For the staff, Stroking returns a function of phase, which
    /// is called first; the with block then replaces the left arm, lean and head turn in its result
    /// and leaves the other values as they were.
    /// </summary>
    static RoomDesign Hairdresser =>
        new(
            "Hairdresser",
            "hairdresser_character",
            Teal,
            Paint.Checks(Cream, 0x8ADBD5, 2.15),
            Emblems.Scissors,
            Walls.Plaster(Cream, Teal, Paint.Planks(Teal, Axis.X, 5)),
            Walls.Plaster(Paint.Stripes(Cream, 0xBDEBE6, Axis.X, 2.4), Teal),
            Centrepiece: () => Walls.Painting(Emblems.Scissors(), Butter),
            Furniture: phase =>
                new Model()
                    .Add(RoundRug(.75, Sun), ChairSpot)
                    .Add(Armchair(Red), ChairSpot + (0, .02, 0), ChairYaw)
                    .ByBackWall(
                        Cabinet(1.9, Sun)
                            .Topped(Toiletries(.55, Coral, Teal, Lilac), -.55)
                            .Topped(TowelStack(Teal), .6),
                        .2
                    )
                    .ByBackWall(Mirror(.34, Gold), -.3, 1.02, .05)
                    .ByBackWall(Mirror(.34, Gold), .7, 1.02, .05)
                    .BySideWall(
                        Armchair(Coral)
                            .Pipe([(0, .4, .3), (0, 1.15, .33)], .035, Steel)
                            .Add(
                                new Model()
                                    .Bowl(default, .3, .34, Paint.Shiny(Lilac))
                                    .Ring((0, .33, 0), .29, .03, Steel),
                                (0, 1.36, .2),
                                pitch: 200
                            ),
                        -1.2,
                        clearance: .42
                    )
                    .Add(BarberPole(phase), (-1.5, 0, 1.4))
                    .Add(SleepingDog(), (-1.25, 0, -1.3), yaw: 20)
                    .Add(Trolley(Teal, Coral, Sun), (.4, 0, -1.45)),
            Client: Seated(ChairSpot, ChairYaw) with
            {
                Cover = new Model().Cone((0, .1, -.02), .3, .1, .34, Paint.Stripes(Teal, Cream, Axis.Around, 8), .05),
            },
            Staff: new((.42, .02, -.3), 98, phase =>
                Stroking(() => new Model().Add(Emblems.Scissors(), (0, .06, 0), yaw: 90, pitch: 180, scale: .3), 98)(
                    phase
                ) with
                {
                    LeftArm = new(85, 10, 35),
                    Lean = 2,
                    HeadTurn = -14,
                }
            )
        )
        {
            // Set on the designs here whose Furniture uses its phase. NailArtist and MakeUp ignore
            // that phase and leave this out, although their staff poses still vary with it.
            Moves = true,
        };

    /// <summary>
    /// The armchair and the client repeat the same spot and yaw, (-.42, .02, .36) and -10, so
    /// change them together. The bottles and cushion stand at y .5 because that is the height given
    /// to RoundTable. The last argument of Seated adjusts the sitting posture instead of building
    /// one from scratch.
    /// </summary>
    static RoomDesign NailArtist =>
        new(
            "NailArtist",
            "nail_artist_character",
            0xF070B0,
            Paint.Planks(0xFBE3D2, Axis.Z, 3.4),
            () => Emblems.Polish(),
            Walls.Scalloped(Blush, 0xF070B0),
            Walls.Plaster(Paint.Dots(Blush, Snow, 3.4), 0xF070B0),
            Centrepiece: () => new Model().Cutout((0, .92, -.04), Outline.Heart(.26), .08, Paint.Glowing(Coral), .04),
            Furniture: _ =>
                new Model()
                    .Add(Rug(2.3, 1.7, Mauve), (0, 0, -.1))
                    .Add(Armchair(Lilac), (-.42, .02, .36), -10)
                    .Add(Stool(Berry, SeatHeight), (.52, .02, -.24))
                    .Add(
                        RoundTable(Paint.Shiny(Snow), .4, .5)
                            .Add(Emblems.Polish(Red), (-.2, .5, -.1), scale: .2)
                            .Add(Emblems.Polish(Teal), (-.06, .5, -.24), scale: .2)
                            .Add(Cushion(Blush), (0, .5, .14), scale: .5),
                        (-.2, .02, -.24)
                    )
                    .ByBackWall(PolishRack(), .25, clearance: .2)
                    .BySideWall(Cabinet(1, 0xF070B0).Topped(TowelRolls(Lilac), -.2).Topped(Jar(Berry), .28), -1.15)
                    .Add(Guitar(), (-1.35, 0, 1.4), pitch: 10)
                    .Add(FloorLamp(Coral), (1.35, 0, .95))
                    .Add(PottedFlowers(Coral), (-1.48, 0, -1.48))
                    .Add(Cushion(Sun), (.5, 0, -1.45), yaw: 20),
            Client: Seated((-.42, .02, .36), -10, posture =>
                posture.Arms(new(72, 4, 14)) with
                {
                    Expression = Expression.Joy,
                    HeadTurn = 35,
                }
            ),
            Staff: new((.36, .02, .12), 62, Stroking(() => Brush(Red), 62))
        );

    /// <summary>
    /// The deck is .03 high, hence the .03 in the positions of chair, client and staff. The bath is
    /// added to the chair's own model before that is placed, so it turns with the chair by 15
    /// degrees and stays in front of it. The staff pose starts from Kneading and is then lowered by
    /// Rise and bent at the legs; its lean swings at twice the phase.
    /// </summary>
    static RoomDesign FootSpa =>
        new(
            "FootSpa",
            "foot_spa_character",
            Sky,
            Paint.Mottle(Pebble, Linen, 5),
            Emblems.Foot,
            Walls.Screen(Cream, DarkWood),
            Walls.Screen(Cream, DarkWood),
            Centrepiece: () => Walls.HangingTowels(Sky),
            Furniture: phase =>
                new Model()
                    .Box((0, 0, .05), (2, .03, 1.9), Paint.Planks(Wood, Axis.X, 6))
                    .Add(Armchair(Sky, .62).Add(FootBath(phase), (0, 0, -.33)), ChairSpot + (0, .03, .2), 15)
                    .Add(BambooClump(6, 1.7), (-1.35, 0, 1.25))
                    .Add(Boulder(.22, Slate), (-1.05, 0, 1.4))
                    .ByBackWall(
                        Table(1.2, .42, .36, DarkWood)
                            .Add(TowelRolls(Sky), (-.32, .36, 0))
                            .Add(Toiletries(.3, Mint, Orange), (.3, .36, 0)),
                        .45
                    )
                    .Add(Pond(), (1.05, 0, -1.2))
                    .Add(Elephant(), (-1.35, 0, -1.35), yaw: 10)
                    .Add(Lantern(), (1.4, 0, .9), scale: 1.5)
                    .AddAt(
                        [(-.7, 0, -1.45), (-.3, 0, -1.3), (.1, 0, -1.5)],
                        new Model().Egg(default, (.17, .04, .14), Slate)
                    ),
            Client: Seated(ChairSpot + (0, .03, .2), 15) with
            {
                Cover = new Model().Add(TowelStack(Orange).Scaled((1, .2, .7)), (0, .13, -.17)),
            },
            Staff: new((.25, .03, -.5), 108, phase =>
                Kneading(phase) with
                {
                    Rise = -.14,
                    LeftLeg = new(48, 8, 100),
                    RightLeg = new(48, 8, 100),
                    Lean = 20 + 3 * Swing(phase * 2),
                    ChinUp = 32,
                    HeadTurn = -22,
                }
            )
        )
        {
            Moves = true,
        };

    /// <summary>
    /// Chair and client use ChairSpot and ChairYaw unchanged, apart from the chair's .02 lift. The
    /// flowers sit at .34, the height of the round table under them.
    /// </summary>
    static RoomDesign MakeUp =>
        new(
            "MakeUpArtist",
            "make_up_artist_character",
            Berry,
            Paint.Checks(Cream, 0xE9C9D6, 1.6).Polished(),
            Emblems.Lipstick,
            Walls.Plaster(Plum, Sun),
            Walls.Curtain(Berry),
            Centrepiece: () => new Model().Add(CommonIcons.Star(Sun), (0, .95, -.12), scale: .55),
            Furniture: _ =>
                new Model()
                    .Add(RoundRug(.95, Red, Sun), ChairSpot + (.15, 0, 0))
                    .Add(Armchair(Cream), ChairSpot + (0, .02, 0), ChairYaw)
                    .ByBackWall(
                        Cabinet(1.9, Berry)
                            .Topped(Toiletries(.3, Red, Lilac), -.62)
                            .Topped(new Model().Add(Emblems.Lipstick(), scale: .32), .6)
                            .Topped(Powders()),
                        .05
                    )
                    .ByBackWall(StageMirror(), .05, .6, .04)
                    .Add(Spotlight(), (-1.35, 0, 1.15), yaw: -40)
                    .BySideWall(Trolley(Sun, Berry, Coral), -1.2, clearance: .42)
                    .Add(RoundTable(Gold, .26, .34).Add(PottedFlowers(Red), (0, .34, 0), scale: .7), (-1.42, 0, -1.42))
                    .Cylinder((.5, 0, -1.42), .26, .26, Plum, .1)
                    .Ring((.5, .05, -1.42), .25, .025, Gold),
            Client: Seated(ChairSpot, ChairYaw),
            Staff: new((.3, .02, -.5), 112, phase => Stroking(() => Brush(Coral), 88)(phase) with { HeadTurn = -24 })
        );

    /// <summary>
    /// There is no chair: the client sits on the plum cylinder, whose top is at .02 + .2 = .22, and
    /// is placed at .2 to sink in slightly. That is why the posture is spelled out here and not
    /// taken from Seated. The candles stand on a circle of 1.42, outside the 1.25 rug, and the
    /// filter keeps those towards the front. The steam starts at .45, just above the burner's lid,
    /// which ends at .43, so move both together.
    /// </summary>
    static RoomDesign Aromatherapy =>
        new(
            "Aromatherapy",
            "aromatherapy_character",
            Lilac,
            Paint.Planks(0xD9B08C, Axis.X, 3.4),
            Emblems.ScentedCandle,
            Walls.Curtain(Lilac),
            Walls.Plaster(Mauve, Plum),
            Centrepiece: () => Walls.RoundWindow(Plum),
            Furniture: phase =>
                new Model()
                    .Add(RoundRug(1.25, Paint.Stripes(Mauve, Cream, Axis.Outward, 2.4), Plum), (0, 0, -.05))
                    .Cylinder(ChairSpot + (0, .02, .15), .42, .2, Plum, .1)
                    .AddAt(Circle(7, 1.42, start: 200).Where(at => at.Z < -.5), Candles(Mauve))
                    .Add(Burner(), (-.1, .02, -.85))
                    .AddMoving(Steam(phase, .8, Mauve), (-.1, .45, -.85))
                    .ByBackWall(
                        Cabinet(1.3, Lilac, DarkWood).Topped(Toiletries(.95, Plum, Sun, Coral, Mint)),
                        .4,
                        clearance: .34
                    )
                    .BySideWall(Shelf(.95, Lilac, Coral, Sun), -1.15, 1, .12)
                    .Add(Lavender(), (-1.35, 0, 1.25), scale: 1.3)
                    .Add(Lavender(), (1.38, 0, -1.4))
                    .Add(Cushion(Sun), (-1.3, 0, -1.35), yaw: 30)
                    .Add(Lantern(Plum), (1.38, 0, .9), scale: 1.5),
            Client: new(ChairSpot + (0, .2, .15), ChairYaw, phase =>
                (Posture.Sitting with { Expression = Expression.Relaxed, ChinUp = 22 + 3 * Swing(phase) })
                    .Legs(new(88, 26, 30))
                    .Arms(new(22, 38, 55))
            ),
            Staff: new(
                (.6, .02, -.05),
                80,
                Stroking(() => new Model().Add(Flask(Plum), (0, -.05, .1), pitch: -90, scale: .8), 80)
            )
        )
        {
            Moves = true,
        };

    static Model BarberPole(double phase)
    {
        var stripes = new Model();
        // At phase 0 the rings are at .80, .97 and 1.14; at phase 1 they are at .97, 1.14 and
        // 1.31. Each has climbed to where the next began, so the motion repeats without a jump.
        // The lowest starts at the collar and the highest ends inside the dome, which begins at
        // 1.28. The step .17 must stay the same for spacing and travel.
        for (var i = 0; i < 3; i++)
            stripes.Add(new Model().Ring(default, .085, .03, Red), (0, .8 + (i + phase) * .17, 0), yaw: 45, roll: 20);
        // The stripes go in through AddMoving because they depend on phase; the fixed parts don't.
        return new Model()
            .Cone(default, .18, .05, .1, Teal)
            .Cylinder(default, .04, .75, Teal)
            .Cylinder((0, .72, 0), .1, .62, Snow)
            .Dome((0, 1.28, 0), .14, .16, Gold)
            .Cylinder((0, .68, 0), .14, .14, Gold)
            .AddMoving(stripes);
    }

    /// <summary>
    /// The body reaches down to .04, below the .07 top of the cushion, so no gap shows beneath the
    /// dog.
    /// </summary>
    static Model SleepingDog() =>
        new Model()
            .Cylinder(default, .36, .07, Cream)
            .Ring((0, .08, 0), .33, .07, Coral)
            .Egg((.05, .17, .05), (.2, .13, .16), Wood)
            .Ball((-.12, .22, -.1), .125, Wood)
            .Egg((-.15, .18, -.21), (.065, .05, .06), Cream)
            .Ball((-.16, .2, -.265), .022, Ink)
            .Egg((-.24, .22, -.05), (.035, .09, .06), DarkWood)
            .Egg((0, .24, -.13), (.035, .09, .06), DarkWood)
            .Limb((.22, .15, 0), (.18, .14, -.17), .035, DarkWood);

    static Model PolishRack()
    {
        uint[] rainbow = [Red, Orange, Sun, Lime, Teal, Blue, Lilac, Berry];
        var rack = new Model().Box((0, 0, .1), (1.8, 1.25, .08), Snow);
        for (var row = 0; row < 3; row++)
        {
            // Each shelf is .04 thick, so the first one's top is at .25 + .04 = .29, which is
            // where its bottles stand.
            rack.Box((0, .25 + row * .34, 0), (1.8, .04, .26), Snow, .015);
            // Starting three colours later in each row keeps equal colours from lining up: row 0
            // starts with Red, row 1 with Lime, row 2 with Lilac. The remainder wraps the index,
            // so the last bottle of row 2 takes (7 + 6) % 8 = 5, Blue.
            foreach (var (i, at) in Line(8, (-.76, .29 + row * .34, -.04), (.76, .29 + row * .34, -.04)).Index())
                rack.Add(Emblems.Polish(rainbow[(i + row * 3) % rainbow.Length]), at, scale: .24);
        }
        return rack;
    }

    /// <summary>
    /// The two eggs overlap between .32 and .46, which forms the waist of the body. The neck ends
    /// at 1.10, inside the head that starts at 1.06.
    /// </summary>
    static Model Guitar() =>
        new Model()
            .Egg((0, .24, 0), (.23, .22, .06), Paint.Shiny(Teal))
            .Egg((0, .48, 0), (.17, .16, .06), Paint.Shiny(Teal))
            .Box((0, .25, -.05), (.06, .85, .04), DarkWood)
            .Box((0, 1.06, -.05), (.11, .17, .04), Cream);

    /// <summary>
    /// The water's surface is at .14 + .06 = .2; the bubbles start there and the blossom floats at
    /// .21, so all three heights move together.
    /// </summary>
    static Model FootBath(double phase) =>
        new Model()
            .Tube(default, .26, .31, .24, .05, Paint.Shiny(Copper))
            .Cylinder((0, .14, 0), .27, .06, Ripples())
            .Add(Blossom(.06, Coral), (-.15, .21, -.1))
            .AddMoving(Bubbles(phase, .2, .12, count: 5), (0, .2, -.04), scale: .8);

    /// <summary>
    /// Eleven stones on a circle of .46 are about .26 apart and .28 wide, so they overlap and hide
    /// the rim of the water. Fewer or smaller stones would open gaps.
    /// </summary>
    static Model Pond() =>
        new Model()
            .Cylinder(default, .45, .06, Ripples())
            .AddAround(11, new Model().Egg((0, .05, .46), (.14, .09, .09), Paint.Mottle(Stone, Slate, 9)))
            .Add(LilyPad(), (.1, .06, .08))
            .Egg((-.15, .06, -.12), (.1, .025, .04), Orange);

    /// <summary>
    /// The .04 in the leg's own position moves the set of legs under the body, which is centred at
    /// z .04.
    /// </summary>
    static Model Elephant() =>
        new Model()
            .Egg((0, .26, .04), (.17, .16, .22), Slate)
            .Ball((0, .36, -.17), .14, Slate)
            .Pipe(Bend((0, .33, -.28), (0, .16, -.42), (0, .42, -.45), 4), .05, Slate, .03)
            .AddAt(Corners(.09, 0, .11), new Model().Cylinder((0, 0, .04), .06, .2, Slate))
            .AddPair(new Model().Egg((.16, .38, -.12), (.1, .12, .03), Stone))
            .Egg((0, .37, .06), (.15, .06, .12), Red);

    /// <summary>
    /// The bulbs sit in the middle of the gold border: the glass ends at x .57 and the frame at .7,
    /// so they stand at .63, and the top row at .76 lies between .70 and .82. The side lines stop
    /// at .48 because the next step of .28 would reach .76, where the top row already has its
    /// corner bulbs.
    /// </summary>
    static Model StageMirror() =>
        new Model()
            .Box(default, (1.4, .82, .06), Gold)
            .Box((0, .12, -.02), (1.14, .58, .05), Paint.Fade(0xA9DFF2, Snow, Axis.X, 1.4) with { Glow = .6f })
            .AddAt(
                [
                    .. Line(6, (-.63, .76, -.06), (.63, .76, -.06)),
                    .. Line(2, (-.63, .2, -.06), (-.63, .48, -.06)),
                    .. Line(2, (.63, .2, -.06), (.63, .48, -.06)),
                ],
                new Model().Ball(default, .06, Paint.Glowing(Snow))
            );

    /// <summary>
    /// The pans start .01 inside the tray and end at .055, so they stand .015 above it.
    /// </summary>
    static Model Powders() =>
        new Model()
            .Box(default, (.5, .04, .24), Ink, .015)
            .Cylinder((-.15, .03, 0), .06, .025, Coral)
            .Cylinder((0, .03, 0), .06, .025, Peach)
            .Cylinder((.15, .03, 0), .06, .025, Teal);

    /// <summary>
    /// The lamp is built pointing up; pitch -95 tips it to level and 5 degrees further, so it
    /// shines slightly downwards.
    /// </summary>
    static Model Spotlight() =>
        new Model()
            .AddAround(3, new Model().Limb((0, .02, .24), (0, .55, 0), .025, Basalt))
            .Cylinder((0, .5, 0), .025, .7, Basalt)
            .Add(
                new Model().Cone(default, .1, .22, .3, Paint.Shiny(Basalt)).Cylinder((0, .29, 0), .18, .02, Lamplight),
                (0, 1.25, .1),
                pitch: -95
            );

    /// <summary>
    /// The lid starts at .26, just below the bowl's rim at .28, so it sits in the bowl.
    /// </summary>
    static Model Burner() =>
        new Model()
            .Cone(default, .16, .07, .14, Gold)
            .Bowl((0, .12, 0), .22, .16, Gold)
            .Dome((0, .26, 0), .18, .15, Paint.Dots(Teal, Butter, 14).Polished());

    /// <summary>
    /// Each stem is built downwards from its flower head, so a single point places both. Heads at
    /// .66 have stems starting at .36, above the pot's planting height of .28.
    /// </summary>
    static Model Lavender() =>
        Pot(Cream)
            .Add(Tuft(Sage, .35), (0, .28, 0))
            .AddAt(
                Disc(10, .2, .66),
                new Model().Limb((0, -.3, 0), default, .01, Sage).Egg(default, (.04, .12, .04), Plum)
            );
}
