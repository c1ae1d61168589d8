using System.Reflection;

namespace Kestrum.Serialization.Json.Schema;

public sealed class SchemaFieldDefinition
{
    public List<string> possibleTypesId = [];
    public string title = "";

    [DontSerializeToJson]
    public List<Type> possibleTypes = [];

    [DontSerializeToJson]
    public FieldInfo? fieldInfo;
    public bool hideInInspector;
    public bool isGeneric;
}
