using System.Buffers;
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Solvane.Art;

/// <summary>
/// Which cached picture each <see cref="Recipe"/> made, kept in a file beside the pictures. It learns only from shots
/// that were set up and fingerprinted, and holds only for the version of the code that learnt it: under any other
/// it starts empty. A file that cannot be read whole is ignored, and what it held is learnt again.
/// </summary>
sealed class RecipeIndex
{
    public const string FileName = "recipes.index";

    /// <summary>Long enough for the new pictures of a launch or of an arriving guest to be saved at once.</summary>
    static readonly TimeSpan SaveAfter = TimeSpan.FromSeconds(2);

    const int HeaderBytes = 16 + sizeof(int),
        EntryBytes = 16 + 16 + sizeof(int),
        ChecksumBytes = SHA256.HashSizeInBytes;

    readonly string path;
    readonly UInt128 version;
    readonly ConcurrentDictionary<UInt128, Made> made = new();
    readonly Lock saving = new();
    int unsaved,
        saveDue;

    /// <summary>The fingerprint of the shot that a recipe set up, and the size it was fitted into.</summary>
    public readonly record struct Made(UInt128 Fingerprint, int FitInto);

    /// <param name="isKept">Whether the cache still holds a picture; what it let go of is forgotten.</param>
    public RecipeIndex(string folder, UInt128 version, Func<UInt128, bool> isKept)
    {
        (path, this.version) = (Path.Combine(folder, FileName), version);
        if (Read() is not { } bytes)
            return;
        for (var at = HeaderBytes; at < bytes.Length - ChecksumBytes; at += EntryBytes)
        {
            var entry = bytes.AsSpan(at, EntryBytes);
            var found = new Made(MemoryMarshal.Read<UInt128>(entry[16..]), MemoryMarshal.Read<int>(entry[32..]));
            if (isKept(found.Fingerprint))
                made[MemoryMarshal.Read<UInt128>(entry)] = found;
        }
    }

    public int Count => made.Count;

    public bool TryGet(Recipe recipe, out Made found) => made.TryGetValue(recipe.Hash, out found);

    /// <summary>Remembers what a recipe set up, and saves the index a moment later on another thread.</summary>
    public void Learn(Recipe recipe, Made found)
    {
        if (made.TryGetValue(recipe.Hash, out var known) && known == found)
            return;
        made[recipe.Hash] = found;
        Volatile.Write(ref unsaved, 1);
        if (Interlocked.Exchange(ref saveDue, 1) == 0)
            _ = Task.Delay(SaveAfter)
                .ContinueWith(
                    _ =>
                    {
                        Volatile.Write(ref saveDue, 0);
                        Save();
                    },
                    TaskScheduler.Default
                );
    }

    /// <summary>
    /// Writes what was learnt since the last save, with the rest, to a draft and moves it over the file, so that a
    /// reader finds the old index or the new one whole.
    /// </summary>
    public void Save()
    {
        lock (saving)
        {
            if (Interlocked.Exchange(ref unsaved, 0) == 0)
                return;
            // Room for some that are learnt while this is written; any more wait for the next save.
            var room = HeaderBytes + (made.Count + 64) * EntryBytes + ChecksumBytes;
            var bytes = ArrayPool<byte>.Shared.Rent(room);
            try
            {
                var at = HeaderBytes;
                foreach (var (recipe, found) in made)
                {
                    if (at + EntryBytes > room - ChecksumBytes)
                        break;
                    var entry = bytes.AsSpan(at, EntryBytes);
                    MemoryMarshal.Write(entry, recipe);
                    MemoryMarshal.Write(entry[16..], found.Fingerprint);
                    MemoryMarshal.Write(entry[32..], found.FitInto);
                    at += EntryBytes;
                }
                MemoryMarshal.Write(bytes, version);
                MemoryMarshal.Write(bytes.AsSpan(16), (at - HeaderBytes) / EntryBytes);
                SHA256.HashData(bytes.AsSpan(0, at), bytes.AsSpan(at, ChecksumBytes));
                var draft = $"{path}.{Path.GetRandomFileName()}";
                using (var file = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None, 0))
                    file.Write(bytes, 0, at + ChecksumBytes);
                File.Move(draft, path, overwrite: true);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Learnt again on the next launch.
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(bytes);
            }
        }
    }

    /// <summary>The file, if it is whole and of this version.</summary>
    byte[]? Read()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (bytes.Length < HeaderBytes + ChecksumBytes)
            return null;
        var count = MemoryMarshal.Read<int>(bytes.AsSpan(16));
        var body = bytes.Length - ChecksumBytes;
        Span<byte> checksum = stackalloc byte[ChecksumBytes];
        SHA256.HashData(bytes.AsSpan(0, body), checksum);
        return
            count >= 0
            && body == HeaderBytes + (long)count * EntryBytes
            && checksum.SequenceEqual(bytes.AsSpan(body))
            && MemoryMarshal.Read<UInt128>(bytes) == version
            ? bytes
            : null;
    }
}
