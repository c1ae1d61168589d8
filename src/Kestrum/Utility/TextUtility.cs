/*
 * Changes the casing of text and tells whether text holds right-to-left characters. ToCase picks
 * the rule from a TextCaseFormat and hands sentence and title casing to their own methods. The
 * direction check walks a string by code point and compares each one with the RightToLeftRanges
 * table. Nothing is kept between calls.
 */
using System.Globalization;
using System.Text;

namespace Kestrum.Utility;

/// <summary>Text casing and right-to-left detection.</summary>
public static partial class TextUtility
{
    public static string ToCase(string text, TextCaseFormat format, CultureInfo? culture = null)
    {
        culture ??= CultureInfo.CurrentCulture;
        return format switch
        {
            TextCaseFormat.Raw => text,
            TextCaseFormat.UpperCase => text.ToUpper(culture),
            TextCaseFormat.LowerCase => text.ToLower(culture),
            TextCaseFormat.SentenceCase => ToSentenceCase(text, ".", culture),
            TextCaseFormat.TitleCase => ToTitleCase(text, culture),
            _ => throw new ArgumentOutOfRangeException(nameof(format), "Unsupported TextCaseFormat"),
        };
    }

    /// <summary>Each piece between delimiters starts with a capital and goes on in lower case.</summary>
    public static string ToSentenceCase(string text, string delimiter = ".", CultureInfo? culture = null)
    {
        if (string.IsNullOrEmpty(text))
            return text;
        // Outer white space is dropped, so the result can be shorter than the input even where no
        // letter changes.
        text = text.Trim();
        if (text.Length == 0)
            return text;
        culture ??= CultureInfo.CurrentCulture;
        var pieces = text.Split(delimiter);
        // A closing delimiter makes Split return an extra empty last piece. Leaving it out of the
        // count keeps the delimiter from being written twice: "hello. WORLD." gives two pieces and
        // becomes "Hello. World.".
        var endsWithDelimiter = text.EndsWith(delimiter, StringComparison.Ordinal);
        var count = endsWithDelimiter ? pieces.Length - 1 : pieces.Length;
        var output = new StringBuilder(text.Length + 1);
        for (var index = 0; index < count; index++)
        {
            var piece = pieces[index];
            // Skips leading white space to find the character to capitalise; the space itself is
            // copied unchanged.
            var start = 0;
            while (start < piece.Length && char.IsWhiteSpace(piece[start]))
                start++;
            // A piece that is empty or all white space writes nothing, but its delimiter still
            // follows, so "..." stays "...".
            if (start < piece.Length)
                output
                    .Append(piece, 0, start)
                    .Append(char.ToUpper(piece[start], culture))
                    .Append(piece[(start + 1)..].ToLower(culture));
            if (endsWithDelimiter || index < count - 1)
                output.Append(delimiter);
        }
        return output.ToString();
    }

    /// <summary>
    /// Lower-cases first because TextInfo.ToTitleCase leaves words written wholly in capitals as
    /// they are: "HELLO world" becomes "Hello World".
    /// </summary>
    public static string ToTitleCase(string text, CultureInfo? culture = null) =>
        CultureInfo.CurrentCulture.TextInfo.ToTitleCase(text.ToLower(culture ?? CultureInfo.CurrentCulture));

    public static string GetNonWrappedVisualStringFromBdiString(
        string text,
        bool rightToLeft,
        TextCaseFormat format,
        CultureInfo? culture = null
    ) => ToCase(text, format, culture);

    public static bool IsAnyCharacterRightToLeft(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return false;
        // A surrogate pair is one code point in two chars, so it is stepped over whole; landing on
        // its second half would make the conversion below fail.
        for (var index = 0; index < text.Length; index += char.IsSurrogatePair(text, index) ? 2 : 1)
            if (IsCharacterRAndAlCat(text, index))
                return true;
        return false;
    }

    public static bool IsCharacterRAndAlCat(string text, int position)
    {
        int code;
        // ConvertToUtf32 throws on an unpaired surrogate or a position outside the text. The
        // report includes each char in hex, since broken text may not print readably.
        try
        {
            code = char.ConvertToUtf32(text, position);
        }
        catch (ArgumentException error)
        {
            Exceptions.Throw(
                new ArgumentException(
                    "Exception in Right-To-Left text validation.\nOriginal string:\n"
                        + text
                        + "\nHex string dump:\n"
                        + string.Join(" ", text.Select(c => ((int)c).ToString("X", CultureInfo.InvariantCulture)))
                        + "\nInner exception:\n"
                        + error.Message
                )
            );
            return false;
        }
        // Both ends of a range belong to it.
        foreach (var (first, last) in RightToLeftRanges)
            if (code >= first && code <= last)
                return true;
        return false;
    }
}
