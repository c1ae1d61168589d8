using Kestrum.Utility;

namespace Kestrum.Assets;

/// <summary>Cache files and their metas, by paths relative to the persistent data folder.</summary>
public static class Cache
{
    public const string MetaSuffix = ".meta";

    public static string FullPath(string relative) =>
        FileUtility.GetGlobalPathToFile(relative, TargetDirectory.PersistentDataPath);

    public static AssetMetadata? ReadMeta(string relative)
    {
        var meta = FullPath(relative + MetaSuffix);
        try
        {
            return File.Exists(meta) ? AssetMetadata.FromJson(File.ReadAllText(meta)) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The content file of a cache entry: its path plus the extension its meta names.</summary>
    public static string ContentPath(string relative) => relative + (ReadMeta(relative)?.fileExtension ?? "");

    /// <summary>Deletes a file and its meta, whether the path names the entry or its content file.</summary>
    public static void DeleteFile(string relative, bool removeEmptyParents)
    {
        var entry = File.Exists(FullPath(relative + MetaSuffix)) ? relative : Path.ChangeExtension(relative, null);
        var content = ContentPath(entry);
        Delete(entry + MetaSuffix);
        Delete(relative);
        if (content != relative)
            Delete(content);
        if (!removeEmptyParents)
            return;
        var root = FullPath("");
        for (
            var folder = Path.GetDirectoryName(FullPath(relative));
            folder is not null;
            folder = Path.GetDirectoryName(folder)
        )
        {
            if (!IsInside(folder, root) || Path.GetFullPath(folder) == Path.GetFullPath(root))
                break;
            try
            {
                if (Directory.EnumerateFileSystemEntries(folder).Any())
                    break;
                Directory.Delete(folder);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                break;
            }
        }
    }

    /// <summary>Moves an entry with its meta, only when both exist.</summary>
    public static void MoveFile(string oldRelative, string newRelative)
    {
        if (!ContainsFile(oldRelative))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(FullPath(newRelative))!);
        File.Move(FullPath(oldRelative), FullPath(newRelative), overwrite: true);
        File.Move(FullPath(oldRelative + MetaSuffix), FullPath(newRelative + MetaSuffix), overwrite: true);
    }

    public static bool ContainsFile(string relative) =>
        File.Exists(FullPath(relative)) && File.Exists(FullPath(relative + MetaSuffix));

    /// <summary>Every entry under a cache folder with a non-empty meta, with the path of its content file.</summary>
    public static List<(string Entry, string Content)> ListEntries(string folder)
    {
        var root = FullPath("");
        var full = FullPath(folder);
        if (!Directory.Exists(full))
            return [];
        List<(string, string)> entries = [];
        foreach (var meta in Directory.EnumerateFiles(full, "*" + MetaSuffix, SearchOption.AllDirectories))
        {
            string text;
            try
            {
                text = File.ReadAllText(meta);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                continue;
            }
            if (text.Length == 0)
                continue;
            var relative = Path.GetRelativePath(root, meta)[..^MetaSuffix.Length];
            entries.Add((relative, relative + (AssetMetadata.FromJson(text)?.fileExtension ?? "")));
        }
        return entries;
    }

    public static bool IsInside(string path, string folder)
    {
        var full = Path.GetFullPath(path);
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        return full.StartsWith(root, StringComparison.Ordinal) || full + Path.DirectorySeparatorChar == root;
    }

    static void Delete(string relative)
    {
        var path = FullPath(relative);
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (IOException)
        {
            Log.WarningFormat("Error while deleting file '{0}', because of I/O Exception.", path);
        }
        catch (UnauthorizedAccessException)
        {
            Log.WarningFormat("Error while deleting file '{0}', because of I/O Exception.", path);
        }
    }
}
