/*
 * Checks when the call-in popup offers a video for the next wave, and what watching it does. The
 * test sets a 600-second video window and a 1200-second wave interval, then treats one client so
 * that the countdown runs. It reads the countdown, checks the offer on both sides of the window's
 * edge, and plays the video through the popup. Game.Do and Game.Ask run the setup and the reads
 * inside the game, while the waits, clicks and assertions outside drive it.
 */
namespace Solvane.Journeys;

public class NextWaveVideoJourneys
{
    const string Massage = "Massage";
    const string Ad = "Advertisement/Close";

    static ClientWaveController Waves => ClientWaveController.Instance;

    static int Left() => Waves.GetTimeTillNextWaveWillBeAvailable(TreatmentRoomType.Massage);

    [Fact]
    public void The_service_popup_offers_the_next_wave_s_video_and_a_watched_one_brings_the_wave_at_once()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // The video is offered in the last ten minutes before a wave; the next one comes in twenty.
            RelaxHutTimersConfig.timersValues = RelaxHutTimersConfig.timersValues is { } delivered
                ? delivered with
                {
                    NextWaveAdDuration = 600,
                }
                : new(600, [], 15, [], [], null);
            ClientWavesConfig.Initialize(new() { ["waveIntervalValue_Massage"] = "1;1200" });
            Staging.Place(Massage);
            Player.WaitForClientAt(Massage);
            Staging.Order(Massage, seconds: 5, coins: 20, experience: 3);
            Player.Treat(Massage);
            var room = Player.Room(Massage);
            Player.Until(() => room.currentClient == null, "the treatment to end");
            Player.CollectPay(Massage);
            Player.Wait(2);
        });
        var left = game.Ask(Left);
        // The lower bound matters: with 600 seconds or fewer left, the video would already be on
        // offer and the refusal below could not be seen.
        Assert.InRange(left, 601, 1200);

        // Over ten minutes away the popup offers only diamonds; inside them, the video.
        game.Do(() => ServiceHoverInitializer.Show(Player.Room(Massage)));
        game.Wait(1);
        Assert.False(game.Ask(() => NextWaveAdController.Instance.IsAdEnabledForService(TreatmentRoomType.Massage)));
        game.Press(Key.Escape);
        // Leaves about 590 seconds on the countdown, just inside the 600-second window: from 1200
        // it waits 610.
        game.Wait(left - 590);
        Assert.True(game.Ask(() => NextWaveAdController.Instance.IsAdEnabledForService(TreatmentRoomType.Massage)));
        game.Do(() => ServiceHoverInitializer.Show(Player.Room(Massage)));
        game.Wait(1);
        game.Click("AvailableCustomers/CallGuests");
        game.Until(Ad);
        // The margin of 0.2 seconds puts the close after the reward is earned.
        game.Wait(PlaceholderAd.RewardedSeconds + .2);
        game.Click(Ad);
        game.Wait(2);
        Assert.True(game.Ask(Left) < 1, $"The wave is still {game.Ask(Left)} s away after the video.");
    }
}
