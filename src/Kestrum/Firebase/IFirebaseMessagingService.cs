/*
 * Declares two separate services, one for push messages with their token and one for in-app
 * messages. Both hand incoming messages to subscribers through events, and both ask that their
 * failed start fail the core's start.
 */
using Kestrum.Initialization;

namespace Kestrum.Firebase;

[ServiceIdentifyingType]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IFirebaseMessagingService : ICoreService
{
    event Action<IReadOnlyDictionary<string, string>>? MessageReceived;
    event Action<string>? TokenReceived;

    IReadOnlyDictionary<string, string> LastMessageData { get; }
    string PushToken { get; }

    void ClearMessages();

    void FetchMessages();

    void ManualRegisterNotification();
}

[ServiceIdentifyingType]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IFirebaseInAppMessagingService : ICoreService
{
    /// <summary>
    /// Either argument may be null, so a handler has to check both before use.
    /// </summary>
    event Action<IReadOnlyDictionary<string, string>?, string?>? MessageReceived;
    event Action<IReadOnlyDictionary<string, string>?, string?>? MessageAfterClickReceived;

    void TriggerEvent(string eventName);

    void SuppressMessages(bool suppress);

    void CollectDataAutomatically(bool enabled);
}
