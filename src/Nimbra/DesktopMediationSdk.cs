namespace Tannox.Zephlane;

public enum PlaceholderAdKind
{
    Rewarded,
    Interstitial,
}

/// <summary>Where the desktop's stand-in shows its advertisements: the game draws them.</summary>
public interface IPlaceholderAdView
{
    /// <summary>
    /// Shows a full-window advertisement. <paramref name="opened"/> runs once it is on screen, <paramref name="completed"/>
    /// when it has been watched to its end, <paramref name="closed"/> once when it leaves the screen, however it leaves.
    /// </summary>
    void ShowFullscreen(PlaceholderAdKind kind, string placement, Action opened, Action completed, Action closed);

    void SetBannerVisible(bool visible);
}

/// <summary>
/// The desktop's mediation service: no network and no fill from outside, only the game's own placeholder, ready at once
/// once started. Every callback arrives on the main thread after the call that caused it has returned.
/// </summary>
public sealed class DesktopMediationSdk : MediationSdk
{
    bool initialized,
        showing,
        interstitialLoaded;

    /// <summary>Without a view nothing is ever available.</summary>
    public IPlaceholderAdView? View { get; set; }

    public override string Name => "Mediation";
    public override string PluginVersion => "1.0.0";

    bool CanFill => initialized && View is not null;

    public override void Init(string appKey) =>
        MainThread.Post(() =>
        {
            if (initialized)
                return;
            initialized = true;
            RaiseInitializationCompleted();
            RaiseRewardedAvailabilityChanged(CanFill);
        });

    public override void SetUserId(string userId) { }

    public override void SetConsent(bool consent) { }

    public override void SetMetaData(string key, string value) { }

    public override void SetSegment(IReadOnlyDictionary<string, string> parameters, bool isPaying) =>
        MainThread.Post(() => RaiseSegmentReceived("desktop"));

    public override void SetPaused(bool paused) { }

    public override bool IsRewardedVideoAvailable() => CanFill && !showing;

    public override bool IsPlacementCapped(string placement) => false;

    public override void ShowRewardedVideo(string placement)
    {
        if (!IsRewardedVideoAvailable())
        {
            MainThread.Post(() => RaiseRewardedShowFailed("No fill"));
            return;
        }
        showing = true;
        View!.ShowFullscreen(
            PlaceholderAdKind.Rewarded,
            placement,
            () =>
                MainThread.Post(() =>
                {
                    RaiseRewardedOpened();
                    RaiseRewardedStarted();
                }),
            () =>
                MainThread.Post(() =>
                {
                    RaiseRewardedEnded();
                    RaiseRewardedRewarded("Reward");
                }),
            () =>
                MainThread.Post(() =>
                {
                    showing = false;
                    RaiseRewardedClosed();
                })
        );
    }

    public override void LoadInterstitial() =>
        MainThread.Post(() =>
        {
            interstitialLoaded = CanFill;
            if (interstitialLoaded)
                RaiseInterstitialReady();
            else
                RaiseInterstitialLoadFailed("No fill");
        });

    public override bool IsInterstitialReadyToShow() => interstitialLoaded && !showing;

    public override void ShowInterstitial(string placement)
    {
        if (!IsInterstitialReadyToShow())
        {
            MainThread.Post(() => RaiseInterstitialShowFailed("No fill"));
            return;
        }
        (showing, interstitialLoaded) = (true, false);
        View!.ShowFullscreen(
            PlaceholderAdKind.Interstitial,
            placement,
            () =>
                MainThread.Post(() =>
                {
                    RaiseInterstitialOpened();
                    RaiseInterstitialShowSucceeded();
                }),
            () => { },
            () =>
                MainThread.Post(() =>
                {
                    showing = false;
                    RaiseInterstitialClosed();
                })
        );
    }

    public override void LoadBanner() =>
        MainThread.Post(() =>
        {
            if (CanFill)
            {
                View!.SetBannerVisible(true);
                RaiseBannerLoaded();
            }
            else
                RaiseBannerLoadFailed("No fill");
        });

    public override void DisplayBanner() => View?.SetBannerVisible(true);

    public override void HideBanner() => View?.SetBannerVisible(false);

    public override void DestroyBanner() => View?.SetBannerVisible(false);
}
