/*
 * Declares the monkey command and turns its options into one game or a campaign of several. The
 * action first configures the save checks, then builds the run that all seeds share and makes sure
 * that its starting game exists. A single seed is played and reported here, while more go to
 * MonkeyCampaign. Either way the exit code is 0 without a failure and 1 with one.
 */
using System.CommandLine;

namespace Solvane.Dev;

sealed class MonkeyCommand : IDevCommand
{
    /// <summary>
    /// The action reads each value through the same option object that the command lists, so a new
    /// option has to be added to that list as well to be parsed.
    /// </summary>
    public Command Create()
    {
        Option<int> inputs = new("--inputs")
        {
            Description = "How many inputs to send in all, shared out between the seeds.",
            Required = true,
        };
        Option<int> seed = new("--seed") { Description = "The first seed.", DefaultValueFactory = _ => 1 };
        // Nullable, so that the action can tell a missing value from a given one and fall back on
        // the number of jobs.
        Option<int?> seeds = new("--seeds")
        {
            Description = "How many games to play, with seeds counting up from --seed; as many as --jobs by default.",
        };
        Option<int> jobs = new("--jobs")
        {
            Description = "How many games play at once, each in a process of its own.",
            DefaultValueFactory = _ => 1,
        };
        Option<string> start = new("--start")
        {
            Description = "Begin with a new game, or at a game the bot kept: early at level 5, mid at 15, late at 30.",
            DefaultValueFactory = _ => MonkeyRun.NewGame,
        };
        start.AcceptOnlyFromAmong(MonkeyRun.NewGame, "early", "mid", "late");
        Option<string> size = new("--size") { DefaultValueFactory = _ => "1600x900" };
        Option<int?> level = new("--level")
        {
            Description =
                "First sets a new game to this level with money to spend, and keeps that folder to repeat from.",
        };
        Option<string?> scriptFile = new("--script")
        {
            Description = "Also writes the drive script to this file; with several seeds, one file for each.",
        };
        var tutorial = TutorialOption.Create();
        Option<bool> complaints = new("--complaints")
        {
            Description = "Also lists the errors and warnings the game logged, and how often: not failures, but clues.",
        };
        Command command = new(
            "monkey",
            "Plays at random until something goes wrong: an exception in the game's log, a save that fails "
                + "its own checks, a balance below nothing, or a screen that cannot be left. Prints a drive script "
                + "that repeats the failure."
        )
        {
            inputs,
            seed,
            seeds,
            jobs,
            start,
            size,
            scriptFile,
            level,
            complaints,
            tutorial,
            SaveChecks.InputsOption,
        };
        command.SetAction(given =>
        {
            // Comes before any game starts, as the monkey asks SaveChecks between its inputs
            // whether a check is due.
            SaveChecks.ConfigureInputs(given);
            var sizeText = given.GetValue(size)!;
            // The size is passed both as text and parsed: the campaign puts the text into its
            // summary and into the names of its failure files.
            MonkeyRun run = new(
                given.GetValue(start)!,
                sizeText,
                ScriptLine.ParseSize(sizeText),
                given.GetValue(level),
                given.GetValue(scriptFile),
                given.GetValue(complaints)
            )
            {
                Tutorial = TutorialOption.IsOn(given, tutorial),
            };
            // Only a kept game has to exist beforehand: a new one needs none, and with --level the
            // check is skipped.
            if (run.Level is null && run.Start != MonkeyRun.NewGame && !Starts.Exists(run.Start))
            {
                Console.Error.WriteLine($"There is no {run.Start} game to start from yet.");
                return 1;
            }
            // At least 1, as a semaphore without slots would let no game begin.
            var jobCount = Math.Max(1, given.GetValue(jobs));
            // At least 1 as well, since the campaign divides the inputs by it. With --jobs 4
            // alone, four games are played; with --seeds 10 added, ten, four at a time.
            var seedCount = Math.Max(1, given.GetValue(seeds) ?? jobCount);
            var first = given.GetValue(seed);
            if (seedCount == 1)
            {
                // A single game gets all the inputs, and its whole report goes to the console even
                // when it failed, not to a file.
                var result = run.Play(first, given.GetValue(inputs));
                Console.WriteLine(result.Report);
                if (result.Complaints is { } logged)
                    MonkeyResult.Listed(logged).ToList().ForEach(Console.WriteLine);
                return result.Failed ? 1 : 0;
            }
            return MonkeyCampaign.Play(run, first, seedCount, given.GetValue(inputs), jobCount);
        });
        return command;
    }
}
