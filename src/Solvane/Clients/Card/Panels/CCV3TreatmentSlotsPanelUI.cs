namespace Solvane;

/// <summary>The row of the order's treatments, and the hut's present beside it.</summary>
public sealed class CCV3TreatmentSlotsPanelUI : Component
{
    public CCV3TreatmentSlotController[] treatmentSlots = [];
    public Image presentImage = null!;
}
