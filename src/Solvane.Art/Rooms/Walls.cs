/*
 * Builds walls in two steps: a method takes the colours and returns a function, which makes the
 * model once it is given a length. A room design can therefore pick a wall without knowing its
 * size. Repeated parts are spread by Along or Line to fit that length. Things that hang on a wall
 * are returned as finished models, set at negative z, which is the front.
 */
namespace Solvane.Art;

/// <summary>Kinds of wall, each made to any length along x and facing the front, and what hangs on them.</summary>
static class Walls
{
    const double Height = 1.45,
        Thickness = .16;

    /// <summary>
    /// Without a dado the lower band is a .12 skirting in the trim colour; with one it is .5 high
    /// in that paint. The band is .04 thicker than the wall, so it stands out .02 on each face.
    /// </summary>
    public static Func<double, Model> Plaster(Paint paint, uint trim, Paint? dado = null) =>
        length =>
            new Model()
                .Box(default, (length, Height, Thickness), paint)
                .Box((0, Height - .04, 0), (length + .04, .1, .25), trim)
                .Box(default, (length + .02, dado is null ? .12 : .5, Thickness + .04), dado ?? trim, .02);

    /// <summary>A wall whose top is a row of round arches.</summary>
    public static Func<double, Model> Scalloped(uint colour, uint trim) =>
        length =>
        {
            // Panels are stretched to fill the length exactly: length 3 gives 4 panels of .75. The
            // length must be over .36, or the count rounds to 0.
            var count = (int)Math.Round(length / .72);
            var width = length / count;
            var panel = new Model()
                .Cutout((0, 0, .02), Outline.Arch(width - .04, Height + .15), Thickness, trim)
                .Cutout((0, .1, -.03), Outline.Arch(width - .2, Height - .04), .1, colour);
            // The centres start and end half a panel inside the wall, at -1.125 and 1.125 for
            // length 3.
            return new Model().AddAt(Line(count, ((width - length) / 2, 0, 0), ((length - width) / 2, 0, 0)), panel);
        };

    public static Func<double, Model> Canes(uint colour) =>
        length =>
        {
            var wall = new Model()
                .Rod((-length / 2, 1.1, -.09), (length / 2, 1.1, -.09), .035, DarkWood)
                .Rod((-length / 2, .3, -.09), (length / 2, .3, -.09), .035, DarkWood);
            // Canes are .17 wide, the same as the spacing, so they leave no gaps. Different second
            // arguments to Noise vary height, tint and grain separately.
            foreach (var (i, at) in Along(length, .17).Index())
                wall.Cylinder(
                    at,
                    .085,
                    Height - .06 + .14 * Noise(i),
                    Paint.Planks(Mix(colour, Cream, .2 * Noise(i, 1)), Axis.Y, 2 + Noise(i, 2))
                );
            return wall;
        };

    public static Func<double, Model> Logs(uint colour) =>
        length =>
        {
            var wall = new Model();
            // Logs are .23 thick but rise by .19, so they overlap. Odd ones stick out .06 further
            // at both ends.
            for (var i = 0; i < 8; i++)
                wall.Rod(
                    (-length / 2 - i % 2 * .06, .1 + i * .19, 0),
                    (length / 2 + i % 2 * .06, .1 + i * .19, 0),
                    .115,
                    Paint.Planks(Mix(colour, PaleWood, .4 * Noise(i)), Axis.Outward, 24) with
                    {
                        Other = Lighter(colour, .2),
                    },
                    .04
                );
            return wall;
        };

    public static Func<double, Model> Curtain(uint colour) =>
        length =>
        {
            var wall = new Model().Limb((-length / 2, Height + .04, 0), (length / 2, Height + .04, 0), .05, Gold);
            // Folds alternate between z -.02 and .02 and between two shades. At the top they are
            // .15 wide, just enough to touch.
            foreach (var (i, at) in Along(length, .15).Index())
                wall.Cone(at + (0, 0, i % 2 * .04 - .02), .1, .075, Height, i % 2 == 0 ? colour : Lighter(colour, .18));
            return wall;
        };

    /// <summary>Paper panels in a wooden frame.</summary>
    public static Func<double, Model> Screen(uint paper, uint frame) =>
        length =>
        {
            var wall = new Model()
                .Box(default, (length, Height, .08), new Paint(paper, Glow: .35f))
                .AddAt(Along(length, .45), new Model().Box(default, (.055, Height, Thickness), frame, .015));
            // The outer rails are .1 high, the two between them .04.
            foreach (var y in new[] { 0, .5, .95, Height - .04 })
                wall.Box((0, y, 0), (length, y is > 0 and < 1 ? .04 : .1, Thickness), frame, .015);
            return wall;
        };

    /// <summary>A trellis with a flowering vine along its top.</summary>
    public static Func<double, Model> Trellis(uint bloom) =>
        length =>
        {
            var wall = new Model().AddAt(Along(length, .28), new Model().Box(default, (.05, Height, .06), Cream, .015));
            for (var i = 0; i < 5; i++)
                wall.Box((0, .15 + i * .28, -.03), (length, .05, .05), Cream, .015);
            foreach (var (i, at) in Along(length - .3, .36).Index())
                wall.Add(
                    Plants.Foliage(.4, i % 2 == 0 ? Leaf : Forest, Plants.Blossom(.15, bloom), 4),
                    at + (0, Height - .22 * Noise(i), -.07),
                    scale: .6
                );
            return wall;
        };

    public static Func<double, Model> Rocks(uint colour) =>
        length =>
        {
            var wall = new Model();
            // Taking .65 off the length keeps the outer boulders' centres .365 inside the ends.
            foreach (var (i, at) in Along(length - .65, .42).Index())
                wall.Add(
                    Plants.Boulder(.3, Mix(colour, Pebble, .5 * Noise(i)), i).Scaled((1, 2.6 + 1.6 * Noise(i, 3), .7)),
                    at + (0, .04, -.09)
                );
            return wall;
        };

    public static Model RoundWindow(uint frame) =>
        new Model()
            .Add(Props.Mirror(.3, frame), (0, .92, -.04))
            .Box((0, .62, -.05), (.04, .6, .04), frame)
            .Box((0, .9, -.05), (.6, .04, .04), frame);

    public static Model Painting(Model subject, uint ground) =>
        new Model()
            .Box((0, .62, -.03), (.72, .62, .06), Wood, .02)
            .Box((0, .68, -.045), (.6, .5, .05), ground, .01)
            .Add(subject.Scaled((1, 1, .3)), (0, .72, -.08), scale: .42);

    /// <summary>
    /// Both towels end at 1.09, just over the rail, and differ only in how far they hang.
    /// </summary>
    public static Model HangingTowels(uint colour) =>
        new Model()
            .Limb((-.38, 1.05, -.1), (.38, 1.05, -.1), .025, Gold)
            .Box((-.17, .55, -.1), (.27, .54, .08), colour)
            .Box((.17, .62, -.1), (.27, .47, .08), Snow);

    /// <summary>
    /// The spacing is a target, adjusted to fit: length 3 at .45 gives round(6.67) + 1 = 8 points,
    /// really .417 apart. The ends are set in by .04. A length under half the spacing gives a
    /// single point.
    /// </summary>
    static IEnumerable<Xyz> Along(double length, double spacing) =>
        Line((int)Math.Round(length / spacing) + 1, (-length / 2 + .04, 0, 0), (length / 2 - .04, 0, 0));
}
