/*
 * Connects the game to the mediation service and holds the state that its banners, interstitials
 * and rewarded videos share. Initialize sends the segment, attaches the callbacks, passes on
 * consent and user, and starts the service last; OnInitializationCompleted then sets
 * ironSourceInitialized, without which loads and shows do not reach the service. Its callbacks
 * update the flags and raise the IAdsProvider events, some after a wait run as a routine on this
 * component. Paid impressions go from here to the tracker, the analytics log and the attribution
 * service.
 */
using Kestrum;

namespace Tannox.Zephlane;

/// <summary>
/// The advertisement provider over the mediation service: starts it with consent and the audience segment, answers
/// readiness, shows, and turns its callbacks into the provider's events with the waits the mechanisms expect.
/// </summary>
public sealed partial class IronSourceProvider : Component, IAdsProvider
{
    /// <summary>
    /// Joined with a number from 1 to 3 to read the remote parameters for the segment.
    /// </summary>
    public const string CustomSegmentNamePrefix = "ironsource_custom_segment_name_";
    public const string CustomSegmentValuePrefix = "ironsource_custom_segment_value_";
    /// <summary>
    /// Seconds an unanswered banner or interstitial load may block another; measured against Now.
    /// </summary>
    public const float ResetAdsCacheTime = 5.0f;
    public const string AdMediationName = "IronSource";
    const string ShowedVideoKey = "nimbra_showed_video";
    const string CanceledVideoKey = "nimbra_canceled_video";
    const string ConsentWarning = "Advertising identifier consent not granted!";

    public bool wasRewarded;
    /// <summary>
    /// True from the handover to the service until the video closes or fails to show.
    /// </summary>
    public bool isVideoShowed;

    /// <summary>A video has closed and its reward or cancellation is still due: no other video starts meanwhile.</summary>
    bool videoOutcomePending;
    /// <summary>
    /// isBannerVisible and isBannerCached describe the banner itself, isBannerCaching a load under
    /// way, and bannerShowed the wish to have it on screen, which may be set long before a banner
    /// exists.
    /// </summary>
    public bool isBannerVisible,
        isBannerCached,
        bannerShowed,
        isBannerCaching;
    public bool interstitialCaching;
    /// <summary>
    /// Set it through SetConsent before Initialize, which hands the value to the service.
    /// </summary>
    public bool consent;
    /// <summary>
    /// isAdShow covers an interstitial from show to close or failure, whileCachingInterstitial a
    /// load from request to answer.
    /// </summary>
    public bool isAdShow,
        whileCachingInterstitial;
    public float lastInterstitialCacheTime,
        lastBannerCacheTime;
    public string lastInterstitialPlacement = "";
    public string lastRewardedPlacement = "";
    public AdImpressionTracker? impressionTracker;
    /// <summary>
    /// Failed loads in a row; a successful load sets it back to 0.
    /// </summary>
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

    /// <summary>
    /// Looked up at each use, so Current has to stay the same instance from Initialize to
    /// OnDestroyed for the handlers to come off the object they were put on.
    /// </summary>
    static MediationSdk Sdk => MediationSdk.Current;

    static float Now => Clock.RealTime;

    public void Initialize(bool autoInterstitialCaching)
    {
        Kestrum.Log.Info("Nimbra :: IronSourceProvider :: Initialize start");
        interstitialCaching = autoInterstitialCaching;
        var appKey = Nimbra.GetLocalParameter("IronSource_id");

        // The tracker lives on its own scene object below this component's owner, and is ready
        // before the first impression can arrive.
        var trackerObject = new SceneObject(nameof(AdImpressionTracker));
        impressionTracker = trackerObject.Add<AdImpressionTracker>();
        trackerObject.SetParent(Owner);
        impressionTracker.Initialize();

        SetSegment();
        // The handlers go on before Init, so that neither the completion nor the first
        // availability change is missed.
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
        // Consent has to reach the service before Init starts it.
        ChangeConsent(consent);
        Sdk.SetUserId(AttributionSdk.Current.UserId);
        // Upper-casing makes "true" and "True" count as well.
        if (Nimbra.GetParameter("IS_TEST_SUITE_ON").ToUpperInvariant() == "TRUE")
            Sdk.SetMetaData("is_test_suite", "enable");
        Sdk.Init(appKey);
        Kestrum.Log.Info("Nimbra :: IronSourceProvider :: Initialize end");
    }

    /// <summary>
    /// Mirrors the subscriptions in Initialize: a handler added there needs its removal here, or
    /// the service would go on calling a destroyed component.
    /// </summary>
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

    /// <summary>
    /// Only stores the flag; ChangeConsent is what tells the service.
    /// </summary>
    public void SetConsent(bool hasConsent) => consent = hasConsent;

    /// <summary>Hands the flag to the service and its sale-of-data setting.</summary>
    public void ChangeConsent(bool changeConsent)
    {
        consent = changeConsent;
        Sdk.SetConsent(changeConsent);
        // The setting is the reverse of consent: true is sent as "false".
        Sdk.SetMetaData("do_not_sell", changeConsent ? "false" : "true");
    }

    void SetSegment()
    {
        var parameters = new Dictionary<string, string>();
        for (var n = 1; n <= 3; n++)
        {
            var name = Nimbra.GetParameter(CustomSegmentNamePrefix + n);
            var value = Nimbra.GetParameter(CustomSegmentValuePrefix + n);
            // A pair counts only when both halves are filled in, so a gap at 2 still lets 3
            // through. If two pairs share a name, the higher number wins.
            if (name.Length > 0 && value.Length > 0)
                parameters[name] = value;
        }
        // Whole mebibytes, rounded down: 8,589,934,592 bytes become "8192". The invariant culture
        // keeps the text the same on every device.
        parameters["RAMMemory"] = (GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)).ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );
        // Left out when no source is stored. Hyphens, underscores and spaces are removed, so
        // "my-ad_source 1" is sent as "myadsource1".
        if (Prefs.HasKey(AttributionKeys.AdSource))
            parameters["AdSource"] = Prefs
                .GetString(AttributionKeys.AdSource)
                .Replace("-", "")
                .Replace("_", "")
                .Replace(" ", "");
        // Either a purchase or a subscription, stored as exactly 1, makes the player a paying one.
        var paying =
            Prefs.GetInt(AttributionKeys.HavePurchase) == 1 || Prefs.GetInt(AttributionKeys.HaveSubscription) == 1;
        // Removing first keeps a single subscription if this runs again; removing an absent
        // handler does nothing.
        Sdk.SegmentReceived -= OnSegmentReceived;
        Sdk.SegmentReceived += OnSegmentReceived;
        Sdk.SetSegment(parameters, paying);
    }

    static void OnSegmentReceived(string name) => Kestrum.Log.Info($"Nimbra :: IronSourceProvider :: segment {name}");

    /// <summary>
    /// The last status reported, shared by all instances. As only one is remembered, a status that
    /// returns after a different one is logged again.
    /// </summary>
    static ConsentStatus? toldFor;

    /// <summary>
    /// Once for each status short of granted, as it is asked every few seconds, and as information: a platform without
    /// an advertising identifier never has it granted, and the provider works on without it.
    /// </summary>
    static void WarnWithoutAdvertisingConsent()
    {
        // Null without a consent service, which equals the initial toldFor, so nothing is logged
        // in that case.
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
        // The first load waits for the end of the frame, so it runs outside the service's
        // callback; later ones follow from closes, failures and requests.
        if (interstitialCaching)
            AtEndOfFrame(LoadInterstitial);
    }

    protected override void OnPause(bool paused) => Sdk.SetPaused(paused);

    /// <summary>
    /// Lets a caller or a service callback finish before the action runs.
    /// </summary>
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

    // Impressions

    void OnImpressionDataReady(ImpressionData data)
    {
        // An impression without a revenue figure is dropped for all three receivers; a figure of
        // zero still passes.
        if (data.Revenue is not { } revenue)
            return;
        // This parameter switches off the tracker alone; the analytics event and the attribution
        // report below are sent regardless.
        if (Nimbra.GetParameter("NIMBRA_DISABLE_SENDING_IMPRESSION_DATA_IS") != "TRUE")
        {
            void Track() => impressionTracker?.TrackImpression(data.Fields, AdMediationName, revenue);
            // The callback may arrive on another thread, and the tracker is to be called on the
            // main one.
            if (MainThread.IsCurrent)
                Track();
            else
                MainThread.Post(Track);
        }
        // An exception from the analytics call is logged and goes no further, so the attribution
        // report still goes out.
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
        // Here ad_unit_name holds the instance name, whereas the analytics event above puts the
        // placement under the same key.
        AttributionSdk.Current.LogAdRevenue(
            data.AdNetwork,
            "ironSource",
            revenue,
            "USD",
            new Dictionary<string, string> { ["ad_format"] = data.AdUnit, ["ad_unit_name"] = data.InstanceName }
        );
    }
}
