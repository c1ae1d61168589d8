/*
 * Stages the university shots of the massage character: the building, her upgrade popup, a skill
 * tooltip and a draw. Each shot prepares the game through Staff, directly or by way of another
 * shot, and some then raise skills with Upgrade before the popup opens. The helpers work on shared
 * game state, so they aim at target values instead of adding fixed amounts.
 */
namespace Solvane.Dev;

[PastTheTutorial]
static class UniversityShots
{
    const StoryCharacter.StoryCharacterTag Masseuse = StoryCharacter.StoryCharacterTag.massage_character;

    [Shot]
    static void UniversityStaff()
    {
        Staff(cards: 7);
        Player.Click("university");
    }

    [Shot]
    static void UniversityBadge() => Staff(cards: 7);

    [Shot]
    static void UniversityUpgrade()
    {
        Staff(cards: 30);
        Upgrade(ModificatorType.CoinReward, 2);
        Upgrade(ModificatorType.ServiceBonusReward, 1);
        BeautyUniversityUpgradePopupInitializer.Show(Masseuse, UiPanel.UniversityPersonelPopup);
    }

    [Shot]
    static void UniversitySkillTooltip()
    {
        UniversityUpgrade();
        // UniversityUpgrade has just asked for the popup; half a second passes before the press on
        // a skill in it.
        Player.Wait(0.5);
        Player.PressOn("Skill");
    }

    [Shot(Seconds = 1.2)]
    static void UniversityDrawing()
    {
        Staff(cards: 30);
        BeautyUniversityUpgradePopupInitializer.Show(Masseuse, UiPanel.UniversityPersonelPopup);
        Player.Click("Upgrade");
    }

    [Shot(Seconds = 6)]
    static void UniversityUpgraded()
    {
        // The same steps as UniversityDrawing; only Seconds differs, 6 against 1.2, so the two
        // show different moments of one draw.
        Staff(cards: 30);
        BeautyUniversityUpgradePopupInitializer.Show(Masseuse, UiPanel.UniversityPersonelPopup);
        Player.Click("Upgrade");
    }

    /// <summary>A level-50 masseuse who has learnt every skill as far as it goes: five stars and nothing left to draw.</summary>
    [Shot(OwnGame = true)]
    static void UniversityGraduate()
    {
        // Set before Staff, whose Math.Max(actualLevel, 9) then keeps 50.
        Staging.SetLevel(50);
        Staff(cards: 240);
        // Skip(1) drops the enum's lowest value. Types without a modificator for the masseuse are
        // passed over, so Upgrade's lookup is reached only where one exists.
        foreach (var type in Enum.GetValues<ModificatorType>().Skip(1))
            if (UniversityModificatorsSynchronizer.Instance.GetModificator(Masseuse, type) is { } skill)
                Upgrade(type, skill.MaxLevel);
        BeautyUniversityUpgradePopupInitializer.Show(Masseuse, UiPanel.UniversityPersonelPopup);
    }

    /// <summary>A level-9 resort with a working massage room, an open university and cards for the masseuse.</summary>
    static void Staff(int cards)
    {
        Staging.SetLevel(Math.Max(GameState.Instance.actualLevel, 9));
        if (!SolvaneDataHolder.Instance.IsTreatRoomExist(TreatmentRoomType.Massage))
            Staging.Place("Massage");
        ReferenceHolder
            .Get()
            .unlockableStaticsController.SetFeatureStatus(
                LockedFeature.university,
                UnlockableData.FeatureStatus.unlocked
            );
        SolvaneAreasMapController.Map!.beautyUniversity.SetFeatureView(UnlockableData.FeatureStatus.unlocked);
        var player = GameState.Instance;
        // Passes the difference, not the total: 30 wanted with 7 held passes 23.
        player.AddServiceCard(
            player.GetServiceCard(Masseuse),
            cards - player.GetServiceCardCount(Masseuse),
            EconomySource.Other
        );
        Player.Look("university");
    }

    /// <summary>
    /// Here times is the level to reach, not a count of upgrades: a skill at level 1 with times 2
    /// is upgraded once, and one already there is left alone.
    /// </summary>
    static void Upgrade(ModificatorType type, int times)
    {
        var skill = UniversityModificatorsSynchronizer.Instance.GetModificator(Masseuse, type)!;
        while (skill.Level < times)
            skill.Upgrade(Masseuse);
    }
}
