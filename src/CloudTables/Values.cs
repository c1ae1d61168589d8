using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace CloudTables;

/// <summary>Ordering of attribute values: numbers by size, strings by code point.</summary>
static class Values
{
    public static double? AsNumber(JsonNode? value) =>
        value?.GetValueKind() == JsonValueKind.Number
            ? double.Parse(value.ToJsonString(), CultureInfo.InvariantCulture)
            : null;

    public static string? AsString(JsonNode? value) =>
        value?.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;

    /// <summary>None when the two are not both numbers or both strings.</summary>
    public static int? Compare(JsonNode? a, JsonNode? b)
    {
        if (AsString(a) is { } left && AsString(b) is { } right)
            return string.CompareOrdinal(left, right);
        if (AsNumber(a) is not { } x || AsNumber(b) is not { } y)
            return null;
        // Long integers that differ can round to one double.
        return x == y && long.TryParse(a!.ToJsonString(), out var i) && long.TryParse(b!.ToJsonString(), out var j)
            ? i.CompareTo(j)
            : x.CompareTo(y);
    }
}
