/*
 * Runs the game against a local advertisement server and checks the house advertisements from
 * download to payment, click and count. Each test starts the server first, because the game's
 * settings must hold its address before the game starts, and then waits until the cross-promotion
 * service has what it needs. Two clocks are at work: the server's answers take real time, while
 * countdowns and rests pass in game time. At the end the requests the server received show what
 * was counted.
 */
using System.Text.RegularExpressions;
using Kestrum.CrossPromo;
using Solvane.Services;

namespace Solvane.Journeys;

public class HouseAdvertisementJourneys
{
    const string Placeholder = "Advertisement/Close";
    const string House = "HouseAdvertisement/Close";

    /// <summary>
    /// Gives the step that fills the game's folder before it starts: the settings lead the
    /// cross-promotion service to this server, and the remote values are written just as given.
    /// </summary>
    static Action<string> Prepare(AdServer server, string remote) =>
        folder =>
        {
            File.WriteAllText(
                Path.Combine(folder, "settings.json"),
                $"{{\"crossPromoServiceUrl\": \"{server.Address}\"}}"
            );
            File.WriteAllText(Path.Combine(folder, "remote_config.json"), remote);
        };

    /// <summary>Downloads take real time, however fast the game runs without a window.</summary>
    static void WaitFor(Game game, Func<bool> condition)
    {
        // The limit is in real time, since game time may run far ahead of a download.
        var until = DateTime.UtcNow.AddSeconds(30);
        while (!game.Ask(condition))
        {
            Assert.True(DateTime.UtcNow < until, "Waited 30 seconds for the advertisements' server.");
            Thread.Sleep(100);
            // The sleep gives the server real time, and this short step lets the game take in what
            // has arrived.
            game.Wait(0.1);
        }
    }

    static int Diamonds(Game game) => game.Ask(() => GameState.Instance.diamondAmount);

    static string[] ShownTexts() =>
        [.. Interface.Visible().Select(placed => placed.Graphic).OfType<Label>().Select(label => label.PlainText)];

    [Fact]
    public async Task With_an_ad_server_every_third_rewarded_video_is_a_house_ad_drawn_by_the_game_and_paid_like_the_others()
    {
        await using var server = await AdServer.StartAsync(0);
        using var game = Game.StartNew(prepareFolder: Prepare(server, "{\"OvloRewardedInterval\": \"3\"}"));
        game.Do(() => Staging.SetLevel(4));
        // The house advertisement must be ready before the first video, so that the third turn has
        // one to show. A service not yet there counts as not ready.
        WaitFor(game, () => Core.GetService<CrossPromoService>()?.IsAdAvailable(AdUnit.Rewarded) == true);
        var queue = Assert.Single(server.To("/api/queue"));
        Assert.Contains("\"idfa\":\"00000000-0000-0000-0000-000000000000\"", queue.Body);

        var diamonds = Diamonds(game);
        for (var video = 1; video <= 3; video++)
        {
            // One second more than the billboard's 30-second rest, so that each turn is free to
            // show a video.
            game.Wait(31);
            game.Do(() => BillboardAd.Instance.ShowRewardedAd());
            // With an interval of 3, videos 1 and 2 come from the provider and video 3 is the
            // house's, each with its own close button.
            var close = video == 3 ? House : Placeholder;
            game.Until(close);
            Assert.Equal([video == 3 ? "HouseAd" : "PlaceholderAd"], game.State.Panels);
            // The countdown names its unit: "Reward in 30s", not a bare "Reward in 30".
            Assert.Contains(game.Ask(ShownTexts), text => Regex.IsMatch(text, @"^Reward in \d+s$"));
            // The house video's length is waited out for the provider's videos too, so it must
            // cover both countdowns for all three to pay.
            game.Wait(HouseAd.RewardedSeconds + .5);
            Assert.True(game.Ask(() => SoundsController.Instance.IsTemporarilyMuted), "The game plays over the video.");
            // An effect asked for during the video must stay silent as well, not only what was
            // already playing.
            game.Do(() => SoundsController.Instance.PlaySoundByIndex(0));
            Assert.False(
                game.Ask(() => SoundsController.Instance.Sounds[0].Enabled),
                "An effect sounds over the video."
            );
            game.Click(close);
            game.Wait(1.5);
            Assert.False(game.Ask(() => SoundsController.Instance.IsTemporarilyMuted));
            // One diamond for each video so far: after the third, the house's own, the total is
            // three above the start.
            Assert.Equal(diamonds + video, Diamonds(game));
            Assert.Empty(game.State.Panels);
        }
        // The impression is counted by a request of its own, which may land after the video has closed.
        var until = DateTime.UtcNow.AddSeconds(30);
        while (!server.To("/track/impression/app-tidepool-garden/shown").Any() && DateTime.UtcNow < until)
        {
            Thread.Sleep(100);
            game.Wait(0.1);
        }
        // Fails if the impression never came within the 30 seconds, and also if it was counted
        // twice.
        Assert.Single(server.To("/track/impression/app-tidepool-garden/shown"));
    }

    [Fact]
    public async Task From_the_tester_overlay_a_house_interstitial_shows_its_creative_and_a_tap_on_it_opens_the_app_s_page()
    {
        await using var server = await AdServer.StartAsync(0);
        using var game = Game.StartNew(prepareFolder: Prepare(server, "{}"));
        // Waits for a queued advertisement with both its assets ready, as the creative is tapped
        // below. The pattern is false while the service or its controller is missing, so the wait
        // simply goes on.
        WaitFor(game, () =>
            Core.GetService<CrossPromoService>()?.GetAdUnitController(AdUnit.Interstitial)
                is AdUnitControllerBase controller
            && controller.placementQueues.Values.Any(queue =>
                queue.queue.Any(ad => ad.HostAssetReady && ad.ContentAssetReady)
            )
        );
        game.Do(CrossPromoTester.ShowInterstitial);
        game.Until("HouseAdvertisement/Creative");
        Assert.Equal(["HouseAd"], game.State.Panels);
        game.Click("HouseAdvertisement/Creative");
        // Without a window, addresses to be opened are only listed, and that list is where the
        // tap's result is read.
        WaitFor(game, () => ((NoWindow)Host.Window).OpenedUrls.Count > 0);
        Assert.Equal(
            new Uri(server.Address, "apps/app-tidepool-garden").ToString(),
            game.Ask(() => ((NoWindow)Host.Window).OpenedUrls.Single().ToString())
        );
        // The tap opens the page but leaves the advertisement up, so it still has to be closed.
        game.Click(House);
        game.Wait(1);
        Assert.Empty(game.State.Panels);
        Assert.Single(server.To("/track/click/app-tidepool-garden"));
        Assert.Single(server.To("/track/impression/app-tidepool-garden/shown"));
    }

    [Fact]
    public async Task From_the_tester_overlay_the_icons_and_the_more_games_page_show_the_ad_server_s_samples()
    {
        await using var server = await AdServer.StartAsync(0);
        using var game = Game.StartNew(prepareFolder: Prepare(server, "{}"));
        WaitFor(game, () => Core.GetService<CrossPromoService>()?.IsAdAvailable(AdUnit.Interstitial) == true);
        game.Do(CrossPromoTester.ShowMoreGames);
        // The first request comes before the page's advertisement is available and opens nothing;
        // the same request succeeds once the wait below is over.
        Assert.Empty(game.State.Panels);
        WaitFor(game, () => Core.GetService<CrossPromoService>()!.IsAdAvailable(AdUnit.MoreGames));
        game.Do(CrossPromoTester.ShowMoreGames);
        game.Until("Products/app.tidepool.garden");
        Assert.Equal(["MoreGamesPage"], game.State.Panels);
        game.Click("MoreGamesPage/Close");
        game.Wait(1);

        WaitFor(game, () => Core.GetService<CrossPromoService>()!.IsAdAvailable(AdUnit.InteractiveIcon));
        game.Do(CrossPromoTester.ShowSquareAndIcons);
        game.Until("IconsTogether/Icon1", 10);
        Assert.Equal(["HouseAdShowcase"], game.State.Panels);
        // One fetch of the samples serves the whole test: both requests for the page and the
        // icons.
        Assert.Single(server.To("/" + CrossPromoTester.SamplesPath));
    }
}
