/*
 * Checks how university skill levels become reward and time factors, upgrade costs and stars. Each
 * test starts from the rows and cleared store set up by UniversityFixture, raises levels with
 * Upgrade or loads them as save text, then asks the Skills controller. The expected numbers are
 * worked out from MassageRow and MainRow, so a change to either row means recomputing them here.
 */
using static Solvane.UniversityModificatorsController;

namespace Solvane.Tests;

public class SkillValueTests : UniversityFixture
{
    [Fact]
    public void Skills_raise_rewards_shorten_times_and_add_chances_by_level_times_step()
    {
        Upgrade(Masseuse, ModificatorType.CoinReward, 3);
        Upgrade(Masseuse, ModificatorType.MakerProductionTime, 4);
        Upgrade(Masseuse, ModificatorType.ServiceBonusReward, 3);

        // From a starting value of 1, three levels of step 7 give 1 + 0.21 and four time levels of
        // step 5 give 1 - 0.20. The service bonus counts in plain points instead, 3 × 5 = 15 on
        // top of 0.
        Assert.Equal(1.21f, Skills.GetModificatorValue(Masseuse, ModificatorType.CoinReward, 1), 5);
        Assert.Equal(0.8f, Skills.GetModificatorValue(Masseuse, ModificatorType.MakerProductionTime, 1), 5);
        Assert.Equal(15f, Skills.GetModificatorValue(Masseuse, ModificatorType.ServiceBonusReward, 0));
        Assert.Equal(21, Skill(Masseuse, ModificatorType.CoinReward).GetPrettyValue(3));
        Assert.Equal(1f, Skills.GetModificatorValue(Masseuse, ModificatorType.XPReward, 1));
        Assert.Equal(1f, Skills.GetModificatorValue(Hairdresser, ModificatorType.CoinReward, 1));
    }

    [Fact]
    public void A_time_skill_never_goes_below_nothing()
    {
        // Loading sets the level directly: 25 × 5 is 125 percent off, which would give -0.25
        // without the floor.
        Store.LoadFromString("massage_character@MakerProductionTime^25$");
        Assert.Equal(0f, Skills.GetModificatorValue(Masseuse, ModificatorType.MakerProductionTime, 1));
    }

    [Fact]
    public void Locked_skills_leave_the_callers_value_until_they_open()
    {
        Upgrade(Masseuse, ModificatorType.ChitChatReward, 2);
        Upgrade(Masseuse, ModificatorType.ClayProductionTime, 5);

        Assert.Equal(1f, Skills.GetModificatorValue(Masseuse, ModificatorType.ChitChatReward, 1));
        Assert.Equal(1f, Skills.GetUniversalModificatorValue(ModificatorType.ClayProductionTime, 1));

        player.ChitChatTutorialCompleted = true;
        ReferenceHolder
            .Get()
            .unlockableStaticsController.SetFeatureStatus(
                LockedFeature.clayZone,
                UnlockableData.FeatureStatus.unlocked
            );

        // The levels bought while locked now count without another upgrade: 2 × 10 percent more
        // and 5 × 2 percent less.
        Assert.Equal(1.2f, Skills.GetModificatorValue(Masseuse, ModificatorType.ChitChatReward, 1), 5);
        Assert.Equal(0.9f, Skills.GetUniversalModificatorValue(ModificatorType.ClayProductionTime, 1), 5);
        Assert.Equal(1f, Skills.GetUniversalModificatorValue(ModificatorType.SaltProductionTime, 1));
    }

    [Fact]
    public void Each_upgrade_costs_more_cards_and_the_cards_alone_decide_whether_one_is_possible()
    {
        List<int> costs = [];
        for (var i = 0; i < 4; i++)
        {
            costs.Add(Skills.GetServiceCardAmountRequiredForUpgrade(Masseuse, 0));
            Upgrade(Masseuse, i % 2 == 0 ? ModificatorType.XPReward : ModificatorType.SaltProductionTime);
        }
        // The cost is 2.5 n + 3 cut down to a whole number, so 5.5 gives 5 and 10.5 gives 10. The
        // loop alternates an own and a shared skill because n counts both.
        Assert.Equal([3, 5, 8, 10], costs);

        player.AddServiceCard(player.GetServiceCard(Masseuse), 12, EconomySource.Other);
        Assert.False(Skills.UpgradeAvailable(Masseuse));
        player.AddServiceCard(player.GetServiceCard(Masseuse), 1, EconomySource.Other);
        Assert.True(Skills.UpgradeAvailable(Masseuse));

        Store.LoadFromString(
            "massage_character@CoinReward^6$XPReward^6$MakerProductionTime^6$ChitChatReward^4$ServiceBonusReward^4$CollectingBonusReward^4$"
        );
        // The loaded levels add up to 30, giving 78. The two shared upgrades from the loop are
        // replaced by the load; had they stayed, the cost would be 83.
        Assert.Equal(Numbers.ToInt(2.5f * 30 + 3), Skills.GetServiceCardAmountRequiredForUpgrade(Masseuse, 0));
    }

    /// <summary>Stars at 3, 6, 10, 15 and 20; what the upgrade popup says the next star still takes.</summary>
    [Theory]
    [InlineData(0, 0, 0, 3)]
    [InlineData(2, 0, 0, 1)]
    [InlineData(2, 1, 0, 1)]
    [InlineData(6, 0, 2, 4)]
    [InlineData(4, 3, 1, 2)]
    [InlineData(25, 0, 5, -1)]
    public void Stars_come_from_own_upgrades_only(int own, int shared, int stars, int toNextStar)
    {
        for (var i = 0; i < own; i++)
            Upgrade(Masseuse, (ModificatorType)(1 + i % 6));
        // The shared skill belongs to the Default character, but the upgrade is counted for the
        // one who made it. With 4 own and 3 shared, the total is 7 while the stars see only 4: one
        // star, and 6 - 4 = 2 to go.
        Upgrade(Masseuse, ModificatorType.OrchardProductionTime, shared);

        Assert.Equal(stars, Skills.GetStarsCount(Masseuse));
        Assert.Equal(toNextStar, Skills.GetUpgradesCountToNextStart(Masseuse));
        Assert.Equal(own + shared, Skills.UpgradesCount(Masseuse, UpgradeCountValueMode.ALL_MODIFICATORS));
        Assert.Equal(shared, Skills.UpgradesCount(Masseuse, UpgradeCountValueMode.ALL_MODIFICATORS_WITHOUT_NORMALS));
    }
}
