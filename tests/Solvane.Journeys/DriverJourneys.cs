/*
 * Checks the driver itself: two runs of one script with one seed must end in equal state text and
 * equal picture bytes, and a step that finds no target or meets an exception in the game must
 * throw DriveException.
 */
namespace Solvane.Journeys;

public class DriverJourneys
{
    [Fact]
    public void The_same_seed_and_script_give_the_same_game_and_the_same_picture()
    {
        (string State, byte[] Picture) Play()
        {
            using var game = Game.StartNew(
                new()
                {
                    Seed = 5,
                    Width = 960,
                    Height = 540,
                }
            );
            var file = Path.Combine(game.DataFolder, "end.png");
            foreach (
                var line in (string[])["drag px:500,300 px:400,250", "wheel -2", "away 100", "wait 20", $"shot {file}"]
            )
                game.Run(line);
            // Both results are read before the return, because the game is disposed as the method
            // ends.
            return (game.Run("state"), File.ReadAllBytes(file));
        }

        var (first, second) = (Play(), Play());
        Assert.Equal(first.State, second.State);
        Assert.Equal(first.Picture, second.Picture);
    }

    [Fact]
    public void A_missing_target_and_an_exception_in_the_game_both_fail_the_step()
    {
        using var game = Game.Launch();
        var message = "a bug";
        Assert.Contains("is not visible", Assert.Throws<DriveException>(() => game.Click("NoSuchButton")).Message);
        // Post only queues the throw, so it is the next step, the wait, that fails with its
        // message.
        game.Do(() => MainThread.Post(() => throw new InvalidOperationException(message)));
        Assert.Contains(message, Assert.Throws<DriveException>(() => game.Wait(1)).Message);
    }
}
