namespace Kestrum.Advertisements;

/// <summary>The advertising contract; this game has no implementation of it.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/advertsServiceType", "Kestrum.Advertisements.AdvertsService")]
[Initialization.ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IAdvertsService : ICoreService
{
    Semaphore DisplayRestrictions { get; }
}
