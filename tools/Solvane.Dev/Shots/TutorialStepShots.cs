namespace Solvane.Dev;

/// <summary>The pointers of the tutorial's own steps, each step run alone as its chain would run it.</summary>
[PastTheTutorial]
static class TutorialStepShots
{
    /// <summary>A chain of one step, and its end, standing at that step with the tutorial on.</summary>
    static void Run(SolvaneTutorialStep step)
    {
        var overlay = TutorialUIController_QRN.Instance;
        overlay.HideIndicator();
        overlay.tutorialArrowUI.Hide();
        step.NextStep = new() { StepTag = StepTag.tut_end_1, ControllerName = nameof(NoLogicStep) };
        TutorialController_QRN.Database = new() { linearSteps = [step, step.NextStep] };
        var tutorial = TutorialController_QRN.Instance;
        tutorial.Enable = true;
        tutorial.Load(new Save { LinearTutorialStepTag = step.StepTag.ToString() });
    }

    /// <summary>Nothing is open but a cloud of Ann's, such as the lesson that a new feature brings.</summary>
    static bool OnlyClouds() =>
        UIManager.Stack.All(panel =>
            panel.panelType is UiPanel.TutorialHudAvatarPanel or UiPanel.TutorialHudAvatarSidePanel
        );

    static SolvaneTutorialStep Step(StepTag tag, string controller, string target = "") =>
        new()
        {
            StepTag = tag,
            ControllerName = controller,
            CameraTargetRotatableObjectTag = target,
            CameraTargetingType = target == "" ? CameraTargetingType.None : CameraTargetingType.TargetRotatableObject,
        };

    /// <summary>The hand on the run-down guest house, before its hover opens.</summary>
    [Shot(Seconds = 2.5)]
    static void HandOnGuestHouse() =>
        Run(Step(StepTag.guest_house_tap, nameof(ClickRotatableObjectStep), "guest_house"));

    /// <summary>The hand drags the brush from the guest house's hover.</summary>
    [Shot(Seconds = 2.5)]
    static void HandOnBrush()
    {
        var house = Staging.Find("guest_house");
        Player.Tap(house);
        Run(Step(StepTag.guest_house_clean, nameof(CleanStep), "guest_house"));
    }

    /// <summary>The hand on a field, where a harvest or a sowing is asked.</summary>
    [Shot(Seconds = 2.5)]
    static void HandOnField()
    {
        UIManager.CloseAllHovers();
        Run(Step(StepTag.level_4_massage_studio_indicator, nameof(ClickRotatableObjectStep), "PlantFrame"));
    }

    /// <summary>The hand on the accept button while the first room is placed.</summary>
    [Shot(Seconds = 2.5, OwnGame = true)]
    static void HandOnAccept()
    {
        var place = Step(StepTag.massage_treatment_unwrap, nameof(ConfirmBuildingStep), "Massage");
        place.panel = UiPanel.RotateUI;
        Run(place);
        var map = SolvaneAreasMapController.Map;
        map.GenerateSimpleRotatableItem(map.GetTemplateInfo("Massage")!, Rotation.North, new(-1, -1));
    }

    /// <summary>The hand on the built room, to be unwrapped.</summary>
    [Shot(Seconds = 2.5, OwnGame = true)]
    static void HandOnWrappedRoom()
    {
        Staging.SetLevel(2);
        Staging.Place("Massage");
        Run(Step(StepTag.massage_treatment_tap, nameof(ClickRotatableObjectStep), "Massage"));
    }

    /// <summary>
    /// In the shop, the hand on the category of the shampoo mixer: the shop opens on the treatment rooms, whose tab the
    /// hand has no need to show.
    /// </summary>
    [Shot(Seconds = 2.5, OwnGame = true)]
    static void HandOnShopCategory()
    {
        Staging.SetLevel(2);
        Player.Until(OnlyClouds, "the level-up screen to close");
        var info = ResourcesHolder.val.drawerDatabase.GetObjectInfoWithTag("HairProductMaker")!;
        Player.Click("Shop");
        var step = Step(
            StepTag.hair_product_maker_production_section,
            nameof(BlinkShopCategoryButtonStep),
            "HairProductMaker"
        );
        step.shopCategory = info.shopCategory;
        Run(step);
    }

    /// <summary>In the category, the hand on the hair salon's card.</summary>
    [Shot(Seconds = 2.5, OwnGame = true)]
    static void HandOnShopCard()
    {
        Staging.SetLevel(2);
        Player.Until(OnlyClouds, "the level-up screen to close");
        var info = ResourcesHolder.val.drawerDatabase.GetObjectInfoWithTag("Hairdresser")!;
        var step = Step(StepTag.hair_salon_build_start, nameof(BuyBuildingStep), "Hairdresser");
        step.subShopCategory = info.shopSubcategory;
        Player.Click("Shop");
        var shop = UIManager.Get<ShopInitializer>(UiPanel.ShopScreen);
        Player.ClickOn(shop.GetCategorySceneObject(info.shopCategory)!);
        Run(step);
        NotificationCenter.Instance.ShopSubTabOpened.Invoke(new(info.shopSubcategory));
    }

    /// <summary>The first hut's locked popup, with the hand on its confirm button.</summary>
    [Shot(Seconds = 2.5, OwnGame = true)]
    static void HandOnLockedConfirm()
    {
        Staging.SetLevel(6);
        Player.Until(OnlyClouds, "the level-up screen to close");
        Run(Step(StepTag.pointer_open_popup_cofirm_button, nameof(BuyRotatableFromUnlockedPopupStep), "RelaxRoom3"));
        Staging.Find("RelaxRoom3").ForceClick();
    }

    static void VignetteOnClientCard(StepTag tag)
    {
        var guest = Staging.PremiumGuestIn("RelaxRoom3");
        Staging.GiveNeeds(guest);
        var beds = SolvaneAreasMapController.Map.solvaneBedSystem;
        Run(Step(tag, nameof(VignetteStep)));
        ClientCardV3Initializer.Show(guest.Info, beds.GetBedIdForClient(guest.Info), TreatmentRoomType.Default);
    }

    /// <summary>The vignette over the client card's treatments and gift.</summary>
    [Shot(Seconds = 2.5, OwnGame = true)]
    static void VignetteOnCardGifts() => VignetteOnClientCard(StepTag.level_6_client_card_info);

    /// <summary>The vignette over the client card's enhancements.</summary>
    [Shot(Seconds = 2.5, OwnGame = true)]
    static void VignetteOnCardEnhancements() => VignetteOnClientCard(StepTag.level_6_client_card_info_enhancements);

    /// <summary>The vignette over the client card as a visit shows it.</summary>
    [Shot(Seconds = 2.5, OwnGame = true)]
    static void VignetteOnCardVisit() => VignetteOnClientCard(StepTag.level_6_client_card_info_visit);

    static void AtLevel(int level)
    {
        Staging.SetLevel(level);
        Staging.SetMoney(200000, 2000);
        Player.Until(OnlyClouds, "the level-up screen to close");
    }

    static SolvaneTutorialStep StaticStep(StepTag tag, StaticRoom room, UiPanel panel)
    {
        var step = Step(tag, nameof(OnWorkingStaticRoomClickStep));
        (step.staticRoom, step.panel) = (room, panel);
        return step;
    }

    static SolvaneTutorialStep SpotStep(StepTag tag, string controller, Vector3 spot)
    {
        var step = Step(tag, controller);
        (step.CameraTargetingType, step.CameraTargetVectorPosition) = (CameraTargetingType.TargetVector3Position, spot);
        step.panel = UiPanel.LockedFeature;
        return step;
    }

    /// <summary>The hand on the market stall, the player's own at level 7.</summary>
    [Shot(Seconds = 2.5, OwnGame = true)]
    static void HandOnMarketStall()
    {
        AtLevel(7);
        var step = StaticStep(StepTag.level_7_boutique_arrow, StaticRoom.Boutique, UiPanel.MarketScreen);
        (step.CameraTargetingType, step.CameraTargetVectorPosition) = (
            CameraTargetingType.TargetVector3Position,
            new(49, 0, 100)
        );
        Run(step);
    }

    /// <summary>The hand on the friends button, then on Duravo in the friends screen.</summary>
    [Shot(Seconds = 2.5, OwnGame = true)]
    static void HandOnFriends()
    {
        AtLevel(7);
        Run(Step(StepTag.small_visit_duravo, nameof(VisitDuravoStep)));
    }

    [Shot(Seconds = 2.5, OwnGame = true)]
    static void HandOnDuravo()
    {
        AtLevel(7);
        Run(Step(StepTag.small_visit_duravo, nameof(VisitDuravoStep)));
        Player.Wait(1);
        Player.Click("Friends");
    }

    /// <summary>The hand on the university, then on a staff card and the upgrade in its screens.</summary>
    [Shot(Seconds = 2.5, OwnGame = true)]
    static void HandOnUniversity()
    {
        AtLevel(8);
        var step = Step(StepTag.l8_bu_buy, nameof(BuyStaticFromUnlockedPopupStep));
        step.staticRoom = StaticRoom.University;
        (step.CameraTargetingType, step.CameraTargetVectorPosition) = (
            CameraTargetingType.TargetVector3Position,
            new(79, 0, 111)
        );
        Run(step);
    }

    [Shot(Seconds = 3.5, OwnGame = true)]
    static void VignetteOnMassageStaff()
    {
        AtLevel(8);
        SolvaneAreasMapController.Map.beautyUniversity.OnClick();
        Player.Until(() => UIManager.IsOnStack(UiPanel.LockedFeature), "the university's popup");
        Player.Click("Free");
        Player.Until(OnlyClouds, "the university to open");
        Run(Step(StepTag.l8_bu_select_massage, nameof(VignetteStep)));
        SolvaneAreasMapController.Map.beautyUniversity.OnClick();
    }

    /// <summary>The hand on a station that is to be bought, the green bar at level 8.</summary>
    [Shot(Seconds = 2.5, OwnGame = true)]
    static void HandOnStation()
    {
        AtLevel(8);
        Run(Step(StepTag.unlock_greenbar_pointer, nameof(BuyRotatableFromUnlockedPopupStep), "green_bar"));
    }

    /// <summary>The hand on a premium hut of a later level.</summary>
    [Shot(Seconds = 2.5, OwnGame = true)]
    static void HandOnSecondHut()
    {
        AtLevel(10);
        Run(Step(StepTag.unlock_premium_2_pointer, nameof(BuyRotatableFromUnlockedPopupStep), "RelaxRoom9"));
    }

    /// <summary>The hand on the spot of a locked place of the island: the clay pit, the orchard and a new patch.</summary>
    [Shot(Seconds = 2.5, OwnGame = true)]
    static void HandOnClayPit()
    {
        AtLevel(15);
        Run(SpotStep(StepTag.unlock_clay_island_pointer, nameof(TapOnMapStep), new(88.5f, 0, 131.5f)));
    }

    /// <summary>The clay pit, paid for and opened, waits to be unwrapped under the hand.</summary>
    [Shot(Seconds = 2.5, OwnGame = true)]
    static void HandOnOpenedClayPit()
    {
        AtLevel(15);
        var pit = Scenes.Find<ClayExtraction>()!;
        pit.StartUnlockingFeature();
        pit.TryToSpeedUp();
        var step = SpotStep(StepTag.open_clay_island, nameof(UnpackStaticRoomStep), new(88.5f, 0, 131.5f));
        (step.TargetMachineTag, step.StepInfoType) = (nameof(LockedFeature.clayZone), StepInfoType.InGamePopup);
        Run(step);
    }

    [Shot(Seconds = 2.5, OwnGame = true)]
    static void HandOnOrchard()
    {
        AtLevel(18);
        Run(SpotStep(StepTag.unlock_orchard_pointer, nameof(TapOnMapStep), new(97.5f, 0, 46.5f)));
    }

    [Shot(Seconds = 2.5, OwnGame = true)]
    static void HandOnOrchardPatch()
    {
        AtLevel(22);
        Run(SpotStep(StepTag.unlock_elderflower_orchard_2_pointer, nameof(UnlockOrchardStep), new(85, 0, 50.5f)));
    }
}
