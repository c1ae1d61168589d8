/*
 * Gives the player items, with GiftRewardItem doing the work and its subclasses only fixing the
 * reward type and the item. Collect adds the items at once. Both animations make the storage
 * counter wait for the icon, except for enhanced items, which fly without touching that counter.
 */
namespace Solvane;

/// <summary>An amount of one item. It always lands, even in a full storage.</summary>
public abstract class GiftRewardItem(GiftRewardType rewardType, int amount, ItemRef item, EconomySource economySource)
    : GiftReward(rewardType, amount, economySource)
{
    public readonly ItemRef item = item;

    bool FillsStorage => item.type != ItemType.EnhancedItem;

    public override void Collect() => GameState.Instance.AddResource(item, amount, canExceedLimit: true, EconomySource);

    public override string GetName() => ResourcesHolder.val.GetNameForItem(item);

    public override Sprite? GetSprite() => ResourcesHolder.val.GetSpriteForItem(item);

    /// <summary>
    /// GiftReward.Equals compares this by reference, so two rewards merge only when they hold the
    /// same ItemRef instance.
    /// </summary>
    public override ItemRef GetRewardItemRef() => item;

    public override void CollectAnimation()
    {
        // BeginFlightToStorage changes the counter as it builds the flight, so call it only for a
        // flight that is launched straight away.
        if (FillsStorage)
            FlyFromBox(BeginFlightToStorage());
        else
            Flight(GiftType.NonStoragableItem).FromWorld(RewardFlight.PointerInWorld);
    }

    public override void UICollectAnimation() =>
        (FillsStorage ? BeginFlightToStorage() : Flight(GiftType.NonStoragableItem)).FromCanvas(GetClickPosition());

    protected override BaseResourceFlow CreateFlow() => new ItemFlow(item, amount, TransactionVector.IN);

    /// <summary>Holds the storage counter back, so that it grows when the icon lands.</summary>
    RewardFlight BeginFlightToStorage()
    {
        // Kept in a local so that the landing releases the same counter that was held back, even
        // if Current has changed by then. Without a counter both steps are skipped.
        var counter = ProductStorageCounter.Current;
        // Fixed now for the same reason: if the reward's amount changes in mid-flight, what is
        // removed still equals what was held back.
        var (count, isPlant) = (amount, item.IsItemForPlantStorage());
        counter?.AddManyLater(count, isPlant, true);
        var type = item.type == ItemType.SpecialItem ? GiftType.SpecialItem : GiftType.Item;
        return Flight(type) with { OnLanded = () => counter?.Remove(count, isPlant, true) };
    }
}

public class GiftRewardMixture(int amount, ItemRef item, EconomySource economySource = EconomySource.Other)
    : GiftRewardItem(GiftRewardType.Mixture, amount, item, economySource);

public class GiftRewardStorageUpgrader(
    int amount,
    int specialItemIndex,
    EconomySource economySource = EconomySource.Other
)
    : GiftRewardItem(
        GiftRewardType.StorageUpgrader,
        amount,
        new ItemRef(ItemType.SpecialItem, specialItemIndex),
        economySource
    );

public class GiftRewardShovel(int amount, EconomySource economySource = EconomySource.Other)
    : GiftRewardItem(GiftRewardType.Shovel, amount, new ItemRef(ItemType.SpecialItem, ShovelIndex), economySource)
{
    const int ShovelIndex = 3;
}
