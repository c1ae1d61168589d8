/*
 * Runs a rewarded video from request to a single success or cancellation. ShowVideo checks
 * availability, clears the earlier reward and hands over to the service; the reward callback only
 * sets wasRewarded, and the closing callback settles the outcome a second later. Until then
 * videoOutcomePending makes IsVideoAvailable false, so one video's reward cannot be mixed with the
 * next one's. Counts of shown and cancelled videos are kept in Prefs.
 */
namespace Tannox.Zephlane;

// Rewarded videos: readiness, showing and the provider's callbacks.
public sealed partial class IronSourceProvider
{
    public bool IsVideoAvailable(string placement)
    {
        if (!ironSourceInitialized)
            return false;
        WarnWithoutAdvertisingConsent();
        return !videoOutcomePending && Sdk.IsRewardedVideoAvailable() && !Sdk.IsPlacementCapped(placement);
    }

    public bool IsVideoShowed() => isVideoShowed;

    public void ShowVideo(string placement)
    {
        if (!ironSourceInitialized)
            return;
        WarnWithoutAdvertisingConsent();
        Kestrum.Log.Info($"Nimbra :: ShowVideo :: {placement}");
        // Stored even when no video is available, because the failure event reports it too.
        lastRewardedPlacement = placement;
        if (IsVideoAvailable(placement))
        {
            isVideoShowed = true;
            OnGetVideoRequestEvent();
            // Cleared before the show, or a reward from the previous video would turn a
            // cancellation into a success.
            wasRewarded = false;
            // Counted before the video is known to open; OnRewardedShowFailed takes it back.
            Prefs.SetInt(ShowedVideoKey, Prefs.GetInt(ShowedVideoKey) + 1);
            Sdk.ShowRewardedVideo(placement);
            Kestrum.Log.Info("Nimbra :: ShowVideo :: success");
        }
        else
        {
            Kestrum.Log.Info("Nimbra :: ShowVideo :: failure");
            // Raised at the end of the frame, so the caller has returned from ShowVideo before it
            // hears of the failure.
            AtEndOfFrame(() => VideoFailEvent?.Invoke(lastRewardedPlacement));
        }
    }

    public void OnGetVideoRequestEvent() => GetVideoRequestEvent?.Invoke();

    public void OnVideoCachedSuccessfulEvent() => VideoCachedSuccessfulEvent?.Invoke();

    public void OnVideoCachedFailEvent() => VideoCachedFailEvent?.Invoke();

    public void OnVideoClickEvent() => VideoClickEvent?.Invoke();

    public void OnVideoDisplayEvent() => VideoDisplayEvent?.Invoke(lastRewardedPlacement);

    void OnRewardedOpened()
    {
        Kestrum.Log.Info("Nimbra :: RewardedVideoOnAdOpenedEvent");
        OnVideoDisplayEvent();
    }

    void OnRewardedRewarded(string rewardName)
    {
        Kestrum.Log.Info($"Nimbra :: RewardedVideoOnAdRewardedEvent :: {rewardName}");
        // Nothing is granted yet: the routine started on closing reads this flag and raises the
        // event.
        wasRewarded = true;
    }

    void OnRewardedClosed()
    {
        Kestrum.Log.Info("Nimbra :: RewardedVideoOnAdClosedEvent");
        isVideoShowed = false;
        videoOutcomePending = true;
        // The reward callback may come after the closing one, hence the wait. With a close at 10.0
        // s and a reward at 10.4 s, the check at 11.0 s still finds wasRewarded set and raises
        // success.
        StartRoutine(AfterRealSeconds(1.0, () =>
            {
                videoOutcomePending = false;
                if (wasRewarded)
                    VideoSuccessEvent?.Invoke();
                else
                {
                    Prefs.SetInt(CanceledVideoKey, Prefs.GetInt(CanceledVideoKey) + 1);
                    VideoCanceledEvent?.Invoke();
                }
            }));
    }

    void OnRewardedAvailabilityChanged(bool available)
    {
        Kestrum.Log.Info($"Nimbra :: RewardedVideoOnAdAvailabilityChanged :: {available}");
        if (available)
            OnVideoCachedSuccessfulEvent();
        else
            OnVideoCachedFailEvent();
    }

    void OnRewardedStarted() => Kestrum.Log.Info("Nimbra :: RewardedVideoOnAdStartedEvent");

    void OnRewardedEnded() => Kestrum.Log.Info("Nimbra :: RewardedVideoOnAdEndedEvent");

    void OnRewardedShowFailed(string error)
    {
        Kestrum.Log.Info($"Nimbra :: RewardedVideoOnAdShowFailedEvent :: {error}");
        isVideoShowed = false;
        AtEndOfFrame(() => VideoFailEvent?.Invoke(lastRewardedPlacement));
        // Undoes the count ShowVideo made in advance: 7 became 8 and is 7 again.
        Prefs.SetInt(ShowedVideoKey, Prefs.GetInt(ShowedVideoKey) - 1);
    }
}
