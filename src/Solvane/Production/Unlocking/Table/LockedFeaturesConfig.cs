/*
 * Holds texts from outside that override the unlock table's times and prices. Initialize passes
 * the parameters to Parse, which collects one text per listed feature or gives up as a whole.
 * Readers then ask LockedFeatureConfigValues by feature and fall back to the built-in values on
 * null. The texts are only stored here and not checked or split.
 */
using System.Globalization;

namespace Solvane;

/// <summary>Balancing parameters that replace the built-in unlock times and prices, feature by feature.</summary>
public static class LockedFeaturesConfig
{
    public const string RELAX_ROOM_3_VALUE = "relaxRoom3Values";
    public const string RELAX_ROOM_9_VALUE = "relaxRoom9Values";
    public const string RELAX_ROOM_7_VALUE = "relaxRoom7Values";
    public const string BRIDGE_VALUE = "bridgeValues";
    public const string SALT_ZONE_VALUE = "saltZoneValues";
    public const string CLAY_ZONE_VALUE = "clayZoneValues";
    public const string ORCHARD_VALUE = "orchardValues";
    public const string CHAMPAGNE_BAR_VALUE = "champagneBarValues";
    public const string COFFEE_KIOSK_VALUE = "coffeeKioskValues";
    public const string GREEN_BAR_VALUE = "greenBarValues";
    public const string JUICE_BAR_VALUE = "juiceBarValues";
    public const string SNACK_BAR_VALUE = "snackBarValues";
    public const string CASH_FOUNTAIN_VALUE = "snackBarValues";
    public const string CONCIERGE_VALUE = "conciergeValues";

    /// <summary>
    /// Null until Initialize has run or a value is set. After Initialize it is an object even when
    /// parsing failed, but then an empty one that answers null for every feature.
    /// </summary>
    public static LockedFeatureConfigValueData? LockedFeatureConfigValues { get; set; }

    /// <summary>Takes all the parameters or, when one is missing, none of them.</summary>
    public static void Initialize(IReadOnlyDictionary<string, object?>? parameters) =>
        LockedFeatureConfigValues = LockedFeatureConfigValueData.Parse(parameters) ?? new();

    public sealed class LockedFeatureConfigValueData
    {
        /// <summary>
        /// Links each adjustable feature to its parameter. A key added here becomes required:
        /// parameters without it make Parse reject the whole set, so the other features lose their
        /// overrides too.
        /// </summary>
        static readonly (LockedFeature Feature, string Key)[] Keys =
        [
            (LockedFeature.relaxRoom3, RELAX_ROOM_3_VALUE),
            (LockedFeature.relaxRoom9, RELAX_ROOM_9_VALUE),
            (LockedFeature.relaxRoom7, RELAX_ROOM_7_VALUE),
            (LockedFeature.bridge, BRIDGE_VALUE),
            (LockedFeature.saltZone, SALT_ZONE_VALUE),
            (LockedFeature.clayZone, CLAY_ZONE_VALUE),
            (LockedFeature.orchard, ORCHARD_VALUE),
            (LockedFeature.incomeStation_champagne_bar, CHAMPAGNE_BAR_VALUE),
            (LockedFeature.incomeStation_coffee_kiosk, COFFEE_KIOSK_VALUE),
            (LockedFeature.incomeStation_green_bar, GREEN_BAR_VALUE),
            (LockedFeature.incomeStation_juice_bar, JUICE_BAR_VALUE),
            (LockedFeature.incomeStation_snack_bar, SNACK_BAR_VALUE),
            (LockedFeature.concierge, CONCIERGE_VALUE),
            // The cash fountain has no parameter of its own.
            (LockedFeature.incomeStation_cash_fountain, CONCIERGE_VALUE),
        ];

        /// <summary>
        /// Features outside Keys, such as vip, have no entry here and so give null.
        /// </summary>
        readonly Dictionary<LockedFeature, string> values = [];

        /// <summary>The feature's value text; null when the built-in values apply.</summary>
        public string? this[LockedFeature feature] => values.GetValueOrDefault(feature);

        /// <summary>Null when a parameter is missing.</summary>
        public static LockedFeatureConfigValueData? Parse(IReadOnlyDictionary<string, object?>? parameters)
        {
            // Filled locally and returned only when complete, so a set that breaks off halfway is
            // dropped and no reader sees a mixture.
            var data = new LockedFeatureConfigValueData();
            foreach (var (feature, key) in Keys)
            {
                // Only an absent key counts as missing. A key that is present with a null value
                // passes this check and is stored as text.
                if (parameters == null || !parameters.TryGetValue(key, out var value))
                    return null;
                // Parameters may arrive as numbers or other types. The invariant culture writes
                // 1.5 as "1.5" on every device, where a local format might use a comma.
                data.values[feature] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
            }
            return data;
        }
    }
}
