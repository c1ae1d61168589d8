using System.Globalization;
using Kestrum.Native.Java;

namespace Kestrum.Metadata;

/// <summary>The device's language and region, read once when the application loads.</summary>
public static class SystemLocaleProvider
{
    /// <summary>The operating system's default locale as country and language codes; absent when it has none.</summary>
    public static Func<SystemLocale?> DefaultLocale { get; set; } = PlatformLocale;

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

    /// <summary>Java's default locale where Java runs, else the system's culture.</summary>
    public static SystemLocale? PlatformLocale() =>
        JavaBridge.Current is { } java ? FromJava(java) : FromSystemCulture();

    /// <summary>java.util.Locale's default; every handle is released.</summary>
    static SystemLocale? FromJava(IJavaBridge java)
    {
        using var type = java.FindClass("java.util.Locale");
        using var locale = type?.CallStatic("getDefault") as IJavaObject;
        return locale is null
            ? null
            : new(locale.Call("getCountry") as string ?? "", locale.Call("getLanguage") as string ?? "");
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
