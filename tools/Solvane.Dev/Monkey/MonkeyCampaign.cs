/*
 * Plays a run of seeds side by side and sums them up. Play starts a task for each seed, and a
 * semaphore lets only as many games go on as there are jobs. Each game prints its line as it ends,
 * through Line, which also writes a failed game's report to the temp folder. The totals and the
 * merged complaints follow once every task is done.
 */
namespace Solvane.Dev;

/// <summary>Many games of the monkey, a few at a time, each in a process of its own, and the inputs they sent in all.</summary>
static class MonkeyCampaign
{
    /// <summary>
    /// Returns the exit code: 0 when no game failed, otherwise 1.
    /// </summary>
    public static int Play(MonkeyRun run, int firstSeed, int seeds, int inputs, int jobs)
    {
        var begun = DateTime.UtcNow;
        // Rounded up, so that the shares never add up to less than was asked: 100 inputs over 8
        // seeds give 107 / 8 = 13 each, 104 in all.
        var each = (inputs + seeds - 1) / seeds;
        var failures = Path.Combine(Path.GetTempPath(), "solvane-monkey-failures");
        using var slots = new SemaphoreSlim(jobs);
        object console = new();
        var games = Enumerable
            .Range(firstSeed, seeds)
            .Select(seed =>
                Task.Run(async () =>
                {
                    // Waits outside the try, so that a slot is given back only by a game that took
                    // one.
                    await slots.WaitAsync();
                    try
                    {
                        var result = run.Play(seed, each, run.ScriptFile is { } file ? $"{file}.{seed}" : null);
                        // Line runs inside the lock too, so reports are written one at a time.
                        lock (console)
                            Console.WriteLine(Line(result, failures, run));
                        return result;
                    }
                    finally
                    {
                        slots.Release();
                    }
                })
            )
            .ToArray();
        // Blocks until each game is done, and keeps the order of the seeds, not that in which they
        // ended.
        var results = games.Select(game => game.Result).ToList();
        var failed = results.Count(result => result.Failed);
        var sent = results.Sum(result => result.Inputs);
        var seconds = (DateTime.UtcNow - begun).TotalSeconds;
        Console.WriteLine(
            $"In all: {sent} inputs from {run.StartName} at {run.SizeText} with seeds {firstSeed}-{firstSeed + seeds - 1}, "
                + $"{(failed == 0 ? "without a failure" : $"{failed} of {seeds} games failed")}, in {seconds:0} s "
                + $"({sent / seconds:0.0} inputs a second)."
        );
        MonkeyResult.Listed(MonkeyResult.Merged(results)).ToList().ForEach(Console.WriteLine);
        return failed == 0 ? 0 : 1;
    }

    /// <summary>A line for the game; a failure's report goes to a file of its own, as it holds the whole script.</summary>
    static string Line(MonkeyResult result, string failures, MonkeyRun run)
    {
        if (!result.Failed)
            return result.Report;
        var head = $"seed {result.Seed}: {result.Inputs} inputs in {result.Seconds:0} s";
        Directory.CreateDirectory(failures);
        var file = Path.Combine(failures, $"{run.Start}-{run.SizeText}-seed-{result.Seed}.txt");
        File.WriteAllText(file, result.Report + "\n");
        return $"{head}, FAILED: {result.Report.Split('\n')[0]}\n  The report and the script to repeat it: {file}";
    }
}
