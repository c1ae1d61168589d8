namespace Kestrum.Serialization.Json.Schema;

/// <summary>A description of types for editing tools: the named fields and every type they may hold.</summary>
public sealed class Schema
{
    public Dictionary<string, SchemaFieldDefinition> fields = [];
    public Dictionary<string, SchemaTypeDefinition> types = [];
}
