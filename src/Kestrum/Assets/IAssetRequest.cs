/*
 * Gives loads a common view of state, progress, outcome and cancellation, whatever kind of object
 * they produce.
 */
namespace Kestrum.Assets;

public enum AssetRequestState
{
    Idle = 0,
    Downloading = 1,
    Loading = 2,
}

public interface IAssetRequest
{
    AssetRequestState State { get; }
    bool IsDone { get; }
    bool IsSuccessful { get; }
    string? Error { get; set; }
    int StatusCode { get; set; }
    float Progress { get; }

    void CancelDownload();
}
