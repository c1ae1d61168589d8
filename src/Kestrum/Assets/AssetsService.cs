using Kestrum.Config;
using Kestrum.Engine;

namespace Kestrum.Assets;

/// <summary>
/// Delivers files that are not part of the installed game: configured resources, from the built-in files or a versioned
/// cache filled from the assets server, and temporary files by address that are dropped after a time without use.
/// </summary>
[RequiredServices(typeof(ISceneBehaviourHostService))]
public sealed partial class AssetsService : CoreService, IAssetsService
{
    AssetsConfigNode configNode = new();
    List<string> defaultVariants = [];

    /// <summary>The clock of the clean-up; the engine's UTC by default.</summary>
    public static Func<DateTime> UtcNow { get; set; } = () => GameEngine.Clock.UtcNow;

    protected override void Initialize() =>
        Start(ConfigTools.LoadConfig().GetConfigNode<AssetsConfigNode>(AssetsConfigNode.NodeKey) ?? new());

    /// <summary>Starts with the given settings in place of the configuration's, and cleans the cache by them.</summary>
    public void Start(AssetsConfigNode node)
    {
        configNode = node;
        defaultVariants = [];
        RemoveUndefinedResources();
        RemoveUnusedTemporaryFiles();
    }

    protected override void Deinitialize()
    {
        defaultVariants.Clear();
        foreach (var variant in configNode.resources.SelectMany(resource => resource.GetVariants()))
            variant.DownloadRequest?.CancelDownload();
        configNode = new();
    }

    public void AddDefaultVariant(string variant) => defaultVariants.Add(variant);

    public IReadOnlyList<string> GetDefaultVariants() => defaultVariants;

    public bool IsDownloadingResource(string resource) => GetVariant(resource).IsDownloading;

    public bool IsDownloadingResource(string resource, string variant) => GetVariant(resource, variant).IsDownloading;

    public AssetRequest? GetCurrentDownloadRequest(string resource) => GetVariant(resource).DownloadRequest;

    public AssetRequest? GetCurrentDownloadRequest(string resource, string variant) =>
        GetVariant(resource, variant).DownloadRequest;

    public void CancelDownload(string resource) => CancelDownload(GetVariant(resource), resource, null);

    public void CancelDownload(string resource, string variant) =>
        CancelDownload(GetVariant(resource, variant), resource, variant);

    public bool IsResourceUpToDate(string resource) =>
        IsResourceUpToDate(configNode.FindResource(resource), GetVariant(resource));

    public bool IsResourceUpToDate(string resource, string variant) =>
        IsResourceUpToDate(configNode.FindResource(resource), GetVariant(resource, variant));

    public void DeleteCachedResource(string resource) =>
        Cache.DeleteFile(CachePath(configNode.FindResource(resource), GetVariant(resource)), removeEmptyParents: true);

    public void DeleteCachedResource(string resource, string variant) =>
        Cache.DeleteFile(
            CachePath(configNode.FindResource(resource), GetVariant(resource, variant)),
            removeEmptyParents: true
        );

    public string GetCachedResourcePath(string resource) =>
        Cache.FullPath(Cache.ContentPath(CachePath(configNode.FindResource(resource), GetVariant(resource))));

    public string GetCachedResourcePath(string resource, string variant) =>
        Cache.FullPath(Cache.ContentPath(CachePath(configNode.FindResource(resource), GetVariant(resource, variant))));

    AssetsResourceVariant GetVariant(string resourceId)
    {
        var resource = configNode.FindResource(resourceId);
        if (!resource.HasVariants)
            return resource.defaultVariant;
        return resource.variants.Find(variant => defaultVariants.Contains(variant.identifier))
            ?? throw new ArgumentException(
                $"Resource with identifier \"{resourceId}\" contains at least one variant. None from default variants were found. Use GetVariant with variantName instead."
            );
    }

    AssetsResourceVariant GetVariant(string resourceId, string variantId) =>
        configNode.FindResource(resourceId).GetVariants().FirstOrDefault(variant => variant.identifier == variantId)
        ?? throw new ArgumentException(
            $"Variant with identifier \"{variantId}\" does not exist in \"{resourceId}\" resource."
        );

    static string CachePath(AssetsResource resource, AssetsResourceVariant variant) =>
        AssetsPaths.GetVariantCachePath(resource.identifier, variant.identifier);

    void CancelDownload(AssetsResourceVariant variant, string resource, string? variantId)
    {
        if (variant.DownloadRequest is not { } request)
        {
            if (variantId is null)
                Log.WarningFormat("There is no asset download request being active for the resource: {0}.", resource);
            else
                Log.WarningFormat(
                    "There is no asset download request being active for the resource: {0} with variant {1}.",
                    resource,
                    variantId
                );
            return;
        }
        if (request.State == AssetRequestState.Downloading)
            request.CancelDownload();
    }
}
