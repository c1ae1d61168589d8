/*
 * Serves rewarded requests from either an outside ads provider or a house advertisement, with
 * HouseAdMix choosing the turn. Callbacks from both sides run into the same virtual On... methods,
 * which raise the public events, so listeners need not know who showed the video. The provider is
 * set once through AdsProvider, and Initialize ties the house side to remote configuration and
 * shutdown. House outcomes are reported at the end of the frame, after which the used
 * advertisement is destroyed and another load is requested.
 */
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

    public readonly HouseAdMix<Rewarded> house;
    /// <summary>
    /// House callbacks carry no placement, so their display and fail events report this one, from
    /// the latest ShowRewarded.
    /// </summary>
    public string lastPlacement = "";
    IAdsProvider? adsProvider;

    public RewardedMechanism() =>
        house = new(AdUnit.Rewarded, "Rewarded", OnVideoClickEvent, OnCpShown, OnCpHidden, OnCpShowFailed);

    static IFirebaseRemoteConfigService? RemoteConfig => Core.GetService<IFirebaseRemoteConfigService>();

    public IAdsProvider? AdsProvider
    {
        get => adsProvider;
        set
        {
            // The first provider stays: later values, null included, are ignored, so the handlers
            // below are attached only once.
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
            // Configuration that arrived before this call raises no event for it, so it is applied
            // at once; the subscription covers later loads.
            if (remote.IsRemoteConfigLoaded)
                GetConfiguration(remote.RemoteConfig);
            remote.RemoteConfigLoadingSucceeded += GetConfiguration;
        }
        Core.WillDeinitialize += DeinitializeCrossPromo;
    }

    /// <summary>
    /// Undoes Initialize, so that the longer-lived services do not call into a destroyed component.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (RemoteConfig is { } remote)
            remote.RemoteConfigLoadingSucceeded -= GetConfiguration;
        Core.WillDeinitialize -= DeinitializeCrossPromo;
    }

    /// <summary>
    /// The event serves only as the signal to configure; its values are not read here.
    /// </summary>
    void GetConfiguration(IReadOnlyDictionary<string, string> _) => house.Configure();

    /// <summary>
    /// The provider is asked first. Only when it has no video is the house side asked, and withCP
    /// is passed on as its load argument.
    /// </summary>
    public bool IsRewardedReady(string placement, bool withCP) =>
        adsProvider?.IsVideoAvailable(placement) == true || house.IsReady(load: withCP);

    public void ShowRewarded(string placement)
    {
        lastPlacement = placement;
        // Both callbacks use this one reference, so the provider tested is the one that shows.
        // Without a provider the test answers false, which the null-forgiving call in the second
        // callback relies on.
        var provider = adsProvider;
        var turn = house.Show(
            () => provider?.IsVideoAvailable(placement) == true,
            () =>
            {
                house.firstNonCPFired = true;
                provider!.ShowVideo(placement);
            }
        );
        // Neither side had anything to show. The failure waits for the end of the frame, so
        // ShowRewarded returns before listeners hear of it.
        if (turn == MixTurn.None)
            StartRoutine(AtEndOfFrame(() => OnVideoFailEvent(lastPlacement)));
    }

    /// <summary>
    /// Speaks for the provider's video only; false without a provider.
    /// </summary>
    public bool IsRewardedShowed() => adsProvider?.IsVideoShowed() ?? false;

    public bool IsCpRewardedReady() => house.IsLoaded();

    public bool IsCpRewardedAllowed() => house.IsAllowed();

    public void LoadCpRewarded() => house.Load();

    public void DestroyCpRewarded() => house.Destroy();

    public void DeinitializeCrossPromo() => DestroyCpRewarded();

    void OnCpShown() => OnVideoDisplayEvent(lastPlacement);

    void OnCpHidden() =>
        StartRoutine(
            AtEndOfFrame(() =>
            {
                // The reward flag lives on the advertisement, so it must be read before the
                // destroy below. No advertisement counts as canceled.
                if (house.Ad?.GrantReward == true)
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
                // Reported before the reload, so listeners hear of the failure while the failed
                // advertisement still exists.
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

    /// <summary>
    /// This and the methods below are the only places that raise the events; an override that does
    /// not call the base method silences its event.
    /// </summary>
    public virtual void OnVideoCachedSuccessfulEvent() => VideoCachedSuccessfulEvent?.Invoke();

    public virtual void OnVideoDisplayEvent(string placement) => VideoDisplayEvent?.Invoke(placement);

    public virtual void OnVideoSuccessEvent() => VideoSuccessEvent?.Invoke();

    public virtual void OnVideoFailEvent(string placement) => VideoFailEvent?.Invoke(placement);

    public virtual void OnVideoCanceledEvent() => VideoCanceledEvent?.Invoke();

    public virtual void OnVideoClickEvent() => VideoClickEvent?.Invoke();
}
