/*
 * Stages the market by writing real orders to the cloud backend and then opening the screens that
 * read them. A typical shot calls AtMarketLevel for level, money and slots, saves offers with Own,
 * and calls OpenOwn, which waits for the stall to load. Offers must be saved before the stall is
 * opened. Board and visit shots add a further wait after each step that loads, and the two
 * building shots look at the market on the map instead of its screen.
 */
namespace Solvane.Dev;

/// <summary>The market: the player's stall empty and full, a visited stall, Duravo's, the two boards, creating and editing.</summary>
[PastTheTutorial]
static class MarketShots
{
    const int Level = 12;

    static MarketInitializer Market => UIManager.Get<MarketInitializer>(UiPanel.MarketScreen);

    /// <summary>
    /// Slots are set on the current map, which must be loaded. The neighbours' stalls are then
    /// brought up to the server's present time, and the call blocks until that is done, so later
    /// screens find their offers.
    /// </summary>
    static void AtMarketLevel(int slots = 3)
    {
        Staging.SetLevel(Level);
        Staging.SetMoney(2000, 60);
        SolvaneAreasMapController.Map!.marketSlotsUnlocked = slots;
        NeighbourStalls.ActAsync(CloudBackend.Context, (long)ServerTime.getTime()).Wait();
    }

    static void OpenOwn()
    {
        Market.Open(false, null, null);
        // An idle loader alone isn't enough, because it may not have started yet; the orders must
        // have arrived too. The extra second lets the screen settle.
        Player.Until(() => !LoaderController.IsLoaderActive() && Market.orders is not null, "the stall", seconds: 10);
        Player.Wait(1);
    }

    static ItemRef Crop(int index) => ResourcesHolder.val.GetAllItemsOfType(ItemType.BaseItem)[index].reference;

    /// <summary>
    /// Fills in an order for the player's own stall, saves it and returns it, so that callers can
    /// find it again by ID. The slot drives most values: slot 4 gets crop 0 (4 % 4), amount 5 and
    /// sort order 4.
    /// </summary>
    static T Own<T>(T order, int slot, int price, bool sold = false, bool byDuravo = false)
        where T : ZededadudOrder
    {
        var now = (long)ServerTime.getTime();
        order.UserID = CognitoEntry.saveID;
        // Creation times lie about ten minutes back and one second apart: slot 0 is 600 seconds
        // ago, slot 3 is 597.
        order.ID = ZededadudOrder.NewId(ServerTime.UnixTimeToDateTime(now - 600 + slot));
        order.item = Crop(slot % 4);
        order.amount = slot + 1;
        order.pricePerUnit = price;
        order.sortOrder = slot;
        order.requiredLevel = 1;
        order.UUID = Guid.NewGuid().ToString();
        order.bought = sold;
        order.bougthBuyDovu = byDuravo;
        // An unsold order has no buyer. One sold to Duravo carries the player's own save ID, and
        // any other sale names a neighbour.
        order.buyerSaveID = sold
            ? byDuravo
                ? CognitoEntry.saveID
                : "neighbour-amara"
            : null;
        // Only a missing expiry is filled in, with three hours (10,800 seconds) from now; a date
        // the order type has already set is kept.
        if (order.expirationDate == 0)
            order.expirationDate = now + 3 * 3600;
        // Blocks until the order is stored, so a stall opened next can load it.
        CloudBackend.Context.SaveAsync(order).Wait();
        return order;
    }

    [Shot(Seconds = 2)]
    static void MarketStallEmpty()
    {
        AtMarketLevel();
        OpenOwn();
    }

    /// <summary>Nine slots: offers advertised, at a discount and plain, one sold to a player and one to Duravo.</summary>
    [Shot(Seconds = 2, OwnGame = true)]
    static void MarketStallFull()
    {
        // Nine slots are unlocked but only slots 0 to 4 are filled, which leaves four empty.
        AtMarketLevel(slots: 9);
        Own(new ZededadudOrderAdvertised(), 0, 30);
        Own(new ZededadudOrderStandard(), 1, 2);
        Own(new ZededadudOrderStandard(), 2, 40, sold: true);
        Own(new ZededadudOrderStandard(), 3, 25, sold: true, byDuravo: true);
        Own(new ZededadudOrderStandard(), 4, 90);
        OpenOwn();
    }

    [Shot(Seconds = 2, OwnGame = true)]
    static void MarketEditOffer()
    {
        AtMarketLevel();
        var order = Own(new ZededadudOrderStandard(), 0, 12);
        OpenOwn();
        // The popup gets the order from the loaded stall, matched by ID, not the object saved
        // above. First throws if the stall came back without it.
        UIManager
            .Get<EditOfferInitializer>(UiPanel.EditOfferPopup)
            .Open(Market.orders.First(o => o.ID == order.ID), null);
    }

    [Shot(Seconds = 2, OwnGame = true)]
    static void MarketEditAdvertised()
    {
        AtMarketLevel();
        var order = Own(new ZededadudOrderAdvertised(), 0, 12);
        OpenOwn();
        UIManager
            .Get<EditOfferInitializer>(UiPanel.EditOfferPopup)
            .Open(Market.orders.First(o => o.ID == order.ID), null);
    }

    [Shot(Seconds = 2)]
    static void MarketCreateOffer()
    {
        AtMarketLevel();
        // The crops go into storage before the stall and the offer screen open, so there is
        // something to sell.
        Staging.Give(Crop(0), 10);
        Staging.Give(Crop(1), 6);
        OpenOwn();
        UIManager.Get<CreateOfferInitializer>(UiPanel.CreateOfferScreen).Open(0, true);
        UIManager.Show(UiPanel.CreateOfferScreen);
    }

    /// <summary>The new offer with its free advert taken, beside the one without: the popup must not move.</summary>
    [Shot(Seconds = 2)]
    static void MarketCreateOfferAdvertised()
    {
        MarketCreateOffer();
        Player.Wait(1);
        Player.Click("AdvertiseButton/Advertise");
    }

    [Shot(Seconds = 3, OwnGame = true)]
    static void MarketBoard()
    {
        AtMarketLevel();
        OpenOwn();
        Market.ChangeToGlobalOffers(true);
        Player.Until(() => !LoaderController.IsLoaderActive(), "the board", seconds: 10);
        // The board samples the sellers from a random point each time it opens, and lists them as their offers load;
        // in the sellers' order it is the same picture in every run. The second seller asks for help with a plant, and
        // wears the help sign.
        if (Zededadud.Instance.orders is { Count: > 1 } board)
        {
            // Sorts by seller first and then by order ID, comparing plain character codes so that
            // the system's language can't change the order. The Count check above guarantees that
            // board[1] exists.
            board.Sort((a, b) => string.CompareOrdinal($"{a.UserID}/{a.ID}", $"{b.UserID}/{b.ID}"));
            if (board[1].ownerUser is { } asking)
                asking.PlantationHelp = true;
            // The sort and the flag change only the data; the panel has to be refreshed to show
            // them.
            UIManager.Get<GlobalOfferInitializer>(UiPanel.MarketScreen).RefreshOffers(board, false);
        }
    }

    [Shot(Seconds = 3, OwnGame = true)]
    static void MarketFriendsBoard()
    {
        AtMarketLevel();
        OpenOwn();
        Market.ChangeToGlobalOffers(true);
        Player.Until(() => !LoaderController.IsLoaderActive(), "the board", seconds: 10);
        Player.Click("Friends");
        // Switching to friends starts a load of its own, so the loader is waited for a second
        // time.
        Player.Until(() => !LoaderController.IsLoaderActive(), "the friends' offers", seconds: 10);
    }

    /// <summary>A neighbour's stall, reached on a visit.</summary>
    [Shot(Seconds = 3, OwnGame = true)]
    static void MarketVisitedStall()
    {
        AtMarketLevel();
        VisitingController.Visit("neighbour-celeste", true);
        // The visit, the panel and the loader are checked together, since the market screen must
        // belong to the visited resort and have finished loading.
        Player.Until(
            () =>
                VisitingController.IsVisiting
                && UIManager.IsPanelShown(UiPanel.MarketScreen)
                && !LoaderController.IsLoaderActive(),
            "the visited stall",
            seconds: 30
        );
    }

    [Shot(Seconds = 3, OwnGame = true)]
    static void MarketDuravoStall()
    {
        AtMarketLevel();
        VisitingController.VisitDuravoSolvane();
        // The stall is opened only once the visit is under way and none is still scheduled,
        // because the resort's name is read from the save state after the move.
        Player.Until(
            () => VisitingController.IsVisiting && !VisitingController.IsVisitingScheduled(),
            "Duravo's resort",
            seconds: 30
        );
        Market.Open(true, CognitoEntry.duravoID, SaveLoadController.SaveState.SolvaneName);
    }

    /// <summary>
    /// Centres the camera on the market building and returns the market, so the caller can set its
    /// state.
    /// </summary>
    static Zededadud LookAtBuilding()
    {
        var market = Zededadud.Instance;
        Player.Look(market.Owner.Position);
        return market;
    }

    /// <summary>Before level 7 the stalls stand dark.</summary>
    [Shot(Seconds = 2, OwnGame = true)]
    static void MarketBuildingDark()
    {
        // The level is lowered before OnLoad, so the building is loaded at level 5.
        Staging.SetLevel(5);
        LookAtBuilding().OnLoad();
    }

    /// <summary>Lit, with the bubble of an offer that sold.</summary>
    [Shot(Seconds = 2, OwnGame = true)]
    static void MarketBuildingSold()
    {
        AtMarketLevel();
        var market = LookAtBuilding();
        market.OnLoad();
        // No sold order is saved here; the bubble is switched on directly, after OnLoad.
        market.SetSoldOffersState(true);
    }
}
