namespace Kestrum.Config;

/// <summary>How the framework starts: at once or not, with which remote configuration handler, and which failures count.</summary>
public sealed class ServicesFacadeConfigNode : ConfigNode
{
    public const string ConfigKey = "servicesFacade";
    public const string DefaultFileName = "Services Facade Config Node";
    public const string CoreServicesConfigPath = "servicesFacade/servicesConfig";

    public bool initializeCoreAutomatically = true;
    public string remoteConfigHandlerTypeName = "Kestrum.Initialization.PluginsRemoteConfigHandler";
    public bool waitForRemoteConfig;
    public ServicesConfig servicesConfig = new();
    public List<string> ignoredInitializationFailureTypes = [];

    public override string Key => ConfigKey;
}
