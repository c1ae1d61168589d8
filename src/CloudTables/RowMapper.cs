using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace CloudTables;

/// <summary>
/// Turns records into rows and back. Public fields and settable properties are stored; nulls are left out, and a member
/// that a row lacks keeps its initial value.
/// </summary>
static class RowMapper
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowDuplicateProperties = false,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ApplyRowAttributes } },
    };

    public static JsonObject ToRow<T>(T record) => JsonSerializer.SerializeToNode(record, Options)!.AsObject();

    /// <summary>Writes the row's text, as <see cref="ToRow"/>'s row writes it.</summary>
    public static void Write<T>(Utf8JsonWriter writer, T record) => JsonSerializer.Serialize(writer, record, Options);

    /// <summary>The row whose text <see cref="Write"/> wrote.</summary>
    public static JsonObject Parse(ReadOnlyMemory<byte> row) =>
        JsonNode.Parse(row.Span) as JsonObject ?? throw new JsonException("The row is no object.");

    /// <summary>Throws, as <see cref="IsDamage"/> tells, when the row is no record of that type.</summary>
    public static T FromRow<T>(JsonObject row) =>
        row.Deserialize<T>(Options) ?? throw new JsonException("The row holds nothing.");

    /// <summary>Whether an error of <see cref="FromRow"/> means that the row is damaged.</summary>
    public static bool IsDamage(Exception error) =>
        error
            is JsonException
                or InvalidOperationException
                or ArgumentException
                or FormatException
                or OverflowException;

    public static JsonNode? ToValue(object? value) => JsonSerializer.SerializeToNode(value, Options);

    public static string NameOf(MemberInfo member) =>
        member.GetCustomAttribute<StoredAsAttribute>()?.Name ?? member.Name;

    static void ApplyRowAttributes(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;
        foreach (var property in type.Properties.ToList())
        {
            var member = (MemberInfo)property.AttributeProvider!;
            if (property.Set is null || member.IsDefined(typeof(NotStoredAttribute)))
                type.Properties.Remove(property);
            else
                property.Name = NameOf(member);
        }
    }
}
