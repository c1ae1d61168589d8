/*
 * Represents a reward tied to an item, hence the extra constructor argument.
 */
namespace Solvane;

// TODO(rewards): placeholder
public class GiftRewardMixture : GiftReward
{
    public GiftRewardMixture(int amount, ItemRef item, EconomySource source) { }
}
