namespace Solvane.Dev;

/// <summary>
/// Games kept at points of play, for a drive to begin there: each is a data folder as the bot left it when it reached
/// the level, with the clock of that moment. They live beside the dev tool's code and are copied next to its build.
/// </summary>
public static class Starts
{
    public const string FolderName = "Starts";

    /// <summary>What of a data folder belongs to the game rather than to the process that had it open.</summary>
    static readonly string[] kept = [DataFolder.PrefsFile, "tables.db", "identity.txt", DriveCommand.ClockFile];

    static string Folder(string name) => Path.Combine(AppContext.BaseDirectory, FolderName, name);

    public static bool Exists(string name) => File.Exists(Path.Combine(Folder(name), DataFolder.PrefsFile));

    /// <summary>The game's clock when the start was kept.</summary>
    public static DateTime Time(string name) =>
        DateTime.Parse(File.ReadAllText(Path.Combine(Folder(name), DriveCommand.ClockFile))).ToUniversalTime();

    /// <summary>Puts a start into a data folder that holds no game yet.</summary>
    public static void CopyInto(string name, string dataFolder)
    {
        if (File.Exists(Path.Combine(dataFolder, DataFolder.PrefsFile)))
            throw new DriveException($"{dataFolder} already holds a game: a start needs a new one.");
        Copy(Folder(name), dataFolder);
    }

    /// <summary>Keeps the game of a data folder, which must have quit, as a start.</summary>
    public static void Keep(string dataFolder, DateTime time, string intoFolder)
    {
        if (Directory.Exists(intoFolder))
            Directory.Delete(intoFolder, recursive: true);
        Copy(dataFolder, intoFolder);
        File.WriteAllText(Path.Combine(intoFolder, DriveCommand.ClockFile), time.ToString("O"));
    }

    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in kept.Select(file => Path.Combine(from, file)).Where(File.Exists))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
    }
}
