using System.Reflection;
using Kestrum.Utility;

namespace Kestrum.Serialization.Json.Schema;

/// <summary>Builds the schema of types for editing tools; the running game never uses it.</summary>
public static class JsonSchemaGenerator
{
    static readonly Dictionary<Type, string> ShortNames = new()
    {
        [typeof(int)] = "int",
        [typeof(uint)] = "uint",
        [typeof(long)] = "long",
        [typeof(ulong)] = "ulong",
        [typeof(short)] = "short",
        [typeof(ushort)] = "ushort",
        [typeof(float)] = "float",
        [typeof(double)] = "double",
        [typeof(bool)] = "bool",
        [typeof(char)] = "char",
        [typeof(string)] = "string",
    };

    public static Schema Generate(Type type) => Generate(new Dictionary<string, Type> { [type.Name] = type });

    public static Schema Generate(IReadOnlyDictionary<string, Type> named)
    {
        var schema = new Schema();
        foreach (var (name, type) in named)
            schema.fields[name] = Field(schema, name, type, null);
        return schema;
    }

    public static string ReferenceName(Type type) =>
        ShortNames.TryGetValue(type, out var name) ? name
        : type.IsArray ? $"{type.GetElementType()!.FullName}[]"
        : ReflectionUtility.IsListOrArray(type) ? $"List<{ReflectionUtility.GetArrayTypeElementType(type).FullName}>"
        : type.FullName ?? type.Name;

    static SchemaFieldDefinition Field(Schema schema, string title, Type type, FieldInfo? field)
    {
        var generic = field?.IsDefined(typeof(GenericObjectAttribute)) == true || type.IsAbstract || type.IsInterface;
        var possible = generic
            ? [.. ReflectionUtility.GetInheritingTypes(type).Where(candidate => !candidate.IsGenericTypeDefinition)]
            : new List<Type> { type };
        var definition = new SchemaFieldDefinition
        {
            title = title,
            fieldInfo = field,
            isGeneric = generic,
            possibleTypes = possible,
            hideInInspector = field?.IsDefined(typeof(NonSerializedAttribute)) == true,
        };
        foreach (var candidate in possible)
        {
            definition.possibleTypesId.Add(ReferenceName(candidate));
            Define(schema, candidate);
        }
        return definition;
    }

    static void Define(Schema schema, Type type)
    {
        var reference = ReferenceName(type);
        if (schema.types.ContainsKey(reference))
            return;
        var assemblyType = type.AssemblyQualifiedName ?? type.FullName ?? type.Name;
        if (type == typeof(string) || type == typeof(char))
            schema.types[reference] = new() { type = "string", assemblyType = assemblyType };
        else if (type == typeof(bool))
            schema.types[reference] = new() { type = "boolean", assemblyType = assemblyType };
        else if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
            schema.types[reference] = new() { type = "decimal", assemblyType = assemblyType };
        else if (type.IsPrimitive && JsonUtility.NumberTypes.Contains(type))
            schema.types[reference] = new() { type = "integer", assemblyType = assemblyType };
        else if (type.IsEnum)
            schema.types[reference] = new EnumSchemaTypeDefinition
            {
                type = "enum",
                assemblyType = assemblyType,
                values = Enum.GetNames(type)
                    .ToDictionary(
                        name => name,
                        name =>
                            Convert.ToInt64(Enum.Parse(type, name), System.Globalization.CultureInfo.InvariantCulture)
                    ),
            };
        else if (ReflectionUtility.IsListOrArray(type))
        {
            var array = new ArraySchemaTypeDefinition { type = "array", assemblyType = assemblyType };
            schema.types[reference] = array;
            array.element = Field(schema, "element", ReflectionUtility.GetArrayTypeElementType(type), null);
        }
        else if (type.IsClass || type.IsInterface || type.IsValueType)
        {
            var complex = new ComplexSchemaTypeDefinition { type = "object", assemblyType = assemblyType };
            schema.types[reference] = complex;
            foreach (var field in JsonUtility.GetSerializableFields(type))
                complex.properties[field.Name] = Field(schema, field.Name, field.FieldType, field);
        }
        else
            Log.Error("UNKNOWN TYPE");
    }
}
