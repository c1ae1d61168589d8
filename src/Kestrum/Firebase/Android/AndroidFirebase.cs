/*
 * Forwards analytics calls to a Java class through the bridge. Initialize finds the class,
 * registers a listener for the app instance identifier and asks for it; the answer comes back
 * through AndroidFirebaseNativeProxy, which stores it on the registered service. Consent is
 * followed at once if the core is ready, otherwise after its initialization succeeds. The class
 * handle is static and shared by all instances, and its absence turns the logging and setter calls
 * into no-ops.
 */
using Kestrum.Firebase.Desktop;
using Kestrum.Native.Java;

namespace Kestrum.Firebase.Android;

/// <summary>Analytics through the publisher's Android library. Calls before the start, or after the stop, do nothing.</summary>
[RequiresJava]
public sealed class AndroidFirebase : IFirebase
{
    public const string FirebaseAnalyticsJavaClass = "com.tannox.sdk.firebase.core.Analytics";

    static IJavaClass? javaClass;

    public bool IsInitialized { get; private set; }
    public string AppInstanceId { get; set; } = "";

    public void Initialize()
    {
        // Without a bridge the flag stays false, so a later call can try again.
        if (IsInitialized || JavaBridge.Current is not { } java)
            return;
        javaClass = java.FindClass(FirebaseAnalyticsJavaClass);
        if (javaClass?.CallStatic("getInstance") is IJavaObject library)
        {
            // The listener is registered before the identifier is requested, so the answer has
            // somewhere to go.
            library.Call("setEngineProxyListener", new AndroidFirebaseNativeProxy());
            library.Call("getAppInstanceId");
        }
        // Following consent looks up the consent service in the core, which has to wait until the
        // core is initialized.
        if (global::Core.IsInitialized)
            AnalyticsConsent.Follow(SetConsent);
        else
            global::Core.InitializationSucceeded += FollowConsentOnce;
        IsInitialized = true;
    }

    public void Deinitialize()
    {
        IsInitialized = false;
        javaClass?.Dispose();
        javaClass = null;
    }

    public void LogEvent(string eventName) => javaClass?.CallStatic("logEvent", eventName);

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object?> parameters)
    {
        if (javaClass is null || JavaBridge.Current is not { } java)
            return;
        // The bundle is a native handle owned here, released once the call has returned.
        using var bundle = ToBundle(java, parameters);
        javaClass.CallStatic("logEvent", eventName, bundle);
    }

    public void LogEventOnce(string eventName)
    {
        var key = DesktopFirebase.EventMarkPrefix + eventName + DesktopFirebase.EventMarkSuffix;
        // A non-zero mark in the preferences means the event was logged before. The key is built
        // from the desktop implementation's constants, so changing those changes which events
        // count as logged here too.
        if (GameEngine.Prefs.GetInt(key) != 0)
            return;
        GameEngine.Prefs.SetInt(key, 1);
        LogEvent(eventName);
    }

    /// <summary>
    /// Also the callback given to AnalyticsConsent, so it can be called by a consent change after
    /// Deinitialize, when the missing class makes it do nothing.
    /// </summary>
    public void SetConsent(bool hasConsent) => javaClass?.CallStatic("setConsent", hasConsent);

    public void SetUserId(string userID) => javaClass?.CallStatic("setUserId", userID);

    public void SetUserPropertyString(string name, string propertyString) =>
        javaClass?.CallStatic("setUserProperty", name, propertyString);

    /// <summary>A native key-value bundle; values of kinds the bundle cannot take are left out.</summary>
    public static IJavaObject ToBundle(IJavaBridge java, IReadOnlyDictionary<string, object?> parameters)
    {
        // The caller owns the returned bundle and must dispose of it.
        var bundle = java.NewObject("android.os.Bundle");
        foreach (var (key, value) in parameters)
        {
            // The runtime type picks the method: 3 goes to putInt, 0.5 to putDouble and null to
            // putString, while a DateTime matches nothing and its key is omitted.
            var put = value switch
            {
                null or string => "putString",
                int => "putInt",
                long => "putLong",
                float => "putFloat",
                double => "putDouble",
                bool => "putBoolean",
                _ => null,
            };
            if (put is not null)
                bundle.Call(put, key, value);
        }
        return bundle;
    }

    void FollowConsentOnce()
    {
        // Removed first, so that a repeated event does not register a second consent handler.
        global::Core.InitializationSucceeded -= FollowConsentOnce;
        AnalyticsConsent.Follow(SetConsent);
    }
}

/// <summary>Receives the library's answer with the app instance identifier, on the library's own thread.</summary>
public sealed class AndroidFirebaseNativeProxy() : JavaProxy("com.tannox.sdk.firebase.core.EngineProxyListener")
{
    public void AppInstanceIdReceived(string appInstanceId)
    {
        // With no service registered the identifier is dropped.
        if (global::Core.GetService<IFirebaseService>() is { } service)
            service.AppInstanceId = appInstanceId;
    }
}
