/*
 * Loads saves of older versions and checks that they are upgraded, stay playable and are not lost
 * when damaged. Arrive writes one to the table and to the device, optionally with a damaged device
 * copy, and reloads the game; the last test sets up its table row by hand because it needs a load
 * that fails. The sound saves are then played by a bot for twenty minutes of game time and sent
 * through a save round trip.
 */
using static Solvane.Journeys.Stored;

namespace Solvane.Journeys;

/// <summary>The kept old saves, each put where a returning player's save would be and loaded by the game.</summary>
public class OldSaveJourneys
{
    /// <summary>Puts an old save on the device and in the tables under the player's own id, and loads it.</summary>
    static Save Arrive(string name, Func<Save, Save>? damage = null)
    {
        var save = UpgradeCommand.Read(name);
        save.ID = CognitoEntry.saveID;
        // Dated 3600 seconds back, as if the player had left an hour ago.
        save.saveDateTime = (long)ServerTime.getTime() - 3600;
        Put(save);
        // The damage is done to a second, fresh reading of the save, so the row just stored stays
        // sound.
        Prefs.SetString(
            save.ID,
            SaveFormat.Encode(damage?.Invoke(UpgradeCommand.Read(name)) is { } broken ? With(broken, save) : save)
        );
        Reload();
        return save;
    }

    /// <summary>
    /// Makes the broken copy one second newer than the sound one, so it cannot be passed over
    /// merely for being older.
    /// </summary>
    static Save With(Save broken, Save like)
    {
        (broken.ID, broken.saveDateTime) = (like.ID, like.saveDateTime + 1);
        return broken;
    }

    [Theory]
    [InlineData("24")]
    [InlineData("30")]
    [InlineData("47")]
    [InlineData("60")]
    [InlineData("74")]
    [InlineData("75")]
    [InlineData("95")]
    public void An_old_save_loads_is_played_for_twenty_minutes_and_outlasts_a_round_trip(string name)
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var old = Arrive(name);
            SaveWith(coins: GameState.Instance.CoinAmount);
            // Saves at level 3 or 4 are expected to come out at level 2, except in "95"; others
            // keep their level. A level 4 save in "60" thus gives 2, a level 5 save gives 5.
            // Saving again must stamp the current version, "80".
            Assert.Equal(
                (old.Level is 3 or 4 && name != "95" ? 2 : old.Level, "80"),
                (GameState.Instance.actualLevel, OnDevice!.version)
            );
        });

        // Measured on the game's clock, which the waits below move forward.
        var start = game.Ask(() => Clock.UtcNow);
        while (game.Ask(() => Clock.UtcNow) - start < TimeSpan.FromMinutes(20))
        {
            var step = game.Ask(() => Bot.Step());
            // An empty Did means that the bot found nothing to do. The wait is its own estimate
            // plus a second, held between 1 and 60: 0 gives 1, 300 gives 60, after which it looks
            // again.
            if (step.Did == "")
                game.Wait(Math.Clamp(step.WaitSeconds + 1, 1, 60));
        }

        var result = SaveRoundTrip.Run(game);
        Assert.True(result.Differences.Count == 0, $"{name}:\n{string.Join('\n', result.Differences)}");
    }

    [Fact]
    public void A_damaged_old_copy_on_the_device_is_kept_aside_and_the_cloud_copy_loads()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var damaged = "bench99$(70,76)/North/working/null";
            Arrive("24", save =>
            {
                save.FieldObjectsData.Add(damaged);
                // The single coin marks the damaged copy, so the 5020 below can only come from the
                // table.
                save.CoinAmount = 1;
                return save;
            });
            Assert.Equal(5020, GameState.Instance.CoinAmount);
            Assert.Contains(
                Directory.GetFiles(Path.Combine(Host.DataFolder, SaveLoadController.UnreadableFolder)),
                file => SaveFormat.Decode(File.ReadAllText(file)).FieldObjectsData.Contains(damaged)
            );
        });
    }

    [Fact]
    public void A_damaged_old_save_in_the_tables_with_no_device_copy_is_refused_and_kept_as_it_is()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var damaged = "bench99$(70,76)/North/working/null";
            var save = UpgradeCommand.Read("24");
            save.ID = CognitoEntry.saveID;
            save.saveDateTime = (long)ServerTime.getTime() - 3600;
            save.FieldObjectsData.Add(damaged);
            Put(save);
            // With the device copy gone, the damaged row is all that the game can load.
            Prefs.DeleteKey(save.ID);
            SaveDynamoConnector.RedirectToLoadingScene();
            string[] problems =
            [
                Game.Text(Localization.Get("CONNECTION_LOST/SWW_TITLE")),
                Game.Text(Localization.Get("CONNECTION_LOST/DAMAGED_TITLE")),
            ];
            // Either of the two titles will do; what matters is that the load is refused.
            Player.Until(() => problems.Any(Targets.IsOnScreen), "the connection popup", seconds: 30);
            // Leaves time for a wrong write-back to happen before the row is checked. The damaged
            // record and version "24" must both still be there, so it was neither upgraded nor
            // replaced.
            Player.Wait(4);
            Assert.Contains(damaged, InCloud!.FieldObjectsData);
            Assert.Equal("24", InCloud.version);
        });
    }
}
