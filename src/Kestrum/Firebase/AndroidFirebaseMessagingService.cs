/*
 * Collects push messages from two sources. A message that launched the game is read from the
 * intent's extras by ProcessIntentExtras, at initialization and on every FetchMessages; one that
 * arrives while the game runs comes as JSON through the receiver component. Both refill the same
 * dictionary and raise MessageReceived, but launch messages are announced once per message id,
 * because the same extras can be read repeatedly. The push token is requested at initialization
 * and arrives later through the component.
 */
using Kestrum.Native;
using Kestrum.Serialization.Json;
using Kestrum.Utility;

namespace Kestrum.Firebase.Android;

/// <summary>Push messages: the token, and the data of the message that opened the game or arrived while it ran.</summary>
[RequiredServices(typeof(IFirebaseService))]
public sealed class AndroidFirebaseMessagingService : CoreService, IFirebaseMessagingService
{
    public const string IntentExtrasMessageID = "google.message_id";
    public const string DataPrefix = "tannox.";
    const string Name = nameof(AndroidFirebaseMessagingService);

    /// <summary>
    /// Static, so a service created again in the same process does not announce the launch message
    /// a second time.
    /// </summary>
    static readonly HashSet<string> processedNotifications = [];
    /// <summary>
    /// Reused for each message and passed to handlers as it is; copy it to keep the contents beyond
    /// the next message.
    /// </summary>
    readonly Dictionary<string, string> lastMessageData = [];
    string sceneObjectName = "";

    public event Action? InitializationSucceeded;
    public event Action? InitializationFailed;
    public event Action<IReadOnlyDictionary<string, string>>? MessageReceived;
    public event Action<string>? TokenReceived;

    public IReadOnlyDictionary<string, string> LastMessageData => lastMessageData;
    public string PushToken { get; private set; } = "";

    static IPushMessaging Platform => FirebasePlatform.PushMessaging;

    protected override void Initialize()
    {
        sceneObjectName = Platform.ReceiverName;
        // Added before FetchToken, whose answer is sent to this object by name.
        NativeProxyUtility.GetOrAddNativeProxy<AndroidFirebaseMessagingComponent>(sceneObjectName).Service = this;
        Platform.FetchToken();
        ProcessIntentExtras();
    }

    protected override void Deinitialize() =>
        NativeProxyUtility.RemoveNativeProxy<AndroidFirebaseMessagingComponent>(sceneObjectName);

    public void FetchMessages() => ProcessIntentExtras();

    public void ClearMessages()
    {
        Log.InfoFormat("{0}::ClearNotifications", Name);
        Platform.ClearNotifications();
    }

    public void ManualRegisterNotification()
    {
        Log.InfoFormat("{0}::ManualRegisterNotification", Name);
        Platform.ManualRegisterNotification();
    }

    void ProcessIntentExtras()
    {
        Log.InfoFormat("{0}::ProcessIntentExtras", Name);
        // Emptied before any early return, so missing extras or extras without a message id leave
        // no data from an earlier message.
        lastMessageData.Clear();
        if (Platform.GetIntentExtras() is not { } extras)
        {
            Log.Info("Intent extras null");
            return;
        }
        Log.InfoFormat("Intent extras size: {0}", extras.Count);
        string? messageId = null;
        // Gathered apart from lastMessageData because the id may come after the data keys, and
        // without an id nothing may be stored.
        Dictionary<string, string> data = [];
        foreach (var (key, raw) in extras)
        {
            var value = raw ?? "";
            if (key == IntentExtrasMessageID)
                messageId = value;
            // Keys keep their prefix. From google.message_id = m1, tannox.level = 3 and other = x,
            // the id is m1 and the data holds only tannox.level = 3.
            if (key.StartsWith(DataPrefix, StringComparison.Ordinal))
                data[key] = value;
            Log.InfoFormat("Intent extras {0} = {1}", key, value);
        }
        if (messageId is null)
            return;
        Log.Info("Intent extras contain message, storing data");
        foreach (var (key, value) in data)
            lastMessageData[key] = value;
        // Add returns false for an id already seen. The data has been stored by then, so a second
        // FetchMessages refreshes LastMessageData without raising the event.
        if (!processedNotifications.Add(messageId))
            return;
        Log.Info("Intent extras contain new message, sending event");
        MessageReceived?.Invoke(lastMessageData);
    }

    /// <summary>A message that arrived while the game ran: announced every time, whatever its id.</summary>
    internal void OnMessageReceived(string json)
    {
        lastMessageData.Clear();
        PropertyTree? data = null;
        try
        {
            data = Json.GetPropertyTreeFromJson(json)?.GetPropertyTree("data");
        }
        catch (InvalidJsonFormatException error)
        {
            Log.WarningFormat("A push message could not be read: {0}", error.Message);
        }
        // An unreadable message falls back to an empty set, so MessageReceived is still raised,
        // with no data.
        foreach (var (key, property) in data?.Properties ?? new Dictionary<string, SmartProperty<string>>())
        {
            Log.InfoFormat("Notification data {0} = {1}", key, property.Value);
            if (key.StartsWith(DataPrefix, StringComparison.Ordinal))
                lastMessageData[key] = property.Value ?? "";
        }
        MessageReceived?.Invoke(lastMessageData);
    }

    internal void OnTokenFetchSucceeded(string token)
    {
        // Tokens can also arrive after initialization; those skip the success event but are stored
        // and announced like the first.
        if (!IsInitialized)
            InitializationSucceeded?.Invoke();
        // Stored before TokenReceived is raised, so its handlers find the same value in PushToken.
        PushToken = token;
        TokenReceived?.Invoke(token);
    }

    internal void OnTokenFetchFailed()
    {
        // A failed fetch leaves PushToken as it was, and is announced only while the service is
        // not yet initialized.
        if (!IsInitialized)
            InitializationFailed?.Invoke();
    }

    /// <summary>Forgets which launch messages were announced, as a new process would.</summary>
    internal static void ForgetProcessedNotifications() => processedNotifications.Clear();
}
