/*
 * Covers how skill levels are stored, saved and loaded. Blocks for the characters are divided by
 * exclamation marks, and each holds a tag, an at sign and skills that end in a dollar sign. The
 * shared production skills belong to the Default character and also record who paid for how many
 * levels. Loading has to cope with damaged text, so most cases here feed it such text and look at
 * what is kept.
 */
namespace Solvane.Tests;

public class SkillSaveTests : UniversityFixture
{
    /// <summary>
    /// A skill is its type and level with a caret between them. The shared ones have a third field
    /// for their payers, which is still empty in a new game.
    /// </summary>
    const string NewGameStart =
        "Default@ClayProductionTime^0^$OrchardProductionTime^0^$SaltProductionTime^0^$!"
        + "aromatherapy_character@CoinReward^0$XPReward^0$MakerProductionTime^0$ChitChatReward^0$"
        + "ServiceBonusReward^0$CollectingBonusReward^0$!hairdresser_character@";

    [Fact]
    public void A_new_game_gives_the_shared_skills_and_six_of_their_own_to_each_of_twelve_staff()
    {
        var saved = Store.SaveToString();

        Assert.StartsWith(NewGameStart, saved);
        // Default and twelve staff make 13 blocks. There is no mark after the last block, or the
        // split would give 14.
        Assert.Equal(13, saved.Split('!').Length);
        Assert.Equal(13, Store.saveData.ModificatorsDict.Count);
        // The list a character is given joins the six skills of their own with the three shared
        // ones, in this order.
        Assert.Equal(
            [
                ModificatorType.CoinReward,
                ModificatorType.XPReward,
                ModificatorType.MakerProductionTime,
                ModificatorType.ChitChatReward,
                ModificatorType.ServiceBonusReward,
                ModificatorType.CollectingBonusReward,
                ModificatorType.ClayProductionTime,
                ModificatorType.OrchardProductionTime,
                ModificatorType.SaltProductionTime,
            ],
            Skills.GetModificatorsListForCharacter(Masseuse).Select(skill => skill.Type)
        );
        Assert.All(Skills.GetModificatorsListForCharacter(Masseuse), skill => Assert.Equal(0, skill.Level));
        // The story figures and guests have no skills and are not asked for any; asking for theirs is still a warning.
        const string NoSkillSet = "No strategy found, returning null";
        Assert.DoesNotContain(log, entry => entry.Message == NoSkillSet);
        Assert.Null(
            new UniversityModificatorsGenerator().GetModificatorDatas(StoryCharacter.StoryCharacterTag.ann_character)
        );
        Assert.Contains(log, entry => entry.Message == NoSkillSet);
    }

    [Fact]
    public void Shared_clay_counts_who_paid_for_it_and_earns_no_stars()
    {
        Upgrade(Masseuse, ModificatorType.ClayProductionTime, 2);
        Upgrade(Hairdresser, ModificatorType.ClayProductionTime);

        var saved = Store.SaveToString();
        // The level of the shared skill is the sum of what both paid, 2 + 1 = 3, and each payer's
        // part follows the level.
        Assert.Contains("ClayProductionTime^3^massage_character*2%hairdresser_character*1$", saved);
        // The masseuse is credited with the 2 levels she paid for, not with all 3. Without the
        // shared skills nothing is left, and they give no stars.
        Assert.Equal(
            (2, 0, 0),
            (
                Skills.UpgradesCount(Masseuse, UniversityModificatorsController.UpgradeCountValueMode.ALL_MODIFICATORS),
                Skills.UpgradesCount(
                    Masseuse,
                    UniversityModificatorsController.UpgradeCountValueMode.ALL_MODIFICATORS_WITHOUT_UNIVERSALS
                ),
                Skills.GetStarsCount(Masseuse)
            )
        );

        Store.LoadFromString(saved);
        var clay = (UniversalModificator)Skill(
            StoryCharacter.StoryCharacterTag.Default,
            ModificatorType.ClayProductionTime
        );
        Assert.Equal(
            (3, 2, 1),
            (clay.Level, clay.GetUniversalModificatorLevel(Masseuse), clay.GetUniversalModificatorLevel(Hairdresser))
        );
        // Saving again must give the same text, so neither the order of the payers nor their
        // counts may change on the way.
        Assert.Equal(saved, Store.SaveToString());
    }

    [Fact]
    public void Every_upgrade_is_announced_with_its_owner()
    {
        List<CharacterEventArgs> heard = [];
        // The notification centre is a single shared object, so the handler is taken off again
        // below and does not hear the upgrades of later tests.
        NotificationCenter.Instance.OnSkillUpgrade.Notification += heard.Add;

        Upgrade(Masseuse, ModificatorType.CoinReward);
        Upgrade(Masseuse, ModificatorType.SaltProductionTime);

        NotificationCenter.Instance.OnSkillUpgrade.Notification -= heard.Add;
        // An upgrade of a shared skill is announced under Default with the flag set, not under the
        // character who paid for it.
        Assert.Equal([new(Masseuse, false), new(StoryCharacter.StoryCharacterTag.Default, true)], heard);
    }

    /// <summary>
    /// A block with at least one readable skill is kept as it is, without its missing skills, while
    /// one with none is replaced by a fresh set at 0. The second block of a character is ignored,
    /// and a number is not accepted as a tag. In the last case the wrong letter case, the shared
    /// tag and the missing level are dropped, and XPReward is read even without its closing mark.
    /// </summary>
    [Theory]
    [InlineData("massage_character@CoinReward^4$XPReward^2$", "CoinReward:4 XPReward:2")]
    [InlineData(
        "massage_character@NoSuchSkill^3$",
        "CoinReward:0 XPReward:0 MakerProductionTime:0 ChitChatReward:0 ServiceBonusReward:0 CollectingBonusReward:0"
    )]
    [InlineData("massage_character@CoinReward^1$!massage_character@CoinReward^5$", "CoinReward:1")]
    [InlineData("5@CoinReward^7$!massage_character@XPReward^3$", "XPReward:3")]
    [InlineData("massage_character@coinreward^2$Default^1$CoinReward$XPReward^1", "XPReward:1")]
    public void Loading_keeps_the_first_sound_block_and_fills_in_the_rest(string saved, string masseuse)
    {
        Store.LoadFromString(saved);

        Assert.Equal(
            masseuse,
            string.Join(
                ' ',
                Store.GetModificatorsListForCharacter(Masseuse).Select(skill => $"{skill.Type}:{skill.Level}")
            )
        );
        // Characters the text does not mention get their starting skills, so there are 13 entries
        // after any of these texts.
        Assert.Equal(13, Store.saveData.ModificatorsDict.Count);
        Assert.Equal(6, Store.GetModificatorsListForCharacter(Hairdresser).Count);
    }

    [Fact]
    public void A_shared_skill_keeps_the_first_count_of_each_payer()
    {
        // The second count for the masseuse, the unknown name and the payer without a count are
        // all dropped, which leaves only her 2.
        Store.LoadFromString(
            "Default@ClayProductionTime^3^massage_character*2%massage_character*5%nobody*4%waxing_character$"
        );

        var clay = (UniversalModificator)Skill(
            StoryCharacter.StoryCharacterTag.Default,
            ModificatorType.ClayProductionTime
        );
        // The level comes from its own field and is not worked out again from the payers, whose
        // sum is only 2 here.
        Assert.Equal(3, clay.Level);
        Assert.Equal([(Masseuse, 2)], clay.universalModificatorLevels.Select(pair => (pair.Key, pair.Value)));
        // The Default block was readable, so the two shared skills it does not name are not added.
        Assert.Single(Store.GetModificatorsListForCharacter(StoryCharacter.StoryCharacterTag.Default));
    }
}
