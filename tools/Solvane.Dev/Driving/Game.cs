using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Solvane.Dev;

/// <summary>A step that could not be taken, or an exception in the game while it was.</summary>
public sealed class DriveException(string message) : Exception(message);

public sealed record GameOptions
{
    /// <summary>Null for a temporary folder that is deleted afterwards.</summary>
    public string? DataFolder { get; init; }
    public string? TablesFile { get; init; }
    public int Seed { get; init; } = 1;
    public int Width { get; init; } = 1600;
    public int Height { get; init; } = 900;
    public DateTime Time { get; init; } = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>Whether the daily calendar greets each new day; scripted games leave it out, so that amounts stay as set.</summary>
    public bool DailyCalendar { get; init; }

    /// <summary>Whether a new game follows the tutorial; a kept game stays as it was begun.</summary>
    public bool Tutorial { get; init; } = TutorialForNewGames;

    /// <summary>
    /// The language the device is set to, by the game's name of it, which a new player's game starts in; none for a device
    /// whose language the game does not offer.
    /// </summary>
    public string? Language { get; init; }

    /// <summary>On, as players have it, unless a whole suite of games tests the core without it.</summary>
    public static bool TutorialForNewGames { get; set; } = true;
}

/// <summary>
/// The real game, without a window, in a process of its own, so that a restart is a real one. It is played through
/// the same lines as a <c>./dev drive</c> script; <see cref="Ask"/> and <see cref="Do"/> run code inside it.
/// </summary>
public sealed class Game : IDisposable
{
    /// <summary>How long one step may take before the game counts as hung and is killed.</summary>
    public static TimeSpan Patience { get; set; } = TimeSpan.FromMinutes(20);

    readonly bool ownsFolder;
    GameOptions options;
    Process? process;

    Game(GameOptions options)
    {
        ownsFolder = options.DataFolder is null;
        this.options = options with
        {
            DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("solvane-").FullName,
        };
    }

    public string DataFolder => options.DataFolder!;

    public string TablesFile => options.TablesFile ?? Path.Combine(DataFolder, CloudBackend.DefaultFileName);

    /// <summary>The game's clock when it last answered.</summary>
    public DateTime Time => options.Time;
    public GameSummary State => Ask(() => GameSummary.Now());
    public int Coins => State.Coins;
    public int Diamonds => State.Diamonds;
    public int Level => State.Level;

    /// <summary>Starts the game and leaves it at its first frame.</summary>
    public static Game Launch(GameOptions? options = null, Action<string>? prepareFolder = null)
    {
        var game = new Game(options ?? new());
        return game.OrDispose(() =>
        {
            prepareFolder?.Invoke(game.DataFolder);
            game.Start();
        });
    }

    /// <summary>Starts the game and goes through consent and the intro to the resort.</summary>
    public static Game StartNew(GameOptions? options = null, Action<string>? prepareFolder = null)
    {
        var game = Launch(options, prepareFolder);
        return game.OrDispose(game.EnterResort);
    }

    /// <summary>A target that matches what is written on screen.</summary>
    public static string Text(string shown) => $"\"{shown}\"";

    /// <summary>A target that matches a label showing a term, in whatever language the game speaks.</summary>
    public static string Term(string term) => $"{{{term}}}";

    public static string Tile(int x, int y) => $"tile:{x},{y}";

    public void EnterResort() => Run("resort");

    public void Wait(double seconds) => Run(string.Create(CultureInfo.InvariantCulture, $"wait {seconds}"));

    public void Until(string target, int seconds = Player.DefaultPatience) => Run($"until {target} {seconds}");

    /// <summary>Plays on until a condition holds inside the game.</summary>
    public void Until(Func<bool> condition, int seconds = Player.DefaultPatience) =>
        Send(new() { Call = RemoteCall.Of(condition), Patience = seconds });

    public void Click(string target) => Run($"click {target}");

    public void Hold(string target, double seconds) =>
        Run(string.Create(CultureInfo.InvariantCulture, $"hold {target} {seconds}"));

    public void Drag(params string[] targets) => Run($"drag {string.Join(' ', targets)}");

    public void Press(Key key) => Run($"key {key}");

    public void Type(string text) => Run($"type {text}");

    public void Look(int x, int y) => Run($"look {x},{y}");

    public void Shot(string file) => Run($"shot {file}");

    /// <summary>Whether a target is on screen, covered or not.</summary>
    public bool Sees(string target) => Ask(() => Targets.IsOnScreen(target));

    /// <summary>Brings a placed object into view and answers the target for it.</summary>
    public string Building(string tag)
    {
        Run($"look {tag}");
        return tag;
    }

    /// <summary>Runs one line of a script and answers what it prints.</summary>
    public string Run(string line)
    {
        var parsed = ScriptLine.Parse(line);
        if (parsed is { Command: "roundtrip" })
            return SaveRoundTrip.Check(this);
        if (parsed is { Command: "stage", Words: ["tutorial", ..] })
        {
            Send(new() { Line = line });
            // The saved step starts as a reload starts it, in a game that has the tutorial on from then on.
            options = options with { Tutorial = true };
            Restart();
            return "";
        }
        if (parsed is not { Command: "away" } away)
            return Send(new() { Line = line });
        Restart(TimeSpan.FromSeconds(away.Number(0)));
        return "";
    }

    /// <summary>
    /// Runs a function inside the game and answers its result. Captured variables travel as copies, and so does the
    /// result: both must be plain data.
    /// </summary>
    public T Ask<T>(Func<T> question) =>
        JsonSerializer.Deserialize<T>(Send(new() { Call = RemoteCall.Of(question) }), RemoteCall.Json)!;

    /// <summary>Runs code inside the game, where <see cref="Player"/>, every rule and assertions are at hand.</summary>
    public void Do(Action action) => Send(new() { Call = RemoteCall.Of(action) });

    /// <summary>Quits, moves the clock, starts again and waits for the resort.</summary>
    public void Restart(TimeSpan after = default)
    {
        Quit();
        Start(after);
        EnterResort();
    }

    /// <summary>Starts a game that has quit or been killed, and leaves it at its first frame.</summary>
    public void Start(TimeSpan after = default)
    {
        options = options with { Time = options.Time + after };
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // A published tool runs its game from its own executable, on its own runtime, as a published game runs.
        var tool = typeof(Game).Assembly.Location;
        string[] server =
            Environment.ProcessPath is { } own
            && Path.GetFileNameWithoutExtension(own) == Path.GetFileNameWithoutExtension(tool)
                ? [own, GameServer.CommandName]
                : [dotnet, tool, GameServer.CommandName];
        // In a process group of its own, so that a kill reaches whatever the game started too.
        process = Process.Start(
            new ProcessStartInfo("setsid", server) { RedirectStandardInput = true, RedirectStandardOutput = true }
        )!;
        Send(new() { Start = options });
        options = options with { Seed = unchecked(options.Seed * 31 + 7) };
    }

    readonly List<string> quitProblems = [];
    readonly List<string> quitComplaints = [];

    /// <summary>
    /// What the game logged between the last look and the end of each quit since this was last taken: a save at quit
    /// that failed its checks, or whatever a restart inside one step (a round trip) logged on its way.
    /// </summary>
    public QuitReport TakeQuitReport()
    {
        QuitReport report = new([.. quitProblems], [.. quitComplaints]);
        quitProblems.Clear();
        quitComplaints.Clear();
        return report;
    }

    /// <summary>Closes the game as closing its window does.</summary>
    public void Quit()
    {
        if (process is not null)
        {
            var report = JsonSerializer.Deserialize<QuitReport>(Send(new() { Quit = true }))!;
            quitProblems.AddRange(report.Problems);
            quitComplaints.AddRange(report.Complaints);
        }
        Kill();
    }

    /// <summary>Ends the game with no chance to save.</summary>
    public void Kill()
    {
        if (process is not null)
            KillGroup(process);
        process?.WaitForExit();
        process?.Dispose();
        process = null;
    }

    /// <summary>The game's process id while it runs.</summary>
    public int? ProcessId => process?.Id;

    /// <summary>Sends SIGKILL to the game's whole process group.</summary>
    static void KillGroup(Process running)
    {
        if (kill(-running.Id, SigKill) != 0)
            running.Kill(entireProcessTree: true);
    }

    const int SigKill = 9;

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    public void Dispose()
    {
        Kill();
        if (ownsFolder && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }

    Game OrDispose(Action action)
    {
        try
        {
            action();
            return this;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    string Send(GameRequest request)
    {
        var running = process ?? throw new DriveException("The game is not running.");
        running.StandardInput.WriteLine(JsonSerializer.Serialize(request));
        using var watchdog = new Timer(_ => KillGroup(running), null, Patience, Timeout.InfiniteTimeSpan);
        var line = running.StandardOutput.ReadLine() ?? throw new DriveException("The game crashed or hung.");
        var reply = JsonSerializer.Deserialize<GameReply>(line)!;
        options = options with { Time = reply.Time };
        return reply.Error is null ? reply.Output : throw new DriveException(reply.Error);
    }
}
