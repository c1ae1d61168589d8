/*
 * Checks a text character by character against a font and picks the font to draw it with. The
 * first character without a glyph makes ValidateText return DefaultFont for the whole text.
 */
using SkiaSharp;

namespace Kestrum.Utility;

/// <summary>Whether a font can show a text, and the font to fall back to when it cannot.</summary>
public static class FontUtility
{
    static SKTypeface? defaultFont;

    public static SKTypeface DefaultFont
    {
        // Looked up on first use and then kept, unless a font was set before.
        get => defaultFont ??= SKTypeface.FromFamilyName("Arial") ?? SKTypeface.Default;
        set => defaultFont = value;
    }

    /// <summary>
    /// The listed characters count as present without asking the font.
    /// </summary>
    public static bool FontHasCharacter(SKTypeface font, char character) =>
        character is '\t' or '\n' or '\r' or (char)127 or (char)160 or '\u2019' || Contains(font, character);

    static bool Contains(SKTypeface font, char character)
    {
        using var face = new SKFont(font);
        return face.ContainsGlyph(character);
    }

    public static SKTypeface ValidateText(SKTypeface font, string text)
    {
        foreach (var c in text)
        {
            // Half of a surrogate pair cannot be looked up alone, so such characters pass
            // unchecked.
            if (char.IsSurrogate(c) || FontHasCharacter(font, c))
                continue;
            Log.Warning($"Unsupported character {c} ({(int)c}) in text \"{text}\"");
            return DefaultFont;
        }
        return font;
    }
}
