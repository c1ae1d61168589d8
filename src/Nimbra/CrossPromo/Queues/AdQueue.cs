namespace Kestrum.CrossPromo;

/// <summary>
/// The advertisements of one placement in rotation. An ad skipped while its assets were downloading is shown first once
/// they have arrived; the others take turns, each until its impression moves the rotation on.
/// </summary>
public sealed class AdQueue(string placementId, CrossPromoService? service)
{
    public const int DownloadPriority = 2;

    public readonly string placementId = placementId;
    public readonly List<AdData> queue = [];
    public int currentAdIndex;
    public readonly List<int> notReadyElements = [];
    readonly Lock queueLock = new();
    bool isAnyAdReady;

    public AdData? GetNextReadyQueueElement(bool requireHostAsset, bool requireContentAsset)
    {
        lock (queueLock)
        {
            if (!isAnyAdReady)
            {
                for (var position = 0; position < queue.Count && !isAnyAdReady; position++)
                    isAnyAdReady = IsReady(position, requireHostAsset, requireContentAsset, addToNotReady: false);
                if (!isAnyAdReady)
                    return null;
            }
            if (currentAdIndex >= queue.Count)
                currentAdIndex = 0;
            foreach (var position in notReadyElements)
                if (IsReady(position, requireHostAsset, requireContentAsset, addToNotReady: false))
                {
                    notReadyElements.Remove(position);
                    return queue[position];
                }
            if (queue.Count == 0)
                return null;
            var moves = 0;
            while (
                notReadyElements.Contains(currentAdIndex)
                || !IsReady(currentAdIndex, requireHostAsset, requireContentAsset, addToNotReady: true)
            )
            {
                currentAdIndex = (currentAdIndex + 1) % queue.Count;
                if (++moves >= queue.Count)
                    return null;
            }
            return queue[currentAdIndex];
        }
    }

    public bool IsNextAdAvailable(bool requireHostAsset, bool requireContentAsset) =>
        GetNextReadyQueueElement(requireHostAsset, requireContentAsset) is not null;

    public void Advance()
    {
        currentAdIndex++;
        QueueNextAdForDownload();
    }

    public void StartDownloadingAssets(int countInAdvance)
    {
        Log.InfoFormat("[CP] Starting assets prewarm for placement {0}", placementId);
        int count;
        lock (queueLock)
            count = queue.Count;
        for (var index = 0; index < Math.Min(countInAdvance, count); index++)
            QueueNextAdForDownload();
    }

    /// <summary>
    /// Asks for the assets of the first ad, in list order, whose assets are neither ready nor asked for already, so
    /// that each call fetches one more ad in advance and an asset that failed blocks none behind it. An asset that was
    /// asked for already is passed over, but the ad still waits for it.
    /// </summary>
    public void QueueNextAdForDownload()
    {
        if (service?.AssetsDownloadManager is not { } downloads)
            return;
        lock (queueLock)
            foreach (var ad in queue)
            {
                if ((ad.ContentAssetReady && ad.HostAssetReady) || !CanShow(ad))
                    continue;
                var asked = false;
                if (!ad.ContentAssetReady)
                    asked |= Ask(downloads, ad.remoteContentAssetUrl!, isContent: true, ad);
                if (!ad.HostAssetReady)
                    asked |= Ask(downloads, ad.remoteHostAssetUrl!, isContent: false, ad);
                if (asked)
                    return;
            }
    }

    /// <summary>
    /// Attaches the ad to the download of an asset, which gives it the local path once there; true when the asset had
    /// not been asked for before, by this queue or another.
    /// </summary>
    bool Ask(AssetsDownloadManager downloads, string address, bool isContent, AdData ad)
    {
        ad.AssetFailed ??= QueueNextAdForDownload;
        var fresh = !downloads.WasRequested(address);
        downloads.QueueAssetDownload(address, isContent, ad, DownloadPriority);
        return fresh;
    }

    bool IsReady(int position, bool requireHostAsset, bool requireContentAsset, bool addToNotReady)
    {
        var ad = queue[position];
        if (
            (requireHostAsset && string.IsNullOrEmpty(ad.remoteHostAssetUrl))
            || (requireContentAsset && string.IsNullOrEmpty(ad.remoteContentAssetUrl))
            || !CanShow(ad)
        )
            return false;
        if (ad.ContentAssetReady && ad.HostAssetReady)
            return true;
        if (addToNotReady)
            notReadyElements.Add(position);
        return false;
    }

    bool CanShow(AdData ad) =>
        service?.CanShowAd(
            new AdFilterArgs
            {
                bundleId = ad.internalIdentifier,
                numericId = ad.internalIdentifier,
                name = ad.name,
            }
        ) ?? true;
}
