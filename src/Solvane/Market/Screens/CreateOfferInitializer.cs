/*
 * Runs the screen on which a player composes one offer for a stall slot. Open fixes the slot and
 * the storage, SetupItemPanel lists what that storage holds, and SelectItem proposes an amount and
 * a price. The plus and minus buttons then change localAmount and localGold within their limits,
 * with OnUpdate repeating the step while a button is held. CreateSaleOffer turns this state into
 * an order, hands it to the market screen and closes this one. The advertise button has its own
 * cycle, in which a countdown routine runs while the next free advert is awaited.
 */
using System.Globalization;

namespace Solvane;

/// <summary>
/// Puts items of one storage on sale in one slot of the own stall: the player picks an item, how many and the price of
/// the whole offer, and whether it is advertised.
/// </summary>
public sealed class CreateOfferInitializer : UIInitializer<CreateOfferScreenController>
{
    public enum StorageTag
    {
        PlantStorage = 0,
        ProductStorage = 1,
        EnhancedItem = 2,
    }

    /// <summary>
    /// One entry of the item grid. Amount is how many the player held when the grid was filled, not
    /// how many are to be sold.
    /// </summary>
    public sealed class OfferItem(ItemRef item, int amount)
    {
        public int Amount { get; } = amount;
        public ItemRef Item { get; } = item;
    }

    const float HoldDelay = 0.5f;
    const float AmountRepeat = 0.15f;
    const float PriceRepeat = 0.1f;
    /// <summary>
    /// Counted in repeats of a held price button: up to this many are spaced by PriceRepeat, later
    /// ones come on every update, and beyond FastPriceRepeats each update makes three steps.
    /// </summary>
    const int SlowPriceRepeats = 4;
    const int FastPriceRepeats = 50;
    const int MostUnits = ZededadudOrder.MostUnits;

    /// <summary>
    /// Display text such as "3x", derived from localAmount. Whoever changes the number must rebuild
    /// the text before SetAdjustPanelOffer shows it; the same goes for gold and localGold.
    /// </summary>
    public string amount = "";
    public string gold = "";
    /// <summary>
    /// Only the player's wish. CreateSale checks again whether an advert can be used.
    /// </summary>
    public bool advertise;
    public int localAmount;
    /// <summary>
    /// Price of the whole offer, not of one unit.
    /// </summary>
    public int localGold;
    /// <summary>
    /// Null until an item is selected; the amount and price steps and the sale do nothing then.
    /// </summary>
    public OfferItem? localItem;
    public int saleIndex;
    /// <summary>
    /// The lesser of the amount held and MostUnits, set by SelectItem.
    /// </summary>
    public int maxAmount;
    /// <summary>
    /// Seconds the button has been held, less what past repeats used up. All four buttons share it.
    /// </summary>
    public float buttonDownTimer;
    public int buttonDownIterations;
    public bool plusAmountDown,
        minusAmountDown,
        plusCostDown,
        minusCostDown;
    public StorageTag currentStorage;
    /// <summary>
    /// Applies to standard offers as well as advertised ones.
    /// </summary>
    public int PromotionDurationInHours = 3;
    Routine? refreshUIRoutine;

    public CreateOfferScreenController CreateOffer => Controller;

    static Zededadud Building => Zededadud.Instance;

    static GameState State => GameState.Instance;

    public void Open(int index, bool isPlantStorage)
    {
        // Cleared first, so that opening on an empty storage leaves no item from an earlier visit
        // to be sold.
        localItem = null;
        currentStorage = isPlantStorage ? StorageTag.PlantStorage : StorageTag.ProductStorage;
        saleIndex = index;
        ZededadudManager.Current?.pauseUserOffersRefresh();
        // Must be set before SetAdvertiseButton, which picks the button's look from it. The tick
        // is preset when a free advert is at hand.
        advertise = Building.IsFreeAdAvaiable;
        SetAdvertiseButton();
        SetCurrencyPanel();
        SetMainScreen();
        SetupItemPanel();
    }

    public void SetCurrencyPanel()
    {
        CurrencyPanelInitializer.SetDiamondPanel(Controller.GetHardCurrencyPanel());
        CurrencyPanelInitializer.SetCoinPanel(Controller.GetSoftCurrencyPanel());
    }

    public void SetMainScreen() =>
        Controller.Initialize(
            new()
            {
                onButtonBack = BackToStore,
                onPutOnSaleButton = CreateSaleOffer,
                onStorage0Toggle = on =>
                {
                    // Ignores a toggle that reports the storage already shown; rebuilding the grid
                    // would throw away the player's selection, amount and price.
                    if (on && currentStorage != StorageTag.PlantStorage)
                        ChangeStorageButton(StorageTag.PlantStorage);
                },
                onStorage1Toggle = on =>
                {
                    if (on && currentStorage != StorageTag.ProductStorage)
                        ChangeStorageButton(StorageTag.ProductStorage);
                },
                isStorage0ToggleOn = currentStorage == StorageTag.PlantStorage,
                isStorage1ToggleOn = currentStorage == StorageTag.ProductStorage,
                isPlantStorage = currentStorage == StorageTag.PlantStorage,
                currentItemAmount = GetCurrentItemAmount(),
                maxItemAmount = GetMaxItemAmount(),
                storageIconSprite = GetStorageIconSprite(),
            }
        );

    /// <summary>
    /// Enhanced items have no capacity of their own here, hence 0; ChangeStorageButton hides the
    /// storage info for them.
    /// </summary>
    public int GetCurrentItemAmount() =>
        currentStorage switch
        {
            StorageTag.PlantStorage => State.plantStorageAmount,
            StorageTag.ProductStorage => State.productStorageAmount,
            _ => 0,
        };

    public int GetMaxItemAmount() =>
        currentStorage switch
        {
            StorageTag.PlantStorage => State.maximimPlantStorageAmount,
            StorageTag.ProductStorage => State.maximimProductStorageAmount,
            _ => 0,
        };

    public Sprite? GetStorageIconSprite() =>
        currentStorage switch
        {
            StorageTag.PlantStorage => ResourcesHolder.val.plantStorageIcon,
            StorageTag.ProductStorage => ResourcesHolder.val.warehauseIcon,
            _ => null,
        };

    /// <summary>
    /// Enhanced items are tested by type in each case, so an item appears under exactly one tag
    /// even if it would also pass as a plant storage item.
    /// </summary>
    bool Belongs(ItemRef item) =>
        currentStorage switch
        {
            StorageTag.PlantStorage => item.IsItemForPlantStorage() && item.type != ItemType.EnhancedItem,
            StorageTag.ProductStorage => !item.IsItemForPlantStorage() && item.type != ItemType.EnhancedItem,
            _ => item.type == ItemType.EnhancedItem,
        };

    public void SetupItemPanel()
    {
        if (Controller.GetStorageItemsScroll() is not { } grid)
            return;
        grid.ClearScroll();
        // Listed once up front, because the grid, the count of empty slots and the first selection
        // must agree on the same items.
        var kept = State
            .EnumerateResourcesItemRef()
            .Where(held => held.Value > 0 && Belongs(held.Key))
            .Select(held => new OfferItem(held.Key, held.Value))
            .ToList();
        foreach (var offerItem in kept)
        {
            var index = saleIndex;
            grid.AddView(
                new(new StorageItemViewStrategy())
                {
                    ItemImage = ResourcesHolder.val.GetSpriteForItem(offerItem.Item),
                    ItemAmount = offerItem.Amount,
                    OnClick = () => SelectItem(offerItem, index),
                }
            );
        }
        Controller.GetSlotsSpawner()?.AddEmptySlots(kept.Count);
        // Preselects the first item, so the price panel has something to show.
        if (kept.Count > 0)
            SelectItem(kept[0], saleIndex);
    }

    public void ChangeStorageButton(StorageTag tag)
    {
        // Must come first: the item filter, the amounts and the icon below are all chosen by
        // currentStorage.
        currentStorage = tag;
        SetupItemPanel();
        Controller.SetStorageInfoVisible(tag != StorageTag.EnhancedItem);
        Controller.SetAmountBar(GetCurrentItemAmount(), GetMaxItemAmount());
        Controller.SetStorageIcon(GetStorageIconSprite());
        Controller.SetCapacityLabel(tag == StorageTag.PlantStorage);
    }

    public void SelectItem(OfferItem item, int index)
    {
        localItem = item;
        saleIndex = index;
        var price = ResourcesHolder.val.GetDefaultPriceForItem(item.Item);
        // Proposes half of what is held, rounded down and at least 1. Holding 7 at a default price
        // of 10 gives 3 units for 30, if MostUnits allows 3.
        localAmount = item.Amount == 1 ? 1 : Math.Clamp(item.Amount / 2, 1, MostUnits);
        amount = $"{Localization.Number(localAmount)}x";
        maxAmount = Math.Clamp(item.Amount, 1, MostUnits);
        localGold = localAmount * price;
        gold = Localization.Number(localGold);
        SetAdjustPanelOffer();
    }

    public void SetAdjustPanelOffer()
    {
        if (localItem is not { } selected || Controller.GetAdjustOfferPanel() is not { } panel)
            return;
        var resources = ResourcesHolder.val;
        panel.SetAdjustOfferPanel(
            new()
            {
                itemName = resources.GetNameForItem(selected.Item).ToUpperInvariant(),
                itemIconSprite = resources.GetSpriteForItem(selected.Item),
                adjustItemAmountPanelData = new()
                {
                    itemAmount = amount,
                    itemImage = resources.GetSpriteForItem(selected.Item),
                },
                adjustOfferPricePanelData = new() { itemAmount = gold, itemImage = resources.coinSprite },
            }
        );
    }

    /// <summary>
    /// The limit for the whole offer, so it grows with the amount: a unit maximum of 36 and 3 units
    /// give 108. Change localAmount before relying on it.
    /// </summary>
    int MaxPrice => localItem is { } item ? ResourcesHolder.val.GetMaxPriceForItem(item.Item) * localAmount : 0;

    public void IncreaseAmount()
    {
        if (localItem is null || localAmount + 1 > maxAmount)
            return;
        localAmount++;
        amount = $"{Localization.Number(localAmount)}x";
        // localAmount is already raised, so the amount before the step is one less; DecreaseAmount
        // passes one more for the same reason.
        AdjustCost(localAmount - 1);
        SetAdjustPanelOffer();
        Controller.GetAdjustOfferPanel()?.PlayIncreaseAmountSound();
    }

    public void DecreaseAmount()
    {
        if (localItem is null || localAmount - 1 <= 0)
            return;
        localAmount--;
        amount = $"{Localization.Number(localAmount)}x";
        AdjustCost(localAmount + 1);
        SetAdjustPanelOffer();
        Controller.GetAdjustOfferPanel()?.PlayDecreaseAmountSound();
    }

    /// <summary>Keeps the price of a unit while the amount changes, within the limits.</summary>
    void AdjustCost(int previousAmount)
    {
        // Scales by the amounts and drops the fraction: 10 coins for 3 units become 13 for 4, and
        // going back to 3 gives 9, not 10. previousAmount is at least 1, as neither caller lets
        // the amount fall below that.
        var price = (int)((float)localGold / previousAmount * localAmount);
        // The upper limit is applied last, so it wins over the floor of 1 if the two conflict.
        localGold = Math.Min(Math.Max(price, 1), MaxPrice);
        gold = Localization.Number(localGold);
    }

    public void DecreaseCost()
    {
        if (localItem is not { } item)
            return;
        var price = localGold - 1;
        // The minimum is compared with the price of the whole offer and is not multiplied by the
        // amount, unlike MaxPrice. With a minimum of 5, a price of 5 stays, whether for one unit
        // or three.
        if (price < 0 || price < ResourcesHolder.val.GetMinPriceForItem(item.Item))
            return;
        localGold = price;
        gold = Localization.Number(localGold);
        SetAdjustPanelOffer();
        Controller.GetAdjustOfferPanel()?.PlayDecreaseAmountSound();
    }

    public void IncreaseCost()
    {
        if (localItem is null || localGold + 1 > MaxPrice)
            return;
        localGold++;
        gold = Localization.Number(localGold);
        SetAdjustPanelOffer();
        Controller.GetAdjustOfferPanel()?.PlayIncreaseAmountSound();
    }

    public void PlusAmountDown() => Press(ref plusAmountDown, IncreaseAmount, price: false);

    public void PlusAmountUp() => plusAmountDown = false;

    public void MinusAmountDown() => Press(ref minusAmountDown, DecreaseAmount, price: false);

    public void MinusAmountUp() => minusAmountDown = false;

    public void PlusCostDown() => Press(ref plusCostDown, IncreaseCost, price: true);

    public void PlusCostUp() => plusCostDown = false;

    public void MinusCostDown() => Press(ref minusCostDown, DecreaseCost, price: true);

    public void MinusCostUp() => minusCostDown = false;

    /// <summary>
    /// Makes the first step at once, so a short tap counts as one; OnUpdate adds more only after
    /// HoldDelay. The repeat count is reset for prices alone, since amounts repeat at one steady
    /// pace.
    /// </summary>
    void Press(ref bool flag, Action step, bool price)
    {
        flag = true;
        buttonDownTimer = 0;
        if (price)
            buttonDownIterations = 0;
        step();
    }

    protected override void OnUpdate()
    {
        if (!(minusAmountDown || plusAmountDown || minusCostDown || plusCostDown))
            return;
        buttonDownTimer += Clock.DeltaTime;
        if (buttonDownTimer < HoldDelay)
            return;
        // Amount buttons come before price buttons, and minus before plus, if several are held
        // together.
        if (minusAmountDown || plusAmountDown)
        {
            (minusAmountDown ? (Action)DecreaseAmount : IncreaseAmount)();
            // Takes back only the repeat interval, not the whole delay: the first repeat comes at
            // about 0.5 s, the next at about 0.65 s.
            buttonDownTimer -= AmountRepeat;
            return;
        }
        Action step = minusCostDown ? DecreaseCost : IncreaseCost;
        step();
        buttonDownIterations++;
        // Without this subtraction the timer stays above HoldDelay, so from the fifth repeat on
        // the price moves on every update. The speed then depends on the frame rate.
        if (buttonDownIterations <= SlowPriceRepeats)
            buttonDownTimer -= PriceRepeat;
        else if (buttonDownIterations > FastPriceRepeats)
        {
            step();
            step();
        }
    }

    /// <summary>
    /// Shows one of three looks: advertised, free to advertise, or paid with a countdown. Each
    /// click handler changes the state and calls this again to redraw.
    /// </summary>
    public void SetAdvertiseButton()
    {
        if (Controller.GetAdjustOfferPanel()?.GetAdvertiseButton() is not { } button)
            return;
        if (advertise)
            button.SetAdvertisedView(() =>
            {
                advertise = false;
                SetAdvertiseButton();
            });
        else if (Building.TimeTillFreeAd <= 0)
            button.SetFreeAdvertiseView(() =>
            {
                advertise = true;
                SetAdvertiseButton();
            });
        else
        {
            button.SetPaidAdvertiseView(
                SpeedUp,
                Building.SpeedUpCost.ToString(CultureInfo.InvariantCulture),
                (int)Building.TimeTillFreeAd
            );
            // This branch can be reached repeatedly, so the earlier countdown is stopped first;
            // otherwise several would update the label at once.
            KillRefreshRoutine();
            refreshUIRoutine = StartRoutine(UpdateAdvertLabel());
        }
    }

    void SpeedUp()
    {
        if (State.diamondAmount >= Building.SpeedUpCost)
        {
            Building.SpeedUpAdvert();
            SetCurrencyPanel();
            advertise = true;
            SetAdvertiseButton();
            // The advertised look does not stop the countdown itself, so it is ended here, or it
            // would go on writing the remaining time.
            KillRefreshRoutine();
        }
        else
        {
            CurrencyPanelInitializer.OpenShop(
                IAPShopSection.sectionDiamonds,
                SetCurrencyPanel,
                forMissingDiamonds: true
            );
        }
    }

    IEnumerator UpdateAdvertLabel()
    {
        while (Building.TimeTillFreeAd > 0)
        {
            var left = UIController.GetFormattedTime((int)Building.TimeTillFreeAd);
            Controller.GetAdjustOfferPanel()?.SetAdvertiseLabel(left);
            Controller.GetAdjustOfferPanel()?.GetAdvertiseButton().SetAdvertiseTimer(left);
            yield return Wait.Seconds(1);
        }
        // The routine is about to end by itself, so its handle is dropped before the button is
        // redrawn, now without a wait.
        refreshUIRoutine = null;
        SetAdvertiseButton();
    }

    public void KillRefreshRoutine()
    {
        StopRoutine(refreshUIRoutine);
        refreshUIRoutine = null;
    }

    protected override void OnDestroyed() => KillRefreshRoutine();

    // The stall stays open under this screen, which a small or tall window fits differently: only one purse shows.
    protected override void OnEnabled() => ShowStallPurse(false);

    protected override void OnDisabled() => ShowStallPurse(true);

    static void ShowStallPurse(bool shown)
    {
        // Only while the stall is open under it, so that nothing is built; the stall shows its purse again whenever it opens.
        if (UIManager.IsPanelShown(UiPanel.MarketScreen))
            UIManager.Get<MarketInitializer>(UiPanel.MarketScreen).ShowPurse(shown);
    }

    public void CreateSaleOffer()
    {
        if (localItem is not { } selected)
            return;
        // The order is built while the selection still stands, and the screen closes afterwards.
        // With nothing selected the method has already returned and the screen stays open.
        CreateSale(selected);
        BackToStore();
        TenjinController.Instance?.ReportCreatingZededadudOffer();
    }

    public void CreateSale(OfferItem selected)
    {
        // Expiry in seconds of server time: 3 hours add 10800.
        var expiry = (long)ServerTime.getTime() + PromotionDurationInHours * 3600L;
        // UseAdvert stands last, so it is called only for an offer that is ticked and has a free
        // advert available. If it answers false, the goods go up as a standard offer.
        ZededadudOrder order =
            advertise && Building.IsFreeAdAvaiable && Building.UseAdvert()
                ? new ZededadudOrderAdvertised(expiry)
                : new ZededadudOrderStandard(expiry);
        var item = selected.Item;
        order.requiredLevel = ResourcesHolder.val.GetLvlForItem(item);
        StoryMarketDeeds.PutOnSale(item, localAmount);
        order.amount = localAmount;
        order.item = item;
        order.runDescentAnim = order.runSpawnAnim = true;
        // Despite the field's name this is the total for all units, the same meaning
        // NeighbourStalls gives it.
        order.pricePerUnit = localGold;
        order.UserID = CognitoEntry.saveID;
        order.ID = FreeId(ServerTime.Get().GetServerTime());
        order.sortOrder = saleIndex;
        order.UUID = Guid.NewGuid().ToString();
        var action = new ZededadudOfferAction(parameter: order is ZededadudOrderAdvertised ? "advertised" : "regular");
        action.AddResourceFlow(new ItemFlow(item, localAmount, TransactionVector.OUT));
        action.SendEvents();
        // Handed over last, when the order has its key, slot and price.
        UIManager.Find<MarketInitializer>(UiPanel.MarketScreen)?.AddToOffersLists(order);
    }

    /// <summary>
    /// The id of an offer is its second of creation. Two offers of one player in one second would share a row and the
    /// second would wipe out the first with its goods, so a taken second moves the id on to the next free one.
    /// </summary>
    static string FreeId(DateTime localTime)
    {
        // Looks at the offers on the market screen and at additions still pending, whose entries
        // carry the id before the first '#'.
        var taken = UIManager
            .Find<MarketInitializer>(UiPanel.MarketScreen)
            ?.orders.Select(order => order.ID)
            .Concat(GameState.Instance.PendingZededadudAddOrderTransactions.Select(entry => entry.Split('#')[0]))
            .ToHashSet()
            ?? [];
        var id = ZededadudOrder.NewId(localTime);
        // Moves on one second at a time: if the ids of seconds 10 and 11 are taken, the offer gets
        // that of second 12.
        while (taken.Contains(id))
            id = ZededadudOrder.NewId(localTime = localTime.AddSeconds(1));
        return id;
    }

    public void BackToStore() => UIManager.Close(UiPanel.CreateOfferScreen);

    /// <summary>
    /// Unlike BackToStore, also stops the countdown and has the market screen refresh itself.
    /// </summary>
    public void ButtonExit()
    {
        KillRefreshRoutine();
        UIManager.Close(UiPanel.CreateOfferScreen);
        UIManager.Find<MarketInitializer>(UiPanel.MarketScreen)?.Refresh();
    }

    public override void Exit() => BackToStore();
}
