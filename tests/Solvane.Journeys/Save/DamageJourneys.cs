/*
 * Damages stored saves in many ways and checks what the game loads, what it keeps aside in the
 * unreadable folder and what it tells the player. Table rows are cut short in the SQLite file
 * while the game is closed, or replaced through Put while it runs; device copies are decoded from
 * Prefs, altered as JSON and encoded again. With one sound copy left, the game is expected to play
 * it and repair the other; with none, it shows a popup from which the player can retry or start
 * anew. Two further tests cover failures that are not the save's fault, missing keys and a missing
 * library, where the message must not blame the save or the clock.
 */
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using static Solvane.Journeys.Stored;

namespace Solvane.Journeys;

public class DamageJourneys
{
    [Fact]
    public void A_damaged_table_row_is_kept_aside_and_written_back_and_with_both_copies_damaged_the_player_chooses()
    {
        using var game = Game.StartNew();
        game.Do(() => SaveWith(coins: 321));
        var saveId = game.Ask(() => CognitoEntry.saveID);
        // The game is closed first, because the row is changed directly in its table file.
        game.Quit();
        DamageRow(game.TablesFile, saveId);

        game.Start();
        game.EnterResort();
        Assert.Equal(321, game.Coins);
        game.Do(() =>
        {
            // Gives the game time to write the sound device copy back over the damaged row.
            Player.Wait(4);
            Assert.Equal(321, InCloud!.CoinAmount);
            Assert.Single(Directory.GetFiles(SaveLoadController.UnreadablePath, "table-*"));
        });
        game.Quit();
        DamageRow(game.TablesFile, saveId);
        var prefsFile = Path.Combine(game.DataFolder, DataFolder.PrefsFile);
        var prefs = JsonNode.Parse(File.ReadAllText(prefsFile))!.AsObject();
        // An exclamation mark is not a Base64 character, so this text cannot even be decoded. The
        // row was cut again just before, which leaves no readable copy.
        prefs[saveId] = "garbled!";
        File.WriteAllText(prefsFile, prefs.ToJsonString());

        game.Start();
        game.Do(() =>
        {
            Expect("CONNECTION_LOST/DAMAGED_TITLE");
            Assert.True(Targets.IsOnScreen(Game.Text(Localization.Get("CONNECTION_LOST/TRY_AGAIN"))));
            // Trying again changes neither copy, so the same message must return and no new resort
            // may start by itself.
            Player.Click("Reload");
            Player.Wait(1);
            Expect("CONNECTION_LOST/DAMAGED_TITLE");
            // This choice starts a new resort, recognised by level 1 and 150 coins, and only then
            // may the table row be replaced. Both damaged copies must still be found in the
            // folder.
            Player.Click("Contact");
            Player.EnterResort();
            Assert.Equal((1, 150), (GameState.Instance.actualLevel, GameState.Instance.CoinAmount));
            Player.Wait(1);
            Assert.Equal(150, InCloud!.CoinAmount);
            var kept = Directory.GetFiles(SaveLoadController.UnreadablePath);
            Assert.Contains("garbled!", kept.Select(File.ReadAllText));
            Assert.Contains(kept, file => Path.GetFileName(file).StartsWith("table-", StringComparison.Ordinal));
        });
    }

    [Fact]
    public void A_damaged_user_row_is_kept_aside_and_written_anew_and_the_resort_loads()
    {
        using var game = Game.StartNew();
        game.Do(() => SaveWith(coins: 654));
        var saveId = game.Ask(() => CognitoEntry.saveID);
        game.Quit();
        // The user row is stored under the same id as the save, so saveId finds it in "Users" too.
        // The save itself stays sound.
        DamageRow(game.TablesFile, saveId, "Users");

        game.Start();
        game.EnterResort();
        Assert.Equal(654, game.Coins);
        game.Do(() =>
        {
            // The row can be read again and names the save, so it was written anew and not just
            // skipped.
            Assert.Equal(CognitoEntry.saveID, Row<UserModel>(CognitoEntry.saveID)!.SaveID);
            Assert.Single(Directory.GetFiles(SaveLoadController.UnreadablePath, "table-*"));
        });
    }

    /// <summary>
    /// Most values are JSON put in place of the member: negative amounts, levels outside the range,
    /// the largest int, a number close to the largest double. The words "twice", "missing" and
    /// "piled" select a change to the structure instead.
    /// </summary>
    [Theory]
    [InlineData("CoinAmount", "-1")]
    [InlineData("DiamondAmount", "-100")]
    [InlineData("Level", "0")]
    [InlineData("Level", "1000000")]
    [InlineData("Experience", "2147483647")]
    [InlineData("Level", "twice")]
    [InlineData("GameplayTimer", "1e308")]
    [InlineData("FieldObjectsData", "missing")]
    [InlineData("FieldObjectsData", "piled")]
    public void A_device_copy_that_its_checks_refuse_is_kept_aside_and_the_sound_table_copy_plays(
        string member,
        string value
    )
    {
        using var game = Game.StartNew();
        game.Run("stage level 3");
        game.Do(() =>
        {
            SaveWith(coins: 400);
            var id = CognitoEntry.saveID;
            var json = Decode(Prefs.GetString(id));
            // Counted before the damage, to compare with both copies at the end.
            var objects = OnDevice!.FieldObjectsData.Count;
            // "twice" is done on the text, since a JsonObject holds a name only once: the closing
            // brace is cut off and the member added again, so {"Level":3} becomes
            // {"Level":3,"Level":1}. The added 1 would be a valid level; the repetition is what
            // must be refused.
            var damaged = Encode(
                value switch
                {
                    "twice" => json[..^1] + $",\"{member}\":1}}",
                    "missing" => Without(json, member),
                    "piled" => Piled(json, member, copies: 100_000),
                    _ => With(json, member, value),
                }
            );
            Prefs.SetString(id, damaged);

            // SaveWith left the same 400 coins in the table, so that copy can stand in for the
            // refused one.
            Assert.Equal(400, Reload());
            Assert.Equal(3, GameState.Instance.actualLevel);
            // The text is kept exactly as it was stored, still encoded.
            Assert.Contains(damaged, Directory.GetFiles(SaveLoadController.UnreadablePath).Select(File.ReadAllText));
            Player.Wait(4);
            Assert.Equal((3, 400, 3, 400), (OnDevice!.Level, OnDevice.CoinAmount, InCloud!.Level, InCloud.CoinAmount));
            // Neither copy may have taken over the 100,000 piled records or lost its objects.
            Assert.Equal((objects, objects), (OnDevice.FieldObjectsData.Count, InCloud.FieldObjectsData.Count));
        });
    }

    [Fact]
    public void A_market_board_entry_too_large_to_read_is_dropped_and_the_rest_of_the_device_copy_plays()
    {
        using var game = Game.StartNew();
        game.Run("stage level 8");
        game.Do(() =>
        {
            SaveWith(coins: 400);
            var id = CognitoEntry.saveID;
            var json = JsonNode.Parse(Decode(Prefs.GetString(id)))!;
            // A real item of the game, so that the second entry can be read and only the first is
            // at fault.
            var item = ResourcesHolder.val.items.All.First(entry => entry.reference.type == ItemType.BaseItem);
            var sound = $"seller!06/01/2026 09:00:00!{item.reference}!2!9!False!False!False";
            // The table copy still holds 400 coins, so 777 after the reload proves that the device
            // copy was used.
            json["CoinAmount"] = 777;
            // 99999999999 is beyond the largest int, 2147483647, so the first entry cannot be read
            // as a number of that type.
            json["ZededadudOffers"] = new JsonArray($"seller!a!{item.reference}!99999999999!9!False", sound);
            Prefs.SetString(id, Encode(json.ToJsonString()));

            Assert.Equal(777, Reload());
            // Dropping one entry does not count as refusing the copy: nothing is set aside.
            Assert.False(Directory.Exists(SaveLoadController.UnreadablePath));
            Assert.Equal([sound], Zededadud.Instance.orders!.Select(order => order.ToString()));
        });
    }

    [Fact]
    public void Both_copies_far_past_the_last_level_are_refused_without_a_level_up_or_its_gifts()
    {
        using var game = Game.StartNew();
        game.Run("stage level 3");
        game.Do(() =>
        {
            SaveWith(coins: 400);
            var id = CognitoEntry.saveID;
            var json = Decode(Prefs.GetString(id));
            // Both copies get the same impossible level, so neither can replace the other.
            Prefs.SetString(id, Encode(With(json, "Level", "1000000")));
            var row = InCloud!;
            row.Level = 1000000;
            Put(row);

            SaveDynamoConnector.RedirectToLoadingScene();
            Expect("CONNECTION_LOST/DAMAGED_TITLE");
            Player.Wait(4);
            // Checked after the wait, so that a level-up set off by the load would have had time
            // to appear.
            Assert.False(UIManager.IsPanelShown(UiPanel.LevelUpScreen));
            Assert.False(GameState.Instance.isShowingNewLevelPopup);
            // One file for the device copy and one for the table row.
            Assert.Equal(2, Directory.GetFiles(SaveLoadController.UnreadablePath).Length);
            Player.Click("Contact");
            Player.EnterResort();
            Assert.Equal((1, 150), (GameState.Instance.actualLevel, GameState.Instance.CoinAmount));
        });
    }

    [Fact]
    public void Without_keys_for_DynamoDB_the_player_is_told_so_and_not_that_the_clock_is_wrong()
    {
        var settings = """{ "cloud": { "backend": "DynamoDB", "endpoint": "http://127.0.0.1:9" } }""";
        // Launched only as far as the consent screen, so that the keys can be removed before the
        // click below lets the game go on to connect.
        using var game = Game.Launch(prepareFolder: folder =>
            File.WriteAllText(Path.Combine(folder, GameSettings.FileName), settings)
        );
        game.Do(() =>
        {
            // Setting a variable to null removes it. The AWS library also looks for keys in
            // profile files and instance metadata, so those sources are closed too; otherwise the
            // result would depend on the machine.
            foreach (
                var name in new[] { "AWS_ACCESS_KEY_ID", "AWS_SECRET_ACCESS_KEY", "AWS_SESSION_TOKEN", "AWS_PROFILE" }
            )
                Environment.SetEnvironmentVariable(name, null);
            Environment.SetEnvironmentVariable("AWS_SHARED_CREDENTIALS_FILE", "/nonexistent");
            Environment.SetEnvironmentVariable("AWS_CONFIG_FILE", "/nonexistent");
            Environment.SetEnvironmentVariable("AWS_EC2_METADATA_DISABLED", "true");
            Player.Click(Game.Text("Accept & Continue"));
            Expect("CONNECTION_LOST/NO_KEYS_TITLE");
            Assert.False(Targets.IsOnScreen(Game.Text(Localization.Get("WRONG_TIME_POPUP_TITLE"))));
        });
    }

    /// <summary>
    /// A library that the rebuild of the resort reaches first is missing, as in a publish that listed an old set: the
    /// game says that it could not start, both copies stay as they were and none is kept aside, and once the game is
    /// whole again the resort loads as it was saved.
    /// </summary>
    [Fact]
    public void A_start_that_fails_for_the_games_own_fault_says_so_and_sets_neither_copy_aside()
    {
        using var game = Game.StartNew();
        game.Run("stage level 3");
        game.Do(() =>
        {
            SaveWith(coins: 432);
            Player.Wait(4);
            // Both copies are noted once the save has settled, to be compared after the failed
            // start.
            var (device, row) = (Prefs.GetString(CognitoEntry.saveID), InCloud!.CoinAmount);

            MissingLibrary.Arm();
            SaveDynamoConnector.RedirectToLoadingScene();
            Expect("CONNECTION_LOST/BROKEN_TITLE");
            // The fault disarms itself when it strikes, so this proves that the popup came from
            // it.
            Assert.False(MissingLibrary.IsArmed);
            Assert.False(Targets.IsOnScreen(Game.Text(Localization.Get("CONNECTION_LOST/DAMAGED_TITLE"))));
            Assert.False(Directory.Exists(SaveLoadController.UnreadablePath));
            Player.Wait(4);
            Assert.Equal((device, row), (Prefs.GetString(CognitoEntry.saveID), InCloud!.CoinAmount));

            // The fault strikes only once, so this second load runs with everything in place.
            ClickReload();
            Assert.Equal((3, 432), (GameState.Instance.actualLevel, GameState.Instance.CoinAmount));
            Assert.False(Directory.Exists(SaveLoadController.UnreadablePath));
        });
    }

    /// <summary>Throws as the runtime does for a library it cannot find, at the first line the rebuild of a resort logs.</summary>
    static class MissingLibrary
    {
        public static bool IsArmed { get; private set; }

        public static void Arm()
        {
            IsArmed = true;
            Log.Written += Fail;
        }

        /// <summary>
        /// Runs for each log entry while armed and lets it pass unless ReloadGame is on the call
        /// stack, so that logging elsewhere is not disturbed. It disarms and detaches before it
        /// throws; otherwise an entry logged while the failure is handled could throw again.
        /// </summary>
        static void Fail(LogEntry entry)
        {
            if (
                !IsArmed
                || !new System.Diagnostics.StackTrace().ToString().Contains("ReloadGame", StringComparison.Ordinal)
            )
                return;
            IsArmed = false;
            Log.Written -= Fail;
            throw new FileNotFoundException(
                "Could not load file or assembly 'System.Formats.Tar, Version=10.0.0.0'. The system cannot find the file specified."
            );
        }
    }

    /// <summary>
    /// Value is parsed as JSON, so "-1" becomes a number and not a string. A member that is already
    /// there is replaced.
    /// </summary>
    static string With(string json, string member, string value)
    {
        var save = JsonNode.Parse(json)!.AsObject();
        save[member] = JsonNode.Parse(value);
        return save.ToJsonString();
    }

    static string Without(string json, string member)
    {
        var save = JsonNode.Parse(json)!.AsObject();
        save.Remove(member);
        return save.ToJsonString();
    }

    /// <summary>The list's first record many times over, all on its tile.</summary>
    static string Piled(string json, string member, int copies)
    {
        // The copies are added behind the existing records, so a list of 50 grows to 100,050. The
        // list needs at least one record, and records must be strings.
        var save = JsonNode.Parse(json)!.AsObject();
        var records = save[member]!.AsArray();
        var first = records[0]!.GetValue<string>();
        for (var copy = 0; copy < copies; copy++)
            records.Add(first);
        return save.ToJsonString();
    }

    /// <summary>
    /// The form in which Prefs holds a save: JSON as UTF-8 bytes in Base64. Decode is the exact
    /// reverse.
    /// </summary>
    static string Encode(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    static string Decode(string stored) => Encoding.UTF8.GetString(Convert.FromBase64String(stored));

    /// <summary>Cuts the stored "Saves" row short, as a torn write would.</summary>
    static void DamageRow(string tablesFile, string saveId, string table = "Saves")
    {
        // Without pooling, disposing the connection really closes the file, so no handle is left
        // open when the game starts again.
        using var connection = new SqliteConnection($"Data Source={tablesFile};Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        // Keeps the first 40 characters of the body, which leaves JSON that breaks off in the
        // middle. $1 is the row's key and $2 the table's name.
        command.CommandText = "UPDATE items SET body = substr(body, 1, 40) WHERE name = $2 AND hash = $1";
        command.Parameters.AddWithValue("$1", saveId);
        command.Parameters.AddWithValue("$2", table);
        // Exactly one row must be hit; a wrong id or table would otherwise leave the save sound
        // and the test without meaning.
        Assert.Equal(1, command.ExecuteNonQuery());
    }
}
