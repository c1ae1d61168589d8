/*
 * Answers the framework's text and language queries from the game's Localization tables and
 * LanguageManager's list of offered languages. Calls that name no language use Localization as it
 * currently stands; calls that name one read that language's table, then the default language's.
 * Setting a language ends in an assignment to Localization.Language, and observers hear of changes
 * through Localization.Changed, which is followed between Initialize and Deinitialize. Overloads
 * taking an ILanguage pass on its Name, so the name is what identifies a language here.
 */
using System.Globalization;
using System.Text;
using Kestrum;
using Kestrum.Localization;
using SkiaSharp;

namespace Solvane;

/// <summary>
/// Lets the framework read the game's own texts, so that what it shows (the privacy notice first of all) speaks the
/// language the loading scene chose.
/// </summary>
public sealed class GameLocalizationService : CoreService, ILocalizationService
{
    /// <summary>
    /// Kept in order of registration, which is the order of notification, and without duplicates.
    /// </summary>
    readonly List<ILanguageChangeObserver> observers = [];

    public string ActiveLanguage => Localization.Language;

    public event Action<string>? LanguageChanged;

    protected override void Initialize() => Localization.Changed += OnLanguageChanged;

    protected override void Deinitialize() => Localization.Changed -= OnLanguageChanged;

    /// <summary>
    /// Null for a language that is not offered, even one the developers' picker can set, such as
    /// "Polish".
    /// </summary>
    public ILanguage? GetLanguage(string name) =>
        LanguageManager.Offered.FirstOrDefault(language => language.languageName == name) is { } offered
            ? GameLanguage.Of(offered)
            : null;

    public string GetString(string key) => Localization.Get(key);

    public string GetString(string key, string languageName) =>
        TryGetString(key, languageName, out var text) ? text : "";

    public string GetString(string key, ILanguage language) => GetString(key, language.Name);

    public string GetStringFormat(string key, params object?[] values) => Localization.Format(key, values);

    /// <summary>
    /// The result follows Localization.Has and not the text, which is "" for a missing term.
    /// </summary>
    public bool TryGetString(string key, out string text)
    {
        text = Localization.Has(key) ? Localization.Get(key) : "";
        return Localization.Has(key);
    }

    public bool TryGetString(string key, string languageName, out string text)
    {
        // Only a missing key falls through to the next table: an entry that is present but empty
        // is taken as it is, and the method then returns false.
        text = Localization.Table(languageName).GetValueOrDefault(key)
            ?? Localization.Table(Localization.DefaultLanguage).GetValueOrDefault(key)
            ?? "";
        return text != "";
    }

    public bool TryGetString(string key, ILanguage language, out string text) =>
        TryGetString(key, language.Name, out text);

    public bool TryGetStringFormat(string key, out string text, params object?[] values)
    {
        text = Localization.Has(key) ? Localization.Format(key, values) : "";
        return Localization.Has(key);
    }

    /// <summary>
    /// The text as the labels want it: in the order it is read. The text renderer lays out right-to-left stretches itself
    /// (none of the offered languages is written so), so nothing is reordered here.
    /// </summary>
    public string ApplyBiDi(string text) => text;

    public string ApplyBiDi(string text, ILanguage language) => text;

    public void SetActiveLanguage(string language)
    {
        // A name that is not offered leaves the language as it was.
        if (GetLanguage(language) is not null)
            Localization.Language = language;
    }

    public void SetActiveLanguage(ILanguage language) => SetActiveLanguage(language.Name);

    public void SetActiveLanguage(CultureInfo culture)
    {
        // Only the two-letter code counts, so the region is dropped: pt-BR gives "pt" and selects
        // "Portuguese", while pl-PL matches no entry and changes nothing.
        if (
            LanguageManager.Offered.FirstOrDefault(language => language.isoCode == culture.TwoLetterISOLanguageName) is
            { } offered
        )
            SetActiveLanguage(offered.languageName);
    }

    public IReadOnlyList<string> GetAllLanguageNames() => LanguageManager.availableLanguages;

    public IReadOnlyList<ILanguage> GetAllLanguages() => [.. LanguageManager.Offered.Select(GameLanguage.Of)];

    public IReadOnlyList<CultureInfo> GetAllLocales() =>
        [.. GetAllLanguages().Select(language => language.CultureInfo)];

    public IReadOnlyList<CultureInfo> GetAllLocales(string languageName) =>
        GetLanguage(languageName) is { } language ? [language.CultureInfo] : [];

    public IReadOnlyDictionary<string, string> GetAllStrings(string languageName)
    {
        // Starts from a copy, so that laying the language's texts over it leaves the default table
        // untouched. Keys the language lacks keep the default text.
        var strings = new Dictionary<string, string>(Localization.Table(Localization.DefaultLanguage));
        foreach (var (key, text) in Localization.Table(languageName))
            strings[key] = text;
        return strings;
    }

    public IReadOnlyDictionary<string, string> GetAllStrings(ILanguage language) => GetAllStrings(language.Name);

    public bool ValidateFont(SKTypeface font, string text)
    {
        // Only the sized font is disposed; the typeface stays the caller's.
        using var sized = new SKFont(font);
        return sized.ContainsGlyphs(text);
    }

    /// <summary>
    /// Whether the font alone draws the letters that the language's texts write with and English's do not (all of English's
    /// for English itself), or, while the language has no texts, every letter of its own name.
    /// </summary>
    public bool FontSupportsLanguage(SKTypeface font, ILanguage language) =>
        Draws(
            font,
            [.. Localization.Table(language.Name).Values],
            language.TranslatedName,
            language.Name == Localization.DefaultLanguage ? [] : Localization.Table(Localization.DefaultLanguage).Values
        );

    /// <summary>Whether a font draws the letters of a language's texts that English's lack, or of its name without texts.</summary>
    public static bool Draws(
        SKTypeface font,
        IReadOnlyCollection<string> texts,
        string name,
        IEnumerable<string> englishTexts
    )
    {
        // Markup is stripped first, since its characters are not drawn. Going by runes counts a
        // surrogate pair as one letter, and white space, control and format characters are left
        // out because they need no glyph of their own.
        static HashSet<int> Letters(IEnumerable<string> texts) =>
            [
                .. texts.SelectMany(text =>
                    Markup
                        .Strip(text)
                        .EnumerateRunes()
                        .Where(rune => !Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune))
                        .Where(rune => Rune.GetUnicodeCategory(rune) != UnicodeCategory.Format)
                        .Select(rune => rune.Value)
                ),
            ];
        // With texts "Año" against English "An ox", only ñ is left to check. Without texts the
        // name is checked whole, with no English letters taken away: "Deutsch" needs all seven. If
        // nothing is left, the font passes.
        var letters = Letters(texts.Count > 0 ? texts : [name]);
        if (texts.Count > 0)
            letters.ExceptWith(Letters(englishTexts));
        using var sized = new SKFont(font);
        return letters.All(letter => sized.ContainsGlyph(letter));
    }

    /// <summary>
    /// An active language that is not offered passes without a look at the font.
    /// </summary>
    public bool ValidateFontForCurrentLanguage(SKTypeface font) =>
        GetLanguage(ActiveLanguage) is not { } language || FontSupportsLanguage(font, language);

    public void RegisterILanguageChangeObserver(ILanguageChangeObserver observer)
    {
        // A second registration does nothing, so the observer's callback runs once per stay in the
        // list.
        if (observers.Contains(observer))
            return;
        observers.Add(observer);
        observer.OnRegisteredToLanguageChanges();
    }

    public void UnregisterILanguageChangeObserver(ILanguageChangeObserver observer)
    {
        if (observers.Remove(observer))
            observer.OnUnregisteredFromLanguageChanges();
    }

    void OnLanguageChanged()
    {
        var language = GetLanguage(ActiveLanguage);
        // Runs over a copy, so an observer may register or unregister from its callback without
        // breaking the loop; one removed midway is still called this round. A language that is not
        // offered has no ILanguage, so its name is passed instead.
        foreach (var observer in observers.ToArray())
            if (language is not null)
                observer.OnLanguageChanged(language);
            else
                observer.OnLanguageChanged(ActiveLanguage);
        LanguageChanged?.Invoke(ActiveLanguage);
    }
}
