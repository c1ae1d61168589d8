namespace Solvane;

// TODO(advertisements): showing rewarded advertisements; until then none is available, and asking says so
public sealed class AdsController
{
    public enum AdType
    {
        rewarded_ad_billboard,
        rewarded_ad_coins,
        rewarded_ad_gifts,
        rewarded_ad_obstacle,
        rewarded_ad_shop_coins,
        rewarded_ad_shop_diamonds,
        rewarded_ad_adGuy,
        rewarded_ad_daily_reward,
        rewarded_ad_next_wave,
        rewarded_ad_zededadud_slot,
        rewarded_ad_wheel_of_fortune,
        rewarded_ad_speedup_plant,
        rewarded_ad_speedup_building,
        rewarded_ad_speedup_vip,
        rewarded_ad_speedup_concierge,
        rewarded_ad_speedup_item_production,
        rewarded_ad_speedup_unlocking,
        rewarded_ad_speedup_flora_production,
    }

    const int NoAdvertisementMessage = 36;

    public Action? onAdFinishedAction;
    public Action? onAdClosedAction;

    public static AdsController instance { get; } = new();

    public bool IsAdAvailable(string placement, AdType adType, bool checkBadge = false) => false;

    public bool IsAdOnDailyLimit(AdType adType) => false;

    public void ShowAd(
        string placement,
        AdType adType,
        Action? onSuccess = null,
        Action<Exception>? onFailure = null,
        Action? oneTimeRewardHandler = null
    ) => MessageController.instance.ShowMessage(NoAdvertisementMessage);

    public void RewardPlayer(AdType adType) { }

    public static Action<AdType>? OnSuccessfulGiftAd;
}
