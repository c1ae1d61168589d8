namespace Kestrum.Firebase;

/// <summary>The platform's crash reporter: keys, breadcrumbs and errors to attach to a crash report.</summary>
public interface ICrashReporter
{
    void SetCustomKey(string key, object value);

    void LogMessage(string message);

    void SetUserId(string identifier);

    void LogException(Exception exception);

    void SetCollectionEnabled(bool enabled);
}

/// <summary>The platform's push messages. Its answers reach the named receiver object on the main thread.</summary>
public interface IPushMessaging
{
    /// <summary>The name of the scene object that receives the platform's messages.</summary>
    string ReceiverName { get; }

    /// <summary>Later: the receiver's token success or failure.</summary>
    void FetchToken();

    void ClearNotifications();

    void ManualRegisterNotification();

    /// <summary>The launch's extras, in the platform's order; absent when the game was not opened by a message.</summary>
    IReadOnlyList<KeyValuePair<string, string?>>? GetIntentExtras();
}

/// <summary>The platform's in-app messages. Messages reach the named receiver object on the main thread.</summary>
public interface IInAppMessaging
{
    string ReceiverName { get; }

    void Initialize();

    void TriggerEvent(string eventName);

    void SetMessagesSuppressed(bool suppressed);

    void SetAutomaticDataCollectionEnabled(bool enabled);
}

/// <summary>
/// The platform's messaging and crash services: the publisher's Android library where Java runs, else stand-ins that
/// keep everything local.
/// </summary>
public static class FirebasePlatform
{
    static ICrashReporter? crashReporter;
    static IPushMessaging? pushMessaging;
    static IInAppMessaging? inAppMessaging;

    static bool OnJava => Native.Java.JavaBridge.Current is not null;

    public static ICrashReporter CrashReporter
    {
        get => crashReporter ??= OnJava ? new Android.JavaCrashReporter() : new Desktop.DesktopCrashReporter();
        set => crashReporter = value;
    }

    public static IPushMessaging PushMessaging
    {
        get => pushMessaging ??= OnJava ? new Android.JavaPushMessaging() : new Desktop.DesktopPushMessaging();
        set => pushMessaging = value;
    }

    public static IInAppMessaging InAppMessaging
    {
        get => inAppMessaging ??= OnJava ? new Android.JavaInAppMessaging() : new Desktop.DesktopInAppMessaging();
        set => inAppMessaging = value;
    }
}
