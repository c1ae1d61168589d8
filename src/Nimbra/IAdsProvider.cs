/*
 * Separates the code that decides when to advertise from the service that serves the ads: requests
 * go in as method calls and outcomes come back as events. IronSourceProvider implements it, and
 * InterstitialMechanism subscribes to four of the events when its AdsProvider is set. The show
 * methods return nothing, so a caller has to subscribe before it asks for a show.
 */
namespace Tannox.Zephlane;

/// <summary>What the advertisement mechanisms need of a mediation service: its events and operations.</summary>
public interface IAdsProvider
{
    event Action? AdFailEvent;
    event Action? EndOfAdEvent;
    event Action? InterstitialCachedSuccessfulEvent;
    event Action? InterstitialCachedFailEvent;
    event Action<string>? InterstitialDisplayEvent;
    event Action? InterstitialClickedEvent;
    event Action? GetInterstitialRequestEvent;
    event Action? VideoCachedSuccessfulEvent;
    event Action? VideoCachedFailEvent;
    event Action<string>? VideoDisplayEvent;
    event Action? VideoSuccessEvent;
    event Action<string>? VideoFailEvent;
    event Action? VideoCanceledEvent;
    event Action? VideoClickEvent;
    event Action? GetVideoRequestEvent;
    event Action? BannerShowEvent;
    event Action? BannerHideEvent;
    event Action? BannerIsNotShownEvent;
    event Action<string>? ClickOnBannerEvent;

    /// <summary>
    /// With autoInterstitialCaching true, IronSourceProvider loads its first interstitial itself
    /// once the service has started.
    /// </summary>
    void Initialize(bool autoInterstitialCaching);
    void SetConsent(bool hasConsent);
    void StartCachingInterstitial();
    bool IsInterstitialReady(string placement);
    void ShowAdWithLocation(string placement);
    bool IsVideoAvailable(string placement);
    bool IsVideoShowed();
    void ShowVideo(string placement);
    void ShowBanner();
    void HideBanner();
}
