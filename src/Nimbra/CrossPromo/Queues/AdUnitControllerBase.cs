/*
 * Keeps the ads of one unit sorted into a queue per placement. SetWaterfallsData rebuilds the
 * queues and starts their downloads, IsAdAvailableForPlacement asks a queue for a ready ad, and
 * AdvanceQueue moves its rotation on.
 */
namespace Kestrum.CrossPromo;

/// <summary>The queues of one unit, a queue per placement, refilled whenever the source delivers.</summary>
public abstract class AdUnitControllerBase : IAdUnitController
{
    /// <summary>
    /// Also the lock object for its own contents; the queues inside guard themselves with a
    /// separate lock.
    /// </summary>
    public readonly Dictionary<string, AdQueue> placementQueues = [];

    /// <summary>The service that owns the controller: its filter, settings and downloads.</summary>
    public CrossPromoService? Service { get; internal set; }

    public virtual bool IsAvailable { get; protected set; }

    /// <summary>
    /// Needs a delivered waterfall and a ready ad that has a content asset; a host asset is not
    /// required. The lookup can itself move the queue's rotation past ads that are not ready.
    /// </summary>
    public virtual bool IsAdAvailableForPlacement(string placement)
    {
        AdQueue? queue;
        lock (placementQueues)
            placementQueues.TryGetValue(placement ?? "", out queue);
        return IsAvailable && queue is not null && queue.GetNextReadyQueueElement(false, true) is not null;
    }

    public virtual void AdvanceQueue(string placement)
    {
        if (string.IsNullOrEmpty(placement))
        {
            Exceptions.Throw(new ArgumentException("The placement must be named.", nameof(placement)));
            return;
        }
        // An unknown placement is silently ignored.
        if (QueueOf(placement) is { } queue)
            queue.Advance();
    }

    public virtual void Initialize() { }

    public virtual void Deinitialize() { }

    public abstract AdUnit SupportedAdUnit { get; }

    public virtual IAd? GetAdForPlacement(string placement) => null;

    /// <summary>
    /// Replaces the earlier queues rather than merging, and keeps the order of the entries within
    /// each placement.
    /// </summary>
    public virtual void SetWaterfallsData(List<WaterfallEntry> entries)
    {
        List<AdQueue> filled;
        lock (placementQueues)
        {
            placementQueues.Clear();
            foreach (var entry in entries)
            {
                var placement = entry.targetPlacement ?? "";
                if (!placementQueues.TryGetValue(placement, out var queue))
                    placementQueues[placement] = queue = new AdQueue(placement, Service);
                queue.queue.Add(AdData.FromWaterfallEntry(entry));
            }
            // Copied so that the downloads start outside the lock.
            filled = [.. placementQueues.Values];
        }
        // Without a service or configuration, one ad per placement is fetched ahead.
        var inAdvance = Service?.GetAdUnitConfiguration(SupportedAdUnit)?.adsDownloadedInAdvance ?? 1;
        foreach (var queue in filled)
            queue.StartDownloadingAssets(inAdvance);
        IsAvailable = true;
    }

    /// <summary>The queue of a placement, or none.</summary>
    protected AdQueue? QueueOf(string? placement)
    {
        lock (placementQueues)
            return placementQueues.GetValueOrDefault(placement ?? "");
    }
}
