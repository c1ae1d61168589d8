/*
 * Holds consent statuses in a dictionary for tests; SetConsentStatus alters one silently, while
 * Change also raises the event.
 */
using Kestrum.Privacy;

namespace Kestrum.Tests;

/// <summary>A consent service whose answers the test sets, and whose changes it announces.</summary>
sealed class FakeConsent : IConsentService
{
    readonly Dictionary<ConsentType, ConsentStatus> statuses = [];

    public event Action<ConsentType, ConsentStatus>? ConsentStatusChanged;

    public bool IsInitialized => true;

    public void Initialize() { }

    public void Deinitialize() { }

    /// <summary>
    /// A type that was never set gives the enum's zero value.
    /// </summary>
    public ConsentStatus GetConsentStatus(ConsentType consentType) => statuses.GetValueOrDefault(consentType);

    public void SetConsentStatus(ConsentType consentType, ConsentStatus consentStatus) =>
        statuses[consentType] = consentStatus;

    public void Change(ConsentType type, ConsentStatus status)
    {
        // Stored before the event is raised, so a handler that reads the status back gets the new
        // one.
        statuses[type] = status;
        ConsentStatusChanged?.Invoke(type, status);
    }

    public Task<ConsentViewResult> AskForConsentAsync(ConsentType consentType) => throw new NotSupportedException();

    public Task<ConsentViewResult> OpenConsentManagementAsync() => throw new NotSupportedException();
}
