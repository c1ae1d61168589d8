/*
 * Defines the "upgrade" command, which reads a save, runs it through VersionManager and prints
 * what happened on the way. Run passes VersionManager a callback that wraps each upgrade step in
 * Reported, which compares text snapshots of the save taken before and after the step. Log entries
 * written meanwhile are printed among the steps. The upgraded save goes to disk only when an
 * output file is given and no step has thrown.
 */
using System.CommandLine;
using System.Text.Json;

namespace Solvane.Dev;

/// <summary>Lifts an old save to the current version and prints, step by step, the values each step changed.</summary>
public sealed class UpgradeCommand : IDevCommand
{
    public const string FolderName = "OldSaves";

    public Command Create()
    {
        Argument<string> file = new("SAVE")
        {
            Description =
                $"A save as JSON or as the device keeps it (Base64), or the name of one in {FolderName}/ (such as 24).",
        };
        Option<bool> visiting = new("--visiting")
        {
            Description = "Upgrade it as another player's resort that is visited.",
        };
        Option<FileInfo?> output = new("--out") { Description = "Write the upgraded save there as JSON." };
        Command command = new("upgrade", "Upgrades an old save and prints what each step changed.")
        {
            file,
            visiting,
            output,
        };
        command.SetAction(result =>
            Run(result.GetRequiredValue(file), result.GetValue(visiting), result.GetValue(output))
        );
        return command;
    }

    /// <summary>The kept old saves by name: "24" for OldSaves/save-24.json.</summary>
    public static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, FolderName, $"save-{name}.json");

    /// <summary>
    /// An existing file wins over a kept name: "24" opens a file called 24 in the working directory
    /// if there is one, and otherwise save-24.json in the kept folder. The text is trimmed first,
    /// so leading blanks do not hide the brace that tells JSON from the encoded form.
    /// </summary>
    public static Save Read(string nameOrPath)
    {
        var path = File.Exists(nameOrPath) ? nameOrPath : PathOf(nameOrPath);
        var text = File.ReadAllText(path).Trim();
        return text.StartsWith('{') ? SaveFormat.FromJson(text) : SaveFormat.Decode(text);
    }

    /// <summary>
    /// Returns the exit code: 0 once the upgrade is through, 1 when the save can't be read or a
    /// step throws.
    /// </summary>
    static int Run(string file, bool visiting, FileInfo? output)
    {
        Save save;
        try
        {
            save = Read(file);
        }
        catch (Exception error) when (error is IOException or JsonException or FormatException)
        {
            Console.Error.WriteLine($"{file}: {error.Message}");
            return 1;
        }
        Console.WriteLine($"version {save.version}, level {save.Level}");
        // Info entries are dropped; the rest are indented to sit under the heading of the step
        // that is running.
        void Print(LogEntry entry)
        {
            if (entry.Kind != LogKind.Info)
                Console.WriteLine($"    log: {entry.Message}");
        }
        // Log.Written outlives this call, so the finally below has to take the handler off again,
        // or a later run in the same process would print its entries twice.
        Log.Written += Print;
        try
        {
            // The callback gives null for a version that has no use case, so only real steps are
            // wrapped and get a heading.
            VersionManager.UpgradeSave(save, visiting, version =>
                VersionManager.GetUpgradeUseCaseToVersion(version) is { } step ? new Reported(step, version) : null
            );
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"The upgrade failed: {error.Message}");
            return 1;
        }
        finally
        {
            Log.Written -= Print;
        }
        Console.WriteLine($"now version {save.version}");
        if (output != null)
            File.WriteAllText(output.FullName, SaveFormat.ToJson(save));
        return 0;
    }

    /// <summary>Runs a step and prints the fields it changed, list entries one by one.</summary>
    sealed class Reported(IUpgradeUseCase step, int version) : IUpgradeUseCase
    {
        public Save Upgrade(Save save, bool visitingPurpose)
        {
            // Taken as strings before the step runs, so a step that alters the save in place can't
            // change the old values too. The version field is left out of snapshots; a step that
            // touches nothing else counts as no change.
            var before = Snapshot(save);
            // Printed before the step runs, so that its log entries, or the message of an
            // exception it throws, follow the right heading.
            Console.WriteLine($"step {version}:");
            var after = Snapshot(step.Upgrade(save, visitingPurpose));
            var changed = false;
            foreach (var (name, old) in before)
            {
                // Both snapshots list the fields of the same type, so the name is always found.
                var now = after[name];
                // Compares in order, so a list whose entries only moved counts as changed, though
                // the Except calls below then find nothing to print for it.
                if (old.SequenceEqual(now))
                    continue;
                changed = true;
                // Plain values always hold one entry and print on one line, as in "5 -> 7". Lists
                // do so only while neither side has more than one entry, and the two named fields
                // are always printed entry by entry.
                if (old.Length <= 1 && now.Length <= 1 && name is not ("FieldObjectsData" or "Items"))
                    Console.WriteLine($"  {name}: {Show(old.FirstOrDefault())} -> {Show(now.FirstOrDefault())}");
                else
                {
                    Console.WriteLine($"  {name}:");
                    foreach (var gone in old.Except(now))
                        Console.WriteLine($"    - {gone}");
                    foreach (var added in now.Except(old))
                        Console.WriteLine($"    + {added}");
                }
            }
            if (!changed)
                Console.WriteLine("  (nothing)");
            return save;
        }

        /// <summary>
        /// An empty list arrives here as null and a field without a value as an empty string; both
        /// print alike.
        /// </summary>
        static string Show(string? value) => value is null or "" ? "(empty)" : value;

        /// <summary>Every field of the record as text; lists entry by entry.</summary>
        static Dictionary<string, string[]> Snapshot(Save save) =>
            typeof(Save)
                .GetFields()
                .Where(field => field.Name != nameof(Save.version))
                .ToDictionary(
                    field => field.Name,
                    field =>
                        field.GetValue(save) switch
                        {
                            IEnumerable list and not string => list.Cast<object>()
                                .Select(entry => $"{entry}")
                                .ToArray(),
                            var value =>
                            [
                                Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "",
                            ],
                        }
                );
    }
}
