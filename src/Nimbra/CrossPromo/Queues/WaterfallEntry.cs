/*
 * Holds the raw fields of one delivered advertisement, without behaviour, for the controllers to
 * filter.
 */
namespace Kestrum.CrossPromo;

/// <summary>One house advertisement as a waterfall source delivers it.</summary>
public struct WaterfallEntry
{
    public string? internalId;
    public string? targetPlacement;
    public string? hostAssetUrl;
    /// <summary>
    /// Addresses by asset kind; BannerController looks up "video" here and drops the entry when
    /// that value ends in .mp4.
    /// </summary>
    public Dictionary<string, string?>? contentAssetsUrl;
    public string? displayName;
    public string? creationId;
    public string? mediaType;
    public string? appStoreProductPageId;
    public string? appStoreId;
    public string? alternativeClickUrl;
    public string? bundleId;
    public bool useDefaultPage;
    public string? storeUrl;
    public string? webUrl;
    public string? utmSource;
    public List<string?>? impressionUrls;
    public List<string?>? clickUrls;
}
