namespace Kestrum.Serialization.Json;

/// <summary>Writes the value in quotes; an enumeration by its name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Enum)]
public sealed class SerializeToJsonAsStringAttribute : Attribute;
