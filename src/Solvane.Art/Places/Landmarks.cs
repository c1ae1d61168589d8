/*
 * Lists the map's fixed places as art entries and builds each model out of boxes, cylinders,
 * cutouts and shared props. Entries hands every builder to Fixed or ByRoad as a delegate, and the
 * ModelState it is called with brings the variant, the lock and the animation phase. Builders work
 * with the front towards -z, and ByRoad gives the finished model a quarter turn. Model methods
 * change the model they are called on and also return it, so chained calls and bare statements
 * both add to the same model. Square plinths measure .8 per tile less .06, so 5 tiles give 3.94
 * and 8 give 6.34.
 */
using static Solvane.Art.Architecture;
using static Solvane.Art.Plants;
using static Solvane.Art.Props;

namespace Solvane.Art;

/// <summary>The island's fixed attractions, under the names of their plots.</summary>
sealed class Landmarks : IArtFamily
{
    /// <summary>
    /// Loop is set for the three builders that read state.Phase, and Variants holds the names a
    /// builder compares with state.Variant, so a new variant needs both its name here and a branch
    /// in the builder. ByRoad turns the model but leaves the tile counts as given. That works
    /// because its entries are square; a 4 by 3 place would need its counts swapped.
    /// </summary>
    public IEnumerable<ArtEntry> Entries =>
        [
            ByRoad("zededadud", 5, 5, state => Market(lit: state.Variant != MarketDark)) with
            {
                Variants = [MarketDark],
            },
            ByRoad("wheel", 3, 3, Wheel) with
            {
                Loop = new(12, 1.5f),
            },
            ByRoad("globalEvent", 5, 5, FestivalTent) with
            {
                Loop = ArtLoop.Always,
                Variants = [FestivalLit],
            },
            ByRoad("cosmeticStore", 4, 4, _ => Boutique()),
            ByRoad("concierge", 3, 3, ConciergeDesk) with
            {
                Loop = new(8, 2.4f),
                Variants = [ConciergeOrdered, ConciergeReceived],
            },
            Fixed("university", 5, 5, _ => University()),
            Fixed("yogaBeach", 5, 5, _ => YogaBeach()),
            ByRoad("grandHotel", 8, 8, _ => Hotel()),
            Fixed("cave", 4, 3, _ => Cave()),
            Fixed("lakeTrench", 5, 3, _ => Jetty()),
        ];

    /// <summary>A place that lies on the map as it is built, facing -z.</summary>
    public static ArtEntry Fixed(string key, int tilesX, int tilesZ, Func<ModelState, Model> build) =>
        Building(key, tilesX, tilesZ, build) with
        {
            Turning = Turning.Fixed,
        };

    /// <summary>A place that faces the road, towards -x. The side that shows beside its front is its own +x.</summary>
    public static ArtEntry ByRoad(string key, int tilesX, int tilesZ, Func<ModelState, Model> build) =>
        Fixed(key, tilesX, tilesZ, state => new Model().Add(build(state), yaw: 90)) with
        {
            IconAngle = new(58, 26),
        };

    /// <summary>The market before it opens, and at night on a visit: its strings of lights are out.</summary>
    public const string MarketDark = "dark";

    /// <summary>
    /// Every variant except MarketDark arrives here as lit, so the plain state is the open market.
    /// The flag decides the paint of the bulbs and whether a counter shows its goods or the cloth.
    /// </summary>
    static Model Market(bool lit)
    {
        // The seven bulbs run from x = -1.5 to 1.5 and sag in the middle. Subtracting a negative
        // amount raises the ends: i = 0 and i = 6 hang at 2.55 + 3 * .04 = 2.67, and i = 3 at
        // 2.55.
        var bulb = lit ? Lamplight : new Paint(Butter);
        var lights = new Model();
        foreach (var i in Enumerable.Range(0, 7))
            lights.Ball((-1.5 + i * .5, 2.55 - Math.Abs(3 - i) * -.04, -1.75), .07, bulb);
        // A closed market keeps its goods under a cloth on each counter.
        Model Stall(uint stripe, Model goods) =>
            new Model()
                .Box(default, (1.5, .55, .7), Paint.Planks(Wood, Axis.Y, 6))
                .Box((0, .53, 0), (1.6, .06, .8), PaleWood)
                .Add(lit ? goods : new Model().Box(default, (1.4, .22, .62), Pebble), (0, .59, lit ? -.12 : 0))
                .AddPair(new Model().Box((.72, 0, .4), (.07, 2, .07), DarkWood))
                .Add(Awning(1.72, .85, stripe), (0, 2, .45));
        // The goods are modelled from y = 0 upwards, because Stall lifts them by .59, the top of
        // its counter (.53 + .06). They are built for a closed market too, and Stall then leaves
        // them out.
        var fruit = new Model()
            .Add(Basket(Orange), (-.5, 0, 0), scale: .85)
            .Add(Basket(Lime), scale: .85)
            .Add(Basket(Red), (.5, 0, 0), scale: .85);
        // The stalls stand along +z and -x, the sides turned away from view once ByRoad has
        // rotated the model, so they don't hide the square. The third is yawed -90 to look
        // inwards. The light string needs the two posts at x = 1.62 and its mirror, just outside
        // the end bulbs at 1.5.
        return new Model()
            .Add(Stall(Coral, fruit), (.92, 0, 1.15))
            .Add(Stall(Teal, Toiletries(1.1, Lilac, Sun, Coral, Teal)), (-.92, 0, 1.15))
            .Add(
                Stall(
                    Sun,
                    new Model()
                        .Add(TowelRolls(Teal), (-.45, 0, 0))
                        .Add(Candles(Blush))
                        .Add(TowelStack(Coral), (.45, 0, 0))
                ),
                (-1.25, 0, -.85),
                yaw: -90
            )
            .Add(Crate(), (1.45, 0, -.1))
            .Add(Crate(.38), (1.45, .46, -.1), yaw: 20)
            .Add(Barrel(), (1.45, 0, -.75))
            .Add(Sack(Lilac), (.9, 0, -.05))
            .Add(PottedFlowers(Coral, Terracotta), (1.5, 0, -1.5))
            .Add(Signpost(new Model().Add(CommonIcons.Coin(), scale: .3)), (.6, 0, -1.55))
            .Add(RoundRug(.6, Paint.Stripes(Coral, Butter, Axis.Outward, 4)), (.2, 0, -.5))
            .AddPair(new Model().Box((1.62, 0, -1.75), (.07, 2.6, .07), DarkWood))
            .Add(lights)
            .OnPlinth(3.94, 3.94, Paving(), Terracotta);
    }

    /// <summary>
    /// The wheel is put together lying flat, with y as its thickness, and tipped upright only when
    /// the face goes onto the stand. Parts of the face therefore take their place on the disc from
    /// x and z, and y says how far they stand out.
    /// </summary>
    static Model Wheel(ModelState state)
    {
        // Stars and balls alternate, four of each, so the balls start 45 degrees on, which is 360
        // / Segments. That angle is written out as a number and has to change along with Segments.
        const int Segments = 8;
        var disc = new Model().Cylinder(default, .82, .08, Paint.Stripes(Coral, Butter, Axis.Around, Segments / 2));
        disc.AddAround(Segments / 2, new Model().Cutout((0, .09, .56), Outline.Star(.1), .03, Teal, .01, pitch: 90))
            .AddAround(Segments / 2, new Model().Ball((0, .08, .56), .08, Paint.Shiny(Plum)), start: 45);
        // The rim, bulbs, hub and back plate stay still while the disc turns between them. The
        // plate fills -.06 to 0, directly behind the disc, which starts at 0.
        var face = new Model()
            .Ring(default, .86, .08, Gold)
            .AddAround(12, new Model().Ball((0, .07, .86), .05, Paint.Glowing(Snow)))
            .Dome((0, .06, 0), .16, .12, Gold)
            .Cylinder((0, -.06, 0), .86, .06, Plum);
        // As the phase goes from 0 to 1 the disc turns 720 / 8 = 90 degrees, which is two
        // segments. The pattern repeats every 90 degrees, so the last frame runs into the first
        // without a jump. A locked wheel gets the disc as a still part.
        face = state.IsLocked ? face.Add(disc) : face.AddMoving(disc, yaw: state.Phase * 720 / Segments);
        // The pointer's pitch of 16 is 90 - 74. A cutout stands upright by default while the face
        // starts out flat, so the two angles give both the same lean; change them together. The
        // pointer's tip is its lowest point and hangs over the rim at the top.
        var stand = new Model()
            .Add(face, (0, 1.25, -.05), pitch: -74)
            .Taper((0, 0, .2), (.9, 1.2, .5), (.25, .2), Plum)
            .Cutout((0, 2.12, .08), [(-.13, .16), (.13, .16), (0, -.14)], .08, Paint.Shiny(Red), .03, pitch: 16);
        // A round base of radius 1.16 replaces the square plinth and still fits the 2.4 that three
        // tiles allow. Only the stand is yawed, so the presents keep their places on the base when
        // that angle changes.
        return new Model()
            .Cylinder(default, 1.16, .12, Plum)
            .Cylinder((0, .05, 0), 1.04, .12, Paint.Stripes(Cream, Mauve, Axis.Around, 8))
            .Add(stand, (0, .16, 0), yaw: -32)
            .Add(Worksites.Present(1, 1), (.75, .16, -.15), scale: .45)
            .Add(Worksites.Present(1, 1), (-.2, .16, -.75), yaw: 30, scale: .35);
    }

    /// <summary>The pavilion while an event runs: its string of lamps glows.</summary>
    public const string FestivalLit = "lit";

    /// <summary>
    /// The variant affects only the paint of the 20 lamps, and the phase only the pennant. The
    /// doorway, drapes, rug and star are modelled around the origin and then placed on the tent's
    /// axis at z = .15, so the yaw of -25 swings them round the wall as one group. Placed one by
    /// one, they would each turn on the spot and come away from the wall.
    /// </summary>
    static Model FestivalTent(ModelState state) =>
        new Model()
            .Cylinder((0, 0, .15), 1.45, 1.35, Paint.Stripes(Cream, Lilac, Axis.Around, 12))
            .Cone((0, 1.3, .15), 1.7, .55, .7, Paint.Stripes(Plum, Cream, Axis.Around, 8))
            .Cone((0, 1.96, .15), .6, .04, .75, Paint.Stripes(Plum, Cream, Axis.Around, 8))
            .AddAround(
                20,
                new Model().Egg(
                    (0, 1.3, 1.64),
                    (.25, .15, .04),
                    state.Variant == FestivalLit ? Lamplight : (Paint)Pebble
                ),
                (0, 0, .15)
            )
            .Add(Pennant(Coral, state.Phase), (0, 2.65, .15))
            .Add(
                new Model()
                    .Cutout((0, 0, -1.42), Outline.Arch(.85, 1.1), .14, Lamplight)
                    .AddPair(new Model().Add(Drape(1.15, Coral), (.45, 0, -1.45)))
                    .Add(Rug(.8, .5, Red, Sun), (0, 0, -1.7))
                    .Add(CommonIcons.Star(Sun), (0, 1.72, -1.45), pitch: 20, scale: .6),
                (0, 0, .15),
                yaw: -25
            )
            .Add(Balloons(), (-1.45, 0, -1.45))
            .Add(Balloons(), (1.5, 0, 1.45), yaw: 90)
            .Add(Trophy(), (1.6, 0, -.75))
            .OnPlinth(3.94, 3.94, Paving(), Plum);

    /// <summary>
    /// Three strings rise from one weight to points on a circle of radius .17, and each balloon is
    /// set higher than the one before: their centres lie at 1.35, 1.47 and 1.59, so they don't form
    /// a level ring.
    /// </summary>
    static Model Balloons()
    {
        var bunch = new Model().Box(default, (.18, .14, .18), Sun);
        foreach (var (i, at) in Circle(3, .17, 1.25).Index())
            bunch
                .Limb((0, .1, 0), at, .008, Snow)
                .Egg(at + (0, .1 + i * .12, 0), (.17, .19, .17), Paint.Shiny(Wardrobe.Pick([Coral, Sun, Teal], i)));
        // The loop has been adding to this same model, which is why the results of its calls need
        // no assignment.
        return bunch;
    }

    /// <summary>
    /// The cup's foot reaches .35 + .16 = .51 and the bowl starts at .48, so they overlap and no
    /// gap shows. The handles sit at x = .2, the bowl's own radius, and are pitched 90 to stand on
    /// edge.
    /// </summary>
    static Model Trophy() =>
        new Model()
            .Box(default, (.4, .35, .4), Snow)
            .Cone((0, .35, 0), .14, .03, .16, Gold)
            .Bowl((0, .48, 0), .2, .3, Gold)
            .AddPair(new Model().Ring((.2, .65, 0), .07, .02, Gold, pitch: 90));

    /// <summary>
    /// The front wall lies at z = .3 - 1 = -.7, and door, display and awning are placed from it.
    /// The display is layered towards the viewer, with the frame at -.7, the bright pane at -.73
    /// and the shelf at -.85; a pane level with the frame would be buried in it. The side window
    /// goes on +x, at half the width of 2.5, since that is the side seen after the ByRoad turn.
    /// </summary>
    static Model Boutique() =>
        new Model()
            .Box((0, 0, .3), (2.5, 1.75, 2), Blush)
            .Box((0, 0, .3), (2.56, .25, 2.06), Snow)
            .Taper((0, 1.75, .3), (2.7, .55, 2.2), (2.1, 1.6), Shingles(Berry))
            .Box((0, 2.28, .3), (2.16, .08, 1.66), Snow)
            .Box((0, 2.3, .3), (1.96, .08, 1.46), Paint.Stripes(Blush, Cream, Axis.X, 3))
            .Add(Door(Berry), (.72, 0, -.7))
            .Box((-.45, .35, -.7), (1.25, .9, .1), Snow)
            .Box((-.45, .42, -.73), (1.1, .76, .06), Lamplight)
            .Add(Shelf(1.15, Coral, Teal, Lilac), (-.45, .45, -.85))
            .Add(Awning(2.5, .45, Coral), (0, 1.72, -.72))
            .Add(Window(null, Lilac, .7), (1.25, .65, .3), yaw: -90)
            .Add(Flask(Coral), (-.3, 2.35, .35), scale: 3.2)
            .Add(Emblems.Lipstick(), (.5, 2.35, .2), yaw: -45, scale: .8)
            .Add(PottedFlowers(Coral), (-1.2, 0, -1.2))
            .Add(PottedFlowers(Lilac), (1.28, 0, -1.2))
            .OnPlinth(3.14, 3.14, Paint.Checks(Snow, Blush, 2.7), Berry);

    /// <summary>The concierge's moods: on the telephone while an order is on its way, beside it when it has come.</summary>
    public const string ConciergeOrdered = "ordered",
        ConciergeReceived = "received";

    /// <summary>
    /// The counter is complete before the mood props go on, and only the counter uses the phase, so
    /// the figure moves alike in every mood.
    /// </summary>
    static Model ConciergeDesk(ModelState state) => ConciergeMood(ConciergeCounter(state), state.Variant);

    /// <summary>
    /// Props are added to the desk that is passed in, at y = .62, the height of the counter top. A
    /// variant without a case of its own leaves the desk as it is, which is how the idle concierge
    /// comes about.
    /// </summary>
    static Model ConciergeMood(Model desk, string mood) =>
        mood switch
        {
            ConciergeOrdered => desk.Box((.28, .62, -.6), (.3, .1, .22), Coral, .04)
                .Rod((.16, .75, -.6), (.4, .75, -.6), .05, Cream)
                .Ball((.16, .75, -.6), .07, Cream)
                .Ball((.4, .75, -.6), .07, Cream)
                .Add(Parcel(Lilac), (.95, .62, -.55), yaw: 15, scale: .5),
            ConciergeReceived => desk.Add(Worksites.Present(1, 1), (.35, .62, -.55), yaw: 20, scale: .55),
            _ => desk,
        };

    /// <summary>
    /// From front to back come the counter at z = -.55, the figure at -.08 and the shelf wall at
    /// .85. The counter top is .55 + .07 = .62, the height ConciergeMood relies on. Eight presents
    /// stand in two rows of four at z = .72, just in front of the wall's face at .70.
    /// </summary>
    static Model ConciergeCounter(ModelState state) =>
        new Model()
            .Box((-.2, 0, -.55), (1.25, .55, .42), Berry)
            .Box((-.2, .55, -.55), (1.4, .07, .55), Gold)
            .Add(CommonIcons.Star(Sun), (-.2, .28, -.77), scale: .32)
            .Dome((-.65, .62, -.55), .1, .11, Gold)
            .Box((0, 0, .85), (2, 1.65, .3), DarkWood)
            .AddAt(
                [.. Line(4, (-.7, .65, .72), (.7, .65, .72)), .. Line(4, (-.7, 1.1, .72), (.7, 1.1, .72))],
                Worksites.Present(1, 1),
                .32
            )
            .Add(Awning(2.2, .6, Berry), (0, 1.95, 1))
            .Add(
                new Model()
                    .Box((0, .1, 0), (.5, .06, .8), Red)
                    .Pipe(
                        [(0, .1, -.36), .. Bend((0, .85, -.36), (0, 1.4, 0), (0, .85, .36)), (0, .1, .36)],
                        .025,
                        Gold
                    )
                    .Add(Parcel(Teal), (0, .16, 0), scale: .6)
                    .Add(Parcel(Sun), (0, .49, 0), yaw: 20, scale: .4)
                    .AddAt(Corners(.2, .06, .3), new Model().Ball(default, .06, Basalt)),
                (.82, 0, -.1)
            )
            .AddPerson(Cast.Look("concierge_character"), FigurePose.Stand, state.Phase, (-.2, .1, -.08), -30)
            .OnPlinth(2.34, 2.34, Paint.Checks(Cream, Sand, 2.8), Berry);

    /// <summary>
    /// Each storey sinks a little into the one below so that no gap opens: the drum ends at 2.1 +
    /// .5 = 2.6 and the dome starts at 2.58. The front wall is at z = .45 - 1.2 = -.75, and the
    /// door stands .1 up, on the porch step. This place isn't turned, so its side windows go on -x,
    /// where the ByRoad buildings have theirs on +x.
    /// </summary>
    static Model University() =>
        new Model()
            .Box((0, 0, .45), (3.2, 1.8, 2.4), Paint.Courses(Peach, Linen, 5))
            .Box((0, 1.75, .45), (3.4, .14, 2.6), Snow)
            .Taper((0, 1.88, .45), (3.3, .35, 2.5), (2.2, 1.5), Shingles(Blue))
            .Cylinder((0, 2.1, .55), .72, .5, Snow)
            .AddAround(10, new Model().Cutout((0, 2.28, -.71), Outline.Arch(.14, .24), .04, Navy), (0, 0, .55))
            .Dome((0, 2.58, .55), .78, .62, Paint.Planks(Teal, Axis.Around, 14).Polished())
            .Add(Mortarboard(), (0, 3.12, .55), yaw: 20, roll: 8)
            .Box((0, 0, -1.2), (2.4, .1, 1.2), Snow)
            .AddAt(Line(4, (-.95, .1, -1.35), (.95, .1, -1.35)), Column(1.55))
            .Add(GableRoof(2.5, 1.3, .6, Blue, Snow), (0, 1.6, -.95))
            .Add(CommonIcons.LotusEmblem(Gold), (0, 1.7, -1.44), scale: .34)
            .Add(Door(Navy), (0, .1, -.75))
            .Add(Window(), (-1.6, .65, -.1), yaw: 90)
            .Add(Window(), (-1.6, .65, .9), yaw: 90)
            .AddPair(new Model().Add(Bush(Snow, .3), (1.55, 0, -1.45)))
            .OnPlinth(3.94, 3.94, Paving(), Blue);

    /// <summary>
    /// The tassel's cord runs from the middle of the board to just past its edge at x = -.425 and
    /// then drops, so it hangs clear of the board.
    /// </summary>
    static Model Mortarboard() =>
        new Model()
            .Cylinder(default, .26, .2, Navy)
            .Box((0, .18, 0), (.85, .05, .85), Navy)
            .Pipe([(0, .24, 0), (-.42, .24, -.1), (-.45, 0, -.1)], .02, Gold)
            .Cone((-.45, -.14, -.1), .06, .02, .16, Gold);

    /// <summary>
    /// A gong gate stands at the back and the mats lie in front of it, so nothing tall hides them.
    /// </summary>
    static Model YogaBeach()
    {
        // The gate posts, the beam and the inner ends of the bunting share x = .55 and z = 1.45,
        // and the outer ends meet the torches at x = 1.65. Moving the gate means moving all of
        // them. The gong's top is at .85 + .38 = 1.23, which leaves it hanging free below the beam
        // at 1.45.
        var deck = new Model()
            .AddPair(new Model().Cylinder((.55, 0, 1.45), .06, 1.5, Red).Add(Torch(), (1.65, 0, 1.6)))
            .Box((0, 1.45, 1.45), (1.6, .12, .16), Red)
            .Rod((0, .85, 1.42), (0, .85, 1.47), .38, Gold)
            .Egg((0, .85, 1.42), (.13, .13, .05), Paint.Shiny(Copper))
            .Add(Pebbles(Stone), (-1.5, 0, -1.5), scale: 1.5)
            .Add(PottedPalm(), (1.45, 0, .85))
            .Add(TowelRolls(Lilac), (1.5, 0, -1.5))
            .Add(Bunting((-1.65, 1.05, 1.6), (-.55, 1.45, 1.45), Coral, Sun, Teal))
            .Add(Bunting((.55, 1.45, 1.45), (1.65, 1.05, 1.6), Coral, Sun, Teal));
        // The mats lie at x = -1, 0 and 1; at .6 wide they leave .4 between neighbours.
        foreach (var (i, at) in Line(3, (-1, 0, -.5), (1, 0, -.5)).Index())
        {
            // One colour serves mat and cushion, the cushion in a lighter shade so that it stands
            // out. It is raised by .03, the thickness of the mat.
            var colour = Wardrobe.Pick([Coral, Teal, Lilac], i);
            deck.Box(at, (.6, .03, 1.4), colour).Add(Cushion(Lighter(colour, .5)), at + (0, .03, .45));
        }
        return deck.OnPlinth(3.94, 3.94, Decking(), Wood);
    }

    /// <summary>
    /// A wide wing with a taller tower in front of its middle. The wing's front wall is at z = -.4
    /// and the tower's at -.7, so door, awning and tower windows use -.7 and the wing windows -.4.
    /// </summary>
    static Model Hotel()
    {
        var hotel = new Model()
            .Box((0, 0, 1.1), (5.6, 3.5, 3), Cream)
            .Add(HipRoof(6, 3.4, 1, Teal), (0, 3.52, 1.1))
            .Box((0, 0, .3), (1.8, 4.6, 2), Butter)
            .Add(HipRoof(2.2, 2.4, 1.1, Teal), (0, 4.62, .3))
            .Add(Door(DeepTeal, 1), (0, 0, -.7))
            .Add(Awning(1.7, .9, Coral), (0, 1.7, -.7))
            .Add(Rug(1, 2.2, Red, Sun), (0, 0, -1.9))
            .AddAt(Line(3, (-.5, 4.1, -.72), (.5, 4.1, -.72)), CommonIcons.Star(Sun), .4)
            .Add(Window(null, Coral, .8, .8), (0, 1.95, -.7))
            .Add(Window(null, null, .8, .7), (0, 3, -.7))
            .Box((-1.9, 0, -1.9), (1.9, .1, 1.7), Snow, .2)
            .Box((-1.9, .03, -1.9), (1.65, .08, 1.45), Paint.Tiles(Water, Ice, 4).Polished(), .15)
            .Add(Lounger(Coral), (1.3, 0, -2))
            .Add(Lounger(Coral), (2.5, 0, -2))
            .Add(Parasol(Sun, .7), (1.9, 0, -1.6));
        // Three floors 1.1 apart start at y = .35, 1.45 and 2.55. The ledge above each is .1 wider
        // and deeper than the wing, so it shows as a band all round, yet its front edge at -.45
        // stays inside the tower.
        for (var floor = 0; floor < 3; floor++)
        {
            var y = .35 + floor * 1.1;
            hotel
                .Box((0, y + .78, 1.1), (5.7, .08, 3.1), Snow)
                .AddPair(new Model().AddAt(Line(2, (1.4, y, -.4), (2.3, y, -.4)), Window(Coral, width: .36)));
            // Only the +x wall gets side windows, as the opposite one faces away after the ByRoad
            // turn. The row is laid out along x and yawed -90, which spreads it along z from .15
            // to 2.05.
            hotel.Add(
                new Model().AddAt(Line(3, (-.95, y, 0), (.95, y, 0)), Window(Coral, width: .36)),
                (2.8, 0, 1.1),
                yaw: -90
            );
        }
        return hotel.OnPlinth(6.34, 6.34, Paving(), Teal);
    }

    /// <summary>
    /// The boulders are stretched upwards into a rock face, and the boards across the timbered arch
    /// show it closed. In the crystal cluster each cone is tilted before AddAround repeats it, so
    /// the four lean in different directions; tilting the finished cluster would tip it all one
    /// way.
    /// </summary>
    static Model Cave() =>
        new Model()
            .Add(Boulder(.85, Stone, 1).Scaled((1.2, 2, .9)), (0, .1, .3))
            .Add(Boulder(.5, Slate, 2).Scaled((1, 2.2, 1)), (-1, .05, -.1))
            .Add(Boulder(.5, Stone, 3).Scaled((1, 1.8, 1)), (1, .05, -.2))
            .Cutout((0, 0, -.38), Outline.Arch(.95, 1.25), .3, Paint.Glowing(0x3B3358))
            .AddPair(new Model().Box((.55, 0, -.58), (.14, 1.25, .14), DarkWood))
            .Box((0, 1.2, -.58), (1.4, .15, .18), DarkWood)
            .Add(Boards(1.2), (0, .55, -.52))
            .Add(Lantern(), (.55, .8, -.75))
            .Add(Rosette(7, .4, 40), (-.95, 0, -.75))
            .Add(
                new Model().AddAround(
                    4,
                    new Model().Add(
                        new Model().Cone(default, .08, .02, .4, new Paint(Lilac, Gloss: .8f, Glow: .4f), .005, 5),
                        pitch: 22
                    )
                ),
                (1, 0, -.85)
            );

    /// <summary>
    /// There is no plinth, so the pieces stand straight in the lake. The signpost starts at y = .2,
    /// slightly below the .22 deck top, to sit firmly on the planks.
    /// </summary>
    static Model Jetty() =>
        new Model()
            .Add(Table(1.7, .7, .22, Decking(Wood)), (-1.05, 0, -.6))
            .Add(Signpost(new Model().Add(LifeRing(), scale: .55)), (-1.6, .2, -.4))
            .Add(Waterside.Rowboat(), (.45, 0, -.4), yaw: 70, scale: .9)
            .AddAt([(.9, 0, .6), (-.3, 0, .7), (1.5, 0, .2)], LilyPad(), 1.4)
            .Add(Tuft(Leaf, .6), (-1.5, 0, .7));
}
