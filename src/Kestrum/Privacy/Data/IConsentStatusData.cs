/*
 * Separates changing a status from saving it, so a store may hold changes until
 * SaveConsentStatuses reports success or failure.
 */
namespace Kestrum.Privacy.Data;

/// <summary>Where consent statuses are kept.</summary>
public interface IConsentStatusData
{
    Task WaitForInitialization();

    ConsentStatus GetConsentStatus(ConsentType consentType);

    void SetConsentStatus(ConsentType consentType, ConsentStatus consentStatus);

    Task<bool> SaveConsentStatuses();
}
