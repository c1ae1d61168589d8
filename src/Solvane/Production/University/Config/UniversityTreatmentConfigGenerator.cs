/*
 * Describes the 26-value row of one treatment room: total experience, two card cost parameters,
 * six skill triples and five star levels. Data gives each group its place in the row, and Labels
 * names the groups in the same order for the base class to pair.
 */
namespace Solvane;

/// <summary>The card costs, skills and star thresholds of one room's staff member.</summary>
public sealed class UniversityTreatmentConfigGenerator
    : LabelledConfigGenerator<UniversityTreatmentConfigGenerator.Data>
{
    protected override string[] Labels =>
        [
            "Total XP For All Upgrades divided by 1000",
            "Upgrade Card Cost | Param A | Param B",
            "Modificator ChitChatReward | Step 0 | Min Player Level 1 | Max Upgrade Level 2",
            "Modificator ServiceBonusReward | Step 0 | Min Player Level 1 | Max Upgrade Level 2",
            "Modificator CollectingBonusReward | Step 0 | Min Player Level 1 | Max Upgrade Level 2",
            "Modificator MakerProductionTime | Step 0 | Min Player Level 1 | Max Upgrade Level 2",
            "Modificator XpReward | Step 0 | Min Player Level 1 | Max Upgrade Level 2",
            "Modificator CoinReward | Step 0 | Min Player Level 1 | Max Upgrade Level 2",
            "Stars Upgrade Level | Star 1 | Star 2 | Star 3 | Star_4 |Star 5",
        ];

    public sealed class Data : ChunkedData
    {
        /// <summary>
        /// A single value, so only its index is given; the pair after it starts at 1.
        /// </summary>
        public SingleValueData totalXPForAllUpgradesDividedBy1000 = new(0);
        public MultiValueData upgradeCardCost_ParamA_ParamB = new(1, 2);
        /// <summary>
        /// Each triple holds step, lowest player level and highest upgrade level. For the
        /// experience reward, which starts at 15, these are values 15, 16 and 17.
        /// </summary>
        public MultiValueData modificator_chitChatReward_Step0MinLevel1MaxUpgradeLevel2 = new(3, 3);
        public MultiValueData modificator_serviceBonusReward_Step0MinLevel1MaxUpgradeLevel2 = new(6, 3);
        public MultiValueData modificator_collectingBonusReward_Step0MinLevel1MaxUpgradeLevel2 = new(9, 3);
        public MultiValueData modificator_makerProductionTime_Step0MinLevel1MaxUpgradeLevel2 = new(12, 3);
        public MultiValueData modificator_xpReward_Step0MinLevel1MaxUpgradeLevel2 = new(15, 3);
        public MultiValueData modificator_coinReward_Step0MinLevel1MaxUpgradeLevel2 = new(18, 3);
        /// <summary>
        /// Values 21 to 25, one upgrade level for each star. They end the row, which gives the 26
        /// fields that UniversityConfig expects.
        /// </summary>
        public MultiValueData stars_UpgradeLevelStar_1Star_2Star_3Star_4Star_5 = new(21, 5);
    }
}
