/*
 * Holds the current set of remote values and raises the events for the platform classes. A derived
 * class calls OnInitialized when its platform is ready, then ends a fetch with Publish or
 * OnFailed. Sets are swapped by reference, so a reader on another thread sees either the old
 * dictionary or the new one, not a half-filled one.
 */
namespace Kestrum.Firebase;

/// <summary>What every platform's remote configuration shares: its events, and a set that is replaced whole.</summary>
public abstract class FirebaseRemoteConfigBridge : IFirebaseRemoteConfig
{
    volatile IReadOnlyDictionary<string, string> remoteConfig = new Dictionary<string, string>();

    public event Action? FirebaseRemoteConfigInitializedSuccessful;
    public event Action<IReadOnlyDictionary<string, string>>? RemoteConfigLoadingSucceeded;
    public event Action? RemoteConfigLoadingFailed;

    public bool IsRemoteConfigInitialized { get; protected set; }
    public bool IsInitialized { get; protected set; }
    /// <summary>
    /// An empty set counts as not loaded: publishing {} raises the success event, yet this stays
    /// false.
    /// </summary>
    public bool IsRemoteConfigLoaded => remoteConfig.Count > 0;
    public IReadOnlyDictionary<string, string> RemoteConfig => remoteConfig;

    public abstract void FetchRemoteConfig();

    public abstract void Initialize();

    public abstract void Deinitialize();

    protected void OnInitialized()
    {
        // Both flags are set before the event, so a subscriber that checks them sees the new
        // state.
        IsRemoteConfigInitialized = IsInitialized = true;
        LogOperation("OnFirebaseRemoteConfigInitializedSuccessful");
        FirebaseRemoteConfigInitializedSuccessful?.Invoke();
    }

    /// <summary>Puts a set that has been read whole in place, then announces it.</summary>
    protected void Publish(Dictionary<string, string> values)
    {
        // Keeps the caller's dictionary itself, which must not be changed after this call.
        remoteConfig = values;
        LogOperation("OnFirebaseRemoteConfigFetchedSuccessful");
        RemoteConfigLoadingSucceeded?.Invoke(values);
    }

    /// <summary>
    /// Swaps in a new dictionary instead of emptying the old one, which subscribers may still hold.
    /// </summary>
    protected void Clear() => remoteConfig = new Dictionary<string, string>();

    protected void OnFailed()
    {
        LogOperation("OnFirebaseRemoteConfigFetchFailed");
        RemoteConfigLoadingFailed?.Invoke();
    }

    protected void LogOperation(string operation) => Log.InfoFormat("{0} {1}.", GetType().Name, operation);
}
