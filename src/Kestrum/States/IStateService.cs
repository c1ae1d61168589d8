namespace Kestrum.States;

/// <summary>The framework's state machine contract; the game moves between scenes itself.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/stateServiceType", "Kestrum.States.StateService")]
[Initialization.ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IStateService : ICoreService
{
    bool IsStarted { get; }

    void StartUp();

    void ShutDown(Action? callback);

    void ProcessBackRequest();
}
