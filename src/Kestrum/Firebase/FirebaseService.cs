/*
 * Passes analytics calls straight to one IFirebase bridge, which holds the instance id and decides
 * what is collected. Starting and stopping the service starts and stops that bridge.
 */
namespace Kestrum.Firebase;

/// <summary>The game's analytics, forwarded to the platform's bridge.</summary>
[RequiredServices(typeof(IConsentService))]
public sealed class FirebaseService : CoreService, IFirebaseService
{
    static IFirebase? firebase;

    /// <summary>
    /// Resolved on first use and then kept for the process. If no implementation is found the
    /// getter throws and caches nothing, so the next access searches again.
    /// </summary>
    public static IFirebase Firebase => firebase ??= FirebaseWrapper.Firebase;

    public string AppInstanceId
    {
        get => Firebase.AppInstanceId;
        set => Firebase.AppInstanceId = value;
    }

    protected override void Initialize() => Firebase.Initialize();

    protected override void Deinitialize() => Firebase.Deinitialize();

    public void LogEvent(string eventName) => Firebase.LogEvent(eventName);

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object?> parameters) =>
        Firebase.LogEvent(eventName, parameters);

    /// <summary>
    /// The bridge does the once-only bookkeeping; nothing is remembered here.
    /// </summary>
    public void LogEventOnce(string eventName) => Firebase.LogEventOnce(eventName);

    public void SetConsent(bool hasConsent) => Firebase.SetConsent(hasConsent);

    public void SetUserId(string userID) => Firebase.SetUserId(userID);

    public void SetUserPropertyString(string name, string propertyString) =>
        Firebase.SetUserPropertyString(name, propertyString);
}
