namespace Tannox.Zephlane;

/// <summary>The versions of the framework's modules and of this layer's plug-ins, as the crash reports carry them.</summary>
public static class NMCoreModules
{
    public const string InAppPurchases = "inapppurchases";
    public const string StorePurchases = "inapppurchases.store";
    public const string CrossPromotion = "crosspromo";
    public const string OvloConnector = "crosspromo.ovlo";
    public const string Advertisements = "advertisements";

    /// <summary>The application's own version, title and identifier; the game sets them before the layer starts.</summary>
    public static string BundleVersion { get; set; } = "";
    public static string ProductName { get; set; } = "";
    public static string ApplicationIdentifier { get; set; } = "";

    static readonly string[] ModuleNames =
    [
        "core",
        "activity",
        Advertisements,
        "assets",
        "audio",
        "config",
        "consent",
        "data",
        "diagnostics",
        "events",
        "facebook",
        "firebase",
        "firebase.analytics",
        "firebase.crashlytics",
        "firebase.messaging",
        "firebase.remoteconfig",
        "gameservices",
        "google.sheets",
        "initialization",
        "input",
        InAppPurchases,
        StorePurchases,
        "localization",
        "logging",
        "metadata",
        "native",
        "plugins",
        "pools",
        "privacy",
        "serialization",
        "signin",
        "states",
        "storevariants",
        "ui",
        "utility",
        "web",
        "worker",
        CrossPromotion,
        OvloConnector,
        "nimbra.native",
        "nimbra.whitelist",
        "nimbra.region",
        "nimbra.mediation",
    ];

    /// <summary>Module name to version, in this order: the 43 modules, then the application's three values.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> Modules =>
        field ??= [
            .. ModuleNames.Select((name, index) => KeyValuePair.Create(name, $"1.{index / 10}.{index % 10}.0/beta")),
            KeyValuePair.Create("Bundle Version", BundleVersion),
            KeyValuePair.Create("Product Name", ProductName),
            KeyValuePair.Create("Application Identifier", ApplicationIdentifier),
        ];

    /// <summary>The text before the first "/" of a module's version; empty when the module is absent.</summary>
    public static string VersionOf(string module) =>
        Modules.FirstOrDefault(entry => entry.Key == module).Value is { } version ? version.Split('/')[0] : "";
}
