using Kestrum.Firebase.Desktop;
using Kestrum.Metadata;

namespace Solvane;

/// <summary>Points the framework's platform stand-ins at this installation's settings, before the first scene.</summary>
public static class PlatformServices
{
    public static void Prepare()
    {
        SystemLocaleProvider.Initialize();
        DesktopFirebaseRemoteConfig.Address = GameSettings.Current.RemoteConfigUrl;
        RemoteParameters.Listen();
    }
}
