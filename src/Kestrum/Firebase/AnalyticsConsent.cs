namespace Kestrum.Firebase;

/// <summary>
/// Keeps a kind of data collection in step with the player's analytics consent: the status at start, then every later
/// change, a withdrawal included.
/// </summary>
public static class AnalyticsConsent
{
    public static void Follow(Action<bool> setCollection, IConsentService? consent = null)
    {
        consent ??= global::Core.GetService<IConsentService>();
        if (consent is null)
        {
            Log.Warning("There is no consent service; data collection stays off.");
            setCollection(false);
            return;
        }
        Apply(consent.GetConsentStatus(ConsentType.Analytics), setCollection);
        consent.ConsentStatusChanged += (type, status) =>
        {
            if (type == ConsentType.Analytics)
                Apply(status, setCollection);
        };
    }

    static void Apply(ConsentStatus status, Action<bool> setCollection)
    {
        if (status == ConsentStatus.Granted)
            setCollection(true);
        else if (status == ConsentStatus.Denied)
            setCollection(false);
    }
}
