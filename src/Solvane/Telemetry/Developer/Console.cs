using static Solvane.Widgets;

namespace Solvane.Developer;

/// <summary>
/// The on-screen console of a developer build: every error the game logs, with its stack trace, in its kind's
/// colour. It keeps them from any thread while enabled; the window shows them on the main thread.
/// </summary>
public sealed class Console : Component
{
    public sealed record Log(string message, string stackTrace, LogKind type);

    public static readonly IReadOnlyDictionary<LogKind, Color> logTypeColors = new Dictionary<LogKind, Color>
    {
        [LogKind.Info] = Color.White,
        [LogKind.Warning] = new(1, 0.92156863f, 0.015686275f),
        [LogKind.Error] = new(1, 0, 0),
        [LogKind.Exception] = new(1, 0, 0),
        [LogKind.Unhandled] = new(1, 0, 0),
    };

    public const string clearLabel = "Clear",
        clearTooltip = "Clear the contents of the console.",
        collapseLabel = "Collapse",
        collapseTooltip = "Hide repeated messages.",
        Title = "Console";

    public const int margin = 100;
    public const Key toggleKey = DeveloperTools.ConsoleKey;

    readonly List<Log> logs = [];
    public bool collapse;
    public bool show;

    /// <summary>Rises with every change, so that a window redraws only then.</summary>
    public int Version { get; private set; }

    public static Console? Current => Scenes.Find<Console>();

    public void toggleVisible()
    {
        show = !show;
        if (show)
            UIManager.Show(UiPanel.DeveloperConsole);
        else
            UIManager.Close(UiPanel.DeveloperConsole);
    }

    protected override void OnEnabled() => GameEngine.Log.Written += HandleLog;

    protected override void OnDisabled() => GameEngine.Log.Written -= HandleLog;

    /// <summary>Keeps errors only, the engine's failures among them; warnings and information pass by.</summary>
    public void HandleLog(LogEntry entry)
    {
        if (entry.Kind is not (LogKind.Error or LogKind.Exception or LogKind.Unhandled))
            return;
        lock (logs)
        {
            logs.Add(new(entry.Message, entry.Exception?.ToString() ?? "", entry.Kind));
            Version++;
        }
    }

    public void Clear()
    {
        lock (logs)
        {
            logs.Clear();
            Version++;
        }
    }

    public void SetCollapse(bool on)
    {
        collapse = on;
        lock (logs)
            Version++;
    }

    /// <summary>What the window shows, in order: with collapse on, a message equal to the one before is left out.</summary>
    public List<Log> Shown()
    {
        lock (logs)
            return
            [
                .. logs.Where((entry, index) => !collapse || index == 0 || logs[index - 1].message != entry.message),
            ];
    }
}

/// <summary>The console's window, a margin in from the window's edges, with its list and its two controls.</summary>
public sealed class ConsoleWindow : Component
{
    public SceneObject list = null!;
    public ToggleUI collapse = null!;
    public ScrollView scroll = null!;
    int shownVersion = -1;

    static readonly TextFormat Lettering = TextStyle.Small with { Align = TextAlign.Left, Wrap = true, MinScale = 1 };

    protected override void OnEnabled()
    {
        if (Console.Current is { } console)
            console.show = true;
        shownVersion = -1;
    }

    protected override void OnDisabled()
    {
        if (Console.Current is { } console)
            console.show = false;
    }

    protected override void OnLateUpdate()
    {
        if (Console.Current is not { } console || console.Version == shownVersion)
            return;
        shownVersion = console.Version;
        collapse.SetToggle(on => console.SetCollapse(on), console.collapse);
        list.DestroyChildren();
        foreach (var entry in console.Shown())
        {
            var colour = Console.logTypeColors[entry.type];
            Text(entry.message, Lettering with { Color = colour }).Literal().Wide().Spawn(list);
            if (entry.stackTrace != "")
                Text(entry.stackTrace, Lettering with { Color = colour, Size = 20 }).Literal().Wide().Spawn(list);
        }
    }

    public void Clear() => Console.Current?.Clear();
}
