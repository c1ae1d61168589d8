/*
 * Declares the download of a single file, which can be started with or without callbacks, polled
 * and cancelled; the status code can be set through the interface, the error and outcome only
 * read.
 */
namespace Kestrum.Assets;

/// <summary>The download of one cache file with its meta.</summary>
public interface IAssetFileDownloadRequest
{
    bool IsDone { get; }
    bool IsSuccessful { get; }
    int StatusCode { get; set; }
    string? Error { get; }
    string DestinationPath { get; }
    string DownloadedFileLocation { get; }
    string FileUrl { get; }

    void StartDownload(
        Action<float>? progress,
        Action<IAssetFileDownloadRequest>? succeeded,
        Action<IAssetFileDownloadRequest>? failed
    );

    void StartDownload();

    void CancelDownload();
}
