/*
 * Gets a zip of assets by its address and reads single files from it. Constructing a
 * BundleDownload starts the work on the thread pool; callers poll Progress and await Result, which
 * also carries any failure. Load tries the cache file first, and otherwise has Fetch stream the
 * body, wraps it in an AssetBundle and only then writes the cache.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Solvane;

/// <summary>A zip archive of assets, each known by its file name without the extension.</summary>
public sealed class AssetBundle(byte[] zip)
{
    readonly ZipArchive archive = new(new MemoryStream(zip));

    /// <summary>
    /// Null when no entry matches; the first wins when two differ only in folder or extension.
    /// </summary>
    public byte[]? LoadAsset(string name)
    {
        using var entry = archive
            .Entries.FirstOrDefault(entry => Path.GetFileNameWithoutExtension(entry.Name) == name)
            ?.Open();
        using var bytes = new MemoryStream();
        entry?.CopyTo(bytes);
        return entry is null ? null : bytes.ToArray();
    }
}

/// <summary>Serves a bundle from the cache folder, or fetches and keeps it. The address names the version.</summary>
public sealed class BundleDownload
{
    static readonly HttpClient Http = new();
    static readonly TimeSpan StallLimit = TimeSpan.FromSeconds(30);

    public BundleDownload(string url) => Result = Task.Run(() => Load(url));

    public Task<AssetBundle> Result { get; }
    public float Progress { get; private set; }

    public static bool IsCached(string url) => File.Exists(CachePath(url));

    /// <summary>
    /// Hashing turns any address into a valid file name, and a changed address into a new file.
    /// </summary>
    static string CachePath(string url) =>
        Path.Combine(
            Host.CacheFolder,
            "bundles",
            Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url)))
        );

    async Task<AssetBundle> Load(string url)
    {
        if (IsCached(url))
        {
            try
            {
                return new(File.ReadAllBytes(CachePath(url)));
            }
            catch (InvalidDataException)
            {
                // A damaged archive is removed and fetched anew.
                File.Delete(CachePath(url));
            }
        }
        var bytes = await Fetch(url);
        // Opened before it is cached: a reply that is no zip throws here and is never stored.
        var bundle = new AssetBundle(bytes);
        AtomicFile.Write(CachePath(url), bytes);
        return bundle;
    }

    async Task<byte[]> Fetch(string url)
    {
        using var stall = new CancellationTokenSource(StallLimit);
        using var response = await Http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, stall.Token);
        using var body = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(stall.Token);
        using var received = new MemoryStream();
        var buffer = new byte[1 << 16];
        while (await body.ReadAsync(buffer, stall.Token) is > 0 and var count)
        {
            received.Write(buffer, 0, count);
            // 512 of 2048 bytes give 0.25; without a Content-Length it stays 0.
            Progress = (float?)received.Length / response.Content.Headers.ContentLength ?? 0;
            // Restarts the limit after each chunk, so only 30 silent seconds cancel, not a long
            // download.
            stall.CancelAfter(StallLimit);
        }
        return received.ToArray();
    }
}
