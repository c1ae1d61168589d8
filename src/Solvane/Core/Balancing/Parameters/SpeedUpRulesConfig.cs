/*
 * Holds a switch for each of the levels 3, 4 and 5, and Data.IsFreeOnLevel answers from them, with
 * false for other levels. Initialize starts from a new object, so a missing key or null parameters
 * mean not free, and nothing carries over from an earlier delivery.
 */
namespace Solvane;

/// <summary>The early levels at which the tutorial makes speeding up free.</summary>
public static class SpeedUpRulesConfig
{
    public const string ALL_SPEED_UP_ON_LVL_3_FOR_FREE = "allSpeedUpOnLvl3ForFree";
    public const string ALL_SPEED_UP_ON_LVL_4_FOR_FREE = "allSpeedUpOnLvl4ForFree";
    public const string ALL_SPEED_UP_ON_LVL_5_FOR_FREE = "allSpeedUpOnLvl5ForFree";

    private static Data data = new();

    public static Data Get() => data;

    public static void Initialize(Dictionary<string, object>? parameters)
    {
        // The object is replaced, not cleared: a Data taken from Get before this call keeps its
        // old switches, so callers should ask Get again.
        data = new();
        if (parameters is null)
            return;

        data.AllSpeedUpOnLvl3ForFree = parameters.ReadBool(ALL_SPEED_UP_ON_LVL_3_FOR_FREE, false);
        data.AllSpeedUpOnLvl4ForFree = parameters.ReadBool(ALL_SPEED_UP_ON_LVL_4_FOR_FREE, false);
        data.AllSpeedUpOnLvl5ForFree = parameters.ReadBool(ALL_SPEED_UP_ON_LVL_5_FOR_FREE, false);
    }

    public sealed class Data
    {
        public bool AllSpeedUpOnLvl3ForFree;
        public bool AllSpeedUpOnLvl4ForFree;
        public bool AllSpeedUpOnLvl5ForFree;

        public bool IsFreeOnLevel(int level) =>
            level switch
            {
                3 => AllSpeedUpOnLvl3ForFree,
                4 => AllSpeedUpOnLvl4ForFree,
                5 => AllSpeedUpOnLvl5ForFree,
                _ => false,
            };
    }
}
