/*
 * Connects the platform's in-app messaging to game code. Initialize sets up the component that
 * receives messages by object name, then starts the platform and lets data collection follow the
 * analytics consent. Incoming JSON goes from the component to Read, which turns its properties
 * into text pairs, keeps them as the last message's data and raises the matching event.
 */
using Kestrum.Native;
using Kestrum.Serialization.Json;
using Kestrum.Utility;

namespace Kestrum.Firebase.Android;

/// <summary>In-app campaigns: their custom data, and data collection that follows the analytics consent.</summary>
[RequiredServices(typeof(IFirebaseService))]
public sealed class AndroidFirebaseInAppMessagingService : CoreService, IFirebaseInAppMessagingService
{
    const string Name = nameof(AndroidFirebaseInAppMessagingService);

    /// <summary>
    /// One dictionary is refilled for each message and handed out directly, so a handler that wants
    /// to keep the data must copy it.
    /// </summary>
    readonly Dictionary<string, string> lastMessageData = [];
    /// <summary>
    /// Remembered so that Deinitialize removes the component from the same object it was added to.
    /// </summary>
    string sceneObjectName = "FirebaseInAppMessaging";

    /// <summary>
    /// Exactly one argument is non-null: the data when the message was read, or the error text when
    /// it was not.
    /// </summary>
    public event Action<IReadOnlyDictionary<string, string>?, string?>? MessageReceived;
    public event Action<IReadOnlyDictionary<string, string>?, string?>? MessageAfterClickReceived;

    public IReadOnlyDictionary<string, string> LastMessageData => lastMessageData;

    static IInAppMessaging Platform => FirebasePlatform.InAppMessaging;

    protected override void Initialize()
    {
        sceneObjectName = Platform.ReceiverName;
        // The receiver must exist before the platform starts, or a message sent at once by name
        // would find no object.
        NativeProxyUtility.GetOrAddNativeProxy<AndroidFirebaseInAppMessagingComponent>(sceneObjectName).Service = this;
        Platform.Initialize();
        AnalyticsConsent.Follow(CollectDataAutomatically);
    }

    protected override void Deinitialize() =>
        NativeProxyUtility.RemoveNativeProxy<AndroidFirebaseInAppMessagingComponent>(sceneObjectName);

    public void TriggerEvent(string eventName)
    {
        Log.InfoFormat("{0} {1} '{2}'.", Name, nameof(TriggerEvent), eventName);
        Platform.TriggerEvent(eventName);
    }

    public void SuppressMessages(bool suppress)
    {
        Log.InfoFormat("{0} {1} '{2}'.", Name, nameof(SuppressMessages), suppress);
        Platform.SetMessagesSuppressed(suppress);
    }

    public void CollectDataAutomatically(bool enabled)
    {
        Log.InfoFormat("{0} {1} '{2}'.", Name, nameof(CollectDataAutomatically), enabled);
        Platform.SetAutomaticDataCollectionEnabled(enabled);
    }

    internal void OnMessageReceived(string json) => Read(json, MessageReceived);

    internal void OnMessageReceivedAfterClicked(string json) => Read(json, MessageAfterClickReceived);

    void Read(string json, Action<IReadOnlyDictionary<string, string>?, string?>? announce)
    {
        try
        {
            // JSON that yields no tree counts as a message without data, so handlers get an empty
            // dictionary and no error.
            var tree = Json.GetPropertyTreeFromJson(json) ?? new PropertyTree();
            // Cleared only after parsing, so unreadable JSON leaves the previous message's data in
            // place.
            lastMessageData.Clear();
            foreach (var (key, property) in tree.Properties)
            {
                Log.InfoFormat("{0} Custom data {1} = {2}", Name, key, property.Value);
                lastMessageData[key] = property.Value ?? "";
            }
            announce?.Invoke(lastMessageData, null);
        }
        catch (Exception error) when (error is InvalidJsonFormatException or FormatException)
        {
            Log.WarningFormat(
                "Error while parsing Firebase InApp Messaging custom data. {0}\n{1}\n{2}",
                error.GetType(),
                error.Message,
                error.StackTrace
            );
            // Handlers are told of the failure too, so one waiting for a message is not left
            // without an answer.
            announce?.Invoke(null, error.Message);
        }
    }
}
