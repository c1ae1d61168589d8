/*
 * Switches the active language through Core.Localization; without a service or a parameter it does
 * nothing.
 */
using Kestrum.Events;

namespace Kestrum.Localization;

public static class LocalizationCommands
{
    [EventMethod]
    public static void SetActiveLanguage(LanguageParam? parameter)
    {
        if (Core.Localization is { } service && parameter is not null)
            service.SetActiveLanguage(parameter.language);
    }
}
