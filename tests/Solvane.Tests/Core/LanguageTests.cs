/*
 * Checks which languages a font is judged able to draw, and that mixed Hebrew and Latin text keeps
 * its order. Each offered language goes through GameLocalizationService.Draws with sample texts
 * where there are some, and the accepted ones are compared with a list. The tests need the named
 * fonts to be available to Skia.
 */
using SkiaSharp;

namespace Solvane.Tests;

public class LanguageTests
{
    static readonly Dictionary<string, string[]> Texts = new()
    {
        ["English"] = ["Hello, \"friend\"!", "Level {LVL}"],
        ["German"] = ["Grüße, Freund!"],
        ["Russian"] = ["Привет, друг!"],
        ["Thai"] = ["สวัสดี เพื่อน! {LVL}"],
        ["Japanese"] = ["こんにちは、友だち！"],
    };

    /// <summary>
    /// Which languages a face draws alone: the letters of each language's texts that English's lack, or, for a language
    /// without texts, those of its name.
    /// </summary>
    [Theory]
    [InlineData("Quicksand", "Portuguese English French German Italian Spanish Turkish")]
    [InlineData("Noto Sans", "Portuguese English French German Italian Russian Spanish Turkish")]
    [InlineData("Noto Sans Thai", "Thai")]
    [InlineData(
        "Noto Sans CJK JP",
        "Portuguese Chinese simplified English French German Italian Japanese Korean Russian Spanish Turkish"
    )]
    public void A_font_supports_the_languages_whose_letters_it_has(string family, string languages)
    {
        using var face = SKTypeface.FromFamilyName(family);
        // Skia may answer an unknown family with a substitute face, whose letters would say
        // nothing about this font.
        Assert.Equal(family, face.FamilyName);

        var supported = LanguageManager.Offered.Where(language =>
            GameLocalizationService.Draws(
                face,
                Texts.GetValueOrDefault(language.languageName) ?? [],
                language.languageLabel,
                language.languageName == "English" ? [] : Texts["English"]
            )
        );

        // A name may itself contain a space, as in Chinese simplified, so the list is searched for
        // each name and not split.
        Assert.Equal(
            LanguageManager.availableLanguages.Where(name => (" " + languages + " ").Contains($" {name} ")),
            supported.Select(language => language.languageName)
        );
    }

    [Fact]
    public void Text_is_handed_on_in_the_order_it_is_read() =>
        Assert.Equal("Hi שלום 123", new GameLocalizationService().ApplyBiDi("Hi שלום 123"));
}
