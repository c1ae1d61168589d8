/*
 * Supplies treatment rooms with furniture, places for people, working movements and helpers for
 * putting things against walls. Furniture and places go together: Couch is built to the same
 * height that Lying adds, and Armchair to the one Seated adds, so a figure rests on the surface
 * when both get the same position. Movements are functions of a phase that return a new Posture,
 * so nothing is remembered between frames. The wall helpers are extension methods that measure
 * from RoomDesign.WallFace and return the room for chaining.
 */
using static Solvane.Art.Props;

namespace Solvane.Art;

/// <summary>The furniture, tools and movements that several treatment rooms share.</summary>
static class Fittings
{
    /// <summary>
    /// These tie furniture to the people on it: a change moves the mattress or seat and the figure
    /// together. Loose numbers elsewhere, such as those in Trolley, don't follow.
    /// </summary>
    public const double BedHeight = .5,
        SeatHeight = .34;

    /// <summary>A couch for someone who lies with their hips over the origin.</summary>
    public static Model Couch(Paint mattress, uint pillow) =>
        new Model()
            .Add(Table(.74, 1.6, BedHeight - .13, Wood), (0, 0, .16))
            .Box((0, BedHeight - .16, .16), (.8, .16, 1.7), mattress, .075)
            .Egg((0, BedHeight, .74), (.32, .07, .22), pillow);

    /// <summary>A towel over the middle of someone lying down.</summary>
    public static Model Blanket(Paint cloth, double length = .56) =>
        new Model().Box((0, -.1, .2 - length / 2), (.56, .37, length), cloth, .13);

    /// <summary>A chair for someone who sits over the origin.</summary>
    public static Model Armchair(uint cloth, double back = .42) =>
        new Model()
            .Box((0, SeatHeight - .16, .04), (.56, .16, .44), cloth, .07)
            .Box((0, SeatHeight - .1, .24), (.6, back, .14), cloth, .07)
            .AddPair(new Model().Box((.31, SeatHeight - .14, .05), (.12, .3, .44), Lighter(cloth, .25), .06))
            .Cone(default, .26, .07, .07, Gold)
            .Cylinder(default, .06, SeatHeight - .1, Gold);

    /// <summary>
    /// The toiletries stand at the table's height of .55 and the towels on the lower shelf, which
    /// ends at .18 + .05 = .23. The first colour also dyes the towels, so at least one must be
    /// given.
    /// </summary>
    public static Model Trolley(uint tray, params uint[] colours) =>
        Table(.62, .38, .55, tray, Cream)
            .Box((0, .18, 0), (.58, .05, .34), tray)
            .Add(Toiletries(.3, colours), (0, .55, 0), scale: .9)
            .Add(TowelStack(colours[0]), (0, .23, 0), scale: .8);

    /// <summary>
    /// The pole ends at 1.1, inside the shade that starts at 1.02, so the shade looks carried. Only
    /// the shade glows.
    /// </summary>
    public static Model FloorLamp(uint shade) =>
        new Model()
            .Cone(default, .15, .04, .06, Gold)
            .Cylinder(default, .025, 1.1, Gold)
            .Cone((0, 1.02, 0), .24, .13, .28, new Paint(shade, Glow: .6f));

    /// <summary>
    /// A slipper is a flat sole with a raised cap over its -z end, so the toes point to the front.
    /// The other foot is its mirror image.
    /// </summary>
    public static Model Slippers(uint colour) =>
        new Model().AddPair(
            new Model().Egg((.07, .015, 0), (.055, .02, .12), Snow).Egg((.07, .035, -.045), (.058, .04, .07), colour)
        );

    /// <summary>
    /// The couch's own position is passed in, and the bed height is added here, so callers must not
    /// add it. The posture is worked out afresh for each phase, with the same worn model and the
    /// head turned by 22 degrees.
    /// </summary>
    public static Spot Lying(Xyz couch, Model? cover = null, Model? wearing = null) =>
        new(couch + (0, BedHeight, 0), 0, phase =>
            Posture.Of(FigurePose.Lie, phase) with
            {
                Wearing = wearing,
                HeadTurn = 22,
            }
        )
        {
            // The cover belongs to the place and not to the posture, so it is set once and doesn't
            // depend on the phase.
            Cover = cover,
        };

    /// <summary>
    /// The adjustment runs last, on a posture that already has its gentle head movement and relaxed
    /// face, so it can keep or replace either. Without one the posture passes through unchanged.
    /// </summary>
    public static Spot Seated(Xyz chair, double yaw, Func<Posture, Posture>? adjust = null) =>
        new(chair + (0, SeatHeight, 0), yaw, phase =>
            (adjust ?? (same => same))(
                Posture.Sitting with
                {
                    HeadTilt = 2 * Swing(phase),
                    Expression = Expression.Relaxed,
                }
            )
        );

    /// <summary>Both hands pressing in turn.</summary>
    public static Posture Kneading(double phase) =>
        new()
        {
            LeftArm = new(74 + 14 * Swing(phase), -2, 22 - 18 * Swing(phase)),
            RightArm = new(74 - 14 * Swing(phase), -2, 22 + 18 * Swing(phase)),
            Lean = 13 + 4 * Swing(phase * 2),
            ChinUp = 24,
        };

    /// <summary>The right hand going to and fro with a tool, raised by the given angle.</summary>
    public static Func<double, Posture> Stroking(Func<Model> tool, double raised = 75) =>
        phase =>
            new()
            {
                Lean = 8,
                ChinUp = 24,
                Twist = 7 * Swing(phase),
                Holding = tool(),
                RightArm = new(raised + 7 * Swing(phase + .25), 6 + 16 * Swing(phase), 22),
                LeftArm = new(38, 6, 55),
            };

    /// <summary>
    /// The brush points down from the origin, which lies within the handle near its upper end, so
    /// the bristles are at the far end.
    /// </summary>
    public static Model Brush(uint bristles) =>
        new Model().Limb((0, .03, 0), (0, -.13, 0), .016, Gold).Egg((0, -.17, 0), (.04, .06, .04), bristles);

    /// <summary>Hangs or stands something against the side wall, at the given place along it.</summary>
    public static Model BySideWall(this Model room, Model thing, double z, double height = 0, double clearance = .24) =>
        room.Add(thing, (RoomDesign.WallFace - clearance, height, z), yaw: 90);

    /// <summary>
    /// The back wall is at +z and models face -z, so no turn is needed, unlike at the side wall.
    /// The clearance is the distance from the wall to the thing's origin: .24 just fits a cabinet,
    /// whose worktop reaches .235 back. Deeper things need more.
    /// </summary>
    public static Model ByBackWall(this Model room, Model thing, double x, double height = 0, double clearance = .24) =>
        room.Add(thing, (x, height, RoomDesign.WallFace - clearance));

    /// <summary>Puts things on top of a <see cref="Props.Cabinet"/>.</summary>
    public static Model Topped(this Model cabinet, Model things, double x = 0) => cabinet.Add(things, (x, .5, 0));
}
