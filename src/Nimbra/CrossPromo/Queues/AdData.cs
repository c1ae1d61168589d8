/*
 * Carries one ad from the source's entry through download to display. FromWaterfallEntry copies
 * the remote addresses and metadata, AssetsDownloadManager later writes the local paths, and the
 * two ready properties compare remote with local to tell AdQueue whether the ad can be shown.
 */
namespace Kestrum.CrossPromo;

/// <summary>One queued advertisement; the downloads fill in where its assets lie on this device.</summary>
public sealed class AdData
{
    public string? internalIdentifier;
    public string? name;
    public string? remoteHostAssetUrl;
    public string? remoteContentAssetUrl;
    /// <summary>
    /// The same list object as in the waterfall entry, not a copy, so a change to either is seen in
    /// both.
    /// </summary>
    public List<string?>? impressionUrls;
    public List<string?>? clickUrls;
    /// <summary>
    /// Null until the download manager reports the file.
    /// </summary>
    public string? localContentAssetUrl;
    public string? localHostAssetUrl;
    public string? creationId;
    public string? mediaType;
    public string? appStoreProductPageId;
    public string? alternativeClickUrl;
    public string? bundleId;
    public string? appStoreId;
    public bool useDefaultPage;
    public string? storeUrl;
    public string? webUrl;
    public string? utmSource;

    /// <summary>Told when a download this ad waits for has failed, so that its queue fetches another ad in its place.</summary>
    internal Action? AssetFailed;

    /// <summary>
    /// An ad without a host address has nothing to wait for and is ready at once; with one, it
    /// becomes ready when the local path is set.
    /// </summary>
    public bool HostAssetReady => string.IsNullOrEmpty(remoteHostAssetUrl) || !string.IsNullOrEmpty(localHostAssetUrl);

    public bool ContentAssetReady =>
        string.IsNullOrEmpty(remoteContentAssetUrl) || !string.IsNullOrEmpty(localContentAssetUrl);

    /// <summary>
    /// Only the "video" key is read, and a missing key gives null. Such an ad counts as
    /// content-ready, yet a caller that requires a content asset still passes it over.
    /// </summary>
    public static AdData FromWaterfallEntry(WaterfallEntry entry) =>
        new()
        {
            internalIdentifier = entry.internalId,
            name = entry.displayName,
            remoteHostAssetUrl = entry.hostAssetUrl,
            remoteContentAssetUrl = entry.contentAssetsUrl?.GetValueOrDefault("video"),
            impressionUrls = entry.impressionUrls,
            clickUrls = entry.clickUrls,
            creationId = entry.creationId,
            mediaType = entry.mediaType,
            appStoreProductPageId = entry.appStoreProductPageId,
            alternativeClickUrl = entry.alternativeClickUrl,
            bundleId = entry.bundleId,
            appStoreId = entry.appStoreId,
            useDefaultPage = entry.useDefaultPage,
            storeUrl = entry.storeUrl,
            webUrl = entry.webUrl,
            utmSource = entry.utmSource,
        };
}
