namespace Kestrum.UI;

/// <summary>The framework's window contract; the game's panels do this work.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/uiModuleType", "Kestrum.UI.UIService")]
[Initialization.ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IUIService : ICoreService
{
    object? GetCurrentFocusedWindow();

    void HideCurrentFocusedWindow();
}
