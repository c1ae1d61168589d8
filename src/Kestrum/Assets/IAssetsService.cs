/*
 * Declares access to assets addressed in two ways: a configured resource by name, with an optional
 * variant, or a temporary file by URL, with a version. Downloads report through optional callbacks
 * and return nothing, whereas loads return a request that can be polled or listened to. The cache
 * can be queried and cleared for both kinds of address.
 */
using SkiaSharp;

namespace Kestrum.Assets;

/// <summary>Files that are not part of the installed game: configured resources and temporary files by address.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/assetsServiceType", "Kestrum.Assets.AssetsService")]
public interface IAssetsService : ICoreService
{
    void AddDefaultVariant(string variant);
    IReadOnlyList<string> GetDefaultVariants();

    bool IsDownloadingResource(string resource);
    bool IsDownloadingResource(string resource, string variant);
    /// <summary>
    /// Null is a possible answer, so check it before reading progress or cancelling through the
    /// request.
    /// </summary>
    AssetRequest? GetCurrentDownloadRequest(string resource);
    AssetRequest? GetCurrentDownloadRequest(string resource, string variant);
    void CancelDownload(string resource);
    void CancelDownload(string resource, string variant);
    bool IsResourceUpToDate(string resource);
    bool IsResourceUpToDate(string resource, string variant);
    void DeleteCachedResource(string resource);
    void DeleteCachedResource(string resource, string variant);

    void DownloadResource(
        string resource,
        Action<float>? progress = null,
        Action<IAssetFileDownloadRequest>? succeeded = null,
        Action<IAssetFileDownloadRequest>? failed = null
    );

    void DownloadResource(
        string resource,
        string variant,
        Action<float>? progress = null,
        Action<IAssetFileDownloadRequest>? succeeded = null,
        Action<IAssetFileDownloadRequest>? failed = null
    );

    /// <summary>
    /// The failed callback may receive null here, unlike the one for configured resources, so a
    /// handler must not read the request unchecked.
    /// </summary>
    void DownloadTemporaryResource(
        string url,
        uint version,
        Action<float>? progress,
        Action<IAssetFileDownloadRequest>? succeeded,
        Action<IAssetFileDownloadRequest?>? failed
    );

    /// <summary>
    /// The version takes part in this check, while deletion and path lookup go by the URL alone.
    /// </summary>
    bool IsTemporaryResourceUpToDate(string url, uint version);
    void DeleteTemporaryResource(string url);
    string GetCachedResourcePath(string resource);
    string GetCachedResourcePath(string resource, string variant);
    /// <summary>
    /// May return null, unlike the path lookups for configured resources.
    /// </summary>
    string? GetCachedTemporaryResourcePath(string url);

    /// <summary>
    /// A TextureRequest also finishes when its download is cancelled, so check IsSuccessful before
    /// using the texture, which may be null.
    /// </summary>
    TextureRequest LoadTexture(
        string resource,
        Action<TextureRequest>? ended = null,
        Action<TextureRequest>? progressUpdated = null
    );

    TextureRequest LoadTexture(
        string resource,
        string variant,
        Action<TextureRequest>? ended = null,
        Action<TextureRequest>? progressUpdated = null
    );

    /// <summary>
    /// A TextureRequest built with null args falls back to a default TextureLoadArgs: format 72,
    /// mip count -1, not linear.
    /// </summary>
    TextureRequest LoadTemporaryTexture(
        string url,
        uint version,
        ITextureLoadArgs? args = null,
        Action<TextureRequest>? ended = null,
        Action<TextureRequest>? progressUpdated = null
    );

    BundleRequest LoadBundle(
        string resource,
        Action<BundleRequest>? ended = null,
        Action<BundleRequest>? progressUpdated = null
    );

    BundleRequest LoadBundle(
        string resource,
        string variant,
        Action<BundleRequest>? ended = null,
        Action<BundleRequest>? progressUpdated = null
    );

    BundleRequest LoadTemporaryBundle(
        string url,
        uint version,
        Action<BundleRequest>? ended = null,
        Action<BundleRequest>? progressUpdated = null
    );

    /// <summary>
    /// The body forwards to the newer method, so an implementing class need not supply this one; it
    /// is then callable only through the interface type.
    /// </summary>
    [Obsolete("Use IsResourceUpToDate.")]
    bool IsBundleUpToDate(string resource, string variant) => IsResourceUpToDate(resource, variant);

    [Obsolete("Use DeleteCachedResource.")]
    void DeleteCachedBundle(string resource, string variant) => DeleteCachedResource(resource, variant);

    [Obsolete("Use DownloadResource.")]
    void DownloadBundle(
        string resource,
        string variant,
        Action<float>? progress = null,
        Action<IAssetFileDownloadRequest>? succeeded = null,
        Action<IAssetFileDownloadRequest>? failed = null
    ) => DownloadResource(resource, variant, progress, succeeded, failed);
}
