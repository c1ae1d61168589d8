/*
 * Decides what a gift pack may hold, as one GiftChance per kind of content, from the pack type and
 * the player's level. Each method matches the pack type together with the gift tables, and uses
 * fixed chances where a table does not apply. Treasure chests have an extra rule: after a purchase
 * or after spending diamonds, flags in the configuration can switch to better diamond tables and
 * block other contents. That rule rests on two marks in GameState, which GetDiamondChance clears,
 * so ask for a chest's other contents before its diamonds.
 */
using static Solvane.AlgorithmHolder.AlgorithmGiftPackType;

namespace Solvane;

public static partial class AlgorithmHolder
{
    public const int DEFAULT_TREASURE_CHEST_INTERVAL = 300;

    /// <summary>
    /// The third argument is the chance, which is the one UnlessBlocked sets to 0 to keep a content
    /// out.
    /// </summary>
    private static readonly GiftChance OneForCertain = new(1, 2, 100);
    private static readonly GiftChance OneRarely = new(1, 1, 10);
    private static readonly GiftChance FewDiamonds = new(1, 4, 10);

    /// <summary>
    /// Only TreasureChest and ChapterGift have arms of their own in the methods below; the other
    /// types take the last arm of each switch.
    /// </summary>
    public enum AlgorithmGiftPackType
    {
        Default,
        ServiceBigGift,
        ServiceMediumGit,
        ChapterGift,
        TreasureChest,
    }

    /// <summary>Read from the authored table when first needed.</summary>
    private static GiftConfig.GiftConfigValueData? Gifts
    {
        get
        {
            // The tables are stored in GiftConfig, where ChestBonus.Current reads them without
            // loading anything itself. The switches therefore evaluate Gifts before the bonus
            // flags, and swapping the two would miss the flags on the first call.
            if (GiftConfig.giftValues is null && Defaults.GetDefaultGiftConfigFallback() is { } authored)
                GiftConfig.Initialize(authored);
            return GiftConfig.giftValues;
        }
    }

    /// <summary>
    /// A chest row counts only with exactly three values; any other length falls through to the
    /// fixed 1, 1, 50.
    /// </summary>
    public static GiftChance GetEnhancedResourceChance(AlgorithmGiftPackType packType, int level) =>
        (packType, Gifts) switch
        {
            (TreasureChest, { } gifts)
                when gifts.GetTreasureChestEnhancedResourcesDataForLevel(level) is { Length: 3 } row => new(row),
            (TreasureChest, _) => new(1, 1, 50),
            _ => OneForCertain,
        };

    /// <summary>
    /// The arm order matters: the second TreasureChest arm is reached only when there are no
    /// tables. A chapter gift without tables gets OneForCertain.
    /// </summary>
    public static GiftChance GetObstacleToolsChance(AlgorithmGiftPackType packType, int level) =>
        (packType, Gifts) switch
        {
            (TreasureChest, { } gifts) => UnlessBlocked(gifts.GetTreasureChestObstacleToolForLevel(level)),
            (ChapterGift, { } gifts) => new(gifts.GetChapterObstacleToolForLevel(level)),
            (TreasureChest, _) => OneRarely,
            _ => OneForCertain,
        };

    public static GiftChance GetStorageToolsChance(AlgorithmGiftPackType packType, int level) =>
        (packType, Gifts) switch
        {
            (TreasureChest, { } gifts) => UnlessBlocked(gifts.GetTreasureChestStorageToolsForLevel(level)),
            (ChapterGift, { } gifts) => new(gifts.GetChapterStorageToolsForLevel(level)),
            (TreasureChest, _) => OneRarely,
            _ => OneForCertain,
        };

    /// <summary>
    /// Pack types other than chests and chapter gifts get the default GiftChance, with or without
    /// tables.
    /// </summary>
    public static GiftChance GetCoinChance(AlgorithmGiftPackType packType, int level) =>
        (packType, Gifts) switch
        {
            (TreasureChest, { } gifts) => UnlessBlocked(gifts.GetTreasureChestCoinsForLevel(level)),
            (ChapterGift, { } gifts) => new(gifts.GetChapterCoinsForLevel(level)),
            (TreasureChest, _) => new(25, 50, 100),
            (ChapterGift, _) => new(100, 100, 100),
            _ => default,
        };

    /// <summary>
    /// Without tables, or for other pack types, the chance is 0.
    /// </summary>
    public static GiftChance GetTicketChance(AlgorithmGiftPackType packType, int level) =>
        (packType, Gifts) switch
        {
            (TreasureChest, { } gifts) => UnlessBlocked(gifts.GetTreasureChestTicketResourcesDataForLevel(level)),
            (ChapterGift, { } gifts) => new(gifts.GetChapterTicketResourcesDataForLevel(level)),
            _ => new(1, 1, 0),
        };

    public static GiftChance GetUniversalToolsChances(AlgorithmGiftPackType packType, int level) =>
        (packType, Gifts) switch
        {
            (TreasureChest, { } gifts) => UnlessBlocked(gifts.GetTreasureChestUniversalToolsForLevel(level)),
            (ChapterGift, { } gifts) => new(gifts.GetChapterUniversalToolsForLevel(level)),
            _ => default,
        };

    /// <summary>For a chest this uses up the player's "bought lately" or "spent diamonds lately" mark.</summary>
    public static GiftChance GetDiamondChance(AlgorithmGiftPackType packType, int level) =>
        (packType, Gifts, ChestBonus.Current) switch
        {
            (TreasureChest, null, _) => OneRarely,
            (TreasureChest, { } gifts, { } bonus) => new(TakeChestDiamondsRow(gifts, bonus, level)),
            (ChapterGift, { } gifts, not null) => new(gifts.GetChapterDiamondsForLevel(level)),
            _ => FewDiamonds,
        };

    /// <summary>True while the next chest is to hold its bonus diamonds and nothing else.</summary>
    public static bool IsGiftBlockedRemotely() =>
        (GameState.Instance, ChestBonus.Current)
            is
                ({ IAPBoughtLately: true }, { AfterPurchase: true, KeepRestAfterPurchase: false })
                or
                ({ DiamondUsedLately: true }, { AfterSpending: true, KeepRestAfterSpending: false });

    /// <summary>
    /// A missing interval and one below 1 both become 300, so callers never get zero or a negative
    /// interval.
    /// </summary>
    public static int GetTreasureInterval() =>
        Gifts?.treasureSpawnInterval is { } seconds and >= 1 ? seconds : DEFAULT_TREASURE_CHEST_INTERVAL;

    /// <summary>
    /// The delivered configuration is asked first, and the fallback is used only when that yields
    /// null.
    /// </summary>
    public static RelaxHutGiftsConfigGenerator.Data GetRelaxHutGiftForTreatment(int level, string? roomTag) =>
        Delivered<RelaxHutGiftsConfigGenerator.Data>(
            RelaxHutGiftConfig.giftValues?.GetGroupedGiftsForLevel(level, roomTag ?? "")
        ) ?? FallbackConfigManager.GetRelaxHutGiftForTreatment(level, roomTag);

    public static ExtraGiftConfigGenerator.Data GetExtraGiftData(ExtraGiftSource giftSource) =>
        Delivered<ExtraGiftConfigGenerator.Data>(ExtraGiftConfig.extraGiftValues?.GetExtraGiftData(giftSource))
        ?? FallbackConfigManager.GetExtraGiftConfigData(giftSource);

    /// <summary>
    /// While blocked, a row of 25, 50, 100 becomes 25, 50, 0: the first two values stay and only
    /// the chance goes.
    /// </summary>
    private static GiftChance UnlessBlocked(int[] row) => IsGiftBlockedRemotely() ? new(row[0], row[1], 0) : new(row);

    /// <summary>
    /// Reached only for a chest when both the tables and the bonus flags exist; otherwise the marks
    /// stay set. A purchase takes precedence over spending, and one call clears at most one mark,
    /// so with both set the spending mark is left for the next chest.
    /// </summary>
    private static int[] TakeChestDiamondsRow(GiftConfig.GiftConfigValueData gifts, ChestBonus bonus, int level)
    {
        var player = GameState.Instance;
        if (player.IAPBoughtLately)
        {
            // Cleared even when the configuration gives no bonus for it, in which case the
            // ordinary row at the end is used.
            player.IAPBoughtLately = false;
            if (bonus.AfterPurchase)
                return gifts.GetTreasureChestDiamondsAfterIAPForLevel(level);
        }
        else if (player.DiamondUsedLately)
        {
            player.DiamondUsedLately = false;
            if (bonus.AfterSpending)
                return gifts.GetTreasureChestDiamondsAfterSpendingDiamondsForLevel(level);
        }

        return gifts.GetTreasureChestDiamondsForLevel(level);
    }

    /// <summary>When a chest uses its better diamond tables, and whether it then keeps its other contents.</summary>
    private sealed record ChestBonus(
        bool AfterPurchase,
        bool KeepRestAfterPurchase,
        bool AfterSpending,
        bool KeepRestAfterSpending
    )
    {
        /// <summary>
        /// Needs at least four flags and ignores further ones; with fewer, or before the tables are
        /// loaded, there is no bonus. Flags 1, 0, 1, 1 mean that a purchase improves the diamonds
        /// and drops the rest, while spending improves them and keeps the rest.
        /// </summary>
        public static ChestBonus? Current =>
            GiftConfig.giftValues?.GetHCBonusData() is [_, _, _, _, ..] flags
                ? new(flags[0] != 0, flags[1] != 0, flags[2] != 0, flags[3] != 0)
                : null;
    }
}
