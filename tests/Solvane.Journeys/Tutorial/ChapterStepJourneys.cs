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

/// <summary>Josh's chapter at level 4: the help of a task leads by the hand, whichever task the chain waits on.</summary>
public class JoshChapterJourneys
{
    [Fact]
    public void The_oil_task_s_help_puts_the_hand_on_the_press_as_the_chain_moves_on_to_Josh_s_gift()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevel(4);
            Staging.Place("Massage");
            Staging.Place("Hairdresser");
            var press = Staging.Place("OilPress");
            Player.Wait(2);
            Scenes.Find<UIManager>()!.CloseAllPanels();
            TutorialController_QRN.Instance.Enable = true;
            TutorialController_QRN.Instance.Load(new Save { LinearTutorialStepTag = $"{l4_first_josh_chapter_start}" });

            SceneObject? Portrait() => ChapterLookup.Portrait(StoryCharacter.StoryCharacterTag.hairdresser_character);
            Player.Until(() => Portrait() != null, "Josh's portrait", 10);
            Player.ClickOn(Portrait()!);
            Player.Until(() => Current() == l4_first_josh_chapter_accept_page, "Josh's tasks", 10);
            Player.Until(
                () =>
                    ChapterLookup.StoryPopup?.GetTaskPanel(1)?.Get<QuestsTaskPanelUI>()?.tutorialButton
                        is { Owner.ActiveInHierarchy: true },
                "the oil task's help",
                5
            );
            Player.Wait(1.5);
            Player.ClickOn(ChapterLookup.StoryPopup!.GetTaskPanel(1)!.Get<QuestsTaskPanelUI>()!.tutorialButton.Owner);
            Player.Until(() => Current() == l4_first_josh_chapter_gift_open, "the chain at Josh's gift", 5);
            Player.Wait(1.5);
            // The chain went on to the gift when the help closed the story; the help still points the way.
            Assert.True(HandOn(press), "The oil task's help shows no hand on the press.");
            // The tap that ends the help also opens the press, as any tap on it would.
            Player.ClickOn(press.Owner);
            Player.Until(() => TutorialController_QRN.Instance.CurrentQuestTutorialSet is null, "the help to end", 5);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.ProductionPopup), "the press's popup", 5);
        });
    }
}
