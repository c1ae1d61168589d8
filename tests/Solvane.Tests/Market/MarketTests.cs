/*
 * Exercises the market from its text forms up to its screens, on the player and simulated clock
 * that PlayerFixture supplies. Orders are written to strings and read back, first alone and then
 * through a building's saved state. Timed parts, the neighbour's stall and the board, are tested
 * by moving the clock and asking them to update again. Some tests replace static state, such as
 * the price table, the host window or the in-flight set, and put it back in a finally block so
 * that later tests do not inherit it.
 */
namespace Solvane.Tests;

/// <summary>The market's records, prices and stalls, and the settling of changes that a run never saw answered.</summary>
public sealed class MarketTests : PlayerFixture
{
    static readonly DateTime Start = new(2024, 1, 10, 15, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Read anew at each use and cut to whole seconds, so it follows Clock.Simulate; a test that
    /// needs one fixed moment copies it first.
    /// </summary>
    static long Now => (long)ServerTime.getTime();

    /// <summary>
    /// Takes the first BaseItem that passes the filter and throws when none does.
    /// </summary>
    static ItemRef SomeItem(Func<ItemDatabaseEntry, bool>? where = null) =>
        ResourcesHolder
            .val.items.All.First(entry => entry.reference.type == ItemType.BaseItem && (where?.Invoke(entry) ?? true))
            .reference;

    [Fact]
    public void Text_forms_keep_what_they_hold_and_an_unknown_item_reads_as_none()
    {
        var item = SomeItem();
        var order = new ZededadudOrderAdvertised(Now + 50)
        {
            UserID = "seller",
            ID = "06/01/2026 09:00:00",
            item = item,
            amount = 4,
            pricePerUnit = 37,
            bought = true,
            isFriendOffer = true,
            UUID = "u",
            sortOrder = 3,
            requiredLevel = 5,
        };
        var back = ZededadudOrderAdvertised.Parse(order.ToString())!;
        Assert.Equal(
            (order.UserID, order.ID, order.item, order.amount, order.pricePerUnit, true, true, false),
            (
                back.UserID,
                back.ID,
                back.item,
                back.amount,
                back.pricePerUnit,
                back.bought,
                back.isFriendOffer,
                back.isVisited
            )
        );
        // These four are not part of the text form, so they come back as defaults although the
        // order had them set.
        Assert.Equal((0L, 0, 0, (string?)null), (back.expirationDate, back.requiredLevel, back.sortOrder, back.UUID));

        // The older six-part form, an unknown item, too few parts.
        var old = ZededadudOrderAdvertised.Parse($"s!id!{item}!2!9!False")!;
        // Six parts end at the bought flag; the two missing flags read as false.
        Assert.False(old.isFriendOffer || old.isVisited);
        Assert.Null(ZededadudOrderAdvertised.Parse("s!id!BaseItem(99)!2!9!False"));
        // An unknown item gives null, but a text with too few parts throws, so a caller of Parse
        // has to handle both.
        Assert.Throws<FormatException>(() => ZededadudOrderAdvertised.Parse("s!id!BaseItem(1)!2"));

        // The short form is compared as text after a round trip. Its reader, GetInstance, answers
        // null for all of the malformed texts below instead of throwing.
        Assert.Equal(order.ShortSaveString(), ZededadudOrder.GetInstance(order.ShortSaveString())!.ShortSaveString());
        foreach (var bad in new[] { $"id#{item}#2#x", "id#BaseItem(99)#2", "id#only", "" })
            Assert.Null(ZededadudOrder.GetInstance(bad));

        var stall = new DuravoOrder
        {
            item = item,
            amount = 2,
            pricePerUnit = 1,
            sortOrder = 4,
        };
        Assert.Equal(stall.ToString(), DuravoOrder.Parse(stall.ToString())!.ToString());
    }

    [Fact]
    public void A_saved_board_drops_the_entries_it_cannot_read_and_keeps_the_rest()
    {
        var item = SomeItem();
        var sound = $"seller!06/01/2026 09:00:00!{item}!2!9!False!False!False";
        // The first two entries hold numbers beyond the range of an int, about 2.1 billion either
        // way. The later ones have a word for the amount, a flag that is no boolean, an unknown
        // item and too few parts. The sound entry stands between them, so loading has to go on
        // after a failure and also keep what it has already read.
        var save = new Save
        {
            ZededadudOffers =
            [
                $"s!a!{item}!99999999999!9!False",
                $"s!b!{item}!2!-99999999999!False",
                sound,
                $"s!c!{item}!two!9!False",
                $"s!d!{item}!2!9!maybe",
                "s!e!BaseItem(99)!2!9!False",
                "s!f",
            ],
        };
        var building = new SceneObject().Spawn().Add<Zededadud>();
        building.LoadState(save, 0);
        Assert.Equal([sound], building.orders!.Select(order => order.ToString()));
    }

    [Fact]
    public void An_offer_expires_only_once_its_second_has_passed_and_the_neighbours_purchase_names_her()
    {
        var order = new ZededadudOrderStandard(Now) { buyerUser = new() { Name = "Bay" } };
        // The comparison is strict: an offer whose expiry equals the current second is still open.
        Assert.False(order.IsExpired());
        order.expirationDate = Now - 1;
        Assert.True(order.IsExpired());
        Assert.Equal("Bay", order.GetBuyerSolvaneName());
        // This flag outranks buyerUser, which still holds "Bay".
        order.bougthBuyDovu = true;
        Assert.Equal(Localization.Get(ZededadudOrder.FriendsDuravoTerm), order.GetBuyerSolvaneName());
        Assert.Equal(1, order.GetLevel());
        // A missing name stays null; the argument is not used in its place.
        Assert.Null(new ZededadudOrderStandard { ownerUser = new() { Name = null } }.GetSolvaneName("x"));
    }

    /// <summary>
    /// A table is a list of slot:cost pairs divided by slashes. Slot 6 is absent from the first
    /// table, so it falls back to the built-in 12. A slot listed twice spoils the whole table:
    /// "4:7/4:8" gives neither 7 nor 8 but the built-in 5.
    /// </summary>
    [Theory]
    [InlineData("4:7/5:9", 4, 7)]
    [InlineData("4:7/5:9", 6, 12)]
    [InlineData("4:7/4:8", 4, 5)]
    [InlineData("nonsense", 5, 10)]
    [InlineData("", 9, 19)]
    [InlineData("", 3, 19)]
    [InlineData("", 10, 19)]
    public void A_slot_costs_what_the_delivered_table_says_else_the_built_in_price(string table, int slot, int cost)
    {
        ZededadudMarketSlotDiamontCostConfig.Initialize(
            new Dictionary<string, object?> { [ZededadudMarketSlotDiamontCostConfig.DELTA_PARAMETER] = table }
        );
        try
        {
            Assert.Equal(cost, AlgorithmHolder.GetZededadudMarketSlotDiamontCost(slot));
        }
        finally
        {
            // The table is static and would otherwise set slot prices for later tests.
            ZededadudMarketSlotDiamontCostConfig.diamontCostSlotValues = null;
        }
    }

    /// <summary>
    /// The first row has no owner, so its level 0 is never used and the card falls back to level 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false, 1)]
    [InlineData(true, 12, false, 12)]
    [InlineData(true, 12, true, 12)]
    public void A_board_card_shows_its_sellers_level_and_the_help_sign_of_a_seller_who_asked_for_help(
        bool hasOwner,
        int level,
        bool asksForHelp,
        int shownLevel
    )
    {
        var offer = new ZededadudOrderAdvertised(Now + 50)
        {
            UserID = "seller",
            ownerUser = hasOwner
                ? new PublicSaveModel
                {
                    SaveID = "seller",
                    Level = level,
                    PlantationHelp = asksForHelp,
                }
                : null,
        };
        var avatar = GlobalOfferInitializer.GetAvatarData(offer);
        Assert.Equal(shownLevel, avatar.playerLevel);
        Assert.Equal(asksForHelp ? [HelpBadgeType.plants] : [], avatar.helpBadges);
    }

    [Fact]
    public void A_stall_without_the_boards_tab_centres_its_own_tab_where_the_two_stood_and_puts_it_back()
    {
        var window = Host.Window;
        Host.Window = new NoWindow();
        try
        {
            MainCanvasLayout.BuildWithHud().Spawn();
            var view = UIManager.Get<MarketScreenUI>(UiPanel.MarketScreen);
            UIManager.Show(UiPanel.MarketScreen);
            // Past the panel's opening, which scales it in.
            Engine.Run(1);
            var (stall, board) = (view.playerMarketButton.Owner, view.globalMarketButton.Owner);
            // Despite its name, "alone" is the stall tab's place while both tabs are showing. With
            // tabs at 100 and 200 the stall would move to 150 and later return to 100.
            var (alone, paired) = (stall.Position, board.Position);
            var middle = (alone + paired) / 2;

            view.SetGlobalMarketButtonActive(false);
            // The engine steps once after each switch, before the position is read.
            Engine.Step();
            Assert.Equal(middle.X, stall.Position.X, 0.5f);
            view.SetGlobalMarketButtonActive(true);
            Engine.Step();
            Assert.Equal(alone.X, stall.Position.X, 0.5f);
        }
        finally
        {
            Host.Window = window;
        }
    }

    /// <summary>
    /// The count runs from 8 to 15 against a fixed second argument of 8, so 15 is the price where
    /// the two are equal. Each further price is roughly 1.43 to 1.47 times the one before.
    /// </summary>
    [Fact]
    public void The_board_sells_places_at_a_growing_price()
    {
        Assert.Equal(
            [15, 22, 32, 46, 66, 95, 136, 195],
            Enumerable.Range(8, 8).Select(n => GlobalOfferInitializer.SlotPrice(n, 8))
        );
    }

    [Fact]
    public void The_neighbours_first_stall_costs_a_coin_and_later_stalls_keep_to_their_grid_and_prices()
    {
        player.actualLevel = 20;
        var stall = new DuravoZededadudManager();
        var first = stall.GetOffers();
        Assert.Equal(6, first.Count);
        Assert.Equal(6, first.Select(offer => offer.item).Distinct().Count());
        Assert.All(first, offer => Assert.Equal(1, offer.pricePerUnit));
        // Compares by the order of the ItemType enum, so reordering its members changes what this
        // accepts.
        Assert.All(first, offer => Assert.True(offer.item!.type <= ItemType.PlantItem));
        var started = stall.LastRefreshTime;

        stall.SetBouthOfferAtSortOrder(2);
        // No offer has sort order 40, so this call must change nothing; the count of one bought
        // offer after restoring confirms it.
        stall.SetBouthOfferAtSortOrder(40);
        var save = new Save();
        stall.SaveState(save);
        var restored = new DuravoZededadudManager();
        restored.Initialize(save);
        Assert.True(restored.GetOffers().Single(offer => offer.sortOrder == 2).bought);
        Assert.Equal(1, restored.GetOffers().Count(offer => offer.bought));

        Clock.Simulate(Start.AddSeconds(21600 - 100));
        // Before the interval of 21600 seconds is over, GetOffers hands out the same list object
        // and not a new stall.
        Assert.Same(restored.offers, restored.GetOffers());
        Clock.Simulate(ServerTime.UnixTimeToDateTime(started + 21601));
        var next = restored.GetOffers();
        // The refresh time moves by a whole interval and not to the current time, which is one
        // second later. Otherwise each late visit would shift the grid.
        Assert.Equal(started + 21600, restored.LastRefreshTime);
        // A later stall asks 30 percent of the highest price, rounded up on the total: one item
        // with a maximum of 7 gives 2.1, so 3 coins.
        Assert.All(next, offer =>
            Assert.Equal(
                (int)MathF.Ceiling(offer.amount * ResourcesHolder.val.GetMaxPriceForItem(offer.item!) * 0.3f),
                offer.pricePerUnit
            )
        );
        Assert.All(next, offer =>
            Assert.Equal(offer.item!.type is ItemType.BaseItem or ItemType.OilItem ? 2 : 1, offer.amount)
        );

        Clock.Simulate(ServerTime.UnixTimeToDateTime(restored.LastRefreshTime + 604900));
        // Read after the clock has jumped, which shows that only GetOffers moves the refresh time.
        // 604900 / 21600 is a little over 28, so it advances by 28 intervals and the remaining 100
        // seconds are left over.
        var before = restored.LastRefreshTime;
        restored.GetOffers();
        Assert.Equal(before + 28 * 21600, restored.LastRefreshTime);
    }

    [Fact]
    public void The_neighbour_buys_an_expired_unsold_offer_and_never_one_in_its_last_second()
    {
        var now = Now;
        // Expires exactly now, so it is not yet for the neighbour to buy. The standard order is
        // past its time but already bought, which leaves no candidate until "t" is added.
        List<ZededadudOrderAdvertised> advertised = [new() { ID = "a", expirationDate = now }];
        List<ZededadudOrderStandard> standard =
        [
            new()
            {
                ID = "s",
                expirationDate = now - 1,
                bought = true,
            },
        ];
        Assert.Null(ZededadudManager.GetOrderToBuy(advertised, standard, now));
        standard.Add(new() { ID = "t", expirationDate = now - 1 });
        Assert.Equal("t", ZededadudManager.GetOrderToBuy(advertised, standard, now)!.ID);
    }

    [Fact]
    public void The_create_screen_keeps_the_unit_price_within_its_limits()
    {
        // The default price must lie above 1 and below the maximum, so that raising the cost has
        // room before it meets the limit.
        var item = SomeItem(entry => entry.defaultPrice > 1 && entry.maxPrice > entry.defaultPrice);
        var (standard, most) = (
            ResourcesHolder.val.GetDefaultPriceForItem(item),
            ResourcesHolder.val.GetMaxPriceForItem(item)
        );
        var create = new SceneObject()
            .Spawn()
            .Having(new CreateOfferScreenController(), new CreateOfferInitializer())
            .Require<CreateOfferInitializer>();

        // Half of the 10 held items is offered at first, at the default unit price; localGold is
        // the price of the whole offer.
        create.SelectItem(new(item, 10), 0);
        Assert.Equal(
            ("5x", 5, 5 * standard, 10),
            (create.amount, create.localAmount, create.localGold, create.maxAmount)
        );
        create.IncreaseAmount();
        Assert.Equal((6, 6 * standard), (create.localAmount, create.localGold));
        // More presses than the limit has coins, so the total is sure to reach it. With a maximum
        // of 8, 53 presses stop at 6 * 8 = 48, and taking one item away then leaves 5 * 8 = 40.
        for (var i = 0; i < 6 * most + 5; i++)
            create.IncreaseCost();
        Assert.Equal(6 * most, create.localGold);
        create.DecreaseAmount();
        Assert.Equal(("5x", 5 * most), (create.amount, create.localGold));

        // The opening amount is half of what is held, rounded down, but at least 1 and at most 10.
        // So 1 gives 1, 7 gives 3, and 25 gives 10 instead of 12. The top is the number held, up
        // to 10.
        foreach (var (held, amount, top) in new[] { (1, 1, 1), (3, 1, 3), (7, 3, 7), (25, 10, 10) })
        {
            create.SelectItem(new(item, held), 0);
            Assert.Equal((amount, top), (create.localAmount, create.maxAmount));
        }
    }

    [Fact]
    public void Settling_drops_what_reached_the_cloud_and_undoes_what_did_not()
    {
        var item = SomeItem();
        var there = new ZededadudOrderStandard
        {
            ID = "there",
            item = item,
            amount = 2,
            UserID = "me",
        };
        var lost = new ZededadudOrderStandard
        {
            ID = "lost",
            item = item,
            amount = 3,
            UserID = "me",
        };
        var flying = new ZededadudOrderStandard
        {
            ID = "flying",
            item = item,
            amount = 4,
            UserID = "me",
        };
        player.PendingZededadudAddOrderTransactions =
        [
            there.ShortSaveString(),
            lost.ShortSaveString(),
            flying.ShortSaveString(),
        ];
        // An addition still being sent is undecided. Its absence from the cloud proves nothing, so
        // it must be neither refunded nor dropped.
        ZededadudManager.InFlight.Add(flying.ShortSaveString());
        // A row that is still in the cloud means the claim or deletion did not get through; a row
        // that is gone means it did. So "there" is undone in both lists and "gone" is simply
        // forgotten.
        player.PendingZededadudClaimOrderTransactions = new() { ["there"] = 40, ["gone"] = 7 };
        player.PendingZededadudDeleteOrderTransactions = ["there", "gone"];
        var (items, coins, diamonds) = (player.GetItemCount(item), player.coinAmount, player.diamondAmount);
        try
        {
            var scene = new SceneObject().Spawn();
            ReferenceHolder.Get().Zededadud = scene.Add<Zededadud>();
            // The cloud is said to hold no advertised orders and one standard order, "there". The
            // building is registered before this static call.
            Zededadud.HasOffersSold([], [there]);
        }
        finally
        {
            ZededadudManager.InFlight.Clear();
        }

        Assert.Equal([flying.ShortSaveString()], player.PendingZededadudAddOrderTransactions);
        // Only the 3 items of "lost" come back: "there" arrived, and the 4 of "flying" are still
        // on their way.
        Assert.Equal(items + 3, player.GetItemCount(item));
        Assert.Empty(player.PendingZededadudClaimOrderTransactions);
        // The 40 coins of the failed claim are taken back, while the 7 of "gone" are kept.
        Assert.Equal(coins - 40, player.coinAmount);
        Assert.Empty(player.PendingZededadudDeleteOrderTransactions);
        // The deletion that failed returns its one diamond.
        Assert.Equal(diamonds + 1, player.diamondAmount);
    }

    [Fact]
    public void A_purchase_waiting_for_the_cloud_is_written_and_read_back_by_its_row()
    {
        var order = new ZededadudOrderAdvertised { UserID = "seller", ID = "06/01/2026 09:00:00" };
        var text = MarketPurchase.Of(order).ToString();
        // The first value marks an advertised order and decides which type ToOrder builds. The ID
        // contains spaces, slashes and colons but no exclamation mark, the separator of the text.
        Assert.Equal(new MarketPurchase(true, "seller", order.ID), MarketPurchase.Parse(text));
        Assert.IsType<ZededadudOrderAdvertised>(MarketPurchase.Parse(text)!.ToOrder());
        // An unknown kind mark gives null even though the number of parts is right.
        Assert.Null(MarketPurchase.Parse("X!seller!id"));
    }

    [Fact]
    public void The_board_time_keeps_its_grid_and_never_runs_longer_than_a_board_lives()
    {
        var building = new SceneObject().Spawn().Add<Zededadud>();
        var interval = building.GlobalOffersBoardIntervalDurationInSeconds;
        building.UpdateLastPageRefreshTime();
        // A new building has no earlier refresh to count from, so its grid begins at the current
        // time.
        Assert.Equal(Now, building.LastRefreshTime);
        var first = building.LastRefreshTime;
        Clock.Simulate(ServerTime.UnixTimeToDateTime(first + interval * 2.5));
        // The refresh time must be updated first, as the remaining time is counted from it. After
        // 2.5 intervals the grid stands at 2, and half an interval is left until 3.
        building.UpdateLastPageRefreshTime();
        building.UpdateTimeToReload();
        Assert.Equal(first + 2 * interval, building.LastRefreshTime);
        Assert.Equal(interval / 2, building.TimeTillPageRefresh, 0.5);

        // A clock set back an hour: the board still lives at most one interval, and the save accepts the timer.
        Clock.Simulate(ServerTime.UnixTimeToDateTime(first - 3600));
        building.UpdateTimeToReload();
        // Without the limit the wait would be 3 * interval + 3600, because the last refresh now
        // lies in the future.
        Assert.Equal(interval, building.TimeTillPageRefresh);
        // There is no assertion here: the check is that saving does not throw.
        building.SaveState(new Save());
    }
}
