namespace Kestrum.Privacy.Data;

/// <summary>Keeps each status as an integer in the preference store, and has the store written at once.</summary>
public sealed class PreferencesConsentStatusData : IConsentStatusData
{
    public Task WaitForInitialization() => Task.CompletedTask;

    public ConsentStatus GetConsentStatus(ConsentType consentType) =>
        (ConsentStatus)Prefs.GetInt(ConsentStatusDataUtility.GetConsentStatusPrefKey(consentType));

    public void SetConsentStatus(ConsentType consentType, ConsentStatus consentStatus) =>
        Prefs.SetInt(ConsentStatusDataUtility.GetConsentStatusPrefKey(consentType), (int)consentStatus);

    public Task<bool> SaveConsentStatuses() => Prefs.Save();
}
