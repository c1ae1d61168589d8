/*
 * Holds the waiting popup's controls, which the layout fills and the strategy sets.
 */
namespace Solvane;

public sealed class WaitingForClientPopupUI : Component
{
    public ButtonUI closeButton = null!,
        speedupButton = null!,
        adSpeedupButton = null!;
    public Image facilityIcon = null!;
    public Label timer = null!;
}
