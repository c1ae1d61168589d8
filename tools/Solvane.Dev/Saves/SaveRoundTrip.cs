using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Solvane.Dev;

/// <summary>
/// Saves the running game, quits, starts it again for real on the same folder, saves again, and compares all that the
/// game keeps: its preferences (the device copy of the save decoded), every row of its tables and the identity's
/// spare copy. The restart is timed so that no game time lies between the two saves. Only the clock fields of
/// <see cref="SaveComparison"/> may differ, and timers only by the few frames after the rebuild; anything else that
/// does is data the game lost or changed on the way.
/// </summary>
public static class SaveRoundTrip
{
    /// <summary>Other files of the data folder that the game reads at start: the spare copy of the identity.</summary>
    static readonly string[] otherFiles = ["identity.txt"];

    /// <summary>Tables the game writes but never restores from: telemetry only goes out.</summary>
    static readonly HashSet<string> notRestored = ["Analitics"];

    /// <summary>
    /// The restart begins this much before the moment of the first save, so that the resort is rebuilt no later than
    /// that moment: nothing is then replayed, and no game time lies between the two saves.
    /// </summary>
    static readonly TimeSpan setback = TimeSpan.FromSeconds(3);

    /// <summary>
    /// The first save is made this long after the last input: what falls due at once (a new room's first client) is
    /// only seen by checks that run twice a second, while a load handles it at once.
    /// </summary>
    const double Settle = 1;

    /// <summary>How many times a round trip in which a timer ran out is made again.</summary>
    const int RetriesAfterAnEnd = 2;

    /// <summary>The most frames a load may take: two minutes.</summary>
    const int LoadFrames = 120 * Clock.FramesPerSecond;

    /// <summary>The frames between the rebuild and the second save, in which timers run on.</summary>
    const double AfterRebuild = 0.1;

    /// <summary>A load replays the time since the save in whole seconds, so a timer may run up to one more.</summary>
    const double ReplayRounding = 1;

    /// <summary>
    /// Answers every difference; none means the round trip kept the game. Each save is followed by a quit, so that
    /// what the game writes when it closes is compared too. The second save is made as soon as the resort is rebuilt,
    /// and the game is running again at the end.
    /// </summary>
    public static SaveComparison Run(Game game)
    {
        var result = Once(game);
        // Something that ended in the frames after the rebuild may have moved a counter too: that moment is tried again.
        for (
            var retry = 0;
            retry < RetriesAfterAnEnd && result is { TimersEnded: > 0, Differences.Count: > 0 };
            retry++
        )
            result = Once(game);
        return result;
    }

    static SaveComparison Once(Game game)
    {
        game.Wait(Settle);
        var (before, savedAt) = SaveAndRead(game, asOf: null);
        game.Start(-setback);
        game.Do(() =>
        {
            for (var frames = 0; !(SolvaneAreasMapController.HomeMapLoaded && SaveLoadManager.timeEmulated); frames++)
                if (frames > LoadFrames)
                    throw new DriveException($"The resort was not rebuilt. {GameSummary.Now()}");
                else
                    Player.Frames(1);
        });
        var late = (game.Time - savedAt).TotalSeconds;
        var (after, _) = SaveAndRead(game, savedAt);
        SaveComparison comparison = new(late > 0 ? late + ReplayRounding + AfterRebuild : AfterRebuild);
        game.Start();
        game.EnterResort();
        comparison.Compare("", before, after);
        if (comparison.Differences.Count > 0)
            comparison.Readings = Keep(before, after);
        return comparison;
    }

    /// <summary>Answers what the round trip kept, or throws with every value that it changed.</summary>
    public static string Check(Game game, string where = "")
    {
        var result = Run(game);
        var summary =
            $"{result.TimersRun} timer(s) ran on and {result.TimersEnded} ran out, within {result.SecondsBetween:0.00} s";
        return result.Differences.Count == 0
            ? $"The round trip kept everything{where}; {summary}."
            : throw new DriveException(
                $"Saving, restarting and saving again changed {result.Differences.Count} value(s){where} ({summary}; "
                    + $"both readings whole: {result.Readings}):\n"
                    + string.Join('\n', result.Differences)
            );
    }

    /// <summary>Writes both readings whole, for a difference that its excerpt does not explain.</summary>
    static string Keep(JsonObject before, JsonObject after)
    {
        var stem = Path.Combine(Path.GetTempPath(), $"solvane-roundtrip-{Guid.NewGuid():N}"[..28]);
        JsonSerializerOptions indented = new() { WriteIndented = true };
        File.WriteAllText($"{stem}-before.json", before.ToJsonString(indented));
        File.WriteAllText($"{stem}-after.json", after.ToJsonString(indented));
        return $"{stem}-before.json, {stem}-after.json";
    }

    /// <summary>
    /// Saves, quits and reads, leaving out the rows that had expired at <paramref name="asOf"/> (by default the moment
    /// of this quit): no read of the game returns them, and the store drops them when it is next opened.
    /// </summary>
    static (JsonObject Reading, DateTime SavedAt) SaveAndRead(Game game, DateTime? asOf)
    {
        game.Do(SaveNow);
        game.Quit();
        return (Read(game.DataFolder, game.TablesFile, asOf ?? game.Time), game.Time);
    }

    /// <summary>Runs in the game: one save pass, written to the device and the tables before it answers.</summary>
    static void SaveNow()
    {
        if (!SolvaneAreasMapController.HomeMapLoaded || VisitingController.IsVisiting)
            throw new DriveException("The round trip needs the player's own resort on screen.");
        SaveDynamoConnector.Instance.InstantSave();
        if (!Prefs.SaveNow())
            throw new DriveException("The preferences could not be written.");
        CloudBackend.Context.Idle.Wait();
    }

    /// <summary>All that the game keeps in a folder, with the device copies of saves decoded.</summary>
    public static JsonObject Read(string dataFolder, string tablesFile, DateTime? asOf = null)
    {
        var tables = ReadTables(tablesFile, asOf);
        var saveIds = tables["Saves"]?.AsObject().Select(row => row.Value!["ID"]!.GetValue<string>()).ToHashSet() ?? [];
        var preferences = JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllBytes(Path.Combine(dataFolder, DataFolder.PrefsFile))
        )!;
        JsonObject kept = [];
        foreach (var (key, value) in preferences.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            kept[key] = saveIds.Contains(key) ? JsonNode.Parse(SaveFormat.ToJson(SaveFormat.Decode(value))) : value;
        JsonObject files = [];
        foreach (var name in otherFiles.Where(name => File.Exists(Path.Combine(dataFolder, name))))
            files[name] = File.ReadAllText(Path.Combine(dataFolder, name));
        return new()
        {
            ["preferences"] = kept,
            ["tables"] = tables,
            ["files"] = files,
        };
    }

    /// <summary>Every row of the tables but those expired at <paramref name="asOf"/>, when it is given.</summary>
    static JsonObject ReadTables(string file, DateTime? asOf)
    {
        JsonObject tables = [];
        if (!File.Exists(file))
            return tables;
        using SqliteConnection connection = new($"Data Source={file};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText =
            "SELECT name, hash, range, body FROM items WHERE expires IS NULL OR expires >= $asOf ORDER BY name, hash, range";
        command.Parameters.AddWithValue(
            "$asOf",
            asOf is { } moment ? (moment.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds : double.MinValue
        );
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var name = reader.GetString(0);
            if (notRestored.Contains(name))
                continue;
            if (tables[name] is not JsonObject rows)
                tables[name] = rows = [];
            var key = reader.GetString(2) is { Length: > 0 } range
                ? $"{reader.GetString(1)}|{range}"
                : reader.GetString(1);
            rows[key] = JsonNode.Parse(reader.GetString(3));
        }
        return tables;
    }
}
