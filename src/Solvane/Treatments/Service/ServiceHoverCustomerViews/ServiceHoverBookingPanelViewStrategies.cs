/*
 * Draws the booking panel either as a treatment icon with a counter or as a reward. Both
 * strategies hide the three parts with ClearPanel, set the button and show their own parts. The
 * counter strategy hands over to the gift one when the data is tagged bookingReady.
 */
namespace Solvane;

public abstract class ServiceHoverBookingPanelViewStrategy
    : ViewStrategy<ServiceHoverBookingPanelData, ServiceHoverBookingPanelUI>
{
    public static void ClearPanel(ServiceHoverBookingPanelUI view)
    {
        view.treatmentIcon.SetActive(false);
        view.rewardObject.SetActive(false);
        view.counterProgressbar.SetActive(false);
    }
}

public sealed class CounterServiceHoverBookingPanelViewStrategy : ServiceHoverBookingPanelViewStrategy
{
    public override void SetView(ServiceHoverBookingPanelData data, ServiceHoverBookingPanelUI view)
    {
        ClearPanel(view);
        view.panelButton.SetButton(data.onClick);
        view.treatmentIcon.Sprite = data.treatmentIconSprite;
        view.counterProgressbar.SetBar(data.currentCount, data.requiredCount, progresID: -1, onInit: data.isOnInit);
        view.treatmentIcon.SetActive(true);
        view.counterProgressbar.SetActive(true);
        if (data.animationTag == PanelAnimationTag.bookingReady)
        {
            // The full counter turns into its gift.
            data.viewStrategy = new GiftServiceHoverBookingPanelViewStrategy();
            // The data changes along with the view: with the strategy swapped and the tag moved
            // on, a later redraw of the same data goes straight to the gift.
            data.animationTag = PanelAnimationTag.bookingRewardIdle;
            data.viewStrategy.SetView(data, view);
        }
    }
}

public sealed class GiftServiceHoverBookingPanelViewStrategy : ServiceHoverBookingPanelViewStrategy
{
    public override void SetView(ServiceHoverBookingPanelData data, ServiceHoverBookingPanelUI view)
    {
        ClearPanel(view);
        view.panelButton.SetButton(data.onClick);
        view.rewardObject.SetActive(true);
    }
}
