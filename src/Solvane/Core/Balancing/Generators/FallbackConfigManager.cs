/*
 * Answers requests for a feature's numbers from the authored rows held by ResourcesHolder.
 * Features with a single row hand it out directly; the others choose by room, gift source or
 * player level, and use a default row when nothing fits. The level lookups take the last row whose
 * level is not above the player's, so rows must be listed by rising level.
 */
namespace Solvane;

/// <summary>The authored rows of every feature that has a generator.</summary>
public sealed class FallbackConfigManagerData
{
    public RelaxHutGiftsConfigFallbacks relaxHutGiftsConfigFallbacks = new();
    public ConciergeConfigGenerator conciergeConfigFallback = new();
    public JackpotAdConfigGenerator jackpotAdConfigFallback = new();
    public ExtraGiftConfigGenerator extraGiftCollectMakersConfigFallback = new();
    public ExtraGiftConfigGenerator extraGiftCollectTreatmentsConfigFallback = new();
    public ExtraGiftConfigGenerator extraGiftHarvestConfigFallback = new();
    public UniversityConfigFallbacks universityConfigFallbacks = new();
}

/// <summary>Picks the authored row that answers a request.</summary>
public static class FallbackConfigManager
{
    /// <summary>
    /// Looked up anew on each access, so ResourcesHolder.val must be set before the first request.
    /// </summary>
    private static FallbackConfigManagerData Data => ResourcesHolder.val.fallbackConfigManagerData;
    private static UniversityConfigFallbacks University => Data.universityConfigFallbacks;

    public static RelaxHutGiftsConfigGenerator.Data GetRelaxHutGiftForTreatment(int level, string? roomTag)
    {
        var gifts = Data.relaxHutGiftsConfigFallbacks;
        // A hut without a row for this level is passed over, so another entry with the same tag
        // can still answer. With rows from levels 1, 5 and 10, level 7 gets the row of 5.
        var own = gifts
            .relaxFallbacks.Where(hut => hut.RoomTag == roomTag)
            .Select(hut => hut.fallbacks.FindLast(row => row.level <= level))
            .FirstOrDefault(row => row is not null);
        return (own ?? gifts.defaultFallback).GetFallback();
    }

    public static ConciergeConfigGenerator.Data GetConciergeConfigData() => Data.conciergeConfigFallback.GetFallback();

    public static JackpotAdConfigGenerator.Data GetJackpotAdConfigData() => Data.jackpotAdConfigFallback.GetFallback();

    /// <summary>
    /// A source other than the two named gets the harvest row, and so does one newly added to the
    /// enum.
    /// </summary>
    public static ExtraGiftConfigGenerator.Data GetExtraGiftConfigData(ExtraGiftSource giftSource) =>
        giftSource switch
        {
            ExtraGiftSource.CollectTreatment => Data.extraGiftCollectTreatmentsConfigFallback.GetFallback(),
            ExtraGiftSource.CollectMakers => Data.extraGiftCollectMakersConfigFallback.GetFallback(),
            _ => Data.extraGiftHarvestConfigFallback.GetFallback(),
        };

    public static UniversityMainConfigGenerator.Data GetUniversityMainConfigData() =>
        University.defaultUniversityMainConfigGenerator.GetFallback();

    /// <summary>
    /// Only the first entry for the room is looked at; the default answers both for a room without
    /// an entry and for an entry whose fallback is null.
    /// </summary>
    public static UniversityTreatmentConfigGenerator.Data GetUniversityTreatmentConfigData(
        TreatmentRoomType roomType
    ) =>
        (
            University.universityTreatmentFallbacks.Find(room => room.treatmentRoomType == roomType)?.fallback
            ?? University.defaultUniversityTreatmentFallbacks
        ).GetFallback();

    public static UniversityConfigGenerator.Data GetUniversityUpgradeChanceConfigData(int level) =>
        (
            University.upgradeChanceFallbacks.FindLast(row => row.level <= level)
            ?? University.defaultUpgradeChanceFallback
        ).GetFallback();
}
