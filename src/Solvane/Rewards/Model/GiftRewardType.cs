/*
 * Declaration order matters: GiftReward.Equals refuses to merge kinds declared after Exp.
 */
namespace Solvane;

public enum GiftRewardType
{
    Default,
    Coin,
    Diamond,
    Mixture,
    StorageUpgrader,
    Shovel,
    PositiveEnergy,
    Booster,
    Exp,
    Voucher,
    Building,
    BuildingPool,
    Ticket,
    Decoration,
    ServiceCard,
}
