/*
 * Draws the available-customers panel in one of three states: a list of customers, an info text,
 * or a countdown with a speed-up button. Each strategy first calls ClearPanel to hide the parts
 * that differ between states, then fills and shows its own, so the panel can move from one state
 * to another.
 */
namespace Solvane;

public abstract class ServiceHoverAvailableCustomersScrollViewStrategy
    : ViewStrategy<ServiceHoverAvailableCustomersScrollData, ServiceHoverAvailableCustomersScrollUI>
{
    /// <summary>
    /// The service icon is not hidden here, so each strategy has to set it.
    /// </summary>
    public static void ClearPanel(ServiceHoverAvailableCustomersScrollUI view)
    {
        view.customersScroll.SetActive(false);
        view.infoText.SetActive(false);
        view.timerInfo.SetActive(false);
        view.timerWrapper.SetActive(false);
        view.timerSpeedupButton.SetActive(false);
    }
}

public sealed class CustomersServiceHoverAvailableCustomersScrollViewStrategy
    : ServiceHoverAvailableCustomersScrollViewStrategy
{
    public override void SetView(
        ServiceHoverAvailableCustomersScrollData data,
        ServiceHoverAvailableCustomersScrollUI view
    )
    {
        ClearPanel(view);
        // Sized by slotsCount, not by counting the entries in slots.
        view.SetDesiredWidth(data.slotsCount);
        view.customersScroll.SetActive(true);
        // Slots of the previous draw would otherwise stay in front of the new ones.
        view.customersScroll.ClearScroll();
        foreach (var slot in data.slots)
            view.customersScroll.AddView(slot);
        // Played once the slots are in place, on the scroll's owner rather than slot by slot.
        if (data.animationTag == AvailableCustomersAnimationTag.showNewGuests)
            SlotAnimations.Play(view.customersScroll.Owner, SlotAnimationTag.addToQueue);
        view.infoText.SetActive(data.infoTextActive);
        view.SetServiceIcon(data.serviceSprite);
    }
}

public sealed class InfoServiceHoverAvailableCustomersScrollViewStrategy
    : ServiceHoverAvailableCustomersScrollViewStrategy
{
    public override void SetView(
        ServiceHoverAvailableCustomersScrollData data,
        ServiceHoverAvailableCustomersScrollUI view
    )
    {
        ClearPanel(view);
        view.infoText.Text = data.infoText;
        view.SetDesiredWidth(data.width);
        view.infoText.SetActive(data.infoTextActive);
        view.SetServiceIcon(data.serviceSprite);
    }
}

public sealed class TimerServiceHoverAvailableCustomersScrollViewStrategy
    : ServiceHoverAvailableCustomersScrollViewStrategy
{
    public override void SetView(
        ServiceHoverAvailableCustomersScrollData data,
        ServiceHoverAvailableCustomersScrollUI view
    )
    {
        ClearPanel(view);
        // A float picks the plain width overload; 665 lies within the default bounds of 460 and
        // 900, so it is used as it is.
        view.SetDesiredWidth(ServiceHoverAvailableCustomersScrollUI.TimerWidth);
        view.timerText.Text = TimeHelper.GetFormattedShortTime(data.timeLeft);
        if (data.speedupButtonData != null)
            view.timerSpeedupButton.SetButton(data.speedupButtonData);
        // A countdown has no service icon, and ClearPanel would leave the last one showing.
        view.SetServiceIcon(null);
        view.timerInfo.SetActive(true);
        view.timerWrapper.SetActive(true);
        view.timerSpeedupButton.SetActive(true);
    }
}
