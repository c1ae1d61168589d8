using System.Globalization;
using Kestrum.Localization;

namespace Solvane;

/// <summary>One of the game's offered languages, as the framework sees it.</summary>
public sealed record GameLanguage(string Name, string TranslatedName, CultureInfo CultureInfo) : ILanguage
{
    public bool RightToLeft => CultureInfo.TextInfo.IsRightToLeft;

    public static GameLanguage Of(LanguageReferences language) =>
        new(language.languageName, language.languageLabel, CultureInfo.GetCultureInfo(language.isoCode));
}
