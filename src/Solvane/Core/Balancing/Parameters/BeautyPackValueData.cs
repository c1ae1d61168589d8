/*
 * Reads the order table of one kind of client from the delivered parameters and answers lookups by
 * level, room and number of items. The private constructor reads the numbers and lists, with a
 * further set for premium clients; Parse then returns the table only if its mandatory lists came
 * out non-null. That check is what lets the lookups use the ! operator on those lists. The class
 * changes nothing after construction, so the getters can be called in any order.
 */
using static Solvane.BeautyPackConfig;
using LevelRows = System.Collections.Generic.List<Solvane.DeltaConfig.LevelParamsValueData>;

namespace Solvane;

/// <summary>The delivered order table of one kind of client.</summary>
public sealed class BeautyPackValueData
{
    /// <summary>
    /// A single row without a level, unlike the LevelRows lists.
    /// </summary>
    private readonly DeltaConfig.ParamsValueData? itemConstValuesData;
    private readonly List<DeltaConfig.ParamsValueData>? productionTimeValuesData;
    /// <summary>
    /// Stays null in the wave table, as do the two time bound lists.
    /// </summary>
    private readonly LevelRows? serviceAmountValuesData;
    private readonly LevelRows? universalItemsChanceValuesData;
    private readonly LevelRows? itemAmountValuesData;
    private readonly LevelRows? itemUniversalCapValuesData;
    private readonly LevelRows? itemDedicatedCapValuesData;
    private readonly LevelRows? timeBoundFactorMinValuesData;
    private readonly LevelRows? timeBoundFactorMaxValuesData;
    /// <summary>
    /// Has entries just for rooms whose own key was delivered; an entry can still be null when its
    /// list gave no rows.
    /// </summary>
    private readonly Dictionary<TreatmentRoomType, LevelRows?> itemUniversalCapValuesForTreatmentData;
    private readonly Dictionary<TreatmentRoomType, LevelRows?> itemDedicatedCapValuesForTreatmentData;
    /// <summary>
    /// Keyed by room tag and pack number joined by an underscore.
    /// </summary>
    private readonly Dictionary<string, LevelRows> enhancmentRequirementsValuesData = [];

    private BeautyPackValueData(string prefix, Dictionary<string, object> parameters)
    {
        ServiceFunXPrangeMultiplierMin = parameters.ReadFloat(prefix + FUN_PARAMETER_MIN);
        ServiceFunXPrangeMultiplierMax = parameters.ReadFloat(prefix + FUN_PARAMETER_MAX);
        ServiceItemDedicatedRatio = parameters.ReadFloat(prefix + DEDICATED_PARAMETER);
        PrereqCostsBaseItemMultiplier = parameters.ReadFloat(PREREQ_COSTS_BASE_ITEM_MULTIPLIER);
        PrereqCostsBasePlantMultiplier = parameters.ReadFloat(PREREQ_COSTS_BASE_PLANT_MULTIPLIER);
        PrereqCostsOtherMultiplier = parameters.ReadFloat(PREREQ_COSTS_OTHER_MULTIPLIER);
        ServiceTimeXPRatio = parameters.ReadFloat(prefix + XP_RATIO_PARAMETER);
        RandomRewardMultiplierMinValue = parameters.ReadFloat(prefix + RANDOM_COIN_REWARD_MUTIPLIER_MIN);
        RandomRewardMultiplierMaxValue = parameters.ReadFloat(prefix + RANDOM_COIN_REWARD_MUTIPLIER_MAX);
        ServiceMinXPValue = parameters.ReadInt(prefix + XP_MIN_VALUE_PARAMETER);
        ServiceXPPow = parameters.ReadFloat(prefix + XP_POW_PARAMETER);

        itemConstValuesData = DeltaConfig.ParamsValueData.Parse(
            parameters.ReadText(prefix + ITEM_CONST_PARAMETER),
            ITEM_CONST_PARAMETER_FIELD_AMOUNT
        );
        productionTimeValuesData = DeltaConfig.GetUnParsedParamsValueList(
            parameters.ReadText(prefix + PRODUCTION_TIME),
            TIME_PARAMETER_FIELD_AMOUNT
        );
        // The key is tested first because reading a missing one is an error, and this list is
        // optional.
        if (parameters.ContainsKey(prefix + UNIVERSAL_ITEM_CHANCE))
            universalItemsChanceValuesData = Rows(prefix + UNIVERSAL_ITEM_CHANCE, UNIVERSAL_ITEM_CHANCE_FIELD_AMOUNT);
        itemAmountValuesData = Rows(prefix + ITEM_AMOUNT_PARAMETER, ITEM_PARAMETER_FIELD_AMOUNT);
        itemUniversalCapValuesData = Rows(prefix + UNIVERSAL_ITEM_CAPACITY, ITEM_CAP_PARAMETER_FIELD_AMOUNT);
        itemDedicatedCapValuesData = Rows(prefix + DEDICATED_ITEM_CAPACITY, ITEM_CAP_PARAMETER_FIELD_AMOUNT);
        itemUniversalCapValuesForTreatmentData = RowsByRoom(prefix + UNIVERSAL_ITEM_CAPACITY_FOR_TREATMENT);
        itemDedicatedCapValuesForTreatmentData = RowsByRoom(prefix + DEDICATED_ITEM_CAPACITY_FOR_TREATMENT);
        // A wave table ends here: its premium lists stay null, its enhancements empty and its
        // ServiceTimeDivValue 0.
        if (prefix != RELAX_TREATMENT_PREFIX)
            return;

        ServiceTimeDivValue = parameters.ReadInt(DIV_PARAMETER);
        serviceAmountValuesData = Rows(SERVICE_AMOUNT_PARAMETER, SERVICE_PARAMETER_FIELD_AMOUNT);
        timeBoundFactorMinValuesData = Rows(TIME_BOUND_FACTOR_MIN, TIME_BOUND_FIELD_AMOUNT);
        timeBoundFactorMaxValuesData = Rows(TIME_BOUND_FACTOR_MAX, TIME_BOUND_FIELD_AMOUNT);
        foreach (
            var key in parameters.Keys.Where(key =>
                key.StartsWith(SERVICE_REQUIRED_ENHANCEMENTS, StringComparison.Ordinal)
            )
        )
        {
            // A key such as serviceRequiredEnhancements_Spa_2 is stored as Spa_2. Parts after the
            // third are ignored, so a room tag must not contain an underscore itself. Keys with
            // fewer than three parts or without rows are skipped, and if two keys come to the same
            // name, the first one met stays.
            if (key.Split('_') is [_, var roomTag, var packNr, ..] && Rows(key, ENHANCEMENT_FIELD_AMOUNT) is { } rows)
                enhancmentRequirementsValuesData.TryAdd($"{roomTag}_{packNr}", rows);
        }

        LevelRows? Rows(string key, int amount) =>
            DeltaConfig.GetUnParsedLevelParamsValueList(parameters.ReadText(key), amount);

        // The key ends in the enum member's name, so renaming a member changes which parameter is
        // read.
        Dictionary<TreatmentRoomType, LevelRows?> RowsByRoom(string name) =>
            Enum.GetValues<TreatmentRoomType>()
                .Where(room => parameters.ContainsKey(name + room))
                .ToDictionary(room => room, room => Rows(name + room, ITEM_CAP_PARAMETER_FIELD_AMOUNT));
    }

    public float ServiceFunXPrangeMultiplierMin { get; }
    public float ServiceFunXPrangeMultiplierMax { get; }
    public float ServiceItemDedicatedRatio { get; }
    public float PrereqCostsBaseItemMultiplier { get; }
    public float PrereqCostsBasePlantMultiplier { get; }
    public float PrereqCostsOtherMultiplier { get; }
    public int ServiceTimeDivValue { get; }
    public float ServiceTimeXPRatio { get; }
    public float RandomRewardMultiplierMinValue { get; }
    public float RandomRewardMultiplierMaxValue { get; }
    public int ServiceMinXPValue { get; }
    public float ServiceXPPow { get; }

    /// <summary>Null when a mandatory list has no valid row; a missing key is an error.</summary>
    public static BeautyPackValueData? Parse(string prefix, Dictionary<string, object> parameters)
    {
        var table = new BeautyPackValueData(prefix, parameters);
        // The universal item chance, the lists for single rooms and the enhancements are not asked
        // for; a table without them is valid.
        var hasCommonLists =
            table is
            {
                itemConstValuesData: not null,
                productionTimeValuesData: not null,
                itemAmountValuesData: not null,
                itemUniversalCapValuesData: not null,
                itemDedicatedCapValuesData: not null
            };
        // False for a wave table, because its constructor returned before these lists were read;
        // the comparison of the prefix below lets such a table through on the common lists alone.
        var hasPremiumLists =
            table is
            {
                serviceAmountValuesData: not null,
                timeBoundFactorMinValuesData: not null,
                timeBoundFactorMaxValuesData: not null
            };
        return hasCommonLists && (hasPremiumLists || prefix != RELAX_TREATMENT_PREFIX) ? table : null;
    }

    public float[]? GetTimeBoundFactorMinForLevel(int level) => timeBoundFactorMinValuesData.RowBelow(level);

    public float[]? GetTimeBoundFactorMaxForLevel(int level) => timeBoundFactorMaxValuesData.RowBelow(level);

    public float[]? GetServicesAmountForLevel(int level) => serviceAmountValuesData.RowBelow(level);

    public float[]? GetUniversalItemChance(int level) => universalItemsChanceValuesData.RowBelow(level);

    /// <summary>
    /// Uses RowAtOrBelow where the other level lists use RowBelow; do not fold the lookups into one
    /// without comparing the two helpers.
    /// </summary>
    public float[] GetItemsAmountForLevel(int level) => itemAmountValuesData.RowAtOrBelow(level)!;

    /// <summary>
    /// The room's own list goes first; the general one steps in both when the room has no entry and
    /// when its entry is null. The ! does not test the row that was found, so the level must be one
    /// that the chosen list covers.
    /// </summary>
    public float[] GetUnversalItemCapacityValues(TreatmentRoomType treatmentRoomType, int level) =>
        (
            itemUniversalCapValuesForTreatmentData.GetValueOrDefault(treatmentRoomType) ?? itemUniversalCapValuesData
        ).RowBelow(level)!;

    /// <summary>
    /// Chooses between lists as the universal capacity does, so a room can have its own list for
    /// one capacity and use the general list for the other.
    /// </summary>
    public float[] GetDedicatedItemCapacityValues(TreatmentRoomType treatmentRoomType, int level) =>
        (
            itemDedicatedCapValuesForTreatmentData.GetValueOrDefault(treatmentRoomType) ?? itemDedicatedCapValuesData
        ).RowBelow(level)!;

    /// <summary>
    /// The key must be put together just as in the constructor. The pack number is written without
    /// leading zeros, so a delivered key ending in _02 is not found for pack 2.
    /// </summary>
    public float[]? GetRequiredEnhancementsValues(string roomTag, int packNr, int level) =>
        enhancmentRequirementsValuesData.GetValueOrDefault($"{roomTag}_{packNr}").RowBelow(level);

    /// <summary>
    /// Starts at 1 and adds the first itemAmount parameters. With parameters 0.5, 0.25 and 0.1, two
    /// items give 1 + 0.5 + 0.25 = 1.75. Zero items give 1, and an amount beyond the end of the row
    /// adds up the whole row without an error.
    /// </summary>
    public float GetItemConst(int itemAmount) =>
        itemConstValuesData!.Parameters.Take(itemAmount).Aggregate(1f, (sum, value) => sum + value);

    /// <summary>The line through the two points around the level; below the first point, through the second and third.</summary>
    public LevelParamsXY GetProductionTimeValuesForLevel(int level) =>
        LevelParamsXY.Around(productionTimeValuesData!, level);
}
