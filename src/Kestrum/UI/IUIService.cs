namespace Kestrum.UI;

/// <summary>The framework's window contract; the game's panels do this work, so nothing implements it.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/uiModuleType", "Kestrum.UI.UIService")]
[Initialization.ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IUIService : ICoreService
{
    object? GetCurrentFocusedWindow();

    void HideCurrentFocusedWindow();

    IWindow? GetWindow(string key);

    /// <summary>The window registered for a contract.</summary>
    T? GetWindow<T>()
        where T : class;
}
