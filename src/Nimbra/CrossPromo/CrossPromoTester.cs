using Kestrum.CrossPromo.InteractiveIcons;
using Kestrum.CrossPromo.Ovlo;
using Kestrum.Serialization.Json;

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

    public static void ShowMoreGames()
    {
        AskForSamples();
        Show(AdUnit.MoreGames, "more-games page");
    }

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
        AskForSamples();
        if (ShowShowcase is { } show)
            show();
        else
            Nothing("embedded square");
    }

    /// <summary>How many interactive icons could be handed out now.</summary>
    public static bool HasIcons => Service?.IsAdAvailable<InteractiveIcon>() == true;

    static void Nothing(string name) => Log.Info($"[CP] No house {name} is ready to show.");

    /// <summary>Where the ad server answers with its <see cref="TesterSamples"/>, beside its queues.</summary>
    public const string SamplesPath = "api/tester-samples";

    static readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(10) };
    static Task? asking;

    /// <summary>
    /// No source of this game feeds the icons or the more-games page, so the overlay asks the configured ad server for
    /// its samples of both, once; without an ad server nothing is asked.
    /// </summary>
    static void AskForSamples()
    {
        if (
            asking is not null
            || Service is not { } service
            || OvloConfigNode.Load().Endpoint(SamplesPath) is not { } address
        )
            return;
        asking = AskForSamples(service, address);
    }

    static async Task AskForSamples(CrossPromoService service, Uri address)
    {
        try
        {
            using var response = await client.GetAsync(address);
            if (!response.IsSuccessStatusCode)
            {
                Log.WarningFormat("[CP] The ad server has no tester samples: {0}", (int)response.StatusCode);
                return;
            }
            if (Json.DeserializeFromString<TesterSamples>(await response.Content.ReadAsStringAsync()) is { } samples)
                Feed(service, samples);
        }
        catch (Exception error)
            when (error is HttpRequestException or TaskCanceledException or InvalidJsonFormatException)
        {
            Log.WarningFormat("[CP] Could not ask the ad server for tester samples: {0}", error.Message);
        }
    }

    /// <summary>Gives the icons their queue and the more-games page its address and products, as a source would.</summary>
    public static void Feed(CrossPromoService service, TesterSamples samples)
    {
        if (samples.icons is { Count: > 0 } icons)
            service.GetAdUnitController(AdUnit.InteractiveIcon).SetWaterfallsData(icons);
        if (samples.moreGames is { } page)
            ((IMoreGamesController)service.GetAdUnitController(AdUnit.MoreGames)).SetMoreGamesData(
                page.htmlUrl,
                page.clickTargets,
                page.analytics
            );
    }
}

/// <summary>What an ad server for developers offers the two units that no source of this game feeds.</summary>
public sealed class TesterSamples
{
    public List<WaterfallEntry>? icons;
    public MoreGamesClickInfos? moreGames;
}
