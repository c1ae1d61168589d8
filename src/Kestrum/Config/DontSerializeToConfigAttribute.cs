namespace Kestrum.Config;

/// <summary>Keeps a field out of configuration output.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DontSerializeToConfigAttribute : Attribute;
