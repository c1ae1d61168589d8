namespace Solvane;

/// <summary>Tells a short, still press on this object's collider from the start of a camera drag.</summary>
public class WorldTap : Component
{
    const float TapSeconds = 0.5f;

    float touchTime;
    Vector2 firstMousePos;
    bool startedOnInterface;

    public Action? Tapped { get; set; }

    /// <summary>The farthest that the pointer may travel, in pixels.</summary>
    public float Margin { get; init; } = 10;

    protected override void OnPress() =>
        (touchTime, firstMousePos, startedOnInterface) = (
            Clock.Time,
            Input.PointerPosition,
            Input.IsPointerOverInterface
        );

    protected override void OnRelease()
    {
        if (
            !SolvaneAreasMapController.isInEditMode
            && !startedOnInterface
            && !Input.IsPointerOverInterface
            && Vector2.Distance(firstMousePos, Input.PointerPosition) < Margin
            && Clock.Time - touchTime < TapSeconds
        )
            OnTap();
    }

    protected virtual void OnTap() => Tapped?.Invoke();
}
