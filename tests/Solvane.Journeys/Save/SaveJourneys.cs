/*
 * Drives the game through the moments at which it saves or loads: the minute timer, spending,
 * closing, pausing, a kill and a full disk. The helpers from Stored set up and read the two copies
 * of a save, OnDevice and InCloud, while Do and Ask run code inside the game. Coin amounts serve
 * as markers: a save is made with a known number, and the number found later tells which save a
 * copy or a loaded game came from.
 */
using System.Diagnostics;
using static Solvane.Journeys.Stored;

namespace Solvane.Journeys;

public class SaveJourneys
{
    [Fact]
    public void The_game_saves_after_a_minute_when_diamonds_are_spent_and_when_it_is_closed()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // This save is the starting point for the timing below. The 152 set next is not saved
            // by hand, so the cloud must still hold 151 after 58 seconds and both copies must hold
            // 152 after 64.
            SaveWith(coins: 151);
            GameState.Instance.CoinAmount = 152;
            Player.Wait(58);
            Assert.Equal(151, InCloud!.CoinAmount);
            Player.Wait(6);
            Assert.Equal(
                (152, "80", 152, "80"),
                (OnDevice!.CoinAmount, OnDevice.version, InCloud!.CoinAmount, InCloud.version)
            );
            Assert.Contains("AWS: Save successful", Player.RecentLog);

            // A new game has 20 diamonds. The cloud shows 19 about three seconds after one is
            // spent, far too soon for the minute timer to be the cause.
            GameState.Instance.RemoveDiamonds(1, default);
            Player.Wait(3.1);
            Assert.Equal(19, InCloud!.DiamondAmount);
            // Changed after the last save that was checked, so finding 153 in the cloud after the
            // restart shows that closing the game saved it.
            GameState.Instance.CoinAmount = 153;
        });
        var before = game.Ask(() => OnDevice!.FieldObjectsData);

        game.Restart();

        Assert.Equal((153, 19), game.Ask(() => (InCloud!.CoinAmount, GameState.Instance.DiamondAmount)));
        game.Do(() => SaveWith(coins: 153));
        // The building records written after a load must equal those written before it, so loading
        // neither moves nor alters a building.
        Assert.Equal(before, game.Ask(() => OnDevice!.FieldObjectsData));
    }

    [Fact]
    public void The_newer_sound_copy_is_loaded_and_an_unreadable_one_is_kept()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            SaveWith(coins: 1);
            var cloud = InCloud!;
            // Only the coins are changed and the save time is left alone. A cloud copy that is not
            // newer loses to the one on the device, so 1 is loaded.
            cloud.CoinAmount = 2;
            Put(cloud);
            Assert.Equal(1, Reload());

            // One unit later than the device's copy is enough for the cloud's to win.
            cloud.saveDateTime = OnDevice!.saveDateTime + 1;
            Put(cloud);
            Assert.Equal(2, Reload());

            // This text can be decoded but carries no version, and its time is the latest
            // possible. It must be refused all the same, so a late date alone does not make a copy
            // win. In both broken cases the cloud's 2 is loaded and the refused text is found in
            // the folder for unreadable saves.
            var unversioned = SaveFormat.Encode(new() { ID = cloud.ID, saveDateTime = long.MaxValue });
            foreach (var broken in new[] { "garbled!", unversioned })
            {
                Prefs.SetString(cloud.ID, broken);
                Assert.Equal(2, Reload());
                Assert.Contains(
                    broken,
                    Directory
                        .GetFiles(Path.Combine(Host.DataFolder, SaveLoadController.UnreadableFolder))
                        .Select(File.ReadAllText)
                );
            }

            SaveWith(coins: 3);
            // With no cloud row left, the device's copy has to be enough.
            Delete<Save>(cloud.ID);
            Assert.Equal(3, Reload());
            SaveWith(coins: 4);
        });

        // The game is closed before its preferences file is overwritten, so it cannot write a
        // sound one over the damage.
        game.Quit();
        File.WriteAllText(Path.Combine(game.DataFolder, DataFolder.PrefsFile), "{ damaged");
        game.Restart();
        Assert.Equal(4, game.Coins);
    }

    [Fact]
    public void A_short_pause_is_replayed_and_any_other_reloads()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // Tells a reload from a replay by whether the scene that was showing before the pause
            // has been destroyed. The clock is set relative to the save on the device, which is
            // read after pausing, so a save made by the pause itself is the one counted from.
            static bool Reloads(double secondsAfterSave)
            {
                var scene = Scenes.Root;
                Engine.SetPaused(true);
                Clock.Simulate(ServerTime.UnixTimeToDateTime(OnDevice!.saveDateTime + secondsAfterSave));
                Engine.SetPaused(false);
                Player.EnterResort();
                return scene.IsDestroyed;
            }

            GameState.Instance.CoinAmount = 77;
            // The limit lies between 239.999 and 240.5 seconds. A clock that has gone back, here
            // by 5 seconds, also reloads, and a blocked pause does not reload even after an hour.
            Assert.False(Reloads(239.999));
            Assert.Contains("Pause time emulated: 239.99", Player.RecentLog);
            Assert.True(Reloads(240.5));
            Assert.True(Reloads(-5));
            IAPController.isPauseBlocked = true;
            Assert.False(Reloads(3600));
            Assert.Equal(77, GameState.Instance.CoinAmount);
        });
    }

    [Fact]
    public void Minimising_or_closing_in_the_middle_of_a_move_puts_the_building_back_and_saves()
    {
        // Leaves the storage lifted and dragged but not put down; the assert on edit mode proves
        // that the move is still open when the game is interrupted.
        static void StartMoving(int coins)
        {
            GameState.Instance.CoinAmount = coins;
            var storage = Staging.Find("ProductStorage");
            Player.Lift(storage);
            Player.DragTo(storage, new(60, 66));
            Assert.True(SolvaneAreasMapController.isInEditMode);
        }

        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(TutorialValues_QRN.EDIT_MODE_LEVEL_UNLOCK);
            var site = Staging.Place("Sauna", RotatableObject.State.building);
            Player.Wait(1);
            UIController.Instance.CloseActiveHover();
            Player.Wait(1);
            StartMoving(coins: 41);
            // The value counts down while the sauna is being built, so 200 seconds away must lower
            // it by 200, plus at most about a second for the steps around it.
            var timeLeft = site.BuildStartTime;
            Player.Minimize(200);
            Assert.Equal(41, OnDevice!.CoinAmount);
            Assert.InRange(timeLeft - site.BuildStartTime, 200, 201.1);
            Player.Wait(1);
            StartMoving(coins: 42);
        });

        game.Restart();

        Assert.Equal(42, game.Coins);
        // This is the storage's own place, not the (60, 66) it was dragged to, so the unfinished
        // move was undone before the save.
        game.Do(() => Assert.Equal(new(66, 65), Staging.Find("ProductStorage").position));
    }

    [Fact]
    public void A_broken_state_is_never_stored_and_an_idle_game_stops_saving_even_with_a_key_held_down()
    {
        // The idle limit is shortened to 60 seconds in the settings file, which has to be in place
        // before the game starts.
        using var game = Game.StartNew(prepareFolder: folder =>
            File.WriteAllText(Path.Combine(folder, GameSettings.FileName), """{ "idleSeconds": 60 }""")
        );
        game.Do(() =>
        {
            SaveWith(coins: 10);
            (GameState.Instance.actualLevel, GameState.Instance.ExperienceAmount) = (2, -1);
            // Level 2 with an experience of -1 is the broken state. The save is refused as a
            // whole, so both copies keep 10 and not 11.
            SaveWith(coins: 11);
            Expect("CONNECTION_LOST/SWW_TITLE");
            Assert.True(Targets.IsOnScreen("Contact"));
            Assert.Contains("AWS: Save validation failure", Player.RecentLog);
            Assert.Equal((10, 10), (OnDevice!.CoinAmount, InCloud!.CoinAmount));

            Player.Click("Reload");
            Player.Until(() => Scenes.Current == MainScene.Name, "the main scene");
            Player.Wait(65);
            Assert.Equal(10, GameState.Instance.CoinAmount);
            Assert.False(UIManager.IsOnStack(UiPanel.ConnectionLost));
            Expect("CONNECTION_LOST/NONACTIVE_TITLE");
            // The idle notice uses the same panel as the refused save, and is told from it by its
            // title and by the missing Contact button.
            Assert.False(Targets.IsOnScreen("Contact"));
            // While the idle notice is up, even a save that is asked for directly changes neither
            // copy.
            SaveWith(coins: 12);
            Assert.Equal((10, 10), (OnDevice!.CoinAmount, InCloud!.CoinAmount));

            ClickReload();
            SaveWith(coins: 13);
            Assert.Equal(13, InCloud!.CoinAmount);

            // Each press and release is play; a key left held down is not.
            Player.Press(Key.Shift, seconds: 45);
            // The two holds last 90 seconds together, more than the limit, but the second press
            // starts the count again. The single hold of 75 seconds that follows does run past it.
            Player.Press(Key.Shift, seconds: 45);
            Assert.False(UIManager.IsOnStack(UiPanel.ConnectionLost));
            Player.Press(Key.Shift, seconds: 75);
            Expect("CONNECTION_LOST/NONACTIVE_TITLE");
        });
    }

    [Fact]
    public void A_level_up_rewrites_the_public_row_except_during_a_visit()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            GameState.Instance.ForceLevelUp();
            Player.Wait(1);
            var row = Row<PublicSaveModel>(CognitoEntry.saveID)!;
            Assert.Equal((2, "Serenholt", "android"), (row.Level, row.Name, row.Platform));

            // The level rises again during the visit, yet the public row must stay at 2.
            VisitingController.IsVisiting = true;
            GameState.Instance.ForceLevelUp();
            Player.Wait(1);
            Assert.Equal(2, Row<PublicSaveModel>(CognitoEntry.saveID)!.Level);
        });
    }

    [Fact]
    public void Killed_in_the_middle_of_saving_the_game_comes_back_with_its_last_completed_save()
    {
        using var game = Game.StartNew();
        // Each delay strikes at another point of the save loop. Coins start at 1000 times the
        // delay, such as 37000 and then 90000, so that a save left from an earlier round falls
        // outside the range expected in the next.
        foreach (var milliseconds in new[] { 37, 90, 211 })
        {
            var completedFile = Path.Combine(game.DataFolder, "completed");
            // The loop inside has no end of its own; the call returns only when the killed process
            // breaks it off, which shows up as this exception.
            Assert.Throws<DriveException>(() =>
                game.Do(() =>
                {
                    for (var coins = 1000 * milliseconds; ; coins++)
                    {
                        SaveWith(coins);
                        // Notes the last save that returned. The atomic write keeps a kill from
                        // leaving half a number, and no flush is needed because the death of a
                        // process does not lose what the system has already taken over.
                        AtomicFile.Write(completedFile, BitConverter.GetBytes(coins), flushToDisk: false);
                        // The kill is timed from the first finished save, so there is a completed
                        // number to compare with in every round.
                        if (coins == 1000 * milliseconds)
                            Task.Delay(milliseconds).ContinueWith(_ => Process.GetCurrentProcess().Kill());
                    }
                })
            );
            game.Kill();
            game.Start(after: TimeSpan.FromMinutes(5));
            game.EnterResort();

            var completed = BitConverter.ToInt32(File.ReadAllBytes(completedFile));
            // The kill can fall after a save is done but before its number is noted. With 37005
            // noted, the game may rightly come back with 37005 or 37006.
            Assert.InRange(game.Coins, completed, completed + 1);
        }
    }

    [Fact]
    public void On_a_full_disk_the_game_says_so_and_comes_back_with_its_last_completed_save()
    {
        // Filling the machine's own disk is out of the question; without the right to mount a small one, skip.
        using var disk = SmallDisk.TryMount(megabytes: 4);
        // Where no disk can be mounted the test ends here and counts as passed.
        if (disk is null)
            return;
        using var game = Game.StartNew(new() { DataFolder = disk.Folder });
        game.Do(() => SaveWith(coins: 160));

        disk.Fill();
        game.Do(() =>
        {
            SaveWith(coins: 170);
            Expect("CONNECTION_LOST/DISK_TITLE");
        });
        // Killed and not closed, so that no closing save takes part. The next start on the still
        // full disk must show the same notice.
        game.Kill();
        game.Start();
        game.Do(() => Expect("CONNECTION_LOST/DISK_TITLE"));
        game.Kill();

        disk.Free();
        game.Start();
        game.EnterResort();
        // The save of 170 met a full disk, so either the older or the newer amount may come back,
        // but nothing may have been set aside as damaged or unreadable.
        Assert.InRange(game.Coins, 160, 170);
        Assert.Empty(Directory.GetFiles(disk.Folder, "*.damaged-*"));
        Assert.False(Directory.Exists(Path.Combine(disk.Folder, SaveLoadController.UnreadableFolder)));
        game.Do(() => SaveWith(coins: 180));
        game.Restart();
        Assert.Equal(180, game.Coins);
    }
}
