namespace Kestrum.Engine;

/// <summary>The application's folders, copied once at start so that any thread can read them.</summary>
public static class Application
{
    public const bool ApplicationIsPlaying = true;
    public const bool IsDevelopmentBuild = false;

    public static bool IsBatchMode { get; private set; }
    public static string DataPath { get; private set; } = AppContext.BaseDirectory;
    public static string PersistentDataPath { get; private set; } = Host.DataFolder;
    public static string TemporaryCachePath { get; private set; } = Host.CacheFolder;
    public static string StreamingAssetsPath { get; private set; } = ContentFiles.Folder;

    /// <summary>Runs before the first scene loads.</summary>
    public static void CacheRuntimeValues()
    {
        DataPath = AppContext.BaseDirectory;
        PersistentDataPath = Host.DataFolder;
        TemporaryCachePath = Host.CacheFolder;
        StreamingAssetsPath = ContentFiles.Folder;
        IsBatchMode = GameEngine.Engine.IsHeadless;
    }
}
