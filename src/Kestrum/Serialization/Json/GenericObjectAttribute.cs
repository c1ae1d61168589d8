namespace Kestrum.Serialization.Json;

/// <summary>The field's content lives in the generic data of its owner.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class GenericObjectAttribute : Attribute;
