using System.Security.Cryptography;
using System.Text;
using static Solvane.Widgets;

namespace Solvane;

/// <summary>A game version and the test saves shipped for it, each under "Saves/" + its name.</summary>
public sealed record VersionSave(string Version, string[] Saves);

/// <summary>
/// What the save chooser decided, kept across scene loads for the loading code: a forced identity that loads a
/// shipped test save on a fresh row, or an identity postfix that gives the developer a new resort of their own.
/// </summary>
public sealed class DevelopSaveHolder : Component
{
    public string ForcedCognito = "",
        SaveName = "",
        Version = "",
        Postfix = "";

    public static DevelopSaveHolder? Instance { get; private set; }

    /// <summary>The first holder is the one; a second destroys its own object.</summary>
    protected override void OnCreated()
    {
        if (Instance.IsAlive() && !ReferenceEquals(Instance, this))
        {
            Owner.Destroy();
            return;
        }
        Instance = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }
}

public sealed class DevelopSaveLoadController
{
    public static string[] GetVersions(VersionSave[] versions) => [.. versions.Select(entry => entry.Version)];

    public static string[] GetSaves(string version, VersionSave[] versions) =>
        versions.FirstOrDefault(entry => entry.Version == version)?.Saves ?? [];
}

/// <summary>The start scene of a developer build: choose a version's test save, start over, or play as usual.</summary>
public sealed class DevelopSaveController : Component
{
    public const string SceneName = "DevelopScene";
    public const string PostfixKey = "_postfix";
    public const string StartSaveText = "START SAVE: {0}";

    /// <summary>True once the chooser has run, for the loading code to read the holder.</summary>
    public static bool IsEnabled { get; set; }

    public VersionSave[] Versions = [new("80", ["duravo"])];
    public TogglableButtonsLayoutPanelUI VersionDropdown = null!,
        SavesDropdown = null!;
    public Label RunSaveText = null!,
        SavePostfixText = null!;
    public DevelopSaveLoadController Loader = new();

    string[] versions = [];
    string[] saves = [];
    int version = -1,
        save = -1;

    public static void Build(SceneObject root)
    {
        var canvas = MainCanvasLayout.BuildPlain().Spawn(root);
        DevelopSaveLayout.Build().Spawn(canvas);
    }

    protected override void OnStart()
    {
        IsEnabled = true;
        versions = DevelopSaveLoadController.GetVersions(Versions);
        VersionDropdown.SetButtonsPanel(Entries(versions, OnVersionSelect));
        if (versions.Length > 0)
            OnVersionSelect(0);
        var postfix = GetPostfix();
        SavePostfixText.Text = postfix;
        if (DevelopSaveHolder.Instance is { } holder)
            holder.Postfix = postfix;
    }

    public void OnVersionSelect(int index)
    {
        version = index;
        saves =
            index >= 0 && index < versions.Length ? DevelopSaveLoadController.GetSaves(versions[index], Versions) : [];
        SavesDropdown.SetButtonsPanel(Entries(saves, OnSaveSelect));
        OnSaveSelect(saves.Length > 0 ? 0 : -1);
    }

    /// <summary>A list of choices, the first on, each of which selects its index when switched on.</summary>
    static IEnumerable<TogglableButtonData> Entries(string[] names, Action<int> select) =>
        names.Select(
            (name, index) =>
                new TogglableButtonData
                {
                    buttonLabel = name,
                    isOn = index == 0,
                    onToggle = on =>
                    {
                        if (on)
                            select(index);
                    },
                }
        );

    void OnSaveSelect(int index)
    {
        save = index;
        OnSaveChanged();
    }

    public void OnSaveChanged() =>
        RunSaveText.Text = string.Format(StartSaveText, save >= 0 && save < saves.Length ? saves[save] : "");

    public static string GetPostfix() => Prefs.GetString(PostfixKey, "");

    public static void SavePostfix(string postfix)
    {
        Prefs.SetString(PostfixKey, postfix);
        Prefs.Save();
    }

    /// <summary>The lower-case hexadecimal MD5 digest of the text's UTF-8 bytes.</summary>
    public static string GetMd5Hash(string text) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>A new identity postfix from the current millisecond, so that the next start makes a new resort.</summary>
    public static string NewPostfix(DateTime utc) => "_" + GetMd5Hash($"{utc.Millisecond}")[..5];

    public void ChooseSave()
    {
        if (version < 0 || version >= versions.Length || save < 0 || save >= saves.Length)
            return;
        if (DevelopSaveHolder.Instance is { } holder)
        {
            (holder.Version, holder.SaveName) = (versions[version], saves[save]);
            holder.ForcedCognito = $"_{holder.Version}_{holder.SaveName}";
        }
        RunNormal();
    }

    public void ResetSave()
    {
        var postfix = NewPostfix(Clock.UtcNow);
        SavePostfixText.Text = postfix;
        SavePostfix(postfix);
        DevelopSaveHolder.Instance?.Postfix = postfix;
        RunNormal();
    }

    public void RunNormal() => Scenes.Load(LoadingScene.Name);
}

static class DevelopSaveLayout
{
    public static SceneObject Build()
    {
        var chooser = new DevelopSaveController();
        return Column(
                28,
                Text("Developer start", TextStyle.Heading),
                Text("Version", TextStyle.Body),
                Choices(out chooser.VersionDropdown, 4, 220).Named("Versions"),
                Text("Save", TextStyle.Body),
                Choices(out chooser.SavesDropdown, 4, 220).Named("Saves"),
                Label(out chooser.RunSaveText, TextStyle.Body).Literal(),
                Row(
                    12,
                    Text("Identity postfix:", TextStyle.Small),
                    Label(out chooser.SavePostfixText, TextStyle.Small).Literal()
                ),
                Row(
                    24,
                    DeveloperWidgets.Command("Start the save", chooser.ChooseSave, ButtonStyle.Confirm),
                    DeveloperWidgets.Command("New resort", chooser.ResetSave, ButtonStyle.Danger),
                    DeveloperWidgets.Command("Play as usual", chooser.RunNormal, ButtonStyle.Neutral)
                )
            )
            .Pad(48, 48)
            .On(Skins.Rounded)
            .At(Anchor.Center)
            .Named("DevelopSave")
            .Having(chooser);
    }
}

/// <summary>The plain controls of the developers' panels, whose texts are the tools' own and never translated.</summary>
static class DeveloperWidgets
{
    public static SceneObject Command(string text, Action action, ButtonStyle? style = null)
    {
        var node = Button(out ButtonUI button, null, style ?? ButtonStyle.Plain).Named(text);
        button.SetButton(action, text);
        return node;
    }
}
