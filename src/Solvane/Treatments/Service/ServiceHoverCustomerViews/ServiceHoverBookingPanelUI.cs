/*
 * Holds the widgets of the booking panel: button, treatment icon, reward and counter.
 */
namespace Solvane;

// Booking.

public sealed class ServiceHoverBookingPanelUI : Component
{
    public ButtonUI panelButton = null!;
    public Image treatmentIcon = null!;
    public SceneObject rewardObject = null!;
    public ProgressBarUI counterProgressbar = null!;
}
