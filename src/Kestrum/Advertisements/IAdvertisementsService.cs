using Kestrum.Initialization;

namespace Kestrum.Advertisements;

[ServiceIdentifyingType]
public interface IAdvertisementsService : ICoreService
{
    /// <summary>None when there is no provider for this platform.</summary>
    Task<IAdvertisingIdentifierStatus?> GetAdvertisingIdentifierStatusAsync();
}
