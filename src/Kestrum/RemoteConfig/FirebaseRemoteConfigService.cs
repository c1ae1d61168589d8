/*
 * Exposes the process's shared remote config bridge as a service. State, events and calls all pass
 * straight through, so the service holds no values of its own and sees what the start-up handler
 * has fetched through the same bridge.
 */
namespace Kestrum.Firebase;

/// <summary>The fetched remote values, for the game's analytics and advertising controls.</summary>
[RequiredServices(typeof(IFirebaseService))]
public sealed class FirebaseRemoteConfigService : CoreService, IFirebaseRemoteConfigService
{
    static IFirebaseRemoteConfig? bridge;

    /// <summary>
    /// Looked up on first use and then kept in a static field, so each instance of the service uses
    /// the same bridge.
    /// </summary>
    public static IFirebaseRemoteConfig FirebaseRemoteConfig =>
        bridge ??= FirebaseRemoteConfigWrapper.FirebaseRemoteConfig;

    /// <summary>
    /// Handlers are attached to the bridge itself, so they outlive this service until they are
    /// removed.
    /// </summary>
    public event Action? FirebaseRemoteConfigInitializedSuccessful
    {
        add => FirebaseRemoteConfig.FirebaseRemoteConfigInitializedSuccessful += value;
        remove => FirebaseRemoteConfig.FirebaseRemoteConfigInitializedSuccessful -= value;
    }

    public event Action<IReadOnlyDictionary<string, string>>? RemoteConfigLoadingSucceeded
    {
        add => FirebaseRemoteConfig.RemoteConfigLoadingSucceeded += value;
        remove => FirebaseRemoteConfig.RemoteConfigLoadingSucceeded -= value;
    }

    public event Action? RemoteConfigLoadingFailed
    {
        add => FirebaseRemoteConfig.RemoteConfigLoadingFailed += value;
        remove => FirebaseRemoteConfig.RemoteConfigLoadingFailed -= value;
    }

    public bool IsRemoteConfigInitialized => FirebaseRemoteConfig.IsRemoteConfigInitialized;
    public bool IsRemoteConfigLoaded => FirebaseRemoteConfig.IsRemoteConfigLoaded;
    public IReadOnlyDictionary<string, string> RemoteConfig => FirebaseRemoteConfig.RemoteConfig;

    protected override void Initialize() => FirebaseRemoteConfig.Initialize();

    /// <summary>
    /// Resets the shared bridge, not just this service's view of it.
    /// </summary>
    protected override void Deinitialize() => FirebaseRemoteConfig.Deinitialize();

    /// <summary>
    /// Returns without a result; the answer comes through the two loading events.
    /// </summary>
    public void FetchRemoteConfig() => FirebaseRemoteConfig.FetchRemoteConfig();
}
