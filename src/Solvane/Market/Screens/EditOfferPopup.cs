/*
 * Shows one of the player's offers for editing and carries out the choice made there. Open stores
 * the order and calls InitializeEditOffer, which builds the data; the controller picks a strategy
 * by whether the offer is advertised, and the strategy fills the view. For an offer not
 * advertised, the advertise button is then set to its free or paid look, and the paid look starts
 * a countdown that ends by calling InitializeEditOffer again. The button actions close the popup
 * and pass the order to the market screen. The current order and the countdown's handle are shared
 * by all these steps.
 */
using System.Globalization;

namespace Solvane;

/// <summary>What the edit popup shows of an offer; one advertised now can only be removed, any other also advertised.</summary>
public sealed class EditOfferData
{
    public bool advertised;
    public string itemAmount = "";
    public Sprite? itemIcon;
    public string offerPrice = "";
    public Action? onButtonExit;
    public Action? onRemoveOfferAction;
    public string removeOfferPrice = "";
}

public abstract class EditOfferPopupViewStrategy : ViewStrategy<EditOfferData, EditOfferPopupUI>
{
    /// <summary>
    /// Hides the parts that differ between the two cases. The advertised text is not among them, so
    /// each strategy has to set it itself.
    /// </summary>
    public static void ClearPopup(EditOfferPopupUI view)
    {
        view.SetAdvertiseButtonActive(false);
        view.SetAdvertisedTagActive(false);
        view.SetAdvertisedCheckmarkActive(false);
    }

    /// <summary>
    /// The reset comes first because the same view is filled repeatedly, and an offer's advert may
    /// have run out since the last time.
    /// </summary>
    protected static void SetCommon(EditOfferData data, EditOfferPopupUI view)
    {
        ClearPopup(view);
        view.SetItemIcon(data.itemIcon);
        view.SetItemAmount(data.itemAmount);
        view.SetOfferPrice(data.offerPrice);
        view.SetCloseButton(data.onButtonExit);
        view.SetRemoveOfferButton(data.onRemoveOfferAction, data.removeOfferPrice);
    }
}

public sealed class EditAdvertisedOfferViewStrategy : EditOfferPopupViewStrategy
{
    public override void SetView(EditOfferData data, EditOfferPopupUI view)
    {
        SetCommon(data, view);
        view.SetAdvertisedTagActive(true);
        view.SetAdvertisedCheckmarkActive(true);
        view.SetAdvertisedTextActive(true);
    }
}

/// <summary>
/// Shows the advertise button but does not choose its look; InitializeEditOffer does that once the
/// view is filled.
/// </summary>
public sealed class EditNotAdvertisedOfferViewStrategy : EditOfferPopupViewStrategy
{
    public override void SetView(EditOfferData data, EditOfferPopupUI view)
    {
        SetCommon(data, view);
        view.SetAdvertiseButtonActive(true);
        view.SetAdvertisedTextActive(false);
    }
}

public sealed class EditOfferPopupController : ViewController<EditOfferData, EditOfferPopupUI>
{
    /// <summary>
    /// The strategies hold no state, so one instance of each is enough for every filling.
    /// </summary>
    static readonly EditOfferPopupViewStrategy Advertised = new EditAdvertisedOfferViewStrategy(),
        NotAdvertised = new EditNotAdvertisedOfferViewStrategy();

    protected override ViewStrategy<EditOfferData, EditOfferPopupUI>? StrategyFor(EditOfferData model) =>
        model.advertised ? Advertised : NotAdvertised;

    /// <summary>
    /// Logs an error and returns null when there is no view, so callers have to test the result.
    /// </summary>
    public EditOfferAdvertiseButtonUI? GetAdvertiseButton()
    {
        if (popupUI == null)
            Log.Error("ui is null");
        return popupUI?.GetAdvertiseButton();
    }
}

public sealed class EditOfferPopupUI : Component
{
    public EditOfferAdvertiseButtonUI advertiseButton = null!;
    public SceneObject advertisedCheckmark = null!,
        advertisedTag = null!;
    public ButtonUI closeButton = null!;
    public Label itemAmount = null!;
    public Image itemIcon = null!;
    public Label offerPrice = null!;
    public ButtonUI removeOfferButton = null!;
    public Label advertisedText = null!;

    public void SetItemIcon(Sprite? sprite) => itemIcon.Show(sprite);

    public void SetItemAmount(string text) => itemAmount.Text = text;

    public void SetOfferPrice(string text) => offerPrice.Text = text;

    public void SetCloseButton(Action? action) => closeButton.SetButton(action);

    /// <summary>
    /// The price is always shown with the diamond sprite, since removal is paid in diamonds.
    /// </summary>
    public void SetRemoveOfferButton(Action? action, string price) =>
        removeOfferButton.SetButton(action, price, ResourcesHolder.val.diamondSprite);

    public void SetAdvertisedTagActive(bool on) => advertisedTag.SetActive(on);

    public void SetAdvertisedCheckmarkActive(bool on) => advertisedCheckmark.SetActive(on);

    public void SetAdvertisedTextActive(bool on) => advertisedText.SetActive(on);

    public void SetAdvertiseButtonActive(bool on) => advertiseButton.SetActive(on);

    public EditOfferAdvertiseButtonUI GetAdvertiseButton() => advertiseButton;
}

/// <summary>
/// Edits one of the player's unsold offers: removes it for diamonds, or advertises it for three hours, free when the
/// free advert is there and for diamonds while its cooldown runs.
/// </summary>
public sealed class EditOfferInitializer : UIInitializer<EditOfferPopupController>
{
    public ZededadudOrder? currentOrder;
    public string amountText = "";
    public Sprite? itemIcon;
    /// <summary>
    /// The countdown's state as well as its text: null before the first tick, the time left while
    /// it runs, and an end marker that makes UpdateRemainingTimeText refresh the popup.
    /// </summary>
    public string? Counter;
    public EditOfferPopupController EditOffer => Controller;
    /// <summary>
    /// Handle of the running countdown, or null. Only one may run at a time.
    /// </summary>
    Routine? refreshUIRoutine;
    public Action? onMissingResource;

    static Zededadud Building => Zededadud.Instance;

    /// <summary>
    /// Looked up on each use; when the market screen is not found, the calls made through it are
    /// skipped.
    /// </summary>
    static MarketInitializer? Market => UIManager.Find<MarketInitializer>(UiPanel.MarketScreen);

    public void Open(ZededadudOrder order, Action? onMissingResource)
    {
        this.onMissingResource = onMissingResource;
        // Local offers are not edited here: the popup stays closed and the current order is
        // unchanged.
        if (order.isLocalOffer)
            return;
        ZededadudManager.Current?.pauseUserOffersRefresh();
        currentOrder = order;
        // Has to precede InitializeEditOffer, which copies the icon found here into the popup's
        // data.
        SetItemInfo();
        InitializeEditOffer();
        UIManager.Show(UiPanel.EditOfferPopup);
    }

    public void SetItemInfo()
    {
        itemIcon = ResourcesHolder.val.GetSpriteForItem(currentOrder?.item);
        amountText = currentOrder?.amount.ToString(CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>
    /// Fills the popup from the current order and does nothing without one. It can be called
    /// repeatedly: when the popup opens, and again when the countdown ends.
    /// </summary>
    public void InitializeEditOffer()
    {
        if (currentOrder is not { } order)
            return;
        // An expired advert counts as none, so the offer can be advertised again. The type is
        // compared exactly, so a class derived from the advertised order would not match.
        var advertisedNow = order.GetType() == typeof(ZededadudOrderAdvertised) && !order.IsExpired();
        var (amount, price, remove) = (
            $"x{Localization.Number(order.amount)}",
            order.pricePerUnit.ToString(CultureInfo.InvariantCulture),
            Building.DeleteOfferCost.ToString(CultureInfo.InvariantCulture)
        );
        Controller.Initialize(
            new EditOfferData
            {
                advertised = advertisedNow,
                itemAmount = amount,
                offerPrice = price,
                removeOfferPrice = remove,
                itemIcon = itemIcon,
                onButtonExit = Exit,
                onRemoveOfferAction = DeleteOffer,
            }
        );
        // An advertised offer keeps its advertise button hidden, so there is no look to set and no
        // countdown to start.
        if (advertisedNow || Controller.GetAdvertiseButton() is not { } button)
            return;
        // The cast drops fractions: with 59.9 seconds left the timer starts at 59, and with 0.5
        // left the paid look still appears, with 0 seconds.
        if (Building.TimeTillFreeAd > 0)
        {
            button.SetPaidAdvertiseView(
                SpeedUp,
                Building.SpeedUpCost.ToString(CultureInfo.InvariantCulture),
                (int)Building.TimeTillFreeAd
            );
            // Stops an earlier countdown before its handle is overwritten; otherwise two would
            // write to the same timer and the older one could no longer be stopped.
            KillRefreshRoutine();
            refreshUIRoutine = StartRoutine(Countdown());
        }
        else
            button.SetFreeAdvertiseView(AdvertiseOffer);
    }

    /// <summary>Shows the building's live timer once a second, and turns into the free view about a second after it ends.</summary>
    IEnumerator Countdown()
    {
        // Clears the end marker a previous countdown may have left, which would finish this one on
        // its first pass.
        Counter = null;
        // A local count of passes decides when to stop, while the text comes from the building's
        // timer. Starting at 3, passes at 0, 1 and 2 seconds show the time, the one at 3 sets the
        // end marker, and the one at 4 refreshes the popup.
        var own = Building.TimeTillFreeAd;
        while (true)
        {
            if (Counter == "")
            {
                UpdateRemainingTimeText();
                yield break;
            }
            if (own > 0)
            {
                Counter = UIController.GetFormattedTime((int)Building.TimeTillFreeAd);
                UpdateRemainingTimeText();
                own -= 1;
            }
            else
                Counter = "";
            yield return Wait.Seconds(1);
        }
    }

    public void UpdateRemainingTimeText()
    {
        // At the end the old routine is dropped before the popup is filled again, since that may
        // start a new countdown: if the building still has time left, the paid look returns and
        // not the free one.
        if (Counter == "")
        {
            KillRefreshRoutine();
            InitializeEditOffer();
        }
        else if (Counter is { } text)
            Controller.GetAdvertiseButton()?.SetAdvertiseTimer(text);
    }

    /// <summary>
    /// Clearing the handle makes repeated calls harmless in the paths that overlap, such as closing
    /// the popup and its later destruction.
    /// </summary>
    public void KillRefreshRoutine()
    {
        StopRoutine(refreshUIRoutine);
        refreshUIRoutine = null;
    }

    protected override void OnDestroyed() => KillRefreshRoutine();

    public override void Exit()
    {
        KillRefreshRoutine();
        UIManager.Close(UiPanel.EditOfferPopup);
    }

    public void ButtonExit() => Exit();

    /// <summary>
    /// The callback is read when the shop invokes it, not when the shop opens, so it is the one
    /// given to the latest Open.
    /// </summary>
    void OpenDiamonds()
    {
        CurrencyPanelInitializer.OpenShop(
            IAPShopSection.sectionDiamonds,
            () => onMissingResource?.Invoke(),
            forMissingDiamonds: true
        );
    }

    /// <summary>
    /// Only compares the balance with the cost; the removal is left to the market screen. A balance
    /// equal to the cost is enough. With too few diamonds the shop opens and the popup is not
    /// closed.
    /// </summary>
    public void DeleteOffer()
    {
        if (currentOrder is not { } order)
            return;
        if (GameState.Instance.diamondAmount < Building.DeleteOfferCost)
        {
            OpenDiamonds();
            return;
        }
        Exit();
        Market?.RemoveOffer(null, order);
    }

    /// <summary>
    /// The order is tested first, so UseAdvert is not called without one. If it returns false, the
    /// popup stays open and neither the cooldown nor the offer changes.
    /// </summary>
    public void AdvertiseOffer()
    {
        if (currentOrder is not { } order || !Building.UseAdvert())
            return;
        Exit();
        Building.SetTimeTillFreeAd();
        Market?.ModifyPlayerOffer(order);
    }

    /// <summary>
    /// The paid way to advertise: it checks the balance, spends the diamonds, restarts the cooldown
    /// and hands the order to the market screen. Unlike AdvertiseOffer, it does not call UseAdvert.
    /// </summary>
    public void SpeedUp()
    {
        if (currentOrder is not { } order)
            return;
        var state = GameState.Instance;
        // Has to come before the spending below; too small a balance leads to the diamond shop
        // with nothing spent and the offer unchanged.
        if (state.diamondAmount < Building.SpeedUpCost)
        {
            OpenDiamonds();
            return;
        }
        state.RemoveDiamonds(Building.SpeedUpCost, EconomySource.ZededadudAdvert, showSpendAnim: true);
        Building.SetTimeTillFreeAd();
        Exit();
        Market?.ModifyPlayerOffer(order);
    }
}
