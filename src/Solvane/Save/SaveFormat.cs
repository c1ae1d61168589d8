using System.Buffers;
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Xml;
using System.Xml.Serialization;

namespace Solvane;

/// <summary>The forms a <see cref="Save"/> takes outside the tables: JSON, its Base64 on the device, and shipped XML.</summary>
public static class SaveFormat
{
    /// <summary>A member given twice makes the text no save: which of the two is meant cannot be told.</summary>
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowDuplicateProperties = false,
        TypeInfoResolver = SaveJson.Default,
    };

    /// <summary>Readies the description of a save, which its first reading would otherwise do.</summary>
    internal static void Describe() => Options.GetTypeInfo(typeof(Save));

    /// <summary>Whether an error of <see cref="Decode"/> or <see cref="FromJson"/> means that the text is no save.</summary>
    public static bool IsDamage(Exception error) =>
        error
            is FormatException
                or JsonException
                or InvalidOperationException
                or ArgumentException
                or OverflowException
                or NotSupportedException;

    /// <summary>Throws <see cref="ArgumentException"/> for a number that JSON cannot hold, such as an infinite one.</summary>
    public static string ToJson(Save save) => JsonSerializer.Serialize(WithoutNulls(save), Options);

    /// <summary>Also writes infinite numbers, for keeping a damaged copy as it was read.</summary>
    public static string ToKeptJson(Save save) => JsonSerializer.Serialize(WithoutNulls(save), KeptOptions);

    static readonly JsonSerializerOptions KeptOptions = new(Options)
    {
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static Save FromJson(string json)
    {
        var save = WithoutNulls(
            JsonSerializer.Deserialize<Save>(json, Options) ?? throw new JsonException("The save holds nothing.")
        );
        try
        {
            save.IsExactCopy = ToJson(save) == json;
        }
        catch (ArgumentException)
        {
            save.IsExactCopy = false;
        }
        return save;
    }

    /// <summary>
    /// The Base64 of <see cref="ToJson"/>'s text, written by way of a buffer kept from one save to the next: the text and
    /// its bytes, each as long as the whole save, are no longer made only to be encoded and dropped.
    /// </summary>
    public static string Encode(Save save)
    {
        lock (encoding)
        {
            encoded.ResetWrittenCount();
            if (encoder is null)
                encoder = new(encoded);
            else
                encoder.Reset(encoded);
            JsonSerializer.Serialize(
                encoder,
                WithoutNulls(save),
                (JsonTypeInfo<Save>)Options.GetTypeInfo(typeof(Save))
            );
            encoder.Flush();
            return Convert.ToBase64String(encoded.WrittenSpan);
        }
    }

    static readonly Lock encoding = new();
    static readonly ArrayBufferWriter<byte> encoded = new();
    static Utf8JsonWriter? encoder;

    public static Save Decode(string text) => FromJson(Encoding.UTF8.GetString(Convert.FromBase64String(text)));

    public static Save FromXml(byte[] document)
    {
        using var reader = XmlReader.Create(
            new MemoryStream(document),
            new() { DtdProcessing = DtdProcessing.Prohibit }
        );
        return WithoutNulls((Save)new XmlSerializer(typeof(Save)).Deserialize(reader)!);
    }

    /// <summary>The fields that can hold null: reading the others would only box their values.</summary>
    static readonly FieldInfo[] NullableFields =
    [
        .. typeof(Save).GetFields().Where(field => !field.FieldType.IsValueType),
    ];

    static Save WithoutNulls(Save save)
    {
        foreach (var field in NullableFields)
            if (field.GetValue(save) is null)
                field.SetValue(
                    save,
                    field.FieldType == typeof(string) ? "" : Activator.CreateInstance(field.FieldType)
                );
        return save;
    }
}

/// <summary>
/// How a save is read and written, described when the game is built, so that a launch neither works out by reflection
/// how to read one nor compiles the code for it. The text is the one that reflection reads and writes, byte for byte.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Save))]
sealed partial class SaveJson : JsonSerializerContext;
