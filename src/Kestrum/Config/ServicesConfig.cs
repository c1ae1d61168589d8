namespace Kestrum.Config;

/// <summary>The implementation type names of the configured services; empty: the default.</summary>
public sealed class ServicesConfig
{
    public string assetsServiceType = "";
    public string advertsServiceType = "";
    public string audioServiceType = "";
    public string dataServiceType = "";
    public string localizationServiceType = "";
    public string loggerConfiguratorServiceType = "";
    public string pluginsServiceType = "";
    public string stateServiceType = "";
    public string dateTimeServiceType = "";
}
