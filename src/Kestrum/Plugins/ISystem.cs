namespace Kestrum.Plugins;

public interface ISystem
{
    event Action? EnableAllTouches;
    event Action? DisableAllTouches;
}
