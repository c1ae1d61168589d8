/*
 * Routes status reads to two sources: the advertising identifier's service, and for the other
 * types a store created from its type name. Either may be absent, and reads then give Unknown. The
 * constructor subscribes to the service, so the owner must call Forget when done, and should await
 * WaitForInitialization before relying on a status.
 */
using Kestrum.Advertisements;
using Kestrum.Utility;

namespace Kestrum.Privacy.Data;

/// <summary>Reads and writes statuses through the store; the advertising identifier's comes from its own service.</summary>
public sealed class ConsentStatusController
{
    readonly IConsentStatusData? consentStatusData;
    /// <summary>
    /// Looked up once, when the controller is created; a service registered later is not noticed.
    /// </summary>
    readonly IAdvertisingIdService? advertisingIdService = Core.GetService<IAdvertisingIdService>();

    public ConsentStatusController(string storeTypeName)
    {
        object? made = null;
        // These two exception kinds are only logged, so a bad type name leaves the store null and
        // the controller usable without saving; others reach the caller.
        try
        {
            if (ReflectionUtility.GetCreatableType(storeTypeName, typeof(IConsentStatusData)) is { } type)
                made = ReflectionUtility.CreateInstance(type);
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            Log.Error(error.Message);
        }
        consentStatusData = made as IConsentStatusData;
        if (consentStatusData is null)
            Log.Error(
                $"{nameof(ConsentStatusController)} could not create instance of '{storeTypeName}'. Consent statuses won't be saved. Check 'ConsentConfigNode'"
            );
        if (advertisingIdService is not null)
            advertisingIdService.ConsentStatusChanged += OnAdvertisingIdentifierStatusChanged;
    }

    public event Action<ConsentType, ConsentStatus>? ConsentStatusChanged;

    public ConsentStatus GetConsentStatus(ConsentType consentType) =>
        consentType == ConsentType.AdvertisingIdentifier
            ? advertisingIdService?.GetCachedConsentStatus() ?? ConsentStatus.Unknown
            : consentStatusData?.GetConsentStatus(consentType) ?? ConsentStatus.Unknown;

    public void SetConsentStatus(ConsentType consentType, ConsentStatus consentStatus) =>
        consentStatusData?.SetConsentStatus(consentType, consentStatus);

    /// <summary>
    /// Without a store nothing can be saved, and the result is false.
    /// </summary>
    public Task<bool> SaveConsentStatuses() => consentStatusData?.SaveConsentStatuses() ?? Task.FromResult(false);

    public async Task WaitForInitialization()
    {
        // The returned info is not used; only the completion of the request matters here.
        if (advertisingIdService is not null)
            await advertisingIdService.GetAdvertisingIdInfoAsync();
        if (consentStatusData is not null)
            await consentStatusData.WaitForInitialization();
    }

    public void Forget()
    {
        if (advertisingIdService is not null)
            advertisingIdService.ConsentStatusChanged -= OnAdvertisingIdentifierStatusChanged;
    }

    /// <summary>
    /// Adds the consent type, which the service's own event does not carry.
    /// </summary>
    void OnAdvertisingIdentifierStatusChanged(ConsentStatus status) =>
        ConsentStatusChanged?.Invoke(ConsentType.AdvertisingIdentifier, status);
}
