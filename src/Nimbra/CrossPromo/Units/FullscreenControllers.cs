/*
 * Gives a placement a full-screen advertisement from its queue and directs the view's events to
 * the right one. GetAdForPlacement takes the next ready element, wraps it in an ad with a new
 * identifier and records it in activeAds through Track. The listener set by the ad's Show calls
 * the static HandleAdEvent, which looks the identifier up in the registered controller. Initialize
 * must have run before events arrive, or they are logged and dropped.
 */
using System.Collections.Concurrent;

namespace Kestrum.CrossPromo;

/// <summary>Hands out one kind of full-screen house advertisement and routes its view's events to the ad they name.</summary>
public abstract class FullscreenAdController<TAd> : AdUnitControllerBase
    where TAd : FullscreenAd
{
    static readonly string Kind = typeof(TAd).Name;
    /// <summary>
    /// A static field of a generic type exists once per type argument, so interstitials and
    /// rewarded videos each have their own registered controller.
    /// </summary>
    static FullscreenAdController<TAd>? controller;
    /// <summary>
    /// Keyed by the ad's identifier, and concurrent because the view may report on a different
    /// thread from the one asking for ads.
    /// </summary>
    internal readonly ConcurrentDictionary<string, TAd> activeAds = [];

    public override void Initialize() => controller = this;

    public override void Deinitialize() => controller = null;

    private protected virtual bool IsHiddenEvent(string eventId) => eventId == "hidden";

    private protected TAd Track(TAd ad)
    {
        activeAds[ad.identifier] = ad;
        return ad;
    }

    public static void HandleAdEvent(string adId, string eventId, string data)
    {
        if (controller is not { } self)
        {
            Log.Error($"[CP] {Kind} event received, but the controller is not set!");
            return;
        }
        var name = Kind.ToLowerInvariant();
        // A miss leaves ad null, so a known event that comes after the ad was removed ends in a
        // warning.
        self.activeAds.TryGetValue(adId, out var ad);
        switch (eventId)
        {
            case "click":
                if (ad is not null)
                    ad.Click();
                else
                    Log.Warning($"Received a 'clicked' event for {name} which is no longer available.");
                break;
            case var hidden when self.IsHiddenEvent(hidden):
                // TryRemove lets one caller through: of two hidden events for the same ad, even
                // simultaneous ones, one calls HideFromView and the other logs the warning. A
                // rewarded video thus gets its result from the view once.
                if (ad is not null && self.activeAds.TryRemove(adId, out _))
                    ad.HideFromView(data);
                else
                    Log.Warning($"Received a 'hidden' event for {name} which is no longer available.");
                break;
            case "shown":
                // Data other than "true" counts as a failed show, so "false", "1" and an empty
                // string all raise ShowFailed. The ad stays in activeAds until its hidden event.
                if (ad is not null)
                    ad.OnAdExecuted(EventData.Flag(data));
                else
                    Log.Warning($"Received an 'executed' event for {name} which is no longer available.");
                break;
            default:
                Log.Error($"[CP] Unrecognized ad event {eventId} for {name} with id {adId} and data: {data}");
                break;
        }
    }
}

/// <summary>Hands out house interstitials.</summary>
public sealed class InterstitialController : FullscreenAdController<Interstitial>
{
    public override AdUnit SupportedAdUnit => AdUnit.Interstitial;

    /// <summary>
    /// Returns null when the controller is unavailable, the placement has no queue or the queue has
    /// no ready element.
    /// </summary>
    public override IAd? GetAdForPlacement(string placement) =>
        IsAvailable && QueueOf(placement)?.GetNextReadyQueueElement(true, true) is { } ad
            ? Track(new Interstitial(Guid.NewGuid().ToString(), ad, DisplayedAdInfo.FromAdData(ad, placement), Service))
            : null;
}

/// <summary>Hands out house rewarded videos.</summary>
public sealed class RewardedController : FullscreenAdController<Rewarded>
{
    public override AdUnit SupportedAdUnit => AdUnit.Rewarded;

    private protected override bool IsHiddenEvent(string eventId) => eventId is "OnAdHidden" or "hidden";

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
        // The new Guid keeps ads apart even if the queue gives the same element twice; with a
        // shared key, Track would replace the earlier ad.
        return Track(new Rewarded(Guid.NewGuid().ToString(), ad, DisplayedAdInfo.FromAdData(ad, placement), Service));
    }
}
