/*
 * Drives the game in its own process: input is queued as events and the engine is stepped frame by
 * frame, so nothing moves on unless a method here steps it. Start must come first. Clicks, drags,
 * wheel and keys go through Send and the waits through Frames, which checks for a failure after
 * each step. Log entries reach Record, which sorts them into queues, and an unhandled exception
 * found there is thrown as a DriveException from the step under way.
 */
using System.Collections.Concurrent;

namespace Solvane.Dev;

/// <summary>Plays the game of this process through input events, as a person at the window would.</summary>
public static partial class Player
{
    public const int DefaultPatience = 120;

    /// <summary>How long an action waits for its target to stop moving and come clear.</summary>
    const double TargetPatience = 3;

    /// <summary>The pause after a click: longer than a double click, and enough for a panel to open.</summary>
    const double AfterClick = 0.5;
    const int LogLinesKept = 60;
    const int PollFrames = 3;

    /// <summary>
    /// Holds the latest entries of any kind as context for errors, whereas failures holds only
    /// unhandled ones until a check throws.
    /// </summary>
    static readonly ConcurrentQueue<LogEntry> recent = [];
    static readonly ConcurrentQueue<LogEntry> failures = [];
    static DataFolder? folder;

    public static string RecentLog => string.Join('\n', recent);

    /// <summary>Starts the game in this process; there can be only one, ever.</summary>
    public static void Start(GameOptions options)
    {
        // Hooked before the engine begins, so that what start-up logs is kept too.
        Log.Written += Record;
        Engine.Begin();
        Clock.Zone = TimeZoneInfo.Utc;
        Clock.Simulate(options.Time);
        Rng.Seed(options.Seed);
        Screen.Resize(options.Width, options.Height);
        Host.SystemCulture = options.Language is { } language
            ? System.Globalization.CultureInfo.GetCultureInfo(Localization.CodeOf(language))
            : System.Globalization.CultureInfo.InvariantCulture;
        // Without a folder named in the options each run gets a new, empty one, and so meets no
        // earlier save.
        folder = DataFolder.Open(options.DataFolder ?? Directory.CreateTempSubdirectory("solvane-").FullName);
        if (folder.Notice is { } notice)
            Console.Error.WriteLine(notice);
        // These are set before SolvaneGame.Start, so that they hold from the game's first moment.
        SolvaneGame.TablesFile = options.TablesFile;
        CalendarController.IsOn = options.DailyCalendar;
        SolvaneGame.Tutorial = options.Tutorial;
        SolvaneGame.Start();
        Input.Send(new InputEvent.PointerMoved(Screen.Size / 2));
        Frames(1);
    }

    public static void ThrowIfGameFailed()
    {
        // The first failure is thrown and the others queued by then are dropped, so that a later
        // step is not blamed for them.
        if (!failures.TryDequeue(out var failure))
            return;
        failures.Clear();
        throw new DriveException(failure.ToString());
    }

    public static void Frames(int count)
    {
        for (; count > 0; count--)
        {
            Engine.Step();
            ThrowIfGameFailed();
        }
    }

    /// <summary>
    /// Counts frames, not real time: at 60 frames a second 0.5 s is 30 frames, however long they
    /// take to run. Zero seconds steps none.
    /// </summary>
    public static void Wait(double seconds) => Frames((int)Math.Round(seconds * Clock.FramesPerSecond));

    /// <summary>Plays on until a condition holds, and answers whether it did in time.</summary>
    public static bool TryUntil(Func<bool> condition, double seconds)
    {
        // The deadline runs on real time, unlike Wait. The condition is tested before the clock,
        // so one that already holds costs no frame, and one that comes true during the last frames
        // still counts.
        for (var end = Clock.PreciseRealTime + seconds; !condition(); Frames(PollFrames))
            if (Clock.PreciseRealTime >= end)
                return false;
        return true;
    }

    public static void Until(Func<bool> condition, string what, double seconds = DefaultPatience)
    {
        if (!TryUntil(condition, seconds))
            throw new DriveException($"Waited {seconds} s in vain for {what}. {GameSummary.Now()}");
    }

    /// <summary>Waits until a target is clear and at rest, and answers where to click it.</summary>
    public static Vector2 Until(string target, double seconds = DefaultPatience)
    {
        const float Still = 4;
        Vector2? last = null;
        var problem = "";
        // Compares the places found at two polls, PollFrames apart, so the first poll never
        // passes. A move from x 100 to 103 counts as rest, one to 105 does not. Each call also
        // updates last and problem, which the code below reads.
        bool IsAtRest()
        {
            var before = last;
            last = Targets.Locate(target, out problem);
            return last is { } now && before is { } then && Vector2.Distance(now, then) < Still;
        }

        // A plain point is not waited for. When time runs out the target is located once more, so
        // one that is still moving is answered where it is now, and only one that can't be located
        // throws.
        if (Targets.IsPoint(target) || !TryUntil(IsAtRest, seconds))
            last = Targets.Locate(target, out problem);
        return last ?? throw new DriveException($"{target} {problem}. {GameSummary.Now()}");
    }

    public static void Click(string target) => Hold(target, 0);

    public static void Hold(string target, double seconds)
    {
        PressOn(target);
        Wait(seconds);
        Release();
    }

    /// <summary>
    /// Needs at least one target; with just one it is a click. Each further target is located when
    /// its leg begins, after the earlier legs have played.
    /// </summary>
    public static void Drag(params string[] targets)
    {
        PressOn(targets[0]);
        foreach (var target in targets[1..])
            GlideTo(target);
        Release();
    }

    public static void PressOn(string target) => PressAt(Until(target, TargetPatience));

    /// <summary>
    /// The pointer moves a frame ahead of the button, so that the press lands on the point. The
    /// button then stays down for three frames even if Release follows at once.
    /// </summary>
    public static void PressAt(Vector2 point)
    {
        Send(new InputEvent.PointerMoved(point));
        Send(new InputEvent.Button(MouseButton.Left, Down: true));
        Frames(2);
    }

    /// <summary>The target may be covered, as by the thing being dragged.</summary>
    public static void GlideTo(string target) =>
        GlideTo(
            Targets.Locate(target, out var problem)
                ?? Targets.CenterOf(target)
                ?? throw new DriveException($"{target} {problem}.")
        );

    public static void GlideTo(Vector2 point)
    {
        const float PixelsPerFrame = 16;
        var from = Input.PointerPosition;
        // Short ways still take 6 steps: 50 pixels would give 3 and get 6, while 160 give 10 of 16
        // pixels each. The last step lands exactly on the point.
        var steps = Math.Max(6, (int)(Vector2.Distance(from, point) / PixelsPerFrame));
        for (var step = 1; step <= steps; step++)
            Send(new InputEvent.PointerMoved(Vector2.Lerp(from, point, (float)step / steps)));
        Frames(4);
    }

    /// <summary>Glides to where a point of the island is on screen now.</summary>
    public static void GlideTo(Vector3 world) => GlideTo(OnScreen(world));

    /// <summary>Where a point of the island is on screen now.</summary>
    public static Vector2 OnScreen(Vector3 world) => Camera.Main!.WorldToScreen(world).XY();

    public static void Release()
    {
        Send(new InputEvent.Button(MouseButton.Left, Down: false));
        Wait(AfterClick);
    }

    public static void Wheel(float notches)
    {
        // Sends whole notches and then the rest, with the sign kept: -2.5 becomes -1, -1 and -0.5.
        for (var left = MathF.Abs(notches); left > 0; left--)
            Send(new InputEvent.Wheel(MathF.CopySign(MathF.Min(1, left), notches)));
        Wait(AfterClick);
    }

    public static void Press(Key key, double seconds = 0)
    {
        Send(new InputEvent.KeyChanged(key, Down: true));
        Wait(seconds);
        Send(new InputEvent.KeyChanged(key, Down: false));
        Wait(AfterClick);
    }

    public static void Type(string text)
    {
        // Goes by rune rather than char, so that a character made of two surrogates arrives as one
        // event.
        foreach (var rune in text.EnumerateRunes())
            Send(new InputEvent.Typed(rune.ToString()));
    }

    public static void Resize((int Width, int Height) size)
    {
        Screen.Resize(size.Width, size.Height);
        Frames(2);
    }

    public static void Minimize(double seconds)
    {
        // No frame is stepped while paused, so the game meets the whole lapse at once in the frame
        // after it resumes.
        Engine.SetPaused(true);
        Clock.Simulate(Clock.UtcNow.AddSeconds(seconds));
        Engine.SetPaused(false);
        Frames(1);
    }

    public static void Shot(string file)
    {
        using var picture = Engine.Capture();
        using var png = picture.Encode();
        AtomicFile.Write(file, png.AsSpan(), flushToDisk: false);
        // Capturing does not pass through Frames, so a failure logged meanwhile is checked for
        // here.
        ThrowIfGameFailed();
    }

    /// <summary>
    /// Gives each event a frame of its own, so that a press and its release never share one.
    /// </summary>
    public static void Send(InputEvent input)
    {
        Input.Send(input);
        Frames(1);
    }

    static void Record(LogEntry entry)
    {
        if (entry.Kind == LogKind.Unhandled)
            failures.Enqueue(entry);
        NoteProblem(entry);
        recent.Enqueue(entry);
        // The 61st entry pushes out the oldest.
        if (recent.Count > LogLinesKept)
            recent.TryDequeue(out _);
    }
}
