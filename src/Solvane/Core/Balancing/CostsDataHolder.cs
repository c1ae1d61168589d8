/*
 * Looks up delivered coin and diamond prices for items and buildings. Both kinds are parsed from
 * delivered texts through AlgorithmHolder.ParseDelivered, kept in the shared instance, and read by
 * Price.
 */
namespace Solvane;

/// <summary>Delivered prices, which go before the authored ones. The smallest integer means that there is none.</summary>
public sealed class CostsDataHolder
{
    public const int COST_PARAMS_AMOUNT = 2;

    /// <summary>
    /// Stays null while nothing usable is delivered, so each building question tries again until a
    /// parse succeeds.
    /// </summary>
    private BuildingCostsConfigGenerator.Data? buildingCostsData;
    private Dictionary<ItemRef, BaseConfigGenerator.MultiValueData>? itemCostsData;

    public static CostsDataHolder Instance { get; } = new();

    /// <summary>The item prices are fixed at the first question.</summary>
    public int GetItemCost(ItemRef? itemRef, ResourceType type)
    {
        if (itemRef is null)
            return int.MinValue;

        if (itemCostsData is null)
        {
            // Assigned before the loop, so that an absent delivery leaves an empty table, not
            // null, and is not asked for again.
            itemCostsData = [];
            foreach (var (tag, prices) in GetItemCostsData()?.costsData.Values ?? [])
            {
                // Tags that name no item are skipped. If two tags parse to the same item the first
                // price stays, where Add would throw.
                if (ItemRef.Parse(tag) is { } item)
                    itemCostsData.TryAdd(item, prices);
            }
        }

        return Price(itemCostsData.GetValueOrDefault(itemRef), type);
    }

    public int GetBuildingCosts(string tag, ResourceType type) =>
        Price((buildingCostsData ??= GetBuildingCostsData())?.costsData.Values.GetValueOrDefault(tag), type);

    public ItemCostsConfigGenerator.Data? GetItemCostsData() =>
        Parse(CostsConfig.costsConfigValues?.GetItemCostsData());

    public BuildingCostsConfigGenerator.Data? GetBuildingCostsData() =>
        Parse(CostsConfig.costsConfigValues?.GetBuildingCostsData());

    private static CostsConfigGenerator.Data? Parse(string[]? texts) =>
        AlgorithmHolder.ParseDelivered(texts, values => new CostsConfigGenerator.Data(values));

    /// <summary>
    /// A row must hold exactly two values, coins then diamonds: [100, 5] answers 100 or 5. Another
    /// length or resource type counts as no price.
    /// </summary>
    private static int Price(BaseConfigGenerator.MultiValueData? prices, ResourceType type) =>
        (prices?.Values, type) switch
        {
            ([var coins, _], ResourceType.Coin) => Numbers.ToInt(coins),
            ([_, var diamonds], ResourceType.Diamonds) => Numbers.ToInt(diamonds),
            _ => int.MinValue,
        };
}
