/*
 * Holds fixed addresses and a list of device models as compile-time and start-up data, with no
 * logic of its own.
 */
namespace Solvane;

/// <summary>Built-in addresses. They lie under a name that never resolves: real ones come from the server's row.</summary>
public static class ConfigParams
{
    /// <summary>
    /// Ends with a slash because the constants below append bare names to it; without it the host
    /// and the path would run together.
    /// </summary>
    private const string Site = "https://solvane.invalid/";

    public const string BundleURLDir = Site + "bundles/";
    public const string DevelopBundleURLDir = Site + "bundles-develop/";
    public const string ContentURL = Site + "content/";
    public const string MaintenanceURL = Site + "status";
    public const string AppleStoreAppUrl = Site + "get/ios";
    public const string GooglePlayAppUrl = Site + "get";
    public const string SolitaireAppStoreURL = Site + "solitaire";

    /// <summary>
    /// Entries iPad4,7 to iPad4,9 occur twice, so the length is 15 for 12 distinct models.
    /// </summary>
    public static readonly string[] DEVICES_NOT_SUPPORTED_LIST =
    [
        "iPhone7,2",
        "iPhone6,2",
        "iPhone6,1",
        "iPad4,9",
        "iPad4,8",
        "iPad4,7",
        "iPad4,9",
        "iPad4,8",
        "iPad4,7",
        "iPad4,6",
        "iPad4,5",
        "iPad4,4",
        "iPad4,3",
        "iPad4,2",
        "iPad4,1",
    ];
}
