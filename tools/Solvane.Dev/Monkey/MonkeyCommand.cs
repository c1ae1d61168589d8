using System.CommandLine;

namespace Solvane.Dev;

sealed class MonkeyCommand : IDevCommand
{
    public Command Create()
    {
        Option<int> inputs = new("--inputs") { Description = "How many inputs to send.", Required = true };
        Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };
        Option<string> start = new("--start")
        {
            Description = "Begin at this point of a game, as a drive does: early is a new resort.",
            DefaultValueFactory = _ => "early",
        };
        start.AcceptOnlyFromAmong("early", "mid", "late");
        Option<string> size = new("--size") { DefaultValueFactory = _ => "1600x900" };
        Option<int?> level = new("--level")
        {
            Description =
                "First sets a new game to this level with money to spend, and keeps that folder to repeat from.",
        };
        Option<string?> scriptFile = new("--script") { Description = "Also writes the drive script to this file." };
        Command command = new(
            "monkey",
            "Plays at random until something goes wrong: an exception in the game's log, a save that fails "
                + "its own checks, a balance below nothing, or a screen that cannot be left. Prints a drive script "
                + "that repeats the failure."
        )
        {
            inputs,
            seed,
            start,
            size,
            scriptFile,
            level,
        };
        command.SetAction(given =>
            Run(
                given.GetValue(inputs),
                given.GetValue(seed),
                given.GetValue(start)!,
                given.GetValue(size)!,
                given.GetValue(scriptFile),
                given.GetValue(level)
            )
        );
        return command;
    }

    static int Run(int inputs, int seed, string start, string sizeText, string? scriptFile, int? level)
    {
        var startSize = ScriptLine.ParseSize(sizeText);
        if (start is "mid" or "late")
        {
            Console.Error.WriteLine($"There is no {start} game to start from yet.");
            return 1;
        }
        var folder = Directory.CreateTempSubdirectory("solvane-monkey-").FullName;
        var staged = level is { } raised ? Stage(raised, seed, startSize) : null;
        if (staged is not null)
            CopyFolder(staged, folder);
        GameOptions options = new()
        {
            DataFolder = folder,
            Seed = seed,
            Width = startSize.Width,
            Height = startSize.Height,
        };
        options = options with { Time = DriveCommand.StartTime(options) };
        Monkey? monkey = null;
        var begun = DateTime.UtcNow;
        try
        {
            using var game = Game.StartNew(options);
            monkey = new(game, seed);
            try
            {
                monkey.Play(inputs);
            }
            finally
            {
                if (scriptFile is not null)
                    File.WriteAllLines(scriptFile, ["resort", .. monkey.Script]);
            }
            game.Quit();
            Console.WriteLine(
                $"{monkey.Inputs} inputs from {staged ?? "a new game"} with seed {seed}, without a failure, "
                    + $"in {(DateTime.UtcNow - begun).TotalSeconds:0} s; at the end level {monkey.Last?.Level}, "
                    + $"{monkey.Last?.Coins} coins. {monkey.PanelsSeen.Count} kinds of panel were open: "
                    + string.Join(", ", monkey.PanelsSeen.Order())
            );
            return 0;
        }
        catch (Exception error) when (error is MonkeyFailure or DriveException)
        {
            Console.WriteLine($"FAILED after {monkey?.Inputs ?? 0} inputs: {error.Message}");
            Console.WriteLine();
            Console.WriteLine(
                $"# To repeat it: ./dev drive --seed {seed} --size {sizeText}"
                    + (staged is null ? "" : $" --data A-COPY-OF:{staged}")
                    + " THIS-FILE"
            );
            Console.WriteLine("resort");
            foreach (var line in monkey?.Script ?? [])
                Console.WriteLine(line);
            return 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A new game raised to a level, with coins and diamonds to spend, saved in a folder that is kept.</summary>
    static string Stage(int level, int seed, (int Width, int Height) size)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"solvane-level-{level}-seed-{seed}");
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        using var game = Game.StartNew(
            new()
            {
                DataFolder = folder,
                Seed = seed,
                Width = size.Width,
                Height = size.Height,
            }
        );
        game.Do(() =>
        {
            Staging.SetLevel(level);
            Staging.SetMoney(100_000, 500);
        });
        game.Quit();
        // The repeat must start at the same moment as this run does.
        File.WriteAllText(Path.Combine(folder, DriveCommand.ClockFile), game.Time.ToString("O"));
        return folder;
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var directory in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
