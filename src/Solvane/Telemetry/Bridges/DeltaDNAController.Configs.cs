/*
 * The start-up part of the controller, which answers a request for configurations without fetching
 * any. RequestConfigs only takes the length of StartUpConfigs and calls onSuccess on the caller's
 * stack, so the caller must be ready for the callback before it makes the request.
 */
using static Solvane.DecisionPoint;

namespace Solvane;

public sealed partial class DeltaDNAController
{
    /// <summary>The configurations that a start asks for.</summary>
    private static readonly DecisionPoint[] StartUpConfigs =
    [
        ad_billboard_config_new,
        ad_coins_config_new,
        ad_bubbleboy_config_new,
        ad_dailyquest_config_new,
        ad_obstacle_config_new,
        ad_double_daily_reward_config_new,
        iap_shop_sections_order_new,
        gift_config_new,
        small_talk_config_new,
        treatment_room_config_new,
        tip_config_new,
        new_save_config_new,
        badge_config_new,
        clients_wave_config_new,
        fakeClientSpawner_new,
        iap_shop_coins_ad_new,
        iap_shop_diamonds_ad_new,
        ad_guy_offer_config_new,
        miscConfig_new,
        offers_carousel_new,
        wave_reward_config_new,
        premium_huts_config_new,
        iap_shop_config_new,
        loading_scene_config_new,
        locked_features_config_new,
        speed_up_rules_config_new,
        jackpot_ad_config_new,
        costs_config_new,
        global_event_segment_config_new,
        extra_gift_config_new,
        university_config_new,
        wheel_of_fortune_config_new,
        ad_speedup_config_new,
        interstitial_config_new,
    ];

    /// <summary>
    /// Zero until the first RequestConfigs, then the length of StartUpConfigs, which is 34 with the
    /// list above.
    /// </summary>
    public int configsCount { get; private set; }

    /// <summary>Every feature keeps its own configuration, so this succeeds before it returns and never fails.</summary>
    public void RequestConfigs(Action? onSuccess, Action<Exception?>? onFailure = null)
    {
        // Set before the callback runs, so that onSuccess already sees the full count.
        configsCount = StartUpConfigs.Length;
        onSuccess?.Invoke();
    }
}
