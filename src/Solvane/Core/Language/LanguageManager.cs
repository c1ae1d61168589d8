namespace Solvane;

/// <summary>The languages that the game offers, and the switch between them.</summary>
public sealed class LanguageManager : PersistentSingleton<LanguageManager>
{
    /// <summary>The preference that holds the player's language by name.</summary>
    public const string UserLanguageKey = "userLanguage";

    public static IReadOnlyList<LanguageReferences> Offered { get; } =
    [
        new("Portuguese", "Português", "pt"),
        new("Chinese simplified", "简体中文", "zh"),
        new("English", "English", "en"),
        new("French", "Français", "fr"),
        new("German", "Deutsch", "de"),
        new("Italian", "Italiano", "it"),
        new("Japanese", "日本語", "ja"),
        new("Korean", "한국어", "ko"),
        new("Russian", "Русский", "ru"),
        new("Spanish", "Español", "es"),
        new("Thai", "ไทย", "th"),
        new("Turkish", "Türkçe", "tr"),
    ];

    public static IReadOnlyList<string> availableLanguages { get; } =
    [.. Offered.Select(language => language.languageName)];

    /// <summary>The offered language closest to the system's: every kind of Chinese gives the simplified one.</summary>
    public static string SystemLanguage =>
        Offered
            .FirstOrDefault(language => language.isoCode == Host.SystemCulture.TwoLetterISOLanguageName)
            ?.languageName
        ?? Localization.DefaultLanguage;

    /// <summary>What the game speaks before the loading screen applies the player's choice: the stored one, else the system's.</summary>
    public static string StartLanguage =>
        Prefs.GetString(UserLanguageKey) is var stored && IsLanguageAvailable(stored) ? stored : SystemLanguage;

    public static bool IsLanguageAvailable(string language) => availableLanguages.Contains(language);

    /// <summary>Whether the game's texts have been written in the language; a term it lacks is read in English.</summary>
    public static bool HasOwnTexts(string language) => Localization.Table(language).Count > 0;

    /// <summary>A language that is not offered changes nothing.</summary>
    public void ApplyLanguage(string language, bool updateTranslation)
    {
        if (!IsLanguageAvailable(language))
            return;
        Localization.Language = language;
        if (updateTranslation)
            LanguageChanged();
    }

    /// <summary>
    /// In the resort, reopens the settings on their languages tab, now in the new language, and tells other players
    /// the new language at once rather than at the next start.
    /// </summary>
    public void LanguageChanged()
    {
        if (Scenes.Current != MainScene.Name)
            return;
        SettingsPopupInitializer.Show(SettingsTab.languages);
        PublicSaveManager.Current?.UpdatePublicSave();
    }
}
