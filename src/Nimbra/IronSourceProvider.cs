using Kestrum;

namespace Tannox.Zephlane;

/// <summary>
/// The advertisement provider over the mediation service: starts it with consent and the audience segment, answers
/// readiness, shows, and turns its callbacks into the provider's events with the waits the mechanisms expect.
/// </summary>
public sealed class IronSourceProvider : Component, IAdsProvider
{
    public const string CustomSegmentNamePrefix = "ironsource_custom_segment_name_";
    public const string CustomSegmentValuePrefix = "ironsource_custom_segment_value_";
    public const float ResetAdsCacheTime = 5.0f;
    public const string AdMediationName = "IronSource";
    const string ShowedVideoKey = "nimbra_showed_video";
    const string CanceledVideoKey = "nimbra_canceled_video";
    const string ConsentWarning = "Advertising identifier consent not granted!";

    public bool wasRewarded;
    public bool isVideoShowed;

    /// <summary>A video has closed and its reward or cancellation is still due: no other video starts meanwhile.</summary>
    bool videoOutcomePending;
    public bool isBannerVisible,
        isBannerCached,
        bannerShowed,
        isBannerCaching;
    public bool interstitialCaching;
    public bool consent;
    public bool isAdShow,
        whileCachingInterstitial;
    public float lastInterstitialCacheTime,
        lastBannerCacheTime;
    public string lastInterstitialPlacement = "";
    public string lastRewardedPlacement = "";
    public AdImpressionTracker? impressionTracker;
    public float retryInterstitialAttempt;
    public bool ironSourceInitialized;

    public event Action? AdFailEvent;
    public event Action? EndOfAdEvent;
    public event Action? InterstitialCachedSuccessfulEvent;
    public event Action? InterstitialCachedFailEvent;
    public event Action<string>? InterstitialDisplayEvent;
    public event Action? InterstitialClickedEvent;
    public event Action? GetInterstitialRequestEvent;
    public event Action? VideoCachedSuccessfulEvent;
    public event Action? VideoCachedFailEvent;
    public event Action<string>? VideoDisplayEvent;
    public event Action? VideoSuccessEvent;
    public event Action<string>? VideoFailEvent;
    public event Action? VideoCanceledEvent;
    public event Action? VideoClickEvent;
    public event Action? GetVideoRequestEvent;
    public event Action? BannerShowEvent;
    public event Action? BannerHideEvent;
    public event Action? BannerIsNotShownEvent;
    public event Action<string>? ClickOnBannerEvent;

    static MediationSdk Sdk => MediationSdk.Current;

    static float Now => Clock.RealTime;

    public void Initialize(bool autoInterstitialCaching)
    {
        Kestrum.Log.Info("Nimbra :: IronSourceProvider :: Initialize start");
        interstitialCaching = autoInterstitialCaching;
        var appKey = Nimbra.GetLocalParameter("IronSource_id");

        var trackerObject = new SceneObject(nameof(AdImpressionTracker));
        impressionTracker = trackerObject.Add<AdImpressionTracker>();
        trackerObject.SetParent(Owner);
        impressionTracker.Initialize();

        SetSegment();
        Sdk.ImpressionDataReady += OnImpressionDataReady;
        Sdk.InitializationCompleted += OnInitializationCompleted;
        Sdk.RewardedOpened += OnRewardedOpened;
        Sdk.RewardedRewarded += OnRewardedRewarded;
        Sdk.RewardedClosed += OnRewardedClosed;
        Sdk.RewardedAvailabilityChanged += OnRewardedAvailabilityChanged;
        Sdk.RewardedStarted += OnRewardedStarted;
        Sdk.RewardedEnded += OnRewardedEnded;
        Sdk.RewardedShowFailed += OnRewardedShowFailed;
        Sdk.InterstitialReady += OnInterstitialReady;
        Sdk.InterstitialClosed += OnInterstitialClosed;
        Sdk.InterstitialOpened += OnInterstitialOpened;
        Sdk.InterstitialClicked += OnInterstitialClicked;
        Sdk.InterstitialShowFailed += OnInterstitialShowFailed;
        Sdk.InterstitialLoadFailed += OnInterstitialLoadFailed;
        Sdk.InterstitialShowSucceeded += OnInterstitialShowSucceeded;
        Sdk.BannerLoaded += OnBannerLoaded;
        Sdk.BannerLoadFailed += OnBannerLoadFailed;
        Sdk.BannerClicked += OnBannerClicked;

        isBannerVisible = bannerShowed = isBannerCaching = false;
        ChangeConsent(consent);
        Sdk.SetUserId(AttributionSdk.Current.UserId);
        if (Nimbra.GetParameter("IS_TEST_SUITE_ON").ToUpperInvariant() == "TRUE")
            Sdk.SetMetaData("is_test_suite", "enable");
        Sdk.Init(appKey);
        Kestrum.Log.Info("Nimbra :: IronSourceProvider :: Initialize end");
    }

    protected override void OnDestroyed()
    {
        Sdk.ImpressionDataReady -= OnImpressionDataReady;
        Sdk.InitializationCompleted -= OnInitializationCompleted;
        Sdk.RewardedOpened -= OnRewardedOpened;
        Sdk.RewardedRewarded -= OnRewardedRewarded;
        Sdk.RewardedClosed -= OnRewardedClosed;
        Sdk.RewardedAvailabilityChanged -= OnRewardedAvailabilityChanged;
        Sdk.RewardedStarted -= OnRewardedStarted;
        Sdk.RewardedEnded -= OnRewardedEnded;
        Sdk.RewardedShowFailed -= OnRewardedShowFailed;
        Sdk.InterstitialReady -= OnInterstitialReady;
        Sdk.InterstitialClosed -= OnInterstitialClosed;
        Sdk.InterstitialOpened -= OnInterstitialOpened;
        Sdk.InterstitialClicked -= OnInterstitialClicked;
        Sdk.InterstitialShowFailed -= OnInterstitialShowFailed;
        Sdk.InterstitialLoadFailed -= OnInterstitialLoadFailed;
        Sdk.InterstitialShowSucceeded -= OnInterstitialShowSucceeded;
        Sdk.BannerLoaded -= OnBannerLoaded;
        Sdk.BannerLoadFailed -= OnBannerLoadFailed;
        Sdk.BannerClicked -= OnBannerClicked;
    }

    public void SetConsent(bool hasConsent) => consent = hasConsent;

    /// <summary>Hands the flag to the service and its sale-of-data setting.</summary>
    public void ChangeConsent(bool changeConsent)
    {
        consent = changeConsent;
        Sdk.SetConsent(changeConsent);
        Sdk.SetMetaData("do_not_sell", changeConsent ? "false" : "true");
    }

    void SetSegment()
    {
        var parameters = new Dictionary<string, string>();
        for (var n = 1; n <= 3; n++)
        {
            var name = Nimbra.GetParameter(CustomSegmentNamePrefix + n);
            var value = Nimbra.GetParameter(CustomSegmentValuePrefix + n);
            if (name.Length > 0 && value.Length > 0)
                parameters[name] = value;
        }
        parameters["RAMMemory"] = (GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)).ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );
        if (Prefs.HasKey(AttributionKeys.AdSource))
            parameters["AdSource"] = Prefs
                .GetString(AttributionKeys.AdSource)
                .Replace("-", "")
                .Replace("_", "")
                .Replace(" ", "");
        var paying =
            Prefs.GetInt(AttributionKeys.HavePurchase) == 1 || Prefs.GetInt(AttributionKeys.HaveSubscription) == 1;
        Sdk.SegmentReceived -= OnSegmentReceived;
        Sdk.SegmentReceived += OnSegmentReceived;
        Sdk.SetSegment(parameters, paying);
    }

    static void OnSegmentReceived(string name) => Kestrum.Log.Info($"Nimbra :: IronSourceProvider :: segment {name}");

    static ConsentStatus? toldFor;

    /// <summary>
    /// Once for each status short of granted, as it is asked every few seconds, and as information: a platform without
    /// an advertising identifier never has it granted, and the provider works on without it.
    /// </summary>
    static void WarnWithoutAdvertisingConsent()
    {
        var status = Core.GetService<IConsentService>()?.GetConsentStatus(ConsentType.AdvertisingIdentifier);
        if (status == ConsentStatus.Granted || status == toldFor)
            return;
        toldFor = status;
        Kestrum.Log.Info(ConsentWarning);
    }

    void OnInitializationCompleted()
    {
        Kestrum.Log.Info("Nimbra :: IronSourceProvider :: initialization completed");
        ironSourceInitialized = true;
        if (interstitialCaching)
            AtEndOfFrame(LoadInterstitial);
    }

    protected override void OnPause(bool paused) => Sdk.SetPaused(paused);

    void AtEndOfFrame(Action action) => StartRoutine(EndOfFrameThen(action));

    static IEnumerator EndOfFrameThen(Action action)
    {
        yield return Wait.EndOfFrame;
        action();
    }

    static IEnumerator AfterRealSeconds(double seconds, Action action)
    {
        yield return Wait.RealSeconds(seconds);
        action();
    }

    // Rewarded videos

    public bool IsVideoAvailable(string placement)
    {
        if (!ironSourceInitialized)
            return false;
        WarnWithoutAdvertisingConsent();
        return !videoOutcomePending && Sdk.IsRewardedVideoAvailable() && !Sdk.IsPlacementCapped(placement);
    }

    public bool IsVideoShowed() => isVideoShowed;

    public void ShowVideo(string placement)
    {
        if (!ironSourceInitialized)
            return;
        WarnWithoutAdvertisingConsent();
        Kestrum.Log.Info($"Nimbra :: ShowVideo :: {placement}");
        lastRewardedPlacement = placement;
        if (IsVideoAvailable(placement))
        {
            isVideoShowed = true;
            OnGetVideoRequestEvent();
            wasRewarded = false;
            Prefs.SetInt(ShowedVideoKey, Prefs.GetInt(ShowedVideoKey) + 1);
            Sdk.ShowRewardedVideo(placement);
            Kestrum.Log.Info("Nimbra :: ShowVideo :: success");
        }
        else
        {
            Kestrum.Log.Info("Nimbra :: ShowVideo :: failure");
            AtEndOfFrame(() => VideoFailEvent?.Invoke(lastRewardedPlacement));
        }
    }

    public void OnGetVideoRequestEvent() => GetVideoRequestEvent?.Invoke();

    public void OnVideoCachedSuccessfulEvent() => VideoCachedSuccessfulEvent?.Invoke();

    public void OnVideoCachedFailEvent() => VideoCachedFailEvent?.Invoke();

    public void OnVideoClickEvent() => VideoClickEvent?.Invoke();

    public void OnVideoDisplayEvent() => VideoDisplayEvent?.Invoke(lastRewardedPlacement);

    void OnRewardedOpened()
    {
        Kestrum.Log.Info("Nimbra :: RewardedVideoOnAdOpenedEvent");
        OnVideoDisplayEvent();
    }

    void OnRewardedRewarded(string rewardName)
    {
        Kestrum.Log.Info($"Nimbra :: RewardedVideoOnAdRewardedEvent :: {rewardName}");
        wasRewarded = true;
    }

    void OnRewardedClosed()
    {
        Kestrum.Log.Info("Nimbra :: RewardedVideoOnAdClosedEvent");
        isVideoShowed = false;
        videoOutcomePending = true;
        StartRoutine(AfterRealSeconds(1.0, () =>
            {
                videoOutcomePending = false;
                if (wasRewarded)
                    VideoSuccessEvent?.Invoke();
                else
                {
                    Prefs.SetInt(CanceledVideoKey, Prefs.GetInt(CanceledVideoKey) + 1);
                    VideoCanceledEvent?.Invoke();
                }
            }));
    }

    void OnRewardedAvailabilityChanged(bool available)
    {
        Kestrum.Log.Info($"Nimbra :: RewardedVideoOnAdAvailabilityChanged :: {available}");
        if (available)
            OnVideoCachedSuccessfulEvent();
        else
            OnVideoCachedFailEvent();
    }

    void OnRewardedStarted() => Kestrum.Log.Info("Nimbra :: RewardedVideoOnAdStartedEvent");

    void OnRewardedEnded() => Kestrum.Log.Info("Nimbra :: RewardedVideoOnAdEndedEvent");

    void OnRewardedShowFailed(string error)
    {
        Kestrum.Log.Info($"Nimbra :: RewardedVideoOnAdShowFailedEvent :: {error}");
        isVideoShowed = false;
        AtEndOfFrame(() => VideoFailEvent?.Invoke(lastRewardedPlacement));
        Prefs.SetInt(ShowedVideoKey, Prefs.GetInt(ShowedVideoKey) - 1);
    }

    // Interstitials

    public void StartCachingInterstitial()
    {
        WarnWithoutAdvertisingConsent();
        if (!Sdk.IsInterstitialReadyToShow())
            LoadInterstitial();
    }

    public bool IsInterstitialReady(string placement)
    {
        if (!ironSourceInitialized)
            return false;
        WarnWithoutAdvertisingConsent();
        if (!Sdk.IsPlacementCapped(placement) && Sdk.IsInterstitialReadyToShow())
            return true;
        if (!Sdk.IsInterstitialReadyToShow())
            LoadInterstitial();
        return false;
    }

    public void ShowAdWithLocation(string placement)
    {
        if (!ironSourceInitialized)
            return;
        WarnWithoutAdvertisingConsent();
        if (isAdShow)
            return;
        if (!Sdk.IsPlacementCapped(placement) && Sdk.IsInterstitialReadyToShow())
        {
            lastInterstitialPlacement = placement;
            isAdShow = true;
            Sdk.ShowInterstitial(placement);
        }
        else
            LoadInterstitial();
    }

    public void LoadInterstitial()
    {
        if (!ironSourceInitialized)
            return;
        WarnWithoutAdvertisingConsent();
        if (whileCachingInterstitial)
        {
            if (Now - lastInterstitialCacheTime < ResetAdsCacheTime)
                return;
            whileCachingInterstitial = false;
        }
        Kestrum.Log.Info("Nimbra :: LoadInterstitial");
        GetInterstitialRequestEvent?.Invoke();
        whileCachingInterstitial = true;
        lastInterstitialCacheTime = Now;
        Sdk.LoadInterstitial();
    }

    void OnInterstitialReady()
    {
        retryInterstitialAttempt = 0;
        whileCachingInterstitial = false;
        InterstitialCachedSuccessfulEvent?.Invoke();
    }

    void OnInterstitialLoadFailed(string error)
    {
        whileCachingInterstitial = false;
        InterstitialCachedFailEvent?.Invoke();
        retryInterstitialAttempt++;
        StartRoutine(AfterRealSeconds(RetryDelay(retryInterstitialAttempt), LoadInterstitial));
    }

    /// <summary>1.41, 2, 2.83, 4 … seconds after the first, second, third … failed load in a row.</summary>
    public static double RetryDelay(float attempt) => Math.Pow(2, attempt * 0.5);

    void OnInterstitialOpened() => InterstitialDisplayEvent?.Invoke(lastInterstitialPlacement);

    void OnInterstitialClosed()
    {
        Kestrum.Log.Info("Nimbra :: InterstitialOnAdClosedEvent");
        if (!isAdShow)
            return;
        isAdShow = false;
        EndOfAdEvent?.Invoke();
        LoadInterstitial();
    }

    void OnInterstitialShowFailed(string error)
    {
        if (!isAdShow)
            return;
        isAdShow = false;
        AdFailEvent?.Invoke();
        LoadInterstitial();
    }

    void OnInterstitialShowSucceeded() => Kestrum.Log.Info("Nimbra :: InterstitialOnAdShowSucceededEvent");

    void OnInterstitialClicked()
    {
        Kestrum.Log.Info("Nimbra :: InterstitialOnAdClickedEvent");
        InterstitialClickedEvent?.Invoke();
    }

    // Banners

    public void ShowBanner()
    {
        WarnWithoutAdvertisingConsent();
        if (isBannerCaching)
        {
            if (Now - lastBannerCacheTime < ResetAdsCacheTime)
                return;
            isBannerCaching = false;
        }
        bannerShowed = true;
        if (isBannerCached)
        {
            isBannerVisible = true;
            BannerShowEvent?.Invoke();
            Sdk.DisplayBanner();
        }
        else
            LoadBanner();
    }

    public void HideBanner()
    {
        if (isBannerCaching)
            bannerShowed = false;
        else if (isBannerCached)
            HideBannerAd();
    }

    public void LoadBanner()
    {
        if (ironSourceInitialized)
        {
            isBannerCaching = true;
            isBannerCached = false;
            lastBannerCacheTime = Now;
            Sdk.LoadBanner();
            return;
        }
        StartRoutine(AfterRealSeconds(1.0, () =>
            {
                if (!isBannerCached && !isBannerCaching)
                    LoadBanner();
            }));
    }

    public void HideBannerAd()
    {
        if (!ironSourceInitialized)
            return;
        isBannerVisible = false;
        Sdk.HideBanner();
        AtEndOfFrame(() =>
        {
            Kestrum.Log.Info("Nimbra :: banner hidden");
            BannerHideEvent?.Invoke();
        });
    }

    public bool IsBannerShowed => isBannerVisible && isBannerCached;

    void OnBannerLoaded()
    {
        BannerShowEvent?.Invoke();
        (isBannerVisible, isBannerCached, isBannerCaching) = (true, true, false);
        if (bannerShowed)
            BannerShowEvent?.Invoke();
        else
        {
            isBannerVisible = false;
            HideBannerAd();
        }
    }

    void OnBannerLoadFailed(string error)
    {
        Sdk.DestroyBanner();
        (isBannerVisible, isBannerCached, isBannerCaching) = (false, false, false);
        BannerIsNotShownEvent?.Invoke();
        if (bannerShowed)
            AtEndOfFrame(LoadBanner);
    }

    void OnBannerClicked() => ClickOnBannerEvent?.Invoke(AdMediationName);

    // Impressions

    void OnImpressionDataReady(ImpressionData data)
    {
        if (data.Revenue is not { } revenue)
            return;
        if (Nimbra.GetParameter("NIMBRA_DISABLE_SENDING_IMPRESSION_DATA_IS") != "TRUE")
        {
            void Track() => impressionTracker?.TrackImpression(data.Fields, AdMediationName, revenue);
            if (MainThread.IsCurrent)
                Track();
            else
                MainThread.Post(Track);
        }
        try
        {
            Core.GetService<Kestrum.Firebase.IFirebaseService>()
                ?.LogEvent(
                    "ad_impression",
                    new Dictionary<string, object?>
                    {
                        ["ad_platform"] = "ironSource",
                        ["ad_source"] = data.AdNetwork,
                        ["ad_format"] = data.AdUnit,
                        ["ad_unit_name"] = data.Placement,
                        ["currency"] = "USD",
                        ["value"] = revenue,
                    }
                );
        }
        catch (Exception error)
        {
            GameEngine.Log.Exception(error, "ad_impression could not be logged");
        }
        AttributionSdk.Current.LogAdRevenue(
            data.AdNetwork,
            "ironSource",
            revenue,
            "USD",
            new Dictionary<string, string> { ["ad_format"] = data.AdUnit, ["ad_unit_name"] = data.InstanceName }
        );
    }
}
