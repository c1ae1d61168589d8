namespace Kestrum.Serialization.Json.Schema;

public class SchemaTypeDefinition
{
    /// <summary>"object", "array", "enum", "string", "integer", "decimal" or "boolean".</summary>
    public string type = "";
    public string assemblyType = "";
}
