namespace Kestrum.Serialization.Json;

/// <summary>Writes an enumerable class as an object of its fields, not as an array.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SerializeToJsonDirectlyAttribute : Attribute;
