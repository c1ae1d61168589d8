/*
 * Carries out the trades of a stall and the opening of further slots. Claiming, posting and
 * removing run alike: an entry goes into a pending list, the balance or storage changes, the save
 * is written, a key enters ZededadudManager.InFlight and the request goes out. Success drops the
 * entry; failure gives back what was taken only if it could still remove the entry, so nothing is
 * returned twice. The methods share orders, salesUnlocked and the visit fields with the rest of
 * the class, and redraw through its Open, InitializeOrders or UpdateOrders.
 */
namespace Solvane;

// What the player does at a stall. Each move of coins, items or diamonds is recorded as pending and saved before the
// cloud hears of it; the answer settles it, and so does the next load when no answer came.
public sealed partial class MarketInitializer
{
    /// <summary>
    /// Writes at once, unlike MarkToSave; without a save connector it does nothing.
    /// </summary>
    static void SaveNow() => SaveDynamoConnector.Current?.InstantSave();

    /// <summary>
    /// Buys the whole lot for pricePerUnit, which is not multiplied by the amount. Coins are
    /// checked before storage, and each way past the first check ends by opening the stall again,
    /// so the cards show the result.
    /// </summary>
    public void Buy(Offer offer)
    {
        var order = offer.Order;
        var price = order.pricePerUnit;
        var amount = order.amount;
        // An order already marked bought stops here, so a second tap on the same card cannot pay
        // again.
        if (order.item is not { } item || !order.IsSound || order.bought)
            return;
        var plant = item.IsItemForPlantStorage();
        if (State.coinAmount < price)
        {
            // With a price of 120 and 100 coins, the 20 missing are offered. Once they are covered
            // Buy starts from the top, so the order, the coins and the storage are all checked
            // again.
            Shortfall.Offer(
                [new MissingCoin(price - State.coinAmount, BuyOrigin, "")],
                () =>
                {
                    Buy(offer);
                    SetCurrencyPanels();
                },
                SetCurrencyPanels
            );
            MessageController.Instance.ShowMessage(Localization.Get(NOT_ENOUGH_COINS_INFO));
        }
        else if (State.CanAddToPlantOrProductStorage(item, amount))
        {
            // Marked before the purchase starts, so that a further call for this order is turned
            // away while the answer is still awaited.
            order.bought = true;
            if (IsDuravoSolvane())
                BuyFromDuravo(order, item);
            else
            {
                // The refresh is paused before the purchase is handed over; Open at the end of
                // this method resumes it.
                Manager.pauseUserOffersRefresh();
                MarketPurchases.Buy(order);
            }
        }
        else
        {
            MessageController.Instance.ShowMessage(plant ? PlantStorageFullMessage : ProductStorageFullMessage);
            StorageFullInitializer.Show(plant, BuyOrigin);
        }
        Open(visiting, visitingID, visitingSolvaneName);
    }

    /// <summary>The neighbour's stall lives in this save: her offer is sold and paid for here, at once.</summary>
    void BuyFromDuravo(ZededadudOrder order, ItemRef item)
    {
        // One action is passed to both moves, so it has to be sent after them: coins out and goods
        // in then belong to the same event.
        var action = new ZededadudBuyAction(parameter: "seller_ai");
        State.RemoveCoins(order.pricePerUnit, EconomySource.ZededadudItemPurchased, updateCounter: true, action);
        State.AddResource(item, order.amount, canExceedLimit: false, EconomySource.ZededadudBuy, action);
        action.SendEvents();
        FlyItems(item, order.amount);
        // Set before SaveNow, so the payment, the goods and the sold mark all go into the same
        // save.
        duravoZededadudManager.SetBouthOfferAtSortOrder(order.sortOrder);
        SaveNow();
        Building.UpdateNewOffersState();
        StoryMarketDeeds.Bought(item);
        GlobalEventNotificationCenter.Instance.actionTaskEvent.Invoke(
            new(GlobalEventTaskType.ACTION, TaskActionType.BUY_IN_ZEDEDADUD)
        );
    }

    /// <summary>
    /// Only the picture of items flying; the storage has been filled by the caller, so nothing is
    /// lost when there is no gift system.
    /// </summary>
    internal static void FlyItems(ItemRef item, int amount)
    {
        if (GiftSystem.Instance.OrNull() is not { } gifts)
            return;
        gifts.CreateGiftParticleUI(
            item.type == ItemType.SpecialItem ? GiftType.SpecialItem : GiftType.Item,
            Vector2.Zero,
            amount,
            0,
            ItemFlightSeconds,
            overrideSprite: ResourcesHolder.val.GetSpriteForItem(item)
        );
    }

    /// <summary>
    /// Pays a sold offer once. The coins go to the player at once and the claim is recorded; the HUD counter moves when
    /// both the flying coins have landed and the cloud has answered, whichever comes last.
    /// </summary>
    public void ClaimSoldOffer(ZededadudOrder order) => ClaimSoldOffer(order, reopen: true);

    /// <summary>
    /// The reopen flag is false when the claim comes from a failed removal and the player's own
    /// stall is no longer shown; opening it then would force the market back on screen.
    /// </summary>
    void ClaimSoldOffer(ZededadudOrder order, bool reopen)
    {
        // An order is paid only if it was still in the list and the pending list accepted it. A
        // second claim of the same order finds it gone, so paid is false and no coins are added,
        // though the cloud is still asked to settle it.
        var held = orders.Remove(order);
        var coins = order.pricePerUnit;
        var paid = held && State.AddToPendingClaimedOrderTransactionsList(order);
        // When nothing is paid no coins fly, so there is no landing to wait for.
        bool landed = !paid,
            answered = false;
        // Called once by the landing and once by the answer. The first call finds the other flag
        // still down and does nothing, the second moves the counter, so it moves once whichever
        // comes first.
        void TryUpdateCoinCounter()
        {
            if (answered && landed && paid)
                State.UpdateCounter(ResourceType.Coin, coins);
        }
        if (paid)
        {
            var action = new ZededadudCollectAction(parameter: order.bougthBuyDovu ? "buyer_ai" : "buyer_human");
            // The balance rises now while the counter is held back; TryUpdateCoinCounter adds the
            // same amount to it later.
            State.AddCoins(coins, EconomySource.ZededadudItemSold, updateCounter: false, action);
            action.SendEvents();
            SaveNow();
            // Without a gift system there is no flight to end, so the coins count as landed and
            // the answer alone moves the counter.
            if (GiftSystem.Instance.OrNull() is { } gifts)
                gifts.CreateGiftParticleUI(GiftType.Coin, Vector2.Zero, coins, 0, 1, end: () =>
                {
                    landed = true;
                    TryUpdateCoinCounter();
                });
            else
                landed = true;
        }
        Manager.pauseUserOffersRefresh();
        // The key stands in InFlight from before the request until its answer, and both callbacks
        // have to take it out.
        var key = Zededadud.ClaimKey(order.ID);
        ZededadudManager.InFlight.Add(key);
        Manager.ClaimCoinsForSoldOrder(
            order,
            () =>
            {
                ZededadudManager.InFlight.Remove(key);
                answered = true;
                if (paid)
                    State.RemoveFromPendingClaimedOrderTransactionsList(order);
                TryUpdateCoinCounter();
                if (order.item is { } item)
                    StoryMarketDeeds.Sold(item);
                GlobalEventNotificationCenter.Instance.actionTaskEvent.Invoke(
                    new(GlobalEventTaskType.ACTION, TaskActionType.SELL_IN_ZEDEDADUD)
                );
                // The list may have been replaced by a newer read while the claim was under way,
                // so the order is removed again; an absent one changes nothing.
                orders.Remove(order);
                SaveDynamoConnector.Current?.MarkToSave(SavePriorities.ZededadudOrderManipulation);
            },
            _ =>
            {
                ZededadudManager.InFlight.Remove(key);
                // The coins are taken back only when this call removed the pending entry. If the
                // entry was already settled elsewhere, the removal returns false and the player
                // keeps them.
                if (paid && State.RemoveFromPendingClaimedOrderTransactionsList(order))
                {
                    State.RemoveCoins(coins, EconomySource.RollbackZededadudCollect, updateCounter: true);
                    SaveNow();
                }
            }
        );
        if (reopen)
            Open(visiting, visitingID, visitingSolvaneName);
    }

    /// <summary>Posts an offer that the create screen made; its items leave the storage first.</summary>
    public void AddToOffersLists(ZededadudOrder order)
    {
        // Only these two kinds can be posted, and only with an item; the cast further down relies
        // on this check.
        if (order is not (ZededadudOrderAdvertised or ZededadudOrderStandard) || order.item is not { } item)
            return;
        // Taken once, so that Done and Failed remove the very string that was put into InFlight.
        var entry = order.ShortSaveString();
        // A refused entry ends the posting before any items have left the storage.
        if (!State.AddNewOrderToPendingAddOrderTransactionsList(order))
            return;
        // If the items cannot be taken, the entry is withdrawn, since nothing was paid in and
        // nothing will be posted.
        if (!State.GetItem(item, order.amount, EconomySource.ZededadudSell))
        {
            State.RemoveOrderFromPendingAddOrderTransactionsList(order);
            return;
        }
        SaveNow();
        ZededadudManager.InFlight.Add(entry);
        void Done()
        {
            ZededadudManager.InFlight.Remove(entry);
            State.RemoveOrderFromPendingAddOrderTransactionsList(order);
            // Advertised and standard offers keep separate times of the last posting, set only
            // after the cloud has accepted the offer.
            if (order is ZededadudOrderAdvertised)
                State.LastPromotionOfferAdd = Now;
            else
                State.LastStandardOfferAdd = Now;
            PublicSaveManager.Current?.UpdatePublicSaveForEvent();
            SaveDynamoConnector.Current?.MarkToSave(SavePriorities.ZededadudOrderManipulation);
        }
        void Failed(Exception _)
        {
            ZededadudManager.InFlight.Remove(entry);
            // The goods come back past the storage limit, because the room they left may have been
            // filled meanwhile: 5 pieces returned to a storage at 98 of 100 make 103.
            if (State.RemoveOrderFromPendingAddOrderTransactionsList(order))
            {
                State.AddResource(item, order.amount, canExceedLimit: true, EconomySource.ZededadudRefund);
                SaveNow();
            }
            orders.Remove(order);
            // Redraws only while the player's own stall is on screen; elsewhere the changed list
            // is enough.
            if (Owner.ActiveInHierarchy && localMarket && !visiting)
                UpdateOrders();
        }
        if (order is ZededadudOrderAdvertised advertised)
            Manager.PostAdvertisedOrder(advertised, Done, Failed);
        else
            Manager.PostStandardOrder((ZededadudOrderStandard)order, Done, Failed);
        order.isLocalOffer = true;
        // The offer is shown at once without waiting for the cloud; Failed takes it out of the
        // list again.
        orders.Add(order);
        SetSpinnerActive(false);
        InitializeOrders(orders);
    }

    /// <summary>Removes an own offer for diamonds; its items do not come back.</summary>
    public void RemoveOffer(MarketOfferData? card, ZededadudOrder order)
    {
        // Kept in a variable so that a refund gives back exactly what was charged.
        var cost = Building.DeleteOfferCost;
        State.AddOrderToPendingDeleteOrderTransactionsList(order);
        State.RemoveDiamonds(cost, EconomySource.ZededadudAdvert, showSpendAnim: true);
        SaveNow();
        var key = Zededadud.DeleteKey(order.ID);
        ZededadudManager.InFlight.Add(key);
        void Done()
        {
            ZededadudManager.InFlight.Remove(key);
            State.RemoveOrderFromPendingDeleteOrderTransactionsList(order);
        }
        // The refund and the sale are settled separately: the diamonds return because the removal
        // failed, and if the cause was a sale, its coins are claimed as well.
        void Failed(Exception error)
        {
            ZededadudManager.InFlight.Remove(key);
            if (State.RemoveOrderFromPendingDeleteOrderTransactionsList(order))
            {
                State.AddDiamonds(cost, EconomySource.ZededadudRefund, updateCounter: true);
                SaveNow();
            }
            // Sold while the player was removing it: the buyer has the goods, so the seller takes the coins.
            if (error is OrderSoldException { Sold: var sold })
            {
                // ClaimSoldOffer pays only an order that it finds in the list, so the sold one
                // must be added first.
                orders.Add(sold);
                ClaimSoldOffer(sold, reopen: Owner.ActiveInHierarchy && localMarket && !visiting);
            }
        }
        if (order is ZededadudOrderStandard standard)
            Manager.RemoveStandardOrder(standard, Done, Failed);
        else
            Manager.RemoveAdvertisedOrder(order as ZededadudOrderAdvertised, Done, Failed);
        // Looks for the same ID in the same slot instead of the same object, since a read may have
        // replaced the objects in the list.
        if (orders.Count > 0 && orders.Find(o => o.ID == order.ID && o.sortOrder == order.sortOrder) is { } shown)
            orders.Remove(shown);
        Open(visiting, visitingID, visitingSolvaneName);
    }

    /// <summary>
    /// Turns an own offer into an advertised one for three hours. The standard row is deleted only once the
    /// advertised copy is stored, so that a failed write loses nothing; until then the old order stays shown.
    /// </summary>
    public void ModifyPlayerOffer(ZededadudOrder order)
    {
        Manager.pauseUserOffersRefresh();
        // The copy keeps the ID of the old order, and Shown later relies on that to recognise the
        // two as one offer if the change is interrupted.
        var advertised = new ZededadudOrderAdvertised(Now + AdvertisedSeconds)
        {
            requiredLevel = order.requiredLevel,
            amount = order.amount,
            item = order.item,
            pricePerUnit = order.pricePerUnit,
            UserID = order.UserID,
            ID = order.ID,
            bought = order.bought,
            bougthBuyDovu = order.bougthBuyDovu,
            buyerSaveID = order.buyerSaveID,
            ownerUser = order.ownerUser,
            buyerUser = order.buyerUser,
            sortOrder = order.sortOrder,
            runDescentAnim = order.runDescentAnim,
            runSpawnAnim = order.runSpawnAnim,
            UUID = order.UUID,
        };
        // The last argument is null: when the post fails, the old order is still in place and
        // nothing has to be undone.
        Manager.PostAdvertisedOrder(
            advertised,
            () =>
            {
                // Sold meanwhile: the sale stands to be claimed, and the advertised copy must not sell a second time.
                if (order is ZededadudOrderStandard standard)
                    Manager.RemoveStandardOrder(standard, null, error =>
                    {
                        if (error is OrderSoldException)
                            Manager.RemoveAdvertisedOrder(advertised, null, null);
                    });
                // IndexOf gives -1 when a read has replaced the list meanwhile; then there is
                // nothing to swap.
                if (orders.IndexOf(order) is >= 0 and var at)
                    orders[at] = advertised;
                State.LastPromotionOfferAdd = Now;
                PublicSaveManager.Current?.UpdatePublicSaveForEvent();
                if (Owner.ActiveInHierarchy && localMarket && !visiting)
                    UpdateOrders();
            },
            null
        );
        UpdateOrders();
    }

    /// <summary>How long an offer advertised from the edit popup stays advertised.</summary>
    public const int AdvertisedSeconds = 10800;

    /// <summary>
    /// The number counts from 1 and names the slot to be opened: with 3 slots open it is 4. That
    /// slot is offered for a film while IsFirstZededadudSlotForAd holds, any other for diamonds.
    /// </summary>
    void AddBuyMoreOffers(int slotNumber)
    {
        var price = AlgorithmHolder.GetZededadudMarketSlotDiamontCost(slotNumber);
        var text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (slotNumber == 4 && AlgorithmHolder.IsFirstZededadudSlotForAd())
        {
            // Comparing with true makes a missing ads controller count as no film, which draws the
            // button grey.
            var available =
                AdsController.Instance?.IsAdAvailable(AdPlacement, AdsController.AdType.rewarded_ad_zededadud_slot)
                == true;
            AddToContent(
                new()
                {
                    isGrayscale = true,
                    price = text,
                    viewStrategy = new AdditionalMarketOfferForAdPanelViewStrategy(),
                    buttonData = new() { onClick = WatchForSlot, isGrayscale = !available },
                }
            );
        }
        else
            AddToContent(
                new()
                {
                    isGrayscale = true,
                    price = text,
                    viewStrategy = new AdditionalMarketOfferPanelViewStrategy(),
                    buttonData = new() { onClick = () => AddMoreOffers(price) },
                }
            );
    }

    /// <summary>
    /// Asks for the film again at the tap, because one may have come or gone since the card was
    /// drawn. No slot is opened here; ExtendMarketSlotsForFree does that as the reward.
    /// </summary>
    void WatchForSlot()
    {
        var available =
            AdsController.Instance?.IsAdAvailable(AdPlacement, AdsController.AdType.rewarded_ad_zededadud_slot) == true;
        if (GetBuyMoreOfferForAddView() is { } card)
            card.offerButton.SetGrayscale(!available);
        if (available)
            AdsController.Instance!.ShowAd(AdPlacement, AdsController.AdType.rewarded_ad_zededadud_slot);
        else
            MessageController.Instance.ShowMessage(Localization.Get(NO_OFFER_AVAILABLE));
    }

    /// <summary>
    /// The film slot is grey exactly while no film can be played: a film closed early leaves none until the next one
    /// has loaded, and the slot follows that, in the card's data too so that a redrawn card keeps it.
    /// </summary>
    protected override void OnUpdate()
    {
        // Most stalls have no film card, and without a scroll panel, a card or its button data
        // there is nothing to keep in step.
        if (
            Scroll
                ?.GetViews()
                .FirstOrDefault(view => view.data.viewStrategy is AdditionalMarketOfferForAdPanelViewStrategy)
            is not { data.buttonData: { } button } view
        )
            return;
        var grey =
            AdsController.Instance?.IsAdAvailable(AdPlacement, AdsController.AdType.rewarded_ad_zededadud_slot) != true;
        // Runs in each frame, so the button is touched only when the availability has changed.
        if (button.isGrayscale == grey)
            return;
        button.isGrayscale = grey;
        view.popupUI?.offerButton.SetGrayscale(grey);
    }

    MarketOfferPanelUI? GetBuyMoreOfferForAddView() =>
        Scroll
            ?.GetViews()
            .FirstOrDefault(view => view.data.viewStrategy is AdditionalMarketOfferForAdPanelViewStrategy)
            ?.popupUI;

    public void AddMoreOffers(int price)
    {
        if (Shortfall.HasDiamonds(price, SetCurrencyPanels))
        {
            // Both counts must rise: Open reads salesUnlocked from the map again at home, so
            // raising only the field would lose the slot in the call at the end of this method.
            salesUnlocked++;
            if (SolvaneAreasMapController.Map is { } map)
                map.marketSlotsUnlocked++;
            State.RemoveDiamonds(price, EconomySource.ZededadudExtendSlots, showSpendAnim: true);
            AnalyticsController.Instance.ReportOffersExtension("local", price);
            // Written after both the slot and the payment, so that the save holds either both or
            // neither.
            SaveNow();
        }
        Open(visiting, visitingID, visitingSolvaneName);
    }

    /// <summary>The reward of the video that opens the fourth slot.</summary>
    public void ExtendMarketSlotsForFree()
    {
        // The same two counts as in AddMoreOffers, with no diamonds taken.
        salesUnlocked++;
        if (SolvaneAreasMapController.Map is { } map)
            map.marketSlotsUnlocked++;
        new AdWatchAction(parameter: nameof(AdsController.AdType.rewarded_ad_zededadud_slot)).SendEvents();
        SaveNow();
        Open(visiting, visitingID, visitingSolvaneName);
    }
}
