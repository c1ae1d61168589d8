using System.Globalization;

namespace Solvane;

/// <summary>
/// The text forms that feature configurations share: groups joined by '?', values by '/', "level;values", and keys
/// that end in "_lvl" and a level. A wrong count or shape is no data (null); an unreadable number is an error.
/// </summary>
public static class DeltaConfig
{
    public const string LVL_TAG = "_lvl";
    private const char GroupSeparator = '?';
    private const char ValueSeparator = '/';

    public sealed record ParamsValueData(float[] Parameters)
    {
        public static ParamsValueData? Parse(string? text, int? paramsAmount = null) =>
            ParseValues(text, paramsAmount) is { } values ? new(values) : null;
    }

    public sealed record LevelParamsValueData(int Level, float[] Parameters)
    {
        public static LevelParamsValueData? Parse(string? text, int? paramsAmount = null) =>
            text?.Split(';') is [var level, var list, ..] && ParseValues(list, paramsAmount) is { } values
                ? new(Numbers.ToInt(ParseNumber(level)), values)
                : null;

        public static LevelParamsValueData? Parse(int level, string? text, int paramsAmount) =>
            ParseValues(text, paramsAmount) is { } values ? new(level, values) : null;
    }

    public sealed class StringParamsValueData(string[] parameters)
    {
        public string[] Parameters { get; private set; } = parameters;

        public static StringParamsValueData? Parse(string? text) =>
            string.IsNullOrEmpty(text) ? null : new(text.Split(ValueSeparator));

        public void AddData(StringParamsValueData? other) => Parameters = [.. Parameters, .. other?.Parameters ?? []];
    }

    public static List<ParamsValueData>? GetUnParsedParamsValueList(string? text, int amount) =>
        ParseGroups(text, group => ParamsValueData.Parse(group, amount));

    public static List<LevelParamsValueData>? GetUnParsedLevelParamsValueList(string? text, int? amount = null) =>
        ParseGroups(text, group => LevelParamsValueData.Parse(group, amount));

    /// <summary>The rows under the keys name + "_lvl" + level; the first key of a level wins.</summary>
    public static List<LevelParamsValueData> GetUnParsedLevelParamsValueList(
        Dictionary<string, object>? parameters,
        string name,
        int paramsAmount
    ) =>
        [
            .. LevelKeyedRows(parameters, name, paramsAmount)
                .Where(entry => entry.SubKey == "")
                .Select(entry => entry.Row)
                .DistinctBy(row => row.Level),
        ];

    /// <summary>The rows under the keys name + sub-key + "_lvl" + level, by sub-key.</summary>
    public static Dictionary<string, List<LevelParamsValueData>> GetUnParsedLevelParamsValueDict(
        Dictionary<string, object>? parameters,
        string name,
        int paramsAmount
    ) =>
        LevelKeyedRows(parameters, name, paramsAmount)
            .Where(entry => entry.SubKey != "")
            .GroupBy(entry => entry.SubKey, entry => entry.Row)
            .ToDictionary(rows => rows.Key, rows => rows.DistinctBy(row => row.Level).ToList());

    /// <summary>The values of the last row at or below the level, else of the first; null without rows.</summary>
    public static float[]? RowAtOrBelow(this List<LevelParamsValueData>? rows, int level) =>
        rows is null or [] ? null : (rows.FindLast(row => row.Level <= level) ?? rows[0]).Parameters;

    /// <summary>The values of the last row strictly below the level, else of the first; null without rows.</summary>
    public static float[]? RowBelow(this List<LevelParamsValueData>? rows, int level) => rows.RowAtOrBelow(level - 1);

    public static float ReadFloat(this Dictionary<string, object> parameters, string key) =>
        Convert.ToSingle(parameters[key], CultureInfo.InvariantCulture);

    public static int ReadInt(this Dictionary<string, object> parameters, string key) =>
        Numbers.ToInt(parameters.ReadFloat(key));

    public static bool ReadBool(this Dictionary<string, object> parameters, string key) =>
        Convert.ToBoolean(parameters[key], CultureInfo.InvariantCulture);

    public static bool ReadBool(this Dictionary<string, object> parameters, string key, bool fallback) =>
        parameters.ContainsKey(key) ? parameters.ReadBool(key) : fallback;

    public static string ReadText(this Dictionary<string, object> parameters, string key) =>
        Convert.ToString(parameters[key], CultureInfo.InvariantCulture) ?? "";

    /// <summary>Replaces a feature's value object; when parsing fails, logs why and keeps the one it has.</summary>
    public static void Replace<T>(ref T? value, Func<T?> parse)
        where T : class
    {
        try
        {
            value = parse();
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
        }
    }

    private static float ParseNumber(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static float[]? ParseValues(string? text, int? amount)
    {
        if (string.IsNullOrEmpty(text))
            return null;

        var parts = text.Split(ValueSeparator);
        return amount is null || parts.Length == amount ? [.. parts.Select(ParseNumber)] : null;
    }

    private static List<T>? ParseGroups<T>(string? text, Func<string, T?> parse)
        where T : class =>
        text?.Split(GroupSeparator).Select(parse).OfType<T>().ToList() is [_, ..] groups ? groups : null;

    private static IEnumerable<(string SubKey, LevelParamsValueData Row)> LevelKeyedRows(
        Dictionary<string, object>? parameters,
        string name,
        int paramsAmount
    )
    {
        foreach (var key in parameters?.Keys.Where(key => key.StartsWith(name, StringComparison.Ordinal)) ?? [])
        {
            if (
                key.Replace(name, "").Split(LVL_TAG) is [var subKey, var levelText]
                && int.TryParse(levelText, out var level)
                && LevelParamsValueData.Parse(level, parameters!.ReadText(key), paramsAmount) is { } row
            )
                yield return (subKey, row);
        }
    }
}
