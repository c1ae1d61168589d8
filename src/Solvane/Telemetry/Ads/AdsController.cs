/*
 * Runs rewarded advertisements from the offer to the payout. A placement asks IsAdAvailable, then
 * calls ShowAd, which counts the view and shows the video at once or after a short wait. The
 * provider's events come back to OnOpened, OnVideoSuccess, OnClosed and OnFailed, which queue work
 * for the main thread; a success leads through OnSuccess to RewardPlayer. The provider's reports
 * carry no type, so currentAdType and onCloseRaiseSuccess hold the state between asking and
 * closing. Limits live in the static adConfigs, which is filled when the controller is created.
 */
using System.Globalization;
using Tannox.Zephlane;

namespace Solvane;

/// <summary>
/// ShowAd calls it once a video is ready, right before the video is shown.
/// </summary>
public delegate void OnAdSuccessLoad();

public delegate void OnAdFailureLoad(Exception error);

/// <summary>
/// Runs when the reward is paid, not when the video closes, and is dropped after one run.
/// </summary>
public delegate void OneTimeRewardHandler();

public delegate void OnSuccessGiftAdWatch(AdsController.AdType adType);

/// <summary>
/// The one door through which every placement asks for a rewarded advertisement: cooldowns and daily limits per type,
/// the wait for a video, and the reward once it has been watched.
/// </summary>
public sealed partial class AdsController : Component
{
    /// <summary>
    /// The names are data too: AdsConfig builds its preference keys from them, SetAdConfig parses
    /// them and telemetry sends them. Renaming a member loses its stored counters. Inside this
    /// class the enum also hides the namespace's own AdType.
    /// </summary>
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
        interstitial_ad,
    }

    public const int NoVideoMessage = 36;
    /// <summary>
    /// Also the number of readiness checks in the wait, as these come one second apart.
    /// </summary>
    public const float WaitForVideoSeconds = 8;

    public event Action? AdStarted;
    /// <summary>
    /// Raised at the close, after a success was reported; RaiseFinished comes at the success
    /// itself, before the reward is paid.
    /// </summary>
    public event Action? RaiseSuccess;
    public event Action? RaiseCancelled;
    public event Action? RaiseFinished;

    /// <summary>
    /// Runs after each close or failure until it is replaced or a scene is unloaded; running it
    /// does not clear it.
    /// </summary>
    public Action? onAdClosedAction;
    /// <summary>
    /// Pays the reward for the types that RewardPlayer leaves to their placement; the other types
    /// do not run it.
    /// </summary>
    public Action? onAdFinishedAction;
    /// <summary>
    /// Reset when a video opens, set when it succeeds, and read in CloseStep to choose the event to
    /// raise.
    /// </summary>
    public bool onCloseRaiseSuccess;
    public AdType currentAdType;

    static AdsController? current;
    /// <summary>
    /// Holds an entry for each AdType once SetDefaultConfigs has run, which the indexers below
    /// depend on. Creating a new controller replaces the table, so values set by SetAdConfig are
    /// then gone, while counters are loaded again from the preferences.
    /// </summary>
    public static Dictionary<AdType, AdsConfig> adConfigs = [];

    public static event OnSuccessGiftAdWatch? onSuccessGiftAdWatch;
    public static OneTimeRewardHandler? oneTimeRewardHandler;

    /// <summary>Declared for placements that listen; nothing here raises them.</summary>
    public static event OnAdSuccessLoad? onAdSuccessLoad
    {
        add { }
        remove { }
    }

    public static event OnAdFailureLoad? onAdFailureLoad
    {
        add { }
        remove { }
    }

    /// <summary>The single controller; made on first use, and kept across scenes.</summary>
    public static AdsController Instance =>
        current.OrNull()
        ?? Scenes.Find<AdsController>(includeInactive: true)
        ?? new SceneObject(nameof(AdsController)).KeepAcrossScenes().Add<AdsController>();

    protected override void OnCreated()
    {
        if (current.OrNull() is not null && current != this)
        {
            // A second controller removes itself before subscribing; otherwise each provider event
            // would be handled, and paid, twice.
            Owner.Destroy();
            return;
        }
        current = this;
        Log.Info("AdsController Start");
        SetDefaultConfigs();
        Nimbra.VideoDisplayEvent += OnOpened;
        Nimbra.VideoCancelEvent += OnClosed;
        Nimbra.VideoSuccessEvent += OnVideoSuccess;
        Nimbra.VideoFailEvent += OnFailed;
        Scenes.Unloaded += ForgetPlacement;
        Log.Info("AdsController initialized");
    }

    protected override void OnDestroyed()
    {
        // A duplicate that destroyed itself never subscribed and must not clear the reference to
        // the controller in use.
        if (current != this)
            return;
        Nimbra.VideoDisplayEvent -= OnOpened;
        Nimbra.VideoCancelEvent -= OnClosed;
        Nimbra.VideoSuccessEvent -= OnVideoSuccess;
        Nimbra.VideoFailEvent -= OnFailed;
        Scenes.Unloaded -= ForgetPlacement;
        current = null;
    }

    /// <summary>
    /// The controller outlives the resort, and what a placement asked to be done after its video belongs to the resort
    /// that is gone: a video that a reload cuts short closes without calling into it, nor keeping it alive.
    /// </summary>
    void ForgetPlacement(string scene) =>
        (onAdClosedAction, onAdFinishedAction, oneTimeRewardHandler) = (null, null, null);

    static void SetDefaultConfigs()
    {
        Log.Info("AdsController: Set Default Configs");
        // The numbers are cooldown in seconds, views a day (-1 for no limit) and reward amount.
        // With a cooldown of 30, a view at second 1000 blocks offers through 1030 and the next is
        // free at 1031.
        adConfigs = new()
        {
            [AdType.rewarded_ad_billboard] = new(AdType.rewarded_ad_billboard, 30, 21, 1),
            [AdType.rewarded_ad_coins] = new(AdType.rewarded_ad_coins, 300, -1, 25),
            [AdType.rewarded_ad_gifts] = new(AdType.rewarded_ad_gifts, 0, -1, 0),
            [AdType.rewarded_ad_obstacle] = new(AdType.rewarded_ad_obstacle, 300, 5, 0),
            [AdType.rewarded_ad_shop_coins] = new(AdType.rewarded_ad_shop_coins, 180, 10, 10),
            [AdType.rewarded_ad_shop_diamonds] = new(AdType.rewarded_ad_shop_diamonds, 180, 10, 1),
            [AdType.rewarded_ad_adGuy] = new(AdType.rewarded_ad_adGuy, 3600, 1, 0),
        };
        // Types without a row above get no cooldown to speak of, 999 views a day and a reward of
        // 0, so that a lookup by type always finds an entry.
        foreach (var type in Enum.GetValues<AdType>())
            if (!adConfigs.ContainsKey(type))
                adConfigs[type] = new(type, 0, 999, 0);
    }

    /// <summary>Whether the placement may offer a video of the type now: off cooldown, under the daily limit, one ready.</summary>
    public bool IsAdAvailable(string placement, AdType adType, bool checkBadge = false)
    {
        // Comes before the checks so that the shop types are judged by the jackpot's cooldown and
        // limit, not by the defaults.
        OverrideParamsByOtherConfigsIfItsPossible(adType);
        var config = adConfigs[adType];
        if (config.IsOnCooldown() || config.IsOnDailyLimit())
            return false;
        return Nimbra.IsRewardedReady(placement, withCP: false);
    }

    /// <summary>
    /// Asks only whether the provider has a video; cooldown and daily limit play no part.
    /// </summary>
    public bool IsAdOfferAvailable(string placement, AdType adType) => Nimbra.IsRewardedReady(placement, withCP: false);

    public bool IsAdOnDailyLimit(AdType adType)
    {
        OverrideParamsByOtherConfigsIfItsPossible(adType);
        // Asking can change state: on a new day IsOnDailyLimit sets the type's count back to 0
        // before comparing.
        return adConfigs[adType].IsOnDailyLimit();
    }

    /// <summary>Seconds until the type's cooldown or daily limit lets a video be offered again; 0 when neither holds.</summary>
    public long SecondsUntilAvailable(AdType adType)
    {
        OverrideParamsByOtherConfigsIfItsPossible(adType);
        return adConfigs[adType].SecondsUntilFree();
    }

    /// <summary>The shop's two offers take their cooldown and limit from the jackpot configuration, once per run.</summary>
    static void OverrideParamsByOtherConfigsIfItsPossible(AdType adType)
    {
        ResourceType? resource = adType switch
        {
            AdType.rewarded_ad_shop_coins => ResourceType.Coin,
            AdType.rewarded_ad_shop_diamonds => ResourceType.Diamonds,
            _ => null,
        };
        if (resource is not { } currency || adConfigs[adType].hasBeenOverrided)
            return;
        var cooldown = AlgorithmHolder.GetJackpotAdCooldown(currency);
        var limit = AlgorithmHolder.GetJackpotAdDailyLimit(currency);
        // When either number is int.MinValue, neither is taken and the flag stays false, so the
        // next question about this type tries again.
        if (cooldown != int.MinValue && limit != int.MinValue)
            adConfigs[adType].Override(cooldown, limit);
    }

    /// <summary>Counts the view, shows the loader and asks for the video; when none is ready, waits up to 8 seconds.</summary>
    public void ShowAd(
        string placement,
        AdType adType,
        OnAdSuccessLoad? onSuccess = null,
        OnAdFailureLoad? onFailure = null,
        OneTimeRewardHandler? oneTimeRewardHandler = null
    )
    {
        // The parameter hides the static field of the same name, hence the class name. Passing
        // null clears a handler left by an earlier request.
        AdsController.oneTimeRewardHandler = oneTimeRewardHandler;
        if (BundleManager.AddAdsRewardFromSaveLogic() && GameState.Current is { } state)
        {
            state.AddAdsReward = false;
            state.AdType = adType.ToString();
        }
        var config = adConfigs[adType];
        // The view is counted and stored at the request, before a video is known to be ready, so
        // cooldown and count start here and not at the end of the video.
        config.Increment();
        config.Save();
        Prefs.Save();
        LoaderController.ShowLoader();

        void Show()
        {
            // The watch is reported only for callers that pass onSuccess; the video is shown
            // either way.
            if (onSuccess is not null)
            {
                onSuccess();
                new AdWatchAction(adType.ToString()).SendEvents();
            }
            // Must be set before the video starts, since OnVideoSuccess pays the type it finds
            // here.
            currentAdType = adType;
            Nimbra.ShowRewarded(placement);
        }
        // The loader is closed here because no video opened, so none of the provider's handlers
        // will do it.
        void TimedOut()
        {
            new AdFailAction(adType.ToString()).SendEvents();
            Log.Error("Rewarded ads timed out");
            LoaderController.CloseLoader();
            MessageController.Instance.OrNull()?.ShowMessage(NoVideoMessage);
        }
        // A ready video is shown within this call; otherwise ShowAd returns at once and the
        // routine goes on waiting.
        if (Nimbra.IsRewardedReady(placement, withCP: false))
            Show();
        else
            StartRoutine(TryShowIfAdLoadedAlready(placement, WaitForVideoSeconds, Show, TimedOut));
    }

    public void SetActionAfterAdFinished(Action action) => onAdFinishedAction = action;

    public void SetActionAfterClosed(Action action) => onAdClosedAction = action;

    static IEnumerator TryShowIfAdLoadedAlready(
        string placement,
        float timeoutSeconds,
        Action onShow,
        Action onTimedOut
    )
    {
        // With a timeout of 8, readiness is checked at counts 0 to 7, and count 8 times out after
        // eight waits of a second. The time is tested first, so a timeout of 0 gives up without
        // checking.
        for (var counter = 0f; ; counter++)
        {
            if (counter >= timeoutSeconds)
            {
                onTimedOut();
                yield break;
            }
            if (Nimbra.IsRewardedReady(placement, withCP: false))
            {
                onShow();
                yield break;
            }
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>
    /// The adGuy's amount comes from its current offer, or is 0 when there is no offer controller,
    /// so the 0 in its table row is not used here.
    /// </summary>
    public int GetRewardAmount(AdType adType) =>
        adType == AdType.rewarded_ad_adGuy
            ? AdGuyOfferController.Instance?.GetRewardAmount() ?? 0
            : adConfigs[adType].rewardAmount;

    public string GetRewardType(AdType adType) =>
        adType == AdType.rewarded_ad_adGuy
            ? AdGuyOfferController.Instance?.GetGiftRewardType().ToString() ?? "Default"
            : "Default";

    /// <summary>The provider reports from any thread: what follows a report runs on the main thread, in order.</summary>
    static void Queue(params Action[] actions)
    {
        foreach (var action in actions)
            MainThread.Post(action);
    }

    static SoundsController Sounds => SoundsController.Instance;

    void OnOpened()
    {
        Log.Info("AdsController: Rewarded video opened");
        Queue(() => Sounds.MuteAudioTemporary(), LoaderController.CloseLoader);
        // Clears the result of the previous video, so a video closed early is not taken for a
        // success.
        onCloseRaiseSuccess = false;
        AdStarted?.Invoke();
    }

    void OnVideoSuccess()
    {
        Log.Info("AdsController: Rewarded video success");
        Queue(LoaderController.CloseLoader);
        // Set at once and not queued, so that a CloseStep queued by a later close finds it set.
        onCloseRaiseSuccess = true;
        // Copied now because the queued payout runs later, when another request may have changed
        // currentAdType.
        var type = currentAdType;
        // Listeners of RaiseFinished are told before the reward is paid; keep this order if they
        // depend on the state before the payout.
        Queue(() => RaiseFinished?.Invoke(), () => OnSuccess(type));
        GameState.Current?.IncrementAdsWatched();
        Queue(() => Sounds.UnmuteAudioAfterTemporary());
    }

    void OnClosed()
    {
        Log.Info("AdsController: Rewarded video closed");
        Queue(LoaderController.CloseLoader, CloseStep, () => Sounds.UnmuteAudioAfterTemporary());
    }

    /// <summary>
    /// Ends like a close, so a placement's closing action also runs when the video could not be
    /// played.
    /// </summary>
    void OnFailed()
    {
        Log.Warning("AdsController: Rewarded video failed");
        Queue(LoaderController.CloseLoader, CloseStep, () => Sounds.UnmuteAudioAfterTemporary());
    }

    /// <summary>
    /// Pays nothing: the reward is queued by OnVideoSuccess, ahead of this step when the success is
    /// reported before the close.
    /// </summary>
    void CloseStep()
    {
        if (onCloseRaiseSuccess && RaiseSuccess is { } success)
            success();
        else
            RaiseCancelled?.Invoke();
        onAdClosedAction?.Invoke();
    }

    public void OnSuccess(AdType adType)
    {
        UIManager.Close(UiPanel.Default);
        Log.Info(adType.ToString());
        RewardPlayer(adType);
    }

    /// <summary>Pays what the type pays here, tells the listeners, and runs the placement's one-time handler.</summary>
    public void RewardPlayer(AdType adType)
    {
        if (BundleManager.AddAdsRewardFromSaveLogic() && GameState.Instance is { } state)
            state.AddAdsReward = false;
        // A type without a case, such as rewarded_ad_gifts, is paid only through the event and the
        // one-time handler below.
        switch (adType)
        {
            case AdType.rewarded_ad_obstacle
            or AdType.rewarded_ad_shop_coins
            or AdType.rewarded_ad_shop_diamonds
            or AdType.rewarded_ad_daily_reward
            or AdType.rewarded_ad_next_wave:
                onAdFinishedAction?.Invoke();
                break;
            case AdType.rewarded_ad_billboard:
                BillboardAd.Instance.RewardPlayer(onlyDiamonds: true);
                break;
            case AdType.rewarded_ad_zededadud_slot:
                // If the market screen is not found, no slots are extended, and the listeners
                // below are still told.
                UIManager.Find<MarketInitializer>(UiPanel.MarketScreen)?.ExtendMarketSlotsForFree();
                break;
        }
        onSuccessGiftAdWatch?.Invoke(adType);
        if (oneTimeRewardHandler is { } handler)
        {
            // Cleared before the call, so that a handler which asks for another video can register
            // a new one without losing it.
            oneTimeRewardHandler = null;
            handler();
        }
    }

    protected override void OnPause(bool paused)
    {
        // Acts only on going into the pause. Daily resets made by IsOnDailyLimit are in memory
        // alone until this save or the type's next ShowAd.
        if (!paused)
            return;
        foreach (var config in adConfigs.Values)
            config.Save();
        Prefs.Save();
    }

    /// <summary>Replaces one type's values from a map of texts: "adPoint", "adCooldownSeconds", "adRewardAmount", "adDailyLimit".</summary>
    public static void SetAdConfig(IReadOnlyDictionary<string, object> values)
    {
        var type = Enum.Parse<AdType>(Convert.ToString(values["adPoint"], CultureInfo.InvariantCulture)!);
        // Enum.Parse accepts any number in range, so a text like "99" gets this far and is stopped
        // here; an unknown name has already thrown. Before the controller is created the table is
        // empty and the call changes nothing.
        if (!Enum.IsDefined(type) || !adConfigs.TryGetValue(type, out var config))
            return;
        // A missing key or a text that is not a whole number throws to the caller, so the map must
        // hold all the keys named above.
        int Number(string key) =>
            int.Parse(Convert.ToString(values[key], CultureInfo.InvariantCulture)!, CultureInfo.InvariantCulture);
        config.cooldown = Number("adCooldownSeconds");
        config.rewardAmount = Number("adRewardAmount");
        config.dailyLimit = Number("adDailyLimit");
        // Lets the jackpot configuration replace the cooldown and limit of the two shop types
        // again when they are next asked about; the reward amount set here stays.
        config.hasBeenOverrided = false;
    }
}
