/*
 * Builds tagged price records from the drawer and item databases, in the layout in which a
 * delivered price list is read. The two generators select the prices of one room type or one item
 * type and hand them to Records, and the inherited GenerateConfig joins the result into one text.
 * Data goes the other way, from delivered texts to records.
 */
namespace Solvane;

/// <summary>Lists authored prices as the records that would deliver them: a tag, a coin price, a diamond price.</summary>
public abstract class CostsConfigGenerator : BaseConfigGenerator
{
    protected static MultiValueDictData Records(IEnumerable<(string Tag, int Coins, int Diamonds)> prices)
    {
        var records = new MultiValueDictData(CostsDataHolder.COST_PARAMS_AMOUNT);
        // The two prices must cover COST_PARAMS_AMOUNT, since AddValue slices that many; when a
        // tag occurs twice, its first prices stay.
        foreach (var (tag, coins, diamonds) in prices)
            records.AddValue(tag, [coins, diamonds]);
        return records;
    }

    public sealed class Data
    {
        public readonly MultiValueDictData costsData = new(CostsDataHolder.COST_PARAMS_AMOUNT);

        public Data(string[] texts) => costsData.Parse(texts);
    }
}

public sealed class BuildingCostsConfigGenerator(DrawerDatabase drawerDatabase, string roomControllerType)
    : CostsConfigGenerator
{
    public override Dictionary<IGenerate, string> GetData() =>
        new() { [GetConfigForRoomType(roomControllerType)] = roomControllerType };

    public MultiValueDictData GetConfigForRoomType(string type) =>
        Records(
            drawerDatabase.GetDrawerObjectsOfTypes(type).Select(info => (info.Tag, info.Cost, info.CostInDiamonds))
        );
}

public sealed class ItemCostsConfigGenerator(ItemDatabase itemDatabase, ItemType itemType) : CostsConfigGenerator
{
    public override Dictionary<IGenerate, string> GetData() =>
        new()
        {
            [
                Records(
                    itemDatabase
                        .GetItemsDatabaseEntry(itemType)
                        .Select(item => ($"{item.reference}", item.CoinPrice, item.DiamondPrice))
                )
            ] = $"{itemType}",
        };
}
