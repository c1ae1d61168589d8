/*
 * Builds the shared parts from which the buildings are put together: paints, doors, windows,
 * roofs, posts, plinths and people. A factory starts a new Model and chains shapes onto it, and
 * those calls change the model in place, so a caller may go on adding to what it gets. Building
 * wraps the finished model in a scale and makes the catalogue entry, while OnPlinth lifts a model
 * onto its floor and so belongs after the last part that should stand on it. The front is towards
 * negative z, and parts meant to be seen in front get a smaller z than those behind.
 */
namespace Solvane.Art;

/// <summary>Parts of buildings, to the same measure as <see cref="Props"/>. Doors and windows face the front from a wall at z = 0.</summary>
public static class Architecture
{
    /// <summary>
    /// The height at which OnPlinth places the model, and the top of its floor: the floor starts at
    /// .04 and is .14 - .04 = .10 thick, so it ends at .14. The rim stops .03 lower. Both sizes are
    /// derived from this, so the model keeps touching the floor if it changes.
    /// </summary>
    public const double PlinthHeight = .14;

    /// <summary>An entry whose model is built to the measure of a figure, in which a tile is 0.8 units.</summary>
    public static ArtEntry Building(string key, int width, int depth, Func<ModelState, Model> build) =>
        ArtEntry.Placed(key, width, depth, state => new Model().Add(build(state), scale: Figure.WorldScale)) with
        {
            Turning = Turning.FrontOnly,
        };

    /// <summary>Stands a model on a floor with a coloured rim.</summary>
    public static Model OnPlinth(this Model model, double width, double depth, Paint floor, uint rim) =>
        new Model()
            .Box(default, (width, PlinthHeight - .03, depth), rim, .06)
            .Box((0, .04, 0), (width - .18, PlinthHeight - .04, depth - .18), floor)
            .Add(model, (0, PlinthHeight, 0));

    public static Paint Decking(uint wood = PaleWood) => Paint.Planks(wood, Axis.X, 3.4);

    public static Paint Paving(uint stone = Linen) => Paint.Tiles(stone, Darker(stone, .12), 2.2);

    /// <summary>
    /// The second colour is derived from the first, so a roof needs one colour and its seams stay
    /// in tune with it.
    /// </summary>
    public static Paint Shingles(uint colour) => Paint.Courses(colour, Darker(colour, .16), 6.5);

    /// <summary>
    /// The leaf is smaller than the frame and .03 further forward, so the frame shows as a border
    /// round it: at the default width the frame is .84 wide and the leaf .66, which leaves .09 on
    /// either side. The pane and the knob go further forward still, or the leaf would hide them.
    /// </summary>
    public static Model Door(uint colour, double width = .7, double height = 1.3, uint frame = Snow) =>
        new Model()
            .Cutout(default, Outline.Arch(width + .14, height + .07), .1, frame)
            .Cutout((0, 0, -.03), Outline.Arch(width - .04, height - .02), .08, Paint.Planks(colour, Axis.X, 6))
            .Egg((0, height * .72, -.07), (.12, .12, .02), Lamplight)
            .Ball((width * .3, height * .42, -.09), .04, Gold);

    /// <summary>A window with its sill at the origin.</summary>
    public static Model Window(uint? shutters = null, uint? flowers = null, double width = .5, double height = .62)
    {
        // The pane is narrower than the frame and starts .06 up, which leaves a white border. The
        // two bars and the sill lie at z = -.05, in front of the pane at -.02.
        var window = new Model()
            .Cutout(default, Outline.Arch(width + .08, height + .04), .08, Snow)
            .Cutout(
                (0, .06, -.02),
                Outline.Arch(width - .08, height - .1),
                .06,
                Paint.Fade(0x7FCDEB, Ice, Axis.Y, height) with
                {
                    Glow = .4f,
                }
            )
            .Box((0, .02, -.05), (.035, height, .03), Snow)
            .Box((0, height * .48, -.05), (width, .035, .03), Snow)
            .Box((0, -.05, -.05), (width + .2, .06, .16), Snow);
        // Null means no shutters; a colour of 0 is still a colour and gets them. One shutter is
        // built on the right and AddPair supplies its mate.
        if (shutters is { } colour)
            window.AddPair(
                new Model().Box(
                    (width / 2 + .16, .02, -.02),
                    (.19, height * .9, .06),
                    Paint.Planks(colour, Axis.Y, 12),
                    .02
                )
            );
        return flowers is { } bloom ? window.Add(Plants.FlowerBox(width + .2, bloom), (0, -.22, -.13)) : window;
    }

    /// <summary>Two planks nailed across an opening.</summary>
    public static Model Boards(double width = .8) =>
        new Model().AddPair(
            new Model().Add(new Model().Box((0, -.07, 0), (width, .14, .05), DarkWood), (0, 0, -.12), roll: 28)
        );

    /// <summary>
    /// A block that tapers to a narrow ridge along the longer side, with limbs laid over its edges.
    /// Both sides should be longer than .12, or the top would come out wider than the base.
    /// </summary>
    public static Model HipRoof(double width, double depth, double height, uint colour)
    {
        var inset = Math.Min(width, depth) - .12;
        // Half the ridge's extent each way. Taking the same inset off both sides gives equal
        // slopes: 3 by 2 has an inset of 1.88, so ridgeX is .56 and ridgeZ .06. A square roof gets
        // .06 both ways, nearly a point.
        double ridgeX = (width - inset) / 2,
            ridgeZ = (depth - inset) / 2;
        var roof = new Model()
            .Box((0, -.06, 0), (width - .1, .1, depth - .1), Snow)
            .Taper(default, (width, height, depth), (ridgeX * 2, ridgeZ * 2), Shingles(colour));
        var ridge = Lighter(colour, .2);
        // The corners are unit signs, so a limb runs from its eave corner to the ridge corner with
        // the same signs. It starts .07 inside the edge to stay on the tiles.
        foreach (var corner in Corners(1, 0, 1))
            roof.Limb(
                (corner.X * (width / 2 - .07), .06, corner.Z * (depth / 2 - .07)),
                (corner.X * ridgeX, height, corner.Z * ridgeZ),
                .055,
                ridge
            );
        return roof.Limb((-ridgeX, height, -ridgeZ), (ridgeX, height, ridgeZ), .08, ridge);
    }

    /// <summary>A roof whose ridge runs from front to back, with a gable of the wall's paint under it.</summary>
    public static Model GableRoof(double width, double depth, double height, uint colour, Paint wall)
    {
        // The pitch and length of one side, from the right triangle of half the width and the
        // height. A width of 8 and a height of 3 give a length of 5 and about 36.9 degrees.
        var slope = double.RadiansToDegrees(Math.Atan2(height, width / 2));
        var length = double.Hypot(width / 2, height);
        // One side laid flat, reaching from x = 0 outwards, so that rolling it about its inner
        // edge keeps that edge at the ridge.
        var side = new Model()
            .Box((length / 2, 0, 0), (length, .09, depth), Paint.Tiles(colour, Darker(colour, .16), 4))
            .Box((length / 2, -.04, -depth / 2 + .02), (length, .15, .08), Snow)
            .Box((length / 2, -.04, depth / 2 - .02), (length, .15, .08), Snow);
        // The side is raised and rolled within a model of its own before AddPair, so that its mate
        // slopes the other way. The gable is .36 shorter than the roof, which leaves an overhang
        // of .18 at front and back; pass a depth .36 above that of the walls to make the gable
        // flush with them.
        return new Model()
            .Taper((0, .05, 0), (width * .86, height * .9, depth - .36), (.02, depth - .36), wall, .01)
            .AddPair(new Model().Add(side, (0, height, 0), roll: -slope))
            .Limb((0, height + .07, -depth / 2 + .06), (0, height + .07, depth / 2 - .06), .075, Lighter(colour, .2));
    }

    public static Model Thatch(double radius, double height, uint straw = Straw)
    {
        var roof = new Model();
        // Tiers start .3 of the height apart but are .42 tall, so they overlap. The second is .7
        // of the radius at its foot, where the first has narrowed to about .64, and this makes the
        // shaggy step. The radius factors suit three tiers: a fourth would have a negative top
        // radius.
        for (var tier = 0; tier < 3; tier++)
            roof.Cone(
                (0, tier * height * .3, 0),
                radius * (1 - tier * .3),
                radius * (.5 - tier * .23),
                height * .42,
                Paint.Planks(Lighter(straw, tier * .14), Axis.Around, 46 - tier * 12) with
                {
                    Other = Darker(straw, .12),
                }
            );
        return roof.Cone((0, height * .95, 0), .06, .12, .2, DarkWood);
    }

    /// <summary>
    /// The height includes the base and the capital, which lie within the shaft's length, so
    /// something placed at that height rests on the capital.
    /// </summary>
    public static Model Column(double height, double radius = .1, uint colour = Snow) =>
        new Model()
            .Box(default, (radius * 3, .1, radius * 3), colour)
            .Cylinder(
                default,
                radius,
                height,
                Paint.Planks(colour, Axis.Around, 10) with
                {
                    Other = Darker(colour, .1),
                }
            )
            .Box((0, height - .1, 0), (radius * 3, .1, radius * 3), colour);

    /// <summary>A curtain tied back to a post.</summary>
    public static Model Drape(double height, uint cloth) =>
        new Model()
            .Cone(
                default,
                .15,
                .07,
                height * .4,
                Paint.Planks(cloth, Axis.Around, 8) with
                {
                    Other = Darker(cloth, .1),
                }
            )
            .Cone(
                (0, height * .38, 0),
                .07,
                .24,
                height * .62,
                Paint.Planks(cloth, Axis.Around, 8) with
                {
                    Other = Darker(cloth, .1),
                }
            )
            .Ring((0, height * .39, 0), .075, .025, Gold);

    /// <summary>
    /// Posts stand about .2 apart or closer, with the end ones .05 in from the ends: a length of 1
    /// gives 6 posts over .9, a gap of .18. They end at height - .03, inside the handrail, so no
    /// gap shows beneath it.
    /// </summary>
    public static Model Railing(double length, uint colour = Snow, double height = .42) =>
        new Model()
            .Box((0, height - .06, 0), (length, .07, .1), colour)
            .AddAt(
                Line((int)(length / .2) + 1, (-length / 2 + .05, 0, 0), (length / 2 - .05, 0, 0)),
                new Model().Cylinder(default, .03, height - .03, colour, .01)
            );

    /// <summary>
    /// The lantern starts .02 below the top of the pole, so that the two join.
    /// </summary>
    public static Model LampPost(uint colour = DeepTeal) =>
        new Model()
            .Cone(default, .13, .05, .25, colour)
            .Cylinder(default, .035, 1.5, colour)
            .Add(Props.Lantern(colour), (0, 1.48, 0), scale: 1.4);

    /// <summary>A pennant on a pole that flutters over a loop.</summary>
    public static Model Pennant(uint colour, double phase, double height = .7) =>
        new Model()
            .Cylinder(default, .02, height, Snow)
            .Ball((0, height, 0), .04, Gold)
            .AddMoving(
                new Model().Cutout(
                    default,
                    [(0, 0), (0, -.24), (.42, -.12 + .03 * Swing(phase + .25))],
                    .025,
                    colour,
                    .01
                ),
                (0, height - .05, 0),
                yaw: 14 * Swing(phase) - 8
            );

    /// <summary>Someone who belongs to a building and is part of its loop.</summary>
    public static Model AddPerson(
        this Model building,
        FigureLook look,
        FigurePose pose,
        double phase,
        Xyz at,
        double yaw = 30
    ) => building.AddMoving(Figure.Build(look, Posture.Of(pose, phase)), at, yaw);
}
