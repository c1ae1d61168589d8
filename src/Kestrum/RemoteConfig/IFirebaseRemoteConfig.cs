using Kestrum.Initialization;

namespace Kestrum.Firebase;

/// <summary>The platform's remote configuration: a flat set of texts by key, fetched on request.</summary>
public interface IFirebaseRemoteConfig
{
    event Action? FirebaseRemoteConfigInitializedSuccessful;
    event Action<IReadOnlyDictionary<string, string>>? RemoteConfigLoadingSucceeded;
    event Action? RemoteConfigLoadingFailed;

    bool IsRemoteConfigInitialized { get; }
    bool IsRemoteConfigLoaded { get; }
    bool IsInitialized { get; }

    /// <summary>The last complete set; replaced whole, never filled in place.</summary>
    IReadOnlyDictionary<string, string> RemoteConfig { get; }

    void FetchRemoteConfig();

    void Initialize();

    void Deinitialize();
}

[ServiceIdentifyingType]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IFirebaseRemoteConfigService : ICoreService
{
    event Action? FirebaseRemoteConfigInitializedSuccessful;
    event Action<IReadOnlyDictionary<string, string>>? RemoteConfigLoadingSucceeded;
    event Action? RemoteConfigLoadingFailed;

    bool IsRemoteConfigInitialized { get; }
    bool IsRemoteConfigLoaded { get; }
    IReadOnlyDictionary<string, string> RemoteConfig { get; }

    void FetchRemoteConfig();
}
