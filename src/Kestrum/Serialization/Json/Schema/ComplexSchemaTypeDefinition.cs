namespace Kestrum.Serialization.Json.Schema;

public sealed class ComplexSchemaTypeDefinition : SchemaTypeDefinition
{
    public Dictionary<string, SchemaFieldDefinition> properties = [];
}
