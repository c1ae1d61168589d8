/*
 * Receives language changes, as an object or a name, and registration notices.
 */
namespace Kestrum.Localization;

public interface ILanguageChangeObserver
{
    void OnRegisteredToLanguageChanges();

    void OnUnregisteredFromLanguageChanges();

    void OnLanguageChanged(ILanguage language);

    void OnLanguageChanged(string languageName);
}
