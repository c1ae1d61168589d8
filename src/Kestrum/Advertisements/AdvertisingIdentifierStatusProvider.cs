namespace Kestrum.Advertisements;

/// <summary>Asks the platform for the advertising identifier; callers that ask meanwhile share one request.</summary>
public abstract class AdvertisingIdentifierStatusProvider
{
    protected bool isGettingAdvertisingIdentifierStatus;
    protected TaskCompletionSource<IAdvertisingIdentifierStatus>? taskCompletionSource;

    public Task<IAdvertisingIdentifierStatus> GetAdvertisingIdentifierStatus()
    {
        if (isGettingAdvertisingIdentifierStatus && taskCompletionSource is not null)
            return taskCompletionSource.Task;
        isGettingAdvertisingIdentifierStatus = true;
        var source = taskCompletionSource = new TaskCompletionSource<IAdvertisingIdentifierStatus>();
        RequestAdvertisingIdentifierStatus();
        return source.Task;
    }

    /// <summary>The platform's answer; completes every waiting caller.</summary>
    public void OnAdvertisingIdentifierStatusReceived(IAdvertisingIdentifierStatus status)
    {
        isGettingAdvertisingIdentifierStatus = false;
        var source = taskCompletionSource;
        taskCompletionSource = null;
        source?.TrySetResult(status);
    }

    protected abstract void RequestAdvertisingIdentifierStatus();
}
