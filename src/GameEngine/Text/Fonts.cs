using Topten.RichTextKit;

namespace GameEngine;

/// <summary>
/// Picks the first installed family of the preferred ones; letters it lacks come from the <see cref="FallbackFonts"/>.
/// </summary>
sealed class Fonts : FontMapper
{
    public const int BoldWeight = 700;
    public const int NormalWeight = 500;

    static readonly string[] Preferred = ["Quicksand", FallbackFonts.Latin, "Segoe UI"];
    static readonly string? Family = Preferred.FirstOrDefault(SKFontManager.Default.FontFamilies.Contains);
    static readonly Dictionary<(int, bool), SKTypeface> Faces = [];
    static readonly Lock Gate = new();

    public static Fonts Mapper { get; } = new();

    public static SKTypeface Main(int weight, bool italic)
    {
        lock (Gate)
        {
            if (!Faces.TryGetValue((weight, italic), out var face))
            {
                var slant = italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright;
                Faces[(weight, italic)] = face = SKTypeface.FromFamilyName(
                    Family,
                    weight,
                    (int)SKFontStyleWidth.Normal,
                    slant
                ) ?? SKTypeface.Default;
            }
            return face;
        }
    }

    /// <summary>The family of a style whose letters the main font draws whatever face draws the rest of the text.</summary>
    public const string MainFamily = "\u0001main";

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        style.FontFamily != MainFamily
        && FallbackFonts.WholeTextFamily is { } family
        && FallbackFonts.Face(family, style.FontWeight, style.FontItalic) is { } face
            ? face
            : Main(style.FontWeight, style.FontItalic);
}
