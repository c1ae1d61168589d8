using static Solvane.StepTag;

namespace Solvane.Journeys;

/// <summary>The tutorial's own steps in a new game, followed where the hand points.</summary>
public class TutorialStepJourneys
{
    static TutorialUIController_QRN Overlay => TutorialUIController_QRN.Instance;

    static StepTag? Current() => TutorialController_QRN.Instance.LinearTutorialSet?.CurrentStep?.stepInfo.StepTag;

    static SolvaneTutorialStep Step(
        StepTag tag,
        string controller,
        string target = "",
        StepInfoType info = StepInfoType.None
    ) =>
        new()
        {
            StepTag = tag,
            ControllerName = controller,
            StepInfoType = info,
            CameraTargetRotatableObjectTag = target,
        };

    /// <summary>A step with its words over the island, its hand on the building and the view taken to it.</summary>
    static SolvaneTutorialStep OnBuilding(StepTag tag, string controller, string building)
    {
        var step = Step(tag, controller, building, StepInfoType.InGamePopup);
        step.CameraTargetingType = CameraTargetingType.TargetRotatableObject;
        return step;
    }

    static void Run(params SolvaneTutorialStep[] steps)
    {
        for (var i = 0; i + 1 < steps.Length; i++)
            steps[i].NextStep = steps[i + 1];
        TutorialController_QRN.Database = new() { linearSteps = [.. steps] };
        var tutorial = TutorialController_QRN.Instance;
        tutorial.Enable = true;
        tutorial.Load(new Save());
        // What the shipped chain's first step opened goes with it.
        for (var open = UIManager.StackCount; open > 0 && !UIManager.IsStackEmpty; open--)
            UIManager.Close(UIManager.TopPanel);
    }

    /// <summary>The world hand stands on this object, shown.</summary>
    static bool HandOn(RotatableObject placed) =>
        Overlay.Indicator is { } hand && hand.Parent == placed.Owner && hand.LocalScale != Vector3.Zero;

    /// <summary>The wait for level 6 that leaves the resort to the player, with the free-play hand.</summary>
    static void RunFreeStretch()
    {
        var wait = Step(level_6_part_1_ann, nameof(LevelReachedAndClosedStep), "6", StepInfoType.FullScreenPopup);
        wait.FreePlayHand = true;
        Run(wait, Step(tut_end_1, nameof(NoLogicStep)));
    }

    static bool HandHidden() => Overlay.Indicator is not { } hand || hand.LocalScale == Vector3.Zero;

    static SceneObject? ArrowTarget() => Overlay.tutorialArrowUI.Target;

    [Fact]
    public void The_first_level_cleans_the_guest_house_places_and_unwraps_the_massage_room_and_brings_the_first_client()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            var intro = Step(
                massage_treatment_intro,
                nameof(NoConditionFullScreenPopupStep),
                info: StepInfoType.FullScreenPopup
            );
            var tap = Step(guest_house_tap, nameof(ClickRotatableObjectStep), "guest_house");
            var clean = Step(guest_house_clean, nameof(CleanStep), "guest_house");
            var place = Step(massage_treatment_unwrap, nameof(ConfirmBuildingStep), "Massage");
            place.panel = UiPanel.RotateUI;
            place.PrevSteps = [intro];
            var build = Step(massage_treatment_unwrap_outro, nameof(SpeedUpBuildStep));
            build.TargetMachineTag = "Massage";
            var unwrap = Step(massage_treatment_tap, nameof(UnpackRotatableObjectStep), "Massage");
            var client = Step(level_4_aloevera_harvest_intro, nameof(FirstClientWaitingForEnterStep));
            client.CameraTargetVectorPosition = new(53, 0, 82);
            var end = Step(tut_end_1, nameof(NoLogicStep));
            tap.PrevSteps = [intro];
            clean.PrevSteps = [tap, intro];
            Run(tap, clean, intro, place, build, unwrap, client, end);

            // The hand on the run-down guest house; a tap on anything else changes nothing.
            var house = (RotatableToUnlock)Staging.Find("guest_house");
            Player.Until(() => HandOn(house), "the hand on the guest house");
            Player.Tap(Staging.Find("PlantFrame"));
            Assert.Equal(guest_house_tap, Current());
            Player.Tap(house);
            Assert.Equal(guest_house_clean, Current());

            // The hand drags the brush; closing the hover goes back to the tap.
            Player.Until(() => ArrowTarget()?.Name == "Brush", "the hand on the brush");
            Assert.True(HandHidden());
            Player.Press(Key.Escape);
            Assert.Equal(guest_house_tap, Current());
            Player.Tap(house);
            Player.Until(() => ArrowTarget()?.Name == "Brush", "the hand on the brush again");
            Player.Drag("Brush", Game.Tile(house.position.x + 2, house.position.y + 2));
            Player.Until(
                () => house.state == RotatableObject.State.waitingForUser,
                "the guest house to be cleaned",
                20
            );
            Assert.Equal(guest_house_clean, Current());
            Player.Until(() => HandOn(house), "the hand on the cleaned guest house");
            // Ann's words are now on the tap the wrapped house waits for, no longer on dragging the brush.
            Assert.Equal("TUTORIAL_V3/GUEST_HOUSE_CLEAN_READY", clean.MomentTerm);
            Player.Tap(house);
            Assert.Equal(massage_treatment_intro, Current());

            // Answering the guide puts the massage room in the player's hands, with the hand on the accept button.
            Player.Until(() => UIManager.IsOnStack(UiPanel.DialoguePopup), "the guide");
            Player.Click(Game.Text(intro.GetAnswerText()!));
            Assert.Equal(massage_treatment_unwrap, Current());
            Player.Until(() => UIManager.IsOnStack(UiPanel.RotateUI), "the placement");
            Player.Until(
                () => ArrowTarget() == UIManager.Find<RotatePopup>(UiPanel.RotateUI)!.acceptButton.Owner,
                "the hand on the accept button"
            );
            Assert.True(ReferenceHolder.Get().engine.MainCamera.BlockUserInput);
            Player.ClickOn(ArrowTarget()!);
            Assert.True(Current() > massage_treatment_unwrap);
            Player.Until(() => !ReferenceHolder.Get().engine.MainCamera.BlockUserInput, "the island free again", 3);
            Assert.Null(ArrowTarget());

            // A construction opens by itself (the first room is quick); once built, the hand shows where to unwrap it.
            var massage = Staging.Find("Massage");
            Player.Until(
                () => massage.state != RotatableObject.State.building,
                "the massage room to be built",
                massage.BuildTime + 10
            );
            if (massage.state == RotatableObject.State.waitingForUser)
            {
                Assert.Equal(massage_treatment_tap, Current());
                Player.Until(() => HandOn(massage), "the hand on the wrapped room");
                Player.Tap(massage);
            }
            Player.Until(() => Current() == level_4_aloevera_harvest_intro, "the room unwrapped");

            // The first client comes to the entrance, once; a tap lets them in.
            var spawner = ReferenceHolder.Get().ReceptionSpawner;
            Player.Until(() => spawner.tutorialClient != null, "the first client");
            var first = spawner.tutorialClient!;
            Player.Until(() => first.GetState() is SolvaneClientWaitingForEnterState, "the client at the entrance", 20);
            Player.Until(() => Overlay.Indicator?.Parent == first.Owner, "the hand over the client");
            Player.Wait(1); // Until they have turned to the door, taps pass through them.
            Player.ClickOn(first.Owner);
            Assert.Equal(tut_end_1, Current());
            Assert.Same(first, spawner.tutorialClient);
        });
    }

    [Fact]
    public void The_shop_opens_while_the_hand_is_on_its_button_and_leads_through_category_tab_and_card_back_from_a_closed_shop()
    {
        // A resort begun without the tutorial, which the chain below then takes up at level 2.
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Run(Step(level_2, nameof(NoLogicStep)));
            Staging.SetLevelWithNothingOpen(2);
            var shopButton = HUDPanelUI.Current!.GetShopButton().Owner;
            var shop = UIManager.Get<ShopInitializer>(UiPanel.ShopScreen);

            // The shop opens on the treatment rooms: the hand skips their tab and goes straight to the card.
            var (drawer, category, card, confirm) = ShopChain(
                "Hairdresser",
                hair_salon_open_shop,
                hair_salon_treatment_section,
                hair_salon_build_start,
                hair_salon_build_confirm
            );
            var (makerDrawer, makerCategory, makerCard, makerConfirm) = ShopChain(
                "HairProductMaker",
                hair_product_maker_shop_arrow,
                hair_product_maker_production_section,
                hair_product_maker_build_start,
                hair_product_maker_build_confirm
            );
            confirm.NextStep = makerDrawer;
            Run(
                drawer,
                category,
                card,
                confirm,
                makerDrawer,
                makerCategory,
                makerCard,
                makerConfirm,
                Step(tut_end_1, nameof(NoLogicStep))
            );

            Player.Until(() => ArrowTarget() == shopButton, "the hand on the shop's button");
            Player.ClickOn(shopButton);
            Player.Until(() => Current() == hair_salon_build_start, "the shop, on the treatment rooms");
            Player.Until(() => ArrowTarget() == shop.GetBuildingSceneObject("Hairdresser"), "the hand on the card");

            // Leaving the shop sends the hand back to its button.
            Player.Press(Key.Escape);
            Player.Until(() => Current() == hair_salon_open_shop, "the way back to the shop's button");
            Player.Until(() => ArrowTarget() == shopButton, "the hand on the shop's button again");
            Player.ClickOn(shopButton);
            PickAndPlace("Hairdresser");
            Assert.NotNull(Staging.Find("Hairdresser"));

            // A maker is on another tab: the hand shows that tab first, then the card.
            Player.Until(() => ArrowTarget() == shopButton, "the hand on the shop's button for the maker");
            Player.ClickOn(shopButton);
            Player.Until(() => Current() == hair_product_maker_production_section, "the shop, on its first tab");
            var tab = shop.GetCategorySceneObject(makerCategory.shopCategory)!;
            Player.Until(() => ArrowTarget() == tab, "the hand on the makers' tab");
            Player.ClickOn(tab);
            Assert.Equal(hair_product_maker_build_start, Current());
            PickAndPlace("HairProductMaker");
            Assert.Equal(tut_end_1, Current());
            Assert.NotNull(Staging.Find("HairProductMaker"));

            void PickAndPlace(string tag)
            {
                if (shop.GetSubCategorySceneObject(ShopInfo(tag).shopSubcategory) is { ActiveInHierarchy: true } sub)
                    Player.ClickOn(sub);
                var building = shop.GetBuildingSceneObject(tag)!;
                Player.Until(() => ArrowTarget() == building, $"the hand on the card of {tag}");
                Player.ClickOn(building);
                Player.Until(
                    () => ArrowTarget() == UIManager.Find<RotatePopup>(UiPanel.RotateUI)!.acceptButton.Owner,
                    "the hand on the accept button"
                );
                Player.ClickOn(ArrowTarget()!);
            }
        });
    }

    static ShopRoomInfo ShopInfo(string tag) => ResourcesHolder.val.drawerDatabase.GetObjectInfoWithTag(tag)!;

    /// <summary>The shop's four steps for one building, linked as the shipped chain links them.</summary>
    static (SolvaneTutorialStep, SolvaneTutorialStep, SolvaneTutorialStep, SolvaneTutorialStep) ShopChain(
        string tag,
        StepTag drawerTag,
        StepTag categoryTag,
        StepTag cardTag,
        StepTag confirmTag
    )
    {
        var drawer = Step(drawerTag, nameof(BlinkDrawerButtonStep));
        var category = Step(categoryTag, nameof(BlinkShopCategoryButtonStep), tag);
        category.shopCategory = ShopInfo(tag).shopCategory;
        var card = Step(cardTag, nameof(BuyBuildingStep), tag);
        card.subShopCategory = ShopInfo(tag).shopSubcategory;
        var confirm = Step(confirmTag, nameof(ConfirmBuildingStep), tag);
        confirm.panel = UiPanel.RotateUI;
        category.PrevSteps = [drawer, confirm];
        card.PrevSteps = [drawer, category];
        confirm.PrevSteps = [drawer];
        return (drawer, category, card, confirm);
    }

    static StoryAction Task(StoryAction.StoryActionType type, StoryAction.StoryActionSubject subject, string tag)
    {
        var action = StoryAction.Create(type)!;
        action.ActionSubject = subject;
        action.Item = new() { ItemType = StoryActionItem.StoryActionItemType.BUILDING_TAG, Tag = tag };
        action.Amount = 1;
        return action;
    }

    [Fact]
    public void A_task_s_help_points_at_the_shop_for_a_room_not_built_and_at_the_market_for_a_purchase()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Run(Step(l8_rate_us, nameof(NoLogicStep)));
            var tutorial = TutorialController_QRN.Instance;
            tutorial.Enable = false;
            Staging.SetLevelWithNothingOpen(7);
            TutorialController_QRN.Database.sets[QuestType.POI] = [Step(level_5_intro_part_1, nameof(POIStep))];
            var build = Task(
                StoryAction.StoryActionType.BUILD,
                StoryAction.StoryActionSubject.TREATMENT_ROOM,
                "NailArtist"
            );
            tutorial.StartTutorialForQuest(QuestType.POI, new() { storyAction = build });

            var shopButton = HUDPanelUI.Current!.GetShopButton().Owner;
            Player.Until(() => ArrowTarget() == shopButton, "the hand on the shop's button");
            Player.ClickOn(shopButton);
            Assert.Null(tutorial.CurrentQuestTutorialSet);
            Assert.Null(ArrowTarget());
            Player.Press(Key.Escape);
            Player.Until(() => UIManager.IsStackEmpty, "the shop to close");

            var buy = Task(StoryAction.StoryActionType.BUY, StoryAction.StoryActionSubject.RESOURCE, "BaseItem(1)");
            tutorial.StartTutorialForQuest(QuestType.POI, new() { storyAction = buy });
            var market = ReferenceHolder.Get().Zededadud;
            Player.Until(() => Overlay.Indicator?.Parent == market.Owner, "the hand on the market");
            var camera = ReferenceHolder.Get().engine.MainCamera;
            Player.Until(
                () => Vector3.Distance(camera.LookingAt with { Y = 0 }, new(49, 0, 100)) < 1.5f,
                "the camera at the market",
                5
            );
        });
    }

    [Fact]
    public void The_booking_hint_waits_for_the_treatment_popup_and_ends_when_the_booking_opens()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            // Past the chain's opening of the booking's rewards.
            Run(Step(l8_rate_us, nameof(NoLogicStep)));
            Staging.SetLevel(9);
            Staging.SetMoney(500, 100);
            Player.Build("Massage");
            Player.WaitForClientAt("Massage");
            Run(Step(l8_bu_intro, nameof(BookingInfoStep)), Step(tut_end_1, nameof(NoLogicStep)));
            var booking = TutorialController_QRN.Instance.LinearTutorialSet!.CurrentStep!;
            Assert.False(booking.IsActive);

            Player.Room("Massage").ShowQueuePopup();
            Player.Click("AllRooms");
            var popup = UIManager.Get<ServiceHoverInitializer>(UiPanel.ServicePopup);
            Player.Until(() => booking.IsActive, "the popup to open");
            Player.Until(() => ArrowTarget() == popup.GetBookingPanel(), "the hand on the booking");
            Player.ClickOn(popup.GetBookingPanel()!);
            Assert.Equal(tut_end_1, Current());
            Assert.Null(ArrowTarget());
        });
    }

    [Fact]
    public void The_first_hut_is_bought_from_its_locked_popup_under_the_hand_and_another_popup_gets_no_hand()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Run(Step(level_6_part_1_ann, nameof(NoLogicStep)));
            Staging.SetLevel(6);
            Staging.SetMoney(5000, 100);
            Player.Until(() => UIManager.IsStackEmpty, "the level-up screen to close");
            var buy = Step(pointer_open_popup_cofirm_button, nameof(BuyRotatableFromUnlockedPopupStep), "RelaxRoom3");
            Run(buy, Step(tut_end_1, nameof(NoLogicStep)));
            var hut = Staging.Find("RelaxRoom3");
            Player.Until(() => HandOn(hut), "the hand on the hut");

            // Another locked place's popup keeps the hand where it was and puts none on its button.
            Player.Tap(Staging.Find("green_bar"));
            Player.Until(() => UIManager.IsOnStack(UiPanel.LockedFeature), "the bar's popup");
            Player.Wait(1);
            Assert.Null(ArrowTarget());
            Player.Press(Key.Escape);
            Player.Until(() => !UIManager.IsOnStack(UiPanel.LockedFeature), "the popup to close");

            Player.Tap(hut);
            var confirm = UIManager.Get<LockedFeaturePopup>(UiPanel.LockedFeature).confirmButton.Owner;
            Player.Until(() => ArrowTarget() == confirm, "the hand on the popup's button");
            Assert.True(HandHidden());
            Player.ClickOn(confirm);
            Player.Until(() => Current() == tut_end_1, "the hut's construction");
            Assert.Null(ArrowTarget());
        });
    }

    [Fact]
    public void A_station_is_bought_from_its_locked_popup_under_the_hand()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Run(Step(level_8_ann_start, nameof(NoLogicStep)));
            Staging.SetLevel(8);
            Staging.SetMoney(5000, 100);
            Player.Until(() => UIManager.IsStackEmpty, "the level-up screen to close");
            Run(
                Step(unlock_greenbar_pointer, nameof(BuyRotatableFromUnlockedPopupStep), "green_bar"),
                Step(tut_end_1, nameof(NoLogicStep))
            );
            var bar = Staging.Find("green_bar");
            Player.Until(() => HandOn(bar), "the hand on the bar");

            Player.Tap(bar);
            var confirm = UIManager.Get<LockedFeaturePopup>(UiPanel.LockedFeature).confirmButton.Owner;
            Player.Until(() => ArrowTarget() == confirm, "the hand on the popup's button");
            Player.ClickOn(confirm);
            Player.Until(() => Current() == tut_end_1, "the bar's construction");
            Assert.Null(ArrowTarget());
        });
    }

    [Fact]
    public void The_obstacle_s_tool_is_dragged_under_the_hand_and_the_obstacle_s_removal_moves_on()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Run(Step(level_5_intro_part_1, nameof(NoLogicStep)));
            Staging.SetLevelWithNothingOpen(5);
            Staging.Give(new(ItemType.SpecialItem, 7), 3);
            var tree = Staging.Obstacles(ObstacleType.tree).First();
            var remove = Step(level_5_intro_part_2, nameof(RemoveObstacleStep), tree.Tag);
            Run(remove, Step(tut_end_1, nameof(NoLogicStep)));

            Player.Tap(tree);
            var hover = RemoveObstacleHover.GetActive()!;
            Player.Until(() => ArrowTarget() == hover.GetRemoveElement().Owner, "the hand on the tool");
            Player.PressOn("Tool");
            Player.Wait(.3);
            Assert.Null(ArrowTarget());
            Player.GlideTo(Game.Tile(tree.position.x, tree.position.y));
            Player.Release();
            Player.Until(() => Current() == tut_end_1, "the obstacle's removal");
            Assert.False(tree.IsStanding);
        });
    }

    [Fact]
    public void The_job_board_s_needs_are_lit_with_their_item_blinking_until_the_guide_is_answered()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Run(Step(level_5_intro_part_1, nameof(NoLogicStep)));
            Staging.SetLevel(9);
            Staging.SetMoney(500, 100);
            Player.Build("Massage");
            Player.WaitForClientAt("Massage");
            var needs = Step(treatment_requirements_vignette, nameof(VignetteStep), "Massage");
            needs.StepInfoType = StepInfoType.InGamePopup;
            Run(needs, Step(tut_end_1, nameof(NoLogicStep)));
            Assert.False(UIManager.IsOnStack(UiPanel.TutorialFocusVignette));

            Player.Room("Massage").ShowQueuePopup();
            Player.Until(() => UIManager.IsOnStack(UiPanel.TutorialFocusVignette), "the vignette on the needs");
            TutorialUIController_QRN.SetNextStep(needs);
            Player.Wait(1);
            Assert.Equal(tut_end_1, Current());
            Assert.False(UIManager.IsOnStack(UiPanel.TutorialFocusVignette));
            Assert.False(UIManager.IsOnStack(UiPanel.JobBoardPopup));
        });
    }

    /// <summary>
    /// While a step leaves the resort to the player, the hand shows the next move once the player stops: ripe fields,
    /// then an idle maker that can make something before the empty fields, and at level 4 clutter before that; never at
    /// once, never over a hover, and not for a step whose data does not ask for it.
    /// </summary>
    /// <summary>
    /// A level's greeting waits for a screen the player opens while the level's gifts land, as the storage, rather than
    /// stand over its title; it comes once the screen is closed.
    /// </summary>
    /// <summary>
    /// A level's greeting does not open under the taps of a player collecting after the level's screen, nor hold one
    /// back: every tap reaches the island, and the greeting opens once they stop.
    /// </summary>
    /// <summary>
    /// The player at <paramref name="level"/> earns the next level, with its greeting the step
    /// <paramref name="greeting"/>, and taps Continue on its screen.
    /// </summary>
    static void ContinueFromTheLevelScreenWithItsGreetingDue(int level, StepTag greeting)
    {
        Staging.SetLevelAndCloseScreens(level);
        Player.Until(() => UIManager.IsStackEmpty, "the screens to close");
        Run(
            Step(greeting, nameof(LevelReachedAndClosedStep), $"{level + 1}", StepInfoType.FullScreenPopup),
            Step(tut_end_1, nameof(NoLogicStep))
        );
        var me = GameState.Instance;
        me.AddExperience(GameState.GetExpForLevel(level) - me.ExperienceAmount, EconomySource.LevelUpGift);
        Player.Until(() => UIManager.IsPanelShown(UiPanel.LevelUpScreen), "the level-up screen", seconds: 10);
        Player.Click("Continue");
    }

    /// <summary>
    /// The player at <paramref name="level"/> earns the next level and closes its screen, with its greeting the step
    /// <paramref name="greeting"/>; the island's presses are recorded from then on. Gives a piece of ground in view to
    /// tap and the tiles pressed.
    /// </summary>
    static (Vector2 Ground, List<Vector2i> Pressed) PastTheLevelScreenWithItsGreetingDue(int level, StepTag greeting)
    {
        ContinueFromTheLevelScreenWithItsGreetingDue(level, greeting);
        Player.Until(() => !UIManager.IsOnStack(UiPanel.LevelUpScreen), "the level-up screen to close");
        List<Vector2i> pressed = [];
        SolvaneAreasMapController.Map.SetOnPressAction(pressed.Add);
        Player.Look("89,83");
        return (Player.Until("tile:89,83"), pressed);
    }

    /// <summary>
    /// A player who shuts a level's screen and leaves the pointer where it was meets what the level brings at once:
    /// Ann's greeting, or first the question about the game, comes up while the level's gifts are still on their way
    /// (they fly on under its dimming), before the player is back at work; and the gifts still reach the counters.
    /// </summary>
    [Theory]
    [InlineData(2, level_3_start, UiPanel.DialoguePopup)]
    [InlineData(3, l4_start, UiPanel.RateUsPopup)]
    public void What_a_level_brings_follows_its_screen_promptly_and_its_gifts_still_land(
        int level,
        StepTag greeting,
        UiPanel first
    )
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            ContinueFromTheLevelScreenWithItsGreetingDue(level, greeting);
            var me = GameState.Instance;
            var shut = Clock.RealTime;
            Player.Until(() => UIManager.IsOnStack(first), $"the {first}", 10);
            Assert.InRange(Clock.RealTime - shut, 0, 1.6);
            Assert.True(
                GiftSystem.Instance.IsInFlight(),
                "The level's gifts had all landed: nothing shows they fly on."
            );

            Player.Until(() => !GiftSystem.Instance.IsInFlight(), "the level's gifts to land", 8);
            var hud = HUDPanelUI.Current!;
            Assert.Equal(me.coinAmount, hud.softCurrencyPanel.Amount);
            Assert.Equal(me.diamondAmount, hud.hardCurrencyPanel.Amount);
            Assert.True(UIManager.IsOnStack(first), $"The {first} went by itself.");
            if (first == UiPanel.RateUsPopup)
            {
                UIManager.Close(UiPanel.RateUsPopup);
                Player.Until(() => UIManager.IsOnStack(UiPanel.DialoguePopup), "Ann's greeting", 3);
            }
            Assert.Equal(greeting, Current());
        });
    }

    /// <summary>
    /// Ann's words after the level-5 and level-6 screens fade in over the HUD as it stands: no counter, button or
    /// portrait slides towards the window's edge, cut off, while her box comes and the level's gifts fly to the counters.
    /// </summary>
    [Theory]
    [InlineData(4, level_5_intro_part_1)]
    [InlineData(5, level_6_part_1_ann)]
    public void Ann_s_words_after_a_level_leave_the_HUD_where_it_stands(int level, StepTag greeting)
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            ContinueFromTheLevelScreenWithItsGreetingDue(level, greeting);
            Player.Until(() => !UIManager.IsOnStack(UiPanel.LevelUpScreen), "the level-up screen to close");
            var window = new Rect(0, 0, Screen.Width, Screen.Height);
            var shown = double.MaxValue;
            Player.Until(
                () =>
                {
                    foreach (var piece in KeptClear.Pieces())
                        Assert.True(
                            window.Contains(piece.Min) && piece.XMax <= window.XMax && piece.YMax <= window.YMax,
                            $"A piece of the HUD at {piece} left the window as Ann's words came."
                        );
                    if (shown == double.MaxValue && UIManager.IsOnStack(UiPanel.DialoguePopup))
                        shown = Clock.RealTime + 1;
                    return Clock.RealTime > shown;
                },
                "Ann's words and a moment after",
                10
            );
            Assert.Equal(greeting, Current());
            Assert.False(UIManager.IsHudVisible, "What waits for the HUD went on under Ann's words.");
        });
    }

    [Fact]
    public void A_level_s_greeting_waits_for_the_taps_to_stop_and_takes_none()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            var (ground, pressed) = PastTheLevelScreenWithItsGreetingDue(2, level_3_start);
            var taps = 0;
            for (var since = Clock.RealTime; Clock.RealTime - since < 6; taps++)
            {
                Player.PressAt(ground);
                Player.Release();
                Player.Wait(.6);
                Assert.False(
                    UIManager.IsOnStack(UiPanel.DialoguePopup),
                    "The greeting opened under the player's taps."
                );
            }
            Assert.Equal(taps, pressed.Count);
            Player.Until(() => UIManager.IsOnStack(UiPanel.DialoguePopup), "the greeting", 5);
        });
    }

    [Fact]
    public void A_level_s_greeting_waits_for_a_screen_the_player_opened()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            Staging.SetLevelAndCloseScreens(3);
            Player.Until(() => UIManager.IsStackEmpty, "the screens to close");
            Run(
                Step(l4_start, nameof(LevelReachedAndClosedStep), "4", StepInfoType.FullScreenPopup),
                Step(tut_end_1, nameof(NoLogicStep))
            );
            var me = GameState.Instance;
            me.AddExperience(GameState.GetExpForLevel(3) - me.ExperienceAmount, EconomySource.LevelUpGift);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LevelUpScreen), "the level-up screen", seconds: 10);
            Player.Click("Continue");
            Player.Until(() => !UIManager.IsOnStack(UiPanel.LevelUpScreen), "the level-up screen to close");
            // The level's question about the game, which also comes first, waits for a calm moment: a player who goes
            // on tapping (a tap every 0.6 s while the coins collected fly) is not stopped by it, and once they stop it
            // opens with nothing left in the air over its stars.
            var since = Clock.RealTime;
            var gifts = GiftSystem.Instance;
            Assert.NotEmpty(gifts.Flying());
            var point = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.6f);
            var lastTap = since;
            while (Clock.RealTime - since < 8)
            {
                Player.PressAt(point);
                lastTap = Clock.RealTime;
                Player.Release();
                gifts.CreateGiftParticle(GiftType.Coin, Vector3.Zero, 1, 0, 1.75f);
                Player.Wait(.6);
                Assert.False(UIManager.IsOnStack(UiPanel.RateUsPopup), "The question opened under the player's taps.");
            }
            UIManager.CloseAllHovers();
            Scenes.Find<UIManager>()!.CloseAllPanels();
            Player.Until(() => UIManager.IsOnStack(UiPanel.RateUsPopup), "the question", 8);
            Assert.InRange(Clock.RealTime - lastTap, RateUsController.CalmSeconds, RateUsController.CalmSeconds + 2);
            Assert.False(gifts.IsInFlight(), "Rewards fly over the question.");
            UIManager.Close(UiPanel.RateUsPopup);
            StorageInitializer.Show(StorageType.plantStorage);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.StorageScreen), "the storage", 10);
            Player.Wait(6);
            Assert.False(UIManager.IsOnStack(UiPanel.DialoguePopup), "Ann's greeting stands over the storage.");
            Player.Press(Key.Escape);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.DialoguePopup), "Ann's greeting", 10);
            Assert.Equal(l4_start, Current());
        });
    }

    /// <summary>
    /// A box that opens of itself, as the question about the game and then Ann's greeting after a level's screen, may
    /// open just as a tap the player aimed at the island is on its way: that tap reaches the island, and the box stands
    /// out of sight until the pointer rests, then comes again. Once it has been in sight, a tap is the box's.
    /// </summary>
    [Fact]
    public void A_tap_made_as_a_box_opens_of_itself_reaches_the_island_and_the_box_comes_after_it()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            var (ground, pressed) = PastTheLevelScreenWithItsGreetingDue(3, l4_start);
            var dimmed = new Vector2(Screen.Width * .5f, Screen.Height * .9f);

            foreach (var box in new[] { UiPanel.RateUsPopup, UiPanel.DialoguePopup })
            {
                Player.Until(() => UIManager.IsOnStack(box), $"the {box}", 20);
                var panel = UIManager.PanelObject(box).Get<UIComponent>()!;
                var taps = pressed.Count;
                Player.PressAt(ground);
                Player.Release();
                Assert.Equal(taps + 1, pressed.Count);
                Player.Wait(.3);
                Assert.True(UIManager.IsOnStack(box), $"The {box} went with the tap.");
                Assert.True(panel.LetsPressesThrough, $"The {box} stayed over the island.");
                Assert.True(panel.Owner.Get<CanvasGroup>()!.Alpha < .1f, $"The {box} stayed in sight.");

                Player.Until(() => !panel.LetsPressesThrough, $"the {box} again", 6);
                Assert.True(panel.Owner.Get<CanvasGroup>()!.Alpha > .9f, $"The {box} came back unseen.");
                Player.PressAt(dimmed);
                Player.Release();
                Assert.Equal(taps + 1, pressed.Count);
                if (box == UiPanel.RateUsPopup)
                    UIManager.Close(UiPanel.RateUsPopup);
            }
            Assert.Equal(l4_start, Current());
        });
    }

    /// <summary>
    /// After a level's screen the question about the game and Ann's greeting open of themselves, each once the pointer
    /// has rested, and a player who reads may tap a room's tip just as each comes up: with a click where the pointer
    /// rested on the tip, or with one that jumps the pointer there and presses and lets go within the same frame. The
    /// tip is collected through the box and its dimming each time, as a tap on the ground lands.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tip_tapped_as_each_box_after_a_level_opens_of_itself_is_collected(bool jumpingClick)
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            var (ground, _) = PastTheLevelScreenWithItsGreetingDue(3, l4_start);
            var room = (RotatableObject?)Scenes.FindAll<TreatmentRoom>().FirstOrDefault() ?? Staging.Place("Massage");
            Player.Look(room.Centre);
            foreach (var box in new[] { UiPanel.RateUsPopup, UiPanel.DialoguePopup })
            {
                room.AddCollectable(new(CollectableData.CollectableType.Coin, 5, EconomySource.Treatment));
                var tip = room.collectables[^1].template.Owner;
                var at = Targets.Locate(tip) ?? throw new InvalidOperationException("The tip is not in view.");
                Player.GlideTo(jumpingClick ? ground : at);
                Player.Until(() => UIManager.IsOnStack(box), $"the {box}", 20);
                var coins = GameState.Instance.coinAmount;
                if (jumpingClick)
                {
                    Input.Send(new InputEvent.PointerMoved(at));
                    Input.Send(new InputEvent.Button(MouseButton.Left, Down: true));
                    Input.Send(new InputEvent.Button(MouseButton.Left, Down: false));
                    Player.Frames(1);
                }
                else
                {
                    Player.PressAt(at);
                    Player.Release();
                }
                Player.Wait(0.5);
                Assert.True(GameState.Instance.coinAmount > coins, $"The tip was not collected as the {box} opened.");
                Assert.Empty(room.collectables);
                var panel = UIManager.PanelObject(box).Get<UIComponent>()!;
                Player.Until(() => !panel.LetsPressesThrough, $"the {box} again", 6);
                if (box == UiPanel.RateUsPopup)
                    UIManager.Close(UiPanel.RateUsPopup);
            }
        });
    }

    /// <summary>
    /// A building that finishes while the player works in a maker's popup, a recipe on its way to the maker, leaves them
    /// to it: the popup stays open and the recipe lands. Its "Done!" comes once they have shut the popup and rested a
    /// moment, its words, its hand and its glide to the building together.
    /// </summary>
    /// <summary>
    /// The oil press's step speaks of the press to come while it is built, and once it stands wrapped says it is ready
    /// with the hand on it; reached with the press already wrapped, it says so from the first.
    /// </summary>
    [Fact]
    public void The_oil_press_s_unwrapping_words_say_it_is_built_once_it_is()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevel(4);
            var press = Staging.Place("OilPress", RotatableObject.State.building);
            UIManager.CloseAllHovers();
            StartTheUnwrapping();
            Player.Until(
                () => StepChain.CloudTerm() == "TUTORIAL_V3/L4_OIL_PRESS_BUILD_END",
                "the words on the press to come"
            );
            Assert.False(HandOn(press));

            press.EmulateTime(float.MaxValue);
            Player.Until(
                () => StepChain.CloudTerm() == "TUTORIAL_V3/L4_OIL_PRESS_BUILD_END_READY" && HandOn(press),
                "the words on the press built, and the hand on it",
                5
            );
            Assert.StartsWith("The oil press is ready!", Localization.Get(StepChain.CloudTerm()!));

            // Reached again over the wrapped press, as after a reload.
            StartTheUnwrapping();
            Player.Until(
                () => StepChain.CloudTerm() == "TUTORIAL_V3/L4_OIL_PRESS_BUILD_END_READY" && HandOn(press),
                "the words on the press built from the first",
                5
            );
        });

        static void StartTheUnwrapping() =>
            Run(
                OnBuilding(l4_oil_press_build_end, nameof(UnpackRotatableObjectStep), "OilPress"),
                Step(tut_end_1, nameof(NoLogicStep))
            );
    }

    [Fact]
    public void A_building_finished_during_a_recipe_s_drag_waits_for_the_maker_s_popup_to_shut()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevel(5);
            var studio = Staging.Place("NailArtist", RotatableObject.State.building);
            var mixer = (ItemProductionMachine)Staging.Place("HairProductMaker");
            Staging.Give(new(ItemType.BaseItem, 10), 10);
            var build = Step(mia_salon_quick_build, nameof(SpeedUpBuildStep));
            build.TargetMachineTag = "NailArtist";
            var unpack = OnBuilding(mia_salon_unpack, nameof(UnpackRotatableObjectStep), "NailArtist");
            (unpack.ForceCloseHovers, unpack.hideSmallCloudWhenAnyPopupOnStackOn) = (true, true);
            Run(build, unpack, Step(tut_end_1, nameof(NoLogicStep)));
            UIManager.CloseAllHovers();
            var view = EngineController.Instance.MainCamera;
            static bool Cloud() =>
                UIManager.IsOnStack(UiPanel.TutorialHudAvatarPanel)
                || UIManager.IsOnStack(UiPanel.TutorialHudAvatarSidePanel);

            Player.Tap(mixer);
            Player.Until("Items/Slot");
            Player.Wait(CameraController.TapQuietSeconds);
            var glides = view.GlidesBegun;
            Player.PressOn("Items/Slot#1");
            Player.GlideTo(Player.Until("Items/Slot#1") + new Vector2(0, 60));
            studio.EmulateTime(float.MaxValue);
            Player.Wait(1);
            Assert.Equal(RotatableObject.State.waitingForUser, studio.state);
            Player.GlideTo("InProduction");
            Player.Release();
            Assert.True(UIManager.IsPanelShown(UiPanel.ProductionPopup), "The maker's popup shut under the drag.");
            Assert.NotNull(mixer.GetActualItem());

            // The player goes on in the popup: the building's step stays out of their way.
            Player.Wait(CameraController.PressQuietSeconds + 1);
            Assert.True(UIManager.IsPanelShown(UiPanel.ProductionPopup), "The maker's popup shut of itself.");
            Assert.False(Cloud(), "The studio's words came over the maker's popup.");
            Assert.False(HandOn(studio), "The hand went to the studio under the maker's popup.");
            Assert.Equal(glides, view.GlidesBegun);

            Player.Press(Key.Escape);
            Player.Until(() => !UIManager.IsOnStack(UiPanel.ProductionPopup), "the popup to shut", 5);
            Player.Until(() => Cloud() && HandOn(studio), "the studio's words and hand", 6);
            Assert.Equal(mia_salon_unpack, Current());
            Player.Until(
                () =>
                    view.GlidingTo is null
                    && Player.OnScreen(studio.Centre) is var at
                    && at.X > Screen.Width * .1f
                    && at.X < Screen.Width * .9f
                    && at.Y > Screen.Height * .1f
                    && at.Y < Screen.Height * .9f,
                "the glide to the studio",
                6
            );
        });
    }

    /// <summary>
    /// A level's greeting falls due while the player carries the pointer to the next thing to tap, stopping a moment on
    /// the way: it waits, the tap lands on the island, and it comes after. A pointer that then never rests does not
    /// hold it back for good.
    /// </summary>
    [Fact]
    public void A_box_that_opens_of_itself_waits_for_the_pointer_to_rest_but_not_for_ever()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            var (ground, pressed) = PastTheLevelScreenWithItsGreetingDue(2, level_3_start);
            var start = ground + new Vector2(-400, -200);
            Player.Send(new InputEvent.PointerMoved(start));
            // Across the view in short hops, each followed by a look around shorter than the rest a box waits for.
            const int Hops = 6;
            for (var hop = 1; hop <= Hops; hop++)
            {
                Player.Send(new InputEvent.PointerMoved(Vector2.Lerp(start, ground, hop / (float)Hops)));
                Player.Wait(CameraController.BoxRestSeconds - .1);
                Assert.False(
                    UIManager.IsOnStack(UiPanel.DialoguePopup),
                    "The greeting opened under a carried pointer."
                );
            }
            Player.PressAt(ground);
            Player.Release();
            Assert.Single(pressed);
            Assert.False(UIManager.IsOnStack(UiPanel.DialoguePopup), "The greeting took the tap.");

            // On and on, never resting: the greeting comes all the same.
            var wandering = Clock.PreciseTime;
            for (var side = 0; !UIManager.IsOnStack(UiPanel.DialoguePopup); side++)
            {
                Assert.True(
                    Clock.PreciseTime - wandering < CameraController.LongestRestlessSeconds + 1,
                    "The greeting waits for good for a pointer that never rests."
                );
                Player.Send(new InputEvent.PointerMoved(ground + new Vector2(side % 2 * 40, 0)));
                Player.Frames(2);
            }
        });
    }

    /// <summary>
    /// The flowers' talk comes when the first shampoo is done, of itself: a screen the player opened meanwhile, such as
    /// a room's board, is not covered, nor its next tap taken; the talk comes once it is shut.
    /// </summary>
    [Fact]
    public void The_flowers_talk_waits_for_a_screen_the_player_opened()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            Staging.SetLevelAndCloseScreens(2);
            Player.Until(() => UIManager.IsStackEmpty, "the screens to close");
            Run(
                Step(flowers_intro, nameof(NoLogicStep), "Massage", StepInfoType.FullScreenPopup),
                Step(tut_end_1, nameof(NoLogicStep))
            );
            StorageInitializer.Show(StorageType.plantStorage);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.StorageScreen), "the storage", 10);
            Player.Wait(4);
            Assert.False(UIManager.IsOnStack(UiPanel.DialoguePopup), "Ann's talk stands over the storage.");
            Player.Press(Key.Escape);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.DialoguePopup), "Ann's talk", 10);
            Assert.Equal(flowers_intro, Current());
        });
    }

    [Fact]
    public void A_free_stretch_points_at_the_next_move_when_the_player_stops()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            var fields = SolvaneAreasMapController.Map!.allPlantFieldOnMap;
            bool HandOnAField() => fields.Exists(HandOn);
            Staging.SetLevel(5);

            // The same wait without the hand in its data leaves the player alone.
            Run(
                Step(level_6_part_1_ann, nameof(LevelReachedAndClosedStep), "6", StepInfoType.FullScreenPopup),
                Step(tut_end_1, nameof(NoLogicStep))
            );
            Player.Wait(FreePlayHand.IdleSeconds + 2);
            Assert.True(HandHidden());

            var wait = Step(level_6_part_1_ann, nameof(LevelReachedAndClosedStep), "6", StepInfoType.FullScreenPopup);
            wait.FreePlayHand = true;
            Run(wait, Step(tut_end_1, nameof(NoLogicStep)));
            Player.Wait(FreePlayHand.IdleSeconds - 2);
            Assert.True(HandHidden());
            Player.Until(() => HandOnAField(), "the hand on a ripe field", FreePlayHand.GlideIdleSeconds);
            var ripe = fields.Find(HandOn)!;
            Assert.True(ripe.IsReadyToCollect);

            // A tap takes it away, and the field's hover keeps it away while it is open.
            Player.Tap(ripe);
            Player.Until(() => PlantFieldHover.GetActive() is not null, "the field's hover");
            Player.Wait(FreePlayHand.IdleSeconds + 2);
            Assert.True(HandHidden());
            Player.Press(Key.Escape);
            Player.Until(() => HandOnAField(), "the hand back on a ripe field", FreePlayHand.GlideIdleSeconds + 3);

            // A pan of the island takes it away too, and holds it away while the player drags.
            var grab = Player.OnScreen(ripe.Centre) + new System.Numerics.Vector2(0, 200);
            Player.PressAt(grab);
            Assert.True(HandHidden());
            for (var move = 1; move <= 30; move++)
            {
                Player.GlideTo(grab + new System.Numerics.Vector2(move * 4, 0));
                Assert.True(HandHidden());
            }
            Player.Wait(FreePlayHand.IdleSeconds + 1);
            Assert.True(HandHidden());
            Player.Release();
            Player.Until(() => HandOnAField(), "the hand back after the pan", FreePlayHand.GlideIdleSeconds + 3);

            // Reaped fields come after a maker that can make something from the storage.
            foreach (var field in fields.Where(field => field.IsReadyToCollect))
                Assert.True(field.Collect(field.position));
            var maker = (ItemProductionMachine)Staging.Place("HairProductMaker");
            foreach (var part in ResourcesHolder.val.GetItemInfos(ItemRef.Get("HairItem(1)")).Prerequisities)
                Staging.Give(part.item.reference, part.amount);
            Player.Until(() => HandOn(maker), "the hand on the idle maker", FreePlayHand.GlideIdleSeconds + 3);

            // At level 4, where a piece of clutter cleared still gives much of the level, clutter comes before it, the
            // finger on the piece itself.
            Staging.SetLevel(FreePlayHand.GenerousObstacleLevel);
            foreach (var type in Enum.GetValues<ObstacleType>())
                if (SpecialItemsHelper.GetObstacleRemovalTool(type) is { } tool)
                    Staging.Give(tool, 1);
            Player.Until(
                () => Scenes.FindAll<RemovableDecoration>().Exists(HandOn),
                "the hand on clutter",
                FreePlayHand.LookAgainSeconds + 2
            );
            var clutter = (RemovableDecoration)FreePlayHand.Pointed!;
            Player.Wait(1);
            var tip = Overlay.FingerOnIsland()!.Value;
            Assert.True(
                Picking.At(tip)?.Owner.IsInside(clutter.Owner) == true,
                $"A tap at the finger on {clutter.Tag} selects {Picking.At(tip)?.Owner.Path ?? "nothing"}."
            );
            // A low piece has the finger on its middle; a tree, on its trunk.
            var finger = Camera.Main!.ScreenToGround(tip);
            if (clutter.ObstacleInfo.removeType != ObstacleType.tree)
                Assert.True(
                    Vector2.Distance(new(finger.X, finger.Z), new(clutter.Centre.X, clutter.Centre.Z)) < 0.5f,
                    $"The finger touches {finger}, off {clutter.Tag} at {clutter.Centre}."
                );
            Assert.Equal(level_6_part_1_ann, Current());
        });
    }

    /// <summary>
    /// A field is a move only where a tap on it does something: its hover open at the tutorial's step, and for an empty
    /// one the price of a seed in the purse.
    /// </summary>
    [Fact]
    public void A_free_stretch_points_at_a_field_only_where_the_player_can_reap_or_sow_it()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            var fields = SolvaneAreasMapController.Map!.allPlantFieldOnMap;
            PlantField? Move(int level, StepTag at, int coins)
            {
                Staging.SetLevel(level);
                Staging.SetMoney(coins, 0);
                Run(Step(at, nameof(NoLogicStep)), Step(tut_end_1, nameof(NoLogicStep)));
                return FreePlayHand.NextMove([]) as PlantField;
            }

            // Ripe fields: at level 2 the tutorial keeps their hovers shut, and at Josh's first chapter too.
            Assert.True(fields.Exists(field => field.IsReadyToCollect));
            Assert.True(Move(5, level_6_part_1_ann, 0)?.IsReadyToCollect);
            Assert.Null(Move(2, hair_salon_open_shop, 0));
            Assert.Null(Move(3, josh_chapter_1_start, 0));

            foreach (var field in fields.Where(field => field.IsReadyToCollect))
                Assert.True(field.Collect(field.position));
            foreach (
                var (level, at, coins, sown) in new[]
                {
                    (5, level_6_part_1_ann, 1000, true),
                    // Horsetail costs nothing: an empty purse still sows it.
                    (5, level_6_part_1_ann, 0, true),
                    (2, hair_salon_open_shop, 1000, false),
                    (3, josh_chapter_1_start, 1000, false),
                }
            )
                Assert.True(
                    (Move(level, at, coins)?.ReadyToSeed ?? false) == sown,
                    $"At level {level}, step {at}, {coins} coins: the hand {(sown ? "skips" : "points at")} an empty field."
                );
        });
    }

    /// <summary>
    /// A hand that something else puts on the island while the free-play hand is up is not the free-play hand's to move;
    /// its own, hidden by something else, it shows again.
    /// </summary>
    [Fact]
    public void A_free_stretch_leaves_a_hand_put_up_since_where_it_is()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            var fields = SolvaneAreasMapController.Map!.allPlantFieldOnMap;
            Staging.SetLevel(5);
            RunFreeStretch();
            Player.Until(() => fields.Exists(HandOn), "the hand on a ripe field", FreePlayHand.GlideIdleSeconds + 3);
            var ripe = fields.Find(HandOn)!;
            // Hidden by something else, it comes back on the move it stands on.
            Overlay.HideIndicator();
            Player.Until(() => HandOn(ripe), "the hand back on its field", FreePlayHand.LookAgainSeconds * 3);
            var house = SolvaneAreasMapController.Map.FindRotatableObject("guest_house", false)!;
            Overlay.ShowIndictator(house);
            // The field it pointed at is reaped: its next move is another field, but the hand is no longer its own.
            Assert.True(ripe.Collect(ripe.position));
            Player.Wait(FreePlayHand.LookAgainSeconds * 3);
            Assert.True(HandOn(house), "The free-play hand took the hand off the guest house.");
        });
    }

    /// <summary>
    /// The free stretch's first moves in their order: pay waiting in a room before a guest who has all she needs, and she
    /// before ripe fields.
    /// </summary>
    [Fact]
    public void A_free_stretch_points_at_pay_then_a_ready_guest_then_ripe_fields()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            Staging.SetLevel(5);
            RunFreeStretch();
            var massage = Staging.Place("Massage");
            var salon = Staging.Place("Hairdresser");
            Assert.Contains(SolvaneAreasMapController.Map!.allPlantFieldOnMap, field => field.IsReadyToCollect);

            Player.WaitForClientAt("Massage");
            Staging.Order("Massage", seconds: 2, coins: 5, experience: 1);
            Player.Treat("Massage");
            Player.Until(() => massage.collectables.Count > 0, "the pay on the massage room", 20);
            Player.WaitForClientAt("Hairdresser");
            Staging.Order("Hairdresser", seconds: 2, coins: 5, experience: 1);
            Assert.Equal(massage, FreePlayHand.NextMove([]));
            Player.CollectPay("Massage");
            Assert.Equal(salon, FreePlayHand.NextMove([]));
            Player.Treat("Hairdresser");
            Assert.IsType<PlantField>(FreePlayHand.NextMove([]));
        });
    }

    /// <summary>
    /// A wrapped building stands at the screen's edge when Ann asks for it to be unwrapped, and her glide takes the view
    /// there once the pointer has rested. A player who then carries the pointer to where they see the building and taps
    /// unwraps it with that first tap, the view standing still under the pointer; one who carries it elsewhere stops the
    /// glide too, and it comes again once they rest.
    /// </summary>
    [Fact]
    public void A_wrapped_building_at_the_edge_tapped_as_the_view_glides_to_it_unwraps_at_the_first_tap()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevelAndCloseScreens(5);
            var view = EngineController.Instance.MainCamera;
            RotatableObject GlidingToWrapped(string tag)
            {
                var placed = Staging.Place(tag, RotatableObject.State.waitingForUser);
                Player.Look(placed.Centre);
                Player.Look(view.RayCast(Screen.Size / 2 - new Vector2(750, 0)));
                Run(
                    OnBuilding(l4_oil_press_build_end, nameof(UnpackRotatableObjectStep), tag),
                    Step(tut_end_1, nameof(NoLogicStep))
                );
                var before = view.LookingAt;
                Player.Until(() => Vector3.Distance(before, view.LookingAt) > 0.05f, "the glide to the building", 6);
                Player.Wait(0.3);
                return placed;
            }
            // A hand carrying the mouse to a point in a sixth of a second.
            void CarryTo(Vector2 point)
            {
                var from = Input.PointerPosition;
                for (var frame = 1; frame <= 10; frame++)
                {
                    Input.Send(new InputEvent.PointerMoved(Vector2.Lerp(from, point, frame / 10f)));
                    Player.Frames(1);
                }
            }
            var mixer = GlidingToWrapped("HairProductMaker");
            CarryTo(new(300, 700));
            var stopped = view.LookingAt;
            Player.Frames(10);
            Assert.Equal(stopped, view.LookingAt);
            Assert.NotNull(view.GlidingTo);
            Player.Until(() => view.GlidingTo is null, "the glide to the mixer again", 6);
            Assert.InRange(Player.OnScreen(mixer.Centre).X, Screen.Width * .3f, Screen.Width * .7f);

            var press = GlidingToWrapped("OilPress");
            CarryTo(Player.OnScreen(press.Centre));
            Input.Send(new InputEvent.Button(MouseButton.Left, Down: true));
            Player.Frames(2);
            Player.Release();
            Player.Until(() => Current() == tut_end_1, "the press unwrapped by the first tap", 3);
        });
    }

    /// <summary>
    /// The hand comes on a room out of view while the player is dragging the view elsewhere, as just after a restart:
    /// the view stays where the player drags it, and the hand comes into view only once they have stood still a while.
    /// </summary>
    [Fact]
    public void A_hand_that_comes_out_of_view_during_a_drag_leaves_the_view_where_the_player_drags_it()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            Run(Step(level_5_intro_part_1, nameof(NoLogicStep)));
            Staging.SetLevelWithNothingOpen(5);
            var massage = Staging.Place("Massage");
            var view = EngineController.Instance.MainCamera;
            Player.Look(massage.Centre + new Vector3(40, 0, 40));
            var tap = Step(
                level_6_tap_relax_zone,
                nameof(ClickRotatableObjectStep),
                "Massage",
                StepInfoType.InGamePopup
            );
            Player.PressAt(Screen.Size / 2);
            Run(tap, Step(tut_end_1, nameof(NoLogicStep)));
            for (var frame = 1; frame <= 30; frame++)
            {
                Player.Send(new InputEvent.PointerMoved(Screen.Size / 2 + new Vector2(0, -8 * frame)));
                Player.Frames(1);
            }
            Player.Release();
            Assert.True(HandOn(massage), "The hand is not on the massage room.");
            Player.Wait(1);
            var dragged = view.LookingAt;
            Player.Wait(3);
            Assert.True(
                Vector3.Distance(dragged, view.LookingAt) < 0.1f,
                $"The view went from {dragged} to {view.LookingAt} after the player's drag."
            );
            Player.Until(
                () => BaseTutorialStep.InView(Overlay.Indicator!.Position),
                "the hand in view once the player stands still",
                BaseTutorialStep.HandOutOfViewSeconds + 4
            );
        });
    }

    [Fact]
    public void A_hand_left_out_of_view_comes_into_view_once_the_player_stands_still()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            Run(Step(level_5_intro_part_1, nameof(NoLogicStep)));
            Staging.SetLevelWithNothingOpen(5);
            var massage = Staging.Place("Massage");
            var tap = OnBuilding(level_6_tap_relax_zone, nameof(ClickRotatableObjectStep), "Massage");
            Run(tap, Step(tut_end_1, nameof(NoLogicStep)));
            Player.Until(() => HandOn(massage), "the hand on the massage room");
            bool HandInView() => BaseTutorialStep.InView(Overlay.Indicator!.Position);
            Player.Until(HandInView, "the camera at the massage room", 5);

            // As a popup's glide or a pan can: the view goes elsewhere, the hand stays on the room.
            Player.Look(massage.Centre + new Vector3(40, 0, 40));
            Player.Wait(BaseTutorialStep.HandOutOfViewSeconds - 2);
            Assert.True(HandOn(massage));
            Assert.False(HandInView());
            Player.Until(HandInView, "the hand back in view", 6);
            Assert.True(HandOn(massage));
        });
    }

    /// <summary>
    /// Ann's ask for a tap on a room far off the view comes while the player is carrying the pointer about: her glide
    /// waits for the pointer to rest, and so do her words, which name a room the view does not show yet. They come as
    /// the view sets out for it.
    /// </summary>
    [Fact]
    public void Words_that_name_a_room_out_of_view_come_as_the_view_sets_out_for_it()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevelAndCloseScreens(5);
            var massage = Staging.Place("Massage");
            var view = EngineController.Instance.MainCamera;
            Player.Look(massage.Centre + new Vector3(30, 0, 30));
            var lookedAt = view.LookingAt;
            Run(
                OnBuilding(level_4_massage_studio_indicator, nameof(ClickRotatableObjectStep), "Massage"),
                Step(tut_end_1, nameof(NoLogicStep))
            );
            // Carried about for two seconds, then at rest.
            for (var since = Clock.PreciseTime; Clock.PreciseTime - since < 2; )
            {
                var turn = (float)(Clock.PreciseTime - since) * 3;
                Player.Send(
                    new InputEvent.PointerMoved(Screen.Size / 2 + 200 * new Vector2(MathF.Cos(turn), MathF.Sin(turn)))
                );
                Player.Frames(1);
                Assert.True(
                    StepChain.CloudTerm() is null || view.LookingAt != lookedAt,
                    "Ann's words name the room while the view still shows elsewhere."
                );
            }
            Player.Until(
                () => StepChain.CloudTerm() == "TUTORIAL_V3/LEVEL_4_MASSAGE_STUDIO_INDICATOR",
                "Ann's words",
                5
            );
            Player.Frames(3);
            Assert.True(view.LookingAt != lookedAt, "Ann's words came before the view set out.");
        });
    }
}
