/*
 * Hands made-up store answers to IAPController.ProcessPurchase and compares what the player holds
 * before and after. The controller is one shared instance, so the constructor resets its coin
 * multipliers, promotional packages and memory of transactions for each test. Bought makes a
 * successful purchase with a new token, since a remembered token grants nothing; tests of failed,
 * pending or repeated answers build or reuse a Purchase themselves. Amounts are compared as
 * differences, because the player may already own something.
 */
using Kestrum.Purchases;

namespace Solvane.Tests;

/// <summary>What the purchase controller does with each answer of the store.</summary>
public class PurchaseTests : PlayerFixture
{
    /// <summary>
    /// In the order of the coin packs. With the 180 coins that the first pack gives at this level,
    /// 3.16667 makes 570 and 19.5 makes 3510.
    /// </summary>
    static readonly float[] ControllerMultipliers = [1.0f, 3.16667f, 8.0f, 19.5f, 41.0f, 132.33333f];

    readonly IAPController controller = IAPController.Instance;
    /// <summary>
    /// Counts up within one test, giving the tokens t1, t2 and so on.
    /// </summary>
    int token;

    sealed record Product(string Id, string Price = "$1.00") : IProduct
    {
        public string StoreId => Id;
        public bool Initialized => true;
        public ProductType Type => ProductType.Consumable;
    }

    /// <summary>
    /// The defaults describe a completed purchase, so a test names only what differs from one.
    /// </summary>
    sealed record Purchase(
        string Token,
        IProduct? Product,
        PurchaseState State = PurchaseState.Succeeded,
        PurchaseFailureReason FailureReason = PurchaseFailureReason.None,
        bool Sandboxed = true
    ) : IPurchase;

    public PurchaseTests()
    {
        foreach (var (index, multiplier) in ControllerMultipliers.Index())
            controller.SetCoinPackageMultiplier(index, multiplier);
        controller.CreatePromoPackagesDictionary();
        // An empty text loads a memory with no transactions, which is not the same as no memory:
        // without one, purchases are held back instead of granted.
        controller.LoadTransactions("");
    }

    public override void Dispose()
    {
        // The flag is static, so a test that leaves it set would affect the next one.
        IAPController.isPauseBlocked = false;
        base.Dispose();
    }

    Purchase Bought(string id) => new($"t{++token}", new Product(id));

    int Coins => player.coinAmount;
    int Diamonds => player.diamondAmount;

    int Count(ItemRef item) => player.GetItemCount(item);

    [Fact]
    public void Coin_packs_grant_the_amounts_of_the_level_and_follow_the_shops_multipliers()
    {
        controller.UpdateCoinAmounts();
        Assert.Equal([180, 570, 1440, 3510, 7380, 23820], controller.coinPackageAmounts);
        // Gives the controller the multipliers of the shop's own list, after the amounts were
        // checked with the controller's.
        foreach (var coins in IAPShopController.BuiltInCoinList().OfType<IAPShopCoinPackageData>())
            IAPShopCoinsMultiplierSetter.Set(coins.iapProductId, coins.multiplier);
        int[] granted = [];
        foreach (var id in controller.coinProductIDs)
        {
            var before = Coins;
            controller.ProcessPurchase(Bought(id));
            granted = [.. granted, Coins - before];
        }
        // Only the third pack differs from the amounts above: the shop's list gives it 9.6, and
        // 180 times 9.6 is 1728. The purchases use the new figure without the test calling
        // UpdateCoinAmounts again.
        Assert.Equal([180, 570, 1728, 3510, 7380, 23820], granted);
        Assert.Equal(6, player.IAPPurchasesCount);
        Assert.False(IAPController.isPauseBlocked);
    }

    [Fact]
    public void The_first_purchase_of_a_diamond_pack_doubles_it_once()
    {
        var start = Diamonds;
        Assert.Equal(100, controller.GetDiamondAmount("diamonds_1"));
        controller.ProcessPurchase(Bought("diamonds_1"));
        Assert.Equal(start + 100, Diamonds);
        // The quoted amount falls from 100 to 50 once the doubling is spent, so what is shown and
        // what is granted stay the same.
        Assert.Equal(50, controller.GetDiamondAmount("diamonds_1"));
        controller.ProcessPurchase(Bought("diamonds_1"));
        Assert.Equal(start + 150, Diamonds);
        Assert.Equal(0, controller.GetDiamondAmount("diamonds2_25off"));

        // Discounted packs never double; one that no list holds gives nothing.
        controller.ProcessPurchase(Bought("diamonds3_80off"));
        controller.ProcessPurchase(Bought("diamonds6_750ff"));
        controller.ProcessPurchase(Bought("diamonds2_20off"));
        // The two listed discounts add 275 and 4000 and the unlisted one nothing, which with the
        // earlier 150 makes 4425 over the start.
        Assert.Equal(start + 150 + 275 + 4000, Diamonds);
    }

    [Fact]
    public void A_bundle_grants_its_diamonds_and_each_tool_of_its_groups()
    {
        var start = Diamonds;
        // Counts each tool before buying, as the grant is checked for every tool of the group and
        // not as a total.
        var storage = IAPControllerGiftingHelper.StorageToolItems.ToDictionary(tool => tool, Count);
        var removable = IAPControllerGiftingHelper.RemovableToolItems.ToDictionary(tool => tool, Count);

        controller.ProcessPurchase(Bought("premiumbundle_1"));

        Assert.Equal(start + 1400, Diamonds);
        Assert.All(storage, entry => Assert.Equal(entry.Value + 5, Count(entry.Key)));
        Assert.All(removable, entry => Assert.Equal(entry.Value + 3, Count(entry.Key)));

        controller.ProcessPurchase(Bought("megabundle_1"));
        // The second bundle adds 3 of each storage tool to the 5 of the first, so grants add up
        // instead of replacing each other.
        Assert.All(storage, entry => Assert.Equal(entry.Value + 5 + 3, Count(entry.Key)));
    }

    [Theory]
    [InlineData("starterpack_1", "golden_statue:1")]
    [InlineData("specialbundle_1", "stone_road:12 pink_bench:1")]
    [InlineData("decobundle_1", "pavement_path:20 pink_flamingo:1 small_hedge:5")]
    [InlineData("xmasdecobundle_2", "snow_globe:1 holiday_boxes:1 standing_bauble:1 season_tree:1")]
    [InlineData("valantinesbundle_2", "sven_deco:1 valentine_tile:10")]
    [InlineData("new_starter_pack_2", "cash_fountain:1")]
    [InlineData("beautify_your_spa_deco_pack", "luxurious_bench:1 spa_stones:1 stone_road:20")]
    public void A_decoration_pack_stores_every_decoration_it_names(string product, string decorations)
    {
        // Turns "stone_road:12 pink_bench:1" into 12 of the one and 1 of the other.
        var expected = decorations
            .Split(' ')
            .Select(entry => entry.Split(':'))
            .ToDictionary(entry => entry[0], entry => int.Parse(entry[1]));
        // A decoration never stored before has no entry and counts as 0.
        var before = expected.Keys.ToDictionary(tag => tag, tag => GameState.StoredObjects.GetValueOrDefault(tag));

        controller.ProcessPurchase(Bought(product));

        Assert.All(expected, entry =>
            Assert.Equal(before[entry.Key] + entry.Value, GameState.StoredObjects.GetValueOrDefault(entry.Key))
        );
        // The shop's own screens are not there without a window; only a decoration left out counts here.
        Assert.DoesNotContain(log, entry => entry.Kind == LogKind.Error && entry.Message.Contains("decoration"));
    }

    /// <summary>What the player holds, to see whether a purchase gave anything at all.</summary>
    string Holdings()
    {
        // Totals the items of every type, so a product that grants only one obscure tool still
        // changes the text.
        var items = Enum.GetValues<ItemType>()
            .SelectMany(type => ResourcesHolder.val.GetAllItemsOfType(type))
            .Sum(entry => Count(entry.reference));
        var stored = GameState.StoredObjects.Values.Sum();
        var tickets = WheelOfFortuneSynchronizer.Instance.TicketAmount;
        return $"{Coins} {Diamonds} {player.VoucherAmount} {tickets} {items} {stored}";
    }

    /// <summary>A product the catalogue lists but no grant names would take the money and give nothing.</summary>
    [Fact]
    public void Every_product_of_the_catalogue_gives_something_and_the_discounts_that_no_list_holds_give_nothing()
    {
        string[] sold =
        [
            .. controller.coinProductIDs,
            .. controller.diamondProductIDs,
            .. controller.promoDiamondProductIDs,
            .. controller.specialPacksIDs,
        ];
        // The five discounts tried further down belong to the 83 products but to none of these
        // lists, which leaves 78.
        Assert.Equal(83 - 5, sold.Distinct().Count());
        // Must exist before the loop, because Holdings reads the wheel's tickets, and a product
        // may give nothing else.
        ReferenceHolder.Get().wheelOfFortuneSynchronizer = new SceneObject().Spawn().Add<WheelOfFortuneSynchronizer>();
        foreach (var id in sold)
        {
            var before = Holdings();
            controller.ProcessPurchase(Bought(id));
            Assert.True(before != Holdings(), $"{id} gave nothing");
        }
        foreach (
            var id in (string[])
                ["diamonds2_20off", "diamonds3_30off", "diamonds3_90off", "diamonds5_30off", "diamonds6_30off"]
        )
        {
            var before = Holdings();
            controller.ProcessPurchase(Bought(id));
            Assert.Equal(before, Holdings());
        }
        // Purchases that grant nothing are counted too: 78 from the lists and the five discounts.
        // A product listed twice would push the count past 83.
        Assert.Equal(83, player.IAPPurchasesCount);
    }

    [Fact]
    public void A_token_seen_before_grants_nothing_also_once_the_memory_has_been_saved_and_read_again()
    {
        var purchase = Bought("coin_1");
        controller.ProcessPurchase(purchase);
        var once = Coins;
        // The same token comes three times: first it is granted, then refused from memory, then
        // refused again from a memory written to text and read back.
        controller.ProcessPurchase(purchase);
        controller.LoadTransactions(controller.GetParsedTransactionDictionary());
        controller.ProcessPurchase(purchase);
        Assert.Equal(once, Coins);
        Assert.Equal(1, player.IAPPurchasesCount);
        Assert.Equal(1, controller.GetNumCompletedTransactions());
        Assert.False(IAPController.isPauseBlocked);
    }

    [Fact]
    public void A_cancelled_failed_pending_or_productless_answer_grants_nothing()
    {
        var (coins, diamonds) = (Coins, Diamonds);
        // Set by hand, as if a purchase were under way, so that the answer itself has to lift the
        // block. It is set again below for the pending and productless answers.
        IAPController.isPauseBlocked = true;
        controller.ProcessPurchase(
            new Purchase("", new Product("coin_6"), PurchaseState.Failed, PurchaseFailureReason.UserCancelled)
        );
        Assert.False(IAPController.isPauseBlocked);
        IAPController.isPauseBlocked = true;
        controller.ProcessPurchase(new Purchase("p", new Product("coin_6"), PurchaseState.Pending));
        controller.ProcessPurchase(new Purchase("x", null));
        Assert.False(IAPController.isPauseBlocked);
        Assert.Equal((coins, diamonds), (Coins, Diamonds));
        // None of these answers may be remembered; a pending purchase whose token was stored would
        // be refused when it later succeeds.
        Assert.Equal(0, controller.GetNumCompletedTransactions());

        // An owned product that the store never consumed is granted.
        controller.ProcessPurchase(
            new Purchase("o", new Product("diamonds_2"), PurchaseState.Failed, PurchaseFailureReason.AlreadyOwned)
        );
        // The state is Failed here as well, so the failure reason has to be looked at before the
        // answer is turned away.
        Assert.Equal(diamonds + 260, Diamonds);
    }

    [Fact]
    public void Purchases_reported_before_the_save_is_read_wait_for_its_memory_of_transactions()
    {
        controller.LoadTransactions("");
        var old = Bought("coin_1");
        controller.ProcessPurchase(old);
        // Saved as text before the field is cleared below, since it is the only record that this
        // token was already granted.
        var memory = controller.GetParsedTransactionDictionary();
        var coins = Coins;

        // A new scene's controller: the store delivers the same purchase again before the map has read the save.
        typeof(IAPController)
            .GetField(
                "completedTransactions",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            )!
            .SetValue(controller, null);
        // With no memory the controller cannot tell whether the token is new, so nothing may be
        // granted yet.
        controller.ProcessPurchase(old);
        Assert.Equal(coins, Coins);
        // Loading the memory settles the waiting purchase: its token is found there, so the coins
        // stay as they were.
        controller.LoadTransactions(memory);
        Assert.Equal(coins, Coins);
    }

    [Fact]
    public void Buying_before_the_store_is_ready_says_so_and_blocks_nothing()
    {
        // No test here starts the store, so the call has to end with the log entry, without
        // setting the pause block that only a store answer would lift.
        controller.BuyProductID("coin_1");
        Assert.Contains(log, entry => entry.Message == "BuyProductID FAIL. Not initialized.");
        Assert.False(IAPController.isPauseBlocked);
        Assert.Null(IAPController.GetPrizeByProductID("coin_1"));
    }

    [Theory]
    [InlineData("a*coin_1*b*diamonds_2*", 2)]
    [InlineData("a*coin_1", 1)]
    [InlineData("a", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void The_memory_of_transactions_reads_back_what_it_writes(string? text, int count)
    {
        // The text alternates token and product, split by asterisks. The closing asterisk may be
        // missing, a token without a product is dropped, and null reads as empty.
        var parsed = IAPController.ParseTransactionsDictionary(text);
        Assert.Equal(count, parsed.Count);
        controller.LoadTransactions(text ?? "");
        var written = controller.GetParsedTransactionDictionary();
        // Compares the parsed contents rather than the texts, which may differ: "a*coin_1" is
        // written back with a closing asterisk.
        Assert.Equal(parsed, IAPController.ParseTransactionsDictionary(written));
        Assert.True(written.Length == 0 || written.EndsWith('*'));
    }
}
