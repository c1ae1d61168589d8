namespace Solvane;

/// <summary>The way out for the game's own analytics events; it leads to the local log.</summary>
public sealed class FirebaseAnalyticsController : PersistentSingleton<FirebaseAnalyticsController>
{
    public void LogEvent(string eventName, Dictionary<string, object>? parameters = null)
    {
        if (LocalAnalyticsLog.Write(eventName, parameters))
            Log.Info($"Firebase event logged: {eventName}");
    }
}
