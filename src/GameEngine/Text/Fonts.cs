using Topten.RichTextKit;

namespace GameEngine;

/// <summary>Picks the first installed family of the preferred ones; letters it lacks come from any font that has them.</summary>
sealed class Fonts : FontMapper
{
    public const int BoldWeight = 700;
    public const int NormalWeight = 500;

    static readonly string[] Preferred = ["Quicksand", "Noto Sans", "Segoe UI"];
    static readonly string? Family = Preferred.FirstOrDefault(SKFontManager.Default.FontFamilies.Contains);

    readonly Dictionary<(int, bool), SKTypeface> faces = [];

    public static Fonts Mapper { get; } = new();

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants)
    {
        var key = (style.FontWeight, style.FontItalic);
        if (!faces.TryGetValue(key, out var face))
        {
            var slant = style.FontItalic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright;
            faces[key] = face = SKTypeface.FromFamilyName(Family, style.FontWeight, (int)SKFontStyleWidth.Normal, slant)
                ?? SKTypeface.Default;
        }
        return face;
    }
}
