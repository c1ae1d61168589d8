namespace CloudTables;

/// <summary>Names the table in which a record type is stored.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TableAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Marks the member that is the hash key of the table or, when one is named, of a secondary index.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class HashKeyAttribute(string? index = null) : Attribute
{
    public string? Index => index;
}

/// <summary>Marks the member that is the range key of the table or, when one is named, of a secondary index.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class RangeKeyAttribute(string? index = null) : Attribute
{
    public string? Index => index;
}

/// <summary>Marks the member that holds the Unix time after which the store may delete the row.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ExpiryAttribute : Attribute;

/// <summary>Stores a member under another attribute name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StoredAsAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Keeps a public member out of the row.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotStoredAttribute : Attribute;

/// <summary>
/// A record that learns, when it is read, whether its row is exactly what storing it writes: a row with a member missing
/// or added since is not.
/// </summary>
public interface IExactCopy
{
    bool IsExactCopy { set; }
}
