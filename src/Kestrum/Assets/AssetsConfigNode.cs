using Kestrum.Config;

namespace Kestrum.Assets;

/// <summary>The assets server, the configured resources and the cache's time-outs.</summary>
public class AssetsConfigNode : ConfigNode
{
    public const string NodeKey = "CoreAssets";
    public const string DefaultAssetName = "Assets Config Node";

    /// <summary>Milliseconds of every download.</summary>
    public int timeout = 60000;

    /// <summary>Days a temporary file may go unused.</summary>
    public int temporaryResourcesRetention = 7;

    public AssetsServerConfig serverConfig = new();
    public List<AssetsResource> resources = [];

    TimeSpan retention = TimeSpan.MinValue;

    public override string Key => NodeKey;

    public TimeSpan TemporaryResourcesRetention =>
        retention == TimeSpan.MinValue ? retention = TimeSpan.FromDays(temporaryResourcesRetention) : retention;

    public AssetsResource FindResource(string name) =>
        resources.Find(resource => resource.identifier == name)
        ?? throw new ArgumentException($"Could not find resource named \"{name}\" in Assets config.");
}

[Obsolete("Use AssetsConfigNode.")]
public sealed class AssetsConfig : AssetsConfigNode;

public sealed class AssetsServerConfig
{
    public string url = "";
}

public sealed class AssetsResource
{
    public string identifier = "";
    public AssetsResourceVariant defaultVariant = new();
    public List<AssetsResourceVariant> variants = [];

    public bool HasVariants => variants.Count > 0;

    public IReadOnlyList<AssetsResourceVariant> GetVariants() => HasVariants ? variants : [defaultVariant];
}

public sealed class AssetsResourceVariant
{
    public string identifier = "";
    public string resourceName = "";
    public uint requiredVersion = 1;
    public string serverRelativePath = "";
    public AssetsServerConfig customServerConfig = new();
    public string streamingAssetsPath = "";
    public uint versionInStreamingAssets = 1;

    [NonSerialized]
    AssetRequest? downloadRequest;

    public AssetRequest? DownloadRequest
    {
        get => downloadRequest;
        set => downloadRequest = value;
    }

    public bool IsDownloading => DownloadRequest is not null;
}
