namespace Kestrum.Input;

/// <summary>Whether input reaches the game, as a counter of blocks.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/inputServiceType", "Kestrum.Input.InputService")]
[Initialization.ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IInputService : ICoreService
{
    bool IsInputEnabled { get; }

    event Action? InputEnabled;
    event Action? InputDisabled;

    void EnableInput();

    void DisableInput();
}
