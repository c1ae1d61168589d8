namespace Kestrum.Firebase.Android;

/// <summary>Receives the platform's in-app messages by name, on the main thread.</summary>
public sealed class AndroidFirebaseInAppMessagingComponent : GameEngine.Component
{
    public AndroidFirebaseInAppMessagingService? Service { get; set; }

    public void OnMessageReceived(string json)
    {
        Log.InfoFormat("{0} {1}.", nameof(AndroidFirebaseInAppMessagingComponent), "OnMessageReceived");
        Log.InfoFormat("Message JSON:\n{0}", json);
        Service?.OnMessageReceived(json);
    }
}
