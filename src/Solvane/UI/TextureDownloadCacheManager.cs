/*
 * Fetches pictures by address and answers through callbacks: before GetSprite returns when a cache
 * has the picture or downloading is ruled out, otherwise later, from Finish. The entries of
 * successCallbacks mark the addresses being downloaded, so a further request joins the running
 * download instead of starting another. Finish decodes the bytes and fills the caches that the
 * options allow. In the preferences a picture is kept as Base64 text of a PNG, with the address
 * itself as the key.
 */
using SkiaSharp;

namespace Solvane;

/// <summary>Turns the address of a picture into a sprite: from memory, else from the preferences, else by downloading it.</summary>
public sealed class TextureDownloadCacheManager
{
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(30) };

    readonly Dictionary<string, Sprite> localCache = [];

    /// <summary>For each running download, who asked for it last.</summary>
    readonly Dictionary<string, Action<Sprite?>?> successCallbacks = [];

    public static TextureDownloadCacheManager Instance { get; } = new();

    public Func<string, Task<byte[]>> Download { get; init; } = Http.GetByteArrayAsync;

    /// <summary>Writes each step of each request to the log.</summary>
    public bool ShowLogs { get; set; } = true;

    /// <summary>Success without a sprite means that there is no picture to be had.</summary>
    public void GetSprite(
        string address,
        Action<Sprite?>? onSuccess,
        Action<Exception>? onFailure,
        Options? options = null
    )
    {
        options ??= new();
        Trace($"Starting process for: {address}\n{options.Info}");
        if (options.UseLocalCache && localCache.TryGetValue(address, out var known))
        {
            Trace($"Getting from local cache: {address}");
            Succeed(address, onSuccess, known);
        }
        else if (options.UseCache && ReadTextureFromPreferences(address) is { } stored)
        {
            Trace($"Getting from disk cache: {address}");
            // Remember also puts the stored picture in memory, so the next request needn't decode
            // it again.
            Succeed(address, onSuccess, Remember(address, stored, options));
        }
        else if (!options.DownloadFromRemote)
            Succeed(address, onSuccess, null);
        else if (successCallbacks.TryAdd(address, onSuccess))
        {
            // Task.Run keeps the work off the calling thread and turns an exception thrown by
            // Download itself into a failed task, which Finish then reports.
            var download = Task.Run(() => Download(address));
            MainThread.When(download, () => Finish(address, download, onFailure, options));
        }
        else
            successCallbacks[address] = onSuccess;
    }

    public static SKImage? ReadTextureFromPreferences(string address)
    {
        var text = Prefs.GetString(address);
        // Base64 turns four characters into at most three bytes, so a buffer as long as the text
        // is large enough: 8 characters give at most 6 bytes. Empty text gives none, which Decode
        // answers with null.
        var bytes = new byte[text.Length];
        return Convert.TryFromBase64String(text, bytes, out var length) ? Decode(bytes[..length]) : null;
    }

    public static void WriteTextureToPreferences(string address, SKImage texture)
    {
        using var png = texture.Encode(SKEncodedImageFormat.Png, 100);
        Prefs.SetString(address, Convert.ToBase64String(png.AsSpan()));
        Prefs.Save();
    }

    public static void ClearFromDiskCache(string address)
    {
        // A sprite already in localCache stays there and is still returned to requests that use
        // the memory cache.
        Prefs.DeleteKey(address);
        Prefs.Save();
    }

    /// <summary>
    /// Here onFailure and options come from the request that started the download, while the
    /// success callback is the one registered last.
    /// </summary>
    void Finish(string address, Task<byte[]> download, Action<Exception>? onFailure, Options options)
    {
        // The entry goes before any callback runs, so that a callback asking for the same address
        // again starts a new download rather than joining a finished one.
        successCallbacks.Remove(address, out var onSuccess);
        if (!download.IsCompletedSuccessfully)
        {
            // A cancelled task, such as one that hit the 30 second limit of Http, carries no
            // exception, hence the substitute.
            onFailure?.Invoke(download.Exception?.InnerException ?? new TimeoutException($"{address} did not answer."));
            return;
        }
        var texture = Decode(download.Result);
        var sprite = texture == null ? null : Remember(address, texture, options);
        if (texture != null && options.UseCache)
        {
            WriteTextureToPreferences(address, texture);
            Trace($"Cache to disk cache: {address}");
        }
        Succeed(address, onSuccess, sprite);
    }

    void Succeed(string address, Action<Sprite?>? onSuccess, Sprite? sprite)
    {
        Trace($"Success get: {address}");
        onSuccess?.Invoke(sprite);
    }

    void Trace(string message)
    {
        if (ShowLogs)
            Log.Info(message);
    }

    Sprite Remember(string address, SKImage texture, Options options)
    {
        // The sprite's factory holds on to the texture, so the texture must not be disposed while
        // the sprite is in use.
        var sprite = new Sprite(address, () => SpriteImage.Centered(texture)) { IsQuick = true };
        if (options.UseLocalCache)
        {
            localCache[address] = sprite;
            Trace($"Cache to local cache: {address}");
        }
        return sprite;
    }

    /// <summary>
    /// Skia may put off decoding until the first drawing; asking for a raster image with its pixels
    /// does that work here. Bytes that are no picture give null.
    /// </summary>
    static SKImage? Decode(byte[] bytes) =>
        bytes.Length == 0 ? null : SKImage.FromEncodedData(bytes)?.ToRasterImage(ensurePixelData: true);

    /// <param name="UseLocalCache">The cache in memory.</param>
    /// <param name="UseCache">The cache in the preferences.</param>
    public sealed record Options(bool UseLocalCache = true, bool UseCache = true, bool DownloadFromRemote = true)
    {
        public string Info =>
            $"Use local cache: {UseLocalCache}, Use disk cache: {UseCache}, Download from remote: {DownloadFromRemote}";
    }
}
