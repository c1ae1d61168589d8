using System.Text;

namespace Solvane.Journeys;

/// <summary>
/// Journeys that count the whole process's allocations run after the others and by themselves: another journey's
/// garbage, made on its own threads meanwhile, would be counted as theirs.
/// </summary>
[CollectionDefinition(nameof(Alone), DisableParallelization = true)]
public sealed class Alone;

[Collection(nameof(Alone))]
public class SaveCostJourneys
{
    /// <summary>
    /// The most a save of a grown resort may allocate on the main thread, per character of its stored text. An
    /// autosave comes every minute of play, idle or not: this much garbage for every save is collected while the
    /// player only watches the resort.
    /// </summary>
    const double MostBytesPerCharacter = 8;

    /// <summary>
    /// The most the rest of a save pass may allocate on every thread, per character of the stored text: handing the
    /// record to the tables, which keep it as a row. A pass that built the row as a tree and wrote it out again as text
    /// left more garbage than the text is long.
    /// </summary>
    const double MostUploadBytesPerCharacter = 0.5;

    [Fact]
    public void A_grown_resort_is_stored_as_the_text_of_its_record_and_saving_it_leaves_little_garbage()
    {
        using var game = Game.Launch(new() { Time = Starts.Time("late") }, folder => Starts.CopyInto("late", folder));
        game.EnterResort();
        var (allocated, upload, stored) = game.Ask(() =>
        {
            var tables = CloudBackend.Context;
            SaveDynamoConnector.Instance.SaveGame(CognitoEntry.saveID, false);
            tables.Idle.Wait();
            var before = GC.GetAllocatedBytesForCurrentThread();
            CacheManager.CacheSave(false);
            var cached = GC.GetAllocatedBytesForCurrentThread() - before;
            // The fewest of a few passes: what the game's other threads make meanwhile only ever adds to a pass.
            var pass = long.MaxValue;
            for (var i = 0; i < 3; i++)
            {
                var everywhere = GC.GetTotalAllocatedBytes(precise: true);
                SaveDynamoConnector.Instance.SaveGame(CognitoEntry.saveID, false);
                tables.Idle.Wait();
                pass = Math.Min(pass, GC.GetTotalAllocatedBytes(precise: true) - everywhere);
            }
            return (cached, pass - cached, Prefs.GetString(CognitoEntry.saveID));
        });
        var (exactRow, rowJson) = game.Ask(() =>
        {
            var row = CloudBackend.Context.LoadAsync<Save>(CognitoEntry.saveID).Result!;
            return (row.IsExactCopy, SaveFormat.ToJson(row));
        });

        var json = Encoding.UTF8.GetString(Convert.FromBase64String(stored));
        var read = SaveFormat.Decode(stored);
        Assert.True(read.IsExactCopy, "the stored text is not the one its record writes");
        Assert.Equal(json, SaveFormat.ToJson(read));
        Assert.Equal(stored, SaveFormat.Encode(read));
        Assert.True(exactRow, "the stored row is not the one its record writes");
        Assert.Equal(json, rowJson);
        Assert.True(
            allocated <= MostBytesPerCharacter * stored.Length,
            $"A save of {stored.Length:N0} characters allocated {allocated:N0} bytes"
        );
        Assert.True(
            upload <= MostUploadBytesPerCharacter * stored.Length,
            $"Uploading a save of {stored.Length:N0} characters allocated {upload:N0} bytes"
        );
    }
}
