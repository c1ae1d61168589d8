/*
 * Gives callers the customer scroll and the timer label, and draws the panel with the strategy
 * carried by its data.
 */
namespace Solvane;

public sealed class ServiceHoverAvailableCustomersScrollController
    : ViewController<ServiceHoverAvailableCustomersScrollData, ServiceHoverAvailableCustomersScrollUI>
{
    public AvailableCustomersScrollManager GetCustomersScroll() => popupUI.customersScroll;

    /// <summary>
    /// Yields null when there is no popupUI; GetCustomersScroll needs one.
    /// </summary>
    public Label? GetTimerText() => popupUI?.timerText;

    protected override ViewStrategy<
        ServiceHoverAvailableCustomersScrollData,
        ServiceHoverAvailableCustomersScrollUI
    > StrategyFor(ServiceHoverAvailableCustomersScrollData model) => model.viewStrategy;
}
