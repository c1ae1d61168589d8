namespace Solvane.Dev;

/// <summary>How one game of the monkey ended.</summary>
/// <param name="Report">A line on a game without a failure; else what went wrong, with a script that repeats it.</param>
/// <param name="Complaints">The errors and warnings the game logged and how often, when they were asked for.</param>
public sealed record MonkeyResult(
    int Seed,
    int Inputs,
    double Seconds,
    bool Failed,
    string Report,
    Dictionary<string, Complaint>? Complaints
)
{
    /// <summary>The most frequent first, a line each, with where to look for it.</summary>
    public static IEnumerable<string> Listed(Dictionary<string, Complaint> complaints) =>
        complaints
            .OrderByDescending(pair => pair.Value.Count)
            .Select(pair =>
                $"{pair.Value.Count, 7} x {pair.Key} (first after input {pair.Value.Input} with seed {pair.Value.Seed})"
            );

    /// <summary>The games' complaints together, each with the earliest input that it followed.</summary>
    public static Dictionary<string, Complaint> Merged(IEnumerable<MonkeyResult> results)
    {
        Dictionary<string, Complaint> merged = [];
        foreach (var (text, complaint) in results.SelectMany(result => result.Complaints ?? []))
            merged[text] = merged.TryGetValue(text, out var known)
                ? (complaint.Input < known.Input ? complaint : known) with
                {
                    Count = known.Count + complaint.Count,
                }
                : complaint;
        return merged;
    }
}

/// <summary>How often the game logged one error or warning, and the first of the monkey's inputs that it followed.</summary>
/// <param name="Input">How many inputs had been sent when it showed: the script (<c>--script</c>) up to there repeats it.</param>
public sealed record Complaint(int Count, int Seed, int Input);

/// <summary>Where and how the monkey plays: the start, the window's first size, and what it keeps.</summary>
/// <param name="Level">A new game raised to this level, in place of a start.</param>
/// <param name="GatherComplaints">Also counts the errors and warnings the game logs.</param>
public sealed record MonkeyRun(
    string Start,
    string SizeText,
    (int Width, int Height) Size,
    int? Level,
    string? ScriptFile,
    bool GatherComplaints
)
{
    public const string NewGame = "new";

    /// <summary>Whether its new games follow the tutorial.</summary>
    public bool Tutorial { get; init; } = GameOptions.TutorialForNewGames;

    /// <summary>What a report calls the start.</summary>
    public string StartName =>
        Level is { } level ? $"a new game raised to level {level}"
        : Start == NewGame ? "a new game"
        : $"the {Start} start";

    /// <summary>Plays one game with so many inputs and answers how it went; a failure is in the report, not thrown.</summary>
    public MonkeyResult Play(int seed, int inputs, string? scriptFile = null)
    {
        scriptFile ??= ScriptFile;
        var folder = Directory.CreateTempSubdirectory("solvane-monkey-").FullName;
        var staged = Level is { } raised ? Stage(raised, seed) : null;
        var kept = staged is null && Start != NewGame;
        GameOptions options = new()
        {
            DataFolder = folder,
            Seed = seed,
            Width = Size.Width,
            Height = Size.Height,
            Tutorial = Tutorial,
        };
        if (staged is not null)
            CopyFolder(staged, folder);
        options = options with { Time = kept ? Starts.Time(Start) : DriveCommand.StartTime(options) };
        // A drive with a start enters the resort by itself; otherwise its script begins by doing so.
        string[] head = kept ? [] : ["resort"];
        Monkey? monkey = null;
        var complaints = GatherComplaints ? new Dictionary<string, Complaint>() : null;
        var begun = DateTime.UtcNow;
        double Seconds() => (DateTime.UtcNow - begun).TotalSeconds;
        try
        {
            using var game = kept ? Game.Launch(options, into => Starts.CopyInto(Start, into)) : Game.StartNew(options);
            if (kept)
                game.EnterResort();
            monkey = new(game, seed, complaints);
            try
            {
                monkey.Play(inputs);
            }
            finally
            {
                if (scriptFile is not null)
                    File.WriteAllLines(scriptFile, [.. head, .. monkey.Script]);
            }
            monkey.Quit();
            return new(
                seed,
                monkey.Inputs,
                Seconds(),
                false,
                $"{monkey.Inputs} inputs from {StartName} with seed {seed} at {SizeText}, without a failure, "
                    + $"in {Seconds():0} s; at the end level {monkey.Last?.Level}, {monkey.Last?.Coins} coins. "
                    + $"{monkey.PanelsSeen.Count} kinds of panel were open: {string.Join(", ", monkey.PanelsSeen.Order())}",
                complaints
            );
        }
        catch (Exception error) when (error is MonkeyFailure or DriveException)
        {
            var repeat =
                $"./dev drive --seed {seed} --size {SizeText}{TutorialOption.Argument(Tutorial)}"
                + (kept ? $" --start {Start}" : "")
                + (staged is null ? "" : $" --data A-COPY-OF:{staged}")
                + " THIS-FILE";
            return new(
                seed,
                monkey?.Inputs ?? 0,
                Seconds(),
                true,
                string.Join(
                    '\n',
                    [
                        $"FAILED after {monkey?.Inputs ?? 0} inputs from {StartName} with seed {seed} at {SizeText}: "
                            + error.Message,
                        "",
                        $"# To repeat it: {repeat}",
                        .. head,
                        .. monkey?.Script ?? [],
                    ]
                ),
                complaints
            );
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A new game raised to a level, with coins and diamonds to spend, saved in a folder that is kept.</summary>
    string Stage(int level, int seed)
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
                Width = Size.Width,
                Height = Size.Height,
                Tutorial = Tutorial,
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
