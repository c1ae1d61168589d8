using System.IO.Compression;

namespace Kestrum.Assets;

/// <summary>A loaded archive of assets, each known by its file name without the extension.</summary>
public sealed class AssetBundle : IDisposable
{
    static readonly List<AssetBundle> loaded = [];
    readonly ZipArchive archive;

    AssetBundle(string name, ZipArchive archive) => (Name, this.archive) = (name, archive);

    public string Name { get; }

    public static IReadOnlyList<AssetBundle> AllLoaded
    {
        get
        {
            lock (loaded)
                return [.. loaded];
        }
    }

    /// <summary>Opens the archive at a path; nothing when it is no archive or one of that name is loaded already.</summary>
    public static AssetBundle? LoadFromFile(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        lock (loaded)
        {
            if (loaded.Any(bundle => bundle.Name == name))
                return null;
            try
            {
                var bundle = new AssetBundle(name, new ZipArchive(new MemoryStream(File.ReadAllBytes(path))));
                loaded.Add(bundle);
                return bundle;
            }
            catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                return null;
            }
        }
    }

    public byte[]? LoadAsset(string name)
    {
        var entry = archive.Entries.FirstOrDefault(each => Path.GetFileNameWithoutExtension(each.Name) == name);
        if (entry is null)
            return null;
        using var bytes = new MemoryStream();
        using (var stream = entry.Open())
            stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    public void Unload()
    {
        lock (loaded)
            loaded.Remove(this);
        archive.Dispose();
    }

    public void Dispose() => Unload();
}
