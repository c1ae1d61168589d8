namespace Solvane;

public sealed class DefaultCameraController : CameraController;

/// <summary>Owns the ground point in the middle of the view and the zoom, and tells the game when they change.</summary>
public abstract partial class CameraController : ComponentController
{
    /// <summary>A shorter move is not worth announcing, or making.</summary>
    const float SmallMove = 0.5f;

    public CameraSettings Settings = new();
    public CameraStartView startView;

    /// <summary>The middle of the start view, where the view opens before the window is known.</summary>
    public Vector3 initialPosition;
    public Vector3 OffsetInAngles = new(45, 45, 0);
    public float distanceFromPoint = 40;
    public float defaultZoom = 7.5f;
    public float MinZoom = 1;
    public float MaxZoom = 10;

    /// <summary>While true, taps on placed objects are ignored.</summary>
    public bool BlockRotatableClick;

    Camera cameras = null!;
    Vector3 lookingAt;
    Vector3 Offset;
    float authoredMaxZoom;

    /// <summary>Where and how far out the view opened, until the player moves it.</summary>
    (Vector3, float)? opened;

    bool blockUserInput;
    bool oldBlockUserInputValue;
    int routineBlockCounter;

    /// <summary>The view jumped, or moved a long way in one step.</summary>
    public static event Action? onCameraMove;
    public event Action? OnMove;

    /// <summary>A glide to a point has arrived.</summary>
    public event Action? OnMoveEnd;
    public event Action? OnZoom;

    /// <summary>The player zoomed.</summary>
    public event Action? OnZoomGesture;
    public event Action? OnDoubleFingerSwipe;

    /// <summary>Half the shorter side of the view (the height of a wide window), in world units.</summary>
    public float OrthoSize
    {
        get => cameras.Size;
        set => cameras.Size = value;
    }

    public Vector3 LookingAt
    {
        get => lookingAt;
        set => MoveToPoint(value);
    }

    public bool IsDragging => dragging;
    public bool IsBlockedByRoutine => routineBlockCounter > 0;
    public bool MoveDisabled => !Settings.MoveEnabled;
    public bool ZoomDisabled => !Settings.ZoomEnabled;
    public bool RotationDisabled => !Settings.RotateEnabled;
    public bool IsRotatingRestricted => Settings.RestrictedRotating;

    /// <summary>While a routine holds a block, a new value takes effect when the last such routine ends.</summary>
    public bool BlockUserInput
    {
        get => blockUserInput;
        set
        {
            if (IsBlockedByRoutine)
                oldBlockUserInputValue = value;
            else
                SetBlocked(value);
        }
    }

    public void Configure(CameraConfiguration config)
    {
        (
            startView,
            defaultZoom,
            MinZoom,
            MaxZoom,
            levelToUnlockCamera,
            doubleTapDelay,
            lockedMapRestriction,
            unlockedMapRestriction,
            duravoMapRestriction,
            Settings
        ) = config;
        lookingAt = initialPosition = FromLimitsSpace(startView.Whole.Center);
        MoveRestrictionEnabled = true;
    }

    public override void Initialize()
    {
        base.Initialize();
        cameras = Owner.Require<Camera>();
        cameras.Size = defaultZoom;
        authoredMaxZoom = MaxZoom;
        Offset = Vector3.Transform(
            new(0, 0, distanceFromPoint),
            EulerAngles.ToRotation(OffsetInAngles with { X = -OffsetInAngles.X })
        );
        MoveUpTwiceOffset();
        Screen.Resized += OnScreenResized;
        Picking.Pressing += PutBackAViewThatSlidUnderAPress;
    }

    protected override void OnDestroyed()
    {
        Screen.Resized -= OnScreenResized;
        Picking.Pressing -= PutBackAViewThatSlidUnderAPress;
        onCameraMove = null;
    }

    void OnScreenResized()
    {
        // A wide window may have lowered the zoom's upper end to fit the limits.
        MaxZoom = authoredMaxZoom;
        // A window that changes shape before the player has looked around opens on the start view anew.
        if (opened == (lookingAt, OrthoSize))
            OpenOnStartView();
    }

    void MoveUpTwiceOffset()
    {
        Owner.Position = lookingAt + new Vector3(-Offset.X, Offset.Y, -Offset.Z);
        Owner.Euler = new(OffsetInAngles.X, Yaw, 0);
    }

    public void MoveToPoint(Vector3 point)
    {
        if (MoveDisabled)
            return;
        lookingAt = point;
        MoveUpTwiceOffset();
        CameraMoveCallback();
    }

    public void Translate(Vector3 shift)
    {
        if (MoveDisabled)
            return;
        ShiftPosAndLookat(shift);
        if (shift.Length() > SmallMove)
            CameraMoveCallback();
        MoveCallback();
    }

    void ShiftPosAndLookat(Vector3 shift)
    {
        Owner.Position += shift;
        lookingAt += shift;
    }

    public void ResetCamera()
    {
        StopFollowing();
        StopMoveRoutine();
        StopZoomRoutine();
        StopRoutine(swipeRoutine);
        OpenOnStartView();
    }

    void OpenOnStartView()
    {
        OrthoSize = defaultZoom;
        var (whole, seen) = (startView.Whole, CalcBounds().Size);
        // A narrow window opens further out, as far as the view may rest inside its limits, to hold what a wide one holds.
        var farthest = Allowed is { Width: > 0, Height: > 0 } allowed
            ? Math.Max(ClosestAtRest, Math.Min(MaxZoom, defaultZoom * Fit(CalcBounds(), allowed)) - 1)
            : FarthestAtRest;
        OrthoSize = Numbers.Clamp(
            defaultZoom * Math.Max(whole.Width / seen.X, whole.Height / seen.Y),
            defaultZoom,
            Math.Max(defaultZoom, farthest)
        );
        MoveToPoint(StartPoint());
        ZoomCallback();
        opened = (lookingAt, OrthoSize);
    }

    /// <summary>The start view's middle, moved as little as keeps its focus in sight when all of it cannot be.</summary>
    Vector3 StartPoint()
    {
        var (focus, half) = (startView.Focus, CalcBounds().Size / 2);
        return FromLimitsSpace(Vector2.Clamp(startView.Whole.Center, focus.Max - half, focus.Min + half));
    }

    static Vector3 FromLimitsSpace(Vector2 point) => RestrictPoint(new(point.X, 0, point.Y));

    /// <summary>The ground point under a screen point.</summary>
    public Vector3 RayCast(float screenX, float screenY) => RayCast(new(screenX, screenY));

    public Vector3 RayCast(Vector2 screenPoint) => GroundPoint(screenPoint, lookingAt.Y);

    /// <summary>The point under a screen point on the level plane at a height.</summary>
    public Vector3 GroundPoint(Vector2 screenPoint, float height)
    {
        var fromCentre = (screenPoint - Screen.Size / 2) / cameras.PixelsPerUnit;
        var origin = lookingAt + Owner.Right * fromCentre.X + Owner.Up * fromCentre.Y;
        var direction = Owner.Forward;
        return origin + direction * ((height - origin.Y) / direction.Y);
    }

    public float ClampZoom(float size) => Numbers.Clamp(size, MinZoom, MaxZoom);

    /// <summary>0 when zoomed all the way in, 1 all the way out.</summary>
    public float GetZoomScale() => Numbers.InverseLerp(MinZoom, MaxZoom, OrthoSize);

    public void SetZoom(float size)
    {
        if (ZoomDisabled)
            return;
        OrthoSize = ClampZoom(size);
        ZoomCallback();
    }

    public void ZoomLerped(float from, float to, float progress) => SetZoom(Numbers.Lerp(from, to, progress));

    public void ChangeZoom(float delta)
    {
        if (ZoomDisabled)
            return;
        ZoomCallback();
        OrthoSize = ClampZoom(OrthoSize + Settings.ZoomSpeed * delta * (Settings.InverseZoom ? 1 : -1));
    }

    /// <summary>Zooms so that a ground point stays where it is on the screen.</summary>
    public void SetZoomAroundPoint(float factor, Vector3 point)
    {
        float size = OrthoSize;
        if (ZoomDisabled || (size == MaxZoom && factor > 1) || (size == MinZoom && factor < 1))
            return;
        factor = Numbers.Clamp(factor, MinZoom / size, MaxZoom / size);
        SetZoom(factor * size);
        Translate((factor - 1) * (lookingAt - point));
    }

    public void BlockUserFromRoutine(bool block)
    {
        if (block)
        {
            if (routineBlockCounter++ > 0)
                return;
            oldBlockUserInputValue = blockUserInput;
            SetBlocked(true);
        }
        else if (--routineBlockCounter <= 0)
        {
            routineBlockCounter = 0;
            SetBlocked(oldBlockUserInputValue);
        }
    }

    void SetBlocked(bool blocked)
    {
        blockUserInput = blocked;
        rotating = dragging = false;
    }

    /// <summary>Gives up the block that a routine holds, if it holds one.</summary>
    void Release(ref bool holdsBlock)
    {
        if (!holdsBlock)
            return;
        holdsBlock = false;
        BlockUserFromRoutine(false);
    }

    void Hold(ref bool holdsBlock, bool blockUser)
    {
        holdsBlock = blockUser;
        if (blockUser)
            BlockUserFromRoutine(true);
    }

    public static void CameraMoveCallback() => onCameraMove?.Invoke();

    public void MoveCallback() => OnMove?.Invoke();

    public void ZoomCallback() => OnZoom?.Invoke();

    public void ZoomGestureCallback() => OnZoomGesture?.Invoke();
}
