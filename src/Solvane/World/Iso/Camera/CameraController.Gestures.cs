namespace Solvane;

public abstract partial class CameraController
{
    const int maxPositionsInQueue = 3;
    const float DragGain = 0.3f;
    const float MinSwipePixels = 0.1f;
    const float DoubleTapZoomDuration = 0.5f;
    const float SpringBackDuration = 1.5f;
    const float ZoomAtMoveSpeed = 5;
    const float PixelsPerDegree = 5;

    const float WheelPerNotch = 0.1f;

    /// <summary>A notch is spent over several frames, this part of the rest in each, so that zooming glides.</summary>
    const float WheelEase = 0.22f;
    const float WheelAtRest = 0.002f;

    public float MoveSpeed = 10;
    public float doubleTapDelay = 0.3f;

    readonly QueueWithLimit<Vector2> previousPositionsQueue = new(maxPositionsInQueue);
    Vector2 previousMouseScreenPosition;
    Vector2 firstMouseScreenPosition;
    Vector3 cameraVelocity;
    Routine? swipeRoutine;
    double lastTouchTime = double.NegativeInfinity;

    /// <summary>When the left button was last down, pressed or released, or the pointer last moved.</summary>
    double lastPointerUse = double.NegativeInfinity;

    /// <summary>When the left button was last down, pressed or released.</summary>
    double lastPress = double.NegativeInfinity;

    /// <summary>When the left button was last down, pressed or released in a press that began on the island.</summary>
    double lastIslandPress = double.NegativeInfinity;

    /// <summary>The press under way began over a screen or the HUD, as the Continue that shuts a level's screen.</summary>
    bool pressOnScreen;

    /// <summary>When the left button last came up.</summary>
    double lastRelease = double.NegativeInfinity;

    /// <summary>Where the pointer last came to rest, and when it last left such a place for another.</summary>
    Vector2 restingAt;
    double lastAim = double.NegativeInfinity;

    /// <summary>When the pointer was last found resting long enough for a box that opens of itself.</summary>
    double lastRest = double.NegativeInfinity;
    float unspentWheel;
    bool rotating;
    bool dragging;
    bool shouldDrag;
    bool isGrabbing;
    bool startedMinZoom;
    bool startedMaxZoom;

    static Vector2 Pointer => Input.PointerPosition;

    /// <summary>How many times the player has begun to drag the view: one begun since a given count took it elsewhere.</summary>
    public int PansBegun { get; private set; }

    public static bool IsPointerOverInterface() => Input.IsPointerOverInterface;

    public static bool IsPointerOutsideInterface() => !IsPointerOverInterface();

    /// <summary>The squared distance in pixels at which a press becomes a drag.</summary>
    public static int DragThreshold(int width, int height) => (width ^ (height + 2) ^ 2) / 40;

    protected override void OnUpdate()
    {
        // A pointer on its way to something is about to press it, as much as one that has just let go.
        if (Input.WasPressed())
            pressOnScreen = IsPointerOverInterface();
        if (Input.IsHeld() || Input.WasPressed() || Input.WasReleased())
        {
            lastPress = Clock.PreciseTime;
            if (!pressOnScreen)
                lastIslandPress = Clock.PreciseTime;
        }
        if (Input.WasReleased())
            lastRelease = Clock.PreciseTime;
        if (Input.IsHeld() || Input.WasPressed() || Input.WasReleased() || Input.PointerDelta != Vector2.Zero)
            lastPointerUse = Clock.PreciseTime;
        // A hand on the mouse nudges it a pixel or two where it rests; one that carries it further is aiming.
        if (Clock.PreciseTime - lastAim >= BoxRestSeconds)
            lastRest = Clock.PreciseTime;
        if (Vector2.Distance(Pointer, restingAt) > AimPixels)
            (restingAt, lastAim) = (Pointer, Clock.PreciseTime);
        if (setOut is { CarriedAt: null } glide && Vector2.Distance(Pointer, glide.Pointer) > AimPixels)
            setOut = glide with { CarriedAt = Clock.PreciseTime };
        if (blockUserInput || followingGo)
            (unspentWheel, isGrabbing) = (0, false);
        else
            ReadGestures();
        SaveCurrentMousePosAsPrevious();

        Follow();
        if (Settings.RestrictedRotating)
            RotateToMatchConstraints();
        if (!Input.IsHeld(MouseButton.Right))
            SpringBack();
    }

    void ReadGestures()
    {
        MouseMoved();
        if (IsPointerOutsideInterface())
            ReadPressesOnTheMap();
        else if (Input.WasPressed())
        {
            (firstMouseScreenPosition, cameraVelocity) = (Pointer, Vector3.Zero);
            dragging = shouldDrag = false;
        }
        SpendWheel();
        Grab();

        // The arrow keys move the island only while it is what the player sees: a screen over the middle of the view,
        // as a board game's, takes them for itself.
        if (Settings.useAxesToMove && !IslandCovered)
        {
            MoveInView(Input.Axes);
            ZoomByKeys();
        }
        if (Settings is { MoveOnEdgeEnabled: true, MoveEnabled: true } && !dragging)
            MoveInView(EdgeUnderPointer(Settings.EdgeMargin));
        if (Input.WasReleased())
            LeftMouseUp();
        if (Input.WasReleased(MouseButton.Right))
            RightMouseUp();
    }

    void ReadPressesOnTheMap()
    {
        if (Input.WasPressed())
        {
            // Quick clicks in two places, or on a building to collect from it, must not throw the view about.
            if (Clock.PreciseTime - lastTouchTime < doubleTapDelay && !HasLeftPressPoint && IsGroundPressed)
                ZoomInOnPointer();
            else
            {
                LeftMouseDown();
                lastTouchTime = Clock.PreciseTime;
            }
        }
        if (Input.WasPressed(MouseButton.Right))
            RightMouseDown();
        isGrabbing |= Input.WasPressed(MouseButton.Middle);
        unspentWheel += Input.Wheel * WheelPerNotch;
    }

    /// <summary>The pointer is far enough from where it was last pressed for that press to be a drag.</summary>
    bool HasLeftPressPoint =>
        Vector2.DistanceSquared(Pointer, firstMouseScreenPosition) > DragThreshold(Screen.Width, Screen.Height);

    static bool IslandCovered => Engine.ScreenLayer?.Covers(Screen.Size / 2) ?? false;

    static bool IsGroundPressed => Picking.Pressed == null || Picking.Pressed.Get<LevelController>() != null;

    void ZoomInOnPointer()
    {
        SmoothZoom(MinZoom + 1, DoubleTapZoomDuration);
        SmoothMoveToPoint(RayCast(Pointer), DoubleTapZoomDuration, restrictSmallCameraMovement: true);
    }

    void SpendWheel()
    {
        if (unspentWheel == 0)
            return;
        float wheel = Math.Abs(unspentWheel) < WheelAtRest ? unspentWheel : unspentWheel * WheelEase;
        unspentWheel -= wheel;
        StopZoomRoutine();
        if (Settings.ZoomToPoint)
            SetZoomAroundPoint(1 - wheel, RayCast(Pointer));
        else
        {
            ChangeZoom(wheel);
            ZoomGestureCallback();
        }
    }

    /// <summary>Plus and minus zoom about the middle of the view, a wheel's notch at each press or repeat.</summary>
    void ZoomByKeys()
    {
        if (Input.IsTyping)
            return;
        var notches = (Input.WasTyped(Key.Plus) ? 1 : 0) - (Input.WasTyped(Key.Minus) ? 1 : 0);
        if (notches == 0)
            return;
        StopZoomRoutine();
        SetZoomAroundPoint(1 - notches * WheelPerNotch, lookingAt);
    }

    void SaveCurrentMousePosAsPrevious()
    {
        previousMouseScreenPosition = previousPositionsQueue.TryPeek(out var oldest) ? oldest : Pointer;
        previousPositionsQueue.Enqueue(Pointer);
    }

    void LeftMouseDown()
    {
        firstMouseScreenPosition = Pointer;
        StopRoutine(swipeRoutine);
        if (Settings.DraggingEnabled)
            (shouldDrag, dragging, cameraVelocity) = (false, true, Vector3.Zero);
    }

    void LeftMouseUp()
    {
        if (!dragging)
            return;
        dragging = false;
        if (Settings.SmoothSwipeEnabled && Vector2.Distance(firstMouseScreenPosition, Pointer) > MinSwipePixels)
            swipeRoutine = StartRoutine(Coast());
    }

    void RightMouseDown()
    {
        StopRotateRoutine();
        rotating = Settings.RotateEnabled;
    }

    void RightMouseUp()
    {
        rotating = false;
        SmoothRotation(AngleRelative, Settings.ReturnTime);
    }

    void MouseMoved()
    {
        if (Settings.DraggingEnabled && dragging)
            Drag();
        if (!rotating)
            return;
        float degrees = (Pointer.X - previousMouseScreenPosition.X) * Settings.RotateSpeed / PixelsPerDegree;
        if (Settings.PCRotateScreenSplit && Pointer.Y > Screen.Height / 2)
            degrees = -degrees;
        if (Settings.RestrictedRotating)
            RestrictedRotate(degrees);
        else
            Rotate(degrees);
    }

    void Drag()
    {
        if (shouldDrag)
        {
            var shift = ((RayCast(previousMouseScreenPosition) - RayCast(Pointer)) * DragGain) with { Y = 0 };
            Translate(shift);
            cameraVelocity = shift / Clock.RealDeltaTime;
        }
        else if (HasLeftPressPoint)
        {
            engineController.GetMap<SolvaneAreasMapController>()?.OnTileTouched(Vector2i.zero);
            shouldDrag = true;
            PansBegun++;
            previousPositionsQueue.Clear();
            SaveCurrentMousePosAsPrevious();
        }
    }

    IEnumerator Coast()
    {
        float duration = Settings.smoothSwipeDumpTime;
        if (cameraVelocity.Length() * duration > Settings.MaxDistance)
            cameraVelocity = cameraVelocity.Normalized() * (Settings.MaxDistance / duration);
        for (float left = duration - Clock.DeltaTime; left > 0; left -= Clock.DeltaTime)
        {
            Translate(cameraVelocity * Clock.DeltaTime * left / duration);
            yield return null;
        }
    }

    /// <summary>The middle button stands in for two fingers held a fixed distance apart.</summary>
    void Grab()
    {
        isGrabbing &= Input.IsHeld(MouseButton.Middle);
        if (!isGrabbing || Input.PointerDelta == Vector2.Zero || Input.WasPressed(MouseButton.Middle))
            return;
        var (before, now) = (RayCast(Pointer - Input.PointerDelta), RayCast(Pointer));
        OnDoubleSwipe(before - Vector3.UnitX, now - Vector3.UnitX, before + Vector3.UnitX, now + Vector3.UnitX);
    }

    /// <summary>Pans, turns and zooms for two fingers that moved from one pair of ground points to another.</summary>
    public void OnDoubleSwipe(Vector3 before1, Vector3 now1, Vector3 before2, Vector3 now2)
    {
        OnDoubleFingerSwipe?.Invoke();
        var middle = (now1 + now2) / 2;
        Translate((before1 + before2) / 2 - middle);

        static float Direction(Vector3 line) => MathF.Atan2(line.Z, line.X) * Numbers.RadiansToDegrees;
        Twist(NormalizeAngle(Direction(now1 - now2) - Direction(before1 - before2)), middle);

        float factor = Vector3.Distance(before1, before2) / Vector3.Distance(now1, now2);
        if (ZoomDisabled || !float.IsFinite(factor))
            return;
        if (Settings.RotateAroundMousePoint)
            SetZoomAroundPoint(factor, middle);
        else
        {
            SetZoom(factor * OrthoSize);
            ZoomGestureCallback();
        }
    }

    void Twist(float degrees, Vector3 middle)
    {
        if (!Settings.RestrictedRotating)
            RotateAroundPoint(degrees, Settings.RotateAroundMousePoint ? middle : lookingAt);
        else if (Settings.RotateAroundMousePoint)
        {
            RestrictedRotateAroundPoint(degrees, middle);
            SmoothRotationAroundPoint(AngleRelative, Settings.ReturnTime, middle);
        }
        else
        {
            RestrictedRotate(degrees);
            SmoothRotation(AngleRelative, Settings.ReturnTime);
        }
    }

    /// <summary>Moves the view for one frame in a direction given as on the screen.</summary>
    void MoveInView(Vector2 direction) =>
        ShiftPosAndLookat(
            Vector3.Transform(new(direction.X, 0, direction.Y), GetYQuat()).Normalized()
                * MoveSpeed
                * Clock.DeltaTime
                * OrthoSize
                / ZoomAtMoveSpeed
        );

    /// <summary>The nearest zoom at which the view comes to rest.</summary>
    float ClosestAtRest => MinZoom + 0.5f;

    /// <summary>The farthest zoom at which the view comes to rest.</summary>
    float FarthestAtRest => Math.Max(ClosestAtRest, MaxZoom - 1);

    /// <summary>The ends of the zoom range give a little, and then ease back.</summary>
    void SpringBack()
    {
        if (OrthoSize < ClosestAtRest && !startedMinZoom)
        {
            SmoothZoom(ClosestAtRest, SpringBackDuration);
            startedMinZoom = true;
        }
        else if (OrthoSize > FarthestAtRest && !startedMaxZoom)
        {
            SmoothZoom(FarthestAtRest, SpringBackDuration);
            startedMaxZoom = true;
        }
    }
}

/// <summary>A queue that forgets its oldest item to make room for a new one.</summary>
public sealed class QueueWithLimit<T>(int limit) : Queue<T>
{
    public new void Enqueue(T item)
    {
        if (Count >= limit)
            Dequeue();
        base.Enqueue(item);
    }
}
