using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>The hand over the interface. It follows its target by being its child.</summary>
public sealed class TutorialArrowUI : Component
{
    const float ArrowScale = 3;

    /// <summary>How far above the point it is given the hand stands.</summary>
    public const float Lift = 60;

    /// <summary>How far inside the edge of what it points at the finger keeps, through the whole bob, in canvas units.</summary>
    public const float FingerInset = 8;

    SceneObject? arrowContainer;
    HandAnimType lastAnimType;

    /// <summary>Where the step asked the hand to stand, from the middle of the target, and at what angle.</summary>
    Vector2 asked;
    float askedAngle;

    /// <param name="position">From the middle of the target.</param>
    /// <param name="sortingOrder">-1 leaves it as it is.</param>
    public void Show(
        SceneObject target,
        Vector2 position,
        float angle,
        HandAnimType animation,
        bool overrideSorting,
        bool isMasked,
        int sortingOrder = -1
    )
    {
        lastAnimType = animation;
        (asked, askedAngle, strokeEnd) = (position, angle, null);
        if (arrowContainer == null)
            arrowContainer = HandTemplate.OverInterface().Having(new TutorialArrowContainer(this));
        arrowContainer.Spawn(target).Turned(angle).LocalScale = new(ArrowScale);
        Place();
        var order = arrowContainer.Require<DrawOrder>();
        (order.OverrideSorting, order.IgnoreMasks) = (overrideSorting, !isMasked);
        if (sortingOrder != -1)
            order.SortingOrder = sortingOrder;
        OnArrowEnabled();
    }

    /// <summary>What the hand points at now; none while it is hidden.</summary>
    public SceneObject? Target =>
        arrowContainer.OrNull() is { ActiveSelf: true } shown && shown.Parent != Owner ? shown.Parent : null;

    public void Hide() => arrowContainer.OrNull()?.Hidden().SetParent(Owner);

    /// <summary>What the hand points at now, and how; null while it is hidden.</summary>
    public (SceneObject Target, HandAnimType Animation)? Shown =>
        arrowContainer.OrNull() is { ActiveSelf: true, Parent: { } target } && target != Owner
            ? (target, lastAnimType)
            : null;

    /// <summary>
    /// Where the finger of the pointing hand touches, from the middle of its target, in the target's canvas units: the
    /// finger of the hand asked to stand at <paramref name="position"/> (the hand's own point, below its lift) at the
    /// angle, at a moment of the bob from 0 (at rest, nearest the target) to 1 (its top, farthest back).
    /// </summary>
    public static Vector2 Finger(Vector2 position, float angle, float bob) =>
        position
        + new Vector2(0, Lift)
        + Vector2.Transform(
            ArrowScale * (HandTemplate.InterfaceFinger + new Vector2(0, HandTemplate.PointBob * bob)),
            Matrix3x2.CreateRotation(angle * MathF.PI / 180)
        );

    /// <summary>
    /// The farthest, in canvas units along either axis, that a hand is moved in: a finger asked for farther out than
    /// that points beside its target on purpose, or wrongly, and stays where it was asked (the shots report it).
    /// </summary>
    public const float FarthestNudge = 64;

    /// <summary>
    /// The point nearest to the one asked for at which the finger stays inside a target of this size, at rest and at
    /// the top of its bob alike: a finger asked for at a button's very edge missed it at the top of the bob. A target
    /// too small for the whole bob has it centred on its middle. A target without a size keeps the point asked for.
    /// </summary>
    public static Vector2 KeepFingerInside(Vector2 position, float angle, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0)
            return position;
        var (rest, top) = (Finger(position, angle, 0), Finger(position, angle, 1));
        var (low, high) = (Vector2.Min(rest, top), Vector2.Max(rest, top));
        var room = Vector2.Max(size / 2 - new Vector2(FingerInset), Vector2.Zero);
        var shift = new Vector2(Shift(low.X, high.X, room.X), Shift(low.Y, high.Y, room.Y));
        return Math.Max(Math.Abs(shift.X), Math.Abs(shift.Y)) <= FarthestNudge ? position + shift : position;

        static float Shift(float low, float high, float room) =>
            high - low > 2 * room ? -(low + high) / 2
            : low < -room ? -room - low
            : high > room ? room - high
            : 0;
    }

    /// <summary>
    /// Stands the hand where the step asked, moved in as far as its finger needs to stay on the target: again each
    /// frame, since the target's size is only known once it is laid out and changes with the window.
    /// </summary>
    void Place()
    {
        if (arrowContainer?.Parent is not { } target || target == Owner)
            return;
        var at =
            lastAnimType == HandAnimType.point_down && target != UIManager.PanelObject(UiPanel.MainCanvas)
                ? KeepFingerInside(asked, askedAngle, target.Rect.Size)
                : asked;
        var wanted = at + new Vector2(0, Lift);
        // A point from the target's middle is turned into the hand's place when it is set: a target laid out anew
        // since (a panel that grew) would leave the hand where its old middle was.
        if (arrowContainer.Rect.AnchoredPosition == wanted && target.Rect.Size == placedOn)
            return;
        placedOn = target.Rect.Size;
        arrowContainer.At(Anchor.Center, wanted.X, wanted.Y);
    }

    /// <summary>Where the hand's drag ends, asked each frame, when it is aimed at a place of the interface.</summary>
    Func<SceneObject?>? strokeEnd;

    /// <summary>
    /// Aims the drag that the hand shows at the middle of a place, wherever that lies from its target, asked again each
    /// frame: the place moves as the panel changes (a maker's free place is its picture while it is idle, its next
    /// waiting place while it works). While there is no such place the hand presses on its target and goes nowhere,
    /// rather than along the gesture's own way, which ends on whatever lies there.
    /// </summary>
    public void StrokeTo(Func<SceneObject?> end) => strokeEnd = end;

    /// <summary>Where the hand's drag ends now; none while it is not aimed at a place, or the place is not shown.</summary>
    public SceneObject? StrokeEnd =>
        lastAnimType == HandAnimType.swipe_diagonal
        && strokeEnd?.Invoke() is { IsDestroyed: false, ActiveInHierarchy: true } end
            ? end
            : null;

    /// <summary>The drag's way, from the finger at rest to the middle of its end, in the hand's own units: each frame.</summary>
    void AimStroke()
    {
        if (arrowContainer?.Get<HandStroke>() is not { } stroke)
            return;
        stroke.Way =
            StrokeEnd is { } end
                ? arrowContainer.Rect.ScreenToLocal(end.Rect.ScreenRect.Center) - HandTemplate.InterfaceFinger
            : strokeEnd is not null && lastAnimType == HandAnimType.swipe_diagonal ? Vector2.Zero
            : null;
    }

    /// <summary>The size of the target when the hand was last placed on it.</summary>
    Vector2 placedOn;

    /// <summary>
    /// Where the finger of the pointing hand touches at rest and at the top of its bob, in pixels; none while the hand
    /// is hidden or makes another gesture.
    /// </summary>
    public (Vector2 AtRest, Vector2 AtTop)? FingerOnScreen
    {
        get
        {
            if (Shown is not ({ } target, HandAnimType.point_down))
                return null;
            var node = target.Rect;
            var middle = (new Vector2(.5f) - node.Pivot) * node.Size;
            var at = arrowContainer!.Rect.AnchoredPosition - new Vector2(0, Lift);
            return (Pixel(0), Pixel(1));

            Vector2 Pixel(float bob) => target.LocalToWorld(new(middle + Finger(at, askedAngle, bob), 0)).XY();
        }
    }

    void OnArrowEnabled() => arrowContainer!.Require<Animator>().SetTrigger(lastAnimType.ToString());

    /// <summary>Resumes the animation when a panel that holds the hand is opened again.</summary>
    sealed class TutorialArrowContainer(TutorialArrowUI arrow) : Component
    {
        protected override void OnEnabled() => arrow.OnArrowEnabled();

        protected override void OnLateUpdate()
        {
            arrow.Place();
            arrow.AimStroke();
        }
    }
}
