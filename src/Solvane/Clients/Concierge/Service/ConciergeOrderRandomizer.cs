/*
 * Turns a tier and the chosen items into the rewards of one delivery, using the amount and chance
 * tables of the concierge's configuration. GetOrder first rolls whether there is a bonus and draws
 * its items, then rolls one amount for the ordered items. Equal rewards are merged on the way into
 * the list. Every call draws afresh, so the caller must keep the result.
 */
using static Solvane.BaseConfigGenerator;

namespace Solvane;

/// <summary>Draws, once and for good when an order is placed, what its delivery holds.</summary>
public static class ConciergeOrderRandomizer
{
    const int Tiers = ConciergeServiceSaveData.TIERS_NUMBER;

    /// <summary>Bonus items first, in the order drawn, then the ordered items.</summary>
    public static List<GiftReward> GetOrder(int tier, List<ItemRef> chosenItems, bool bonusAllowed)
    {
        var config = AlgorithmHolder.GetConciergeData();
        List<GiftReward> order = [];
        if (bonusAllowed && HasBounsReward(config, tier))
            AddBonusItems(config, tier, chosenItems, order);

        // One roll serves all the chosen items: a roll of 2 with three items gives 2 of each. A
        // roll of 0 leaves only the bonus items.
        var amount = GetOrderGiftAmount(config, tier, bonus: false);
        if (amount == 0)
            return order;
        foreach (var item in chosenItems)
            AddItemToOrder(order, new GiftRewardMixture(amount, Entry(item)));
        return order;
    }

    /// <summary>
    /// This is a draw and not a lookup, so two calls may differ. A tier without a chance table
    /// gives false, which keeps unknown tiers out of AddBonusItems.
    /// </summary>
    public static bool HasBounsReward(ConciergeConfigGenerator.Data config, int tier) =>
        GetBonusChanceData(config, tier, nothingAllowed: true) is not null;

    /// <summary>
    /// Entry 0 is the range for ordered items and entry 1 the one for bonus items. The upper bound
    /// is exclusive, hence the + 1: a range of 1 to 3 calls RandomNumber(1, 4). A missing range or
    /// a negative roll gives 0.
    /// </summary>
    public static int GetOrderGiftAmount(ConciergeConfigGenerator.Data config, int tier, bool bonus) =>
        AmountsOf(config, tier)?.Entries.ElementAtOrDefault(bonus ? 1 : 0) is { } range
            ? Math.Max(0, GameState.RandomNumber(range.Min, range.Max + 1))
            : 0;

    public static ChanceData? GetBonusChanceData(ConciergeConfigGenerator.Data config, int tier, bool nothingAllowed) =>
        BonusChancesOf(config, tier)?.GetRandomizedData(nothingAllowed) as ChanceData;

    /// <summary>Adds to an equal reward already in the list, or appends.</summary>
    public static void AddItemToOrder(List<GiftReward> order, GiftReward reward) =>
        GiftReward.AddOrMerge(order, reward);

    static void AddBonusItems(
        ConciergeConfigGenerator.Data config,
        int tier,
        List<ItemRef> chosenItems,
        List<GiftReward> order
    )
    {
        // Pools are built for all the tiers, since a bonus may come from another tier than the
        // ordered one.
        var pools = Enumerable.Range(1, Tiers).ToDictionary(t => t, ItemsOfTier);
        // Keeps the bonus from repeating what the player chose, until the pool runs out and is
        // refilled.
        pools[tier].RemoveAll(item => chosenItems.Any(chosen => chosen.Equals(item)));
        var count = GetOrderGiftAmount(config, tier, bonus: true);
        for (var i = 0; i < count; i++)
        {
            if (GetBonusChanceData(config, tier, nothingAllowed: false) is not { } drawn)
                continue;
            // Drawn indexes count from 0 and tiers from 1, so index 2 reads the pool of tier 3,
            // and index 3 finds none. A skipped draw is not repeated, so there may be fewer bonus
            // items than count.
            if (!pools.TryGetValue(drawn.Index + 1, out var pool))
                continue;
            // Each drawn item leaves its pool, so repeats come only after a refill: with two items
            // in the pool, the third draw starts from the tier's full list again, chosen items
            // included.
            if (pool.Count == 0)
                pool.AddRange(ItemsOfTier(drawn.Index + 1));
            // Still empty after the refill means the tier has no items at the current level.
            if (pool.Count == 0)
                continue;
            var item = pool[GameState.RandomNumber(0, pool.Count)];
            pool.Remove(item);
            AddItemToOrder(order, new GiftRewardMixture(1, Entry(item)));
        }
    }

    static List<ItemRef> ItemsOfTier(int tier) => ResourcesHolder.val.GetEnhancedItemsByTierOnCurrentLevel(tier);

    /// <summary>The database's own reference, which rewards compare by identity.</summary>
    static ItemRef Entry(ItemRef item) => ResourcesHolder.val.GetItemInfos(item).reference;

    static ChanceChunk? BonusChancesOf(ConciergeConfigGenerator.Data config, int tier) =>
        tier switch
        {
            1 => config.bonusClass1_Basic_Elem0Special_Elem1Finest_Elem2,
            2 => config.bonusClass2_Basic_Elem0Special_Elem1Finest_Elem2,
            3 => config.bonusClass3_Basic_Elem0Special_Elem1Finest_Elem2,
            _ => null,
        };

    static MinMaxChanceChunk? AmountsOf(ConciergeConfigGenerator.Data config, int tier) =>
        tier switch
        {
            1 => config.amountClass1_Ordered_Elem0Bonus_Elem1,
            2 => config.amountClass2_Ordered_Elem0Bonus_Elem1,
            3 => config.amountClass3_Ordered_Elem0Bonus_Elem1,
            _ => null,
        };
}
