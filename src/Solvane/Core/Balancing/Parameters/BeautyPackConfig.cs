/*
 * Names the parameters and row sizes of the delivered order tables and holds the parsed result.
 * Initialize hands DeltaConfig.Replace a callback that parses the parameters into one table per
 * kind of client. For this, BeautyPackTreatmentValueData.Parse runs the same table parser twice
 * over the same parameters, each time with another key prefix. Readers take a table from
 * beautyPackTreatmentValues by TreatmentType and must allow for null, both for the whole and for a
 * single table.
 */
namespace Solvane;

/// <summary>Delivered tables for generating client orders: one for premium clients, one for wave clients.</summary>
public static class BeautyPackConfig
{
    /// <summary>
    /// Put before most parameter names to select one kind of client. BeautyPackValueData also
    /// compares with this prefix to decide whether to read and demand the premium lists, so the two
    /// prefixes must stay different.
    /// </summary>
    public const string RELAX_TREATMENT_PREFIX = "";
    public const string WAVE_TREATMENT_PREFIX = "w_";

    public const string FUN_PARAMETER_MIN = "serviceFunXPrangeMultiplierMin";
    public const string FUN_PARAMETER_MAX = "serviceFunXPrangeMultiplierMax";
    public const string DEDICATED_PARAMETER = "serviceItemDedicatedRatio";
    public const string PRODUCTION_TIME = "serviceItemProductionTime";
    /// <summary>
    /// Read without a prefix and only for the premium table, as are the service amount, the time
    /// bound factors and the required enhancements.
    /// </summary>
    public const string DIV_PARAMETER = "serviceTimeDivValue";
    public const string XP_RATIO_PARAMETER = "serviceTimeXPRatio";
    public const string XP_POW_PARAMETER = "serviceXPpow";
    public const string XP_MIN_VALUE_PARAMETER = "serviceMinXPValue";
    public const string SERVICE_AMOUNT_PARAMETER = "serviceAmountInPackage";
    public const string ITEM_AMOUNT_PARAMETER = "serviceItemAmountInPackage";
    public const string ITEM_CONST_PARAMETER = "serviceItemConstParameter";
    public const string UNIVERSAL_ITEM_CHANCE = "serviceUniversalItemChance";
    public const string UNIVERSAL_ITEM_CAPACITY = "serviceUniversalItemCapacity";
    public const string DEDICATED_ITEM_CAPACITY = "serviceDedicatedItemCapacity";
    /// <summary>
    /// The name of a TreatmentRoomType follows; such a list takes the place of the general capacity
    /// list for that room.
    /// </summary>
    public const string UNIVERSAL_ITEM_CAPACITY_FOR_TREATMENT = "serviceUniversalItemCapacityFor";
    public const string DEDICATED_ITEM_CAPACITY_FOR_TREATMENT = "serviceDedicatedItemCapacityFor";
    public const string RANDOM_COIN_REWARD_MUTIPLIER_MIN = "serviceRandomCoinRewardMultiplierMin";
    public const string RANDOM_COIN_REWARD_MUTIPLIER_MAX = "serviceRandomCoinRewardMultiplierMax";
    public const string TIME_BOUND_FACTOR_MIN = "serviceTimeBoundFactorMin";
    public const string TIME_BOUND_FACTOR_MAX = "serviceTimeBoundFactorMax";
    /// <summary>
    /// The three prerequisite multipliers are read without a prefix, so both tables get the same
    /// values.
    /// </summary>
    public const string PREREQ_COSTS_BASE_ITEM_MULTIPLIER = "prereqCostsBaseItemMultiplier";
    public const string PREREQ_COSTS_BASE_PLANT_MULTIPLIER = "prereqCostsBasePlantMultiplier";
    public const string PREREQ_COSTS_OTHER_MULTIPLIER = "prereqCostsOtherMultiplier";
    public const string SERVICE_REQUIRED_ENHANCEMENTS = "serviceRequiredEnhancements";

    /// <summary>
    /// The number of values in a row of each kind, passed to the DeltaConfig parsers together with
    /// the text.
    /// </summary>
    public const int SERVICE_PARAMETER_FIELD_AMOUNT = 6;
    public const int TIME_PARAMETER_FIELD_AMOUNT = 2;
    public const int ITEM_PARAMETER_FIELD_AMOUNT = 3;
    public const int ITEM_CONST_PARAMETER_FIELD_AMOUNT = 5;
    public const int ITEM_CAP_PARAMETER_FIELD_AMOUNT = 3;
    public const int ENHANCEMENT_FIELD_AMOUNT = 9;
    public const int UNIVERSAL_ITEM_CHANCE_FIELD_AMOUNT = 1;
    public const int TIME_BOUND_FIELD_AMOUNT = 1;

    public static BeautyPackTreatmentValueData? beautyPackTreatmentValues;

    public enum TreatmentType
    {
        /// <summary>Premium clients, in relax huts.</summary>
        Relax,
        Wave,
    }

    public static void Initialize(Dictionary<string, object> parameters) =>
        DeltaConfig.Replace(ref beautyPackTreatmentValues, () => BeautyPackTreatmentValueData.Parse(parameters));
}

/// <summary>A table is null when it lacks one of its lists.</summary>
public sealed record BeautyPackTreatmentValueData(
    Dictionary<BeautyPackConfig.TreatmentType, BeautyPackValueData?> beautyPackValues
)
{
    /// <summary>
    /// Both kinds get an entry even when their table is null, so finding the key does not mean that
    /// there is a table. An exception while reading one table leaves the caller with neither.
    /// </summary>
    public static BeautyPackTreatmentValueData Parse(Dictionary<string, object> parameters) =>
        new(
            new Dictionary<BeautyPackConfig.TreatmentType, BeautyPackValueData?>
            {
                [BeautyPackConfig.TreatmentType.Relax] = BeautyPackValueData.Parse(
                    BeautyPackConfig.RELAX_TREATMENT_PREFIX,
                    parameters
                ),
                [BeautyPackConfig.TreatmentType.Wave] = BeautyPackValueData.Parse(
                    BeautyPackConfig.WAVE_TREATMENT_PREFIX,
                    parameters
                ),
            }
        );
}
