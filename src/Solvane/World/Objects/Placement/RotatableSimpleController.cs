namespace Solvane;

/// <summary>Turns presses on a placed object into taps, and long presses into moving it. This half follows the pointer.</summary>
public sealed partial class RotatableSimpleController : Component
{
    public const float arrowShowTime = 0.25f;
    public const float upTime = 0.65f;

    /// <summary>The farthest, in pixels, that the pointer may travel during a tap.</summary>
    public const float margin = 20;

    const float NoPress = -1;
    const float TapSeconds = 0.5f;
    const float AcceptTapSeconds = 0.2f;
    const float StillPixels = 7;
    const float ArrowBounceLead = 0.2915f;

    /// <summary>Long presses may lift the object.</summary>
    public bool draggingEnabled = true;

    RotatableObject rotatableObject = null!;
    float touchStartTime = NoPress;
    Vector2 startMousePos;

    /// <summary>Where a press beside the lifted object began.</summary>
    Vector2 mouseDownPos;
    bool prevMouseDown;

    /// <summary>The press began on the lifted object, so the object follows it.</summary>
    bool canDragg;
    bool movingStarted;
    float liftTime;
    UnanchorArrow? unanchorArrow;

    float PressSeconds => Clock.Time - touchStartTime;
    float PressTravel => Vector2.Distance(Input.PointerPosition, startMousePos);
    bool IsPressed => touchStartTime >= 0;
    static SolvaneAreasMapController Map => SolvaneAreasMapController.Map!;
    static CameraController camController => EngineController.Instance.MainCamera;

    public RotatableObject GetRotatableObject() => rotatableObject;

    public void OnClick() => rotatableObject.OnClick();

    public void OnRewardClick() => rotatableObject.OnRewardClick();

    public bool IsEditModeUnlocked() =>
        (
            !TutorialValues_QRN.IsTutorialEnabled
            || GameState.Instance.actualLevel >= TutorialValues_QRN.EDIT_MODE_LEVEL_UNLOCK
        ) && rotatableObject.IsEditModeEnabled();

    protected override void OnCreated() => rotatableObject = Owner.Require<RotatableObject>();

    protected override void OnDestroyed() => RemoveUnanchorArrow();

    protected override void OnPress()
    {
        bool counts =
            !Input.IsPointerOverInterface && (!RotatableObject.visitingMode || rotatableObject.availableInVisitingMode);
        canDragg = counts && draggin && IsEditModeUnlocked();
        touchStartTime = counts ? Clock.Time : NoPress;
        startMousePos = Input.PointerPosition;
        if (canDragg)
            AllowCameraDrag(false);
    }

    protected override void OnRelease()
    {
        if (draggin)
            AllowCameraDrag(true);
        bool wasDragged = canDragg;
        canDragg = false;
        RemoveUnanchorArrow();

        if (IsPressed && !Input.IsPointerOverInterface)
        {
            if (
                RotatePopup.Shown is { } popup
                && popup.CanChangeObject()
                && IsEditModeUnlocked()
                && IsStill(startMousePos)
                && rotatableObject is not RemovableDecoration
            )
                TapWhileEditing(popup);
            else if (PressSeconds < TapSeconds && PressTravel < margin)
                OnClick();
            wasDragged = true;
        }

        touchStartTime = NoPress;
        if (wasDragged && !rotatableObject.IsDummy && RotatePopup.Shown != null)
            NotificationCenter.Instance.RotatableObjectStopDragging.Raise(new(rotatableObject));
    }

    void TapWhileEditing(RotatePopup popup)
    {
        if (!popup.IsCurrentRotatable(rotatableObject))
            Lift();
        else if (PressSeconds < AcceptTapSeconds)
            popup.AcceptPosition();
    }

    protected override void OnUpdate()
    {
        if (!Input.IsHeld())
            movingStarted = false;
        if (RotatableObject.visitingMode || rotatableObject is RotatableToUnlock)
            return;

        if (draggin)
            UpdateMove();
        else if (RotatePopup.Shown is { } popup && popup.IsDragging(rotatableObject) && IsEditModeUnlocked())
            StartDragging(false);
        else if (IsPressed && draggingEnabled)
            UpdateLongPress();
    }

    void UpdateMove()
    {
        if (!IsEditModeUnlocked() || RotatePopup.Shown is not { } popup)
            return;

        if (!popup.IsDragging(rotatableObject))
            StopDraggingNoType();
        else if (canDragg)
            FollowPointer();
        else
            UpdatePressBeside();
    }

    void FollowPointer()
    {
        if (!Input.IsHeld())
        {
            canDragg = false;
            AllowCameraDrag(true);
            if (grabbedAbove is not null)
                LetGoOfPicture();
        }
        else if (movingStarted || !Input.IsPointerOverInterface)
        {
            camController.MoveIfOnMargin();
            AllowCameraDrag(false);
            MoveRotatableToMousePosition();
        }
    }

    /// <summary>A tap on the ground sends the object there; a tap or a long press on another object passes the turn to that one.</summary>
    void UpdatePressBeside()
    {
        if (Input.WasPressed() && !Input.IsPointerOverInterface && PictureUnderPointer())
        {
            GrabByPicture();
            return;
        }
        if (Input.WasPressed())
        {
            // The second half of a double click on the shop's button must not send the object away.
            prevMouseDown = !Input.IsPointerOverInterface && Clock.Time - liftTime > TapSeconds;
            touchStartTime = prevMouseDown ? Clock.Time : NoPress;
            mouseDownPos = Input.PointerPosition;
        }
        else if (Input.IsHeld())
        {
            if (prevMouseDown && !isFromShop && ChangeDraggedObject(TapSeconds, isGreater: true))
                ForgetPress();
        }
        else if (prevMouseDown)
        {
            bool isTap = IsPressed && !Input.IsPointerOverInterface && IsStill(mouseDownPos);
            if (
                isTap
                && (isFromShop || (!ChangeDraggedObject(TapSeconds, isGreater: false) && PressSeconds < TapSeconds))
            )
            {
                MoveUnderPointer();
                NotificationCenter.Instance.RotatableObjectStopDragging.Raise(new(rotatableObject));
            }
            ForgetPress();
        }
    }

    void UpdateLongPress()
    {
        if (
            !Input.IsHeld()
            || Input.IsPointerOverInterface
            || !IsEditModeUnlocked()
            || UIController.Instance.isAnyToolActive()
            || UIController.Instance.ActiveHover is { IsOpen: true }
        )
            return;

        if (SolvaneAreasMapController.isInEditMode)
        {
            if (
                RotatePopup.Shown is { } popup
                && popup.CanChangeObject()
                && PressSeconds > upTime
                && IsStill(startMousePos)
            )
                Lift();
        }
        else if (PressTravel > Screen.Width / 30)
        {
            RemoveUnanchorArrow();
            touchStartTime = NoPress;
        }
        else if (PressSeconds > upTime)
            Lift();
        else if (PressSeconds > arrowShowTime)
            UpdateUnanchorArrow();
    }

    void Lift()
    {
        if (rotatableObject is RotatableToUnlock)
            return;
        if (unanchorArrow != null)
        {
            unanchorArrow.UpdateArrow(1);
            unanchorArrow.Owner.Destroy(ArrowBounceLead);
            unanchorArrow = null;
            Log.Info("Unanchored");
        }

        StartDragging(false);
        // The press that lifts the object drags it, but its release is no tap.
        canDragg = Input.IsHeld();
        touchStartTime = NoPress;
        SoundsController.Instance.PlayButtonClick2();
    }

    public void UpdateUnanchorArrow()
    {
        if (unanchorArrow == null)
            unanchorArrow = UnanchorArrow.ShowAt(Input.PointerPosition + new Vector2(0, Screen.Height / 15));
        unanchorArrow.UpdateArrow((PressSeconds - arrowShowTime) / (upTime - arrowShowTime));
        if (PressSeconds + ArrowBounceLead > upTime)
            unanchorArrow.UnanchorBounce();
    }

    void RemoveUnanchorArrow()
    {
        if (unanchorArrow != null)
            unanchorArrow.Owner.Destroy();
        unanchorArrow = null;
    }

    public void MoveRotatableToMousePosition()
    {
        if (PressTravel > Screen.Width / 120)
            MoveUnderPointer();
        movingStarted = true;
    }

    /// <summary>
    /// How far above its ground the press that holds the object being placed took its picture, in pixels: the ground
    /// under the pointer less that is where the object goes, so that a palm held by its crown does not jump under it.
    /// </summary>
    Vector2? grabbedAbove;

    /// <summary>
    /// The object being placed shows a pixel of its own under the pointer, above or beside its ground: a palm's crown,
    /// a tall building's roof. The player takes hold of what they see, and the press must not pan the island instead.
    /// </summary>
    bool PictureUnderPointer() =>
        rotatableObject.Visual?.GetAllInChildren<SpriteRenderer>(includeInactive: false) is { } pictures
        && pictures.Any(picture => picture.Covers(Input.PointerPosition));

    /// <summary>A press on the object's picture takes hold of it as a press on its ground does.</summary>
    void GrabByPicture()
    {
        OnPress();
        grabbedAbove = Input.PointerPosition - Camera.Main!.WorldToScreen(rotatableObject.Centre).XY();
    }

    /// <summary>The press on the picture ends as one on the object's ground does.</summary>
    void LetGoOfPicture()
    {
        grabbedAbove = null;
        touchStartTime = NoPress;
        RemoveUnanchorArrow();
        if (!rotatableObject.IsDummy && RotatePopup.Shown != null)
            NotificationCenter.Instance.RotatableObjectStopDragging.Raise(new(rotatableObject));
    }

    void MoveUnderPointer()
    {
        var tile = Map.Level.ScreenToTile(Input.PointerPosition - (grabbedAbove ?? Vector2.Zero));
        var middle = rotatableObject.actualData.rotationPoint;
        var origin = new Vector2i((int)(tile.x - middle.X), (int)(tile.y - middle.Y));
        if (tile == Vector2i.zero || origin == rotatableObject.position)
            return;
        rotatableObject.MoveTo(origin.x, origin.y);
        SoundsController.Instance.PlayDrawingTick();
    }

    /// <summary>Ends the move when the press lies still on another object and has lasted at least, or at most, the given time.</summary>
    public bool ChangeDraggedObject(float time, bool isGreater)
    {
        if (!IsPressed || (isGreater ? PressSeconds < time : PressSeconds > time) || !IsStill(mouseDownPos))
            return false;
        var other = Map.GetRotatableObject(Map.Level.ScreenToTile(Input.PointerPosition));
        if (other == null || other == rotatableObject || other is RemovableDecoration)
            return false;

        StopDraggingNoType();
        return true;
    }

    void ForgetPress()
    {
        touchStartTime = NoPress;
        prevMouseDown = false;
    }

    static bool IsStill(Vector2 since) =>
        Vector2.Abs(Input.PointerPosition - since) is { X: < StillPixels, Y: < StillPixels };

    static void AllowCameraDrag(bool allowed) => camController.Settings.DraggingEnabled = allowed;
}
