namespace Kestrum.Serialization.Json;

/// <summary>Writes a non-public field, or a public one marked as not serialized.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeToJsonAttribute : Attribute;
