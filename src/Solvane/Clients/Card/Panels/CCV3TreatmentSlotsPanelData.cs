namespace Solvane;

/// <summary>One slot per treatment of the order, and the hut's present beside them.</summary>
public sealed record CCV3TreatmentSlotsPanelData(IReadOnlyList<CCV3TreatmentSlotData> slotsData, Sprite? presentSprite);

public sealed record CCV3TreatmentSlotData(
    bool isCompleted,
    bool isCheckmarkActive,
    SelectionType selectionType,
    Sprite? treatmentIcon,
    Action onPointerDownAction,
    Action onPointerUpAction
);
