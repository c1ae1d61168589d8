/*
 * Builds the field and its crops as models and lists them as art entries. Entries pairs an item
 * name with a function that takes a bloom from 0 to 1 and returns a plant; Crop makes a field
 * entry and an icon from that pair. Growing turns the stage into a bloom and an overall scale, so
 * the plant functions need to know nothing of stages. The remaining helpers are whole plants or
 * flower heads and stems that the list combines. Model calls build on the model they are called
 * on, which is why the loops drop the result and then return the same variable.
 */
using static Solvane.Art.Plants;

namespace Solvane.Art;

/// <summary>The field, and one plant of each crop in its four stages; four such plants fill a field.</summary>
sealed class Crops : IArtFamily
{
    /// <summary>
    /// Stages count from zero, so the ripe one is 3 when there are four. Growing names stages 0 to
    /// 2 and draws anything else as ripe, so a higher count also needs new arms there.
    /// </summary>
    const int Stages = 4,
        Ripe = Stages - 1;

    /// <summary>
    /// The functions must give a sensible plant at bloom 0, because stage 1 asks for exactly that.
    /// Multiplying a head's size by the bloom makes it vanish there and leaves stems and leaves.
    /// Others keep a floor or change something else: mint heads go from .5 to full size, bamboo
    /// passes .7 to 1.2 to its clump, and eucalyptus only shifts its leaf colour.
    /// </summary>
    public IEnumerable<ArtEntry> Entries =>
        [
            ArtEntry.Placed("PlantFrame", 2, 2, Field) with
            {
                Turning = Turning.Fixed,
            },
            .. Crop("saffron", bloom =>
                Tuft(Leaf, .4).Add(Stems(3, .3, new Model().Add(Crocus(.18), scale: bloom), hasLeaves: false))
            ),
            .. Crop("aloe_vera", Aloe),
            .. Crop("lavender", bloom =>
                Tuft(Sage, .42).Add(Stems(11, .5, new Model().Add(Spike(Plum, Lilac), scale: bloom), hasLeaves: false))
            ),
            .. Crop("chamomile", bloom => Stems(9, .42, Blossom(.12 * bloom, Snow, Sun, 8))),
            .. Crop("mint", bloom => Stems(7, .38, new Model().Add(Sprig(0x5FD69B), scale: .5 + bloom * .5), 0x35B57C)),
            .. Crop("rose", bloom =>
                new Model().Add(
                    Foliage(.33, Forest, new Model().Add(Lotus(.12, Red).Ball((0, .05, 0), .06, Red), scale: bloom), 7),
                    (0, .3, 0)
                )
            ),
            .. Crop("cucumber", Cucumbers),
            .. Crop("rooibos", bloom =>
                Stems(9, .36, Tuft(Mix(Olive, 0xD2502C, bloom), .22).Ball((0, .16, 0), .035 * bloom, Sun), Olive)
            ),
            .. Crop("calendula", bloom =>
                Stems(
                    6,
                    .38,
                    Blossom(.15 * bloom, Orange, Terracotta, 10)
                        .Add(Blossom(.1 * bloom, Sun, Terracotta, 8), (0, .025, 0))
                )
            ),
            .. Crop("sunflower", bloom =>
                Stems(
                    3,
                    .75,
                    new Model().Add(
                        Blossom(.24 * bloom, Sun, Cocoa, 11).Egg((0, .02, 0), new Xyz(.11, .04, .11) * bloom, Cocoa),
                        yaw: 45,
                        pitch: -40
                    )
                )
            ),
            .. Crop("horsetail", Horsetail),
            .. Crop("eucalyptus", bloom =>
                Stems(
                    5,
                    .6,
                    new Model().AddAt(
                        Line(4, (0, -.36, 0), (0, .04, 0)),
                        new Model().AddAround(
                            3,
                            new Model().Egg((0, 0, .075), (.07, .02, .07), Mix(Leaf, 0x8CCBC0, bloom))
                        )
                    ),
                    Clay,
                    hasLeaves: false
                )
            ),
            .. Crop("ginger", bloom =>
                Rosette(7, .5, 58)
                    .Add(
                        Stems(
                            3,
                            .5,
                            new Model().Egg(
                                (0, .08, 0),
                                new Xyz(.075, .15, .075) * bloom,
                                Paint.Planks(Red, Axis.Y, 16)
                            ),
                            hasLeaves: false
                        )
                    )
                    .AddAround(3, new Model().Limb((0, .03, .1), (.08, .04, .26), .06 * bloom, Sand))
            ),
            .. Crop("vanilla", bloom =>
                new Model()
                    .Cylinder(default, .03, .8, Wood)
                    .AddAt(Line(3, (0, .15, 0), (0, .62, 0)), Rosette(4, .32, 25))
                    .AddAround(
                        3,
                        new Model()
                            .Add(Blossom(.13 * bloom, Butter), (0, .72, .15), pitch: 35)
                            .Limb((.1, .6, .18), (.12, .6 - .3 * bloom, .26), .02, Cocoa),
                        start: 200
                    )
            ),
            .. Crop("bamboo", bloom => new Model().Add(BambooClump(5, .7 + .5 * bloom), scale: .88)),
            .. Crop("lotus", bloom =>
                new Model()
                    .Cylinder(default, .38, .04, Props.Ripples())
                    .AddAround(3, new Model().Cylinder((0, .04, .22), .14, .02, Leaf))
                    .Limb(default, (0, .2, 0), .02, Leaf)
                    .Add(Lotus(.3 * bloom), (0, .2, 0))
            ),
        ];

    /// <summary>The plant on the field in its stages, and the ripe plant as the item's icon.</summary>
    /// <param name="plant">The grown plant, for how far its flowers have opened.</param>
    static ArtEntry[] Crop(string item, Func<double, Model> plant) =>
        [Growing(item, plant), ArtEntry.Icon(item, () => new Model().Add(plant(1), scale: 1.1), ViewAngle.Corner)];

    /// <summary>
    /// A missing stage counts as ripe, so the plain look is the full-grown plant. Stage 0 ignores
    /// the plant function and shows three sprouts on small mounds, the same for all crops. After
    /// that, bloom and scale rise together: 0 at .55, .45 at .82, then 1 at 1.05. A lavender spike
    /// in stage 2 is therefore .45 × .82, about .37 of its full size, while its stems stand at .82.
    /// </summary>
    static ArtEntry Growing(string item, Func<double, Model> plant) =>
        ArtEntry.Placed(ArtKeys.Crop(item), 1, 1, state => (state.Stage ?? Ripe) switch
            {
                0 => new Model().AddAt(
                    Circle(3, .17),
                    new Model()
                        .Dome(default, .1, .05, Darker(Soil))
                        .Limb(default, (0, .1, 0), .015, Lime)
                        .Add(Rosette(2, .15, 30, Lime, width: .25), (0, .1, 0))
                ),
                1 => new Model().Add(plant(0), scale: .55),
                2 => new Model().Add(plant(.45), scale: .82),
                _ => new Model().Add(plant(1), scale: 1.05),
            }) with
        {
            Variants = ArtVariant.Stages(Stages),
            Turning = Turning.Fixed,
        };

    /// <summary>Low enough for a plant that stands on the ground to look rooted in it.</summary>
    static Model Field() =>
        new Model()
            .Box(default, (1.8, .05, 1.8), 0x74472F)
            .AddAt(
                Line(4, (0, .02, -.62), (0, .02, .62)),
                new Model().Limb((-.66, 0, 0), (.66, 0, 0), .16, 0x9A6644).Scaled((1, .55, 1))
            )
            .AddAround(
                4,
                new Model().Box((0, 0, .89), (1.8, .13, .11), Wood).Box((.88, 0, .88), (.17, .19, .17), PaleWood)
            );

    /// <summary>
    /// Spreads stems over a small disc and puts the same head on each tip. The head's origin lands
    /// on the tip, so a head should be modelled around or upwards from its origin. Without leaves
    /// the plant starts as an empty model, for callers that bring their own tuft or rosette.
    /// </summary>
    static Model Stems(int count, double height, Model head, uint green = Leaf, bool hasLeaves = true)
    {
        var plant = hasLeaves ? Rosette(7, .38, 28, green, Mix(green, Lime, .5), .2) : new();
        foreach (var (i, at) in Disc(count, .28).Index())
        {
            // Stems get shorter away from the middle, which rounds the top of the plant. Before
            // the noise, one at the centre reaches 1.15 times the height, and one .28 out reaches
            // 1.15 - .224 = .926 times. Noise is taken from the index, so the heights differ from
            // stem to stem.
            var top = at + (0, height * (1.15 - at.Vector.Length() * .8 + .12 * Noise(i)), 0);
            // The foot sits at .3 of the tip's distance from the centre, so the stems fan out from
            // a narrow base.
            plant.Limb(at * .3, top, .016, green).Add(head, top);
        }
        return plant;
    }

    /// <summary>
    /// Stacked upwards from the origin with shrinking balls, so that scaling it by the bloom draws
    /// it down onto the stem's tip instead of lifting it off.
    /// </summary>
    static Model Spike(uint low, uint high) =>
        new Model()
            .Ball(default, .055, low)
            .Ball((0, .07, 0), .05, Mix(low, high, .5))
            .Ball((0, .135, 0), .04, high)
            .Ball((0, .185, 0), .028, high);

    /// <summary>
    /// A few wide-open cups low over the grass, each round three long red threads, so that the spice's flower is never
    /// taken for lavender's slim purple spikes.
    /// </summary>
    static Model Crocus(double radius)
    {
        // Modelled along positive Z from the flower's centre, then tilted about that centre. A
        // larger lift stands the petal steeper: the three at 34 lie more open than the three at
        // 52.
        Model Petal(double lift, uint colour) =>
            new Model().Add(
                new Model().Egg((0, 0, radius * .5), (radius * .3, radius * .08, radius * .55), colour),
                pitch: -lift
            );
        // The second ring starts at 60 degrees, halfway between petals that are 120 apart, so all
        // six stay visible from above.
        var flower = new Model()
            .AddAround(3, Petal(34, Lilac))
            .AddAround(3, Petal(52, Lighter(Lilac, .35)), start: 60)
            .Ball((0, radius * .12, 0), radius * .16, Sun);
        foreach (var yaw in (double[])[0, 120, 240])
        {
            // SinCos gives the sine first, so x takes the sine and z the cosine. Yaw 0 then points
            // along positive Z, as the petals do, and 120 gives x .87 and z -.5. Swapping the two
            // would turn the threads away from the first ring.
            var (x, z) = Math.SinCos(yaw * Math.PI / 180);
            flower
                .Limb(
                    (0, radius * .1, 0),
                    (x * radius * .42, radius * 1.05, z * radius * .42),
                    radius * .045,
                    Red,
                    radius * .08
                )
                .Ball((x * radius * .42, radius * 1.05, z * radius * .42), radius * .08, Red);
        }
        return flower;
    }

    /// <summary>
    /// The upper four leaves are turned by 45 degrees, half the gap between the lower four, so they
    /// do not hide them.
    /// </summary>
    static Model Sprig(uint green) =>
        Rosette(4, .2, 18, green, green, .3)
            .Add(Rosette(4, .13, 40, Lighter(green), Lighter(green), .3), (0, .04, 0), yaw: 45);

    static Model Aloe(double bloom)
    {
        // A curved leaf that starts near the middle, runs out by reach and up to height, and
        // narrows from .075 to .012. Long reach with little height gives the spreading outer ring,
        // the reverse the upright inner one.
        static Model Spear(double reach, double height, uint green) =>
            new Model().Pipe(
                Bend((0, .04, .03), (0, height * .35, reach * .8), (0, height, reach), 3),
                .075,
                new Paint(green, Gloss: .25f),
                .012
            );
        // The flower stalk grows with the bloom, from .4 to .68, and is there even at bloom 0,
        // when the spike has no size. The spike rises by .26 instead of .28, so at full bloom it
        // starts .02 below the stalk's end and covers the tip.
        return new Model()
            .AddAround(7, Spear(.4, .3, 0x3FB57A))
            .AddAround(5, Spear(.22, .55, 0x6BD394), start: 25)
            .Limb(default, (0, .4 + .28 * bloom, 0), .016, Olive)
            .Add(Spike(Orange, Sun), (0, .4 + .26 * bloom, 0), scale: bloom);
    }

    static Model Horsetail(double bloom)
    {
        var plant = new Model();
        foreach (var (i, at) in Disc(6, .25).Index())
        {
            // The tip lies 1.2 times as far out as the foot, so the rods lean slightly outwards.
            var top = at * 1.2 + (0, .5 + .22 * Noise(i), 0);
            // The bloom sizes only the cone on top. The three whorls are set from .3 to .8 along
            // the rod, worked out from foot and tip so that they follow its lean and height.
            plant
                .Rod(at, top, .028, Paint.Planks(Lime, Axis.Y, 8) with { Other = Forest })
                .Egg(top + (0, .04, 0), new Xyz(.045, .085, .045) * bloom, Sand)
                .AddAt(
                    Line(3, at + (top - at) * .3, at + (top - at) * .8),
                    new Model().AddAround(6, new Model().Limb(default, (0, .06, .12), .012, Leaf))
                );
        }
        return plant;
    }

    /// <summary>
    /// Three canes meet at a height of .7 over the middle. The fruits hang from .42 and grow in
    /// length and thickness together: at bloom .45 they end at .321 and are .025 thick, at 1 they
    /// end at .2 and are .055 thick. At 0 the thickness is zero, so none shows.
    /// </summary>
    static Model Cucumbers(double bloom) =>
        new Model()
            .AddAround(3, new Model().Limb((0, 0, .24), (0, .7, 0), .018, Bamboo), start: 45)
            .Add(Rosette(6, .4, 25, width: .3))
            .Add(Rosette(5, .3, 15, width: .3), (0, .5, 0))
            .AddAround(
                4,
                new Model()
                    .Limb(
                        (0, .42, .2),
                        (0, .42 - .22 * bloom, .29),
                        .055 * bloom,
                        Paint.Planks(Forest, Axis.Around, 6).Polished()
                    )
                    .Add(Blossom(.07 * bloom, Sun), (.1, .6, .14)),
                start: 10
            );
}
