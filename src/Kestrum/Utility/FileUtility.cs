/*
 * Reads, writes, moves and deletes files below a root chosen by TargetDirectory, with text stored
 * as UTF-8. GetGlobalPathToFile builds the path for each operation. Writes then pass through
 * ParentOfWritable, which turns streaming assets away and creates the parent folder, while the
 * other changes ask RefuseStreamingAssets first. HandleIoException serves as the exception filter
 * and decides whether a failure ends there or travels on to the caller.
 */
using System.Text;
using Kestrum.Engine;

namespace Kestrum.Utility;

/// <summary>Files relative to the application's folders. Expected failures are logged and end the call quietly.</summary>
public static class FileUtility
{
    public const string FileProtocol = "file://";
    public const string DirectorySeparatorString = "/";
    /// <summary>
    /// The cast is unchecked because the literal is larger than int.MaxValue.
    /// </summary>
    const int HResultBits = unchecked((int)0x80070000);

    /// <summary>
    /// Global leaves the path as given, so a relative one depends on the process's working
    /// directory. A value outside the enum throws.
    /// </summary>
    public static string GetGlobalPathToFile(string relativePath, TargetDirectory targetDirectory) =>
        targetDirectory switch
        {
            TargetDirectory.Global => relativePath,
            TargetDirectory.DataPath => Path.Combine(Application.DataPath, relativePath),
            TargetDirectory.PersistentDataPath => Path.Combine(Application.PersistentDataPath, relativePath),
            TargetDirectory.Cache => Path.Combine(Application.TemporaryCachePath, relativePath),
            TargetDirectory.StreamingAssets => Path.Combine(Application.StreamingAssetsPath, relativePath),
            _ => throw new ArgumentOutOfRangeException(nameof(targetDirectory)),
        };

    public static bool FileExists(string relativePath, TargetDirectory target) =>
        File.Exists(GetGlobalPathToFile(relativePath, target));

    public static bool DirectoryExists(string relativePath, TargetDirectory target) =>
        Directory.Exists(GetGlobalPathToFile(relativePath, target));

    /// <summary>
    /// Null means a missing file or a failure that was logged; an empty file gives an empty array.
    /// </summary>
    public static byte[]? ReadBinaryFile(string relativePath, TargetDirectory target)
    {
        var path = GetGlobalPathToFile(relativePath, target);
        if (!File.Exists(path))
            return null;
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception error) when (HandleIoException(error))
        {
            return null;
        }
    }

    /// <summary>
    /// A byte order mark at the start of the file is not removed and becomes the first character of
    /// the text.
    /// </summary>
    public static string? ReadTextFile(string relativePath, TargetDirectory target) =>
        ReadBinaryFile(relativePath, target) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    public static void WriteTextFile(string relativePath, string text, TargetDirectory target) =>
        WriteBinaryFile(relativePath, Encoding.UTF8.GetBytes(text), target);

    public static void WriteBinaryFile(string relativePath, byte[] data, TargetDirectory target)
    {
        // Null means the write was refused or the folder could not be made, which has been logged
        // by then.
        if (ParentOfWritable(relativePath, target) is not { } path)
            return;
        try
        {
            File.WriteAllBytes(path, data);
        }
        catch (Exception error) when (HandleIoException(error)) { }
    }

    public static void WriteTextFileAsync(string relativePath, string text, TargetDirectory target, Action? done) =>
        WriteBinaryFileAsync(relativePath, Encoding.UTF8.GetBytes(text), target, done);

    /// <summary>Writes on a pool thread; the callback runs there too.</summary>
    public static void WriteBinaryFileAsync(string relativePath, byte[] data, TargetDirectory target, Action? done)
    {
        // The folder is prepared on the caller's thread. When that fails the call ends here, and
        // done is not invoked.
        if (ParentOfWritable(relativePath, target) is not { } path)
            return;
        // The task works on the caller's own array, which must stay unchanged until the write is
        // over.
        _ = Task.Run(async () =>
        {
            try
            {
                // The stream is disposed at the end of the try block, before done runs, so the
                // callback can open the file in spite of FileShare.None.
                await using var stream = new FileStream(
                    path,
                    FileMode.Create,
                    FileAccess.ReadWrite,
                    FileShare.None,
                    4096,
                    useAsync: true
                );
                await stream.WriteAsync(data);
            }
            catch (Exception error) when (HandleIoException(error)) { }
            // Runs after a successful write and after a quiet failure alike, with nothing passed
            // to tell them apart. An error that the filter lets through skips it.
            done?.Invoke();
        });
    }

    public static void DeleteFile(string relativePath, TargetDirectory target)
    {
        if (RefuseStreamingAssets(target))
            return;
        var path = GetGlobalPathToFile(relativePath, target);
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception error) when (HandleIoException(error)) { }
    }

    public static void MoveFile(string oldPath, string newPath, TargetDirectory target)
    {
        if (RefuseStreamingAssets(target))
            return;
        var from = GetGlobalPathToFile(oldPath, target);
        var to = GetGlobalPathToFile(newPath, target);
        // A missing source ends the call without a log entry, unlike an occupied destination.
        if (!File.Exists(from))
            return;
        if (File.Exists(to))
        {
            Log.Error("Cannot move file to the occupied path.");
            return;
        }
        // A root directory has no parent and gives null.
        if (Path.GetDirectoryName(to) is not { } parent)
        {
            Log.Error("Can't get parent directory of target path " + to);
            return;
        }
        try
        {
            // File.Move does not create folders, so the destination's must exist first.
            Directory.CreateDirectory(parent);
            File.Move(from, to);
        }
        catch (Exception error) when (HandleIoException(error)) { }
    }

    /// <summary>
    /// An existing folder is no error. A failure here reaches the caller as an exception.
    /// </summary>
    public static void CreateDirectory(string relativePath, TargetDirectory target)
    {
        if (!RefuseStreamingAssets(target))
            Directory.CreateDirectory(GetGlobalPathToFile(relativePath, target));
    }

    public static void DeleteDirectory(string relativePath, TargetDirectory target)
    {
        if (RefuseStreamingAssets(target))
            return;
        var path = GetGlobalPathToFile(relativePath, target);
        try
        {
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
        }
        catch (Exception error) when (HandleIoException(error)) { }
    }

    /// <summary>
    /// Joins the parts that are neither null nor empty, adding a separator where a part lacks one
    /// at its end: "a", null, "b/" and "c" give "a/b/c". A leading separator is kept, so "a" and
    /// "/b" give "a//b". No parts give an empty string.
    /// </summary>
    public static string CombinePath(params string?[] parts)
    {
        var kept = parts.Where(part => !string.IsNullOrEmpty(part)).ToList();
        var output = new StringBuilder();
        for (var index = 0; index < kept.Count; index++)
        {
            output.Append(kept[index]);
            if (index < kept.Count - 1 && !kept[index]!.EndsWith(DirectorySeparatorString, StringComparison.Ordinal))
                output.Append(DirectorySeparatorString);
        }
        return output.ToString();
    }

    public static string FixPathFileProtocol(string path) =>
        path.Contains("://", StringComparison.Ordinal) ? path : FileProtocol + path;

    /// <summary>
    /// Code 32, which is 0x20, gives 0x80070020.
    /// </summary>
    public static int GetHResultFromErrorCode(int code) => code | HResultBits;

    /// <summary>
    /// Exclusive or removes the upper bits only when they are exactly those of HResultBits:
    /// 0x80070020 gives 32, while a value with other upper bits stays large and matches no small
    /// code.
    /// </summary>
    public static int GetErrorCodeFromHresult(int hresult) => hresult ^ HResultBits;

    /// <summary>
    /// Returns the path of the file itself, not its parent, once the parent folder exists. Null
    /// means stop, and the reason has been logged.
    /// </summary>
    static string? ParentOfWritable(string relativePath, TargetDirectory target)
    {
        if (target == TargetDirectory.StreamingAssets)
        {
            Log.Error("You can't write to Streaming assets in runtime!");
            return null;
        }
        var path = GetGlobalPathToFile(relativePath, target);
        // Made absolute first, so that a bare file name also has a parent folder to create.
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is not { } parent)
        {
            Log.Error("Can't get parent directory of target path " + path);
            return null;
        }
        try
        {
            Directory.CreateDirectory(parent);
            return path;
        }
        catch (Exception error) when (HandleIoException(error))
        {
            return null;
        }
    }

    /// <summary>
    /// True means refused and logged, and the caller must return at once.
    /// </summary>
    static bool RefuseStreamingAssets(TargetDirectory target)
    {
        if (target != TargetDirectory.StreamingAssets)
            return false;
        Log.Error("You can't modify Streaming Assets in runtime!");
        return true;
    }

    /// <summary>Access, missing files, other failures and a full or shared disk end quietly; other I/O errors do not.</summary>
    static bool HandleIoException(Exception error)
    {
        // The codes are tested twice: after removing HResultBits, and on the low 16 bits alone,
        // which also matches values with a different upper half. An IOException with 0x800700CE
        // yields 206 both ways, so it is not quiet.
        var quiet =
            error is UnauthorizedAccessException or FileNotFoundException or DirectoryNotFoundException
            || error is not IOException
            || GetErrorCodeFromHresult(error.HResult) is 0 or 32 or 39 or 112
            || (error.HResult & 0xFFFF) is 28 or 32 or 39 or 112;
        if (quiet)
            Log.Warning($"File operation failed: {error.Message}");
        // False makes the callers' when clause fail, so the exception goes on up the stack.
        return quiet;
    }
}
