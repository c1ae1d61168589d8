using Kestrum.Firebase;
using Tannox.Zephlane;

namespace Solvane;

/// <summary>
/// Starts the publisher's layer with the resort, and the game's advertisement controls with it; the speed-up rule
/// follows each loaded set of remote values.
/// </summary>
public sealed class NimbraController : Component
{
    protected override void OnCreated()
    {
        Nimbra.StartNimbra();
        _ = AdsController.instance;
        _ = InterstitialsController.Instance;
        if (Core.GetService<IFirebaseRemoteConfigService>() is not { } remote)
            return;
        if (remote.IsRemoteConfigLoaded)
            ApplyRemoteValues(remote.RemoteConfig);
        remote.RemoteConfigLoadingSucceeded += ApplyRemoteValues;
    }

    protected override void OnDestroyed() =>
        Core.GetService<IFirebaseRemoteConfigService>()?.RemoteConfigLoadingSucceeded -= ApplyRemoteValues;

    static void ApplyRemoteValues(IReadOnlyDictionary<string, string> remote)
    {
        if (AdSpeedUpConfig.IsIn(remote))
            AdSpeedUpConfig.Initialize(remote);
    }
}
