namespace Kestrum;

/// <summary>A counted busy activity: entered by the first caller, left by the last.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/activityModuleType", "Kestrum.ActivityService")]
[Initialization.ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IActivityService : IAsyncCoreService
{
    bool IsEntered { get; }

    void Enter(bool withTransition, Action<bool>? callback);

    void Enter(bool withTransition);

    void Enter(Action<bool>? callback);

    void Enter();

    void Exit(bool withTransition, Action<bool>? callback);

    void Exit(Action<bool>? callback);

    void Exit(bool withTransition);

    void Exit();
}
