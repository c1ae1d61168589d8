namespace Kestrum.Privacy.Configuration;

/// <summary>Which view asks about which types, and whether it asks at start.</summary>
public sealed class ConsentTypeViewConfiguration
{
    public ConsentType consentType;
    public string consentViewTypeName = "";
    public bool askForConsentAutomatically;
}
