/*
 * Describes the hot tub and the sauna as RoomDesign values, with the furniture that only they use.
 * Each read of HotTub or Sauna makes a new design, and RoomDesign.ToEntry turns one into an art
 * entry. Furniture is a function of the loop's phase, so the room is rebuilt for each moment, and
 * the people are posed from the same kind of phase. What the phase moves goes in through
 * AddMoving, because RoomFigures drops moving parts from the backdrop it bakes people against.
 */
using static Solvane.Art.Fittings;
using static Solvane.Art.Plants;
using static Solvane.Art.Props;

namespace Solvane.Art;

// The rooms of water and steam.
sealed partial class TreatmentRooms
{
    /// <summary>
    /// Tub fills up to this height and floats its blossoms, bubbles and duck by it; the client's
    /// spot is .15 below.
    /// </summary>
    const double WaterLevel = .52;
    /// <summary>
    /// Tub and client follow this spot, but the steps, at x = -.2 too, and the staff member have
    /// fixed coordinates and must be moved by hand.
    /// </summary>
    static readonly Xyz TubSpot = (-.2, 0, .05);

    /// <summary>
    /// The client's spot comes to (.02, .37, .37), some .39 from the tub's middle and so well
    /// inside it. The upper step ends at z = -.94, just within the tub's front at .05 - 1.02 =
    /// -.97, so no gap shows between them.
    /// </summary>
    static RoomDesign HotTub =>
        new(
            "HotTub",
            "hot_tub_character",
            DeepTeal,
            Paint.Planks(PaleWood, Axis.Z, 3.4),
            Emblems.Duck,
            Walls.Rocks(Slate),
            length => Fence(length, Snow, .95),
            Centrepiece: () => new Model().Add(LifeRing(), (0, .55, -.04)),
            Furniture: phase =>
                new Model()
                    .Add(Tub(phase), TubSpot)
                    .Box((-.2, 0, -1.25), (.9, .17, .6), Cream)
                    .Box((-.2, .16, -1.1), (.9, .17, .32), Cream)
                    .Add(Torch(), (-1.6, 0, 1.35))
                    .Add(PottedPalm(Teal), (1.25, 0, 1.2), scale: 1.2)
                    .Add(PottedFern(), (-1.45, 0, -1.45))
                    .BySideWall(Table(.7, .4, .28, Wood).Add(TowelRolls(Coral), (0, .28, 0)), -1.35, clearance: .3)
                    .Add(Slippers(Sun), (.6, 0, -1.5), yaw: -20),
            Client: new(TubSpot + (.22, WaterLevel - .15, .32), 35, phase =>
                (
                    Posture.Sitting with
                    {
                        Rise = Posture.Sitting.Rise + .012 * Swing(phase),
                        Expression = Expression.Relaxed,
                        Recline = 8,
                    }
                ).Arms(new(-5, 82, 20))
            )
            {
                // Occupancy.ClientIn falls back to the client's own outfit when this is null;
                // glasses and bag come off either way.
                Outfit = Outfit.Swimwear,
            },
            Staff: new(
                (1.12, 0, -.55),
                95,
                Stroking(() => new Model().Add(Basket(Coral), (0, -.1, .1), pitch: -95, scale: .55), 85)
            )
        )
        {
            // Without this ToEntry gives the entry no loop for the bubbles and the duck.
            Moves = true,
        };

    /// <summary>
    /// The benches' clearances, .3 and .8, differ by the .5 depth of a bench, so the two tiers
    /// meet. The steam repeats the stove's x and z and has to move with it. The staff member's
    /// posture here, whisk included, is used only while working; otherwise Occupancy.StaffPosture
    /// picks a stretch or a stand.
    /// </summary>
    static RoomDesign Sauna =>
        new(
            "Sauna",
            "sauna_character",
            Brick,
            Paint.Planks(Wood, Axis.X, 4),
            Emblems.SaunaPail,
            UnderEaves(Walls.Logs(Wood)),
            UnderEaves(Walls.Logs(Wood)),
            Centrepiece: () =>
                new Model()
                    .Box((0, .62, -.05), (.66, .54, .08), Cream)
                    .Box((-.15, .68, -.07), (.24, .42, .06), Lamplight)
                    .Box((.15, .68, -.07), (.24, .42, .06), Lamplight),
            Furniture: phase =>
                new Model()
                    .ByBackWall(
                        SaunaBench(.66).Add(TowelRolls(Red), (.9, .66, 0)).Add(Lantern(), (-1.15, .66, 0)),
                        -.2,
                        clearance: .3
                    )
                    .ByBackWall(SaunaBench(SeatHeight), -.2, clearance: .8)
                    .Add(Stove(), (.05, 0, -.75))
                    .AddMoving(Steam(phase, .9), (.05, .72, -.75), scale: 1.2)
                    .BySideWall(Firewood(), -1.2, clearance: .3)
                    .Add(Bucket(Ripples()).Limb((0, .2, 0), (.2, .48, 0), .02, DarkWood), (-1.35, 0, -1.35), scale: 1.2)
                    .Add(Whisk(), (-.85, .06, -1.35), yaw: 60, pitch: 85),
            Client: Seated((-.65, 0, .82), 10, posture =>
                posture with
                {
                    Wearing = new Model().Egg((0, .2, .04), (.27, .17, .27), Snow).Ball((0, .37, .06), .09, Snow),
                }
            ),
            Staff: new((.7, 0, -.3), 60, phase => new()
                {
                    Holding = new Model().Add(Whisk(), pitch: 180),
                    RightArm = new(88 + 26 * Swing(phase), 14, 24),
                    LeftArm = new(-10, 35, 70),
                    Expression = Expression.Joy,
                })
        )
        {
            Moves = true,
        };

    /// <summary>
    /// The water starts at .1 and is WaterLevel - .1 high, so its surface is exactly at WaterLevel,
    /// .1 under the rim's ring. The duck's roll runs a quarter of a loop apart from its bob, so the
    /// two do not move in step.
    /// </summary>
    static Model Tub(double phase) =>
        new Model()
            .Tube(default, .98, 1.02, .6, .12, Paint.Planks(Wood, Axis.Around, 30))
            .Ring((0, .62, 0), .96, .1, Cream)
            .Ring((0, .16, 0), .99, .025, Slate)
            .Ring((0, .42, 0), 1.01, .025, Slate)
            .Cylinder((0, .1, 0), .92, WaterLevel - .1, Ripples(), .01)
            .AddAt(Disc(6, .75, WaterLevel), Blossom(.07, Coral))
            .AddMoving(Bubbles(phase, .75, .1, Snow, 16), (0, WaterLevel - .02, 0))
            .AddMoving(
                Emblems.Duck(),
                (-.42, WaterLevel - .04 + .015 * Swing(phase), -.25),
                roll: 6 * Swing(phase + .25),
                scale: .3
            );

    /// <summary>
    /// Wraps a wall function in another, as RoomDesign asks for walls of different lengths: 3.7 for
    /// a whole wall, (3.7 - .9) / 2 = 1.4 for each side of a door. The eaves stick out .05 at
    /// either end.
    /// </summary>
    static Func<double, Model> UnderEaves(Func<double, Model> wall) =>
        length =>
            wall(length)
                .Taper(
                    (0, 1.52, -.08),
                    (length + .1, .3, .54),
                    (length + .1, .06),
                    Paint.Courses(Brick, Darker(Brick), 9)
                );

    static Model SaunaBench(double height) => Table(2.9, .5, height, Paint.Planks(Sand, Axis.Z, 8), Wood);

    /// <summary>
    /// The glowing openings are on the -z and -x sides, as the room's walls stand at +z and +x.
    /// </summary>
    static Model Stove() =>
        new Model()
            .Box(default, (.72, .5, .72), Paint.Courses(Slate, Pebble, 7), .06)
            .Cutout((0, .06, -.35), Outline.Arch(.34, .32), .04, Paint.Glowing(Orange))
            .Cutout((-.35, .06, 0), Outline.Arch(.34, .32), .04, Paint.Glowing(Orange), yaw: 90)
            .AddAt(Cap(12, (0, .38, 0), .28, .4), new Model().Egg(default, (.11, .08, .1), Basalt));

    /// <summary>
    /// Rows of four, three and two: logs of radius .1 lie .2 apart, and each row shifts by .1 and
    /// rises .17 to rest in the gaps below. The thinner pale rod sticks out .01 at the -z end only,
    /// which shows as the cut face.
    /// </summary>
    static Model Firewood() =>
        new Model().AddAt(
            [
                (-.3, .1, 0),
                (-.1, .1, 0),
                (.1, .1, 0),
                (.3, .1, 0),
                (-.2, .27, 0),
                (0, .27, 0),
                (.2, .27, 0),
                (-.1, .44, 0),
                (.1, .44, 0),
            ],
            new Model().Rod((0, 0, -.2), (0, 0, .2), .1, DarkWood).Rod((0, 0, -.21), (0, 0, .2), .075, Sand)
        );

    /// <summary>
    /// The origin is the free end of the handle, so the pitches given by Sauna swing the leaves
    /// about that end.
    /// </summary>
    static Model Whisk() =>
        new Model().Limb(default, (0, .16, 0), .022, DarkWood).Add(Rosette(7, .26, 72), (0, .12, 0));
}
