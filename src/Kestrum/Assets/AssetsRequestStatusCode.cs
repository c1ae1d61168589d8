using Kestrum.Web;

namespace Kestrum.Assets;

public enum AssetsRequestStatusCode
{
    Success = 0,
    UnknownError = 1,
    ResourceSaveFailed = 100,
    NoSpaceOnDisk = 101,
    ResourceLoadFailed = 200,
    BadWebRequest = 400,
    WebRequestCanceled = 401,
    AlreadyDownloading = 402,
    ClientClosedRequest = 499,
    ServerError = 500,
}

public static class AssetsRequestStatusCodeExtensions
{
    public static string? GetMessage(this AssetsRequestStatusCode code) =>
        code switch
        {
            AssetsRequestStatusCode.Success => "Loading the resource has loaded successfully.",
            AssetsRequestStatusCode.UnknownError => "Unknown assets request error.",
            AssetsRequestStatusCode.ResourceSaveFailed => "Unknown error while saving the resource on disk.",
            AssetsRequestStatusCode.NoSpaceOnDisk => "Not enough space on disk to save the resource.",
            AssetsRequestStatusCode.ResourceLoadFailed => "Unknown error while loading the resource to memory.",
            AssetsRequestStatusCode.BadWebRequest =>
                "Invalid web request. Check settings of the resource variant in the config.",
            AssetsRequestStatusCode.WebRequestCanceled => "Web request has been cancelled.",
            AssetsRequestStatusCode.AlreadyDownloading => "Already downloading the assets resource by another request.",
            AssetsRequestStatusCode.ClientClosedRequest => "Client closed the request.",
            AssetsRequestStatusCode.ServerError => "Unknown server error.",
            _ => null,
        };

    public static AssetsRequestStatusCode AnalyzeFileDownloaderStatusCode(int code) =>
        (FileDownloaderStatusCode)code switch
        {
            FileDownloaderStatusCode.Success => AssetsRequestStatusCode.Success,
            FileDownloaderStatusCode.UnknownError => AssetsRequestStatusCode.UnknownError,
            FileDownloaderStatusCode.FileSaveFailed or FileDownloaderStatusCode.FileAlreadyExist =>
                AssetsRequestStatusCode.ResourceSaveFailed,
            FileDownloaderStatusCode.NoSpaceOnDisk => AssetsRequestStatusCode.NoSpaceOnDisk,
            FileDownloaderStatusCode.BadWebRequest => AssetsRequestStatusCode.BadWebRequest,
            FileDownloaderStatusCode.WebRequestCanceled => AssetsRequestStatusCode.WebRequestCanceled,
            FileDownloaderStatusCode.ServerError => AssetsRequestStatusCode.ServerError,
            _ => AssetsRequestStatusCode.UnknownError,
        };
}
