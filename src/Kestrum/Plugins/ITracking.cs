/*
 * Declares one contract over several analytics back ends, with separate methods for general,
 * Fiksu, GameAnalytics and Exponea events. Exponea also has a user and session side: events report
 * readiness, session start and end and the need for new parameters, while methods identify the
 * user and update those parameters.
 */
namespace Kestrum.Plugins;

public interface ITracking
{
    event Action? ExponeaReady;
    event Action? ExponeaSessionEnded;
    event Action? ExponeaSessionStarted;
    event Action? ExponeaFirstRan;
    event Action? ExponeaParametersUpdateRequired;

    /// <summary>The product identifier of the purchase.</summary>
    event Action<string>? ExponeaPurchaseSuccessful;

    void Initialize();

    void Deinitialize();

    void LogEvent(string eventName);

    /// <summary>
    /// The dictionary itself may be null here but its values may not; the Exponea overload is the
    /// other way round.
    /// </summary>
    void LogEvent(string eventName, IReadOnlyDictionary<string, object>? parameters);

    void LogFiksuEvent(string eventName);

    void LogGAEvent(string eventName);

    void LogGAEvent(string eventName, float value);

    void LogGABusinessEvent(string currency, int amount, string itemType, string itemId, string cartType);

    void LogGAProgressionEvent(GameAnalyticsProgressionStatus status, string progression);

    void LogGAProgressionEvent(GameAnalyticsProgressionStatus status, string progression, int score);

    void LogGAResourcessEvent(
        GameAnalyticsResourceFlowType flowType,
        string currency,
        float amount,
        string itemType,
        string itemId
    );

    void IdentifyExponeaUser(string userId);

    float GetExponeaInappBaseCost(string productId);

    int GetExponeaSessionNumber();

    void UpdateExponeaParameter(string name, object? value);

    void UpdateExponeaParameters(IReadOnlyDictionary<string, object?> parameters);

    void LogExponeaEvent(string eventName);

    void LogExponeaEvent(string eventName, IReadOnlyDictionary<string, object?> parameters);
}
