/*
 * Represents tickets as a GiftReward, so mixed reward lists can hold them.
 */
namespace Solvane;

// TODO(rewards): placeholder
public class GiftRewardTicket : GiftReward
{
    public GiftRewardTicket(int amount, EconomySource source) { }
}
