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

    /// <summary>Success without a sprite means that there is no picture to be had.</summary>
    public void GetSprite(
        string address,
        Action<Sprite?>? onSuccess,
        Action<Exception>? onFailure,
        Options? options = null
    )
    {
        options ??= new();
        if (options.UseLocalCache && localCache.TryGetValue(address, out var known))
            onSuccess?.Invoke(known);
        else if (options.UseCache && ReadTextureFromPreferences(address) is { } stored)
        {
            var sprite = Remember(address, stored, options);
            onSuccess?.Invoke(sprite);
        }
        else if (!options.DownloadFromRemote)
            onSuccess?.Invoke(null);
        else if (successCallbacks.TryAdd(address, onSuccess))
        {
            var download = Task.Run(() => Download(address));
            MainThread.When(download, () => Finish(address, download, onFailure, options));
        }
        else
            successCallbacks[address] = onSuccess;
    }

    public static SKImage? ReadTextureFromPreferences(string address)
    {
        var text = Prefs.GetString(address);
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
        Prefs.DeleteKey(address);
        Prefs.Save();
    }

    void Finish(string address, Task<byte[]> download, Action<Exception>? onFailure, Options options)
    {
        successCallbacks.Remove(address, out var onSuccess);
        if (!download.IsCompletedSuccessfully)
        {
            onFailure?.Invoke(download.Exception?.InnerException ?? new TimeoutException($"{address} did not answer."));
            return;
        }
        var texture = Decode(download.Result);
        if (texture != null && options.UseCache)
            WriteTextureToPreferences(address, texture);
        var sprite = texture == null ? null : Remember(address, texture, options);
        onSuccess?.Invoke(sprite);
    }

    Sprite Remember(string address, SKImage texture, Options options)
    {
        var sprite = new Sprite(address, () => SpriteImage.Centered(texture)) { IsQuick = true };
        if (options.UseLocalCache)
            localCache[address] = sprite;
        return sprite;
    }

    static SKImage? Decode(byte[] bytes) =>
        bytes.Length == 0 ? null : SKImage.FromEncodedData(bytes)?.ToRasterImage(ensurePixelData: true);

    /// <param name="UseLocalCache">The cache in memory.</param>
    /// <param name="UseCache">The cache in the preferences.</param>
    public sealed record Options(bool UseLocalCache = true, bool UseCache = true, bool DownloadFromRemote = true);
}
