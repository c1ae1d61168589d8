using Kestrum.Utility;

namespace Kestrum.Assets;

public sealed partial class AssetsService
{
    const string AlreadyDownloadingError =
        "Another request is already downloading the resource variant. Check if any request is downloading the variant before starting the download. ";

    public TextureRequest LoadTexture(
        string resource,
        Action<TextureRequest>? ended = null,
        Action<TextureRequest>? progressUpdated = null
    ) => LoadTexture(configNode.FindResource(resource), GetVariant(resource), ended, progressUpdated);

    public TextureRequest LoadTexture(
        string resource,
        string variant,
        Action<TextureRequest>? ended = null,
        Action<TextureRequest>? progressUpdated = null
    ) => LoadTexture(configNode.FindResource(resource), GetVariant(resource, variant), ended, progressUpdated);

    public BundleRequest LoadBundle(
        string resource,
        Action<BundleRequest>? ended = null,
        Action<BundleRequest>? progressUpdated = null
    ) => LoadBundle(configNode.FindResource(resource), GetVariant(resource), ended, progressUpdated);

    public BundleRequest LoadBundle(
        string resource,
        string variant,
        Action<BundleRequest>? ended = null,
        Action<BundleRequest>? progressUpdated = null
    ) => LoadBundle(configNode.FindResource(resource), GetVariant(resource, variant), ended, progressUpdated);

    TextureRequest LoadTexture(
        AssetsResource resource,
        AssetsResourceVariant variant,
        Action<TextureRequest>? ended,
        Action<TextureRequest>? progressUpdated
    )
    {
        var request = new TextureRequest().HeardBy(ended, progressUpdated);
        LoadResource(request, resource, variant);
        return request;
    }

    BundleRequest LoadBundle(
        AssetsResource resource,
        AssetsResourceVariant variant,
        Action<BundleRequest>? ended,
        Action<BundleRequest>? progressUpdated
    )
    {
        var request = new BundleRequest().HeardBy(ended, progressUpdated);
        if (
            variant.resourceName.Length > 0
            && AssetBundle.AllLoaded.FirstOrDefault(b => b.Name == variant.resourceName) is { } loaded
        )
        {
            Log.InfoFormat("Loading asset bundle \"{0}\" from memory...", variant.resourceName);
            request.Bundle = loaded;
            request.Finish(true);
            return request;
        }
        LoadResource(request, resource, variant);
        return request;
    }

    void LoadResource(AssetRequest request, AssetsResource resource, AssetsResourceVariant variant)
    {
        var name = resource.identifier;
        var variantText = variant.identifier.Length == 0 ? "" : $" variant \"{variant.identifier}\"";
        if (IsStreamingCopyUsable(variant))
        {
            if (variant.versionInStreamingAssets > variant.requiredVersion)
                Log.WarningFormat(
                    "Resource \"{0}\"{1} version in streaming assets is higher than required. It can cause unexpected error in future updates.",
                    name,
                    variantText
                );
            Log.InfoFormat("Loading resource \"{0}\"{1} from streaming assets...", name, variantText);
            LoadResourceFromFile(request, variant.streamingAssetsPath, TargetDirectory.StreamingAssets);
            return;
        }
        var cachePath = CachePath(resource, variant);
        if (!IsCachedVersionUpToDate(cachePath, variant.requiredVersion))
        {
            var legacy = AssetsPaths.GetFilePathInCache(variant.serverRelativePath);
            if (IsCachedVersionUpToDate(legacy, variant.requiredVersion))
            {
                if (legacy != cachePath)
                {
                    Log.InfoFormat("Moving resource \"{0}\"{1} to the new path...", name, variantText);
                    MoveEntry(legacy, cachePath);
                }
            }
            else if (variant.DownloadRequest is not null)
            {
                request.Error = AlreadyDownloadingError;
                request.State = AssetRequestState.Idle;
                request.StatusCode = (int)AssetsRequestStatusCode.AlreadyDownloading;
                request.Finish(false);
                return;
            }
            else
            {
                Log.InfoFormat("Downloading resource \"{0}\"{1} from remote server...", name, variantText);
                variant.DownloadRequest = request;
                DownloadAndLoad(
                    request,
                    CombineUri(ServerOf(variant), variant.serverRelativePath),
                    cachePath,
                    variant.requiredVersion,
                    variant
                );
                return;
            }
        }
        Log.InfoFormat("Loading resource \"{0}\"{1} from local cache...", name, variantText);
        LoadResourceFromFile(request, Cache.ContentPath(cachePath), TargetDirectory.PersistentDataPath);
    }

    void DownloadAndLoad(
        AssetRequest request,
        string url,
        string savePath,
        uint version,
        AssetsResourceVariant? variant
    )
    {
        request.State = AssetRequestState.Downloading;
        var download = new AssetFileDownloadRequest(url, savePath, version, configNode.timeout);
        request.FileDownloadRequest = download;
        download.StartDownload(
            progress => request.Progress = progress,
            done =>
            {
                if (!request.IsDone)
                    LoadResourceFromFile(request, done.DownloadedFileLocation, TargetDirectory.PersistentDataPath);
                if (variant is not null && variant.DownloadRequest == request)
                    variant.DownloadRequest = null;
            },
            failed =>
            {
                if (variant is not null && variant.DownloadRequest == request)
                    variant.DownloadRequest = null;
                if (request.IsDone)
                    return;
                request.Error = failed.Error;
                request.StatusCode = failed.StatusCode;
                request.State = AssetRequestState.Idle;
                request.Finish(false);
            }
        );
    }

    public void DownloadResource(
        string resource,
        Action<float>? progress = null,
        Action<IAssetFileDownloadRequest>? succeeded = null,
        Action<IAssetFileDownloadRequest>? failed = null
    ) => DownloadResource(configNode.FindResource(resource), GetVariant(resource), progress, succeeded, failed);

    public void DownloadResource(
        string resource,
        string variant,
        Action<float>? progress = null,
        Action<IAssetFileDownloadRequest>? succeeded = null,
        Action<IAssetFileDownloadRequest>? failed = null
    ) =>
        DownloadResource(configNode.FindResource(resource), GetVariant(resource, variant), progress, succeeded, failed);

    void DownloadResource(
        AssetsResource resource,
        AssetsResourceVariant variant,
        Action<float>? progress,
        Action<IAssetFileDownloadRequest>? succeeded,
        Action<IAssetFileDownloadRequest>? failed
    )
    {
        var name = resource.identifier;
        var variantText = variant.identifier.Length == 0 ? "" : $" variant \"{variant.identifier}\"";
        var cachePath = CachePath(resource, variant);
        var url = CombineUri(ServerOf(variant), variant.serverRelativePath);
        var legacy = AssetsPaths.GetFilePathInCache(variant.serverRelativePath);
        if (!IsResourceUpToDate(resource, variant) && IsCachedVersionUpToDate(legacy, variant.requiredVersion))
        {
            Log.InfoFormat("Moving resource \"{0}\"{1} to the new path...", name, variantText);
            MoveEntry(legacy, cachePath);
        }
        if (IsResourceUpToDate(resource, variant))
        {
            var ready = new AssetFileDownloadRequest(url, cachePath, variant.requiredVersion, configNode.timeout);
            progress?.Invoke(1);
            ready.Complete(true);
            succeeded?.Invoke(ready);
            return;
        }
        if (variant.DownloadRequest is not null)
        {
            var refused = new AssetFileDownloadRequest(url, cachePath, variant.requiredVersion, configNode.timeout);
            refused.Complete(false, AssetsRequestStatusCode.AlreadyDownloading);
            progress?.Invoke(1);
            failed?.Invoke(refused);
            return;
        }
        var request = new AssetRequest { State = AssetRequestState.Downloading };
        variant.DownloadRequest = request;
        var download = new AssetFileDownloadRequest(url, cachePath, variant.requiredVersion, configNode.timeout);
        request.FileDownloadRequest = download;
        Log.InfoFormat("Downloading resource \"{0}\"{1} from remote server...", name, variantText);
        download.StartDownload(
            value =>
            {
                request.Progress = value;
                progress?.Invoke(value);
            },
            done =>
            {
                request.StatusCode = 0;
                request.Finish(true);
                variant.DownloadRequest = null;
                succeeded?.Invoke(done);
            },
            broken =>
            {
                request.Error = broken.Error;
                request.StatusCode = broken.StatusCode;
                request.Finish(false);
                variant.DownloadRequest = null;
                failed?.Invoke(broken);
            }
        );
    }

    bool IsResourceUpToDate(AssetsResource resource, AssetsResourceVariant variant) =>
        IsStreamingCopyUsable(variant)
        || IsCachedVersionUpToDate(CachePath(resource, variant), variant.requiredVersion);

    static bool IsStreamingCopyUsable(AssetsResourceVariant variant) =>
        variant.streamingAssetsPath.Length > 0
        && variant.versionInStreamingAssets >= variant.requiredVersion
        && FileUtility.FileExists(variant.streamingAssetsPath, TargetDirectory.StreamingAssets);

    /// <summary>Whether the entry, its content file found through the meta's extension, is there in at least that version.</summary>
    static bool IsCachedVersionUpToDate(string path, uint requiredVersion)
    {
        if (!File.Exists(Cache.FullPath(path + Cache.MetaSuffix)))
            return false;
        var meta = Cache.ReadMeta(path);
        if (meta is null)
        {
            Log.WarningFormat("Checking version of file {0}, but it does not exist!", path);
            return false;
        }
        if (!File.Exists(Cache.FullPath(path + meta.fileExtension)))
            return false;
        if (meta.fileVersion > requiredVersion)
            Log.WarningFormat(
                "Cached resource '{0}' version is higher than required. It can cause unexpected error in future updates.",
                path
            );
        return meta.fileVersion >= requiredVersion;
    }

    /// <summary>Moves an entry, its content file and its meta.</summary>
    static void MoveEntry(string from, string to)
    {
        var extension = Cache.ReadMeta(from)?.fileExtension ?? "";
        if (!File.Exists(Cache.FullPath(from + extension)) || !File.Exists(Cache.FullPath(from + Cache.MetaSuffix)))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(Cache.FullPath(to))!);
        File.Move(Cache.FullPath(from + extension), Cache.FullPath(to + extension), overwrite: true);
        File.Move(Cache.FullPath(from + Cache.MetaSuffix), Cache.FullPath(to + Cache.MetaSuffix), overwrite: true);
    }

    AssetsServerConfig ServerOf(AssetsResourceVariant variant) =>
        variant.customServerConfig.url.Length > 0 ? variant.customServerConfig : configNode.serverConfig;

    static string CombineUri(AssetsServerConfig server, string relativePath)
    {
        if (string.IsNullOrEmpty(server.url))
            throw new ArgumentException("Server url cannot be empty.");
        return server.url.TrimEnd('/') + "/" + relativePath.TrimStart('/');
    }
}
