/*
 * Answers questions about the device and packs .NET values for Java calls, nearly all of it
 * through JavaBridge.Current. The two device components tolerate a missing bridge: HasApp then
 * answers false and GetDeviceLocalization falls back to the system region. AndroidUtils instead
 * throws PlatformNotSupportedException from its Bridge property when a call needs Java and there
 * is none. IsFbInstalled works through a static instance, so a component must have run Initialize
 * before its answer means anything. The two store types at the end accept calls and do nothing.
 */
using Kestrum.Native.Java;

namespace Tannox.Zephlane;

/// <summary>Whether an application is installed; answers for the Facebook family of applications.</summary>
public sealed class WhitelistMechanism : Component
{
    /// <summary>
    /// Null until some component runs Initialize; a later Initialize on another component replaces
    /// it.
    /// </summary>
    public static WhitelistMechanism? instance;

    /// <summary>
    /// One launchable package out of these is enough, and the search stops at the first hit.
    /// </summary>
    static readonly string[] FacebookApps =
    [
        "com.facebook.orca",
        "com.facebook.mlite",
        "com.facebook.lite",
        "com.facebook.katana",
    ];

    public void Initialize() => instance = this;

    /// <summary>
    /// Answers false both when none of the packages is found and when Initialize has not run yet,
    /// so callers cannot tell the two apart.
    /// </summary>
    public static bool IsFbInstalled() => instance is { } whitelist && FacebookApps.Any(whitelist.HasApp);

    /// <summary>Whether the platform can launch that package; false where it cannot tell.</summary>
    public bool HasApp(string productName)
    {
        // An exception from the bridge counts as "not installed", so callers need no handling of
        // their own.
        try
        {
            // Each step may yield null (no bridge, no activity, a result that is not a Java
            // object), and the null carries through to a false answer. The using declarations
            // accept null and release the Java handles on every way out.
            using var manager = JavaBridge.Current?.CurrentActivity?.Call("getPackageManager") as IJavaObject;
            // Android returns a null intent for a package that is absent, and also for an
            // installed one that has no activity to launch.
            using var intent = manager?.Call("getLaunchIntentForPackage", productName) as IJavaObject;
            return intent is not null;
        }
        catch (Exception)
        {
            return false;
        }
    }
}

/// <summary>The device's two-letter country code.</summary>
public sealed class DeviceRegionMechanism : Component
{
    /// <summary>
    /// The two-letter code cannot be had by cutting the three-letter one: AUS gives AU, but AUT
    /// gives AT and CHN gives CN. Keys are upper case and compared exactly, which is why
    /// ConvertISO3ToISO2 raises its input first, so "usa" finds US.
    /// </summary>
    static readonly Dictionary<string, string> IsoTwoOfThree = new()
    {
        ["AFG"] = "AF",
        ["ALB"] = "AL",
        ["ARE"] = "AE",
        ["ARG"] = "AR",
        ["ARM"] = "AM",
        ["AUS"] = "AU",
        ["AUT"] = "AT",
        ["AZE"] = "AZ",
        ["BEL"] = "BE",
        ["BGD"] = "BD",
        ["BGR"] = "BG",
        ["BHR"] = "BH",
        ["BIH"] = "BA",
        ["BLR"] = "BY",
        ["BLZ"] = "BZ",
        ["BOL"] = "BO",
        ["BRA"] = "BR",
        ["BRN"] = "BN",
        ["CAN"] = "CA",
        ["CHE"] = "CH",
        ["CHL"] = "CL",
        ["CHN"] = "CN",
        ["COL"] = "CO",
        ["CRI"] = "CR",
        ["CZE"] = "CZ",
        ["DEU"] = "DE",
        ["DNK"] = "DK",
        ["DOM"] = "DO",
        ["DZA"] = "DZ",
        ["ECU"] = "EC",
        ["EGY"] = "EG",
        ["ESP"] = "ES",
        ["EST"] = "EE",
        ["ETH"] = "ET",
        ["FIN"] = "FI",
        ["FRA"] = "FR",
        ["FRO"] = "FO",
        ["GBR"] = "GB",
        ["GEO"] = "GE",
        ["GRC"] = "GR",
        ["GRL"] = "GL",
        ["GTM"] = "GT",
        ["HKG"] = "HK",
        ["HND"] = "HN",
        ["HRV"] = "HR",
        ["HUN"] = "HU",
        ["IDN"] = "ID",
        ["IND"] = "IN",
        ["IRL"] = "IE",
        ["IRN"] = "IR",
        ["IRQ"] = "IQ",
        ["ISL"] = "IS",
        ["ISR"] = "IL",
        ["ITA"] = "IT",
        ["JAM"] = "JM",
        ["JOR"] = "JO",
        ["JPN"] = "JP",
        ["KAZ"] = "KZ",
        ["KEN"] = "KE",
        ["KGZ"] = "KG",
        ["KHM"] = "KH",
        ["KOR"] = "KR",
        ["KWT"] = "KW",
        ["LAO"] = "LA",
        ["LBN"] = "LB",
        ["LBY"] = "LY",
        ["LIE"] = "LI",
        ["LKA"] = "LK",
        ["LTU"] = "LT",
        ["LUX"] = "LU",
        ["LVA"] = "LV",
        ["MAC"] = "MO",
        ["MAR"] = "MA",
        ["MCO"] = "MC",
        ["MDV"] = "MV",
        ["MEX"] = "MX",
        ["MKD"] = "MK",
        ["MLT"] = "MT",
        ["MNE"] = "ME",
        ["MNG"] = "MN",
        ["MYS"] = "MY",
        ["NGA"] = "NG",
        ["NIC"] = "NI",
        ["NLD"] = "NL",
        ["NOR"] = "NO",
        ["NPL"] = "NP",
        ["NZL"] = "NZ",
        ["OMN"] = "OM",
        ["PAK"] = "PK",
        ["PAN"] = "PA",
        ["PER"] = "PE",
        ["PHL"] = "PH",
        ["POL"] = "PL",
        ["PRI"] = "PR",
        ["PRT"] = "PT",
        ["PRY"] = "PY",
        ["QAT"] = "QA",
        ["ROU"] = "RO",
        ["RUS"] = "RU",
        ["RWA"] = "RW",
        ["SAU"] = "SA",
        ["SCG"] = "CS",
        ["SEN"] = "SN",
        ["SGP"] = "SG",
        ["SLV"] = "SV",
        ["SRB"] = "RS",
        ["SVK"] = "SK",
        ["SVN"] = "SI",
        ["SWE"] = "SE",
        ["SYR"] = "SY",
        ["TAJ"] = "TJ",
        ["THA"] = "TH",
        ["TKM"] = "TM",
        ["TTO"] = "TT",
        ["TUN"] = "TN",
        ["TUR"] = "TR",
        ["TWN"] = "TW",
        ["UKR"] = "UA",
        ["URY"] = "UY",
        ["USA"] = "US",
        ["UZB"] = "UZ",
        ["VEN"] = "VE",
        ["VNM"] = "VN",
        ["YEM"] = "YE",
        ["ZAF"] = "ZA",
        ["ZWE"] = "ZW",
    };

    /// <summary>The platform's three-letter country code, else the system region's, as two letters.</summary>
    public string GetDeviceLocalization()
    {
        // The helper is a Java object kept in a static field of its own class; without a bridge or
        // that class this is null and the fallback below applies.
        var native =
            JavaBridge.Current?.FindClass("com.tannox.zephlane.NativeUtils")?.GetStatic("instance") as IJavaObject;
        // Only null, or a result that is not a string, leads to the system region. An empty text
        // from Java is kept, finds no entry in the table and comes back as the empty text.
        var iso3 =
            native?.Call("getISOCountry") as string
            ?? Kestrum.Metadata.SystemLocaleProvider.RegionInfo.ThreeLetterISORegionName;
        return ConvertISO3ToISO2(iso3);
    }

    /// <summary>A code outside the table answers the empty text.</summary>
    public static string ConvertISO3ToISO2(string iso3) => IsoTwoOfThree.GetValueOrDefault(iso3.ToUpperInvariant(), "");
}

/// <summary>Java maps and bundles from dictionaries, and system properties, through the Java bridge.</summary>
public static class AndroidUtils
{
    /// <summary>
    /// GetCurrentStorefront returns this single value whatever the device.
    /// </summary>
    public enum Storefront
    {
        GooglePlayStore = 0,
    }

    /// <summary>
    /// Looked up on each use, so a missing bridge fails at the call that needs it, with a clear
    /// exception rather than a null reference.
    /// </summary>
    static IJavaBridge Bridge => JavaBridge.Current ?? throw new PlatformNotSupportedException("No Java here.");

    /// <summary>
    /// Matches the runtime type of the boxed value, without conversions: a short, a decimal, a
    /// nested dictionary or null has no Java class here, and null tells the map builder to leave
    /// the entry out.
    /// </summary>
    static string? JavaClassOf(object? value) =>
        value switch
        {
            string => "java.lang.String",
            bool => "java.lang.Boolean",
            int => "java.lang.Integer",
            long => "java.lang.Long",
            float => "java.lang.Float",
            double => "java.lang.Double",
            _ => null,
        };

    /// <summary>
    /// Entries whose value is null or of an unsupported type are dropped silently: {"a": 1, "b":
    /// null} becomes a map with "a" alone. The caller owns the returned map and should dispose it.
    /// </summary>
    public static IJavaObject CreateJavaMapFromDictionary(IReadOnlyDictionary<string, object?> parameters)
    {
        var map = Bridge.NewObject("java.util.HashMap");
        foreach (var (key, value) in parameters)
            if (JavaClassOf(value) is { } type)
            {
                // The key and value handles are needed only until put returns, since the Java map
                // holds its own references; releasing them per entry keeps a large dictionary from
                // piling up handles.
                using var javaKey = Bridge.NewObject("java.lang.String", key);
                // HashMap stores objects, so an int is wrapped as java.lang.Integer, a bool as
                // java.lang.Boolean, and so on.
                using var javaValue = Bridge.NewObject(type, value);
                map.Call("put", javaKey, javaValue);
            }
        return map;
    }

    /// <summary>
    /// A Bundle has a separate put method for each type, so here the value's type picks the method
    /// and the value is passed unwrapped. The caller owns the returned bundle.
    /// </summary>
    public static IJavaObject CreateAndroidBundleFromDictionary(IReadOnlyDictionary<string, object?> parameters)
    {
        var bundle = Bridge.NewObject("android.os.Bundle");
        foreach (var (key, value) in parameters)
        {
            // Accepts the same six types as JavaClassOf; a new type has to be added in both places
            // for maps and bundles to agree.
            var method = value switch
            {
                string => "putString",
                bool => "putBoolean",
                int => "putInt",
                long => "putLong",
                float => "putFloat",
                double => "putDouble",
                _ => null,
            };
            // A null or unsupported value leaves its key out of the bundle altogether.
            if (method is not null)
                bundle.Call(method, key, value);
        }
        return bundle;
    }

    /// <summary>
    /// Throws without a Java bridge, but gives the empty text when the helper class, its instance
    /// or a string result is missing.
    /// </summary>
    public static string GetProp(string key) =>
        (Bridge.FindClass("com.tannox.zephlane.NativeUtils")?.GetStatic("instance") as IJavaObject)?.Call(
            "GetAndroidSystemProperty",
            key
        ) as string
        ?? "";

    public static Storefront GetCurrentStorefront() => Storefront.GooglePlayStore;
}

/// <summary>A store review request: nothing on this platform.</summary>
public static class IOSReviewController
{
    public static void RequestReview() => _RequestReview();

    static void _RequestReview() { }
}

/// <summary>The store page of another application: nothing on this platform.</summary>
public static class StoreNativeView
{
    /// <summary>
    /// The landscape flag is fixed here, and the method below ignores both arguments.
    /// </summary>
    public static void ShowAppInStore(string appId) => _ShowAppInStore(appId, landscape: true);

    static void _ShowAppInStore(string appid, bool landscape) { }
}
