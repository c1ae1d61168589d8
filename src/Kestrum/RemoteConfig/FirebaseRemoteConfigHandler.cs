/*
 * Runs one fetch of the remote configuration at start-up, patches the framework configuration from
 * it and reports completion through the callback given to Initialize. If the services are set to
 * wait, it initializes Firebase and the bridge itself and fetches once the bridge is ready;
 * otherwise it fetches when Core is initialized. The bridge's answer leads to Apply or the failure
 * branch, and both unsubscribe and call Complete, so a failed download also lets start-up go on.
 * The bridge is shared with the service, which is why subscriptions are removed after use.
 */
using Kestrum.Config;
using Kestrum.Initialization;

namespace Kestrum.Firebase;

/// <summary>
/// Fetches the remote configuration before the services start, or right after, and applies its framework patch. Every
/// answer is handled on the main thread, whichever thread the platform answers on.
/// </summary>
public sealed class FirebaseRemoteConfigHandler : IRemoteConfigHandler
{
    const string EmptyKey =
        "Core remote config key is empty in Firebase Remote Config Config Node. Cannot download remote diff.";

    string coreDiffKey = "";
    Action? remoteConfigArrived;
    IFirebase? firebase;
    IFirebaseRemoteConfig? firebaseRemoteConfig;

    public bool IsAwaitable => true;

    public void Initialize(Action? remoteConfigArrived)
    {
        this.remoteConfigArrived = remoteConfigArrived;
        var config = ConfigTools.LoadConfig();
        var node = config.GetConfigNode<FirebaseRemoteConfigConfigNode>(FirebaseRemoteConfigConfigNode.NodeKey)
            ?? new();
        // A missing services node means no waiting.
        var wait = config.GetConfigNode<ServicesFacadeConfigNode>()?.waitForRemoteConfig ?? false;
        coreDiffKey = node.coreDiffKey;
        if (string.IsNullOrEmpty(coreDiffKey))
        {
            // When start-up depends on the remote patch, an empty key stops it with an exception;
            // otherwise the handler warns and reports completion without fetching.
            if (wait)
                throw new InvalidOperationException(EmptyKey);
            Log.Warning(EmptyKey);
            Complete();
            return;
        }
        firebaseRemoteConfig = FirebaseRemoteConfigWrapper.FirebaseRemoteConfig;
        if (wait)
        {
            Log.Info("Waiting for config.");
            firebase = FirebaseWrapper.Firebase;
            firebase.Initialize();
            // A bridge that is already initialized may not raise its event again, so the fetch
            // starts directly.
            if (firebaseRemoteConfig.IsRemoteConfigInitialized)
            {
                Fetch();
                return;
            }
            firebaseRemoteConfig.FirebaseRemoteConfigInitializedSuccessful += FetchOnMainThread;
            firebaseRemoteConfig.Initialize();
        }
        else if (global::Core.IsInitialized)
            Fetch();
        else
            global::Core.InitializationSucceeded += Fetch;
    }

    /// <summary>
    /// Detaches from Core and the bridge, then calls done at once. The bridge is null if Initialize
    /// has not run or stopped at the empty key; removing a handler that was not added does nothing.
    /// </summary>
    public void Deinitialize(Action done)
    {
        global::Core.InitializationSucceeded -= Fetch;
        if (firebaseRemoteConfig is { } bridge)
        {
            bridge.FirebaseRemoteConfigInitializedSuccessful -= FetchOnMainThread;
            bridge.RemoteConfigLoadingSucceeded -= OnSucceeded;
            bridge.RemoteConfigLoadingFailed -= OnFailed;
        }
        done();
    }

    /// <summary>Applies a patch text permanently; an empty one changes nothing.</summary>
    public static void ApplyPatchFromRemoteConfig(string? patch)
    {
        if (!string.IsNullOrEmpty(patch))
            ConfigTools.ApplyPatch(patch, permanent: true);
    }

    void FetchOnMainThread() => GameEngine.MainThread.Post(Fetch);

    void Fetch()
    {
        // Both triggers are removed whichever one led here, so that a later event does not start a
        // second fetch.
        global::Core.InitializationSucceeded -= Fetch;
        var bridge = firebaseRemoteConfig!;
        bridge.FirebaseRemoteConfigInitializedSuccessful -= FetchOnMainThread;
        // Subscribes before fetching, because a bridge may answer from inside the call.
        bridge.RemoteConfigLoadingSucceeded += OnSucceeded;
        bridge.RemoteConfigLoadingFailed += OnFailed;
        Log.Info("Fetching remote config.");
        bridge.FetchRemoteConfig();
    }

    void OnSucceeded(IReadOnlyDictionary<string, string> values) => OnMainThread(() => Apply(values));

    void OnFailed() =>
        OnMainThread(() =>
        {
            Unsubscribe();
            Log.Error("Downloading Firebase Remote Config failed.");
            Complete();
        });

    void Apply(IReadOnlyDictionary<string, string> values)
    {
        // Unsubscribes first, so that later fetches made by the game through the shared bridge do
        // not patch the configuration again.
        Unsubscribe();
        // With the key CORE_CONFIG_DIFF, a set holding that key is applied, an empty set is only
        // noted, and a set such as {"x": "1"} gives the warning. All three reach Complete.
        if (values.TryGetValue(coreDiffKey, out var patch))
        {
            // A patch that throws is logged and goes no further, so start-up still gets its
            // callback.
            try
            {
                ApplyPatchFromRemoteConfig(patch);
                Log.Info("Core Config patched with remote diff from Firebase Remote Config.");
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                Log.ErrorFormat("The remote configuration patch could not be applied: {0}", error.Message);
            }
        }
        // Nothing published at all (a desktop without a remote file) is the shipped configuration, not a missing patch.
        else if (values.Count == 0)
            Log.Info("No remote configuration is published; the shipped one applies.");
        else
            Log.Warning(
                "Cannot apply remote diff from Firebase Remote Config. No Core Config diff with key: " + coreDiffKey
            );
        Complete();
    }

    void Unsubscribe()
    {
        firebaseRemoteConfig!.RemoteConfigLoadingSucceeded -= OnSucceeded;
        firebaseRemoteConfig.RemoteConfigLoadingFailed -= OnFailed;
    }

    void Complete()
    {
        // Clears the field before invoking, so the callback runs at most once per Initialize, even
        // if it leads back here.
        var arrived = remoteConfigArrived;
        remoteConfigArrived = null;
        arrived?.Invoke();
    }

    static void OnMainThread(Action action)
    {
        // Runs the action inside the event when already on the main thread; otherwise it is queued
        // and the event returns before it has run.
        if (GameEngine.MainThread.IsCurrent)
            action();
        else
            GameEngine.MainThread.Post(action);
    }
}
