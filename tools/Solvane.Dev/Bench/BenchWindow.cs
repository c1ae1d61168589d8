using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using SkiaSharp;
using Solvane.Desktop;

namespace Solvane.Dev;

/// <summary>
/// The other end of <c>./dev bench</c>: the real game in a real window, timed from inside. It prints one
/// <c>name: value</c> line for each figure.
/// </summary>
sealed class BenchWindow : IDevCommand
{
    public const string CommandName = "bench-window";
    static int Width = 1280,
        Height = 720;
    const int SpritesOnFloor = 600;
    const int SpritePixels = 90;
    const int SceneReloads = 20;
    const int Visits = 50;

    /// <summary>Half a minute: by then the pictures that a fresh view asks for are made, and the game is at rest.</summary>
    const int SettleFrames = 1800;

    /// <summary>Five minutes: the longest the measured launch waits for the pictures under way to be baked.</summary>
    const int MostSettleFrames = 5 * 60 * 60;

    public Command Create()
    {
        Option<string> data = new("--data") { Required = true };
        Option<string> cache = new("--cache") { Required = true };
        Option<string> time = new("--time") { Required = true };
        Option<bool> measure = new("--measure");
        Option<string> size = new("--size") { DefaultValueFactory = _ => "1280x720" };
        Option<string?> shot = new("--shot") { Description = "Save the window's picture after panning to this file." };
        Option<string?> frames = new("--frames")
        {
            Description = "Write each frame of the measured pan to this file: its update, drawing and showing, in ms.",
        };
        Option<double> hold = new("--hold")
        {
            Description = "Keep playing this many seconds after the last figure, for a heap snapshot of the process.",
        };
        Option<int> allocations = new("--allocations")
        {
            Description =
                "Play this many idle frames more after the idle figure, and print what the runtime saw them allocate.",
        };
        Option<bool> framesOnly = new("--frames-only")
        {
            Description = "Stop after the frame times, before the saves, reloads and visits.",
        };
        Option<bool> ratioOnly = new("--ratio-only")
        {
            Description =
                "Settle for half as long, then time the idle frames, the pan and the floor only: a further launch's frame_to_floor.",
        };
        Option<string?> holders = new("--holders")
        {
            Description =
                "Write what the caches of pictures hold at the highest resident size of the reloads and of the visits.",
        };
        Command command = new(CommandName)
        {
            Hidden = true,
            Options =
            {
                data,
                cache,
                time,
                measure,
                size,
                shot,
                frames,
                framesOnly,
                ratioOnly,
                hold,
                allocations,
                holders,
            },
        };
        command.SetAction(given =>
        {
            (Width, Height) = ScriptLine.ParseSize(given.GetValue(size)!);
            framesFile = given.GetValue(frames);
            holdersFile = given.GetValue(holders);
            stopAfterFrames = given.GetValue(framesOnly) || given.GetValue(ratioOnly);
            onlyTheRatio = given.GetValue(ratioOnly);
            return Run(
                given.GetValue(data)!,
                given.GetValue(cache)!,
                DateTime.Parse(given.GetValue(time)!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind),
                given.GetValue(measure),
                given.GetValue(shot),
                given.GetValue(hold),
                given.GetValue(allocations)
            );
        });
        return command;
    }

    /// <summary>Where the measured pan's frames are written, one line each, if anywhere.</summary>
    static string? framesFile;

    /// <summary>Where the holders at the reloads' and visits' highest resident size are written, if anywhere.</summary>
    static string? holdersFile;

    static HolderWatch? watch;

    /// <summary>Whether the measured launch ends with the frame times, for comparing drawing alone.</summary>
    static bool stopAfterFrames;

    /// <summary>
    /// Whether the launch is one of the further ones that <c>frame_to_floor</c> is the median of: the floor moves between
    /// launches by more than within one, so one launch's ratio tells of its launch as much as of the code. It settles
    /// for half as long, which at the largest size is still over twenty seconds, and leaves out the one-picture floor.
    /// </summary>
    static bool onlyTheRatio;

    static int Run(
        string dataFolder,
        string cacheFolder,
        DateTime time,
        bool measure,
        string? shot,
        double hold,
        int allocations
    )
    {
        // As the game's own start does.
        LaunchAhead.Begin();
        StartPhases.Reach(StartPhases.Runtime);
        NativeHeap.ReturnFreedPictures();
        using var folder = DataFolder.Open(dataFolder);
        Host.CacheFolder = cacheFolder;
        Clock.Zone = TimeZoneInfo.Utc;
        Clock.Simulate(time);
        Host.SystemCulture = CultureInfo.InvariantCulture;
        using var window = new GameWindow(Width, Height);
        var started = Stopwatch.GetTimestamp();
        SolvaneGame.Start();
        // Paced as the game loop paces it, so that the loading screen's waits last as long as they do for a player.
        for (var frame = 1; !Player.IsInResort; frame++)
        {
            var took = Frame(window);
            if (LoadTrace.IsOn)
                LoadTrace.Mark($"frame {frame} took {took:0}, of which the update {updating:0.0}");
            if (frame * Clock.Step - Stopwatch.GetElapsedTime(started).TotalSeconds is > 0 and var early)
                window.Sleep(early);
            if (frame > 60 * 600)
                throw new DriveException("The resort did not load in ten minutes.");
        }
        Print("load_ms", Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        using var process = Process.GetCurrentProcess();
        Print("launch_s", (DateTime.Now - process.StartTime).TotalSeconds);
        Print("launch_cpu_s", process.TotalProcessorTime.TotalSeconds);
        Print("launch_jit_ms", JitInfo.GetCompilationTime().TotalMilliseconds);
        Print("launch_jit_methods", JitInfo.GetCompiledMethodCount());
        Print("accelerated", Screen.IsAccelerated ? 1 : 0);
        foreach (var (phase, milliseconds) in StartPhases.Reached)
            Print($"phase_{phase.Replace(' ', '_')}_ms", milliseconds);
        if (measure)
            Measure(window, shot, allocations);
        if (hold > 0)
        {
            Console.WriteLine($"holding: {Environment.ProcessId}");
            for (var until = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(until).TotalSeconds < hold; )
                Frame(window);
        }
        Engine.Quit();
        return 0;
    }

    static void Measure(GameWindow window, string? shot, int allocations)
    {
        // A grown resort still bakes the poses of its guests for a while, on other threads, even with a full cache.
        var settling = Stopwatch.GetTimestamp();
        var settleFrames = onlyTheRatio ? SettleFrames / 2 : SettleFrames;
        for (var frame = 0; frame < settleFrames || (Bakery.Pending > 0 && frame < MostSettleFrames); frame++)
            Frame(window);
        Print("settle_s", Stopwatch.GetElapsedTime(settling).TotalSeconds);
        Print("settle_bakes_left", Bakery.Pending);
        Print("placed_objects", BenchStaging.PlacedCount);
        BenchStaging.RequireNothingOpen("when the measured frames begin");

        MeasureIdle(window, allocations);

        // The pan and the floor draw the most of the resort at once: the highest before the reloads falls there.
        if (holdersFile is not null)
            watch = new();
        watch?.Begin("pan and floor");
        FrameSplit frameSplit = new(),
            floorSplit = new(drawnByTheGame: false);
        var frameMs = Percentile.Of(Pan(window, 600, frameSplit), 0.95);
        if (framesFile is not null)
            frameSplit.Write(framesFile);
        if (shot is not null)
            SavePicture(shot);
        BenchStaging.RequireNothingOpen("after the measured pan");
        // The floor's own sprites, 600 of 90 pixels a side, are the bench's and no player's: 19 MB that stood on top
        // of the resort's own at every size. The highest before them is kept, and counted again from after them.
        using (var beforeFloor = Process.GetCurrentProcess())
            peakBeforeFloor = beforeFloor.PeakWorkingSet64;
        Print("pan_peak_mb", peakBeforeFloor / 1048576.0);
        var floorMs = Percentile.Of(Floor(window, 300, SpritesOnFloor, floorSplit), 0.95);
        Print("frame_ms", frameMs);
        frameSplit.Print("frame");
        Print("floor_ms", floorMs);
        floorSplit.Print("floor");
        if (!onlyTheRatio)
            Print("floor_one_picture_ms", Percentile.Of(Floor(window, 300, 1), 0.95));
        Print("frame_to_floor", frameMs / floorMs);
        if (stopAfterFrames)
            return;
        ForgetPeak();
        MeasureTheRest(window);
    }

    /// <summary>What a settled resort allocates and bakes at rest.</summary>
    static void MeasureIdle(GameWindow window, int allocations)
    {
        const int IdleFrames = 300;
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        var mainBefore = GC.GetAllocatedBytesForCurrentThread();
        var bakesBefore = Bakery.Added;
        for (var frame = 0; frame < IdleFrames; frame++)
            Frame(window);
        Print("idle_alloc_bytes", (GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore) / (double)IdleFrames);
        Print("idle_alloc_main_bytes", (GC.GetAllocatedBytesForCurrentThread() - mainBefore) / (double)IdleFrames);
        Print("idle_bakes", Bakery.Added - bakesBefore);
        if (allocations > 0)
        {
            using var sampler = new AllocationSampler();
            sampler.Start();
            for (var frame = 0; frame < allocations; frame++)
                Frame(window);
            sampler.Print(allocations);
        }
    }

    /// <summary>The saves, the reloads and the visits, and what the process holds after them.</summary>
    static void MeasureTheRest(GameWindow window)
    {
        var saves = new List<double>();
        for (var save = 0; save < 5; save++)
        {
            var start = Stopwatch.GetTimestamp();
            CacheManager.CacheSave(false);
            saves.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            Frame(window);
        }
        Print("save_ms", Percentile.Of(saves, 0.5));
        Print("resident_mb", Process.GetCurrentProcess().WorkingSet64 / 1048576.0);

        watch?.Begin("reloads");
        for (var reload = 0; reload < SceneReloads; reload++)
        {
            Scenes.Load(MainScene.Name);
            for (var frame = 0; frame < 10 || !Player.IsInResort; frame++)
            {
                Frame(window);
                if (frame > 60 * 120)
                    throw new DriveException("The resort did not come back after a scene reload.");
            }
        }
        Print("reloads", SceneReloads);
        using var afterReloads = Process.GetCurrentProcess();
        // Beside the peak: what the reloads left behind, which a leak makes grow with their number.
        Print("resident_after_reloads_mb", afterReloads.WorkingSet64 / 1048576.0);
        Print("peak_mb", Peak(afterReloads) / 1048576.0);

        watch?.Begin("visits");
        Visit(window);
        if (holdersFile is not null)
            watch?.Write(holdersFile);
        watch = null;
        using var afterVisits = Process.GetCurrentProcess();
        Print("visits", Visits);
        Print("resident_after_visits_mb", afterVisits.WorkingSet64 / 1048576.0);
        Print("visits_peak_mb", Peak(afterVisits) / 1048576.0);
        // What the collected heap holds after a full collection, and what it keeps committed for it.
        GC.Collect();
        var heap = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Print("managed_live_mb", heap.HeapSizeBytes / 1048576.0);
        Print("managed_committed_mb", heap.TotalCommittedBytes / 1048576.0);
        PrintArt();
    }

    /// <summary>The process's highest resident size before the floor's sprites were made.</summary>
    static long peakBeforeFloor;

    /// <summary>The highest resident size of the process but for the floor's stretch.</summary>
    static long Peak(Process process) => Math.Max(peakBeforeFloor, process.PeakWorkingSet64);

    /// <summary>Starts the process's highest resident size again from its present size, where the system allows it.</summary>
    static void ForgetPeak()
    {
        try
        {
            File.WriteAllText("/proc/self/clear_refs", "5");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Elsewhere the floor's stretch stays in the highest.
        }
    }

    /// <summary>The pixels that the caches of pictures hold, by kind, in megabytes: where the art's memory goes.</summary>
    static void PrintArt()
    {
        foreach (var kind in ArtHeld.Sprites.GroupBy(sprite => KindOf(sprite.Name)).OrderBy(kind => kind.Key))
        {
            Print($"art_{kind.Key}_mb", kind.Sum(sprite => sprite.Bytes) / 1048576.0);
            Print($"art_{kind.Key}_count", kind.Count());
        }
        // The largest holders by name, for reading: not figures.
        foreach (
            var name in ArtHeld
                .Sprites.GroupBy(sprite => sprite.Name)
                .OrderByDescending(name => name.Sum(sprite => sprite.Bytes))
                .Take(12)
        )
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"art holder \"{name.Key}\" x{name.Count()}: {name.Sum(sprite => sprite.Bytes) / 1048576.0:0.0} MB"
                )
            );
        Print("art_scaled_copies_mb", ArtHeld.ScaledCopies / 1048576.0);
        Print("art_scaled_copies_undrawn_mb", ArtHeld.ScaledCopiesUndrawn / 1048576.0);
        foreach (var kind in ArtHeld.ScaledCopiesBySprite.GroupBy(copy => KindOf(copy.Name)).OrderBy(kind => kind.Key))
            Print($"art_scaled_copies_{kind.Key}_mb", kind.Sum(copy => copy.Bytes) / 1048576.0);
        foreach (
            var name in ArtHeld
                .ScaledCopiesBySprite.GroupBy(copy => copy.Name)
                .OrderByDescending(name => name.Sum(copy => copy.Bytes))
                .Take(12)
        )
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"art copies of \"{name.Key}\" x{name.Count()}: {name.Sum(copy => copy.Bytes) / 1048576.0:0.0} MB"
                )
            );
        Print("art_interface_sizes_mb", ArtHeld.Interface / 1048576.0);
        Print("art_interface_undrawn_mb", ArtHeld.InterfaceUndrawn / 1048576.0);
        // Skia's own cache of what it works out from pictures, such as the smaller sizes a picture is scaled down from.
        Print("skia_cache_mb", SKGraphics.GetResourceCacheTotalBytesUsed() / 1048576.0);
    }

    static readonly string[] facings = [.. Enum.GetNames<Facing>().Select(facing => $" {facing}")];

    internal static string KindOf(string sprite) =>
        sprite.Split(' ')[0] switch
        {
            _ when sprite.EndsWith(" shadow", StringComparison.Ordinal) => "shadows",
            var kind when kind is "ground" or "fog" or "figure" or "portrait" or "turned" or "other" => kind,
            _ when facings.Any(facing => sprite.Contains(facing, StringComparison.Ordinal)) => "models",
            _ => "pictures",
        };

    /// <summary>
    /// Visits the neighbours and Duravo in turn, each visit's resort shown for a moment before the way home, as a
    /// player going round the island's friends does.
    /// </summary>
    static void Visit(GameWindow window)
    {
        string[] hosts = [.. Neighbourhood.All.Select(neighbour => neighbour.saveId), CognitoEntry.duravoID];
        var longest = 0.0;
        var began = Stopwatch.GetTimestamp();
        for (var visit = 0; visit < Visits; visit++)
        {
            var host = hosts[visit % hosts.Length];
            var asked = Stopwatch.GetTimestamp();
            if (host == CognitoEntry.duravoID)
                VisitingController.VisitDuravoSolvane();
            else
                VisitingController.Visit(host, false);
            FramesUntil(window, () => Visiting(host), $"the visit to {host}");
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(asked).TotalMilliseconds);
            for (var frame = 0; frame < 30; frame++)
                Frame(window);
            VisitingController.Restore();
            FramesUntil(window, AtHome, $"the way home from {host}");
        }
        // The longest wait for a neighbour's resort: a first visit, whose pictures the cache does not yet hold.
        Print("visit_longest_ms", longest);
        Print("visits_s", Stopwatch.GetElapsedTime(began).TotalSeconds);
    }

    static bool Visiting(string host) => VisitingController.IsSettledVisiting(host);

    static bool AtHome() => VisitingController.IsSettledAtHome;

    static void FramesUntil(GameWindow window, Func<bool> done, string what)
    {
        for (var frame = 0; !done(); frame++)
        {
            if (frame > 60 * 60)
                throw new DriveException($"The bench waited a minute for {what}.");
            Frame(window);
        }
    }

    /// <summary>Drags the map back and forth as a player's mouse would, and answers each frame's time.</summary>
    static List<double> Pan(GameWindow window, int frames, FrameSplit split)
    {
        var times = new List<double>(frames);
        var middle = new Vector2(Width, Height) / 2;
        const int Stroke = 60;
        for (var frame = 0; frame < frames; frame++)
        {
            var inStroke = frame % Stroke;
            var direction = (frame / Stroke % 4) switch
            {
                0 => new Vector2(1, 0),
                1 => new Vector2(0, 1),
                2 => new Vector2(-1, 0),
                _ => new Vector2(0, -1),
            };
            if (inStroke == 0)
            {
                Input.Send(new InputEvent.PointerMoved(middle - direction * Stroke * 4));
                Input.Send(new InputEvent.Button(MouseButton.Left, Down: true));
            }
            Input.Send(new InputEvent.PointerMoved(middle + direction * (inStroke - Stroke / 2) * 8));
            if (inStroke == Stroke - 1)
                Input.Send(new InputEvent.Button(MouseButton.Left, Down: false));
            var took = Frame(window);
            times.Add(took);
            split.Add(took);
            if (LoadTrace.IsOn)
                LoadTrace.Mark(
                    $"pan frame {frame} took {took:0.00}: update {updating:0.00}, record {DrawPhases.ScreenRecorded:0.00}, play {DrawPhases.ScreenPlayed:0.00}"
                );
        }
        return times;
    }

    /// <summary>
    /// Draws many cached sprites a frame: the least a busy frame in this window can cost. Each sprite is a picture of
    /// its own, in the screen's pixel format, as the game keeps the copies that it draws at their size; one picture
    /// drawn many times would stay in the processor's cache as a game's many sprites do not.
    /// </summary>
    static List<double> Floor(GameWindow window, int frames, int pictures, FrameSplit? split = null)
    {
        var source = Concierge.GiftSprite(1).Get()?.Image ?? throw new DriveException("No sprite to draw.");
        var sprites = new SKImage[pictures];
        for (var index = 0; index < pictures; index++)
        {
            using var surface = SKSurface.Create(new SKImageInfo(SpritePixels, SpritePixels));
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.DrawImage(
                source,
                new SKRect(0, 0, SpritePixels, SpritePixels),
                new SKSamplingOptions(SKFilterMode.Linear)
            );
            sprites[index] = surface.Snapshot();
        }
        using var paint = new SKPaint();
        var times = new List<double>(frames);
        for (var frame = 0; frame < frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            window.PumpEvents();
            updating = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            window.Show(canvas =>
            {
                var drawn = Stopwatch.GetTimestamp();
                canvas.Clear(SKColors.SkyBlue);
                for (var index = 0; index < SpritesOnFloor; index++)
                {
                    var x = (index * 37 + frame * 3) % (Width - SpritePixels);
                    var y = index * 53 % (Height - SpritePixels);
                    canvas.DrawImage(sprites[index % pictures], x, y, SKSamplingOptions.Default, paint);
                }
                drawing = Stopwatch.GetElapsedTime(drawn).TotalMilliseconds;
            });
            var took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            times.Add(took);
            split?.Add(took);
        }
        foreach (var sprite in sprites)
            sprite.Dispose();
        return times;
    }

    /// <summary>The milliseconds of the last frame's input and update, before it was drawn.</summary>
    static double updating;

    /// <summary>The milliseconds of the last frame's drawing calls, without what showing their picture took after.</summary>
    static double drawing;

    static readonly Action<SKCanvas> timedDraw = canvas =>
    {
        var start = Stopwatch.GetTimestamp();
        Engine.Draw(canvas);
        drawing = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    };

    /// <summary>One update and one picture, as the game loop makes them, and how long they took.</summary>
    static double Frame(GameWindow window)
    {
        var start = Stopwatch.GetTimestamp();
        window.PumpEvents();
        Engine.Step();
        updating = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        window.Show(timedDraw);
        var took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        watch?.Look();
        return took;
    }

    /// <summary>A frame's time split into its update, its drawing calls and the showing of the picture.</summary>
    sealed class FrameSplit(bool drawnByTheGame = true)
    {
        readonly List<double> updates = [],
            draws = [],
            shows = [];

        /// <summary>The drawing's own phases, in the order they come: the world's picture, then the screen's.</summary>
        readonly List<double>[] phases =
        [
            [],
            [],
            [],
            [],
        ];

        static readonly string[] phaseNames = ["world_record", "world_play", "screen_record", "screen_play"];

        public void Add(double total)
        {
            updates.Add(updating);
            draws.Add(drawing);
            shows.Add(total - updating - drawing);
            if (!drawnByTheGame)
                return;
            phases[0].Add(DrawPhases.WorldRecorded);
            phases[1].Add(DrawPhases.WorldPlayed);
            phases[2].Add(DrawPhases.ScreenRecorded);
            phases[3].Add(DrawPhases.ScreenPlayed);
        }

        /// <summary>Writes each frame's parts, one frame a line, for reading where the slow frames' time went.</summary>
        public void Write(string file) =>
            File.WriteAllLines(
                file,
                updates.Select(
                    (update, frame) =>
                        string.Create(
                            CultureInfo.InvariantCulture,
                            $"{frame} {update + draws[frame] + shows[frame]:0.00} {update:0.00} {draws[frame]:0.00} {shows[frame]:0.00} {Phase(0, frame)} {Phase(1, frame)} {Phase(2, frame)} {Phase(3, frame)}"
                        )
                )
            );

        string Phase(int phase, int frame) =>
            drawnByTheGame ? phases[phase][frame].ToString("0.00", CultureInfo.InvariantCulture) : "-";

        /// <summary>Prints the median of each part, which add up to about a typical frame.</summary>
        public void Print(string name)
        {
            BenchWindow.Print($"{name}_update_ms", Percentile.Of(updates, 0.5));
            BenchWindow.Print($"{name}_draw_ms", Percentile.Of(draws, 0.5));
            BenchWindow.Print($"{name}_show_ms", Percentile.Of(shows, 0.5));
            for (var phase = 0; phase < phases.Length && drawnByTheGame; phase++)
                BenchWindow.Print($"{name}_draw_{phaseNames[phase]}_ms", Percentile.Of(phases[phase], 0.5));
        }
    }

    static void SavePicture(string file)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        Engine.Draw(surface.Canvas);
        using var picture = surface.Snapshot();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(file, png.ToArray());
    }

    static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###}"));
}
