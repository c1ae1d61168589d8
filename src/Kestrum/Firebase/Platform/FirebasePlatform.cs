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

/// <summary>The platform's messaging and crash services; on the desktop, stand-ins that keep everything local.</summary>
public static class FirebasePlatform
{
    public static ICrashReporter CrashReporter { get; set; } = new Desktop.DesktopCrashReporter();
    public static IPushMessaging PushMessaging { get; set; } = new Desktop.DesktopPushMessaging();
    public static IInAppMessaging InAppMessaging { get; set; } = new Desktop.DesktopInAppMessaging();
}
