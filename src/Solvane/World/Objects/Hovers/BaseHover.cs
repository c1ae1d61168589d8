/*
 * Gives the hovers their shared life: built once, opened, kept over a point and closed. Shared
 * builds a kind hidden under the common parent, Initialize opens it and registers it as the active
 * hover, and Close undoes that. A hover tied to a world point is placed again on each late update.
 * While open it listens to the camera's zoom, so every Initialize needs its Close before the next
 * one, which Initialize sees to itself.
 */
namespace Solvane;

/// <summary>A small panel over a tapped object. Each kind exists once and is reopened; zooming closes it.</summary>
public abstract class BaseHover : Component
{
    const float PopSeconds = 0.22f;

    protected HoverMode mode = HoverMode.StayAtPoint;
    protected Vector3 position;
    protected Action? OnCloseHover;

    CameraController? followedCamera;
    Tween? pop;

    public bool IsOpen => !IsDestroyed && Owner.ActiveSelf;

    /// <summary>Whether opening this panel closes the hover. The tutorial's speech clouds do not.</summary>
    public static bool IsClosedBy(UiPanel panel) =>
        panel is not (UiPanel.TutorialHudAvatarPanel or UiPanel.TutorialHudAvatarSidePanel);

    protected static bool IsAllowed(HoverType type) =>
        TutorialConditions_QRN.IsFulfilled(new ShowHoverTutorialCondition(type));

    /// <summary>The one hover of a kind, built closed on first use.</summary>
    protected static T Shared<T>(ref T? instance, Func<T, SceneObject> layout)
        where T : BaseHover, new()
    {
        // The caller's field holds the instance, so each kind needs a field of its own.
        if (instance != null)
            return instance;

        instance = new T();
        var root = layout(instance);
        root.Name = typeof(T).Name;
        root.Add(instance);
        root.SetActive(false);
        root.SetParent(UIController.Instance.hoversParent);
        return instance;
    }

    public virtual void Initialize(Action? onClose)
    {
        // Reopening without closing would subscribe to the zoom twice. The old close callback is
        // not called here, only replaced.
        if (IsOpen)
            Close();

        OnCloseHover = onClose;
        Owner.SetActive(true);
        Owner.SetAsLastSibling();
        SetHoverScale();
        UIController.Instance.AddActiveHover(this);
        SolvaneAreasMapController.Map!.HideTransformBorder();
        GameState.isHoverOn = true;
        followedCamera = EngineController.Instance.MainCamera;
        followedCamera.OnZoomGesture += OnZoomGesture;
    }

    public virtual void Close()
    {
        StopFollowingZoom();
        Owner.SetActive(false);
        // When another hover has taken over as the active one, the flag and the registration
        // belong to it and must stay.
        if (UIController.Instance.ActiveHover != null && UIController.Instance.ActiveHover != this)
            return;
        GameState.isHoverOn = false;
        UIController.Instance.RemoveActiveHover();
    }

    protected virtual void SetLayout() { }

    public void SetWorldPointHovering(Vector3 point)
    {
        (position, mode) = (point, HoverMode.StayAtWorldPoint);
        // Places the hover at once instead of leaving it at its old position until the next late
        // update.
        UpdateAccordingToMode();
    }

    public void UpdateAccordingToMode()
    {
        if (mode == HoverMode.StayAtWorldPoint)
            SetWorldPosition(position);
    }

    public void SetWorldPosition(Vector3 point) =>
        Owner.Rect.AnchoredPosition = ScreenHelper.GetScreenPosFromWorldPos(point);

    public void SetPosition(float x, float y) => Owner.Rect.AnchoredPosition = new(x, y);

    /// <summary>
    /// Does nothing before the first Initialize, which sets the camera.
    /// </summary>
    public void AdjustForCameraBounds() => followedCamera?.MoveToMatchConstraints();

    /// <summary>Glides the camera until the whole hover is on screen.</summary>
    public void FitToHover(HoverType type = HoverType.None)
    {
        AdjustForCameraBounds();
        UpdateAccordingToMode();
        // The pop starts at 0.6 of the size, so the hover is measured at full size first;
        // otherwise the camera would fit too small a panel. SetHoverScale then starts the pop
        // again.
        Owner.LocalScale = Vector3.One;
        Interface.LayOut();
        followedCamera?.FitToHover(Owner, this, type);
        SetHoverScale();
    }

    /// <summary>Pops up from its tail.</summary>
    public void SetHoverScale()
    {
        // An older pop still running would work on the same scale as the new one.
        pop?.Kill();
        Owner.LocalScale = new(0.6f);
        pop = Owner.ScaleTo(Vector3.One, PopSeconds).Eased(Ease.OutBack);
    }

    protected override void OnLateUpdate() => UpdateAccordingToMode();

    protected override void OnDestroyed() => StopFollowingZoom();

    void OnZoomGesture()
    {
        // The zoom only calls the callback given to Initialize; closing the hover is up to that
        // callback.
        OnCloseHover?.Invoke();
        DraggableMiniature.CloseActive();
    }

    /// <summary>
    /// Harmless when repeated, so both Close and destruction may call it.
    /// </summary>
    void StopFollowingZoom() => followedCamera?.OnZoomGesture -= OnZoomGesture;
}
