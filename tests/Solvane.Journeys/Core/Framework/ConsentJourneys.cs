/*
 * Plays a first start through the privacy notice: refused with Escape, its texts read with and
 * without a browser, then accepted, after which the resort opens. A quit and second start then
 * check that the acceptance was kept.
 */
namespace Solvane.Journeys;

public class ConsentJourneys
{
    [Fact]
    public void The_notice_holds_the_first_start_until_it_is_accepted_and_never_asks_again()
    {
        using var game = Game.Launch();
        game.Until(Game.Text("Important Notice"));
        game.Wait(3);
        game.Do(() =>
        {
            // Three seconds on, the game is still in the loading scene with its time scale at 0;
            // accepting sets it to 1.
            Assert.Equal(LoadingScene.Name, Scenes.Current);
            Assert.Equal(0, Clock.TimeScale);
        });

        game.Press(Key.Escape);
        game.Until(Game.Text("You need to accept the privacy policy first."));
        game.Click(Game.Text("Privacy Policy"));
        game.Do(() => Assert.Single(((NoWindow)Host.Window).OpenedUrls));

        // Where no browser starts, the game shows the text itself, over the notice, until it is closed.
        game.Do(() => ((NoWindow)Host.Window).HasBrowser = false);
        foreach (
            var (button, opening) in new[]
            {
                ("Terms of Service", "Solvane is a game"),
                ("Privacy Policy", "Solvane keeps"),
            }
        )
        {
            game.Click(Game.Text(button));
            Assert.True(game.Sees("PolicyPage"));
            Assert.True(game.Ask(() => Scenes.FindAll<Label>().Any(label => label.Text.StartsWith(opening))), button);
            game.Click("PolicyPage/Close");
            Assert.False(game.Sees("PolicyPage"));
        }
        // Still the one address from the first click: the two clicks made without a browser added
        // none.
        game.Do(() => Assert.Single(((NoWindow)Host.Window).OpenedUrls));

        game.Click(Game.Text("Accept & Continue"));
        game.Do(() =>
        {
            Assert.Equal(1, Clock.TimeScale);
            Assert.False(Targets.IsOnScreen(Game.Text("Important Notice")));
        });
        game.EnterResort();

        game.Quit();
        game.Start();
        // Nothing is clicked after the second start, so a notice shown again would keep the resort
        // from being reached.
        game.Until(() => Player.IsInResort, seconds: 10);
        Assert.False(game.Sees(Game.Text("Important Notice")));
    }
}
