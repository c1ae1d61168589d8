using System.Text;
using Topten.RichTextKit;

namespace GameEngine;

/// <summary>
/// Where letters that the main font lacks come from: fonts the game was given, then Noto Sans, the CJK face of the
/// language (Japanese, Korean or simplified Chinese forms of the shared ideographs), Noto Sans Thai, and last any font of
/// the system's that has the letter.
/// </summary>
public sealed class FallbackFonts : ICharacterMatcher
{
    public const string Latin = "Noto Sans";
    public const string Thai = "Noto Sans Thai";
    public const string Japanese = "Noto Sans CJK JP";
    public const string Korean = "Noto Sans CJK KR";
    public const string Chinese = "Noto Sans CJK SC";

    static readonly FallbackFonts Installed = new();

    /// <summary>The CJK face for the text being shaped; set per text, on the thread that shapes it.</summary>
    [ThreadStatic]
    static string? cjkFace;

    readonly ICharacterMatcher system = FontFallback.CharacterMatcher;
    readonly List<SKTypeface> given = [];
    readonly Dictionary<(string Family, int Weight, bool Italic), SKTypeface?> faces = [];
    readonly Lock gate = new();

    static FallbackFonts() => FontFallback.CharacterMatcher = Installed;

    /// <summary>False when the bytes are not a font.</summary>
    public static bool Add(byte[] fontFile)
    {
        if (SKTypeface.FromData(SKData.CreateCopy(fontFile)) is not { } face)
            return false;
        lock (Installed.gate)
            Installed.given.Add(face);
        return true;
    }

    /// <summary>
    /// The letters of a text that no font can draw, each once; blanks, joiners and other invisible marks draw nothing and
    /// are not counted.
    /// </summary>
    public static string Undrawable(string text)
    {
        var face = CjkFaceOf(text);
        var missing = new List<int>();
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            var letter = char.ConvertToUtf32(text, i);
            if (!missing.Contains(letter) && !IsInvisible(letter) && !Drawable(face, letter))
                missing.Add(letter);
        }
        return string.Concat(missing.Select(char.ConvertFromUtf32));
    }

    static readonly Dictionary<(string, int), bool> Drawn = [];

    static bool Drawable(string cjk, int letter)
    {
        lock (Drawn)
            if (Drawn.TryGetValue((cjk, letter), out var known))
                return known;
        var drawable =
            Has(Fonts.Main(Fonts.NormalWeight, italic: false), letter)
            || Installed.Match(cjk, Fonts.NormalWeight, false, letter) is not null;
        lock (Drawn)
            Drawn[(cjk, letter)] = drawable;
        return drawable;
    }

    /// <summary>
    /// The family that draws a whole text: the main one, unless it lacks letters of the text's script, whose face then
    /// draws its blanks, stops and digits too, so that they match the letters around them.
    /// </summary>
    [ThreadStatic]
    static string? wholeText;

    internal static string? WholeTextFamily => wholeText;

    /// <summary>Shapes a text with the faces that suit it.</summary>
    internal static T Shaping<T>(string text, Func<T> shape)
    {
        var before = (cjkFace, wholeText);
        cjkFace = CjkFaceOf(text);
        wholeText = FamilyOfScript(text, cjkFace);
        try
        {
            return shape();
        }
        finally
        {
            (cjkFace, wholeText) = before;
        }
    }

    /// <summary>The fallback family of the first letter of the text that the main font lacks, if any.</summary>
    static string? FamilyOfScript(string text, string cjk)
    {
        var main = Fonts.Main(Fonts.NormalWeight, italic: false);
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            var letter = char.ConvertToUtf32(text, i);
            if (!Rune.IsLetter(new Rune(letter)) || Has(main, letter))
                continue;
            lock (Installed.gate)
                foreach (var family in (string[])[Latin, .. CjkOrder(cjk), Thai])
                    if (Installed.FaceOf(family, Fonts.NormalWeight, false) is { } face && Has(face, letter))
                        return family;
            return null;
        }
        return null;
    }

    /// <summary>
    /// The text cut where it passes between letters of the whole-text face and letters that only the main font has (the
    /// Latin names in a Thai sentence), each part with whether the main font draws it, so that those letters are shaped
    /// in the main font and not picked one by one. Blanks, marks, digits and stops stay with the letters before them.
    /// </summary>
    internal static IEnumerable<(string Part, bool Main)> MainFontParts(string text)
    {
        if (wholeText is not { } family || Face(family, Fonts.NormalWeight, false) is not { } whole)
        {
            yield return (text, false);
            yield break;
        }
        var main = Fonts.Main(Fonts.NormalWeight, italic: false);
        var (start, current) = (0, (bool?)null);
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            var letter = char.ConvertToUtf32(text, i);
            if (!Rune.IsLetter(new Rune(letter)))
                continue;
            var isMain = !HasCached(whole, letter) && HasCached(main, letter);
            if (current is { } before && before != isMain)
            {
                yield return (text[start..i], before);
                start = i;
            }
            current = isMain;
        }
        yield return (text[start..], current ?? false);
    }

    static readonly Dictionary<(SKTypeface, int), bool> Held = [];

    static bool HasCached(SKTypeface face, int letter)
    {
        lock (Held)
            if (Held.TryGetValue((face, letter), out var known))
                return known;
        var has = Has(face, letter);
        lock (Held)
            Held[(face, letter)] = has;
        return has;
    }

    internal static SKTypeface? Face(string family, int weight, bool italic)
    {
        lock (Installed.gate)
            return Installed.FaceOf(family, weight, italic);
    }

    public SKTypeface MatchCharacter(
        string familyName,
        int weight,
        int width,
        SKFontStyleSlant slant,
        string[] bcp47,
        int character
    ) =>
        Match(cjkFace ?? CjkFaceOf(""), weight, slant != SKFontStyleSlant.Upright, character)
        ?? system.MatchCharacter(familyName, weight, width, slant, bcp47, character);

    SKTypeface? Match(string cjk, int weight, bool italic, int character)
    {
        lock (gate)
        {
            if (given.Find(face => Has(face, character)) is { } own)
                return own;
            foreach (var family in (string[])[Latin, .. CjkOrder(cjk), Thai])
                if (FaceOf(family, weight, italic) is { } face && Has(face, character))
                    return face;
        }
        return
            system.MatchCharacter(null, weight, (int)SKFontStyleWidth.Normal, Slant(italic), [], character) is { } found
            && Has(found, character)
            ? found
            : null;
    }

    SKTypeface? FaceOf(string family, int weight, bool italic)
    {
        if (!faces.TryGetValue((family, weight, italic), out var face))
        {
            face = SKTypeface.FromFamilyName(family, weight, (int)SKFontStyleWidth.Normal, Slant(italic));
            // The system answers its default face for a family it lacks.
            if (face is not null && face.FamilyName != family)
                face = null;
            faces[(family, weight, italic)] = face;
        }
        return face;
    }

    static SKFontStyleSlant Slant(bool italic) => italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright;

    static string[] CjkOrder(string first) => [first, .. new[] { Japanese, Chinese, Korean }.Where(f => f != first)];

    /// <summary>
    /// Kana make a text Japanese and Hangul Korean, whatever the language; ideographs alone take the forms of the
    /// current language, and the simplified Chinese ones in a language that is none of the three.
    /// </summary>
    static string CjkFaceOf(string text)
    {
        foreach (var letter in text)
            if (letter is >= '\u3040' and <= '\u30FF' or >= '\u31F0' and <= '\u31FF')
                return Japanese;
            else if (
                letter is >= '\uAC00' and <= '\uD7AF' or >= '\u1100' and <= '\u11FF' or >= '\u3130' and <= '\u318F'
            )
                return Korean;
        return Localization.LanguageCode switch
        {
            "ja" => Japanese,
            "ko" => Korean,
            _ => Chinese,
        };
    }

    static bool IsInvisible(int letter) =>
        letter is >= 0xFE00 and <= 0xFE0F
        || char.IsWhiteSpace(char.ConvertFromUtf32(letter), 0)
        || System.Globalization.CharUnicodeInfo.GetUnicodeCategory(letter)
            is System.Globalization.UnicodeCategory.Format
                or System.Globalization.UnicodeCategory.Control;

    internal static bool Has(SKTypeface face, int character)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(character);
    }
}
