/*
 * Builds heads round their own centre, looking towards -z, and gives the curve of the face to
 * whatever is laid on it. Of keeps whole heads; one it lacks goes to Build, which takes eyes and
 * mouths from two caches that different heads share. Build makes one side of the face at +x and
 * pairs it, then adds nose, mouth, hair and headwear. Skin finds a point on the face, and OnFace
 * lays a part there, turned to the slope, for the hair as well as for the features.
 */
namespace Solvane.Art;

/// <summary>A head with its face, built round its centre.</summary>
static class Head
{
    /// <summary>
    /// Half the height and depth of the head, as HalfWidth is half its width. Parts laid by OnFace
    /// follow a change of either, but the caps of hair and the depth of the spectacles are numbers
    /// of their own and do not.
    /// </summary>
    public const double Radius = .245;
    const double HalfWidth = .262,
        EyeX = .1,
        EyeY = -.012,
        MouthY = -.115;
    const uint Lash = 0x33222B;

    /// <summary>Enough for the people of a few rooms and passers-by, whose every frame has the same head.</summary>
    const int Remembered = 48;

    /// <summary>
    /// Of the costume, the key holds the hairdo and what is on the head, so Build may depend on
    /// nothing else in it.
    /// </summary>
    static readonly Remembered<(FigureLook, Hairdo, Model?, Expression), Model> heads = new(Remembered);

    /// <summary>Eyes and mouths, which guests have in common in every expression but the one that shuts the eyes.</summary>
    static readonly Remembered<(int, int, int, bool, bool, Expression), Model> eyes = new(Features),
        mouths = new(Features);

    /// <summary>
    /// Less than the wardrobe allows: three shapes, four colours, three shadows or none, two sexes,
    /// and open or shut make 3 * 4 * 4 * 2 * 2 = 192 eyes.
    /// </summary>
    const int Features = 96;

    /// <summary>
    /// The head of someone, built once for all the frames of their poses: it is more than half of a figure's solids.
    /// Not to be added to; <see cref="Model.Extended"/> gives one that may be.
    /// </summary>
    public static Model Of(FigureLook look, Costume costume, Expression expression) =>
        heads.Of((look, costume.Hairdo, costume.OnHead, expression), (look, costume, expression), static wanted =>
            Build(wanted.look, wanted.costume, wanted.expression)
        );

    static Model Build(FigureLook look, Costume costume, Expression expression)
    {
        var skin = Wardrobe.SkinOf(look);
        var complexion = new Paint(skin, Glow: .22f);
        // The +x side alone. Whatever both sides need has to be in here before AddPair is called
        // below.
        var half = new Model()
            .Egg((HalfWidth - .005, -.035, .005), (.035, look.Ears % 2 == 0 ? .052 : .062, .04), complexion)
            .OnFace(EyeOf(look, expression), EyeX, EyeY)
            .Pipe(Brow(look, expression), look.IsMale ? .012 : .008, Darker(costume.Hairdo.Colour, .35))
            .OnFace(
                new Model().Egg(
                    default,
                    (.042, .028, .006),
                    new Paint(Mix(skin, 0xFF6F7F, look.IsMale ? .2 : .4), Glow: .22f)
                ),
                .158,
                -.085
            );
        // Ears decides two things by being odd or even: odd gives the larger ear, and on women an
        // earring too.
        if (!look.IsMale && look.Ears % 2 == 1)
            half.Ball((HalfWidth, -.105, -.01), .022, Gold);
        if (look.Glasses is { } glasses)
            half.Add(Spectacles(glasses));

        var nose = Wardrobe.Pick<Xyz>([(.02, .016, .018), (.028, .018, .02), (.019, .026, .024)], look.Nose);
        return new Model()
            .Egg(default, (HalfWidth, Radius, Radius), complexion)
            .AddPair(half)
            .OnFace(new Model().Egg(default, nose, new Paint(Mix(skin, 0xE07A66, .25), Glow: .22f)), 0, -.058)
            .Add(MouthOf(look, expression))
            .Add(Hairstyles.Of(costume.Hairdo, look))
            .Add(costume.OnHead ?? new());
    }

    /// <summary>The point of the face that lies in front of (x, y), raised off the skin by the given amount.</summary>
    public static Xyz Skin(double x, double y, double raised = 0) =>
        new Xyz(x, y, -Radius * Math.Sqrt(Math.Max(0, 1 - Math.Pow(x / HalfWidth, 2) - Math.Pow(y / Radius, 2))))
        * (1 + raised / Radius);

    /// <summary>Lays a part flat on the face.</summary>
    public static Model OnFace(this Model head, Model part, double x, double y, double roll = 0, double raised = 0)
    {
        // The turn comes from where the point lies and the tilt from its height. An eye at (.1,
        // -.012) gets z = -.226, so it is turned by about -24 degrees and tilted by about -3. The
        // clamp keeps Asin from giving NaN for a y beyond Radius, as Max does for the root in
        // Skin.
        var at = Skin(x, y, raised);
        return head.Add(
            part,
            at,
            -double.RadiansToDegrees(Math.Atan2(at.X, -at.Z)),
            double.RadiansToDegrees(Math.Asin(Math.Clamp(y / Radius, -1, 1))),
            roll
        );
    }

    /// <summary>An eye, kept for all who have it: not to be added to.</summary>
    static Model EyeOf(FigureLook look, Expression expression)
    {
        // Eye only asks whether the expression is Relaxed, so the other three share one key. An
        // eye that differed between them would need the real expression here.
        var shutting = expression == Expression.Relaxed ? Expression.Relaxed : Expression.Smile;
        // Without eyeshadow its colour is keyed as -1, so looks that differ only in a shadow
        // nobody sees share an eye.
        return eyes.Of(
            (
                look.Eyes,
                look.EyeColour,
                look.HasEyeShadow ? look.EyeShadow : -1,
                look.HasEyeShadow,
                look.IsMale,
                shutting
            ),
            (look, expression),
            static wanted => Eye(wanted.look, wanted.expression)
        );
    }

    /// <summary>A mouth, kept for all who have it: not to be added to.</summary>
    static Model MouthOf(FigureLook look, Expression expression) =>
        mouths.Of(
            (look.Lips, look.LipColour, look.Skin, look.HasLipstick, look.IsMale, expression),
            (look, expression),
            static wanted => Mouth(wanted.look, wanted.expression)
        );

    static Model Eye(FigureLook look, Expression expression)
    {
        var (width, height) = Wardrobe.Pick([(.043, .052), (.047, .045), (.04, .056)], look.Eyes);
        var eye = new Model();
        if (look.HasEyeShadow)
            eye.Egg((.003, .02, .002), (width * 1.22, height * .98, .008), Wardrobe.ShadowOf(look));
        // Shut eyes are a single drooping line. The shadow has been added by now, so it shows on
        // them too.
        if (expression == Expression.Relaxed)
            return eye.Pipe(Bend((-width, 0, -.003), (0, -.04, -.008), (width, 0, -.003), 4), .008, Lash);

        // Each layer has to come out further towards -z than the one before, or it would be
        // buried: white to -.012, iris to -.017, pupil to -.020, highlight to -.023. The lash line
        // runs over the top from 165 degrees, near the nose, to 10 degrees at the outer corner.
        eye.Egg(default, (width, height, .012), Paint.Glowing(Snow))
            .Egg((-.004, -.002, -.006), (width * .76, height * .84, .011), new Paint(Wardrobe.IrisOf(look), Glow: .5f))
            .Egg((-.004, 0, -.011), (width * .48, height * .55, .009), Lash)
            .Egg((.006, height * .34, -.018), (.011, .011, .005), Paint.Glowing(Snow))
            .Pipe(
                [
                    .. Enumerable
                        .Range(0, 6)
                        .Select(i => new Xyz(width * Cosine(165 - i * 31), height * Sine(165 - i * 31), -.004)),
                ],
                .005,
                Lash,
                look.IsMale ? .006 : .009
            );
        return look.IsMale
            ? eye
            : eye.Limb((width * .9, height * .35, -.004), (width * 1.4, height * .62, 0), .008, Lash, .003);
    }

    static Xyz[] Brow(FigureLook look, Expression expression)
    {
        // Worry overrides the brows of the look and lifts the inner end: it stands at .07 + .024 =
        // .094, against .064 at the outer end.
        var (inner, arch) =
            expression == Expression.Worried
                ? (.024, .004)
                : Wardrobe.Pick([(0, .022), (.004, .01), (-.004, .03)], look.Eyebrows);
        var y = expression == Expression.Joy ? .078 : .07;
        // The curve is drawn flat, and Skin then replaces its z with the depth of the face at each
        // point.
        return
        [
            .. Bend((.062, y + inner, 0), (.105, y + arch, 0), (.142, y - .006, 0), 3)
                .Select(point => Skin(point.X, point.Y)),
        ];
    }

    static Model Mouth(FigureLook look, Expression expression)
    {
        var lips = Wardrobe.LipsOf(look);
        var half = look.Lips % 2 == 0 ? .046 : .056;
        if (expression == Expression.Joy)
        {
            // The dome is squashed to about a quarter of its depth and turned upside down, so its
            // flat edge is the upper lip and the tongue lies below it.
            var open = new Model()
                .Add(new Model().Dome(default, half, .056, 0x8C2F3F).Scaled((1, 1, .26)), roll: 180)
                .Egg((0, -.036, -.005), (half * .55, .014, .008), Coral);
            return new Model().OnFace(open, 0, MouthY + .014, raised: .001);
        }
        // A middle above the corners makes them droop, and one below them makes a smile, which
        // Relaxed has as well.
        var dip = expression == Expression.Worried ? .018 : -.036;
        var line = Bend((-half, MouthY + .008, 0), (0, MouthY + .008 + dip, 0), (half, MouthY + .008, 0))
            .Select(point => Skin(point.X, point.Y))
            .ToArray();
        var fullness =
            look.HasLipstick ? .016
            : look.IsMale ? .008
            : .011;
        // Only the points from the fourth on are piped, and the pair supplies the other side. The
        // slice has to start at the middle of the mouth, so it depends on how many points Bend
        // gives by default.
        return new Model().AddPair(new Model().Pipe(line[3..], fullness, lips, .006));
    }

    static Model Spectacles(int style)
    {
        var frame = Paint.Shiny(Wardrobe.Pick([Cocoa, Red, Plum], style));
        // In front of the skin, which is at about -.226 here. The rim spans roughly x .031 to
        // .175, where the bridge at .034 and the arm at .176 meet it, so the three have to move
        // together.
        Xyz centre = (EyeX + .003, EyeY, -.262);
        var side = new Model()
            .Ring(centre, .072, .009, frame, pitch: 90, yaw: -14)
            .Limb((0, .005, -.276), (.034, .005, -.276), .008, frame)
            .Limb((.176, .005, -.24), (.265, .01, -.03), .008, frame);
        // The third style alone has filled, dark lenses; the others are bare rims.
        return style % Wardrobe.Glasses == 2
            ? side.Add(new Model().Egg(default, (.072, .07, .012), Paint.Shiny(0x54407A)), centre, yaw: -14)
            : side;
    }
}
