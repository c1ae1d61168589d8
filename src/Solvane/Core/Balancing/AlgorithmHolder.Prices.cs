/*
 * Answers what things cost and how large stores are. Storage sizes and simple prices are read from
 * the misc configuration at each call, while the market, enhancement and concierge methods try
 * delivered values and then fall back to authored rows or constants. The concierge getters go
 * through GetConciergeData and pick one field or tier from the row it returns. ValueAt does the
 * bounds check for tier lookups, here and for the star thresholds of the skills.
 */
using static Solvane.ConfirmationPopupInitializer;

namespace Solvane;

public static partial class AlgorithmHolder
{
    public const int DEFAULT_CONCIERGE_COOLDOWN = 300;
    public const int DEFAULT_CONCIERGE_TICKET_COST = 1;
    private const int FirstPaidMarketSlot = 4;

    /// <summary>
    /// Indexed by slot minus FirstPaidMarketSlot: slot 4 costs 5 and slot 9 costs 19.
    /// </summary>
    private static readonly int[] MarketSlotCosts = [5, 10, 12, 15, 17, 19];

    private static MiscConfig.MiscConfigValueData Misc => MiscConfig.Current;

    public static int GetPlantStorageStoreSize(int level) =>
        Misc.itemPlantStorageBaseValue + level * Misc.itemPlantStorageIncrementation;

    public static int GetProductStorageStoreSize(int level) =>
        Misc.itemProductionStorageBaseValue + level * Misc.itemProductionStorageIncrementation;

    public static int GetVoucherCostInDiamond() => Misc.voucherCostInDiamonds;

    /// <summary>The three amounts in which enhancements are sold, each with its discount.</summary>
    public static List<AmountDiscountData> GetEnhancementsPacks() =>
        [
            .. (Misc.GetEnhancementsPacksData() ?? [1, 0, 5, 0.2f, 10, 0.33f])
                .Chunk(2)
                .Select(pack => new AmountDiscountData(Numbers.ToInt(pack[0]), pack[1])),
        ];

    /// <summary>-1 when the enhancement has no price here.</summary>
    public static int GetEnhancementDiamondCost(int index)
    {
        const int Enhancements = RelaxHutTimersConfig.ENHANCEMENTS_COST_FIELD_AMOUNT;
        var costs = RelaxHutTimersConfig.timersValues?.GetEnhancementsCost()
            ?? (IReadOnlyList<float>)Defaults.DefaultEnhancementsCost;
        // A list shorter than the expected count gives -1 for every index, not only for the
        // missing ones.
        return index is >= 0 and < Enhancements && costs.Count >= Enhancements ? Numbers.Ceil(costs[index]) : -1;
    }

    public static int GetMasterableMultiplierCoins(float A, float B, int masteryLevel) =>
        Numbers.Floor(masteryLevel * A + B);

    /// <summary>
    /// The parameters swap roles against the coin formula: here A is the constant and B the gain
    /// per level. With A 0.5, B 1 and level 3 this gives 3.5, while the coins give 2.
    /// </summary>
    public static float GetMasterableMultiplierTime(float A, float B, int masteryLevel) => masteryLevel * B + A;

    /// <summary>
    /// A slot outside the built-in table reads as 0, fails the test for a positive price and takes
    /// the last one, 19.
    /// </summary>
    public static int GetZededadudMarketSlotDiamontCost(int slotIndex) =>
        ZededadudMarketSlotDiamontCostConfig.diamontCostSlotValues?.GetDiamontCostSlotData() is { Count: > 0 } costs
        && costs.TryGetValue(slotIndex, out var cost)
            ? cost
        : MarketSlotCosts.ElementAtOrDefault(slotIndex - FirstPaidMarketSlot) is > 0 and var builtIn ? builtIn
        : MarketSlotCosts[^1];

    /// <summary>
    /// The exponent comes to X * n + 1, where n counts the slots after the first. With A 2, C 10
    /// and X 1 the prices run 12, 14, 18.
    /// </summary>
    public static int GetCostForNewGlobalSlot(int indexToBuy, int firstBuyIndex, float A, float C, float X)
    {
        if (BundleManager.GetParamsToBuyNewSlotAlgorithm() is { } server)
            (A, C, X) = (server.A, server.C, server.X);
        return Numbers.Floor(C + MathF.Pow(A, X + (X * (indexToBuy - firstBuyIndex - 1) + 1)));
    }

    public static ConciergeConfigGenerator.Data GetConciergeData() =>
        Delivered<ConciergeConfigGenerator.Data>(ConciergeConfig.conciergeValues?.GetConciergedData())
        ?? FallbackConfigManager.GetConciergeConfigData();

    /// <summary>
    /// Tiers count from 1 and the row from 0. The constant serves only a tier that the row lacks,
    /// since a missing delivery has already been replaced by the authored row.
    /// </summary>
    public static int GetServiceOrderCooldown(int tierID) =>
        ValueAt(GetConciergeData().cooldown_Class1_Elem0Class2_Elem1Class3_Elem2, tierID - 1)
        ?? DEFAULT_CONCIERGE_COOLDOWN;

    public static int GetServiceOrderTicketCost(int tierID) =>
        ValueAt(GetConciergeData().tickets_Class1_Elem0Class2_Elem1Class3_Elem2, tierID - 1)
        ?? DEFAULT_CONCIERGE_TICKET_COST;

    public static bool IsEnhancementShopMissingResourcesEnabled() =>
        GetConciergeData().enhancementShopMissingResourcesEnabled.Value == 1;

    public static int GetTutorialVoucherAmount() => Numbers.ToInt(GetConciergeData().tutorial_vouchers_amount.Value);

    private static int? ValueAt(BaseConfigGenerator.MultiValueData row, int index) =>
        index >= 0 && index < row.Values.Count ? Numbers.ToInt(row.Values[index]) : null;
}
