/*
 * Holds the rule in force for event-counted interstitials: Values gives what Initialize last read
 * from the remote parameters, or the fallback while nothing has been read.
 */
using System.Globalization;

namespace Solvane;

/// <summary>The rule of the event-counted interstitials: on or off, every how many events, from which level.</summary>
public static class InterstitialConfig
{
    public const string ENABLE = "interstitialsEnable";
    public const string EVENT_INTERVAL = "interstitialEventInterval";
    public const string MINIMUM_LEVEL = "interstitialMinimumLevel";

    public static InterstitialValueData? serverValues;
    /// <summary>
    /// Switched off, so the interstitials stay disabled until a remote rule has been read.
    /// </summary>
    public static readonly InterstitialValueData fallbackValues = new(enable: false, eventInterval: 1, minimumLevel: 7);

    public static InterstitialValueData Values
    {
        get => serverValues ?? fallbackValues;
        set { }
    }

    /// <summary>Any missing or unreadable value keeps the earlier rule.</summary>
    public static void Initialize(IReadOnlyDictionary<string, object> parameters)
    {
        try
        {
            // The three conversions run before the assignment, so a failure in any of them leaves
            // serverValues untouched and no half-read rule can arise. The numbers pass through
            // double and lose their fraction: 3.9 becomes 3.
            serverValues = new(
                Convert.ToBoolean(parameters[ENABLE], CultureInfo.InvariantCulture),
                (int)Convert.ToDouble(parameters[EVENT_INTERVAL], CultureInfo.InvariantCulture),
                (int)Convert.ToDouble(parameters[MINIMUM_LEVEL], CultureInfo.InvariantCulture)
            );
        }
        catch (Exception error)
            when (error is KeyNotFoundException or FormatException or InvalidCastException or OverflowException)
        {
            // Only the exceptions listed above end here, logged and not passed on; another kind
            // still reaches the caller.
            Log.Error(error.Message);
        }
    }

    public sealed record InterstitialValueData(bool enable, int eventInterval, int minimumLevel);
}
