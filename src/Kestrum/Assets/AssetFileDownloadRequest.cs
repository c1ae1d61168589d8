using Kestrum.Utility;
using Kestrum.Web;

namespace Kestrum.Assets;

/// <summary>
/// Downloads one file into the cache and writes its meta. A file served as a known type keeps that type's extension,
/// which the meta records. Events come on the main thread; a failure leaves no file behind.
/// </summary>
public sealed class AssetFileDownloadRequest : IAssetFileDownloadRequest
{
    const string MetaSuffix = ".meta";

    static readonly Dictionary<string, string> Extensions = new(StringComparer.OrdinalIgnoreCase)
    {
        ["video/mp4"] = ".mp4",
        ["text/html"] = ".html",
        ["image/png"] = ".png",
        ["image/gif"] = ".gif",
        ["image/jpg"] = ".jpg",
        ["image/jpeg"] = ".jpg",
    };

    readonly FileDownloadRequest download;
    string relativeSavePath;
    readonly uint version;
    bool downloadStarted;
    string? ownError;
    Action<IAssetFileDownloadRequest>? succeeded;
    Action<IAssetFileDownloadRequest>? failed;

    public AssetFileDownloadRequest(string url, string relativeSavePath, uint version, int timeout)
    {
        this.relativeSavePath = relativeSavePath;
        this.version = version;
        download = new FileDownloadRequest(
            url,
            FileUtility.GetGlobalPathToFile(relativeSavePath, TargetDirectory.PersistentDataPath),
            timeout
        )
        {
            OverwriteIfExists = true,
            DispatchEventsInMainThread = true,
        };
    }

    public bool IsDone { get; private set; }
    public bool IsSuccessful { get; private set; }
    public int StatusCode { get; set; }
    public string? Error => ownError ?? download.Error;
    public string DestinationPath =>
        FileUtility.GetGlobalPathToFile(relativeSavePath, TargetDirectory.PersistentDataPath);
    public string DownloadedFileLocation { get; private set; } = "";
    public string FileUrl => download.fileUrl;

    public void StartDownload() => StartDownload(null, null, null);

    public void StartDownload(
        Action<float>? progress,
        Action<IAssetFileDownloadRequest>? succeeded,
        Action<IAssetFileDownloadRequest>? failed
    )
    {
        if (IsDone)
        {
            Log.Error("The download process has already been finalized.");
            return;
        }
        if (downloadStarted)
        {
            Log.Error("The download process has already been started");
            return;
        }
        downloadStarted = true;
        (this.succeeded, this.failed) = (succeeded, failed);
        if (progress is not null)
            download.DownloadProgressChangedTo += progress;
        download.Succeded += OnDownloaded;
        download.Failed += OnFailed;
        download.StartDownload();
    }

    public void CancelDownload() => download.CancelDownload();

    /// <summary>Ends a request that needed no transfer: the cache already holds the file, or another request fetches it.</summary>
    public void Complete(bool success, AssetsRequestStatusCode? code = null)
    {
        IsDone = true;
        IsSuccessful = success;
        StatusCode = (int)(
            code ?? AssetsRequestStatusCodeExtensions.AnalyzeFileDownloaderStatusCode(download.StatusCode)
        );
        if (!success && code is { } failure)
            ownError ??= failure.GetMessage();
    }

    void OnDownloaded()
    {
        download.WebClient.ResponseHeaders.TryGetValue("Content-Type", out var contentType);
        var mimeType = contentType?.Split(';')[0].Trim() ?? "";
        var extension = Extensions.GetValueOrDefault(mimeType, "");
        if (!File.Exists(DestinationPath))
        {
            Log.ErrorFormat(
                "Could not create meta file for asset '{0}' in version '{1}'. The file might be corrupted.",
                FileUrl,
                version
            );
            ownError = $"Meta file cannot be created for non existing file: \"{DestinationPath}\".";
            Complete(false, AssetsRequestStatusCode.ResourceSaveFailed);
            failed?.Invoke(this);
            return;
        }
        var meta = new AssetMetadata
        {
            fileVersion = version,
            mimeType = mimeType,
            fileExtension = extension,
        };
        try
        {
            GameEngine.AtomicFile.Write(
                DestinationPath + MetaSuffix,
                System.Text.Encoding.UTF8.GetBytes(meta.ToJson())
            );
            if (extension.Length > 0)
            {
                File.Move(DestinationPath, DestinationPath + extension, overwrite: true);
                relativeSavePath += extension;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            ownError = error.Message;
            Cache.DeleteFile(relativeSavePath, removeEmptyParents: true);
            Complete(false, AssetsRequestStatusCode.ResourceSaveFailed);
            failed?.Invoke(this);
            return;
        }
        DownloadedFileLocation = relativeSavePath;
        Complete(true);
        succeeded?.Invoke(this);
    }

    void OnFailed()
    {
        Cache.DeleteFile(relativeSavePath, removeEmptyParents: true);
        Complete(false);
        failed?.Invoke(this);
    }
}
