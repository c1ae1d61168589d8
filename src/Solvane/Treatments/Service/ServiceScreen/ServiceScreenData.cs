/*
 * Carries the screen's close actions, the data of its two panels and the camera's target.
 */
namespace Solvane;

public sealed class ServiceScreenData
{
    public Action? onButtonClose,
        onBackgroundButton;
    public FacilityNamePanelData facilityNamePanelData = new();
    public CustomerServicePanelData customerServicePanelData = new();
    public Vector3 worldPosition;
}
