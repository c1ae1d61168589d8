namespace Kestrum.Assets;

public interface IBundleRequest : IAssetRequest
{
    AssetBundle? Bundle { get; }
}

/// <summary>An archive of assets loaded from the built-in files or the cache.</summary>
public sealed class BundleRequest : LoadRequest<BundleRequest>, IBundleRequest
{
    public AssetBundle? Bundle { get; set; }
}
