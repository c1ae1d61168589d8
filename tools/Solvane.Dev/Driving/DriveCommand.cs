/*
 * Plays a script, read from a file or standard input, against a game that runs in a child process.
 * The options become a GameOptions for Game.Launch, then each line goes through Game.Run and any
 * output is printed. After a clean quit the game's clock is saved in the data folder, where
 * StartTime finds it on the next drive. The exit code is 0 on success and 1 after a DriveException
 * or IOException.
 */
using System.CommandLine;

namespace Solvane.Dev;

sealed class DriveCommand : IDevCommand
{
    /// <summary>Kept in a data folder, so that the next drive on it carries on from the same moment.</summary>
    public const string ClockFile = "drive-clock.txt";

    public Command Create()
    {
        Option<string?> data = new("--data")
        {
            Description = "The data folder; without it a new game in a temporary one.",
        };
        Option<string?> tables = new("--tables") { Description = "A table file shared with other data folders." };
        Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };
        Option<string> size = new("--size") { DefaultValueFactory = _ => "1600x900" };
        Option<string?> start = new("--start")
        {
            Description = "Begin at a game the bot kept: early at level 5, mid at 15, late at 30.",
        };
        start.AcceptOnlyFromAmong("early", "mid", "late");
        var tutorial = TutorialOption.Create();
        Argument<string> script = new("SCRIPT") { Description = "A file, or - for standard input." };
        Command command = new("drive", $"Plays the real game without a window.\n{ScriptLine.Help}")
        {
            data,
            tables,
            seed,
            size,
            start,
            tutorial,
            script,
        };
        command.SetAction(given =>
        {
            var number = 0;
            try
            {
                var file = given.GetValue(script)!;
                using var lines = file == "-" ? Console.In : File.OpenText(file);
                var (width, height) = ScriptLine.ParseSize(given.GetValue(size)!);
                GameOptions options = new()
                {
                    DataFolder = given.GetValue(data),
                    TablesFile = given.GetValue(tables),
                    Seed = given.GetValue(seed),
                    Width = width,
                    Height = height,
                    Tutorial = TutorialOption.IsOn(given, tutorial),
                };
                var startAt = given.GetValue(start);
                var kept = startAt is not null && Starts.Exists(startAt);
                // Only "early" can do without a kept game. The check comes before the launch, so
                // no process or temporary folder exists yet.
                if (startAt is "mid" or "late" && !kept)
                    throw new DriveException($"There is no {startAt} game to start from yet.");
                // A kept game brings its own time, which overrides the clock file. Its files are
                // copied in before the process starts.
                using var game = Game.Launch(
                    options with
                    {
                        Time = kept ? Starts.Time(startAt!) : StartTime(options),
                    },
                    kept ? folder => Starts.CopyInto(startAt!, folder) : null
                );
                // Without a kept game, the early start is a new resort just past its introduction.
                if (startAt is not null)
                    game.EnterResort();
                while (lines.ReadLine() is { } line)
                {
                    number++;
                    if (game.Run(line) is { Length: > 0 } output)
                        Console.WriteLine(output);
                }
                // The reply to the quit updates game.Time, so the clock is written after it. A
                // failed line skips both: disposal then kills the game without a save, and the old
                // clock file stays.
                game.Quit();
                File.WriteAllText(Path.Combine(game.DataFolder, ClockFile), game.Time.ToString("O"));
                return 0;
            }
            catch (Exception error) when (error is DriveException or IOException)
            {
                Console.Error.WriteLine(number == 0 ? error.Message : $"line {number}: {error.Message}");
                return 1;
            }
        });
        return command;
    }

    /// <summary>
    /// Parse turns a time ending in Z into local time, so ToUniversalTime is needed to get the same
    /// moment back in UTC.
    /// </summary>
    internal static DateTime StartTime(GameOptions options) =>
        options.DataFolder is { } folder && Path.Combine(folder, ClockFile) is var file && File.Exists(file)
            ? DateTime.Parse(File.ReadAllText(file)).ToUniversalTime()
            : options.Time;
}
