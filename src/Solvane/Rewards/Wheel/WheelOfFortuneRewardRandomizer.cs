/*
 * Creates the wheel's slots from the configured counts and picks the slot that wins. MakeGrids
 * builds a gift for each slot through MakeRandomGift, which falls back to diamonds when a type has
 * nothing to give. GetRandomIndexFor works on such a list later: it draws a type from the
 * configured chances, then one of that type's slots. The two depend on the same configuration, so
 * the list should match the counts in force when the draw is made. All random numbers come from
 * GameState.RandomNumber.
 */
namespace Solvane;

/// <summary>One slot of the wheel; a spin-again slot carries no reward.</summary>
public sealed record WheelOfFortuneRewardGrid(
    WheelOfFortuneRewardRandomizer.WheelOfFortuneRewardType type,
    GiftReward? reward
);

public sealed class WheelOfFortuneGrids
{
    public List<WheelOfFortuneRewardGrid>? rewards;
    public int wonIndex;
}

/// <summary>Fills the wheel's slots with rewards and draws the winning slot.</summary>
public static class WheelOfFortuneRewardRandomizer
{
    /// <summary>
    /// The numbers matter: MakeGrids sorts by them, and Diamond must stay 0 because unfilled cells
    /// of the draw's table hold the default value.
    /// </summary>
    public enum WheelOfFortuneRewardType
    {
        Diamond = 0,
        EnhancementTier1 = 1,
        EnhancementTier2 = 2,
        EnhancementTier3 = 3,
        Ticket = 4,
        SpinAgain = 5,
        ObstacleItem = 6,
        Coin = 7,
        Cosmetic = 8,
        UpgradeTool = 9,
        Decoration = 10,
    }

    static readonly int[] ObstacleTools = [7, 8, 9];
    static readonly int[] UpgradeTools = [0, 1, 2, 4, 5, 6];

    static WheelOfFortuneValueData Values => WheelOfFortuneConfig.Values;

    /// <summary>
    /// amountMult scales the amount of every slot except spin-again ones, which have no gift.
    /// </summary>
    public static List<WheelOfFortuneRewardGrid> MakeGrids(int amountMult)
    {
        List<WheelOfFortuneRewardGrid> slots = [];
        foreach (var (type, count) in Values.gridCounts)
            for (var i = 0; i < count; i++)
                slots.Add(
                    new(
                        type,
                        type == WheelOfFortuneRewardType.SpinAgain
                            ? null
                            : MakeRandomGift(type, amountMult * GetRandomAmount(type))
                    )
                );
        // Sorting by the type's number puts slots of one type side by side on the wheel.
        return [.. slots.OrderBy(slot => (int)slot.type)];
    }

    public static int GetRandomAmount(WheelOfFortuneRewardType type) =>
        Values.GetRewardRange(type, out var min, out var max) ? GameState.RandomNumber(min, max) : 1;

    public static int GetGridCount(WheelOfFortuneRewardType type) => Values.GetGridCount(type);

    /// <summary>Each slot of a type wins with its type's chance shared among its slots; the table's rest is diamonds.</summary>
    public static int GetRandomIndexFor(List<WheelOfFortuneRewardGrid> rewards)
    {
        // One cell stands for one percent. With chances of Coin 30 and Ticket 20, cells 0 to 29
        // are Coin, 30 to 49 Ticket and the other 50 Diamond; chances beyond 100 in total are cut
        // off.
        var cells = new WheelOfFortuneRewardType[100];
        var next = 0;
        foreach (var (type, chance) in Values.rewardChances)
            for (var i = 0; i < chance && next < cells.Length; i++)
                cells[next++] = type;
        var index = GameState.RandomNumber(0, 100);
        var drawn = cells[index];
        var gridCount = GetGridCount(drawn);
        // A second draw chooses among the type's slots: with two ticket slots, number 1 means the
        // second ticket in the list.
        var number = GameState.RandomNumber(0, gridCount);
        Log.Info($"gridCount: {gridCount}");
        Log.Info($"randomizedIndex: {index}");
        Log.Info($"randomizedType: {drawn}");
        Log.Info($"randomizedGridNum: {number}");
        var seen = 0;
        // seen goes up only on slots of the drawn type, since the first test stops the second from
        // running.
        for (var i = 0; i < rewards.Count; i++)
            if (rewards[i].type == drawn && seen++ == number)
                return i;
        // Reached when the list holds fewer slots of the drawn type than configured, so a caller
        // must not use the result as an index unchecked.
        return -1;
    }

    /// <summary>
    /// Null comes back only for SpinAgain. A coin amount is a percentage of the base coin amount,
    /// cut to a whole number: 33 with a base of 250 gives 82.
    /// </summary>
    public static GiftReward? MakeRandomGift(WheelOfFortuneRewardType type, int requestedAmount)
    {
        if (type == WheelOfFortuneRewardType.SpinAgain)
            return null;
        GiftReward? gift = type switch
        {
            WheelOfFortuneRewardType.EnhancementTier1 => MakeEnhancementGiftOnTier(1, requestedAmount),
            WheelOfFortuneRewardType.EnhancementTier2 => MakeEnhancementGiftOnTier(2, requestedAmount),
            WheelOfFortuneRewardType.EnhancementTier3 => MakeEnhancementGiftOnTier(3, requestedAmount),
            WheelOfFortuneRewardType.Ticket => new GiftRewardTicket(requestedAmount),
            WheelOfFortuneRewardType.ObstacleItem => Tool(ObstacleTools, requestedAmount),
            WheelOfFortuneRewardType.UpgradeTool => Tool(UpgradeTools, requestedAmount),
            WheelOfFortuneRewardType.Coin => new GiftRewardCoin(
                (int)(requestedAmount * (float)DiamondCostCalculator.GetBaseIAPCoinAmount() / 100)
            ),
            WheelOfFortuneRewardType.Cosmetic => Needed(requestedAmount),
            WheelOfFortuneRewardType.Decoration => Decoration(requestedAmount),
            _ => null,
        };
        // The slot keeps its own type even when its gift became diamonds, so its chance to win
        // does not change.
        return gift ?? new GiftRewardDiamond(requestedAmount);
    }

    /// <summary>
    /// The list must not be empty; callers with variable lists check the count first.
    /// </summary>
    static T Pick<T>(IReadOnlyList<T> list) => list[GameState.RandomNumber(0, list.Count)];

    static GiftReward Tool(int[] ids, int amount) =>
        new GiftRewardMixture(amount, new ItemRef(ItemType.SpecialItem, Pick(ids)));

    public static GiftReward? MakeEnhancementGiftOnTier(int tier, int requestedAmount) =>
        ResourcesHolder.val.GetEnhancedItemsByTierOnCurrentLevel(tier) is { Count: > 0 } items
            ? new GiftRewardMixture(requestedAmount, Pick(items))
            : null;

    /// <summary>
    /// Prefers items the hints controller reports as needed, then any item for the player's level;
    /// null leads to diamonds.
    /// </summary>
    static GiftReward? Needed(int amount)
    {
        if (ItemBadgeHintsController.Current?.GetNeededItems() is { Count: > 0 } needed)
            return new GiftRewardMixture(amount, Pick(needed));
        var all = ResourcesHolder.val.GetAllItemsForLevelLessThanSelected(GameState.Instance.actualLevel);
        return all.Count > 0 ? new GiftRewardMixture(amount, Pick(all).reference) : null;
    }

    static GiftReward? Decoration(int amount)
    {
        // Without a map the list is empty, so the result is null and the slot gives diamonds.
        List<DecorationInfo> candidates =
        [
            .. (SolvaneAreasMapController.Map?.shopItems ?? [])
                .Select(item => item.infos)
                .OfType<DecorationInfo>()
                .Where(IsCandidateDecoration),
        ];
        return candidates.Count > 0 ? new GiftRewardDecoration(amount, Pick(candidates)) : null;
    }

    /// <summary>
    /// Resource spawners are left out, as is any decoration whose maximum amount at the player's
    /// level is zero.
    /// </summary>
    public static bool IsCandidateDecoration(BaseRoomInfo info) =>
        info is DecorationInfo and not ResourceSpawnerDecorationInfo
        && info.GetMaxAmountOnLvl(GameState.Instance.actualLevel) > 0;
}
