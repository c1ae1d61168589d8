using System.Diagnostics;
using System.Globalization;

namespace Solvane.Dev;

sealed partial class BenchCommand
{
    /// <summary>
    /// This tool as the game ships, precompiled with its own runtime and with the game's runtime settings, so that a
    /// launch compiles no more than a player's does. It is built from the same sources as the build that is running,
    /// but apart from it in <paramref name="building"/>: a published game carries its own runtime, which the
    /// developers' build, run on the shared one, does not hold.
    /// </summary>
    static string Publish(string folder, string building)
    {
        var project = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "Solvane.Dev.csproj"));
#if DEBUG
        const string Configuration = "Debug";
#else
        const string Configuration = "Release";
#endif
        string[] arguments =
        [
            "publish",
            project,
            "-c",
            Configuration,
            "-o",
            folder,
            "--artifacts-path",
            building,
            "-v",
            "q",
            "-nr:false",
            "-clp:NoSummary",
        ];
        RunPublish(arguments, "The game could not be published for the bench");
        // Its own executable, as a player starts it: through "dotnet", it would run on the shared runtime instead.
        return Path.Combine(folder, OperatingSystem.IsWindows() ? "Solvane.Dev.exe" : "Solvane.Dev");
    }

    static void RunPublish(string[] arguments, string failure)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        using var process = Process.Start(
            new ProcessStartInfo(dotnet, arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new DriveException($"{failure}:\n{output.Result}{errors.Result}");
    }

    /// <summary>
    /// The game as <c>./play</c> publishes it for players, into <paramref name="folder"/>, and the bytes of all its files:
    /// what a player downloads.
    /// </summary>
    static long PublishPlayed(string folder)
    {
        var project = Path.GetFullPath(
            Path.Combine(
                AppContext.BaseDirectory,
                "..",
                "..",
                "..",
                "..",
                "src",
                "Solvane.Desktop",
                "Solvane.Desktop.csproj"
            )
        );
        RunPublish(
            [
                "publish",
                project,
                "-c",
                "Release",
                "-o",
                folder,
                "--artifacts-path",
                folder + "-build",
                "-v",
                "q",
                "-nr:false",
                "-clp:NoSummary",
            ],
            "The game could not be published as ./play publishes it"
        );
        return new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length);
    }

    /// <summary>
    /// Starts the game in a window on a copy of a staged resort, so that what one launch saves does not change the
    /// next, and answers what it printed.
    /// </summary>
    static Dictionary<string, double> Launch(
        string game,
        Staged resort,
        string cache,
        TimeSpan after,
        bool emptyCache,
        bool measure = false,
        bool ratioOnly = false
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
        var time = (resort.Time + TimeSpan.FromSeconds(5) + after).ToString("O", CultureInfo.InvariantCulture);
        string[] arguments =
        [
            BenchWindow.CommandName,
            "--data",
            copy,
            "--cache",
            cache,
            "--time",
            time,
            "--size",
            $"{width}x{height}",
            .. measure ? ["--measure"] : Array.Empty<string>(),
            .. ratioOnly ? ["--ratio-only"] : Array.Empty<string>(),
        ];
        using var process = Process.Start(new ProcessStartInfo(game, arguments) { RedirectStandardOutput = true })!;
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
}
