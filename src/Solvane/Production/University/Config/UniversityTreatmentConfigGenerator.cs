namespace Solvane;

/// <summary>The card costs, skills and star thresholds of one room's staff member.</summary>
public sealed class UniversityTreatmentConfigGenerator : ConfigGenerator<UniversityTreatmentConfigGenerator.Data>
{
    public sealed class Data : ChunkedData
    {
        public SingleValueData totalXPForAllUpgradesDividedBy1000 = new(0);
        public MultiValueData upgradeCardCost_ParamA_ParamB = new(1, 2);
        public MultiValueData modificator_chitChatReward_Step0MinLevel1MaxUpgradeLevel2 = new(3, 3);
        public MultiValueData modificator_serviceBonusReward_Step0MinLevel1MaxUpgradeLevel2 = new(6, 3);
        public MultiValueData modificator_collectingBonusReward_Step0MinLevel1MaxUpgradeLevel2 = new(9, 3);
        public MultiValueData modificator_makerProductionTime_Step0MinLevel1MaxUpgradeLevel2 = new(12, 3);
        public MultiValueData modificator_xpReward_Step0MinLevel1MaxUpgradeLevel2 = new(15, 3);
        public MultiValueData modificator_coinReward_Step0MinLevel1MaxUpgradeLevel2 = new(18, 3);
        public MultiValueData stars_UpgradeLevelStar_1Star_2Star_3Star_4Star_5 = new(21, 5);
    }
}
