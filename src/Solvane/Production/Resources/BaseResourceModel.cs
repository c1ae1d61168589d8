/*
 * Turns parsed reward elements into GiftReward objects. Callers use Rewards, which asks the
 * model's own CreateItem for a reward and passes it through Collected to stamp the saved collected
 * flag. A kind that a model cannot build gives null there and so an empty list, never a null one.
 * Each call builds new rewards from the model's current fields.
 */
namespace Solvane;

/// <summary>One element of a reward written as text, which becomes granted rewards when needed.</summary>
public abstract class BaseResourceModel(BaseResourceModel.Resource resourceType)
{
    /// <summary>
    /// Saved text holds these names, and ParseType matches them with case and also takes numbers,
    /// so renaming or reordering members changes what existing text means.
    /// </summary>
    public enum Resource
    {
        Coin,
        Diamond,
        Item,
        MostRequiredItem,
        Building,
        Voucher,
        BuildingPool,
        ServiceCard,
        Ticket,
    }

    public Resource resourceType = resourceType;

    public abstract List<GiftReward> Rewards();

    /// <summary>
    /// Sets the flag on the reward it is given, which is why the models pass one they have just
    /// created.
    /// </summary>
    protected static List<GiftReward> Collected(GiftReward? reward, bool collected)
    {
        if (reward == null)
            return [];
        reward.hasBeenCollected = collected;
        return [reward];
    }
}

public sealed class SimpleResourceModel(BaseResourceModel.Resource kind, int amount, bool collected)
    : BaseResourceModel(kind)
{
    public int amount = amount;
    public bool collected = collected;

    /// <summary>
    /// Building, BuildingPool, Item and MostRequiredItem have no case here, so a simple model of
    /// those kinds grants nothing.
    /// </summary>
    public GiftReward? CreateItem() =>
        resourceType switch
        {
            Resource.Coin => new GiftRewardCoin(amount),
            Resource.Diamond => new GiftRewardDiamond(amount),
            Resource.Voucher => new GiftRewardVoucher(amount),
            Resource.ServiceCard => new GiftRewardServiceCard(amount, null),
            Resource.Ticket => new GiftRewardTicket(amount),
            _ => null,
        };

    public override List<GiftReward> Rewards() => Collected(CreateItem(), collected);
}

/// <summary>Items; an element that names no known item keeps no item and grants nothing.</summary>
public sealed class ItemSimpleResourceModel(BaseResourceModel.Resource kind, bool collected, int amount, ItemRef? item)
    : BaseResourceModel(kind)
{
    public int amount = amount;
    public ItemRef? itm = item;
    public bool collected = collected;

    public GiftReward? CreateItem() => itm is { } item ? new GiftRewardMixture(amount, item) : null;

    public override List<GiftReward> Rewards() => Collected(CreateItem(), collected);
}

public class BuildingResourceModel(BaseResourceModel.Resource kind, bool collected, int amount, string tag)
    : BaseResourceModel(kind)
{
    public int amount = amount;
    public bool collected = collected;
    public string tag = tag;

    public virtual GiftReward? CreateItem() =>
        resourceType == Resource.Building ? new GiftRewardBuilding(amount, tag) : null;

    public override List<GiftReward> Rewards() => Collected(CreateItem(), collected);
}

/// <summary>
/// The base tag stays empty because the pool uses tags; the inherited Rewards reaches this
/// CreateItem through the override.
/// </summary>
public sealed class BuildingPoolResourceModel(
    BaseResourceModel.Resource kind,
    bool collected,
    int amount,
    string[] tags
) : BuildingResourceModel(kind, collected, amount, "")
{
    public string[] tags = tags;

    public override GiftReward? CreateItem() =>
        resourceType == Resource.BuildingPool ? new GiftRewardBuildingPool(amount, tags) : null;
}
