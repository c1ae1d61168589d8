/*
 * Drives concierge orders from MakeOrder through waiting, advertisements and collection, and
 * checks the state and the saved text after each step. The controller works on the shared
 * ConciergeServiceSynchronizer.Instance, so the constructor loads an empty save before each test.
 * Time moves only when Pass shifts the simulated clock, and the state is then asked for again.
 * Tests that need known durations or a certain bonus call Tune first; the others run on the
 * built-in values.
 */
using Solvane.Dev;
using static Solvane.ConciergeServiceController;

namespace Solvane.Tests;

public class ConciergeServiceTests : PlayerFixture
{
    /// <summary>Tier 2 takes an hour; every tier's bonus is certain and brings one Basic item; orders bring one piece.</summary>
    const string Tuning = "1/0/0/1/0/0/1/0/0/1/1/1/1/1/1/1/1/1/1/1/1/1/1/1/1/1/1/30/3600/600/0/25/60/1/150";

    readonly ConciergeServiceController service = new();
    /// <summary>
    /// Collects the raised states in order, so a test can also tell which changes raised no event.
    /// </summary>
    readonly List<ConciergeServiceOrderState> raised = [];

    static ConciergeServiceSynchronizer Saved => ConciergeServiceSynchronizer.Instance;

    public ConciergeServiceTests()
    {
        player.actualLevel = 7;
        Saved.LoadFromString("");
        OnServiceStateChanged += raised.Add;
    }

    /// <summary>
    /// The event and conciergeValues are static and outlive the test: a handler left on would go on
    /// filling an old list, and tuning left in place would change the times of later tests.
    /// </summary>
    public override void Dispose()
    {
        OnServiceStateChanged -= raised.Add;
        ConciergeConfig.conciergeValues = null;
        base.Dispose();
    }

    static void Tune() => ConciergeConfig.Initialize(new() { [ConciergeConfig.CONCIERGE_PARAMETERS] = Tuning });

    /// <summary>
    /// Counts from the simulated present, so calls add up: Pass(600) and then Pass(900) stand 1500
    /// seconds after the start.
    /// </summary>
    static void Pass(double seconds) => Clock.Simulate(Clock.UtcNow.AddSeconds(seconds));

    [Fact]
    public void A_new_player_saves_an_empty_order_and_any_load_starts_from_one()
    {
        // The parts between the exclamation marks are the order's time, the orders made in each of
        // three tiers, the tier with its items after the @, and a number that advertisements
        // raise.
        Assert.Equal("0!0@0@0!0@!0!", Saved.SaveToString());
        service.MakeOrder(1, [Staging.Enhancement(1)]);
        Assert.True(Saved.IsOrderInProgress);

        // Nothing, null, an unreadable time and a text with too few parts each reset the whole
        // order, including the one just made. Damage further along is milder, as the next tests
        // show.
        foreach (var text in (string?[])["", null, "x!0@0@0!1@Item;1;False;EnhancedItem(0)!0!", "5!1@1"])
        {
            Saved.LoadFromString(text);
            Assert.Equal("0!0@0@0!0@!0!", Saved.SaveToString());
            Assert.Equal(ConciergeServiceOrderState.WaitingForPlayerOrder, service.GetCurreServiceOrderState());
        }
    }

    [Fact]
    public void A_second_order_saves_its_tier_counters_and_item_and_reads_back_alike()
    {
        var slippers = Staging.Enhancement(1);
        var truffles = Staging.Enhancement(2, 1);
        service.MakeOrder(1, [slippers]);
        // Collecting empties the items but keeps the counters, which is why the second order saves
        // 1@1@0.
        service.ResetOrderedItems();
        var placed = (int)ServerTime.getTime();
        service.MakeOrder(2, [truffles]);

        var amount = Assert.Single(Saved.GetOrderedItems()).amount;
        var text = Saved.SaveToString();
        Assert.Equal($"{placed}!1@1@0!2@Item;{amount};False;{truffles}!0!", text);
        // The empty order is loaded in between, so the second load has to rebuild everything from
        // the text instead of finding it still in memory.
        Saved.LoadFromString("0!0@0@0!0@!0!");
        Saved.LoadFromString(text);
        Assert.Equal(text, Saved.SaveToString());
        Assert.Equal(truffles, Saved.GetOrderedItems()[0].GetRewardItemRef());
    }

    /// <summary>
    /// Each part falls back by itself: two counters instead of three become 0@0@0, a missing or
    /// unreadable last number becomes 0, and an unknown item is dropped while its tier 2 stays.
    /// </summary>
    [Fact]
    public void Loading_reads_damaged_parts_as_a_new_players()
    {
        (string Text, string Saves)[] cases =
        [
            ("100!1@2!3@Item;2;False;EnhancedItem(4)!1!", "100!0@0@0!3@Item;2;False;EnhancedItem(4)!1!"),
            ("100!1@2@3!3@Item;2;False;EnhancedItem(4)", "100!1@2@3!3@Item;2;False;EnhancedItem(4)!0!"),
            ("100!1@2@3!3@!x!", "100!1@2@3!3@!0!"),
            ("100!1@2@3!2@Item;2;False;EnhancedItem(99)!0!", "100!1@2@3!2@!0!"),
        ];
        foreach (var (text, saves) in cases)
        {
            Saved.LoadFromString(text);
            Assert.Equal(saves, Saved.SaveToString());
        }
    }

    [Fact]
    public void An_order_is_ready_at_its_end_exactly_and_collecting_leaves_its_tier()
    {
        service.MakeOrder(2, [Staging.Enhancement(2)]);
        var end = service.GerServiceOrderEndTimestamp();
        Assert.Equal((int)ServerTime.getTime() + AlgorithmHolder.GetServiceOrderCooldown(2), end);
        Assert.Equal(ConciergeServiceOrderState.InProgress, service.GetCurreServiceOrderState());

        // Half a second before the end the remaining time is rounded up to 1, so the countdown
        // shows 0 only once the order can be collected.
        Pass(end - ServerTime.getTime() - 0.5);
        Assert.Equal(ConciergeServiceOrderState.InProgress, service.GetCurreServiceOrderState());
        Assert.Equal(1, service.GetTimeTillServiceOrderWillBeFinished());
        Pass(end - ServerTime.getTime());
        Assert.Equal(ConciergeServiceOrderState.ReadyToCollect, service.GetCurreServiceOrderState());
        Assert.Equal(0, service.GetTimeTillServiceOrderWillBeFinished());

        service.ResetOrderedItems();
        // Splitting into at most three pieces leaves the tier and all that follows in the last
        // one. It starts with 2@!, so the tier stays while the items are gone.
        Assert.StartsWith("2@!", Saved.SaveToString().Split('!', 3)[2]);
        // Becoming ready by the passing of time raises nothing: ReadyToCollect is missing here,
        // though the state was reported above. Code that waits for it must ask for the state.
        Assert.Equal([ConciergeServiceOrderState.InProgress, ConciergeServiceOrderState.WaitingForPlayerOrder], raised);
        // Items put straight into the pack, without MakeOrder, do not start an order.
        Saved.data.orderedPack.OrderItem(0, [new GiftRewardMixture(1, Staging.Enhancement(1))]);
        Assert.Equal(ConciergeServiceOrderState.WaitingForPlayerOrder, service.GetCurreServiceOrderState());
    }

    [Fact]
    public void An_advertisement_takes_half_until_ten_minutes_are_left_and_then_finishes()
    {
        Tune();
        service.MakeOrder(2, [Staging.Enhancement(2)]);
        // Tier 2 takes 3600 seconds, so 3000 are left. Half of that is 1500, and 900 seconds later
        // exactly 600 remain, the point from which an advertisement takes the whole rest.
        Pass(600);
        Assert.Equal(3000, service.GetTimeTillServiceOrderWillBeFinished());
        Assert.Equal(50, service.EstimateAdSpeedUpPercent());

        service.SpeedUpOrderWithAd();
        Assert.Equal(1500, service.GetTimeTillServiceOrderWillBeFinished());
        // An advertisement that only shortens the wait raises no event; the one that finishes the
        // order does.
        Assert.Equal([ConciergeServiceOrderState.InProgress], raised);
        Pass(900);
        Assert.Equal(100, service.EstimateAdSpeedUpPercent());
        service.SpeedUpOrderWithAd();
        Assert.Equal(ConciergeServiceOrderState.ReadyToCollect, service.GetCurreServiceOrderState());
        Assert.Equal(ConciergeServiceOrderState.ReadyToCollect, raised[^1]);
        Assert.EndsWith("!2!", Saved.SaveToString());
    }

    /// <summary>
    /// Tuning makes the bonus certain, so only the number of earlier orders can hold it back. The
    /// ordered item comes last in the list, after any bonus.
    /// </summary>
    [Fact]
    public void The_first_three_orders_bring_no_bonus_and_the_fourth_may()
    {
        Tune();
        var slippers = Staging.Enhancement(1);
        for (var order = 1; order <= 4; order++)
        {
            service.MakeOrder(1, [slippers]);
            var items = Saved.GetOrderedItems().Select(reward => reward.GetRewardItemRef()).ToList();
            Assert.Equal(slippers, items[^1]);
            Assert.Equal(order < 4 ? 1 : 2, items.Count);
            service.ResetOrderedItems();
        }
    }

    [Fact]
    public void A_bonus_never_repeats_the_ordered_item_and_equal_draws_merge()
    {
        Tune();
        var basics = ResourcesHolder.val.GetEnhancedItemsByTierOnCurrentLevel(1);
        // The bonus is drawn at random, so one draw could miss the ordered item by luck; twenty
        // make a repeat likely to show.
        for (var draw = 0; draw < 20; draw++)
        {
            var order = ConciergeOrderRandomizer.GetOrder(1, [basics[0]], bonusAllowed: true);
            Assert.Equal(2, order.Count);
            Assert.NotEqual(basics[0], order[0].GetRewardItemRef());
        }

        // Amounts of 1 and 2 of the same item become a single reward of 3, not two entries.
        List<GiftReward> merged = [];
        ConciergeOrderRandomizer.AddItemToOrder(merged, new GiftRewardMixture(1, Entry(basics[1])));
        ConciergeOrderRandomizer.AddItemToOrder(merged, new GiftRewardMixture(2, Entry(basics[1])));
        Assert.Equal(3, Assert.Single(merged).amount);
        // Tuning describes three tiers, so tier 4 gives an empty order rather than an exception.
        Assert.Empty(ConciergeOrderRandomizer.GetOrder(4, [basics[0]], bonusAllowed: true));
    }

    /// <summary>
    /// Takes the reference that the item's own database entry holds.
    /// </summary>
    static ItemRef Entry(ItemRef item) => ResourcesHolder.val.GetItemInfos(item).reference;

    [Fact]
    public void Remote_tuning_counts_only_with_all_its_numbers_and_a_missing_tier_falls_back()
    {
        var fallback = AlgorithmHolder.GetServiceOrderCooldown(1);
        // One number too many is enough to refuse the whole text: conciergeValues stays null and
        // the built-in cooldown still answers.
        ConciergeConfig.Initialize(new() { [ConciergeConfig.CONCIERGE_PARAMETERS] = Tuning + "/1" });
        Assert.Null(ConciergeConfig.conciergeValues);
        Assert.Equal(fallback, AlgorithmHolder.GetServiceOrderCooldown(1));

        // Replaces tier 1's 30 seconds. The fraction is cut off, so 299.9 gives 299, and tiers 2
        // and 3 keep their numbers.
        ConciergeConfig.Initialize(
            new() { [ConciergeConfig.CONCIERGE_PARAMETERS] = Tuning.Replace("/30/", "/299.9/") }
        );
        Assert.Equal(
            (299, 3600, 25),
            (
                AlgorithmHolder.GetServiceOrderCooldown(1),
                AlgorithmHolder.GetServiceOrderCooldown(2),
                AlgorithmHolder.GetServiceOrderTicketCost(2)
            )
        );
        // Even with tuning installed, a tier it does not describe gets the fallback of 300 seconds
        // and 1 ticket.
        Assert.Equal(
            (300, 1),
            (AlgorithmHolder.GetServiceOrderCooldown(4), AlgorithmHolder.GetServiceOrderTicketCost(4))
        );
        Assert.Equal(150, AlgorithmHolder.GetTutorialVoucherAmount());
        Assert.True(AlgorithmHolder.IsEnhancementShopMissingResourcesEnabled());
    }
}
