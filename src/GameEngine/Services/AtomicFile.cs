namespace GameEngine;

public static class AtomicFile
{
    /// <summary>Replaces a file so that a crash or a full disk leaves either the old contents or the new.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents, bool flushToDisk = true)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk);
            }
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>Renames a file to a name beside it that is not taken, and answers that path.</summary>
    public static string SetAside(string path)
    {
        var aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(n => $"{path}.damaged-{n}")
            .First(name => !File.Exists(name));
        File.Move(path, aside);
        return aside;
    }
}
