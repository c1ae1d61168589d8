/*
 * Lists the kinds of staff skill that are created, drawn and saved; Default yields no skill.
 */
namespace Solvane;

// TODO(university): placeholder
public enum ModificatorType
{
    Default,
    ChitChatReward,
    ServiceBonusReward,
    CollectingBonusReward,
    MakerProductionTime,
    XPReward,
    CoinReward,
    SaltProductionTime,
    ClayProductionTime,
    OrchardProductionTime,
}
