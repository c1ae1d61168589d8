/*
 * Holds the widgets of the available-customers panel and sizes it, by a width or by a number of
 * slots.
 */
namespace Solvane;

// Available customers.

public sealed class ServiceHoverAvailableCustomersScrollUI : Component
{
    public const float TimerWidth = 665;

    public RectNode panelRect = null!;
    public AvailableCustomersScrollManager customersScroll = null!;
    public Label infoText = null!;
    public Image serviceIcon = null!;
    public SceneObject timerInfo = null!,
        timerWrapper = null!;
    public ButtonUI2 timerSpeedupButton = null!;
    public Label timerText = null!;
    public float minWidth = 460,
        maxWidth = 900,
        objectAndSpaceWidth = 150;

    /// <summary>Clamped to the template's bounds; a template without bounds keeps its width.</summary>
    public void SetDesiredWidth(float width)
    {
        // Math.Clamp throws if minWidth exceeds maxWidth, so keep the two in order.
        if (maxWidth > 0)
            panelRect.SizeDelta = new(Math.Clamp(width, minWidth, maxWidth), panelRect.SizeDelta.Y);
    }

    /// <summary>
    /// minWidth already covers two slots. With the defaults, 3 slots give 460 + 150 = 610, and 5
    /// give 910, clamped to 900.
    /// </summary>
    public void SetDesiredWidth(int slotsCount) => SetDesiredWidth(minWidth + objectAndSpaceWidth * (slotsCount - 2));

    public void SetServiceIcon(Sprite? sprite) => serviceIcon.Show(sprite);
}
