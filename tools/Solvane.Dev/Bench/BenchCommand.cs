using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Solvane.Dev;

/// <summary>
/// Times the game on a full resort in a real 1280 x 720 window and prints one <c>name: value</c> line for each figure.
/// Under Xvfb when there is no display.
/// </summary>
sealed class BenchCommand : IDevCommand
{
    const int FullResort = 600;
    const int SmallResort = 100;
    const int LargeResort = 1000;
    const int AwayDays = 30;

    /// <summary>Launches of each kind; their median is printed, as the machine may be busy with other work.</summary>
    const int Rounds = 3;
    static readonly TimeSpan patience = TimeSpan.FromMinutes(15);

    public Command Create()
    {
        Option<string?> keep = new("--keep") { Description = "Keep the staged resorts in this folder." };
        Command command = new("bench", "Times a full resort in a real window (a benchmark, not a test).") { keep };
        command.SetAction(given => Run(given.GetValue(keep)));
        return command;
    }

    static int Run(string? keep)
    {
#if DEBUG
        Console.Error.WriteLine("bench: this is a Debug build; run it as CONFIGURATION=Release ./dev bench.");
#endif
        var root = keep ?? Directory.CreateTempSubdirectory("solvane-bench-").FullName;
        using var display = Display.Ensure();
        try
        {
            var small = Stage(Path.Combine(root, "small"), SmallResort);
            var large = Stage(Path.Combine(root, "large"), LargeResort);
            var full = Stage(Path.Combine(root, "full"), FullResort);
            Print("placed_objects", full.Placed);
            Print("update_ms", full.UpdateMs);
            Print("update_ms_100", small.UpdateMs);
            Print("update_ms_1000", large.UpdateMs);
            Print("update_growth", large.UpdateMs / small.UpdateMs);

            // Each cold launch begins with an empty art cache; the launches after the last find it full.
            var cache = Path.Combine(root, "cache");
            List<Dictionary<string, double>> cold = [],
                warm = [],
                away = [];
            for (var round = 0; round < Rounds; round++)
            {
                cold.Add(Launch(full, cache, TimeSpan.Zero, emptyCache: true));
                warm.Add(Launch(full, cache, TimeSpan.Zero, emptyCache: false));
                away.Add(Launch(full, cache, TimeSpan.FromDays(AwayDays), emptyCache: false));
            }
            Print("start_cold_s", Median(cold, "launch_s"));
            Print("start_warm_s", Median(warm, "launch_s"));
            Print("load_warm_ms", Median(warm, "load_ms"));
            Print("away_30_days_ms", Median(away, "load_ms") - Median(warm, "load_ms"));

            foreach (var (name, value) in Launch(full, cache, TimeSpan.Zero, emptyCache: false, measure: true))
                if (name is not ("load_ms" or "launch_s" or "placed_objects"))
                    Print(name, value);
            return 0;
        }
        finally
        {
            if (keep is null)
                Directory.Delete(root, recursive: true);
        }
    }

    sealed record Staged(string Folder, DateTime Time, int Placed, double UpdateMs);

    /// <summary>A new resort, through consent and the intro, filled and saved, with its update time measured.</summary>
    static Staged Stage(string folder, int count)
    {
        Directory.CreateDirectory(folder);
        using var game = Game.StartNew(
            new()
            {
                DataFolder = folder,
                Width = 1280,
                Height = 720,
            }
        );
        game.Do(() => Staging.SetLevel(40));
        var placed = game.Ask(() => BenchStaging.Fill(count));
        if (placed < count)
            Console.Error.WriteLine($"bench: only {placed} of {count} objects found room.");
        var update = game.Ask(() => BenchStaging.UpdateMilliseconds(600));
        game.Quit();
        return new(folder, game.Time, placed, update);
    }

    static double Median(List<Dictionary<string, double>> launches, string name) =>
        Percentile.Of(launches.Select(figures => figures[name]), 0.5);

    /// <summary>
    /// Starts the game in a window on a copy of a staged resort, so that what one launch saves does not change the
    /// next, and answers what it printed.
    /// </summary>
    static Dictionary<string, double> Launch(
        Staged resort,
        string cache,
        TimeSpan after,
        bool emptyCache,
        bool measure = false
    )
    {
        if (emptyCache && Directory.Exists(cache))
            Directory.Delete(cache, recursive: true);
        var copy = resort.Folder + "-launch";
        if (Directory.Exists(copy))
            Directory.Delete(copy, recursive: true);
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.GetFiles(resort.Folder))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var time = (resort.Time + TimeSpan.FromSeconds(5) + after).ToString("O", CultureInfo.InvariantCulture);
        string[] arguments =
        [
            typeof(BenchCommand).Assembly.Location,
            BenchWindow.CommandName,
            "--data",
            copy,
            "--cache",
            cache,
            "--time",
            time,
            .. measure ? ["--measure"] : Array.Empty<string>(),
        ];
        using var process = Process.Start(new ProcessStartInfo(dotnet, arguments) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(patience))
        {
            process.Kill();
            throw new DriveException("The benchmarked game did not finish.");
        }
        if (process.ExitCode != 0)
            throw new DriveException($"The benchmarked game failed:\n{output.Result}");
        Dictionary<string, double> figures = [];
        foreach (var line in output.Result.Split('\n'))
            if (
                line.Split(": ") is [var name, var value]
                && double.TryParse(value, CultureInfo.InvariantCulture, out var number)
            )
                figures[name] = number;
        return figures;
    }

    static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###}"));
}
