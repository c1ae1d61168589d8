/*
 * Keeps one banner in step with what the game last asked for, although loading takes time.
 * ShowBanner displays a cached banner or starts a load, and the load's callbacks then use
 * bannerShowed to decide between showing, hiding and retrying. A load requested before the service
 * has started is tried again each second.
 */
namespace Tannox.Zephlane;

// Banners: loading, showing and hiding.
public sealed partial class IronSourceProvider
{
    public void ShowBanner()
    {
        WarnWithoutAdvertisingConsent();
        if (isBannerCaching)
        {
            // A load under way blocks new ones for ResetAdsCacheTime: one begun at 10.0 s turns
            // away a call at 14.9 s, while at 15.0 s it counts as lost and a new load starts.
            if (Now - lastBannerCacheTime < ResetAdsCacheTime)
                return;
            isBannerCaching = false;
        }
        bannerShowed = true;
        if (isBannerCached)
        {
            isBannerVisible = true;
            BannerShowEvent?.Invoke();
            Sdk.DisplayBanner();
        }
        else
            LoadBanner();
    }

    public void HideBanner()
    {
        // A banner still loading cannot be hidden yet, so the wish is dropped and OnBannerLoaded
        // hides it on arrival.
        if (isBannerCaching)
            bannerShowed = false;
        else if (isBannerCached)
            HideBannerAd();
    }

    public void LoadBanner()
    {
        if (ironSourceInitialized)
        {
            isBannerCaching = true;
            isBannerCached = false;
            lastBannerCacheTime = Now;
            Sdk.LoadBanner();
            return;
        }
        StartRoutine(AfterRealSeconds(1.0, () =>
            {
                // Another call may have started or finished a load during the second, so both
                // flags are checked again.
                if (!isBannerCached && !isBannerCaching)
                    LoadBanner();
            }));
    }

    /// <summary>
    /// The banner stays cached, so a later ShowBanner can display it without loading.
    /// </summary>
    public void HideBannerAd()
    {
        if (!ironSourceInitialized)
            return;
        isBannerVisible = false;
        Sdk.HideBanner();
        AtEndOfFrame(() =>
        {
            Kestrum.Log.Info("Nimbra :: banner hidden");
            BannerHideEvent?.Invoke();
        });
    }

    public bool IsBannerShowed => isBannerVisible && isBannerCached;

    void OnBannerLoaded()
    {
        BannerShowEvent?.Invoke();
        (isBannerVisible, isBannerCached, isBannerCaching) = (true, true, false);
        if (bannerShowed)
            BannerShowEvent?.Invoke();
        else
        {
            isBannerVisible = false;
            HideBannerAd();
        }
    }

    void OnBannerLoadFailed(string error)
    {
        Sdk.DestroyBanner();
        (isBannerVisible, isBannerCached, isBannerCaching) = (false, false, false);
        BannerIsNotShownEvent?.Invoke();
        // While a banner is still wanted, the load is repeated at the end of the frame, outside
        // the service's callback.
        if (bannerShowed)
            AtEndOfFrame(LoadBanner);
    }

    void OnBannerClicked() => ClickOnBannerEvent?.Invoke(AdMediationName);
}
