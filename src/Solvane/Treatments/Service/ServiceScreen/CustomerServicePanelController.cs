/*
 * Connects the customer panel's data to its view: the data object itself carries the strategy that
 * draws it, so callers choose the panel's state.
 */
namespace Solvane;

public sealed class CustomerServicePanelController : ViewController<CustomerServicePanelData, CustomerServicePanelUI>
{
    public ProgressBarUI GetProgressBar() => popupUI.progressBar;

    public ButtonUI GetSpeedupButton() => popupUI.speedupButton;

    protected override ViewStrategy<CustomerServicePanelData, CustomerServicePanelUI> StrategyFor(
        CustomerServicePanelData model
    ) => model.viewStrategy;
}
