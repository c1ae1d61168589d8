using System.CommandLine;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Solvane.Dev;

/// <summary>Plays a new game up to a level through input alone, and tells how long each level took.</summary>
sealed class BotCommand : IDevCommand
{
    /// <summary>The game time without a level's worth of progress after which the bot gives up.</summary>
    static readonly TimeSpan stuckAfter = TimeSpan.FromHours(12);

    /// <summary>Less than the time without input after which the game stops saving.</summary>
    static readonly TimeSpan idleLimit = TimeSpan.FromMinutes(50);

    /// <summary>The longest the bot waits with the game open and nothing done.</summary>
    static readonly TimeSpan longestInGame = TimeSpan.FromMinutes(2);

    /// <summary>The longest the bot stays away at a time.</summary>
    const double LongestAway = 3600;

    public Command Create()
    {
        Option<int> level = new("--to-level") { Required = true, Description = "Play until this level is reached." };
        Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };
        Option<string?> data = new("--data")
        {
            Description =
                "Keep the game in this folder; without it a temporary one. A game kept there by an earlier run goes on.",
        };
        Option<string?> saves = new("--saves")
        {
            Description =
                "Copy the save at levels 5, 15 and 30 into this folder, as the driver's early, mid and late starts.",
        };
        var tutorial = TutorialOption.Create();
        Command command = new(
            "bot",
            "Plays a new game through clicks and drags until a level, and prints the time each level took."
        )
        {
            level,
            seed,
            data,
            saves,
            tutorial,
            SaveChecks.Option,
        };
        command.SetAction(given =>
        {
            try
            {
                SaveChecks.Configure(given);
                return Play(
                    given.GetValue(level),
                    new()
                    {
                        Seed = given.GetValue(seed),
                        DataFolder = given.GetValue(data),
                        Tutorial = TutorialOption.IsOn(given, tutorial),
                    },
                    given.GetValue(saves)
                );
            }
            catch (Exception error) when (error is DriveException or IOException)
            {
                Console.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return command;
    }

    /// <summary>Set when the run is asked to stop: the game is then quit as a player quits it, so that it saves.</summary>
    static volatile bool stopAsked;

    static void AskToStop(PosixSignalContext signal)
    {
        signal.Cancel = true;
        stopAsked = true;
    }

    static int Play(int target, GameOptions options, string? saves)
    {
        // A run stopped from outside quits its game and keeps its clock, so that a later run on the folder goes on.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToStop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToStop);
        var data = options.DataFolder;
        // A game left in the folder by an earlier run goes on at the clock it was left at.
        using var game = Game.Launch(options with { Time = DriveCommand.StartTime(options), DailyCalendar = true });
        try
        {
            return Play(game, target, saves);
        }
        finally
        {
            if (data is not null)
                File.WriteAllText(Path.Combine(data, DriveCommand.ClockFile), game.Time.ToString("O"));
        }
    }

    static int Play(Game game, int target, string? saves)
    {
        game.EnterResort();
        var begun = game.Time;
        var active = TimeSpan.Zero;
        var (levelActive, levelBegun) = (TimeSpan.Zero, begun);
        var lastProgress = begun;
        var lastAction = begun;
        var (longestWait, waitedFor) = (0.0, "");
        var reloads = 0;
        var (awayInARow, awaited) = (0.0, "");
        var verbose = Environment.GetEnvironmentVariable("BOT_VERBOSE") is not null;
        Dictionary<string, double> waits = [];
        FirstUses uses = new();
        FestivalTally festivals = new();
        RewardTally rewards = new();
        StepTally tutorialSteps = new();
        LoggedTally logged = new();
        // A player closes the game now and then and opens it again: at least once a game day, which is when the
        // calendar has a gift and the island may have a new chest.
        var startedOn = game.Time.Date;
        var state = game.State;
        var (level, experience) = (state.Level, state.Experience);
        var toldTutorialEnd = false;
        Console.WriteLine("level  active    elapsed   longest wait; most time away waiting for");
        while (level < target && !stopAsked)
        {
            var before = game.Time;
            var step = game.Ask(() => Bot.Step());
            uses.Note(step, game.Time - begun);
            festivals.Note(step);
            rewards.Note(step);
            tutorialSteps.Note(step, game.Time);
            if (step.Fault is { } fault)
                Console.WriteLine($"  {Clock(game.Time - begun)} GAME FAULT: {fault}");
            if (step.Did != "")
            {
                (awayInARow, awaited) = (0, "");
                lastAction = game.Time;
                active += game.Time - before;
                levelActive += game.Time - before;
                if (step.Did.StartsWith(Bot.Reloaded, StringComparison.Ordinal))
                {
                    reloads++;
                    Console.WriteLine($"  {Clock(game.Time - begun)} {step.Did}");
                }
                else if (verbose)
                    Console.WriteLine($"  {Clock(game.Time - begun)} {step.Did}");
            }
            else
            {
                var away = Math.Clamp(step.WaitSeconds + 1, 2, LongestAway);
                // A client who has not reached the door in a while will not by waiting with the game open.
                if (step.InGame && game.Time - lastAction < longestInGame)
                {
                    game.Wait(away);
                    active += game.Time - before;
                    levelActive += game.Time - before;
                }
                else
                {
                    // Something due that brings nothing to do, such as a crop with no room for it, is not waited
                    // for in ever shorter steps: each absence for it in a row is at least twice the one before.
                    if (step.WaitingFor == awaited)
                        away = Math.Min(Math.Max(away, 2 * awayInARow), LongestAway);
                    (awayInARow, awaited) = (away, step.WaitingFor);
                    // The game stops saving when it has had no input for an hour, so a long absence is a real one.
                    var how =
                        game.Time - lastAction + TimeSpan.FromSeconds(away) < idleLimit && game.Time.Date == startedOn
                            ? "minimize"
                            : "away";
                    game.Run(string.Create(CultureInfo.InvariantCulture, $"{how} {away:0}"));
                    if (how == "away")
                        startedOn = game.Time.Date;
                }
                if (verbose)
                    Console.WriteLine($"  {Clock(game.Time - begun)} waited {away:0} s for {step.WaitingFor}");
                // Nothing at all to wait for, again and again, is a jam worth a look.
                if (verbose && step.WaitingFor == Bot.Nothing && away >= 4 * Bot.NothingWait)
                    Console.WriteLine(game.Ask(() => Bot.Report()));
                waits[step.WaitingFor] = waits.GetValueOrDefault(step.WaitingFor) + away;
                if (away > longestWait)
                    (longestWait, waitedFor) = (away, step.WaitingFor);
            }
            if (step.Experience != experience || step.Level != level)
                lastProgress = game.Time;
            experience = step.Experience;
            if (game.Time - lastProgress > stuckAfter)
                throw new DriveException(
                    $"Stuck at level {level}: nothing gained for {stuckAfter.TotalHours} hours of game time, waiting mostly for {Most(waits)}. {step.Coins} coins.\n{game.Ask(() => Bot.Report())}\n{uses.Table()}"
                );
            SaveChecks.After(game, step.Level);
            if (step.Level <= level)
                continue;
            var shownLongest = tutorialSteps.LongestShownAt(level);
            var unguidedLongest = tutorialSteps.LongestUnguidedAt(level);
            level = step.Level;
            if (level == RewardTally.ReadAtLevel)
                Console.WriteLine(rewards.Table(level, step.Coins));
            Console.WriteLine(
                $"{level, 5}  {Span(levelActive), -8}  {Span(game.Time - levelBegun), -8}  {longestWait:0} s for {waitedFor}; {Most(waits)}"
            );
            Console.WriteLine($"       {game.Ask(Bot.StoryProgress)}");
            foreach (var text in logged.Take(game, level))
                Console.WriteLine($"       logged for the first time: {text}");
            if (step.Tutorial is { } tag)
                Console.WriteLine(
                    $"       tutorial at {tag}, {Span(game.Time - begun)} into the game; on show longest in the level before: {shownLongest ?? "none"}; without guidance longest: {unguidedLongest ?? "never"}"
                );
            // The chain's end is told at the first level after it, for a run that need not play on to its level.
            else if (!toldTutorialEnd && tutorialSteps.Ended is { } over)
            {
                toldTutorialEnd = true;
                var (waitedAt, waitedSeconds) = tutorialSteps.LongestUnguided;
                Console.WriteLine(
                    $"       tutorial ended at level {over.Level}, {Span(over.At - begun)} into the game; longest without guidance {waitedSeconds:0} s at {waitedAt}"
                );
            }
            if (verbose)
                Console.WriteLine($"  {game.Ask(() => Bot.Storages())}");
            (levelActive, levelBegun, longestWait, waitedFor) = (TimeSpan.Zero, game.Time, 0, "");
            waits.Clear();
            if (saves is not null && StartName(level) is { } name)
            {
                Keep(game, Path.Combine(saves, name));
                startedOn = game.Time.Date;
            }
        }
        Console.WriteLine(
            stopAsked
                ? $"Stopped at level {level} after {Span(active)} of play and {Span(game.Time - begun)} in all."
                : $"Reached level {level} in {Span(active)} of play and {Span(game.Time - begun)} in all."
        );
        if (tutorialSteps.Ended is { } ended)
            Console.WriteLine($"The tutorial ended at level {ended.Level}, {Span(ended.At - begun)} into the game.");
        if (tutorialSteps.LongestUnguided is { Seconds: > 0 } unguided)
            Console.WriteLine($"The tutorial left the bot waiting longest at {unguided.Step}: {unguided.Seconds:0} s.");
        Console.WriteLine(tutorialSteps.Table());
        Console.WriteLine(uses.Table());
        Console.WriteLine(festivals.Table());
        if (level < RewardTally.ReadAtLevel)
            Console.WriteLine(rewards.Table(level, game.Coins));
        if (reloads > 0)
            Console.WriteLine($"The game went back to its loading screen {reloads} times.");
        logged.Take(game, level);
        game.Quit();
        logged.Take(game, level);
        Console.WriteLine(logged.Table());
        return 0;
    }

    static string? StartName(int level) =>
        level switch
        {
            5 => "early",
            15 => "mid",
            30 => "late",
            _ => null,
        };

    /// <summary>Quits so that the game saves, keeps its folder as a start and carries on.</summary>
    static void Keep(Game game, string folder)
    {
        game.Quit();
        Starts.Keep(game.DataFolder, game.Time, folder);
        game.Start();
        game.EnterResort();
    }

    static string Most(Dictionary<string, double> waits) =>
        waits.Count == 0
            ? "never away"
            : string.Join(
                ", ",
                waits
                    .OrderByDescending(pair => pair.Value)
                    .Take(2)
                    .Select(pair => $"{pair.Key} {Span(TimeSpan.FromSeconds(pair.Value))}")
            );

    /// <summary>Hours, minutes and seconds, the hours counted on past a day.</summary>
    static string Clock(TimeSpan span) => $"{(int)span.TotalHours:00}:{span.Minutes:00}:{span.Seconds:00}";

    static string Span(TimeSpan span) =>
        span.TotalHours >= 1 ? $"{(int)span.TotalHours}h{span.Minutes:00}m" : $"{span.Minutes}m{span.Seconds:00}s";
}
