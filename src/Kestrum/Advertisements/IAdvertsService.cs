namespace Kestrum.Advertisements;

/// <summary>The advertising contract; this game has no implementation of it.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/advertsServiceType", "Kestrum.Advertisements.AdvertsService")]
[Initialization.ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IAdvertsService : IAsyncCoreService
{
    Semaphore DisplayRestrictions { get; }
    IBanners Banners { get; }
    IInterstitials Interstitials { get; }
    IMoreGames MoreGames { get; }
    IVideos Videos { get; }
}
