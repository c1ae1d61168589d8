/*
 * Collects the treatment rooms into one list, from which both the room art and the symbol icons
 * are made. TreatmentRooms.Entries turns each design into its entry, while TreatmentSymbols reads
 * the same list and keeps only the tag and emblem. The designs here put the client on a couch or
 * slab at CouchSpot, with the staff beside it. Reading a design builds it anew, and its furniture
 * and poses are functions of phase.
 */
using static Solvane.Art.Fittings;
using static Solvane.Art.Plants;
using static Solvane.Art.Props;

namespace Solvane.Art;

/// <summary>The twelve treatment rooms and their symbols. This file has those in which the client lies down.</summary>
sealed partial class TreatmentRooms : IArtFamily
{
    static readonly Paint Boards = Paint.Planks(PaleWood, Axis.X, 3.4);
    /// <summary>
    /// BesideCouch is .61 to the side of CouchSpot and lifted .02 for the rug; staff placed there
    /// have yaw 90 to face the client. The client's head is towards positive z. Rooms that treat
    /// one end use their own z: Waxing stands at -.45 by the legs, FacialCare at .3 nearer the
    /// head.
    /// </summary>
    static readonly Xyz CouchSpot = (-.15, 0, -.2),
        BesideCouch = (.46, .02, -.12);

    /// <summary>
    /// Reading this builds the designs, but ToEntry runs only while the result is enumerated, and
    /// again on each new enumeration.
    /// </summary>
    public IEnumerable<ArtEntry> Entries => Designs.Select(design => design.ToEntry());

    /// <summary>
    /// A design has to be listed here to get a room entry and a symbol, and both come out in this
    /// order. Each read builds a new array with new designs.
    /// </summary>
    internal static RoomDesign[] Designs =>
        [
            Massage,
            Hairdresser,
            NailArtist,
            FootSpa,
            MakeUp,
            Waxing,
            Aromatherapy,
            HotTub,
            FacialCare,
            BodyWraps,
            Sauna,
            Scrub,
        ];

    /// <summary>
    /// The third number of Table is its height, so the pebbles and candles repeat it as y .4. The
    /// lotus floats at .12, the top of the water that starts at .08 and is .04 deep.
    /// </summary>
    static RoomDesign Massage =>
        new(
            "Massage",
            "massage_character",
            Coral,
            Boards,
            Emblems.Stones,
            Walls.Canes(Bamboo),
            Walls.Plaster(Cream, Coral),
            Centrepiece: () => Walls.Painting(CommonIcons.LotusEmblem(Coral), Blush),
            Furniture: _ =>
                new Model()
                    .Add(Rug(2.1, 2.5, Blush), (0, 0, -.05))
                    .Add(Couch(Snow, Teal), CouchSpot)
                    .ByBackWall(
                        Cabinet(1.3, Teal).Topped(TowelRolls(Coral), -.35).Topped(Toiletries(.3, Sun, Lilac), .3),
                        .3
                    )
                    .BySideWall(Shelf(.95, Lilac, Sun, Coral), -1.15, 1, .12)
                    .BySideWall(Table(.9, .42, .4, Wood).Add(Pebbles(), (-.2, .4, 0)).Add(Candles(), (.2, .4, 0)), -1.2)
                    .Add(PottedPalm(Terracotta), (-1.35, 0, 1.3))
                    .Add(Lantern(), (1.35, 0, 1.25), scale: 1.5)
                    .Add(Candles(), (-1.5, 0, -1.5))
                    .Bowl((.75, 0, -1.55), .24, .14, Paint.Shiny(Teal))
                    .Cylinder((.75, .08, -1.55), .2, .04, Ripples())
                    .Add(Lotus(.13), (.75, .12, -1.55))
                    .Add(Slippers(Coral), (-.85, .02, -.6), yaw: 70),
            Client: Lying(CouchSpot, Blanket(Paint.Stripes(Teal, Mint, Axis.Z, 5))) with
            {
                Outfit = Outfit.Swimwear,
            },
            Staff: new(BesideCouch, 90, Kneading)
        );

    /// <summary>
    /// The steam is placed in room coordinates, not on the cabinet: the cabinet is at .2 along the
    /// wall and the pot at -.4 on it, which gives the steam's x of -.2. Moving either means moving
    /// the steam. The gold strips lie at z -.27 on the client, so at -.2 - .27 = -.47 in the room,
    /// level with the staff at -.45.
    /// </summary>
    static RoomDesign Waxing =>
        new(
            "Waxing",
            "waxing_character",
            Orange,
            Paint.Tiles(Cream, Sand, 2.2),
            Emblems.WaxPot,
            Walls.Plaster(Paint.Stripes(Butter, Cream, Axis.X, 2.4), Orange),
            Walls.Plaster(Butter, Orange, Peach),
            Centrepiece: Honeycomb,
            Furniture: phase =>
                new Model()
                    .Add(RoundRug(1.2, Peach), (0, 0, -.05))
                    .Add(Couch(Paint.Shiny(Orange), Snow), CouchSpot)
                    .ByBackWall(
                        Cabinet(1.6, Orange)
                            .Topped(new Model().Add(Emblems.WaxPot(), scale: .55), -.4)
                            .Topped(Toiletries(.55, Sun, Coral), .35),
                        .2
                    )
                    .AddMoving(Steam(phase, .5), (-.2, .85, 1.48), scale: .8)
                    .ByBackWall(Shelf(1, Sun, Peach, Teal), .6, 1.12, .12)
                    .BySideWall(Trolley(Peach, Sun, Orange), -1.15, clearance: .35)
                    .BySideWall(Walls.HangingTowels(Coral), -1.15, .2, 0)
                    .Add(FoldingScreen(), (-1.25, 0, 1.3), yaw: -15)
                    .Add(PottedFlowers(Sun), (-1.48, 0, -1.48))
                    .Add(Stool(Teal), (.7, 0, -1.45)),
            Client: Lying(CouchSpot, new Model().AddPair(new Model().Box((.075, .12, -.27), (.09, .025, .16), Gold))),
            Staff: new(
                (.46, .02, -.45),
                90,
                Stroking(() =>
                    new Model().Box((0, -.2, 0), (.06, .24, .02), PaleWood).Egg((0, -.19, 0), (.04, .05, .025), Gold)
                )
            )
        )
        {
            // Needed here because the steam is built from the furniture phase.
            Moves = true,
        };

    /// <summary>
    /// The steam repeats the x and z of the round table, since it rises from the flask standing
    /// there. The basin's water ends at .60, just under the rim at .63. The room has no rug, so the
    /// staff stands at y 0 and not at .02.
    /// </summary>
    static RoomDesign FacialCare =>
        new(
            "FacialCare",
            "facial_care_character",
            0x62CFA3,
            Paint.Checks(Snow, 0xD5F3E4, 2.15),
            Emblems.Mask,
            Walls.Scalloped(Mint, Snow),
            Walls.Scalloped(Mint, Snow),
            Centrepiece: () => new Model().Add(Mirror(.27, Gold), (0, .9, -.04)),
            Furniture: phase =>
                new Model()
                    .Add(Couch(Mint, Snow), CouchSpot)
                    .Add(RingLamp(), (-.95, 0, 1), yaw: -40)
                    .ByBackWall(Cabinet(1.3, Mint, Snow).Topped(Toiletries(.95, Coral, Teal, Lime)), .55)
                    .BySideWall(
                        Cabinet(1, Mint, Snow)
                            .Bowl((0, .48, 0), .21, .15, Paint.Shiny(Snow))
                            .Cylinder((0, .57, 0), .17, .03, Ripples())
                            .Pipe(Bend((0, .5, .17), (0, .95, .15), (0, .74, 0), 4), .022, Gold),
                        -1.15
                    )
                    .Add(RoundTable(Snow).Add(Flask(Teal), (0, .42, 0), scale: 1.4), (-1.3, 0, -1.25))
                    .AddMoving(Steam(phase, .55), (-1.3, .92, -1.25), scale: .8)
                    .Add(Basket(Paint.Shiny(Leaf)), (.65, 0, -1.5))
                    .Add(PottedFern(Snow), (-1.48, 0, 1.35)),
            Client: Lying(CouchSpot, Blanket(Blush), FaceMask()),
            Staff: new((.46, 0, .3), 90, Stroking(() => Brush(Mint), 84))
        )
        {
            Moves = true,
        };

    /// <summary>
    /// The wrap is a limb that widens from .19 at the legs to .26 at the chest. At z .08 its upper
    /// side is at about .36, which is where the blossom lies, so a change to the wrap's size or
    /// slope must be carried over to the blossom.
    /// </summary>
    static RoomDesign BodyWraps =>
        new(
            "BodyWraps",
            "body_wraps_character",
            Forest,
            Paint.Planks(Wood, Axis.Z, 3.4),
            Emblems.Butterfly,
            Walls.Trellis(Orange),
            Walls.Canes(0xA9D160),
            Centrepiece: () => Walls.HangingTowels(Lime),
            Furniture: _ =>
                new Model()
                    .Add(RoundRug(1.25, Paint.Planks(Straw, Axis.Outward, 7), Olive), (0, 0, -.05))
                    .Add(Couch(Linen, Orange), CouchSpot)
                    .ByBackWall(
                        Table(1.3, .45, .45, PaleWood)
                            .Add(TowelRolls(Lime, Sage), (-.35, .45, 0))
                            .Add(Bucket(Clay), (.1, .45, 0), scale: .7)
                            .Add(Jar(Forest), (.45, .45, 0)),
                        .35,
                        clearance: .35
                    )
                    .Add(Pot().Add(Rosette(6, .62, 58, width: .22), (0, .3, 0)), (-1.3, 0, 1.2), scale: 1.2)
                    .Add(Pot(Teal).Add(Rosette(6, .55, 60, Forest, Leaf, .22), (0, .3, 0)), (1.3, 0, -1.4))
                    .Add(Bucket(Paint.Shiny(Olive)), (.65, 0, -1.5))
                    .Add(Basket(Lime), (-1.45, 0, -1.45))
                    .Add(Lantern(Forest), (1.35, 0, .95), scale: 1.4),
            Client: Lying(
                CouchSpot,
                new Model()
                    .Limb((0, .08, -.4), (0, .11, .16), .19, Paint.Planks(Lime, Axis.Y, 8) with { Other = Forest }, .26)
                    .Add(Blossom(.1, Orange), (0, .36, .08))
            ) with
            {
                Outfit = Outfit.Swimwear,
            },
            Staff: new(BesideCouch, 90, Stroking(() => new Model().Add(Blade(.34, Leaf, .5), pitch: 90), 84))
        );

    /// <summary>
    /// The slab replaces the couch: it starts at BedHeight - .14 and is .14 thick, so its top lands
    /// exactly on BedHeight. It sinks .04 into the base, which leaves no gap, and overhangs it by
    /// .08 at the sides and .11 at the ends. Both boxes take their x from CouchSpot to stay under
    /// the client. The scrub grains are shifted .22 towards the head.
    /// </summary>
    static RoomDesign Scrub =>
        new(
            "ScrubPeeling",
            "scrub_peeling_character",
            Blue,
            Paint.Tiles(0xBFE4F7, Snow, 3.2),
            Emblems.Shell,
            Colonnade,
            Walls.Plaster(Snow, Blue, Paint.Courses(Sky, Snow, 7)),
            Centrepiece: () => new Model().Add(Emblems.Shell(), (0, .65, -.06), scale: .6),
            Furniture: phase =>
                new Model()
                    .Box((CouchSpot.X, 0, -.04), (.7, BedHeight - .1, 1.5), Paint.Courses(Sky, Snow, 7))
                    .Box(
                        (CouchSpot.X, BedHeight - .14, -.04),
                        (.86, .14, 1.72),
                        Paint.Mottle(Snow, Pebble).Polished(),
                        .06
                    )
                    .Add(TowelRoll(Sky), (CouchSpot.X, BedHeight - .04, .66), yaw: 90)
                    .Add(Shower(phase), (1.25, 0, -1.2), yaw: 90)
                    .Add(Sack(Snow), (-1.4, 0, -1.42))
                    .Add(Sack(Blush), (-.98, 0, -1.52), scale: .8)
                    .ByBackWall(
                        Table(1.2, .42, .42, Snow, Blue).Add(Toiletries(.85, Peach, Sky, Sun), (0, .42, 0)),
                        .4,
                        clearance: .34
                    )
                    .Add(Amphora(), (-1.35, 0, 1.25))
                    .Add(Basket(Sun), (.55, 0, -1.52), scale: .85),
            Client: Lying(
                CouchSpot,
                Blanket(Blue, .34)
                    .AddAt(Disc(9, .14, .2).Select(at => at + (0, 0, .22)), new Model().Ball(default, .045, Snow))
            ) with
            {
                Outfit = Outfit.Swimwear,
            },
            Staff: new(
                BesideCouch,
                90,
                Stroking(() => new Model().Egg((0, -.04, 0), (.09, .06, .07), Paint.Dots(Sun, Orange, 26)))
            )
        )
        {
            Moves = true,
        };

    /// <summary>
    /// The three centres are all about .32 apart, so the gaps between the cells are even. Cells are
    /// built upright, and pitch -90 turns their openings to the front; the honey fills .04 of the
    /// .12 depth.
    /// </summary>
    static Model Honeycomb() =>
        new Model().AddAt(
            [(0, 1.1, 0), (-.16, .82, 0), (.16, .82, 0)],
            new Model().Add(
                new Model().Tube(default, .16, .16, .12, .035, Orange, 6).Cylinder(default, .14, .04, Gold, sides: 6),
                yaw: 0,
                pitch: -90
            )
        );

    static Model FoldingScreen()
    {
        // The dotted panel is .02 thicker than the wood, so it stands out .01 on both faces and
        // shows from either side.
        var leaf = new Model()
            .Cutout(default, Outline.Arch(.36, 1.15), .04, Wood)
            .Cutout((0, .12, 0), Outline.Arch(.26, .97), .06, Paint.Dots(Coral, Cream, 9));
        // Turned by 32 degrees, a side leaf has its inner edge at about x .2, z 0, next to the
        // middle leaf's edge at .18, while its outer edge comes forward. Offset and yaw depend on
        // each other.
        return new Model().Add(leaf).AddPair(new Model().Add(leaf, (.35, 0, -.1), yaw: 32));
    }

    /// <summary>
    /// The ring's back edge reaches about z -.31, where the arm ends at -.3, so the two join.
    /// </summary>
    static Model RingLamp() =>
        new Model()
            .Cone(default, .2, .04, .07, Snow)
            .Pipe([(0, .05, 0), (0, 1.15, .05), (0, 1.42, -.3)], .028, Steel)
            .Ring((0, 1.4, -.46), .17, .045, Lamplight, pitch: -25);

    /// <summary>
    /// Built around the head's centre. The slices and the mouth are placed relative to the skin and
    /// raised by .022 and .018 to lie on top of the mask; the mouth's middle point is lowest, which
    /// makes a smile.
    /// </summary>
    static Model FaceMask() =>
        new Model()
            .Egg((0, -.01, -.035), (.235, .215, .225), Mint)
            .AddPair(new Model().OnFace(Emblems.Cucumber(), .1, 0, raised: .022))
            .Pipe(
                Bend(Head.Skin(-.05, -.11, .018), Head.Skin(0, -.145, .018), Head.Skin(.05, -.11, .018), 3),
                .012,
                Coral
            )
            .Add(new Model().Ring(default, .235, .05, Snow), (0, .16, 0), pitch: 14);

    /// <summary>
    /// Has the same shape as the builders in Walls, so it can be passed as a wall. The columns stop
    /// .9 short of the right end but only .15 from the left: for length 3 they run from -1.35 to
    /// .6, .65 apart. Their height of 1.4 is where the beam starts.
    /// </summary>
    static Model Colonnade(double length) =>
        new Model()
            .Box(default, (length, .42, .14), Paint.Courses(Sky, Snow, 7))
            .Box((0, 1.4, 0), (length + .04, .14, .3), Snow)
            .Box((0, 1.53, 0), (length + .1, .07, .36), Blue)
            .AddAt(
                Line(4, (-length / 2 + .15, 0, 0), (length / 2 - .9, 0, 0)),
                new Model()
                    .Cylinder(default, .11, 1.4, Paint.Planks(Snow, Axis.Around, 10) with { Other = Stone })
                    .Cone((0, 1.28, 0), .11, .17, .13, Snow)
            );

    static Model Amphora() =>
        new Model()
            .Egg((0, .32, 0), (.26, .33, .26), Paint.Stripes(Terracotta, Cream, Axis.Y, 4))
            .Tube((0, .58, 0), .11, .17, .2, .04, Terracotta)
            .Add(Rosette(6, .45, 68), (0, .7, 0));

    static Model Shower(double phase)
    {
        var drops = new Model();
        // Each drop falls from 1.15 to .10 and starts over, with Noise staggering them. A sum of
        // .8 puts a drop at 1.15 - .8 * 1.05 = .31. The factor 2 gives two whole falls per unit of
        // phase, so the motion closes at phase 1; a factor that isn't whole would make the drops
        // jump.
        foreach (var (i, at) in Disc(12, .17).Index())
            drops.Egg(at + (0, 1.15 - (phase * 2 + Noise(i)) % 1 * 1.05, 0), (.018, .06, .018), Paint.Glowing(Water));
        // The pipe ends at 1.35, just inside the top of the shower head at 1.36.
        return new Model()
            .Tube(default, .42, .44, .14, .07, Snow)
            .Cylinder(default, .38, .08, Ripples())
            .Pipe([(0, .05, .38), .. Bend((0, 1.2, .38), (0, 1.65, .25), (0, 1.35, 0), 4)], .03, Gold)
            .Dome((0, 1.24, 0), .19, .12, Gold)
            .AddMoving(drops);
    }
}

sealed class TreatmentSymbols : IArtFamily
{
    /// <summary>
    /// The symbol's name comes from the design's tag, so changing a tag also renames its symbol.
    /// </summary>
    public IEnumerable<ArtEntry> Entries =>
        TreatmentRooms.Designs.Select(design => ArtEntry.Icon($"symbol_{design.Tag}", design.Emblem, new(10, 16)));
}
