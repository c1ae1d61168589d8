/*
 * Drives the native remote config wrapper through the Java bridge. Initialize gets the native
 * instance, attaches the listener proxy and starts the native side; the proxy then posts each
 * answer to the main thread, where the internal methods here handle it. A successful fetch only
 * signals that entries are ready, so FetchSucceeded reads them one by one and publishes the
 * finished dictionary through the base class.
 */
using Kestrum.Native.Java;

namespace Kestrum.Firebase.Android;

/// <summary>
/// Remote configuration through the framework's Android class. The native side answers on its own threads; every
/// answer is brought to the main thread, and a fetched set replaces the old one only when it has been read whole.
/// </summary>
[RequiresJava]
public sealed class AndroidFirebaseRemoteConfig : FirebaseRemoteConfigBridge
{
    public const string NativeClass = "com.kestrum.firebase.remoteconfig.FirebaseRemoteConfigWrapper";
    public const long MinimumFetchInterval = 3600;

    IJavaObject? nativeObject;
    /// <summary>
    /// Set by Initialize and cleared by the first read of fetched entries, whether it succeeds or
    /// throws, and by Deinitialize.
    /// </summary>
    bool recentlyInitialized;

    public override void Initialize()
    {
        // Without a Java bridge or the native class this returns quietly, and no initialized event
        // follows.
        if (IsInitialized || JavaBridge.Current?.FindClass(NativeClass) is not { } type)
            return;
        using (type)
            nativeObject = type.CallStatic("getInstance") as IJavaObject;
        // The listener goes in before initialize is called, so that it is there for the answer.
        nativeObject?.Call("setEngineProxyListener", new AndroidFirebaseRemoteConfigNativeProxy { Handler = this });
        nativeObject?.Call("initialize", MinimumFetchInterval);
        recentlyInitialized = true;
    }

    public override void Deinitialize()
    {
        (IsRemoteConfigInitialized, IsInitialized, recentlyInitialized) = (false, false, false);
        nativeObject?.Dispose();
        nativeObject = null;
    }

    public override void FetchRemoteConfig()
    {
        LogOperation("FetchRemoteConfig");
        nativeObject?.Call("fetch");
    }

    internal void InitializeSucceeded() => OnInitialized();

    internal void FetchSucceeded()
    {
        LogOperation("OnFetchSucceeded");
        Dictionary<string, string> values = [];
        try
        {
            LogOperation("GetRemoteConfigData");
            using var entries = nativeObject?.Call("getConfigEntries") as IJavaObject;
            // A null list counts as size 0, so an empty set is published.
            var size = entries is null ? 0 : Convert.ToInt32(entries.Call("size"));
            for (var index = 0; index < size; index++)
            {
                using var entry = (IJavaObject)entries!.Call("get", index)!;
                // A repeated key keeps its last value, and a value that is not a string becomes
                // "".
                values[(string)entry.Get("key")!] = entry.Get("value") as string ?? "";
            }
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.WarningFormat("Firebase Remote Config was reinitialized while fetching. Error: {0}", error);
            // Drops the previous set too, so after a failed read RemoteConfig is empty.
            Clear();
            // The first failed read after Initialize raises no event and only clears the flag; a
            // second failure in a row finds it false and raises RemoteConfigLoadingFailed.
            if (recentlyInitialized)
            {
                recentlyInitialized = false;
                return;
            }
            OnFailed();
            return;
        }
        recentlyInitialized = false;
        Publish(values);
    }

    internal void FetchFailed()
    {
        LogOperation("OnFetchFailed");
        OnFailed();
    }
}
