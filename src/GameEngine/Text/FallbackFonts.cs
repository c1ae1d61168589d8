using Topten.RichTextKit;

namespace GameEngine;

/// <summary>Fonts to try, in order and before the system's, for letters that the main font lacks.</summary>
public sealed class FallbackFonts : ICharacterMatcher
{
    static FallbackFonts? installed;

    readonly ICharacterMatcher system = FontFallback.CharacterMatcher;
    readonly List<SKTypeface> faces = [];

    /// <summary>False when the bytes are not a font.</summary>
    public static bool Add(byte[] fontFile)
    {
        if (SKTypeface.FromData(SKData.CreateCopy(fontFile)) is not { } face)
            return false;
        FontFallback.CharacterMatcher = installed ??= new();
        installed.faces.Add(face);
        return true;
    }

    public SKTypeface MatchCharacter(
        string familyName,
        int weight,
        int width,
        SKFontStyleSlant slant,
        string[] bcp47,
        int character
    ) =>
        faces.Find(face => Has(face, character))
        ?? system.MatchCharacter(familyName, weight, width, slant, bcp47, character);

    static bool Has(SKTypeface face, int character)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(character);
    }
}
