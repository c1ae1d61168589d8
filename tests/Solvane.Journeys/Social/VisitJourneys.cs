namespace Solvane.Journeys;

public class VisitJourneys
{
    static SolvaneAreasMapController Map => SolvaneAreasMapController.Map;

    static bool AtHome() =>
        SolvaneAreasMapController.HomeMapLoaded
        && !VisitingController.IsVisiting
        && !VisitingController.RestoringScheduled
        && !UIManager.IsPanelShown(UiPanel.LoadingPopup);

    static bool Visiting(string saveId) =>
        VisitingController.IsVisiting
        && !VisitingController.IsVisitingScheduled()
        && SaveLoadController.SaveState.ID == saveId
        && !UIManager.IsPanelShown(UiPanel.LoadingPopup);

    static void AtLevel(Game game, int level) =>
        game.Do(() =>
        {
            Staging.SetLevel(level);
            SaveDynamoConnector.Instance.InstantSave();
            Player.Frames(2);
        });

    [Fact]
    public void A_visit_to_a_neighbour_shows_their_resort_and_home_brings_back_ones_own()
    {
        using var game = Game.StartNew();
        AtLevel(game, 8);
        var (coins, name) = game.Ask(() => (GameState.Get().CoinAmount, GameState.Get().SolvaneName));

        game.Do(() => VisitingController.Visit("neighbour-kenji", false));
        game.Until(() => Visiting("neighbour-kenji"), seconds: 20);
        Assert.Equal("Bamboo Hollow", game.Ask(() => ReferenceHolder.Get().ResortNameSign.nameOnSign.Text));
        Assert.True(game.Sees("Home"));

        game.Click("Home");
        game.Until(AtHome, seconds: 20);
        Assert.Equal(name, game.Ask(() => ReferenceHolder.Get().ResortNameSign.nameOnSign.Text));
        Assert.Equal(coins, game.Coins);
        Assert.Equal(8, game.Level);
    }

    [Fact]
    public void Liking_a_visited_resort_shows_the_checkmark_and_lists_it_at_home_and_a_second_tap_takes_it_back()
    {
        using var game = Game.StartNew();
        AtLevel(game, 8);
        const string host = "neighbour-ingrid";
        game.Do(() => VisitingController.Visit(host, false));
        game.Until(() => Visiting(host), seconds: 20);
        Assert.False(game.Ask(() => HUDPanelUI.Current!.GetVisitedPlayerPanel().likeButtonCheckmark.ActiveSelf));

        game.Click("Like");
        game.Until(Game.Text(Localization.Get("TOAST/42")), seconds: 10);
        Assert.True(game.Ask(() => HUDPanelUI.Current!.GetVisitedPlayerPanel().likeButtonCheckmark.ActiveSelf));

        // Home reads the likes again, so the next visit knows this one without asking.
        game.Click("Home");
        game.Until(AtHome, seconds: 20);
        game.Until(() => FriendsController.Instance.IsFollowing(host), seconds: 10);
        game.Do(() => VisitingController.Visit(host, false));
        game.Until(() => Visiting(host), seconds: 20);
        Assert.True(game.Ask(() => HUDPanelUI.Current!.GetVisitedPlayerPanel().likeButtonCheckmark.ActiveSelf));

        game.Click("Like");
        game.Until(Game.Text(Localization.Get("TOAST/43")), seconds: 10);
        Assert.False(game.Ask(() => HUDPanelUI.Current!.GetVisitedPlayerPanel().likeButtonCheckmark.ActiveSelf));
        game.Click("Home");
        game.Until(AtHome, seconds: 20);
        game.Until(() => !FriendsController.Instance.IsFollowing(host), seconds: 10);
    }

    [Fact]
    public void Duravos_resort_shows_her_portrait_without_like_or_friendship_and_a_hop_goes_straight_home()
    {
        using var game = Game.StartNew();
        AtLevel(game, 7);
        var coins = game.Coins;
        game.Do(VisitingController.VisitDuravoSolvane);
        game.Until(() => Visiting(CognitoEntry.duravoID), seconds: 20);
        // Her portrait carries her save's level, as any host's avatar does.
        Assert.True(game.Sees("Duravo/\"Level 45\""));
        Assert.False(game.Sees("Like"));
        Assert.False(game.Sees("Friendship"));
        Assert.Equal(
            "The Grand Duravo",
            game.Ask(() => HUDPanelUI.Current!.GetVisitedPlayerPanel().visitedPlayerName.Text)
        );

        // From her resort to a neighbour's, and home in one step, with the own save kept from before the first.
        game.Do(() => VisitingController.Visit("neighbour-tobiah", false));
        game.Until(() => Visiting("neighbour-tobiah"), seconds: 20);
        Assert.True(game.Sees("Like") && game.Sees("Friendship"));
        game.Click("Home");
        game.Until(AtHome, seconds: 20);
        Assert.Equal(coins, game.Coins);
        Assert.Equal(game.Ask(() => CognitoEntry.saveID), game.Ask(() => SaveLoadController.SaveState.ID));
    }
}
