using System.Collections.Concurrent;
using Kestrum.CrossPromo.InteractiveIcons;

namespace Kestrum.CrossPromo;

/// <summary>
/// Hands out interactive icons, never two live ones for the same app, and moves the queue on with each, so that
/// several can be on screen at once.
/// </summary>
public sealed class InteractiveIconsController : AdUnitControllerBase
{
    internal static InteractiveIconsController? controller;
    internal readonly ConcurrentDictionary<string, InteractiveIcon> icons = [];

    public override AdUnit SupportedAdUnit => AdUnit.InteractiveIcon;

    public override void Initialize() => controller = this;

    public override void Deinitialize() => controller = null;

    /// <summary>
    /// The next ready icon whose app is not on screen yet. Only an icon whose picture is downloaded is given: one whose
    /// picture never comes would keep an overlay that waits for all its pictures waiting for ever.
    /// </summary>
    public override IAd? GetAdForPlacement(string placement)
    {
        if (!IsAvailable || QueueOf(placement) is not { } queue)
            return null;
        if (queue.GetNextReadyQueueElement(false, true) is not { } ad)
            return null;
        var live = icons.Values.Select(icon => icon.Info.bundleId).ToHashSet();
        if (live.Contains(ad.bundleId))
        {
            ad = queue.queue.FirstOrDefault(other =>
                !live.Contains(other.bundleId)
                && other.ContentAssetReady
                && !string.IsNullOrEmpty(other.remoteContentAssetUrl)
                && Service?.CanShowAd(
                    new AdFilterArgs
                    {
                        bundleId = other.internalIdentifier,
                        numericId = other.internalIdentifier,
                        name = other.name,
                    }
                ) != false
            );
            if (ad is null)
                return null;
        }
        var icon = new InteractiveIcon(ad.localContentAssetUrl ?? "", DisplayedAdInfo.FromAdData(ad, placement), this);
        icons[icon.id] = icon;
        Log.InfoFormat("[CP] Add icon id to icons. Id: {0} {1}", icon.id, ad.localContentAssetUrl);
        AdvanceQueue(placement);
        return icon;
    }

    public void OnAdUnloaded(string id)
    {
        Log.InfoFormat("Icon with id {0} has been unloaded.", id);
        icons.TryRemove(id, out _);
    }
}
