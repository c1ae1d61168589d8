using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Solvane.Dev;

/// <summary>Where a damage is done: the device copy of the save, the "Saves" row, both, or the data folder around them.</summary>
public enum DamageTarget
{
    Device,
    Table,
    Both,
    Folder,
}

/// <summary>One damaged data folder: a start with one kind of damage done to it, chosen from a seed.</summary>
public sealed record DamageVariant(int Number, string Start, DamageTarget Target, string Kind)
{
    public override string ToString() => $"#{Number} {Start} {Target.ToString().ToLowerInvariant()}: {Kind}";
}

/// <summary>
/// The kinds of damage a saved game meets on a player's machine: torn or flipped bytes, text that is no JSON or no
/// Base64, values of the wrong kind, out of range or missing, strange class names, huge strings, members given twice, a
/// save from a newer game, a damaged journal, an identity file that points elsewhere.
/// </summary>
public static class Damage
{
    /// <summary>Kinds done to the text of a save, on the device or in the table.</summary>
    static readonly Dictionary<string, Func<Random, string, string>> TextKinds = new()
    {
        ["truncated"] = (random, json) => json[..random.Next(1, json.Length)],
        ["flipped bytes"] = FlipBytes,
        ["bad JSON"] = (random, json) =>
            json.Insert(
                random.Next(json.Length),
                random.GetItems("{}[]\",:x"u8.ToArray(), 3) is var c ? Encoding.ASCII.GetString(c) : ""
            ),
        ["wrong type"] = (random, json) => Member(random, json, WrongType),
        ["huge number"] = (random, json) =>
            Member(
                random,
                json,
                (r, _) => r.GetItems<JsonNode>([1e30, 2147483648L, long.MaxValue, 1e308], 1)[0],
                IsNumber
            ),
        ["negative number"] = (random, json) =>
            Member(random, json, (r, _) => r.GetItems<JsonNode>([-1, -100, int.MinValue], 1)[0], IsNumber),
        ["missing members"] = MissingMembers,
        ["strange class name"] = StrangeClassName,
        ["10 MB string"] = (random, json) => Member(random, json, (_, _) => new string('x', 10 << 20), IsString),
        ["member twice"] = (random, json) =>
            json[..json.LastIndexOf('}')]
            + random.GetItems([",\"Level\":1", ",\"CoinAmount\":0", ",\"Experience\":0"], 1)[0]
            + "}",
        ["level 0"] = (_, json) => Set(json, "Level", 0),
        ["out of range figure"] = (random, json) =>
            random.Next(3) switch
            {
                0 => Set(json, "CoinAmount", -1),
                1 => Set(json, "DiamondAmount", -100),
                _ => Set(json, "Level", 1000000),
            },
        ["null member"] = (random, json) => Member(random, json, (_, _) => null),
        ["empty"] = (random, _) => random.GetItems(["", "{}", "[]", "null"], 1)[0],
        ["newer game"] = (_, json) => Set(json, "version", "999"),
    };

    /// <summary>Kinds done only to the device copy's Base64.</summary>
    static readonly Dictionary<string, Func<Random, string, string>> EncodingKinds = new()
    {
        ["bad Base64"] = (random, text) =>
            text.Insert(random.Next(text.Length), random.GetItems(["!", "*", "é", "="], 1)[0]),
        ["truncated Base64"] = (random, text) => text[..random.Next(1, text.Length)],
    };

    static readonly string[] FolderKinds = ["truncated journal", "identity file elsewhere", "damaged preferences file"];

    /// <summary>A control that changes nothing: it must load as it was.</summary>
    public const string None = "none";

    public static DamageVariant Choose(int number, int seed, IReadOnlyList<string> starts)
    {
        var random = new Random(HashCode.Combine(seed, number));
        var start = starts[number % starts.Count];
        if (number % 50 == 0)
            return new(number, start, DamageTarget.Device, None);
        var target = random.Next(10) switch
        {
            < 4 => DamageTarget.Device,
            < 7 => DamageTarget.Table,
            < 9 => DamageTarget.Both,
            _ => DamageTarget.Folder,
        };
        string[] kinds = target switch
        {
            DamageTarget.Folder => FolderKinds,
            DamageTarget.Device => [.. TextKinds.Keys, .. EncodingKinds.Keys],
            _ => [.. TextKinds.Keys],
        };
        var kind = kinds[random.Next(kinds.Length)];
        if (target == DamageTarget.Both)
            kind += " + " + kinds[random.Next(kinds.Length)];
        return new(number, start, target, kind);
    }

    /// <summary>Does the damage to a data folder that holds the start. The table copy is made the newer, so that both are read.</summary>
    public static void Apply(DamageVariant variant, string folder, int seed)
    {
        var random = new Random(HashCode.Combine(seed, variant.Number, 7));
        var kinds = variant.Kind.Split(" + ");
        switch (variant.Target)
        {
            case DamageTarget.Device when variant.Kind != None:
                DamageDevice(folder, kinds[0], random);
                break;
            case DamageTarget.Table:
                DamageRow(folder, kinds[0], random);
                break;
            case DamageTarget.Both:
                DamageDevice(folder, kinds[0], random);
                DamageRow(folder, kinds[1], random);
                break;
            case DamageTarget.Folder:
                DamageFolder(folder, kinds[0], random);
                break;
        }
    }

    public static string SaveKey(string folder) =>
        Preferences(folder)["CognitoIdentity:IdentityId:"]!.GetValue<string>() + CognitoEntry.postfixSave;

    public static JsonObject Preferences(string folder) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(folder, DataFolder.PrefsFile)))!.AsObject();

    /// <summary>The "Saves" row as stored, or none.</summary>
    public static string? Row(string folder, string key)
    {
        using var connection = Open(folder);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT body FROM items WHERE name = 'Saves' AND hash = $1";
        command.Parameters.AddWithValue("$1", key);
        return command.ExecuteScalar() as string;
    }

    static void DamageDevice(string folder, string kind, Random random)
    {
        var prefs = Preferences(folder);
        var key = SaveKey(folder);
        var text = prefs[key]!.GetValue<string>();
        prefs[key] = EncodingKinds.TryGetValue(kind, out var encoding)
            ? encoding(random, text)
            : Convert.ToBase64String(
                Encoding.UTF8.GetBytes(TextKinds[kind](random, Encoding.UTF8.GetString(Convert.FromBase64String(text))))
            );
        File.WriteAllText(Path.Combine(folder, DataFolder.PrefsFile), prefs.ToJsonString());
    }

    static void DamageRow(string folder, string kind, Random random)
    {
        var key = SaveKey(folder);
        var row = JsonNode.Parse(Row(folder, key)!)!.AsObject();
        row["saveDateTime"] = row["saveDateTime"]!.GetValue<long>() + 1;
        var damaged = TextKinds[kind](random, row.ToJsonString());
        using var connection = Open(folder);
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE items SET body = $1 WHERE name = 'Saves' AND hash = $2";
        command.Parameters.AddWithValue("$1", damaged);
        command.Parameters.AddWithValue("$2", key);
        command.ExecuteNonQuery();
    }

    static void DamageFolder(string folder, string kind, Random random)
    {
        switch (kind)
        {
            case "truncated journal":
                var journal = new byte[random.Next(1, 40_000)];
                random.NextBytes(journal);
                // A journal begins with its magic number; a torn one has a sound head and a ragged tail.
                new byte[] { 0x37, 0x7f, 0x06, 0x82 }.CopyTo(journal, 0);
                File.WriteAllBytes(Path.Combine(folder, "tables.db-wal"), journal);
                break;
            case "identity file elsewhere":
                var lines = File.ReadAllLines(Path.Combine(folder, "identity.txt"));
                var other = new byte[16];
                random.NextBytes(other);
                File.WriteAllLines(Path.Combine(folder, "identity.txt"), [lines[0], $"eu-west-1:{new Guid(other)}"]);
                break;
            default:
                var file = Path.Combine(folder, DataFolder.PrefsFile);
                var bytes = File.ReadAllBytes(file);
                File.WriteAllBytes(file, bytes[..random.Next(1, bytes.Length)]);
                break;
        }
    }

    static SqliteConnection Open(string folder)
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "tables.db")};Pooling=false");
        connection.Open();
        return connection;
    }

    static string FlipBytes(Random random, string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        for (var i = random.Next(1, 9); i > 0; i--)
            bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        return Encoding.UTF8.GetString(bytes);
    }

    static bool IsNumber(JsonNode? value) =>
        value is JsonValue number && number.GetValueKind() is System.Text.Json.JsonValueKind.Number;

    static bool IsString(JsonNode? value) =>
        value is JsonValue text && text.GetValueKind() is System.Text.Json.JsonValueKind.String;

    static JsonNode? WrongType(Random random, JsonNode? value) =>
        value?.GetValueKind() switch
        {
            System.Text.Json.JsonValueKind.Number => "12",
            System.Text.Json.JsonValueKind.String => random.Next(2) == 0 ? 12345 : new JsonArray(1, 2),
            System.Text.Json.JsonValueKind.Array => new JsonObject { ["a"] = 1 },
            System.Text.Json.JsonValueKind.Object => new JsonArray(1),
            System.Text.Json.JsonValueKind.True or System.Text.Json.JsonValueKind.False => "yes",
            _ => 7,
        };

    /// <summary>Changes one member, chosen from those that pass the filter, or the text unchanged when it is no object.</summary>
    static string Member(
        Random random,
        string json,
        Func<Random, JsonNode?, JsonNode?> change,
        Func<JsonNode?, bool>? filter = null
    )
    {
        if (JsonNode.Parse(json) is not JsonObject save)
            return json;
        var names = save.Where(member => filter?.Invoke(member.Value) ?? true).Select(member => member.Key).ToList();
        if (names.Count == 0)
            return json;
        var name = names[random.Next(names.Count)];
        save[name] = change(random, save[name]);
        return save.ToJsonString();
    }

    static string MissingMembers(Random random, string json)
    {
        var save = JsonNode.Parse(json)!.AsObject();
        for (var i = random.Next(1, 4); i > 0 && save.Count > 0; i--)
            save.Remove(save.ElementAt(random.Next(save.Count)).Key);
        return save.ToJsonString();
    }

    /// <summary>Class names stand in saved texts of clients and rewards; one that is not ours must never be made.</summary>
    static string StrangeClassName(Random random, string json)
    {
        var strange = random.GetItems(
            ["System.IO.File", "Solvane.NoSuchThing", "System.Diagnostics.Process, System", "../../etc"],
            1
        )[0];
        return json.Contains("Solvane.", StringComparison.Ordinal)
            ? json.Replace("Solvane.", strange + ".", StringComparison.Ordinal)
            : Member(random, json, (_, _) => strange, IsString);
    }

    static string Set(string json, string name, JsonNode value)
    {
        if (JsonNode.Parse(json) is not JsonObject save)
            return json;
        save[name] = value;
        return save.ToJsonString();
    }
}
