using System.CommandLine;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Solvane.Dev;

/// <summary>Marks a static method that puts one screen on show, in a resort with nothing open. The picture takes its name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ShotAttribute : Attribute
{
    /// <summary>How long the screen takes to settle.</summary>
    public double Seconds { get; set; } = 1;
}

/// <summary>Takes every <see cref="ShotAttribute"/>'s picture in three shapes of window, and says what is wrong with it.</summary>
public sealed class ShotsCommand : IDevCommand
{
    static readonly (string Suffix, int Width, int Height)[] Windows =
    [
        ("", 1600, 900),
        (".4x3", 1200, 900),
        (".21x9", 2100, 900),
    ];

    public Command Create()
    {
        Argument<string> folder = new("DIR");
        Argument<string> filter = new("FILTER")
        {
            Description = "A regular expression for the names of the shots.",
            DefaultValueFactory = _ => "",
        };
        Command command = new(
            "shots",
            "Picture every screen, and report clipped or overlapping text, missing terms and anything off screen."
        )
        {
            folder,
            filter,
        };
        command.SetAction(given => Run(given.GetValue(folder)!, given.GetValue(filter)!));
        return command;
    }

    static int Run(string folder, string filter)
    {
        var shots = typeof(ShotsCommand)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method =>
                method.IsDefined(typeof(ShotAttribute))
                && Regex.IsMatch($"{method.DeclaringType!.Name}.{method.Name}", filter, RegexOptions.IgnoreCase)
            )
            .ToList();
        var unseen = UIManager.PanelsWithLayout.Where(panel => panel != UiPanel.UIBlocker).ToHashSet();
        UIComponent.OnShow += panel => unseen.Remove(panel);
        Directory.CreateDirectory(folder);
        var data = Directory.CreateTempSubdirectory("solvane-shots");
        var problems = 0;
        try
        {
            Player.Start(new() { DataFolder = data.FullName });
            Player.EnterResort();
            foreach (var shot in shots)
            foreach (var problem in Take(shot, folder))
            {
                Console.WriteLine($"{shot.Name}: {problem}");
                problems++;
            }
        }
        finally
        {
            data.Delete(recursive: true);
        }
        if (filter == "" && unseen.Count > 0)
            Console.WriteLine($"No shot shows {string.Join(", ", unseen)}.");
        Console.WriteLine($"{shots.Count} screens in {folder}, {problems} problems.");
        return problems == 0 && shots.Count > 0 ? 0 : 1;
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

    static void ClearScreen()
    {
        Player.Resize((Windows[0].Width, Windows[0].Height));
        if (Input.IsHeld())
            Player.Release();
        Localization.Language = Localization.DefaultLanguage;
        UIController.get.CloseActiveHover();
        Scenes.Find<UIManager>()!.CloseAllPanels();
        Scenes.FindAll<PrivacyNotice>().ForEach(notice => notice.Owner.Destroy());
        MessageController.instance.lastMessage.SetActive(false);
        Player.Wait(.5);
        Localization.ForgetMissingTerms();
    }
}
