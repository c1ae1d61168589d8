/*
 * Supplies the kinds that GiftReward.rewardType can hold; an unset field reads Coin.
 */
namespace Solvane;

// TODO(rewards): placeholder
public enum GiftRewardType
{
    Coin,
    Diamond,
    Voucher,
    Ticket,
    Mixture,
    ServiceCard,
}
