namespace Kestrum.Firebase.Desktop;

/// <summary>The desktop shows no in-app campaigns; it only keeps the settings the game gives it.</summary>
public sealed class DesktopInAppMessaging : IInAppMessaging
{
    public string ReceiverName => "FirebaseInAppMessaging";
    public bool Suppressed { get; private set; }
    public bool CollectionEnabled { get; private set; }
    public List<string> TriggeredEvents { get; } = [];

    public void Initialize() { }

    public void TriggerEvent(string eventName) => TriggeredEvents.Add(eventName);

    public void SetMessagesSuppressed(bool suppressed) => Suppressed = suppressed;

    public void SetAutomaticDataCollectionEnabled(bool enabled) => CollectionEnabled = enabled;
}
