/*
 * Gives the outcomes of a file download as numbers, with a fixed English message for each.
 * FileDownloadRequest stores them as plain integers, and AnalyzeHttpStatusCode reduces an HTTP
 * status to one of them.
 */
namespace Kestrum.Web;

public enum FileDownloaderStatusCode
{
    /// <summary>
    /// Also the initial value of FileDownloadRequest.StatusCode, so 0 means success only once
    /// Completed is true.
    /// </summary>
    Success = 0,
    UnknownError = 1,
    Timeout = 2,
    FileSaveFailed = 100,
    NoSpaceOnDisk = 101,
    FileAlreadyExist = 102,
    BadWebRequest = 400,
    WebRequestCanceled = 401,
    ServerError = 500,
}

public static class FileDownloaderStatusCodeExtensions
{
    /// <summary>
    /// A number without a named member, cast to the enum, gives null.
    /// </summary>
    public static string? GetMessage(this FileDownloaderStatusCode code) =>
        code switch
        {
            FileDownloaderStatusCode.Success => "File has been successfully downloaded.",
            FileDownloaderStatusCode.UnknownError => "Unknown file downloading error.",
            FileDownloaderStatusCode.Timeout => "Request timed out.",
            FileDownloaderStatusCode.FileSaveFailed => "Unknown error while saving file on disk.",
            FileDownloaderStatusCode.NoSpaceOnDisk => "Not enough space on disk to save file.",
            FileDownloaderStatusCode.FileAlreadyExist =>
                "Destination target file exists. Set OverwriteIfExists to true, if you want to enable file overwrites",
            FileDownloaderStatusCode.BadWebRequest => "Invalid web request.",
            FileDownloaderStatusCode.WebRequestCanceled => "Web request has been cancelled.",
            FileDownloaderStatusCode.ServerError => "Unknown server error.",
            _ => null,
        };

    /// <summary>
    /// The first matching bound wins: 204 is Success, 302 and 404 are BadWebRequest, 503 is
    /// ServerError. Values below 200 or from 600 up also count as BadWebRequest.
    /// </summary>
    public static FileDownloaderStatusCode AnalyzeHttpStatusCode(int httpStatus) =>
        httpStatus switch
        {
            < 200 => FileDownloaderStatusCode.BadWebRequest,
            < 300 => FileDownloaderStatusCode.Success,
            < 500 => FileDownloaderStatusCode.BadWebRequest,
            < 600 => FileDownloaderStatusCode.ServerError,
            _ => FileDownloaderStatusCode.BadWebRequest,
        };
}
