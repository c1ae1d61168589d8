namespace Kestrum.Plugins;

public interface ITracking
{
    void LogEvent(string eventName, IReadOnlyDictionary<string, object>? parameters = null);
}
