/*
 * Repeatedly kills saving games and checks what each restart loads, using the coin amount as a
 * serial number: each save holds one coin more than the last, so a larger amount means a newer
 * save. The command splits the kills among parallel jobs, and each runs Play with its own game,
 * folder and Tally. In each round KillWhileSaving kills the game in mid-save, Stored reads both
 * copies from the dead game's folder, and only then is the game restarted and its loaded coins
 * compared with them and with the marker file. The tallies are summed at the end into a report and
 * an exit code.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Runtime.InteropServices;
using CloudTables;

namespace Solvane.Dev;

/// <summary>
/// Kills the real game with SIGKILL while it saves over and over, at random moments and while the device copy's draft
/// or the tables' journal is being written, starts it again, and checks that nothing was lost: both copies read, the
/// newer is the one loaded, and no completed save is missing.
/// </summary>
sealed class KillsCommand : IDevCommand
{
    /// <summary>Where a kill is aimed.</summary>
    enum Moment
    {
        Random,
        Draft,
        Journal,
    }

    /// <summary>A game left saving with no driver stops by itself after this long.</summary>
    const double LoopSeconds = 20;

    /// <summary>
    /// Holds the coins of the last save that finished in both copies. The loop in the game writes
    /// it and Play reads it after the kill.
    /// </summary>
    const string CompletedFile = "completed-save.txt";

    public Command Create()
    {
        Option<int> count = new("--count") { Description = "How many kills.", DefaultValueFactory = _ => 30 };
        Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };
        Option<int> jobs = new("--jobs")
        {
            Description = "How many games are killed at once, each on a data folder of its own.",
            DefaultValueFactory = _ => Math.Clamp(Environment.ProcessorCount - 1, 1, 8),
        };
        Option<double?> minutes = new("--minutes") { Description = "Stop killing after this long." };
        Command command = new(
            "kills",
            "Kills the game at random moments and while a save is being written, restarts it and fails if a copy "
                + "cannot be read, the newer copy is not the one loaded, or a completed save was lost."
        )
        {
            count,
            seed,
            jobs,
            minutes,
        };
        command.SetAction(given =>
        {
            var total = Math.Max(1, given.GetValue(count));
            // The total is at least 1, which keeps the clamp's range valid, and no job is left
            // without a kill.
            var jobCount = Math.Clamp(given.GetValue(jobs), 1, total);
            var limit = given.GetValue(minutes) is { } m ? TimeSpan.FromMinutes(m) : (TimeSpan?)null;
            Game.Patience = TimeSpan.FromMinutes(2);
            var clock = Stopwatch.StartNew();
            // ToArray starts every task before the first Result is waited for; without it the lazy
            // query would run the jobs one after another. The remainder goes to the first jobs: 30
            // kills over 7 jobs gives 5, 5, 4, 4, 4, 4, 4.
            var results = Enumerable
                .Range(0, jobCount)
                .Select(job =>
                    Task.Run(() =>
                        Play(
                            given.GetValue(seed) * 1000 + job,
                            total / jobCount + (job < total % jobCount ? 1 : 0),
                            clock,
                            limit
                        )
                    )
                )
                .ToArray()
                .Select(task => task.Result)
                .ToList();
            var all = Tally.Sum(results);
            Console.WriteLine(all.Report(clock.Elapsed));
            // Fewer kills than asked for also returns 1, even when no failure was noted.
            return all.Failures.Count == 0 && all.Kills == total ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// The counts change through "with" copies, but those copies share the same ByMoment and
    /// Failures collections, which are added to in place. Each job has its own Tally, so no lock is
    /// needed.
    /// </summary>
    sealed record Tally(
        int Kills,
        Dictionary<Moment, int> ByMoment,
        int DraftsLeft,
        int Lost,
        int BeyondLast,
        List<string> Failures
    )
    {
        /// <summary>
        /// Gives every Moment a key, with 0 for one that was never picked, so that Report can index
        /// ByMoment directly.
        /// </summary>
        public static Tally Sum(List<Tally> tallies) =>
            new(
                tallies.Sum(t => t.Kills),
                Enum.GetValues<Moment>()
                    .ToDictionary(moment => moment, moment => tallies.Sum(t => t.ByMoment.GetValueOrDefault(moment))),
                tallies.Sum(t => t.DraftsLeft),
                tallies.Sum(t => t.Lost),
                tallies.Sum(t => t.BeyondLast),
                [.. tallies.SelectMany(t => t.Failures)]
            );

        public string Report(TimeSpan took) =>
            string.Join(
                '\n',
                [
                    $"{Kills} kills in {took.TotalSeconds:0} s: {Failures.Count} failures.",
                    $"  aimed at random moments {ByMoment[Moment.Random]}, at the device copy's draft {ByMoment[Moment.Draft]}, "
                        + $"at the tables' journal {ByMoment[Moment.Journal]}",
                    $"  killed with a draft of the device copy half written: {DraftsLeft}",
                    $"  restarts that came back with the last completed save: {Kills - Lost - BeyondLast}, "
                        + $"with the one being written when killed: {BeyondLast}, with less: {Lost}",
                    .. Failures.Select(failure => $"FAILURE {failure}"),
                ]
            );
    }

    static Tally Play(int seed, int kills, Stopwatch clock, TimeSpan? limit)
    {
        // The seed repeats the aims and delays, not the exact instant at which a kill lands.
        var random = new Random(seed);
        Tally tally = new(0, [], 0, 0, 0, []);
        var folder = Directory.CreateTempSubdirectory("solvane-kills-").FullName;
        var failed = false;
        try
        {
            var start = Starts.Exists("mid") ? "mid" : null;
            using var game = Game.StartNew(
                new()
                {
                    DataFolder = folder,
                    Seed = seed,
                    Time = start is null ? new GameOptions().Time : Starts.Time(start),
                },
                start is null ? null : into => Starts.CopyInto(start, into)
            );
            var key = game.Ask(() => CognitoEntry.saveID);
            // Sets the jobs' amounts a million apart: seed 1003 gives 1003 % 1000 + 1 = 4, so
            // 4,000,000.
            var coins = 1_000_000 * (seed % 1000 + 1);
            // With no limit the comparison with null is false, so only the count ends the loop. A
            // round under way is finished before the time is looked at again.
            for (var kill = 0; kill < kills && !(clock.Elapsed > limit); kill++)
            {
                // The cast relies on Moment having exactly the values 0 to 2.
                var moment = (Moment)random.Next(3);
                tally.ByMoment[moment] = tally.ByMoment.GetValueOrDefault(moment) + 1;
                var pid = KillWhileSaving(game, folder, moment, random, coins);
                tally = tally with { Kills = tally.Kills + 1 };
                if (IsRunning(pid))
                    tally.Failures.Add($"seed {seed} kill {kill}: the game's process group outlived the kill");
                if (Directory.GetFiles(folder, $"{DataFolder.PrefsFile}.*.tmp").Length > 0)
                    tally = tally with { DraftsLeft = tally.DraftsLeft + 1 };
                // The marker stays in the folder between rounds, so a kill before this round's
                // first finished save is checked against an earlier one. Zero means that none has
                // finished yet.
                var completed = File.Exists(Path.Combine(folder, CompletedFile))
                    ? int.Parse(File.ReadAllText(Path.Combine(folder, CompletedFile)))
                    : 0;

                // Must come before the restart, since the running game saves and sets aside files
                // in the same folder.
                var (device, table, problem) = Stored(folder, key);
                game.Start(after: TimeSpan.FromSeconds(30));
                game.EnterResort();
                var loaded = game.Coins;
                var setAside =
                    Directory.Exists(Path.Combine(folder, SaveLoadController.UnreadableFolder))
                    || Directory.GetFiles(folder, "*.damaged-*").Length > 0;
                var where = $"seed {seed} kill {kill} ({moment.ToString().ToLowerInvariant()})";
                // A read problem is tested first because Stored then returns null for both
                // amounts. Otherwise a missing copy counts as 0: with 1000007 on the device and
                // 1000006 in the table, 1000007 must load.
                if (problem is not null || setAside)
                    tally.Failures.Add($"{where}: a copy could not be read: {problem ?? "one was set aside"}");
                else if (loaded != Math.Max(device ?? 0, table ?? 0))
                    tally.Failures.Add($"{where}: loaded {loaded} coins, the copies hold {device} and {table}");
                // More than the marker is no loss: the save under way had reached a copy before
                // the marker was written.
                if (loaded < completed)
                {
                    tally = tally with { Lost = tally.Lost + 1 };
                    tally.Failures.Add($"{where}: loaded {loaded} coins, the last completed save held {completed}");
                }
                else if (loaded > completed)
                    tally = tally with { BeyondLast = tally.BeyondLast + 1 };
                // Starting above the loaded amount keeps the larger amount the newer save in the
                // next round.
                coins = loaded + 1;
            }
            game.Quit();
        }
        catch (Exception error)
        {
            // Turning the exception into a failure lets the other jobs' results still be summed
            // and reported.
            failed = true;
            tally.Failures.Add(
                $"seed {seed}: {error.GetType().Name}: {error.Message.Split('\n')[0]} (folder {folder})"
            );
        }
        finally
        {
            // The folder is kept for inspection after any failure. The game is already disposed
            // here, as its using ends with the try block.
            if (!failed && tally.Failures.Count == 0)
                Directory.Delete(folder, recursive: true);
        }
        return tally;
    }

    /// <summary>Lets the game save over and over, each save with one more coin, and kills it at the moment asked for.</summary>
    static int KillWhileSaving(Game game, string folder, Moment moment, Random random, int firstCoins)
    {
        // Read before the kill. Zero stands for no process, and IsRunning must not pass it on,
        // because kill would take it as the caller's own group.
        var pid = game.ProcessId ?? 0;
        var marker = Path.Combine(folder, CompletedFile);
        // Runs on another thread so that this one is free to aim and kill while the loop is
        // saving.
        var saving = Task.Run(() =>
        {
            try
            {
                game.Do(() =>
                {
                    var until = Stopwatch.StartNew();
                    for (var coins = firstCoins; until.Elapsed.TotalSeconds < LoopSeconds; coins++)
                    {
                        GameState.Instance.CoinAmount = coins;
                        SaveDynamoConnector.Instance.InstantSave();
                        Player.Frames(1);
                        Prefs.Save().Wait();
                        CloudBackend.Context.Idle.Wait();
                        // Written only after both waits, so the marker never names an unfinished
                        // save. It needs no flush to disk, because what a process has written to a
                        // file outlives its SIGKILL.
                        AtomicFile.Write(marker, System.Text.Encoding.ASCII.GetBytes($"{coins}"), flushToDisk: false);
                    }
                });
            }
            // The game killed under it: the driver finds it gone, or its pipe broken as a command was on its way.
            catch (Exception gone) when (gone is DriveException or IOException) { }
        });
        // Waits 50 to 2549 ms for a random kill, or 50 to 849 ms before watching for an aimed one.
        Thread.Sleep(random.Next(moment == Moment.Random ? 2500 : 800) + 50);
        if (moment != Moment.Random)
        {
            using var written = new ManualResetEventSlim();
            using var watcher = new FileSystemWatcher(
                folder,
                moment == Moment.Draft ? $"{DataFolder.PrefsFile}.*.tmp" : "tables.db-wal"
            )
            {
                NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size,
            };
            // Both events count, since the journal may already exist and then only change. The
            // handlers are attached before events are enabled, so none is missed.
            watcher.Created += (_, _) => written.Set();
            watcher.Changed += (_, _) => written.Set();
            watcher.EnableRaisingEvents = true;
            // If no write is seen in 5 seconds the kill goes ahead and still counts under its aim.
            // Even then it falls well within LoopSeconds.
            written.Wait(TimeSpan.FromSeconds(5));
        }
        game.Kill();
        // Ends the driver's call before the game is started again, and passes on any exception the
        // task did not expect.
        saving.Wait();
        return pid;
    }

    /// <summary>The coins of both copies as the tools read them, or why one cannot be read.</summary>
    static (int? Device, int? Table, string? Problem) Stored(string folder, string key)
    {
        try
        {
            var prefs = Damage.Preferences(folder);
            // An absent key gives null, which means no copy rather than an unreadable one.
            var device = prefs[key] is { } text ? SaveFormat.Decode(text.GetValue<string>()).CoinAmount : (int?)null;
            using var tables = new TableContext(
                new SqliteTableStore(Path.Combine(folder, "tables.db"), () => DateTime.UtcNow),
                () => DateTime.UtcNow
            );
            return (device, tables.LoadAsync<Save>(key).Result?.CoinAmount, null);
        }
        catch (Exception error)
        {
            return (null, null, error.GetBaseException().Message);
        }
    }

    /// <summary>Whether any process of the group is left.</summary>
    static bool IsRunning(int group) => group != 0 && kill(-group, 0) == 0;

    /// <summary>
    /// A negative pid addresses a whole process group, and signal 0 only tests whether it exists.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);
}
