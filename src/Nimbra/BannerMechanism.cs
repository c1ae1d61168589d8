/*
 * Decides which banner is visible and when it changes. ShowBanner reads the refresh settings,
 * picks the house or the provider's banner from count and interval, and starts the timer; once the
 * period is over, OnUpdate calls ReloadBanners, which hides and shows again. FullscreenAdShowed
 * and AfterFullscreenAd bracket a full-screen advertisement, with bannerShouldBeShowed keeping the
 * wish in between. AdsProvider is assigned from outside, and until then ShowWhenProviderIsSet
 * polls for it.
 */
using System.Globalization;
using Kestrum.CrossPromo;
using Tannox.Zephlane;

/// <summary>
/// The banner's visible state: the provider's banner or, every n-th refresh period, a house banner; hidden while a
/// full-screen advertisement is up and back afterwards; a show asked for before the provider exists waits for it.
/// </summary>
public sealed class BannerMechanism : Component
{
    const float DefaultRefreshSeconds = 20;

    public event Action? BannerShown;

    public event Action? BannerShowedEvent
    {
        add => BannerShown += value;
        remove => BannerShown -= value;
    }

    public bool bannerOnScreen;
    /// <summary>
    /// The wish, where bannerOnScreen is the state: it survives the hide for a full-screen
    /// advertisement and is cleared by HideBanner(true).
    /// </summary>
    public bool bannerShouldBeShowed;
    /// <summary>
    /// Banner turns taken so far; the remainder by interval picks the house turns. A show queued
    /// for a missing provider is not counted.
    /// </summary>
    public int count;
    public int interval;
    public float timer;
    public float refreshTimer;
    public bool timerRunning;
    /// <summary>
    /// Seconds the kept house banner has been up, summed over its showings until HideBanner
    /// destroys it.
    /// </summary>
    public float ovloBannerTime;
    public bool ovloOnScreen;
    public bool interstitialOnScreen;
    public bool bannerQueued;
    IAdsProvider? adsProvider;
    public static BannerMechanism? instance;
    public IAd? currentlyDisplayedCrossPromoBanner;

    public static BannerMechanism? Instance => instance;

    public static bool BannerOnScreen => instance?.bannerOnScreen ?? false;

    static float Now => Clock.RealTime;

    public IAdsProvider? AdsProvider
    {
        get => adsProvider;
        set
        {
            // The old provider is detached first so that its events no longer reach CatchBanner;
            // assigning null, as OnDestroyed does, just detaches.
            if (adsProvider is not null)
                adsProvider.BannerShowEvent -= CatchBanner;
            adsProvider = value;
            if (value is not null)
                value.BannerShowEvent += CatchBanner;
        }
    }

    protected override void OnCreated()
    {
        instance = this;
        Nimbra.InterstitialCloseEvent += AfterFullscreenAd;
        Nimbra.InterstitialFailEvent += AfterFullscreenAd;
        Nimbra.VideoCancelEvent += AfterFullscreenAd;
        Nimbra.VideoFailEvent += AfterFullscreenAd;
        Nimbra.VideoSuccessEvent += AfterFullscreenAd;
    }

    protected override void OnDestroyed()
    {
        Nimbra.InterstitialCloseEvent -= AfterFullscreenAd;
        Nimbra.InterstitialFailEvent -= AfterFullscreenAd;
        Nimbra.VideoCancelEvent -= AfterFullscreenAd;
        Nimbra.VideoFailEvent -= AfterFullscreenAd;
        Nimbra.VideoSuccessEvent -= AfterFullscreenAd;
        AdsProvider = null;
        // A newer instance may have taken over the static reference and must keep it.
        if (instance == this)
            instance = null;
    }

    public void ShowBanner()
    {
        // A refused call does not record the wish: bannerShouldBeShowed stays as it was.
        if (!Nimbra.InitializationComplete || bannerOnScreen || interstitialOnScreen)
            return;
        // Has to come before the next line, because HideBanner(true) resets bannerShouldBeShowed.
        HideBanner(true);
        bannerShouldBeShowed = true;

        // Empty text or "0" gives 20 seconds, "45.5" gives 45.5 whatever the system's number
        // format, and unreadable text keeps the previous refreshTimer.
        var refresh = Nimbra.GetParameter("BannerRefreshTime");
        if (refresh.Length == 0)
            refreshTimer = DefaultRefreshSeconds;
        else if (float.TryParse(refresh, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
            refreshTimer = seconds == 0 ? DefaultRefreshSeconds : seconds;
        else
            GameEngine.Log.Warning("ovlo banner time refresh parse error: " + $"\"{refresh}\" is not a number");
        timerRunning = true;
        timer = Now;

        var every = Nimbra.GetParameter("OvloBannerInterval");
        if (every.Length == 0)
            interval = 0;
        else if (!int.TryParse(every, NumberStyles.Integer, CultureInfo.InvariantCulture, out interval))
        {
            GameEngine.Log.Warning("jes banner config parse error: " + $"\"{every}\" is not a whole number");
            interval = 0;
        }

        // With interval 3, counts 0, 3 and 6 are house turns and the others go to the provider;
        // interval 1 makes each turn a house turn. Testing interval first avoids a remainder by
        // zero.
        if (interval >= 1 && count % interval == 0)
        {
            ovloOnScreen = true;
            // A house banner that HideBanner kept is reused before a new one is requested.
            currentlyDisplayedCrossPromoBanner ??= Core.GetService<CrossPromoService>()?.GetAd(AdUnit.Banner);
            if (currentlyDisplayedCrossPromoBanner is { } house)
            {
                house.Shown += BannerShown;
                house.Show();
            }
            adsProvider?.HideBanner();
            bannerOnScreen = true;
            count++;
            return;
        }
        if (adsProvider is { } provider)
        {
            provider.ShowBanner();
            bannerOnScreen = true;
            count++;
        }
        else if (!bannerQueued)
        {
            // ReloadBanners can lead here again while the provider is still missing; the flag
            // prevents a second waiting routine.
            bannerQueued = true;
            StartRoutine(ShowWhenProviderIsSet());
        }
    }

    IEnumerator ShowWhenProviderIsSet()
    {
        while (adsProvider is null)
            yield return Wait.RealSeconds(1);
        adsProvider.ShowBanner();
        bannerQueued = false;
    }

    public void HideBanner(bool userAction)
    {
        // Needs the state of the running show, so it comes before the flags are cleared.
        if (ovloOnScreen)
            ovloBannerTime += Now - timer;
        if (userAction)
            bannerShouldBeShowed = false;
        bannerOnScreen = ovloOnScreen = timerRunning = false;
        if (currentlyDisplayedCrossPromoBanner is { } house)
        {
            house.Shown -= BannerShown;
            // With a 20-second period, a house banner cut off after 8 seconds is hidden and keeps
            // its 8; one that ran past the period is destroyed, and the next house turn requests
            // another.
            if (ovloBannerTime > refreshTimer)
            {
                house.Destroy();
                currentlyDisplayedCrossPromoBanner = null;
                ovloBannerTime = 0;
            }
            else
                house.Hide();
        }
        adsProvider?.HideBanner();
    }

    public void FullscreenAdShowed()
    {
        // Set even when no banner is up, because ShowBanner refuses to run while it is true.
        interstitialOnScreen = true;
        if (bannerOnScreen)
            HideBanner(false);
    }

    public void AfterFullscreenAd()
    {
        // Cleared first, or ShowBanner would return at once.
        interstitialOnScreen = false;
        if (bannerShouldBeShowed && !bannerOnScreen)
            ShowBanner();
    }

    public void CatchBanner()
    {
        // The provider may report its banner during a house turn; hiding it keeps the two from
        // showing together.
        if (ovloOnScreen)
            adsProvider?.HideBanner();
    }

    public void ReloadBanners()
    {
        // Without house turns there is nothing to alternate, so the provider's banner is left in
        // place.
        if (interval == 0)
            return;
        // Resets bannerOnScreen, without which ShowBanner would return early, and leaves the wish
        // standing.
        HideBanner(false);
        ShowBanner();
    }

    protected override void OnUpdate()
    {
        if (timerRunning && Now - timer > refreshTimer)
            ReloadBanners();
    }
}
