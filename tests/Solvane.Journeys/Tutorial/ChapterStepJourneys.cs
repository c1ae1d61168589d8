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

    /// <summary>A level-3 resort whose chain waits on Diah's portrait for her chapter to be opened, then goes on.</summary>
    static void WaitOnDiahsPortrait(params SolvaneTutorialStep[] after)
    {
        Player.Build("Massage");
        Staging.SetLevel(3);
        Player.Wait(2);
        var ready = Step(josh_chapter_1_start, nameof(ChapterReadyToOpenStep));
        (ready.CameraTargetRotatableObjectTag, ready.panel) = ("4", UiPanel.StoryPopup);
        ready.NextStep = after.FirstOrDefault();
        TutorialController_QRN.Database = new() { linearSteps = [ready, .. after] };
        Scenes.Find<UIManager>()!.CloseAllPanels();
        TutorialController_QRN.Instance.Enable = true;
        TutorialController_QRN.Instance.Load(new Save());
    }

    /// <summary>
    /// The hand's finger, at the middle of its path over a bob and more, is on the portrait, and a tap there opens the
    /// story.
    /// </summary>
    static void TapAtTheFingerOpensHerStory(SceneObject portrait)
    {
        var path = new List<Vector2>();
        for (var frame = 0; frame < 90; frame++)
        {
            if (Fingertip() is { } tip)
                path.Add(tip);
            Player.Frames(1);
        }
        var middle = path.Aggregate((a, b) => a + b) / path.Count;
        var touched = Interface.HitTest(middle);
        Assert.True(touched?.IsInside(portrait) == true, $"A tap at {middle} reaches {touched?.Path}.");
        Player.Click(Targets.PixelTarget(middle));
        Player.Until(() => UIManager.IsPanelShown(UiPanel.StoryPopup), "Diah's story", 5);
    }

    [Fact]
    public void The_hand_waits_on_Diahs_portrait_while_her_chapter_can_be_opened_and_her_story_opening_goes_on()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            WaitOnDiahsPortrait(Step(josh_c1_accept_page, nameof(ChapterOpenFromMainUIStep)));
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

    /// <summary>
    /// The hand on a HUD portrait has its finger on the portrait, halfway through its bob, in a wide, a square and a
    /// tall window: a tap where it points opens the story, not the island beside the portrait.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1200, 900)]
    [InlineData(720, 1280)]
    public void A_tap_at_the_finger_on_Diahs_portrait_opens_her_story(int width, int height)
    {
        using var game = TutorialOverlayJourneys.InWindow(width, height);
        game.Do(() =>
        {
            WaitOnDiahsPortrait();
            var portrait = ChapterLookup.Portrait(StoryCharacter.StoryCharacterTag.massage_character);
            Player.Until(() => portrait != null && Pointed == portrait, "the hand on Diah's portrait", 5);

            TapAtTheFingerOpensHerStory(portrait!);
        });
    }

    /// <summary>
    /// With her chapter's tasks all done, the chapter's reward step puts the hand on Diah's portrait, from which the
    /// reward is claimed: its finger is on the portrait in a wide, a square and a tall window, and a tap there opens
    /// her story.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1200, 900)]
    [InlineData(720, 1280)]
    public void A_tap_at_the_finger_of_the_chapter_reward_s_hand_opens_her_story(int width, int height)
    {
        using var game = TutorialOverlayJourneys.InWindow(width, height);
        game.Do(() =>
        {
            var reward = Step(josh_c1_gift_open, nameof(CollectChapterRewardStep));
            reward.CameraTargetRotatableObjectTag = Code;
            WaitOnDiahsPortrait(reward);
            var portrait = ChapterLookup.Portrait(StoryCharacter.StoryCharacterTag.massage_character);
            Player.Until(() => portrait != null && Pointed == portrait, "the hand on Diah's portrait", 5);
            Player.ClickOn(portrait!);
            Player.Until(() => Current() == josh_c1_gift_open, "the chain at her chapter's reward", 5);
            var chapter = ChapterLookup.Opened.First(opened => opened.Code == Code);
            foreach (var action in chapter.quests.SelectMany(quest => quest.storyQuestActions ?? []))
                action.Progress = action.Amount;
            Assert.True(chapter.IsChapterTasksCompleted());
            Scenes.Find<UIManager>()!.CloseAllPanels();
            // The strip of portraits is drawn anew with her chapter done.
            Player.Until(
                () =>
                    (portrait = ChapterLookup.Portrait(StoryCharacter.StoryCharacterTag.massage_character)) != null
                    && Pointed == portrait,
                "the hand on Diah's portrait, for her reward",
                5
            );
            TapAtTheFingerOpensHerStory(portrait!);
        });
    }

    /// <summary>Diah's chapter, opened from her portrait, with all its tasks done, and a mixer beside it.</summary>
    /// <summary>As <see cref="DiahsTasksDoneBesideAMixer"/>, with the mixer's popup opened by a tap.</summary>
    static (StoryChapter Chapter, RotatableObject Mixer) DiahsTasksDoneWithTheMixersPopupOpen()
    {
        var (chapter, mixer) = DiahsTasksDoneBesideAMixer();
        Player.Tap(mixer);
        Player.Until(() => UIManager.IsPanelShown(UiPanel.ProductionPopup), "the mixer's popup", 5);
        return (chapter, mixer);
    }

    static (StoryChapter Chapter, RotatableObject Mixer) DiahsTasksDoneBesideAMixer()
    {
        WaitOnDiahsPortrait();
        var mixer = Staging.Place("HairProductMaker");
        var portrait = ChapterLookup.Portrait(StoryCharacter.StoryCharacterTag.massage_character);
        Player.Until(() => portrait != null && Pointed == portrait, "the hand on Diah's portrait", 5);
        Player.ClickOn(portrait!);
        Player.Until(() => UIManager.IsPanelShown(UiPanel.StoryPopup), "Diah's story", 5);
        UIManager.Get<StoryPopupInitializer>(UiPanel.StoryPopup).Exit();
        var chapter = ChapterLookup.Opened.First(opened => opened.Code == Code);
        foreach (var action in chapter.quests.SelectMany(quest => quest.storyQuestActions ?? []))
            action.Progress = action.Amount;
        chapter.RefreshCurrentState(true);
        Player.Wait(1);
        return (chapter, mixer);
    }

    /// <summary>Her book, with all her tasks done, asks the player to talk to her by her name: she is one person.</summary>
    [Fact]
    public void Diahs_finished_chapter_asks_to_talk_to_her_by_name()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            DiahsTasksDoneBesideAMixer();
            StoryPopupInitializer.Show(StoryCharacter.StoryCharacterTag.massage_character, false);
            Player.Until("{CHAPTERS/CLAIM}");
            var claim = Scenes
                .FindAll<ChapterPanelUI>()
                .Select(panel => panel.tasksCompletedButton)
                .Single(button => button.Owner.ActiveInHierarchy);
            Assert.Equal("Talk to Diah", claim.buttonLabel!.PlainText);
        });
    }

    /// <summary>
    /// Diah's thanks come due while the player has the mixer's popup open: they wait for the popup to close and the
    /// button to rest, then open on the island, not over the popup's title.
    /// </summary>
    [Fact]
    public void Diahs_thanks_wait_for_the_makers_popup_to_close()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            var (chapter, mixer) = DiahsTasksDoneWithTheMixersPopupOpen();
            // Her portrait's claim moves the chapter on to its thanks while the popup is still open.
            StaffPrtraitsScrollInitializer.OnPortraitClick(chapter);
            Player.Wait(2.5);
            Assert.False(UIManager.IsPanelShown(UiPanel.DialoguePopup), "The thanks opened over the mixer's popup.");

            // A second tap on the mixer, where it stands under its popup, closes the popup; the view is left as it is,
            // for a view moved from the mixer shuts the popup of itself.
            Player.ClickOn(mixer.Owner);
            Player.Until(() => !UIManager.IsPanelShown(UiPanel.ProductionPopup), "the popup closed", 5);
            Assert.False(
                UIManager.IsPanelShown(UiPanel.DialoguePopup),
                "The thanks took the tap that closed the popup."
            );
            Player.Until(() => UIManager.IsPanelShown(UiPanel.DialoguePopup), "Diah's thanks", 5);
            Assert.Same(chapter, UIManager.Get<DialoguePopupInitializer>(UiPanel.DialoguePopup).currentStoryChapter);
            Assert.False(UIManager.IsPanelShown(UiPanel.ProductionPopup));
        });
    }

    /// <summary>
    /// With the mixer's popup open, the player's tap on Diah's portrait turns to her: the popup shuts and her thanks
    /// open at once, rather than wait unseen for the popup to be closed first, under her name.
    /// </summary>
    [Fact]
    public void A_tap_on_Diahs_portrait_over_the_makers_popup_shuts_it_and_opens_her_thanks()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            var (chapter, mixer) = DiahsTasksDoneWithTheMixersPopupOpen();
            Player.Wait(1);

            Player.ClickOn(ChapterLookup.Portrait(StoryCharacter.StoryCharacterTag.massage_character)!);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.DialoguePopup), "Diah's thanks", 2);
            Assert.False(UIManager.IsOnStack(UiPanel.ProductionPopup), "The mixer's popup stayed under the thanks.");
            var talk = UIManager.Get<DialoguePopupInitializer>(UiPanel.DialoguePopup);
            Assert.Same(chapter, talk.currentStoryChapter);
            // The plate over her words names her, not her story.
            Assert.Equal("Diah", talk.Controller.popupUI.titleLoc.Text);
        });
    }
}

/// <summary>Josh's chapter at level 4: the help of a task leads by the hand, whichever task the chain waits on.</summary>
public class JoshChapterJourneys
{
    /// <summary>The staged level-4 resort settled, its chain at Josh's chapter, his list opened from his portrait.</summary>
    static void ToJoshsList()
    {
        Player.Wait(2);
        Scenes.Find<UIManager>()!.CloseAllPanels();
        TutorialController_QRN.Instance.Enable = true;
        TutorialController_QRN.Instance.Load(new Save { LinearTutorialStepTag = $"{l4_first_josh_chapter_start}" });

        SceneObject? Portrait() => ChapterLookup.Portrait(StoryCharacter.StoryCharacterTag.hairdresser_character);
        Player.Until(() => Portrait() != null, "Josh's portrait", 10);
        Player.ClickOn(Portrait()!);
        Player.Until(() => Current() == l4_first_josh_chapter_accept_page, "Josh's tasks", 10);
    }

    /// <summary>
    /// A level-4 resort whose chain opens Josh's chapter from his portrait and starts the oil task's help from its row,
    /// which takes the chain on to his gift: the press it points at.
    /// </summary>
    static RotatableObject ToJoshsGiftByTheOilsHelp()
    {
        Staging.SetLevel(4);
        Staging.Place("Massage");
        Staging.Place("Hairdresser");
        var press = Staging.Place("OilPress");
        ToJoshsList();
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
        return press;
    }

    /// <summary>
    /// Josh's list asks for oil of sunflowers: with sunflowers growing or ripe on a field, as the press's lesson leaves
    /// them, Ann says the fields grow them rather than ask for more to be sown; with none on the fields, she asks.
    /// </summary>
    [Theory]
    [InlineData(true, "TUTORIAL_V3/L4_FIRST_JOSH_CHAPTER_ACCEPT_PAGE_GROWING")]
    [InlineData(false, "TUTORIAL_V3/L4_FIRST_JOSH_CHAPTER_ACCEPT_PAGE")]
    public void Josh_s_list_asks_for_sunflowers_to_be_sown_only_while_no_field_grows_them(bool growing, string term)
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevel(4);
            Staging.Place("Massage");
            Staging.Place("Hairdresser");
            Staging.Place("OilPress");
            var sunflower = ItemRef.Get("BaseItem(9)");
            var fields = SolvaneAreasMapController.Map!.allPlantFieldOnMap;
            foreach (var field in fields)
            {
                field.Collect(field.position);
                field.Seed(field.position, growing && field == fields[0] ? sunflower : ItemRef.Get("BaseItem(10)"));
            }
            fields[0].EmulateTime(float.MaxValue);
            ToJoshsList();
            Player.Until(() => CloudTerm() is not null, "Ann's words on his list", 5);
            Assert.Equal(term, CloudTerm());
        });
    }

    /// <summary>
    /// While Josh's tasks are unfinished his gift's step keeps its own words down, each time his tasks move on: the words
    /// of a lesson that has come meanwhile are not its to take down.
    /// </summary>
    [Fact]
    public void Joshs_gift_step_takes_down_only_its_own_words_while_his_tasks_go_on()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            ToJoshsGiftByTheOilsHelp();
            var tutorial = TutorialController_QRN.Instance;
            var task = tutorial.CurrentQuestTutorialSet!.GetData()!.storyAction!;
            tutorial.CurrentQuestTutorialSet?.EndTutorial();
            Assert.True(task.Amount > 1, "The oil task is done in one go: it cannot move on unfinished.");
            tutorial.StartTutorialForQuest(QuestType.AnnChapterShowTip);
            const string Lesson = "TUTORIAL_V3/ANN_CHAPTER_SHOW_TIP";
            Player.Until(() => CloudTerm() == Lesson, "the lesson's words", 5);
            // The lesson would put its words back up at once: what counts is that they were never taken down.
            var closed = 0;
            Action<UiPanel> count = panel =>
                closed += panel is UiPanel.TutorialHudAvatarPanel or UiPanel.TutorialHudAvatarSidePanel ? 1 : 0;
            UIComponent.OnClosed += count;
            try
            {
                task.AddProgress(1, refresh: true);
                Player.Wait(1);
            }
            finally
            {
                UIComponent.OnClosed -= count;
            }
            Assert.False(task.IsCompleted);
            Assert.Equal(l4_first_josh_chapter_gift_open, Current());
            Assert.Equal((0, Lesson), (closed, CloudTerm()));
        });
    }

    [Fact]
    public void The_oil_task_s_help_leads_through_the_press_s_popup_to_the_oil_and_goes_when_the_task_is_done()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            var press = ToJoshsGiftByTheOilsHelp();
            // The chain went on to the gift when the help closed the story; the help still points the way.
            Assert.True(HandOn(press), "The oil task's help shows no hand on the press.");
            var tutorial = TutorialController_QRN.Instance;
            var task = tutorial.CurrentQuestTutorialSet!.GetData()!.storyAction!;
            var oil = ItemRef.Parse(task.Item.Tag)!;
            foreach (var need in ResourcesHolder.val.GetItemInfos(oil).Prerequisities)
                Staging.Give(need.item.reference, need.amount * 2);

            // The tap opens the press, and the help goes on inside it: the dragging hand on the oil's recipe.
            SceneObject? OilSlot() =>
                ProductionPopupLookup.Initializer?.GetItemElementGO(oil) is { ActiveInHierarchy: true } slot
                    ? slot
                    : null;
            void OpenPress()
            {
                Player.ClickOn(press.Owner);
                Player.Until(() => UIManager.IsPanelShown(UiPanel.ProductionPopup), "the press's popup", 5);
                Player.Until(() => OilSlot() is { } slot && Pointed == slot, "the hand on the oil's recipe", 5);
            }
            OpenPress();
            Assert.NotNull(tutorial.CurrentQuestTutorialSet);
            Assert.False(HandOn(press), "The press's hand stays up behind its popup.");
            // Shut without making anything, the hand goes back to the press.
            Player.Press(Key.Escape);
            Player.Until(() => !UIManager.IsPanelShown(UiPanel.ProductionPopup), "the popup to close", 5);
            Player.Until(() => HandOn(press), "the hand back on the press", 5);
            Assert.Null(Pointed);

            // Dragging the oil where the hand shows starts it; the hand stays on the recipe while the task asks for
            // more and the press has a free place, and the next drag ends the help.
            OpenPress();
            void DragOil()
            {
                Player.PressAt(Targets.Locate(OilSlot()!)!.Value);
                Player.GlideTo(Game.Tile((int)press.Centre.X, (int)press.Centre.Z));
                Player.Release();
            }
            DragOil();
            Assert.True(task.Amount > 1, "The oil task asks for one bottle.");
            Player.Until(() => OilSlot() is { } slot && Pointed == slot, "the hand on the oil's recipe again", 5);
            Assert.NotNull(tutorial.CurrentQuestTutorialSet);
            DragOil();
            Player.Until(() => tutorial.CurrentQuestTutorialSet is null, "the help to end", 5);
            Assert.True(((ItemProductionMachine)press).IsProducing(), "The drag started nothing.");
            Assert.Null(Pointed);
            if (UIManager.IsPanelShown(UiPanel.ProductionPopup))
                Player.Press(Key.Escape);
            Player.Until(() => !UIManager.IsPanelShown(UiPanel.ProductionPopup), "the popup to close", 5);

            // Asked again, the help points at the press, and goes when the task is done some other way.
            tutorial.StartTutorialForQuest(QuestType.POI, new() { storyAction = task });
            Player.Until(() => HandOn(press), "the hand on the press again", 5);
            task.AddProgress(task.Amount, refresh: true);
            Player.Until(() => tutorial.CurrentQuestTutorialSet is null, "the help to end with its task", 5);
            Assert.False(HandOn(press), "The hand stays on the press after the task is done.");
        });
    }
}
