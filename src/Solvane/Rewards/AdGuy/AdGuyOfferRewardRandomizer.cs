namespace Solvane;

/// <summary>Draws what the advertising guy offers: diamonds, a needed item, a tool or an enhancement.</summary>
public static class AdGuyOfferRewardRandomizer
{
    public enum AdGuyRewardType
    {
        Default,
        Diamond,
        NeedItem,
        StorageItem,
        LessStorageItem,
        ObstacleItem,
        EnhancedItem,
    }

    const int PoolSize = 100;

    static readonly (AdGuyRewardType Type, int Weight)[] BuiltInWeights =
    [
        (AdGuyRewardType.Diamond, 5),
        (AdGuyRewardType.NeedItem, 30),
        (AdGuyRewardType.StorageItem, 20),
        (AdGuyRewardType.LessStorageItem, 5),
        (AdGuyRewardType.ObstacleItem, 30),
        (AdGuyRewardType.EnhancedItem, 10),
    ];

    /// <summary>The storage tools in list order: hammer, blueprint, brick, bolt, measure, screwdriver.</summary>
    public static readonly ItemRef[] StorageTools = Special(0, 1, 2, 4, 5, 6);

    /// <summary>The obstacle tools in list order: axe, dynamite, hoe.</summary>
    public static readonly ItemRef[] ObstacleTools = Special(7, 8, 9);

    /// <summary>The hundred slots of the draw: each kind as many times as its weight, the rest <c>Default</c>.</summary>
    public static AdGuyRewardType[] Pool()
    {
        var pool = new AdGuyRewardType[PoolSize];
        var next = 0;
        foreach (var (type, builtIn) in BuiltInWeights)
        {
            var weight = AdGuyOfferConfig.AdGuyOfferValues?.GetRewardChance(type) is >= 0 and var configured
                ? configured
                : builtIn;
            for (var i = 0; i < weight && next < PoolSize; i++)
                pool[next++] = type;
        }
        return pool;
    }

    public static GiftReward Get(out AdGuyRewardType kind)
    {
        var pool = Pool();
        kind = pool[GameState.RandomNumber(0, pool.Length)];
        var amount = GetRandomValue(kind);
        return kind switch
        {
            AdGuyRewardType.Diamond => Diamonds(amount),
            AdGuyRewardType.NeedItem => NeededItem() is { } item ? Item(item, amount) : Diamonds(amount),
            AdGuyRewardType.StorageItem => Item(Pick(StorageTools), amount),
            AdGuyRewardType.LessStorageItem => Item(
                StorageTools.MinBy(tool => GameState.Instance.GetItemCount(tool))!,
                amount
            ),
            AdGuyRewardType.ObstacleItem => Item(Pick(ObstacleTools), amount),
            // With no enhancement unlocked yet there is none to give: diamonds stand in.
            AdGuyRewardType.EnhancedItem => ResourcesHolder.val.GetEnhancedItemsByTierOnCurrentLevel(1)
                is { Count: > 0 } enhanced
                ? Item(Pick(enhanced), amount)
                : Diamonds(amount),
            _ => Diamonds(amount),
        };
    }

    /// <summary>A configured range gives from its minimum up to but not including its maximum; else 1-3 diamonds or 1.</summary>
    public static int GetRandomValue(AdGuyRewardType kind)
    {
        if (AdGuyOfferConfig.AdGuyOfferValues?.GetRewardRange(kind, out var min, out var max) == true)
            return max <= min ? min : GameState.RandomNumber(min, max);
        return kind == AdGuyRewardType.Diamond ? GameState.RandomNumber(1, 4) : 1;
    }

    /// <summary>What the player needs and holds too few of; failing that, any goods of the player's level.</summary>
    static ItemRef? NeededItem()
    {
        if (ItemBadgeHintsController.Current?.GetNeededItems() is { Count: > 0 } needed)
            return Pick(needed);
        var level = GameState.Instance.actualLevel;
        var known = ResourcesHolder
            .val.GetAllItemsForLevelLessThanSelected(level)
            .Where(entry => entry.minimumLevel != ItemDatabaseEntry.DisabledLevel)
            .Select(entry => entry.reference)
            .ToList();
        return known is [] ? null : Pick(known);
    }

    static T Pick<T>(IReadOnlyList<T> from) => from[GameState.RandomNumber(0, from.Count)];

    static GiftReward Diamonds(int amount) => new GiftRewardDiamond(amount, EconomySource.reward_ad);

    static GiftReward Item(ItemRef item, int amount) => new GiftRewardMixture(amount, item, EconomySource.reward_ad);

    static ItemRef[] Special(params int[] ids) => [.. ids.Select(id => new ItemRef(ItemType.SpecialItem, id))];
}
