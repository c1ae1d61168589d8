namespace Kestrum.Firebase.Android;

/// <summary>Receives the platform's push messages by name, on the main thread.</summary>
public sealed class AndroidFirebaseMessagingComponent : GameEngine.Component
{
    const string Name = nameof(AndroidFirebaseMessagingComponent);

    public AndroidFirebaseMessagingService? Service { get; set; }

    public void OnMessageReceived(string json)
    {
        Log.InfoFormat("{0} {1}.", Name, "OnMessageReceived");
        Log.InfoFormat("Message JSON:\n{0}", json);
        Service?.OnMessageReceived(json);
    }

    /// <summary>The token itself is never written to the log.</summary>
    public void OnTokenFetchSucceeded(string token)
    {
        Log.InfoFormat("{0} {1}.", Name, "OnTokenFetchSucceeded");
        Service?.OnTokenFetchSucceeded(token);
    }

    public void OnTokenFetchFailed(string message)
    {
        Log.InfoFormat("{0} {1} '{2}'.", Name, "OnTokenFetchFailed", message);
        Service?.OnTokenFetchFailed();
    }
}
