using System.Text.Json.Nodes;
using Amazon.DynamoDBv2.Model;

namespace CloudTables;

/// <summary>Writes the conditions of one request with placeholders for every name and value.</summary>
sealed class ExpressionBuilder
{
    public Dictionary<string, string>? Names { get; private set; }
    public Dictionary<string, AttributeValue>? Values { get; private set; }

    /// <summary>The conditions joined by AND; none when there are none.</summary>
    public string? All(IEnumerable<Condition?> conditions) =>
        string.Join(" AND ", conditions.OfType<Condition>().Select(Write)) is { Length: > 0 } text ? text : null;

    /// <summary>That the row exists, as the presence of its hash key, and meets the conditions.</summary>
    public string Exists(string hashKey, IEnumerable<Condition> conditions) =>
        string.Join(" AND ", conditions.Select(Write).Prepend($"attribute_exists({Name(hashKey)})"));

    /// <summary>An update that sets each attribute to its value.</summary>
    public string Set(JsonObject changes) =>
        "SET " + string.Join(", ", changes.Select(change => $"{Name(change.Key)} = {Value(change.Value)}"));

    string Name(string attribute)
    {
        Names ??= [];
        var name = $"#n{Names.Count}";
        Names[name] = attribute;
        return name;
    }

    string Value(JsonNode? value)
    {
        Values ??= [];
        var name = $":v{Values.Count}";
        Values[name] = AttributeValues.From(value);
        return name;
    }

    string Write(Condition condition)
    {
        string name = Name(condition.Attribute),
            value = Value(RowMapper.ToValue(condition.Value));
        var sign = condition.Test switch
        {
            Is.EqualTo => "=",
            Is.NotEqualTo => "<>",
            Is.LessThan => "<",
            Is.AtMost => "<=",
            Is.GreaterThan => ">",
            _ => ">=",
        };
        return $"{name} {sign} {value}";
    }
}
