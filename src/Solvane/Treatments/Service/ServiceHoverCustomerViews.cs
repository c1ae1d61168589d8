/*
 * Fills the panels of the service hover: the available customers, the booking counter, the
 * customer in treatment and the details of one guest. Each panel has a component holding its
 * widgets, a controller that returns the strategy named by its data, and strategies that write the
 * data into the widgets. The panel strategies call ClearPanel before they switch parts on, so
 * nothing from the previous state stays visible. The guest details also keep running timers on the
 * view, which must be stopped before another guest is shown.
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
    /// <summary>
    /// minWidth fits two slots, and objectAndSpaceWidth is what each further slot adds.
    /// </summary>
    public float minWidth = 460,
        maxWidth = 900,
        objectAndSpaceWidth = 150;

    /// <summary>Clamped to the template's bounds; a template without bounds keeps its width.</summary>
    public void SetDesiredWidth(float width)
    {
        // Only the width changes, and the height is kept. Math.Clamp throws when its lower bound
        // is above its upper one, so minWidth must not exceed a positive maxWidth.
        if (maxWidth > 0)
            panelRect.SizeDelta = new(Math.Clamp(width, minWidth, maxWidth), panelRect.SizeDelta.Y);
    }

    /// <summary>
    /// Takes a number of slots, where the float overload takes a width, so the argument's type
    /// decides what is meant. With the default sizes 4 slots give 460 + 150 * 2 = 760. A single
    /// slot gives 310, which is raised to 460, and 5 slots give 910, which is cut to 900.
    /// </summary>
    public void SetDesiredWidth(int slotsCount) => SetDesiredWidth(minWidth + objectAndSpaceWidth * (slotsCount - 2));

    public void SetServiceIcon(Sprite? sprite) => serviceIcon.Show(sprite);
}

public sealed class AvailableCustomersScrollManager
    : AbstractScrollUIManager<AvailableCustomerSlotData, AvailableCustomerSlotUI>;

public sealed class AvailableCustomerSlotUI : Component
{
    public ServiceCustomerPortraitController portrait = null!;
    public ButtonUI press = null!;
}

public sealed class AvailableCustomerSlotController
    : ViewController<AvailableCustomerSlotData, AvailableCustomerSlotUI, AvailableCustomerSlotViewStrategy>;

public sealed class AvailableCustomerSlotViewStrategy : ViewStrategy<AvailableCustomerSlotData, AvailableCustomerSlotUI>
{
    /// <summary>
    /// A disabled slot is hidden, but its press action and bounce are still written. Without
    /// portrait data the portrait is left as it was.
    /// </summary>
    public override void SetView(AvailableCustomerSlotData data, AvailableCustomerSlotUI view)
    {
        view.SetActive(!data.disabled);
        if (data.customerPortraitData != null)
            view.portrait.Initialize(data.customerPortraitData);
        view.press.SetOnClickAction(data.onPointerDown);
        view.press.SetBouncing(data.shouldBounce);
    }
}

public sealed class ServiceHoverAvailableCustomersScrollController
    : ViewController<ServiceHoverAvailableCustomersScrollData, ServiceHoverAvailableCustomersScrollUI>
{
    public AvailableCustomersScrollManager GetCustomersScroll() => popupUI.customersScroll;

    /// <summary>
    /// Gives null while there is no view yet, so callers have to check the result.
    /// </summary>
    public Label? GetTimerText() => popupUI?.timerText;

    protected override ViewStrategy<
        ServiceHoverAvailableCustomersScrollData,
        ServiceHoverAvailableCustomersScrollUI
    > StrategyFor(ServiceHoverAvailableCustomersScrollData model) => model.viewStrategy;
}

public abstract class ServiceHoverAvailableCustomersScrollViewStrategy
    : ViewStrategy<ServiceHoverAvailableCustomersScrollData, ServiceHoverAvailableCustomersScrollUI>
{
    /// <summary>
    /// Leaves the service icon and the panel's width alone, so each strategy has to set both
    /// itself.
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
        // The count is an int, so this picks the overload that works out the width from the number
        // of slots.
        view.SetDesiredWidth(data.slotsCount);
        view.customersScroll.SetActive(true);
        // The slots of the last call have to go first, because the loop below only adds.
        view.customersScroll.ClearScroll();
        foreach (var slot in data.slots)
            view.customersScroll.AddView(slot);
        // Played after the loop, when the new guests' slots are already in the scroll.
        if (data.animationTag == AvailableCustomersAnimationTag.showNewGuests)
            SlotAnimations.Play(view.customersScroll.Owner, SlotAnimationTag.addToQueue);
        // Only the visibility is set here. The wording remains whatever the label already holds.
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
        // The one strategy of this panel that writes the info text. Its width comes ready from the
        // data rather than from a number of slots.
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
        // A float, so it is taken as a width and not as a number of slots. With the default bounds
        // 665 passes through the clamp unchanged.
        view.SetDesiredWidth(ServiceHoverAvailableCustomersScrollUI.TimerWidth);
        view.timerText.Text = TimeHelper.GetFormattedShortTime(data.timeLeft);
        if (data.speedupButtonData != null)
            view.timerSpeedupButton.SetButton(data.speedupButtonData);
        // The countdown goes without a service icon, and since ClearPanel doesn't touch the icon,
        // one left by another strategy has to be taken away here.
        view.SetServiceIcon(null);
        view.timerInfo.SetActive(true);
        view.timerWrapper.SetActive(true);
        view.timerSpeedupButton.SetActive(true);
    }
}

// Booking.

public sealed class ServiceHoverBookingPanelUI : Component
{
    public ButtonUI panelButton = null!;
    public Image treatmentIcon = null!;
    public SceneObject rewardObject = null!;
    public ProgressBarUI counterProgressbar = null!;
}

public sealed class ServiceHoverBookingPanelController
    : ViewController<ServiceHoverBookingPanelData, ServiceHoverBookingPanelUI>
{
    public override void SetCardData(ServiceHoverBookingPanelData model)
    {
        // Data may arrive after the panel's object has been destroyed. It is dropped then, before
        // the base class can touch the dead widgets.
        if (this != null && !Owner.IsDestroyed)
            base.SetCardData(model);
    }

    /// <summary>Only the counter, animated.</summary>
    public void SetCounter(int current, int required) =>
        popupUI.counterProgressbar.SetBar(current, required, progresID: -1);

    protected override ViewStrategy<ServiceHoverBookingPanelData, ServiceHoverBookingPanelUI> StrategyFor(
        ServiceHoverBookingPanelData model
    ) => model.viewStrategy;
}

public abstract class ServiceHoverBookingPanelViewStrategy
    : ViewStrategy<ServiceHoverBookingPanelData, ServiceHoverBookingPanelUI>
{
    /// <summary>
    /// The panel's button is not reset, so each strategy has to give it its action.
    /// </summary>
    public static void ClearPanel(ServiceHoverBookingPanelUI view)
    {
        view.treatmentIcon.SetActive(false);
        view.rewardObject.SetActive(false);
        view.counterProgressbar.SetActive(false);
    }
}

public sealed class CounterServiceHoverBookingPanelViewStrategy : ServiceHoverBookingPanelViewStrategy
{
    /// <summary>
    /// Shows the treatment's icon and the counter. When the data says that the booking is ready,
    /// the same call goes on to the gift, so the panel ends up showing the reward in place of the
    /// counter.
    /// </summary>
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
            // The new strategy and tag are stored in the data, not just used for this call.
            // StrategyFor reads the strategy from there, so showing the same data again goes
            // straight to the gift, and the changeover is not asked for twice.
            data.animationTag = PanelAnimationTag.bookingRewardIdle;
            // Called directly, as the controller has already chosen the counter's strategy for
            // this round. Its ClearPanel hides the icon and the counter switched on above.
            data.viewStrategy.SetView(data, view);
        }
    }
}

public sealed class GiftServiceHoverBookingPanelViewStrategy : ServiceHoverBookingPanelViewStrategy
{
    public override void SetView(ServiceHoverBookingPanelData data, ServiceHoverBookingPanelUI view)
    {
        // Hides the icon and the counter, so that the gift stands alone on the panel.
        ClearPanel(view);
        view.panelButton.SetButton(data.onClick);
        view.rewardObject.SetActive(true);
    }
}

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
    /// Both times are whole numbers, and the bar writes them in its short time format.
    /// </summary>
    public void SetProgressBar(int timePassed, int timeRequired, bool onInit) =>
        progressBar.SetBar(timePassed, timeRequired, progressBarType.shortTime, 0, onInit);
}

public sealed class ServiceHoverCurrentCustomerPanelController
    : ViewController<ServiceHoverCurrentCustomerPanelData, ServiceHoverCurrentCustomerPanelUI>
{
    public ProgressBarUI GetProgressBar() => popupUI.progressBar;

    public ButtonUI2 GetSpeedupButton() => popupUI.speedupButton;

    public ServiceCustomerPortraitController GetCustomerPortrait() => popupUI.customerPortrait;

    protected override ViewStrategy<
        ServiceHoverCurrentCustomerPanelData,
        ServiceHoverCurrentCustomerPanelUI
    > StrategyFor(ServiceHoverCurrentCustomerPanelData model) => model.viewStrategy;
}

public abstract class ServiceHoverCurrentCustomerPanelViewStrategy
    : ViewStrategy<ServiceHoverCurrentCustomerPanelData, ServiceHoverCurrentCustomerPanelUI>
{
    public static void ClearPanel(ServiceHoverCurrentCustomerPanelUI view)
    {
        view.glow.SetActive(false);
        view.emptyLabel.SetActive(false);
        view.progressBar.SetActive(false);
        view.customerPortrait.SetActive(false);
        view.speedupButton.SetActive(false);
        view.facilityIcon.SetActive(false);
        // The press action goes too, not only the visible parts. The empty state sets none of its
        // own, so a press there can't reach the customer who has left.
        view.pointerDown.SetOnClickAction(null);
    }
}

public sealed class EmptyServiceHoverCurrentCustomerPanelViewStrategy : ServiceHoverCurrentCustomerPanelViewStrategy
{
    public override void SetView(ServiceHoverCurrentCustomerPanelData data, ServiceHoverCurrentCustomerPanelUI view)
    {
        // Written into the data itself, so that a tag left from the last customer isn't played
        // when the same data is next shown by the working strategy.
        data.animationTag = SlotAnimationTag.none;
        ClearPanel(view);
        view.facilityIcon.Sprite = data.facilityIconSprite;
        view.emptyLabel.SetActive(true);
        view.facilityIcon.SetActive(true);
    }
}

public sealed class WorkingServiceHoverCurrentCustomerPanelViewStrategy : ServiceHoverCurrentCustomerPanelViewStrategy
{
    public override void SetView(ServiceHoverCurrentCustomerPanelData data, ServiceHoverCurrentCustomerPanelUI view)
    {
        ClearPanel(view);
        // The tag stays in the data afterwards, so each further SetView with the same data hands
        // it to the animation again.
        SlotAnimations.Play(view.customerPortrait.Owner, data.animationTag);
        if (data.customerPortraitData != null)
            view.customerPortrait.Initialize(data.customerPortraitData);
        if (data.speedupButtonData != null)
            view.speedupButton.SetButton(data.speedupButtonData);
        view.pointerDown.SetOnClickAction(data.onPointerDown);
        view.glow.SetActive(true);
        // The bar is only made visible. No time is written into it here, so its value has to come
        // from elsewhere, through SetProgressBar or the controller's GetProgressBar.
        view.progressBar.SetActive(true);
        view.customerPortrait.SetActive(true);
        // Visibility follows its own flag and not the presence of button data, so a button can be
        // set up and still stay hidden.
        view.speedupButton.SetActive(data.isSpeedUpButtonVisible);
    }
}

// Customer info.

public sealed class ServiceHoverCustomerInfoPanelUI : Component
{
    public SceneObject timerObject = null!,
        requiredProducts = null!,
        productsSeparator = null!;
    public Image[] stars = [];
    public Label customerName = null!,
        coinsReward = null!,
        expReward = null!,
        timerText = null!;
    public ButtonUI infoButton = null!,
        giftButton = null!,
        declineButton = null!;
    public ServiceHoverRequiredItemsManager productsRow0Manager = null!,
        productsRow1Manager = null!,
        enchancementsRow0Manager = null!,
        enchancementsRow1Manager = null!;
    /// <summary>
    /// Kept on the view because the strategies hold no state: whichever strategy runs next can stop
    /// the timers through ClearPanel.
    /// </summary>
    public Routine? timerRoutine,
        timerIndicatorRoutine;

    /// <summary>What the leave timer plays when it appears: the guest is about to give up.</summary>
    public string urgentTrigger = "urgent";

    /// <summary>Starts the timers again each time the panel is shown, until it is cleared.</summary>
    public Action? runTimerOnEnable;

    protected override void OnEnabled() => runTimerOnEnable?.Invoke();

    /// <summary>Shows the leave timer with a pop: the guest will soon give up waiting.</summary>
    public void PlayTimerTrigger(string trigger)
    {
        // Any other trigger is ignored, so the pop belongs to the urgent state alone.
        if (trigger != urgentTrigger)
            return;
        var animation = timerObject.GetOrAdd<UiScaleAnimation>();
        // The size jumps to 1.3 first and then runs back to normal, which makes the pop. Without
        // the jump a timer already at full size would have nothing to animate.
        animation.SetScale(new(1.3f, 1.3f, 1));
        animation.ShowScaleAnimation(Vector3.One);
    }

    /// <summary>Earned stars bright, the rest grey; a total other than 2 or 3 shows none.</summary>
    public void SetStars(int fulfilled, int total)
    {
        // With 1 of 3 fulfilled, three stars show, the first bright and two grey. With a total of
        // 2 the third is hidden, and with a total of 4 they all are.
        foreach (var (index, star) in stars.Index())
        {
            star.SetActive(total is 2 or 3 && index < total);
            star.Owner.SetGrey(index >= fulfilled);
        }
    }

    public void SetRequiredProducts(ServiceHoverRequiredItemData[] items) =>
        Fill(productsRow0Manager, productsRow1Manager, items);

    public void SetRequiredEnchancements(ServiceHoverRequiredItemData[]? items)
    {
        // Null and empty lists only clear the rows, without changing whether they are active. Any
        // other list goes through Fill, which also switches on the rows that ClearPanel has
        // hidden.
        if (items is { Length: > 0 })
            Fill(enchancementsRow0Manager, enchancementsRow1Manager, items);
        else
        {
            enchancementsRow0Manager.ClearScroll();
            enchancementsRow1Manager.ClearScroll();
        }
    }

    /// <summary>Two to a row, two rows at most.</summary>
    static void Fill(
        ServiceHoverRequiredItemsManager row0,
        ServiceHoverRequiredItemsManager row1,
        ServiceHoverRequiredItemData[] items
    )
    {
        // Both rows are emptied first, even when the new list needs only one of them, or old items
        // would stay in the second.
        row0.ClearScroll();
        row1.ClearScroll();
        foreach (var item in items.Take(2))
            row0.AddView(item);
        // Three items give a row of two and a row of one. Of five items the last is left out, as
        // only four are taken.
        if (items.Length >= 3)
            foreach (var item in items.Skip(2).Take(2))
                row1.AddView(item);
        // A row that got nothing is hidden, so an empty list hides both. This has to come after
        // the filling, because it looks at what the rows now hold.
        row0.SetActive(row0.GetViewSize() > 0);
        row1.SetActive(row1.GetViewSize() > 0);
    }
}

public sealed class ServiceHoverCustomerInfoPanelController
    : ViewController<ServiceHoverCustomerInfoPanelData, ServiceHoverCustomerInfoPanelUI>
{
    public override void SetCardData(ServiceHoverCustomerInfoPanelData model)
    {
        // As with the booking panel, data that comes after the object was destroyed is dropped.
        if (this != null && !Owner.IsDestroyed)
            base.SetCardData(model);
    }

    protected override ViewStrategy<ServiceHoverCustomerInfoPanelData, ServiceHoverCustomerInfoPanelUI> StrategyFor(
        ServiceHoverCustomerInfoPanelData model
    ) => model.viewStrategy;
}

public abstract class ServiceHoverCustomerInfoPanelViewStrategy
    : ViewStrategy<ServiceHoverCustomerInfoPanelData, ServiceHoverCustomerInfoPanelUI>
{
    /// <summary>
    /// Covers what only some guests have, along with the timers. Name, rewards, stars and the
    /// decline button are left alone, because SetCommon writes them for each guest.
    /// </summary>
    public static void ClearPanel(ServiceHoverCustomerInfoPanelUI view)
    {
        view.giftButton.SetActive(false);
        view.timerObject.SetActive(false);
        view.infoButton.SetActive(false);
        view.productsSeparator.SetActive(false);
        view.enchancementsRow0Manager.SetActive(false);
        view.enchancementsRow1Manager.SetActive(false);
        // The old guest's countdown would otherwise go on writing into the label that the next
        // guest uses.
        Routines.Kill(view.timerRoutine);
        Routines.Kill(view.timerIndicatorRoutine);
        view.timerRoutine = view.timerIndicatorRoutine = null;
        // Without this, showing the panel again would start the timers of a guest it no longer
        // describes.
        view.runTimerOnEnable = null;
    }

    /// <summary>
    /// The part shared by both kinds of guest. It is called after ClearPanel and sets the
    /// visibility of the required products both ways, since ClearPanel doesn't.
    /// </summary>
    protected static void SetCommon(ServiceHoverCustomerInfoPanelData data, ServiceHoverCustomerInfoPanelUI view)
    {
        view.customerName.Text = data.customerNameText;
        view.coinsReward.Text = Localization.Number(data.coinsReward);
        view.expReward.Text = Localization.Number(data.expReward);
        view.SetStars(data.starsFullfilled, data.totalStarsCount);
        view.requiredProducts.SetActive(data.requiredProductsVisible);
        // Hidden products are not filled in, so their rows keep the old items until the section is
        // shown again.
        if (data.requiredProductsVisible)
            view.SetRequiredProducts(data.requiredProductsData);
        view.declineButton.SetButton(data.onDeclineClicked);
    }
}

public sealed class BasicServiceHoverCustomerInfoPanelViewStrategy : ServiceHoverCustomerInfoPanelViewStrategy
{
    public override void SetView(ServiceHoverCustomerInfoPanelData data, ServiceHoverCustomerInfoPanelUI view)
    {
        // Nothing switches the timer, the separator or the enhancement rows back on here, so they
        // stay hidden and no routine runs.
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
        // Enhancements show only beside visible products, as the separator divides the two.
        // Otherwise their rows stay as ClearPanel left them, hidden.
        if (data.requiredProductsVisible && data.requiredEnchancementsData is { Length: > 0 })
        {
            view.productsSeparator.SetActive(true);
            view.SetRequiredEnchancements(data.requiredEnchancementsData);
        }
        view.infoButton.SetButton(data.onInfoButtonClicked);
        // Without a client there is no wait to count, so the timer stays hidden and no routine is
        // started.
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
        // The time until the last part of the wait begins. With 90 seconds left and a last part of
        // 30 it is 60. With 20 left it is -10, and Indicator pops without waiting.
        var delay = client.AutoDiscardTimeLeft - client.GetDiscardSoonTime();
        void Start()
        {
            // Start can run again each time the panel is enabled. Without stopping the earlier
            // pair, two countdowns would write into one label.
            Routines.Kill(view.timerRoutine);
            Routines.Kill(view.timerIndicatorRoutine);
            view.timerRoutine = view.StartRoutine(CountDown(client, view.timerText));
            view.timerIndicatorRoutine = view.StartRoutine(Indicator(delay, view));
        }
        // The routines start now only if the panel is really visible. Otherwise the view's
        // OnEnabled starts them once it is shown.
        if (view.Owner.ActiveInHierarchy)
            Start();
        // Stored even when the timers have just started, so that hiding and showing the panel
        // starts them again. It comes after ClearPanel, which would remove it.
        view.runTimerOnEnable = Start;
    }

    static IEnumerator Indicator(float delay, ServiceHoverCustomerInfoPanelUI view)
    {
        // Zero or less means that the last part has already begun, so the pop follows at once.
        if (delay > 0)
            yield return Wait.Seconds(delay);
        view.timerObject.SetActive(true);
        view.PlayTimerTrigger(view.urgentTrigger);
    }

    static IEnumerator CountDown(SolvaneCharacterInfo client, Label label)
    {
        var second = Wait.Seconds(1);
        // The client may be destroyed while the panel is open, so that is checked before the time
        // is read. The time left is read anew on each pass and not counted down here, so the label
        // can't drift away from the guest's real wait.
        while (!client.IsDestroyed && client.AutoDiscardTimeLeft > 0)
        {
            // Rounded up, so 0.4 seconds still reads as 1 and zero appears only once the wait is
            // over.
            label.Text = TimeHelper.GetFormattedShortTime((int)MathF.Ceiling(client.AutoDiscardTimeLeft));
            yield return second;
        }
        // Reached when the wait runs out and also when the client is destroyed early, so the label
        // never stops on an old value.
        label.Text = TimeHelper.GetFormattedShortTime(0);
    }
}
