/*
 * Marks a reward as coins by its type, under the shared GiftReward base.
 */
namespace Solvane;

// TODO(rewards): placeholder
public class GiftRewardCoin : GiftReward
{
    public GiftRewardCoin(int amount, EconomySource source) { }
}
