namespace Solvane.Art;

public enum FigurePose
{
    Stand,
    Walk,
    Wait,
    Wave,
    Cheer,
    Sit,
    Lie,
    Work,

    /// <summary>Arms up over the head and a lean back: a short rest between guests.</summary>
    Stretch,
}

public enum Expression
{
    Smile,
    Joy,
    Relaxed,
    Worried,
}

/// <summary>An arm or a leg, in degrees: swung forward, spread sideways, bent at the elbow or knee, and turned so that the bend points outward.</summary>
readonly record struct LimbAngles(double Swing = 0, double Spread = 0, double Bend = 0, double Turn = 0);

/// <summary>A figure's joint angles. Its right side is towards -x.</summary>
sealed record Posture
{
    /// <summary>How far the hips of a seated figure are above the seat.</summary>
    const double SeatPadding = .07;

    public LimbAngles LeftArm { get; init; } = new(0, 14, 12);
    public LimbAngles RightArm { get; init; } = new(0, 14, 12);
    public LimbAngles LeftLeg { get; init; }
    public LimbAngles RightLeg { get; init; }
    public double Rise { get; init; }
    public double Lean { get; init; }
    public double Twist { get; init; }
    public double HeadTurn { get; init; }
    public double HeadTilt { get; init; }

    /// <summary>Faces are lifted towards the high camera, or little more than hair would show.</summary>
    public double ChinUp { get; init; } = 20;

    /// <summary>How far the whole body is tipped onto its back about the hips.</summary>
    public double Recline { get; init; }
    public Expression Expression { get; init; }

    /// <summary>In the right hand, built round the grip with the forearm pointing down.</summary>
    public Model? Holding { get; init; }

    /// <summary>On the head, built round its centre.</summary>
    public Model? Wearing { get; init; }

    public bool IsSeated => LeftLeg.Swing > 50;

    /// <summary>Seated on the origin.</summary>
    public static Posture Sitting { get; } =
        new Posture { Rise = SeatPadding - Figure.HipHeight }
            .Arms(new(28, 14, 45))
            .Legs(new(86, 4, 78));

    /// <summary>On its back with its hips over the origin and its head towards +z.</summary>
    public static Posture Lying { get; } =
        new()
        {
            Rise = .11 - Figure.HipHeight,
            Recline = 84,
            ChinUp = -16,
            Expression = Expression.Relaxed,
            LeftLeg = new(-5),
            RightLeg = new(-5),
        };

    public static ArtLoop LoopOf(FigurePose pose) =>
        pose switch
        {
            FigurePose.Walk => new(8, .66f),
            FigurePose.Wave or FigurePose.Cheer => new(8, .7f),
            FigurePose.Work => new(8, 1),
            FigurePose.Wait => new(16, 3.6f),
            _ => new(8, 2.4f),
        };

    public static Posture Of(FigurePose pose, double phase)
    {
        var swing = Swing(phase);
        var blinks = phase is >= .87 and < .93 ? Expression.Relaxed : Expression.Smile;
        return pose switch
        {
            FigurePose.Walk => new()
            {
                LeftLeg = Stride(phase),
                RightLeg = Stride(phase + .5),
                LeftArm = new(-32 * swing, 14, 22),
                RightArm = new(32 * swing, 14, 22),
                Rise = -.028 * Math.Abs(swing),
                Twist = 5 * swing,
                HeadTurn = -4 * swing,
                Lean = 3,
            },
            FigurePose.Wait => new()
            {
                HeadTurn = 24 * Math.Clamp(swing * 1.5, -1, 1),
                Twist = 4 * swing,
                Expression = blinks,
                LeftArm = new(22, -8, 48),
                RightArm = new(22, -8, 48),
                RightLeg = new(8 + 6 * Swing(phase * 4), 4),
            },
            FigurePose.Wave => new()
            {
                RightArm = new(10, 88, 58 + 26 * swing, 90),
                HeadTilt = -7,
                Expression = Expression.Joy,
            },
            FigurePose.Cheer => new Posture
            {
                Rise = .24 * Math.Max(0, swing) + .03 * Math.Min(0, swing),
                Expression = Expression.Joy,
            }
                .Arms(new(14, 92 + 24 * swing, 34, 90))
                .Legs(new(18 * Math.Abs(swing), 6, 42 * Math.Abs(swing))),
            FigurePose.Sit => Sitting with
            {
                Rise = Sitting.Rise + .3,
                HeadTilt = 3 * swing,
                LeftLeg = new(86, 4, 72 + 8 * swing),
                RightLeg = new(86, 4, 72 - 8 * swing),
                Expression = blinks,
            },
            FigurePose.Lie => Lying with { Rise = Lying.Rise + .005 * swing, HeadTurn = 4 * swing },
            FigurePose.Stretch => new Posture
            {
                Lean = -5 - 3 * swing,
                Rise = .012 * Math.Max(0, swing),
                ChinUp = 28,
                Expression = Expression.Relaxed,
            }.Arms(new(-14, 126 + 10 * swing, 16, 90)),
            FigurePose.Work => new()
            {
                Lean = 10 + 3 * swing,
                LeftArm = new(58 + 14 * swing, 2, 24 - 16 * swing),
                RightArm = new(58 - 14 * swing, 2, 24 + 16 * swing),
            },
            _ => new Posture
            {
                Rise = .005 * swing,
                HeadTilt = 2 * swing,
                Expression = blinks,
            }.Arms(new(0, 14 + 2 * swing, 12)),
        };
    }

    public Posture Arms(LimbAngles both) => this with { LeftArm = both, RightArm = both };

    public Posture Legs(LimbAngles both) => this with { LeftLeg = both, RightLeg = both };

    static LimbAngles Stride(double phase) => new(32 * Swing(phase) + 5, 0, 6 + 42 * Math.Max(0, Swing(phase + .3)));
}
