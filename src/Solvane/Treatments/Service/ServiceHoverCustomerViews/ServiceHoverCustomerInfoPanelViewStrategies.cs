/*
 * Draws the info panel of a customer in a basic and a premium form. Both clear the panel and fill
 * in name, rewards, stars and products; the premium one adds enhancements, an info button and a
 * leave timer. The timer is two routines, a text countdown and a delayed pop, whose handles live
 * in the view together with the action that restarts them when the panel is enabled. ClearPanel
 * ends all of that, so it has to run before each new draw.
 */
namespace Solvane;

public abstract class ServiceHoverCustomerInfoPanelViewStrategy
    : ViewStrategy<ServiceHoverCustomerInfoPanelData, ServiceHoverCustomerInfoPanelUI>
{
    public static void ClearPanel(ServiceHoverCustomerInfoPanelUI view)
    {
        view.giftButton.SetActive(false);
        view.timerObject.SetActive(false);
        view.infoButton.SetActive(false);
        view.productsSeparator.SetActive(false);
        view.enchancementsRow0Manager.SetActive(false);
        view.enchancementsRow1Manager.SetActive(false);
        // Both routines hold on to the previous guest; left running, they would go on writing to
        // the label of the next one.
        Routines.Kill(view.timerRoutine);
        Routines.Kill(view.timerIndicatorRoutine);
        view.timerRoutine = view.timerIndicatorRoutine = null;
        // Otherwise enabling the panel again would restart the timer of a guest no longer shown.
        view.runTimerOnEnable = null;
    }

    protected static void SetCommon(ServiceHoverCustomerInfoPanelData data, ServiceHoverCustomerInfoPanelUI view)
    {
        view.customerName.Text = data.customerNameText;
        view.coinsReward.Text = Localization.Number(data.coinsReward);
        view.expReward.Text = Localization.Number(data.expReward);
        view.SetStars(data.starsFullfilled, data.totalStarsCount);
        view.requiredProducts.SetActive(data.requiredProductsVisible);
        // Hidden products are not refilled; the rows keep their old items out of sight.
        if (data.requiredProductsVisible)
            view.SetRequiredProducts(data.requiredProductsData);
        view.declineButton.SetButton(data.onDeclineClicked);
    }
}

public sealed class BasicServiceHoverCustomerInfoPanelViewStrategy : ServiceHoverCustomerInfoPanelViewStrategy
{
    public override void SetView(ServiceHoverCustomerInfoPanelData data, ServiceHoverCustomerInfoPanelUI view)
    {
        ClearPanel(view);
        SetCommon(data, view);
    }
}

/// <summary>A guest with several treatments: their enhancements, their card and how long they will still wait.</summary>
public sealed class PremiumServiceHoverCustomerInfoPanelViewStrategy : ServiceHoverCustomerInfoPanelViewStrategy
{
    public override void SetView(ServiceHoverCustomerInfoPanelData data, ServiceHoverCustomerInfoPanelUI view)
    {
        ClearPanel(view);
        SetCommon(data, view);
        // Enhancements appear only along with products. A null or empty list leaves the separator
        // and rows hidden, as ClearPanel set them.
        if (data.requiredProductsVisible && data.requiredEnchancementsData is { Length: > 0 })
        {
            view.productsSeparator.SetActive(true);
            view.SetRequiredEnchancements(data.requiredEnchancementsData);
        }
        view.infoButton.SetButton(data.onInfoButtonClicked);
        if (data.client is { } client)
        {
            SetTimerRoutine(client, view);
            view.timerObject.SetActive(true);
        }
    }

    /// <summary>
    /// The countdown runs from the start; once the guest's wait enters its last part the timer pops to say so, at once
    /// when it already has.
    /// </summary>
    static void SetTimerRoutine(SolvaneCharacterInfo client, ServiceHoverCustomerInfoPanelUI view)
    {
        // Seconds until the last part of the wait. With 100 left and a discard-soon time of 30,
        // the pop comes after 70; with 20 left the delay is -10 and Indicator does not wait.
        var delay = client.AutoDiscardTimeLeft - client.GetDiscardSoonTime();
        void Start()
        {
            // Start can run again each time the panel is enabled, so the earlier pair is stopped
            // first.
            Routines.Kill(view.timerRoutine);
            Routines.Kill(view.timerIndicatorRoutine);
            view.timerRoutine = view.StartRoutine(CountDown(client, view.timerText));
            view.timerIndicatorRoutine = view.StartRoutine(Indicator(delay, view));
        }
        // A panel that is not active yet gets its start from OnEnabled, through runTimerOnEnable.
        if (view.Owner.ActiveInHierarchy)
            Start();
        view.runTimerOnEnable = Start;
    }

    static IEnumerator Indicator(float delay, ServiceHoverCustomerInfoPanelUI view)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        view.timerObject.SetActive(true);
        view.PlayTimerTrigger(view.urgentTrigger);
    }

    static IEnumerator CountDown(SolvaneCharacterInfo client, Label label)
    {
        var second = Wait.Seconds(1);
        // Tested again each second, since the guest may be destroyed between ticks; either way the
        // label ends on zero.
        while (!client.IsDestroyed && client.AutoDiscardTimeLeft > 0)
        {
            // Rounded up, so 0.4 seconds left still counts as 1 and zero appears only when the
            // loop is over.
            label.Text = TimeHelper.GetFormattedShortTime((int)MathF.Ceiling(client.AutoDiscardTimeLeft));
            yield return second;
        }
        label.Text = TimeHelper.GetFormattedShortTime(0);
    }
}
