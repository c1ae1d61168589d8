namespace Kestrum.Serialization.Json.Schema;

public sealed class ArraySchemaTypeDefinition : SchemaTypeDefinition
{
    public SchemaFieldDefinition element = new();
}
