/*
 * Records analytics events in a list and in the log, gated by CollectionEnabled. Initialize hands
 * SetConsent to AnalyticsConsent, and that callback is what turns collection on or off. Until it
 * has reported consent, LogEvent drops events without queueing them.
 */
namespace Kestrum.Firebase.Desktop;

/// <summary>
/// The desktop's analytics: events go to the log while the player allows collection, and nowhere else.
/// </summary>
public sealed class DesktopFirebase : IFirebase
{
    public const string EventMarkPrefix = "event_";
    public const string EventMarkSuffix = "_tracked";

    /// <summary>What was collected, newest last, for a look in tests and tools.</summary>
    public List<string> SentEvents { get; } = [];

    public bool CollectionEnabled { get; private set; }
    public bool IsInitialized { get; private set; }
    public string AppInstanceId { get; set; } = "";
    public string UserId { get; private set; } = "";
    public Dictionary<string, string> UserProperties { get; } = [];

    public void Initialize()
    {
        // A repeated call must not replace AppInstanceId or hook up consent a second time.
        if (IsInitialized)
            return;
        AppInstanceId = Guid.NewGuid().ToString("N");
        // This normally runs while the core is still starting its services, so following consent
        // is put off until the start-up has succeeded.
        if (global::Core.IsInitialized)
            AnalyticsConsent.Follow(SetConsent);
        else
            global::Core.InitializationSucceeded += FollowConsentOnce;
        IsInitialized = true;
    }

    public void Deinitialize() => IsInitialized = false;

    public void LogEvent(string eventName) => LogEvent(eventName, new Dictionary<string, object?>());

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object?> parameters)
    {
        if (!CollectionEnabled)
            return;
        // Unsupported values are dropped but the event still goes out: "level_up" with level = 3
        // and a list under tags becomes "level_up (level=3)". A null value counts as supported and
        // prints as "name=".
        var kept = parameters.Where(pair => IsSupported(pair.Value)).Select(pair => $"{pair.Key}={pair.Value}");
        var text = string.Join(", ", kept);
        SentEvents.Add(text.Length == 0 ? eventName : $"{eventName} ({text})");
        Log.InfoFormat("Analytics event {0}", SentEvents[^1]);
    }

    public void LogEventOnce(string eventName)
    {
        // The mark lives in the preferences and so outlasts the process; "first_open" is stored
        // under "event_first_open_tracked".
        var key = EventMarkPrefix + eventName + EventMarkSuffix;
        if (GameEngine.Prefs.GetInt(key) != 0)
            return;
        GameEngine.Prefs.SetInt(key, 1);
        LogEvent(eventName);
    }

    public void SetConsent(bool hasConsent) => CollectionEnabled = hasConsent;

    public void SetUserId(string userID) => UserId = userID;

    public void SetUserPropertyString(string name, string propertyString) => UserProperties[name] = propertyString;

    /// <summary>The value kinds a native parameter bundle takes; the rest are left out.</summary>
    public static bool IsSupported(object? value) => value is null or string or int or long or float or double or bool;

    void FollowConsentOnce()
    {
        // Unsubscribing first keeps a later successful start-up from calling this handler again.
        global::Core.InitializationSucceeded -= FollowConsentOnce;
        AnalyticsConsent.Follow(SetConsent);
    }
}
