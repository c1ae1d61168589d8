/*
 * Stores crash data in memory behind one switch, CollectionEnabled. The switch starts off, and
 * whatever arrives while it is off is dropped, not queued; turning it off later leaves the stored
 * entries in place.
 */
namespace Kestrum.Firebase.Desktop;

/// <summary>Keeps what a crash report would carry, while collection is allowed; sends nothing.</summary>
public sealed class DesktopCrashReporter : ICrashReporter
{
    public bool CollectionEnabled { get; private set; }
    public Dictionary<string, object> CustomKeys { get; } = [];
    public List<string> Messages { get; } = [];

    public void SetCustomKey(string key, object value)
    {
        if (CollectionEnabled)
            CustomKeys[key] = value;
    }

    public void LogMessage(string message)
    {
        if (CollectionEnabled)
            Messages.Add(message);
    }

    public void SetUserId(string identifier) { }

    public void LogException(Exception exception)
    {
        // Only type name and message are kept, for example "InvalidOperationException: No Firebase
        // implementation found.", without the stack trace.
        if (CollectionEnabled)
            Messages.Add($"{exception.GetType().Name}: {exception.Message}");
    }

    public void SetCollectionEnabled(bool enabled) => CollectionEnabled = enabled;
}
