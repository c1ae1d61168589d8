namespace Solvane.Dev;

/// <summary>
/// Every step of the tutorial's chain as a new player meets it: its hand, arrow, vignette and guide at the moment it
/// waits. The pictures follow the chain in order, each played on from the one before by following the tutorial.
/// </summary>
static class TutorialChainShots
{
    // The massage room needs no unwrapping once placed, so its unwrapping step moves on at once and has no picture; nor
    // have the steps that ask for the treatment rooms' tab, which is the one the shop opens on.

    /// <summary>Turns of following that may pass before a step counts as out of reach.</summary>
    const int Turns = 2000;

    /// <summary>
    /// Follows the chain to a step. The screen was cleared after the last picture, so the step that ran comes back as
    /// it does after a reload.
    /// </summary>
    internal static void At(StepTag tag)
    {
        var database = TutorialController_QRN.Database;
        if (!database.HasLinearChain)
            throw new DriveException("The game ships no whole tutorial chain.");
        var steps = database.GetLinearSteps();
        int Place(StepTag? step) => steps.FindIndex(asset => asset.StepTag == step);
        if (Place(tag) < 0)
            throw new DriveException($"The chain has no step {tag}.");
        // Clearing the screen closed the panels without what their closing does, as a level-up screen's bringing the
        // HUD up to the level: it is brought up to date as that would.
        new HUDPanelInitialize().InitializeHome(show: true, updateCounters: true);
        // A member of staff's hello that the clearing closed is over, as its answer would have ended it.
        if (!UIManager.IsOnStack(UiPanel.DialoguePopup))
            TutorialUIController_QRN.Instance.showingIntroduction = false;
        // Clearing the screen may have finished the step: the chain then resumes at the step pictured.
        var now = Bot.TutorialTag;
        TutorialController_QRN.Instance.LinearTutorialSet = new LinearTutorialSet(
            now is { } at && Place(at) <= Place(tag) ? at : tag
        );
        // A step that waits for a level or a moment is pictured once it shows, after the play that brings it.
        // The HUD's portraits draw again, as after a start, for a step that waits to see its chapter's portrait.
        StoryNotificationCenter.Instance.story.InvokeUpdate();
        // A cloud is pictured once what comes before it is done with, such as a gift being opened or a hello; a talk
        // once it shows, after the rewards on their way have landed.
        static bool Shows() =>
            Bot.GuidingStep?.stepInfo.StepInfoType switch
            {
                StepInfoType.InGamePopup => !TutorialUIController_QRN.ShouldWait()
                    && !UIManager.IsOnStack(UiPanel.DialoguePopup),
                StepInfoType.FullScreenPopup => UIManager.IsOnStack(UiPanel.DialoguePopup),
                _ => true,
            };
        // A step that points while it waits for its moment, as at a delivery on its way, is pictured pointing.
        static bool Points() =>
            TutorialUIController_QRN.Instance?.tutorialArrowUI.Shown is not null
            || TutorialUIController_QRN.Instance?.Indicator.OrNull() is { ActiveInHierarchy: true } hand
                && hand.LocalScale.X != 0;
        PlayOn(
            () => Bot.TutorialTag == tag && (Bot.GuidingStep is not { IsActive: false } || Points()) && Shows(),
            () => Bot.TutorialTag is null || Place(Bot.TutorialTag) > Place(tag),
            $"Following the chain did not stop at {tag}; it went on to"
        );
    }

    /// <summary>
    /// Plays as the bot does, waiting where it has nothing to do, until the picture is ready; fails when the chain has
    /// gone astray or the turns run out.
    /// </summary>
    static void PlayOn(Func<bool> ready, Func<bool> astray, string failure)
    {
        for (var turn = 0; !ready(); turn++)
        {
            if (turn > Turns || astray())
                throw new DriveException(
                    $"{failure} {Bot.TutorialTag?.ToString() ?? "its end"}, over [{string.Join(", ", UIManager.Stack.Select(panel => panel.panelType))}].\n{Targets.Describe()}"
                );
            var step = Bot.Step();
            if (step.Did == "")
                Player.Wait(Math.Clamp(step.WaitSeconds + 1, 1, 30));
        }
    }

    [Shot(Seconds = 2.5)]
    static void TermsOfService() => At(StepTag.terms_of_service);

    [Shot(Seconds = 2.5)]
    static void Welcome() => At(StepTag.welcome);

    [Shot(Seconds = 2.5)]
    static void Welcome1() => At(StepTag.welcome_1);

    [Shot(Seconds = 2.5)]
    static void GuestHouseIntro() => At(StepTag.guest_house_intro);

    [Shot(Seconds = 2.5)]
    static void GuestHouseTap() => At(StepTag.guest_house_tap);

    [Shot(Seconds = 2.5)]
    static void GuestHouseClean() => At(StepTag.guest_house_clean);

    /// <summary>The brush's work done, the house waits in its wrapping for the tap that Ann now asks for.</summary>
    [Shot(Seconds = 2.5)]
    static void GuestHouseCleaned()
    {
        At(StepTag.guest_house_clean);
        var house = Staging.Find("guest_house");
        Player.Drag("Brush", Game.Tile(house.position.x + 2, house.position.y + 2));
        Player.Until(() => house.state == RotatableObject.State.waitingForUser, "the guest house to be cleaned", 20);
    }

    [Shot(Seconds = 2.5)]
    static void MassageTreatmentIntro() => At(StepTag.massage_treatment_intro);

    [Shot(Seconds = 2.5)]
    static void MassageTreatmentUnwrap() => At(StepTag.massage_treatment_unwrap);

    [Shot(Seconds = 2.5)]
    static void MassageTreatmentTap() => At(StepTag.massage_treatment_tap);

    [Shot(Seconds = 2.5)]
    static void TreatmentRequirementsVignette() => At(StepTag.treatment_requirements_vignette);

    /// <summary>
    /// Answering Ann over the first guest's needs closes the board, and the step after it, with nothing left to close,
    /// goes on at once: it is pictured as it waits over a board still open, its hand on the board's close button.
    /// </summary>
    [Shot(Seconds = 2.5)]
    static void Level4AloeveraHarvestIntro()
    {
        At(StepTag.treatment_requirements_vignette);
        // On without the answer's closing of the board.
        TutorialController_QRN.Instance.LinearTutorialSet!.SetNextStep();
        Player.Until(
            () => TutorialUIController_QRN.Instance?.tutorialArrowUI.Shown is not null,
            "the hand on the board's close button",
            5
        );
    }

    [Shot(Seconds = 2.5)]
    static void FirstHarvestInfographic() => At(StepTag.first_harvest_infographic);

    [Shot(Seconds = 2.5)]
    static void Level4AloeveraCollect() => At(StepTag.level_4_aloevera_collect);

    [Shot(Seconds = 0.7)]
    static void Level4AloeveraCollectHover() => HoverOfTheFieldPointedAt(StepTag.level_4_aloevera_collect);

    [Shot(Seconds = 2.5)]
    static void Level4AloeveraSeed() => At(StepTag.level_4_aloevera_seed);

    [Shot(Seconds = 0.7)]
    static void Level4AloeveraSeedHover() => HoverOfTheFieldPointedAt(StepTag.level_4_aloevera_seed);

    [Shot(Seconds = 2.5)]
    static void Level4MassageStudioIndicator() => At(StepTag.level_4_massage_studio_indicator);

    [Shot(Seconds = 2.5)]
    static void FirstClientAddToQueue() => At(StepTag.first_client_add_to_queue);

    [Shot(Seconds = 2.5)]
    static void FirstClientSpeedUp() => At(StepTag.first_client_speed_up);

    [Shot(Seconds = 2.5)]
    static void FirstClientCollectReward() => At(StepTag.first_client_collect_reward);

    [Shot(Seconds = 2.5)]
    static void Level2() => At(StepTag.level_2);

    [Shot(Seconds = 2.5)]
    static void HairSalonOpenShop() => At(StepTag.hair_salon_open_shop);

    [Shot(Seconds = 2.5)]
    static void HairSalonBuildStart() => At(StepTag.hair_salon_build_start);

    [Shot(Seconds = 2.5)]
    static void HairSalonBuildConfirm() => At(StepTag.hair_salon_build_confirm);

    [Shot(Seconds = 2.5)]
    static void HairSalonQuickBuild() => At(StepTag.hair_salon_quick_build);

    [Shot(Seconds = 2.5)]
    static void HairSalonUnpack() => At(StepTag.hair_salon_unpack);

    [Shot(Seconds = 2.5)]
    static void AnnProductMakerIntro() => At(StepTag.ann_product_maker_intro);

    [Shot(Seconds = 2.5)]
    static void HairProductMakerShopArrow() => At(StepTag.hair_product_maker_shop_arrow);

    [Shot(Seconds = 2.5)]
    static void HairProductMakerProductionSection() => At(StepTag.hair_product_maker_production_section);

    [Shot(Seconds = 2.5)]
    static void HairProductMakerBuildStart() => At(StepTag.hair_product_maker_build_start);

    [Shot(Seconds = 2.5)]
    static void HairProductMakerBuildConfirm() => At(StepTag.hair_product_maker_build_confirm);

    [Shot(Seconds = 2.5)]
    static void HairProductMakerBuildSpeedUp() => At(StepTag.hair_product_maker_build_speed_up);

    [Shot(Seconds = 2.5)]
    static void HairProductMakerBuildEnd() => At(StepTag.hair_product_maker_build_end);

    [Shot(Seconds = 2.5)]
    static void HairProductMakerProductionInfographic() => At(StepTag.hair_product_maker_production_infographic);

    [Shot(Seconds = 2.5)]
    static void HairProductMakerSelect() => At(StepTag.hair_product_maker_select);

    [Shot(Seconds = 2.5)]
    static void RegeneratingShampooStart() => At(StepTag.regenerating_shampoo_start);

    [Shot(Seconds = 2.5)]
    static void RegeneratingShampooSpeedUp() => At(StepTag.regenerating_shampoo_speed_up);

    /// <summary>Ann points at the flowers: the first shampoo made, the salon's guest has all she needs.</summary>
    [Shot(Seconds = 2.5)]
    static void FlowersIntro() => At(StepTag.flowers_intro);

    [Shot(Seconds = 2.5)]
    static void Level3Start() => At(StepTag.level_3_start);

    [Shot(Seconds = 2.5)]
    static void NameSpaIntro() => At(StepTag.name_spa_intro);

    [Shot(Seconds = 2.5)]
    static void NameSpa() => At(StepTag.name_spa);

    // Once the view has come to the sign: the glide waits for the tap that named the resort to be a moment past.
    [Shot(Seconds = 7)]
    static void NameSpaOutro() => At(StepTag.name_spa_outro);

    [Shot(Seconds = 2.5)]
    static void GiftSummary() => At(StepTag.gift_summary);

    /// <summary>
    /// The harvest that asks for the horsetail sown at level 1. The free play of a long run may have reaped it already,
    /// and the step then rightly moves on: the horsetail is sown again first, as a player sows it, and left to ripen.
    /// </summary>
    [Shot(Seconds = 2.5)]
    static void MagazineLvl4Response()
    {
        SowRipe(new(ItemType.BaseItem, 10));
        At(StepTag.magazine_lvl_4_response);
    }

    /// <summary>The horsetail reaped, the fields are sown again.</summary>
    [Shot(Seconds = 2.5)]
    static void MagazineLvl4Sow() => At(StepTag.magazine_lvl_4_sow);

    /// <summary>Sweeps a crop's seed over the empty fields unless some field holds it, and lets what grows of it ripen.</summary>
    static void SowRipe(ItemRef crop)
    {
        var fields = SolvaneAreasMapController.Map.allPlantFieldOnMap;
        if (!fields.Exists(field => field.producedItem == crop))
        {
            var empty = fields.Where(field => field.ReadyToSeed).ToList();
            if (empty.Count == 0)
                throw new DriveException($"No field is free to sow {crop} on.");
            Player.Look(empty[0].Centre);
            Player.Tap(empty[0]);
            Player.Until("FieldTool", 5);
            var seed = Scenes
                .FindAll<PlantFieldHoverElement>()
                .FirstOrDefault(seed => seed.GetItem() == crop && Targets.Locate(seed.Owner) is not null)
                ?? throw new DriveException($"The fields' hover shows no seed of {crop}.");
            Player.PressAt(Targets.Locate(seed.Owner)!.Value);
            Player.GlideTo(Input.PointerPosition - new Vector2(0, 120));
            foreach (var field in empty)
                Player.GlideTo(field.Centre);
            Player.Release();
        }
        foreach (var field in fields.Where(field => field.producedItem == crop && field.Producing))
            field.EmulateTime(field.ProductionTimeLeft + 1);
        Player.Until(
            () => fields.Where(field => field.producedItem == crop).All(field => field.IsReadyToCollect),
            $"the {crop} ripe",
            5
        );
    }

    [Shot(Seconds = 2.5)]
    static void JoshChapter1Start() => At(StepTag.josh_chapter_1_start);

    [Shot(Seconds = 2.5)]
    static void JoshC1AcceptPage() => At(StepTag.josh_c1_accept_page);

    /// <summary>
    /// Follows the chain to a step that waits for play, such as a chapter's tasks, and plays on as the bot does until
    /// that step's hand shows.
    /// </summary>
    static void Pointing(StepTag tag)
    {
        At(tag);
        PlayOn(
            () => TutorialUIController_QRN.Instance.tutorialArrowUI.Shown is not null,
            () => Bot.TutorialTag != tag,
            $"Playing on at {tag} did not bring its hand; the chain is at"
        );
    }

    [Shot(Seconds = 2.5)]
    static void JoshC1GiftOpen() => Pointing(StepTag.josh_c1_gift_open);

    [Shot(Seconds = 2.5)]
    static void L4Start() => At(StepTag.l4_start);

    [Shot(Seconds = 2.5)]
    static void L4OilPressBuildInfo() => At(StepTag.l4_oil_press_build_info);

    [Shot(Seconds = 2.5)]
    static void L4OilPressShopArrow() => At(StepTag.l4_oil_press_shop_arrow);

    [Shot(Seconds = 2.5)]
    static void L4OilPressProductionSection() => At(StepTag.l4_oil_press_production_section);

    /// <summary>The press's own card, opened as from its tile among the new buildings: the hand on the card.</summary>
    [Shot(Seconds = 2.5)]
    static void L4OilPressNewCard()
    {
        At(StepTag.l4_oil_press_production_section);
        ShopLook.Shop!.SpawnSingleItemCard(
            SolvaneAreasMapController.Map!.GetTemplateInfo("OilPress")!,
            new(Screen.Size / 2, 0)
        );
        Player.Until(
            () =>
                ShopLook.NewlyUnlockedCard() is { } card
                && TutorialUIController_QRN.Instance.tutorialArrowUI.Target == card,
            "the hand on the press's card",
            3
        );
    }

    [Shot(Seconds = 2.5)]
    static void L4OilPressBuildStart() => At(StepTag.l4_oil_press_build_start);

    [Shot(Seconds = 2.5)]
    static void L4OilPressBuildConfirm() => At(StepTag.l4_oil_press_build_confirm);

    /// <summary>The press set down on the salon, as a stray tap may send it: it moves off to free ground by itself.</summary>
    [Shot(Seconds = 2.5)]
    static void L4OilPressBuildConfirmFromATakenSpot()
    {
        At(StepTag.l4_oil_press_build_confirm);
        var press = RotatableObject.lastObjectSelectedDragging!;
        var salon = Staging.Find("Hairdresser");
        press.MoveTo(salon.position.x, salon.position.y);
        Player.Until(() => !press.IsDummy, "the press on free ground", 3);
    }

    [Shot(Seconds = 2.5)]
    static void L4OilPressBuildSpeedUp() => At(StepTag.l4_oil_press_build_speed_up);

    [Shot(Seconds = 2.5)]
    static void L4OilPressBuildEnd() => At(StepTag.l4_oil_press_build_end);

    [Shot(Seconds = 2.5)]
    static void L4OilPressIntro() => At(StepTag.l4_oil_press_intro);

    [Shot(Seconds = 2.5)]
    static void L4OilPressInfographic() => At(StepTag.l4_oil_press_infographic);

    [Shot(Seconds = 2.5)]
    static void L4FirstJoshChapterStart() => At(StepTag.l4_first_josh_chapter_start);

    [Shot(Seconds = 2.5)]
    static void L4FirstJoshChapterAcceptPage() => At(StepTag.l4_first_josh_chapter_accept_page);

    /// <summary>
    /// The help of Josh's oil task, followed into the press: the dragging hand on the oil in its popup. It is the first
    /// picture at his gift, so that the free stretch's pictures after it find the press as the help left it.
    /// </summary>
    [Shot(Seconds = 2.5)]
    static void L4JoshOilHelpInThePress()
    {
        At(StepTag.l4_first_josh_chapter_gift_open);
        // The page's picture was cleared away before its help button was pressed: the oil task's help is asked for
        // here, as its button on the page does.
        if (
            TutorialController_QRN.Instance.CurrentQuestTutorialSet is null
            && StorySynchronizer.Instance.GetAllOpenedChapters().Find(chapter => chapter.Code == "josh_c1_lvl4")
                is { } josh
        )
            TutorialValues_QRN.OnChapterTaskTutorialButtonClicked(josh, josh.GetStoryQuests()[1], 1, 0, 1);
        PlayOn(
            () =>
                TutorialController_QRN.Instance.CurrentQuestTutorialSet?.CurrentStep is POIStep
                && UIManager.IsPanelShown(UiPanel.ProductionPopup)
                && TutorialUIController_QRN.Instance.tutorialArrowUI.Shown is not null,
            () => TutorialController_QRN.Instance.CurrentQuestTutorialSet is null,
            "Following the help of Josh's oil task did not bring the hand into the press; the chain is at"
        );
    }

    /// <summary>
    /// The first of Josh's bottles dragged into the press as the help shows: while it presses, the hand drags the second
    /// onto the press's waiting place, not onto the speed-ups or the place bought with diamonds.
    /// </summary>
    [Shot(Seconds = 1.2)]
    static void L4JoshOilSecondBottleToTheWaitingPlace()
    {
        L4JoshOilHelpInThePress();
        Player.Drag("Items/Slot#1", "InProduction");
        Player.Until(
            () =>
                UIManager.IsPanelShown(UiPanel.ProductionPopup)
                && TutorialUIController_QRN.Instance.tutorialArrowUI.StrokeEnd?.Name == "Place",
            "the help's drag onto the press's waiting place",
            5
        );
    }

    /// <summary>Both of Josh's bottles under way: a line over the press's recipes says that the rest is a little waiting.</summary>
    [Shot(Seconds = 0.8)]
    static void L4JoshOilBothBottlesUnderWay()
    {
        // Met after the picture of the second bottle's drag, its popup shut since: the help waits at the press.
        if (TutorialController_QRN.Instance.CurrentQuestTutorialSet?.CurrentStep is not POIStep)
            L4JoshOilSecondBottleToTheWaitingPlace();
        if (!UIManager.IsPanelShown(UiPanel.ProductionPopup))
            Player.Tap(Staging.Find("OilPress"));
        Player.Until(
            () => TutorialUIController_QRN.Instance.tutorialArrowUI.StrokeEnd?.Name == "Place",
            "the help's drag onto the press's waiting place",
            5
        );
        Player.Drag("Items/Slot#1", "Waiting/Place#1");
        Player.Until(
            () => TutorialController_QRN.Instance.CurrentQuestTutorialSet is null,
            "the help to end with both bottles under way",
            5
        );
    }

    /// <summary>
    /// At Josh's gift, the help that the chain asked for comes first: it is followed, as the player would, and the
    /// screen it opens is done with.
    /// </summary>
    static void FreeAtJoshsGift()
    {
        At(StepTag.l4_first_josh_chapter_gift_open);
        PlayOn(
            () => TutorialController_QRN.Instance.CurrentQuestTutorialSet is null && UIManager.IsStackEmpty,
            () => Bot.TutorialTag != StepTag.l4_first_josh_chapter_gift_open,
            "Following the help of Josh's task did not leave the chain at his gift; it went on to"
        );
    }

    /// <summary>Waits until the free-play hand shows on what the test accepts.</summary>
    internal static void UntilFreePlayHand(Func<RotatableObject?, bool> on, string what, double seconds) =>
        Player.Until(
            () =>
                on(FreePlayHand.Pointed)
                && TutorialUIController_QRN.Instance.Indicator.OrNull() is { ActiveInHierarchy: true } hand
                && hand.LocalScale.X != 0,
            what,
            seconds
        );

    /// <summary>While Josh's tasks are under way, a player who stops gets the hand on the next move.</summary>
    [Shot(Seconds = 2.5)]
    static void L4FirstJoshChapterFreePlay()
    {
        FreeAtJoshsGift();
        UntilFreePlayHand(
            pointed => pointed is not null,
            "the hand on the next move",
            FreePlayHand.GlideIdleSeconds + 3
        );
    }

    /// <summary>
    /// A salon guest lacks a product and the player shuts the offer to buy it: the hand is at once on the maker that
    /// makes it.
    /// </summary>
    [Shot(Seconds = 2.5)]
    static void L4ShortfallLeadsToTheMaker()
    {
        ShortfallShut();
        // The player shuts the board too.
        Player.Press(Key.Escape);
        var maker = Scenes.FindAll<ItemProductionMachine>().First(found => found.productedItems == ItemType.HairItem);
        UntilFreePlayHand(pointed => pointed == maker, "the hand on the mixer", 3);
    }

    /// <summary>The player shuts the offer to buy what the salon guest lacks: they are back on the salon's board.</summary>
    [Shot(Seconds = 2.5)]
    static void L4ShortfallShutBackOnTheBoard()
    {
        ShortfallShut();
        Player.Until(() => UIManager.IsPanelShown(UiPanel.JobBoardPopup), "the board back");
    }

    /// <summary>A salon guest lacks a product, and the player shuts the offer to buy it.</summary>
    static void ShortfallShut()
    {
        FreeAtJoshsGift();
        var state = GameState.Instance;
        var products = ResourcesHolder.val.GetItemsOfType(ItemType.HairItem).Select(entry => entry.reference).ToList();
        // A play that has made every salon product by now lacks none: the first is taken off the shelf.
        var lacked = products.Find(product => state.GetItemCount(product) == 0) ?? products[0];
        state.GetItem(lacked, state.GetItemCount(lacked), EconomySource.Other);
        Player.WaitForClientAt("Hairdresser");
        // Pay left on the salon by the play before would take the tap that is to open its board.
        if (Player.Room("Hairdresser").collectables.Count > 0)
            Player.CollectPay("Hairdresser");
        Staging.Order("Hairdresser", seconds: 60, coins: 20, experience: 3, (lacked, 1));
        Player.Treat("Hairdresser");
        Player.Until(() => UIManager.IsPanelShown(UiPanel.NotEnoughResourcesPopup), "the offer to buy what she lacks");
        Player.Click("NotEnoughResourcesPopup/Close");
    }

    /// <summary>
    /// The press cannot start its oil for want of sunflowers, and the player shuts the offer to buy them: the hand is at
    /// once on a field of sunflowers, or on one to sow.
    /// </summary>
    [Shot(Seconds = 2.5)]
    static void L4PressShortfallLeadsToTheField()
    {
        FreeAtJoshsGift();
        var press = (ItemProductionMachine)Staging.Find("OilPress");
        var crop = ResourcesHolder.val.GetItemsOfType(ItemType.OilItem)[0].Prerequisities[0].item.reference;
        Staging.Give(crop, -GameState.Instance.GetItemCount(crop));
        // The help started both of Josh's bottles: they are made and put away, so that the press has a place free.
        press.EmulateTime(float.MaxValue);
        for (var left = press.collectables.Count; left > 0; left--)
            press.CollectCollectable(canOverFlow: true);
        Player.Tap(press);
        Player.Until(() => UIManager.IsPanelShown(UiPanel.ProductionPopup), "the press's popup");
        Player.Drag("Items/Slot#1", "InProduction");
        Player.Until(() => UIManager.IsPanelShown(UiPanel.NotEnoughResourcesPopup), "the offer to buy sunflowers");
        Player.Click("NotEnoughResourcesPopup/Close");
        UntilFreePlayHand(pointed => pointed is PlantField, "the hand on a field", 3);
    }

    /// <summary>
    /// The resort is held still for a picture of the free-play hand, which may wait ten seconds for the player's
    /// stillness: the treatments under way end and their pay is collected, what the makers make is finished and put
    /// away, and the guest at each door waits for a product not in store. Nothing then comes ready during the wait to
    /// take the hand before the move the picture shows.
    /// </summary>
    static void SeeToTheRooms()
    {
        var rooms = Scenes.FindAll<TreatmentRoom>().Where(room => room.state == RotatableObject.State.working).ToList();
        Player.Until(() => !rooms.Exists(room => room.isHealing), "the treatments under way to end", 180);
        foreach (var room in rooms.Where(room => room.collectables.Count > 0))
            Player.CollectPay(room.Tag);
        foreach (var maker in Scenes.FindAll<ItemProductionMachine>())
        {
            maker.EmulateTime(float.MaxValue);
            for (var left = maker.collectables.Count; left > 0; left--)
                maker.CollectCollectable(canOverFlow: true);
        }
        var clients = ReferenceHolder.Get().clientController;
        bool AtTheDoor(TreatmentRoom room) =>
            clients.GetAvailableClient(room.RoomType) is not { } client
            || client.isMovementStopped && client.position == room.GetEntrancePosition();
        // A guest on the way to a door would come ready there during the wait; one who stays away does not.
        Player.TryUntil(() => rooms.TrueForAll(AtTheDoor), 30);
        var lacked = ResourcesHolder.val.GetItemsOfType(ItemType.HairItem).Select(entry => entry.reference).ToList();
        foreach (var item in lacked)
            Staging.Give(item, -GameState.Instance.GetItemCount(item));
        foreach (var room in rooms.Where(room => FreePlayHand.Order(room) is not null))
            Staging.Order(room.Tag, seconds: 60, coins: 20, experience: 3, (lacked[0], 1));
        Player.Wait(.5);
    }

    /// <summary>Waits for the free-play hand on a kind of thing, and says where it stands instead.</summary>
    static void UntilFreePlayHandOn(Func<RotatableObject?, bool> on, string what)
    {
        if (
            !Player.TryUntil(
                () =>
                    on(FreePlayHand.Pointed)
                    && TutorialUIController_QRN.Instance.Indicator.OrNull() is { ActiveInHierarchy: true } hand
                    && hand.LocalScale.X != 0,
                FreePlayHand.GlideIdleSeconds + 5
            )
        )
            throw new DriveException(
                $"The free-play hand is not on {what} but on {FreePlayHand.Pointed?.Tag ?? "nothing"}; its next move is {FreePlayHand.NextMove([])?.Tag ?? "none"}."
            );
        // The other shapes are pictured as soon as the window takes them, before the view could glide: the move is put in
        // the middle of the view, where each shape shows it.
        Player.Look(FreePlayHand.Pointed!.Centre);
    }

    /// <summary>
    /// The view rests on clutter at the foot of a bigger piece, where a tap lands on the piece in front: the hand goes
    /// to clutter that a tap at its finger selects.
    /// </summary>
    [Shot(Seconds = 2.5)]
    static void L4FreePlayHandOnClutterItReaches()
    {
        FreeAtJoshsGift();
        foreach (var type in Enum.GetValues<ObstacleType>())
            if (SpecialItemsHelper.GetObstacleRemovalTool(type) is { } tool)
                Staging.Give(tool, 5);
        var map = SolvaneAreasMapController.Map!;
        if (
            Scenes
                .FindAll<RemovableDecoration>()
                .FirstOrDefault(piece =>
                    piece.IsStanding && map.IsPosInsideSolvane(piece.position) && !FreePlayHand.Reaches(piece)
                ) is
            { } hidden
        )
            Player.Look(hidden.Centre);
        SeeToTheRooms();
        UntilFreePlayHandOn(pointed => pointed is RemovableDecoration, "clutter");
    }

    /// <summary>With only the tool for trees at hand, the hand goes to a tree, its finger on the trunk, where a tap takes.</summary>
    [Shot(Seconds = 2.5)]
    static void L4FreePlayHandOnATree()
    {
        FreeAtJoshsGift();
        var axe = SpecialItemsHelper.GetObstacleRemovalTool(ObstacleType.tree);
        foreach (var type in Enum.GetValues<ObstacleType>())
            if (SpecialItemsHelper.GetObstacleRemovalTool(type) is { } tool)
                Staging.Give(tool, (tool == axe ? 5 : 0) - GameState.Instance.GetItemCount(tool));
        SeeToTheRooms();
        UntilFreePlayHandOn(
            pointed => pointed is RemovableDecoration { ObstacleInfo.removeType: ObstacleType.tree },
            "a tree"
        );
    }

    /// <summary>
    /// The plant storage cannot take the harvest of the ripe fields: the hand shows no field, but a maker that turns the
    /// crops held into something, or the storage, whose next level the player holds the tools for.
    /// </summary>
    [Shot(Seconds = 2.5)]
    static void L4FullPlantStorageFreePlay()
    {
        FreeAtJoshsGift();
        SeeToTheRooms();
        var fields = SolvaneAreasMapController.Map!.allPlantFieldOnMap;
        var crop = ItemRef.Get("BaseItem(10)");
        foreach (var field in fields.Where(field => field.ReadyToSeed))
        {
            Staging.Give(crop, 1);
            field.Seed(field.position, crop);
        }
        foreach (var field in fields.Where(field => field.Producing))
            field.EmulateTime(float.MaxValue);
        var state = GameState.Instance;
        Staging.Give(crop, state.maximimPlantStorageAmount - state.plantStorageAmount - 1);
        foreach (var tool in StorageUpgradePossibleChecker.ToolsOf(isPlantStorage: true))
            Staging.Give(tool, state.PlantStorage.actualLevel);
        // Clutter, which comes first at this level, waits for tools.
        foreach (var type in Enum.GetValues<ObstacleType>())
            if (SpecialItemsHelper.GetObstacleRemovalTool(type) is { } tool)
                Staging.Give(tool, -state.GetItemCount(tool));
        UntilFreePlayHandOn(
            pointed => pointed is ItemProductionMachine or PlantStorage,
            "a maker that uses the crops held, or the plant storage"
        );
    }

    /// <summary>Josh's tasks take longer than the level: they are done at once here, to picture the hand they bring.</summary>
    [Shot(Seconds = 2.5)]
    static void L4FirstJoshChapterGiftOpen()
    {
        At(StepTag.l4_first_josh_chapter_gift_open);
        StorySynchronizer
            .Instance.GetAllOpenedChapters()
            .Find(chapter => chapter.Code == "josh_c1_lvl4")
            ?.dev_CompleteChapter();
        StoryNotificationCenter.Instance.story.InvokeUpdate();
        Pointing(StepTag.l4_first_josh_chapter_gift_open);
    }

    [Shot(Seconds = 2.5)]
    static void Level5IntroPart1() => At(StepTag.level_5_intro_part_1);

    [Shot(Seconds = 2.5)]
    static void Level5IntroPart2() => At(StepTag.level_5_intro_part_2);

    [Shot(Seconds = 2.5)]
    static void MiaSalonShopArrow() => At(StepTag.mia_salon_shop_arrow);

    [Shot(Seconds = 2.5)]
    static void MiaSalonBuildStart() => At(StepTag.mia_salon_build_start);

    [Shot(Seconds = 2.5)]
    static void MiaSalonBuildConfirm() => At(StepTag.mia_salon_build_confirm);

    [Shot(Seconds = 2.5)]
    static void MiaSalonQuickBuild() => At(StepTag.mia_salon_quick_build);

    /// <summary>While the studio builds, a player who shuts its hover and stops gets the hand on the next move.</summary>
    [Shot(Seconds = 2.5)]
    static void MiaSalonQuickBuildFreePlay()
    {
        At(StepTag.mia_salon_quick_build);
        WhileItBuilds();
    }

    /// <summary>The building's hover is shut, as a player does who looks elsewhere, and the hand comes.</summary>
    internal static void WhileItBuilds()
    {
        if (BuildingHover.GetActive() is { IsOpen: true })
            Player.Press(Key.Escape);
        UntilFreePlayHand(
            pointed => pointed is not null,
            "the hand on the next move",
            FreePlayHand.GlideIdleSeconds + 3
        );
    }

    [Shot(Seconds = 2.5)]
    static void MiaSalonUnpack() => At(StepTag.mia_salon_unpack);

    [Shot(Seconds = 2.5)]
    static void MiaSalonChapterStartHint() => At(StepTag.mia_salon_chapter_start_hint);

    [Shot(Seconds = 2.5)]
    static void MiaTask1Start() => At(StepTag.mia_task_1_start);

    [Shot(Seconds = 2.5)]
    static void MiaNailMakerUnpack() => At(StepTag.mia_nail_maker_unpack);

    [Shot(Seconds = 2.5)]
    static void BoatIntro() => At(StepTag.boat_intro);

    [Shot(Seconds = 2.5)]
    static void BoatRedirectWithVip() => At(StepTag.boat_redirect_with_vip);

    [Shot(Seconds = 2.5)]
    static void BoatVipGiftIntro() => At(StepTag.boat_vip_gift_intro);

    [Shot(Seconds = 2.5)]
    static void BoatVipReward() => At(StepTag.boat_vip_reward);

    [Shot(Seconds = 2.5)]
    static void BoatVipGiftOutro() => At(StepTag.boat_vip_gift_outro);

    /// <summary>The field the hand is on, tapped: the horsetail's seed in its hover, the hand sweeping it to the fields.</summary>
    [Shot(Seconds = 0.7)]
    static void BoatVipGiftOutroSeedHover() => HoverOfTheFieldPointedAt(StepTag.boat_vip_gift_outro);

    /// <summary>The field the hand is on at a step that sows or reaps, tapped: the hand in its hover, on the seed or the sickle.</summary>
    static void HoverOfTheFieldPointedAt(StepTag step)
    {
        At(step);
        QuestTutorialShots.TapTheFieldUnderTheHand(SolvaneAreasMapController.Map.allPlantFieldOnMap);
    }

    /// <summary>
    /// The chain's last words. The levels after the first boat have pictures of their own, so the chain goes straight
    /// to its end from here, as a reload at that step would.
    /// </summary>
    [Shot(Seconds = 2.5)]
    static void TutEnd1()
    {
        TutorialController_QRN.Instance.LinearTutorialSet = new LinearTutorialSet(StepTag.tut_end_1);
        At(StepTag.tut_end_1);
    }
}
