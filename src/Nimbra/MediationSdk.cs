/*
 * Defines the contract between the provider and whichever mediation service runs underneath it.
 * Calls go in through the abstract methods, and results come back through events, which an
 * implementation fires with the protected Raise methods. Starting, loading and showing return
 * nothing, so an outcome is known only from an event or from one of the readiness queries. The
 * class keeps no advertisement state of its own beyond the subscriber lists and the shared current
 * instance.
 */
namespace Tannox.Zephlane;

/// <summary>One paid impression as the mediation service reports it.</summary>
public sealed record ImpressionData(
    string AdUnit,
    string Placement,
    string AdNetwork,
    string InstanceName,
    double? Revenue,
    IReadOnlyDictionary<string, object?> Fields
);

/// <summary>
/// The mediation service the provider drives: start, consent, segment, readiness, show, and the callbacks it reports.
/// A platform supplies its own; <see cref="Current"/> is the one the provider uses.
/// </summary>
public abstract class MediationSdk
{
    /// <summary>
    /// Handlers attach to one instance and do not move when this is replaced, so a platform has to
    /// assign its implementation before the provider subscribes. Until then the desktop one
    /// answers.
    /// </summary>
    public static MediationSdk Current { get; set; } = new DesktopMediationSdk();

    /// <summary>
    /// C# lets only the declaring class invoke an event, so a derived service cannot fire these
    /// directly and goes through the matching Raise method.
    /// </summary>
    public event Action? InitializationCompleted;
    public event Action<ImpressionData>? ImpressionDataReady;
    public event Action? RewardedOpened;
    public event Action<string>? RewardedRewarded;
    public event Action? RewardedClosed;
    public event Action<bool>? RewardedAvailabilityChanged;
    public event Action? RewardedStarted;
    public event Action? RewardedEnded;
    public event Action<string>? RewardedShowFailed;
    public event Action? InterstitialReady;
    public event Action<string>? InterstitialLoadFailed;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;
    public event Action? InterstitialClicked;
    public event Action<string>? InterstitialShowFailed;
    public event Action? InterstitialShowSucceeded;
    public event Action? BannerLoaded;
    public event Action<string>? BannerLoadFailed;
    public event Action? BannerClicked;
    public event Action<string>? SegmentReceived;

    public abstract string Name { get; }
    public abstract string PluginVersion { get; }

    /// <summary>
    /// Returns before anything is known about success; completion is reported by
    /// InitializationCompleted.
    /// </summary>
    public abstract void Init(string appKey);
    public abstract void SetUserId(string userId);
    public abstract void SetConsent(bool consent);
    public abstract void SetMetaData(string key, string value);
    public abstract void SetSegment(IReadOnlyDictionary<string, string> parameters, bool isPaying);
    public abstract void SetPaused(bool paused);

    public abstract bool IsRewardedVideoAvailable();
    public abstract bool IsPlacementCapped(string placement);
    public abstract void ShowRewardedVideo(string placement);

    /// <summary>
    /// Loading and showing are separate steps: the load ends in InterstitialReady or
    /// InterstitialLoadFailed, and IsInterstitialReadyToShow can be asked at any time between.
    /// </summary>
    public abstract void LoadInterstitial();
    public abstract bool IsInterstitialReadyToShow();
    public abstract void ShowInterstitial(string placement);

    public abstract void LoadBanner();
    public abstract void DisplayBanner();
    public abstract void HideBanner();
    public abstract void DestroyBanner();

    /// <summary>
    /// Virtual with an empty body rather than abstract, so an implementation with no such tool need
    /// not override it and callers need no check.
    /// </summary>
    public virtual void ValidateIntegration() { }

    public virtual void LaunchTestSuite() { }

    /// <summary>
    /// With no subscribers the null-conditional call does nothing. Otherwise handlers run one after
    /// another on the calling thread, and an exception from one reaches the service and skips the
    /// rest.
    /// </summary>
    protected void RaiseInitializationCompleted() => InitializationCompleted?.Invoke();

    /// <summary>
    /// Subscribers receive the same record, including the same Fields dictionary; Revenue may be
    /// null, so a handler has to allow for an impression without a value.
    /// </summary>
    protected void RaiseImpression(ImpressionData data) => ImpressionDataReady?.Invoke(data);

    protected void RaiseRewardedOpened() => RewardedOpened?.Invoke();

    protected void RaiseRewardedRewarded(string rewardName) => RewardedRewarded?.Invoke(rewardName);

    protected void RaiseRewardedClosed() => RewardedClosed?.Invoke();

    protected void RaiseRewardedAvailabilityChanged(bool available) => RewardedAvailabilityChanged?.Invoke(available);

    protected void RaiseRewardedStarted() => RewardedStarted?.Invoke();

    protected void RaiseRewardedEnded() => RewardedEnded?.Invoke();

    protected void RaiseRewardedShowFailed(string error) => RewardedShowFailed?.Invoke(error);

    protected void RaiseInterstitialReady() => InterstitialReady?.Invoke();

    protected void RaiseInterstitialLoadFailed(string error) => InterstitialLoadFailed?.Invoke(error);

    protected void RaiseInterstitialOpened() => InterstitialOpened?.Invoke();

    protected void RaiseInterstitialClosed() => InterstitialClosed?.Invoke();

    protected void RaiseInterstitialClicked() => InterstitialClicked?.Invoke();

    protected void RaiseInterstitialShowFailed(string error) => InterstitialShowFailed?.Invoke(error);

    protected void RaiseInterstitialShowSucceeded() => InterstitialShowSucceeded?.Invoke();

    protected void RaiseBannerLoaded() => BannerLoaded?.Invoke();

    protected void RaiseBannerLoadFailed(string error) => BannerLoadFailed?.Invoke(error);

    protected void RaiseBannerClicked() => BannerClicked?.Invoke();

    protected void RaiseSegmentReceived(string name) => SegmentReceived?.Invoke(name);
}
