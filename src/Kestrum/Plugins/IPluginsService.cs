namespace Kestrum.Plugins;

/// <summary>The platform plug-in bridge; nothing implements it in this game.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/pluginsServiceType", "Kestrum.TestPlugins.TestPluginsService")]
public interface IPluginsService : ICoreService
{
    ITracking? Tracking { get; }
    ISystem? System { get; }
    IConfig? Config { get; }

    event Action? Initialized;
}
