/*
 * Carries a language string, empty until set, for a command.
 */
namespace Kestrum.Events;

public sealed class LanguageParam : EventParameterComponent
{
    public string language = "";
}
