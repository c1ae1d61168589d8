/*
 * Defines the data that travels between the client and the ad server, plus the signature object
 * the source hands out. OvloWaterfallSource serializes a QueuePayload as the request body and
 * reads a successful answer back as a QueueResponse. Its lists, one per ad unit, hold elements
 * that share the members of QueueResponseElement and differ in their asset type. No field carries
 * a name mapping, so treat the spelling of each as part of the wire format.
 */
namespace Kestrum.CrossPromo.Ovlo;

/// <summary>The queue request: who asks, from where, and for which units.</summary>
public sealed class QueuePayload
{
    public string? idfa;
    public string? idfv;
    public string? appId;
    public string? regionCode;
    public string? deviceLanguage;
    /// <summary>
    /// Filled from the config switches with "banner", "video" (embedded squares), "interstitial"
    /// and "rewarded"; the source sends no request when the list would be empty.
    /// </summary>
    public List<string>? adUnits;
}

/// <summary>What every request to the server carries.</summary>
public abstract class PayloadBase
{
    public string? idfa;
    public string? idfv;
    public string? appId;
}

/// <summary>A "display" event for an ad that came without an impression address.</summary>
public sealed class EventPayload : PayloadBase
{
    public string? eventType;
    public string? adUnitType;
    public string? promotedAppName;
    public string? promotedAppId;
    public string? promotedAppType;
    public string? clickTrackingUrl;
    public string? assetUrl;
}

public sealed class QueueResponse
{
    public string? appId;
    public QueueAdUnits? queueAdUnits;
}

/// <summary>
/// Each list is delivered on its own, so a null or empty one costs only that unit its ads.
/// </summary>
public sealed class QueueAdUnits
{
    public List<BannerQueueResponseElement>? banners;
    public List<InterstitialQueueResponseElement>? interstitials;
    public List<RewardedQueueResponseElement>? rewarded;
    public List<EmbeddedSquareQueueResponseElement>? embeddedSquares;
}

/// <summary>The members every queue element has; the assets differ by unit.</summary>
public abstract class QueueResponseElement<TAssets>
    where TAssets : class
{
    /// <summary>
    /// Ends up as the internal id, the store id and the bundle id of the waterfall entry.
    /// </summary>
    public string? appId;
    public string? appStoreProductPageId;
    public string? alternativeClickUrl;
    public string? appName;
    public string? clickUrl;
    public string? impressionUrl;
    public string? mediaType;
    public TAssets? assets;
}

public sealed class BannerAssetCollection
{
    /// <summary>
    /// One of these two is chosen by the supported banner width, and the other is ignored.
    /// </summary>
    public string? standardBannerUrl;
    public string? ipadBannerUrl;
}

public sealed class EmbeddedSquareAssetCollection
{
    public string? videoUrl;
}

public sealed class InterstitialAssetCollection
{
    /// <summary>
    /// Becomes the host asset of the entry, while videoUrl becomes its content asset.
    /// </summary>
    public string? htmlUrl;
    public string? videoUrl;
}

public sealed class RewardedAssetCollection
{
    public string? htmlUrl;
    public string? videoUrl;
}

public sealed class BannerQueueResponseElement : QueueResponseElement<BannerAssetCollection>;

public sealed class EmbeddedSquareQueueResponseElement : QueueResponseElement<EmbeddedSquareAssetCollection>;

public sealed class InterstitialQueueResponseElement : QueueResponseElement<InterstitialAssetCollection>;

public sealed class RewardedQueueResponseElement : QueueResponseElement<RewardedAssetCollection>;

/// <summary>A store signature; this server signs nothing, so every field is empty.</summary>
public sealed class SignResponse : IAdSignature
{
    public string? promotedAppId;
    public string? promotingAppId;
    public string? nonce;
    public string? signature;
    public ushort campaignId;
    public long timestamp;

    public string? Signature => signature;
    public string? Nonce => nonce;
    public long Timestamp => timestamp;
    public ushort CampaignId => campaignId;
    public string? PromotedAppId => promotedAppId;
    public string? PromotingAppId => promotingAppId;
}
