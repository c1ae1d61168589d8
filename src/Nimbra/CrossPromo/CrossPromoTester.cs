using Kestrum.CrossPromo.InteractiveIcons;

namespace Kestrum.CrossPromo;

/// <summary>Shows each house-advertisement unit at once, for the tester overlay; what it cannot show it logs.</summary>
public static class CrossPromoTester
{
    static Banner? banner;

    /// <summary>Opens the game's page that hosts an embedded square and interactive icons.</summary>
    public static Action? ShowShowcase { get; set; }

    static CrossPromoService? Service => CrossPromoDependencies.Get<CrossPromoService>();

    /// <summary>Shows a house banner, or takes the one shown away.</summary>
    public static void ToggleBanner()
    {
        if (banner is { } shown)
        {
            shown.Destroy();
            banner = null;
            return;
        }
        banner = Service?.GetAd(AdUnit.Banner) as Banner;
        if (banner is null)
            Nothing("banner");
        banner?.Show();
    }

    public static void ShowInterstitial() => Show(AdUnit.Interstitial, "interstitial");

    public static void ShowRewarded() => Show(AdUnit.Rewarded, "rewarded video");

    public static void ShowMoreGames() => Show(AdUnit.MoreGames, "more-games page");

    static void Show(AdUnit unit, string name)
    {
        if (Service?.GetAd(unit) is not { } ad)
        {
            Nothing(name);
            return;
        }
        ad.Hidden += () => ad.Destroy();
        ad.Show();
    }

    public static void ShowSquareAndIcons()
    {
        if (ShowShowcase is { } show)
            show();
        else
            Nothing("embedded square");
    }

    /// <summary>How many interactive icons could be handed out now.</summary>
    public static bool HasIcons => Service?.IsAdAvailable<InteractiveIcon>() == true;

    static void Nothing(string name) => Log.Info($"[CP] No house {name} is ready to show.");
}
