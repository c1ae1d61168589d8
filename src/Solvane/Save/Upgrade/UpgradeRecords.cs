using System.Globalization;

namespace Solvane;

/// <summary>What the upgrade steps read out of old records: tags, positions, the save's lists by area.</summary>
public static class UpgradeRecords
{
    public const string PositionFormat = "({0},{1})";

    /// <summary>The island as the running game knows it; the same whether or not a map stands.</summary>
    public static MapConfiguration Land => Island.Land;

    public static DrawerDatabase Catalogue => ResourcesHolder.val.drawerDatabase;

    public static string Position(int x, int y) => string.Format(CultureInfo.InvariantCulture, PositionFormat, x, y);

    public static string Position(Vector2i tile) => Position(tile.x, tile.y);

    /// <summary>The tag of a map record: the text before its first "$".</summary>
    public static string Tag(string record) => record.Split('/')[0].Split(RotatableObject.TagSeparator)[0];

    public static string ControllerOf(string tag) => Catalogue.Find(tag)?.roomController ?? "";

    public static bool IsRelaxRoom(string tag) => ControllerOf(tag) == nameof(RelaxRoom);

    public static bool IsTreatmentRoom(string tag) => ControllerOf(tag) == nameof(TreatmentRoom);

    /// <summary>The save's object list of an area; null for an area that has none.</summary>
    public static List<string>? ObjectsOf(Save save, SolvaneArea area) =>
        area switch
        {
            SolvaneArea.Field => save.FieldObjectsData,
            SolvaneArea.Mud => save.MudObjectsData,
            SolvaneArea.Sea => save.SeaObjectsData,
            SolvaneArea.Lobby => save.LobbyObjectsData,
            SolvaneArea.Orchard => save.OrchardObjectsData,
            SolvaneArea.RelaxSpace => save.RelaxSpaceObjectsData,
            _ => null,
        };

    public static Section? SectionOf(SolvaneArea area) =>
        area switch
        {
            SolvaneArea.Field => Land.Field,
            SolvaneArea.Mud => Land.Mud,
            SolvaneArea.Sea => Land.Sea,
            SolvaneArea.Lobby => Land.Lobby,
            SolvaneArea.Orchard => Land.Orchard,
            SolvaneArea.RelaxSpace => Land.RelaxSpace,
            _ => null,
        };

    public static List<int>? UnlockedOf(Save save, SolvaneArea area) =>
        area switch
        {
            SolvaneArea.Field => save.UnlockedFieldsAreas,
            SolvaneArea.Orchard => save.UnlockedOrchardAreas,
            _ => null,
        };

    /// <summary>A whole number, or a message that names the text it was read from.</summary>
    public static int Int(string text, string where) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Unreadable(where, text);

    public static T Enumeration<T>(string text, string where)
        where T : struct, Enum =>
        Enum.TryParse<T>(text, out var value) && Enum.IsDefined(value) && !text.Any(char.IsWhiteSpace)
            ? value
            : throw Unreadable(where, text);

    /// <summary>The field at <paramref name="index"/> as a named value of the enumeration, or the fallback.</summary>
    public static T DefinedOr<T>(string[] fields, int index, T fallback)
        where T : struct, Enum =>
        fields.Length > index && Enum.TryParse<T>(fields[index], out var value) && Enum.IsDefined(value)
            ? value
            : fallback;

    public static Vector2i Tile(string text, string where)
    {
        var parts = text.Split(',');
        if (parts.Length != 2)
            throw Unreadable(where, text);
        return new(Int(parts[0].TrimStart('('), where), Int(parts[1].TrimEnd(')'), where));
    }

    public static FormatException Unreadable(string where, string text) =>
        new($"An old save cannot be upgraded: {where} \"{text}\" cannot be read.");

    /// <summary>Ordered counts, written "key{separator}count" and joined with ";".</summary>
    public static List<KeyValuePair<string, int>> ReadCounts(string text, char separator, string where)
    {
        List<KeyValuePair<string, int>> counts = [];
        if (string.IsNullOrEmpty(text))
            return counts;
        foreach (var entry in text.Split(';'))
        {
            var parts = entry.Split(separator);
            if (parts.Length != 2)
                throw Unreadable(where, entry);
            SetCount(counts, parts[0], Int(parts[1], where));
        }
        return counts;
    }

    public static void SetCount(List<KeyValuePair<string, int>> counts, string key, int count)
    {
        var index = counts.FindIndex(pair => pair.Key == key);
        if (index >= 0)
            counts[index] = new(key, count);
        else
            counts.Add(new(key, count));
    }

    public static void AddCount(List<KeyValuePair<string, int>> counts, string key, int more)
    {
        var index = counts.FindIndex(pair => pair.Key == key);
        SetCount(counts, key, (index >= 0 ? counts[index].Value : 0) + more);
    }

    public static string WriteCounts(IEnumerable<KeyValuePair<string, int>> counts, char separator) =>
        string.Join(
            ';',
            counts.Select(pair => $"{pair.Key}{separator}{pair.Value.ToString(CultureInfo.InvariantCulture)}")
        );

    /// <summary>Appends to every non-empty entry of a "!"-joined wave string.</summary>
    public static string AppendToWaves(string waves, string suffix) =>
        string.IsNullOrEmpty(waves)
            ? waves
            : string.Join('!', waves.Split('!').Select(wave => wave.Length == 0 ? wave : wave + suffix));

    /// <summary>Replaces every occurrence of a piece's old text, unless it was empty.</summary>
    public static string Substitute(string text, string oldPiece, string newPiece) =>
        oldPiece.Length == 0 || oldPiece == newPiece ? text : text.Replace(oldPiece, newPiece);
}
