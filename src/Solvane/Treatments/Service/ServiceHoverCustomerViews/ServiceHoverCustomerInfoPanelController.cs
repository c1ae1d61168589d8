/*
 * Draws the customer info panel through the strategy in its data, ignoring data that comes too
 * late.
 */
namespace Solvane;

public sealed class ServiceHoverCustomerInfoPanelController
    : ViewController<ServiceHoverCustomerInfoPanelData, ServiceHoverCustomerInfoPanelUI>
{
    public override void SetCardData(ServiceHoverCustomerInfoPanelData model)
    {
        // Once the owner is destroyed the call does nothing.
        if (this != null && !Owner.IsDestroyed)
            base.SetCardData(model);
    }

    protected override ViewStrategy<ServiceHoverCustomerInfoPanelData, ServiceHoverCustomerInfoPanelUI> StrategyFor(
        ServiceHoverCustomerInfoPanelData model
    ) => model.viewStrategy;
}
