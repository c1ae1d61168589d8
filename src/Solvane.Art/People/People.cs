namespace Solvane.Art;

/// <summary>Pictures of people.</summary>
public static class People
{
    /// <summary>The directions in which a figure can face.</summary>
    public const int Headings = 8;
    public const int TowardsCamera = 1;

    const int PortraitSize = 384,
        FullLengthSize = 768;
    const float PortraitShare = .6f;

    /// <summary>Every guest is new, so only the most recent pictures are remembered.</summary>
    const int Remembered = 96;

    static readonly ViewAngle Facing = new(12, 4);
    static readonly OrderedDictionary<(FigureLook, Expression, bool IsPortrait), Sprite> pictures = [];

    /// <summary>Head and shoulders, cut off at the bottom edge of a square.</summary>
    public static Sprite Portrait(FigureLook look, Expression expression = Expression.Smile) =>
        Remember((look, expression, true));

    /// <summary>The whole person, greeting the player, in the middle of a square.</summary>
    public static Sprite FullLength(FigureLook look, Expression expression = Expression.Joy) =>
        Remember((look, expression, false));

    /// <summary>A portrait, or the whole person.</summary>
    internal static ShotPlan PicturePlan(FigureLook look, Expression expression, bool isPortrait)
    {
        var recipe = new RecipeWriter("person");
        look.AddTo(ref recipe);
        recipe.Add((int)expression);
        recipe.Add(isPortrait);
        return new(
            recipe.Done(),
            isPortrait ? () => PortraitShot(look, expression) : () => FullLengthShot(look, expression)
        );
    }

    static Shot PortraitShot(FigureLook look, Expression expression) =>
        Shot.Fitted(
            Figure.Lent(
                look,
                new()
                {
                    ChinUp = 2,
                    HeadTilt = 3,
                    Expression = expression,
                }
            ),
            Facing,
            PortraitSize
        ) with
        {
            Showing = PortraitShare,
        };

    static Shot FullLengthShot(FigureLook look, Expression expression)
    {
        var posture = new Posture
        {
            ChinUp = 2,
            HeadTilt = -4,
            Expression = expression,
            LeftLeg = new(0, 3),
            RightLeg = new(6, 5, 6),
        };
        return Shot.Fitted(
            Figure.Lent(look, expression == Expression.Joy ? posture with { RightArm = new(14, 62, 92, 80) } : posture),
            Facing,
            FullLengthSize
        );
    }

    /// <summary>
    /// New sprites for one loop of a pose, with the pivot at the feet. Heading 0 faces -z, and each next one turns on
    /// towards -x. Guests come and go, so their frames may pop in.
    /// </summary>
    public static Sprite[] Frames(FigureLook look, FigurePose pose, int heading) =>
        [
            .. Enumerable
                .Range(0, Posture.LoopOf(pose).Frames)
                .Select(frame =>
                    Shot.ToSprite($"figure {pose} {frame}", FramePlan(look, pose, heading, frame), mayPopIn: true)
                ),
        ];

    internal static ShotPlan FramePlan(FigureLook look, FigurePose pose, int heading, int frame)
    {
        var count = Posture.LoopOf(pose).Frames;
        // Posed for this one picture: every guest is new, and each frame of theirs is set up once and let go.
        return new(FrameRecipe(look, pose, heading, frame), () =>
            Shot.InWorld(
                LentModels
                    .Take(1)
                    .Add(
                        Figure.Lent(look, Glancing(Posture.Of(pose, (double)frame / count), heading)),
                        yaw: heading * 360.0 / Headings,
                        scale: Figure.WorldScale
                    )
            )
        );
    }

    internal static Recipe? FrameRecipe(FigureLook look, FigurePose pose, int heading, int frame)
    {
        var recipe = new RecipeWriter("pose");
        look.AddTo(ref recipe);
        recipe.Add((int)pose);
        recipe.Add(heading);
        // How many frames the pose's loop has is the pose's.
        recipe.Add(frame);
        return recipe.Done();
    }

    /// <summary>Turns the head of someone who half faces the camera a little further towards it.</summary>
    internal static Posture Glancing(Posture posture, double heading) =>
        posture with
        {
            HeadTurn =
                posture.HeadTurn
                + 18 * Sine((TowardsCamera - heading) * 90) * (Math.Abs(heading - TowardsCamera) <= 2 ? 1 : 0),
        };

    static Sprite Remember((FigureLook Look, Expression Expression, bool IsPortrait) key)
    {
        lock (pictures)
        {
            if (!pictures.Remove(key, out var sprite))
                sprite = Shot.ToSprite("portrait", PicturePlan(key.Look, key.Expression, key.IsPortrait));
            if (pictures.Count >= Remembered)
                pictures.RemoveAt(0);
            return pictures[key] = sprite;
        }
    }
}
