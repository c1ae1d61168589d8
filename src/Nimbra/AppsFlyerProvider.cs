/*
 * Runs the attribution SDK session and shares its result. Initialize passes the keys to the SDK
 * and starts it at once, unless a custom user id is required, in which case SetCustomUserId starts
 * it later. StartAppsFlyer then arms a ten-second timeout and hooks the push, core and purchase
 * events. The SDK answers through onConversionDataSuccess or onConversionDataFail, and both set
 * HasConversionData before raising ReceivedConversionData. OnDestroyed takes the core and purchase
 * handlers off again.
 */
using Kestrum.Firebase;
using Kestrum.Purchases;

namespace Tannox.Zephlane;

/// <summary>
/// Drives the attribution service: starts it, names the user, reports module versions, turns its conversion data into
/// analytics user properties and the stored advertisement source, and tells the layer when the data is known.
/// </summary>
public sealed class AppsFlyerProvider : Component
{
    const float ConversionTimeoutSeconds = 10;

    public bool hasGdprConsent;
    public bool useCustomUserId;
    public bool sdkStarted;
    /// <summary>
    /// True while TrackPurchase is attached to the purchases service; it lets BindCoreIapEvents be
    /// called repeatedly without handling a purchase twice.
    /// </summary>
    bool coreIapEventsBound;

    /// <summary>
    /// Not replayed to late subscribers, so check HasConversionData when subscribing. It can fire
    /// twice: once when the timeout reports failure and again if the SDK answers afterwards.
    /// </summary>
    public event Action? ReceivedConversionData;

    public bool HasConversionData { get; private set; }
    /// <summary>
    /// Can be null although HasConversionData is true: after a timeout, or when the payload is
    /// valid JSON but not an object.
    /// </summary>
    public Dictionary<string, object?>? ConversionData { get; private set; }

    static AttributionSdk Sdk => AttributionSdk.Current;

    static IFirebaseService? Firebase => Core.GetService<IFirebaseService>();

    public void Initialize(string appId, string devKey)
    {
        GameEngine.Log.Info("START APPS FLYER INITIALIZE ");
        if (Nimbra.GetLocalParameter("USE_CUSTOM_USER_ID").ToUpperInvariant() == "TRUE")
            useCustomUserId = true;
        // Has to precede the start: the desktop SDK stores the receiver here, and its Start posts
        // an answer only if there is one.
        Sdk.Init(devKey, appId, this);
        if (!useCustomUserId)
            StartAppsFlyer();
        GameEngine.Log.Info("END APPS FLYER INITIALIZE ");
    }

    public void SetCustomUserId(string customerId)
    {
        Kestrum.Log.InfoFormat("AppsFlyerProvider :: SetCustomUserId=>{0}", customerId);
        Sdk.SetCustomerUserId(customerId);
        // The id is set first so that the delayed start already carries it; sdkStarted keeps a
        // later change of id from starting the SDK again.
        if (useCustomUserId && !sdkStarted)
            StartAppsFlyer();
    }

    public void StartAppsFlyer()
    {
        // Uses the analytics instance id as the customer id, before Sdk.Start. The parameter is
        // read again because useCustomUserId is still false if this method is called without
        // Initialize. A missing service or an empty id skips the call.
        if (
            !useCustomUserId
            && Nimbra.GetLocalParameter("USE_CUSTOM_USER_ID").ToUpperInvariant() != "TRUE"
            && Firebase is { AppInstanceId: { Length: > 0 } instanceId }
        )
            Sdk.SetCustomerUserId(instanceId);
        Kestrum.Log.Info("AppsFlyerProvider :: StartAppsFlyer");
        Sdk.Start();
        Sdk.StartAdRevenue();
        sdkStarted = true;
        StartRoutine(GetConversionTimeout());
        SetupUninstall();
        // Covers both orders of startup: a core that is already up gets its data sent now, and the
        // subscription below sends it after a later initialization.
        if (Core.IsInitialized)
            SendAdditionalData();
        Core.InitializationSucceeded += OnCoreInitialized;
        Core.WillDeinitialize += UnbindCoreIapEvents;
        BindCoreIapEvents();
    }

    void OnCoreInitialized()
    {
        SendAdditionalData();
        BindCoreIapEvents();
    }

    protected override void OnDestroyed()
    {
        // Removing a handler that was never added does nothing in C#, so this also works when the
        // SDK was never started.
        Core.InitializationSucceeded -= OnCoreInitialized;
        Core.WillDeinitialize -= UnbindCoreIapEvents;
        UnbindCoreIapEvents();
    }

    public void SetupUninstall()
    {
        if (Core.GetService<IFirebaseMessagingService>() is not { } messaging)
            return;
        // A token that is already known is passed on directly; otherwise the SDK gets it when
        // messaging raises TokenReceived.
        if (messaging.PushToken is { Length: > 0 } token)
            SetUninstallToken(token);
        else
            messaging.TokenReceived += SetUninstallToken;
    }

    public void SetUninstallToken(string token) => Sdk.UpdateUninstallToken(token);

    public void BindCoreIapEvents()
    {
        // A call that finds no purchases service leaves the flag false, so the next call, for
        // example from OnCoreInitialized, tries again.
        if (coreIapEventsBound || Core.GetService<IInAppPurchasesService>() is not { } source)
            return;
        source.PurchaseUpdated += TrackPurchase;
        coreIapEventsBound = true;
    }

    /// <summary>
    /// Runs when the core is about to deinitialize; clearing the flag lets OnCoreInitialized attach
    /// again after the next initialization.
    /// </summary>
    public void UnbindCoreIapEvents()
    {
        if (!coreIapEventsBound || Core.GetService<IInAppPurchasesService>() is not { } source)
            return;
        source.PurchaseUpdated -= TrackPurchase;
        coreIapEventsBound = false;
    }

    /// <summary>Marks the player as paying for the advertisement audience segment.</summary>
    public void TrackPurchase(IPurchase purchase)
    {
        if (purchase.State != PurchaseState.Succeeded)
            return;
        // Sandbox purchases count only when the parameter reads TRUE, in any letter case.
        if (purchase.Sandboxed && Nimbra.GetParameter("NIMBRA_Test_Purchase").ToUpperInvariant() != "TRUE")
            return;
        // A purchase without a product compares unequal to Subscription and so sets HavePurchase.
        Prefs.SetInt(
            purchase.Product?.Type == ProductType.Subscription
                ? AttributionKeys.HaveSubscription
                : AttributionKeys.HavePurchase,
            1
        );
    }

    public void SendAdditionalData()
    {
        // Failures are logged and swallowed because StartAppsFlyer calls this before it hooks the
        // core events; an exception would skip those steps.
        try
        {
            string V(string module) => NMCoreModules.VersionOf(module);
            var provider = Nimbra.mediationProvider == typeof(IronSourceProvider) ? Nimbra.providerTag : "AL";
            Sdk.SetAdditionalData(
                new Dictionary<string, string>
                {
                    ["nimbra"] = $"{NimbraVersion.Version} {provider}",
                    ["iap"] =
                        $"{V(NMCoreModules.InAppPurchases)},{V(NMCoreModules.InAppPurchases)},{V(NMCoreModules.StorePurchases)}",
                    ["cp"] = $"{V(NMCoreModules.CrossPromotion)},{V(NMCoreModules.OvloConnector)}",
                    ["ads"] = V(NMCoreModules.Advertisements),
                    ["med"] = MediationSdk.Current.PluginVersion,
                }
            );
        }
        catch (Exception error)
        {
            Kestrum.Log.Error("AppsFlyerProvider :: SendAdditionalData Problem with ");
            Kestrum.Log.ErrorFormat(
                "Error while sending AppsFlyer Additional Metadata.\n{0}\n{1}",
                error.Message,
                error.StackTrace
            );
        }
    }

    public void SetConsent(bool hasConsent) => hasGdprConsent = hasConsent;

    public void ChangeConsent(bool changeConsent) => hasGdprConsent = changeConsent;

    public void AttributeAndOpenStore(string appId, string campaign, Dictionary<string, string> parameters) =>
        Sdk.AttributeAndOpenStore(appId, campaign, parameters);

    public void onConversionDataSuccess(string conversionData)
    {
        try
        {
            ConversionData = AttributionSdk.Parse(conversionData);
            // With af_status "Non-organic" and media_source "partner", the source is "partner";
            // without a media_source, or with another status, it is "organic". If af_status is
            // missing or null, neither the property nor the preference is touched.
            if (ConversionData is { } data && data.GetValueOrDefault("af_status") is { } status)
            {
                var source =
                    status.ToString() == "Non-organic" && data.GetValueOrDefault("media_source") is { } media
                        ? media.ToString() ?? "organic"
                        : "organic";
                Firebase?.SetUserPropertyString("ad_network", source);
                Prefs.SetString(AttributionKeys.AdSource, source);
            }
            if (ConversionData?.GetValueOrDefault("campaign") is { } campaign)
                Firebase?.SetUserPropertyString("campaign", campaign.ToString() ?? "");
        }
        catch (Exception error)
        {
            GameEngine.Log.Warning("AppsFlyerProvider :: onConversionDataSuccess :: " + error.Message);
        }
        // Stands outside the try so that malformed JSON still ends the wait; listeners are then
        // told with whatever ConversionData held before.
        HasConversionData = true;
        OnReceivedConversionData();
    }

    public void onConversionDataFail(string error)
    {
        // The stored AttributionKeys.AdSource is left alone, so a source saved earlier survives a
        // failed answer.
        Firebase?.SetUserPropertyString("ad_network", "unknown");
        HasConversionData = true;
        OnReceivedConversionData();
    }

    public void onAppOpenAttribution(string attributionData) =>
        Kestrum.Log.InfoFormat("AppsFlyerProvider :: onAppOpenAttribution :: {0}", attributionData);

    public void onAppOpenAttributionFailure(string error) =>
        Kestrum.Log.InfoFormat("AppsFlyerProvider :: onAppOpenAttributionFailure :: {0}", error);

    public void onInviteLinkGenerated(string link) =>
        Kestrum.Log.InfoFormat("AppsFlyerProvider :: onInviteLinkGenerated :: {0}", link);

    public void onInviteLinkGeneratedFailure(string error) =>
        Kestrum.Log.InfoFormat("AppsFlyerProvider :: onInviteLinkGeneratedFailure :: {0}", error);

    public void onOpenStoreLinkGenerated(string link) =>
        Kestrum.Log.InfoFormat("AppsFlyerProvider :: onOpenStoreLinkGenerated :: {0}", link);

    public void OnReceivedConversionData() => ReceivedConversionData?.Invoke();

    public IEnumerator GetConversionTimeout()
    {
        // Measured in real seconds. An answer that arrived in the meantime has set
        // HasConversionData, and the routine then ends without effect.
        yield return Wait.RealSeconds(ConversionTimeoutSeconds);
        if (!HasConversionData)
            onConversionDataFail("");
    }
}
