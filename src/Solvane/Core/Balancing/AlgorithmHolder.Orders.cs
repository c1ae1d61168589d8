/*
 * Supplies the numbers for building a client's order: package counts, item amounts and capacities,
 * experience, reward multipliers and required enhancements. Nearly every method asks OrderTable
 * for the delivered table of the treatment type and falls back to authored defaults or constants,
 * which differ between Relax and the other types. Some fall back only when the whole table is
 * missing, others also when a single row is, so check which before changing a method. Several draw
 * at random, so a second call with the same arguments can give a different answer.
 */
using static Solvane.BeautyPackConfig;

namespace Solvane;

public static partial class AlgorithmHolder
{
    public const float DEFAULT_SERVICE_ITEM_DEDICATED_RATION_PREMIUM = 0.9f;
    public const float DEFAULT_SERVICE_ITEM_DEDICATED_RATION_WAVE = 0.9f;
    public const float DEFAULT_UNIVERSAL_ITEM_CHANCE = 0.5f;
    public const float DEFAULT_XP_POW_VALUE_RELAX = 0.65f;
    public const float DEFAULT_XP_POW_VALUE_WAVE = 0.65f;
    public const float DEFAULT_SERVICE_TIME_XP_RATIO_PREMIUM = 0.1f;
    public const float DEFAULT_SERVICE_TIME_XP_RATIO_NORMAL = 0.09f;
    public const int DEFAULT_SERVICE_MIN_XP_VALUE_PREMIUM = 5;
    public const int DEFAULT_SERVICE_MIN_XP_VALUE_WAVE = 3;
    public const int DEFAULT_SERVICE_TIME_DIV_VALUE = 60;
    private const int DefaultServicesInPackage = 3;

    /// <summary>
    /// A table without a row for this level gives the factor 0.8, not the authored default, which
    /// serves only when there is no table. A time of 100 then gives 80.
    /// </summary>
    public static float GetTMaxPackages(float timeInSpa, int level, TreatmentType treatmentType) =>
        timeInSpa
        * (
            OrderTable(treatmentType) is { } table
                ? table.GetTimeBoundFactorMaxForLevel(level)?[0] ?? 0.8f
                : Defaults.GetDefaultServiceTimeBoundFactorMax(level)
        );

    /// <summary>
    /// Follows the same two steps as the maximum, with 0.3 for a missing row.
    /// </summary>
    public static float GetTMinPackages(float timeInSpa, int level, TreatmentType treatmentType) =>
        timeInSpa
        * (
            OrderTable(treatmentType) is { } table
                ? table.GetTimeBoundFactorMinForLevel(level)?[0] ?? 0.3f
                : Defaults.GetDefaultServiceTimeBoundFactorMin(level)
        );

    public static int GetServicesAmountInPackage(TreatmentType treatmentType, int level)
    {
        // Callers must sort out wave clients beforehand, since for them this throws even when a
        // table exists.
        if (treatmentType == TreatmentType.Wave)
            throw new NotImplementedException("A wave client always wants one treatment.");

        // The bounds of the draw are the third and sixth values, so a row needs at least six.
        // Without a table or a row the answer is 3.
        return OrderTable(treatmentType)?.GetServicesAmountForLevel(level) is { } row
            ? GameState.RandomNumber(Numbers.ToInt(row[2]), Numbers.ToInt(row[5]))
            : DefaultServicesInPackage;
    }

    /// <summary>
    /// A missing row counts like a missing table here, so both lead to the authored row for the
    /// client type.
    /// </summary>
    public static int GetServiceItemProductionTime(TreatmentType treatmentType, int level) =>
        (
            OrderTable(treatmentType)?.GetProductionTimeValuesForLevel(level)
            ?? (
                IsPremium(treatmentType)
                    ? Defaults.GetProductionTimeValuesForLevel(level)
                    : Defaults.GetProductionTimeValuesForLevelAndWaveClients(level)
            )
        ).ValueAt(level);

    /// <summary>
    /// A delivered table settles the matter for every room type. Only without one do the client
    /// type and then the room type count, and Massage has its own level bands for clients other
    /// than Relax.
    /// </summary>
    public static int GetServiceUnversalItemCapacity(TreatmentType treatmentType, TreatmentRoomType roomType, int level)
    {
        if (OrderTable(treatmentType) is { } table)
            return DrawInclusive(table.GetUnversalItemCapacityValues(roomType, level));
        if (IsPremium(treatmentType))
            return Defaults.GetMaxUnversalItemCapacityPremiumClient(level);
        if (roomType != TreatmentRoomType.Massage)
            return Defaults.GetMaxUnversalItemCapacityWaveClient(level);

        // The first arm takes the levels outside 1 to 20, so the last one covers only 16 to 20.
        // Level 7 falls in the third arm and draws from 1 to 2, while level 21 draws from 1 to 5.
        return DrawInclusive(
            level switch
            {
                < 1 or > 20 => [1, 5],
                <= 5 => [1, 1],
                <= 9 => [1, 2],
                <= 15 => [1, 3],
                _ => [1, 4],
            }
        );
    }

    public static int GetServiceDedicatedItemCapacity(
        TreatmentType treatmentType,
        TreatmentRoomType roomType,
        int level
    )
    {
        if (OrderTable(treatmentType) is { } table)
            return DrawInclusive(table.GetDedicatedItemCapacityValues(roomType, level));
        if (IsPremium(treatmentType))
            return Defaults.GetMaxDedicatedItemCapacityPremiumClients(level);
        if (roomType != TreatmentRoomType.Massage)
            return Defaults.GetMaxDedicatedItemCapacityWaveClients(level);

        // The out-of-range arm has to stay first, or level 0 would match the arm for 3 and below.
        // Level 10 draws from 2 to 6, levels 17 to 21 from 3 to 10, and level 22 from 3 to 15.
        return DrawInclusive(
            level switch
            {
                < 1 or > 21 => [3, 15],
                <= 3 => [1, 3],
                <= 8 => [1, 6],
                <= 12 => [2, 6],
                <= 16 => [3, 8],
                _ => [3, 10],
            }
        );
    }

    public static int GetServiceItemAmountInPackage(TreatmentType treatmentType, int level) =>
        OrderTable(treatmentType) is { } table ? DrawInclusive(table.GetItemsAmountForLevel(level))
        : IsPremium(treatmentType) ? Defaults.GetItemsAmountInPackageForLevel(level)
        : Defaults.GetItemsAmountInPackageForLevelAndWaveClient(level);

    /// <summary>
    /// The amount is counted from 1 and the constants from 0, so 1 item reads index 0. An amount of
    /// 0 would ask for index -1, so pass at least 1.
    /// </summary>
    public static float GetServiceItemConst(TreatmentType treatmentType, int itemAmount) =>
        OrderTable(treatmentType)?.GetItemConst(itemAmount - 1)
        ?? (IsPremium(treatmentType) ? Defaults.DefaultSerivceItemConst : Defaults.DefaultSerivceItemConstWavClients)[
            itemAmount - 1
        ];

    public static float GetServiceItemDedicatedRatio(TreatmentType treatmentType) =>
        OrderTable(treatmentType)?.ServiceItemDedicatedRatio
        ?? (
            IsPremium(treatmentType)
                ? DEFAULT_SERVICE_ITEM_DEDICATED_RATION_PREMIUM
                : DEFAULT_SERVICE_ITEM_DEDICATED_RATION_WAVE
        );

    /// <summary>
    /// The default of 0.5 covers both a missing table and a missing row for the level.
    /// </summary>
    public static float GetUniversalItemChance(TreatmentType treatmentType, int level) =>
        OrderTable(treatmentType)?.GetUniversalItemChance(level)?[0] ?? DEFAULT_UNIVERSAL_ITEM_CHANCE;

    /// <summary>
    /// Reads the Relax table whatever client the item is for, as no treatment type is passed in.
    /// </summary>
    public static float GerPrerequisitesCostMultiplier(ItemType itemType) =>
        itemType switch
        {
            ItemType.PlantItem => OrderTable(TreatmentType.Relax)?.PrereqCostsBasePlantMultiplier ?? 0.5f,
            ItemType.BaseItem => OrderTable(TreatmentType.Relax)?.PrereqCostsBaseItemMultiplier ?? 1,
            _ => OrderTable(TreatmentType.Relax)?.PrereqCostsOtherMultiplier ?? 0.4f,
        };

    /// <summary>What a hut's treatment, counted from 1, may ask for; null when it asks for no enhancements.</summary>
    public static EnhancementValuesData? GetRequiredEnhancementsValues(string roomTag, int treatmentNr, int level)
    {
        // The delivered table takes the treatment number counted from 1, the authored defaults
        // take it from 0, so treatment 1 is index 0 there.
        var values = OrderTable(TreatmentType.Relax)?.GetRequiredEnhancementsValues(roomTag, treatmentNr, level)
            ?? Defaults.GetRequiredEnhancementsValues(roomTag, treatmentNr - 1);
        // A row that is too short counts as no enhancements, which also protects the constructor
        // below from incomplete groups.
        return values is { Length: >= ENHANCEMENT_FIELD_AMOUNT } ? new(values) : null;
    }

    /// <summary>
    /// Draws anew on each call, so keep the result if one order needs it twice. Without a table the
    /// range is 0.9 to 1.1 for Relax and 0.5 to 1.5 for the rest.
    /// </summary>
    public static float GetServiceFunXPRangeMultiplier(TreatmentType treatmentType) =>
        OrderTable(treatmentType) is { } table
            ? GameState.RandomFloat(table.ServiceFunXPrangeMultiplierMin, table.ServiceFunXPrangeMultiplierMax)
        : IsPremium(treatmentType) ? GameState.RandomFloat(0.9f, 1.1f)
        : GameState.RandomFloat(0.5f, 1.5f);

    public static float GetXPPow(TreatmentType treatmentType) =>
        OrderTable(treatmentType)?.ServiceXPPow
        ?? (IsPremium(treatmentType) ? DEFAULT_XP_POW_VALUE_RELAX : DEFAULT_XP_POW_VALUE_WAVE);

    public static float GetServiceTimeXPRatio(TreatmentType treatmentType) =>
        OrderTable(treatmentType)?.ServiceTimeXPRatio
        ?? (IsPremium(treatmentType) ? DEFAULT_SERVICE_TIME_XP_RATIO_PREMIUM : DEFAULT_SERVICE_TIME_XP_RATIO_NORMAL);

    public static int GetServiceMinXPValue(TreatmentType treatmentType) =>
        OrderTable(treatmentType)?.ServiceMinXPValue
        ?? (IsPremium(treatmentType) ? DEFAULT_SERVICE_MIN_XP_VALUE_PREMIUM : DEFAULT_SERVICE_MIN_XP_VALUE_WAVE);

    public static int GetServiceTimeDivValue() =>
        OrderTable(TreatmentType.Relax)?.ServiceTimeDivValue ?? DEFAULT_SERVICE_TIME_DIV_VALUE;

    public static float GetRandomRewardMultiplierMinValue(TreatmentType treatmentType) =>
        OrderTable(treatmentType)?.RandomRewardMultiplierMinValue ?? (IsPremium(treatmentType) ? 2.5f : 1.5f);

    /// <summary>
    /// For Relax the default equals the default minimum, 2.5, so its range has no spread; the
    /// others run from 1.5 to 2.
    /// </summary>
    public static float GetRandomRewardMultiplierMaxValue(TreatmentType treatmentType) =>
        OrderTable(treatmentType)?.RandomRewardMultiplierMaxValue ?? (IsPremium(treatmentType) ? 2.5f : 2f);

    /// <summary>Minimum, maximum and step of a room's treatment time, when it has them.</summary>
    public static int[]? GetTreatmentTimeParameters(TreatmentType treatmentType, string tag) =>
        TreatmentRoomConfig.treatmentRoomValues is { } rooms
            ? rooms.GetConfigForTreatment(treatmentType, tag)
            : Defaults.GetTreatmentTimes(tag);

    /// <summary>
    /// Null both when no configuration has arrived and when it has no entry for this type, so
    /// callers need only one test for either case.
    /// </summary>
    private static BeautyPackValueData? OrderTable(TreatmentType treatmentType) =>
        beautyPackTreatmentValues?.beautyPackValues.GetValueOrDefault(treatmentType);

    /// <summary>
    /// Anything but Relax is treated as a wave client when defaults are chosen.
    /// </summary>
    private static bool IsPremium(TreatmentType treatmentType) => treatmentType == TreatmentType.Relax;

    /// <summary>
    /// Splits a flat row into groups of chance, minimum and maximum, one per tier. A row starting
    /// 0.5, 1, 2, 0.2, 1, 1 gives tier 1 a chance of 0.5 for 1 to 2 and tier 2 a chance of 0.2 for
    /// exactly 1. Values after the third group are ignored.
    /// </summary>
    public sealed class EnhancementValuesData(float[] values)
    {
        private const int Tiers = 3;

        /// <summary>By tier, 1 to 3.</summary>
        public readonly Dictionary<int, TierData> tiersData = values
            .Chunk(3)
            .Take(Tiers)
            .Index()
            .ToDictionary(
                tier => tier.Index + 1,
                tier => new TierData(tier.Item[0], Numbers.ToInt(tier.Item[1]), Numbers.ToInt(tier.Item[2]))
            );

        public sealed record TierData(float chance, int min_amount, int max_amount);
    }
}
