namespace Kestrum.Serialization.Json;

/// <summary>Writes the type tag of the value, so that it reads back as its own class.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class, Inherited = true)]
public sealed class EncodeInstanceTypeToJsonAttribute : Attribute;
