using System.Globalization;
using System.Reflection;
using Kestrum.Utility;

namespace Kestrum.Serialization.Json;

/// <summary>Writes values as compact JSON by reflection over their fields.</summary>
public static class JsonSerializer
{
    public const string EncodedTypeKey = "core_InstanceType";
    public const string EncodedValueKey = "core_InstanceValue";

    public static string Serialize(object? value, string? key = null, JsonSerializationArgs? args = null)
    {
        args ??= new() { dataProvider = value as IGenericDataProvider };
        var start = args.builder.Length;
        Write(value, key, null, args);
        return args.builder.ToString(start, args.builder.Length - start);
    }

    /// <summary>The text form of a plain value: invariant numbers, sortable dates, characters as their codes.</summary>
    public static string ObjectValueToString(object? value) =>
        value switch
        {
            null => "null",
            bool flag => flag ? "true" : "false",
            char c => ((int)c).ToString(CultureInfo.InvariantCulture),
            DateTime date => date.ToString("s", CultureInfo.InvariantCulture),
            TimeSpan span => span.ToString("c", CultureInfo.InvariantCulture),
            IFormattable number when JsonUtility.NumberTypes.Contains(value.GetType()) => number.ToString(
                null,
                CultureInfo.InvariantCulture
            ),
            _ => Json.Escape(value.ToString()),
        };

    /// <summary>The name a tag carries: the assembly-qualified name without version, culture and key token.</summary>
    public static string TypeTag(Type type) =>
        ReflectionUtility.StripAssemblyFullyQualifiedTypeName(type.AssemblyQualifiedName ?? type.FullName ?? type.Name);

    static void Write(object? value, string? key, FieldInfo? field, JsonSerializationArgs args)
    {
        var output = args.builder;
        if (!string.IsNullOrEmpty(key))
            output.Append(key.Contains('"') ? key : $"\"{key}\"").Append(':');
        var asString = field?.IsDefined(typeof(SerializeToJsonAsStringAttribute)) == true;
        switch (value)
        {
            case null:
                output.Append("null");
                return;
            case string text:
                output.Append('"').Append(Json.Escape(text)).Append('"');
                return;
            case Enum enumeration:
                if (asString || enumeration.GetType().IsDefined(typeof(SerializeToJsonAsStringAttribute)))
                    output.Append('"').Append(Json.Escape(enumeration.ToString())).Append('"');
                else
                    output.Append(Convert.ToInt64(enumeration, CultureInfo.InvariantCulture));
                return;
            case char or bool:
            case var _ when JsonUtility.NumberTypes.Contains(value.GetType()):
                var plain = ObjectValueToString(value);
                output.Append(asString ? $"\"{plain}\"" : plain);
                return;
            case DateTime or TimeSpan:
                output.Append('"').Append(ObjectValueToString(value)).Append('"');
                return;
            case PropertyTree tree:
                JsonParser.Write(tree, output);
                return;
            case ICustomJsonSerialization custom:
                JsonParser.Write(custom.Serialize(), output);
                return;
            case IDictionary dictionary:
                WriteDictionary(dictionary, args);
                return;
            case Array array:
                WriteArray(array, 0, new int[array.Rank], args);
                return;
            case IEnumerable sequence when !value.GetType().IsDefined(typeof(SerializeToJsonDirectlyAttribute)):
                output.Append('[');
                var index = 0;
                foreach (var element in sequence)
                {
                    if (index > 0)
                        output.Append(',');
                    Write(element, null, null, args.GoDeeper(index++));
                }
                output.Append(']');
                return;
        }
        var type = value.GetType();
        if (type.IsPrimitive)
        {
            Log.Error($"Unable to parse object {value} of type {type} with key {key}");
            output.Append("null");
            return;
        }
        WriteClass(value, field, args);
    }

    static void WriteClass(object value, FieldInfo? field, JsonSerializationArgs args)
    {
        var output = args.builder;
        output.Append('{');
        var first = true;
        var type = value.GetType();
        if (IsTagDue(type, field))
        {
            output.Append('"').Append(EncodedTypeKey).Append("\":\"").Append(Json.Escape(TypeTag(type))).Append('"');
            first = false;
        }
        foreach (var member in JsonUtility.GetSerializableFields(type, args.dontSerializeFieldAttributesTypes))
        {
            if (!first)
                output.Append(',');
            first = false;
            var name = member.GetCustomAttribute<SerializeToJsonAsAttribute>()?.Alias ?? member.Name;
            Write(member.GetValue(value), name, member, args.GoDeeper(name));
        }
        output.Append('}');
    }

    static bool IsTagDue(Type runtime, FieldInfo? field)
    {
        if (runtime.IsDefined(typeof(EncodeInstanceTypeToJsonAttribute), inherit: true))
            return true;
        if (field is null)
            return false;
        if (
            field.IsDefined(typeof(EncodeInstanceTypeToJsonAttribute))
            || field.IsDefined(typeof(GenericObjectAttribute))
        )
            return true;
        var declared = field.FieldType;
        return declared.IsAbstract || declared.IsInterface || IsAbstractElement(declared);
    }

    static bool IsAbstractElement(Type declared) =>
        ReflectionUtility.IsListOrArray(declared)
        && ReflectionUtility.GetArrayTypeElementType(declared) is { } element
        && (element.IsAbstract || element.IsInterface);

    static void WriteDictionary(IDictionary dictionary, JsonSerializationArgs args)
    {
        var output = args.builder;
        var type = dictionary.GetType();
        if (!type.IsGenericType)
        {
            Log.Error("Can't serialize non-generic dictionary");
            output.Append("null");
            return;
        }
        var arguments = type.GetGenericArguments();
        if (arguments.Length != 2)
        {
            Log.Error("Can't serialize dictionary of different number of args than 2!");
            output.Append("null");
            return;
        }
        var keyType = arguments[0];
        if (!keyType.IsPrimitive && !keyType.IsEnum && keyType != typeof(string))
        {
            Log.Error($"Type {keyType.Name} can't be used as a key in serialized dictionary!");
            output.Append("null");
            return;
        }
        output.Append('{');
        var first = true;
        foreach (DictionaryEntry entry in dictionary)
        {
            if (!first)
                output.Append(',');
            first = false;
            var keyText = entry.Key is Enum ? entry.Key.ToString()! : ObjectValueToString(entry.Key);
            Write(entry.Value, $"\"{keyText}\"", null, args.GoDeeper(keyText));
        }
        output.Append('}');
    }

    static void WriteArray(Array array, int dimension, int[] indices, JsonSerializationArgs args)
    {
        var output = args.builder;
        output.Append('[');
        for (var index = 0; index < array.GetLength(dimension); index++)
        {
            if (index > 0)
                output.Append(',');
            indices[dimension] = index;
            if (dimension + 1 < array.Rank)
                WriteArray(array, dimension + 1, indices, args.GoDeeper(index));
            else
                Write(array.GetValue(indices), null, null, args.GoDeeper(index));
        }
        output.Append(']');
    }
}
