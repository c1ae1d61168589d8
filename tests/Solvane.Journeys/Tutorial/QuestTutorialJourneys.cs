using static Solvane.Journeys.StepChain;

namespace Solvane.Journeys;

/// <summary>The short tutorials that the game ships beside its chain: a task's help, and the lessons that come once.</summary>
public class QuestTutorialJourneys
{
    const string Massage = "Massage";

    static QuestType? Running() =>
        (TutorialController_QRN.Instance.CurrentQuestTutorialSet as QuestTutorialSet)?.questType;

    /// <summary>A resort past the chain whose player keeps the tutorial on, as one who followed it to its end.</summary>
    static Game PastTheChain()
    {
        var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            var tutorial = TutorialController_QRN.Instance;
            tutorial.LinearTutorialSet = null;
            tutorial.Enable = false;
            Scenes.Find<UIManager>()!.CloseAllPanels();
            new HUDPanelInitialize().InitializeHome(show: true, updateCounters: true);
        });
        return game;
    }

    static void WaitForFestival()
    {
        var events = ReferenceHolder.Get().globalEventController;
        Player.Until(
            () => events.GlobalEventInitialized && events.CurrentState != GlobalEventStateType.None,
            "the festival",
            20
        );
    }

    [Fact]
    public void A_task_s_help_leads_to_the_shop_or_the_market_and_a_donation_has_none()
    {
        // Help is asked for, so it comes whether or not the tutorial is on.
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevelWithNothingOpen(7);
            var tutorial = TutorialController_QRN.Instance;

            // A room not built yet: the hand on the shop's button, and the shop's opening ends the help.
            var build = Staging.StoryTask(
                StoryAction.StoryActionType.BUILD,
                StoryAction.StoryActionSubject.TREATMENT_ROOM,
                "NailArtist"
            );
            tutorial.StartTutorialForQuest(QuestType.POI, new() { storyAction = build });
            var shopButton = HUDPanelUI.Current!.GetShopButton().Owner;
            Player.Until(() => Pointed == shopButton, "the hand on the shop's button");
            // The suite's and the concierge's buttons stand beside it: the hand stands over the shop's, not theirs.
            Player.Wait(.5);
            var (hand, button) = (HandMiddle(), shopButton.Rect.ScreenRect);
            Assert.True(
                hand is { } middle && middle.X > button.X && middle.X < button.XMax,
                $"The hand at {hand} stands beside the shop's button {button}."
            );
            Player.ClickOn(shopButton);
            Assert.True(Running() is null, $"After the shop's button the help {Running()} still runs.");
            Assert.Null(Pointed);
            Player.Press(Key.Escape);
            Player.Until(() => UIManager.IsStackEmpty, "the shop to close");

            // Something to buy: the camera goes to the market and the hand stands on it.
            var buy = Staging.StoryTask(
                StoryAction.StoryActionType.BUY,
                StoryAction.StoryActionSubject.RESOURCE,
                "BaseItem(1)"
            );
            tutorial.StartTutorialForQuest(QuestType.POI, new() { storyAction = buy });
            var market = ReferenceHolder.Get().Zededadud;
            Player.Until(() => HandOn(market.Owner), "the hand on the market");
            var camera = ReferenceHolder.Get().engine.MainCamera;
            Player.Until(
                () => Vector3.Distance(camera.LookingAt with { Y = 0 }, new(49, 0, 100)) < 1.5f,
                "the camera at the market",
                5
            );

            // A donation and a filling ask for nothing to be found: their tasks show no help button.
            foreach (var type in new[] { StoryAction.StoryActionType.DONATE, StoryAction.StoryActionType.FILL })
            {
                var quest = new StoryQuest();
                quest.AddAction(Staging.StoryTask(type, StoryAction.StoryActionSubject.RESOURCE, "BaseItem(1)"));
                Assert.False(TutorialValues_QRN.IsTutorialButtonInChapterTaskActive("ann_c2_lvl7", 0, quest));
            }
            var room = new StoryQuest();
            room.AddAction(build);
            Assert.True(TutorialValues_QRN.IsTutorialButtonInChapterTaskActive("ann_c2_lvl7", 0, room));
        });
    }

    [Fact]
    public void Without_the_tutorial_a_task_s_own_help_button_leads_to_the_shop_for_a_room_not_built()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevel(9);
            Player.TapAnn();
            Player.Until(() => UIManager.IsPanelShown(UiPanel.StoryPopup), "Ann's list", 5);
            // Her list asks for massages while there is no massage room: its help is the way to the shop.
            var row = Targets
                .Matches("Task/Label")
                .First(label => label.Node.Get<Label>()?.Text.Contains("Massage") == true)
                .Node.GetInParents<QuestsTaskPanelUI>()!;
            Assert.True(row.tutorialButton.Owner.ActiveInHierarchy, "The task shows no help button.");
            Player.ClickOn(row.tutorialButton.Owner);
            var shopButton = HUDPanelUI.Current!.GetShopButton().Owner;
            Player.Until(() => Pointed == shopButton, "the hand on the shop's button", 5);
            Player.ClickOn(shopButton);
            Assert.Null(Running());
            Assert.Null(Pointed);
        });
    }

    [Fact]
    public void The_festival_s_lesson_runs_once_and_not_again_after_a_reload()
    {
        using var game = PastTheChain();
        game.Do(() =>
        {
            Staging.SetLevel(9);
            WaitForFestival();
            Player.Until(() => Targets.IsOnScreen("Event"), "the festival's button", 5);
            // The festival's button shows, and its lesson comes by itself.
            Player.Until(() => Running() == QuestType.GlobalEventTutorial, "the festival's lesson", 10);
            Player.Until(
                () => Pointed == HUDPanelUI.Current!.GetGlobalEventButton().Owner,
                "the hand on the festival's button",
                5
            );
            // A screen over the HUD takes the button away, and the lesson's words and hand with it, until it closes.
            static bool Said() =>
                UIManager.IsPanelShown(UiPanel.TutorialHudAvatarPanel)
                || UIManager.IsPanelShown(UiPanel.TutorialHudAvatarSidePanel);
            Assert.True(Said());
            Player.Click("Shop");
            Player.Until(() => Pointed is null && !Said(), "the lesson to step aside", 5);
            Player.Press(Key.Escape);
            Player.Until(() => !UIManager.IsPanelShown(UiPanel.ShopScreen), "the shop to close", 5);
            Player.Until(
                () => Pointed == HUDPanelUI.Current!.GetGlobalEventButton().Owner && Said(),
                "the lesson back on the festival's button",
                5
            );
            Player.Click("Event");
            Player.Until(() => Running() is null, "the lesson to end", 5);
            Assert.True(GameState.Instance.GlobalEventsTutorialCompleted);
        });
        game.Restart();
        game.Do(() =>
        {
            WaitForFestival();
            Scenes.Find<UIManager>()!.CloseAllPanels();
            HUDPanelUI.Current!.SetGlobalEventButtonActive(true);
            Assert.NotEqual(QuestType.GlobalEventTutorial, Running());
        });
    }

    [Fact]
    public void The_orchard_s_first_lesson_left_by_a_restart_comes_again_while_its_plot_has_no_tree()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            Staging.OpenOrchard();
            Staging.PastTheChain();
            TutorialController_QRN.Instance.StartTutorialForQuest(QuestType.Orchard);
            Assert.Equal(QuestType.Orchard, Running());
            // The player has followed the chain to its end, as a restart finds it.
            Staging.TutorialAt(nameof(StepTag.tut_end_1));
        });
        game.Restart();
        game.Do(() =>
        {
            Player.Until(() => Running() == QuestType.Orchard, "the orchard's lesson after the restart", 10);
            Assert.Equal(
                StepTag.open_orchard_hover,
                TutorialController_QRN.Instance.CurrentQuestTutorialSet?.CurrentStep?.stepInfo.StepTag
            );
        });
    }

    [Fact]
    public void The_small_talk_s_lesson_runs_once_and_not_again_after_a_reload()
    {
        using var game = PastTheChain();
        game.Do(() =>
        {
            // The festival's lesson and the board's vouchers lesson, had already, would take the small talk's place.
            GameState.Instance.GlobalEventsTutorialCompleted = true;
            GameState.Instance.VouchersTutorialCompleted = true;
            Staging.Place(Massage);
            Staging.SetLevelWithNothingOpen(10);
            Player.WaitForClientAt(Massage);
            Staging.Order(Massage, seconds: 120, coins: 40, experience: 3);
            Player.Treat(Massage);
            var room = Player.Room(Massage);
            Player.Until(
                () => room.GetBadgeController()!.currentBadge == BadgeType.LastSmallTalk,
                "the small talk",
                60
            );
            Assert.Equal(QuestType.ChitChatTutorial, Running());
            Player.Until(() => HandOn(room), "the hand on the room", 5);
            // The finger is on the bubble that the words name, the glove over it: on the room's floor it hid the
            // room's countdown under the bubble.
            var bubble = room.GetBadgeController()!.Owner;
            Player.Until(
                () => Overlay.FingerOnIsland() is { } tip && Picking.At(tip)?.Owner.IsInside(bubble) == true,
                "the finger on the bubble",
                3
            );
            Player.ClickOn(bubble);
            Player.Until(() => Running() is null, "the lesson to end", 5);
            Assert.True(GameState.Instance.ChitChatTutorialCompleted);
        });
        game.Restart();
        game.Do(() =>
        {
            Scenes.Find<UIManager>()!.CloseAllPanels();
            var room = Player.Room(Massage);
            Player.Until(() => room.currentClient == null, "the treatment to end", 130);
            Player.CollectPay(Massage);
            ReferenceHolder.Get().clientWaveController.SpeedUpNextWaveTime(TreatmentRoomType.Massage);
            Player.WaitForClientAt(Massage);
            Staging.Order(Massage, seconds: 120, coins: 40, experience: 3);
            Player.Treat(Massage);
            Player.Until(
                () => room.GetBadgeController()!.currentBadge == BadgeType.LastSmallTalk,
                "the next small talk",
                60
            );
            Assert.Null(Running());
        });
    }

    /// <summary>
    /// In the help of Mia's first task, the shaker's card opened by itself, as from its tile among the new buildings,
    /// takes the hand to its price, and Ann's words go with it.
    /// </summary>
    [Fact]
    public void Ann_speaks_of_the_shaker_s_card_while_the_hand_is_on_its_price()
    {
        using var game = PastTheChain();
        game.Do(() =>
        {
            Staging.SetLevelWithNothingOpen(5);
            TutorialController_QRN.Instance.StartTutorialForQuest(QuestType.MiaChapter1BuildNailMaker);
            Player.Until(() => Pointed == ShopLook.ShopButton, "the hand on the shop's button", 5);
            // The bar of buttons is still coming back in after the level-up screen.
            Player.Wait(1);
            Player.ClickOn(ShopLook.ShopButton!);
            Player.Until(() => ShopLook.IsOpen, "the shop", 5);
            const string Tab = "TUTORIAL_V3/MIA_C1_T3_2_NAIL_MAKER_PRODUCTION_SECTION";
            Player.Until(() => CloudTerm() == Tab, "Ann on the makers' tab", 5);
            ShopLook.Shop!.SpawnSingleItemCard(
                SolvaneAreasMapController.Map!.GetTemplateInfo("NailProductMaker")!,
                new(Screen.Size / 2, 0)
            );
            Player.Until(
                () => ShopLook.NewlyUnlockedCard() is { } card && Pointed == card,
                "the hand on the shaker's card",
                5
            );
            Assert.Equal($"{Tab}_{BlinkShopCategoryButtonStep.CardMoment}", CloudTerm());
        });
    }

    [Fact]
    public void With_the_tutorial_off_the_festival_and_the_small_talk_bring_no_lesson()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.Place(Massage);
            Staging.SetLevel(10);
            WaitForFestival();
            Scenes.Find<UIManager>()!.CloseAllPanels();
            HUDPanelUI.Current!.SetGlobalEventButtonActive(true);
            Assert.Null(Running());
            Player.WaitForClientAt(Massage);
            Staging.Order(Massage, seconds: 120, coins: 40, experience: 3);
            Player.Treat(Massage);
            var room = Player.Room(Massage);
            Player.Until(
                () => room.GetBadgeController()!.currentBadge == BadgeType.LastSmallTalk,
                "the small talk",
                60
            );
            Assert.Null(Running());
            Assert.False(GameState.Instance.GlobalEventsTutorialCompleted);
            Assert.False(GameState.Instance.ChitChatTutorialCompleted);
        });
    }

    [Fact]
    public void Ann_s_new_story_wears_the_hand_on_her_portrait_beside_her_words_and_a_tap_opens_it_once()
    {
        using var game = PastTheChain();
        game.Do(() =>
        {
            Staging.SetLevelWithNothingOpen(5);
            // The lesson comes while a screen is open: her words show, the hand waits for the screen to close.
            Player.ClickOn(HUDPanelUI.Current!.GetShopButton().Owner);
            Player.Until(() => ShopLook.IsOpen, "the shop", 5);
            TutorialController_QRN.Instance.StartTutorialForQuest(QuestType.AnnChapterShowTip);
            Player.Press(Key.Escape);
            var portrait = ChapterLookup.Portrait(StoryCharacter.StoryCharacterTag.ann_character);
            // Her words then stand open beside the portrait that they ask to tap: they must not keep the hand away.
            Player.Until(() => portrait != null && Pointed == portrait, "the hand on Ann's portrait", 5);
            // A screen that opens over the strip takes the hand away, which would point at a portrait under it; the hand
            // comes back once the screen has closed.
            Player.ClickOn(HUDPanelUI.Current!.GetShopButton().Owner);
            Player.Until(() => ShopLook.IsOpen, "the shop", 5);
            Player.Until(() => Pointed is null, "the hand to leave Ann's portrait under the shop", 5);
            Player.Press(Key.Escape);
            Player.Until(() => Pointed == portrait, "the hand back on Ann's portrait", 5);
            Player.ClickOn(portrait!);
            Player.Until(() => Running() is null, "the lesson to end", 5);
            Assert.True(GameState.Instance.IsAnnChapterOpenTutorialCompleted);
        });
    }

    /// <summary>
    /// Ann's lesson is not offered while a step of the chain is on screen, which it would push aside; the portraits'
    /// next drawing after the step offers it.
    /// </summary>
    [Fact]
    public void Ann_s_lesson_waits_for_the_chain_s_step_and_comes_with_the_next_drawing()
    {
        using var game = PastTheChain();
        game.Do(() =>
        {
            Staging.SetLevelWithNothingOpen(5);
            var tutorial = TutorialController_QRN.Instance;
            tutorial.CurrentQuestTutorialSet = null;
            var chain = TutorialDatabase_QRN.Shipped();
            chain.linearSteps = [new() { StepTag = StepTag.boat_intro, ControllerName = nameof(NoLogicStep) }];
            TutorialController_QRN.Database = chain;
            tutorial.LinearTutorialSet = new LinearTutorialSet(StepTag.boat_intro);
            Assert.True(tutorial.LinearTutorialSet.CurrentStep?.IsActive, "The chain's step is on screen.");
            StoryNotificationCenter.Instance.story.InvokeUpdate();
            Player.Wait(1);
            Assert.NotNull(ChapterLookup.Portrait(StoryCharacter.StoryCharacterTag.ann_character));
            Assert.Null(Running());

            tutorial.LinearTutorialSet = null;
            Assert.Null(Running());
            StoryNotificationCenter.Instance.story.InvokeUpdate();
            Player.Until(() => Running() == QuestType.AnnChapterShowTip, "Ann's lesson", 5);
        });
    }

    [Fact]
    public void A_task_s_own_help_leads_by_the_hand_through_the_shop_the_maker_and_the_island()
    {
        using var game = PastTheChain();
        game.Do(() =>
        {
            Staging.SetLevel(5);
            Staging.SetMoney(20_000, 400);
            Player.Until(() => UIManager.IsStackEmpty, "the level-up screen to close");
            var tutorial = TutorialController_QRN.Instance;

            // Mia's polish maker, not built yet: shop button, makers' tab, its card, the tick.
            tutorial.StartTutorialForQuest(QuestType.MiaChapter1BuildNailMaker);
            var shopButton = HUDPanelUI.Current!.GetShopButton().Owner;
            Player.Until(() => Pointed == shopButton, "the hand on the shop's button", 5);
            // The words come up after the hand: a tap while they come up is theirs.
            Player.Wait(1.5);
            Player.ClickOn(shopButton);
            Player.Until(() => ShopLook.IsOpen, "the shop", 5);
            Player.Until(
                () => Pointed != null && Pointed == ShopLook.Shop?.GetCategorySceneObject(ShopCategory.Cat2),
                "the hand on the makers' tab",
                5
            );
            Player.ClickOn(Pointed!);
            Player.Until(() => Pointed != null && Pointed != shopButton, "the hand on the maker's card", 5);
            Player.Wait(0.5);
            Player.ClickOn(Pointed!);
            Player.Until(() => RotatePopup.Shown != null && Pointed != null, "the hand on the tick", 5);
            Player.ClickOn(Pointed!);
            Player.Until(() => Running() is null, "the lesson to end", 5);
            Assert.NotNull(SolvaneAreasMapController.Map.FindRotatableObject("NailProductMaker", false));

            // Josh's shampoo: the hand on the maker while it is shut, on the shampoo once it is open.
            var maker = Staging.Place("HairProductMaker");
            Staging.Give(new(ItemType.BaseItem, 10), 10);
            tutorial.StartTutorialForQuest(QuestType.JoshChapter2ProduceShampoo);
            Player.Until(() => HandOn(maker), "the hand on the maker", 5);
            Player.Tap(maker);
            Player.Until("Items/Slot");
            Player.Wait(0.5);
            Assert.NotNull(Pointed);
            Player.Drag("Items/Slot#1", Game.Tile((int)maker.Centre.X, (int)maker.Centre.Z));
            Player.Until(() => Running() is null, "the lesson to end", 5);

            // Josh's look around: the hand on the first place that pays for a look, and looking ends it.
            Player.Press(Key.Escape);
            Player.Until(() => UIManager.IsStackEmpty, "the maker's popup to close", 5);
            tutorial.ExploreLockedFeature();
            var place = ExploreLockedFeatureStep.FirstToExplore()!.MapObject!;
            Player.Until(() => HandOn(place), "the hand on a place to look at", 5);
            // The view sets out for the place once the pointer has been still a while; the player taps the place where
            // the view comes to rest: a tap as it sets out is taken on the view it left.
            var view = EngineController.Instance.MainCamera;
            Player.Until(() => view.GlidingTo is not null, "the view setting out for the place", 5);
            Player.Until(() => view.GlidingTo is null, "the view at the place", 5);
            Player.ClickOn(place);
            Player.Until(() => Running() is null, "the lesson to end", 5);

            // From the task that still lacks two looks, one help leads to both: once a place's popup closes, the hand
            // stands on the next.
            Player.Press(Key.Escape);
            Player.Until(() => !UIManager.IsOnStack(UiPanel.LockedFeature), "the place's popup to close", 5);
            tutorial.StartTutorialForQuest(QuestType.ChapterExploreLockedFeatures, new() { progress = 1, goal = 3 });
            for (var look = 0; look < 2; look++)
            {
                var next = ExploreLockedFeatureStep.FirstToExplore()!.MapObject!;
                Assert.NotEqual(place, next);
                Player.Until(() => HandOn(next), "the hand on the next place to look at", 5);
                Player.Wait(1);
                Player.ClickOn(next);
                Player.Until(() => UIManager.IsOnStack(UiPanel.LockedFeature), "the place's popup", 5);
                Assert.Equal(look == 0 ? QuestType.ChapterExploreLockedFeatures : (QuestType?)null, Running());
                Player.Press(Key.Escape);
                Player.Until(() => !UIManager.IsOnStack(UiPanel.LockedFeature), "the place's popup to close", 5);
                place = next;
            }
            Assert.Null(Running());
        });
    }

    [Fact]
    public void The_vouchers_lesson_lights_the_reward_on_the_board_goes_on_at_a_tap_and_leaves_no_light_behind()
    {
        using var game = PastTheChain();
        game.Do(() =>
        {
            GameState.Instance.GlobalEventsTutorialCompleted = true;
            Staging.Place(Massage);
            Staging.SetLevelWithNothingOpen(9);
            Player.WaitForClientAt(Massage);
            Staging.Order(Massage, seconds: 120, coins: 40, experience: 3);
            Player.Room(Massage).ShowQueuePopup();
            Player.Until(() => Running() == QuestType.VouchersTutorial, "the vouchers lesson", 5);
            Player.Until(() => UIManager.IsOnStack(UiPanel.TutorialFocusVignette), "the light on the reward", 5);
            Player.Wait(1);
            // The light lies around the vouchers, wherever the board puts them, and leaves the Treat button out.
            var lit = UIManager.Find<TutorialFocusVignetteUI>(UiPanel.TutorialFocusVignette)!.Vignette.ScreenRect;
            var board = UIManager.Find<JobBoardInitializer>(UiPanel.JobBoardPopup)!.popupUI;
            var vouchers = board.voucherGift.Rect.ScreenRect;
            Assert.True(lit.Contains(vouchers.Min) && lit.Contains(vouchers.Max - Vector2.One), $"{vouchers} in {lit}");
            Assert.False(lit.Overlaps(board.sendButton.Owner.Rect.ScreenRect), $"{lit} over the Treat button");
            // A staff member's bonus puts a second line under the pay and the experience: the light leaves it out.
            board.coinsText.Text = JobBoardReadyToTreatViewStrategy.WithBonus(344, 104);
            board.experienceText.Text = JobBoardReadyToTreatViewStrategy.WithBonus(15, 5);
            Player.Wait(1);
            lit = UIManager.Find<TutorialFocusVignetteUI>(UiPanel.TutorialFocusVignette)!.Vignette.ScreenRect;
            var above = board.experienceText.Owner.Rect.ScreenRect;
            Assert.False(lit.Overlaps(above), $"{lit} over the experience and its bonus, {above}");
            Assert.True(lit.Contains(vouchers.Min) && lit.Contains(vouchers.Max - Vector2.One), $"{vouchers} in {lit}");
            // The words may lie under the light; a tap anywhere goes on.
            Player.Click("TutorialHudAvatarPanel/Screen button");
            Player.Until(() => Running() is null, "the lesson to end", 5);
            Assert.True(GameState.Instance.VouchersTutorialCompleted);
            Player.Until(() => !UIManager.IsOnStack(UiPanel.TutorialFocusVignette), "the light to go", 5);
            Assert.True(JobBoardInitializer.IsOpen);
        });

        // Had once, it stays had after a reload.
        game.Restart();
        game.Do(() =>
        {
            Player.WaitForClientAt(Massage);
            Staging.Order(Massage, seconds: 120, coins: 40, experience: 3);
            Player.Room(Massage).ShowQueuePopup();
            Player.Until(() => JobBoardInitializer.IsOpen, "the job board", 5);
            Player.Wait(2);
            Assert.Null(Running());
            Assert.False(UIManager.IsOnStack(UiPanel.TutorialFocusVignette));
        });
    }
}
