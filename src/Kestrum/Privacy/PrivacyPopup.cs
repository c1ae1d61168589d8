namespace Kestrum.Privacy;

/// <summary>Where the privacy view finds the platform's popup; the application puts its own here at start.</summary>
public static class PrivacyPopup
{
    public static IPrivacyPopupPlatform? Platform { get; set; }
}
