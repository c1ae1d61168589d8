/*
 * Lets coin, diamond, mixture and ticket rewards share one list, as loot boxes return; being
 * abstract, it needs a subclass.
 */
namespace Solvane;

// TODO(rewards): placeholder
public abstract class GiftReward
{
    public GiftRewardType rewardType;
    public int amount;
    public bool hasBonusBadge;

    public void Collect() { }

    public void RunCollectAnimation() { }

    public void PlayCollectSound() { }

    public string GetItemName() => "";

    public ItemRef? GetRewardItemRef() => null;
}
