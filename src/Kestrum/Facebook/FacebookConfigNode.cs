using Kestrum.Config;

namespace Kestrum.Facebook.Configuration;

/// <summary>The SDK's start settings. The identifier and client token come from the configuration file; none is built in.</summary>
public sealed class FacebookConfigNode : ConfigNode
{
    public const string NodeKey = "facebook";
    public const string DefaultFileName = "Facebook Config Node";

    public string appId = "";
    public string displayName = "";
    public string clientToken = "";
    public bool initializeAutomatically = true;
    public bool cookie = true;
    public bool status = true;
    public bool xfbml;
    public bool enableContentProvider = true;

    public override string Key => NodeKey;
}
