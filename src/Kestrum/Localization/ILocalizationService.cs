namespace Kestrum.Localization;

/// <summary>The framework's localization contract; the game translates through its own tables.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/localizationServiceType", "Kestrum.Localization.LocalizationService")]
[Initialization.ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface ILocalizationService : ICoreService
{
    string ActiveLanguage { get; }

    event Action<string>? LanguageChanged;

    string GetString(string key);

    string GetStringFormat(string key, params object?[] values);

    bool TryGetString(string key, out string text);

    void SetActiveLanguage(string language);
}
