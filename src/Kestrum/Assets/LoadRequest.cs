namespace Kestrum.Assets;

/// <summary>A load whose subscribers hear of its progress and of its end, a cancel included.</summary>
public abstract class LoadRequest<TSelf> : AssetRequest
    where TSelf : LoadRequest<TSelf>
{
    float progress;

    public event Action<TSelf>? Finished;
    public event Action<TSelf>? ProgressUpdated;

    /// <summary>Subscribes both listeners, either of which may be missing, and returns the request.</summary>
    internal TSelf HeardBy(Action<TSelf>? finished, Action<TSelf>? progressUpdated)
    {
        Finished += finished;
        ProgressUpdated += progressUpdated;
        return (TSelf)this;
    }

    public override float Progress
    {
        get => progress;
        set
        {
            progress = value;
            ProgressUpdated?.Invoke((TSelf)this);
        }
    }

    public override void Finish(bool success)
    {
        base.Finish(success);
        Finished?.Invoke((TSelf)this);
    }

    public override void CancelDownload()
    {
        base.CancelDownload();
        if (StatusCode == (int)AssetsRequestStatusCode.ClientClosedRequest)
            Finished?.Invoke((TSelf)this);
    }
}
