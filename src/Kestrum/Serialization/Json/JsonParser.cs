/*
 * Converts between JSON text and PropertyTree in both directions. Parse reads character by
 * character and calls itself for each opening bracket; the inner call reports the index of its
 * closing bracket, and the outer loop goes on after it. Leaves keep their text, with Classify
 * noting what kind an unquoted one was, and array elements are stored under their index as key.
 * Write does the reverse by recursion, using HasSequentialLayout to choose the brackets. Malformed
 * text raises InvalidJsonFormatException, mostly with an excerpt around the position.
 */
using System.Globalization;
using System.Text;

namespace Kestrum.Serialization.Json;

/// <summary>Reads JSON text into trees of text leaves, one tree per nesting level.</summary>
public static class JsonParser
{
    const int ContextBefore = 10,
        ContextLength = 30;

    /// <summary>
    /// Parses from <paramref name="start"/>. Called just after a bracket it reads that value up to its closing bracket,
    /// whose index <paramref name="end"/> gets; called at the top it reads the first complete value. Null when there is none.
    /// </summary>
    public static PropertyTree? ParseJsonToPropertyTree(string text, int start, out int end)
    {
        ArgumentNullException.ThrowIfNull(text);
        // The character before start tells whether the caller is already inside a value. A start
        // of 0 has none before it and so means the top level.
        var nested = start > 0 && start <= text.Length && text[start - 1] is '{' or '[';
        return Parse(text, start, nested, out end);
    }

    [Obsolete("This operation is no longer supported, due to Container being removed")]
    public static PropertyTree ParseJsonToContainer(string text) =>
        throw new NotSupportedException("This operation is no longer supported, due to Container being removed");

    public static string GetJsonFromPropertyTree(PropertyTree tree)
    {
        var builder = new StringBuilder();
        Write(tree, builder);
        return builder.ToString();
    }

    /// <summary>
    /// Writes the leaves before the subtrees, as the tree holds them apart. In a sequential tree
    /// the keys are only indices and are left out.
    /// </summary>
    internal static void Write(PropertyTree tree, StringBuilder builder)
    {
        var sequential = tree.HasSequentialLayout;
        builder.Append(sequential ? '[' : '{');
        var first = true;
        foreach (var (key, leaf) in tree.Properties)
        {
            Separate(builder, ref first, sequential, key);
            // Numbers, booleans and null must go out bare to keep their kind when read again. A
            // bare leaf without a value is written as null, a quoted one as an empty string.
            if (leaf is JsonProperty { EnquoteValue: false } bare)
                builder.Append(bare.Value ?? "null");
            else
                builder.Append('"').Append(Json.Escape(leaf.Value)).Append('"');
        }
        foreach (var (key, subtree) in tree.PropertyTrees)
        {
            Separate(builder, ref first, sequential, key);
            Write(subtree, builder);
        }
        builder.Append(sequential ? ']' : '}');
    }

    /// <summary>
    /// Both loops in Write share the one flag, so a comma also falls between the last leaf and the
    /// first subtree.
    /// </summary>
    static void Separate(StringBuilder builder, ref bool first, bool sequential, string key)
    {
        if (!first)
            builder.Append(',');
        first = false;
        if (!sequential)
            builder.Append('"').Append(Json.Escape(key)).Append("\":");
    }

    /// <summary>
    /// Reads one value, keeping its state in locals so that each nesting level has its own. In
    /// {"a":[1,2]} the top call meets the brace at 0 and starts an inner call at 1; that one meets
    /// the bracket at 5 and starts another at 6, which stores 1 and 2 under the keys 0 and 1 and
    /// ends at 9. The middle call resumes at 10 and closes there.
    /// </summary>
    static PropertyTree? Parse(string text, int start, bool nested, out int end)
    {
        var tree = new PropertyTree();
        var arrayMode = nested && text[start - 1] == '[';
        var index = 0;
        // In an array the key is the index of the current element and is set from the start; in an
        // object it is null until a quoted key has been read.
        string? key = arrayMode ? "0" : null;
        var buffer = new StringBuilder();
        var readingKey = false;
        var readingQuoted = false;
        // Set once a quoted value is complete. The text then waits in the buffer until a comma or
        // closing bracket stores it.
        var quotedDone = false;
        var unquoted = false;
        // Set by white space after an unquoted value, so that 1 2 is refused instead of being
        // joined to 12.
        var unquotedEnded = false;
        // True after a colon, and in an array from the start of each element, until a nested value
        // is stored or a comma begins the next member.
        var valueExpected = arrayMode;

        for (var position = start; position < text.Length; position++)
        {
            var c = text[position];
            // Inside quotes only the backslash and the closing quote have a meaning; brackets,
            // commas and white space are plain text here.
            if (readingKey || readingQuoted)
            {
                if (c == '\\')
                {
                    buffer.Append(Unescape(text, ref position));
                    continue;
                }
                if (c != '"')
                {
                    buffer.Append(c);
                    continue;
                }
                if (readingKey)
                {
                    (key, readingKey) = (buffer.ToString(), false);
                    buffer.Clear();
                }
                else
                    (readingQuoted, quotedDone) = (false, true);
                continue;
            }
            if (char.IsWhiteSpace(c))
            {
                if (unquoted)
                    unquotedEnded = true;
                continue;
            }
            switch (c)
            {
                case '"':
                    if (unquoted)
                        throw Error(
                            text,
                            position,
                            "Read a '\"' character, but currently parsing unenquoted value, this is not allowed!"
                        );
                    // The same quote opens a value or a key, depending on what is expected. At the
                    // top level it opens a key, so a text holding just "abc" ends without a value
                    // and gives null.
                    if (valueExpected && !quotedDone)
                    {
                        readingQuoted = true;
                        buffer.Clear();
                    }
                    else if (key is null && !valueExpected)
                    {
                        readingKey = true;
                        buffer.Clear();
                    }
                    else
                        throw Unexpected(text, position, c);
                    break;
                case ':':
                    if (key is null || arrayMode)
                        throw Error(text, position, "Read a ':' character, but there is no key before it.");
                    if (valueExpected)
                        throw Unexpected(text, position, c);
                    valueExpected = true;
                    break;
                case ',' or '}' or ']':
                    // A scalar is stored only here, at the separator that ends it. In an array
                    // with nothing pending no leaf is added, which is how [] becomes an empty
                    // tree.
                    if (quotedDone || unquoted)
                    {
                        if (tree.PropertyTrees.ContainsKey(key!))
                            throw Twice(text, position, key!);
                        tree.AddProperty(
                            key!,
                            quotedDone ? new JsonProperty(buffer.ToString()) : Classify(buffer.ToString())
                        );
                        buffer.Clear();
                    }
                    else if (valueExpected && !arrayMode)
                        throw Error(
                            text,
                            position,
                            "Read a '" + c + "' character, but the value before it is missing."
                        );
                    (quotedDone, unquoted, unquotedEnded) = (false, false, false);
                    if (c == ',')
                    {
                        if (!nested)
                            throw Unexpected(text, position, c);
                        // The next array element gets the next index as its key; in an object a
                        // new quoted key must come first.
                        key = arrayMode ? (++index).ToString(CultureInfo.InvariantCulture) : null;
                        valueExpected = arrayMode;
                        break;
                    }
                    if (!nested)
                        throw Unexpected(text, position, c);
                    // Keeps the fact that this was an array, even an empty one, for Write and for
                    // untyped reading.
                    tree.HasSequentialLayout = c == ']';
                    // The index is that of the closing bracket itself; the caller's loop steps
                    // past it.
                    end = position;
                    return tree;
                case '{' or '[':
                    // With no key at the top level, this bracket opens the first value. It is
                    // returned as the whole result, and text after it is not read.
                    if (key is null)
                        return Parse(text, position + 1, nested: true, out end) ?? tree;
                    if (!valueExpected || quotedDone || unquoted)
                        throw Unexpected(text, position, c);
                    if (tree.Properties.ContainsKey(key))
                        throw Twice(text, position, key);
                    // The inner call moves position to its closing bracket. It returns a tree or
                    // throws, since null is returned only at the top level.
                    var child = Parse(text, position + 1, nested: true, out position)!;
                    tree.AddPropertyTree(key, child);
                    // The place is now filled, so a second value before the comma is refused, as
                    // in [[1] 2]. An array keeps its key until the comma, which also stops a quote
                    // from opening a key there.
                    valueExpected = false;
                    if (!arrayMode)
                        key = null;
                    break;
                default:
                    // Any other character belongs to an unquoted value and is allowed only where
                    // one is expected. Keys without quotes, as in {a:1}, therefore throw, and so
                    // does a bare number at the top level.
                    if (!valueExpected || quotedDone || unquotedEnded)
                        throw Unexpected(text, position, c);
                    unquoted = true;
                    buffer.Append(c);
                    break;
            }
        }
        // Running out of text at the top level means there was no complete value, while inside a
        // bracket it is an error.
        if (!nested)
        {
            end = text.Length;
            return null;
        }
        throw Error(text, text.Length, "The text ended before the value was closed.");
    }

    /// <summary>
    /// Sorts an unquoted value by its exact text, so True is not a boolean. Text that fits no kind
    /// is logged and kept as a string.
    /// </summary>
    static JsonProperty Classify(string text)
    {
        if (text is "true" or "false")
            return new(text, JsonObjectType.Boolean);
        if (text == "null")
            return new(text, JsonObjectType.Null);
        if (JsonUtility.IsValidJsonNumber(text))
            return new(text, JsonObjectType.Number);
        Log.Error(
            $"The value {text} is not a proper unescaped value in JSON. This will throw exceptions in future updates"
        );
        return new(text, JsonObjectType.String);
    }

    static char Unescape(string text, ref int position)
    {
        if (++position >= text.Length)
            throw Error(text, position, "The text ended inside an escaped character.");
        var c = text[position];
        switch (c)
        {
            case '"' or '\\' or '/':
                return c;
            case 'b':
                return '\b';
            case 'f':
                return '\f';
            case 'n':
                return '\n';
            case 'r':
                return '\r';
            case 't':
                return '\t';
            case 'u':
                var digits = position + 4 < text.Length ? text.Substring(position + 1, 4) : text[(position + 1)..];
                if (
                    digits.Length != 4
                    || !int.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code)
                )
                    throw new InvalidJsonFormatException(
                        $"The incoming unicode sequence '0x{digits}' can not be parsed to an integer!"
                    );
                position += 4;
                return (char)code;
            default:
                throw new InvalidJsonFormatException(
                    $"The incoming character '{c}' ({(int)c}) is not a valid escaped character!"
                );
        }
    }

    static InvalidJsonFormatException Unexpected(string text, int position, char c) =>
        new(
            $"JSON error at '{position}' '{Context(text, position)}': Read a '{c}' character, but because currently not parsing neither key, nor value, this is not allowed."
        );

    /// <summary>A key given once as a value and once as an object or array: the tree cannot hold both.</summary>
    static InvalidJsonFormatException Twice(string text, int position, string key) =>
        Error(text, position, $"The key '{key}' is given twice, once as a value and once as an object or array.");

    static InvalidJsonFormatException Error(string text, int position, string what) =>
        new($"JSON error at '{position}' '{Context(text, position)}': {what}");

    static string Context(string text, int position)
    {
        // Starts ten characters before the position and takes up to thirty, cut to the text:
        // position 25 in a text of 100 shows 15 to 44. Clamping is needed as errors at the end
        // pass a position equal to the length.
        var from = Math.Clamp(position - ContextBefore, 0, text.Length);
        return text.Substring(from, Math.Min(ContextLength, text.Length - from));
    }
}
