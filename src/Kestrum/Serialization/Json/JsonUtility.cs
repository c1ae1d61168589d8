using System.Reflection;
using System.Text;
using Kestrum.Utility;

namespace Kestrum.Serialization.Json;

public static class JsonUtility
{
    /// <summary>The types written as bare numbers.</summary>
    public static readonly IReadOnlySet<Type> NumberTypes = new HashSet<Type>
    {
        typeof(byte),
        typeof(sbyte),
        typeof(decimal),
        typeof(double),
        typeof(float),
        typeof(int),
        typeof(uint),
        typeof(long),
        typeof(ulong),
        typeof(short),
        typeof(ushort),
    };

    /// <summary>The fields a write takes and a read fills, in the order of the type's own and then its bases'.</summary>
    public static List<FieldInfo> GetSerializableFields(
        Type type,
        IReadOnlyCollection<Type>? excludedAttributes = null
    ) =>
        [
            .. ReflectionUtility
                .GetAllFieldsForType(type)
                .Where(field =>
                    !field.IsLiteral
                    && !typeof(Delegate).IsAssignableFrom(field.FieldType)
                    && !field.IsDefined(typeof(DontSerializeToJsonAttribute))
                    && (
                        field.IsPublic
                            ? !field.IsDefined(typeof(NonSerializedAttribute))
                                || field.IsDefined(typeof(SerializeToJsonAttribute))
                            : field.IsDefined(typeof(SerializeToJsonAttribute))
                    )
                    && (excludedAttributes is null || !excludedAttributes.Any(field.IsDefined))
                ),
        ];

    /// <summary>The number grammar of JSON: no plus in front, no leading zeros, digits after a point and an exponent.</summary>
    public static bool IsValidJsonNumber(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return false;
        var index = 0;
        if (text[index] == '-')
            index++;
        if (index == text.Length)
            return false;
        if (text[index] == '0')
            index++;
        else if (text[index] is >= '1' and <= '9')
            while (index < text.Length && char.IsAsciiDigit(text[index]))
                index++;
        else
            return false;
        if (index < text.Length && text[index] == '.')
        {
            index++;
            if (!Digits(text, ref index))
                return false;
        }
        if (index < text.Length && text[index] is 'e' or 'E')
        {
            index++;
            if (index < text.Length && text[index] is '+' or '-')
                index++;
            if (!Digits(text, ref index))
                return false;
        }
        return index == text.Length;
    }

    /// <summary>Lays out compact JSON with a tab per level, a line after each comma and a space after each colon.</summary>
    public static string PrettyPrintJson(string json)
    {
        var output = new StringBuilder(json.Length * 2);
        var indent = 0;
        var inString = false;
        for (var index = 0; index < json.Length; index++)
        {
            var c = json[index];
            if (c == '"' && !IsEscaped(json, index))
                inString = !inString;
            if (inString)
            {
                output.Append(c);
                continue;
            }
            switch (c)
            {
                case '{' or '[':
                    output.Append(c).Append(Environment.NewLine).Append('\t', ++indent);
                    break;
                case '}' or ']':
                    indent = Math.Max(0, indent - 1);
                    output.Append(Environment.NewLine).Append('\t', indent).Append(c);
                    break;
                case ',':
                    output.Append(c).Append(Environment.NewLine).Append('\t', indent);
                    break;
                case ':':
                    output.Append(": ");
                    break;
                default:
                    output.Append(c);
                    break;
            }
        }
        return output.ToString();
    }

    static bool IsEscaped(string text, int index)
    {
        var backslashes = 0;
        for (var before = index - 1; before >= 0 && text[before] == '\\'; before--)
            backslashes++;
        return backslashes % 2 == 1;
    }

    static bool Digits(string text, ref int index)
    {
        var start = index;
        while (index < text.Length && char.IsAsciiDigit(text[index]))
            index++;
        return index > start;
    }
}
