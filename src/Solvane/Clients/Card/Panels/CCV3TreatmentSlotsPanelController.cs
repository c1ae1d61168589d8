namespace Solvane;

public sealed class CCV3TreatmentSlotsPanelController
    : ViewController<CCV3TreatmentSlotsPanelData, CCV3TreatmentSlotsPanelUI, CCV3TreatmentSlotsPanelViewStrategy>;

/// <summary>One slot per treatment; the row is left as it was when the order has more treatments than there are slots.</summary>
public sealed class CCV3TreatmentSlotsPanelViewStrategy
    : ViewStrategy<CCV3TreatmentSlotsPanelData, CCV3TreatmentSlotsPanelUI>
{
    public override void SetView(CCV3TreatmentSlotsPanelData data, CCV3TreatmentSlotsPanelUI view)
    {
        if (data.slotsData.Count > view.treatmentSlots.Length)
            return;
        foreach (var (index, slot) in view.treatmentSlots.Index())
        {
            if (index < data.slotsData.Count)
                slot.Initialize(data.slotsData[index]);
            else
                slot.OnViewDestroy();
        }
        view.presentImage.Show(data.presentSprite ?? view.presentImage.Sprite);
    }
}
