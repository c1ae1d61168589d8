namespace Kestrum.Privacy.Data;

public static class ConsentStatusDataUtility
{
    /// <summary>"consent_status_" and the type's member name.</summary>
    public static string GetConsentStatusPrefKey(ConsentType consentType) => "consent_status_" + consentType;
}
