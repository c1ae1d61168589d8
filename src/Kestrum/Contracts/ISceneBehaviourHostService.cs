namespace Kestrum;

/// <summary>Gives plain classes the frame's events, routines and delayed calls.</summary>
[ServiceTypeKey(
    "servicesFacade/servicesConfig/sceneBehaviourHostServiceType",
    "Kestrum.Engine.SceneBehaviourHostService"
)]
[Initialization.ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface ISceneBehaviourHostService : ICoreService
{
    event Action? Update;
    event Action? LateUpdate;
    event Action<bool>? ApplicationPause;
    event Action<bool>? ApplicationFocus;
    event Action? ApplicationQuit;
    event Action? Disable;

    void InvokeAfterRealtime(Action? callback, float seconds);

    void InvokeAfter(Action? callback, float seconds);

    void CancelInvokeAfter(Action? callback);

    Routine? StartRoutine(IEnumerator routine);

    Routine? StartRoutine(IEnumerator routine, Action<IEnumerator>? callback);

    void StopRoutine(IEnumerator? routine);
}
