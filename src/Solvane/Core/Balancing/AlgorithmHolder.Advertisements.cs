/*
 * Answers balancing questions about advertisements: visibility switches, the timed offer of the ad
 * guy and the jackpot rewards. The switches come straight from Misc, while the other values prefer
 * the delivered configuration and fall back to authored defaults or the constants here. The
 * jackpot methods all start from GetJackpotAdData and then pick the coin or diamond part of it.
 */
namespace Solvane;

public static partial class AlgorithmHolder
{
    public const int DEFAULT_AD_GUY_OFFER_TIME = 1800;
    public const int DEFAULT_AD_GUY_OFFER_COOLDOWN_WHEN_PREVIOUS_USED = 86400;
    public const int DEFAULT_AD_GUY_OFFER_COOLDOWN_WHEN_PREVIOUS_NOT_USED = 300;
    public const int DEFAULT_AD_GUY_OFFER_UNLOCK_LEVEL = 7;

    public static int GetUnlockLevelForAd() => Misc.minimumLevelForObstacleAd;

    public static bool IsRewardToolsShowAlongWithRegular() => Misc.isShowingAdAndRegularToolAvailable;

    public static bool IsBadgeOverRemovalVisible() => Misc.badgeOverRemovableVisible;

    public static bool IsFirstZededadudSlotForAd() => Misc.addBeutiqueSlotForAd;

    public static bool IsHudAdBadgeCoinOfferVisible() => Misc.hudAdOfferCoinBadgeVisible;

    public static bool IsHudAdBadgeDiamondOfferVisible() => Misc.hudAdOfferDiamondBadgeVisible;

    public static bool IsCarBadgeVisible() => Misc.isCarBadgeVisible;

    public static int GetOffferTime() => AdGuyOfferConfig.AdGuyOfferValues?.OfferTimeValue ?? DEFAULT_AD_GUY_OFFER_TIME;

    /// <summary>
    /// Tries three sources in turn: the delivered configuration, the authored default for this
    /// index, then the constant. The authored lookup answers -1 when it has nothing, so -1 becomes
    /// 86400 here and does not reach the caller.
    /// </summary>
    public static int GetOffferCoolDownWhenPreviousUsed(int index) =>
        AdGuyOfferConfig.AdGuyOfferValues?.GetOffferCoolDownWhenPreviousUsed(index)
        ?? (
            Defaults.GetDefaultAdGuyOffferCoolDownWhenPreviousUsed(index) is not -1 and var seconds
                ? seconds
                : DEFAULT_AD_GUY_OFFER_COOLDOWN_WHEN_PREVIOUS_USED
        );

    /// <summary>
    /// Has no authored default per index, so without a delivered value every index gets 300.
    /// </summary>
    public static int GetOffferCoolDownWhenPreviousNotUsed(int index) =>
        AdGuyOfferConfig.AdGuyOfferValues?.GetOffferCoolDownWhenPreviousNotUsed(index)
        ?? DEFAULT_AD_GUY_OFFER_COOLDOWN_WHEN_PREVIOUS_NOT_USED;

    public static int GetOfferUnlockLevel() =>
        AdGuyOfferConfig.AdGuyOfferValues?.UnlockLevel ?? DEFAULT_AD_GUY_OFFER_UNLOCK_LEVEL;

    public static JackpotAdConfigGenerator.Data GetJackpotAdData() =>
        Delivered<JackpotAdConfigGenerator.Data>(JackpotAdConfig.jackpotAdValues?.GetJackpotAdData())
        ?? FallbackConfigManager.GetJackpotAdConfigData();

    /// <summary>
    /// The cast to a nullable int makes Max give null for an empty sequence, where a plain int
    /// would throw. Both that case and a configured maximum of 0 end up as 1.
    /// </summary>
    public static int GetMaxJackpotAdAmount(ResourceType resourceType) =>
        Math.Max(1, PossibleJackpots(resourceType).Max(prize => (int?)prize.Max) ?? 1);

    public static int GetMinJackpotAdAmount(ResourceType resourceType) =>
        Math.Max(1, PossibleJackpots(resourceType).Min(prize => (int?)prize.Min) ?? 1);

    /// <summary>The smallest integer for anything but coins and diamonds.</summary>
    public static int GetJackpotAdDailyLimit(ResourceType resourceType) =>
        ForCurrency(GetJackpotAdData().adDailyLimit_Coins_Elem0DiamondsElem1, resourceType);

    /// <summary>
    /// Gives the smallest integer for other currencies, just like the daily limit, so check the
    /// currency before doing arithmetic with it.
    /// </summary>
    public static int GetJackpotAdCooldown(ResourceType resourceType) =>
        ForCurrency(GetJackpotAdData().adCooldown_Coins_Elem0DiamondsElem1, resourceType);

    public static int GetRandomizedJackpotAmount(ResourceType resourceType) =>
        Math.Max(1, JackpotAdAmountRandomizer.GetAmount(resourceType));

    /// <summary>
    /// Prizes with no chance are left out so that they cannot widen the minimum and maximum. Other
    /// currencies yield an empty sequence, which makes both bounds 1.
    /// </summary>
    private static IEnumerable<BaseConfigGenerator.MinMaxChanceData> PossibleJackpots(ResourceType currency) =>
        (
            currency switch
            {
                ResourceType.Coin => GetJackpotAdData().coinRewards_inPercents.Entries,
                ResourceType.Diamonds => GetJackpotAdData().diamondRewards_values.Entries,
                _ => [],
            }
        ).Where(prize => prize.Chance > 0);

    /// <summary>
    /// Coins sit at index 0 and diamonds at index 1 of the row. Any other currency asks for index
    /// -1, which has no value and so becomes int.MinValue.
    /// </summary>
    private static int ForCurrency(BaseConfigGenerator.MultiValueData row, ResourceType currency) =>
        ValueAt(
            row,
            currency switch
            {
                ResourceType.Coin => 0,
                ResourceType.Diamonds => 1,
                _ => -1,
            }
        ) ?? int.MinValue;
}
