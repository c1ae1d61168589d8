namespace Kestrum.States;

/// <summary>The framework's state machine contract; the game moves between scenes itself, so nothing implements it.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/stateServiceType", "Kestrum.States.StateService")]
[Initialization.ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IStateService : ICoreService
{
    IState? Active { get; }
    IState? CurrentState { get; }
    IReadOnlyList<IState> StateStack { get; }
    bool IsStarted { get; }
    bool IsShuttingDown { get; }
    bool IsSwitchingState { get; }
    float Progress { get; }

    event Action? StartSucceeded;
    event Action? StartFailed;
    event StateSwitchAction? ActiveStateWillChange;
    event StateSwitchAction? ActiveStateChanged;
    event Action? ScenesWereUpdated;
    event Action? StateWasLoaded;
    event Action<float>? ProgressChangedTo;
    event Action? OperationCompleted;

    void Run();

    void StartUp();

    void EnterState(string identifier);

    void EnterState(string identifier, Action<IState>? entered);

    void EnterState(string identifier, LoadingWindowBehaviour behaviour);

    void EnterState(string identifier, Action<IState>? entered, LoadingWindowBehaviour behaviour);

    void EnterState(Type stateType);

    void EnterState(Type stateType, Action<IState>? entered);

    void EnterState(Type stateType, LoadingWindowBehaviour behaviour);

    void EnterState(Type stateType, Action<IState>? entered, LoadingWindowBehaviour behaviour);

    void SwitchState(string identifier);

    void SwitchState(string identifier, Action<IState>? entered);

    void SwitchState(string identifier, LoadingWindowBehaviour behaviour);

    void SwitchState(string identifier, Action<IState>? entered, LoadingWindowBehaviour behaviour);

    void SwitchState(Type stateType);

    void SwitchState(Type stateType, Action<IState>? entered);

    void SwitchState(Type stateType, LoadingWindowBehaviour behaviour);

    void SwitchState(Type stateType, Action<IState>? entered, LoadingWindowBehaviour behaviour);

    void EnterSubstate(string key);

    void EnterSubstate(string key, Action<ISubState>? left);

    void EnterSubstate(Type substateType);

    void EnterSubstate(Type substateType, Action<ISubState>? left);

    void UnloadSubstate(string key);

    void UnloadSubstate(ISubState substate);

    void ReloadCurrentState();

    void ReloadCurrentState(LoadingWindowBehaviour behaviour);

    void ReloadCurrentState(Action? done);

    void ReloadCurrentState(LoadingWindowBehaviour behaviour, Action? done);

    void ProcessBackRequest();

    void Shutdown(Action? callback);

    void ShutDown(Action? callback);

    void ExitCurrentState();

    void ExitState(string identifier);

    void ExitState(IState state);

    void ExitState();
}
