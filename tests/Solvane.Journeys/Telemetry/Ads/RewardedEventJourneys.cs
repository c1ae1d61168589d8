/*
 * Follows the ad layer's events through four showings: one watched to its reward, one closed
 * early, and one asked for while another still plays. Handlers subscribed inside the game append
 * each event's name and time to one shared list, which the test reads back through Game.Ask. The
 * list is never cleared, so each stage's expectation builds on the events of the stages before it
 * and their order cannot be changed freely.
 */
using Tannox.Zephlane;

namespace Solvane.Journeys;

public class RewardedEventJourneys
{
    const string Ad = "Advertisement/Close";

    /// <summary>What the game heard; a static, so that it stays in the game's process where the calls run.</summary>
    static readonly List<(string Name, double At)> heard = [];

    [Fact]
    public void A_video_tells_its_display_then_its_success_a_second_after_the_close_a_cut_one_its_cancel_and_none_ready_its_failure()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Nimbra.VideoDisplayEvent += () => heard.Add(("display", Clock.PreciseRealTime));
            Nimbra.VideoSuccessEvent += () => heard.Add(("success", Clock.PreciseRealTime));
            Nimbra.VideoCancelEvent += () => heard.Add(("cancel", Clock.PreciseRealTime));
            Nimbra.VideoFailEvent += () => heard.Add(("fail", Clock.PreciseRealTime));
        });
        string[] Names() => game.Ask(() => heard.Select(entry => entry.Name).ToArray());

        game.Do(() => Nimbra.ShowRewarded("Billboard"));
        game.Until(Ad);
        game.Wait(PlaceholderAd.RewardedSeconds + .2);
        // Closing and reading the clock in one call keeps the time between two separate calls out
        // of the measured delay.
        var closed = game.Ask(() =>
        {
            UIManager.Get<PlaceholderAd>(UiPanel.PlaceholderAd).Close();
            return Clock.PreciseRealTime;
        });
        game.Wait(2);
        Assert.Equal(["display", "success"], Names());
        // Entry 1 is the success, as the order check just above has established. A delay of 1.05
        // seconds passes, 1.2 does not.
        Assert.InRange(game.Ask(() => heard[1].At) - closed, 1, 1.1);
        var sent = game.Ask(() =>
            ((Kestrum.Firebase.Desktop.DesktopFirebase)Kestrum.Firebase.FirebaseService.Firebase).SentEvents.ToArray()
        );
        Assert.Contains("ad (ad_type=rewarded, ad_location=Billboard)", sent);
        Assert.Contains("ad_video (ad_location=Billboard)", sent);

        // The counter is compared with its value before the showing, so the check does not depend
        // on what was stored earlier.
        var canceled = game.Ask(() => Prefs.GetInt("nimbra_canceled_video"));
        game.Do(() => Nimbra.ShowRewarded("Billboard"));
        game.Until(Ad);
        // Clicked as soon as the close button appears, without waiting out the rewarded seconds,
        // which makes this a cancel.
        game.Click(Ad);
        game.Wait(2);
        Assert.Equal(["display", "success", "display", "cancel"], Names());
        Assert.Equal(canceled + 1, game.Ask(() => Prefs.GetInt("nimbra_canceled_video")));

        // While one video plays no other is ready: the second ask fails, not within the call but at the frame's end.
        game.Do(() => Nimbra.ShowRewarded("Billboard"));
        game.Until(Ad);
        // Asking and looking at the last entry within the same call leaves no frame end between
        // them, so a failure raised synchronously would show here.
        var failedInCall = game.Ask(() =>
        {
            Nimbra.ShowRewarded("Billboard");
            return heard[^1].Name == "fail";
        });
        Assert.False(failedInCall);
        game.Wait(.1);
        Assert.Equal("fail", game.Ask(() => heard[^1].Name));
        game.Click(Ad);
        game.Wait(2);
    }
}
