using static Solvane.Journeys.StepChain;
using static Solvane.StepTag;

namespace Solvane.Journeys;

/// <summary>The tutorial's first chapter, played with the mouse: from Diah's portrait into her story.</summary>
public class ChapterStepJourneys
{
    const string Code = "diah_c1_lvl3";

    static SolvaneTutorialStep Step(StepTag tag, string controller) =>
        new()
        {
            StepTag = tag,
            ControllerName = controller,
            storyCharacterTag = StoryCharacter.StoryCharacterTag.massage_character,
            TargetMachineTag = Code,
        };

    [Fact]
    public void The_hand_waits_on_Diahs_portrait_while_her_chapter_can_be_opened_and_her_story_opening_goes_on()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Player.Build("Massage");
            Staging.SetLevel(3);
            Player.Wait(2);
            var ready = Step(josh_chapter_1_start, nameof(ChapterReadyToOpenStep));
            (ready.CameraTargetRotatableObjectTag, ready.panel) = ("4", UiPanel.StoryPopup);
            var next = Step(josh_c1_accept_page, nameof(ChapterOpenFromMainUIStep));
            ready.NextStep = next;
            TutorialController_QRN.Database = new() { linearSteps = [ready, next] };
            Scenes.Find<UIManager>()!.CloseAllPanels();
            TutorialController_QRN.Instance.Enable = true;
            TutorialController_QRN.Instance.Load(new Save());

            var portrait = ChapterLookup.Portrait(StoryCharacter.StoryCharacterTag.massage_character);
            Player.Until(() => portrait != null && Pointed == portrait, "the hand on Diah's portrait", 5);
            Player.ClickOn(portrait!);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.StoryPopup), "Diah's story", 5);
            Assert.Equal(josh_c1_accept_page, Current());
            Player.Wait(1.5);
            // The portrait's tap opens her chapter at once.
            Assert.Contains(ChapterLookup.Opened, chapter => chapter.Code == Code);
        });
    }
}
