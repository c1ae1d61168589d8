/*
 * Holds the screen's two nested panels and two closing buttons, assigned by the layout.
 */
namespace Solvane;

public sealed class ServiceScreenUI : Component
{
    public FacilityNamePanelController facilityNamePanel = null!;
    public CustomerServicePanelController customerPanel = null!;
    public ButtonUI closeButton = null!,
        backgroundButton = null!;
}
