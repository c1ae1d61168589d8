/*
 * Draws the board of other players' offers on the market screen, in one of two views: the
 * building's global orders, or the friends' offers while friendsToogle is set. Open wires the
 * callbacks and the header, then reads the board; reads, view changes, slot purchases and
 * refreshes all draw through RefreshOffers, which builds the cards anew. The panel of cards is
 * shared with MarketInitializer, and globalMarket says whether this class may add to it. No card
 * sells anything here: a tap closes the screen and starts a visit to the seller.
 */
using System.Globalization;

namespace Solvane;

/// <summary>
/// The market screen while it shows other players' offers: the global board that the market building keeps, or the
/// friends' offers. A card leads to its seller's resort, where the buying happens.
/// </summary>
public sealed class GlobalOfferInitializer : UIInitializer<MarketScreenController>
{
    public const string GLOBAL_MARKET_TITLE = "GLOBAL_MARKET";
    const string GlobalVariant = "global";
    const string FriendVariant = "friend";

    public MarketScreenController Market => Controller;
    /// <summary>
    /// True while the board, not a stall, is on the shared screen. It gates adding cards, the timer
    /// and the cleanup; BackToLocalMarket and MarketInitializer.Open both lower it, so an answer
    /// that arrives after the switch draws no cards over the stall.
    /// </summary>
    public bool globalMarket;
    /// <summary>
    /// These three describe the stall the player came from. BackToLocalMarket hands them back so
    /// that the same stall opens again, and VisitSeller compares visitingID with the seller.
    /// </summary>
    public bool visitMode;
    public string? visitingID,
        visitingSolvaneName;
    public bool friendsToogle;
    public Action? onRefreshClick;
    public Action? onFreeRefresh;
    /// <summary>
    /// Lets the free refresh start once for each time the timer runs out. OnUpdate lowers it when
    /// the refresh starts and raises it when at least a whole second is left again; without it a
    /// timer resting at zero would start a refresh in every frame.
    /// </summary>
    public bool canRefresh = true;

    /// <summary>The friends' offers last read, which a redraw of the friends' view shows again.</summary>
    List<ZededadudOrderAdvertised>? friendsOffers;

    public sealed record Offer(ZededadudOrderAdvertised Order, SceneObject? Card);

    static Zededadud Building => Zededadud.Instance;

    static GameState State => GameState.Instance;

    MarketOffersScrollPanelManager? Scroll => Controller.GetMarketOffersScroll();

    public void Open(bool visitMode, string? userID, string? solvaneName)
    {
        canRefresh = true;
        globalMarket = true;
        // Whether the refresh is free is decided at the click, not when the screen opens: with 40
        // left on the timer the argument is false and diamonds are needed, at 0 it is true.
        onRefreshClick = () =>
        {
            SpeedUpAndRefresh(Building.TimeTillPageRefresh <= 0);
            SetCurrencyPanels();
        };
        ClearOffers();
        // OnUpdate calls this when the timer has run out, so it always asks for the free refresh.
        onFreeRefresh = () =>
        {
            SpeedUpAndRefresh(true);
            SetCurrencyPanels();
        };
        SetActive(true);
        (this.visitMode, visitingID, visitingSolvaneName) = (visitMode, userID, solvaneName);
        friendsToogle = false;
        // Removing the handler first keeps it subscribed once when Open runs again without
        // OnDisabled in between; removing an absent handler does nothing.
        AccountManager.OnFacebookStateUpdate -= OnFacebookStateUpdate;
        AccountManager.OnFacebookStateUpdate += OnFacebookStateUpdate;
        // Has to follow the assignments above, because the header takes onRefreshClick and the
        // label chosen by visitMode from the fields.
        SetupGlobalOfferScreen();
        GetGlobalOffers();
        NotificationCenter.Instance.ZededadudOffersClicked.Raise(new());
    }

    /// <summary>
    /// Redraws from the lists already held and reads nothing from the cloud.
    /// </summary>
    void OnFacebookStateUpdate() => RefreshOffersVisible();

    void SetupGlobalOfferScreen()
    {
        SetCurrencyPanels();
        Controller.Initialize(
            new GlobalMarketScreenData
            {
                screenTitle = GetTitle(),
                onButtonExit = Exit,
                isInVisitingMode = VisitingController.IsVisiting,
                playerMarketButtonData = new()
                {
                    isOn = false,
                    onToggle = BackToLocalMarket,
                    buttonLabel = Localization.Get(visitMode ? "MARKET/THEIR_STALL" : "MARKET/MY_STALL"),
                },
                globalMarketButtonData = new() { isOn = true, buttonLabel = Localization.Get("MARKET/BOARD") },
                onFriendsOffersToggleValueChange = ChangeFriendsOffersToggle,
                onRefreshOffersButton = onRefreshClick,
                refreshPrice = RefreshPrice(),
            }
        );
        Controller.popupUI.SetGlobalMarketButtonActive(true);
    }

    /// <summary>
    /// Gives the price text for the moment the header is built; OnUpdate sets it again in each
    /// frame as the timer runs.
    /// </summary>
    string RefreshPrice() =>
        Building.TimeTillPageRefresh > 0 ? Building.SpeedUpCost.ToString(CultureInfo.InvariantCulture) : "0";

    public static string GetTitle() => Localization.Get(GLOBAL_MARKET_TITLE);

    public void BackToLocalMarket(bool on)
    {
        // The toggle also reports being switched off, and only switching on may leave the board.
        if (!on)
            return;
        // Lowered before the stall opens, so that the panel already belongs to the stall while its
        // cards are added.
        globalMarket = false;
        Get<MarketInitializer>()!.Open(visitMode, visitingID, visitingSolvaneName);
    }

    void GetGlobalOffers()
    {
        if (!AccountManager.HasInternetConnection())
        {
            Exit();
            NoInternetConnectionPopupInitializer.Show(NoInternetConnectionPoupType.NoInternet);
            return;
        }
        ClearOffers();
        SetLoading(true);
        // The loader has no timeout, so both answers must close it. Success draws Building.orders,
        // not the callback's argument, and a failure closes the screen before the error is shown.
        Building.GetActualGlobalOffers(
            _ =>
            {
                SetLoading(false);
                if (Building.orders is { } board)
                    RefreshOffers(board, true);
            },
            error =>
            {
                SetLoading(false);
                Exit();
                UIController.ShowServerOrInternetConnectionProblem(error);
            }
        );
    }

    public void ChangeFriendsOffersToggle(bool _)
    {
        // The view is flipped here and the toggle's value is ignored, so this must run once per
        // change. Switching off redraws the board from memory, switching on reads the friends'
        // offers.
        friendsToogle = !friendsToogle;
        if (!friendsToogle)
        {
            RefreshOffersVisible();
            return;
        }
        SetLoading(true);
        // Two steps run in a row: the use case finds offers for the number of places and the
        // player's level, then the connector processes them. The loader stays up between the steps
        // and is closed by the last success or by a failure of either.
        FriendsOffersUseCase.Instance.GetFriendsOffers(
            State.GetFriendsOffersSlotsCount(),
            State.actualLevel,
            found =>
                ZededadudDynamoConnector.Instance.ProcessGetGlobalOffers(
                    found,
                    bound =>
                    {
                        SetLoading(false);
                        // Kept even when the player has switched back meanwhile, but drawn only if
                        // the friends' view is still on; otherwise a slow answer would replace the
                        // board.
                        friendsOffers = [.. bound];
                        if (friendsToogle)
                            RefreshOffers([.. friendsOffers], false);
                    },
                    error =>
                    {
                        SetLoading(false);
                        Log.Error(error.Message);
                    }
                ),
            error =>
            {
                SetLoading(false);
                Log.Error(error.Message);
            }
        );
    }

    /// <summary>Draws the view that is shown: the building's board, or the friends' offers last read.</summary>
    void RefreshOffersVisible()
    {
        // Until a friends' read has finished there is no list to show, and the board is passed
        // instead; RefreshOffers then drops the offers in it that are not friends' offers.
        if (friendsToogle && friendsOffers is { } friends)
            RefreshOffers([.. friends], false);
        else if (Building.orders is { } board)
            RefreshOffers(board, false);
    }

    /// <summary>
    /// Fills the places in order: fitting offers, then empty cards, then one card that sells a
    /// further place. With 6 places of at most 10 and 4 fitting offers, it draws 4 offers, 2 empty
    /// cards and the purchase card; with 10 of 10 places the purchase card is left out.
    /// </summary>
    public void RefreshOffers(List<ZededadudOrderAdvertised> offers, bool loadFromServer)
    {
        SetCurrencyPanels();
        // An answer can arrive after the player went back to the stall, whose cards must then
        // stay.
        if (globalMarket)
            ClearOffers();
        var places = friendsToogle ? State.GetFriendsOffersSlotsCount() : State.GetGlobalOffersSlotsCount();
        var most = friendsToogle
            ? BundleManager.GetFriendsOffersMaxSlotsCount()
            : BundleManager.GetGlobalOffersMaxSlotsCount();
        var shown = 0;
        foreach (var offer in offers)
        {
            // Counts cards drawn, not offers looked at, so an offer that is skipped takes no
            // place.
            if (shown >= places)
                break;
            // The soundness test comes first because the level lookup after it uses the item
            // without a null check. An offer of the other view, or one whose item needs a higher
            // level than the player has, is passed over.
            if (
                !offer.IsSound
                || offer.isFriendOffer != friendsToogle
                || ResourcesHolder.val.GetLvlForItem(offer.item!) > State.actualLevel
            )
                continue;
            AddSingleOffer(offer);
            shown++;
        }
        if (globalMarket)
            Controller.SetNothingOnSale(shown == 0);
        // Goes on with the same counter, so 4 offers in 6 places give exactly 2 empty cards.
        for (; shown < places; shown++)
            CreateEmptyCard();
        if (places < most)
            CreateAddSlotsButton(!friendsToogle, places);
    }

    void AddSingleOffer(ZededadudOrderAdvertised offer)
    {
        var item = offer.item!;
        var resources = ResourcesHolder.val;
        // The tag compares pricePerUnit with the default price times the amount, so the field is
        // treated as the price of the whole lot. With a default price of 10 and 5 pieces, 40 is
        // tagged as a discount and 50 is not.
        var card = new MarketOfferData
        {
            viewStrategy = new GlobalMarketOfferPanelViewStrategy(),
            offerIcon = resources.GetSpriteForItem(item),
            offerName = resources.GetNameForItem(item),
            offerAmount = $"x{Localization.Number(offer.amount)}",
            price = offer.pricePerUnit.ToString(CultureInfo.InvariantCulture),
            offerTag =
                offer.pricePerUnit < resources.GetDefaultPriceForItem(item) * offer.amount
                    ? OfferTag.discount
                    : OfferTag.none,
            sellerName = offer.GetSolvaneName(ZededadudOrder.DefaultResortName) ?? ZededadudOrder.DefaultResortName,
            sellerAvatarData = GetAvatarData(offer),
        };
        card.buttonData = new() { onClick = () => VisitSeller(offer), singleUse = true };
        AddToOffersPanel(card);
    }

    /// <summary>The seller's level and frame, and the help sign of a seller who asked for help with a plant.</summary>
    public static PlayerAvatarData GetAvatarData(ZededadudOrder offer) =>
        new(
            offer.GetLevel(),
            PlayerPortraits.For(offer.UserID),
            InGameFriendsProvider.Instance.GetFriendById(offer.UserID)?.GetFrame()
        )
        {
            helpBadges = offer.HasPlantationHelpRequest() ? [HelpBadgeType.plants] : [],
        };

    void VisitSeller(ZededadudOrderAdvertised offer)
    {
        // The player is already at this seller's resort, so there is nothing to travel to and the
        // screen stays open.
        if (visitingID == offer.UserID)
            return;
        offer.isVisited = true;
        Exit();
        VisitingController.Visit(offer.UserID, true);
    }

    void CreateEmptyCard() =>
        AddToOffersPanel(
            new()
            {
                buttonActive = false,
                viewStrategy = new EmptyPlaceMarketOfferPanelViewStrategy(),
                buttonData = new(),
            }
        );

    /// <summary>
    /// The price shown and the price charged both come from SlotPrice with the same places and
    /// initial count, so the card cannot promise another price than AddPlace takes. The redraw
    /// after a purchase replaces the card by one for the raised count.
    /// </summary>
    void CreateAddSlotsButton(bool fromGlobalOffers, int places)
    {
        var init = fromGlobalOffers
            ? BundleManager.GetGlobalOffersInitSlotsCount()
            : BundleManager.GetFriendsOffersInitSlotsCount();
        var price = SlotPrice(places, init);
        AddToOffersPanel(
            new()
            {
                isGrayscale = true,
                price = price.ToString(CultureInfo.InvariantCulture),
                viewStrategy = new AdditionalMarketOfferPanelViewStrategy(),
                buttonData = new()
                {
                    onClick = fromGlobalOffers
                        ? () => TryToAddNewEmptySlotInGlobalOffers(places)
                        : () => TryToAddNewEmptySlotInFriendsOffers(places),
                },
            }
        );
    }

    /// <summary>
    /// The only place that holds the formula's parameters; the card and the charge both go through
    /// it.
    /// </summary>
    public static int SlotPrice(int places, int init) =>
        AlgorithmHolder.GetCostForNewGlobalSlot(places, init, 17, -2, 0.12358f);

    public void TryToAddNewEmptySlotInGlobalOffers(int places) =>
        AddPlace(places, BundleManager.GetGlobalOffersInitSlotsCount(), global: true);

    public void TryToAddNewEmptySlotInFriendsOffers(int places) =>
        AddPlace(places, BundleManager.GetFriendsOffersInitSlotsCount(), global: false);

    /// <summary>
    /// Sells one place in either view. The count passed in only sets the price; the new count is
    /// the state's current one plus one, so 6 becomes 7.
    /// </summary>
    void AddPlace(int places, int init, bool global)
    {
        var price = SlotPrice(places, init);
        // When diamonds are short this returns before anything is taken, reported or raised.
        if (!Shortfall.HasDiamonds(price, SetCurrencyPanels))
            return;
        State.RemoveDiamonds(
            price,
            global ? EconomySource.ZededadudExtendSlotsGlobalOffers : EconomySource.ZededadudExtendSlotsFriendsOffers,
            showSpendAnim: true
        );
        AnalyticsController.Instance.ReportOffersExtension(global ? GlobalVariant : FriendVariant, price);
        if (global)
            State.GlobalOffersSlotsCount = State.GetGlobalOffersSlotsCount() + 1;
        else
            State.FriendsOffersSlotsCount = State.GetFriendsOffersSlotsCount() + 1;
        // No new read is needed: an offer in the held list that the old limit cut off can now take
        // the added place.
        RefreshOffersVisible();
    }

    public void SpeedUpAndRefresh(bool refreshForFree)
    {
        // When the building refuses, the diamond shop opens and the cards drawn so far stay.
        if (!Building.CanSpedUpGlobalOffers(refreshForFree))
        {
            Shortfall.OpenDiamondShop(SetCurrencyPanels);
            return;
        }
        ClearOffers();
        SetLoading(true);
        // Reports the flow, 0 for a free refresh, before the boost is asked for. The balance is
        // not touched in this method; refreshForFree is passed on to BoostPageRefresh.
        var action = new ZededadudRefreshAction();
        action.AddResourceFlow(new DiamondFlow(refreshForFree ? 0 : Building.SpeedUpCost, TransactionVector.OUT));
        action.SendEvents();
        Building.BoostPageRefresh(
            _ =>
            {
                SetLoading(false);
                if (Building.orders is { } board)
                    RefreshOffers(board, true);
            },
            _ => SetLoading(false),
            refreshForFree
        );
    }

    protected override void OnUpdate()
    {
        if (!globalMarket || Zededadud.Current?.OrNull() is not { } building)
            return;
        // The cast drops the fraction: 59.8 becomes 59 and 0.9 becomes 0, so the last part of a
        // second already counts as run out.
        var left = (int)building.TimeTillPageRefresh;
        if (Controller.popupUI?.GetNewOffersTimer() is { } timer)
            timer.Text = left < 1 ? "0s" : UIController.GetFormattedShortTime(left);
        Controller.popupUI?.SetRefreshOffersButton(
            onRefreshClick,
            left > 0 ? building.SpeedUpCost.ToString(CultureInfo.InvariantCulture) : "0",
            ResourcesHolder.val.diamondSprite
        );
        if (left < 1)
        {
            if (onFreeRefresh is not null && canRefresh)
            {
                // Lowered before the call, so the following frames find it down while the refresh
                // is still waiting for its answer.
                canRefresh = false;
                onFreeRefresh();
            }
        }
        else
            canRefresh = true;
    }

    void AddToOffersPanel(MarketOfferData card)
    {
        if (globalMarket)
            Scroll?.AddView(card);
    }

    /// <summary>
    /// Clears the shared panel without asking whose cards it holds, which is why RefreshOffers
    /// looks at globalMarket first.
    /// </summary>
    void ClearOffers() => Scroll?.ClearScroll();

    public void SetCurrencyPanels()
    {
        CurrencyPanelInitializer.SetDiamondPanel(Controller.GetHardCurrencyPanel());
        CurrencyPanelInitializer.SetCoinPanel(Controller.GetSoftCurrencyPanel());
    }

    /// <summary>
    /// Opened without a timeout, the loader stays until it is closed, so each path that turns it on
    /// has to turn it off on success and on failure.
    /// </summary>
    static void SetLoading(bool on)
    {
        if (on)
            LoaderController.ShowLoader(useTimeout: false);
        else
            LoaderController.CloseLoader();
    }

    protected override void OnDisabled()
    {
        // While a stall is shown the cleanup belongs to MarketInitializer, and running this one
        // too would announce the closing twice.
        if (!globalMarket)
            return;
        globalMarket = false;
        if (EngineController.Current?.OrNull()?.MainCamera is { } camera)
            camera.BlockUserInput = false;
        ZededadudManager.Current?.unbindAllCallbacks();
        AccountManager.OnFacebookStateUpdate -= OnFacebookStateUpdate;
        NotificationCenter.Instance.ZededadudClosed.Raise(new());
    }

    public override void Exit() => UIManager.Close(UiPanel.MarketScreen);
}
