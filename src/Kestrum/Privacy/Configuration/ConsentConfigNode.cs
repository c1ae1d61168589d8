using Kestrum.Config;

namespace Kestrum.Privacy.Configuration;

/// <summary>The consent views, the management view and the status store.</summary>
public sealed class ConsentConfigNode : ConfigNode
{
    public const string ConfigKey = "consent";
    public const string DefaultAssetName = "Consent Config Node";

    public List<ConsentTypeViewConfiguration>? consentTypeViewConfigurations;
    public string consentManagementViewTypeName = "";
    public string consentStatusDataTypeName = "";

    public override string Key => ConfigKey;
}
