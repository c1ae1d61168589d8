using System.Text;

namespace Solvane.Journeys;

public class SaveCostJourneys
{
    /// <summary>
    /// The most a save of a grown resort may allocate on the main thread, per character of its stored text. An
    /// autosave comes every minute of play, idle or not: this much garbage for every save is collected while the
    /// player only watches the resort.
    /// </summary>
    const double MostBytesPerCharacter = 8;

    [Fact]
    public void A_grown_resort_is_stored_as_the_text_of_its_record_and_saving_it_leaves_little_garbage()
    {
        using var game = Game.Launch(new() { Time = Starts.Time("late") }, folder => Starts.CopyInto("late", folder));
        game.EnterResort();
        var (allocated, stored) = game.Ask(() =>
        {
            CacheManager.CacheSave(false);
            var before = GC.GetAllocatedBytesForCurrentThread();
            CacheManager.CacheSave(false);
            return (GC.GetAllocatedBytesForCurrentThread() - before, Prefs.GetString(CognitoEntry.saveID));
        });

        var json = Encoding.UTF8.GetString(Convert.FromBase64String(stored));
        var read = SaveFormat.Decode(stored);
        Assert.True(read.IsExactCopy, "the stored text is not the one its record writes");
        Assert.Equal(json, SaveFormat.ToJson(read));
        Assert.Equal(stored, SaveFormat.Encode(read));
        Assert.True(
            allocated <= MostBytesPerCharacter * stored.Length,
            $"A save of {stored.Length:N0} characters allocated {allocated:N0} bytes"
        );
    }
}
