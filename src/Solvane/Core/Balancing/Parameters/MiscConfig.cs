/*
 * Holds one object of loose settings, delivered or built in. Initialize has Parse build a complete
 * new object and stores it in MiscConfigValues only if nothing throws, so a delivery counts as a
 * whole or not at all. Current then picks that object or BuiltIn. The two number lists can be null
 * inside a good object, and their getters treat that differently: queue slots fall back to
 * built-in costs, while the packs return null.
 */
namespace Solvane;

/// <summary>Storage sizes, small prices and switches that belong to no one feature.</summary>
public static class MiscConfig
{
    public const string ITEM_PLANT_STORAGE_BASE_VALUE = "itemPlantStorageBaseValue";
    public const string ITEM_PLANT_STORAGE_INCREMENTATION = "itemPlantStorageIncrementation";
    public const string ITEM_PRODUCTION_STORAGE_BASE_VALUE = "itemProductionStorageBaseValue";
    public const string ITEM_PRODUCTION_STORAGE_INCREMENTATION = "itemProductionStorageIncrementation";
    public const string MINIMUM_LEVEL_FOR_AD_IN_OBSTACLES = "minimumLevelForObstacleAd";
    public const string IS_SHOWING_TOOLS_FOR_ADS_AND_WITH_NO_ADS = "isShowingAdAndRegularToolAvailable";
    public const string BADGE_OVER_REMOVABLE_VISIBLE = "isBadgeOverRemovableVisible";
    public const string HUD_AD_OFFER_DIAMOND_BADGE_VISIBLE = "hud_AdOfferDiamondBadgeVisible";
    public const string HUD_AD_OFFER_COIN_BADGE_VISIBLE = "hud_AdOfferCoinBadgeVisible";
    public const string VOUCHER_COST_IN_DIAMONDS = "voucherCostInDiamonds";
    public const string QUEUE_SLOT_COST_IN_DIAMONDS = "queueSlotCostInDiamonds";
    public const string ENHANCEMENTS_PACKS_DATA = "enhancementsPacksData";
    public const string SMALL_TALK_PROBABILITY = "smallTalkProbability";
    public const string SHOW_AD_WATCH_TREATMENT_ROOM_BATCH_REPEATINGLY = "showAdWatchTreatmentRoomBatchRepeatingly";
    public const string CAR_BADGE_VISIBILITY = "isCarBadgeVisible";
    public const string ADD_ZEDEDADUD_SLOT_FOR_AD = "addZededadudSlotForAd";
    /// <summary>
    /// The list must hold exactly this many values: with 8 or 10 of them ParamsValueData.Parse
    /// gives null, and the built-in costs answer.
    /// </summary>
    public const int QUEUE_SLOT_COST_IN_DIAMONDS_PARAMETERS_AMOUNT = 9;
    public const int ENHANCEMENTS_PACKS_DATA_PARAMETERS_AMOUNT = 6;

    /// <summary>
    /// One shared object: Current hands it out, and Parse takes fallbacks from it. Its fields can
    /// be written, so a change made through Current could alter the built-in values for later
    /// reads.
    /// </summary>
    private static readonly MiscConfigValueData BuiltIn = new();

    public static MiscConfigValueData? MiscConfigValues;

    /// <summary>The delivered values, else the built-in ones.</summary>
    public static MiscConfigValueData Current => MiscConfigValues ?? BuiltIn;

    public static void Initialize(Dictionary<string, object> parameters) =>
        DeltaConfig.Replace(ref MiscConfigValues, () => MiscConfigValueData.Parse(parameters));

    /// <summary>A new object holds the built-in values.</summary>
    public sealed class MiscConfigValueData
    {
        private static readonly float[] BuiltInQueueSlotCosts = [0, 0, 20, 25, 32, 41, 55, 74, 100];

        public int itemPlantStorageBaseValue = 30;
        public int itemPlantStorageIncrementation = 10;
        public int itemProductionStorageBaseValue = 30;
        public int itemProductionStorageIncrementation = 10;
        public int minimumLevelForObstacleAd = 6;
        public int voucherCostInDiamonds = 1;
        public bool isShowingAdAndRegularToolAvailable = true;
        public bool badgeOverRemovableVisible;
        public bool hudAdOfferDiamondBadgeVisible;
        public bool hudAdOfferCoinBadgeVisible;
        /// <summary>
        /// Kept as the delivered text, not turned into a number here. It is null in a new object,
        /// while Parse sets at least an empty string.
        /// </summary>
        public string? smallTalkProbability;
        public bool showAdWatchTreatmentRoomBatchRepeatingly;
        public bool isCarBadgeVisible = true;
        /// <summary>
        /// Filled from the key "addZededadudSlotForAd", so a search for the field's name does not
        /// find its parameter.
        /// </summary>
        public bool addBeutiqueSlotForAd = true;
        public DeltaConfig.ParamsValueData? queueSlotCostInDiamonds;
        public DeltaConfig.ParamsValueData? enhancementsPacksData;

        /// <summary>
        /// Keys read without a fallback are required: a missing one throws, and Replace then keeps
        /// the previous values. Three keys may be absent: the packs list becomes null, and the car
        /// badge and the slot for an ad take their built-in values. A new key added without a
        /// fallback makes a delivery that lacks it fail as a whole.
        /// </summary>
        public static MiscConfigValueData Parse(Dictionary<string, object> parameters) =>
            new()
            {
                itemPlantStorageBaseValue = parameters.ReadInt(ITEM_PLANT_STORAGE_BASE_VALUE),
                itemPlantStorageIncrementation = parameters.ReadInt(ITEM_PLANT_STORAGE_INCREMENTATION),
                itemProductionStorageBaseValue = parameters.ReadInt(ITEM_PRODUCTION_STORAGE_BASE_VALUE),
                itemProductionStorageIncrementation = parameters.ReadInt(ITEM_PRODUCTION_STORAGE_INCREMENTATION),
                minimumLevelForObstacleAd = parameters.ReadInt(MINIMUM_LEVEL_FOR_AD_IN_OBSTACLES),
                isShowingAdAndRegularToolAvailable = parameters.ReadBool(IS_SHOWING_TOOLS_FOR_ADS_AND_WITH_NO_ADS),
                badgeOverRemovableVisible = parameters.ReadBool(BADGE_OVER_REMOVABLE_VISIBLE),
                hudAdOfferDiamondBadgeVisible = parameters.ReadBool(HUD_AD_OFFER_DIAMOND_BADGE_VISIBLE),
                hudAdOfferCoinBadgeVisible = parameters.ReadBool(HUD_AD_OFFER_COIN_BADGE_VISIBLE),
                voucherCostInDiamonds = parameters.ReadInt(VOUCHER_COST_IN_DIAMONDS),
                queueSlotCostInDiamonds = DeltaConfig.ParamsValueData.Parse(
                    parameters.ReadText(QUEUE_SLOT_COST_IN_DIAMONDS),
                    QUEUE_SLOT_COST_IN_DIAMONDS_PARAMETERS_AMOUNT
                ),
                enhancementsPacksData = DeltaConfig.ParamsValueData.Parse(
                    parameters.GetValueOrDefault(ENHANCEMENTS_PACKS_DATA)?.ToString(),
                    ENHANCEMENTS_PACKS_DATA_PARAMETERS_AMOUNT
                ),
                smallTalkProbability = parameters.ReadText(SMALL_TALK_PROBABILITY),
                showAdWatchTreatmentRoomBatchRepeatingly = parameters.ReadBool(
                    SHOW_AD_WATCH_TREATMENT_ROOM_BATCH_REPEATINGLY
                ),
                isCarBadgeVisible = parameters.ReadBool(CAR_BADGE_VISIBILITY, BuiltIn.isCarBadgeVisible),
                addBeutiqueSlotForAd = parameters.ReadBool(ADD_ZEDEDADUD_SLOT_FOR_AD, BuiltIn.addBeutiqueSlotForAd),
            };

        /// <summary>
        /// Slots beyond the list cost as much as its last entry; slotIndex must not be negative.
        /// With the built-in costs, index 2 gives 20, index 8 gives 100, and index 12 is cut to 8
        /// and gives 100 too.
        /// </summary>
        public int GetQueueSlotCostInDiamondPerLevel(int slotIndex)
        {
            var costs = queueSlotCostInDiamonds?.Parameters ?? BuiltInQueueSlotCosts;
            return Numbers.ToInt(costs[Math.Min(slotIndex, costs.Length - 1)]);
        }

        public float[]? GetEnhancementsPacksData() => enhancementsPacksData?.Parameters;
    }
}
