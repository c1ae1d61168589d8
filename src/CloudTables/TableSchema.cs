using System.Reflection;
using System.Text.Json.Nodes;

namespace CloudTables;

public sealed record KeyPart(string Name, bool IsNumber);

public sealed record KeySchema(KeyPart Hash, KeyPart? Range)
{
    public IEnumerable<KeyPart> Parts => Range is null ? [Hash] : [Hash, Range];
}

/// <summary>A table's name, key, secondary indexes and the attribute at whose Unix time a row expires.</summary>
public sealed record TableSchema(
    string Name,
    KeySchema Key,
    IReadOnlyDictionary<string, KeySchema> Indexes,
    string? Expiry
)
{
    /// <summary>Reads the schema from the attributes of a record type.</summary>
    public static TableSchema Of(Type rowType)
    {
        var table = rowType.GetCustomAttribute<TableAttribute>()
            ?? throw new ArgumentException($"{rowType.Name} names no table.");
        var members = rowType.GetMembers(BindingFlags.Public | BindingFlags.Instance);

        KeySchema KeyOf(string? index)
        {
            var hash = members.FirstOrDefault(m => m.GetCustomAttributes<HashKeyAttribute>().Any(a => a.Index == index))
                ?? throw new ArgumentException($"{rowType.Name} has no hash key for {index ?? table.Name}.");
            var range = members.FirstOrDefault(m =>
                m.GetCustomAttributes<RangeKeyAttribute>().Any(a => a.Index == index)
            );
            return new(PartOf(hash), range is null ? null : PartOf(range));
        }

        var indexes = members
            .SelectMany(m => m.GetCustomAttributes<HashKeyAttribute>())
            .Select(a => a.Index)
            .OfType<string>()
            .ToDictionary(index => index, KeyOf);
        var expiry = members.FirstOrDefault(m => m.IsDefined(typeof(ExpiryAttribute)));
        return new(table.Name, KeyOf(null), indexes, expiry is null ? null : RowMapper.NameOf(expiry));
    }

    /// <summary>The key of the named index, or of the table itself.</summary>
    public KeySchema KeyOf(string? index) =>
        index is null
            ? Key
            : Indexes.GetValueOrDefault(index)
                ?? throw new TableException(TableFailure.ServiceResponse, $"{Name} has no index {index}.");

    /// <summary>The attributes of a row that place it in the table and in the given index.</summary>
    public JsonObject KeyFrom(JsonObject row, string? index = null) =>
        new(Key.Parts.Union(KeyOf(index).Parts).Select(p => KeyValuePair.Create(p.Name, row[p.Name]?.DeepClone())));

    /// <summary>The Unix time at which the row expires; none when it has no positive one.</summary>
    public double? ExpiryOf(JsonObject row) =>
        Expiry is not null && Values.AsNumber(row[Expiry]) is > 0 and var time ? time : null;

    static KeyPart PartOf(MemberInfo member)
    {
        var type = member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;
        return new(RowMapper.NameOf(member), IsNumber: type != typeof(string));
    }
}
