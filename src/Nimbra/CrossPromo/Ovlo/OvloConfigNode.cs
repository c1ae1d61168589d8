using Kestrum.Config;

namespace Kestrum.CrossPromo.Ovlo;

/// <summary>Where the ad server is and which unit queues to ask it for.</summary>
public sealed class OvloConfigNode : ConfigNode, IVersionedConfigNode
{
    public const string ConfigKey = "CrossPromo.Ovlo";

    /// <summary>The address of the development server; its plain-http form is upgraded to it.</summary>
    public const string DevelopmentServiceUrl = "";

    /// <summary>
    /// The installation's own ad server, from its settings, over the shipped one. Without either, nothing is asked and
    /// every house slot answers that it has nothing to show.
    /// </summary>
    public static string? ServiceUrlSetting { get; set; }

    public string? serviceUrl = DevelopmentServiceUrl;
    public string? appStoreId;
    public bool useDifferentAppIdInEditor;
    public string? applicationIdentifier;
    public string? editorIdfa;
    public string? bannerHtmlContainer;
    public bool queryForBanners = true;
    public bool queryForEmbeddedSquare = true;
    public bool queryForInterstitials = true;
    public bool queryForRewarded = true;

    public override string Key => ConfigKey;

    public bool UpgradeVersion()
    {
        if (DevelopmentServiceUrl.Length == 0 || serviceUrl != "http://" + DevelopmentServiceUrl["https://".Length..])
            return false;
        serviceUrl = DevelopmentServiceUrl;
        return true;
    }

    /// <summary>The node of the configuration, with the installation's setting over its address.</summary>
    public static OvloConfigNode Load()
    {
        var node = CrossPromoDependencies.Node<OvloConfigNode>(ConfigKey) ?? new();
        if (!string.IsNullOrEmpty(ServiceUrlSetting))
            node.serviceUrl = ServiceUrlSetting;
        return node;
    }

    /// <summary>
    /// The page that hosts banner creatives: an absolute address as it stands, a relative one on the ad server.
    /// </summary>
    public string? BannerHostPage =>
        string.IsNullOrEmpty(bannerHtmlContainer) || Uri.IsWellFormedUriString(bannerHtmlContainer, UriKind.Absolute)
            ? bannerHtmlContainer
            : Endpoint(bannerHtmlContainer)?.ToString();

    /// <summary>
    /// The server's address with its path replaced by <paramref name="path"/>; none when no http or https server is
    /// configured.
    /// </summary>
    public Uri? Endpoint(string path) =>
        Uri.TryCreate(serviceUrl, UriKind.Absolute, out var root) && root.Scheme is "http" or "https"
            ? new UriBuilder(root)
            {
                Path = path,
                Query = "",
                Fragment = "",
            }.Uri
            : null;
}
