using System.Collections.Concurrent;

namespace Kestrum.CrossPromo;

/// <summary>Hands out house interstitials and routes their view's events to them.</summary>
public sealed class InterstitialController : AdUnitControllerBase
{
    internal static InterstitialController? controller;
    internal readonly ConcurrentDictionary<string, Interstitial> activeAds = [];

    public override AdUnit SupportedAdUnit => AdUnit.Interstitial;

    public override void Initialize() => controller = this;

    public override void Deinitialize() => controller = null;

    public override IAd? GetAdForPlacement(string placement)
    {
        if (!IsAvailable || QueueOf(placement)?.GetNextReadyQueueElement(true, true) is not { } ad)
            return null;
        var made = new Interstitial(Guid.NewGuid().ToString(), ad, DisplayedAdInfo.FromAdData(ad, placement), Service);
        activeAds[made.identifier] = made;
        return made;
    }

    public static void HandleAdEvent(string adId, string eventId, string data)
    {
        if (controller is not { } self)
        {
            Log.Error("[CP] Interstitial event received, but the controller is not set!");
            return;
        }
        self.activeAds.TryGetValue(adId, out var ad);
        switch (eventId)
        {
            case "click":
                if (ad is not null)
                    ad.Click();
                else
                    Log.Warning("Received a 'clicked' event for interstitial which is no longer available.");
                break;
            case "hidden":
                if (ad is not null && self.activeAds.TryRemove(adId, out _))
                    ad.Hide();
                else
                    Log.Warning("Received a 'hidden' event for interstitial which is no longer available.");
                break;
            case "shown":
                if (ad is not null)
                    ad.OnAdExecuted(EventData.Flag(data));
                else
                    Log.Warning("Received an 'executed' event for interstitial which is no longer available.");
                break;
            default:
                Log.Error($"[CP] Unrecognized ad event {eventId} for interstitial with id {adId} and data: {data}");
                break;
        }
    }
}

/// <summary>Hands out house rewarded videos and routes their view's events to them.</summary>
public sealed class RewardedController : AdUnitControllerBase
{
    internal static RewardedController? controller;
    internal readonly ConcurrentDictionary<string, Rewarded> activeAds = [];

    public override AdUnit SupportedAdUnit => AdUnit.Rewarded;

    public override void Initialize() => controller = this;

    public override void Deinitialize() => controller = null;

    public override IAd? GetAdForPlacement(string placement)
    {
        if (!IsAvailable)
            return null;
        Log.Info("Rewarded placement " + placement);
        if (QueueOf(placement) is not { } queue)
        {
            Log.InfoFormat("[CP] No waterfall queue for {0}", placement);
            return null;
        }
        Log.InfoFormat("[CP] queue size for {0} is {1}", placement, queue.queue.Count);
        if (queue.GetNextReadyQueueElement(true, true) is not { } ad)
        {
            Log.InfoFormat("[CP] GetNextReadyQueueElement returned null, placement = {0}", placement);
            return null;
        }
        var made = new Rewarded(Guid.NewGuid().ToString(), ad, DisplayedAdInfo.FromAdData(ad, placement), Service);
        activeAds[made.identifier] = made;
        return made;
    }

    public static void HandleAdEvent(string adId, string eventId, string data)
    {
        if (controller is not { } self)
        {
            Log.Error("[CP] Rewarded event received, but the controller is not set!");
            return;
        }
        self.activeAds.TryGetValue(adId, out var ad);
        switch (eventId)
        {
            case "click":
                if (ad is not null)
                    ad.Click();
                else
                    Log.Warning("Received a 'clicked' event for rewarded which is no longer available.");
                break;
            case "OnAdHidden" or "hidden":
                if (ad is not null && self.activeAds.TryRemove(adId, out _))
                    ad.HideWithResult(EventData.Flag(data));
                else
                    Log.Warning("Received a 'hidden' event for rewarded which is no longer available.");
                break;
            case "shown":
                if (ad is not null)
                    ad.OnAdExecuted(EventData.Flag(data));
                else
                    Log.Warning("Received an 'executed' event for rewarded which is no longer available.");
                break;
            default:
                Log.Error($"[CP] Unrecognized ad event {eventId} for rewarded with id {adId} and data: {data}");
                break;
        }
    }
}
