namespace Kestrum.Serialization.Json;

/// <summary>Never writes the field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DontSerializeToJsonAttribute : Attribute;
