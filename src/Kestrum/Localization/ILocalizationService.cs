/*
 * Defines text lookup, language switching, bidirectional text and font checks for a localization
 * service. LocalizedText and LocalizedEntry reach it through Core.Localization and show the key
 * itself when there is none, so callers have to expect its absence. Most lookups come in variants
 * that take a language by name or as an ILanguage.
 */
using System.Globalization;
using SkiaSharp;

namespace Kestrum.Localization;

/// <summary>The framework's localization contract; the game translates through its own tables, so nothing implements it.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/localizationServiceType", "Kestrum.Localization.LocalizationService")]
[Initialization.ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface ILocalizationService : ICoreService
{
    string ActiveLanguage { get; }

    event Action<string>? LanguageChanged;

    ILanguage? GetLanguage(string name);

    string GetString(string key);

    string GetString(string key, string languageName);

    string GetString(string key, ILanguage language);

    /// <summary>
    /// LocalizedText catches a FormatException from this call and then shows the unformatted
    /// GetString result.
    /// </summary>
    string GetStringFormat(string key, params object?[] values);

    /// <summary>
    /// On false, LocalizedEntry ignores the text and shows the key.
    /// </summary>
    bool TryGetString(string key, out string text);

    bool TryGetString(string key, string languageName, out string text);

    bool TryGetString(string key, ILanguage language, out string text);

    bool TryGetStringFormat(string key, out string text, params object?[] values);

    string ApplyBiDi(string text);

    string ApplyBiDi(string text, ILanguage language);

    /// <summary>
    /// LocalizationCommands passes its event parameter's language to SetActiveLanguage.
    /// </summary>
    void SetActiveLanguage(string language);

    void SetActiveLanguage(ILanguage language);

    void SetActiveLanguage(CultureInfo culture);

    IReadOnlyList<string> GetAllLanguageNames();

    IReadOnlyList<ILanguage> GetAllLanguages();

    IReadOnlyList<CultureInfo> GetAllLocales();

    IReadOnlyList<CultureInfo> GetAllLocales(string languageName);

    IReadOnlyDictionary<string, string> GetAllStrings(string languageName);

    IReadOnlyDictionary<string, string> GetAllStrings(ILanguage language);

    bool ValidateFont(SKTypeface font, string text);

    bool FontSupportsLanguage(SKTypeface font, ILanguage language);

    bool ValidateFontForCurrentLanguage(SKTypeface font);

    void RegisterILanguageChangeObserver(ILanguageChangeObserver observer);

    void UnregisterILanguageChangeObserver(ILanguageChangeObserver observer);
}
