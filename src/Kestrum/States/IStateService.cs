namespace Kestrum.States;

/// <summary>The framework's state machine contract; the game moves between scenes itself, so nothing implements it.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/stateServiceType", "Kestrum.States.StateService")]
[Initialization.ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IStateService : ICoreService
{
    IState? CurrentState { get; }
    bool IsStarted { get; }
    bool IsShuttingDown { get; }
    bool IsSwitchingState { get; }

    event Action? StartSucceeded;

    /// <summary>The previous active state and the current one.</summary>
    event Action<IState?, IState?>? ActiveStateChanged;

    void StartUp();

    void EnterState(string identifier);

    void ExitState(IState state);

    void ShutDown(Action? callback);

    void ProcessBackRequest();
}
