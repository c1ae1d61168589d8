/*
 * Runs the concierge popup from opening to a paid order. Open leads to the tutorial's voucher
 * gift, to the delivery of an order already made, or to the tier cards. From the cards, OnTierCard
 * lists a tier's enhancements, SelectCurrentEnhancementResource arms the order button, and
 * CheckIfHaveEnoughResources takes the vouchers before Order places the order and opens the
 * delivery popup. These steps share one data object: opening a view replaces it, later steps
 * change it in place, and ShowData passes it to the controller.
 */
using static Solvane.ConciergeServiceController;

namespace Solvane;

/// <summary>Where the player picks a tier and an enhancement and pays vouchers for a delivery.</summary>
public sealed class EnhancedConciergeInitializer : UIInitializer<EnhancedConciergeController>
{
    /// <summary>
    /// The values are cast to int and used as tier numbers for prices, cooldowns and item filters,
    /// so they must not be renumbered.
    /// </summary>
    public enum TierType
    {
        Basic = 1,
        SpecialItem = 2,
        Finest = 3,
    }

    const float VoucherFlightSeconds = 1.75f;

    /// <summary>
    /// Choosing a tier or an enhancement edits this object, so the close, back and info actions set
    /// by TakePlayerOrderView survive those steps.
    /// </summary>
    public EnhancedConciergeData data = new();

    /// <summary>
    /// The tutorial's vouchers on their way to the popup's counter: counted in the balance at once, shown once they land.
    /// </summary>
    int vouchersInFlight;

    /// <summary>The vouchers the popup's counter shows: those of the balance that have landed.</summary>
    int ShownVouchers => Player.VoucherAmount - vouchersInFlight;

    public EnhancedConciergeController conciergeController => Controller;

    static ConciergeServiceController Service => ConciergeServiceController.Instance;

    static GameState Player => GameState.Instance;

    EnhancedConciergeUI View => Controller.popupUI;

    /// <summary>Opens the concierge; with an order on its way, its delivery instead.</summary>
    public static void Show() => UIManager.Find<EnhancedConciergeInitializer>(UiPanel.EnhancedConciergePopup)?.Open();

    /// <summary>
    /// The order of checks matters: while visiting nothing opens, and the tutorial view comes
    /// before any look at a running order.
    /// </summary>
    public override void Open()
    {
        if (VisitingController.IsVisiting)
            return;
        TutorialController_QRN.Instance.StopDelayedOpenRoutine();
        if (TutorialConditions_QRN.ShowConciergeTutorialView())
        {
            TutorialCollectVoucherView();
            return;
        }
        if (
            Service.GetCurreServiceOrderState()
            is ConciergeServiceOrderState.InProgress
                or ConciergeServiceOrderState.ReadyToCollect
        )
            OpenDeliveryPopup();
        else
            TakePlayerOrderView();
    }

    public void TutorialCollectVoucherView()
    {
        data = new()
        {
            viewStrategy = new EnhancedConciergeTutorialViewStategy(),
            speechBubbleText = Localization.Get("TUTORIAL_V3/COLLECT_ORDER_VOUCHERS"),
            backButtonEnabled = false,
            InfoButtonAction = OpenShop,
            CloseButtonAction = Exit,
            CollectVouchersAction = () =>
            {
                // The tier view comes first because it replaces the data and redraws the counter.
                // The vouchers are added afterwards, so the counter still shows the old balance
                // when their flight starts.
                TakePlayerOrderView();
                CollectVouchers();
            },
        };
        ShowData();
        ShowPanel();
    }

    public void TakePlayerOrderView()
    {
        var buttonsEnabled = ExitAndInfoEnabled;
        // The back action is supplied already but stays disabled, as there is nothing to go back
        // to until OnTierCard enables it.
        data = new()
        {
            viewStrategy = new EnhancedConciergeBaseViewStategy(),
            speechBubbleText = Localization.Get("CONCIERGE_SELECT_CLASS"),
            infoButtonEnabled = buttonsEnabled,
            exitButtonEnabled = buttonsEnabled,
            backButtonEnabled = false,
            CloseButtonAction = Exit,
            BackButtonAction = BackToTiers,
            InfoButtonAction = OpenShop,
        };
        SetOffers();
        ShowData();
        ShowPanel();
    }

    public void SetOffers()
    {
        // Read once and captured by the click handlers, so a card uses the tutorial state of the
        // moment the cards were filled.
        var backEnabled = ExitAndInfoEnabled;
        var hints = DeliveryHintsEnabled;
        foreach (var card in View.tierCards)
        {
            var tier = (int)card.tierType;
            card.SetPrice(AlgorithmHolder.GetServiceOrderTicketCost(tier));
            card.SetTime(TimeHelper.GetFormattedShortTime(AlgorithmHolder.GetServiceOrderCooldown(tier)));
            // Without a hints controller the count is 0, which also keeps the badge hidden.
            var missing = ItemBadgeHintsController.Current?.GetItemWithTier(tier) ?? 0;
            card.SetBadgeActive(hints && missing > 0);
            card.SetBadgeAmount(missing);
            card.SetButtonAction(() => OnTierCard(card.tierType, backEnabled));
        }
    }

    void OnTierCard(TierType tier, bool backEnabled)
    {
        // During the tutorial a tap on a tier it does not allow is ignored before anything
        // changes.
        if (!TutorialConditions_QRN.IsFulfilled(new SelectTierEnabledTutorialCondition(tier)))
            return;
        var number = (int)tier;
        data.viewStrategy = new EnhancedConciergeTierViewStategy();
        data.speechBubbleText = Localization
            .Get("CONCIERGE_SELECT_ENHANCEMENT")
            .Replace("{0}", ConciergeTiers.GetTooltipHeaderTitle(number));
        data.backButtonEnabled = backEnabled;
        ShowData();
        SetTierOffers(number);
        var offers = View.tierOffersView;
        // The button stays gray until an enhancement is chosen; SelectCurrentEnhancementResource
        // restores its colour.
        offers.SetTicketButtonGrayScale(true);
        // Tier 1 reads as free because of its number, not its cost; the payment step still asks
        // AlgorithmHolder for the price.
        offers.priceLabel.Text =
            number == 1 ? Localization.Get("FREE_1") : $"{AlgorithmHolder.GetServiceOrderTicketCost(number)}";
        offers.timerLabel.Text = TimeHelper.GetFormattedShortTime(AlgorithmHolder.GetServiceOrderCooldown(number));
        NotificationCenter.Instance.OnEnhancedTierCardClicked.Raise(new(tier));
    }

    /// <summary>
    /// Only the view, the bubble and the back button change. The cards keep what SetOffers gave
    /// them when the view opened.
    /// </summary>
    void BackToTiers()
    {
        data.viewStrategy = new EnhancedConciergeBaseViewStategy();
        data.speechBubbleText = Localization.Get("CONCIERGE_SELECT_CLASS");
        data.backButtonEnabled = false;
        ShowData();
    }

    /// <summary>Lists every enhancement of the tier, locked ones too, in the order in which they unlock.</summary>
    public void SetTierOffers(int tier)
    {
        var slots = View.tierOffersView.enhancedConciergeTierOffer;
        foreach (var slot in slots)
            slot.popupUI.Select(false);
        var hints = DeliveryHintsEnabled;
        // The order is the one in which ResourcesHolder returns the items; nothing is sorted here.
        var entries = ResourcesHolder
            .val.GetAllItemsOfType(ItemType.EnhancedItem)
            .OfType<EnhancedResourceInfo>()
            .Where(entry => entry.tier == tier);
        // The number of slots caps the list: the layout builds four, so a fifth entry would not
        // appear.
        foreach (var (index, entry) in entries.Take(slots.Length).Index())
        {
            var slot = slots[index];
            var needed = ItemBadgeHintsController.Current?.CountNeededToHeal(entry.reference, false) ?? 0;
            slot.Initialize(
                new()
                {
                    OfferIcon = entry.image,
                    OfferAmount = Player.GetItemCount(entry.reference),
                    BgOfferSprite = View.tierOffersView.GetImageBg(entry.tier),
                    BadgeAmount = needed,
                    IsBadgeActive = needed >= 1 && hints,
                    OfferActionClick = () => SelectCurrentEnhancementResource(entry, slot),
                }
            );
        }
    }

    public void SelectCurrentEnhancementResource(EnhancedResourceInfo item, EnhancedConciergeTierOfferController slot)
    {
        // Checked first, so a choice the tutorial forbids leaves the bubble, the selection and the
        // order button untouched.
        if (!TutorialConditions_QRN.IsFulfilled(new SelectEnhancementEnabledTutorialCondition(item.reference)))
            return;
        data.speechBubbleText = Localization
            .Get("CONCIERGE_CONFIRM_ORDER")
            .Replace("{0}", GetSpeechBubbleTier(item.Name, item.tier));
        ShowData();
        var offers = View.tierOffersView;
        // Clears every slot before marking the chosen one, so that one frame at most is lit.
        foreach (var other in offers.enhancedConciergeTierOffer)
            other.popupUI.Select(false);
        slot.popupUI.Select(true);
        offers.lightSweep?.Play(EnhancedConciergeLayout.SweepState, restart: true);
        offers.SetTicketButtonGrayScale(false);
        // Binds the order button to this item; choosing another slot binds it anew.
        offers.SetOrderAction(() => CheckIfHaveEnoughResources(item));
        NotificationCenter.Instance.OnEnhancedCardClicked.Raise(new((TierType)item.tier, item.reference));
    }

    /// <summary>Pays the tier's vouchers, or offers the ones missing.</summary>
    public void CheckIfHaveEnoughResources(EnhancedResourceInfo item)
    {
        // Compares with the whole balance, not the counter, so vouchers still in flight can be
        // spent. An exact match is enough: price 5 with balance 5 pays directly, while balance 3
        // offers the missing 2.
        var price = AlgorithmHolder.GetServiceOrderTicketCost(item.tier);
        if (Player.VoucherAmount >= price)
        {
            Player.RemoveVoucher(price, EconomySource.concierge_order);
            Order(item);
            return;
        }
        var missing = new MissingVoucher(price - Player.VoucherAmount, nameof(MissingResoucesCategory.Concierge), "");
        Shortfall.Offer([missing], () =>
        {
            // Once the shortfall is settled the full price is taken, not just the missing part,
            // and booked under its own source.
            Player.RemoveVoucher(price, EconomySource.MissingVoucher);
            Order(item);
        });
    }

    void Order(EnhancedResourceInfo item)
    {
        Exit();
        if (Delivery is not { } delivery)
            return;
        // The order is made before the save, so that the save contains it, and the delivery popup
        // opens last, when there is an order to show.
        Service.MakeOrder(item.tier, [item.reference]);
        SaveDynamoConnector.Instance.InstantSave();
        delivery.Open(refresh: false);
    }

    public void CollectVouchers()
    {
        var amount = AlgorithmHolder.GetTutorialVoucherAmount();
        NotificationCenter.Instance.TutorialVouchersCollected.Raise(new());
        Player.AddVoucher(amount, EconomySource.Tutorial);
        AnalyticsController.Instance.ReportInGameItem(
            EconomyAction.Earn,
            ResourceType.Voucher,
            EconomySource.reward_tutorial,
            amount
        );
        // Without a button there is no starting point for the flight, so the counter takes the new
        // balance at once.
        if (Controller.GetCollectVoucherButton() is not { } button)
        {
            Controller.SetTicketsAmount(ShownVouchers);
            return;
        }
        // Must precede the counter update. With a balance of 0 and a gift of 10, the balance is
        // now 10 and 10 are in flight, so the counter shows 0 until landing takes the 10 off
        // again.
        vouchersInFlight += amount;
        Controller.SetTicketsAmount(ShownVouchers);
        new RewardFlight(GiftType.VoucherMainUI, amount)
        {
            Sprite = ResourcesHolder.val.voucherSprite,
            Duration = VoucherFlightSeconds,
            OnLanded = () =>
            {
                vouchersInFlight = Math.Max(0, vouchersInFlight - amount);
                Controller.SetTicketsAmount(ShownVouchers);
            },
        }.FromCanvas(RewardFlight.CanvasPointOf(button.Owner));
    }

    /// <summary>
    /// Shows the data with the balances of this moment: every view of the popup, the tier's and the chosen
    /// enhancement's too, sets its counters from the data it is given.
    /// </summary>
    void ShowData()
    {
        data.diamontsAmount = Localization.Number(Player.diamondAmount);
        data.ticketsAmount = Localization.Number(ShownVouchers);
        Controller.Initialize(data);
    }

    /// <summary>
    /// Does nothing if the delivery panel cannot be found.
    /// </summary>
    public void OpenDeliveryPopup() => Delivery?.Open(refresh: false);

    /// <summary>The item's name in its tier's colour, unless its own coloured term brings one.</summary>
    public static string GetSpeechBubbleTier(string nameKey, int tier) =>
        Localization.Get($"{nameKey}_COLOR") is var text && text.Contains("color", StringComparison.Ordinal)
            ? text
            : $"<color={ConciergeTiers.Colour(tier)}>{text}</color>";

    public static string GetTooltipHeaderTitle(int tier) => ConciergeTiers.GetTooltipHeaderTitle(tier);

    void OpenShop()
    {
        Exit();
        EnhancedShopInitializer.Show(null, null, EnhancedShopInitializer.ShopViewType.Basic);
    }

    static EnhancedDeliveryInitializer? Delivery =>
        UIManager.Find<EnhancedDeliveryInitializer>(UiPanel.EnhancedDeliveryPopup);

    static bool ExitAndInfoEnabled =>
        TutorialConditions_QRN.IsFulfilled(new ConciergePopupExitAndInfoButtonsEnabledTutorialCondition());

    /// <summary>
    /// The badges on tier cards and slots wait for the delivery popup's tutorial condition, not for
    /// the concierge's own.
    /// </summary>
    static bool DeliveryHintsEnabled =>
        TutorialConditions_QRN.IsFulfilled(new DeliveryPopupExitAndInfoButtonsEnabledTutorialCondition());
}
