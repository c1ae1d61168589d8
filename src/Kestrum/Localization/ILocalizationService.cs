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

    string GetStringFormat(string key, params object?[] values);

    bool TryGetString(string key, out string text);

    bool TryGetStringFormat(string key, out string text, params object?[] values);

    string ApplyBiDi(string text);

    void SetActiveLanguage(string language);

    IReadOnlyList<string> GetAllLanguageNames();

    IReadOnlyList<ILanguage> GetAllLanguages();

    IReadOnlyDictionary<string, string> GetAllStrings(string languageName);

    void RegisterILanguageChangeObserver(ILanguageChangeObserver observer);

    void UnregisterILanguageChangeObserver(ILanguageChangeObserver observer);
}
