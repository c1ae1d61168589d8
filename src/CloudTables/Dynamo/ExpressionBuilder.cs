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

    string Write(Condition condition)
    {
        Names ??= [];
        Values ??= [];
        string name = $"#n{Names.Count}",
            value = $":v{Values.Count}";
        Names[name] = condition.Attribute;
        Values[value] = AttributeValues.From(RowMapper.ToValue(condition.Value));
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
