/*
 * Creates banners from the placement queues and passes the view's events on to the right one.
 * GetAdForPlacement registers each banner under a new identifier, which Banner.Show gives to the
 * view; the view names it again in its events, and the static HandleAdEvent looks it up through
 * the current controller. Initialize must therefore run before events arrive, and an entry stays
 * registered until its "unloaded" event.
 */
using System.Collections.Concurrent;

namespace Kestrum.CrossPromo;

/// <summary>Hands out house banners and routes the banner view's events to them.</summary>
public sealed class BannerController : AdUnitControllerBase
{
    public const float TabletCreativeWidth = 700;

    /// <summary>
    /// Zero means not determined yet; the first call of GetSupportedBannerSize replaces it with 320
    /// by 50.
    /// </summary>
    static Vector2 supportedBannerSize;
    /// <summary>
    /// Gives the static HandleAdEvent its way to the instance; while it is null, events are logged
    /// and dropped.
    /// </summary>
    internal static BannerController? controller;
    internal readonly ConcurrentDictionary<string, Banner> banners = [];

    public override AdUnit SupportedAdUnit => AdUnit.Banner;

    public override void Initialize()
    {
        controller = this;
        GetSupportedBannerSize();
    }

    public override void Deinitialize() => controller = null;

    public static Vector2 GetSupportedBannerSize()
    {
        if (supportedBannerSize == Vector2.Zero)
            supportedBannerSize = new(320, 50);
        return supportedBannerSize;
    }

    /// <summary>Leaves out video creatives: a banner shows a picture.</summary>
    public override void SetWaterfallsData(List<WaterfallEntry> entries) =>
        base.SetWaterfallsData([
            .. entries.Where(entry =>
                entry.contentAssetsUrl?.TryGetValue("video", out var video) != true
                || Path.GetExtension(video ?? "") != ".mp4"
            ),
        ]);

    public override IAd? GetAdForPlacement(string placement)
    {
        // Null covers three cases: the controller is not available, the placement has no queue, or
        // the queue has no ready ad.
        if (!IsAvailable || QueueOf(placement) is not { } queue)
            return null;
        if (queue.GetNextReadyQueueElement(true, true) is not { } ad)
            return null;
        var banner = new Banner(Guid.NewGuid().ToString(), ad, DisplayedAdInfo.FromAdData(ad, placement), Service);
        // Registered before the banner is returned, so the caller cannot show it before its events
        // can be matched.
        banners[banner.identifier] = banner;
        Log.InfoFormat("[CP] Add banner id to banners. Id: {0}", banner.identifier);
        return banner;
    }

    public static void HandleAdEvent(string adId, string eventId, string data)
    {
        if (controller is not { } self)
        {
            Log.Error("[CP] Banner event received, but the controller is not set!");
            return;
        }
        Log.InfoFormat("[CP] Native callback from banner ad. adId: {0}, eventId: {1}, data: {2}", adId, eventId, data);
        // The result is not checked because banner is null for an unknown identifier, and the
        // cases that need a banner test for that.
        self.banners.TryGetValue(adId, out var banner);
        switch (eventId)
        {
            case "click":
                if (banner is not null)
                    banner.Click();
                else
                    Log.ErrorFormat("[CP] Couldn't match banner on click event! Id: {0}", adId);
                break;
            case "hidden":
                Log.Info("[CP] Banner hidden.");
                // Only logged, since Banner.Hide has raised Hidden itself.
                break;
            case "override":
                Log.Warning("[CP] You've shown another banner w/o properly destroying previous banner.");
                if (banner is not null)
                    banner.isDestroyed = true;
                else
                    Log.WarningFormat("[CP] Couldn't match banner on overriden event! Id: {0}", adId);
                break;
            case "unloaded":
                Log.InfoFormat("[CP] Remove banner from banners. Id: {0}", adId);
                if (!self.banners.TryRemove(adId, out _))
                    Log.WarningFormat("[CP] Couldn't match banner on unload event! Id: {0}", adId);
                break;
            case "shown":
                if (banner is not null)
                    banner.OnBannerExecuted(EventData.Flag(data));
                else
                    Log.ErrorFormat("[CP] Couldn't match banner on shown event! Id: {0}", adId);
                break;
            default:
                Log.Error($"[CP] Unrecognized ad event {eventId} for banner with id {adId} and data: {data}");
                break;
        }
    }
}
