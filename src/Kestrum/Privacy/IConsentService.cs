using Kestrum.Initialization;
using Kestrum.Privacy;

namespace Kestrum;

/// <summary>The player's consent for each type: read, set, asked for through the configured views.</summary>
[ServiceIdentifyingType]
public interface IConsentService : ICoreService
{
    /// <summary>Raised once per single type whose status changed through a view or the advertising identifier.</summary>
    event Action<ConsentType, ConsentStatus>? ConsentStatusChanged;

    ConsentStatus GetConsentStatus(ConsentType consentType);

    /// <summary>Sets the status of every type in the mask, without an event and without saving.</summary>
    void SetConsentStatus(ConsentType consentType, ConsentStatus consentStatus);

    Task<ConsentViewResult> AskForConsentAsync(ConsentType consentType);

    Task<ConsentViewResult> OpenConsentManagementAsync();
}
