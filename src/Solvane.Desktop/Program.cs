/*
 * Turns the command line into one run of the game and an exit code. Main parses the options and
 * hands them to Play, which opens the data folder, the log, the window, sound and notifications in
 * turn, starts the game and stays in its loop until that returns. A bad command line, a start
 * stopped by a StartException or ContentException, and a failed save on quitting all end in Fail,
 * which reports the message and gives 1.
 */
using System.CommandLine;

namespace Solvane.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        Option<string?> data = new("--data")
        {
            Description = "Keep the saves and the picture cache in this folder.",
            HelpName = "DIR",
        };
        Option<string?> tables = new("--tables")
        {
            Description = "Use this table file, which several data folders may share.",
            HelpName = "FILE",
        };
        Option<bool> software = new("--software") { Description = "Draw without OpenGL." };
        Option<bool> developer = new("--developer") { Hidden = true };
        RootCommand command = new("Solvane: run a spa resort on a sunny island.") { data, tables, software, developer };
        // Runs only through Invoke below, so a command line with errors opens no folder or window.
        command.SetAction(given =>
        {
            DeveloperTools.Requested = given.GetValue(developer);
            return Play(given.GetValue(data), given.GetValue(tables), given.GetValue(software));
        });

        var parsed = command.Parse(args);
        // Only the first parse error is told. With the library's own exception handler off,
        // whatever Play does not catch leaves Main as an unhandled exception.
        return parsed.Errors is [var error, ..]
            ? Fail($"{error.Message} Try --help.")
            : parsed.Invoke(new() { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
    }

    static int Play(string? dataFolder, string? tablesFile, bool software)
    {
        LaunchAhead.Begin();
        NativeHeap.ReturnFreedPictures();
        try
        {
            // Opened before the lines that build paths from Host.DataFolder, and, as the first
            // using, released after the log, window and devices.
            using var folder = DataFolder.Open(dataFolder ?? GameFolders.Data);
            Localization.Language = LanguageManager.StartLanguage;
            Host.CacheFolder = dataFolder is null ? GameFolders.Cache : Path.Combine(Host.DataFolder, "cache");
            SolvaneGame.TablesFile = tablesFile;
            using var log = new LogFile(Host.DataFolder);
            StartPhases.Reach(StartPhases.Runtime);
            if (folder.Notice is { } notice)
                Console.Error.WriteLine($"Solvane: {notice}");

            using var window = new GameWindow(
                1280,
                720,
                allowOpenGl: !software,
                placementFile: Path.Combine(Host.DataFolder, WindowPlacement.FileName)
            );
            using var audio = AudioDevice.TryOpen();
            using var notifications = DesktopNotifications.TryConnect();
            NotificationCustomPlugin.Device = notifications;
            SolvaneGame.Start();
            new GameLoop(window, notifications).Run();
            // Quit runs while the window and folder are still open, since the usings end only
            // after this value is worked out.
            return Engine.Quit() ? 0 : Fail(Localization.Format("START/SAVE_FAILED", Host.DataFolder));
        }
        catch (Exception error)
            when (error.GetBaseException() is var cause
                && (error is StartException or ContentException || cause is ContentException)
            )
        {
            // It may come before the preferences are read: then the system's language tells it.
            Localization.Language = LanguageManager.StartLanguage;
            // A wrapper's own text would say little: for a TypeInitializationException around a
            // ContentException, the inner message is told.
            return Fail(error is StartException or ContentException ? error.Message : cause.Message);
        }
    }

    static int Fail(string message)
    {
        Console.Error.WriteLine($"Solvane: {message}");
        NativeMessage.ShowIfUnseen("Solvane", message);
        return 1;
    }
}
