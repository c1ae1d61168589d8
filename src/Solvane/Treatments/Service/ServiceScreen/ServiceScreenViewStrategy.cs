/*
 * Draws the screen by handing each nested panel its own data and wiring the two closing buttons;
 * the panels then draw themselves.
 */
namespace Solvane;

public sealed class ServiceScreenViewStrategy : ViewStrategy<ServiceScreenData, ServiceScreenUI>
{
    public override void SetView(ServiceScreenData data, ServiceScreenUI view)
    {
        view.facilityNamePanel.Initialize(data.facilityNamePanelData);
        view.closeButton.SetButton(data.onButtonClose);
        view.backgroundButton.SetOnClickAction(data.onBackgroundButton);
        view.customerPanel.Initialize(data.customerServicePanelData);
    }
}
