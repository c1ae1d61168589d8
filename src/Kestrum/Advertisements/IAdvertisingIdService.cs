using Kestrum.Initialization;

namespace Kestrum.Advertisements;

/// <summary>The advertising identifier and the player's consent to its use, as the platform knows them.</summary>
[ServiceIdentifyingType]
public interface IAdvertisingIdService : ICoreService
{
    /// <summary>Raised when a received answer carries a status other than the cached one.</summary>
    event Action<ConsentStatus>? ConsentStatusChanged;

    Task<AdvertisingIdInfo> GetAdvertisingIdInfoAsync();

    /// <summary>The status of the last answer; unknown before the first.</summary>
    ConsentStatus GetCachedConsentStatus();
}
