/*
 * Draws the current customer's panel with the strategy in its data, and hands out its progress
 * bar, speed-up button and portrait so callers can reach them directly.
 */
namespace Solvane;

public sealed class ServiceHoverCurrentCustomerPanelController
    : ViewController<ServiceHoverCurrentCustomerPanelData, ServiceHoverCurrentCustomerPanelUI>
{
    public ProgressBarUI GetProgressBar() => popupUI.progressBar;

    public ButtonUI2 GetSpeedupButton() => popupUI.speedupButton;

    public ServiceCustomerPortraitController GetCustomerPortrait() => popupUI.customerPortrait;

    protected override ViewStrategy<
        ServiceHoverCurrentCustomerPanelData,
        ServiceHoverCurrentCustomerPanelUI
    > StrategyFor(ServiceHoverCurrentCustomerPanelData model) => model.viewStrategy;
}
