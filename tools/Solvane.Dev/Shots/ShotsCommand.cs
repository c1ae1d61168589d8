using System.CommandLine;
using System.Diagnostics;
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Solvane.Dev;

/// <summary>Marks a static method that puts one screen on show, in a resort with nothing open. The picture takes its name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ShotAttribute : Attribute
{
    /// <summary>How long the screen takes to settle.</summary>
    public double Seconds { get; set; } = 1;

    /// <summary>Plays in a new game of its own, for a screen that what its area's other shots stage would spoil.</summary>
    public bool OwnGame { get; set; }
}

/// <summary>
/// Marks an area whose screens are those of a resort past the tutorial's chain, staged by levels and objects that the
/// chain would hold back: with the tutorial on, its game first goes past the chain with the lessons that come once had,
/// and a lesson that the game offers between two of its pictures is put away with the screens they close.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class PastTheTutorialAttribute : Attribute;

/// <summary>
/// Takes every <see cref="ShotAttribute"/>'s picture in four shapes of window, and says what is wrong with it. Each area's
/// shots play in a new game of their own, in a process of its own, so that what one area stages never shows in another's
/// pictures, and a run shows the same whatever else it runs.
/// </summary>
public sealed class ShotsCommand : IDevCommand
{
    static (string Suffix, int Width, int Height)[] Windows =
    [
        ("", 1600, 900),
        (".4x3", 1200, 900),
        (".21x9", 2100, 900),
        (".tall", 720, 1280),
    ];

    public Command Create()
    {
        Argument<string> folder = new("DIR");
        Argument<string> filter = new("FILTER")
        {
            Description = "A regular expression for the names of the shots, as Area.Shot (e.g. PremiumShots.GiftInfo).",
            DefaultValueFactory = _ => "",
        };
        Option<int> jobs = new("--jobs")
        {
            Description = "How many games of shots play at once.",
            DefaultValueFactory = _ => Math.Clamp(Environment.ProcessorCount / 4, 1, 4),
        };
        Option<string?> sizes = new("--sizes")
        {
            Description =
                "Window sizes to take instead of 1600x900, 4:3, 21:9 and a tall 720x1280, as WxH,WxH; each picture's name ends in .WxH.",
        };
        // The screens are pictured in resorts begun without the tutorial, unless asked; the tutorial's own pictures follow it.
        var tutorial = TutorialOption.Create(fallback: "off");
        Option<string?> language = new("--language")
        {
            Description =
                "The language to picture the screens in, by the game's name of it (e.g. Japanese, \"Chinese simplified\"); English by default.",
        };
        Option<string?> game = new("--game") { Hidden = true };
        Option<string?> result = new("--result") { Hidden = true };
        Command command = new(
            "shots",
            "Picture every screen, and report clipped or overlapping text, missing terms and anything off screen."
        )
        {
            folder,
            filter,
            jobs,
            sizes,
            tutorial,
            language,
            game,
            result,
        };
        command.SetAction(given =>
        {
            if (given.GetValue(sizes) is { } asked)
                UseSizes(asked);
            tutorialOn = TutorialOption.IsOn(given, tutorial);
            shownLanguage = given.GetValue(language) ?? Localization.DefaultLanguage;
            if (!LanguageManager.IsLanguageAvailable(shownLanguage))
            {
                Console.Error.WriteLine(
                    $"The game offers no language '{shownLanguage}': {string.Join(", ", LanguageManager.availableLanguages)}."
                );
                return 1;
            }
            return given.GetValue(game) is { } name
                ? RunGame(given.GetValue(folder)!, given.GetValue(filter)!, name, given.GetValue(result)!)
                : Run(given.GetValue(folder)!, given.GetValue(filter)!, given.GetValue(jobs));
        });
        return command;
    }

    /// <summary>The sizes as given, for the games that play in processes of their own.</summary>
    static string? askedSizes;

    static bool tutorialOn;

    /// <summary>The language the screens are pictured in, as a player whose device speaks it sees them.</summary>
    static string shownLanguage = Localization.DefaultLanguage;

    /// <summary>The area's game plays past the tutorial's chain.</summary>
    static bool pastTheTutorial;

    static void UseSizes(string asked)
    {
        askedSizes = asked;
        Windows =
        [
            .. asked
                .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(size =>
                    size.Split('x') is [var width, var height]
                        ? ($".{size}", int.Parse(width), int.Parse(height))
                        : throw new ArgumentException($"A size is written WxH, not {size}.")
                ),
        ];
    }

    /// <summary>What one game of shots reports back.</summary>
    sealed record GameResult(int Shots, List<string> Problems, List<UiPanel> Shown);

    static List<MethodInfo> Shots(string filter) =>
        typeof(ShotsCommand)
            .Assembly.GetTypes()
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .SelectMany(type =>
                type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
                    .OrderBy(method => method.MetadataToken)
            )
            .Where(method =>
                method.IsDefined(typeof(ShotAttribute))
                && Regex.IsMatch($"{method.DeclaringType!.Name}.{method.Name}", filter, RegexOptions.IgnoreCase)
            )
            .ToList();

    /// <summary>The name of the game a shot plays in: its area's, or its own.</summary>
    static string GameOf(MethodInfo shot) =>
        shot.GetCustomAttribute<ShotAttribute>()!.OwnGame
            ? $"{shot.DeclaringType!.Name}.{shot.Name}"
            : shot.DeclaringType!.Name;

    static int Run(string folder, string filter, int jobs)
    {
        var watch = Stopwatch.StartNew();
        // Each shot's pictures are named after it alone: two of a name would overwrite each other's.
        var twice = Shots("").GroupBy(shot => shot.Name).Where(named => named.Count() > 1).Select(named => named.Key);
        if (twice.Any())
        {
            Console.WriteLine($"Two shots have the same name: {string.Join(", ", twice)}.");
            return 1;
        }
        var games = Shots(filter).Select(GameOf).Distinct().ToList();
        Directory.CreateDirectory(folder);
        var results = new Task<GameResult>[games.Count];
        using var slots = new SemaphoreSlim(Math.Max(1, jobs));
        for (var index = 0; index < games.Count; index++)
        {
            var name = games[index];
            results[index] = Task.Run(async () =>
            {
                await slots.WaitAsync();
                try
                {
                    return await Task.Run(() => RunInOwnGame(folder, filter, name));
                }
                finally
                {
                    slots.Release();
                }
            });
        }
        var (shots, problems) = (0, 0);
        HashSet<UiPanel> shown = [];
        foreach (var result in results)
        {
            var game = result.Result;
            game.Problems.ForEach(Console.WriteLine);
            shots += game.Shots;
            problems += game.Problems.Count;
            shown.UnionWith(game.Shown);
        }
        var unseen = UIManager.PanelsWithLayout.Where(panel => panel != UiPanel.UIBlocker && !shown.Contains(panel));
        if (filter == "" && unseen.Any())
            Console.WriteLine($"No shot shows {string.Join(", ", unseen)}.");
        Console.WriteLine(
            $"{shots} screens from {games.Count} games in {folder}, in {shownLanguage}, {problems} problems, in {watch.Elapsed.TotalSeconds:0} s."
        );
        return problems == 0 && shots > 0 ? 0 : 1;
    }

    /// <summary>Plays one game of shots in a process of its own.</summary>
    static GameResult RunInOwnGame(string folder, string filter, string name)
    {
        var resultFile = Path.GetTempFileName();
        try
        {
            var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
            using var process = Process.Start(
                new ProcessStartInfo(
                    dotnet,
                    [
                        typeof(ShotsCommand).Assembly.Location,
                        "shots",
                        folder,
                        filter,
                        "--game",
                        name,
                        "--result",
                        resultFile,
                        .. (askedSizes is null ? (string[])[] : ["--sizes", askedSizes]),
                        "--tutorial",
                        tutorialOn ? "on" : "off",
                        "--language",
                        shownLanguage,
                    ]
                )
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            )!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            process.WaitForExit();
            if (new FileInfo(resultFile).Length > 0)
                return JsonSerializer.Deserialize<GameResult>(File.ReadAllText(resultFile))!;
            return new(
                0,
                [$"{name}: its game ended with code {process.ExitCode}.\n{output.Result}{errors.Result}".TrimEnd()],
                []
            );
        }
        finally
        {
            File.Delete(resultFile);
        }
    }

    /// <summary>The player's identity, kept where the game keeps a spare copy of it, under the key of the embedded tables.</summary>
    const string IdentityKey = "CognitoIdentity:IdentityId:";
    const string Identity = "eu-west-1:5a1e5ad0-0000-4000-8000-000000000001";

    static int RunGame(string folder, string filter, string name, string resultFile)
    {
        var shots = Shots(filter).Where(shot => GameOf(shot) == name).ToList();
        HashSet<UiPanel> shown = [];
        UIComponent.OnShow += panel => shown.Add(panel);
        var data = Directory.CreateTempSubdirectory("solvane-shots");
        List<string> problems = [];
        try
        {
            // The same player in every run: the friend code that the social screens show is drawn from the player's id.
            File.WriteAllText(Path.Combine(data.FullName, "identity.txt"), $"{IdentityKey}\n{Identity}\n");
            Player.Start(
                new()
                {
                    DataFolder = data.FullName,
                    Tutorial = tutorialOn || name is "TutorialChainShots" or "TutorialLevel6Shots",
                    Language = shownLanguage == Localization.DefaultLanguage ? null : shownLanguage,
                }
            );
            if (Localization.Language != shownLanguage)
                throw new DriveException($"A device in {shownLanguage} started the game in {Localization.Language}.");
            Player.EnterResort();
            pastTheTutorial =
                tutorialOn && shots.Any(shot => shot.DeclaringType!.IsDefined(typeof(PastTheTutorialAttribute)));
            if (pastTheTutorial)
            {
                Staging.PastTheChain();
                Staging.HadTheLessons();
            }
            foreach (var shot in shots)
            {
                problems.AddRange(Take(shot, folder).Select(problem => $"{shot.Name}: {problem}"));
                // The host bar is never on the stack: the HUD draws it beside the home button while a visit is on show.
                if (HUDPanelUI.Current?.GetVisitedPlayerPanel().Owner.ActiveInHierarchy == true)
                    shown.Add(UiPanel.HostBar);
            }
        }
        catch (Exception error)
        {
            problems.Add($"{name}: {(error is DriveException ? error.Message : error.ToString())}");
        }
        finally
        {
            data.Delete(recursive: true);
        }
        File.WriteAllText(resultFile, JsonSerializer.Serialize(new GameResult(shots.Count, problems, [.. shown])));
        return 0;
    }

    /// <summary>Each missing picture is reported once, by the first shot that asks for it.</summary>
    static readonly HashSet<string> reportedArt = [];

    static List<string> Take(MethodInfo shot, string folder)
    {
        List<string> problems = [];
        try
        {
            ClearScreen();
            shot.CreateDelegate<Action>()();
            Player.Wait(shot.GetCustomAttribute<ShotAttribute>()!.Seconds);
            foreach (var (suffix, width, height) in Windows)
            {
                Player.Resize((width, height));
                Player.Frames(2);
                Player.Shot(Path.Combine(folder, $"{shot.Name}{suffix}.png"));
                problems.AddRange(
                    ScreenInspector
                        .Problems()
                        .Concat(TutorialInspector.Problems())
                        .Except(problems)
                        .Select(problem => suffix == "" ? problem : $"{problem} at {suffix[1..]}")
                        .ToList()
                );
            }
        }
        catch (Exception error)
        {
            problems.Add(error is DriveException ? error.Message : error.ToString());
        }
        return
        [
            .. problems,
            .. Localization.MissingTerms.Select(term => $"the term {term} is missing"),
            .. ArtLibrary.MissingKeys.Where(reportedArt.Add).Select(key => $"'{key}' has no art and shows a parcel"),
        ];
    }

    /// <summary>Plays on until no reward is on its way to its counter, so that none crosses the next screen.</summary>
    public static void LetFlightsLand() => Player.TryUntil(() => !GiftSystem.Instance.IsInFlight(), 4);

    static void ClearScreen()
    {
        Player.Resize((Windows[0].Width, Windows[0].Height));
        if (Input.IsHeld())
            Player.Release();
        Localization.Language = shownLanguage;
        UIController.Instance.CloseActiveHover();
        if (pastTheTutorial)
            TutorialController_QRN.Instance.CurrentQuestTutorialSet = null;
        Scenes.Find<UIManager>()!.CloseAllPanels();
        Scenes.FindAll<PrivacyNotice>().ForEach(notice => notice.Owner.Destroy());
        MessageController.Instance.lastMessage.SetActive(false);
        Player.Wait(.5);
        LetFlightsLand();
        Localization.ForgetMissingTerms();
    }
}
