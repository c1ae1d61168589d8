/*
 * Tests the player's state on the fresh level 1 player that PlayerFixture builds: experience and
 * level gifts, storage, recipes, the save's text forms, visits and random gifts. A test sets the
 * few fields it needs, calls GameState and compares the counters or the returned rewards. xUnit
 * builds a new fixture for each case, so the player starts afresh. The content tables in
 * ResourcesHolder are shared, however, so the test that swaps a level gift puts the shipped one
 * back.
 */
using System.Text.Json;

namespace Solvane.Tests;

public class GameStateTests : PlayerFixture
{
    static readonly ItemRef Plant = new(ItemType.PlantItem, 2);
    static readonly ItemRef Shampoo = new(ItemType.HairItem, 0);

    /// <summary>
    /// One case at the start of the table and one on each side of the switch, where the first step
    /// of the line is 168100 - 157100 = 11000.
    /// </summary>
    [Theory]
    [InlineData(1, 9)]
    [InlineData(50, 157100)]
    [InlineData(51, 168100)]
    public void The_experience_table_turns_into_a_line_after_level_50(int level, int needed) =>
        Assert.Equal(needed, GameState.GetExpForLevel(level));

    /// <summary>
    /// At level 155 the gift is 5 coins a level, 155 * 5 = 775; level 156 gives three diamonds and
    /// no coins. The totals equal the gift because a new player has neither.
    /// </summary>
    [Theory]
    [InlineData(155, 775, 0)]
    [InlineData(156, 0, 3)]
    public void Past_the_gift_table_a_level_gives_coins_or_diamonds(int level, int coins, int diamonds)
    {
        player.actualLevel = level;
        player.GiveLevelUpGifts();
        Assert.Equal((coins, diamonds), (player.coinAmount, player.diamondAmount));
    }

    [Fact]
    public void A_level_may_give_experience_and_vouchers_beside_its_coins_and_its_screen_lists_them()
    {
        // Parsed with the content files' own JSON options, so resource types can be given by name
        // as in a content file.
        var gift = JsonSerializer.Deserialize<LevelUpGift>(
            """{ "level": 4, "coins": 9, "resources": [{ "type": "Exp", "amount": 7 }, { "type": "Voucher", "amount": 2 }] }""",
            ContentFiles.Json
        )!;
        var table = ResourcesHolder.val.levelUpGifts.Gifts;
        var shipped = table[4];
        table[4] = gift;
        try
        {
            player.actualLevel = 4;
            player.GiveLevelUpGifts();
            Assert.Equal((9, 7, 2), (player.coinAmount, player.ExperienceAmount, player.VoucherAmount));
            var listed = UnlockedFeatures
                .List([], [], 4, areNew: false)
                .Select(entry => (entry.dataType, entry.toolTipData?.ToolTipTitleKey, entry.giftAmount));
            // The order counts as well: coins first, then the resources in the order in which the
            // gift lists them.
            Assert.Equal(
                [
                    (UnlockedType.Gift, "TERMS/COIN", 9),
                    (UnlockedType.Gift, "TERMS/EXPERIENCE", 7),
                    (UnlockedType.Gift, "TERMS/VOUCHER", 2),
                ],
                listed
            );
        }
        finally
        {
            // Later tests read the same table, so the shipped gift goes back even when an
            // assertion fails.
            table[4] = shipped;
        }
    }

    [Fact]
    public void A_full_storage_refuses_items_but_not_rewards_or_enhancements()
    {
        player.ProductStorage = new() { actualLvl = 2 };
        player.AddResource(Shampoo, 48, canExceedLimit: false);

        // The result is the amount taken in: 0 for three shampoos on top of 48, but all three
        // below, where the limit may be exceeded.
        Assert.Equal(0, player.AddResource(Shampoo, 3, canExceedLimit: false));
        Assert.Equal(5, player.AddResource(new(ItemType.EnhancedItem, 0), 5, canExceedLimit: false));
        // The five enhanced items were accepted, yet the storage amount is still 48, so they take
        // no room in it.
        Assert.Equal((48, 48), (player.GetItemCount(Shampoo), player.productStorageAmount));
        Assert.Equal(3, player.AddResource(Shampoo, 3, canExceedLimit: true));
        player.RecountItems();
        // 48 + 3 = 51: the recount keeps what lies above the limit and still leaves the enhanced
        // items out.
        Assert.Equal(51, player.productStorageAmount);
    }

    [Fact]
    public void A_recipe_takes_all_its_ingredients_or_none()
    {
        // Exactly two ingredients, so that one can be supplied while the other is missing.
        var product = ResourcesHolder.val.items.All.First(item => item.Prerequisities.Count == 2);
        var (first, second) = (product.Prerequisities[0], product.Prerequisities[1]);
        player.AddResource(first.item.reference, first.amount, canExceedLimit: true);

        Assert.False(player.GetPrerequisitesForItem(product.reference, null));
        // The first ingredient is still there in full, so the failed try took nothing. The second
        // was not added yet and reads as -1, not 0.
        Assert.Equal(
            (first.amount, -1),
            (player.CheckItemCount(first.item.reference), player.CheckItemCount(second.item.reference))
        );

        player.AddResource(second.item.reference, second.amount, canExceedLimit: true);
        Assert.True(player.GetPrerequisitesForItem(product.reference, null));
        // An ingredient used to its last unit is no longer listed, and the product itself is not
        // handed over by this call.
        Assert.Empty(player.EnumerateResources());
    }

    [Fact]
    public void The_state_is_saved_in_its_text_forms_and_loads_back_the_same()
    {
        const StoryCharacter.StoryCharacterTag Masseuse = StoryCharacter.StoryCharacterTag.massage_character;
        player.AddCoins(120, EconomySource.Treatment);
        player.AddResource(Plant, 7, canExceedLimit: true);
        player.AddServiceCard(player.GetServiceCard(Masseuse), 4, EconomySource.Other);
        player.ClientsCount.AddClientsTreated(123);
        player.SetNewWaveForRoom(TreatmentRoomType.Sauna);
        player.AddRelaxRoomToRandomizedCounter("RelaxRoom1", 2);
        // The middle entry has no equals sign and is dropped, which is why the save below holds
        // a=5#b=7.
        player.LoadPendingClaimedOrderTransactionsList("a=5#broken#b=7");
        GameState.StoredObjects["well"] = 2;
        var save = new Save();
        player.SaveData(save, isVisiting: false);

        // The one item held is written as its code, a plus sign and its amount of 7.
        Assert.Equal(["1402+7"], save.Items);
        // Twelve cards are written although only one of them was added to.
        Assert.Equal(12, save.ServiceCards.Count);
        Assert.Contains("massage_character+4", save.ServiceCards);
        Assert.Equal(
            ["0;0;0;0;0;123", "0;0;0;0", "Sauna", "RelaxRoom1;2", "a=5#b=7", "well/2"],
            (string[])
                [
                    save.AdvancedClientCounter,
                    save.AdvancedItemsCounter,
                    save.NewWavesInTreatment,
                    save.RelaxRoomRandomizedCounter,
                    save.PendingZededadudClaimedOrderTransactions,
                    save.StoredItems,
                ]
        );

        // Loading an empty save first clears the player, so the second load has to bring the
        // values back and cannot just find them still in place.
        player.LoadData(new());
        player.LoadData(save);
        var again = new Save();
        player.SaveData(again, isVisiting: false);
        Assert.Equivalent(save, again, strict: true);
    }

    [Fact]
    public void A_save_with_cards_gets_exactly_those()
    {
        // The unknown name is skipped and no other card is filled in, so one card with the value 3
        // remains.
        player.LoadData(new() { ServiceCards = ["sauna_character+3", "nobody+1"] });
        Assert.Equal(3, Assert.Single(player.serviceCards).Value);
    }

    [Theory]
    [InlineData(10, 1)]
    [InlineData(11, 0)]
    public void On_a_visit_the_play_events_are_silent_from_level_11(int level, int deliveries)
    {
        var heard = 0;
        var notifier = new NotificationCenter.Notifier<BaseNotificationEventArgs>();
        notifier.Notification += _ => heard++;
        (player.actualLevel, VisitingController.IsVisiting) = (level, true);
        // The handler was added before the visit began, so the silence is decided when the event
        // is raised and not when a handler subscribes.
        notifier.Raise(new());
        Assert.Equal(deliveries, heard);
    }

    [Fact]
    public void A_gift_merges_equal_items_and_never_draws_the_end_of_its_range()
    {
        // With 100 as the third argument each draw gives one item, with 0 none. The query is lazy:
        // the hundred draws run when Distinct reads it. Amounts are 1 or 2, as the upper bound 3
        // is excluded.
        var amounts = Enumerable
            .Range(0, 100)
            .Select(_ =>
                Assert.Single(GameState.GetRandomItem(new(1, 3, 100), [Plant], EconomySource.Treasure)).amount
            );
        Assert.Equal([1, 2], amounts.Distinct().Order());
        Assert.Empty(GameState.GetRandomItem(new(1, 3, 0), [Plant], EconomySource.Treasure));
    }

    [Fact]
    public void A_chapter_gift_lists_a_tool_once_with_all_its_draws_gave()
    {
        player.actualLevel = 3;
        var merged = 0;
        for (var roll = 0; roll < 300; roll++)
        {
            var gift = player.GetGiftRandomRewards(
                AlgorithmHolder.AlgorithmGiftPackType.ChapterGift,
                EconomySource.ChapterBox
            );
            var items = gift.Select(reward => reward.GetRewardItemRef()).OfType<ItemRef>().ToList();
            Assert.Equal(items.Count, items.Distinct().Count());
            merged += gift.Count(reward => reward.amount > 1 && reward.GetRewardItemRef() != null);
        }
        // Without at least one merged tool in the 300 gifts, the check for repeats above could
        // pass merely because no tool was drawn twice.
        Assert.True(merged > 0);
    }
}
