using Kestrum.Utility;

namespace Kestrum.Assets;

public sealed partial class AssetsService
{
    public void DownloadTemporaryResource(
        string url,
        uint version,
        Action<float>? progress,
        Action<IAssetFileDownloadRequest>? succeeded,
        Action<IAssetFileDownloadRequest?>? failed
    )
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.ErrorFormat("Invalid url `{0}`.", url);
            progress?.Invoke(1);
            failed?.Invoke(null);
            return;
        }
        if (GetCachedFilePathForUrl(url, version) is (var cached, true))
        {
            var ready = new AssetFileDownloadRequest(url, cached!, version, configNode.timeout);
            progress?.Invoke(1);
            ready.Complete(true);
            succeeded?.Invoke(ready);
            return;
        }
        Log.InfoFormat("Downloading resource \"{0}\" from remote server...", url);
        new AssetFileDownloadRequest(url, AssetsPaths.GetTemporaryPath(url), version, configNode.timeout).StartDownload(
            progress,
            succeeded,
            failed
        );
    }

    public bool IsTemporaryResourceUpToDate(string url, uint version) => GetCachedFilePathForUrl(url, version).UpToDate;

    public void DeleteTemporaryResource(string url) =>
        Cache.DeleteFile(Cache.ContentPath(AssetsPaths.GetTemporaryPath(url)), removeEmptyParents: true);

    public string? GetCachedTemporaryResourcePath(string url)
    {
        var entry = AssetsPaths.GetTemporaryPath(url);
        return Cache.ReadMeta(entry) is { } meta ? Cache.FullPath(entry + meta.fileExtension) : null;
    }

    public TextureRequest LoadTemporaryTexture(
        string url,
        uint version,
        ITextureLoadArgs? args = null,
        Action<TextureRequest>? ended = null,
        Action<TextureRequest>? progressUpdated = null
    )
    {
        var request = new TextureRequest(args).HeardBy(ended, progressUpdated);
        LoadTemporary(request, url, version);
        return request;
    }

    public TextureRequest LoadTemporaryTexture(
        string url,
        uint version,
        int format,
        Action<TextureRequest>? ended = null,
        Action<TextureRequest>? progressUpdated = null
    ) => LoadTemporaryTexture(url, version, new TextureLoadArgs(format), ended, progressUpdated);

    public TextureRequest LoadTemporaryTexture(
        string url,
        uint version,
        int format,
        int mipCount,
        bool linear,
        Action<TextureRequest>? ended = null,
        Action<TextureRequest>? progressUpdated = null
    ) => LoadTemporaryTexture(url, version, new TextureLoadArgs(format, mipCount, linear), ended, progressUpdated);

    public BundleRequest LoadTemporaryBundle(
        string url,
        uint version,
        Action<BundleRequest>? ended = null,
        Action<BundleRequest>? progressUpdated = null
    )
    {
        var request = new BundleRequest().HeardBy(ended, progressUpdated);
        LoadTemporary(request, url, version);
        return request;
    }

    void LoadTemporary(AssetRequest request, string url, uint version)
    {
        if (GetCachedFilePathForUrl(url, version) is (var cached, true))
        {
            Log.InfoFormat("Will load resource '{0}' from local cache under path '{1}'.", url, cached);
            LoadResourceFromFile(request, cached!, TargetDirectory.PersistentDataPath);
            return;
        }
        Log.InfoFormat("Will download resource '{0}' from remote server.", url);
        DownloadAndLoad(request, url, AssetsPaths.GetTemporaryPath(url), version, null);
    }

    /// <summary>The cached content file of an address, and whether it is there in at least that version.</summary>
    static (string? Path, bool UpToDate) GetCachedFilePathForUrl(string url, uint version)
    {
        var entry = AssetsPaths.GetTemporaryPath(url);
        if (Cache.ReadMeta(entry) is not { } meta || !File.Exists(Cache.FullPath(entry + meta.fileExtension)))
            return (null, false);
        var content = entry + meta.fileExtension;
        if (meta.fileVersion < version)
            return (content, false);
        if (meta.fileVersion != version)
            Log.WarningFormat(
                "Cached resource for URL '{0}' version is higher than required. It can cause unexpected error in future updates.",
                url
            );
        return (content, true);
    }
}
