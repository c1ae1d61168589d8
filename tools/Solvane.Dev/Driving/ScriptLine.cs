/*
 * Turns one line of a drive script into a call on the running game. Parse splits the line into a
 * command, its words and the rest of the text. Run picks a case by the command, reads the
 * arguments through Number, Target, TargetBefore or Argument, and hands the work to Player,
 * Targets or, for stage, Staging. Words serve arguments taken by position, and Rest those that may
 * hold spaces. Arguments are checked only when the command runs, and one that these helpers refuse
 * ends in a DriveException.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Solvane.Dev;

/// <summary>One command of a drive script.</summary>
/// <param name="Words">The arguments; a quoted text is one word and keeps its quotes.</param>
sealed partial record ScriptLine(string Command, string[] Words, string Rest)
{
    public const string Help = """
        A script has a command on each line; # starts a comment line.
          resort                   go through consent and the intro, until the resort can be played
          wait SECONDS             let game time pass
          until TARGET [SECONDS]   wait until the target can be clicked
          click TARGET             hold TARGET SECONDS        drag TARGET TARGET...
          press TARGET             move TARGET                release       (a drag in steps)
          wheel NOTCHES            key NAME [SECONDS]         type TEXT
          look X,Y | look TARGET   put the camera on a tile or a placed object
          size WxH                 resize the window
          minimize SECONDS         pause, move the clock, resume
          away SECONDS             quit, move the clock, start again
          roundtrip                save, restart, save again, and fail if anything but the clock changed
          shot FILE.png            ui (what is visible)       state (one line of JSON)       log (the latest log lines)
          stage xp N|next | level N | coins N | diamonds N | give ITEM N | tutorial TAG
                                   set a scene without playing up to it; xp levels up as play does, with gifts and
                                   the level-up screen (next: what the next level needs); ITEM as HairItem(3);
                                   tutorial turns it on and reloads the game at the linear step TAG, as a quit there
                                   would (or at the step it rolls back to), such as josh_chapter_1_start
        A TARGET is a visible object's name or tag, Outer/Inner for one inside another, a "visible text", tile:X,Y or
        px:X,Y (from the top left, as in a picture). Name#2 is the second match.
        """;

    /// <summary>Null for a blank line or a comment.</summary>
    public static ScriptLine? Parse(string line)
    {
        // Later cuts rely on this trim: the first word then starts at index 0, and the last word
        // ends exactly where Rest ends, which TargetBefore counts on.
        line = line.Trim();
        if (line is "" or ['#', ..])
            return null;
        var words = Word().Matches(line).Select(match => match.Value).ToArray();
        // The rest is cut from the line, not joined from the words, so its inner spacing survives:
        // "hold Big Door 2" gives the words Big, Door and 2, and the rest "Big Door 2".
        return new(words[0], words[1..], line[words[0].Length..].TrimStart());
    }

    /// <summary>
    /// Takes exactly two positive whole numbers around a lower-case x: "1600x900" gives (1600,
    /// 900), while "1600x", "0x900" and "1x2x3" throw.
    /// </summary>
    public static (int Width, int Height) ParseSize(string text) =>
        text.Split('x') is [var w, var h]
        && int.TryParse(w, out var width)
        && int.TryParse(h, out var height)
        && width > 0
        && height > 0
            ? (width, height)
            : throw new DriveException($"\"{text}\" is not a size such as 1600x900.");

    /// <summary>
    /// Parsing ignores the machine's culture, so 0.5 reads the same everywhere. NaN and infinity
    /// parse as doubles and are refused by the finite check. Argument has thrown already if the
    /// word is absent, so the message can index Words.
    /// </summary>
    public double Number(int index) =>
        double.TryParse(Argument(index), CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)
            ? number
            : throw new DriveException($"{Command}: \"{Words[index]}\" is not a number.");

    /// <summary>Runs in the game's process and answers what the command prints.</summary>
    public string Run()
    {
        switch (Command)
        {
            case "ui":
                return Targets.Describe();
            case "state":
                // The web options do not indent, which keeps the answer on one line.
                return JsonSerializer.Serialize(GameSummary.Now(), JsonSerializerOptions.Web);
            case "log":
                return Player.RecentLog;
            case "resort":
                Player.EnterResort();
                break;
            case "wait":
                Player.Wait(Number(0));
                break;
            case "until":
                // Without a number at the end, seconds is null and the default patience applies.
                Player.Until(TargetBefore(out var seconds, optional: true), seconds ?? Player.DefaultPatience);
                break;
            case "click":
                Player.Click(Target());
                break;
            case "hold":
                // With optional false, TargetBefore throws rather than leave the seconds null, so
                // held has a value here.
                Player.Hold(TargetBefore(out var held, optional: false), held!.Value);
                break;
            case "drag":
                // The two Argument calls insist on a start and an end before any further points
                // are added. Targets are single words here, so one with spaces must be quoted.
                Player.Drag([Argument(0), Argument(1), .. Words[2..]]);
                break;
            case "press":
                Player.PressOn(Target());
                break;
            case "move":
                Player.GlideTo(Target());
                break;
            case "release":
                Player.Release();
                break;
            case "wheel":
                Player.Wheel((float)Number(0));
                break;
            case "key":
                Player.Press(KeyNamed(Argument(0)), Words.Length > 1 ? Number(1) : 0);
                break;
            case "type":
                // One pair of outer quotes is dropped, which lets a text begin or end with spaces;
                // a lone quote mark is typed as it is.
                Player.Type(Rest is ['"', .. var quoted, '"'] ? quoted : Rest);
                break;
            case "look":
                Player.Look(Target());
                break;
            case "size":
                Player.Resize(ParseSize(Argument(0)));
                break;
            case "minimize":
                Player.Minimize(Number(0));
                break;
            case "shot":
                // A file name of several words is taken whole from Rest; with no word at all,
                // Argument throws.
                Player.Shot(Words.Length > 1 ? Rest : Argument(0));
                break;
            case "stage":
                Stage();
                break;
            default:
                throw new DriveException($"There is no command \"{Command}\".");
        }
        return "";
    }

    void Stage()
    {
        // A script that goes on in a kept data folder may begin with this, while the resort is still loading.
        Player.Until(() => Player.IsInResort, "the resort");
        var state = GameState.Instance;
        switch (Argument(0))
        {
            case "xp":
                var needed = GameState.GetExpForLevel(state.actualLevel) - state.ExperienceAmount;
                // For "next" only the missing part is added: if the level needs 500 and 420 are
                // held, 80. Other amounts lose any fraction in the cast.
                state.AddExperience(Argument(1) == "next" ? needed : (int)Number(1), EconomySource.LevelUpGift);
                break;
            case "level":
                Staging.SetLevel((int)Number(1));
                break;
            case "coins":
                // SetMoney writes both currencies, so the one not being staged is passed back at
                // its present amount.
                Staging.SetMoney((int)Number(1), state.diamondAmount);
                break;
            case "diamonds":
                Staging.SetMoney(state.coinAmount, (int)Number(1));
                break;
            case "give":
                Staging.Give(
                    ItemRef.Parse(Argument(1)) ?? throw new DriveException($"There is no item {Words[1]}."),
                    (int)Number(2)
                );
                break;
            case "tutorial":
                // The game restarts at once (see Game.Run), without letting time pass first.
                Staging.TutorialAt(Argument(1));
                return;
            case "service":
                // The older service screen of a room: only while the service popup is closed, which it would close.
                if (!ServiceInitializer.OpenFromDeveloperTools(Player.Room(Argument(1))))
                    throw new DriveException("stage service: close the service popup first.");
                break;
            default:
                throw new DriveException($"stage: there is nothing to stage as \"{Words[0]}\".");
        }
        Player.Wait(0.5);
    }

    /// <summary>
    /// Enum.TryParse also accepts bare numbers, so IsDefined is needed to refuse those that match
    /// no key.
    /// </summary>
    static Key KeyNamed(string name) =>
        Enum.TryParse<Key>(name, ignoreCase: true, out var key) && Enum.IsDefined(key)
            ? key
            : throw new DriveException($"There is no key \"{name}\".");

    /// <summary>The one target a command takes: the rest of the line, so that a name may hold spaces.</summary>
    string Target() => Words.Length > 0 ? Rest : throw new DriveException($"{Command} needs a target.");

    /// <summary>A target that a number of seconds follows, optional or not; the target may hold spaces.</summary>
    string TargetBefore(out double? seconds, bool optional)
    {
        seconds = null;
        // A last word that parses as a number counts as the seconds, but only if another word
        // comes before it. "until Room 2" waits 2 seconds for Room, "until Room 2 10" waits 10
        // seconds for "Room 2", and "until 2" has the target "2".
        if (Words.Length > 1 && double.TryParse(Words[^1], CultureInfo.InvariantCulture, out var number))
        {
            seconds = Number(Words.Length - 1);
            return Rest[..^Words[^1].Length].TrimEnd();
        }
        if (!optional)
            throw new DriveException($"{Command} needs a target and a number of seconds.");
        return Target();
    }

    string Argument(int index) =>
        index < Words.Length ? Words[index] : throw new DriveException($"{Command} needs more arguments.");

    /// <summary>
    /// A word is an unbroken run of quoted stretches and non-space characters, so Outer/"two words"
    /// stays whole. A quote that is never closed counts as an ordinary character, and the text
    /// after it splits at spaces.
    /// </summary>
    [GeneratedRegex("""(?:"[^"]*"|\S)+""")]
    private static partial Regex Word();
}
