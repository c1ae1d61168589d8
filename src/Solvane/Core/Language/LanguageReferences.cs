namespace Solvane;

/// <summary>A language as the settings offer it.</summary>
/// <param name="languageName">What <see cref="LanguageManager.ApplyLanguage"/> takes.</param>
/// <param name="languageLabel">Its name for itself.</param>
public sealed record LanguageReferences(string languageName, string languageLabel, string isoCode)
{
    public Sprite? countryFlag { get; init; }
}
