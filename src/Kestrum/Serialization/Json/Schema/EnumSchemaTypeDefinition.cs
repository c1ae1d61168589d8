namespace Kestrum.Serialization.Json.Schema;

public sealed class EnumSchemaTypeDefinition : SchemaTypeDefinition
{
    public string insertType = "integer";
    public Dictionary<string, long> values = [];
}
