using Kestrum.Assets;

namespace Kestrum.CrossPromo;

/// <summary>
/// Downloads the creatives of house advertisements into the cache before they are shown: one request per address, so
/// a shared asset is fetched once for every ad that needs it, and at most <see cref="MaximumActiveDownloads"/> at a time,
/// the lowest priority value first.
/// </summary>
public sealed class AssetsDownloadManager
{
    public const uint ResourceVersion = 1;

    readonly Lock requestLock = new();
    readonly Dictionary<string, AssetRequest> requests = [];
    readonly PriorityQueue<AssetRequest, (float Priority, long Order)> queue = new();
    long queued;
    int activeDownloads;

    public int MaximumActiveDownloads { get; set; } = 3;

    /// <summary>Downloads running and not yet reported back.</summary>
    public int ActiveDownloads => Volatile.Read(ref activeDownloads);

    /// <summary>Asks for an asset on behalf of an ad, which receives its local path once it is downloaded.</summary>
    public void QueueAssetDownload(string remoteUrl, bool isContent, AdData ad, int priority)
    {
        lock (requestLock)
        {
            if (requests.TryGetValue(remoteUrl, out var request))
            {
                if (!request.elements.Contains(ad))
                    request.elements.Add(ad);
                if (request.localUrl is { } local)
                    Give(ad, local, isContent);
                else if (!request.isBeingDownloaded && Waiting(request) is { } place)
                {
                    queue.Remove(request, out _, out _);
                    queue.Enqueue(request, (Math.Min(place.Priority * 0.5f, priority * 0.5f), place.Order));
                }
            }
            else
            {
                request = new AssetRequest(remoteUrl, isContent);
                request.elements.Add(ad);
                requests[remoteUrl] = request;
                queue.Enqueue(request, (priority, queued++));
            }
        }
        ProcessNextQueueElement();
    }

    /// <summary>Whether a request for exactly that address waits to start.</summary>
    public bool IsQueued(string remoteUrl)
    {
        lock (requestLock)
            return requests.TryGetValue(remoteUrl, out var request) && Waiting(request) is not null;
    }

    /// <summary>Whether the address was ever asked for: waiting, running, downloaded or failed.</summary>
    public bool WasRequested(string remoteUrl)
    {
        lock (requestLock)
            return requests.ContainsKey(remoteUrl);
    }

    /// <summary>Empties the waiting queue; running downloads go on and are reported as usual.</summary>
    public void StopAllDownloads()
    {
        lock (requestLock)
            queue.Clear();
    }

    (float Priority, long Order)? Waiting(AssetRequest request)
    {
        foreach (var (element, place) in queue.UnorderedItems)
            if (element == request)
                return place;
        return null;
    }

    void ProcessNextQueueElement()
    {
        AssetRequest request;
        lock (requestLock)
        {
            if (Volatile.Read(ref activeDownloads) >= MaximumActiveDownloads || !queue.TryDequeue(out request!, out _))
                return;
            // The callbacks count down outside the lock, so the count goes up atomically too: a lost update would
            // leave every slot taken and no asset would download again.
            Interlocked.Increment(ref activeDownloads);
            request.isBeingDownloaded = true;
        }
        CrossPromoDependencies
            .Get<IAssetsService>()
            ?.DownloadTemporaryResource(request.remoteUrl, ResourceVersion, null, OnDownloaded, OnFailed);
    }

    void OnDownloaded(IAssetFileDownloadRequest done)
    {
        Log.InfoFormat("[CP] Received asset {0} {1}", done.FileUrl, done.DestinationPath);
        lock (requestLock)
        {
            if (requests.TryGetValue(done.FileUrl, out var request))
            {
                request.localUrl = done.DestinationPath;
                foreach (var ad in request.elements)
                    Give(ad, done.DestinationPath, request.isContent);
            }
            else
                Log.WarningFormat("[CP] Could not find matching request for url {0}", done.FileUrl);
        }
        Interlocked.Decrement(ref activeDownloads);
        ProcessNextQueueElement();
    }

    void OnFailed(IAssetFileDownloadRequest? failed)
    {
        Interlocked.Decrement(ref activeDownloads);
        List<AdData> waiting = [];
        lock (requestLock)
            if (failed is not null && requests.TryGetValue(failed.FileUrl, out var request))
                waiting.AddRange(request.elements);
        Log.ErrorFormat(
            "[CP] Could not download asset {0} with error {1} status code {2}",
            failed?.FileUrl,
            failed?.Error,
            failed?.StatusCode
        );
        foreach (var ad in waiting)
            ad.AssetFailed?.Invoke();
        ProcessNextQueueElement();
    }

    static void Give(AdData ad, string local, bool isContent)
    {
        if (isContent)
            ad.localContentAssetUrl = local;
        else
            ad.localHostAssetUrl = local;
    }

    /// <summary>One remote asset and every ad that asked for it.</summary>
    sealed class AssetRequest(string remoteUrl, bool isContent)
    {
        public readonly string remoteUrl = remoteUrl;
        public readonly bool isContent = isContent;
        public string? localUrl;
        public bool isBeingDownloaded;
        public readonly List<AdData> elements = [];
    }
}
