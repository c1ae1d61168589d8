namespace Kestrum.Assets;

/// <summary>A load of one resource: possibly a download first, then the load into memory.</summary>
public class AssetRequest : IAssetRequest
{
    public IAssetFileDownloadRequest? FileDownloadRequest { get; set; }
    public AssetRequestState State { get; set; }
    public bool IsDone { get; private set; }
    public bool IsSuccessful { get; private set; }
    public string? Error { get; set; }
    public int StatusCode { get; set; }

    public virtual float Progress { get; set; }

    public virtual void Finish(bool success)
    {
        IsSuccessful = success;
        if (success)
            Log.Info("Asset request has been completed.");
        else if (string.IsNullOrEmpty(Error))
        {
            (Error, StatusCode) = ("Unknown texture request error.", (int)AssetsRequestStatusCode.UnknownError);
            Log.Error("Asset request finished with an unknown error.");
        }
        else
            Log.ErrorFormat("Asset request finished with an error: \"{0}\".", Error);
        Progress = 1;
        IsDone = true;
        State = AssetRequestState.Idle;
    }

    public virtual void CancelDownload()
    {
        if (State != AssetRequestState.Downloading)
        {
            Log.Warning("Cannot cancel request which is currently not downloading file.");
            return;
        }
        FileDownloadRequest?.CancelDownload();
        IsSuccessful = false;
        Error = "Client closed the request.";
        StatusCode = (int)AssetsRequestStatusCode.ClientClosedRequest;
        Progress = 1;
        IsDone = true;
        State = AssetRequestState.Idle;
    }
}
