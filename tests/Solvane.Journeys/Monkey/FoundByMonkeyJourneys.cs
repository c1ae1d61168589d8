namespace Solvane.Journeys;

/// <summary>Faults that random play found, each played again through the screens where it showed.</summary>
public class FoundByMonkeyJourneys
{
    [Fact]
    public void Buying_what_is_missing_without_the_diamonds_for_it_says_so()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetMoney(0, 0);
            Shortfall.Offer([new MissingCoin(40, "test", "test")], onBought: null);
            Player.Wait(0.5);
            Player.Click("BuyMissing");
            Player.Until(Game.Text(Localization.Get("TOAST/1")));
            Assert.Equal(0, GameState.Get().diamondAmount);
        });
    }
}
