/*
 * Starts the outside services in stages, each waiting for what it depends on. Core initialization
 * subscribes to consent changes, and each change runs CheckAndInitProviders again, which creates
 * attribution once analytics consent is decided and then schedules the advertisements. That
 * schedule may wait for remote values, a delay and attribution data before InitAds builds the
 * provider and wires its events to the static ones. Null checks and flags on the shared object let
 * the checks run repeatedly without building a provider twice.
 */
using System.Globalization;
using Kestrum;
using Kestrum.Facebook;
using Kestrum.Firebase;

namespace Tannox.Zephlane;

// Bringing the providers up once the framework is ready: consent, remote values, attribution, ads, the tester overlay.
public sealed partial class Nimbra
{
    /// <summary>
    /// Reached from StartNimbra when the core is already up, and from the core's success event. The
    /// flag turns a repeated call into a no-op; without a consent service it stays unset, so a
    /// later event can try again.
    /// </summary>
    void OnCoreInitialization()
    {
        Kestrum.Log.Info("Nimbra :: OnCoreInitialization");
        if (coreInitializationSubscribed || Consent is not { } consent)
            return;
        coreInitializationSubscribed = true;
        consent.ConsentStatusChanged += OnConsentStatusChanged;
        if (RemoteConfig is { } remote)
        {
            // The service may have finished before this code subscribed, in which case its event
            // would be missed, so the state is tested first and the handler called directly.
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
                // A local function rather than a lambda, so that it can remove itself by name and
                // FbInitComplete is raised once for this subscription.
                void Once()
                {
                    facebook.SdkInitialized -= Once;
                    FbInitComplete?.Invoke();
                }
                facebook.SdkInitialized += Once;
            }
        }
    }

    /// <summary>
    /// Clearing the flag lets the next core initialization subscribe again. OnDestroyed also calls
    /// this; a second call finds the flag false and detaches nothing.
    /// </summary>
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
        // Removing a handler that was never added is harmless, so this serves both the direct call
        // and the event.
        remote.FirebaseRemoteConfigInitializedSuccessful -= OnFirebaseRemoteConfigInitializedSuccessfulEvent;
        Kestrum.Log.Info("Nimbra :: OnFirebaseRemoteConfigInitializedSuccessfulEvent");
        Kestrum.Log.Info("Nimbra :: FetchRemoteConfig");
        remote.FetchRemoteConfig();
    }

    void OnConsentStatusChanged(ConsentType type, ConsentStatus status) => CheckAndInitProviders();

    /// <summary>
    /// Runs at core initialization and on each consent change, so every step tests whether its work
    /// is still to be done.
    /// </summary>
    void CheckAndInitProviders()
    {
        var consent = Consent;
        // Granted and Denied both pass, since a refusal is handed to the provider as a value;
        // Unknown or a missing consent service keeps attribution waiting.
        if (
            consent?.GetConsentStatus(ConsentType.Analytics) is not (null or ConsentStatus.Unknown)
            && appsFlyer is null
            && CheckIfIdfaReady()
        )
            InitAppsFlyer();
        if (BannerMechanism.Instance.OrNull() is null)
            InitBannerMechanism();
        // Needs attribution to exist, so advertisements indirectly wait for the analytics decision
        // too.
        if (!adsInitialized && appsFlyer is not null && CheckIfIdfaReady())
        {
            // Waits only if the setting is TRUE and a remote service exists but has not loaded.
            // With no such service the pattern fails and the advertisements go ahead at once.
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

    /// <summary>
    /// Adapts the success event's signature. Success and failure continue alike, so a failed fetch
    /// delays the advertisements but does not prevent them.
    /// </summary>
    void WaitForFetchSuccessfulConfig(IReadOnlyDictionary<string, string> _) => WaitForFetchFailConfig();

    void WaitForFetchFailConfig()
    {
        if (RemoteConfig is { } remote)
        {
            // Both handlers go together, because only one outcome arrives and the other would
            // otherwise react to a later fetch.
            remote.RemoteConfigLoadingSucceeded -= WaitForFetchSuccessfulConfig;
            remote.RemoteConfigLoadingFailed -= WaitForFetchFailConfig;
        }
        StartRoutine(WaitBeforeInitAdsProvider());
    }

    /// <summary>
    /// Any decision will do, Denied included; only an undecided status, or no consent service,
    /// holds things back, and only when shouldWaitForAttPopup is set.
    /// </summary>
    bool CheckIfIdfaReady() =>
        !shouldWaitForAttPopup
        || Consent?.GetConsentStatus(ConsentType.AdvertisingIdentifier)
            is ConsentStatus.Granted
                or ConsentStatus.Denied;

    /// <summary>
    /// Decides whether the first session pauses before advertisements start, and for how many
    /// seconds. waitTime is filled with the default of 6 even when the result is false.
    /// </summary>
    public bool ShouldWaitBeforeIS(out float waitTime)
    {
        waitTime = (float)DefaultDeeplinkWait;
        if (!isFirstSession || Local("wait_for_deeplink") != "TRUE")
            return false;
        // Two spellings of the key are accepted, the first one winning. The configuration cannot
        // be null here, since Local returned TRUE from it just above.
        var text =
            configuration!.ContainsKey("deeplink_wait_time") ? Local("deeplink_wait_time")
            : configuration.ContainsKey("deepling_wait_time") ? Local("deepling_wait_time")
            : null;
        // Parsed with the invariant culture, so "2.5" means two and a half seconds in every
        // locale. Empty or unreadable text gives 6, as does a missing key.
        if (text is not null)
            waitTime = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                ? seconds
                : (float)DefaultDeeplinkWait;
        return true;
    }

    IEnumerator WaitBeforeInitAdsProvider()
    {
        // Set before the first yield, so consent changes during the waits below do not schedule a
        // second start.
        adsInitialized = true;
        yield return Wait.EndOfFrame;
        if (ShouldWaitBeforeIS(out var waitTime))
            yield return Wait.RealSeconds(waitTime);
        // The timed wait may end without attribution data. In that case InitAds is left to the
        // event, and it detaches itself when it runs.
        if (Local("wait_for_deeplink") == "TRUE" && appsFlyer is { HasConversionData: false } attribution)
            attribution.ReceivedConversionData += InitAds;
        else
            InitAds();
    }

    void InitAds()
    {
        if (appsFlyer is not null)
            appsFlyer.ReceivedConversionData -= InitAds;
        // Lets the body run once: the flag is static and is cleared only by ResetForNewRun.
        if (Consent is not { } consent || initializationComplete)
            return;
        initializationComplete = true;
        InitializationStartEvent?.Invoke();
        var manualCaching = Local("manual_interstitial_caching") == "TRUE";
        adsProvider = CreateProviderObject();
        // Consent, event wiring and the mechanisms' provider references all come before
        // Initialize, so callbacks fired during initialization find everything in place. Anything
        // but Granted is passed on as false.
        adsProvider.SetConsent(consent.GetConsentStatus(ConsentType.PrivacyPolicy) == ConsentStatus.Granted);
        SetAdEvents();
        if (BannerMechanism.Instance.OrNull() is { } banner)
            banner.AdsProvider = adsProvider;
        interstitialMechanism!.AdsProvider = adsProvider;
        rewardedMechanism!.AdsProvider = adsProvider;
        // Automatic caching is the default; only the exact text TRUE turns it off, leaving the
        // game to call StartCachingInterstitial.
        adsProvider.Initialize(!manualCaching);
    }

    /// <summary>
    /// The configured type must be a Component with a public parameterless constructor and
    /// implement IAdsProvider; otherwise creation or the cast throws.
    /// </summary>
    IAdsProvider CreateProviderObject()
    {
        var child = new SceneObject(mediationProvider.Name);
        child.SetParent(Owner);
        return (IAdsProvider)child.Add((Component)Activator.CreateInstance(mediationProvider)!);
    }

    /// <summary>
    /// Relays mechanism events to the game's static ones and to analytics. The lambdas are never
    /// detached, so a second call would double each report; InitAds's guard prevents that. They
    /// read the static events when they fire, so game handlers added later are still reached.
    /// </summary>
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
        // Subscription and the consent value come before Initialize, so early data is not missed
        // and the provider starts with the right consent.
        appsFlyer.ReceivedConversionData += OnReceivedConversionData;
        appsFlyer.hasGdprConsent = Consent?.GetConsentStatus(ConsentType.Analytics) == ConsentStatus.Granted;
        // If either key is absent the provider exists uninitialized, which still satisfies the
        // non-null test in CheckAndInitProviders.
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
        // Created before any provider exists; InitAds assigns its AdsProvider later.
        var banner = Child<BannerMechanism>();
        banner.BannerShown += () => BannerDisplayEvent?.Invoke();
    }

    void InitTesterGUI()
    {
        if (RemoteConfig is not { } remote)
            return;
        // Removing before adding keeps a single subscription when the core initializes more than
        // once.
        remote.RemoteConfigLoadingSucceeded -= TesterGUIFetchedSuccessfulEvent;
        remote.RemoteConfigLoadingFailed -= TesterGUIFetchedFailEvent;
        remote.RemoteConfigLoadingSucceeded += TesterGUIFetchedSuccessfulEvent;
        remote.RemoteConfigLoadingFailed += TesterGUIFetchedFailEvent;
    }

    void TesterGUIFetchedSuccessfulEvent(IReadOnlyDictionary<string, string> _)
    {
        // Detaches both handlers first, so the overlay is decided by the first fetch result only.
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
        // Fires only on the change from paused to running; a resume with no pause before it is
        // ignored because isPaused starts false.
        if (isPaused && !paused)
            BackFromBackgroundEvent?.Invoke();
        isPaused = paused;
    }

    /// <summary>
    /// Yields an empty string for a missing key or configuration, so comparisons with TRUE simply
    /// fail.
    /// </summary>
    string Local(string key) => configuration?.TryGetValue(key, out var value) == true ? PropertyList.Text(value) : "";

    /// <summary>
    /// Warns without blocking the caller; with no consent service there is nothing to check and no
    /// warning.
    /// </summary>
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
}
