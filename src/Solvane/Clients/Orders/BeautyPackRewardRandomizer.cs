/*
 * Draws a list of gifts in three rounds, tools, enhancements and diamonds, from a table chosen by
 * the player's level and the hut. The two item rounds share DrawItems, which draws how many picks
 * to make, then for each a group, an item in it and an amount. Amounts become gifts in Reward,
 * where a missing row or an amount below 1 means no gift. The result may therefore be empty, and
 * callers must be ready for that.
 */
using static Solvane.BaseConfigGenerator;

namespace Solvane;

/// <summary>Draws the gifts of a premium order from its hut's table: tools, enhancements, diamonds.</summary>
public static class BeautyPackRewardRandomizer
{
    /// <summary>
    /// Ids of special items. This group comes first in the array handed to DrawItems, so it answers
    /// to index 0 of the group chances.
    /// </summary>
    static readonly int[] StorageTools = [0, 1, 2, 4, 5, 6];
    static readonly int[] ObstacleTools = [7, 8, 9];

    public static List<BeautyPackReward> GetRewards(string hutTag)
    {
        var table = AlgorithmHolder.GetRelaxHutGiftForTreatment(GameState.Instance.actualLevel, hutTag);
        // The order must match the chance table, whose drawn index picks the group. The lists are
        // built anew on each call because DrawItems removes items from them.
        List<ItemRef>[] tools = [Tools(StorageTools), Tools(ObstacleTools)];
        // Tier 1 lies at index 0, tier 2 at 1 and tier 3 at 2.
        List<ItemRef>[] spices =
        [
            .. Enumerable.Range(1, 3).Select(ResourcesHolder.val.GetEnhancedItemsByTierOnCurrentLevel),
        ];

        List<BeautyPackReward> rewards =
        [
            .. DrawItems(
                tools,
                table.toolsUniqueQuantityRange2,
                table.Storage_0Obstacles_1ToolsChance2,
                table.toolsQuantityRangeChancePerUniqueItem2,
                spendMisses: true
            ),
            .. DrawItems(
                spices,
                table.spicesUniqueQuantityRange2,
                table.Spice_tier_1Spice_tier_2Spice_tier3Chance3,
                table.SpiceQuantityRangeChancePerUniqueItem2,
                spendMisses: false
            ),
        ];
        // Diamonds have to pass two draws: this chance first, then the amount from the row that
        // fits the player.
        if (
            table.DiamondsChance.GetRandomizedData(true, []) != null
            && GetDiamondReward(
                Row(table.Diamonds_spender),
                Row(table.Diamonds_usedDiamondsRecently),
                Row(table.Diamonds_returningPlayer),
                Row(table.Diamonds_regularPlayer),
                table.ReturningPlayerTime.Value
            )
                is { } diamonds
        )
            rewards.Add(diamonds);
        return rewards;
    }

    public static BeautyPackReward? GetItemReward(ItemRef item, MinMaxChanceData? row) =>
        Reward(row, amount => new GiftRewardMixture(amount, item));

    public static BeautyPackReward? GetSingleDiamondReward(MinMaxChanceData? row) =>
        Reward(row, amount => new GiftRewardDiamond(amount));

    /// <summary>The diamonds of the first kind of player that this player is and whose draw gave any.</summary>
    public static BeautyPackReward? GetDiamondReward(
        MinMaxChanceData? spender,
        MinMaxChanceData? usedRecently,
        MinMaxChanceData? returning,
        MinMaxChanceData? regular,
        float returningPlayerTime
    )
    {
        // A kind that does not apply passes a null row, which gives null and lets the next one
        // try. A spender whose row draws 0 thus goes on to the later kinds, and the regular row
        // comes last, without a condition.
        var state = GameState.Instance;
        return GetSingleDiamondReward(state.IAPPurchasesCount > 0 ? spender : null)
            ?? GetSingleDiamondReward(state.DiamondUsedLately ? usedRecently : null)
            ?? GetSingleDiamondReward(returningPlayerTime < state.ReturnTime ? returning : null)
            ?? GetSingleDiamondReward(regular);
    }

    /// <param name="spendMisses">Whether an item whose amount came out as nothing is used up all the same.</param>
    static IEnumerable<BeautyPackReward> DrawItems(
        List<ItemRef>[] groups,
        MinMaxChanceChunk kinds,
        ChanceChunk groupChances,
        MinMaxChanceChunk amounts,
        bool spendMisses
    )
    {
        // Indexes of groups found empty, handed to the group draw as the ones to leave out.
        List<int> exhausted = [];
        // Counts picks, not gifts: a pick whose amount comes out as nothing is used up too, so
        // three picks may bring fewer than three gifts. No row means no picks.
        for (var left = Row(kinds)?.GetRandomizedValue() ?? 0; left > 0; )
        {
            var index = groupChances.GetRandomizedData(false, exhausted)!.GetDataIndex();
            var group = groups[index];
            if (group.Count == 0)
            {
                // An index that comes back although it was excluded shows that no other group is
                // left; without this exit the loop would go on forever.
                if (exhausted.Contains(index))
                    yield break;
                exhausted.Add(index);
                // An empty group costs no pick, so the count stays and another group is drawn.
                continue;
            }

            var item = group[GameState.RandomNumber(0, group.Count)];
            var reward = GetItemReward(item, Row(amounts));
            // A given item leaves its group, so it is not given twice. After a miss, spendMisses
            // decides whether it may be drawn again.
            if (reward != null || spendMisses)
                group.Remove(item);
            if (reward != null)
                yield return reward;
            left--;
        }
    }

    static List<ItemRef> Tools(int[] ids) => [.. ids.Select(id => new ItemRef(ItemType.SpecialItem, id))];

    static MinMaxChanceData? Row(MinMaxChanceChunk chunk) => (MinMaxChanceData?)chunk.GetRandomizedData(true, []);

    /// <summary>
    /// The row's range is stored beside the drawn amount, as it is saved with the gift.
    /// </summary>
    static BeautyPackReward? Reward(MinMaxChanceData? row, Func<int, GiftReward> create) =>
        row?.GetRandomizedValue() is int amount and >= 1 ? new(row.Min, row.Max, create(amount)) : null;
}
