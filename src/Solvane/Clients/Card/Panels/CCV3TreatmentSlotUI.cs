namespace Solvane;

/// <summary>One treatment of the order: done with a tick, the current one in its frame, or one still to come.</summary>
public sealed class CCV3TreatmentSlotUI : Component, IPressHandler
{
    public SceneObject checkmark = null!,
        activeSlotBg = null!,
        inactiveSlotBg = null!,
        selectionFrame = null!;
    public Image treatmentIcon = null!;

    Action? pointerDown,
        pointerUp;

    public void SetActions(Action? onPointerDown, Action? onPointerUp) =>
        (pointerDown, pointerUp) = (onPointerDown, onPointerUp);

    public void OnPointerDown(PointerEvent pointer) => pointerDown?.Invoke();

    public void OnPointerUp(PointerEvent pointer) => pointerUp?.Invoke();
}
