/*
 * Holds the layer's single object, its state and its life cycle. StartNimbra builds a root that
 * survives scene changes, loads the configuration, adds the mechanisms as children and then either
 * enters OnCoreInitialization or waits for the core's event. Static fields record the instance,
 * whether it was destroyed and whether advertisements have started, and together they decide if
 * the layer may start. After destruction it stays down until ResetForNewRun clears them.
 */
using Kestrum;
using Kestrum.Firebase;
using Kestrum.GameServices;

namespace Tannox.Zephlane;

/// <summary>
/// The publisher's game-services layer as the game sees it: one persistent object that starts attribution, analytics
/// and the advertisement mechanisms in a fixed order (framework, consent, remote values, attribution data), reached
/// only through static operations and static events.
/// </summary>
public sealed partial class Nimbra : Component
{
    public const string providerTag = "IS";
    public const string ConfigurationResource = "Android/AndroidConfiguration.plist";
    const string FirstSessionKey = "NIMBRA_FIRST_SESSION";
    const string NoAdsKey = "NIMBRA_NO_ADS";
    const double DefaultDeeplinkWait = 6;

    /// <summary>
    /// Read when InitAds creates the provider, so a replacement has to be assigned before then.
    /// </summary>
    public static Type mediationProvider = typeof(IronSourceProvider);
    /// <summary>
    /// Keeps a late call during shutdown from building a new object after the old one is gone.
    /// </summary>
    static bool wasDestroyed;
    static Nimbra? instance;
    /// <summary>
    /// Set when InitAds passes its checks, just before the provider is built, so it does not mean
    /// that advertisements are loaded.
    /// </summary>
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
    /// <summary>
    /// Null until the game supplies an id; InitAppsFlyer tests for that.
    /// </summary>
    public string? customUserId;
    /// <summary>
    /// Set when the waiting routine begins, earlier than initializationComplete, which follows once
    /// the waits are over.
    /// </summary>
    public bool adsInitialized;
    public InterstitialMechanism? interstitialMechanism;
    public RewardedMechanism? rewardedMechanism;
    public SceneObject? fpsCounterGO;
    public bool reviewPopupShowed;
    bool coreInitializationSubscribed;

    /// <summary>
    /// Static, so the game can subscribe before the layer exists. ResetForNewRun does not clear the
    /// handlers, so they carry over into the next run.
    /// </summary>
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
            // After destruction callers get null rather than a fresh object, so the result has to
            // be checked.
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

    /// <summary>
    /// Reads the object without starting it, unlike Instance, which is why facade calls cannot
    /// bring the layer up as a side effect.
    /// </summary>
    static Nimbra? Live => wasDestroyed ? null : instance.OrNull();

    public static void StartNimbra()
    {
        if (wasDestroyed || instance.OrNull() is not null)
            return;
        var root = new SceneObject(nameof(Nimbra)).KeepAcrossScenes();
        var sdk = instance = root.Add<Nimbra>();
        // Comes first so that the settings can be read by everything built after it.
        sdk.LoadConfiguration();
        sdk.interstitialMechanism = sdk.Child<InterstitialMechanism>();
        sdk.interstitialMechanism.Initialize();
        sdk.rewardedMechanism = sdk.Child<RewardedMechanism>();
        sdk.rewardedMechanism.Initialize();
        // The stored value defaults to 1, so a new installation reads 1, marks the first session
        // and writes 0. The next start reads 0 and leaves isFirstSession false, which also
        // switches off the deeplink wait.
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
        // The success event may already have passed, so the handler is called directly. The
        // subscription below is still needed for a later initialization of the core.
        if (Core.IsInitialized)
            sdk.OnCoreInitialization();
        Core.InitializationSucceeded += sdk.OnCoreInitialization;
        Core.WillDeinitialize += sdk.OnCoreDeinitialization;
    }

    /// <summary>
    /// Gives each component its own scene object named after its type and parented to this one.
    /// </summary>
    T Child<T>()
        where T : Component, new()
    {
        var child = new SceneObject(typeof(T).Name);
        child.SetParent(Owner);
        return child.Add<T>();
    }

    protected override void OnDestroyed()
    {
        // An object that is not the current instance must not mark the layer as destroyed or
        // detach the handlers.
        if (instance != this)
            return;
        wasDestroyed = true;
        Core.InitializationSucceeded -= OnCoreInitialization;
        Core.WillDeinitialize -= OnCoreDeinitialization;
        // Called directly because the line above removed it from the core's event, and the consent
        // subscription still has to go.
        OnCoreDeinitialization();
    }

    /// <summary>Forgets the layer entirely, so that a new run of the engine in the same process starts it again.</summary>
    public static void ResetForNewRun()
    {
        // Destroy first, reset second: OnDestroyed sets wasDestroyed, and clearing the fields
        // beforehand would also make it return early and leave the core handlers attached.
        instance.OrNull()?.Owner.DestroyNow();
        (instance, wasDestroyed, initializationComplete) = (null, false, false);
    }

    public void LoadConfiguration()
    {
        // Cleared first so that a reload never keeps old values. A missing resource, or one whose
        // root is not a dictionary, leaves it null and Local then returns empty strings.
        configuration = null;
        if (ContentFiles.Exists(ConfigurationResource))
            configuration =
                PropertyList.Read(ContentFiles.ReadBytes(ConfigurationResource)) as Dictionary<string, object?>;
        if (configuration is null)
            return;
        // Overrides are applied only over a configuration that was read. An empty override is
        // skipped, so it cannot blank a shipped value: shipped "a" with override "" stays "a",
        // while override "b" gives "b".
        foreach (var (key, value) in ConfigurationOverrides)
            if (value.Length > 0)
                configuration[key] = value;
    }

    void InitWhitelist()
    {
        whitelistMechanism = Child<WhitelistMechanism>();
        // Published through a static field, so code without a reference to this object can reach
        // the mechanism.
        WhitelistMechanism.instance = whitelistMechanism;
    }

    void InitDeviceRegion() => deviceRegionMechanism = Child<DeviceRegionMechanism>();

    void InitGameCenter()
    {
        if (Core.GetService<IGameServicesService>() is not { } services)
            return;
        // Relays the service's login results to the static events, which are read at the time of
        // firing, so subscribers may come later.
        services.LogInSuccessful += () => LoginInGCSuccessfullEvent?.Invoke();
        services.LogInFailed += () => LoginInGCFailEvent?.Invoke();
    }
}
