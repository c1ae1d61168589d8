namespace Kestrum;

/// <summary>Whether the player may act: a counter of blocks, with events when it changes.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/activityModuleType", "Kestrum.ActivityService")]
[Initialization.ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IActivityService : ICoreService
{
    bool IsActive { get; }

    event Action? ActivityEnabled;
    event Action? ActivityDisabled;

    void EnableActivity();

    void DisableActivity();
}
