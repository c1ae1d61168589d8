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

    public CCV3TreatmentSlotData? Data { get; private set; }

    public void SetView(CCV3TreatmentSlotData data)
    {
        Data = data;
        (pointerDown, pointerUp) = (data.onPointerDownAction, data.onPointerUpAction);
        selectionFrame.SetActive(data.selectionType != SelectionType.none);
        checkmark.SetActive(data.isCheckmarkActive);
        treatmentIcon.Show(data.treatmentIcon);
        activeSlotBg.SetActive(!data.isCompleted);
        inactiveSlotBg.SetActive(data.isCompleted);
    }

    public void OnPointerDown(PointerEvent pointer) => pointerDown?.Invoke();

    public void OnPointerUp(PointerEvent pointer) => pointerUp?.Invoke();
}
