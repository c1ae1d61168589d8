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
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ApplyRowAttributes } },
    };

    public static JsonObject ToRow<T>(T record) => JsonSerializer.SerializeToNode(record, Options)!.AsObject();

    public static T FromRow<T>(JsonObject row) => row.Deserialize<T>(Options)!;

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
