/*
 * Tests how the game copes with damaged saves: each variant from Damage.Choose gets its own
 * temporary data folder, is loaded in a game and ends as one DamageOutcome. Run spreads the
 * variants over parallel jobs, Load prepares and clears up a folder, and Classify plays it,
 * looking through LoadProbe and reading the stored copies back with StoredFigures. The figures of
 * the undamaged save are the yardstick, so they are read before the damage is done. Table sums up
 * the outcomes, and the exit code is 1 after a failure or an incomplete run.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text;
using CloudTables;

namespace Solvane.Dev;

/// <summary>How a damaged save fared.</summary>
public enum DamageOutcome
{
    /// <summary>The damaged copy was kept aside and the other copy plays.</summary>
    Recovered,

    /// <summary>The damage did not matter: the resort plays as it was saved.</summary>
    LoadedAsItWas,

    /// <summary>The player was told and nothing was lost: the damaged files are kept.</summary>
    Refused,

    /// <summary>A crash, a hang, a loop, bad values in play, a good copy overwritten or a save that cannot be written.</summary>
    Failure,
}

/// <summary>What the game shows a moment into a load.</summary>
public sealed record LoadProbe(
    string Scene,
    bool InResort,
    string[] Panels,
    int Level,
    int Experience,
    int Coins,
    int Diamonds,
    string? Message
)
{
    /// <summary>
    /// Compared as a whole with the tuples in Classify and StoredFigures, so all of them must keep
    /// this order: level, experience, coins, diamonds.
    /// </summary>
    public (int, int, int, int) Figures => (Level, Experience, Coins, Diamonds);

    /// <summary>Goes through consent and the intro as a player would, then looks.</summary>
    public static LoadProbe AfterStartScreens()
    {
        // Consent is tried before the intro, and a button that is not there is passed over.
        // Classify calls this again after each second, so a screen that comes up late is met by a
        // later call.
        foreach (var button in new[] { Game.Term("pp_ack_button_label"), "Skip" })
            if (Scenes.Current != MainScene.Name && Targets.Locate(button, out _) is not null)
                Player.Click(button);
        return Now();
    }

    public static LoadProbe Now()
    {
        var state = GameSummary.Now();
        // The lost connection is looked for first, so its title wins when both panels are on the
        // stack. Null means that neither gave a title, which Classify takes as a reason to go on
        // waiting.
        var message =
            UIManager.IsOnStack(UiPanel.ConnectionLost) ? Scenes.Find<NoInternetConnectionPopup>()?.title.PlainText
            : UIManager.IsOnStack(UiPanel.AlertPopup) ? Scenes.Find<AlertPopupUI>()?.alertTitle.PlainText
            : null;
        return new(
            state.Scene,
            Player.IsInResort,
            state.Panels,
            state.Level,
            state.Experience,
            state.Coins,
            state.Diamonds,
            message
        );
    }
}

/// <summary>Makes damaged copies of kept saves, loads each in a fresh data folder and says how the game fared.</summary>
sealed class DamageCommand : IDevCommand
{
    /// <summary>Game seconds a load may take before it counts as a loop.</summary>
    const int LoadSeconds = 40;

    /// <summary>
    /// Run keeps only those that exist on this machine, so the variants may be spread over fewer
    /// than three.
    /// </summary>
    static readonly string[] StartNames = ["early", "mid", "late"];

    public Command Create()
    {
        Option<int> saves = new("--saves")
        {
            Description = "How many damaged variants to load.",
            DefaultValueFactory = _ => 200,
        };
        Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };
        Option<int> jobs = new("--jobs")
        {
            Description = "How many games load at once.",
            DefaultValueFactory = _ => Math.Clamp(Environment.ProcessorCount - 1, 1, 8),
        };
        Option<double?> minutes = new("--minutes") { Description = "Stop starting variants after this long." };
        Command command = new(
            "damage",
            "Damages the device copy, the table row or both of kept saves in many ways, loads each variant in a fresh "
                + "data folder and classifies it: recovered from the other copy, loaded as it was, refused with a "
                + "message and the files kept, or a failure. Prints the table and fails on any failure."
        )
        {
            saves,
            seed,
            jobs,
            minutes,
        };
        // A job count below 1 becomes 1, because ParallelOptions throws on 0 and takes -1 as no
        // limit. Without --minutes the limit is null.
        command.SetAction(given =>
            Run(
                given.GetValue(saves),
                given.GetValue(seed),
                Math.Max(1, given.GetValue(jobs)),
                given.GetValue(minutes) is { } limit ? TimeSpan.FromMinutes(limit) : null
            )
        );
        return command;
    }

    static int Run(int count, int seed, int jobs, TimeSpan? limit)
    {
        var starts = StartNames.Where(Starts.Exists).ToList();
        // Damage.Choose takes the number modulo the count of starts, which would divide by zero on
        // an empty list.
        if (starts.Count == 0)
        {
            Console.Error.WriteLine("There is no kept game to damage.");
            return 1;
        }
        var failures = Path.Combine(Path.GetTempPath(), "solvane-damage-failures");
        Game.Patience = TimeSpan.FromMinutes(2);
        var clock = Stopwatch.StartNew();
        List<(DamageVariant Variant, DamageOutcome Outcome, string Detail)> results = [];
        object gate = new();
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = jobs }, (number, loop) =>
        {
            // A comparison with a null limit is false, so without one the loop never stops early.
            // Stop only prevents further variants from starting: those already loading finish and
            // are still counted.
            if (clock.Elapsed > limit)
            {
                loop.Stop();
                return;
            }
            var variant = Damage.Choose(number, seed, starts);
            var (outcome, detail) = Load(variant, seed, failures);
            // The jobs share the list, which is not thread-safe. Results stand in the order in
            // which the loads ended, not by number.
            lock (gate)
            {
                results.Add((variant, outcome, detail));
                if (outcome == DamageOutcome.Failure)
                    Console.WriteLine($"FAILURE {variant}: {detail}");
            }
        });
        Console.WriteLine(Table(results, seed, clock.Elapsed));
        var failed = results.Count(result => result.Outcome == DamageOutcome.Failure);
        if (failed > 0)
            Console.WriteLine($"The data folders of the failures are kept in {failures}.");
        // A run cut short by the time limit does not pass either: 150 results of 200 without a
        // failure still give 1.
        return failed == 0 && results.Count == count ? 0 : 1;
    }

    static string Table(
        List<(DamageVariant Variant, DamageOutcome Outcome, string Detail)> results,
        int seed,
        TimeSpan took
    )
    {
        var targets = Enum.GetValues<DamageTarget>();
        StringBuilder text = new();
        text.AppendLine(
            $"{results.Count} damaged saves (seed {seed}) loaded in {took.TotalSeconds:0} s: "
                + $"{results.Count(result => result.Outcome == DamageOutcome.Failure)} failures."
        );
        text.AppendLine(
            $"{"", -18}"
                + string.Concat(targets.Select(target => $"{target.ToString().ToLowerInvariant(), 8}"))
                + $"{"all", 8}"
        );
        foreach (var outcome in Enum.GetValues<DamageOutcome>())
        {
            var row = results.Where(result => result.Outcome == outcome).ToList();
            text.AppendLine(
                $"{Name(outcome), -18}"
                    + string.Concat(
                        targets.Select(target => $"{row.Count(result => result.Variant.Target == target), 8}")
                    )
                    + $"{row.Count, 8}"
            );
        }
        text.AppendLine("By kind (recovered / as it was / refused / failed):");
        // A variant with both copies damaged counts under each of its two kinds: "empty + level 0"
        // that recovered adds one to "empty" and one to "level 0". The sums here can therefore
        // exceed the number of variants, unlike the table above.
        foreach (
            var kind in results
                .SelectMany(result => result.Variant.Kind.Split(" + ").Select(part => (Part: part, result.Outcome)))
                .GroupBy(entry => entry.Part)
                .OrderBy(group => group.Key)
        )
            text.AppendLine(
                $"  {kind.Key, -26}"
                    + string.Join(" / ", Enum.GetValues<DamageOutcome>().Select(o => kind.Count(e => e.Outcome == o)))
            );
        return text.ToString().TrimEnd();
    }

    static string Name(DamageOutcome outcome) =>
        outcome switch
        {
            DamageOutcome.Recovered => "recovered",
            DamageOutcome.LoadedAsItWas => "loaded as it was",
            DamageOutcome.Refused => "refused, kept",
            _ => "failure",
        };

    /// <summary>Loads one variant and classifies what followed; a failure's data folder is kept.</summary>
    static (DamageOutcome, string) Load(DamageVariant variant, int seed, string failures)
    {
        var folder = Directory.CreateTempSubdirectory("solvane-damage-").FullName;
        var keep = false;
        try
        {
            Starts.CopyInto(variant.Start, folder);
            // The key and the sound save must be read before Apply, which may leave the
            // preferences file unreadable. The row is read after it, since IsUntouched needs the
            // damaged text to compare with.
            var key = Damage.SaveKey(folder);
            var original = SaveFormat.Decode(Damage.Preferences(folder)[key]!.GetValue<string>());
            Damage.Apply(variant, folder, seed);
            var damagedRow = Damage.Row(folder, key);
            var result = Classify(variant, folder, key, original, damagedRow);
            keep = result.Item1 == DamageOutcome.Failure;
            return result;
        }
        catch (Exception error)
        {
            // An exception from any step, the preparation included, counts as a failure of this
            // variant and does not end the other jobs. Only the message's first line is reported,
            // to keep the report to one line.
            keep = true;
            return (DamageOutcome.Failure, $"{error.GetType().Name}: {error.Message.Split('\n')[0]}");
        }
        finally
        {
            if (keep)
            {
                // Directory.Move needs a target that does not exist and a parent that does, so a
                // folder left by an earlier run under the same number is replaced. Numbers are
                // unique within a run, so parallel jobs do not collide here.
                var kept = Path.Combine(failures, $"variant-{variant.Number}");
                if (Directory.Exists(kept))
                    Directory.Delete(kept, recursive: true);
                Directory.CreateDirectory(failures);
                Directory.Move(folder, kept);
            }
            else
                Directory.Delete(folder, recursive: true);
        }
    }

    static (DamageOutcome, string) Classify(
        DamageVariant variant,
        string folder,
        string key,
        Save original,
        string? damagedRow
    )
    {
        (int, int, int, int) expected = (
            original.Level,
            original.Experience,
            original.CoinAmount,
            original.DiamondAmount
        );
        LoadProbe probe;
        using (var game = Game.Launch(new() { DataFolder = folder, Time = Starts.Time(variant.Start) }))
        {
            probe = game.Ask(LoadProbe.AfterStartScreens);
            // Looks once at the start and then after each game second, up to 40 times, until the
            // resort or a message shows. If both show, the resort decides and the message is
            // ignored.
            for (var second = 0; second < LoadSeconds && !probe.InResort && probe.Message is null; second++)
            {
                game.Wait(1);
                probe = game.Ask(LoadProbe.AfterStartScreens);
            }
            if (!probe.InResort)
            {
                game.Kill();
                if (probe.Message is null)
                    return (DamageOutcome.Failure, $"no resort and no message after {LoadSeconds} s, in {probe.Scene}");
                // A refusal passes if something was set aside or IsUntouched agrees. That holds by
                // the target alone for the device and the folder; for the table or both, the row
                // must still equal the text read after the damage.
                var kept = KeptFiles(folder).Length > 0 || IsUntouched(folder, key, variant, damagedRow);
                return kept
                    ? (DamageOutcome.Refused, probe.Message)
                    : (DamageOutcome.Failure, $"\"{probe.Message}\" but the damaged files are gone");
            }
            // Any difference fails, even in one figure: a save that held level 12 and plays at
            // level 0 has let the damage into the game.
            if (probe.Figures != expected)
                return (DamageOutcome.Failure, $"plays {probe.Figures} where the save held {expected}");
            // Loading is not enough, the game must also be able to save. The flag is read two
            // frames after the request, before the wait for the backend; whether the copies really
            // arrived is left to StoredFigures below.
            var saved = game.Ask(() =>
            {
                SaveDynamoConnector.Instance.InstantSave();
                Player.Frames(2);
                var sound = GameState.saveFilePrepared;
                CloudBackend.Context.Idle.Wait(TimeSpan.FromSeconds(10));
                Prefs.SaveNow();
                return sound;
            });
            if (!saved)
                return (DamageOutcome.Failure, "the resort plays but cannot be saved");
            game.Quit();
        }
        // Read only after the game has quit. The pattern itself always matches; a copy that
        // decodes to no save gives null, which differs from the expected figures and so fails too.
        if (StoredFigures(folder, key) is var (device, table) && (device != expected || table != expected))
            return (DamageOutcome.Failure, $"after a save the device holds {device} and the table {table}");
        // The resort plays with the right figures either way; only files set aside show that the
        // game noticed the damage.
        return KeptFiles(folder).Length > 0 ? (DamageOutcome.Recovered, "") : (DamageOutcome.LoadedAsItWas, "");
    }

    /// <summary>What was set aside: copies that could not be loaded, and a damaged preference file.</summary>
    static string[] KeptFiles(string folder) =>
        [
            .. Directory.GetFiles(folder, "*.damaged-*"),
            .. Directory.Exists(Path.Combine(folder, SaveLoadController.UnreadableFolder))
                ? Directory.GetFiles(Path.Combine(folder, SaveLoadController.UnreadableFolder))
                : [],
        ];

    /// <summary>A refusal that touched nothing keeps the damaged copies where they were.</summary>
    static bool IsUntouched(string folder, string key, DamageVariant variant, string? damagedRow) =>
        variant.Target is DamageTarget.Device or DamageTarget.Folder || Damage.Row(folder, key) == damagedRow;

    /// <summary>The figures of progress of both stored copies, read as the game reads them.</summary>
    static ((int, int, int, int)?, (int, int, int, int)?) StoredFigures(string folder, string key)
    {
        static (int, int, int, int)? Of(Save? save) =>
            save is null ? null : (save.Level, save.Experience, save.CoinAmount, save.DiamondAmount);
        // The device copy lies in the preferences file as encoded text. If the file or the key is
        // gone this throws, and Load turns that into a failure.
        var device = Of(SaveFormat.Decode(Damage.Preferences(folder)[key]!.GetValue<string>()));
        using var tables = new TableContext(
            new SqliteTableStore(Path.Combine(folder, "tables.db"), () => DateTime.UtcNow),
            () => DateTime.UtcNow
        );
        // Blocks until the row is loaded; an error arrives wrapped in an AggregateException, the
        // name that Load then reports.
        return (device, Of(tables.LoadAsync<Save>(key).Result));
    }
}
