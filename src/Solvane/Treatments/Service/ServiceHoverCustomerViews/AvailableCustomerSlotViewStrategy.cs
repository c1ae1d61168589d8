/*
 * Draws one available-customer slot from its data: visibility, portrait, click action and bounce.
 */
namespace Solvane;

public sealed class AvailableCustomerSlotViewStrategy : ViewStrategy<AvailableCustomerSlotData, AvailableCustomerSlotUI>
{
    public override void SetView(AvailableCustomerSlotData data, AvailableCustomerSlotUI view)
    {
        view.SetActive(!data.disabled);
        // Without portrait data the portrait is left as it was.
        if (data.customerPortraitData != null)
            view.portrait.Initialize(data.customerPortraitData);
        view.press.SetOnClickAction(data.onPointerDown);
        view.press.SetBouncing(data.shouldBounce);
    }
}
