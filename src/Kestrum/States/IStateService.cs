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

    /// <summary>The previous active state and the current one.</summary>
    event Action<IState?, IState?>? ActiveStateWillChange;

    /// <summary>The previous active state and the current one.</summary>
    event Action<IState?, IState?>? ActiveStateChanged;
    event Action? ScenesWereUpdated;
    event Action? StateWasLoaded;
    event Action<float>? ProgressChangedTo;
    event Action? OperationCompleted;

    void Run();

    void StartUp();

    void EnterState(string identifier);

    void EnterState(
        string identifier,
        Action<IState>? entered,
        LoadingWindowBehaviour behaviour = LoadingWindowBehaviour.Default
    );

    void SwitchState(
        string identifier,
        Action<IState>? entered = null,
        LoadingWindowBehaviour behaviour = LoadingWindowBehaviour.Default
    );

    void EnterSubstate(string key, Action<ISubState>? left = null);

    void UnloadSubstate(string key);

    void ReloadCurrentState(LoadingWindowBehaviour behaviour = LoadingWindowBehaviour.Default, Action? done = null);

    void ProcessBackRequest();

    void ShutDown(Action? callback);

    void ExitCurrentState();

    void ExitState(IState state);

    void ExitState(string identifier);
}
