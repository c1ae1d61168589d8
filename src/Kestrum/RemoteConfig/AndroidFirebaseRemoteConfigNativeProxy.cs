using Kestrum.Native.Java;

namespace Kestrum.Firebase.Android;

/// <summary>The native side's listener; it may call from any thread, and the bridge hears of it on the main thread.</summary>
public sealed class AndroidFirebaseRemoteConfigNativeProxy()
    : JavaProxy("com.kestrum.firebase.remoteconfig.engineproxy.EngineProxyListener")
{
    public AndroidFirebaseRemoteConfig? Handler { get; init; }

    public void InitializeSucceeded() => GameEngine.MainThread.Post(() => Handler?.InitializeSucceeded());

    public void FetchSucceeded() => GameEngine.MainThread.Post(() => Handler?.FetchSucceeded());

    public void FetchFailed() => GameEngine.MainThread.Post(() => Handler?.FetchFailed());
}
