/*
 * Exercises the preference store on real files. Each test gets its own temporary directory, opens
 * a DataFolder on it, changes values through the static Prefs, and then checks the files or a
 * second opening. Disposing the folder releases it, so a test that opens the same directory twice
 * has to end the first using block beforehand.
 */
namespace GameEngine.Tests;

public class DataFolderTests : EngineTest
{
    readonly string path = Directory.CreateTempSubdirectory("engine-test-").FullName;

    [Fact]
    public void Preferences_survive_a_quit_and_a_second_game_is_refused_meanwhile()
    {
        // Each é takes two bytes in UTF-8, so this value alone is 4 MB before any escaping.
        var large = new string('é', 2_000_000);
        using (DataFolder.Open(path))
        {
            Prefs.SetString("region:1/2", large);
            Prefs.SetFloat("volume", 0.25f);
            Assert.Equal("START/FOLDER_HELD", Assert.Throws<StartException>(() => DataFolder.Open(path)).Term);
            // SaveNow is not called in this test, so the values have to reach the disk through
            // Quit or the disposal that follows it.
            Assert.True(Engine.Quit());
        }
        Engine.Reset();
        using var again = DataFolder.Open(path);
        Assert.Equal((large, 0.25f), (Prefs.GetString("region:1/2"), Prefs.GetFloat("volume")));
    }

    [Fact]
    public void A_preference_file_is_read_and_written_byte_for_byte_as_the_reflecting_reader_does()
    {
        // Letters escaped, kept and doubled: an older game's file, and a newer game's, read the same both ways.
        Dictionary<string, string> values = new()
        {
            ["plain"] = "1",
            ["quotes \"and\" slashes \\ / <tags> & amps"] = "line\nbreak\ttab\u0001",
            ["accents"] = "été, Straße, 日本語, ภาษาไทย",
            ["emoji"] = "🌴🧖",
            ["empty"] = "",
        };
        var file = Path.Combine(path, DataFolder.PrefsFile);
        File.WriteAllBytes(file, System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(values));
        using (DataFolder.Open(path))
        {
            Assert.All(values, entry => Assert.Equal(entry.Value, Prefs.GetString(entry.Key)));
            // The value ends as it began, so the store sees changes before the save while the
            // expected bytes stay those of the dictionary. The byte comparison also covers order:
            // setting an existing key must not move it.
            Prefs.SetString("plain", "2");
            Prefs.SetString("plain", "1");
            Prefs.SaveNow();
        }
        Assert.Equal(System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(values), File.ReadAllBytes(file));
    }

    [Fact]
    public void A_store_with_a_long_value_is_written_as_the_serializer_writes_it_with_little_garbage()
    {
        // A cached story: quotes and line breaks to escape, letters kept and escaped, and surrogate pairs at the
        // ends of the pieces it is escaped in.
        var story = string.Concat(Enumerable.Repeat("{\"line\": \"Été à la plage 🌴\"}\n", 12_000)) + "🧖";
        Dictionary<string, string> values = new() { ["story"] = story, ["short"] = "<&>" };
        // The cuts slide two surrogate pairs across index 2048. At 2047 the palm's halves fall at
        // 2047 and 2048; at 2045 it is the second emoji that straddles the same boundary.
        for (var cut = 2040; cut < 2050; cut++)
            values[$"cut {cut}"] = new string('a', cut) + "🌴🧖" + new string('b', cut);
        var expected = System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(values);
        Assert.Equal(expected, Prefs.Serialized(values).ToArray());
        // The comparison above has already paid for one-time setup, so the difference is what a
        // repeated call allocates on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var length = Prefs.Serialized(values).Length;
        var garbage = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(expected.Length, length);
        // Serialized whole, it left at least the file's size again.
        Assert.InRange(garbage, 0, expected.Length / 10);
    }

    [Fact]
    public void Each_damaged_preference_file_is_set_aside()
    {
        // One file is cut off inside a string, the other is empty.
        string[] damaged = ["{\"a\": \"cut of", ""];
        foreach (var contents in damaged)
        {
            File.WriteAllText(Path.Combine(path, DataFolder.PrefsFile), contents);
            using var folder = DataFolder.Open(path);
            Assert.NotNull(folder.SetAside);
            Prefs.SetInt("new", 1);
            Prefs.SaveNow();
        }
        // Finding both texts shows that the second file set aside did not replace the first, and
        // that their names sort in the order they were made.
        Assert.Equal(damaged, Directory.GetFiles(path, "*.damaged-*").Order().Select(File.ReadAllText));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_named_and_a_failed_write_is_reported_and_retried()
    {
        var blocked = Path.Combine(path, "file");
        File.WriteAllText(blocked, "");
        foreach (var under in new[] { blocked, Path.Combine(blocked, "saves") })
            Assert.Equal("START/FOLDER_UNDER_FILE", Assert.Throws<StartException>(() => DataFolder.Open(under)).Term);

        // Opening the store beneath a plain file does not throw; only the save reports failure.
        // The value stays in memory, so once the file is gone the second save can create the
        // directory and write it.
        Prefs.Open(Path.Combine(blocked, DataFolder.PrefsFile));
        Prefs.SetInt("coins", 5);
        Assert.False(Prefs.SaveNow());
        File.Delete(blocked);
        Assert.True(Prefs.SaveNow());
        Assert.Contains("coins", File.ReadAllText(Path.Combine(blocked, DataFolder.PrefsFile)));
    }
}
