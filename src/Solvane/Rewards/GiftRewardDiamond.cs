/*
 * Represents diamonds in a reward list; loot boxes use it for their hearts.
 */
namespace Solvane;

// TODO(rewards): placeholder
public class GiftRewardDiamond : GiftReward
{
    public GiftRewardDiamond(int amount, EconomySource source) { }
}
