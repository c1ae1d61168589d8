using System.Globalization;
using Kestrum;
using Kestrum.Facebook;
using Kestrum.Firebase;
using Kestrum.GameServices;

namespace Tannox.Zephlane;

/// <summary>
/// The publisher's game-services layer as the game sees it: one persistent object that starts attribution, analytics
/// and the advertisement mechanisms in a fixed order (framework, consent, remote values, attribution data), reached
/// only through static operations and static events.
/// </summary>
public sealed class Nimbra : Component
{
    public const string providerTag = "IS";
    public const string ConfigurationResource = "Android/AndroidConfiguration.plist";
    const string FirstSessionKey = "NIMBRA_FIRST_SESSION";
    const string NoAdsKey = "NIMBRA_NO_ADS";
    const double DefaultDeeplinkWait = 6;

    public static Type mediationProvider = typeof(IronSourceProvider);
    static bool wasDestroyed;
    static Nimbra? instance;
    static bool initializationComplete;

    /// <summary>Values that this installation's settings put over the shipped configuration (keys and ids).</summary>
    public static IReadOnlyDictionary<string, string> ConfigurationOverrides { get; set; } =
        new Dictionary<string, string>();

    public bool isPaused;
    public Dictionary<string, object?>? configuration;
    public IAdsProvider? adsProvider;
    public AppsFlyerProvider? appsFlyer;
    public AnalyticsTracker? analyticsTracker;
    public WhitelistMechanism? whitelistMechanism;
    public DeviceRegionMechanism? deviceRegionMechanism;
    public bool isFirstSession;
    public bool noAds;
    public bool shouldWaitForAttPopup;
    public string? customUserId;
    public bool adsInitialized;
    public InterstitialMechanism? interstitialMechanism;
    public RewardedMechanism? rewardedMechanism;
    public SceneObject? fpsCounterGO;
    public bool reviewPopupShowed;
    bool coreInitializationSubscribed;

    public static event Action? VideoSuccessEvent;
    public static event Action? VideoFailEvent;
    public static event Action? VideoCancelEvent;
    public static event Action? VideoDisplayEvent;
    public static event Action? VideoClickEvent;
    public static event Action? InterstitialCloseEvent;
    public static event Action? InterstitialDisplayEvent;
    public static event Action? InterstitialClickEvent;
    public static event Action? InterstitialFailEvent;
    public static event Action? InitializationStartEvent;
    public static event Action<Dictionary<string, object?>>? ReceivedConversionData;
    public static event Action? BannerDisplayEvent;
    public static event Action? BackFromBackgroundEvent;
    public static event Action? LoginInGCSuccessfullEvent;
    public static event Action? LoginInGCFailEvent;

    /// <summary>Never raised: signing out of game services is not offered.</summary>
    public static event Action? LoggedOutGC
    {
        add { }
        remove { }
    }
    public static event Action? FbInitComplete;

    /// <summary>The first use of the facade starts it.</summary>
    public static Nimbra? Instance
    {
        get
        {
            if (wasDestroyed)
                return null;
            if (instance.OrNull() is null)
                StartNimbra();
            return instance;
        }
    }

    public static bool InitializationComplete => initializationComplete;

    static IConsentService? Consent => Core.GetService<IConsentService>();

    static IFirebaseRemoteConfigService? RemoteConfig => Core.GetService<IFirebaseRemoteConfigService>();

    static Nimbra? Live => wasDestroyed ? null : instance.OrNull();

    public static void StartNimbra()
    {
        if (wasDestroyed || instance.OrNull() is not null)
            return;
        var root = new SceneObject(nameof(Nimbra)).KeepAcrossScenes();
        var sdk = instance = root.Add<Nimbra>();
        sdk.LoadConfiguration();
        sdk.interstitialMechanism = sdk.Child<InterstitialMechanism>();
        sdk.interstitialMechanism.Initialize();
        sdk.rewardedMechanism = sdk.Child<RewardedMechanism>();
        sdk.rewardedMechanism.Initialize();
        if (Prefs.GetInt(FirstSessionKey, 1) == 1)
        {
            sdk.isFirstSession = true;
            Prefs.SetInt(FirstSessionKey, 0);
        }
        if (Prefs.GetInt(NoAdsKey) == 1)
            sdk.noAds = true;
        sdk.InitWhitelist();
        sdk.InitDeviceRegion();
        sdk.analyticsTracker = sdk.Child<AnalyticsTracker>();
        sdk.InitGameCenter();
        if (Core.IsInitialized)
            sdk.OnCoreInitialization();
        Core.InitializationSucceeded += sdk.OnCoreInitialization;
        Core.WillDeinitialize += sdk.OnCoreDeinitialization;
    }

    T Child<T>()
        where T : Component, new()
    {
        var child = new SceneObject(typeof(T).Name);
        child.SetParent(Owner);
        return child.Add<T>();
    }

    protected override void OnDestroyed()
    {
        if (instance != this)
            return;
        wasDestroyed = true;
        Core.InitializationSucceeded -= OnCoreInitialization;
        Core.WillDeinitialize -= OnCoreDeinitialization;
        OnCoreDeinitialization();
    }

    /// <summary>Forgets the layer entirely, so that a new run of the engine in the same process starts it again.</summary>
    public static void ResetForNewRun()
    {
        instance.OrNull()?.Owner.DestroyNow();
        (instance, wasDestroyed, initializationComplete) = (null, false, false);
    }

    public void LoadConfiguration()
    {
        configuration = null;
        if (ContentFiles.Exists(ConfigurationResource))
            configuration =
                PropertyList.Read(ContentFiles.ReadBytes(ConfigurationResource)) as Dictionary<string, object?>;
        if (configuration is null)
            return;
        foreach (var (key, value) in ConfigurationOverrides)
            if (value.Length > 0)
                configuration[key] = value;
    }

    void InitWhitelist()
    {
        whitelistMechanism = Child<WhitelistMechanism>();
        WhitelistMechanism.instance = whitelistMechanism;
    }

    void InitDeviceRegion() => deviceRegionMechanism = Child<DeviceRegionMechanism>();

    void InitGameCenter()
    {
        if (Core.GetService<IGameServicesService>() is not { } services)
            return;
        services.LogInSuccessful += () => LoginInGCSuccessfullEvent?.Invoke();
        services.LogInFailed += () => LoginInGCFailEvent?.Invoke();
    }

    void OnCoreInitialization()
    {
        Kestrum.Log.Info("Nimbra :: OnCoreInitialization");
        if (coreInitializationSubscribed || Consent is not { } consent)
            return;
        coreInitializationSubscribed = true;
        consent.ConsentStatusChanged += OnConsentStatusChanged;
        if (RemoteConfig is { } remote)
        {
            if (remote.IsRemoteConfigInitialized)
            {
                Kestrum.Log.Info("Nimbra :: OnCoreInitialization :: IsRemoteConfigInitialized");
                OnFirebaseRemoteConfigInitializedSuccessfulEvent();
            }
            else
                remote.FirebaseRemoteConfigInitializedSuccessful += OnFirebaseRemoteConfigInitializedSuccessfulEvent;
        }
        if (Core.GetService<IFirebaseCrashlyticsService>() is { } crashes)
        {
            crashes.SetCustomKey("Nimbra Version", NimbraVersion.Version);
            foreach (var (module, version) in NMCoreModules.Modules)
                crashes.SetCustomKey(module, version);
        }
        CheckAndInitProviders();
        InitTesterGUI();
        if (Core.GetService<IFacebookService>() is { } facebook)
        {
            if (facebook.IsSdkInitialized)
                FbInitComplete?.Invoke();
            else
            {
                void Once()
                {
                    facebook.SdkInitialized -= Once;
                    FbInitComplete?.Invoke();
                }
                facebook.SdkInitialized += Once;
            }
        }
    }

    void OnCoreDeinitialization()
    {
        if (coreInitializationSubscribed && Consent is { } consent)
            consent.ConsentStatusChanged -= OnConsentStatusChanged;
        coreInitializationSubscribed = false;
    }

    void OnFirebaseRemoteConfigInitializedSuccessfulEvent()
    {
        if (RemoteConfig is not { } remote)
            return;
        remote.FirebaseRemoteConfigInitializedSuccessful -= OnFirebaseRemoteConfigInitializedSuccessfulEvent;
        Kestrum.Log.Info("Nimbra :: OnFirebaseRemoteConfigInitializedSuccessfulEvent");
        Kestrum.Log.Info("Nimbra :: FetchRemoteConfig");
        remote.FetchRemoteConfig();
    }

    void OnConsentStatusChanged(ConsentType type, ConsentStatus status) => CheckAndInitProviders();

    void CheckAndInitProviders()
    {
        var consent = Consent;
        if (
            consent?.GetConsentStatus(ConsentType.Analytics) is not (null or ConsentStatus.Unknown)
            && appsFlyer is null
            && CheckIfIdfaReady()
        )
            InitAppsFlyer();
        if (BannerMechanism.Instance.OrNull() is null)
            InitBannerMechanism();
        if (!adsInitialized && appsFlyer is not null && CheckIfIdfaReady())
        {
            if (
                Local("initialize_after_remote_config") == "TRUE"
                && RemoteConfig is { IsRemoteConfigLoaded: false } remote
            )
            {
                remote.RemoteConfigLoadingSucceeded += WaitForFetchSuccessfulConfig;
                remote.RemoteConfigLoadingFailed += WaitForFetchFailConfig;
            }
            else
                StartRoutine(WaitBeforeInitAdsProvider());
        }
        analyticsTracker?.TrackNoTablet();
    }

    void WaitForFetchSuccessfulConfig(IReadOnlyDictionary<string, string> _) => WaitForFetchFailConfig();

    void WaitForFetchFailConfig()
    {
        if (RemoteConfig is { } remote)
        {
            remote.RemoteConfigLoadingSucceeded -= WaitForFetchSuccessfulConfig;
            remote.RemoteConfigLoadingFailed -= WaitForFetchFailConfig;
        }
        StartRoutine(WaitBeforeInitAdsProvider());
    }

    bool CheckIfIdfaReady() =>
        !shouldWaitForAttPopup
        || Consent?.GetConsentStatus(ConsentType.AdvertisingIdentifier)
            is ConsentStatus.Granted
                or ConsentStatus.Denied;

    public bool ShouldWaitBeforeIS(out float waitTime)
    {
        waitTime = (float)DefaultDeeplinkWait;
        if (!isFirstSession || Local("wait_for_deeplink") != "TRUE")
            return false;
        var text =
            configuration!.ContainsKey("deeplink_wait_time") ? Local("deeplink_wait_time")
            : configuration.ContainsKey("deepling_wait_time") ? Local("deepling_wait_time")
            : null;
        if (text is not null)
            waitTime = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                ? seconds
                : (float)DefaultDeeplinkWait;
        return true;
    }

    IEnumerator WaitBeforeInitAdsProvider()
    {
        adsInitialized = true;
        yield return Wait.EndOfFrame;
        if (ShouldWaitBeforeIS(out var waitTime))
            yield return Wait.RealSeconds(waitTime);
        if (Local("wait_for_deeplink") == "TRUE" && appsFlyer is { HasConversionData: false } attribution)
            attribution.ReceivedConversionData += InitAds;
        else
            InitAds();
    }

    void InitAds()
    {
        if (appsFlyer is not null)
            appsFlyer.ReceivedConversionData -= InitAds;
        if (Consent is not { } consent || initializationComplete)
            return;
        initializationComplete = true;
        InitializationStartEvent?.Invoke();
        var manualCaching = Local("manual_interstitial_caching") == "TRUE";
        adsProvider = CreateProviderObject();
        adsProvider.SetConsent(consent.GetConsentStatus(ConsentType.PrivacyPolicy) == ConsentStatus.Granted);
        SetAdEvents();
        if (BannerMechanism.Instance.OrNull() is { } banner)
            banner.AdsProvider = adsProvider;
        interstitialMechanism!.AdsProvider = adsProvider;
        rewardedMechanism!.AdsProvider = adsProvider;
        adsProvider.Initialize(!manualCaching);
    }

    IAdsProvider CreateProviderObject()
    {
        var child = new SceneObject(mediationProvider.Name);
        child.SetParent(Owner);
        return (IAdsProvider)child.Add((Component)Activator.CreateInstance(mediationProvider)!);
    }

    void SetAdEvents()
    {
        var interstitials = interstitialMechanism!;
        interstitials.InterstitialCloseEvent += () => InterstitialCloseEvent?.Invoke();
        interstitials.InterstitialDisplayEvent += placement =>
        {
            analyticsTracker?.TrackDisplay(AdType.interstitial, placement);
            InterstitialDisplayEvent?.Invoke();
        };
        interstitials.InterstitialClickEvent += () => InterstitialClickEvent?.Invoke();
        interstitials.InterstitialFailEvent += () => InterstitialFailEvent?.Invoke();
        var rewarded = rewardedMechanism!;
        rewarded.VideoCachedSuccessfulEvent += () => analyticsTracker?.TrackFill(AdType.rewarded);
        rewarded.VideoCanceledEvent += () =>
        {
            VideoCancelEvent?.Invoke();
            analyticsTracker?.TrackFill(AdType.rewarded);
        };
        rewarded.VideoClickEvent += () => VideoClickEvent?.Invoke();
        rewarded.VideoSuccessEvent += () => VideoSuccessEvent?.Invoke();
        rewarded.VideoFailEvent += placement =>
        {
            if (analyticsTracker is { } tracker)
                tracker.StartRoutine(tracker.TrackAdFailRoutine(AdType.rewarded, placement));
            VideoFailEvent?.Invoke();
        };
        rewarded.VideoDisplayEvent += placement =>
        {
            analyticsTracker?.TrackDisplay(AdType.rewarded, placement);
            VideoDisplayEvent?.Invoke();
        };
        adsProvider!.BannerShowEvent += () =>
        {
            analyticsTracker?.TrackDisplay(AdType.banner, "");
            BannerDisplayEvent?.Invoke();
        };
    }

    void InitAppsFlyer()
    {
        appsFlyer = Child<AppsFlyerProvider>();
        appsFlyer.ReceivedConversionData += OnReceivedConversionData;
        appsFlyer.hasGdprConsent = Consent?.GetConsentStatus(ConsentType.Analytics) == ConsentStatus.Granted;
        if (
            configuration is { } values
            && values.ContainsKey("AppsFlyer_appId")
            && values.ContainsKey("AppsFlyer_devKey")
        )
            appsFlyer.Initialize(Local("AppsFlyer_appId"), Local("AppsFlyer_devKey"));
        if (customUserId is not null)
            appsFlyer.SetCustomUserId(customUserId);
    }

    void OnReceivedConversionData()
    {
        if (appsFlyer?.ConversionData is { } data)
            ReceivedConversionData?.Invoke(data);
    }

    void InitBannerMechanism()
    {
        var banner = Child<BannerMechanism>();
        banner.BannerShown += () => BannerDisplayEvent?.Invoke();
    }

    void InitTesterGUI()
    {
        if (RemoteConfig is not { } remote)
            return;
        remote.RemoteConfigLoadingSucceeded -= TesterGUIFetchedSuccessfulEvent;
        remote.RemoteConfigLoadingFailed -= TesterGUIFetchedFailEvent;
        remote.RemoteConfigLoadingSucceeded += TesterGUIFetchedSuccessfulEvent;
        remote.RemoteConfigLoadingFailed += TesterGUIFetchedFailEvent;
    }

    void TesterGUIFetchedSuccessfulEvent(IReadOnlyDictionary<string, string> _)
    {
        TesterGUIFetchedFailEvent();
        if (GetParameter("TESTER_GUI_ON") == "TRUE")
            InitTesterGUIEditor();
    }

    void TesterGUIFetchedFailEvent()
    {
        if (RemoteConfig is not { } remote)
            return;
        remote.RemoteConfigLoadingSucceeded -= TesterGUIFetchedSuccessfulEvent;
        remote.RemoteConfigLoadingFailed -= TesterGUIFetchedFailEvent;
    }

    /// <summary>Makes the tester overlay, whatever the remote values say.</summary>
    public void InitTesterGUIEditor()
    {
        if (TesterGUI.Instance.OrNull() is null)
            Child<TesterGUI>();
    }

    protected override void OnPause(bool paused)
    {
        if (isPaused && !paused)
            BackFromBackgroundEvent?.Invoke();
        isPaused = paused;
    }

    string Local(string key) => configuration?.TryGetValue(key, out var value) == true ? PropertyList.Text(value) : "";

    static void CheckIfConsentDefined()
    {
        if (
            Consent is { } consent
            && (
                consent.GetConsentStatus(ConsentType.PrivacyPolicy) == ConsentStatus.Unknown
                || consent.GetConsentStatus(ConsentType.AdvertisingIdentifier) == ConsentStatus.Unknown
            )
        )
            Kestrum.Log.Warning("Consent is undefined! Configure the Consent Config Node.");
    }

    // The facade

    public static bool HasConversionData => Live?.appsFlyer?.HasConversionData ?? false;

    public static bool IsRewardedReady(string placement, bool withCP)
    {
        CheckIfConsentDefined();
        return Live?.rewardedMechanism?.IsRewardedReady(placement, withCP) ?? false;
    }

    public static bool IsRewardedShowed() => Live?.rewardedMechanism?.IsRewardedShowed() ?? false;

    public static void ShowRewarded(string placement)
    {
        CheckIfConsentDefined();
        if (Live?.rewardedMechanism is not { } rewarded)
            return;
        if (rewarded.IsRewardedReady(placement, withCP: true))
            BannerMechanism.Instance.OrNull()?.FullscreenAdShowed();
        rewarded.ShowRewarded(placement);
    }

    public static bool IsInterstitialReady(string placement)
    {
        CheckIfConsentDefined();
        return Live?.interstitialMechanism?.IsInterstitialReady(placement) ?? false;
    }

    public static void ShowInterstitial(string placement)
    {
        CheckIfConsentDefined();
        if (Live is not { noAds: false, interstitialMechanism: { } interstitials })
            return;
        if (interstitials.IsInterstitialReady(placement))
            BannerMechanism.Instance.OrNull()?.FullscreenAdShowed();
        interstitials.ShowInterstitial(placement);
    }

    public static void StartCachingInterstitial()
    {
        if (Live is { noAds: false, adsProvider: { } provider })
            provider.StartCachingInterstitial();
    }

    public static void ShowBanner()
    {
        CheckIfConsentDefined();
        if (Live is { noAds: false } && BannerMechanism.Instance.OrNull() is { } banner)
            banner.ShowBanner();
    }

    public static void HideBanner()
    {
        if (Live is { noAds: false } && BannerMechanism.Instance.OrNull() is { } banner)
            banner.HideBanner(true);
    }

    /// <summary>Stops interstitials and banners; rewarded videos stay. For good when permanent.</summary>
    public static void DisableAds(bool pernament)
    {
        if (pernament)
            Prefs.SetInt(NoAdsKey, 1);
        if (Live is { } sdk)
            sdk.noAds = true;
    }

    public static string GetParameter(string key) =>
        GetRemoteParameter(key) is { Length: > 0 } remote ? remote : GetLocalParameter(key);

    public static string GetRemoteParameter(string key) =>
        RemoteConfig is { IsRemoteConfigLoaded: true } remote && remote.RemoteConfig.TryGetValue(key, out var value)
            ? value
            : "";

    public static string GetLocalParameter(string key) => Live?.Local(key) ?? "";

    public static string GetAppId() => GetLocalParameter("appId");

    public static void SetCustomUserId(string customUserId)
    {
        if (Live is not { } sdk)
            return;
        sdk.customUserId = customUserId;
        sdk.appsFlyer?.SetCustomUserId(customUserId);
    }

    public static void TrackNoRewardedVideo(string placement)
    {
        if (Live?.analyticsTracker is { } tracker)
            tracker.StartRoutine(tracker.TrackAdFailRoutine(AdType.rewarded, placement));
    }

    public static void ShowFPSCounter(float x, float y)
    {
        if (Live is not { } sdk || sdk.fpsCounterGO.OrNull() is not null)
            return;
        sdk.fpsCounterGO = new SceneObject("fpsCounter").KeepAcrossScenes();
        sdk.fpsCounterGO.Add<FPSCounter>().SetPosition(x, y);
    }

    public static void HideFPSCounter()
    {
        if (Live is not { } sdk)
            return;
        sdk.fpsCounterGO.OrNull()?.Destroy();
        sdk.fpsCounterGO = null;
    }

    public static string GetDeviceRegion() => Live?.deviceRegionMechanism?.GetDeviceLocalization() ?? "";

    public static void SetReviewMode(bool reviewMode)
    {
        if (
            !reviewMode
            || Live is not { reviewPopupShowed: false } sdk
            || GetParameter("NIMBRA_SHOW_IDFA_POPUP").ToUpperInvariant() == "FALSE"
        )
            return;
        sdk.reviewPopupShowed = true;
        _ = ShowIdfaPopupInReview();
    }

    static async Task ShowIdfaPopupInReview()
    {
        try
        {
            if (
                Consent is { } consent
                && consent.GetConsentStatus(ConsentType.AdvertisingIdentifier) != ConsentStatus.Denied
            )
                await consent.AskForConsentAsync(ConsentType.AdvertisingIdentifier);
        }
        catch (Exception error)
        {
            GameEngine.Log.Exception(error, "Error while showing popup");
        }
    }

    public static async Task ShowConsent()
    {
        if (Consent is { } consent)
            await consent.AskForConsentAsync(ConsentType.PrivacyPolicy | ConsentType.Analytics);
    }

    public static void ShowWifiSettings()
    {
        var bridge = Kestrum.Native.Java.JavaBridge.Current;
        using var intent = bridge?.NewObject("android.content.Intent", "android.settings.WIFI_SETTINGS");
        bridge?.CurrentActivity?.Call("startActivity", intent);
    }

    public static void GameCenterLogIn()
    {
        if (Live is not null)
            Core.GetService<IGameServicesService>()?.LogIn();
    }

    public static void GameCenterLogOut() { }

    public static bool GameCenterIsSignedIn() =>
        Live is not null && Core.GetService<IGameServicesService>() is { IsLoggedIn: true };
}
