namespace Kestrum.Data;

/// <summary>Containers of stored properties; this game keeps its data elsewhere, so nothing implements it.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/dataServiceType", "Kestrum.Data.DataService")]
[Initialization.ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IDataService : IAsyncCoreService
{
    string DefaultLocalContainerKey { get; }

    event Action<string>? ContainerInitializationSucceeded;

    bool IsContainerInitialized(string containerKey);

    SmartProperty<T> GetProperty<T>(string key, T defaultValue, string containerKey);

    void Save(string containerKey, Action<string, bool>? callback);
}
