namespace Kestrum;

/// <summary>Names the configuration path whose value is the implementation's full type name, and the default one.</summary>
[AttributeUsage(AttributeTargets.Interface)]
public sealed class ServiceTypeKeyAttribute(string typeKey, string? defaultType = null) : Attribute
{
    public string TypeKey { get; } = typeKey;
    public string? DefaultType { get; } = defaultType;

    /// <summary>The path that held the type name before; read when the current path holds none.</summary>
    public string? FormerTypeKey { get; init; }
}
