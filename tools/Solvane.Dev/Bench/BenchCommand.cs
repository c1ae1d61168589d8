using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Solvane.Dev;

/// <summary>
/// Times the game on a full resort in a real window (1280 x 720 unless <c>--size</c> says otherwise) and prints one
/// <c>name: value</c> line for each figure. Under Xvfb when there is no display. The limits are the same at every size.
/// </summary>
sealed partial class BenchCommand : IDevCommand
{
    const int FullResort = 600;
    const int SmallResort = 100;
    const int LargeResort = 1000;
    const int AwayDays = 30;

    /// <summary>Half a minute of play: a shorter run lets a moment of the machine's other work set the percentile.</summary>
    const int UpdateFrames = 1800;

    /// <summary>Launches of each kind; their median is printed, as the machine may be busy with other work.</summary>
    const int Rounds = 5;
    static readonly TimeSpan patience = TimeSpan.FromMinutes(15);

    /// <summary>What every launch prints, and the measured launch prints with its own figures.</summary>
    static readonly string[] launchFigures =
    [
        "load_ms",
        "launch_s",
        "launch_cpu_s",
        "launch_jit_ms",
        "launch_jit_methods",
        "placed_objects",
        "accelerated",
    ];

    /// <summary>
    /// The most each figure may be. Each line prints its figure beside its limit and marks one that is over, and the
    /// run ends by naming every figure that is over.
    /// </summary>
    static readonly Dictionary<string, double> limits = new()
    {
        ["peak_mb"] = 450,
        ["resident_after_reloads_mb"] = 450,
        ["visits_peak_mb"] = 450,
        ["start_warm_s"] = 1.5,
        ["start_cold_s"] = 4,
        ["frame_to_floor"] = 1.1,
        ["update_ms"] = 1,
        ["update_growth"] = 3,
        ["idle_alloc_bytes"] = 1024,
        ["save_ms"] = 5,
        ["away_30_days_ms"] = 150,
        ["publish_mb"] = 100,
    };

    static readonly List<string> over = [];

    /// <summary>The window's size, for the staging, the display and every launch.</summary>
    static int width = 1280,
        height = 720;

    /// <summary>The bot's level-30 game, which the full resort is filled from when it is there.</summary>
    const string LateStart = "late";

    public Command Create()
    {
        Option<string?> keep = new("--keep") { Description = "Keep the staged resorts in this folder." };
        Option<string> start = new("--start")
        {
            Description = "Fill the full resort from this kept game, or from a new one if there is none.",
            DefaultValueFactory = _ => LateStart,
        };
        Option<string> size = new("--size")
        {
            Description = "The window's size, WxH.",
            DefaultValueFactory = _ => "1280x720",
        };
        Command command = new("bench", "Times a full resort in a real window (a benchmark, not a test).")
        {
            keep,
            start,
            size,
        };
        command.SetAction(given =>
        {
            (width, height) = ScriptLine.ParseSize(given.GetValue(size)!);
            return Run(given.GetValue(keep), given.GetValue(start)!);
        });
        return command;
    }

    static int Run(string? keep, string start)
    {
#if DEBUG
        Console.Error.WriteLine("bench: this is a Debug build; run it as CONFIGURATION=Release ./dev bench.");
#endif
        var root = keep ?? Directory.CreateTempSubdirectory("solvane-bench-").FullName;
        Console.WriteLine($"size: {width}x{height}");
        using var display = Display.Ensure(width, height);
        try
        {
            var game = Publish(Path.Combine(root, "published"), Path.Combine(root, "build"));
            Print("publish_mb", PublishPlayed(Path.Combine(root, "played")) / 1048576.0);
            // One new resort timed at 100 objects and again once filled to 1,000, a few seconds apart in one process:
            // two resorts in two processes met the machine in different moods, and the small one's tenth of a
            // millisecond swung the ratio by half.
            var growth = Stage(Path.Combine(root, "growth"), [SmallResort, LargeResort]);
            var (small, large) = (growth.Updates[0], growth.Updates[1]);
            if (!Starts.Exists(start))
                Console.Error.WriteLine(
                    $"bench: there is no {start} game to start from; the full resort is a new one."
                );
            var full = Stage(Path.Combine(root, "full"), [FullResort], Starts.Exists(start) ? start : null);
            Console.WriteLine($"full_resort: {(Starts.Exists(start) ? start : "new")}");
            Print("placed_objects", full.Placed);
            Print("update_ms", full.Updates[0].Milliseconds);
            PrintRuns("update_ms", full.Updates[0]);
            Print("update_ms_100", small.Milliseconds);
            PrintRuns("update_ms_100", small);
            Print("update_ms_1000", large.Milliseconds);
            PrintRuns("update_ms_1000", large);
            Print("update_growth", large.Milliseconds / small.Milliseconds);
            // What fell among the timed frames of the three resorts: a figure with a compile or many collections in it
            // is less steady than one without.
            Print(
                "update_compiled_methods",
                full.Updates[0].CompiledMethods + small.CompiledMethods + large.CompiledMethods
            );
            Print("update_collections", full.Updates[0].Collections + small.Collections + large.Collections);

            // Each cold launch begins with an empty art cache; the launches after the last find it full.
            var cache = Path.Combine(root, "cache");
            List<Dictionary<string, double>> cold = [],
                warm = [],
                away = [],
                warmAfter = [];
            for (var round = 0; round < Rounds; round++)
            {
                cold.Add(Launch(game, full, cache, TimeSpan.Zero, emptyCache: true));
                warm.Add(Launch(game, full, cache, TimeSpan.Zero, emptyCache: false));
                away.Add(Launch(game, full, cache, TimeSpan.FromDays(AwayDays), emptyCache: false));
                warmAfter.Add(Launch(game, full, cache, TimeSpan.Zero, emptyCache: false));
            }
            PrintSpread("start_cold_s", cold, "launch_s");
            PrintSpread("start_warm_s", warm, "launch_s");
            Print("start_warm_cpu_s", Median(warm, "launch_cpu_s"));
            Print("start_warm_jit_ms", Median(warm, "launch_jit_ms"));
            Print("start_warm_jit_methods", Median(warm, "launch_jit_methods"));
            Print("load_warm_ms", Median(warm, "load_ms"));
            // The moments of a launch, in milliseconds since the process began.
            foreach (var phase in warm[0].Keys.Where(name => name.StartsWith(PhasePrefix, StringComparison.Ordinal)))
            {
                Print($"cold_{phase}", Median(cold, phase));
                Print($"warm_{phase}", Median(warm, phase));
            }
            // Each round's launch after the days away beside the warm launches just before and after it: the machine's
            // other work changes between rounds more than between launches in a row, and what one launch leaves to the
            // next, such as the cold one's freshly written cache, evens out. The days away are replayed while the resort
            // is rebuilt from its save, so their cost is the rebuild's time beyond a warm launch's. The time to playable
            // beside it also holds the loading screen's wait for pictures and the frames' pacing, which vary between
            // launches in a row by hundreds of milliseconds, far more than the replay costs: it is printed for reading
            // and not held to the limit.
            Print("away_30_days_ms", AwayCost(away, warm, warmAfter, Rebuild));
            Print("away_30_days_playable_ms", AwayCost(away, warm, warmAfter, figures => figures["load_ms"]));
            Print("rebuild_warm_ms", Percentile.Of(warm.Select(Rebuild), 0.5));
            Print("rebuild_away_ms", Percentile.Of(away.Select(Rebuild), 0.5));
            Print("load_away_ms", Median(away, "load_ms"));
            foreach (var phase in away[0].Keys.Where(name => name.StartsWith(PhasePrefix, StringComparison.Ordinal)))
                Print($"away_{phase}", Median(away, phase));
            Print("load_warm_after_away_ms", Median(warmAfter, "load_ms"));

            var measured = Launch(game, full, cache, TimeSpan.Zero, emptyCache: false, measure: true);
            // The frame against the floor is the median of each launch's own: the floor, drawn on one thread, moved
            // between quiet launches by some 15 per cent either way and by 5 within one, which alone carried the ratio
            // across its limit where the frame stands near the floor.
            List<double> ratios = [measured[FrameToFloor]];
            for (var launch = 1; launch < RatioLaunches; launch++)
                ratios.Add(
                    Launch(game, full, cache, TimeSpan.Zero, emptyCache: false, measure: true, ratioOnly: true)[
                        FrameToFloor
                    ]
                );
            Console.WriteLine($"presenter: {(measured["accelerated"] == 1 ? "OpenGL" : "processor")}");
            foreach (var (name, value) in measured)
                if (name == FrameToFloor)
                    PrintRatios(ratios);
                else if (!launchFigures.Contains(name) && !name.StartsWith(PhasePrefix, StringComparison.Ordinal))
                    Print(name, value);
            Console.WriteLine($"over: {(over.Count == 0 ? "none" : string.Join(", ", over))}");
            return 0;
        }
        finally
        {
            if (keep is null)
                Directory.Delete(root, recursive: true);
        }
    }

    sealed record Staged(string Folder, DateTime Time, int Placed, IReadOnlyList<BenchStaging.UpdateTimes> Updates);

    /// <summary>
    /// A kept game, or else a new resort through consent and the intro at level 40, with the day's gift taken, filled
    /// to each count in turn with its update time measured there, and saved.
    /// </summary>
    static Staged Stage(string folder, int[] counts, string? start = null)
    {
        Directory.CreateDirectory(folder);
        GameOptions options = new()
        {
            DataFolder = folder,
            Width = width,
            Height = height,
            // The kept game's calendar runs as in the shipped game, so that its gift is taken here and not met by the
            // launches; the new resorts are only timed here, never launched.
            DailyCalendar = start is not null,
        };
        using var game = start is null
            ? Game.StartNew(options)
            : Game.Launch(options with { Time = Starts.Time(start) }, into => Starts.CopyInto(start, into));
        if (start is null)
            game.Do(() => Staging.SetLevel(40));
        else
            game.EnterResort();
        // The launches come back a few seconds later, on the same day: with the day's gift taken here, they open on
        // the resort and not on the calendar's popup, which would stand in front of the map the frames pan.
        if (start is not null)
            game.Do(BenchStaging.TakeDaysGift);
        var (placed, updates) = (0, new List<BenchStaging.UpdateTimes>());
        foreach (var count in counts)
        {
            placed = game.Ask(() => BenchStaging.Fill(count));
            if (placed < count)
                Console.Error.WriteLine($"bench: only {placed} of {count} objects found room.");
            updates.Add(game.Ask(() => BenchStaging.UpdateMilliseconds(UpdateFrames)));
        }
        if (start is not null)
            game.Do(() => BenchStaging.RequireNothingOpen("before it is saved"));
        game.Quit();
        return new(folder, game.Time, placed, updates);
    }

    const string PhasePrefix = "phase_";
    const string FrameToFloor = "frame_to_floor";

    /// <summary>The launches that each time a pan against a floor: the measured one and two more.</summary>
    const int RatioLaunches = 3;

    /// <summary>The median of the launches' frames against their floors, each launch's own, and the least and most.</summary>
    static void PrintRatios(List<double> ratios)
    {
        Print(FrameToFloor, Percentile.Of(ratios, 0.5));
        Print($"{FrameToFloor}_min", ratios.Min());
        Print($"{FrameToFloor}_max", ratios.Max());
        Console.WriteLine(
            $"{FrameToFloor}_launches: {string.Join(" ", ratios.Select(ratio => ratio.ToString("0.###", CultureInfo.InvariantCulture)))}"
        );
    }

    /// <summary>The milliseconds of a launch's rebuild of the resort from its save, with the time since the save replayed.</summary>
    static double Rebuild(Dictionary<string, double> figures) =>
        figures["phase_content_ms"] - figures["phase_rebuild_ms"];

    /// <summary>The median of each round's launch after the days away less the warm launches just before and after it.</summary>
    static double AwayCost(
        List<Dictionary<string, double>> away,
        List<Dictionary<string, double>> warm,
        List<Dictionary<string, double>> warmAfter,
        Func<Dictionary<string, double>, double> figure
    ) =>
        Percentile.Of(
            away.Select((late, round) => figure(late) - (figure(warm[round]) + figure(warmAfter[round])) / 2),
            0.5
        );

    static double Median(List<Dictionary<string, double>> launches, string name) =>
        Percentile.Of(launches.Select(figures => figures.GetValueOrDefault(name, double.NaN)), 0.5);

    /// <summary>The median, and beside it the least and the most, which show how busy the machine was.</summary>
    static void PrintSpread(string name, List<Dictionary<string, double>> launches, string figure)
    {
        Print(name, Median(launches, figure));
        Print($"{name}_min", launches.Min(figures => figures[figure]));
        Print($"{name}_max", launches.Max(figures => figures[figure]));
    }

    /// <summary>The fastest and slowest of a resort's timed runs, around the middle one that stands for it.</summary>
    static void PrintRuns(string name, BenchStaging.UpdateTimes times)
    {
        Print($"{name}_min", times.FastestRun);
        Print($"{name}_max", times.SlowestRun);
    }

    static void Print(string name, double value)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###}");
        if (limits.TryGetValue(name, out var limit))
        {
            var isOver = !(value <= limit);
            if (isOver)
                over.Add(name);
            line = string.Create(
                CultureInfo.InvariantCulture,
                $"{line, -32} at most {limit:0.###}{(isOver ? "  OVER" : "")}"
            );
        }
        Console.WriteLine(line);
    }
}
