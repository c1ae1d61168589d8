/*
 * Turns values into JSON text and back, with a PropertyTree as the middle form when reading.
 * Writing goes to JsonSerializer; reading goes first to JsonParser, which builds the tree, and
 * then to JsonDeserializer, which fills an object of the wanted type from it. The class keeps no
 * state, so calls do not depend on one another. Escape also serves JsonParser, which runs keys and
 * quoted values through it when it writes a tree.
 */
using System.Text;

namespace Kestrum.Serialization.Json;

/// <summary>The framework's JSON: values to text and back, through trees of text leaves.</summary>
public static class Json
{
    public static string SerializeToString(object? value, bool prettyPrint = false)
    {
        var text = JsonSerializer.Serialize(value);
        return prettyPrint ? JsonUtility.PrettyPrintJson(text) : text;
    }

    /// <summary>
    /// Writes the value as text and parses that text again, so the tree holds texts and nested
    /// trees, not the live objects.
    /// </summary>
    public static PropertyTree? SerializeToPropertyTree(object? value) =>
        GetPropertyTreeFromJson(SerializeToString(value));

    [Obsolete("Use SerializeToPropertyTree.")]
    public static PropertyTree? SerializeToContainer(object? value) => SerializeToPropertyTree(value);

    [Obsolete("This operation is no longer supported, due to Container being removed")]
    public static PropertyTree GetContainerFromJson(string text) =>
        throw new NotSupportedException("This operation is no longer supported, due to Container being removed");

    public static T? DeserializeFromString<T>(string text) => (T?)DeserializeFromString(typeof(T), text);

    public static object? DeserializeFromString(Type type, string text)
    {
        var tree = GetPropertyTreeFromJson(text);
        // The parser gives null when the text ends before an object or array opens, as with empty
        // text; malformed text has already thrown by now.
        if (tree is null)
        {
            Log.Error("Can't deserialize as object");
            return null;
        }
        return JsonDeserializer.DeserializeFromPropertyTree(type, tree, new DeserializationArgs());
    }

    public static T? DeserializeFromPropertyTree<T>(PropertyTree? tree) =>
        (T?)DeserializeFromPropertyTree(typeof(T), tree);

    public static object? DeserializeFromPropertyTree(Type type, PropertyTree? tree) =>
        JsonDeserializer.DeserializeFromPropertyTree(type, tree);

    /// <summary>Parses the first JSON value of the text; null when it holds none. Malformed text throws.</summary>
    public static PropertyTree? GetPropertyTreeFromJson(string text) =>
        JsonParser.ParseJsonToPropertyTree(text, 0, out _);

    public static string GetJsonFromPropertyTree(PropertyTree tree, bool prettyPrint = false)
    {
        var text = JsonParser.GetJsonFromPropertyTree(tree);
        return prettyPrint ? JsonUtility.PrettyPrintJson(text) : text;
    }

    /// <summary>
    /// Adds the quotes and nothing else, so text that holds quotes or backslashes must go through
    /// Escape first. Null gives an empty pair of quotes.
    /// </summary>
    public static string Enquote(string? text) => $"\"{text}\"";

    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        StringBuilder? output = null;
        for (var index = 0; index < text.Length; index++)
        {
            var c = text[index];
            var replacement = c switch
            {
                '\\' => "\\\\",
                '"' => "\\\"",
                '\b' => "\\b",
                '\t' => "\\t",
                '\n' => "\\n",
                '\f' => "\\f",
                '\r' => "\\r",
                _ when NeedsCode(c) => $"\\u{(int)c:x4}",
                _ => null,
            };
            if (replacement is null)
            {
                output?.Append(c);
                continue;
            }
            // The builder is made at the first character that needs replacing and starts with the
            // untouched text before it. For a"b that happens at index 1: it takes a, then \", then
            // b. Text with nothing to replace comes back as the same string.
            output ??= new StringBuilder(text.Length + 8).Append(text, 0, index);
            output.Append(replacement);
        }
        return output?.ToString() ?? text;
    }

    static bool NeedsCode(char c) =>
        c
            is <= '\u001f'
                or (>= '\u007f' and <= '\u009f')
                or '\u00ad'
                or (>= '\u0600' and <= '\u0604')
                or '\u070f'
                or '\u17b4'
                or '\u17b5'
                or (>= '\u200c' and <= '\u200f')
                or (>= '\u2028' and <= '\u202f')
                or (>= '\u2060' and <= '\u206f')
                or '\ufeff'
                or >= '\ufff0';
}
