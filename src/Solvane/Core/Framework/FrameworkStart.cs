using Kestrum.Privacy;
using Kestrum.Utility;

namespace Solvane;

/// <summary>Starts the framework once the first scene has loaded, as the engine's hook would.</summary>
public static class FrameworkStart
{
    static bool started;

    /// <summary>Called before the first scene is asked for.</summary>
    public static void Prepare()
    {
        if (started)
            return;
        started = true;
        Kestrum.Engine.Application.CacheRuntimeValues();
        PlatformServices.Prepare();
        PrivacyPopup.Platform = new PrivacyNoticePlatform();
        Scenes.Loaded += OnFirstSceneLoaded;
        Engine.Quitting += OnQuitting;
    }

    /// <summary>The services stop, last started first, before the components hear of the quit.</summary>
    static void OnQuitting()
    {
        if (Core.IsInitialized)
            Core.Deinitialize();
    }

    static void OnFirstSceneLoaded(string scene)
    {
        Scenes.Loaded -= OnFirstSceneLoaded;
        ThreadUtility.SetMainThreadId();
        Core.OnFirstSceneLoaded();
    }
}
