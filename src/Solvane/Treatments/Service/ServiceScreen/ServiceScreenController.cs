/*
 * Gives the initializer a way to the nested customer panel for progress updates.
 */
namespace Solvane;

public sealed class ServiceScreenController
    : ViewController<ServiceScreenData, ServiceScreenUI, ServiceScreenViewStrategy>
{
    public CustomerServicePanelController GetCustomerPanel() => popupUI.customerPanel;
}
