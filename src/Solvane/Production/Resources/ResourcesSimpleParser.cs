/*
 * Converts between reward text, resource models and GiftReward objects. ParseSingle lets the
 * inherited ParseType split the text into rawDataArray, then reads the fields by position;
 * SaveSingle writes them back in the same order, and ConvertToSingle makes a model from a reward
 * so that it can be saved. The split fields and SEPARATOR are shared instance state, so one parser
 * handles one text at a time.
 */
namespace Solvane;

/// <summary>kind;amount;collected, and for items the item's text form: such as Coin;25;False or Item;2;True;HairItem(3).</summary>
public sealed class ResourcesSimpleParser : ResourcesParser<BaseResourceModel>
{
    /// <summary>
    /// Positions after the kind, which sits at 0; SaveSingle writes its fields in this order
    /// without using these values, so the two must change together.
    /// </summary>
    public enum Index
    {
        AMOUNT = 1,
        COLLECTED = 2,
        ITEM = 3,
    }

    public override BaseResourceModel? ParseSingle(string raw)
    {
        // Empty text means no reward here, whereas ParseType alone would throw.
        if (string.IsNullOrEmpty(raw))
            return null;
        // Must come first, since it fills rawDataArray for the reads below.
        var kind = ParseType(raw);
        int amount = IntAt((int)Index.AMOUNT);
        // A missing field counts as not collected: "Coin;25" gives 25 and false. Text that is
        // neither true nor false throws a FormatException, which ResourcesFactory.Get logs before
        // leaving the element out.
        bool collected = rawDataArray.Length > (int)Index.COLLECTED && bool.Parse(rawDataArray[(int)Index.COLLECTED]);
        // Kinds other than Item, buildings included, become a simple model, which holds no tag.
        if (kind != BaseResourceModel.Resource.Item)
            return new SimpleResourceModel(kind, amount, collected);
        var item = rawDataArray.Length > (int)Index.ITEM ? ItemRef.Parse(rawDataArray[(int)Index.ITEM]) : null;
        return new ItemSimpleResourceModel(kind, collected, amount, item);
    }

    /// <summary>The separator stays for the parser's later calls.</summary>
    public BaseResourceModel? ParseSingle(string raw, char separator)
    {
        SEPARATOR = separator;
        return ParseSingle(raw);
    }

    /// <summary>An item model without its item is written without the item field.</summary>
    public override string SaveSingle(BaseResourceModel? model) =>
        model switch
        {
            null => "",
            ItemSimpleResourceModel item => Join([
                $"{item.resourceType}",
                $"{item.amount}",
                Bool(item.collected),
                .. item.itm is { } reference ? [$"{reference}"] : Array.Empty<string>(),
            ]),
            SimpleResourceModel simple => Join([$"{simple.resourceType}", $"{simple.amount}", Bool(simple.collected)]),
            BuildingResourceModel building => Join([
                $"{building.resourceType}",
                $"{building.amount}",
                Bool(building.collected),
            ]),
            _ => "",
        };

    public string SaveSingle(BaseResourceModel? model, char separator)
    {
        // The change outlasts this call, so a later ParseSingle without a separator also splits on
        // it.
        SEPARATOR = separator;
        return SaveSingle(model);
    }

    /// <summary>Only coins, diamonds and items have a text form.</summary>
    public BaseResourceModel? ConvertToSingle(GiftReward? reward) =>
        reward switch
        {
            null => null,
            GiftRewardMixture mixture => new ItemSimpleResourceModel(
                BaseResourceModel.Resource.Item,
                mixture.hasBeenCollected,
                mixture.amount,
                mixture.item
            ),
            { rewardType: GiftRewardType.Coin } => new SimpleResourceModel(
                BaseResourceModel.Resource.Coin,
                reward.amount,
                reward.hasBeenCollected
            ),
            { rewardType: GiftRewardType.Diamond } => new SimpleResourceModel(
                BaseResourceModel.Resource.Diamond,
                reward.amount,
                reward.hasBeenCollected
            ),
            _ => null,
        };

    string Join(string[] fields) => string.Join(SEPARATOR, fields);

    /// <summary>
    /// Spelled out so the text matches the form that bool.Parse reads back.
    /// </summary>
    static string Bool(bool value) => value ? "True" : "False";
}
