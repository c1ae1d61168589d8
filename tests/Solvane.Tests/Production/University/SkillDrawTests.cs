/*
 * Covers the random choice of the skill a lesson teaches. The constructor sets the chances and
 * opens everything that could keep a skill out of the draw. GetModificator first draws a rarity
 * and then a skill within it, while FlashSequence and FinalType decide what is shown before the
 * result and whether the drawn type is kept.
 */
namespace Solvane.Tests;

public class SkillDrawTests : UniversityFixture
{
    /// <summary>
    /// With a chance of 0.6, 2000 draws give about 1200 standard skills with a spread near 22. The
    /// accepted 1100 to 1300 is more than four times that to either side, so chance alone hardly
    /// ever fails the test.
    /// </summary>
    const int Draws = 2000;

    /// <summary>Rarities 60/30/10; coin, experience and time 40/40/20; rare 50/50/0; epic evenly.</summary>
    const string Chances = "0.6/0.3/0.1/0.4/0.4/0.2/0.5/0.5/0/0.34/0.33/0.33";

    public SkillDrawTests()
    {
        UniversityConfig.Initialize(
            new()
            {
                [UniversityConfig.UNIVERSITY_MAIN_PARAMETERS] = MainRow,
                [UniversityConfig.UNIVERSITY_TREATMENT_PARAMETERS + "Massage"] = MassageRow,
                [UniversityConfig.UNIVERSITY_UPGRADE_CHANCE_PARAMETERS + "_lvl8"] = Chances,
            }
        );
        // The chit-chat skill needs its tutorial, and the shared production skills belong to
        // zones, so tutorial and zones are opened to keep all candidates in play.
        player.ChitChatTutorialCompleted = true;
        foreach (var zone in (LockedFeature[])[LockedFeature.clayZone, LockedFeature.orchard, LockedFeature.saltZone])
            ReferenceHolder
                .Get()
                .unlockableStaticsController.SetFeatureStatus(zone, UnlockableData.FeatureStatus.unlocked);
    }

    /// <summary>
    /// Without arguments this gives all of the masseuse's skills, otherwise only those of the named
    /// types.
    /// </summary>
    static List<IModificatorData> Candidates(params ModificatorType[] types) =>
        [
            .. Skills
                .GetModificatorsListForCharacter(Masseuse)
                .Where(skill => types.Length == 0 || types.Contains(skill.Type)),
        ];

    [Fact]
    public void Rarities_are_drawn_by_their_chances()
    {
        var candidates = Candidates();
        var standard = Enumerable
            .Range(0, Draws)
            .Count(_ =>
                ModificatorRandomizer.GetModificator(candidates)!.GetRarityType()
                == UpgradeUnitData.RarityFrame.Standard
            );
        Assert.InRange(standard, Draws * 0.55, Draws * 0.65);
    }

    [Fact]
    public void A_rarity_that_nobody_can_learn_is_drawn_again()
    {
        // Both skills are rare, so the draws that land on standard or epic find no candidate and
        // have to be repeated. Returning null there would fail at once.
        var rare = Candidates(ModificatorType.ChitChatReward, ModificatorType.ServiceBonusReward);
        var drawn = Enumerable.Range(0, 200).Select(_ => ModificatorRandomizer.GetModificator(rare)!.Type).ToHashSet();
        Assert.Equal([ModificatorType.ChitChatReward, ModificatorType.ServiceBonusReward], drawn.Order());
    }

    [Fact]
    public void A_skill_without_a_chance_lands_on_the_first_of_its_row_and_so_on_nothing()
    {
        // This skill's chance is 0 in the rare row, so the draw falls on the first of that row,
        // which is not among the candidates, and the result is null.
        Assert.Null(ModificatorRandomizer.GetModificator(Candidates(ModificatorType.CollectingBonusReward)));
        Assert.Null(ModificatorRandomizer.GetModificator([]));
        // Until its tutorial is done, the chit-chat skill cannot be drawn even as the only
        // candidate.
        player.ChitChatTutorialCompleted = false;
        Assert.Null(ModificatorRandomizer.GetModificator(Candidates(ModificatorType.ChitChatReward)));
    }

    [Fact]
    public void The_show_before_the_draw_never_flashes_one_skill_twice_in_a_row()
    {
        var two = BeautyUniversityUpgradePopupInitializer.FlashSequence(
            Candidates(ModificatorType.CoinReward, ModificatorType.XPReward)
        );
        Assert.Equal(12, two.Count);
        // Each entry is compared with its neighbour. With a single candidate, as below, repeating
        // it is the only choice and is allowed.
        Assert.All(two.Zip(two.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.All(
            BeautyUniversityUpgradePopupInitializer.FlashSequence(Candidates(ModificatorType.CoinReward)),
            type => Assert.Equal(ModificatorType.CoinReward, type)
        );
    }

    /// <summary>
    /// Before her first upgrade the masseuse's drawn type is replaced by coins, while the
    /// hairdresser's is kept. Any upgrade ends this, even one of a shared skill, and her draw then
    /// stands.
    /// </summary>
    [Fact]
    public void The_masseuses_first_lesson_is_always_about_coins()
    {
        Assert.Equal(
            (ModificatorType.CoinReward, ModificatorType.XPReward),
            (
                BeautyUniversityUpgradePopupInitializer.FinalType(Masseuse, ModificatorType.SaltProductionTime),
                BeautyUniversityUpgradePopupInitializer.FinalType(Hairdresser, ModificatorType.XPReward)
            )
        );
        Upgrade(Masseuse, ModificatorType.SaltProductionTime);
        Assert.Equal(
            ModificatorType.XPReward,
            BeautyUniversityUpgradePopupInitializer.FinalType(Masseuse, ModificatorType.XPReward)
        );
    }
}
