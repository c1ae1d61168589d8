namespace GameEngine;

/// <summary>A reason why the game cannot start, in words for the player.</summary>
public sealed class StartException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The player's folder, held by one game at a time, with its preferences opened.</summary>
public sealed class DataFolder : IDisposable
{
    public const string PrefsFile = "preferences.json";
    const string LockFile = "game.lock";

    readonly FileStream claim;

    DataFolder(FileStream claim) => this.claim = claim;

    /// <summary>Something the player should be told although the game can start.</summary>
    public string? Notice { get; private init; }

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
            var aside = Prefs.Open(Path.Combine(path, PrefsFile));
            return new(claim)
            {
                Notice = aside is null ? null : $"The preference file was damaged. It has been set aside as {aside}.",
            };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            claim?.Dispose();
            throw new StartException($"The data folder {path} cannot be used: {Reason(path, error)}", error);
        }
    }

    static string Reason(string path, Exception error)
    {
        for (var above = path; !string.IsNullOrEmpty(above); above = Path.GetDirectoryName(above))
            if (File.Exists(above))
                return $"{above} is a file, not a folder.";
        return error.Message;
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
            throw new StartException($"Another game is already running on the data folder {path}.", error);
        }
    }
}
