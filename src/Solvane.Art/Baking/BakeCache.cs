using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Solvane.Art;

/// <summary>Keeps baked pictures on disk under their shot's fingerprint. Whatever goes wrong with it only costs the time to bake again.</summary>
public sealed class BakeCache(string folder)
{
    const string Extension = ".baked";
    const int LongestSide = 8192;
    const long Budget = 400L << 20;

    static readonly Lazy<BakeCache> shared = new(() =>
    {
        var cache = new BakeCache(Path.Combine(Host.CacheFolder, "pictures"));
        cache.Trim(Budget);
        return cache;
    });

    int bakeCount;

    /// <summary>The cache that all sprites use.</summary>
    public static BakeCache Shared => shared.Value;

    /// <summary>How many pictures had to be baked because the cache did not have them.</summary>
    public int BakeCount => bakeCount;

    /// <summary>Deletes the pictures that were used longest ago until the rest fit the budget: every new guest adds a few.</summary>
    internal void Trim(long budget) =>
        Attempt(() =>
        {
            foreach (
                var file in new DirectoryInfo(folder)
                    .GetFiles($"*{Extension}*")
                    .OrderByDescending(file => file.LastWriteTimeUtc)
            )
                if ((budget -= file.Length) < 0)
                    file.Delete();
        });

    internal BakedPicture Get(Shot shot)
    {
        var path = Path.Combine(folder, shot.Fingerprint() + Extension);
        BakedPicture? picture = null;
        if (File.Exists(path))
            Attempt(() =>
            {
                picture = Read(path);
                File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
            });
        if (picture is not null)
            return picture;

        var began = LoadTrace.IsOn ? LoadTrace.Milliseconds : 0;
        picture = Baker.Bake(shot);
        Interlocked.Increment(ref bakeCount);
        if (LoadTrace.IsOn)
            LoadTrace.Mark($"baked {Path.GetFileName(path)}, not in the cache, in {LoadTrace.Milliseconds - began:0}");
        Attempt(() => Write(path, picture));
        return picture;
    }

    static BakedPicture? Read(string path)
    {
        using var reader = new BinaryReader(
            new ZLibStream(
                new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 0),
                CompressionMode.Decompress
            )
        );
        var picture = Read(reader);
        // Reading on to the end is what makes the stream verify its checksum.
        if (reader.BaseStream.ReadByte() < 0)
            return picture;
        picture.Dispose();
        return null;
    }

    static BakedPicture Read(BinaryReader reader)
    {
        int width = reader.ReadInt32(),
            height = reader.ReadInt32(),
            pivotX = reader.ReadInt32(),
            pivotY = reader.ReadInt32();
        if (width is < 1 or > LongestSide || height is < 1 or > LongestSide)
            throw new InvalidDataException("Not the size of a picture.");
        // A damaged file leaves these to the finalizer.
        var pixels = new NativeBuffer<uint>(width * height, 0);
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(pixels.Span));
        return new(width, height, pivotX, pivotY, pixels, reader.ReadBoolean() ? Read(reader) : null);
    }

    static void Write(string path, BakedPicture picture)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = $"{path}.{Path.GetRandomFileName()}";
        using (
            var writer = new BinaryWriter(
                new ZLibStream(
                    new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None, 0),
                    new ZLibCompressionOptions { CompressionLevel = 2 }
                )
            )
        )
            Write(writer, picture);
        File.Move(draft, path, overwrite: true);
    }

    static void Write(BinaryWriter writer, BakedPicture picture)
    {
        writer.Write(picture.Width);
        writer.Write(picture.Height);
        writer.Write(picture.PivotX);
        writer.Write(picture.PivotY);
        writer.Write(MemoryMarshal.AsBytes(picture.Pixels));
        writer.Write(picture.Shadow is not null);
        if (picture.Shadow is not null)
            Write(writer, picture.Shadow);
    }

    static void Attempt(Action useDisk)
    {
        try
        {
            useDisk();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // The picture is simply baked again.
        }
    }
}
