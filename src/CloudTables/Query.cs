using System.Text.Json.Nodes;

namespace CloudTables;

public enum Is
{
    EqualTo,
    NotEqualTo,
    LessThan,
    AtMost,
    GreaterThan,
    AtLeast,
}

/// <summary>A test of one attribute, such as <c>new("amount", Is.AtLeast, 0)</c>.</summary>
public sealed record Condition(string Attribute, Is Test, object Value)
{
    internal bool HoldsFor(JsonObject row)
    {
        JsonNode? actual = row[Attribute],
            wanted = RowMapper.ToValue(Value);
        var order = Values.Compare(actual, wanted);
        return Test switch
        {
            Is.EqualTo => JsonNode.DeepEquals(actual, wanted),
            Is.NotEqualTo => !JsonNode.DeepEquals(actual, wanted),
            Is.LessThan => order < 0,
            Is.AtMost => order <= 0,
            Is.GreaterThan => order > 0,
            _ => order >= 0,
        };
    }
}

/// <summary>A read of one page of a whole table or index.</summary>
public record Scan
{
    /// <summary>The secondary index to read; rows that lack its key attributes are not in it.</summary>
    public string? Index { get; init; }

    /// <summary>Conditions that a row must all meet to be returned.</summary>
    public IReadOnlyList<Condition> Filter { get; init; } = [];

    /// <summary>How many rows to look at, counted before the filter.</summary>
    public int? Limit { get; init; }

    /// <summary>The <see cref="Page{T}.Next"/> of the previous page.</summary>
    public JsonObject? After { get; init; }
}

/// <summary>A read of one page of the rows that share a hash key, in the order of their range key.</summary>
public sealed record Query(object HashKey) : Scan
{
    /// <summary>A condition on the range key.</summary>
    public Condition? Range { get; init; }

    public bool Descending { get; init; }
}

/// <param name="Next">Where the following page starts; none after the last. That page may turn out empty.</param>
public sealed record Page<T>(List<T> Rows, JsonObject? Next);
