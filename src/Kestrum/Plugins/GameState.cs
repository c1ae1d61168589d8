/*
 * Lists the states that IPluginsService.SetGameState takes; the default value is Gameplay.
 */
namespace Kestrum.Plugins;

public enum GameState
{
    Gameplay = 0,
    MainMenu = 1,
    Store = 2,
}
