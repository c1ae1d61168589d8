/*
 * Stages the advertising screens for shots: placeholder ads and banner, the tester overlay, the
 * cinema popup, the messages about missing videos and the billboard. Each shot calls the game's
 * own controllers or the placeholder view directly, so no ad has to be requested first.
 */
using Tannox.Zephlane;

namespace Solvane.Dev;

static class AdvertisementShots
{
    /// <summary>
    /// Works only while the current mediation SDK is the desktop one and has a view; otherwise the
    /// cast or the first use throws.
    /// </summary>
    static IPlaceholderAdView View => ((DesktopMediationSdk)MediationSdk.Current).View!;

    [Shot(Seconds = 2.2)]
    static void PlaceholderAdRewarded() =>
        View.ShowFullscreen(PlaceholderAdKind.Rewarded, "Shot", () => { }, () => { }, () => { });

    [Shot(Seconds = 4.5)]
    static void PlaceholderAdInterstitial() =>
        View.ShowFullscreen(PlaceholderAdKind.Interstitial, "Shot", () => { }, () => { }, () => { });

    /// <summary>
    /// Makes the same call as PlaceholderAdRewarded; only the longer Seconds sets the two apart.
    /// </summary>
    [Shot(Seconds = 6)]
    static void PlaceholderAdRewardEarned() =>
        View.ShowFullscreen(PlaceholderAdKind.Rewarded, "Shot", () => { }, () => { }, () => { });

    [Shot]
    static void PlaceholderBanner() => View.SetBannerVisible(true);

    [Shot(Seconds = 1.5)]
    static void TesterOverlay()
    {
        Nimbra.Instance!.InitTesterGUIEditor();
        Tannox.Zephlane.TesterGUI.Instance!.ShowTesterGUI();
        Nimbra.ShowFPSCounter(0.8f, 0.75f);
    }

    [Shot]
    static void BillboardCinema()
    {
        // Raises a low level to the unlock level but never lowers a game that is already past it.
        Staging.SetLevel(Math.Max(GameState.Instance.actualLevel, BillboardAd.UnlockLevel));
        CinemaInitializer.ShowForBillboard();
    }

    [Shot]
    static void CinemaCoins() => ShowCinema(CinemaInitializer => CinemaInitializer.ShowCoinContent(true));

    [Shot]
    static void CinemaNoVideo() => ShowCinema(CinemaInitializer => CinemaInitializer.ShowCoinContent(false));

    /// <summary>
    /// The content is chosen before the popup is shown.
    /// </summary>
    static void ShowCinema(Action<CinemaInitializer> content)
    {
        content(UIManager.Get<CinemaInitializer>(UiPanel.CinemaPopup));
        UIManager.Show(UiPanel.CinemaPopup);
    }

    [Shot]
    static void NoVideo() => MessageController.Instance.ShowMessage(AdsController.NoVideoMessage);

    [Shot]
    static void VideosUsedUpToday() => MessageController.Instance.ShowMessage(65);

    [Shot(Seconds = 7)]
    static void BillboardGlowing()
    {
        Staging.SetLevel(Math.Max(GameState.Instance.actualLevel, BillboardAd.UnlockLevel));
        Player.Look("billboard");
    }
}
