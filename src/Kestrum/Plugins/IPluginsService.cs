/*
 * Gathers the platform's plug-ins, such as ads, privacy and game services, under one service that
 * also holds the game state. Each plug-in property may be null, so callers check it before use.
 */
namespace Kestrum.Plugins;

/// <summary>The platform plug-in bridge; nothing implements it in this game.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/pluginsServiceType", "Kestrum.TestPlugins.TestPluginsService")]
public interface IPluginsService : ICoreService
{
    GameState GameState { get; }
    IAds? Ads { get; }
    ISocial? Social { get; }
    ISystem? System { get; }
    IPushNotification? PushNotification { get; }
    ILocalNotification? LocalNotification { get; }
    ITracking? Tracking { get; }
    IConfig? Config { get; }
    IGameServices? GameServices { get; }
    IPrivacy? Privacy { get; }

    event Action? Initialized;

    void SetGameState(GameState state);
}
