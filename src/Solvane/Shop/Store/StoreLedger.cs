using System.Text.Json;

namespace Solvane;

/// <summary>
/// The desktop store's record of the transactions it approved, kept in the data folder. A transaction stays unfinished,
/// and is delivered again at every start, until the game says it has kept what it gave.
/// </summary>
public sealed class StoreLedger
{
    public sealed record Entry(string Token, string Product, bool Sandboxed, bool Finished = false);

    readonly string path;
    readonly List<Entry> entries;

    StoreLedger(string path, List<Entry> entries) => (this.path, this.entries) = (path, entries);

    public IReadOnlyList<Entry> Entries => entries;

    public IEnumerable<Entry> Unfinished => entries.Where(entry => !entry.Finished);

    /// <summary>Reads the ledger; one that cannot be read is set aside, and the store starts a new one.</summary>
    public static StoreLedger Open(string path)
    {
        if (!File.Exists(path))
            return new(path, []);
        try
        {
            return new(path, JsonSerializer.Deserialize<List<Entry>>(File.ReadAllBytes(path)) ?? []);
        }
        catch (JsonException error)
        {
            Log.Error(
                $"The store's ledger cannot be read ({error.Message}); it is set aside as {AtomicFile.SetAside(path)}"
            );
            return new(path, []);
        }
    }

    /// <summary>Writes the approval down before anyone hears of it.</summary>
    public void Approve(Entry entry)
    {
        entries.Add(entry);
        Write();
    }

    public void Finish(string token)
    {
        var index = entries.FindIndex(entry => entry.Token == token && !entry.Finished);
        if (index < 0)
            return;
        entries[index] = entries[index] with { Finished = true };
        Write();
    }

    void Write() => AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(entries));
}
