/*
 * Models four suites and puts a lying client on the bed of each. Entries pairs each key with a
 * build method, and Hut wraps that method in an art entry with an Occupancy. Bed and client are
 * made apart and agree only because the suites and Hut both start from BedSpot and BedHeight. No
 * staff spot is given, so RoomFigures draws nobody at a suite that has no client. Each suite is
 * furnished from y = 0 and set on its plinth last.
 */
using static Solvane.Art.Architecture;
using static Solvane.Art.Plants;
using static Solvane.Art.Props;

namespace Solvane.Art;

/// <summary>The suites of the premium clients: a bed out on the deck, in front of a pavilion.</summary>
sealed class RelaxHuts : IArtFamily
{
    /// <summary>
    /// Bed takes the mattress, cover and pillow heights from this, and Hut the height the client
    /// lies at, so a change moves them together. It has to stay above .22, where the mattress
    /// starts.
    /// </summary>
    const double BedHeight = .48;
    /// <summary>
    /// Bed, rug and client follow this spot; the tables, slippers and plants have coordinates of
    /// their own and do not.
    /// </summary>
    static readonly Xyz BedSpot = (-.35, 0, -.75);

    public IEnumerable<ArtEntry> Entries =>
        [
            Hut("RelaxRoom3", ThatchedSuite),
            Hut("RelaxRoom9", SilverSuite),
            Hut("RelaxRoom7", GoldSuite),
            Hut("PlatinumSuite", PlatinumSuite),
        ];

    /// <summary>
    /// The spot is measured in the finished model, so its y adds PlinthHeight, which the bed gets
    /// from OnPlinth. Place can then just scale, unlike RoomDesign.Place, which also lifts by the
    /// floor height and swaps sides by facing.
    /// </summary>
    static ArtEntry Hut(string key, Func<Model> build) =>
        Landmarks.Fixed(key, 5, 5, _ => build()) with
        {
            Occupancy = new(
                new(BedSpot + (0, PlinthHeight + BedHeight, 0), 0, phase =>
                    Posture.Of(FigurePose.Lie, phase) with
                    {
                        HeadTurn = 22 + 4 * Swing(phase),
                        LeftLeg = new(22, 0, 56),
                    }
                ),
                _ => Matrix4x4.CreateScale((float)Figure.WorldScale)
            ),
        };

    /// <summary>
    /// A box is placed by its underside: the mattress starts at .22, sunk .04 into the .26 high
    /// frame, and ends at BedHeight, .48. The cover is as high but starts at .24, so it lies .02
    /// above the mattress instead of in the same plane.
    /// </summary>
    static Model Bed(uint cover, Paint frame) =>
        new Model()
            .Box((0, 0, .15), (1.3, .26, 1.85), frame, .06)
            .Box((0, .22, .15), (1.22, BedHeight - .22, 1.76), Snow, .11)
            .Box((0, .24, -.4), (1.27, BedHeight - .22, .55), cover, .1)
            .Cutout(
                (0, 0, 1.08),
                [(.62, 0), (-.62, 0), (-.62, .7), (-.35, .9), (0, .98), (.35, .9), (.62, .7)],
                .1,
                frame,
                .04
            )
            .Egg((0, BedHeight + .02, .8), (.5, .1, .22), Lighter(cover, .5));

    /// <summary>
    /// Walls stand only at +z and +x, which leaves the -z and -x sides open to view. The walls end
    /// at 1.9, so the posts passed in have to reach the roof at 1.95.
    /// </summary>
    static Model Pavilion(Model post, Model roof, Paint wall) =>
        new Model()
            .AddAt(Corners(.8, 0, .55), post)
            .Box((0, 0, .55), (1.6, 1.9, .08), wall)
            .Box((.8, 0, 0), (.08, 1.9, 1.1), wall)
            .Add(roof, (0, 1.95, 0));

    /// <summary>
    /// Door and window are first moved out to -.9 in a model of their own, and that model is
    /// turned, so the yaw carries them round the hut's axis. A yaw given together with the offset
    /// would turn them on the spot.
    /// </summary>
    static Model ThatchedSuite() =>
        new Model()
            .Add(Bed(Lilac, Wood), BedSpot)
            .Add(
                new Model()
                    .Cylinder(default, .92, 1.6, Paint.Planks(Bamboo, Axis.Around, 36))
                    .Add(Thatch(1.2, 1.25), (0, 1.5, 0))
                    .Add(new Model().Add(Door(Teal, .6, 1.2, Wood), (0, 0, -.9)), yaw: -8)
                    .Add(new Model().Add(Window(), (0, .65, -.9)), yaw: 85),
                (.75, 0, .75)
            )
            .Add(PottedPalm(Terracotta), (-1.35, 0, 1.3), scale: 1.25)
            .Add(RoundTable(PaleWood).Add(Basket(Orange), (0, .42, 0), scale: .7), (.85, 0, -.9))
            .Add(Torch(), (1.65, 0, -1.6))
            .Add(Candles(), (-1.5, 0, -1.55))
            .Add(Fittings.Slippers(Lilac), (-1.3, 0, -.6))
            .OnPlinth(3.94, 3.94, Decking(), DarkWood);

    static Model SilverSuite() =>
        new Model()
            .Add(Bed(Sky, Steel), BedSpot)
            .Add(
                Pavilion(
                        Column(1.95, .07).Add(Drape(1.9, Ice)),
                        HipRoof(2.3, 1.75, .85, 0x9FB7DB).Ball((0, .98, 0), .12, Steel),
                        Paint.Stripes(Snow, Ice, Axis.X, 4)
                    )
                    .Add(Bench(Sky, 1.2), (0, 0, .2)),
                (.75, 0, 1.05)
            )
            .Add(PottedFlowers(Sky, Snow), (-1.4, 0, 1.4), scale: 1.5)
            .Add(RoundTable(Steel).Add(Toiletries(.28, Sky, Lilac), (0, .42, 0)), (.8, 0, -.7))
            .Add(Fittings.FloorLamp(Ice), (-1.35, 0, .4))
            .Add(FlowerBox(1.1, Snow, Snow), (1.2, 0, -1.65))
            .Add(Lantern(Slate), (-1.55, 0, -1.55), scale: 1.4)
            .OnPlinth(3.94, 3.94, Paint.Planks(Pebble, Axis.X, 3.4), Slate);

    /// <summary>
    /// The kiosk's heights build on each other: the slab runs from 1.8 to 1.96, the columns reach
    /// .05 into it, and the dome starts at 1.95, just inside the ring. In the basin the water stops
    /// at .24, below the .3 rim, and the lotus sits at that height.
    /// </summary>
    static Model GoldSuite() =>
        new Model()
            .Add(Rug(1.9, 2.3, Plum, Sun), BedSpot + (0, 0, .1))
            .Add(Bed(Berry, Gold), BedSpot)
            .Add(
                new Model()
                    .AddAround(6, new Model().Add(Column(1.85, .075), (0, 0, .82)))
                    .Cylinder((0, 1.8, 0), 1, .16, Snow)
                    .Ring((0, 1.96, 0), .92, .05, Gold)
                    .Dome((0, 1.95, 0), .9, .85, Paint.Planks(Sun, Axis.Around, 16).Polished())
                    .Cone((0, 2.72, 0), .16, .01, .5, Gold)
                    .Tube(default, .6, .66, .3, .1, Snow)
                    .Cylinder(default, .58, .24, Ripples())
                    .Add(Lotus(.16), (0, .24, 0)),
                (.92, 0, .92)
            )
            .Add(PottedPalm(Sun), (-1.35, 0, 1.3), scale: 1.3)
            .Add(
                RoundTable(Gold)
                    .Add(
                        Bucket(Ice).Add(Bottle(Forest, Sun), (0, .15, 0), roll: 14, scale: 1.3),
                        (0, .42, 0),
                        scale: .7
                    ),
                (1.05, 0, -.85)
            )
            .Add(PottedFlowers(Red, Sun), (1.5, 0, -1.5))
            .Add(Candles(Butter), (-1.58, 0, -1.58))
            .OnPlinth(3.94, 3.94, Paint.Checks(Snow, Linen, 2.15).Polished(), Sun);

    /// <summary>
    /// The gold suite's plan with eight columns and the kiosk raised by .1, its basin unchanged.
    /// The slab reaches .92 + 1.04 = 1.96, and the plinth ends at 1.97, so the kiosk cannot grow
    /// outwards without moving.
    /// </summary>
    static Model PlatinumSuite() =>
        new Model()
            .Add(Rug(1.9, 2.3, Navy, Ice), BedSpot + (0, 0, .1))
            .Add(Bed(Mauve, Steel), BedSpot)
            .Add(
                new Model()
                    .AddAround(8, new Model().Add(Column(1.95, .075), (0, 0, .86)))
                    .Cylinder((0, 1.9, 0), 1.04, .16, Snow)
                    .Ring((0, 2.06, 0), .96, .05, Steel)
                    .Dome((0, 2.05, 0), .94, .95, Paint.Planks(Pebble, Axis.Around, 16).Polished())
                    .Ball((0, 3.02, 0), .14, Glass)
                    .Tube(default, .6, .66, .3, .1, Snow)
                    .Cylinder(default, .58, .24, Ripples())
                    .Add(Lotus(.16), (0, .24, 0)),
                (.92, 0, .92)
            )
            .Add(PottedPalm(Pebble), (-1.35, 0, 1.3), scale: 1.3)
            .Add(
                RoundTable(Steel)
                    .Add(
                        Bucket(Ice).Add(Bottle(Navy, Snow), (0, .15, 0), roll: 14, scale: 1.3),
                        (0, .42, 0),
                        scale: .7
                    ),
                (1.05, 0, -.85)
            )
            .Add(PottedFlowers(Lilac, Snow), (1.5, 0, -1.5))
            .Add(Candles(Snow), (-1.58, 0, -1.58))
            .OnPlinth(3.94, 3.94, Paint.Checks(Snow, Pebble, 2.15).Polished(), Stone);
}
