/*
 * Gathers two text lists, one for each kind of price, from the remote parameters whose keys start
 * with the matching prefix. Initialize parses both and swaps them in through DeltaConfig.Replace.
 * If either list is absent the result is null, and that null takes the place of the values held
 * before; only an exception keeps them. Readers must therefore allow for a null costsConfigValues.
 */
namespace Solvane;

/// <summary>Delivered prices of buildings and items, as records of a tag, a coin price and a diamond price.</summary>
public static class CostsConfig
{
    public const string BUILDING_COSTS_CONFIG_PARAMETERS = "buildingCostsParameters_";
    public const string ITEM_COSTS_CONFIG_PARAMETERS = "itemCostsParameters_";

    public static CostsConfigValue? costsConfigValues;

    public static void Initialize(Dictionary<string, object> parameters) =>
        DeltaConfig.Replace(ref costsConfigValues, () => CostsConfigValue.Parse(parameters));

    public sealed record CostsConfigValue(
        DeltaConfig.StringParamsValueData buildingCostsConfigData,
        DeltaConfig.StringParamsValueData itemCostsConfigData
    )
    {
        public static CostsConfigValue? Parse(Dictionary<string, object> parameters) =>
            Gather(parameters, BUILDING_COSTS_CONFIG_PARAMETERS) is { } buildings
            && Gather(parameters, ITEM_COSTS_CONFIG_PARAMETERS) is { } items
                ? new(buildings, items)
                : null;

        public string[] GetBuildingCostsData() => buildingCostsConfigData.Parameters;

        public string[] GetItemCostsData() => itemCostsConfigData.Parameters;

        /// <summary>A long list may be spread over several keys.</summary>
        private static DeltaConfig.StringParamsValueData? Gather(Dictionary<string, object> parameters, string prefix)
        {
            DeltaConfig.StringParamsValueData? group = null;
            foreach (var key in parameters.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal)))
            {
                var part = DeltaConfig.StringParamsValueData.Parse(parameters.ReadText(key));
                // AddData has to run before the assignment below, or the first part would be added
                // to itself. Parts "a/1/2" and "b/3/4" become a, 1, 2, b, 3, 4.
                group?.AddData(part);
                group ??= part;
            }

            return group;
        }
    }
}
