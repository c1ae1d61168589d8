/*
 * Holds the widgets of the current customer's panel and fills its progress bar.
 */
namespace Solvane;

// Current customer.

public sealed class ServiceHoverCurrentCustomerPanelUI : Component
{
    public SceneObject glow = null!,
        emptyLabel = null!;
    public ProgressBarUI progressBar = null!;
    public ServiceCustomerPortraitController customerPortrait = null!;
    public ButtonUI2 speedupButton = null!;
    public Image facilityIcon = null!;
    public ButtonUI pointerDown = null!;

    /// <summary>
    /// Makes the same SetBar call as the popup's treatment countdown, so change the two together.
    /// </summary>
    public void SetProgressBar(int timePassed, int timeRequired, bool onInit) =>
        progressBar.SetBar(timePassed, timeRequired, progressBarType.shortTime, 0, onInit);
}
