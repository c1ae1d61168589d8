/*
 * Turns chances and amount ranges into concrete rewards: chest and chapter contents, tools dropped
 * with income, and extra gifts from staff skills. GetGiftRandomRewards only builds a list, drawing
 * items through GetRandomItem and currencies through its own helper, and leaves handing them out
 * to the caller. UpdateExtraGiftFromIncome and AddExtraGift grant at once, sending items through
 * DropBonusItem. The income tool depends on the current stock and on the levels of both storages,
 * so the same roll can give another tool once the stock changes.
 */
using static Solvane.AlgorithmHolder;

namespace Solvane;

public sealed partial class GameState
{
    private const int FirstLevelWithIncomeTools = 3;
    /// <summary>
    /// Size of the pool at the low end of the tools sorted by amount. With nine tools, the three
    /// held most stay out of it.
    /// </summary>
    private const int ScarceToolsCount = 6;
    /// <summary>
    /// Width of one tool's share of a roll from 0 to 99: nine tools take 11 each, which covers 0 to
    /// 98 and leaves 99 over.
    /// </summary>
    private const int PercentPerTool = 11;

    /// <summary>
    /// Id 3 is in neither tool array, so no draw from them can give it.
    /// </summary>
    private static readonly ItemRef[] StorageTools = Tools(0, 1, 2, 4, 5, 6);
    private static readonly ItemRef[] ObstacleTools = Tools(7, 8, 9);
    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below the two arrays it
    /// spreads. Placed above them it would read null and the class would fail to initialise.
    /// </summary>
    private static readonly ItemRef[] AllTools = [.. StorageTools, .. ObstacleTools];

    /// <summary>Draws a count (the range's end not included), then that many items; equal ones share a reward.</summary>
    public static List<GiftReward> GetRandomItem(
        GiftChance odds,
        IList<ItemRef> itemToRandom,
        EconomySource economySource
    )
    {
        // There is nothing to index in an empty list, so it leaves before any draw. GetItemsSet
        // gives such a list for gift types without a set.
        if (itemToRandom is [])
            return [];

        // The count is drawn before the chance is rolled. A range of 1 to 3 gives 1 or 2, and a
        // count below 1 ends here without a roll.
        var count = RandomNumber(odds.rangeA, odds.rangeB);
        if (count < 1 || !Roll(odds.chance))
            return [];

        // Each step draws on its own and may repeat an item: three draws of A, B and A become A
        // with amount 2 and B with amount 1.
        return
        [
            .. Enumerable
                .Range(0, count)
                .CountBy(_ => itemToRandom[RandomNumber(itemToRandom.Count)])
                .Select(drawn => new GiftRewardMixture(drawn.Value, drawn.Key, economySource)),
        ];
    }

    /// <summary>The contents of a chest or a chapter's gift. A tool that two of its draws give is one reward with both amounts.</summary>
    public List<GiftReward> GetGiftRandomRewards(
        AlgorithmGiftPackType giftType,
        EconomySource economySource,
        string? roomTag = null
    )
    {
        List<GiftReward> rewards = [];
        // Chapter gifts skip this draw, so they hold tools and currencies but no enhanced items.
        if (giftType != AlgorithmGiftPackType.ChapterGift)
            AddItems(GetEnhancedResourceChance(giftType, actualLevel), GetItemsSet(giftType));
        AddItems(GetObstacleToolsChance(giftType, actualLevel), ObstacleTools);
        AddItems(GetStorageToolsChance(giftType, actualLevel), StorageTools);
        AddCurrency(GetCoinChance(giftType, actualLevel), amount => new GiftRewardCoin(amount, economySource));
        // AllTools contains both sets drawn from above, so a tool may come up a second time here.
        // That overlap is why items are merged into the list instead of simply added.
        AddItems(GetUniversalToolsChances(giftType, actualLevel), AllTools);
        AddCurrency(GetDiamondChance(giftType, actualLevel), amount => new GiftRewardDiamond(amount, economySource));
        AddCurrency(GetTicketChance(giftType, actualLevel), amount => new GiftRewardTicket(amount, economySource));
        return rewards;

        void AddItems(GiftChance odds, IList<ItemRef> candidates)
        {
            foreach (var reward in GetRandomItem(odds, candidates, economySource))
                GiftReward.AddOrMerge(rewards, reward);
        }

        void AddCurrency(GiftChance odds, Func<int, GiftReward> reward)
        {
            // Unlike the item draw, the range's end counts here because of the + 1: 5 to 10 can
            // give 10. The amount is drawn only after the chance succeeds, and an amount of 0 adds
            // no reward.
            if (Roll(odds.chance) && RandomNumber(odds.rangeA, odds.rangeB + 1) is > 0 and var amount)
                rewards.Add(reward(amount));
        }
    }

    public List<ItemRef> GetItemsSet(AlgorithmGiftPackType giftType) =>
        giftType switch
        {
            AlgorithmGiftPackType.ChapterGift => ResourcesHolder.val.GetEnhancedItemsByTierOnCurrentLevel(2),
            AlgorithmGiftPackType.TreasureChest => ResourcesHolder.val.GetEnhancedItemsByTierOnCurrentLevel(1),
            _ => [],
        };

    /// <summary>A tool for an income drop. Until a storage has been enlarged it favours those the player lacks.</summary>
    public ItemRef GetRandomSpecial()
    {
        // Sorted from fewest to most held. The sort is stable, so tools with equal amounts keep
        // their AllTools order.
        var byAmount = AllTools.OrderBy(GetItemCount).ToList();
        var fewest = GetItemCount(byAmount[0]);
        // A storage that has not registered counts as level 1. A tool the player has none of is
        // given outright, and with several such tools it is the earliest in AllTools: lacking 2
        // and 7 gives 2.
        if ((ProductStorage?.actualLvl ?? 1) == 1 && (PlantStorage?.actualLvl ?? 1) == 1)
            return fewest == 0 ? byAmount[0] : byAmount[Rng.Range(0, ScarceToolsCount)];
        // In a sorted list equal ends mean that all amounts are equal, so there is no order to go
        // by and any tool will do.
        if (fewest == GetItemCount(byAmount[^1]))
            return Rng.Pick(byAmount);

        // The index counts down from the tool held most: a roll of 0 to 10 gives index 8, and 88
        // to 98 gives index 0. A roll of 99 would give -1, which Max lifts to 0, so the scarcest
        // tool has 12 chances in 100 and each other one 11.
        return byAmount[Math.Max(0, byAmount.Count - 1 - RandomNumber(100) / PercentPerTool)];
    }

    public void UpdateExtraGiftFromIncome(int percentage, Vector3 position, BaseCoreAction? baseCoreAction = null)
    {
        if (actualLevel >= FirstLevelWithIncomeTools && Roll(percentage))
            DropBonusItem(GetRandomSpecial(), 1, position, baseCoreAction);
    }

    /// <summary>Rolls for the gift that a staff member's skill adds to a collection, and grants it.</summary>
    public void AddExtraGift(
        Vector3 position,
        StoryCharacter.StoryCharacterTag storyCharacterTag,
        ExtraGiftSource giftSource,
        BaseCoreAction? baseCoreAction = null
    )
    {
        // The default tag stands for no character and leaves before the randomizer is asked. A
        // null gift means that nothing was won.
        if (
            storyCharacterTag == default
            || ExtraGiftRandomizer.GetExtraGift(storyCharacterTag, giftSource) is not { } gift
        )
            return;

        // Set before the gift is collected or animated, so that both already find the mark in
        // place.
        gift.hasBonusBadge = true;
        if (gift.rewardType is GiftRewardType.Diamond or GiftRewardType.ServiceCard)
        {
            gift.Collect();
            gift.RunCollectAnimation();
        }
        else if (gift.rewardType == GiftRewardType.Mixture && gift.GetRewardItemRef() is { } item)
        {
            // The drop comes before the notices below, so the count they report is read after it.
            DropBonusItem(item, gift.amount, position, baseCoreAction);
            gift.PlayCollectSound();
            NotificationCenter.Instance.ItemExistInStorage.Raise(new(item, GetItemCount(item)));
            StoryNotificationCenter.Instance.itemActionEvent.Invoke(
                new(StoryAction.StoryActionType.COLLECT, StoryAction.StoryActionSubject.RESOURCE, item, gift.amount)
            );
            GlobalEventNotificationCenter.Instance.collectItemTaskEvent.Invoke(
                new(GlobalEventTaskType.COLLECT, item, gift.amount)
            );
        }
        else
        {
            // Other gifts, and a mixture without an item, leave here, so the log line below
            // records only gifts that took one of the branches above.
            return;
        }

        // A skill that pays off is play going as it should: written for the record, not as a fault.
        Log.Info($"Add Extra Gift {gift.rewardType} x{gift.amount}, modificator for {storyCharacterTag}");
    }

    private static ItemRef[] Tools(params int[] ids) => [.. ids.Select(id => new ItemRef(ItemType.SpecialItem, id))];

    /// <summary>
    /// Compares a number from 0 to 99, so 0 percent never succeeds, 100 always does, and 11
    /// succeeds on 0 to 10.
    /// </summary>
    private static bool Roll(int percent) => RandomNumber(0, 100) < percent;
}
