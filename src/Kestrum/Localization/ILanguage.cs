/*
 * Describes a language by its names, writing direction and .NET culture.
 */
using System.Globalization;

namespace Kestrum.Localization;

public interface ILanguage
{
    string Name { get; }
    string TranslatedName { get; }
    bool RightToLeft { get; }
    CultureInfo CultureInfo { get; }
}
