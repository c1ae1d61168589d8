using Kestrum.CrossPromo;
using Kestrum.Firebase;

namespace Tannox.Zephlane;

/// <summary>
/// Chooses for each rewarded request between the provider's video and a house advertisement, and reports the outcome.
/// </summary>
public class RewardedMechanism : Component
{
    public event Action? VideoCachedSuccessfulEvent;
    public event Action<string>? VideoDisplayEvent;
    public event Action? VideoSuccessEvent;
    public event Action<string>? VideoFailEvent;
    public event Action? VideoCanceledEvent;
    public event Action? VideoClickEvent;

    public int normalAdsCounter;
    public int cpRewardedInterval;
    public Rewarded? cpRewarded;
    public int cpRewardedCounter;
    public int cpRewardedMaxNumber = -1;
    public string lastPlacement = "";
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
            value.VideoCachedSuccessfulEvent += OnVideoCachedSuccessfulEvent;
            value.VideoDisplayEvent += OnVideoDisplayEvent;
            value.VideoSuccessEvent += OnVideoSuccessEvent;
            value.VideoFailEvent += OnVideoFailEvent;
            value.VideoCanceledEvent += OnVideoCanceledEvent;
            value.VideoClickEvent += OnVideoClickEvent;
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
        if (Nimbra.GetParameter("CpRewardedPossibleFirst") == "TRUE")
            firstNonCPFired = true;
        if (Nimbra.GetParameter("OvloRewardedInterval") is { Length: > 0 } interval)
        {
            cpRewardedInterval = int.TryParse(interval, out var parsed) ? parsed : 0;
            if (cpRewardedInterval > 0 && cpRewarded is null && firstNonCPFired)
                LoadCpRewarded();
        }
        if (Nimbra.GetParameter("OvloRewardedMaxNumber") is { Length: > 0 } max)
            cpRewardedMaxNumber = int.TryParse(max, out var parsed) ? parsed : -1;
    }

    public bool IsRewardedReady(string placement, bool withCP)
    {
        if (adsProvider?.IsVideoAvailable(placement) == true)
            return true;
        if (!firstNonCPFired)
            return false;
        if (withCP && cpRewarded is null)
            LoadCpRewarded();
        return cpRewarded is not null;
    }

    public void ShowRewarded(string placement)
    {
        lastPlacement = placement;
        if (cpRewardedInterval >= 1 && normalAdsCounter + 1 >= cpRewardedInterval && TryShowCpRewarded())
            return;
        if (adsProvider?.IsVideoAvailable(placement) == true)
        {
            firstNonCPFired = true;
            normalAdsCounter++;
            adsProvider.ShowVideo(placement);
            return;
        }
        if (cpRewardedInterval >= 0 && TryShowCpRewarded())
            return;
        StartRoutine(AtEndOfFrame(() => OnVideoFailEvent(lastPlacement)));
    }

    bool TryShowCpRewarded()
    {
        if (cpRewarded is null)
            LoadCpRewarded();
        if (cpRewarded is not { } ad || !IsCpRewardedAllowed())
            return false;
        normalAdsCounter = 0;
        cpRewardedCounter++;
        ad.Show();
        return true;
    }

    public bool IsRewardedShowed() => adsProvider?.IsVideoShowed() ?? false;

    public bool IsCpRewardedReady()
    {
        if (cpRewarded is not null)
            return true;
        LoadCpRewarded();
        return cpRewarded is not null;
    }

    public bool IsCpRewardedAllowed() => cpRewardedMaxNumber < 0 || cpRewardedCounter < cpRewardedMaxNumber;

    public void LoadCpRewarded()
    {
        if (cpRewardedInterval < 0)
            return;
        if (Core.GetService<CrossPromoService>()?.GetAd(AdUnit.Rewarded) is not Rewarded ad)
            return;
        cpRewarded = ad;
        ad.Clicked += OnVideoClickEvent;
        ad.Shown += OnCpShown;
        ad.Hidden += OnCpHidden;
        ad.ShowFailed += OnCpShowFailed;
    }

    public void DestroyCpRewarded()
    {
        if (cpRewarded is not { } ad)
            return;
        ad.Clicked -= OnVideoClickEvent;
        ad.Shown -= OnCpShown;
        ad.Hidden -= OnCpHidden;
        ad.ShowFailed -= OnCpShowFailed;
        ad.Destroy();
        cpRewarded = null;
    }

    public void DeinitializeCrossPromo() => DestroyCpRewarded();

    void OnCpShown() => OnVideoDisplayEvent(lastPlacement);

    void OnCpHidden() =>
        StartRoutine(
            AtEndOfFrame(() =>
            {
                if (cpRewarded?.GrantReward == true)
                    OnVideoSuccessEvent();
                else
                    OnVideoCanceledEvent();
                DestroyCpRewarded();
                LoadCpRewarded();
            })
        );

    void OnCpShowFailed() =>
        StartRoutine(
            AtEndOfFrame(() =>
            {
                OnVideoFailEvent(lastPlacement);
                DestroyCpRewarded();
                LoadCpRewarded();
            })
        );

    static IEnumerator AtEndOfFrame(Action action)
    {
        yield return Wait.EndOfFrame;
        action();
    }

    public virtual void OnVideoCachedSuccessfulEvent() => VideoCachedSuccessfulEvent?.Invoke();

    public virtual void OnVideoDisplayEvent(string placement) => VideoDisplayEvent?.Invoke(placement);

    public virtual void OnVideoSuccessEvent() => VideoSuccessEvent?.Invoke();

    public virtual void OnVideoFailEvent(string placement) => VideoFailEvent?.Invoke(placement);

    public virtual void OnVideoCanceledEvent() => VideoCanceledEvent?.Invoke();

    public virtual void OnVideoClickEvent() => VideoClickEvent?.Invoke();
}
