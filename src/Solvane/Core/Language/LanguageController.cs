/*
 * Switches the language by an index into a fixed table that pairs the name Localization takes with
 * the label of its term. ApplyLanguage assigns the language directly, without the offered-language
 * check of LanguageManager.ApplyLanguage, then rebuilds the list and calls
 * LanguageManager.LanguageChanged.
 */
namespace Solvane;

/// <summary>The developers' language picker. It also reaches languages that the game does not offer.</summary>
public sealed class LanguageController : Component
{
    static readonly (string Name, string Label)[] Languages =
    [
        ("English", "ENGLISH"),
        ("TestL", "TESTL"),
        ("Polish", "POLISH"),
        ("German", "GERMAN"),
        ("Spanish", "SPANISH"),
        ("Italian", "ITALIAN"),
        ("Dutch (Netherlands)", "DUTCH"),
        ("French", "FRENCH"),
        ("Turkish", "TURKISH"),
        ("Indonesian", "INDONESIAN"),
        ("German (Switzerland)", "GERMAN_CH"),
        ("Russian", "RUSSIAN"),
        ("Korean", "KOREAN"),
        ("Norwegian", "NORWEGIAN"),
        ("Portuguese (Brazil)", "PORTUGUESE_BR"),
        ("Chinese simplified", "CHINESE_CN"),
        ("Chinese traditional", "CHINESE_TW"),
        ("Swedish", "SWEDISH"),
        ("Danish", "DANISH"),
        ("Japanese", "JAPANESE"),
        ("Thai", "THAI"),
    ];

    /// <summary>The entries of the picker's list, in the current language.</summary>
    public List<string> LanguagesList { get; private set; } = [];
    public int SelectedIndex { get; set; }

    public void SetSelectedLang() => ApplyLanguage(SelectedIndex);

    public void ApplyLanguage(int index)
    {
        // An index outside 0 to 20 yields a default tuple with a null Name instead of throwing.
        var name = Languages.ElementAtOrDefault(index).Name;
        if (name is null)
            Log.Error("Error in language swap");
        Localization.Language = name ?? "";
        // Has to follow the assignment above, as the labels are looked up in the language active
        // at that moment.
        SetLanguagesLabels();
        SelectedIndex = index;
        LanguageManager.Instance.LanguageChanged();
    }

    public void SetLanguagesLabels() =>
        LanguagesList = [.. Languages.Select(language => Localization.Get($"LANGUAGUES/{language.Label}"))];

    /// <summary>
    /// Index 0 is English, so starting the picker switches the game to English.
    /// </summary>
    protected override void OnStart() => ApplyLanguage(0);
}
