/*
 * Keeps the remotely configured numbers for extra gifts, one array for each way of collecting.
 * Initialize gives DeltaConfig.Replace a parser for the stored value, and that parser reads three
 * texts from the parameters. GetExtraGiftData then picks the array that belongs to a source.
 */
namespace Solvane;

/// <summary>Remote extra-gift chances and amounts; without them the built-in tables apply.</summary>
public static class ExtraGiftConfig
{
    public const string EXTRA_GIFT_COLLECT_MAKERS_PARAMETERS = "extraGiftCollectMakersParameters";
    public const string EXTRA_GIFT_COLLECT_TREATMENTS_PARAMETERS = "extraGiftCollectTreatmentsParameters";
    public const string EXTRA_GIFT_HARVEST_PARAMETERS = "extraGiftHarvestParameters";
    /// <summary>
    /// Handed to the parser as the field count for all three texts, so a change here affects each
    /// of them.
    /// </summary>
    public const int EXTRA_GIFT_PARAMETERS_FIELD_AMOUNT = 34;

    public static ExtraGiftsValue? extraGiftValues;

    public static void Initialize(Dictionary<string, object> parameters) =>
        DeltaConfig.Replace(ref extraGiftValues, () => ExtraGiftsValue.Parse(parameters));

    public record ExtraGiftsValue(
        DeltaConfig.ParamsValueData extraGiftCollectMakersData,
        DeltaConfig.ParamsValueData extraGiftCollectTreatmnentsData,
        DeltaConfig.ParamsValueData extraGiftHarvestData
    )
    {
        public static ExtraGiftsValue? Parse(Dictionary<string, object> parameters)
        {
            var makers = Read(EXTRA_GIFT_COLLECT_MAKERS_PARAMETERS);
            var treatments = Read(EXTRA_GIFT_COLLECT_TREATMENTS_PARAMETERS);
            var harvest = Read(EXTRA_GIFT_HARVEST_PARAMETERS);
            // All or nothing: if only the harvest text fails to parse, the makers and treatments
            // values are dropped with it, so sources cannot mix remote and missing data.
            return makers == null || treatments == null || harvest == null ? null : new(makers, treatments, harvest);

            DeltaConfig.ParamsValueData? Read(string key) =>
                DeltaConfig.ParamsValueData.Parse(parameters.ReadText(key), EXTRA_GIFT_PARAMETERS_FIELD_AMOUNT);
        }

        /// <summary>
        /// Default has no array of its own and yields null.
        /// </summary>
        public float[]? GetExtraGiftData(ExtraGiftSource source) =>
            source switch
            {
                ExtraGiftSource.Harvest => extraGiftHarvestData.Parameters,
                ExtraGiftSource.CollectTreatment => extraGiftCollectTreatmnentsData.Parameters,
                ExtraGiftSource.CollectMakers => extraGiftCollectMakersData.Parameters,
                _ => null,
            };
    }
}
