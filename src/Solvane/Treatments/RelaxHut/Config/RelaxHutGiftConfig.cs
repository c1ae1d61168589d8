/*
 * Holds the delivered gift values for premium clients and the types for authored ones. Initialize
 * parses the parameters into giftValues, from which GetGroupedGiftsForLevel picks a row by hut tag
 * and level.
 */
namespace Solvane;

/// <summary>Delivered rows for premium clients' gifts, by hut tag and level.</summary>
public static class RelaxHutGiftConfig
{
    public const string GIFT_RELAX_PARAMETERS = "giftRelaxParameters_";
    /// <summary>
    /// Must match the layout in RelaxHutGiftsConfigGenerator.Data, whose last value sits at index
    /// 54: indexes 0 to 54 make 55 fields.
    /// </summary>
    public const int GROUPED_PARAMETERS_FIELD_AMOUNT = 55;

    public static RelaxValueData? giftValues;

    public static void Initialize(Dictionary<string, object> parameters) =>
        DeltaConfig.Replace(ref giftValues, () => RelaxValueData.Parse(parameters));

    public sealed record RelaxValueData(Dictionary<string, List<DeltaConfig.LevelParamsValueData>> giftRelaxData)
    {
        /// <summary>
        /// No rows give null and not an empty record, so giftValues needs a null check before use.
        /// </summary>
        public static RelaxValueData? Parse(Dictionary<string, object> parameters) =>
            DeltaConfig.GetUnParsedLevelParamsValueDict(
                parameters,
                GIFT_RELAX_PARAMETERS,
                GROUPED_PARAMETERS_FIELD_AMOUNT
            )
                is { Count: > 0 } rows
                ? new(rows)
                : null;

        /// <summary>
        /// An unknown tag passes a null list on to RowBelow.
        /// </summary>
        public float[]? GetGroupedGiftsForLevel(int level, string tag) =>
            giftRelaxData.GetValueOrDefault(tag).RowBelow(level);
    }
}

/// <summary>The authored gift rows: a hut's own, ascending by level, and one for every other case.</summary>
public sealed class RelaxHutGiftsConfigFallbacks
{
    public List<RelaxFallback> relaxFallbacks = [];
    public RelaxHutGiftsConfigGenerator defaultFallback = new();

    public sealed record RelaxFallback(string RoomTag, List<RelaxHutGiftsConfigGenerator> fallbacks);
}
