using System.Globalization;

namespace Solvane.Dev;

/// <summary>
/// Plays the game at random, as a restless child would, through the lines of a drive script, and stops at the first
/// sign of a fault. Most presses go to things that are on screen and can be clicked, so that it gets deep into screens.
/// </summary>
/// <param name="complaints">Gathers the errors and warnings that the game logged, by their first line.</param>
public sealed class Monkey(Game game, int seed, Dictionary<string, Complaint>? complaints = null)
{
    /// <summary>How often it checks that whatever is open can be closed again.</summary>
    const int ProbeEvery = 40;
    const int ProbeClicks = 12;
    const int ProbeEscapes = 4;

    /// <summary>How often the presses and the wait are tried before a screen counts as one that cannot be left.</summary>
    const int ProbeRounds = 3;

    /// <summary>Long enough for any closing animation, flight of rewards or spin of the wheel of fortune.</summary>
    const int ProbeWait = 30;

    static readonly (int Width, int Height)[] sizes = [(1600, 900), (1280, 720), (1920, 1080), (1024, 768), (900, 600)];

    static readonly Key[] keys =
    [
        Key.Escape,
        Key.Escape,
        Key.Escape,
        Key.Enter,
        Key.Space,
        Key.Tab,
        Key.Backspace,
        Key.Delete,
        Key.Left,
        Key.Right,
        Key.Up,
        Key.Down,
        Key.Plus,
        Key.Minus,
        Key.Home,
        Key.End,
        Key.PageUp,
        Key.PageDown,
        Key.A,
        Key.R,
    ];

    readonly Random random = new(seed);
    readonly List<string> script = [];
    (int Width, int Height) size;
    string[]? clickables;

    readonly HashSet<string> seen = [];

    public IReadOnlyList<string> Script => script;

    /// <summary>Every panel that has been open at some point.</summary>
    public IReadOnlyCollection<string> PanelsSeen => seen;

    public GameSummary? Last { get; private set; }

    /// <summary>The inputs sent so far, probes included.</summary>
    public int Inputs { get; private set; }

    /// <summary>Sends so many inputs, checking after each; throws <see cref="MonkeyFailure"/> at the first fault.</summary>
    public void Play(int inputs)
    {
        Check("the start");
        while (Inputs < inputs)
        {
            var line = NextLine();
            Send(line);
            if (SaveChecks.Due(game, Inputs))
                Send(SaveChecks.Line);
            if (Inputs % ProbeEvery == 0)
                ProbeWayOut();
        }
        ProbeWayOut();
    }

    void Send(string line)
    {
        script.Add(line);
        Inputs++;
        clickables = null;
        try
        {
            game.Run(line);
        }
        catch (DriveException error)
        {
            throw new MonkeyFailure($"The game failed at \"{line}\":\n{error.Message}");
        }
        CheckQuits(line);
        Check(line);
    }

    /// <summary>Closes the game as closing its window does, and fails if that went wrong.</summary>
    public void Quit()
    {
        game.Quit();
        CheckQuits("the end");
    }

    /// <summary>
    /// What the processes that ended during a step logged up to their quit: one at a jump away, two in a round trip.
    /// </summary>
    void CheckQuits(string at)
    {
        var report = game.TakeQuitReport();
        Note(report.Complaints);
        if (report.Problems.Length > 0)
            throw new MonkeyFailure(
                $"The game logged an exception before or as it quit, at \"{at}\":\n{string.Join('\n', report.Problems)}"
            );
    }

    void Note(string[] logged)
    {
        if (complaints is null)
            return;
        foreach (var text in logged)
            complaints[text] = complaints.TryGetValue(text, out var known)
                ? known with
                {
                    Count = known.Count + 1,
                }
                : new(1, seed, Inputs);
    }

    void Check(string after)
    {
        var view = game.Ask(MonkeyView.Now);
        Note(view.Complaints);
        // A restart opens the window at its first size again.
        size = (view.Width, view.Height);
        if (view.Problems.Length > 0)
            throw new MonkeyFailure(
                $"The game logged an exception after \"{after}\":\n{string.Join('\n', view.Problems)}"
            );
        if (view.HudAway.Length > 0)
            throw new MonkeyFailure(
                $"With nothing open, part of the HUD stays off its place after \"{after}\":\n{string.Join('\n', view.HudAway)}"
            );
        var state = view.State;
        seen.UnionWith(state.Panels);
        Last = state;
        if (state.Coins < 0 || state.Diamonds < 0 || state.Vouchers < 0)
            throw new MonkeyFailure(
                $"A balance went below nothing after \"{after}\": {state.Coins} coins, {state.Diamonds} diamonds, "
                    + $"{state.Vouchers} vouchers."
            );
    }

    /// <summary>
    /// How often it presses where the tutorial points, as a player who mostly follows the hand: the tutorial leaves
    /// little else to press, so a monkey that never follows it stays in the first steps for ever.
    /// </summary>
    const double FollowShare = 1.0 / 3;

    string NextLine()
    {
        if (random.NextDouble() < FollowShare && game.Ask(Bot.Pointed) is { } followed)
            return followed;
        var roll = random.NextDouble();
        return roll switch
        {
            < 0.50 => $"click {Somewhere(onThing: 0.9)}",
            < 0.56 => $"hold {Somewhere(onThing: 0.7)} {Number(0.3, 1.5)}",
            < 0.64 => $"drag {Somewhere(onThing: 0.5)} {Somewhere(onThing: 0.3)}"
                + (random.NextDouble() < 0.3 ? $" {Somewhere(onThing: 0)}" : ""),
            < 0.69 => $"wheel {random.Next(-4, 5)}",
            < 0.81 => $"key {keys[random.Next(keys.Length)]}",
            < 0.83 => $"key {(random.Next(2) == 0 ? Key.Left : Key.Up)} {Number(0.2, 2)}",
            < 0.91 => $"wait {Number(0.2, 6)}",
            < 0.935 => $"size {Pick(sizes).Width}x{Pick(sizes).Height}",
            < 0.965 => $"minimize {ClockJump()}",
            < 0.975 => $"away {ClockJump()}",
            _ => $"type {(char)('a' + random.Next(26))}{random.Next(100)}",
        };
    }

    /// <summary>A pixel target: mostly on something the driver lists as clickable, otherwise anywhere.</summary>
    string Somewhere(double onThing)
    {
        if (random.NextDouble() < onThing && Clickables() is { Length: > 0 } things)
            return Pick(things);
        return $"px:{random.Next(1, size.Width)},{random.Next(1, size.Height)}";
    }

    /// <summary>What can be clicked now; asked once between two inputs.</summary>
    string[] Clickables() => clickables ??= game.Ask(MonkeyView.Clickables);

    /// <summary>
    /// Whatever is open must give way to Escape or to its own buttons, pressed as a player would: each that shows now
    /// (a reward's collect button shows only once its reveal is skipped), and again, and then a moment's wait for what
    /// is still on its way out. A screen may change under the presses and ask for more of them, as the wheel of
    /// fortune asks for another spin when it lands on one: the presses and the wait are tried a few times.
    /// </summary>
    void ProbeWayOut()
    {
        var before = OpenScreen();
        if (before is "")
            return;
        for (var i = 0; i < ProbeEscapes; i++)
        {
            Send("key Escape");
            if (OpenScreen() != before)
                return;
        }
        HashSet<string> pressed = [];
        for (var round = 0; round < ProbeRounds; round++)
        {
            HashSet<string> thisRound = [];
            for (var i = 0; i < ProbeClicks * 3 && Clickables() is { Length: > 0 } shown; i++)
            {
                // Each button once before any twice.
                var fresh = shown.Where(button => !thisRound.Contains(button)).ToArray();
                if (i >= ProbeClicks && fresh.Length == 0)
                    break;
                var button = Pick(fresh.Length > 0 ? fresh : shown);
                thisRound.Add(button);
                pressed.Add(button);
                Send($"click {button}");
                if (OpenScreen() != before)
                    return;
            }
            Send($"wait {ProbeWait}");
            if (OpenScreen() != before)
                return;
        }
        throw new MonkeyFailure(
            $"Neither Escape nor presses on each of its {pressed.Count} buttons lead away from this screen: {before}."
        );
    }

    /// <summary>The scene and open panels, or nothing when the resort is open with nothing in front of it.</summary>
    string OpenScreen()
    {
        var state = Last ?? game.State;
        var panels = state.Panels.Where(panel => !alwaysOpen.Contains(panel)).ToArray();
        return state.Scene == MainScene.Name && panels.Length == 0
            ? ""
            : $"{state.Scene} [{string.Join(", ", panels)}]";
    }

    static readonly HashSet<string> alwaysOpen =
    [
        nameof(UiPanel.MainCanvas),
        nameof(UiPanel.MainUI),
        nameof(UiPanel.HostBar),
        nameof(UiPanel.TutorialHudAvatarPanel),
        nameof(UiPanel.TutorialHudAvatarSidePanel),
    ];

    /// <summary>Seconds away: mostly a short break, sometimes hours, now and then days.</summary>
    int ClockJump() =>
        random.NextDouble() switch
        {
            < 0.5 => random.Next(5, 600),
            < 0.85 => random.Next(600, 8 * 3600),
            _ => random.Next(8 * 3600, 4 * 86400),
        };

    string Number(double least, double most) =>
        (least + random.NextDouble() * (most - least)).ToString("0.0", CultureInfo.InvariantCulture);

    T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
