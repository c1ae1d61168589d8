/*
 * Plays the beauty university from its opening through skill upgrades paid with service cards, and
 * checks where cards come from and what a skill then does. The tests share one staff member, the
 * masseuse, whose room is placed with Staging; without it her entry and cards would not be
 * available. The usual path is to tap the building, confirm its opening, tap again for the staff
 * list, pick a member and press Upgrade. Effects are read from the modificator and card counts in
 * the game's state, and the first test reads them again after a restart.
 */
using FeatureStatus = Solvane.UnlockableData.FeatureStatus;

namespace Solvane.Journeys;

public class UniversityJourneys
{
    const StoryCharacter.StoryCharacterTag Masseuse = StoryCharacter.StoryCharacterTag.massage_character;

    static GameState Me => GameState.Instance;

    static BeautyUniversity University => SolvaneAreasMapController.Map!.beautyUniversity;

    /// <summary>
    /// Looked up at each use, so after a restart it yields the modificator of the newly loaded game
    /// and not one kept from before.
    /// </summary>
    static IModificatorData Coins =>
        UniversityModificatorsSynchronizer.Instance.GetModificator(Masseuse, ModificatorType.CoinReward)!;

    /// <summary>
    /// Moves the camera first so that the building is on screen to be clicked. The same tap opens
    /// the locked-feature popup before the university is unlocked and the staff list afterwards.
    /// </summary>
    static void TapUniversity()
    {
        Player.Look(University.Owner.Position);
        Player.ClickOn(University.Owner);
    }

    static void GiveCards(int amount) => Me.AddServiceCard(Me.GetServiceCard(Masseuse), amount, EconomySource.Other);

    /// <summary>
    /// Follows one skill from level 0 to 1: refused without cards, then bought with one of three,
    /// and still there after a restart. The second half also checks that the back key climbs one
    /// page at a time.
    /// </summary>
    [Fact]
    public void At_level_eight_the_university_opens_free_and_the_masseuse_learns_to_earn_more_for_good()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(8);
            Staging.Place("Massage");
            // Kept from before the opening, so that the same amount afterwards proves that nothing
            // was charged.
            var coins = Me.coinAmount;
            TapUniversity();
            // The title has to be read while the popup is open; the staff list opened later must
            // carry the same name on one of its labels.
            var name = UIManager.Get<LockedFeaturePopupController>(UiPanel.LockedFeature).popupUI.title.Text;
            Player.Click("Confirm");
            Player.Wait(1.5);
            Assert.Equal((FeatureStatus.unlocked, coins), (University.GetStatus(), Me.coinAmount));

            TapUniversity();
            Assert.True(UIManager.IsOnStack(UiPanel.UniversityPersonelPopup));
            Assert.Contains(
                name,
                UIManager
                    .PanelObject(UiPanel.UniversityPersonelPopup)!
                    .GetAllInChildren<Label>()
                    .Select(label => label.Text)
            );
            var staff = UIManager.Get<BeautyUniversityPersonelController>(UiPanel.UniversityPersonelPopup).data.persons;
            Assert.Equal(12, staff.Count);
            Assert.Equal(Masseuse, staff[0].characterTag);
            // One true followed by eleven false covers all twelve members: only the masseuse,
            // whose room was placed, is open, and she is listed first.
            Assert.Equal([true, .. Enumerable.Repeat(false, 11)], staff.Select(person => person.isUnlocked));
            // A room the level allows but that is not built asks to be built; a later one tells its level.
            Assert.True(Targets.IsOnScreen(Game.Text("Build the Hair Salon first")));
            Assert.True(Targets.IsOnScreen(Game.Text("Unlocks at level 9")));
            Assert.False(Targets.IsOnScreen(Game.Text("Unlocks at level 2")));

            Player.Click("Staff");
            Assert.True(BeautyUniversityUpgradePopupInitializer.IsOpen);
            Assert.Equal(9, Targets.Matches("Skill").Count());
            // No card has been given yet, so this click must only bring up the message about
            // missing cards.
            Player.Click("Upgrade");
            Assert.Equal(
                Localization.Get(BeautyUniversityUpgradePopupInitializer.MISSING_CARDS),
                MessageController.Instance.lastMessage.text.Text
            );

            // One upgrade costs one card here, so 3 become 2. After four seconds the level is
            // still 0: it rises only by the time the diploma shows, which the wait below allows
            // three more seconds for.
            GiveCards(3);
            Player.Click("Upgrade");
            Player.Wait(4);
            Assert.Equal(0, Coins.Level);
            Player.Until(() => UIManager.IsOnStack(UiPanel.UniversitySuccessUpgradedPopup), "the diploma", seconds: 3);
            Assert.Equal((1, 2), (Coins.Level, Me.GetServiceCardCount(Masseuse)));
            Assert.True(Targets.IsOnScreen(Game.Text("0%")) && Targets.IsOnScreen(Game.Text("5%")));
            Player.Click("Confirm");
            Assert.True(BeautyUniversityUpgradePopupInitializer.IsOpen);
            // Level 1 adds 5 percent, so a base value of 1 comes back as 1.05, compared to four
            // decimals.
            Assert.Equal(
                1.05f,
                ReferenceHolder
                    .Get()
                    .universityModificatorsController.GetModificatorValue(Masseuse, ModificatorType.CoinReward, 1),
                4
            );
        });

        game.Restart();
        game.Do(() =>
        {
            Assert.Equal((1, 2), (Coins.Level, Me.GetServiceCardCount(Masseuse)));
            Assert.Equal(FeatureStatus.unlocked, University.GetStatus());
            TapUniversity();
            Assert.True(UIManager.IsOnStack(UiPanel.UniversityPersonelPopup));
            // The back key on a member's page leads back to the staff list, as its back button does.
            Player.Click("Staff");
            Assert.True(BeautyUniversityUpgradePopupInitializer.IsOpen);
            Player.Press(Key.Escape);
            Player.Wait(1);
            Assert.False(BeautyUniversityUpgradePopupInitializer.IsOpen);
            Assert.True(UIManager.IsOnStack(UiPanel.UniversityPersonelPopup));
            Player.Press(Key.Escape);
            Player.Wait(1);
            Assert.False(UIManager.IsOnStack(UiPanel.UniversityPersonelPopup));
        });
    }

    [Fact]
    public void With_every_open_skill_at_its_top_an_upgrade_keeps_the_cards_and_says_so()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(8);
            Staging.Place("Massage");
            TapUniversity();
            Player.Click("Confirm");
            Player.Wait(1.5);
            // Raises the open skills through their save format, type and level joined by a caret,
            // which needs no cards and no waiting. Skills still locked are left alone, so the
            // popup must judge by the open ones only.
            foreach (
                var skill in ReferenceHolder
                    .Get()
                    .universityModificatorsController.GetModificatorsListForCharacter(Masseuse)
                    .Where(skill => skill.IsUnlocked())
            )
                skill.LoadFromString($"{skill.Type}^{skill.MaxLevel}");
            GiveCards(10);

            TapUniversity();
            Player.Click("Staff");
            var popup = UIManager.Get<BeautyUniversityUpgradePopupController>(UiPanel.UniversityUpgradePopup);
            Assert.False(popup.data.upgradeButtonBouncing);
            Player.Click("Upgrade");
            // As long as the wait a paid upgrade gets in the test above, so that a wrongly started
            // upgrade would have time to show before the card count is checked.
            Player.Wait(4);
            Assert.Equal(
                Localization.Get(BeautyUniversityUpgradePopupInitializer.ALL_SKILLS_AT_TOP),
                MessageController.Instance.lastMessage.text.Text
            );
            Assert.Equal(10, Me.GetServiceCardCount(Masseuse));
            Assert.False(UIManager.IsOnStack(UiPanel.UniversitySuccessUpgradedPopup));
        });
    }

    /// <summary>
    /// Covers three links in turn: which staff cards are given for, when the room's upgrade sign
    /// and the university's badge light up, and how a room that is still being built counts in the
    /// staff list.
    /// </summary>
    [Fact]
    public void Cards_come_for_the_staff_of_built_rooms_and_the_upgrade_sign_leads_to_the_university()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var cards = ReferenceHolder.Get().dynamicRewards.OfType<ServiceCardsDynamicReward>().Single();
            Staging.SetLevel(5);
            Staging.Place("Massage");
            // At level 5 with only the massage room, filling to the cap gives all 4 cards to the
            // masseuse, while the call without filling gives none.
            var filled = cards.GetRewards(BoxAssetsDatabase.BoxAssetsType.Story, 4, fillToCap: true);
            Assert.Equal(
                [(Masseuse, 4)],
                filled.Cast<GiftRewardServiceCard>().Select(card => (card.GetCardTag(), card.amount))
            );
            Assert.Empty(cards.GetRewards(BoxAssetsDatabase.BoxAssetsType.Story, 4, fillToCap: false));

            Staging.SetLevel(9);
            var earned = cards.GetRewards(BoxAssetsDatabase.BoxAssetsType.Story, int.MaxValue, fillToCap: false);
            Assert.All(earned.Cast<GiftRewardServiceCard>(), card => Assert.Equal(Masseuse, card.GetCardTag()));
            // Even with an unlimited cap the total stays between 1 and 8. The lower bound matters
            // as well, since the check on each card above would pass on an empty list.
            Assert.InRange(earned.Sum(card => card.amount), 1, 8);

            var room = Player.Room("Massage");
            var sign = room.GetMachineObject().GetAllInChildren<OnUpgradeSignClickController>().Single();
            Assert.False(sign.Owner.ActiveInHierarchy);
            // A single card is enough to light the sign in the room, but the university's own
            // badge stays dark until the building has been opened.
            GiveCards(1);
            Assert.True(sign.Owner.ActiveInHierarchy);
            Assert.False(University.UpgradeBadge!.ActiveSelf);
            TapUniversity();
            Player.Click("Confirm");
            Player.Wait(1.5);
            Assert.True(University.UpgradeBadge.ActiveSelf);
            Player.Look(room.Owner.Position);
            Player.ClickOn(sign.Owner);
            Assert.True(BeautyUniversityUpgradePopupInitializer.IsOpen);
            Player.Click("Back");
            Assert.True(UIManager.IsOnStack(UiPanel.UniversityPersonelPopup));

            Scenes.Find<UIManager>()!.CloseAllPanels();
            // Placed in the building state, so the room exists but is not finished: the
            // hairdresser must still count as locked, with 2 as her level.
            Staging.Place("Hairdresser", RotatableObject.State.building);
            BeautyUniversityPersonelInitializer.Show();
            var hairdresser = UIManager
                .Get<BeautyUniversityPersonelController>(UiPanel.UniversityPersonelPopup)
                .data.persons.Single(person =>
                    person.characterTag == StoryCharacter.StoryCharacterTag.hairdresser_character
                );
            Assert.Equal((false, 2), (hairdresser.isUnlocked, hairdresser.unlockLevel));
        });
    }

    [Fact]
    public void A_skills_extra_gift_comes_with_no_error_in_the_log()
    {
        using var game = Game.StartNew();
        game.Run("stage level 10");
        game.Do(() =>
        {
            var bonus = UniversityModificatorsSynchronizer.Instance.GetModificator(
                Masseuse,
                ModificatorType.ServiceBonusReward
            )!;
            // Upgrades the skill directly, without cards or popups, to four levels above where it
            // began.
            for (var upgrade = 0; upgrade < 4; upgrade++)
                bonus.Upgrade(Masseuse);
            List<LogEntry> log = [];
            Log.Written += log.Add;
            static bool Granted(LogEntry entry) => entry.Message.StartsWith("Add Extra Gift", StringComparison.Ordinal);
            // A gift is not certain on each call, so this tries up to 200 times and stops at the
            // first log entry that reports one.
            for (var turn = 0; turn < 200 && !log.Exists(Granted); turn++)
                Me.AddExtraGift(Vector3.Zero, Masseuse, ExtraGiftSource.CollectTreatment);
            Log.Written -= log.Add;

            // Needed beside the check for errors: without a granted gift, a log free of errors
            // would say nothing about granting.
            Assert.Contains(log, Granted);
            Assert.DoesNotContain(log, entry => entry.Kind == LogKind.Error);
        });
    }
}
