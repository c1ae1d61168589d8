using Kestrum.Config;
using Kestrum.Firebase.Configuration;

namespace Kestrum.Facebook.Configuration;

/// <summary>The SDK's start settings. The identifier and client token come from the configuration file; none is built in.</summary>
public sealed class FacebookConfigNode : ConfigNode, ITxsdkConfigurationImportingConfigNode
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

    /// <summary>The display name, and only when that succeeds the application identifier.</summary>
    public bool ImportConfigurationFromTxsdk(ITxsdkConfigurationImporter importer) =>
        TxsdkImport.TryImport(importer, nameof(FacebookConfigNode), "Facebook_displayName", value =>
            displayName = value
        ) && TxsdkImport.TryImport(importer, nameof(FacebookConfigNode), "Facebook_appId", value => appId = value);
}
