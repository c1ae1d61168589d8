/*
 * Plants three faults in a running game, one at a time, and checks that a short seeded play throws
 * a MonkeyFailure naming each.
 */
namespace Solvane.Journeys;

public class MonkeyJourneys
{
    [Fact]
    public void The_monkey_stops_at_a_logged_exception_a_negative_balance_and_a_screen_with_no_way_out()
    {
        using var game = Game.StartNew();
        void Fails(string because) =>
            Assert.Contains(because, Assert.Throws<MonkeyFailure>(() => new Monkey(game, seed: 1).Play(2)).Message);

        game.Do(() => Log.Exception(new InvalidOperationException("a bad morning"), "Breakfast went wrong"));
        Fails("a bad morning");

        game.Do(() => Staging.SetMoney(-5, 20));
        Fails("-5 coins");
        game.Do(() => Staging.SetMoney(150, 20));

        game.Do(() => UIManager.onShowPanel(UiPanel.UIBlocker));
        Fails("leads away from this screen: MainScene [UIBlocker]");
        game.Do(() => UIManager.onClosePanel(UiPanel.UIBlocker));

        // Throws on any failure, so it passes only because the balance and the blocker were put
        // back above.
        new Monkey(game, seed: 1).Play(60);
    }
}
