namespace Kestrum.Input;

/// <summary>Creates the interface's event system once and offers it.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/inputServiceType", "Kestrum.Input.InputService")]
[Initialization.ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IInputService : ICoreService
{
    EventSystem? EventSystem { get; }
}
