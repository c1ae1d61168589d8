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
}
