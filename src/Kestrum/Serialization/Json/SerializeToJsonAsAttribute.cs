namespace Kestrum.Serialization.Json;

/// <summary>The field's name in JSON.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeToJsonAsAttribute(string alias) : Attribute
{
    public string Alias { get; } = alias;
}
