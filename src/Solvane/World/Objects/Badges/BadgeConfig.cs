/*
 * Turns a parameter set into the switch for item badge hints. Initialize stores a new record only
 * when the entry is present and readable; otherwise it logs a warning and the earlier values stay.
 */
using System.Globalization;

namespace Solvane;

public static class BadgeConfig
{
    public const string BADGE_HINT_SYSTEM_ENABLE_PARAMETER = "isItemBadgeHintSystemEnable";

    /// <summary>Null until a parameter set has given a value; the item hints are then off.</summary>
    public static BadgeConfigValueData? DeltaBadgeConfigValues { get; private set; }

    public static void Initialize(IReadOnlyDictionary<string, object?> parameters)
    {
        try
        {
            // Null converts to false and a number to whether it is nonzero; text other than true
            // or false, such as "1", throws FormatException.
            DeltaBadgeConfigValues = new(
                Convert.ToBoolean(parameters[BADGE_HINT_SYSTEM_ENABLE_PARAMETER], CultureInfo.InvariantCulture)
            );
        }
        catch (Exception error) when (error is KeyNotFoundException or FormatException or InvalidCastException)
        {
            Log.Warning(error.Message);
        }
    }

    public sealed record BadgeConfigValueData(bool IsItemBadgeHintSystemEnable);
}
