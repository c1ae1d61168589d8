namespace Solvane;

/// <summary>The game's entry, the same in a window and without one. The host has set the folders and opened the preferences.</summary>
public static class SolvaneGame
{
    /// <summary>A table file shared with other data folders, in place of the player's own.</summary>
    public static string? TablesFile { get; set; }

    /// <summary>Whether new games follow the tutorial, in place of the settings file's word.</summary>
    public static bool? Tutorial { get; set; }

    /// <summary>Loads the content, which throws a <see cref="ContentException"/> if it is bad, and asks for the first scene.</summary>
    public static void Start()
    {
        LoadTrace.Mark("start");
        PrecompiledEnums.Register();
        ThreadPool.QueueUserWorkItem(static _ => ReadContentAhead());
        LaunchAhead.DescribeContent();
        Localization.Language = LanguageManager.StartLanguage;
        GameSettings.Current = GameSettings.Load(Path.Combine(Host.DataFolder, GameSettings.FileName));
        if (Tutorial is { } tutorial)
            GameSettings.Current = GameSettings.Current with { Tutorial = tutorial };
        CloudBackend.SeedAhead();
        Prefs.WriteFailed += _ => NoInternetConnectionPopupInitializer.ShowDiskProblem();
        ColorEffect.GreyTone = Theme.GreyTone;
        Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        Scenes.Register(MainScene.Name, MainScene.Build);
        FrameworkStart.Prepare();
        Scenes.Load(DeveloperTools.Install());
        LoadTrace.Mark("loading scene asked for");
    }

    /// <summary>
    /// Reads the content and lays out the island on a worker while the loading screen shows, so that the resort's
    /// first frame finds them ready. The main thread waits at its first use; a fault in the content is kept by the
    /// lazy values and comes out there, as it would without this.
    /// </summary>
    static void ReadContentAhead()
    {
        try
        {
            _ = Island.Terrain;
        }
        catch (Exception) { }
    }
}
