using SkiaSharp;

namespace Solvane.Tests;

public class LanguageTests
{
    /// <summary>Which languages a face draws alone: the letters each language writes with that English lacks.</summary>
    [Theory]
    [InlineData("Quicksand", "English German French Turkish Spanish Portuguese Italian")]
    [InlineData("Noto Sans", "English German French Turkish Spanish Portuguese Italian Russian")]
    [InlineData("Noto Sans Thai", "Thai")]
    [InlineData(
        "Noto Sans CJK JP",
        "Portuguese Chinese simplified English French German Italian Japanese Korean Russian Spanish Turkish"
    )]
    public void A_font_supports_the_languages_whose_letters_it_has(string family, string languages)
    {
        using var face = SKTypeface.FromFamilyName(family);
        Assert.Equal(family, face.FamilyName);
        var service = new GameLocalizationService();

        var supported = service
            .GetAllLanguages()
            .Where(language => service.FontSupportsLanguage(face, language))
            .Select(language => language.Name);

        Assert.Equal(
            LanguageManager.availableLanguages.Where(name => (" " + languages + " ").Contains($" {name} ")),
            supported
        );
    }

    [Fact]
    public void Text_is_handed_on_in_the_order_it_is_read() =>
        Assert.Equal("Hi שלום 123", new GameLocalizationService().ApplyBiDi("Hi שלום 123"));
}
