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

    public int normalAdsCounter;
    public int cpInterstitialInterval;
    public IAd? cpInterstitial;
    public int cpInterstitialCounter;
    public int cpInterstitialMaxNumber = -1;
    public string lastPlacement = "";
    public bool showBannerAgain;
    public bool firstNonCPFired;
    IAdsProvider? adsProvider;

    static IFirebaseRemoteConfigService? RemoteConfig => Core.GetService<IFirebaseRemoteConfigService>();

    public IAdsProvider? AdsProvider
    {
        get => adsProvider;
        set
        {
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

    void GetConfiguration(IReadOnlyDictionary<string, string> _)
    {
        if (Nimbra.GetParameter("CpInterstitialPossibleFirst") == "TRUE")
            firstNonCPFired = true;
        if (Nimbra.GetParameter("OvloInterstitialInterval") is { Length: > 0 } interval)
        {
            cpInterstitialInterval = int.TryParse(interval, out var parsed) ? parsed : 0;
            if (cpInterstitialInterval > 0 && cpInterstitial is null && firstNonCPFired)
                LoadCpInterstitial();
        }
        if (Nimbra.GetParameter("OvloInterstitialMaxNumber") is { Length: > 0 } max)
            cpInterstitialMaxNumber = int.TryParse(max, out var parsed) ? parsed : -1;
    }

    public bool IsInterstitialReady(string placement)
    {
        if (adsProvider?.IsInterstitialReady(placement) == true)
            return true;
        if (!firstNonCPFired)
            return false;
        if (cpInterstitial is not null)
            return true;
        LoadCpInterstitial();
        return cpInterstitial is not null;
    }

    public void ShowInterstitial(string placement)
    {
        lastPlacement = placement;
        if (cpInterstitialInterval >= 1 && normalAdsCounter + 1 >= cpInterstitialInterval)
        {
            if (cpInterstitial is null)
                LoadCpInterstitial();
            if (cpInterstitial is { } turn && IsCpInterstitialAllowed())
            {
                normalAdsCounter = 0;
                firstNonCPFired = true;
                cpInterstitialCounter++;
                turn.Show();
                return;
            }
        }
        if (adsProvider?.IsInterstitialReady(placement) == true)
        {
            normalAdsCounter++;
            adsProvider.ShowAdWithLocation(placement);
            return;
        }
        if (cpInterstitialInterval >= 0)
        {
            if (cpInterstitial is null)
                LoadCpInterstitial();
            if (cpInterstitial is { } fallback && IsCpInterstitialAllowed())
            {
                normalAdsCounter = 0;
                cpInterstitialCounter++;
                fallback.Show();
                return;
            }
        }
        StartRoutine(AtEndOfFrame(OnInterstitialFail));
    }

    public void StartCachingInterstitial() => adsProvider?.StartCachingInterstitial();

    public bool IsCpInterstitialReady()
    {
        if (cpInterstitial is not null)
            return true;
        LoadCpInterstitial();
        return cpInterstitial is not null;
    }

    public bool IsCpInterstitialAllowed() =>
        cpInterstitialMaxNumber < 0 || cpInterstitialCounter < cpInterstitialMaxNumber;

    public void LoadCpInterstitial()
    {
        if (cpInterstitialInterval < 0)
            return;
        if (Core.GetService<CrossPromoService>()?.GetAd(AdUnit.Interstitial) is not { } ad)
            return;
        cpInterstitial = ad;
        ad.Clicked += OnInterstitialClick;
        ad.Shown += OnInterstitialDisplay;
        ad.Hidden += OnCpHidden;
        ad.ShowFailed += OnCpShowFailed;
    }

    public void DestroyCpInterstitial()
    {
        if (cpInterstitial is not { } ad)
            return;
        ad.Clicked -= OnInterstitialClick;
        ad.Shown -= OnInterstitialDisplay;
        ad.Hidden -= OnCpHidden;
        ad.ShowFailed -= OnCpShowFailed;
        ad.Destroy();
        cpInterstitial = null;
    }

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
