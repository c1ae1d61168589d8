/*
 * Turns delivered parameters into the waits, patience and enhancement prices of the relax huts.
 * Initialize passes Parse to DeltaConfig.Replace, which fills timersValues. Parse groups the keys
 * that share a prefix into one dictionary by hut tag, and the Get methods then look up a tag and a
 * level. Patience is picked as a row for a level, while the waits are answered from the points
 * around it.
 */
using PointsByHut = System.Collections.Generic.Dictionary<
    string,
    System.Collections.Generic.List<Solvane.DeltaConfig.ParamsValueData>
>;

namespace Solvane;

/// <summary>Delivered waits and patience of premium clients, by hut tag, and the prices of enhancements.</summary>
public static class RelaxHutTimersConfig
{
    /// <summary>
    /// Constants that end in an underscore are prefixes, completed by a hut tag in the delivered
    /// key; the others are whole keys.
    /// </summary>
    public const string RELAX_ROOM_AUTO_DISCARD_TIME = "relaxRoomAutoDiscardTime_";
    public const string RELAX_ROOM_TIME_PERCENT_TO_ACTIVATE = "relaxRoomBadgeTimePercentToActivate";
    public const string ENHANCEMENTS_COST = "enhancementsCost";
    public const string CLIENT_TIME_SPAWN_WHEN_COMPLETED = "clientTimeSpawnWhenCompleted_";
    public const string CLIENT_TIME_SPAWN_WHEN_DISCARDED = "clientTimeSpawnWhenDiscard_";
    public const string NEXT_WAVE_AD_DURATION = "newWaveAdDuration";
    public const int LEVEL_FIELD_AMOUNT = 1;
    /// <summary>
    /// A point is a level and a number of seconds.
    /// </summary>
    public const int CLIENT_TIME_SPAWN_PARAMETERS_AMOUNT = 2;
    public const int ENHANCEMENTS_COST_FIELD_AMOUNT = 12;

    public static RelaxHutTimersValueData? timersValues;

    public static void Initialize(Dictionary<string, object> parameters) =>
        DeltaConfig.Replace(ref timersValues, () => RelaxHutTimersValueData.Parse(parameters));

    public sealed record RelaxHutTimersValueData(
        int NextWaveAdDuration,
        Dictionary<string, List<DeltaConfig.LevelParamsValueData>?> autoDiscardValuesData,
        int RelaxRoomBadgePercent,
        PointsByHut waitForClientTimeSpawnWhenCompleted,
        PointsByHut waitForClientTimeSpawnWhenDiscarded,
        DeltaConfig.ParamsValueData? enhancementsCostValuesData
    )
    {
        public static RelaxHutTimersValueData Parse(Dictionary<string, object> parameters)
        {
            // An absent ad duration becomes 0. The badge percentage below is read without such a
            // check.
            return new(
                parameters.ContainsKey(NEXT_WAVE_AD_DURATION) ? parameters.ReadInt(NEXT_WAVE_AD_DURATION) : 0,
                ByHut(RELAX_ROOM_AUTO_DISCARD_TIME, text =>
                    DeltaConfig.GetUnParsedLevelParamsValueList(text, LEVEL_FIELD_AMOUNT)
                ),
                parameters.ReadInt(RELAX_ROOM_TIME_PERCENT_TO_ACTIVATE),
                ByHut(CLIENT_TIME_SPAWN_WHEN_COMPLETED, Points),
                ByHut(CLIENT_TIME_SPAWN_WHEN_DISCARDED, Points),
                DeltaConfig.ParamsValueData.Parse(
                    parameters.GetValueOrDefault(ENHANCEMENTS_COST)?.ToString(),
                    ENHANCEMENTS_COST_FIELD_AMOUNT
                )
            );

            // With the prefix "clientTimeSpawnWhenCompleted_", a key ending in "hutA" is stored
            // under "hutA". A key equal to the bare prefix is skipped, as it names no hut. Tags
            // cannot collide, because the full keys are unique.
            Dictionary<string, T> ByHut<T>(string prefix, Func<string, T> parse) =>
                parameters
                    .Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal) && key != prefix)
                    .ToDictionary(key => key[prefix.Length..], key => parse(parameters.ReadText(key)));

            // A text without points throws, so one bad wait entry makes the whole Parse fail. The
            // patience lists may be null instead.
            static List<DeltaConfig.ParamsValueData> Points(string text) =>
                DeltaConfig.GetUnParsedParamsValueList(text, CLIENT_TIME_SPAWN_PARAMETERS_AMOUNT)
                ?? throw new FormatException($"\"{text}\" holds no level/seconds point.");
        }

        public LevelParamsXY? GetWaitForClientTimeSpawnWhenCompleted(string tag, int level) =>
            GetData(waitForClientTimeSpawnWhenCompleted, tag, level);

        public LevelParamsXY? GetWaitForClientTimeSpawnWhenDiscarded(string tag, int level) =>
            GetData(waitForClientTimeSpawnWhenDiscarded, tag, level);

        /// <summary>
        /// A hut with no entry and a hut whose list is null look the same here: both pass null to
        /// RowAtOrBelow.
        /// </summary>
        public float[]? GetAutoDiscardForLevel(string tag, int level) =>
            autoDiscardValuesData.GetValueOrDefault(tag).RowAtOrBelow(level);

        /// <summary>
        /// Null when no price row was parsed.
        /// </summary>
        public float[]? GetEnhancementsCost() => enhancementsCostValuesData?.Parameters;

        /// <summary>
        /// An unknown hut gives null, which callers must tell apart from a wait of zero.
        /// </summary>
        private static LevelParamsXY? GetData(PointsByHut huts, string tag, int level) =>
            huts.TryGetValue(tag, out var points) ? LevelParamsXY.Around(points, level) : null;
    }
}
