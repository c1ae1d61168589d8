using Kestrum.Initialization;

namespace Kestrum.Firebase;

/// <summary>Analytics: events, the user's id and properties. Collection follows the player's analytics consent.</summary>
[ServiceIdentifyingType]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IFirebaseService : ICoreService
{
    void LogEvent(string eventName);

    void LogEvent(string eventName, IReadOnlyDictionary<string, object?> parameters);

    /// <summary>Sends the event at most once per installation.</summary>
    void LogEventOnce(string eventName);

    void SetConsent(bool hasConsent);

    void SetUserId(string userID);

    void SetUserPropertyString(string name, string propertyString);

    string AppInstanceId { get; set; }
}

/// <summary>The platform's analytics library.</summary>
public interface IFirebase
{
    void LogEvent(string eventName);

    void LogEvent(string eventName, IReadOnlyDictionary<string, object?> parameters);

    void LogEventOnce(string eventName);

    void SetConsent(bool hasConsent);

    void SetUserId(string userID);

    void SetUserPropertyString(string name, string propertyString);

    string AppInstanceId { get; set; }

    bool IsInitialized { get; }

    void Initialize();

    void Deinitialize();
}
