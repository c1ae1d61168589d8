using static Solvane.TutorialUIController_QRN;
using static Solvane.Widgets;

namespace Solvane;

/// <summary>The pointing hand and its gestures. Lengths are in units of the hand's own object, which its users enlarge.</summary>
static class HandTemplate
{
    const float HandSize = 46;
    const float GestureSeconds = 1.4f;
    const float Tilt = 22;

    /// <summary>Canvas units per world unit of the hand on the island.</summary>
    public const float InWorldUnitsPerWorldUnit = 36;

    /// <summary>
    /// Where the finger of the hand on the island touches, from the hand's own point, in its canvas units: halfway
    /// through the pointing gesture's bob.
    /// </summary>
    public static readonly Vector2 InWorldFinger = new(-12, 35);

    /// <summary>The way of the fields' sweep from the card in their hover, in the hand's units (up is positive).</summary>
    public static readonly Vector2 FieldSweep = new(60, -65);

    /// <summary>The fields' sweep as the open hover stands now: up onto the fields behind when it hangs under its field.</summary>
    static Vector2 FieldSweepNow() =>
        PlantFieldHover.GetActive() is { HangsUnder: true } ? FieldSweep with { Y = -FieldSweep.Y } : FieldSweep;

    /// <summary>Where the finger of the hand over the interface touches at rest, from the hand's own point.</summary>
    public static readonly Vector2 InterfaceFinger = new(0, -14);

    /// <summary>How far back the pointing gesture lifts the finger at the top of its bob.</summary>
    public const float PointBob = 10;

    public static SceneObject OverInterface() =>
        Hand(fingertip: InterfaceFinger)
            .Having(new DrawOrder { SortingOrder = 5 }, new CanvasGroup { BlocksPointer = false });

    public static SceneObject InWorld() =>
        Hand(fingertip: new(-12, 30), new SceneObject("Hand"))
            .Having(new WorldCanvas { UnitsPerWorldUnit = InWorldUnitsPerWorldUnit, DepthOffset = -100 });

    static SceneObject Hand(Vector2 fingertip, SceneObject? root = null)
    {
        var glove = Icon(out var image, HandSize, Glyphs.Hand).Pin(Anchor.Center, Anchor.Top);
        root = (root ?? Stack(0, 0).Named("Hand")).With(glove);
        var animator = root.Add<Animator>();
        Gesture(HandAnimType.idle, 0, _ => Pose(default, Tilt));
        Gesture(HandAnimType.point_down, .8f, t => Pose(new(0, PointBob * Ease.Arc(t)), 180));
        Gesture(HandAnimType.tap, .8f, t => Pose(new Vector2(3, -7) * Ease.Arc(t), Tilt, 1 + .12f * Ease.Arc(t)));
        Gesture(HandAnimType.tap_hold, GestureSeconds, t =>
            Pose(default, Tilt, 1.12f - .2f * Math.Min(1, 3 * Ease.Arc(t)))
        );
        Swipe(HandAnimType.swipe_down, new(0, -70));
        Swipe(HandAnimType.swipe_right, new(80, 0));
        // A drag to a place of the interface (a recipe to the maker's free place) is aimed there; else it keeps its way.
        var stroke = root.Add<HandStroke>();
        Swipe(HandAnimType.swipe_diagonal, new(60, -45), aimed: stroke);
        // From the seed or the sickle in a field's hover down onto the fields below it, or up onto those behind it when
        // the hover hangs under its field: the drag begins on the card, so each of the fields' sweeps starts where the
        // finger must press, whichever field the hover stands over.
        Swipe(HandAnimType.swipe_sideways1, FieldSweep, ways: FieldSweepNow);
        Swipe(HandAnimType.swipe_sideways2, FieldSweep, ways: FieldSweepNow);
        Swipe(HandAnimType.swipe_sideways3, FieldSweep, ways: FieldSweepNow);
        return root;

        void Gesture(HandAnimType type, float seconds, Action<float> pose) =>
            animator.State(type.ToString(), seconds, pose, loops: seconds > 0);

        void Swipe(
            HandAnimType type,
            Vector2 way,
            Vector2 from = default,
            HandStroke? aimed = null,
            Func<Vector2>? ways = null
        ) => Gesture(type, GestureSeconds, t =>
            {
                // The hand shows at full strength on what is to be pressed for a good while before it moves, so that
                // it is seen there, rather than mostly on its way or at its end.
                var along = Ease.InOut(Numbers.InverseLerp(.35f, .85f, t));
                Pose(
                    from + (aimed?.Way is { } aim ? Aimed(aim, along) : (ways?.Invoke() ?? way) * along),
                    Tilt,
                    alpha: Math.Min(1, 6 * Ease.Arc(t))
                );
            });

        // A drag aimed at a place goes across first and then straight to it: along the recipes' row and down onto the
        // place, rather than over what lies between them, as the timer and speed-ups of what the maker is making.
        static Vector2 Aimed(Vector2 way, float along) =>
            new(way.X * Math.Clamp(2 * along, 0, 1), way.Y * Math.Clamp(2 * along - 1, 0, 1));

        void Pose(Vector2 shift, float angle, float scale = 1, float alpha = 1)
        {
            glove.Rect.AnchoredPosition = fingertip + shift;
            glove.Turned(angle).LocalScale = new(scale);
            image.Color = Color.White.WithAlpha(alpha);
        }
    }
}

/// <summary>The way of a hand's drag when it is aimed at a place, in the hand's own units; none keeps the gesture's own.</summary>
sealed class HandStroke : Component
{
    public Vector2? Way;
}
