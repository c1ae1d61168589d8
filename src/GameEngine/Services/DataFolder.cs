namespace GameEngine;

/// <summary>
/// A reason why the game cannot start, in words for the player. It is worded when it is told, in the language the game
/// speaks by then: a failure may come before the player's stored language is known.
/// </summary>
public sealed class StartException(string term, object?[] values, Exception? cause = null) : Exception(null, cause)
{
    public StartException(string term, params object?[] values)
        : this(term, values, null) { }

    /// <summary>Which reason it is, whatever the language.</summary>
    public string Term => term;

    public override string Message => Localization.Format(term, values);
}

/// <summary>The player's folder, held by one game at a time, with its preferences opened.</summary>
public sealed class DataFolder : IDisposable
{
    public const string PrefsFile = "preferences.json";
    const string LockFile = "game.lock";

    readonly FileStream claim;

    DataFolder(FileStream claim, string? setAside) => (this.claim, SetAside) = (claim, setAside);

    /// <summary>Where a damaged preference file was set aside, the store having started empty.</summary>
    public string? SetAside { get; }

    /// <summary>Something the player should be told although the game can start, in the language it speaks now.</summary>
    public string? Notice => SetAside is null ? null : Localization.Format("START/PREFS_SET_ASIDE", SetAside);

    /// <exception cref="StartException">The folder cannot be written, or another game holds it.</exception>
    public static DataFolder Open(string path)
    {
        path = Path.GetFullPath(path);
        FileStream? claim = null;
        try
        {
            Directory.CreateDirectory(path);
            File.Create(Path.Combine(path, $"probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
            claim = Claim(path);
            Host.DataFolder = path;
            foreach (var draft in Directory.GetFiles(path, $"{PrefsFile}.*.tmp"))
                File.Delete(draft);
            return new(claim, Prefs.Open(Path.Combine(path, PrefsFile)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            claim?.Dispose();
            throw Unusable(path, error);
        }
    }

    static StartException Unusable(string path, Exception error)
    {
        for (var above = path; !string.IsNullOrEmpty(above); above = Path.GetDirectoryName(above))
            if (File.Exists(above))
                return new("START/FOLDER_UNDER_FILE", [path, above], error);
        return new("START/FOLDER_UNUSABLE", [path, error.Message], error);
    }

    public void Dispose() => claim.Dispose();

    static FileStream Claim(string path)
    {
        try
        {
            return new(Path.Combine(path, LockFile), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error)
        {
            // The other game holds the folder, but its preferences tell which language to say so in.
            Prefs.Peek(Path.Combine(path, PrefsFile));
            throw new StartException("START/FOLDER_HELD", [path], error);
        }
    }
}
