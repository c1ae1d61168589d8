/*
 * Plays the market from end to end: running games list, buy, claim, advertise and remove offers,
 * and the tests then check the game's state, the drawn screens and the stored rows. A test starts
 * its games on one tables file and drives them through Do and Ask, whose lambdas act on the game
 * they are called on, so ids and names needed in another game are read out first. List puts an
 * offer up, Settle waits until nothing is pending, and Holdings and Rows read the result back.
 * Requests are made to fail through the BeforeCall hook, which stays set until it is cleared.
 */
namespace Solvane.Journeys;

/// <summary>
/// Two profiles on one table file trade through the market while the store fails and the games are killed in the
/// middle of their requests: every item and every coin is still somewhere afterwards, once.
/// </summary>
public sealed partial class MarketJourneys : IDisposable
{
    /// <summary>
    /// One above the level at which the stall opens, so a prepared game can trade at once. The
    /// board test takes Level + 10, which is 18, as a level this player has not reached.
    /// </summary>
    const int Level = 8;
    /// <summary>
    /// Prepared tops the crop up or down to this count, whatever the new game began with. The tests
    /// count from it: an offer of 5 must leave Held - 5 in stock.
    /// </summary>
    const int Held = 10;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets an empty
    /// folder of its own and no offers carry over from one to the next.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    /// <summary>
    /// Games of one test are given this same path, which is how a buyer's game comes to see what
    /// the seller's game has stored.
    /// </summary>
    string Tables => Path.Combine(folder.FullName, "tables.db");

    /// <summary>
    /// Runs after the test method has returned, and so after its using declarations have disposed
    /// the games. A game still holding the tables file open could make the deletion fail.
    /// </summary>
    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// Looked up at each use, so inside Do or Ask it is the market of that game. Don't keep the
    /// value across a restart or hand it from one game to another.
    /// </summary>
    static MarketInitializer Market => UIManager.Get<MarketInitializer>(UiPanel.MarketScreen);

    /// <summary>
    /// The one item the tests trade. Holdings counts open offers of this item alone, so an offer of
    /// anything else would drop out of the totals.
    /// </summary>
    static ItemRef Crop => ResourcesHolder.val.GetAllItemsOfType(ItemType.BaseItem)[1].reference;

    /// <summary>
    /// Prepared then sets the level, the crop count, 500 coins and 50 diamonds. Games that trade
    /// with each other are given different seeds and must end up with different ids.
    /// </summary>
    Game Start(int seed) => Prepared(Game.StartNew(new() { TablesFile = Tables, Seed = seed }));

    /// <summary>
    /// The save id is both the key under which a seller's offers are stored and the value written
    /// as the buyer of a sold row, so the tests use it for both comparisons.
    /// </summary>
    static string Id(Game game) => game.Ask(() => CognitoEntry.saveID);

    /// <summary>The crop and the coins this profile holds, with its open offers and the coins of its unclaimed sales.</summary>
    static (int Items, int Coins) Holdings(Game game) =>
        game.Ask(() =>
        {
            var me = CognitoEntry.saveID;
            var context = CloudBackend.Context;
            // A hook left by FailOrders would make the reads below fail too. Counting the holdings
            // therefore also ends a staged outage in that game.
            context.BeforeCall = null;
            // Advertised and standard offers are separate row types, and an offer can move from
            // one to the other, so both are read under the seller's key.
            List<ZededadudOrder> rows =
            [
                .. context.ReadAllAsync<ZededadudOrderAdvertised>(new CloudTables.Query(me)).Result,
                .. context.ReadAllAsync<ZededadudOrderStandard>(new CloudTables.Query(me)).Result,
            ];
            var state = GameState.Instance;
            // Goods on offer still belong to the seller until they are sold. With 4 of 10 listed,
            // 6 in stock and 4 in the open row still make 10.
            var open = rows.Where(row => !row.bought && row.item == Crop).Sum(row => row.amount);
            // The stored price is for the whole offer in spite of its name, so it is not
            // multiplied by the amount. After 4 are sold for 30, the buyer holds 14 crops and 470
            // coins, and the seller 6 crops and 500 coins plus 30 in the row: together still 20
            // and 1000.
            var unclaimed = rows.Where(row => row.bought).Sum(row => row.pricePerUnit);
            return (state.GetItemCount(Crop) + open, state.coinAmount + unclaimed);
        });

    /// <summary>Whether no move of the market's waits for the cloud's answer or for the next load to settle it.</summary>
    internal static bool NothingPending() =>
        GameState.Instance is { } state
        && state.PendingZededadudAddOrderTransactions.Count == 0
        && state.PendingZededadudClaimOrderTransactions.Count == 0
        && state.PendingZededadudDeleteOrderTransactions.Count == 0
        && state.PendingZededadudBuyOrderTransactions.Count == 0;

    /// <summary>Opens the stall and waits until the market has settled what a killed run left pending.</summary>
    static void Settle(Game game) =>
        game.Do(() =>
        {
            // With the failing hook still set, the requests that should settle the pending moves
            // would fail as well, and the wait below could run into its limit.
            CloudBackend.Context.BeforeCall = null;
            Market.Open(false, null, null);
            // All four lists of pending moves have to be empty: posts, claims, removals and
            // purchases. Totals compared before that could catch a move halfway.
            Player.Until(NothingPending, "the market to settle", seconds: 30);
            Market.Exit();
        });

    /// <summary>Every request of the order tables fails from now on, as a store that cannot be reached.</summary>
    static void FailOrders(Game game) =>
        game.Do(() =>
            CloudBackend.Context.BeforeCall = (_, table) =>
                table.StartsWith("RerodiveOrders", StringComparison.Ordinal)
                    ? Task.FromException(new InvalidOperationException("The store failed."))
                    : Task.CompletedTask
        );

    /// <summary>
    /// Puts the crop up for sale, with the price meant for the whole amount. It returns without
    /// waiting for the cloud's answer and leaves the stall open, so a caller either waits and
    /// settles, or kills the game at that very moment. A prepared game's first offer takes the free
    /// advert; one listed right after it is stored as a standard offer.
    /// </summary>
    static void List(Game game, int amount, int price) =>
        game.Do(() =>
        {
            Market.Open(false, null, null);
            // The slots in use are read from the loaded orders, so the stall must have finished
            // loading first.
            Player.Until(() => !LoaderController.IsLoaderActive(), "the stall", seconds: 10);
            var create = UIManager.Get<CreateOfferInitializer>(UiPanel.CreateOfferScreen);
            var taken = Market.orders.Select(order => order.sortOrder).ToHashSet();
            // Takes the lowest free slot: with three unlocked and slot 0 in use, it is slot 1.
            // First throws when every unlocked slot is taken, so a test must not list more offers
            // than it has slots.
            create.Open(Enumerable.Range(0, Market.salesUnlocked).First(slot => !taken.Contains(slot)), true);
            // Selecting an item proposes an amount and a price of its own, so the wanted values
            // have to be set after this call and before the offer is created.
            create.SelectItem(new(Crop, GameState.Instance.GetItemCount(Crop)), create.saleIndex);
            (create.localAmount, create.localGold) = (amount, price);
            create.CreateSaleOffer();
        });

    /// <summary>
    /// Follows a post, a purchase and a claim through refusals and kills, and compares the sum of
    /// both players' holdings with the sum at the start after each step. The sum does not depend on
    /// whether an interrupted request reached the store; it shows only whether something was lost
    /// or counted twice.
    /// </summary>
    [Fact]
    public void Goods_and_coins_survive_failures_and_kills_in_every_step_of_a_sale()
    {
        using var seller = Start(1);
        using var buyer = Start(2);
        // Read here because inside the buyer's lambdas the current save id is the buyer's own.
        var sellerId = Id(seller);
        (int Items, int Coins) Total()
        {
            // A sold row is counted under its seller and the goods under the buyer who received
            // them, so no row is counted twice in the sum.
            var (a, b) = (Holdings(seller), Holdings(buyer));
            return (a.Items + b.Items, a.Coins + b.Coins);
        }
        // Two prepared games hold 20 crops and 1000 coins between them, and every later check must
        // find that again.
        var start = Total();

        // A post that the store refuses gives the goods back; one killed before its answer is settled at the next load.
        FailOrders(seller);
        List(seller, 3, 20);
        seller.Wait(2);
        // The stock itself is checked here, not the total: after the refused post of 3, the full
        // 10 must be back in the seller's storage and not in some open row.
        Assert.Equal(Held, seller.Ask(() => GameState.Instance.GetItemCount(Crop)));
        // The next post must be able to reach the store, since this time the kill and not the
        // store is to interrupt it.
        seller.Do(() => CloudBackend.Context.BeforeCall = null);
        List(seller, 3, 20);
        // There is deliberately no wait after the listing, so the kill can come before the answer.
        // The total is right in either outcome: 10 in stock if the post is undone, or 7 in stock
        // and 3 on offer if it stands.
        seller.Kill();
        seller.Start();
        seller.EnterResort();
        Settle(seller);
        Assert.Equal(start, Total());

        // The offer stands once; the buyer pays and is killed before the cloud is told, and the purchase is sent again.
        List(seller, 4, 30);
        seller.Wait(3);
        // The pending lists have to be empty before the buyer comes, so that the purchase meets an
        // offer the store has confirmed.
        Settle(seller);
        Assert.Equal(start, Total());
        buyer.Do(() =>
        {
            Market.Open(true, sellerId, "seller");
            Player.Until(() => Market.orders.Any(order => !order.bought), "the seller's offers", seconds: 10);
            var offer = Market.orders.First(order => !order.bought);
            // Buys directly and leaves the lambda without waiting, so that the kill below finds
            // the purchase pending. Once it has been sent again the row is marked as bought, and
            // its price moves from the buyer's coins to the seller's unclaimed sales.
            Market.Buy(new(offer, null));
        });
        buyer.Kill();
        buyer.Start();
        buyer.EnterResort();
        Settle(buyer);
        Assert.Equal(start, Total());

        // A claim that fails takes its coins back; a claim killed before its answer is undone at the next load.
        seller.Do(() =>
        {
            Market.Open(false, null, null);
            Player.Until(() => Market.orders.Any(order => order.bought), "the sold offer", seconds: 10);
        });
        // The store starts failing only after the stall has loaded. Set earlier, the hook would
        // stop the read that brings the sold offer, and there would be nothing to claim.
        FailOrders(seller);
        seller.Do(() =>
        {
            Market.ClaimSoldOffer(Market.orders.First(order => order.bought));
            Player.Wait(2);
        });
        // The refused claim leaves the row in place with its price still unclaimed. If the coins
        // had stayed with the seller as well, the price would be counted twice and the total would
        // be too high.
        Assert.Equal(start, Total());
        seller.Do(() =>
        {
            CloudBackend.Context.BeforeCall = null;
            Market.Open(false, null, null);
            Player.Until(() => Market.orders.Any(order => order.bought), "the sold offer", seconds: 10);
            // Again no wait before the kill. After the restart either the row is gone and the
            // coins are kept, or the row stands and the coins are taken back; both give the
            // starting total.
            Market.ClaimSoldOffer(Market.orders.First(order => order.bought));
        });
        seller.Kill();
        seller.Start();
        seller.EnterResort();
        Settle(seller);
        Assert.Equal(start, Total());
    }

    static Zededadud Building => Zededadud.Instance;

    static void TapMarket() => Player.TapMarket();

    /// <summary>
    /// Reads the cards of the open stall or board in the order of its row. The name of a view's
    /// strategy type tells how the card is drawn, which is what the tests compare. Places count
    /// from 1, because the tap targets are numbered that way: the card at index 0 is OfferCard#1.
    /// </summary>
    static List<Card> Cards() =>
        [
            .. Market
                .Market.GetMarketOffersScroll()!
                .GetViews()
                .Select(
                    (view, at) =>
                        new Card(view.data.viewStrategy!.GetType().Name, view.data.price, view.data.buyerName, at + 1)
                ),
        ];

    /// <summary>A card of the stall as drawn, and the target that taps it.</summary>
    sealed record Card(string Look, string? Price, string? Buyer, int Place)
    {
        /// <summary>
        /// The place was fixed when the cards were read. After anything that changes the row, call
        /// Cards again before tapping.
        /// </summary>
        public void Tap() => Player.Click($"OfferCard#{Place}");
    }

    static string[] Looks() => [.. Cards().Select(card => card.Look)];

    /// <summary>
    /// Looks for the text in the game's current language, and so has to run inside the game, as
    /// HeadingShown does.
    /// </summary>
    static bool NothingOnSaleShown() =>
        Targets.IsOnScreen(Game.Text(Localization.Get(MarketScreenUI.nothingOnSaleTerm)));

    static bool HeadingShown(string term) => Targets.IsOnScreen(Game.Text(Localization.Get(term)));

    /// <summary>Strangers put up two of each item on the board, the i-th asking for the level <paramref name="level"/> gives.</summary>
    static void PutUpStrangersOffers(ItemRef[] items, Func<int, int> level)
    {
        // Expiry dates are in seconds of server time, so the offers written below stay on sale for
        // an hour.
        var now = (long)ServerTime.getTime();
        // The rows go straight into the store, with no game behind them: two pieces for 9 in all,
        // under the sellers stranger-0, stranger-1 and so on. Each save is waited for, so they are
        // stored before the caller opens the board.
        for (var i = 0; i < items.Length; i++)
            CloudBackend
                .Context.SaveAsync(
                    new ZededadudOrderAdvertised(now + 3600)
                    {
                        UserID = $"stranger-{i}",
                        ID = ZededadudOrder.NewId(DateTime.Now),
                        item = items[i],
                        amount = 2,
                        pricePerUnit = 9,
                        requiredLevel = level(i),
                        UUID = Guid.NewGuid().ToString(),
                    }
                )
                .Wait();
    }

    static void OpenStall()
    {
        // Opens the player's own stall by a direct call, without tapping the building and so
        // without the level check a tap meets. The stall is left open for the caller to read.
        Market.Open(false, null, null);
        Player.Until(() => !LoaderController.IsLoaderActive(), "the stall", seconds: 10);
        Player.Wait(0.5);
    }

    /// <summary>A film closed early leaves none while the next loads: the slot is grey then, and not once one is ready.</summary>
    [Fact]
    public void The_stall_s_film_slot_is_grey_exactly_while_no_film_can_be_played()
    {
        // Started without Prepared, so the test sets the level itself. Level 7 opens the stall
        // with three free slots and the video slot as its last card.
        using var game = Game.StartNew(new() { TablesFile = Tables });
        static bool Available() =>
            AdsController.Instance.IsAdAvailable(
                MarketInitializer.AdPlacement,
                AdsController.AdType.rewarded_ad_zededadud_slot
            );
        // Any grey graphic in the last card's button counts. The view is fetched again at each
        // call, so the answer is about the card as it is drawn now.
        static bool Grey() =>
            Market
                .Market.GetMarketOffersScroll()!
                .GetViews()[^1]
                .popupUI!.offerButton.Owner.GetAllInChildren<Graphic>()
                .Any(graphic => graphic.Grey);
        game.Do(() =>
        {
            Staging.SetLevel(7);
            TapMarket();
            Player.Until(() => !LoaderController.IsLoaderActive(), "the stall", seconds: 10);
            Cards()[^1].Tap();
        });
        game.Until("Advertisement/Close");
        // Closed as soon as its close button appears, so the film does not count as watched. That
        // is why three slots are still expected at the end.
        game.Click("Advertisement/Close");
        game.Do(() =>
        {
            Player.Wait(0.2);
            // The next film may or may not have loaded by now, so neither state is assumed.
            // Whichever it is, the slot must be grey precisely when no film is available.
            Assert.Equal(!Available(), Grey());
            Player.Until(Available, "the next film", seconds: 30);
            Player.Wait(0.2);
            Assert.False(Grey());
            Assert.Equal(3, Market.salesUnlocked);
        });
    }

    /// <summary>
    /// Walks the row of slots from locked to full: three at level 7, a fourth for a watched film,
    /// then five for 10, 12, 15, 17 and 19 diamonds, which makes nine. It runs in one game, as each
    /// step starts from the slots the last one left.
    /// </summary>
    [Fact]
    public void The_stall_opens_at_level_seven_with_three_slots_a_video_slot_and_slots_for_growing_diamonds()
    {
        using var game = Game.StartNew(new() { TablesFile = Tables });
        game.Do(() =>
        {
            // One level too low: tapping the building must show the popup that names level 7, and
            // the market must stay closed.
            Staging.SetLevel(6);
            TapMarket();
            var popup = UIManager.Get<LockedFeaturePopupController>(UiPanel.LockedFeature).data;
            Assert.Equal((LockedFeature.zededadud, 7), (popup.LockedFeatureType, popup.unlockLevel));
            Assert.False(UIManager.IsPanelShown(UiPanel.MarketScreen));
            popup.onExitButtonClick();
            Player.Wait(0.5);

            Staging.SetLevel(7);
            Staging.SetMoney(100, 200);
            TapMarket();
            Player.Until(() => !LoaderController.IsLoaderActive(), "the stall", seconds: 10);
            Assert.True(UIManager.IsPanelShown(UiPanel.MarketScreen));
            string[] empty = [.. Enumerable.Repeat(nameof(EmptyMarketOfferPanelViewStrategy), 3)];
            Assert.Equal([.. empty, nameof(AdditionalMarketOfferForAdPanelViewStrategy)], Looks());
            Cards()[^1].Tap();
        });
        game.Until("Advertisement/Close");
        // The film must run past its rewarded length before it is closed; closed sooner it would
        // unlock nothing and the count would stay at three.
        game.Wait(PlaceholderAd.RewardedSeconds + .2);
        game.Click("Advertisement/Close");
        game.Wait(1.5);
        game.Do(() =>
        {
            Assert.Equal(4, Market.salesUnlocked);
            // The last card of the row offers the next slot, so the loop reads it afresh each
            // round. The first four purchases cost 10 + 12 + 15 + 17 = 54 of the 200 diamonds.
            foreach (var price in new[] { 10, 12, 15, 17, 19 })
            {
                var card = Cards()[^1];
                Assert.Equal((nameof(AdditionalMarketOfferPanelViewStrategy), $"{price}"), (card.Look, card.Price));
                // The shortage is staged at the last price, with eight slots open: the film's four
                // and four bought.
                if (price == 19)
                {
                    // Short of diamonds the card opens the diamond shop; what was bought there shows on the stall's
                    // own counter once the shop closes.
                    GameState.Instance.RemoveDiamonds(GameState.Instance.diamondAmount, default);
                    Market.Market.GetMarketOffersScroll()!.GetViews()[^1].data.buttonData!.onClick!();
                    Player.Until(() => UIManager.IsPanelShown(UiPanel.IAPShopPopup), "the diamond shop");
                    // The counter is left alone by the addition itself, so the 40 seen further
                    // down must come from closing the shop.
                    GameState.Instance.AddDiamonds(40, EconomySource.IAP, updateCounter: false);
                    UIManager.Get<IAPShopUI>(UiPanel.IAPShopPopup).ButtonExit();
                    Player.Wait(0.5);
                    Assert.Equal(40, Market.Market.GetHardCurrencyPanel()!.Amount);
                    // The attempt without diamonds must not have opened a slot.
                    Assert.Equal(8, Market.salesUnlocked);
                }
                // Read after the shortage has been played through, so that the last round compares
                // with the 40 just added: 40 - 19 leaves 21.
                var diamonds = GameState.Instance.diamondAmount;
                // The card of the next slot is the last of the row, beyond the screen's edge once there are more.
                Market.Market.GetMarketOffersScroll()!.GetViews()[^1].data.buttonData!.onClick!();
                Player.Wait(0.5);
                Assert.Equal(diamonds - price, GameState.Instance.diamondAmount);
            }
            Assert.Equal(9, Market.salesUnlocked);
            // Nine empty slots and nothing more: after the last purchase the row must not end in
            // another card for sale.
            Assert.Equal(Enumerable.Repeat(nameof(EmptyMarketOfferPanelViewStrategy), 9), Looks());
        });
        // The slots are the player's for good.
        game.Restart();
        game.Do(() =>
        {
            OpenStall();
            Assert.Equal(9, Looks().Length);
        });
    }

    /// <summary>The new offer's advert button and its tag stand still as the free advert is taken and given back.</summary>
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void The_advert_button_and_its_tag_stand_still_as_the_free_advert_is_taken_and_given_back(string language)
    {
        using var game = Start(1);
        game.Do(() =>
        {
            // Set before the stall and the new offer are opened, so that they are drawn with the
            // captions of the language under test.
            Localization.Language = language;
            Market.Open(false, null, null);
            Player.Until(() => !LoaderController.IsLoaderActive(), "the stall", seconds: 10);
            var create = UIManager.Get<CreateOfferInitializer>(UiPanel.CreateOfferScreen);
            create.Open(0, true);
            // Open prepares the new offer, but this test measures and taps what is drawn, so the
            // screen has to be shown too. List needs no such call, as it only sets values.
            UIManager.Show(UiPanel.CreateOfferScreen);
            create.SelectItem(new(Crop, GameState.Instance.GetItemCount(Crop)), create.saleIndex);
            Player.Wait(1);
            var advert = create.CreateOffer.GetAdjustOfferPanel()!.GetAdvertiseButton();
            (Rect Tag, Rect Button, string Caption) Looks() =>
                (
                    advert.advertiseTagRect.ScreenRect,
                    advert.advertiseButton.Owner.Rect.ScreenRect,
                    advert.advertiseButton.buttonLabel!.Text
                );
            // A free advert is taken at once; the button gives it back and takes it again, as its tag does.
            var taken = Looks();
            Assert.Equal(Localization.Get(EditOfferAdvertiseButtonUI.AdvertisedTerm), taken.Caption);
            Player.Click("Advertise");
            Player.Wait(1);
            var givenBack = Looks();
            Assert.Equal(Localization.Get(MarketInitializer.FREE), givenBack.Caption);
            Player.Click("AdvertiseTag");
            Player.Wait(1);
            var again = Looks();
            Assert.Equal(taken.Caption, again.Caption);
            // Both later states are measured against the first, position and size alike, so a
            // shift in either direction shows up. The button gives the advert back and the tag
            // takes it again, which covers both tap targets.
            foreach (var look in (ReadOnlySpan<(Rect Tag, Rect Button, string)>)[givenBack, again])
            {
                Assert.Equal(taken.Tag, look.Tag);
                Assert.Equal(taken.Button, look.Button);
            }
        });
    }

    /// <summary>The market's two tabs, the player's stall and the board, hold their names at one size.</summary>
    [Fact]
    public void The_stall_and_board_tabs_hold_their_names_at_one_size_in_every_language()
    {
        using var game = Start(1);
        var wrong = game.Ask(() =>
        {
            Market.Open(false, null, null);
            Player.Until(() => !LoaderController.IsLoaderActive(), "the stall", seconds: 10);
            var view = UIManager.Get<MarketScreenUI>(UiPanel.MarketScreen);
            var stall = view.playerMarketButton.buttonLabel;
            // The faults come back as one text, empty when there are none, so a single run can
            // report every language that fails. The callback opens the stall again for the check.
            var own = RowLettering.Faults([stall, view.globalMarketButton.buttonLabel], reopen: () =>
                Market.Open(false, null, null)
            );
            // Duravo's stall shows no board tab: the hidden one has no say in the size of the stall's name.
            Market.Exit();
            VisitingController.VisitDuravoSolvane();
            Player.Until(() => VisitingController.IsVisiting && !VisitingController.IsVisitingScheduled(), "Duravo's");
            // Besides the common check, the name must not shrink below four fifths of the button
            // style's size; a style size of 30 would put the limit at 24. This catches a name that
            // keeps one size but a needlessly small one.
            var duravos = RowLettering.Faults(
                [stall],
                language =>
                    stall.ShownFontSize < ButtonStyle.Neutral.Lettering.Size * .8f
                        ? [$"{language} Duravo's {stall.Text} at {stall.ShownFontSize:0.#}"]
                        : [],
                () => Market.Open(true, CognitoEntry.duravoID, SaveLoadController.SaveState.SolvaneName)
            );
            return string.Join("; ", new[] { own, duravos }.Where(faults => faults != ""));
        });
        Assert.True(wrong == "", wrong);
    }

    /// <summary>
    /// The board's cards hold their products' names at one size, the size the longest of them needs, and that size stays
    /// readable: a long name (a French or Spanish conditioner, a German compound) does not read smaller than its
    /// neighbours' short ones.
    /// </summary>
    [Fact]
    public void The_boards_cards_hold_their_names_at_one_size_in_every_language()
    {
        using var game = Start(1);
        // The neighbours put up their first offers during these seconds. Clearing the board sooner
        // would let them appear among the test's own.
        game.Wait(12);
        var wrong = game.Ask(() =>
        {
            ClearBoard();
            string[] products =
            [
                "ITEMS/SUNFLOWER",
                "ITEMS/ALOE_CONDITIONER",
                "ITEMS/ALMOND_AFTERCARE_LOTION",
                "ITEMS/LEMON_PEELING_GLOVE",
                "ITEMS/GOLDEN_SAFFRON_TEA",
            ];
            // Searches the items of all types by name. Single throws if a name is missing or
            // stands for two items, so a renamed product stops the test here.
            var items = products
                .Select(name =>
                    Enum.GetValues<ItemType>()
                        .SelectMany(ResourcesHolder.val.GetAllItemsOfType)
                        .Single(entry => entry.Name == name)
                        .reference
                )
                .ToArray();
            // Far enough on that every product is the player's to buy.
            Staging.SetLevel(60);
            // Every offer asks for level 1 and the player is at level 60, so all five appear as
            // cards that can be bought, the kind Names collects.
            PutUpStrangersOffers(items, _ => 1);
            // A function and not a list, so that the labels belong to the cards on the board at
            // the time of the call, also after it has been opened again.
            Label[] Names() =>
                [
                    .. Market
                        .Market.GetMarketOffersScroll()!
                        .GetViews()
                        .Where(view => view.data.viewStrategy is GlobalMarketOfferPanelViewStrategy)
                        .Select(view => view.popupUI.offerNameLabel),
                ];
            return RowLettering.Faults(
                Names,
                language =>
                {
                    var names = Names();
                    var shown = names.Select(name => name.Text).ToHashSet();
                    List<string> faults = [];
                    // The sizes say nothing about a card that is absent, so all five products must
                    // be on the board in the current language first.
                    if (!items.All(item => shown.Contains(ResourcesHolder.val.GetNameForItem(item))))
                        faults.Add($"{language} board shows {string.Join(", ", shown)}");
                    faults.AddRange(
                        names
                            .Where(name => name.ShownFontSize < Readable)
                            .Select(name => $"{language} {name.Text} at {name.ShownFontSize:0.#}, too small to read")
                    );
                    return faults;
                },
                () =>
                {
                    // The board is reached through the player's own stall, and each of the two
                    // loads has to finish before the next step.
                    Market.Open(false, null, null);
                    Player.Until(() => !LoaderController.IsLoaderActive(), "the stall", seconds: 10);
                    Market.ChangeToGlobalOffers(true);
                    Player.Until(() => !LoaderController.IsLoaderActive(), "the board", seconds: 10);
                }
            );
        });
        Assert.True(wrong == "", wrong);
    }

    /// <summary>The least size of a card's name that still reads at a glance on the smallest window.</summary>
    const float Readable = 20;

    /// <summary>
    /// The levels on the board's cards are drawn whole at their own size in every language, one figure or two: the
    /// level on a seller's portrait (the smallest portrait the game shows), and the level a product waits for on a card
    /// of a stall, so that a long word for "level" does not shrink a two-figure level beside the names and levels of
    /// the cards beside it.
    /// </summary>
    [Fact]
    public void The_levels_on_the_cards_keep_their_size_in_every_language()
    {
        using var game = Start(1);
        game.Wait(12);
        var wrong = game.Ask(() =>
        {
            ClearBoard();
            Staging.SetLevel(60);
            PutUpStrangersOffers([Crop, Crop, Crop], _ => 1);
            Market.Open(false, null, null);
            Player.Until(() => !LoaderController.IsLoaderActive(), "the stall", seconds: 10);
            Market.ChangeToGlobalOffers(true);
            Player.Until(() => !LoaderController.IsLoaderActive(), "the board", seconds: 10);
            var cards = Market
                .Market.GetMarketOffersScroll()!
                .GetViews()
                .Where(view => view.data.viewStrategy is GlobalMarketOfferPanelViewStrategy)
                .Select(view => view.popupUI)
                .ToList();
            // A wrong number of cards is noted as a fault, and the message then gives the number
            // found. The steps below count on three: two that play sellers and a last one that is
            // redrawn.
            List<string> faults = cards.Count == 3 ? [] : [$"the board shows {cards.Count} sellers"];
            // The last card shows a product that waits for a level, beside two sellers' cards.
            var (sellers, waiting) = (cards.SkipLast(1).Select(card => card.sellerAvatar).ToList(), cards[^1]);
            // The languages are taken from the folders on disk, so a newly added one is checked
            // without a change here.
            foreach (var language in Directory.GetDirectories(Localization.Folder).Select(Path.GetFileName))
            {
                Localization.Language = language!;
                foreach (var level in (int[])[9, 15, 26, 48, 88])
                {
                    foreach (var seller in sellers)
                        seller.SetPlayerLevelLabel(level);
                    // The strategy is applied to the card by hand, since the offer itself asks for
                    // level 1. This shows the waiting look for any number, also for levels the
                    // player has long passed.
                    new NoNeededLevelOfferPanelViewStrategy().SetView(new() { unlockLevel = level }, waiting);
                    Player.Frames(2);
                    // A label is at fault if its text overflows or is drawn more than a tenth of a
                    // point below its set size: of 20, 19.8 fails and 19.95 passes. The two
                    // sellers carry the same text, so Distinct keeps one message for both.
                    faults.AddRange(
                        sellers
                            .Select(seller => seller.playerLevelLabel)
                            .Append(waiting.unlocksAtLevelLabel!)
                            .Where(label => label.Overflows || label.ShownFontSize < label.FontSize - .1f)
                            .Select(label =>
                                $"{language} {label.Text} at {label.ShownFontSize:0.#} of {label.FontSize}"
                            )
                            .Distinct()
                    );
                }
            }
            return string.Join("; ", faults);
        });
        Assert.True(wrong == "", wrong);
    }

    /// <summary>
    /// The New offer tabs call the storages by their own names, whole and at one size in every language, however much
    /// longer one language's name of one storage is than of the other.
    /// </summary>
    [Fact]
    public void The_new_offer_tabs_hold_both_storages_names_at_one_size_in_every_language()
    {
        using var game = Start(1);
        var wrong = game.Ask(() =>
        {
            Market.Open(false, null, null);
            Player.Until(() => !LoaderController.IsLoaderActive(), "the stall", seconds: 10);
            // The new offer is opened on slot 0 and then shown, because the tabs are measured as
            // drawn.
            UIManager.Get<CreateOfferInitializer>(UiPanel.CreateOfferScreen).Open(0, true);
            UIManager.Show(UiPanel.CreateOfferScreen);
            var view = UIManager.Get<CreateOfferScreenUI>(UiPanel.CreateOfferScreen);
            // Each tab must hold exactly one label, or Single throws. A second text on a tab would
            // need a more precise search here.
            Label[] names =
            [
                .. new[] { view.storage0Button, view.storage1Button }.Select(tab =>
                    tab.Owner.GetAllInChildren<Label>().Single()
                ),
            ];
            // The storage is called as it is on the island, not by a second name.
            return RowLettering.Faults(names, language =>
            {
                // Read anew for each language and compared in order: the first tab with the plant
                // storage, the second with the product storage. Swapped names would be a fault as
                // well.
                string[] own =
                [
                    Localization.Get("BUILDINGS/PLANTSTORAGE"),
                    Localization.Get("BUILDINGS/PRODUCTSTORAGE"),
                ];
                return names.Select(name => name.Text).SequenceEqual(own)
                    ? []
                    : [$"{language} tabs read {names[0].Text} / {names[1].Text}, the storages {own[0]} / {own[1]}"];
            });
        });
        Assert.True(wrong == "", wrong);
    }

    /// <summary>The free advert, a paid one from the edit popup, and a removal for a diamond that gives nothing back.</summary>
    [Fact]
    public void An_offer_is_advertised_free_once_then_for_a_diamond_and_a_removal_costs_a_diamond_and_returns_nothing()
    {
        using var game = Start(1);
        var id = Id(game);
        // The first offer takes the free advert, whose countdown then starts again. The range
        // below allows the five seconds that may have passed since.
        List(game, 3, 20);
        game.Wait(2);
        game.Do(() =>
        {
            Assert.InRange(Building.TimeTillFreeAd, Building.AdTime - 5, Building.AdTime);
            Assert.False(Building.IsFreeAdAvaiable);
        });
        // With the free advert used up, this one is stored as a standard offer, which the paid
        // advert needs as its starting point.
        List(game, 2, 15);
        game.Wait(2);
        var rows = Rows(game, id);
        Assert.Equal(2, rows.Count);
        var standard = Assert.Single(rows, row => !row.Advertised);
        var diamonds = game.Diamonds;
        game.Do(() =>
        {
            OpenStall();
            var order = Market.orders.Single(o => o is ZededadudOrderStandard);
            var edit = UIManager.Get<EditOfferInitializer>(UiPanel.EditOfferPopup);
            edit.Open(order, null);
            // The advert's tag beside its button is tapped as the button is.
            Player.Wait(1);
            Player.Click("AdvertiseTag");
            Player.Wait(4);
        });
        Assert.Equal(diamonds - 1, game.Diamonds);
        rows = Rows(game, id);
        // Still two rows: advertising turned the standard offer into an advertised one under the
        // same ID and left no copy behind. A leftover standard row would make a third and could be
        // sold a second time.
        Assert.Equal(2, rows.Count);
        Assert.All(rows, row => Assert.True(row.Advertised));
        var twin = Assert.Single(rows, row => row.Id == standard.Id);
        // Three hours from the moment it was advertised, a few seconds ago.
        Assert.InRange(twin.ExpiresIn, 10800 - 10, 10800);

        // Read before the removal, to show that the goods of the removed offer do not return to
        // the stock.
        var held = game.Ask(() => GameState.Instance.GetItemCount(Crop));
        game.Do(() =>
        {
            OpenStall();
            var edit = UIManager.Get<EditOfferInitializer>(UiPanel.EditOfferPopup);
            edit.Open(Market.orders.First(), null);
            edit.DeleteOffer();
            Player.Wait(2);
        });
        // One diamond for the advert and one for the removal, counted from the amount before both.
        Assert.Equal(diamonds - 2, game.Diamonds);
        Assert.Single(Rows(game, id));
        Assert.Equal(held, game.Ask(() => GameState.Instance.GetItemCount(Crop)));

        // A removal that the store refuses gives its diamond back, and the offer stays.
        FailOrders(game);
        game.Do(() =>
        {
            OpenStall();
            var edit = UIManager.Get<EditOfferInitializer>(UiPanel.EditOfferPopup);
            // The hook is lifted while the popup opens and set again just before the removal, so
            // that the refusal meets the removal and nothing earlier.
            CloudBackend.Context.BeforeCall = null;
            edit.Open(Market.orders.First(), null);
            CloudBackend.Context.BeforeCall = (_, table) =>
                table.StartsWith("RerodiveOrders", StringComparison.Ordinal)
                    ? Task.FromException(new InvalidOperationException("The store failed."))
                    : Task.CompletedTask;
            edit.DeleteOffer();
            Player.Wait(2);
            // Rows does not clear the hook itself, so the check below could not read the store
            // while it is set.
            CloudBackend.Context.BeforeCall = null;
        });
        // Unchanged since the last removal: the diamond taken for the refused one must have come
        // back.
        Assert.Equal(diamonds - 2, game.Diamonds);
        Assert.Single(Rows(game, id));

        // Short of the diamond, the removal opens the diamond shop, where a purchase counts as the shop's own and
        // not as one begun from a currency counter.
        game.Do(() =>
        {
            OpenStall();
            GameState.Instance.RemoveDiamonds(GameState.Instance.diamondAmount, default);
            var edit = UIManager.Get<EditOfferInitializer>(UiPanel.EditOfferPopup);
            edit.Open(Market.orders.First(), null);
            edit.DeleteOffer();
            Player.Until(() => UIManager.IsPanelShown(UiPanel.IAPShopPopup), "the diamond shop");
            Assert.Equal(CurrentIAPFunnel.VGP, AnalyticsController.currentIAPFunnel);
        });
    }

    /// <summary>
    /// A plain copy of a stored offer that can be compared outside the game. The price is for the
    /// whole offer, the buyer is empty until there is one, and the seconds to expiry turn negative
    /// once the offer has run out.
    /// </summary>
    public sealed record StoredRow(string Id, bool Advertised, bool Bought, string Buyer, int Price, long ExpiresIn);

    /// <summary>
    /// Reads the store and not the game's own list of orders, so it shows what other players would
    /// find. The seller is given by id, and any game on the same tables can be asked.
    /// </summary>
    static List<StoredRow> Rows(Game game, string seller) =>
        game.Ask(() =>
        {
            var context = CloudBackend.Context;
            var now = (long)ServerTime.getTime();
            List<ZededadudOrder> rows =
            [
                .. context.ReadAllAsync<ZededadudOrderAdvertised>(new CloudTables.Query(seller)).Result,
                .. context.ReadAllAsync<ZededadudOrderStandard>(new CloudTables.Query(seller)).Result,
            ];
            return rows.Select(row => new StoredRow(
                    row.ID,
                    row is ZededadudOrderAdvertised,
                    row.bought,
                    row.buyerSaveID ?? "",
                    row.pricePerUnit,
                    row.expirationDate - now
                ))
                .ToList();
        });

    /// <summary>
    /// Follows one advertised offer through two games: found on the board, refused for a missing
    /// coin, bought at its exact price, then claimed. The stored row is checked between the steps,
    /// so a fault can be put down to the buyer's side or the seller's.
    /// </summary>
    [Fact]
    public void A_buyer_finds_an_advertised_offer_on_the_board_pays_its_price_and_the_seller_claims_it_once()
    {
        using var seller = Start(1);
        using var buyer = Start(2);
        var sellerId = Id(seller);
        var buyerName = buyer.Ask(() => SaveLoadController.SaveState.SolvaneName);
        List(seller, 4, 37);
        seller.Wait(2);
        var offer = Assert.Single(Rows(seller, sellerId));
        Assert.True(offer.Advertised);

        var sellerName = seller.Ask(() => SaveLoadController.SaveState.SolvaneName);
        buyer.Do(() =>
        {
            // One coin short on purpose: 36 for an offer of 37.
            Staging.SetMoney(offer.Price - 1, 50);
            OpenStall();
            Market.ChangeToGlobalOffers(true);
            Player.Until(() => !LoaderController.IsLoaderActive(), "the board", seconds: 10);
            Player.Wait(1);
            // The board may hold other sellers' offers too, so the card is found by the resort's
            // name. FindIndex gives -1 if it is absent, and the tap target is one more than the
            // index.
            var place = Market
                .Market.GetMarketOffersScroll()!
                .GetViews()
                .ToList()
                .FindIndex(view => view.data.sellerName == sellerName);
            Assert.True(place >= 0, "The seller's offer is on the board.");
            Player.Click($"OfferCard#{place + 1}");
            // The tap leads to the seller's resort, so the wait asks for the visit, the market
            // screen and the end of loading together. One of them alone could hold too early.
            Player.Until(
                () =>
                    VisitingController.IsVisiting
                    && UIManager.IsPanelShown(UiPanel.MarketScreen)
                    && !LoaderController.IsLoaderActive(),
                "the seller's stall",
                seconds: 30
            );
            Player.Wait(1);
            Assert.Equal(sellerId, Market.visitingID);
            var stall = Cards().Single(view => view.Look == nameof(LocalMarketOfferPanelViewStrategy));
            stall.Tap();
            Player.Wait(1);
            Assert.True(UIManager.IsPanelShown(UiPanel.NotEnoughResourcesPopup));
            var missing = UIManager.Get<NotEnoughResourcesPopupController>(UiPanel.NotEnoughResourcesPopup);
            // The popup must list one missing thing, with the amount 1: the difference and not the
            // full price.
            Assert.Equal(
                [1],
                missing.GetStorageItemsScrollPanelManager()!.GetViews().Select(view => view.data.ItemAmount)
            );
            UIManager.Close(UiPanel.NotEnoughResourcesPopup);
            Player.Wait(0.5);
            // Exactly the price, so the purchase must end at 0 coins, and a second charge could
            // not pass unnoticed.
            GameState.Instance.coinAmount = offer.Price;
            var held = GameState.Instance.GetItemCount(Crop);
            Cards().Single(view => view.Look == nameof(LocalMarketOfferPanelViewStrategy)).Tap();
            Player.Wait(2);
            Assert.Equal((0, held + 4), (GameState.Instance.coinAmount, GameState.Instance.GetItemCount(Crop)));
            Assert.Contains(nameof(SoldMarketOfferPanelViewStrategy), Looks());
        });
        var sold = Assert.Single(Rows(seller, sellerId));
        Assert.Equal((true, Id(buyer)), (sold.Bought, sold.Buyer));

        // The seller's market shows the sold bubble; the stall names the buyer, and the price is paid once.
        seller.Do(() =>
        {
            Market.Exit();
            Player.Wait(1);
            Building.UpdateSoldOffersState();
            Player.Wait(1);
            Assert.True(Building.SoldOfferBadge!.ActiveSelf);
            var coins = GameState.Instance.coinAmount;
            TapMarket();
            Player.Until(() => !LoaderController.IsLoaderActive(), "the stall", seconds: 10);
            Player.Wait(0.5);
            // Looked up without throwing, so that a missing card is reported with the looks the
            // stall does show.
            var card = Cards().SingleOrDefault(view => view.Look == nameof(BoughtMarketOfferPanelViewStrategy));
            Assert.True(card is not null, string.Join(", ", Looks()) + " " + GameSummary.Now());
            Assert.Equal(buyerName, card.Buyer);
            var order = Market.orders.Single(o => o.bought);
            card.Tap();
            // The tap has already claimed the offer; this claims the same order a second time. The
            // coins must still rise by 37 and not by 74.
            Market.ClaimSoldOffer(order);
            Player.Wait(12);
            Assert.Equal(coins + offer.Price, GameState.Instance.coinAmount);
            Assert.DoesNotContain(nameof(BoughtMarketOfferPanelViewStrategy), Looks());
        });
        Assert.Empty(Rows(seller, sellerId));
    }

    /// <summary>
    /// Reaches the stall by tapping the market building, as a player does, where OpenStall calls
    /// the market directly. The player must be at home and at level 7 or above, or the stall does
    /// not open.
    /// </summary>
    static void OpenStallAtHome()
    {
        TapMarket();
        Player.Until(() => !LoaderController.IsLoaderActive(), "the stall", seconds: 10);
        Player.Wait(1);
    }

    /// <summary>
    /// Lets two offers expire together and moves the clock by restarting the game later. After four
    /// hours one is bought, half a minute before a full day has passed it is still one, and a
    /// minute later the second follows.
    /// </summary>
    [Fact]
    public void The_neighbour_buys_one_expired_offer_a_day()
    {
        using var game = Start(1);
        List(game, 3, 20);
        game.Wait(2);
        game.Do(() => Market.Exit());
        List(game, 2, 15);
        game.Wait(2);
        game.Do(() => Market.Exit());
        static int ByDuravo() => Looks().Count(look => look == nameof(BoughtByDuravoMarketOfferPanelViewStrategy));

        // Both expire after three hours; the neighbour takes exactly one of them.
        game.Restart(TimeSpan.FromHours(4));
        game.Do(() =>
        {
            OpenStallAtHome();
            Player.Wait(2);
            Assert.Equal(1, ByDuravo());
            var sold = Cards().Single(card => card.Look == nameof(BoughtByDuravoMarketOfferPanelViewStrategy));
            Assert.Equal(Localization.Get(ZededadudOrder.FriendsDuravoTerm), sold.Buyer);
        });
        // The 30 seconds make room for the time the game itself runs between the restarts. If the
        // steps in between took longer, the day would be over before this check.
        game.Restart(TimeSpan.FromSeconds(86400 - 30));
        game.Do(() =>
        {
            OpenStallAtHome();
            Player.Wait(2);
            Assert.Equal(1, ByDuravo());
        });
        game.Restart(TimeSpan.FromSeconds(60));
        game.Do(() =>
        {
            OpenStallAtHome();
            Player.Wait(2);
            // The outcome hangs on several times, so the message carries the last purchase, the
            // current time and each order's expiry.
            Assert.True(
                ByDuravo() == 2,
                $"{string.Join(", ", Looks())}; last {GameState.Instance.LastBuyByDuravo}, now {ServerTime.getTime()}; "
                    + string.Join(
                        " ",
                        Market.orders.Select(o => $"{o.ID} {o.bought} {o.bougthBuyDovu} {o.expirationDate}")
                    )
            );
        });
    }

    static void VisitDuravo()
    {
        VisitingController.VisitDuravoSolvane();
        Player.Until(
            () => VisitingController.IsVisiting && !VisitingController.IsVisitingScheduled(),
            "Duravo's resort",
            seconds: 30
        );
        Player.Wait(1);
        // Read after the arrival, when the instance is the building of the visited resort. The
        // camera is moved to it first, so that the click can hit it.
        var market = Zededadud.Instance;
        Player.Look(market.Owner.Position);
        Player.ClickOn(market.Owner);
        Player.Wait(1.5);
        Assert.True(Market.IsDuravoSolvane());
    }

    /// <summary>
    /// A record, so two stalls compare by value: the list read before a restart can be checked
    /// against the one read after it. The highest price of a single piece is kept along for the
    /// later price rule.
    /// </summary>
    public sealed record Stand(string Item, int Amount, int Price, bool Bought, int MaxPrice);

    static List<Stand> Stands() =>
        [
            .. Market
                .duravoZededadudManager.GetOffers()
                .Select(offer => new Stand(
                    $"{offer.item}",
                    offer.amount,
                    offer.pricePerUnit,
                    offer.bought,
                    ResourcesHolder.val.GetMaxPriceForItem(offer.item!)
                )),
        ];

    /// <summary>
    /// Checks the neighbour's stall at three moments: on the first visit, five minutes later when
    /// it must be the same, sold stand included, and after six hours when it is filled anew.
    /// </summary>
    [Fact]
    public void The_neighbours_first_stall_costs_a_coin_an_item_and_six_hours_later_her_prices_are_her_own()
    {
        using var game = Start(1);
        var first = game.Ask(() =>
        {
            VisitDuravo();
            var stands = Stands();
            Assert.Equal(6, stands.Count);
            Assert.Equal(6, stands.Select(stand => stand.Item).Distinct().Count());
            // The price is for the whole stand, so one coin buys it whatever its amount.
            Assert.All(stands, stand => Assert.Equal(1, stand.Price));
            Assert.Equal(Enumerable.Repeat(nameof(LocalMarketOfferPanelViewStrategy), 6), Looks());
            var coins = GameState.Instance.coinAmount;
            Cards()[0].Tap();
            Player.Wait(1);
            Assert.Equal(coins - 1, GameState.Instance.coinAmount);
            Assert.Equal(nameof(SoldMarketOfferPanelViewStrategy), Looks()[0]);
            // Read again after the purchase, so the list to compare with already has its first
            // stand marked as bought.
            return Stands();
        });
        Assert.True(first[0].Bought);

        game.Restart(TimeSpan.FromMinutes(5));
        game.Do(() =>
        {
            VisitDuravo();
            Assert.Equal(first, Stands());
            Assert.Equal(nameof(SoldMarketOfferPanelViewStrategy), Looks()[0]);
        });

        // Six hours are 21600 seconds; one more puts the clock past the change.
        game.Restart(TimeSpan.FromSeconds(21601));
        var later = game.Ask(() =>
        {
            VisitDuravo();
            return Stands();
        });
        Assert.Equal(6, later.Count);
        Assert.All(later, stand => Assert.False(stand.Bought));
        // Three tenths of the highest price for the whole amount, rounded up: 4 pieces with a
        // limit of 12 each give 14.4, so the stand costs 15.
        Assert.All(later, stand => Assert.Equal((int)MathF.Ceiling(0.3f * stand.Amount * stand.MaxPrice), stand.Price));
    }

    public sealed record Prices(int Standard, int Most);

    /// <summary>
    /// Makes an offer through the screen's own buttons instead of through List, so that the
    /// proposed amount and price, the limits and the stored result are those a player gets.
    /// </summary>
    [Fact]
    public void A_new_offer_starts_at_half_the_goods_for_the_standard_price_keeps_to_the_limits_and_outlasts_a_restart()
    {
        using var game = Start(1);
        var prices = game.Ask(() =>
        {
            OpenStallAtHome();
            Cards()[0].Tap();
            Player.Wait(1);
            Assert.True(UIManager.IsPanelShown(UiPanel.CreateOfferScreen));
            var grid = UIManager
                .Get<CreateOfferInitializer>(UiPanel.CreateOfferScreen)
                .CreateOffer.GetStorageItemsScroll()!;
            // The entries of the grid carry an image and not the item, so the crop is found by its
            // sprite.
            var sprite = ResourcesHolder.val.GetSpriteForItem(Crop);
            grid.GetViews().Single(view => view.data.ItemImage == sprite).data.OnClick!();
            Player.Wait(0.5);
            return new Prices(
                ResourcesHolder.val.GetDefaultPriceForItem(Crop),
                ResourcesHolder.val.GetMaxPriceForItem(Crop)
            );
        });
        // Looks for both figures on the screen, the amount in the form 5x, so a value that changed
        // without being redrawn fails too.
        void Shows(int amount, int price)
        {
            Assert.True(game.Sees(Game.Text($"{amount}x")), $"{amount}x is shown");
            Assert.True(game.Sees(Game.Text($"{price}")), $"{price} is shown");
        }
        // Half of the 10 crops held, at the standard price for each.
        Shows(5, 5 * prices.Standard);
        game.Click("Amount/Plus");
        Shows(6, 6 * prices.Standard);
        // Held long enough for the price to climb to its limit of 6 times the highest single
        // price. The click that follows must then change nothing.
        game.Hold("Price/Plus", 8);
        game.Wait(0.5);
        Shows(6, 6 * prices.Most);
        game.Click("Price/Plus");
        Shows(6, 6 * prices.Most);
        // The limit follows the amount: with one piece fewer, the price must come down to 5 times
        // the highest.
        game.Click("Amount/Minus");
        Shows(5, 5 * prices.Most);
        game.Click("PutOnSale");
        game.Wait(2);
        Assert.Equal(Held - 5, game.Ask(() => GameState.Instance.GetItemCount(Crop)));

        game.Restart(TimeSpan.FromMinutes(1));
        game.Do(() =>
        {
            OpenStallAtHome();
            var card = Cards()[0];
            Assert.Equal((nameof(PlayerMarketOfferPanelViewStrategy), $"{5 * prices.Most}"), (card.Look, card.Price));
        });
        // The goods left the stock when the offer was made; the restart must neither return them
        // nor take them again.
        Assert.Equal(Held - 5, game.Ask(() => GameState.Instance.GetItemCount(Crop)));
    }

    /// <summary>
    /// Ids of the game's own neighbours. Each must be known to Neighbourhood, which gives the
    /// resort name the friends' cards are checked against.
    /// </summary>
    static readonly string[] Friends = ["neighbour-tobiah", "neighbour-ingrid", "neighbour-kenji"];

    /// <summary>
    /// Goes through the board in one long visit: its cards and the price of another place, the free
    /// renewal, then the friends' view without friends and with three. The later parts rely on the
    /// board staying open.
    /// </summary>
    [Fact]
    public void The_board_shows_the_matching_offers_empty_places_and_a_dearer_place_renews_itself_once_for_free_and_shows_friends_offers()
    {
        using var game = Start(1);
        // The neighbours' first rounds put up their offers; the board is then left to three strangers' offers.
        game.Wait(12);
        game.Do(() =>
        {
            ClearBoard();
            // The fourth asks for a higher level than the player's.
            PutUpStrangersOffers([Crop, Crop, Crop, Crop], i => i < 3 ? 1 : Level + 10);
            Staging.SetMoney(500, 100);
            OpenStall();
            Assert.True(HeadingShown(MarketScreenUI.sellGoodsTerm));
            Market.ChangeToGlobalOffers(true);
            Player.Until(() => !LoaderController.IsLoaderActive(), "the board", seconds: 10);
            Player.Wait(1);
            // The board holds other players' offers, which its heading invites the player to buy.
            Assert.Equal(
                (true, false),
                (HeadingShown(MarketScreenUI.buyGoodsTerm), HeadingShown(MarketScreenUI.sellGoodsTerm))
            );
            // Nine cards in all: three offers, five empty places and the card that sells another
            // place. The stranger who asks for level 18 must be missing, as the player is at level
            // 8.
            string[] board =
            [
                .. Enumerable.Repeat(nameof(GlobalMarketOfferPanelViewStrategy), 3),
                .. Enumerable.Repeat(nameof(EmptyPlaceMarketOfferPanelViewStrategy), 5),
                nameof(AdditionalMarketOfferPanelViewStrategy),
            ];
            Assert.Equal(board, Looks());
            Assert.False(NothingOnSaleShown());
            Assert.Equal("15", Cards()[^1].Price);
            var diamonds = GameState.Instance.diamondAmount;
            Market.Market.GetMarketOffersScroll()!.GetViews()[^1].data.buttonData!.onClick!();
            Player.Wait(0.5);
            Assert.Equal(diamonds - 15, GameState.Instance.diamondAmount);
            // The bought place joins the row and a new card for sale follows it, now for 22.
            Assert.Equal(10, Looks().Length);
            Assert.Equal("22", Cards()[^1].Price);
        });

        // When its countdown ends, the board is read again once, for nothing.
        var (refreshed, diamonds, interval) = game.Ask(() =>
            (
                Building.LastRefreshTime,
                GameState.Instance.diamondAmount,
                Building.GlobalOffersBoardIntervalDurationInSeconds
            )
        );
        game.Wait(interval + 5);
        game.Do(() => Assert.True(UIManager.IsPanelShown(UiPanel.MarketScreen)));
        var (again, paid) = game.Ask(() => (Building.LastRefreshTime, GameState.Instance.diamondAmount));
        // Had the renewal been charged, the diamonds would have fallen since they were read before
        // the wait.
        Assert.Equal(diamonds, paid);
        // Within the second the countdown ran out.
        Assert.InRange(again, refreshed + interval - 1, refreshed + interval);
        game.Wait(60);
        // After a further minute the time of the last refresh is the same, so the board did not go
        // on renewing itself.
        Assert.Equal(again, game.Ask(() => Building.LastRefreshTime));

        // The friends' toggle shows what the players one follows have on sale. Without friends their places stand
        // empty, unlike the player's own slots that invite an offer, and a line says that nothing is on sale.
        game.Do(() =>
        {
            Player.Click("Friends");
            Player.Until(() => !LoaderController.IsLoaderActive(), "the friends' offers", seconds: 10);
            Player.Wait(1);
            string[] none =
            [
                .. Enumerable.Repeat(
                    nameof(EmptyPlaceMarketOfferPanelViewStrategy),
                    GameState.Instance.GetFriendsOffersSlotsCount()
                ),
                nameof(AdditionalMarketOfferPanelViewStrategy),
            ];
            Assert.Equal(none, Looks());
            Assert.True(NothingOnSaleShown());
            Assert.False(Targets.IsOnScreen(Game.Text(Localization.Get("MARKET/EMPTY_SLOT"))));
            Player.Click("Friends");
            Player.Wait(1);
            Assert.False(NothingOnSaleShown());

            // The friendships are made while the friends' view is off. The wait below expects
            // exactly these three, and the view is then opened again to read their offers.
            foreach (var id in Friends)
                InGameFriendsProvider.Instance.SendFriendshipAcceptance(id, null, null);
            Player.Until(
                () => InGameFriendsProvider.Instance.GetInGameFriends().Count == Friends.Length,
                "the friends"
            );
            Player.Click("Friends");
            Player.Until(() => !LoaderController.IsLoaderActive(), "the friends' offers", seconds: 10);
            Player.Wait(1);
            var sellers = Market
                .Market.GetMarketOffersScroll()!
                .GetViews()
                .Where(view => view.data.viewStrategy is GlobalMarketOfferPanelViewStrategy)
                .Select(view => view.data.sellerName)
                .ToList();
            var names = Friends.Select(id => Neighbourhood.Find(id)!.resort).ToList();
            // Needed before the next check, because Assert.All passes on an empty list.
            Assert.NotEmpty(sellers);
            Assert.All(sellers, seller => Assert.Contains(seller, names));
            Assert.False(NothingOnSaleShown());
        });
    }

    /// <summary>Takes every offer off the market's board, so that a journey's own offers are the only ones.</summary>
    static void ClearBoard()
    {
        // Deletes the board's entries and leaves the sellers' order rows alone. Call it before a
        // test puts up its own offers, which would otherwise go with the rest.
        var context = CloudBackend.Context;
        // The result is read in full before the loop starts, and each deletion is waited for, so
        // the board is empty when this returns.
        foreach (
            var promotion in context.ReadAllAsync<PromotionData>(new CloudTables.Query(PromotionData.Partition)).Result
        )
            context.DeleteAsync<PromotionData>(promotion.PromotionID, promotion.UUID).Wait();
    }
}
