/*
 * Gives the game static calls for showing advertisements, reading parameters, and handling
 * consent, review mode, the frame counter and game services. Calls that need the running object
 * read Live, which does not create it, so before the start or after destruction they do nothing or
 * return false or an empty string. Advertisement calls go on to the mechanisms built at start, and
 * those for interstitials and banners also stop at the noAds flag. Parameters come from the remote
 * values first and the local configuration second.
 */
using Kestrum;
using Kestrum.GameServices;

namespace Tannox.Zephlane;

// The facade: the static operations the game calls.
public sealed partial class Nimbra
{
    public static bool HasConversionData => Live?.appsFlyer?.HasConversionData ?? false;

    /// <summary>
    /// The consent check only logs a warning; the answer comes from the mechanism whatever the
    /// consent state.
    /// </summary>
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
        // The banner is told before the advertisement opens, and only if something is ready, so it
        // does not react to a show that cannot happen. The show call itself is made either way,
        // which leaves the not-ready case to the mechanism.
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
        // One pattern covers three cases: layer not live, advertisements disabled, mechanism
        // missing. ShowRewarded has no noAds test because rewarded videos survive DisableAds.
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
        // Written outside the Live test, so a permanent choice made before the layer starts is
        // still stored; StartNimbra reads it back. Without it the flag lasts only as long as the
        // current object.
        if (pernament)
            Prefs.SetInt(NoAdsKey, 1);
        if (Live is { } sdk)
            sdk.noAds = true;
    }

    /// <summary>
    /// An empty remote value counts as absent. With remote "" and local "5" the result is "5"; with
    /// remote "7" it is "7".
    /// </summary>
    public static string GetParameter(string key) =>
        GetRemoteParameter(key) is { Length: > 0 } remote ? remote : GetLocalParameter(key);

    /// <summary>
    /// Values are read only once the remote configuration reports itself loaded; before that, or
    /// for an unknown key, the result is empty and GetParameter falls back.
    /// </summary>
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
        // Kept as well as forwarded, because the attribution provider may not exist yet;
        // InitAppsFlyer applies the stored id when it creates the provider.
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
        // A counter already on screen is left where it is, so a second call with other coordinates
        // does not move it; hide it first.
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
        // Only the value FALSE, in any letter case, blocks the popup; a missing parameter reads as
        // empty and lets it through.
        if (
            !reviewMode
            || Live is not { reviewPopupShowed: false } sdk
            || GetParameter("NIMBRA_SHOW_IDFA_POPUP").ToUpperInvariant() == "FALSE"
        )
            return;
        // Set before the request starts, so another call while the popup is open cannot ask twice.
        sdk.reviewPopupShowed = true;
        _ = ShowIdfaPopupInReview();
    }

    /// <summary>
    /// Started without being awaited, so it catches and logs its own exceptions; otherwise a
    /// failure would go unnoticed in the discarded task.
    /// </summary>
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
        // The two types are combined as flags, so one request covers both.
        if (Consent is { } consent)
            await consent.AskForConsentAsync(ConsentType.PrivacyPolicy | ConsentType.Analytics);
    }

    public static void ShowWifiSettings()
    {
        // Where there is no Java bridge, each step below is skipped by its null-conditional call
        // and the method has no effect.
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

    /// <summary>
    /// The property pattern also fails on a null service, so a missing service reads as not signed
    /// in.
    /// </summary>
    public static bool GameCenterIsSignedIn() =>
        Live is not null && Core.GetService<IGameServicesService>() is { IsLoggedIn: true };
}
