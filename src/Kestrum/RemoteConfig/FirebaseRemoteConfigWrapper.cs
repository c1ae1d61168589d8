namespace Kestrum.Firebase;

/// <summary>The one remote-configuration bridge of the process, shared by the service and the start-up handler.</summary>
public static class FirebaseRemoteConfigWrapper
{
    static IFirebaseRemoteConfig? instance;

    public static IFirebaseRemoteConfig FirebaseRemoteConfig =>
        instance ??= FirebaseWrapper.Create<IFirebaseRemoteConfig>("No Firebase Remote Config implementation found.");
}
