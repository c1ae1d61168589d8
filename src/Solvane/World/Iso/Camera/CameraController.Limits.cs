namespace Solvane;

public abstract partial class CameraController
{
    const float HoverSideMargin = 300;
    const float HoverMargin = 40;

    /// <summary>Keeps a hover below the counters along the top of the screen, which it would otherwise cover.</summary>
    const float HoverTopMargin = 130;
    const float HoverBigBottomMargin = 200;

    /// <summary>Limits are rectangles as the player sees them, so their space is turned as the camera is.</summary>
    static readonly Quaternion RestrictionSpace = Turn(45);

    public bool MoveRestrictionEnabled;
    public int levelToUnlockCamera;
    public CameraMoveRestriction unlockedMapRestriction;
    public CameraMoveRestriction lockedMapRestriction;
    public CameraMoveRestriction duravoMapRestriction;

    public bool IsMoveRestrictedHorizontally { get; private set; }
    public bool IsMoveRestrictedVertically { get; private set; }

    /// <summary>The limits that the zoom's upper end was last lowered to fit.</summary>
    Rect limitsFitted;

    public CameraMoveRestriction GetCameraMoveRestriction()
    {
        if (VisitingController.IsVisiting && SaveLoadController.SaveState.ID == CognitoEntry.duravoID)
            return LoadingGame.IsLowSpecDevice ? duravoMapRestriction : unlockedMapRestriction;
        return GameState.Instance.actualLevel < levelToUnlockCamera ? lockedMapRestriction : unlockedMapRestriction;
    }

    public static Vector3 RestrictPoint(Vector3 point) => Vector3.Transform(point, RestrictionSpace);

    public static Vector3 InverseRestrictPoint(Vector3 point) =>
        Vector3.Transform(point, Quaternion.Conjugate(RestrictionSpace));

    /// <summary>The ground that would be seen, in the limits' space, were the view shifted by so many pixels.</summary>
    public Rect CalcBounds(Vector2 shift = default)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(0, 1), new(1, 0), new(1, 1)])
        {
            var ground = InverseRestrictPoint(RayCast(corner * Screen.Size + shift));
            min = Vector2.Min(min, new(ground.X, ground.Z));
            max = Vector2.Max(max, new(ground.X, ground.Z));
        }
        return Rect.Between(min, max);
    }

    Rect Allowed => GetCameraMoveRestriction() is var (from, to) ? Rect.Between(from, to) : default;

    /// <summary>How many times the view fits into the allowed ground.</summary>
    static float Fit(Rect view, Rect allowed) => Math.Min(allowed.Width / view.Width, allowed.Height / view.Height);

    static Vector3 ShiftInside(Rect view, Rect allowed)
    {
        var shift =
            Vector2.Max(allowed.Min - view.Min, Vector2.Zero) + Vector2.Min(allowed.Max - view.Max, Vector2.Zero);
        return new(shift.X, 0, shift.Y);
    }

    /// <summary>The ground point at the middle of the view were it shifted by so many pixels, and then kept within the limits.</summary>
    public Vector3 ReachableCentre(Vector2 shift)
    {
        var target = RayCast(ScreenHelper.Centre + shift);
        if (MoveRestrictionEnabled)
            target += RestrictPoint(ShiftInside(CalcBounds(shift), Allowed));
        return target with { Y = 0 };
    }

    protected override void OnLateUpdate()
    {
        if (MoveRestrictionEnabled)
            MoveToMatchConstraints();
    }

    public void MoveToMatchConstraints()
    {
        const float Slack = 0.999f;
        var (view, allowed) = (CalcBounds(), Allowed);
        // Land opened at a level-up may be seen whole, as far out as the zoom was authored to go.
        if (allowed != limitsFitted)
            (MaxZoom, limitsFitted) = (authoredMaxZoom, allowed);
        if (Fit(view, allowed) is var fit and < 1)
        {
            // A hair smaller, or rounding could leave the view too large for ever and never shifted inside.
            MaxZoom = fit * OrthoSize * Slack;
            OrthoSize = MaxZoom;
            ZoomCallback();
            return;
        }
        var shift = ShiftInside(view, allowed);
        (IsMoveRestrictedHorizontally, IsMoveRestrictedVertically) = (shift.X != 0, shift.Z != 0);
        Translate(RestrictPoint(shift));
    }

    /// <summary>Scrolls the view while an object is dragged near an edge of the screen.</summary>
    public void MoveIfOnMargin()
    {
        int margin = (int)(Settings.margin * Screen.Width);
        var edge = EdgeUnderPointer(margin);
        if (edge == Vector2.Zero)
            return;
        var direction = edge.Y != 0 ? new Vector3(edge.Y, 0, edge.Y) : new Vector3(edge.X, 0, -edge.X);
        Settings.MoveEnabled = true;
        Translate(direction.Normalized() * Settings.marginSpeed * Clock.DeltaTime);
        if (MoveRestrictionEnabled)
            MoveToMatchConstraints();
    }

    /// <summary>Each axis is -1 or 1 when the pointer is within the margin of that edge of the screen.</summary>
    static Vector2 EdgeUnderPointer(float margin)
    {
        float Side(float position, int length) =>
            position < margin ? -1
            : position > length - margin ? 1
            : 0;
        return new(Side(Input.PointerPosition.X, Screen.Width), Side(Input.PointerPosition.Y, Screen.Height));
    }

    /// <summary>Moves the view so that a hover fits on the screen, and answers how far its anchor must move with it.</summary>
    public Vector3 FitToHover(SceneObject hoverObject, BaseHover hover, HoverType hoverType)
    {
        var scale = ScreenHelper.CanvasScale;
        bool needsRoomBelow = TutorialConditions_QRN.IsFulfilled(
            new HoverBigBottomMarginEnabledTutorialCondition(hover, hoverType)
        );
        var bounds = hoverObject.GetBoundingRect(Vector3.One, scale);

        float Overflow(float beyondEnd, float beforeStart) => beyondEnd > 0 ? beyondEnd : Math.Min(beforeStart, 0);
        var shift = new Vector2(
            Overflow(bounds.xMax + HoverSideMargin * scale.X - Screen.Width, bounds.xMin - HoverSideMargin * scale.X),
            Overflow(
                bounds.yMax + HoverTopMargin * scale.Y - Screen.Height,
                bounds.yMin - (needsRoomBelow ? HoverBigBottomMargin : HoverMargin) * scale.Y
            )
        );

        var centre = RayCast(ScreenHelper.Centre);
        var target = RayCast(ScreenHelper.Centre + shift);
        var (view, allowed) = (CalcBounds(shift), Allowed);
        if (Fit(view, allowed) >= 1)
            target += RestrictPoint(ShiftInside(view, allowed));
        SmoothMoveToPoint(target with { Y = 0 }, 1, restrictSmallCameraMovement: true);
        return (centre - target) with { Y = 0 };
    }
}
