/*
 * Keeps an interstitial loaded ahead of need and shows it at most once per request.
 * LoadInterstitial is the single way to the service's load: readiness checks, failed shows, closed
 * ads and the retry timer lead there, and whileCachingInterstitial holds back overlapping loads. A
 * show sets isAdShow, and the close or show-failure callback clears it, raises the outcome and
 * loads the next ad.
 */
namespace Tannox.Zephlane;

// Interstitials: caching with retries, showing and the provider's callbacks.
public sealed partial class IronSourceProvider
{
    public void StartCachingInterstitial()
    {
        WarnWithoutAdvertisingConsent();
        if (!Sdk.IsInterstitialReadyToShow())
            LoadInterstitial();
    }

    /// <summary>
    /// Asking has a side effect: when no ad is loaded, a load starts. A capped placement with an ad
    /// loaded just gets false.
    /// </summary>
    public bool IsInterstitialReady(string placement)
    {
        if (!ironSourceInitialized)
            return false;
        WarnWithoutAdvertisingConsent();
        if (!Sdk.IsPlacementCapped(placement) && Sdk.IsInterstitialReadyToShow())
            return true;
        if (!Sdk.IsInterstitialReadyToShow())
            LoadInterstitial();
        return false;
    }

    public void ShowAdWithLocation(string placement)
    {
        if (!ironSourceInitialized)
            return;
        WarnWithoutAdvertisingConsent();
        // One show at a time: the flag stays set until the service reports a close or a failed
        // show.
        if (isAdShow)
            return;
        if (!Sdk.IsPlacementCapped(placement) && Sdk.IsInterstitialReadyToShow())
        {
            lastInterstitialPlacement = placement;
            isAdShow = true;
            Sdk.ShowInterstitial(placement);
        }
        else
            LoadInterstitial();
    }

    public void LoadInterstitial()
    {
        if (!ironSourceInitialized)
            return;
        WarnWithoutAdvertisingConsent();
        if (whileCachingInterstitial)
        {
            // A load begun at 20.0 s makes a call at 23.0 s return, but from 25.0 s its callback
            // is no longer waited for and another load begins.
            if (Now - lastInterstitialCacheTime < ResetAdsCacheTime)
                return;
            whileCachingInterstitial = false;
        }
        Kestrum.Log.Info("Nimbra :: LoadInterstitial");
        GetInterstitialRequestEvent?.Invoke();
        whileCachingInterstitial = true;
        lastInterstitialCacheTime = Now;
        Sdk.LoadInterstitial();
    }

    void OnInterstitialReady()
    {
        // Ends the run of failures, so the next one waits 1.41 s again.
        retryInterstitialAttempt = 0;
        whileCachingInterstitial = false;
        InterstitialCachedSuccessfulEvent?.Invoke();
    }

    void OnInterstitialLoadFailed(string error)
    {
        whileCachingInterstitial = false;
        InterstitialCachedFailEvent?.Invoke();
        // Counted before the delay is computed, so the first failure uses attempt 1. Nothing caps
        // the growth: the sixth failure in a row waits 8 s and the tenth 32 s.
        retryInterstitialAttempt++;
        StartRoutine(AfterRealSeconds(RetryDelay(retryInterstitialAttempt), LoadInterstitial));
    }

    /// <summary>1.41, 2, 2.83, 4 … seconds after the first, second, third … failed load in a row.</summary>
    public static double RetryDelay(float attempt) => Math.Pow(2, attempt * 0.5);

    void OnInterstitialOpened() => InterstitialDisplayEvent?.Invoke(lastInterstitialPlacement);

    void OnInterstitialClosed()
    {
        Kestrum.Log.Info("Nimbra :: InterstitialOnAdClosedEvent");
        // A close with no show under way is ignored, so each show ends in one outcome event.
        if (!isAdShow)
            return;
        // Cleared before the event, so that a listener may ask for another show from inside its
        // handler.
        isAdShow = false;
        EndOfAdEvent?.Invoke();
        LoadInterstitial();
    }

    void OnInterstitialShowFailed(string error)
    {
        if (!isAdShow)
            return;
        isAdShow = false;
        AdFailEvent?.Invoke();
        LoadInterstitial();
    }

    void OnInterstitialShowSucceeded() => Kestrum.Log.Info("Nimbra :: InterstitialOnAdShowSucceededEvent");

    void OnInterstitialClicked()
    {
        Kestrum.Log.Info("Nimbra :: InterstitialOnAdClickedEvent");
        InterstitialClickedEvent?.Invoke();
    }
}
