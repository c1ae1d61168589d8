/*
 * Plays a two-step tutorial chain over the university's upgrade popup and checks where the
 * tutorial's hand points. The level, room, staff card and university are set up first, then Run
 * starts the chain, and only after that do the clicks open the popup. Pointed and Current() report
 * the hand's target and the step reached.
 */
using static Solvane.Journeys.StepChain;
using static Solvane.StepTag;

namespace Solvane.Journeys;

/// <summary>The tutorial's first skill upgrade, played with the mouse.</summary>
public class UniversityStepJourneys
{
    const StoryCharacter.StoryCharacterTag Masseuse = StoryCharacter.StoryCharacterTag.massage_character;

    [Fact]
    public void The_upgrade_button_wears_the_hand_which_goes_as_it_is_pressed_and_the_masseuses_upgrade_goes_on()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevel(8);
            Staging.Place("Massage");
            var university = SolvaneAreasMapController.Map!.beautyUniversity;
            Player.Look(university.Owner.Position);
            Player.ClickOn(university.Owner);
            Player.Click("Confirm");
            Player.Wait(1.5);
            var me = GameState.Instance;
            me.AddServiceCard(me.GetServiceCard(Masseuse), 3, EconomySource.Other);
            // The second step serves as a marker: once Current() gives tut_end_1, the upgrade step
            // has ended.
            Run(
                new SolvaneTutorialStep { StepTag = l8_bu_select_massage, ControllerName = nameof(UpgradeSkillStep) },
                new SolvaneTutorialStep { StepTag = tut_end_1, ControllerName = nameof(NoLogicStep) }
            );

            Player.ClickOn(university.Owner);
            Player.Until(() => UIManager.IsOnStack(UiPanel.UniversityPersonelPopup), "the staff", 5);
            Player.Click("Staff");
            Player.Until(() => BeautyUniversityUpgradePopupInitializer.IsOpen, "the upgrade popup", 5);
            Player.Wait(0.5);
            Assert.Equal(Scenes.Find<BeautyUniversityUpgradePopupUI>()!.upgradeButton.Owner, Pointed);
            Player.Click("Upgrade");
            // Read straight after the click, with no wait, so the hand must already be gone while
            // the upgrade may still take its ten seconds.
            Assert.Null(Pointed);
            Player.Until(() => Current() == tut_end_1, "the upgrade", 10);
        });
    }
}
