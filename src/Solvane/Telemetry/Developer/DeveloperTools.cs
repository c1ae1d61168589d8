namespace Solvane;

/// <summary>
/// The developers' tools, which only a developer build has: the game started with <c>--developer</c>, or a settings
/// file with <c>developerKeys</c>. Such a build starts at the save chooser, and in play F7 shows the console of
/// errors, F8 the read-outs of the state and the saves, F9 the developer commands. A player's build has none of it:
/// the chooser scene is not even registered and the keys do nothing.
/// </summary>
public static class DeveloperTools
{
    public const Key ConsoleKey = Key.F7,
        ReadoutsKey = Key.F8,
        CommandsKey = Key.F9;

    /// <summary>Set from the command line before the game starts.</summary>
    public static bool Requested { get; set; }

    public static bool IsOn => Requested || GameSettings.Current.DeveloperKeys;

    /// <summary>Sets the tools up in a developer build and answers the first scene: the chooser there, else loading.</summary>
    public static string Install()
    {
        DevelopSaveController.IsEnabled = false;
        if (!IsOn)
            return LoadingScene.Name;
        Scenes.Register(DevelopSaveController.SceneName, DevelopSaveController.Build);
        var tools = new SceneObject(nameof(DeveloperTools)).KeepAcrossScenes();
        tools.Add<Developer.Console>();
        tools.Add<DeveloperKeys>();
        tools.Add<DevelopSaveHolder>();
        return DevelopSaveController.SceneName;
    }
}

/// <summary>The F-keys of a developer build: each shows its panel, or hides it when it is shown.</summary>
public sealed class DeveloperKeys : Component
{
    static readonly (Key Key, UiPanel Panel)[] keys =
    [
        (DeveloperTools.ConsoleKey, UiPanel.DeveloperConsole),
        (DeveloperTools.ReadoutsKey, UiPanel.DeveloperReadouts),
        (DeveloperTools.CommandsKey, UiPanel.DeveloperCommands),
    ];

    protected override void OnUpdate()
    {
        if (Scenes.Find<UIManager>() is null)
            return;
        foreach (var (key, panel) in keys)
            if (Input.WasPressed(key))
                Toggle(panel);
    }

    public static void Toggle(UiPanel panel)
    {
        if (UIManager.IsPanelShown(panel))
            UIManager.Close(panel);
        else
            UIManager.Show(panel);
    }
}
