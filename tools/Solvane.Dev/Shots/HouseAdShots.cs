using Kestrum.CrossPromo;
using Kestrum.CrossPromo.Ovlo;
using Solvane.Services;

namespace Solvane.Dev;

/// <summary>The house advertisements, filled from the sample ad server through the real queue protocol.</summary>
static class HouseAdShots
{
    static AdServer? server;

    static CrossPromoService Service => Core.GetService<CrossPromoService>()!;

    /// <summary>
    /// The frames that filling takes, however soon the downloads end: the island behind an ad (its palms sway with the
    /// game's clock) then stands as it did in every other run.
    /// </summary>
    const int FillFrames = 4 * Clock.FramesPerSecond;

    /// <summary>Starts the sample server once and fills every unit from it: the queues as a start would, the icons and the more-games page as a source that fed them would.</summary>
    static void Fill()
    {
        var start = Clock.FrameCount;
        if (server is null)
        {
            server = AdServer.StartAsync(0).GetAwaiter().GetResult();
            HouseAdFixture.Feed(Service, server);
        }
        try
        {
            HouseAdFixture.WaitUntilReady(Service);
        }
        catch (DriveException error)
        {
            throw new DriveException(error.Message + " " + string.Join(", ", server.Received.Select(r => r.Path)));
        }
        Player.Frames(Math.Max(0, start + FillFrames - Clock.FrameCount));
    }

    [Shot(Seconds = 1)]
    static void HouseBanner()
    {
        Fill();
        Service.GetAd(AdUnit.Banner)!.Show();
    }

    [Shot(Seconds = 1.5)]
    static void HouseInterstitial()
    {
        Fill();
        Service.GetAd(AdUnit.Interstitial)!.Show();
    }

    [Shot(Seconds = 2)]
    static void HouseRewarded()
    {
        Fill();
        Service.GetAd(AdUnit.Rewarded)!.Show();
    }

    [Shot(Seconds = 6)]
    static void HouseRewardEarned()
    {
        Fill();
        Service.GetAd(AdUnit.Rewarded)!.Show();
    }

    [Shot(Seconds = 2)]
    static void HouseSquareAndIcons()
    {
        Fill();
        HouseAdShowcase.Open();
    }

    [Shot(Seconds = 1)]
    static void MoreGames()
    {
        Fill();
        Service.GetAd(AdUnit.MoreGames)!.Show();
    }
}

/// <summary>Fills the house advertisements of a running game from a sample ad server.</summary>
public static class HouseAdFixture
{
    /// <summary>
    /// Asks the server for its queues as the game's start does, and gives the icons and the more-games page the sample
    /// apps, which no source of this game feeds.
    /// </summary>
    public static void Feed(CrossPromoService service, AdServer server)
    {
        OvloConfigNode.ServiceUrlSetting = server.Address.ToString();
        new OvloWaterfallSource().Initialize(service.GetAdUnitController);
        CrossPromoTester.Feed(service, server.TesterSamples());
    }

    /// <summary>Plays on, in real time, until every unit has an ad ready: downloads do not run at the game's pace.</summary>
    public static void WaitUntilReady(CrossPromoService service, double seconds = 30)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!Ready(service))
        {
            if (DateTime.UtcNow > until)
                throw new DriveException("The sample house advertisements did not download in time.");
            Thread.Sleep(20);
            Player.Frames(1);
        }
    }

    static bool Ready(CrossPromoService service) =>
        new[]
        {
            AdUnit.Banner,
            AdUnit.Interstitial,
            AdUnit.Rewarded,
            AdUnit.EmbeddedSquare,
            AdUnit.InteractiveIcon,
        }.All(unit =>
            service.GetAdUnitController(unit) is AdUnitControllerBase controller
            && controller.placementQueues.Values.Any(queue =>
                queue.queue.Any(ad =>
                    ad.HostAssetReady && ad.ContentAssetReady && !string.IsNullOrEmpty(ad.remoteContentAssetUrl)
                )
            )
        ) && service.IsAdAvailable(AdUnit.MoreGames);
}
