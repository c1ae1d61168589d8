using System.Globalization;

namespace Kestrum.Metadata;

/// <summary>The device's language and region, read once when the application loads.</summary>
public static class SystemLocaleProvider
{
    /// <summary>The operating system's default locale as country and language codes; absent when it has none.</summary>
    public static Func<SystemLocale?> DefaultLocale { get; set; } = FromSystemCulture;

    /// <summary>The culture of language choices; the invariant one until <see cref="Initialize"/> has run.</summary>
    public static CultureInfo CultureInfo { get; private set; } = CultureInfo.InvariantCulture;

    public static RegionInfo RegionInfo { get; private set; } = RegionInfo.CurrentRegion;

    public static void Initialize()
    {
        if (DefaultLocale() is not { } locale)
        {
            (CultureInfo, RegionInfo) = (CultureInfo.CurrentCulture, RegionInfo.CurrentRegion);
            return;
        }
        RegionInfo = TryRegion(locale.Country) ?? RegionInfo.CurrentRegion;
        var culture = TryCulture($"{locale.Language}-{locale.Country}") ?? TryCulture(locale.Language);
        if (culture is null)
            Log.WarningFormat(
                "The system language \"{0}\" is unknown; language choices use the defaults.",
                locale.Language
            );
        CultureInfo = culture ?? CultureInfo.InvariantCulture;
    }

    static RegionInfo? TryRegion(string country)
    {
        try
        {
            return new RegionInfo(country);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    static CultureInfo? TryCulture(string name)
    {
        try
        {
            return name.Length == 0 ? null : CultureInfo.GetCultureInfo(name, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }

    static SystemLocale? FromSystemCulture()
    {
        var culture = GameEngine.Host.SystemCulture;
        if (culture.Equals(CultureInfo.InvariantCulture))
            return null;
        var country = culture.IsNeutralCulture ? "" : TryRegion(culture.Name)?.TwoLetterISORegionName ?? "";
        return new(country, culture.TwoLetterISOLanguageName);
    }
}

/// <summary>Codes as the platform gives them, for example "DE" and "de".</summary>
public readonly record struct SystemLocale(string Country, string Language);
