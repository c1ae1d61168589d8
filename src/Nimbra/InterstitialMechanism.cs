/*
 * Turns a request for an interstitial into one show and one set of events, whichever source
 * supplies the ad. ShowInterstitial lets HouseAdMix pick the turn; the chosen ad then reports back
 * through callbacks, which are passed on as this class's own events. Initialize ties the house
 * side to the remote settings, and setting AdsProvider ties in the provider; until that is set,
 * house ads alone can answer. The last placement and the banner flag carry state from a house ad's
 * showing to its closing.
 */
using Kestrum.CrossPromo;
using Kestrum.Firebase;

namespace Tannox.Zephlane;

/// <summary>
/// Chooses for each interstitial request between the provider's and a house advertisement, keeps the banner out of
/// the way of a house interstitial, and reports the outcome.
/// </summary>
public sealed class InterstitialMechanism : Component
{
    public event Action? InterstitialCloseEvent;
    public event Action<string>? InterstitialDisplayEvent;
    public event Action? InterstitialClickEvent;
    public event Action? InterstitialFailEvent;

    public readonly HouseAdMix<IAd> house;
    /// <summary>
    /// A house ad's shown callback carries no placement, so the display event takes it from here.
    /// </summary>
    public string lastPlacement = "";
    /// <summary>
    /// True only between hiding a visible banner for a house ad and showing it again, so a banner
    /// that was already off stays off.
    /// </summary>
    public bool showBannerAgain;
    IAdsProvider? adsProvider;

    /// <summary>
    /// The mix expects plain Actions, so OnInterstitialDisplay binds to the overload without
    /// parameters, the one that hides the banner.
    /// </summary>
    public InterstitialMechanism() =>
        house = new(
            AdUnit.Interstitial,
            "Interstitial",
            OnInterstitialClick,
            OnInterstitialDisplay,
            OnCpHidden,
            OnCpShowFailed
        );

    static IFirebaseRemoteConfigService? RemoteConfig => Core.GetService<IFirebaseRemoteConfigService>();

    public IAdsProvider? AdsProvider
    {
        get => adsProvider;
        set
        {
            // The first provider stays for good: null and later assignments are ignored, which
            // keeps the handlers below from being attached twice.
            if (adsProvider is not null || value is null)
                return;
            adsProvider = value;
            value.EndOfAdEvent += OnInterstitialClose;
            value.InterstitialClickedEvent += OnInterstitialClick;
            value.InterstitialDisplayEvent += OnInterstitialDisplay;
            value.AdFailEvent += OnInterstitialFail;
        }
    }

    public void Initialize()
    {
        if (RemoteConfig is { } remote)
        {
            // Settings that arrived earlier raise no event for this late subscriber, so they are
            // applied at once; the subscription covers later loads.
            if (remote.IsRemoteConfigLoaded)
                GetConfiguration(remote.RemoteConfig);
            remote.RemoteConfigLoadingSucceeded += GetConfiguration;
        }
        Core.WillDeinitialize += DeinitializeCrossPromo;
    }

    protected override void OnDestroyed()
    {
        if (RemoteConfig is { } remote)
            remote.RemoteConfigLoadingSucceeded -= GetConfiguration;
        Core.WillDeinitialize -= DeinitializeCrossPromo;
    }

    /// <summary>
    /// The dictionary goes unused because Configure reads its values through Nimbra.GetParameter.
    /// </summary>
    void GetConfiguration(IReadOnlyDictionary<string, string> _) => house.Configure();

    /// <summary>
    /// The provider is asked first, and a house ad is loaded only when it has none.
    /// </summary>
    public bool IsInterstitialReady(string placement) =>
        adsProvider?.IsInterstitialReady(placement) == true || house.IsReady(load: true);

    public void ShowInterstitial(string placement)
    {
        // Set before the show, since a house ad's display event reads it.
        lastPlacement = placement;
        // Show runs the second delegate only after the first has returned true, so adsProvider is
        // not null there. A Provider or HouseFallback turn needs no case, as its outcome comes
        // through the ad's callbacks.
        switch (
            house.Show(
                () => adsProvider?.IsInterstitialReady(placement) == true,
                () => adsProvider!.ShowAdWithLocation(placement)
            )
        )
        {
            case MixTurn.House:
                house.firstNonCPFired = true;
                break;
            case MixTurn.None:
                // Waiting for the end of the frame lets this call return before the failure is
                // raised.
                StartRoutine(AtEndOfFrame(OnInterstitialFail));
                break;
        }
    }

    public void StartCachingInterstitial() => adsProvider?.StartCachingInterstitial();

    /// <summary>
    /// Loads an ad if there is none, without the first-show condition that IsReady applies.
    /// </summary>
    public bool IsCpInterstitialReady() => house.IsLoaded();

    public bool IsCpInterstitialAllowed() => house.IsAllowed();

    public void LoadCpInterstitial() => house.Load();

    public void DestroyCpInterstitial() => house.Destroy();

    public void DeinitializeCrossPromo() => DestroyCpInterstitial();

    public void OnInterstitialDisplay(string placement) => InterstitialDisplayEvent?.Invoke(placement);

    /// <summary>A house interstitial is on screen: the banner makes way until it closes.</summary>
    public void OnInterstitialDisplay()
    {
        if (BannerMechanism.BannerOnScreen)
        {
            Nimbra.HideBanner();
            showBannerAgain = true;
        }
        InterstitialDisplayEvent?.Invoke(lastPlacement);
    }

    /// <summary>
    /// The wait keeps the ad from being destroyed inside its own callback. Destroying it empties
    /// the mix, so the next turn loads a fresh ad, and the banner is asked for again before
    /// listeners hear of the close.
    /// </summary>
    void OnCpHidden() =>
        StartRoutine(
            AtEndOfFrame(() =>
            {
                DestroyCpInterstitial();
                ShowBannerAgain();
                InterstitialCloseEvent?.Invoke();
            })
        );

    void OnCpShowFailed() =>
        StartRoutine(
            AtEndOfFrame(() =>
            {
                DestroyCpInterstitial();
                InterstitialFailEvent?.Invoke();
            })
        );

    public void OnInterstitialClose()
    {
        ShowBannerAgain();
        InterstitialCloseEvent?.Invoke();
    }

    void ShowBannerAgain()
    {
        if (!showBannerAgain)
            return;
        Nimbra.ShowBanner();
        showBannerAgain = false;
    }

    public void OnInterstitialClick() => InterstitialClickEvent?.Invoke();

    public void OnInterstitialFail() => InterstitialFailEvent?.Invoke();

    static IEnumerator AtEndOfFrame(Action action)
    {
        yield return Wait.EndOfFrame;
        action();
    }
}
