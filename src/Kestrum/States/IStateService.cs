/*
 * Declares a state machine that enters, switches, reloads and exits states, handles substates and
 * reports its progress through events. States are addressed by identifier or Type, substates by
 * key or Type. Implementers write the full forms, and the shorter overloads are default interface
 * methods that forward to them. A class that does not declare those overloads itself offers them
 * only through a reference of the interface type.
 */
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
    /// <summary>
    /// Handlers of both events must allow for null on either side, as the delegate's two states are
    /// nullable.
    /// </summary>
    event StateSwitchAction? ActiveStateWillChange;
    event StateSwitchAction? ActiveStateChanged;
    event Action? ScenesWereUpdated;
    event Action? StateWasLoaded;
    event Action<float>? ProgressChangedTo;
    event Action? OperationCompleted;

    void Run();

    void StartUp();

    /// <summary>Every shorter form of the state calls below ends in its longest one, with no callback and the default window.</summary>
    void EnterState(string identifier, Action<IState>? entered, LoadingWindowBehaviour behaviour);

    /// <summary>
    /// The Type form does not forward to the identifier form or the other way round, so an
    /// implementer writes both.
    /// </summary>
    void EnterState(Type stateType, Action<IState>? entered, LoadingWindowBehaviour behaviour);

    void SwitchState(string identifier, Action<IState>? entered, LoadingWindowBehaviour behaviour);

    void SwitchState(Type stateType, Action<IState>? entered, LoadingWindowBehaviour behaviour);

    void EnterSubstate(string key, Action<ISubState>? left);

    void EnterSubstate(Type substateType, Action<ISubState>? left);

    /// <summary>
    /// Takes the behaviour first and the callback second, the reverse of EnterState and
    /// SwitchState.
    /// </summary>
    void ReloadCurrentState(LoadingWindowBehaviour behaviour, Action? done);

    /// <summary>
    /// EnterState("x") becomes EnterState("x", null, LoadingWindowBehaviour.Default).
    /// </summary>
    void EnterState(string identifier) => EnterState(identifier, null, LoadingWindowBehaviour.Default);

    void EnterState(string identifier, Action<IState>? entered) =>
        EnterState(identifier, entered, LoadingWindowBehaviour.Default);

    void EnterState(string identifier, LoadingWindowBehaviour behaviour) => EnterState(identifier, null, behaviour);

    /// <summary>
    /// With this overload beside the string one, a bare null argument is ambiguous and does not
    /// compile without a cast.
    /// </summary>
    void EnterState(Type stateType) => EnterState(stateType, null, LoadingWindowBehaviour.Default);

    void EnterState(Type stateType, Action<IState>? entered) =>
        EnterState(stateType, entered, LoadingWindowBehaviour.Default);

    void EnterState(Type stateType, LoadingWindowBehaviour behaviour) => EnterState(stateType, null, behaviour);

    /// <summary>
    /// Forwards to the full SwitchState and not to EnterState, so the two operations stay separate
    /// for the implementer.
    /// </summary>
    void SwitchState(string identifier) => SwitchState(identifier, null, LoadingWindowBehaviour.Default);

    void SwitchState(string identifier, Action<IState>? entered) =>
        SwitchState(identifier, entered, LoadingWindowBehaviour.Default);

    void SwitchState(string identifier, LoadingWindowBehaviour behaviour) => SwitchState(identifier, null, behaviour);

    void SwitchState(Type stateType) => SwitchState(stateType, null, LoadingWindowBehaviour.Default);

    void SwitchState(Type stateType, Action<IState>? entered) =>
        SwitchState(stateType, entered, LoadingWindowBehaviour.Default);

    void SwitchState(Type stateType, LoadingWindowBehaviour behaviour) => SwitchState(stateType, null, behaviour);

    /// <summary>
    /// Only the callback is filled in, because substate calls take no loading-window behaviour.
    /// </summary>
    void EnterSubstate(string key) => EnterSubstate(key, null);

    void EnterSubstate(Type substateType) => EnterSubstate(substateType, null);

    void UnloadSubstate(string key);

    void UnloadSubstate(ISubState substate);

    void ReloadCurrentState() => ReloadCurrentState(LoadingWindowBehaviour.Default, null);

    void ReloadCurrentState(LoadingWindowBehaviour behaviour) => ReloadCurrentState(behaviour, null);

    /// <summary>
    /// Lets a caller pass just the callback; ReloadCurrentState(done) becomes
    /// ReloadCurrentState(LoadingWindowBehaviour.Default, done).
    /// </summary>
    void ReloadCurrentState(Action? done) => ReloadCurrentState(LoadingWindowBehaviour.Default, done);

    void ProcessBackRequest();

    void Shutdown(Action? callback);

    /// <summary>
    /// Differs from Shutdown only in the case of one letter and forwards to it, so an implementer
    /// needs to write Shutdown alone.
    /// </summary>
    void ShutDown(Action? callback) => Shutdown(callback);

    /// <summary>
    /// This and the three ExitState overloads have no default bodies, so each needs its own
    /// implementation.
    /// </summary>
    void ExitCurrentState();

    void ExitState(string identifier);

    void ExitState(IState state);

    void ExitState();
}
