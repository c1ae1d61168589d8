using System.Text.Json.Nodes;

namespace Solvane;

/// <summary>
/// Rows that other players wrote and that cannot be taken as they are. Such a row is left out, and said once per run,
/// however often it is read again.
/// </summary>
public static class StrangeRows
{
    const int LongestQuote = 120;
    const int LongestId = 200;
    const int LongestName = 64;
    const int HighestLevel = 1000;

    static readonly HashSet<string> reported = [];
    static readonly Lock gate = new();

    /// <summary>For a row that does not fit its record at all.</summary>
    public static void Report(JsonObject row, Exception error)
    {
        var text = row.ToJsonString();
        Report("row", text.Length > LongestQuote ? text[..LongestQuote] : text, error.Message);
    }

    /// <summary>A public row names a save and a level; its name is a short line of text.</summary>
    public static bool IsSound(PublicSaveModel row)
    {
        var reason = row switch
        {
            { SaveID: not { Length: > 0 and <= LongestId } } => "no save id",
            { Level: < 1 or > HighestLevel } => $"level {row.Level}",
            { Name: { Length: > LongestName } } => "a name too long",
            { Name: { } name } when name.Any(char.IsControl) => "control characters in the name",
            _ => null,
        };
        if (reason is null)
            return true;
        Report("PublicSaves", row.SaveID, reason);
        return false;
    }

    /// <summary>Another player's text as a log line may quote it: a line at most, however long it was.</summary>
    public static string Clip(string text) => text.Length > LongestQuote ? text[..LongestQuote] + "…" : text;

    public static void Report(string table, string key, string reason)
    {
        (key, reason) = (Clip(key), Clip(reason));
        lock (gate)
            if (!reported.Add($"{table}|{key}"))
                return;
        Log.Warning($"Left out a row of {table} ({key}) that another player wrote: {reason}");
    }
}
