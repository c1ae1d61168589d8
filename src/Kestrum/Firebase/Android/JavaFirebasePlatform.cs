/*
 * Adapts three Java classes to the crash, push and in-app messaging interfaces. Each adapter looks
 * its class up once, when constructed, and sends its calls as static calls on that handle. If the
 * bridge or the class is missing, those calls do nothing. Answers to push and in-app calls do not
 * return here: the Java side addresses a scene object, whose name ReceiverName supplies. Only
 * GetIntentExtras reads data back directly, walking the launch intent's bundle.
 */
using Kestrum.Native.Java;

namespace Kestrum.Firebase.Android;

/// <summary>Crash reports through the publisher's Android library.</summary>
public sealed class JavaCrashReporter : ICrashReporter
{
    public const string FirebaseCrashlyticsJavaClass = "com.tannox.sdk.firebase.FCrashlytics";

    /// <summary>
    /// Resolved at construction and not again, so the bridge must be in place before this object is
    /// created.
    /// </summary>
    readonly IJavaClass? javaClass = JavaBridge.Current?.FindClass(FirebaseCrashlyticsJavaClass);

    public void SetCustomKey(string key, object value) => javaClass?.CallStatic("setCustomKey", key, value);

    public void LogMessage(string message) => javaClass?.CallStatic("logMessage", message);

    public void SetUserId(string identifier) => javaClass?.CallStatic("setUserId", identifier);

    public void LogException(Exception exception) => javaClass?.CallStatic("logException", exception);

    public void SetCollectionEnabled(bool enabled) => javaClass?.CallStatic("setCrashlyticsCollectionEnabled", enabled);
}

/// <summary>Push messages through the publisher's Android service; its answers go to the receiver object by name.</summary>
public sealed class JavaPushMessaging : IPushMessaging
{
    public const string JavaClassName = "com.tannox.plugins.firebase.messaging.TXFirebaseMessagingService";

    readonly IJavaClass? javaClass = JavaBridge.Current?.FindClass(JavaClassName);

    /// <summary>
    /// The Java class states which object it sends to; the literal serves when the class or its
    /// field is unavailable or not a string.
    /// </summary>
    public string ReceiverName => javaClass?.GetStatic("ENGINE_SCENE_OBJECT") as string ?? "FirebaseMessaging";

    public void FetchToken() => javaClass?.CallStatic("fetchToken");

    public void ClearNotifications() => javaClass?.CallStatic("clearNotifications");

    public void ManualRegisterNotification() => javaClass?.CallStatic("manualRegisterNotification");

    /// <summary>The launch intent's extras, read key by key in the bundle's order; every handle is released.</summary>
    public IReadOnlyList<KeyValuePair<string, string?>>? GetIntentExtras()
    {
        // Null means there was no bridge, activity or extras to read; a bundle without entries
        // gives an empty list instead.
        if (JavaBridge.Current is not { } java)
            return null;
        using var activity = java.CurrentActivity;
        using var extras = activity?.Call("getIntentExtras") as IJavaObject;
        if (extras is null)
            return null;
        // A null answer converts to 0, which skips the loop.
        var size = Convert.ToInt32(extras.Call("size"));
        using var keySet = extras.Call("keySet") as IJavaObject;
        // A Java set has no access by index, so its keys are copied to an array, whose elements
        // are then fetched through the static get of java.lang.reflect.Array.
        using var keys = keySet?.Call("toArray") as IJavaObject;
        using var array = java.FindClass("java.lang.reflect.Array");
        List<KeyValuePair<string, string?>> read = [];
        for (var index = 0; index < size && keys is not null && array is not null; index++)
        {
            var key = Text(array.CallStatic("get", keys, index));
            if (key is null)
                continue;
            // The value may be a plain managed value or a Java handle. Its text is taken before
            // the handle is released, because toString needs it alive.
            var value = extras.Call("get", key);
            read.Add(new(key, Text(value)));
            (value as IDisposable)?.Dispose();
        }
        return read;
    }

    /// <summary>
    /// Strings pass unchanged, handles are asked for their Java text, and other values use the
    /// invariant culture so the result does not vary with the device's language: 1.5 gives "1.5"
    /// and true gives "True".
    /// </summary>
    static string? Text(object? value) =>
        value switch
        {
            null => null,
            string text => text,
            IJavaObject handle => handle.Call("toString") as string,
            _ => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture),
        };
}

/// <summary>In-app messages through the publisher's Android library; messages go to the receiver object by name.</summary>
public sealed class JavaInAppMessaging : IInAppMessaging
{
    public const string JavaClassName = "com.tannox.sdk.firebaseinappmessaging.NativeFirebaseInAppMessaging";

    /// <summary>
    /// Found once at construction, under the same condition as in the other adapters: the bridge
    /// has to exist by then.
    /// </summary>
    readonly IJavaClass? javaClass = JavaBridge.Current?.FindClass(JavaClassName);

    public string ReceiverName => javaClass?.GetStatic("ENGINE_SCENE_OBJECT") as string ?? "FirebaseInAppMessaging";

    public void Initialize() => javaClass?.CallStatic("initialize");

    public void TriggerEvent(string eventName) => javaClass?.CallStatic("triggerEvent", eventName);

    public void SetMessagesSuppressed(bool suppressed) => javaClass?.CallStatic("setMessagesSuppressed", suppressed);

    public void SetAutomaticDataCollectionEnabled(bool enabled) =>
        javaClass?.CallStatic("setAutomaticDataCollectionEnabled", enabled);
}
