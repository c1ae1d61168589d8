namespace Kestrum.Initialization;

/// <summary>Which remote parameter of the plug-in bridge holds the configuration patch.</summary>
public sealed class PluginsRemoteHandlerConfig : Config.ConfigNode
{
    public const string ConfigKey = "PluginsRemoteHandlerConfig";
    public const string DefaultFileName = "Plugins Remote Handler Config Node";

    public string coreDiffKey = "CORE_CONFIG_DIFF";

    public override string Key => ConfigKey;
}
