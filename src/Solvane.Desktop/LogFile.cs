namespace Solvane.Desktop;

/// <summary>Writes the log of this run beside the saves, keeping that of the run before. Bugs also go to the console.</summary>
sealed class LogFile : IDisposable
{
    const int MostLines = 50_000;

    readonly Lock gate = new();
    StreamWriter? writer;
    int lines;

    public LogFile(string folder)
    {
        Attempt(() =>
        {
            var path = Path.Combine(folder, "game.log");
            if (File.Exists(path))
                File.Move(path, Path.Combine(folder, "game.previous.log"), overwrite: true);
            writer = new(path) { AutoFlush = true };
        });
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        Attempt(() => writer?.Dispose());
    }

    void Write(LogEntry entry)
    {
        if (Interlocked.Increment(ref lines) > MostLines)
            return;
        if (entry.Kind == LogKind.Unhandled)
            Console.Error.WriteLine(entry);
        Attempt(() => writer?.WriteLine($"{Clock.UtcNow:HH:mm:ss.fff} {entry}"));
    }

    // A full disk must not stop the game for the sake of its log.
    void Attempt(Action action)
    {
        lock (gate)
        {
            try
            {
                action();
            }
            catch (Exception error)
                when (error is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                writer = null;
            }
        }
    }
}
