/*
 * Stages the HUD, popups, infographics, tooltips, flying rewards and level-up screens in the
 * running game, one parameterless method per picture. The methods drive shared singletons such as
 * UIManager and GameState.Instance, so what one sets can still be there for the next: the HUD
 * shots leave their level and money in place, while the level-up shots put the level back.
 * Tooltips mostly go through Hold, infographics through Infographic, and the later level-up
 * pictures through LevelUpAt, which takes its items from ItemsOf and, for the crowded row, its
 * level from Busiest.
 */
namespace Solvane.Dev;

static class InterfaceShots
{
    [Shot]
    static void Quit() => QuitGamePopupInitializer.ShowQuitPopup();

    [Shot]
    static void Toast() => MessageController.Instance.ShowMessage(47);

    [Shot]
    static void Alert()
    {
        // The popup gets its type before it is shown; both optional arguments stay null, so no
        // callback or extra data is handed over.
        UIManager.Get<AlertPopupInitializer>(UiPanel.AlertPopup).Initlialize(AlertType.TIME_ERROR, null, null);
        UIManager.Show(UiPanel.AlertPopup);
    }

    [Shot]
    static void Notice()
    {
        NativeAlerts.ShowNativeAlert(Localization.Get("TOAST/55"), Localization.Get("OK"));
        // The notice is looked up by object name straight after it is raised, so it must already
        // be in the scene under "Notice"; a missing one throws here. The delayed destroy clears it
        // after 1.3 seconds, so it doesn't linger over later pictures.
        Scenes.FindByName("Notice")!.Destroy(delay: 1.3f);
    }

    [Shot]
    static void Hud()
    {
        // Raises the level to at least 7 but never lowers it: 3 becomes 7, 12 stays 12.
        Staging.SetLevel(Math.Max(GameState.Instance.actualLevel, 7));
        Staging.WholeHud();
    }

    [Shot(Seconds = .7)]
    static void FlyingRewards()
    {
        // Three bursts start at once from x = 300 - 300 * index: diamonds at 300, coins at 0,
        // experience at -300. Only the diamonds are flagged as a bonus item.
        var gifts = GiftSystem.Instance;
        // Each sets off on the side of its counter, so that no two cross on the way.
        foreach (var (index, type) in new[] { GiftType.Diamond, GiftType.Coin, GiftType.Exp }.Index())
            gifts.CreateGiftParticleUI(
                type,
                new Vector2(300 - 300 * index, -100),
                25,
                delay: 0,
                duration: 1.3f,
                isBonusItem: type == GiftType.Diamond
            );
        // A fourth flight starts from the ground under the point a third of the way along both
        // screen axes, 0.4 after the others, which have no delay.
        gifts.CreateItemUsed(
            Camera.Main!.ScreenToGround(Screen.Size / 3),
            3,
            delay: .4f,
            sprite: ResourcesHolder.val.coinSprite
        );
    }

    [Shot(Seconds = 2.5)]
    static void LevelUp()
    {
        // The real level is kept aside because the screen is opened with the game at level 2, and
        // it is put back as soon as Open returns. Level, items and machines must name the same
        // number for the picture to agree with itself.
        var (state, resources) = (GameState.Instance, ResourcesHolder.val);
        var level = state.actualLevel;
        state.actualLevel = 2;
        UIManager.Show(UiPanel.LevelUpScreen);
        UIManager
            .Get<LevelUpScreenInitializer>(UiPanel.LevelUpScreen)
            .Open(
                [.. resources.GetItems().Where(item => item.minimumLevel == 2).Select(item => item.reference)],
                resources.GetMachinesForLevel(2),
                []
            );
        state.actualLevel = level;
        // Hides the tutorial arrow at 2.8, a little later than the 2.5 the attribute gives the
        // shot, so the arrow doesn't stay on for what follows.
        Routines.CallAfter(2.8f, TutorialUIController_QRN.Instance.tutorialArrowUI.Hide);
    }

    [Shot]
    static void NextLevel()
    {
        // The whole HUD has to be up first, since the click looks for the "Level" control on it.
        Hud();
        Player.Click("Level");
    }

    [Shot]
    static void Settings() => SettingsPopupInitializer.Show(SettingsTab.settings);

    [Shot]
    static void SettingsCommunity() => SettingsPopupInitializer.Show(SettingsTab.community);

    [Shot]
    static void SettingsLanguages() => SettingsPopupInitializer.Show(SettingsTab.languages);

    [Shot]
    static void SettingsNotifications() => SettingsPopupInitializer.Show(SettingsTab.notifications);

    [Shot]
    static void Credits() => UIManager.Get<CreditsPopupInitializer>(UiPanel.CreditsPopup).Initialize();

    [Shot]
    static void WelcomePopup() => UIManager.Show(UiPanel.WelcomePopup);

    [Shot]
    static void PagedInfo()
    {
        // The page content is set before the panel is shown, the reverse of the level-up shots,
        // which show first and open afterwards.
        UIManager
            .Get<ExtendedInfoScreenPopupInitializer>(UiPanel.ExtendedInfoScreenPopup)
            .Open(ExtendedInfoScreenType.SocialInfo, 1);
        UIManager.Show(UiPanel.ExtendedInfoScreenPopup);
    }

    [Shot]
    static void InfographicHarvest() => Infographic(InfographicType.Harvest);

    [Shot]
    static void InfographicProduction() => Infographic(InfographicType.Production);

    [Shot]
    static void InfographicUniversal() => Infographic(InfographicType.Universal);

    [Shot]
    static void InfographicTreating() => Infographic(InfographicType.Treating);

    [Shot]
    static void InfographicRelaxHut() => Infographic(InfographicType.RelaxHut);

    [Shot]
    static void InfographicVoucher() => Infographic(InfographicType.Voucher);

    [Shot]
    static void InfographicGlobalEvent() => Infographic(InfographicType.GlobalEvent);

    [Shot]
    static void InfographicWheelOfFortune() => Infographic(InfographicType.WheelOfFortune);

    [Shot]
    static void InfographicBeautyUniversity() => Infographic(InfographicType.BeautyUniversity);

    /// <summary>
    /// Picks the first item with more than one prerequisite, so the tooltip has several to list.
    /// First throws if the catalogue holds no such item.
    /// </summary>
    [Shot]
    static void TooltipItem() =>
        Hold(
            ToolTipController.GetProperToolTip(
                ResourcesHolder.val.GetItems().First(item => item.Prerequisities.Count > 1).reference
            )!
        );

    [Shot]
    static void TooltipClient() => Hold(Staging.GuestToolTip("Marguerite"));

    [Shot]
    static void TooltipProduction()
    {
        // The item supplies only the title; cost, times, bonus time and stock are fixed numbers,
        // so the picture doesn't depend on the state of the game.
        var item = ResourcesHolder.val.items.Find("aloe_vera")!;
        Hold(
            new()
            {
                toolTipType = ToolTipType.SowingProductionDescription,
                ToolTipTitleKey = item.Name,
                CurrencyImage = ResourcesHolder.val.coinSprite,
                SowingItemProductionCost = 12,
                ItemProductionTimeText = TimeHelper.GetFormattedTime(150),
                ItemProductionBonusTimeText = TimeHelper.GetFormattedTime(30),
                ItemAmountInStorage = 7,
            }
        );
    }

    /// <summary>
    /// The title comes from the first treatment room in the catalogue and the icon from the
    /// "Massage" picture; the two are chosen independently.
    /// </summary>
    [Shot]
    static void TooltipMissingTreatment() =>
        Hold(
            new()
            {
                toolTipType = ToolTipType.TreatmentTypeDescription,
                ToolTipTitleKey = ResourcesHolder.val.drawerDatabase.All.OfType<TreatmentRoomInfo>().First().ShopTitle,
                missingTreatmentIcon = ArtLibrary.Picture("Massage"),
            }
        );

    [Shot]
    static void TooltipBuilding()
    {
        var room = ResourcesHolder.val.drawerDatabase.All.OfType<TreatmentRoomInfo>().First();
        Hold(ToolTipData.PlainText(room.ShopTitle, room.ShopDescription));
    }

    [Shot]
    static void HudVisiting() => new HUDPanelInitialize().InitializeVisiting("Marguerite", 12, "friend");

    [Shot]
    static void PointingHand()
    {
        // Needs a placed object tagged "guest_house"; First throws without one. The camera moves
        // there before the indicator is attached, and the indicator is hidden again after 1.3
        // seconds.
        var house = Scenes.FindAll<RotatableObject>().First(placed => placed.Tag == "guest_house");
        Player.Look(house.Centre);
        TutorialUIController_QRN.Instance.ShowIndictator(house);
        Routines.CallAfter(1.3f, TutorialUIController_QRN.Instance.HideIndicator);
    }

    static void Infographic(InfographicType type) =>
        UIManager.Get<InfographicsScreenInitializer>(UiPanel.InfoGraphics).Open(type, null);

    /// <summary>
    /// Puts up the blocker, presses at (600, 380), then shows the tooltip. The order matters: the
    /// press falls while the blocker is already up, and the tooltip comes last, when the pointer is
    /// in its place. No release is made here.
    /// </summary>
    static void Hold(ToolTipData tooltip)
    {
        UIManager.Show(UiPanel.UIBlocker);
        Player.PressAt(new(600, 380));
        ToolTipController.Instance.ShowToolTip(tooltip);
    }

    /// <summary>The counters with the largest amounts a long game reaches.</summary>
    [Shot]
    static void HudBigNumbers()
    {
        Hud();
        Staging.SetLevel(88);
        GameState.Instance.ExperienceAmount = 1_234_567;
        Staging.SetMoney(98_765_432, 1_234_567);
    }

    /// <summary>The level that brings the most new things, more than the row shows at once: an arrow says so.</summary>
    [Shot(Seconds = 2.5)]
    static void LevelUpCrowded() => LevelUpAt(Busiest());

    /// <summary>The crowded row after a tap on its arrow: on by a card, with an arrow back.</summary>
    [Shot(Seconds = 1)]
    static void LevelUpCrowdedOnByACard()
    {
        LevelUpAt(Busiest());
        Player.Wait(1.5);
        Player.Click("LevelUpScreen/Features/Next");
    }

    /// <summary>Level 5 as it opens, its burst in the air: behind the card, clear of its title.</summary>
    [Shot(Seconds = .7)]
    static void LevelUpBurst() => LevelUpAt(5);

    /// <summary>Level 5 of the first hour, with one thing more than the well shows.</summary>
    [Shot(Seconds = 2.5)]
    static void LevelUpFive() => LevelUpAt(5);

    /// <summary>
    /// Matches the exact unlock level, not "up to": ItemsOf(5) leaves out items of level 4. A level
    /// that unlocks nothing gives an empty list.
    /// </summary>
    static List<ItemRef> ItemsOf(int level) =>
        [.. ResourcesHolder.val.GetItems().Where(item => item.minimumLevel == level).Select(item => item.reference)];

    /// <summary>
    /// Range takes a start and a count, so levels 2 to 61 are tried. A level with 3 items and 2
    /// machines scores 5; on a tie the lowest level wins, because MaxBy keeps the first maximum it
    /// meets.
    /// </summary>
    static int Busiest() =>
        Enumerable
            .Range(2, 60)
            .MaxBy(level => ItemsOf(level).Count + ResourcesHolder.val.GetMachinesForLevel(level).Count);

    /// <summary>
    /// Shows the level-up screen for any level without keeping the player there: the level is
    /// swapped for the time of Show and Open, then restored. The delayed call hides the tutorial
    /// arrow afterwards, as in LevelUp.
    /// </summary>
    static void LevelUpAt(int shown)
    {
        var state = GameState.Instance;
        var level = state.actualLevel;
        state.actualLevel = shown;
        UIManager.Show(UiPanel.LevelUpScreen);
        UIManager
            .Get<LevelUpScreenInitializer>(UiPanel.LevelUpScreen)
            .Open(ItemsOf(shown), ResourcesHolder.val.GetMachinesForLevel(shown), []);
        state.actualLevel = level;
        Routines.CallAfter(2.8f, TutorialUIController_QRN.Instance.tutorialArrowUI.Hide);
    }
}
