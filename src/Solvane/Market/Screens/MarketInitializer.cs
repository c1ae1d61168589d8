/*
 * Shows one stall and keeps it current. Open decides whose stall it is, resets the shared fields
 * and either lists the neighbour's offers from their manager or binds a callback that receives the
 * offers read from the cloud. Each answer passes through Shown, which leaves out settled and
 * double orders, and then InitializeOrders, which builds the cards slot by slot. The trades end in
 * Open or a redraw, so the cards follow orders and salesUnlocked. localMarket says whether this
 * class or GlobalOfferInitializer may change the shared panel of cards.
 */
namespace Solvane;

/// <summary>
/// The market screen while it shows a stall: the player's own, a visited player's or the neighbour's. It keeps the shown
/// orders in step with the cloud and carries out buying, claiming, posting, removing and advertising, each money move
/// first written into the save's pending lists and the save itself, so that a game killed at any moment loses or
/// doubles nothing.
/// </summary>
public sealed partial class MarketInitializer : UIInitializer<MarketScreenController>
{
    public const string MARKET_TITLE = "MY_ZEDEDADUD";
    public const string VISITING_MARKET_TITLE = "VISITING_MARKET_TITLE";
    public const string NO_PRODUCTS_TO_SELL = "NO_PRODUCTS_TO_SELL";
    public const string FREE = "FREE";
    public const string NOT_ENOUGH_COINS_INFO = "NOT_ENOUGH_COINS_INFO";
    public const string NO_OFFER_AVAILABLE = "NO_OFFER_AVAILABLE";
    public const string AdPlacement = nameof(MarketInitializer);
    const int ProductStorageFullMessage = 9;
    const int PlantStorageFullMessage = 47;
    const float ItemFlightSeconds = 1.75f;
    const string BuyOrigin = nameof(MissingResoucesCategory.RivevidBuy);

    /// <summary>
    /// The last slot that can be bought: with 8 open the ninth is offered, with 9 none.
    /// </summary>
    public readonly int MAX_SHOP_ZEDEDADUD_SLOT_COUNT = 9;

    public MarketScreenController Market => Controller;
    /// <summary>
    /// While set, opening the player's own stall migrates the offers first and reads them only
    /// after that has succeeded.
    /// </summary>
    public bool MigrationOffersOn;
    /// <summary>
    /// True while a stall, not the board, is on the shared screen. With it down, ClearMarket and
    /// AddToContent do nothing, so a late answer still updates orders but leaves the board's cards
    /// alone.
    /// </summary>
    public bool localMarket = true;
    /// <summary>
    /// The number of slots drawn. Slots count from 0, so 5 open slots hold the orders whose
    /// sortOrder is 0 to 4.
    /// </summary>
    public int salesUnlocked;
    /// <summary>
    /// The orders behind the cards. A read replaces the whole list, so code that waits for an
    /// answer must not expect to find the same list or the same objects afterwards.
    /// </summary>
    public List<ZededadudOrder> orders = [];
    public bool visiting;
    public string? visitingID,
        visitingSolvaneName;
    /// <summary>
    /// Raised by Open and lowered by the first build of the cards; it tells InitializeOrders
    /// whether it is drawing the stall for the first time.
    /// </summary>
    public bool firstLaunch;
    public string zededadudNameText = "";

    public DuravoZededadudManager duravoZededadudManager => DuravoZededadudManager.Instance;

    /// <summary>The order and the card of a tapped offer.</summary>
    public sealed record Offer(ZededadudOrder Order, MarketOfferData? Card);

    static GameState State => GameState.Instance;

    /// <summary>
    /// Server time with its fraction cut off; the end of an advertisement is both set and checked
    /// against it.
    /// </summary>
    static long Now => (long)ServerTime.getTime();

    static Zededadud Building => Zededadud.Instance;

    static ZededadudManager Manager => ZededadudManager.Instance;

    MarketOffersScrollPanelManager? Scroll => Controller.GetMarketOffersScroll();

    /// <summary>
    /// Needs both the visit and the ID: the neighbour's ID left in the field does not count while
    /// the player is at home.
    /// </summary>
    public bool IsDuravoSolvane() => visiting && visitingID == CognitoEntry.duravoID;

    string getProperUserId() => visiting ? visitingID ?? "" : CognitoEntry.saveID;

    /// <summary>
    /// Resets and reads the stall from the beginning, which is why the trades call it to show their
    /// result. A visit needs an ID. The visit fields must be set before the name, the choice of
    /// source and the header, since all of these read them.
    /// </summary>
    public void Open(bool visitMode, string? userID, string? solvaneName)
    {
        // Must be true before ClearMarket, which otherwise leaves the board's cards in the panel.
        // The board's own flag is lowered with it, so only one of the two draws.
        localMarket = true;
        Get<GlobalOfferInitializer>()?.globalMarket = false;
        // A visit takes the number of slots from the loaded save, the player's own stall from the
        // map; without a map it is 0 and no slot is drawn.
        salesUnlocked = visitMode
            ? SaveLoadController.SaveState.ZededadudSlots
            : SolvaneAreasMapController.Map?.marketSlotsUnlocked ?? 0;
        // The neighbour's six offers all show, also where her resort was stored with fewer slots.
        if (visitMode && userID == CognitoEntry.duravoID)
            salesUnlocked = Math.Max(salesUnlocked, DuravoZededadudManager.AMOUNT_OF_STANDARD_OFFERS);
        ClearMarket();
        (visiting, visitingID, visitingSolvaneName) = (visitMode, userID, solvaneName);
        firstLaunch = true;
        // A visit without an ID has no stall to read, so it stops here, before any callback is
        // bound.
        if (visitMode && string.IsNullOrEmpty(userID))
            throw new ArgumentException("UserID string does not contain anything or is null");
        SetZededadudName();
        // A screen still fading out after the visit's start is active but no longer on the stack.
        if (!Owner.ActiveSelf || !UIManager.IsOnStack(UiPanel.MarketScreen))
            ShowPanel();
        if (IsDuravoSolvane())
        {
            // The new list can be changed without touching the one that GetOffers returned, but
            // the order objects in it are the same.
            orders = [.. duravoZededadudManager.GetOffers()];
            SetSpinnerActive(false);
            InitializeOrders(orders);
            NotificationCenter.Instance.ZededadudOpened.Raise(new());
        }
        else
        {
            // Removed first so that repeated opening, which follows nearly each trade, does not
            // add the handler again.
            AccountManager.OnFacebookStateUpdate -= OnFacebookStateUpdate;
            AccountManager.OnFacebookStateUpdate += OnFacebookStateUpdate;
            // Ends the pause that buying, claiming or advertising may have set; without it the
            // stall would stay unrefreshed after a trade.
            Manager.resumeUserOffersRefresh();
            if (AccountManager.HasInternetConnection())
            {
                // Only the player's own offers are migrated. Reading is passed on as the success
                // callback, so it cannot overtake the migration, and a failure closes the screen.
                if (!visiting && MigrationOffersOn)
                {
                    Log.Error("start migrating offers");
                    MigrationOffersUseCase.Instance.Execute(StartSynchronizingOffers, _ =>
                    {
                        Exit();
                        NoInternetConnectionPopupInitializer.Show(NoInternetConnectionPoupType.NoInternet);
                    });
                }
                else
                    StartSynchronizingOffers();
                NotificationCenter.Instance.ZededadudOpened.Raise(new());
                if (!visiting)
                    State.HomeZededadudVisited = true;
            }
            else
            {
                Exit();
                NoInternetConnectionPopupInitializer.Show(NoInternetConnectionPoupType.NoInternet);
            }
        }
        SetUpHostBar();
        SetCurrencyPanels();
        ShowPurse(true);
    }

    /// <summary>Mode 0 without identifiers opens the player's own stall; any other mode the visited player's.</summary>
    public void Open(int visitMode, string? userID, string? solvaneName) => Open(visitMode != 0, userID, solvaneName);

    public void Refresh() => Open(visiting, visitingID, visitingSolvaneName);

    public void ButtonExit() => Exit();

    /// <summary>
    /// Draws the held orders again without reading them.
    /// </summary>
    void OnFacebookStateUpdate()
    {
        SetSpinnerActive(false);
        InitializeOrders(orders);
    }

    void SetZededadudName()
    {
        // A visited resort's name is text from another player, so it is escaped before it becomes
        // part of the title.
        zededadudNameText = visiting
            ? string.Format(Localization.Get(VISITING_MARKET_TITLE), Markup.Escape(visitingSolvaneName))
            : Localization.Get(MARKET_TITLE);
    }

    /// <summary>
    /// Builds the header with the stall's toggle on and the board's off. The stall's toggle has no
    /// handler, as its view is already shown.
    /// </summary>
    void SetUpHostBar()
    {
        TogglableButtonData Toggle(bool on, Action<bool>? changed) =>
            new()
            {
                isOn = on,
                onToggle = changed,
                buttonLabel = Localization.Get(on ? "MARKET/MY_STALL" : "MARKET/BOARD"),
            };
        IMarketScreenData header = visiting
            ? new VisitedMarketScreenData
            {
                onButtonExit = Exit,
                screenTitle = zededadudNameText,
                globalMarketButtonData = Toggle(false, ChangeToGlobalOffers),
                playerMarketButtonData = Toggle(true, null),
            }
            : new LocalMarketScreenData
            {
                onButtonExit = Exit,
                screenTitle = zededadudNameText,
                globalMarketButtonData = Toggle(false, ChangeToGlobalOffers),
                playerMarketButtonData = Toggle(true, null),
            };
        Controller.Initialize(header);
        // Initialize has just set the labels from the toggles, where the stall always reads as the
        // player's own; this must follow it so that a visitor sees the label for another's stall.
        Controller.popupUI.playerMarketButton.SetButtonLabel(StallTabLabel());
        Controller.popupUI.globalMarketButton.SetButtonLabel(Localization.Get("MARKET/BOARD"));
        // The neighbour's stall is no player's: her board of offers is her stall itself.
        Controller.popupUI.SetGlobalMarketButtonActive(!IsDuravoSolvane());
    }

    string StallTabLabel() => Localization.Get(visiting ? "MARKET/THEIR_STALL" : "MARKET/MY_STALL");

    /// <summary>Shows or hides the stall's coins and diamonds, keeping their room.</summary>
    public void ShowPurse(bool shown)
    {
        // Works on the parent of the coin panel and adds the group that carries the alpha if it
        // has none yet. Without a panel or a parent nothing happens.
        if (Controller.GetSoftCurrencyPanel()?.Owner.Parent is { } corner)
            (corner.Get<CanvasGroup>() ?? corner.Add<CanvasGroup>()).Alpha = shown ? 1 : 0;
    }

    public void SetCurrencyPanels()
    {
        CurrencyPanelInitializer.SetDiamondPanel(Controller.GetHardCurrencyPanel());
        CurrencyPanelInitializer.SetCoinPanel(Controller.GetSoftCurrencyPanel());
    }

    /// <summary>
    /// This loader runs with a timeout, unlike the board's, so it does not depend only on being
    /// closed here.
    /// </summary>
    static void SetSpinnerActive(bool active)
    {
        if (active)
            LoaderController.ShowLoader(useTimeout: true);
        else
            LoaderController.CloseLoader();
    }

    void StartSynchronizingOffers()
    {
        SetSpinnerActive(true);
        // The callback stays bound until OnDisabled unbinds it. It works with the visit fields as
        // they stand when the answer comes, not as they were when it was bound.
        Manager.bindUserOffersRefreshCallback(
            getProperUserId(),
            (advertised, standard) =>
            {
                if (!visiting)
                    Zededadud.HasOffersSold(advertised, standard);
                // The screen gets the filtered list, while the checks for sold and new offers look
                // at both lists as they were read.
                orders = Shown(advertised, standard);
                if (visiting)
                    Building.HasNewOffers = Zededadud.HasOffersToSell(advertised, standard);
                SetSpinnerActive(false);
                InitializeOrders(orders);
            },
            error =>
            {
                UIController.ShowServerOrInternetConnectionProblem(error);
                SetSpinnerActive(false);
                Exit();
            }
        );
    }

    /// <summary>
    /// The orders to show, in slot order. At home an order whose claim or removal is under way is left out, so that a
    /// read that overtakes it cannot show the card again. An offer that an interrupted advertising left in both
    /// tables is one offer, shown once, at home and to a visitor alike: a sold copy is the sale, else the advertised
    /// copy stands. At home the other copy, when unsold, is deleted, so that it can never be sold a second time.
    /// </summary>
    List<ZededadudOrder> Shown(List<ZededadudOrderAdvertised> advertised, List<ZededadudOrderStandard> standard)
    {
        // The filters are only stacked up here and run when the list is built at the end.
        // Advertised orders come first, and as the sort keeps the order of equals, they also stay
        // first where two orders share a slot.
        IEnumerable<ZededadudOrder> all = advertised.Cast<ZededadudOrder>().Concat(standard);
        if (!visiting)
        {
            // Claims are recorded by order ID as keys and removals as a list of IDs, so together
            // they give the IDs of the orders that are being settled.
            var pending = State.PendingZededadudClaimOrderTransactions.Keys.Concat(
                State.PendingZededadudDeleteOrderTransactions
            );
            all = all.Where(order => !pending.Contains(order.ID));
        }
        foreach (var copy in standard)
        {
            if (advertised.Find(a => a.ID == copy.ID) is not { } twin)
                continue;
            // Picks the copy to drop. If only the standard copy is sold, the advertised one goes;
            // in the other three cases, neither sold, only the advertised sold or both sold, the
            // standard one goes.
            ZededadudOrder extra = copy.bought && !twin.bought ? twin : copy;
            all = all.Where(order => order != extra);
            // A visitor only hides the extra copy, since the offers are not his to delete. A copy
            // that is itself sold is hidden too but not deleted.
            if (visiting || extra.bought)
                continue;
            // The type of the extra copy tells which of the two tables it has to be deleted from.
            if (extra is ZededadudOrderStandard stale)
                Manager.RemoveStandardOrder(stale, null, null);
            else
                Manager.RemoveAdvertisedOrder(twin, null, null);
        }
        return [.. all.OrderBy(order => order.sortOrder)];
    }

    /// <summary>
    /// Takes back what Open bound and subscribed. The cards are cleared only if they are the
    /// stall's own, as the same screen may be showing the board.
    /// </summary>
    protected override void OnDisabled()
    {
        if (localMarket)
            ClearMarket();
        ZededadudManager.Current?.unbindAllCallbacks();
        AccountManager.OnFacebookStateUpdate -= OnFacebookStateUpdate;
        if (EngineController.Current?.OrNull()?.MainCamera is { } camera)
            camera.BlockUserInput = false;
        NotificationCenter.Instance.ZededadudClosed.Raise(new());
        // Clearing the market removed only the cards, so orders still tells whether a sale is
        // waiting to be claimed. A visited stall says nothing about the player's own building and
        // is left out.
        if (!visiting && localMarket)
            Zededadud.Current.OrNull()?.SetSoldOffersState(orders.Any(order => order.bought || order.bougthBuyDovu));
    }

    public void ChangeToGlobalOffers(bool on)
    {
        if (!on)
            return;
        NotificationCenter.Instance.OnGlobalOffersButtonClicked.Raise(new());
        // Lowered before the board opens, so that a stall's answer arriving later neither clears
        // the board's cards nor adds to them.
        localMarket = false;
        Get<GlobalOfferInitializer>()!.Open(visiting, visitingID, visitingSolvaneName);
    }

    /// <summary>
    /// Removes the cards only; the orders stay for the next build.
    /// </summary>
    void ClearMarket()
    {
        if (localMarket)
            Scroll?.ClearScroll();
    }

    void AddToContent(MarketOfferData card)
    {
        if (localMarket)
            Scroll?.AddView(card);
    }

    /// <summary>
    /// Gives null for an empty slot, and the first match if two orders claim the same one.
    /// </summary>
    ZededadudOrder? GetOfferWithIndex(int index) => orders.Find(order => order.sortOrder == index);

    /// <summary>
    /// The first call after Open builds the cards directly, with inactive empty places on a visit.
    /// Later calls go through UpdateOrders, which also lowers the spawn flags and refreshes the
    /// currencies.
    /// </summary>
    void InitializeOrders(List<ZededadudOrder> shown)
    {
        ClearMarket();
        if (!firstLaunch)
        {
            UpdateOrders();
            return;
        }
        BuildSlots(activeEmpty: !visiting);
        firstLaunch = false;
    }

    /// <summary>Builds the cards again; shown orders play their spawn only the first time.</summary>
    public void UpdateOrders()
    {
        ClearMarket();
        BuildSlots(activeEmpty: true);
        foreach (var order in orders)
            order.runSpawnAnim = false;
        SetCurrencyPanels();
    }

    /// <summary>
    /// Draws one card for each open slot. With 5 slots at home and orders in slots 0 and 2, that
    /// gives an order, an empty card, an order, two empty cards and the card that sells slot 6. An
    /// order whose slot is not open gets no card.
    /// </summary>
    void BuildSlots(bool activeEmpty)
    {
        var offers = 0;
        for (var slot = 0; slot < salesUnlocked; slot++)
        {
            // A visitor sees only sound orders. The owner also sees an unsound one as long as it
            // has an item, because the card needs the item for its picture and name.
            if (GetOfferWithIndex(slot) is { } order && (visiting ? order.IsSound : order.item is not null))
            {
                CreatePlayerOffer(order, slot);
                offers++;
            }
            else
                CreateCreateOffer(slot, activeEmpty);
        }
        if (localMarket)
            Controller.SetNothingOnSale(visiting && offers == 0);
        // Only the owner can open slots. The count is also the index of the next slot, and adding
        // 1 turns it into the number counted from 1 that AddBuyMoreOffers expects.
        if (!visiting && salesUnlocked < MAX_SHOP_ZEDEDADUD_SLOT_COUNT)
            AddBuyMoreOffers(salesUnlocked + 1);
    }

    /// <summary>
    /// The click captures this method's parameter, not the loop's variable, so each card opens the
    /// slot it was drawn for. On a visit an empty place has no click.
    /// </summary>
    void CreateCreateOffer(int slot, bool active) =>
        AddToContent(
            new()
            {
                buttonActive = active,
                viewStrategy = visiting
                    ? new EmptyPlaceMarketOfferPanelViewStrategy()
                    : new EmptyMarketOfferPanelViewStrategy(),
                buttonData = new() { onClick = visiting ? null : () => OpenCreateOffer(slot) },
            }
        );

    void OpenCreateOffer(int slot)
    {
        // Both storages have to be empty before the player is told there is nothing to sell; one
        // piece in either is enough to go on.
        if (State.plantStorageAmount < 1 && State.productStorageAmount < 1)
        {
            MessageController.Instance.ShowMessage(Localization.Get(NO_PRODUCTS_TO_SELL));
            return;
        }
        if (UIManager.Find<CreateOfferInitializer>(UiPanel.CreateOfferScreen) is not { } create)
            return;
        // The create screen is given its slot before it is shown; the second argument says whether
        // the plant storage has anything in it.
        create.Open(slot, State.plantStorageAmount > 0);
        UIManager.Show(UiPanel.CreateOfferScreen);
    }

    void CreatePlayerOffer(ZededadudOrder order, int slot)
    {
        var item = order.item!;
        var resources = ResourcesHolder.val;
        // A purchase remembered in the cache counts as sold as well, so the card does not offer
        // the goods again while the order itself still reads as unsold.
        var boughtHere = CacheManager.IsOfferBought(order.ID, order.UserID);
        var price = order.pricePerUnit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!visiting)
        {
            // At home there are three cards: an unsold offer opens the edit popup, a sale to the
            // neighbour and a sale to a player are claimed with a tap. The neighbour's mark is
            // looked at only once the offer counts as sold.
            if (!order.bought && !boughtHere)
                AddToContent(
                    new()
                    {
                        viewStrategy = new PlayerMarketOfferPanelViewStrategy(),
                        offerIcon = resources.GetSpriteForItem(item),
                        offerName = resources.GetNameForItem(item),
                        offerAmount = $"x{Localization.Number(order.amount)}",
                        offerTag = GetTag(order, boughtHere),
                        price = price,
                        buttonData = new() { onClick = () => OpenEdit(order) },
                    }
                );
            else if (order.bougthBuyDovu)
                AddToContent(
                    new()
                    {
                        viewStrategy = new BoughtByDuravoMarketOfferPanelViewStrategy(),
                        offerTag = OfferTag.sold,
                        buyerName = order.GetBuyerSolvaneName(),
                        price = price,
                        buttonData = new() { onClick = () => ClaimSoldOffer(order), singleUse = true },
                    }
                );
            else
                AddToContent(
                    new()
                    {
                        viewStrategy = new BoughtMarketOfferPanelViewStrategy(),
                        offerTag = OfferTag.sold,
                        buyerAvatarData = new(
                            order.buyerUser?.Level ?? 0,
                            PlayerPortraits.For(order.buyerSaveID ?? ""),
                            null
                        ),
                        buyerName = order.GetBuyerSolvaneName(),
                        price = price,
                        buttonData = new() { onClick = () => ClaimSoldOffer(order), singleUse = true },
                    }
                );
            return;
        }
        // A price of 0 is written as free and the currency icon is left out. This part builds the
        // card that a visitor sees.
        var data = new MarketOfferData
        {
            offerIcon = resources.GetSpriteForItem(item),
            offerName = resources.GetNameForItem(item),
            offerAmount = $"x{Localization.Number(order.amount)}",
            offerTag = GetTag(order, boughtHere),
            price = order.pricePerUnit == 0 ? Localization.Get(FREE) : price,
            setCurrencyIcon = order.pricePerUnit != 0,
            unlockLevel = resources.GetLvlForItem(item),
        };
        // Being sold is checked before the level, so a sold offer shows as sold even to a player
        // who could not have bought it. Otherwise an item for level 12 can be bought from level 12
        // on, while at level 11 the card is shown but its click does nothing.
        if (order.bought || boughtHere)
        {
            data.viewStrategy = new SoldMarketOfferPanelViewStrategy();
            data.offerTag = OfferTag.sold;
            data.buttonData = new() { onClick = () => { } };
        }
        else if (State.actualLevel >= data.unlockLevel)
        {
            data.viewStrategy = new LocalMarketOfferPanelViewStrategy();
            data.buttonData = new() { onClick = () => Buy(new(order, data)) };
        }
        else
        {
            data.viewStrategy = new NoNeededLevelOfferPanelViewStrategy();
            data.buttonData = new() { onClick = () => { } };
        }
        AddToContent(data);
    }

    /// <summary>
    /// The popup gets the method that refreshes the currency panels; if the popup is not found, the
    /// tap does nothing.
    /// </summary>
    void OpenEdit(ZededadudOrder order) =>
        UIManager.Find<EditOfferInitializer>(UiPanel.EditOfferPopup)?.Open(order, SetCurrencyPanels);

    /// <summary>
    /// An advertisement outranks a discount and lasts through its final second, as 0 left still
    /// counts. An expired one is judged like any other offer: with a default price of 8 and 10
    /// pieces, a price of 79 is a discount and 80 is not. Sold offers get their tag from the
    /// caller.
    /// </summary>
    public static OfferTag GetTag(ZededadudOrder order, bool boughtHere)
    {
        if (order is ZededadudOrderAdvertised && order.expirationDate - Now >= 0)
            return OfferTag.advertisement;
        if (
            order.item is { } item
            && order.pricePerUnit < ResourcesHolder.val.GetDefaultPriceForItem(item) * order.amount
            && !order.bought
            && !boughtHere
        )
            return OfferTag.discount;
        return OfferTag.none;
    }

    /// <summary>
    /// Three open slots mean that the fourth is next, the same case in which AddBuyMoreOffers draws
    /// the film card.
    /// </summary>
    public bool IsBuyNewSlotForAd() => salesUnlocked == 3 && AlgorithmHolder.IsFirstZededadudSlotForAd();

    public static void MarkSold(ZededadudOrder order) => order.bought = true;

    public void SetUpZededadud(List<ZededadudOrder> shown)
    {
        SetSpinnerActive(false);
        // Keeps the list it is given, not a copy, so later claims and removals change the caller's
        // list too.
        orders = shown;
        InitializeOrders(orders);
    }

    /// <summary>
    /// Only asks for the screen to close; callbacks and subscriptions are released in OnDisabled.
    /// </summary>
    public override void Exit() => UIManager.Close(UiPanel.MarketScreen);
}
