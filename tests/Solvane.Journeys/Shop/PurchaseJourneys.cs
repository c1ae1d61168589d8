/*
 * Buys through the sandbox store and checks that an approved purchase is given exactly once,
 * through cancels, repeated deliveries, a lost cloud connection and kills. The sandbox settings
 * are written into the game's folder before it starts. Most journeys then press through the shop
 * and the store's sheet, or ask the controller for a product directly, and compare balances before
 * and after. What the store approved is read from its ledger file on disk, which can be done even
 * while the game is dead, and is set against what the game granted and remembers.
 */
using System.Text.Json;
using Xunit.Abstractions;

namespace Solvane.Journeys;

/// <summary>The store's test mode, as the settings of an installation turn it on.</summary>
static class SandboxStore
{
    /// <summary>
    /// Passed as the game's folder preparation, since the settings must be there when the game
    /// starts. It replaces a settings file already in the folder.
    /// </summary>
    public static void Prepare(string folder) =>
        File.WriteAllText(Path.Combine(folder, GameSettings.FileName), """{ "store": { "sandbox": true } }""");
}

/// <summary>Buying in the sandbox store: what each purchase gives, once, whatever happens to the game meanwhile.</summary>
public class PurchaseJourneys(ITestOutputHelper output)
{
    static GameState Me => GameState.Instance;

    static IAPShopUI Shop => UIManager.Get<IAPShopUI>(UiPanel.IAPShopPopup);

    /// <summary>The HUD's diamond or coin button, then a card's price and the store's Buy.</summary>
    static void Buy(string card, bool onCoins = false)
    {
        // A shop that is already open is used as it stands, so onCoins matters just when the shop
        // has to be opened here.
        if (!UIManager.IsPanelShown(UiPanel.IAPShopPopup))
            Player.Click(onCoins ? "Coins" : "Diamonds");
        Player.Until(() => UIManager.IsPanelShown(UiPanel.IAPShopPopup), "the currency shop");
        Player.Click($"Buy {card}");
        Player.Click("StoreBuy");
    }

    static void CloseThankYou()
    {
        Player.Until(() => UIManager.IsPanelShown(UiPanel.BuyIAPThankYouPopup), "the thank-you popup");
        Player.Click("THANK_YOU_POPUP_OK");
        // Callers read balances and card texts as soon as this returns, so it gives the grant and
        // its display time to settle.
        Player.Wait(2.5);
    }

    /// <summary>
    /// Finds the card by product id rather than by place. The shop must have been opened first, and
    /// an id without a card throws.
    /// </summary>
    static string Shown(string card) =>
        Shop.DiamondLayoutModule!.listOfOffers.Find(view => view.model!.iapProductId == card)!.RewardAmount!.Text;

    [Fact]
    public void The_first_diamond_pack_doubles_once_and_stays_single_after_a_restart()
    {
        using var game = Game.StartNew(prepareFolder: SandboxStore.Prepare);
        var start = game.Diamonds;
        game.Do(() =>
        {
            Player.Click("Diamonds");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.IAPShopPopup), "the currency shop");
            Assert.True(Scenes.FindByName("IAPShopPopup")!.Find("Pill")!.ActiveInHierarchy);
            // Also fixes that the card with ID 1 comes first, which the next check relies on when
            // it takes the old amount from index 0.
            Assert.Equal([1, 4, 2, 5, 3, 6, 36], Shop.DiamondLayoutModule!.listOfOffers.Select(view => (int)view.ID));
            Assert.Equal(
                ("100", "50"),
                (
                    Shown("diamonds_1"),
                    ((DiamondOfferUICard)Shop.DiamondLayoutModule.listOfOffers[0]).OldPriceAmount!.Text
                )
            );
            Buy("diamonds_1");
            CloseThankYou();
            // The doubled offer is used up: the card falls from 100 to its plain 50 without the
            // shop being reopened.
            Assert.Equal("50", Shown("diamonds_1"));
        });
        Assert.Equal(start + 100, game.Diamonds);

        game.Restart();
        Assert.Equal(start + 100, game.Diamonds);
        game.Do(() =>
        {
            Player.Click("Diamonds");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.IAPShopPopup), "the currency shop");
            Assert.Equal("50", Shown("diamonds_1"));
            Buy("diamonds_1");
            CloseThankYou();

            // A store that delivers both purchases again gives nothing for them.
            foreach (var entry in DesktopStore.Current!.Transactions)
                DesktopStore.Current.DeliverAgain(entry.Token);
            // Leaves time for a wrongly repeated grant to show its popup; checking at once could
            // miss it.
            Player.Wait(1);
            Assert.False(UIManager.IsPanelShown(UiPanel.BuyIAPThankYouPopup));
        });
        // 100 for the doubled first purchase and 50 for the second; the repeated deliveries add
        // nothing.
        Assert.Equal(start + 150, game.Diamonds);
        game.Restart();
        Assert.Equal(start + 150, game.Diamonds);
    }

    [Fact]
    public void A_cancel_a_store_not_ready_and_a_product_it_does_not_sell_give_nothing()
    {
        using var game = Game.StartNew(prepareFolder: SandboxStore.Prepare);
        var before = game.State;
        game.Do(() =>
        {
            Player.Click("Coins");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.IAPShopPopup), "the currency shop");
            Player.Click("Buy coins_6");
            Assert.True(LoaderController.IsLoaderActive());
            Player.Click("StoreCancel");
            Player.Wait(0.5);
            // A cancel has to release both the loader and the pause block that the purchase set
            // up, or the game would stay held.
            Assert.Equal((false, false), (LoaderController.IsLoaderActive(), IAPController.isPauseBlocked));

            // Bought as the old offers did: the store has never sold these, so nothing is taken or given.
            IAPController.Instance.BuyProductID("diamonds2_20off");
            Player.Until(() => Scenes.FindByName("Notice") is not null, "the store's alert");
            Assert.True(Targets.IsOnScreen(Game.Text("Error")));
            Assert.False(UIManager.IsPanelShown(UiPanel.StoreSheet));
            Assert.Empty(DesktopStore.Current!.Transactions);
        });
        Assert.Equal((before.Coins, before.Diamonds), (game.Coins, game.Diamonds));
    }

    [Fact]
    public void A_purchase_approved_just_before_the_game_is_killed_is_given_at_the_next_start_once()
    {
        using var game = Game.StartNew(prepareFolder: SandboxStore.Prepare);
        var start = game.Diamonds;
        game.Do(() =>
        {
            Player.Click("Diamonds");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.IAPShopPopup), "the currency shop");
            Player.Click("Buy diamonds_2");
            // The store approves; its answer would come next frame.
            UIManager.Get<StoreSheet>(UiPanel.StoreSheet).buyButton.OnClick();
            // Proves that the approval was recorded before the kill, so the next start has
            // something to deliver.
            Assert.Single(DesktopStore.Current!.Transactions);
        });
        game.Kill();
        game.Start();
        game.EnterResort();
        game.Wait(1);
        Assert.Equal(start + 260, game.Diamonds);
        // The first start gave the 260 diamonds. Another one must find the transaction completed
        // and leave the balance alone.
        game.Restart();
        game.Wait(1);
        Assert.Equal(start + 260, game.Diamonds);
        Assert.Equal(1, game.Ask(() => IAPController.Instance.GetNumCompletedTransactions()));
    }

    /// <summary>A purchase granted and saved on the device while the cloud could not be reached was once never finished.</summary>
    [Fact]
    public void A_purchase_the_store_delivers_again_after_it_was_given_is_finished_at_the_next_save_and_given_once()
    {
        using var game = Game.StartNew(prepareFolder: SandboxStore.Prepare);
        var start = game.Diamonds;
        game.Do(() =>
        {
            // Fails calls to tables whose names start with Saves and lets the others through, so
            // the purchase is granted but its cloud save is not.
            CloudBackend.Context.BeforeCall = (_, table) =>
                table.StartsWith("Saves", StringComparison.Ordinal)
                    ? Task.FromException(new IOException("No connection."))
                    : Task.CompletedTask;
            Buy("diamonds_2");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.ConnectionLost), "the lost connection");
        });
        game.Kill();
        // One entry, not yet finished: the store will deliver it again at the next start.
        Assert.False(Assert.Single(Finished(game.DataFolder)));

        game.Start();
        game.EnterResort();
        // An autosave comes every minute, so 70 seconds cover one, and with it the finishing of
        // the purchase.
        game.Wait(70);
        Assert.True(Assert.Single(Finished(game.DataFolder)));
        Assert.Equal(start + 260, game.Diamonds);
    }

    [Fact]
    public async Task Kills_at_random_moments_of_purchases_give_every_approved_purchase_exactly_once()
    {
        // The variable sets the number of kills for longer runs; if it is missing or not a number,
        // 8 are made.
        var kills = int.TryParse(Environment.GetEnvironmentVariable("SOLVANE_PURCHASE_KILLS"), out var asked)
            ? asked
            : 8;
        using var game = Game.StartNew(prepareFolder: SandboxStore.Prepare);
        var start = game.State.Vouchers;
        // Seeded with the number of kills, so the same number draws the same delays. The exact
        // moment of each kill still varies with the machine.
        var random = new Random(kills);
        for (var kill = 0; kill < kills; kill++)
        {
            // Buys on another task, because Do holds its caller until the block ends and the kill
            // has to fall in the middle of it.
            var buying = Task.Run(() =>
                game.Do(() =>
                {
                    for (var i = 0; i < 40; i++)
                    {
                        IAPController.Instance.BuyProductID("small_vouchers_pack_2");
                        Player.Until(() => UIManager.IsPanelShown(UiPanel.StoreSheet), "the store's sheet");
                        Player.Click("StoreBuy");
                        // Pauses of 0 to 0.2 seconds in turn vary how far one purchase has come
                        // when the next begins.
                        Player.Wait(0.05 * (i % 5));
                    }
                })
            );
            await Task.Delay(random.Next(20, 1500));
            game.Kill();
            try
            {
                // The kill breaks off the drive with a DriveException, which is expected; other
                // failures still fail the test. Waiting here also ends the old drive before the
                // game starts again.
                await buying;
            }
            catch (DriveException) { }
            game.Start();
            game.EnterResort();
            game.Wait(0.2 * random.Next(0, 5));
        }
        game.Wait(2);
        // Counted from the ledger and not from the clicks, since a kill can fall between a click
        // and the approval.
        var approved = Ledger(game.DataFolder);
        Assert.NotEmpty(approved);
        Assert.Equal(start + 250 * approved.Count, game.State.Vouchers);
        var remembered = game.Ask(() =>
            IAPController
                .ParseTransactionsDictionary(IAPController.Instance.GetParsedTransactionDictionary())
                .Keys.ToList()
        );
        // Compares sorted tokens, as the two sides may list them in different order. A matching
        // total alone would not show one purchase missed and another given twice.
        Assert.Equal(approved.Order(), remembered.Order());
        output.WriteLine($"{kills} kills: {approved.Count} purchases approved, each given once");
    }

    static List<string> Ledger(string folder) => [.. Entries(folder).Select(entry => entry.Token)];

    static List<bool> Finished(string folder) => [.. Entries(folder).Select(entry => entry.Finished)];

    /// <summary>
    /// Reads the file afresh at each call. The store must have written it, or the read throws.
    /// </summary>
    static List<StoreLedger.Entry> Entries(string folder) =>
        JsonSerializer.Deserialize<List<StoreLedger.Entry>>(
            File.ReadAllBytes(Path.Combine(folder, DesktopStore.LedgerFileName))
        )!;

    [Fact]
    public void A_bundle_fills_a_full_storage_and_the_coin_packs_follow_the_shop()
    {
        using var game = Game.StartNew(prepareFolder: SandboxStore.Prepare);
        game.Do(() =>
        {
            var tools = IAPControllerGiftingHelper
                .StorageToolItems.Concat(IAPControllerGiftingHelper.RemovableToolItems)
                .ToList();
            var hammer = tools[4];
            // Gives exactly as many hammers as there is room for, so that even one more no longer
            // fits.
            Staging.Give(hammer, Me.maximimProductStorageAmount - Me.productStorageAmount);
            Assert.False(Me.CanAddToPlantOrProductStorage(hammer, 1));
            var before = tools.ToDictionary(tool => tool, Me.GetItemCount);
            var diamonds = Me.diamondAmount;
            // The bundle's tools must arrive although the storage refuses a single hammer: what
            // was paid for is not held to the limit.
            IAPController.Instance.BuyProductID("premiumbundle_1");
            Player.Click("StoreBuy");
            CloseThankYou();
            Assert.Equal(diamonds + 1400, Me.diamondAmount);
            // The first six tools of the joined list gain 5 each and the rest 3.
            Assert.Equal(
                tools.Select((tool, index) => before[tool] + (index < 6 ? 5 : 3)),
                tools.Select(Me.GetItemCount)
            );

            var granted = new List<int>();
            foreach (var pack in (int[])[1, 2, 3, 4, 5, 6])
            {
                // Measured anew for each pack, so a wrong amount shows at its own place in the
                // list and does not shift the later ones.
                var coins = Me.coinAmount;
                Buy($"coins_{pack}", onCoins: true);
                CloseThankYou();
                granted.Add(Me.coinAmount - coins);
            }
            Assert.Equal([180, 570, 1728, 3510, 7380, 23820], granted);
        });
    }
}
