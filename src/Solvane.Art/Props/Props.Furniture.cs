/*
 * Builds furniture and larger fittings as models: tables, seats, cupboards, rugs, sunshades,
 * awnings, fences and signs. Sizes come in as arguments and parts are placed from them, usually
 * overlapping slightly so that no seams open. Table is the base for Bench and Lounger, and Shelf
 * is stocked by Toiletries. Fronts face -z, so doors, emblems and awning edges lie on that side
 * and backrests on the other. Repeated parts are built once and set out through Corners, Line,
 * AddAround or AddPair.
 */
namespace Solvane.Art;

public static partial class Props
{
    /// <summary>
    /// The height is that of the upper face. Legs reach .02 into the top, which starts .07 below
    /// that face, and stand .08 in from the edges.
    /// </summary>
    public static Model Table(double width, double depth, double height, Paint top, uint legs = DarkWood) =>
        new Model()
            .Box((0, height - .07, 0), (width, .07, depth), top)
            .AddAt(
                Corners(width / 2 - .08, 0, depth / 2 - .08),
                new Model().Cone(default, .035, .05, height - .05, legs, .015)
            );

    /// <summary>
    /// The column ends .03 below the upper face, inside the .06 thick top, so it joins without
    /// showing through.
    /// </summary>
    public static Model RoundTable(Paint top, double radius = .3, double height = .42) =>
        new Model()
            .Cone(default, radius * .55, .04, .08, DarkWood)
            .Cylinder(default, .04, height - .03, DarkWood)
            .Cylinder((0, height - .06, 0), radius, .06, top);

    /// <summary>
    /// Legs run from .15 out at the floor to .09 under the seat, so they splay, and they end .02
    /// inside the seat.
    /// </summary>
    public static Model Stool(uint seat, double height = .32) =>
        new Model()
            .AddAround(3, new Model().Limb((0, .03, .15), (0, height - .08, .09), .028, DarkWood))
            .Cylinder((0, height - .1, 0), .18, .1, seat, .05);

    /// <summary>A low cupboard with doors in its front.</summary>
    public static Model Cabinet(double width, uint doors, uint body = Cream, double height = .5)
    {
        // Doors are kept near .42 wide: a width of 1 gives 2. A narrow cupboard would round to 0,
        // so the minimum of 1 also protects the divisions below.
        var count = Math.Max(1, (int)Math.Round(width / .42));
        // A door is .07 narrower than its bay, which leaves the body showing between doors: .43 in
        // a bay of .5.
        var door = new Model()
            .Box(default, (width / count - .07, height - .18, .04), doors, .02)
            .Ball((0, height - .28, -.03), .028, Gold);
        // This is the centre of the last bay: .25 for a width of 1 with two doors. With a single
        // door it is 0, so both ends of the line meet in the middle.
        var outermost = width / 2 - width / count / 2;
        // The worktop's upper face lands exactly on the height, .5 by default. Topped in Fittings
        // places things at that fixed .5, so a cabinet of another height doesn't suit it.
        return new Model()
            .Box(default, (width, height - .04, .42), body)
            .Box((0, height - .05, 0), (width + .06, .05, .47), Wood, .02)
            .AddAt(Line(count, (-outermost, .07, -.21), (outermost, .07, -.21)), door);
    }

    /// <summary>A wall shelf, its top at the origin, stocked in the given colours.</summary>
    public static Model Shelf(double width, params uint[] colours) =>
        new Model()
            .Box((0, -.05, 0), (width, .05, .26), DarkWood, .02)
            .Add(Toiletries(width - .26, colours), scale: .9);

    /// <summary>
    /// The field is raised by .008, so its face lies above the border's. At equal heights the two
    /// faces would coincide and flicker.
    /// </summary>
    public static Model Rug(double width, double depth, Paint field, uint border = Cream) =>
        new Model()
            .Box(default, (width, .02, depth), border, .12)
            .Box((0, .008, 0), (width - .18, .02, depth - .18), field, .08);

    public static Model RoundRug(double radius, Paint field, uint border = Cream) =>
        new Model().Cylinder(default, radius, .02, border).Cylinder((0, .008, 0), radius - .09, .02, field);

    public static Model Cushion(uint colour) =>
        new Model().Box(default, (.42, .13, .42), colour, .065).Ball((0, .12, 0), .025, Cream);

    /// <summary>
    /// A low table serves as the seat. The back stands at +z, so a sitter faces -z, and one post is
    /// mirrored to hold both ends.
    /// </summary>
    public static Model Bench(uint slats, double width = 1.1) =>
        Table(width, .38, .32, Paint.Planks(slats, Axis.Z, 8))
            .Box((0, .42, .19), (width, .26, .05), Paint.Planks(slats, Axis.Y, 8))
            .AddPair(new Model().Box((width / 2 - .1, .25, .23), (.06, .44, .05), DarkWood));

    public static Model Lounger(uint stripe)
    {
        var cloth = Paint.Stripes(stripe, Cream, Axis.X, 4.5);
        // The backrest starts at its own origin, so the pitch swings it about its lower edge. That
        // edge is placed at z = .2, where the flat cloth ends, so the two stay joined when the
        // angle changes.
        return new Model()
            .Add(Table(.58, 1.1, .16, Wood), (0, 0, -.05))
            .Box((0, .15, -.2), (.54, .08, .8), cloth)
            .Add(new Model().Box((0, 0, .26), (.54, .08, .52), cloth), (0, .15, .2), pitch: -42);
    }

    /// <summary>
    /// The canopy's rise follows its radius, as does the knob's height. At the default sizes the
    /// pole ends at 1.75, hidden below the canopy's peak at about 1.87.
    /// </summary>
    public static Model Parasol(uint stripe, double radius = .85, double height = 1.55) =>
        new Model()
            .Cone(default, .15, .05, .08, Cream)
            .Cylinder(default, .028, height + .2, Cream, .01)
            .Cone((0, height, 0), radius, .03, radius * .38, Paint.Stripes(Cream, stripe, Axis.Around, 5), .02, 10)
            .Ball((0, height + radius * .4, 0), .05, Gold);

    /// <summary>A striped canopy with a scalloped edge that slopes out to the front from a line through the origin.</summary>
    public static Model Awning(double width, double depth, uint stripe)
    {
        // Setting the lowest bit makes the count odd, so both outer strips have the stripe colour:
        // a width of 1.2 gives 4, which becomes 5. It also turns 0 into 1 for a narrow awning, so
        // the next division holds.
        var count = (int)(width / .26) | 1;
        var strip = width / count;
        var cloth = new Model();
        for (var i = 0; i < count; i++)
        {
            var x = (i + .5) * strip - width / 2;
            var colour = i % 2 == 0 ? stripe : Cream;
            // A strip starts at the line through the origin, so the pitch drops its front edge and
            // leaves the back in place. The egg is put at that lowered edge by sine and cosine of
            // the same 20 degrees, so the angles must change together. The extra .01 of width
            // hides the seams.
            cloth
                .Add(
                    new Model().Box((0, 0, -depth / 2), (strip + .01, .05, depth), colour, .015),
                    (x, 0, 0),
                    pitch: -20
                )
                .Egg((x, -depth * Sine(20) - .02, -depth * Cosine(20)), (strip / 2, .12, .03), colour);
        }
        return cloth;
    }

    /// <summary>A wall mirror, centred on the origin.</summary>
    public static Model Mirror(double radius, Paint frame) =>
        new Model()
            .Rod(default, (0, 0, .03), radius, Paint.Fade(0xA9DFF2, Snow, Axis.X, radius * 3) with { Glow = .6f })
            .Ring(default, radius, .04, frame, pitch: 90);

    /// <summary>A string of little flags.</summary>
    public static Model Bunting(Xyz from, Xyz to, params uint[] colours)
    {
        var span = to - from;
        // The middle point is lowered by .3 to make the cord sag. Longer strings get more points,
        // and the minimum of 3 keeps a short one curved.
        var cord = Bend(from, from + span * .5 - (0, .3, 0), to, Math.Max(3, (int)(span.Vector.Length() / .28)));
        var flags = new Model().Pipe(cord, .012, Cream);
        // This turns the flags to lie along the cord seen from above: 0 for a string along +x, -90
        // for one along +z.
        var yaw = double.RadiansToDegrees(Math.Atan2(-span.Z, span.X));
        // The end points are skipped, so no flag hangs where the string is fastened. Colours
        // repeat by remainder, so at least one must be given.
        for (var i = 1; i < cord.Length - 1; i++)
            flags.Cutout(cord[i], [(-.09, 0), (.09, 0), (0, -.19)], .02, colours[i % colours.Length], .01, yaw);
        return flags;
    }

    /// <summary>A picket fence along x.</summary>
    public static Model Fence(double length, uint colour = Cream, double height = .5) =>
        new Model()
            .Box((0, height * .25, .03), (length, .06, .04), colour)
            .Box((0, height * .62, .03), (length, .06, .04), colour)
            .AddAt(
                Line((int)(length / .22) + 1, (-length / 2 + .08, 0, 0), (length / 2 - .08, 0, 0)),
                new Model().Cutout(
                    default,
                    [(-.04, .02), (.04, .02), (.04, height - .07), (0, height), (-.04, height - .07)],
                    .04,
                    colour,
                    .015
                )
            );

    /// <summary>A board on a post, with an emblem on its face.</summary>
    public static Model Signpost(Model emblem, uint board = Cream) =>
        new Model()
            .Box(default, (.08, .8, .08), DarkWood)
            .Box((0, .5, -.05), (.62, .46, .06), Wood)
            .Box((0, .55, -.07), (.52, .36, .05), board)
            .Add(emblem, (0, .73, -.11));
}
