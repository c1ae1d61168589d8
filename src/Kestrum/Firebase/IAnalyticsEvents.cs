namespace Kestrum.Firebase;

/// <summary>What the analytics service and the platform's library both take: events, the user's id and properties.</summary>
public interface IAnalyticsEvents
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
