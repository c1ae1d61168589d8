using Tannox.Zephlane;

namespace Solvane.Journeys;

public class BannerJourneys
{
    const string Ad = "Advertisement/Close";

    static bool ProviderBanner(Game game) =>
        game.Ask(() => UIManager.Stack.Any(panel => panel.panelType == UiPanel.PlaceholderBanner));

    static bool HouseTurn(Game game) => game.Ask(() => BannerMechanism.Instance!.ovloOnScreen);

    [Fact]
    public void With_an_interval_of_3_the_banner_takes_turns_every_30_seconds_hides_for_a_video_and_stops_with_the_ads()
    {
        using var game = Game.StartNew(prepareFolder: folder =>
            File.WriteAllText(
                Path.Combine(folder, "remote_config.json"),
                """{"OvloBannerInterval": "3", "BannerRefreshTime": "30"}"""
            )
        );
        game.Do(Nimbra.ShowBanner);
        game.Wait(1);
        // The first period of a run is the house banner's; without a house ad it passes with no banner at all.
        var turns = new List<string>();
        for (var period = 0; period < 4; period++)
        {
            turns.Add(
                (HouseTurn(game), ProviderBanner(game)) switch
                {
                    (true, false) => "house",
                    (false, true) => "provider",
                    var other => $"{other}",
                }
            );
            game.Wait(30);
        }
        Assert.Equal(["house", "provider", "provider", "house"], turns);

        // A full-screen video hides the provider's banner, which comes back once it is over.
        game.Wait(1);
        Assert.True(ProviderBanner(game));
        game.Do(() => Nimbra.ShowRewarded("Billboard"));
        game.Until(Ad);
        game.Wait(1);
        Assert.False(ProviderBanner(game));
        game.Click(Ad);
        game.Wait(2);
        Assert.True(ProviderBanner(game));

        // Without advertisements neither a banner nor a ready interstitial shows, but a rewarded video still plays.
        game.Do(() => Nimbra.HideBanner());
        game.Do(() => Nimbra.DisableAds(false));
        game.Do(Nimbra.ShowBanner);
        game.Wait(2);
        Assert.False(ProviderBanner(game));
        Assert.True(game.Ask(() => Nimbra.IsInterstitialReady("Test")));
        game.Do(() => Nimbra.ShowInterstitial("Test"));
        game.Wait(1);
        Assert.Empty(game.State.Panels);
        game.Do(() => Nimbra.ShowRewarded("Billboard"));
        game.Until(Ad);
    }
}
