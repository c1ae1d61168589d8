/*
 * Holds the tables that the formulas fall back on when no configuration was delivered, and the
 * lookups into them. Most lookups take the player's level and select the last row whose starting
 * level has been reached, through Factor, Line or Row. The result is then the row's value, a whole
 * line for the caller to evaluate, or a random draw within the row's range. Other tables are
 * searched by room or tag, and the stored text parameters are handed out as dictionaries for a
 * configuration to read. The lookups leave the tables unchanged, but rely on the order of their
 * rows.
 */
namespace Solvane;

/// <summary>The authored tables behind the balancing formulas. Level lists are ascending and not empty.</summary>
public sealed class AlgorithmHolderValuesDatabase
{
    /// <summary>The multiplier of an order with one item, two items and so on.</summary>
    public List<float> DefaultSerivceItemConst = [];
    public List<float> DefaultSerivceItemConstWavClients = [];

    /// <summary>Capacity rows apply strictly above their level.</summary>
    public List<LevelParams> DefaultServiceDedicatedItemCapInPackage = [];
    public List<LevelParams> DefaultServiceDedicatedItemCapInPackageForWaveClients = [];
    public List<LevelParams> DefaultServiceUniversalItemCapInPackage = [];
    public List<LevelParams> DefaultServiceUniversalItemCapInPackageForWaveClient = [];
    /// <summary>
    /// Unlike the capacity rows, these apply from their own level on: a row for level 5 already
    /// counts at level 5.
    /// </summary>
    public List<LevelParams> DefaultServiceItemAmountInPackage = [];
    public List<LevelParams> DefaultServiceItemAmountInPackageWavClients = [];

    /// <summary>This table, the next and the voucher amounts use only the maximum of a row.</summary>
    public List<LevelParams> DefaultAutoDiscardTime = [];
    public List<LevelParams> DefaultDynamicQuestCoinRewardAmounts = [];
    /// <summary>
    /// A room without an entry here is worth 1 voucher at any level.
    /// </summary>
    public List<TreatmentRoomTypeParams> DefaultVouchersAmount = [];

    /// <summary>Line tables have at least two rows: a level below the first row uses the second.</summary>
    public List<LevelParamsXY> DefaultServiceItemProductionTime = [];
    public List<LevelParamsXY> DefaultServiceItemProductionTimeWavClients = [];
    public List<LevelParamsXY> DefaultClientTimeSpawnWhenDiscard = [];
    /// <summary>
    /// Read by position, not by level.
    /// </summary>
    public List<int> DefaultAdGuyOffferCoolDownWhenPreviousUsed = [];
    public List<LevelParam> DefaultServiceTimeBoundFactorMin = [];
    public List<LevelParam> DefaultServiceTimeBoundFactorMax = [];

    /// <summary>Minimum, maximum and step of a room's treatment time, in seconds.</summary>
    public List<TagParams> DefaultTreatmentTimes = [];

    /// <summary>Stored parameters, in the text forms of <see cref="DeltaConfig"/>.</summary>
    public Dictionary<string, string> DefaultGiftConfig = [];
    /// <summary>
    /// AlgorithmHolder.GetClientWaveInterval initializes the wave configuration from this when none
    /// is present.
    /// </summary>
    public Dictionary<string, string> DefaultClientWaveConfig = [];
    public Dictionary<string, string> DefaultCalendarSequencePassed = [];
    public Dictionary<string, string> DefaultNotCalendarSequencePassed = [];

    /// <summary>The diamond price of each of the twelve enhancements.</summary>
    public List<float> DefaultEnhancementsCost = [];
    /// <summary>
    /// The packs of an entry are addressed by the index of the treatment within the order.
    /// </summary>
    public List<EnhancementsServiceParams> DefaultServiceRequiredEnhancements = [];

    public float GetDefaultServiceTimeBoundFactorMin(int level) => Factor(DefaultServiceTimeBoundFactorMin, level);

    public float GetDefaultServiceTimeBoundFactorMax(int level) => Factor(DefaultServiceTimeBoundFactorMax, level);

    public LevelParamsXY GetProductionTimeValuesForLevel(int level) => Line(DefaultServiceItemProductionTime, level);

    public LevelParamsXY GetProductionTimeValuesForLevelAndWaveClients(int level) =>
        Line(DefaultServiceItemProductionTimeWavClients, level);

    /// <summary>
    /// Gives the line, not the seconds: the caller still has to evaluate it with ValueAt for the
    /// same level.
    /// </summary>
    public LevelParamsXY GetDefaultClientTimeSpawnWhenDiscard(int level) =>
        Line(DefaultClientTimeSpawnWhenDiscard, level);

    /// <summary>
    /// This and the other capacity and amount lookups draw anew at each call, so two calls for one
    /// level can differ.
    /// </summary>
    public int GetMaxUnversalItemCapacityPremiumClient(int level) =>
        DrawCapacity(DefaultServiceUniversalItemCapInPackage, level);

    public int GetMaxUnversalItemCapacityWaveClient(int level) =>
        DrawCapacity(DefaultServiceUniversalItemCapInPackageForWaveClient, level);

    public int GetMaxDedicatedItemCapacityPremiumClients(int level) =>
        DrawCapacity(DefaultServiceDedicatedItemCapInPackage, level);

    public int GetMaxDedicatedItemCapacityWaveClients(int level) =>
        DrawCapacity(DefaultServiceDedicatedItemCapInPackageForWaveClients, level);

    public int GetItemsAmountInPackageForLevel(int level) => Draw(Row(DefaultServiceItemAmountInPackage, level));

    public int GetItemsAmountInPackageForLevelAndWaveClient(int level) =>
        Draw(Row(DefaultServiceItemAmountInPackageWavClients, level));

    public int GetAutoDiscardTimeForLevel(int level) => Row(DefaultAutoDiscardTime, level).MaxValue;

    public int GetStoryDynamicQuestCoinRewardAmountForLevel(int level) =>
        Row(DefaultDynamicQuestCoinRewardAmounts, level).MaxValue;

    public int GetDefaultVoucherAmount(TreatmentRoomType roomType, int level) =>
        DefaultVouchersAmount.Find(entry => entry.TreatmentRoomType == roomType) is { } room
            ? Row(room.VoucherAmounts, level).MaxValue
            : 1;

    /// <summary>-1 past the end of the list.</summary>
    public int GetDefaultAdGuyOffferCoolDownWhenPreviousUsed(int index) =>
        index < DefaultAdGuyOffferCoolDownWhenPreviousUsed.Count
            ? DefaultAdGuyOffferCoolDownWhenPreviousUsed[index]
            : -1;

    /// <summary>
    /// Null when no entry with this tag has values. An entry with an empty list is passed over, so
    /// a later one with the same tag can still answer. The array is new, and changing it leaves the
    /// table as it is.
    /// </summary>
    public int[]? GetTreatmentTimes(string tag) =>
        DefaultTreatmentTimes
            .Find(entry => entry.tag == tag && entry.Values.Count > 0)
            ?.Values.Select(value => Numbers.ToInt(value))
            .ToArray();

    /// <summary>
    /// An index outside an entry's packs yields null, which the last step skips together with empty
    /// packs. The search then goes on to the next entry with the tag and ends in null if none fits.
    /// </summary>
    public float[]? GetRequiredEnhancementsValues(string roomTag, int index) =>
        DefaultServiceRequiredEnhancements
            .Where(entry => entry.tag == roomTag)
            .Select(entry => entry.packsValues.ElementAtOrDefault(index))
            .FirstOrDefault(values => values is [_, ..]);

    /// <summary>Null, not empty, when nothing is stored.</summary>
    public static Dictionary<string, object>? GetParsedConfigFallback(Dictionary<string, string>? config) =>
        config is { Count: > 0 } ? config.ToDictionary(pair => pair.Key, object (pair) => pair.Value) : null;

    public Dictionary<string, object>? GetDefaultGiftConfigFallback() => GetParsedConfigFallback(DefaultGiftConfig);

    public Dictionary<string, object>? GetDefaultClientWaveConfigFallback() =>
        GetParsedConfigFallback(DefaultClientWaveConfig);

    public Dictionary<string, object>? GetDefaultCalendarSequence(bool isPassed) =>
        GetParsedConfigFallback(isPassed ? DefaultCalendarSequencePassed : DefaultNotCalendarSequencePassed);

    /// <summary>
    /// With rows for levels 1, 5 and 10, level 7 takes the row for 5, and a level below 1 takes the
    /// first row.
    /// </summary>
    private static float Factor(List<LevelParam> rows, int level) =>
        (rows.FindLast(row => row.MinLevel <= level) ?? rows[0]).Value;

    /// <summary>
    /// A row takes over at its x1, even where the previous line ends at that same level. The use of
    /// the second row below the first matches LevelParamsXY.Around, which also moves on to the
    /// second line when it has three points or more.
    /// </summary>
    private static LevelParamsXY Line(List<LevelParamsXY> rows, int level) =>
        rows.FindLast(row => row.x1 <= level) ?? rows[1];

    /// <summary>
    /// Searching from the end makes the order matter: in an unsorted list a low row placed last
    /// would hide the higher ones, and of two rows for the same level the later one wins.
    /// </summary>
    private static LevelParams Row(List<LevelParams> rows, int level) =>
        rows.FindLast(row => row.MinLevel <= level) ?? rows[0];

    /// <summary>
    /// Looking up one level lower turns "from this level on" into "strictly above it": a row for
    /// level 5 is first used at level 6.
    /// </summary>
    private static int DrawCapacity(List<LevelParams> rows, int level) => Draw(Row(rows, level - 1));

    /// <summary>
    /// The + 1 brings MaxValue itself into the draw, as in AlgorithmHolder.DrawInclusive: a row
    /// from 2 to 4 can give 2, 3 or 4.
    /// </summary>
    private static int Draw(LevelParams row) => GameState.RandomNumber(row.MinValue, row.MaxValue + 1);
}
