/*
 * Converts event rewards between text, resource models and gift rewards. ParseSingle splits a text
 * into a model, SaveSingle joins a model into text, and ConvertToSingle builds the same models
 * from a gift reward. Parsing relies on rawDataArray, and both directions use SEPARATOR, so the
 * parser keeps state between calls.
 */
namespace Solvane;

/// <summary>The rewards of event templates: kind;amount;tag, such as Coin;250 or Item;3;HairItem(2).</summary>
public sealed class ResourcesGlobalEventParser : ResourcesParser<BaseResourceModel>
{
    const int AmountIndex = 1,
        TagIndex = 2;

    public override BaseResourceModel? ParseSingle(string raw)
    {
        if (string.IsNullOrEmpty(raw))
            return null;
        // The raw text is handed to ParseType alone; the amount and the tags are then read from
        // the split fields, so this call has to come first.
        var kind = ParseType(raw);
        var amount = IntAt(AmountIndex);
        // Gives null when there are fewer than three fields. A building then gets an empty tag and
        // an item gets no item reference.
        string? Tag() => rawDataArray.Length > TagIndex ? rawDataArray[TagIndex] : null;
        // A pool takes all fields from the third on as tags: BuildingPool;1;a;b gives the tags a
        // and b. With fewer than three fields it falls through to the last arm and becomes a
        // simple resource. A parsed reward starts as not collected.
        return kind switch
        {
            BaseResourceModel.Resource.BuildingPool when rawDataArray.Length >= 3 => new BuildingPoolResourceModel(
                kind,
                false,
                amount,
                rawDataArray[TagIndex..]
            ),
            BaseResourceModel.Resource.Building => new BuildingResourceModel(kind, false, amount, Tag() ?? ""),
            BaseResourceModel.Resource.Item => new ItemSimpleResourceModel(
                kind,
                false,
                amount,
                Tag() is { } item ? ItemRef.Parse(item) : null
            ),
            _ => new SimpleResourceModel(kind, amount, false),
        };
    }

    /// <summary>
    /// The separator stays set after the call, so later calls without one use it too.
    /// </summary>
    public BaseResourceModel? ParseSingle(string raw, char separator)
    {
        SEPARATOR = separator;
        return ParseSingle(raw);
    }

    /// <summary>
    /// Writes the kind, the amount and the collected flag, followed by the item or the pool's tags.
    /// A null or unknown model gives an empty string, which ParseSingle reads as null.
    /// </summary>
    public override string SaveSingle(BaseResourceModel? model) =>
        model switch
        {
            null => "",
            ItemSimpleResourceModel item => Join(item.resourceType, item.amount, item.collected, item.itm),
            BuildingPoolResourceModel pool => Join([pool.resourceType, pool.amount, pool.collected, .. pool.tags]),
            BuildingResourceModel building => Join(building.resourceType, building.amount, building.collected),
            SimpleResourceModel simple => Join(simple.resourceType, simple.amount, simple.collected),
            _ => "",
        };

    /// <summary>
    /// Like the parsing overload, this changes the separator for later calls as well.
    /// </summary>
    public string SaveSingle(BaseResourceModel? model, char separator)
    {
        SEPARATOR = separator;
        return SaveSingle(model);
    }

    /// <summary>
    /// The five listed reward types are matched first; the class of the reward decides only for the
    /// rest. The collected flag is carried over from the reward, and a reward that fits no arm
    /// gives null.
    /// </summary>
    public BaseResourceModel? ConvertToSingle(GiftReward? reward) =>
        reward switch
        {
            null => null,
            { rewardType: GiftRewardType.Coin } => Simple(BaseResourceModel.Resource.Coin, reward),
            { rewardType: GiftRewardType.Diamond } => Simple(BaseResourceModel.Resource.Diamond, reward),
            { rewardType: GiftRewardType.Ticket } => Simple(BaseResourceModel.Resource.Ticket, reward),
            { rewardType: GiftRewardType.ServiceCard } => Simple(BaseResourceModel.Resource.ServiceCard, reward),
            { rewardType: GiftRewardType.Mixture } => new ItemSimpleResourceModel(
                BaseResourceModel.Resource.Item,
                reward.hasBeenCollected,
                reward.amount,
                reward.GetRewardItemRef()
            ),
            GiftRewardBuildingPool pool => new BuildingPoolResourceModel(
                BaseResourceModel.Resource.BuildingPool,
                reward.hasBeenCollected,
                reward.amount,
                pool.GetTags()
            ),
            GiftRewardBuilding building => new BuildingResourceModel(
                BaseResourceModel.Resource.Building,
                reward.hasBeenCollected,
                reward.amount,
                building.GetTag()
            ),
            _ => null,
        };

    static SimpleResourceModel Simple(BaseResourceModel.Resource kind, GiftReward reward) =>
        new(kind, reward.amount, reward.hasBeenCollected);

    /// <summary>
    /// A null field is written as an empty string, so the number of separators doesn't depend on
    /// which values are missing.
    /// </summary>
    string Join(params object?[] fields) => string.Join(SEPARATOR, fields.Select(field => field?.ToString() ?? ""));
}
