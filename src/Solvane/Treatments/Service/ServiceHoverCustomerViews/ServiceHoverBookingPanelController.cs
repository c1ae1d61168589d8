/*
 * Draws the booking panel through the strategy in its data, and can move the counter without a
 * full redraw.
 */
namespace Solvane;

public sealed class ServiceHoverBookingPanelController
    : ViewController<ServiceHoverBookingPanelData, ServiceHoverBookingPanelUI>
{
    public override void SetCardData(ServiceHoverBookingPanelData model)
    {
        // Data that arrives once the owner is destroyed is dropped, so callers need not check
        // first.
        if (this != null && !Owner.IsDestroyed)
            base.SetCardData(model);
    }

    /// <summary>Only the counter, animated.</summary>
    public void SetCounter(int current, int required) =>
        popupUI.counterProgressbar.SetBar(current, required, progresID: -1);

    protected override ViewStrategy<ServiceHoverBookingPanelData, ServiceHoverBookingPanelUI> StrategyFor(
        ServiceHoverBookingPanelData model
    ) => model.viewStrategy;
}
