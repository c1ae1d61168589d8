using static Solvane.Journeys.StepChain;
using static Solvane.StepTag;

namespace Solvane.Journeys;

/// <summary>Where a first-time player would stop with no idea what to do next, and what the tutorial shows them there.</summary>
public class HesitationJourneys
{
    /// <summary>The wait for level 6, which leaves the resort to the player, with or without the free-play hand.</summary>
    static void RunLevelSixWait(bool freePlayHand)
    {
        var end = new SolvaneTutorialStep { StepTag = tut_end_1, ControllerName = nameof(NoLogicStep) };
        Run(
            new SolvaneTutorialStep
            {
                StepTag = level_6_part_1_ann,
                ControllerName = nameof(LevelReachedAndClosedStep),
                StepInfoType = StepInfoType.FullScreenPopup,
                CameraTargetRotatableObjectTag = "6",
                FreePlayHand = freePlayHand,
            },
            end
        );
        CloseAll();
    }

    static void CloseAll()
    {
        for (var open = UIManager.StackCount; open > 0 && !UIManager.IsStackEmpty; open--)
            UIManager.Close(UIManager.TopPanel);
    }

    /// <summary>The salon's guest asks for what the player lacks: her Treat brings the offer to buy it.</summary>
    static void SalonGuestShortOf(ItemRef lacked, int amount = 1)
    {
        Player.WaitForClientAt("Hairdresser");
        Staging.Order("Hairdresser", seconds: 60, coins: 20, experience: 3, (lacked, amount));
        Player.Treat("Hairdresser");
        Player.Until(() => UIManager.IsPanelShown(UiPanel.NotEnoughResourcesPopup), "the offer to buy what she lacks");
    }

    /// <summary>
    /// At the level of clutter, a guest waits at the door for a crop that no field grows, with the fields reaped: the
    /// next move is an empty field to sow, not the clutter; once a field grows it, the clutter comes first again.
    /// </summary>
    [Fact]
    public void A_guest_waiting_for_a_crop_no_field_grows_sends_the_hand_to_sow_before_clutter()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            Staging.SetLevel(FreePlayHand.GenerousObstacleLevel);
            Staging.SetMoney(1000, 0);
            GiveEveryClutterTool();
            Staging.Place("Hairdresser");
            var fields = SolvaneAreasMapController.Map!.allPlantFieldOnMap;
            foreach (var field in fields.Where(field => field.IsReadyToCollect))
                Assert.True(field.Collect(field.position));
            var horsetail = ItemRef.Get("BaseItem(10)");
            TakeAll(horsetail);
            RunLevelSixWait(freePlayHand: true);
            Player.WaitForClientAt("Hairdresser");
            Staging.Order("Hairdresser", seconds: 60, coins: 20, experience: 3, (horsetail, 2));

            Assert.True(FreePlayHand.NextMove([]) is PlantField { ReadyToSeed: true });

            var empty = fields.First(field => field.ReadyToSeed);
            Assert.True(empty.Seed(empty.position, horsetail));
            Assert.IsAssignableFrom<RemovableDecoration>(FreePlayHand.NextMove([]));
        });
    }

    [Fact]
    public void A_guest_s_shortfall_shut_in_a_free_stretch_leads_at_once_to_the_maker_of_what_she_lacks()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            Staging.SetLevel(5);
            Staging.Place("Hairdresser");
            var maker = (ItemProductionMachine)Staging.Place("HairProductMaker");
            var lacked = ItemRef.Get("HairItem(1)");
            var fields = SolvaneAreasMapController.Map!.allPlantFieldOnMap;
            Assert.Contains(fields, field => field.IsReadyToCollect);

            void ShortOfConditioner() => SalonGuestShortOf(lacked);

            // Outside a free stretch the player is left where they were: the room's board stays, no hand comes.
            RunLevelSixWait(freePlayHand: false);
            ShortOfConditioner();
            Player.Click("NotEnoughResourcesPopup/Close");
            Player.Wait(2);
            Assert.True(UIManager.IsOnStack(UiPanel.JobBoardPopup));
            Assert.False(HandOn(maker));
            CloseAll();

            RunLevelSixWait(freePlayHand: true);

            // Shut by its button or by the back key, the player is back on the board they came from. Once they shut it
            // too, the hand is on the mixer well before the usual wait, and it stays there though ripe fields would come
            // first.
            foreach (
                var shut in new Action[]
                {
                    () => Player.Click("NotEnoughResourcesPopup/Close"),
                    () => Player.Press(Key.Escape),
                }
            )
            {
                ShortOfConditioner();
                shut();
                Player.Wait(1);
                Assert.True(UIManager.IsPanelShown(UiPanel.JobBoardPopup), "The board behind the offer went with it.");
                Assert.False(HandOn(maker));
                Player.Press(Key.Escape);
                Player.Until(() => HandOn(maker), "the hand on the mixer", FreePlayHand.IdleSeconds - 2);
                // The view glides to the mixer, away from the salon that the board had brought into view.
                Player.Wait(1.5);
                var off = Player.OnScreen(maker.Centre) - new Vector2(Screen.Width, Screen.Height) / 2;
                Assert.True(off.Length() < Screen.Height * 0.1f, $"The mixer stands {off} off the middle of the view.");
                Player.Wait(FreePlayHand.IdleSeconds + FreePlayHand.LookAgainSeconds + 1);
                Assert.True(HandOn(maker));
                Player.Tap(maker);
                Player.Until(() => UIManager.IsPanelShown(UiPanel.ProductionPopup), "the mixer's popup");
                CloseAll();
            }

            // Once the player has tapped, the lead is spent: the next wait, with nothing to do in view, shows the usual
            // first move, a ripe field.
            Player.Look(fields[0].Centre + new Vector3(40, 0, 40));
            Player.Until(() => fields.Exists(HandOn), "the hand on a ripe field", FreePlayHand.GlideIdleSeconds + 3);
            Assert.Equal(level_6_part_1_ann, Current());
        });
    }

    /// <summary>
    /// A chapter's task to treat guests in the salon, its help asked for, meets a guest short of a conditioner: Send
    /// would only offer it again. Shut, the help gives way, and the hand leads to the mixer as it does in free play.
    /// </summary>
    [Fact]
    public void A_treat_tasks_help_meeting_a_guest_short_of_a_product_gives_way_to_the_hand_on_its_maker()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            Staging.SetLevel(5);
            var salon = (TreatmentRoom)Staging.Place("Hairdresser");
            var maker = (ItemProductionMachine)Staging.Place("HairProductMaker");
            RunLevelSixWait(freePlayHand: true);
            Player.WaitForClientAt("Hairdresser");
            Staging.Order("Hairdresser", seconds: 60, coins: 20, experience: 3, (ItemRef.Get("HairItem(1)"), 1));
            var treat = StoryAction.Create(StoryAction.StoryActionType.TREAT)!;
            treat.ActionSubject = StoryAction.StoryActionSubject.CLIENT_ANY;
            treat.Item = new() { ItemType = StoryActionItem.StoryActionItemType.BUILDING_TAG, Tag = "Hairdresser" };
            treat.Amount = 2;
            var tutorial = TutorialController_QRN.Instance;
            AskFor(treat);
            Player.Until(() => HandOn(salon), "the help's hand on the salon", 5);

            Player.Treat("Hairdresser");
            Player.Until(
                () => UIManager.IsPanelShown(UiPanel.NotEnoughResourcesPopup),
                "the offer to buy what she lacks"
            );
            Player.Click("NotEnoughResourcesPopup/Close");
            Player.Until(() => tutorial.CurrentQuestTutorialSet is null, "the help to give way", 2);
            Player.Press(Key.Escape);
            Player.Until(() => HandOn(maker), "the hand on the mixer", FreePlayHand.IdleSeconds - 2);
        });
    }

    /// <summary>
    /// A guest at the door who needs aloe vera, itself or in her conditioner, with none held and none growing: before
    /// she is sent in, the island says so and names the free way, and the hand goes to a field to sow it.
    /// </summary>
    [Theory]
    [InlineData("Massage", false)]
    [InlineData("Hairdresser", true)]
    public void A_guest_s_need_that_nothing_held_or_growing_meets_is_said_with_its_free_way_before_the_offer(
        string room,
        bool throughAProduct
    )
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            Staging.SetLevel(5);
            RunLevelSixWait(freePlayHand: true);
            if (SolvaneAreasMapController.Map!.FindRotatableObject(room, false) is null)
                Staging.Place(room);
            Staging.Place("HairProductMaker");
            var aloe = ItemRef.Get("BaseItem(1)");
            var conditioner = ResourcesHolder
                .val.GetItemsOfType(ItemType.HairItem)
                .First(item => item.Prerequisities.Exists(part => part.item.reference.Equals(aloe)))
                .reference;
            var wanted = throughAProduct ? conditioner : aloe;
            foreach (var item in (ItemRef[])[aloe, conditioner])
                Staging.Give(item, -GameState.Instance.GetItemCount(item));
            var fields = SolvaneAreasMapController.Map!.allPlantFieldOnMap;
            foreach (var field in fields.Where(field => aloe.Equals(field.producedItem)))
                Assert.True(field.Collect(field.position));
            Staging.Give(aloe, -GameState.Instance.GetItemCount(aloe));
            var said = ShortageWarning.Text(ResourcesHolder.val.GetItemInfos(aloe), ShortageWarning.SowTerm);
            var toast = MessageController.Instance.lastMessage.text;

            Player.WaitForClientAt(room);
            Staging.Order(room, seconds: 60, coins: 20, experience: 3, (wanted, 1));
            Player.Until(() => toast.Text == said, "the word on the lacking aloe vera", 3);
            Assert.StartsWith("A guest needs aloe vera, and none is left or growing.", said);
            // Looked for every second: a search for each need and a closure for each question left kilobytes each time.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var lacking = ShortageWarning.Now();
            var left = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(aloe, Assert.Single(lacking).Item.reference);
            Assert.True(left < 256, $"{left} bytes left by a look at the guests' needs");
            Player.Until(
                () => fields.Exists(field => field.ReadyToSeed && HandOn(field)),
                "the hand on a field to sow",
                3
            );
            Assert.False(UIManager.IsOnStack(UiPanel.NotEnoughResourcesPopup));
        });
    }

    /// <summary>
    /// The salon's guest wants shampoo and no mixer stands yet, just as Ann sends the player to the shop to build one:
    /// the word on the lacking shampoo gives way as she begins, never shows beside her words, and comes again once she
    /// is done while the mixer is still not built.
    /// </summary>
    [Fact]
    public void A_shortage_s_word_gives_way_to_Ann_s_words_and_waits_until_she_is_done()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevelWithNothingOpen(2);
            if (SolvaneAreasMapController.Map!.FindRotatableObject("Hairdresser", false) is null)
                Staging.Place("Hairdresser");
            var shampoo = ResourcesHolder
                .val.GetItemsOfType(ItemType.HairItem)
                .First(item => item.MadeIn == "HairProductMaker");
            Staging.Give(shampoo.reference, -GameState.Instance.GetItemCount(shampoo.reference));
            var said = ShortageWarning.Text(shampoo, ShortageWarning.BuildTerm);
            Assert.Contains("Build one in the shop", said);
            var toast = MessageController.Instance.lastMessage;
            bool Said() => toast.Owner.ActiveSelf && toast.text.Text == said;

            Player.WaitForClientAt("Hairdresser");
            Staging.Order("Hairdresser", seconds: 60, coins: 20, experience: 3, (shampoo.reference, 1));
            Player.Until(Said, "the word on the lacking shampoo", 3);
            Run(
                new SolvaneTutorialStep
                {
                    StepTag = hair_product_maker_shop_arrow,
                    ControllerName = nameof(BlinkDrawerButtonStep),
                    StepInfoType = StepInfoType.InGamePopup,
                },
                new SolvaneTutorialStep { StepTag = tut_end_1, ControllerName = nameof(NoLogicStep) }
            );
            Player.Until(() => CloudTerm() is not null, "Ann's words on the way to the shop");
            for (var waited = 0f; waited < 4; waited += .1f)
            {
                Assert.False(Said() && CloudTerm() is not null, "the shortage's word beside Ann's words");
                Player.Wait(.1f);
            }
            Assert.NotNull(CloudTerm());

            Staging.PastTheChain();
            Player.Until(Said, "the word on the shampoo again once Ann is done", 3);
        });
    }

    /// <summary>
    /// The word on a guest's lacking aloe vera is up as the player opens her room and sends her: it goes as the board
    /// opens and stays away over the offer to buy the aloe, then comes again on the island once both are shut.
    /// </summary>
    [Fact]
    public void A_shortage_s_word_never_covers_a_box_and_comes_again_once_the_boxes_are_shut()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevel(7);
            const string room = "Massage";
            var map = SolvaneAreasMapController.Map!;
            if (map.FindRotatableObject(room, false) is null)
                Staging.Place(room);
            var aloe = ItemRef.Get("BaseItem(1)");
            foreach (var field in map.allPlantFieldOnMap.Where(field => aloe.Equals(field.producedItem)))
                Assert.True(field.Collect(field.position));
            Staging.Give(aloe, -GameState.Instance.GetItemCount(aloe));
            var said = ShortageWarning.Text(ResourcesHolder.val.GetItemInfos(aloe), ShortageWarning.SowTerm);
            var toast = MessageController.Instance.lastMessage;
            bool Said() => toast.Owner.ActiveSelf && toast.text.Text == said;
            Player.WaitForClientAt(room);
            Staging.Order(room, seconds: 60, coins: 20, experience: 3, (aloe, 1));
            Player.Until(Said, "the word on the lacking aloe vera", 3);

            var massage = map.FindRotatableObject(room, false)!;
            Player.Look(massage.Centre);
            Player.ClickOn(massage.Owner);
            Player.Until(() => JobBoardInitializer.IsOpen, "the board");
            Assert.False(Said(), "The word on the aloe vera stayed over the board.");
            Player.Click("Send");
            Player.Until(
                () => UIManager.IsPanelShown(UiPanel.NotEnoughResourcesPopup),
                "the offer to buy the aloe vera"
            );
            for (var waited = 0f; waited < 1.5f; waited += .1f)
            {
                Assert.False(Said(), "The word on the aloe vera covered the offer to buy it.");
                Player.Wait(.1f);
            }
            Player.Click("NotEnoughResourcesPopup/Close");
            Player.Until(() => !UIManager.IsPanelShown(UiPanel.NotEnoughResourcesPopup), "the offer shut");
            if (JobBoardInitializer.IsOpen)
                Player.Click("JobBoardPopup/Close");
            Player.Until(Said, "the word on the aloe vera again on the island", 4);
        });
    }

    /// <summary>Coming home from a visit loads the resort again; a shortage already said and not made good stays said.</summary>
    [Fact]
    public void A_lacking_crop_said_once_is_not_said_again_on_coming_home_from_a_visit()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        var said = game.Ask(() =>
        {
            Staging.SetLevel(7);
            const string room = "Massage";
            if (SolvaneAreasMapController.Map!.FindRotatableObject(room, false) is null)
                Staging.Place(room);
            var aloe = ItemRef.Get("BaseItem(1)");
            var fields = SolvaneAreasMapController.Map!.allPlantFieldOnMap;
            foreach (var field in fields.Where(field => aloe.Equals(field.producedItem)))
                Assert.True(field.Collect(field.position));
            Staging.Give(aloe, -GameState.Instance.GetItemCount(aloe));
            var said = ShortageWarning.Text(ResourcesHolder.val.GetItemInfos(aloe), ShortageWarning.SowTerm);
            Player.WaitForClientAt(room);
            Staging.Order(room, seconds: 60, coins: 20, experience: 3, (aloe, 1));
            var toast = MessageController.Instance.lastMessage.text;
            Player.Until(() => toast.Text == said, "the word on the lacking aloe vera", 3);
            VisitingController.VisitDuravoSolvane();
            return said;
        });
        game.Until(() => VisitingController.IsSettledVisiting(CognitoEntry.duravoID), seconds: 20);
        game.Do(() => MessageController.Instance.ShowMessage("Away"));
        game.Click("Home");
        game.Until(() => VisitingController.IsSettledAtHome, seconds: 20);
        game.Wait(3);
        Assert.Equal(
            (true, false),
            game.Ask(() =>
                (
                    ShortageWarning.Now().Exists(lack => lack.Item.reference.Equals(ItemRef.Get("BaseItem(1)"))),
                    MessageController.Instance.lastMessage.text.Text == said
                )
            )
        );
    }

    [Fact]
    public void A_maker_s_shortfall_of_a_crop_shut_in_a_free_stretch_or_a_tasks_help_leads_to_the_field_where_it_grows()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            Staging.SetLevel(4);
            var press = (ItemProductionMachine)Staging.Place("OilPress");
            var oil = ResourcesHolder.val.GetItemsOfType(ItemType.OilItem)[0];
            var crop = Assert.Single(oil.Prerequisities).item.reference;
            Staging.Give(crop, -GameState.Instance.GetItemCount(crop));
            var fields = SolvaneAreasMapController.Map!.allPlantFieldOnMap;
            foreach (var field in fields.Where(field => field.IsReadyToCollect))
                Assert.True(field.Collect(field.position));
            var growing = fields[^1];
            Staging.Give(crop, 1);
            Assert.True(growing.Seed(growing.position, crop));
            Staging.Give(crop, -GameState.Instance.GetItemCount(crop));
            Assert.True(growing.Producing);
            RunLevelSixWait(freePlayHand: true);

            // The press cannot start the oil: shut, the offer and the press's popup go, and the hand is on the field
            // where the crop grows.
            Player.Tap(press);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.ProductionPopup), "the press's popup");
            Player.Drag("Items/Slot#1", "InProduction");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.NotEnoughResourcesPopup), "the offer to buy the crop");
            Player.Click("NotEnoughResourcesPopup/Close");
            Player.Until(() => HandOn(growing), "the hand on the growing field", FreePlayHand.IdleSeconds - 2);
            Assert.True(UIManager.IsStackEmpty);

            // The same with a chapter's task for the oil, its help asked for: the help's hand on the recipe could only
            // offer the crop again, so it gives way to the hand on the field.
            var collect = StoryAction.Create(StoryAction.StoryActionType.COLLECT)!;
            collect.ActionSubject = StoryAction.StoryActionSubject.RESOURCE;
            collect.Item = new()
            {
                ItemType = StoryActionItem.StoryActionItemType.RESOURCE_ITEM_CODE,
                Tag = oil.reference.ToString(),
            };
            collect.Amount = 3;
            var tutorial = TutorialController_QRN.Instance;
            AskFor(collect);
            Player.Until(() => HandOn(press), "the help's hand on the press", 5);
            Player.Tap(press);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.ProductionPopup), "the press's popup");
            Player.Drag("Items/Slot#1", "InProduction");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.NotEnoughResourcesPopup), "the offer to buy the crop");
            Player.Click("NotEnoughResourcesPopup/Close");
            Player.Until(() => tutorial.CurrentQuestTutorialSet is null, "the help to give way", 2);
            Player.Until(() => HandOn(growing), "the hand on the growing field", FreePlayHand.IdleSeconds - 2);
        });
    }

    /// <summary>
    /// The oil task's help stays on the recipe until the bottles the task still asks for are under way, as far as the
    /// press's places and the crop held allow: the player starts them in one visit, not one visit a bottle. Its drag
    /// ends where the bottle goes, the press's picture while it is idle and its waiting place while it presses, never on
    /// the speed-ups or the place bought with diamonds beside them; and once all it can start is under way, with no
    /// place left or nothing more asked, a line says that the rest is a little waiting.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 2, true)] // both bottles the task asks for
    [InlineData(3, 6, 2, true)] // as many as the press's two places take
    [InlineData(2, 2, 1, false)] // the crop held makes one: the rest needs crops, not waiting
    public void A_collect_tasks_help_stays_on_the_recipe_until_all_that_fits_is_started(
        int bottles,
        int crop,
        int starts,
        bool waits
    )
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            Staging.SetLevel(4);
            var press = (ItemProductionMachine)Staging.Place("OilPress");
            var oil = ResourcesHolder.val.GetItemsOfType(ItemType.OilItem)[0].reference;
            var sunflower = Assert.Single(ResourcesHolder.val.GetItemInfos(oil).Prerequisities).item.reference;
            Staging.Give(sunflower, crop - GameState.Instance.GetItemCount(sunflower));
            RunLevelSixWait(freePlayHand: true);
            var collect = StoryAction.Create(StoryAction.StoryActionType.COLLECT)!;
            collect.ActionSubject = StoryAction.StoryActionSubject.RESOURCE;
            collect.Item = new()
            {
                ItemType = StoryActionItem.StoryActionItemType.RESOURCE_ITEM_CODE,
                Tag = oil.ToString(),
            };
            collect.Amount = bottles;
            var tutorial = TutorialController_QRN.Instance;
            AskFor(collect);
            Player.Until(() => HandOn(press), "the help's hand on the press", 5);
            Player.Tap(press);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.ProductionPopup), "the press's popup");
            for (var started = 0; started < starts; started++)
            {
                Player.Until(
                    () => Overlay.tutorialArrowUI.Shown is not null,
                    $"the hand on the recipe for bottle {started + 1}",
                    3
                );
                Assert.NotNull(tutorial.CurrentQuestTutorialSet);
                var (place, drop) = started == 0 ? ("InProduction", "InProduction") : ("Waiting", "Waiting/Place#1");
                var end = Overlay.tutorialArrowUI.StrokeEnd;
                Assert.True(
                    end is not null && end.IsInside(Scenes.FindByName(place)!),
                    $"The drag for bottle {started + 1} ends on {end?.Name ?? "nothing"}, not in {place}."
                );
                // The drag to the waiting place goes round the bottle under way: its timer stays in sight throughout,
                // and the hand keeps off the press's title, where it read as a tap on the title. Words say what the
                // drag asks for as long as it shows: the hand alone left players waiting for the bottle under way.
                if (started > 0)
                {
                    var timer = Scenes
                        .FindByName("InProduction")!
                        .GetInChildren<ProgressBarUI>()!
                        .Owner.Rect.ScreenRect;
                    var title = ProductionPopupLookup
                        .Initializer!
                        .productionScreen
                        .popupUI
                        .headerController
                        .popupUI
                        .titleLoc
                        .Owner
                        .Rect
                        .ScreenRect;
                    for (var frame = 0; frame < 60; frame++)
                    {
                        var hand = StepChain.HandBounds();
                        Assert.False(
                            hand is { } drawn && drawn.Overlaps(timer),
                            $"The hand at {hand} covers the timer of the bottle under way, {timer}."
                        );
                        Assert.False(
                            hand is { } onTitle && onTitle.Contains(title.Center),
                            $"The hand at {hand} lies on the press's title, {title}."
                        );
                        var words = MessageController.Instance.lastMessage;
                        Assert.True(
                            words.Owner.ActiveInHierarchy
                                && words.group.Alpha == 1
                                && words.text.Text == Localization.Get(POIStep.OneMoreTerm),
                            $"The drag for bottle {started + 1} shows without its words, at {frame * 0.05:0.00} s."
                        );
                        // Beside the popup, not over its title and recipes, which two rows of words covered.
                        var box = ProductionPopupLookup.Initializer!.productionScreen.popupUI.rectFrame.Rect.ScreenRect;
                        var said = words.Owner.Rect.ScreenRect;
                        Assert.False(said.Overlaps(box), $"The words at {said} lie over the popup, {box}.");
                        Player.Wait(0.05);
                    }
                }
                Player.Drag("Items/Slot#1", drop);
                Player.Wait(0.5);
            }
            Player.Until(
                () => tutorial.CurrentQuestTutorialSet is null,
                "the help to end with all that fits started",
                2
            );
            var underWay = (press.GetActualItem() == oil ? 1 : 0) + press.GetItemsInQueue().Count(item => item == oil);
            Assert.Equal(starts, underWay);
            var toast = MessageController.Instance.lastMessage;
            var saysToWait = toast.Owner.ActiveInHierarchy && toast.text.Text == Localization.Get(POIStep.UnderWayTerm);
            Assert.Equal(waits, saysToWait);
            // The line keeps off the press, which the player looks at and taps next.
            var pressOnScreen = Camera.Main!.WorldToScreen(press.Centre).XY();
            Assert.False(
                saysToWait && toast.Owner.Rect.ScreenRect.Contains(pressOnScreen),
                "The line on waiting covers the press."
            );
            // The drag asked for is done: no hand goes on miming it over the busy press and its timer.
            Player.Wait(1);
            Assert.True(
                Overlay.tutorialArrowUI.Shown is null,
                $"A hand stays on {Overlay.tutorialArrowUI.Target?.Name} once all that fits is started."
            );
            // Nor does it stay over the island once the popup is shut.
            UIManager.Close(UiPanel.ProductionPopup);
            Player.Until(() => !UIManager.IsPanelShown(UiPanel.ProductionPopup), "the press's popup shut", 2);
            Assert.False(toast.Owner.ActiveInHierarchy, "The line on waiting stays over the island.");
        });
    }

    /// <summary>Starts a chapter task's help, as its How? does.</summary>
    static void AskFor(StoryAction task)
    {
        TutorialController_QRN.Database.sets[QuestType.POI] =
        [
            new SolvaneTutorialStep { StepTag = tip_treat_guests, ControllerName = nameof(POIStep) },
        ];
        TutorialController_QRN.Instance.StartTutorialForQuest(QuestType.POI, new() { storyAction = task });
    }

    /// <summary>A level-5 game in the wait for level 6, the free-play hand on, with ripe fields to lead to.</summary>
    static List<PlantField> RipeFieldsInLevelSixWait()
    {
        Staging.SetLevel(5);
        var fields = SolvaneAreasMapController.Map!.allPlantFieldOnMap;
        RunLevelSixWait(freePlayHand: true);
        Assert.Contains(fields, field => field.IsReadyToCollect);
        return fields;
    }

    [Fact]
    public void A_player_who_reads_a_few_seconds_keeps_the_view_and_only_a_longer_stop_takes_it_to_a_move_out_of_sight()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            var fields = RipeFieldsInLevelSixWait();

            // The ripe fields lie far out of sight: a player who stands still to read keeps the view they chose.
            var camera = ReferenceHolder.Get().engine.MainCamera;
            Player.Look(fields[0].Centre + new Vector3(40, 0, 40));
            Player.Wait(0.5);
            Assert.DoesNotContain(fields, field =>
                Player.OnScreen(field.Centre) is var at
                && at.X >= 0
                && at.Y >= 0
                && at.X <= Screen.Width
                && at.Y <= Screen.Height
            );
            var chosen = camera.LookingAt;
            Player.Wait(FreePlayHand.IdleSeconds + 2);
            Assert.True(Vector3.Distance(chosen, camera.LookingAt) < 0.01f, "The view moved under a player who read.");
            Assert.False(fields.Exists(HandOn));

            // A player still standing there has lost their way: the hand takes the view to the next move.
            Player.Until(() => fields.Exists(HandOn), "the hand on a ripe field", FreePlayHand.GlideIdleSeconds);
            Console.Error.WriteLine(
                $"DBG shown at {camera.LookingAt} gliding={camera.Gliding} plant={GameState.Instance.plantStorageAmount}"
            );

            // With something to do in their view, a maker that can make a shampoo, the reader is led there and the
            // view stays, however long they read. It stands away from the fields, where the reader had looked.
            Player.Look(fields[0].Centre + new Vector3(40, 0, 40));
            var maker = (ItemProductionMachine)Staging.Place("HairProductMaker");
            foreach (var part in ResourcesHolder.val.GetItemInfos(ItemRef.Get("HairItem(1)")).Prerequisities)
                Staging.Give(part.item.reference, part.amount);
            Player.Look(maker.Centre);
            Player.Wait(0.5);
            chosen = camera.LookingAt;
            for (var i = 0; i < 14; i++)
            {
                Player.Wait(0.5);
                var p = FreePlayHand.Pointed;
                Console.Error.WriteLine(
                    $"DBG {i} pointed={p?.Tag} pc={(p is null ? default : Player.OnScreen(p.Centre))} ptip={(p is null ? null : TutorialUIController_QRN.FingerWouldTouch(p))} next={FreePlayHand.NextMove(FreePlayHand.StoryWants())?.Tag} inv={FreePlayHand.NextMove(FreePlayHand.StoryWants(), null, t => BaseTutorialStep.InView(t.Centre))?.Tag} look={camera.LookingAt} shown={TutorialUIController_QRN.Instance.FingerOnIsland()} plant={GameState.Instance.plantStorageAmount}/{GameState.Instance.maximimPlantStorageAmount}"
                );
            }
            Player.Until(() => HandOn(maker), "the hand on the maker in view", FreePlayHand.IdleSeconds + 2);
            Player.Wait(FreePlayHand.GlideIdleSeconds);
            Assert.True(HandOn(maker));
            Assert.True(
                Vector3.Distance(chosen, camera.LookingAt) < 0.01f,
                "The view left a move the player could see."
            );
        });
    }

    /// <summary>The hand on the island shows with its finger outside the window.</summary>
    static bool HandOffScreen() =>
        TutorialUIController_QRN.Instance.FingerOnIsland() is { } tip
        && (tip.X < 0 || tip.Y < 0 || tip.X > Screen.Width || tip.Y > Screen.Height);

    /// <summary>
    /// Plays frame by frame until the hand shows on one of the fields, failing at any frame it points off screen; gives
    /// the field.
    /// </summary>
    static PlantField UntilHandInSightOn(List<PlantField> fields, string when, double seconds)
    {
        for (var waited = 0.0; !fields.Exists(HandOn); waited += Clock.DeltaTime)
        {
            Assert.True(waited < seconds, $"No hand came on the field {when}.");
            Player.Frames(1);
            Assert.False(HandOffScreen(), $"The hand pointed off screen {when}.");
        }
        var field = fields.Find(HandOn)!;
        Assert.True(BaseTutorialStep.InView(field.Centre), $"The hand shows on a field out of view {when}.");
        return field;
    }

    /// <summary>
    /// The free-play hand is never seen pointing outside the view: a move out of sight gets its hand once the view has
    /// glided there, and a hand whose move the view left, as a window made tall leaves one at its side, goes down
    /// while the view is taken back there.
    /// </summary>
    [Fact]
    public void The_free_play_hand_waits_for_the_view_to_bring_its_move_in_and_follows_it_when_the_window_turns_tall()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            var fields = RipeFieldsInLevelSixWait();
            Player.Look(fields[0].Centre + new Vector3(40, 0, 40));
            Player.Wait(FreePlayHand.GlideIdleSeconds - 1);
            Assert.DoesNotContain(fields, HandOn);
            var field = UntilHandInSightOn(fields, "as the view glided to it", 5);

            // The field stands in the wide view, towards its left, where a tall window leaves it outside.
            Player.Look(field.Centre);
            var centre = Player.OnScreen(field.Centre);
            var alongX = Player.OnScreen(field.Centre + Vector3.UnitX) - centre;
            var alongZ = Player.OnScreen(field.Centre + Vector3.UnitZ) - centre;
            var shift = new Vector2(Screen.Width * 0.28f, 0);
            var det = alongX.X * alongZ.Y - alongX.Y * alongZ.X;
            var dx = (shift.X * alongZ.Y - shift.Y * alongZ.X) / det;
            var dz = (alongX.X * shift.Y - alongX.Y * shift.X) / det;
            Player.Look(field.Centre + new Vector3(dx, 0, dz));
            Player.Wait(FreePlayHand.LookAgainSeconds + 0.5);
            Assert.True(HandOn(field), "The hand left the field still in view.");
            Player.Resize((720, 1280));
            try
            {
                Player.Frames(1);
                Assert.False(BaseTutorialStep.InView(field.Centre), "The tall window still shows the field.");
                Assert.False(HandOffScreen(), "The hand pointed off screen as the window turned tall.");
                UntilHandInSightOn([field], "in the tall window", 4);
            }
            finally
            {
                Player.Resize((1600, 900));
            }
        });
    }

    /// <summary>
    /// A reader keeps a hand on the mouse, which nudges the pointer a pixel now and then: they have stopped all the
    /// same, and the hand comes to the move in view, though the view moves only for one who let go. A pointer sent
    /// across the screen is aiming, and the stillness starts again; once shown, the hand stays while the pointer goes
    /// to it.
    /// </summary>
    [Fact]
    public void A_reader_with_a_hand_on_the_mouse_gets_the_hand_on_the_next_move_and_keeps_it_while_reaching_for_it()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            var fields = RipeFieldsInLevelSixWait();
            Player.Look(fields[0].Centre);
            var rest = new Vector2(Screen.Width / 2f, Screen.Height / 3f);
            void Nudging(double seconds, float by = 1)
            {
                for (var nudge = 0; nudge < seconds * 2; nudge++)
                {
                    Input.Send(new InputEvent.PointerMoved(rest + new Vector2(nudge % 2 * by, 0)));
                    Player.Wait(0.5);
                }
            }

            // Aiming across the screen, a move every half second: no hand comes however long it lasts.
            Nudging(FreePlayHand.IdleSeconds + 2, by: 3 * FreePlayHand.RestingPixels);
            Assert.False(fields.Exists(HandOn), "The hand came while the player was aiming.");

            // The pointer only nudged where it rests: the hand comes as it would to a player who let go.
            Nudging(FreePlayHand.IdleSeconds + 1.5);
            Assert.True(fields.Exists(HandOn), "A hand resting on the mouse kept the hand away.");

            // Reaching for what it shows, the hand stays until the tap.
            var shown = fields.Find(HandOn)!;
            Player.GlideTo(Player.OnScreen(shown.Centre));
            Assert.True(HandOn(shown), "The hand went as the pointer went to it.");

            // With the moves out of sight, the view stays under a hand on the mouse, however long they read: a glide
            // would start in a quiet moment and stop at the next nudge, somewhere on the way.
            Player.Click("px:5,450");
            Player.Look(fields[0].Centre + new Vector3(40, 0, 40));
            Player.Wait(0.5);
            var camera = ReferenceHolder.Get().engine.MainCamera;
            var chosen = camera.LookingAt;
            for (var nudge = 0; nudge < 7; nudge++)
            {
                Input.Send(new InputEvent.PointerMoved(rest + new Vector2(nudge % 2, 0)));
                Player.Wait(3);
            }
            Assert.True(
                Vector3.Distance(chosen, camera.LookingAt) < 0.01f,
                "The view moved under a hand on the mouse."
            );
        });
    }

    [Fact]
    public void While_a_guided_building_builds_a_player_who_stops_gets_the_hand_on_the_next_move()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            var shipped = TutorialController_QRN
                .Database.GetLinearSteps()
                .Find(step => step.StepTag == mia_salon_quick_build)!;
            Staging.SetLevel(5);
            var studio = Staging.Place("NailArtist", RotatableObject.State.building);
            var fields = SolvaneAreasMapController.Map!.allPlantFieldOnMap;
            Run(
                new SolvaneTutorialStep
                {
                    StepTag = shipped.StepTag,
                    ControllerName = shipped.ControllerName,
                    StepInfoType = shipped.StepInfoType,
                    TargetMachineTag = shipped.TargetMachineTag,
                    FreePlayHand = shipped.FreePlayHand,
                },
                new SolvaneTutorialStep { StepTag = tut_end_1, ControllerName = nameof(NoLogicStep) }
            );
            CloseAll();

            // The step opens the building's hover: while it is open the hand waits; once it is shut, it comes.
            Player.Until(() => BuildingHover.GetActive() is { IsOpen: true }, "the studio's hover");
            Player.Wait(FreePlayHand.IdleSeconds + 1);
            Assert.False(fields.Exists(HandOn));
            Player.Press(Key.Escape);
            Player.Until(() => fields.Exists(HandOn), "the hand on a ripe field", FreePlayHand.GlideIdleSeconds + 3);
            Assert.Equal(mia_salon_quick_build, Current());
            Assert.Equal(RotatableObject.State.building, studio.state);
        });
    }

    [Fact]
    public void A_guided_placement_standing_where_it_cannot_be_built_moves_to_free_ground_so_that_the_tick_works()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            Staging.SetLevel(4);
            var salon = Staging.Place("Hairdresser");
            var confirm = new SolvaneTutorialStep
            {
                StepTag = l4_oil_press_build_confirm,
                ControllerName = nameof(ConfirmBuildingStep),
                CameraTargetRotatableObjectTag = "OilPress",
                panel = UiPanel.RotateUI,
            };
            Run(confirm, new SolvaneTutorialStep { StepTag = tut_end_1, ControllerName = nameof(NoLogicStep) });
            CloseAll();
            var map = SolvaneAreasMapController.Map!;
            map.GenerateSimpleRotatableItem(map.GetTemplateInfo("OilPress")!, Rotation.North, Vector2i.empty);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.RotateUI), "the rotate bar");
            var press = RotatableObject.lastObjectSelectedDragging!;
            Assert.Equal("OilPress", press.Tag);

            bool OnFreeGround() => !press.IsDummy;

            // Set down on the salon, as a placement may begin or a stray tap may send it, it moves off by itself.
            press.MoveTo(salon.position.x, salon.position.y);
            Assert.True(press.IsDummy);
            Player.Until(OnFreeGround, "the press on free ground", 2);
            Assert.InRange(
                Vector2.Distance(new(press.position.x, press.position.y), new(salon.position.x, salon.position.y)),
                0,
                12
            );

            // Dragged onto the salon by the player and let go there, it moves off too, but not while it is held.
            Player.Look(press.Centre);
            Player.PressAt(Player.OnScreen(press.Centre));
            Player.Wait(0.6);
            Player.GlideTo(Player.OnScreen(salon.Centre));
            Player.Until(() => press.IsDummy, "the press over the salon");
            Player.Wait(ConfirmBuildingStep.RedRestSeconds * 3);
            Assert.True(press.IsDummy);
            Player.Release();
            Player.Until(OnFreeGround, "the press on free ground again", 2);

            // The first tick builds it there.
            Player.ClickOn(UIManager.Find<RotatePopup>(UiPanel.RotateUI)!.acceptButton.Owner);
            Player.Until(() => Current() == tut_end_1, "the step to be done");
            Assert.Equal(RotatableObject.State.building, press.state);
        });
    }

    /// <summary>What a tap at the finger of the hand on the island would select, once the hand has settled.</summary>
    static SceneObject? UnderTheFinger()
    {
        Player.Wait(.2);
        return Overlay.FingerOnIsland() is { } tip ? Picking.At(tip)?.Owner : null;
    }

    static void TakeAll(ItemRef item) => Staging.Give(item, -GameState.Instance.GetItemCount(item));

    /// <summary>
    /// A stone at the foot of a palm, where a tap lands on the palm, is no move; nor, for the rest of the stretch, is
    /// clutter to which the hand led an offer to buy its tool that the player shut. A tree is, its finger on the trunk.
    /// </summary>
    [Fact]
    public void The_hand_on_clutter_has_its_finger_where_a_tap_selects_it_and_leaves_what_asked_for_a_tool_the_player_would_not_buy()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            Staging.SetLevel(FreePlayHand.GenerousObstacleLevel);
            var tools = GiveEveryClutterTool();
            // A piece that the hand, put on it, would leave under another: the tap goes to the one in front.
            RemovableDecoration? hidden = null;
            foreach (
                var piece in Scenes
                    .FindAll<RemovableDecoration>()
                    .Where(piece =>
                        piece.IsStanding && SolvaneAreasMapController.Map!.IsPosInsideSolvane(piece.position)
                    )
            )
            {
                Overlay.ShowIndictator(piece);
                if (UnderTheFinger()?.GetInParents<RemovableDecoration>() is { } front && front != piece)
                {
                    hidden = piece;
                    break;
                }
            }
            Overlay.HideIndicator();
            Assert.NotNull(hidden);

            // It is the clutter nearest to the view, the hand's first choice, yet the hand goes to one it reaches.
            Player.Look(hidden.Centre);
            RunLevelSixWait(freePlayHand: true);
            Player.Until(
                () => FreePlayHand.Pointed is RemovableDecoration,
                "the hand on clutter",
                FreePlayHand.GlideIdleSeconds + 3
            );
            var shown = (RemovableDecoration)FreePlayHand.Pointed!;
            Assert.NotEqual(hidden, shown);
            Assert.True(
                UnderTheFinger()?.IsInside(shown.Owner) == true,
                $"A tap at the finger on {shown.Tag} at {shown.position} selects {UnderTheFinger()?.Path ?? "nothing"}."
            );

            // The player taps it, finds no tool and shuts the offer to buy one: the hand does not lead there again,
            // though the tool comes later.
            var tool = shown.Tool!;
            Player.Tap(shown);
            Player.Until(() => UIController.Instance.ActiveHover is not null, "the clutter's hover");
            TakeAll(tool);
            shown.Remove(false);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.NotEnoughResourcesPopup), "the offer to buy the tool");
            Player.Click("NotEnoughResourcesPopup/Close");
            Staging.Give(tool, 5);
            Player.Until(
                () => FreePlayHand.Pointed is RemovableDecoration,
                "the hand on clutter again",
                FreePlayHand.GlideIdleSeconds + 3
            );
            for (var look = 0; look < 4; look++)
            {
                Assert.NotEqual(shown, FreePlayHand.Pointed);
                Player.Wait(FreePlayHand.LookAgainSeconds);
            }

            // With only an axe, the hand goes to a tree, its finger on the trunk, where a tap takes.
            var axe = SpecialItemsHelper.GetObstacleRemovalTool(ObstacleType.tree);
            foreach (var each in tools)
                Staging.Give(each, each == axe ? 5 : -GameState.Instance.GetItemCount(each));
            Player.Until(
                () => FreePlayHand.Pointed is RemovableDecoration { ObstacleInfo.removeType: ObstacleType.tree },
                "the hand on a tree",
                FreePlayHand.LookAgainSeconds + 2
            );
            var tree = FreePlayHand.Pointed!;
            Assert.True(
                UnderTheFinger()?.IsInside(tree.Owner) == true,
                $"A tap at the finger on {tree.Tag} at {tree.position} selects {UnderTheFinger()?.Path ?? "nothing"}."
            );
            Assert.Equal(level_6_part_1_ann, Current());
        });
    }

    public enum LedTo
    {
        Clutter,
        RipeField,
        RoomWithPay,
    }

    /// <summary>
    /// Only an offer of a clutter tool, shut after the hand led to clutter, keeps the hand off that clutter: an offer of
    /// a storage's parts shut after it led to a ripe field, or of a clutter tool after it led to a room with pay, leaves
    /// that field or room the move.
    /// </summary>
    [Theory]
    [InlineData(LedTo.Clutter)]
    [InlineData(LedTo.RipeField)]
    [InlineData(LedTo.RoomWithPay)]
    public void Only_a_clutter_tool_s_offer_shut_after_the_hand_led_to_clutter_keeps_the_hand_off_it(LedTo shown)
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            Staging.SetLevel(shown == LedTo.Clutter ? FreePlayHand.GenerousObstacleLevel : 5);
            var tools = GiveEveryClutterTool();
            RunLevelSixWait(freePlayHand: true);
            Func<RotatableObject?, bool> isTheMove = shown switch
            {
                LedTo.Clutter => target => target is RemovableDecoration,
                LedTo.RipeField => target => target is PlantField { IsReadyToCollect: true },
                _ => target => target is TreatmentRoom { collectables.Count: > 0 },
            };
            if (shown == LedTo.RoomWithPay)
            {
                var salon = (TreatmentRoom)Staging.Place("Hairdresser");
                Player.WaitForClientAt("Hairdresser");
                Staging.Order("Hairdresser", seconds: 1, coins: 20, experience: 1);
                Player.Treat("Hairdresser");
                Player.Until(() => salon.collectables.Count > 0, "the pay on the salon", 30);
                CloseAll();
            }
            Player.Until(
                () => isTheMove(FreePlayHand.Pointed),
                $"the hand on the {shown}",
                FreePlayHand.GlideIdleSeconds + 3
            );
            var led = FreePlayHand.Pointed!;

            // The offer that the tap on it could bring, or one from a tap elsewhere, shut without buying.
            (ItemRef Lacked, MissingResoucesCategory Category) offer = shown switch
            {
                LedTo.Clutter => (((RemovableDecoration)led).Tool!, MissingResoucesCategory.Removing),
                LedTo.RipeField => (
                    StorageUpgradePossibleChecker.ToolsOf(isPlantStorage: true)[0],
                    MissingResoucesCategory.UpgradePlantStorage
                ),
                _ => (tools[0], MissingResoucesCategory.Removing),
            };
            Shortfall.Offer(
                [new MissingItem(ResourcesHolder.val.GetItemInfos(offer.Lacked)!, 1, offer.Category.ToString(), "")],
                onBought: null
            );
            Player.Until(() => UIManager.IsPanelShown(UiPanel.NotEnoughResourcesPopup), "the offer");
            Player.Click("NotEnoughResourcesPopup/Close");
            if (shown == LedTo.Clutter)
            {
                Player.Until(
                    () => FreePlayHand.Pointed is not null,
                    "the hand again",
                    FreePlayHand.GlideIdleSeconds + 3
                );
                for (var look = 0; look < 4; look++)
                {
                    Assert.NotEqual(led, FreePlayHand.Pointed);
                    Player.Wait(FreePlayHand.LookAgainSeconds);
                }
            }
            else
                Player.Until(
                    () => FreePlayHand.Pointed == led,
                    $"the hand back on the {shown}",
                    FreePlayHand.GlideIdleSeconds + 3
                );
            Assert.Equal(level_6_part_1_ann, Current());
        });
    }

    /// <summary>
    /// With ripe fields and a plant storage that cannot take their crops, the hand shows no field: not as its next move,
    /// nor where a guest's lacking crop grows ripe. It shows the storage's next level when the player holds its price.
    /// </summary>
    [Fact]
    public void A_full_plant_storage_with_ripe_fields_gets_no_harvest_pointer_but_a_way_to_make_room()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            Staging.SetLevel(5);
            Staging.Place("Hairdresser");
            var aloe = ItemRef.Get("BaseItem(1)");
            var fields = SolvaneAreasMapController.Map!.allPlantFieldOnMap;
            var ripe = fields.Where(field => field.IsReadyToCollect).ToList();
            Assert.NotEmpty(ripe);
            Assert.All(ripe, field => Assert.Equal(aloe, field.producedItem));
            // The storage is full of another crop, and of aloe there is none.
            TakeAll(aloe);
            var horsetail = ItemRef.Get("BaseItem(10)");
            var state = GameState.Instance;
            Staging.Give(horsetail, state.maximimPlantStorageAmount - state.plantStorageAmount - 1);
            Assert.False(state.CanAddAmountForPlantStorage(2));
            RunLevelSixWait(freePlayHand: true);

            // The guest lacks aloe: shut, the offer leads to no ripe aloe field, whose harvest the storage refuses.
            SalonGuestShortOf(aloe, 2);
            Player.Click("NotEnoughResourcesPopup/Close");
            UIManager.CloseAllHovers();
            if (UIManager.IsOnStack(UiPanel.JobBoardPopup))
                JobBoardInitializer.CloseUIIfActive();
            for (var look = 0; look < FreePlayHand.GlideIdleSeconds + 3; look++)
            {
                Assert.False(fields.Exists(HandOn), "The hand leads to a ripe field that the storage cannot take.");
                Player.Wait(1);
            }

            // Holding the tools for the storage's next level, that is the move.
            var storage = state.PlantStorage;
            foreach (var part in StorageUpgradePossibleChecker.ToolsOf(isPlantStorage: true))
                Staging.Give(part, storage.actualLevel);
            Assert.Equal(storage, FreePlayHand.NextMove([]));
            Player.Until(() => HandOn(storage), "the hand on the plant storage", FreePlayHand.LookAgainSeconds + 2);

            // Products made that the product storage cannot take are no move either, but its next level is, paid for.
            foreach (var part in StorageUpgradePossibleChecker.ToolsOf(isPlantStorage: true))
                TakeAll(part);
            var mixer = (ItemProductionMachine)Staging.Place("HairProductMaker");
            var shampoo = ResourcesHolder
                .val.GetItemsOfType(ItemType.HairItem)
                .First(entry => entry.Prerequisities.TrueForAll(part => part.item.reference == horsetail))
                .reference;
            mixer.AddItemToQueue(shampoo);
            mixer.EmulateTime(float.MaxValue);
            Player.Until(() => mixer.collectables.Count > 0, "the shampoo made");
            Staging.Give(horsetail, state.maximimPlantStorageAmount - state.plantStorageAmount - 1);
            Staging.Give(shampoo, state.maximimProductStorageAmount - state.productStorageAmount);
            Assert.NotEqual(mixer, FreePlayHand.NextMove([]));
            foreach (var part in StorageUpgradePossibleChecker.ToolsOf(isPlantStorage: false))
                Staging.Give(part, state.ProductStorage.actualLevel);
            Assert.Equal(state.ProductStorage, FreePlayHand.NextMove([]));
            Assert.Equal(level_6_part_1_ann, Current());
        });
    }

    /// <summary>
    /// A guest lacks a product that no maker can start: its maker still builds, or its recipe opens at a later level.
    /// Shut, the offer leads to no maker, and the hand goes on to the usual moves.
    /// </summary>
    [Fact]
    public void A_shortfall_of_what_no_maker_can_make_yet_leads_to_no_maker()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            Staging.SetLevel(5);
            Staging.Place("Hairdresser");
            // Nothing that the mixer could start from the storage makes it a move of its own.
            foreach (var crop in ResourcesHolder.val.GetItemsOfType(ItemType.BaseItem))
                TakeAll(crop.reference);
            var recipes = ResourcesHolder.val.GetAllItemsOfType(ItemType.HairItem);
            var open = recipes.First(entry => entry.minimumLevel <= 5).reference;
            var locked = recipes.First(entry => entry.minimumLevel > 5).reference;
            var fields = SolvaneAreasMapController.Map!.allPlantFieldOnMap;
            RunLevelSixWait(freePlayHand: true);

            var mixer = Staging.Place("HairProductMaker", RotatableObject.State.building);
            foreach (var (lacked, why) in new[] { (open, "still builds"), (locked, "has the recipe locked") })
            {
                if (lacked == locked)
                    mixer = Staging.Place("HairProductMaker");
                SalonGuestShortOf(lacked);
                Player.Click("NotEnoughResourcesPopup/Close");
                if (UIManager.IsOnStack(UiPanel.JobBoardPopup))
                    Player.Press(Key.Escape);
                Player.Wait(2);
                Assert.False(HandOn(mixer), $"The hand leads to a mixer that {why}.");
                Player.Until(
                    () => fields.Exists(HandOn),
                    "the hand on a ripe field",
                    FreePlayHand.GlideIdleSeconds + 3
                );
                Player.Tap(fields.Find(HandOn)!);
                UIManager.CloseAllHovers();
            }
            Assert.Equal(level_6_part_1_ann, Current());
        });
    }

    /// <summary>Five of every tool that clears clutter, so that no piece is out of the hand's reach for its tool.</summary>
    static List<ItemRef> GiveEveryClutterTool()
    {
        var tools = Enum.GetValues<ObstacleType>()
            .Select(SpecialItemsHelper.GetObstacleRemovalTool)
            .OfType<ItemRef>()
            .Distinct()
            .ToList();
        foreach (var tool in tools)
            Staging.Give(tool, 5);
        return tools;
    }
}
