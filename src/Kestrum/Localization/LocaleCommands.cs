/*
 * Keeps the older command name usable: it logs a warning, then hands the parameter on to
 * LocalizationCommands unchanged.
 */
using Kestrum.Events;

namespace Kestrum.Localization;

public static class LocaleCommands
{
    [EventMethod]
    public static void SetActiveLanguage(LanguageParam? parameter)
    {
        Log.Warning("LocaleCommands is obsolete and will be removed in the future. Use LocalizationCommands instead.");
        LocalizationCommands.SetActiveLanguage(parameter);
    }
}
