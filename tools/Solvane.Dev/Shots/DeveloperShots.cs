namespace Solvane.Dev;

/// <summary>The three panels of a developer build's F-keys: the console of errors, the read-outs and the commands.</summary>
static class DeveloperShots
{
    [Shot]
    static void Console()
    {
        // A developer build keeps the console from its start; here it begins to listen now.
        if (Developer.Console.Current is null)
            new SceneObject(nameof(DeveloperTools)).KeepAcrossScenes().Add<Developer.Console>();
        Log.Error("A test error");
        DeveloperKeys.Toggle(UiPanel.DeveloperConsole);
    }

    [Shot(Seconds = 2)]
    static void Readouts() => DeveloperKeys.Toggle(UiPanel.DeveloperReadouts);

    [Shot]
    static void Commands() => DeveloperKeys.Toggle(UiPanel.DeveloperCommands);
}
