using Kestrum;
using Kestrum.Advertisements;
using Kestrum.Audio;
using Kestrum.Data;
using Kestrum.Initialization;
using Kestrum.Input;
using Kestrum.Localization;
using Kestrum.Plugins;
using Kestrum.States;
using Kestrum.UI;

public static partial class Core
{
    const string SceneName = "Core";
    static SceneObject? scene;

    public static Kestrum.Config.Config? Config { get; private set; }
    public static IRemoteConfigHandler? RemoteConfigHandler { get; private set; }

    public static IActivityService? Activity { get; private set; }
    public static IAdvertsService? Adverts { get; private set; }
    public static IAudioService? Audio { get; private set; }
    public static IDataService? Data { get; private set; }
    public static IInputService? Input { get; private set; }
    public static ILocalizationService? Localization { get; private set; }
    public static ILocalizationService? Locale => Localization;
    public static ISceneBehaviourHostService? SceneBehaviourHost { get; private set; }
    public static IPluginsService? Plugins { get; private set; }
    public static IStateService? States { get; private set; }
    public static IUIService? UI { get; private set; }

    /// <summary>The persistent object that holds the framework's scene objects; made again when it is gone.</summary>
    public static SceneObject Scene
    {
        get
        {
            if (scene is null || scene.IsDestroyed)
                scene = Scenes.PersistentRoot.AddChild(SceneName);
            return scene;
        }
    }

    /// <summary>Puts a configuration in place without starting anything, for tests.</summary>
    internal static void UseConfig(Kestrum.Config.Config? config) => Config = config;

    internal static void UseSceneBehaviourHost(ISceneBehaviourHostService? host) => SceneBehaviourHost = host;

    static void DestroyScene()
    {
        if (scene is { IsDestroyed: false })
            scene.Destroy();
        scene = null;
    }
}
