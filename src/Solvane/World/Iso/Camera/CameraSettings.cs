namespace Solvane;

public abstract partial class CameraController
{
    /// <summary>Which gestures are on, and how strongly they act.</summary>
    public sealed class CameraSettings
    {
        /// <summary>Units a second that the view moves while an object is dragged at the screen's margin.</summary>
        public float marginSpeed = 20;

        /// <summary>The width of that margin, as a part of the screen's width.</summary>
        public float margin = 0.1f;
        public bool MoveEnabled = true;
        public bool MoveOnEdgeEnabled;
        public bool useAxesToMove;
        public float EdgeMargin = 5;

        public bool RotateEnabled = true;
        public bool RestrictedRotating;
        public bool RotateAroundMousePoint;
        public bool PCRotateScreenSplit;
        public float RotateSpeed = 1;
        public float Angle = 45;
        public float ReturnTime = 1;
        public float MaximumDeviation = 15;

        public bool DraggingEnabled = true;
        public bool SmoothSwipeEnabled = true;

        /// <summary>Seconds that the view coasts after a drag.</summary>
        public float smoothSwipeDumpTime = 1;
        public float MaxDistance = 40;

        public bool ZoomEnabled = true;
        public bool ZoomToPoint;
        public bool InverseZoom;
        public float ZoomSpeed = 1;

        public float MaxDeviation => MaximumDeviation;
    }
}

/// <summary>The ground that may be seen: x runs to the right of the screen and y up it, from the world's origin.</summary>
public readonly record struct CameraMoveRestriction(Vector2 moveRestrictionFrom, Vector2 moveRestrictionTo);

/// <summary>
/// The ground a view opens on, in the limits' space: all of it where the window is large enough, and always its focus.
/// </summary>
public readonly record struct CameraStartView(Vector2 from, Vector2 to, Vector2 focusFrom, Vector2 focusTo)
{
    public Rect Whole => Rect.Between(from, to);
    public Rect Focus => Rect.Between(focusFrom, focusTo);
}

/// <summary>The camera's authored values.</summary>
public sealed record CameraConfiguration(
    CameraStartView startView,
    float defaultZoom,
    float MinZoom,
    float MaxZoom,
    int levelToUnlockCamera,
    float doubleTapDelay,
    CameraMoveRestriction lockedMapRestriction,
    CameraMoveRestriction unlockedMapRestriction,
    CameraMoveRestriction duravoMapRestriction,
    CameraController.CameraSettings Settings
);
