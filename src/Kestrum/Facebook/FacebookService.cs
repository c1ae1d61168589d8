/*
 * Brings the Facebook SDK up in step with the player's consent. Initialize reads the configuration
 * node and hands it to Start, which subscribes to consent changes and, if the node asks for it,
 * calls InitializeSdk. The SDK answers through OnInitComplete, where the stored consent choices
 * are applied before the app is activated and SdkInitialized is raised. From then on
 * OnConsentStatusChanged passes each change to ApplyConsent. The SDK itself is shared through
 * FacebookPlatform, so its state is not owned by this service.
 */
using Kestrum.Config;
using Kestrum.Facebook.Configuration;
using Kestrum.FilteredLogger;

namespace Kestrum.Facebook;

/// <summary>
/// The Facebook SDK: started from configuration, told the player's consent choices, sent app events and purchases, and
/// asked to sign in and out, share and invite. Failures come back only inside the result records.
/// </summary>
[InitializeAfterServices(typeof(IConsentService))]
public sealed partial class FacebookService : CoreService, IFacebookService
{
    const string Name = nameof(FacebookService);

    FacebookConfigNode configNode = new();

    public event Action? SdkInitialized;
    public event Action? ViewWillShow;
    public event Action? ViewClosed;

    static IFacebookSdk Sdk => FacebookPlatform.Sdk;
    IConsentService? consent;

    /// <summary>The player's consent choices; the registry's consent service unless one is given.</summary>
    public IConsentService Consent
    {
        // Looked up on first use and then kept. A replacement must be set before Start, because
        // the change handler is added to the service held at that moment and Deinitialize removes
        // it from the one held later.
        get =>
            consent ??= global::Core.GetService<IConsentService>()
                ?? throw new InvalidOperationException("The consent service is missing.");
        set => consent = value;
    }

    public bool IsSdkInitialized => Sdk.IsInitialized;
    public bool IsLoggedIn => Sdk.IsLoggedIn;

    /// <summary>
    /// A configuration without the node yields a new FacebookConfigNode, so Start gets a node
    /// either way.
    /// </summary>
    protected override void Initialize() =>
        Start(ConfigTools.LoadConfig().GetConfigNode<FacebookConfigNode>(FacebookConfigNode.NodeKey) ?? new());

    /// <summary>Starts with the given settings in place of the configuration's.</summary>
    public void Start(FacebookConfigNode node)
    {
        configNode = node;
        Consent.ConsentStatusChanged += OnConsentStatusChanged;
        if (!Sdk.IsInitialized && configNode.initializeAutomatically)
            InitializeSdk();
    }

    protected override void Deinitialize() => Consent.ConsentStatusChanged -= OnConsentStatusChanged;

    public void InitializeSdk()
    {
        // IsInitialized stays false until the SDK has answered, so the starting flag is what stops
        // a second call in between from starting it twice.
        if (Sdk.IsInitialized || starting)
            return;
        starting = true;
        Sdk.Init(
            new(
                configNode.appId,
                configNode.clientToken,
                configNode.cookie,
                Log.CanDisplayLog(Severity.Info),
                configNode.status,
                configNode.xfbml,
                FrictionlessRequests: true,
                AuthResponse: null,
                JavascriptSdkLocale: "en_US",
                OnHideEngine,
                OnInitComplete
            )
        );
    }

    /// <summary>
    /// True from the call of Sdk.Init until OnInitComplete runs.
    /// </summary>
    bool starting;

    void OnInitComplete()
    {
        starting = false;
        Log.InfoFormat("{0} :: {1}", Name, nameof(OnInitComplete));
        // The consent choices go in before ActivateApp and before subscribers hear of the start,
        // so that neither runs on settings the player has already decided otherwise.
        foreach (
            var type in (ConsentType[])
                [ConsentType.Analytics, ConsentType.AdvertisingIdentifier, ConsentType.PrivacyPolicy]
        )
            ApplyConsent(type, Consent.GetConsentStatus(type));
        Sdk.ActivateApp();
        SdkInitialized?.Invoke();
    }

    void OnHideEngine(bool hidden)
    {
        Log.InfoFormat("{0} :: {1} :: isEngineHidden={2}", Name, nameof(OnHideEngine), hidden);
        (hidden ? ViewWillShow : ViewClosed)?.Invoke();
    }

    void OnConsentStatusChanged(ConsentType type, ConsentStatus status)
    {
        // A change that comes before the SDK is ready can be dropped here, since OnInitComplete
        // reads the current statuses itself.
        if (Sdk.IsInitialized)
            ApplyConsent(type, status);
    }

    void ApplyConsent(ConsentType type, ConsentStatus status)
    {
        // Without a decision the SDK keeps the setting it has; treating Unknown as a refusal would
        // switch things off before the player was asked.
        if (status == ConsentStatus.Unknown)
            return;
        var granted = status == ConsentStatus.Granted;
        switch (type)
        {
            case ConsentType.Analytics:
                Sdk.SetAutoLogAppEventsEnabled(granted);
                break;
            case ConsentType.AdvertisingIdentifier:
                Sdk.SetAdvertiserTrackingEnabled(granted);
                break;
            case ConsentType.PrivacyPolicy when granted:
                Sdk.SetDataProcessingOptions([]);
                break;
        }
    }
}
