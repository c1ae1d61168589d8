namespace Solvane.Dev;

/// <summary>
/// The short tutorials that the game ships beside its chain, each at the step where it waits: the help of a story task,
/// the lessons that come once, and those of the clay pit and the orchard. Best taken with the tutorial on.
/// </summary>
static class QuestTutorialShots
{
    /// <summary>The resort is past the chain, so that no step of it pushes the lesson aside; then the lesson starts.</summary>
    static void Start(QuestType quest, BaseTutorialSet.InputData? data = null)
    {
        Staging.PastTheChain();
        TutorialController_QRN.Instance.StartTutorialForQuest(quest, data);
    }

    /// <summary>The running lesson moves on to its next step, as when the one pictured before was done.</summary>
    static void Next() => TutorialController_QRN.Instance.CurrentQuestTutorialSet?.SetNextStep();

    static void AtLevel(int level)
    {
        if (GameState.Instance.actualLevel < level)
            Staging.SetLevel(level);
        Scenes.Find<UIManager>()!.CloseAllPanels();
    }

    /// <summary>
    /// The object standing on the island, placed if it is not yet. A step of the tutorial's chain lets only its own
    /// building be unwrapped, so a resort that is still in the chain is taken past it, and its lessons, first.
    /// </summary>
    static RotatableObject Have(string tag)
    {
        if (SolvaneAreasMapController.Map.FindRotatableObject(tag, false) is { } standing)
            return standing;
        if (TutorialController_QRN.Instance.LinearTutorialSet is not null)
        {
            Staging.PastTheChain();
            Staging.HadTheLessons();
        }
        return Staging.Place(tag);
    }

    /// <summary>A task's help for a room not built yet: the hand on the shop's button.</summary>
    [Shot(Seconds = 2.5)]
    static void HelpOnShopButton()
    {
        AtLevel(7);
        var build = Staging.StoryTask(
            StoryAction.StoryActionType.BUILD,
            StoryAction.StoryActionSubject.TREATMENT_ROOM,
            "NailArtist"
        );
        Start(QuestType.POI, new() { storyAction = build });
    }

    /// <summary>
    /// A task's help to earn coins with nothing to show yet (no pay, no guest ready, no free move: every field reaped
    /// into a full plant storage): a line says so, rather than nothing happening.
    /// </summary>
    [Shot(Seconds = 1, OwnGame = true)]
    static void HelpNothingYet()
    {
        AtLevel(7);
        var fields = SolvaneAreasMapController.Map!.allPlantFieldOnMap;
        var crop = fields[0].producedItem!;
        foreach (var field in fields.Where(field => field.IsReadyToCollect))
            field.Collect(field.position);
        var state = GameState.Instance;
        Staging.Give(crop, state.maximimPlantStorageAmount - state.plantStorageAmount);
        var earn = Staging.StoryTask(
            StoryAction.StoryActionType.EARN,
            StoryAction.StoryActionSubject.CURRENCY,
            "ANY_COIN_SOURCE"
        );
        Start(QuestType.POI, new() { storyAction = earn });
    }

    /// <summary>The help of Mia's first task: the way to her polish shaker starts at the shop's button.</summary>
    [Shot(Seconds = 2.5)]
    static void NailMakerShopButton()
    {
        AtLevel(5);
        Start(QuestType.MiaChapter1BuildNailMaker);
    }

    /// <summary>
    /// In the help of Mia's first task, the shaker's own card opened as from its tile among the new buildings: the hand on
    /// its price, and Ann's words of it.
    /// </summary>
    [Shot(Seconds = 2.5, OwnGame = true)]
    static void NailMakerNewCard()
    {
        AtLevel(5);
        Start(QuestType.MiaChapter1BuildNailMaker);
        Player.Until(() => ShopLook.ShopButton is { ActiveInHierarchy: true }, "the shop's button", 5);
        Player.ClickOn(ShopLook.ShopButton!);
        Player.Until(() => ShopLook.IsOpen, "the shop", 5);
        ShopLook.Shop!.SpawnSingleItemCard(
            SolvaneAreasMapController.Map.GetTemplateInfo("NailProductMaker")!,
            new(Screen.Size / 2, 0)
        );
        Player.Until(
            () =>
                ShopLook.NewlyUnlockedCard() is { } card
                && TutorialUIController_QRN.Instance.tutorialArrowUI.Target == card,
            "the hand on the shaker's card",
            4
        );
    }

    /// <summary>
    /// In the help of Mia's first task, the shaker bought from its card as the hand asks: the ground it is offered, in
    /// clear view beside her studio, with no palm's crown drawn over it.
    /// </summary>
    [Shot(Seconds = 2.5, OwnGame = true)]
    static void NailMakerOffered()
    {
        NailMakerNewCard();
        for (var turn = 0; !UIManager.IsPanelShown(UiPanel.RotateUI) && turn < 6; turn++)
            Bot.Step();
        Player.Until(() => UIManager.IsPanelShown(UiPanel.RotateUI), "the shaker offered its ground", 5);
    }

    /// <summary>A task's help for something to buy: the camera on the market, the hand on it.</summary>
    [Shot(Seconds = 3)]
    static void HelpOnMarket()
    {
        AtLevel(7);
        var buy = Staging.StoryTask(
            StoryAction.StoryActionType.BUY,
            StoryAction.StoryActionSubject.RESOURCE,
            "BaseItem(1)"
        );
        Start(QuestType.POI, new() { storyAction = buy });
    }

    /// <summary>The first premium guest has had all she came for.</summary>
    [Shot(Seconds = 2.5)]
    static void FirstPremiumGuestDone()
    {
        AtLevel(7);
        Start(QuestType.FirstPremiumClientCompleted);
    }

    /// <summary>The concierge has new orders: the camera and the hand on her house.</summary>
    [Shot(Seconds = 3)]
    static void ConciergeNewOrders()
    {
        AtLevel(7);
        Start(QuestType.Concierge);
    }

    /// <summary>Ann's new story: the hand on her portrait.</summary>
    [Shot(Seconds = 2.5)]
    static void AnnStoryTip()
    {
        AtLevel(7);
        Start(QuestType.AnnChapterShowTip);
    }

    /// <summary>A guest who brings vouchers: the light on them, on the job board, as the window's shape lays it out.</summary>
    [Shot(Seconds = 3)]
    static void VouchersOnTheBoard()
    {
        Have("Massage");
        GameState.Instance.GlobalEventsTutorialCompleted = true;
        GameState.Instance.VouchersTutorialCompleted = false;
        Staging.SetLevelWithNothingOpen(9);
        Player.WaitForClientAt("Massage");
        Staging.Order("Massage", seconds: 120, coins: 40, experience: 3);
        Player.Room("Massage").ShowQueuePopup();
    }

    /// <summary>A guest on the massage table has something to say: the hand on the bubble, the room's time beside it.</summary>
    [Shot(Seconds = 3)]
    static void ChatOverTheRoom()
    {
        Have("Massage");
        (GameState.Instance.GlobalEventsTutorialCompleted, GameState.Instance.VouchersTutorialCompleted) = (true, true);
        GameState.Instance.ChitChatTutorialCompleted = false;
        Staging.SetLevelWithNothingOpen(10);
        Player.WaitForClientAt("Massage");
        Staging.Order("Massage", seconds: 120, coins: 40, experience: 3);
        Player.Treat("Massage");
        var room = Player.Room("Massage");
        Player.Until(() => room.GetBadgeController()!.currentBadge == BadgeType.LastSmallTalk, "the small talk", 60);
    }

    /// <summary>The festival has begun: the hand on its button.</summary>
    [Shot(Seconds = 4)]
    static void FestivalButton()
    {
        AtLevel(9);
        var events = GlobalEventController.Instance;
        Player.Until(
            () => events.GlobalEventInitialized && events.CurrentState != GlobalEventStateType.None,
            "the festival",
            20
        );
        Scenes.Find<UIManager>()!.CloseAllPanels();
        GameState.Instance.GlobalEventsTutorialCompleted = false;
        Start(QuestType.GlobalEventTutorial);
        // The HUD made anew shows the festival's button as the festival's start does, and that offers the lesson again.
        HUDPanelUI.Current!.SetGlobalEventButtonActive(true);
    }

    /// <summary>The university's lesson for a player past its level: its opening words.</summary>
    [Shot(Seconds = 2.5)]
    static void UniversityIntro()
    {
        AtLevel(9);
        Start(QuestType.BeautyUniversity);
    }

    /// <summary>The university's lesson: the cards that come with it.</summary>
    [Shot(Seconds = 2.5)]
    static void UniversityCards()
    {
        AtLevel(9);
        Start(QuestType.BeautyUniversity);
        Next();
    }

    /// <summary>The university's lesson: the cards given, one for each member of the staff.</summary>
    [Shot(Seconds = 3)]
    static void UniversityGift()
    {
        AtLevel(9);
        Start(QuestType.BeautyUniversity);
        Next();
        Next();
    }

    static FloraProductionMachine OpenClayPit()
    {
        Scenes.Find<UIManager>()!.CloseAllPanels();
        return Staging.OpenClayPit();
    }

    /// <summary>The clay pit is open: the hand on it.</summary>
    [Shot(Seconds = 3)]
    static void ClayPitHover()
    {
        OpenClayPit();
        Start(QuestType.MineralClay);
    }

    /// <summary>The clay pit's hover is open: the hand drags its tool onto the pit.</summary>
    [Shot(Seconds = 3)]
    static void ClayPitSeed()
    {
        var pit = OpenClayPit();
        Start(QuestType.MineralClay);
        Player.Wait(1);
        Player.Look(pit.Centre);
        Player.Tap(pit);
        Player.Until(() => FloraProductionHoverNew.GetActive() != null, "the pit's hover", 5);
    }

    static FloraProductionMachine OpenOrchard()
    {
        Scenes.Find<UIManager>()!.CloseAllPanels();
        return Staging.OpenOrchard();
    }

    /// <summary>The orchard is open: the hand on its empty plot.</summary>
    [Shot(Seconds = 3)]
    static void OrchardHover()
    {
        OpenOrchard();
        Start(QuestType.Orchard);
    }

    /// <summary>The plot's hover is open: the hand drags the lemon tree onto it.</summary>
    [Shot(Seconds = 3)]
    static void OrchardTree()
    {
        var plot = OpenOrchard();
        Start(QuestType.Orchard);
        Player.Wait(1);
        Player.Look(plot.Centre);
        Player.Tap(plot);
        Player.Until(() => FloraProductionHoverNew.GetActive() != null, "the plot's hover", 5);
    }

    /// <summary>A task's help for something to make: the hand on the maker, which opens to drag it in.</summary>
    [Shot(Seconds = 3)]
    static void HelpOnShampooMaker()
    {
        AtLevel(4);
        Have("HairProductMaker");
        Start(QuestType.JoshChapter2ProduceShampoo);
    }

    /// <summary>The same help with the maker open: the hand drags the shampoo in.</summary>
    [Shot(Seconds = 3)]
    static void HelpShampooInMaker()
    {
        AtLevel(4);
        var maker = Have("HairProductMaker");
        Start(QuestType.JoshChapter2ProduceShampoo);
        Player.Wait(1);
        Player.Look(maker.Centre);
        Player.Tap(maker);
        Player.Until(() => UIManager.IsPanelShown(UiPanel.ProductionPopup), "the maker's popup", 5);
    }

    /// <summary>
    /// A task for two bottles of oil with the first one pressing: the words on what is asked and the drag of the second
    /// bottle from its recipe to the press's waiting place.
    /// </summary>
    [Shot(Seconds = 2.1)]
    static void HelpSecondOilInBusyPress()
    {
        AtLevel(4);
        var press = (ItemProductionMachine)Have("OilPress");
        var oil = ResourcesHolder.val.GetItemsOfType(ItemType.OilItem)[0].reference;
        var sunflower = ResourcesHolder.val.GetItemInfos(oil).Prerequisities[0].item.reference;
        Staging.Give(sunflower, 4 - GameState.Instance.GetItemCount(sunflower));
        var collect = StoryAction.Create(StoryAction.StoryActionType.COLLECT)!;
        collect.ActionSubject = StoryAction.StoryActionSubject.RESOURCE;
        collect.Item = new()
        {
            ItemType = StoryActionItem.StoryActionItemType.RESOURCE_ITEM_CODE,
            Tag = oil.ToString(),
        };
        collect.Amount = 2;
        Start(QuestType.POI, new() { storyAction = collect });
        Player.Wait(1);
        Player.Look(press.Centre);
        Player.Tap(press);
        Player.Until(() => UIManager.IsPanelShown(UiPanel.ProductionPopup), "the press's popup", 5);
        Player.Wait(0.5);
        Player.Drag("Items/Slot#1", "InProduction");
        Player.Until(() => press.IsProducing(), "the first bottle pressing", 3);
    }

    /// <summary>A task's help for a plant: the hand on a field to sow it.</summary>
    [Shot(Seconds = 3)]
    static void HelpOnField()
    {
        AtLevel(4);
        Start(QuestType.JoshChapter2HarvestAloeVera, new() { goal = 3 });
    }

    /// <summary>A task's help for more fields: the hand on the shop's button.</summary>
    [Shot(Seconds = 3)]
    static void HelpFieldsShop()
    {
        AtLevel(6);
        Start(QuestType.DiahChapter2BuildPlantFields);
    }

    /// <summary>The same help in the shop: the hand on the makers' tab.</summary>
    [Shot(Seconds = 3)]
    static void HelpFieldsTab()
    {
        AtLevel(6);
        Start(QuestType.DiahChapter2BuildPlantFields);
        Player.Wait(1);
        Player.ClickOn(HUDPanelUI.Current!.GetShopButton().Owner);
        Player.Until(() => UIManager.IsPanelShown(UiPanel.ShopScreen), "the shop", 5);
    }

    /// <summary>A task's help for the premium guest: the hand on the relax hut.</summary>
    [Shot(Seconds = 3)]
    static void HelpOnRelaxHut()
    {
        AtLevel(6);
        Start(QuestType.DiahChapter2TreatPremiumClient);
    }

    /// <summary>A task's help for something to buy at the market: the hand on the market.</summary>
    [Shot(Seconds = 3)]
    static void HelpMarketBuy()
    {
        AtLevel(8);
        Start(QuestType.DiahChapter4BuyInZededadud);
    }

    /// <summary>Mia's help for her studio: the hand on it.</summary>
    [Shot(Seconds = 3)]
    static void HelpOnNailStudio()
    {
        AtLevel(5);
        Have("NailArtist");
        Start(QuestType.MiaChapter1TreatGuest);
    }

    /// <summary>Mia's help for her polish: the hand on the nail maker.</summary>
    [Shot(Seconds = 3)]
    static void HelpOnNailMaker()
    {
        AtLevel(5);
        Have("NailProductMaker");
        Start(QuestType.MiaChapter1ProduceNaturalNail);
    }

    /// <summary>Mia's help for a nail maker not built yet: the hand on the shop's button.</summary>
    [Shot(Seconds = 3, OwnGame = true)]
    static void HelpNailMakerShop()
    {
        AtLevel(5);
        Start(QuestType.MiaChapter1BuildNailMaker);
    }

    /// <summary>The oil press's words, and then its page.</summary>
    [Shot(Seconds = 3)]
    static void OilPressIntro()
    {
        AtLevel(4);
        Have("OilPress");
        Start(QuestType.OilPress);
    }

    [Shot(Seconds = 3)]
    static void OilPressPage()
    {
        AtLevel(4);
        Start(QuestType.OilPress);
        Next();
    }

    /// <summary>The pages that explain the game, the first of them.</summary>
    [Shot(Seconds = 3)]
    static void InfoPages()
    {
        AtLevel(6);
        Start(QuestType.InfographicsCarousel);
    }

    /// <summary>The page on treating guests, for the room's hover.</summary>
    [Shot(Seconds = 3)]
    static void ServiceHoverPage()
    {
        AtLevel(6);
        Start(QuestType.ServiceHoverInfoGraphic);
    }

    /// <summary>The mended bridge is open: the words over it.</summary>
    [Shot(Seconds = 3, OwnGame = true)]
    static void BridgeOpen()
    {
        Staging.RepairBridge();
        Scenes.Find<UIManager>()!.CloseAllPanels();
        Start(QuestType.Bridge);
    }

    /// <summary>Josh's task to look around: the camera and the hand on a padlocked place.</summary>
    [Shot(Seconds = 3.5, OwnGame = true)]
    static void HelpExploreLocked()
    {
        AtLevel(4);
        Start(QuestType.ChapterExploreLockedFeatures);
    }

    static StoryAction Task(
        StoryAction.StoryActionType type,
        StoryAction.StoryActionSubject subject,
        StoryActionItem item
    )
    {
        var task = Staging.StoryTask(type, subject, item.Tag);
        task.Item = item;
        task.Amount = 3;
        return task;
    }

    static StoryAction Earn() =>
        Task(
            StoryAction.StoryActionType.EARN,
            StoryAction.StoryActionSubject.CURRENCY,
            new() { ItemType = StoryActionItem.StoryActionItemType.CURRENCY_SOURCE, Tag = "ANY_COIN_SOURCE" }
        );

    static StoryAction Harvest(ItemRef crop) =>
        Task(
            StoryAction.StoryActionType.HARVEST,
            StoryAction.StoryActionSubject.FLORA,
            new() { ItemType = StoryActionItem.StoryActionItemType.RESOURCE_ITEM_CODE, Tag = $"{crop}" }
        );

    static List<PlantField> Fields => SolvaneAreasMapController.Map.allPlantFieldOnMap;

    /// <summary>A task to earn coins: the hand on the pay that waits at a room.</summary>
    [Shot(Seconds = 3, OwnGame = true)]
    static void HelpEarnOnPay()
    {
        AtLevel(7);
        var room = (TreatmentRoom)Have("Massage");
        Player.WaitForClientAt("Massage");
        Staging.Order("Massage", seconds: 1, coins: 20, experience: 1);
        Player.Treat("Massage");
        Player.Until(() => room.collectables.Count > 0, "the pay on the room", 30);
        Start(QuestType.POI, new() { storyAction = Earn() });
    }

    /// <summary>A task to earn coins with a guest ready at a room's door: on the room's board, the hand on Send.</summary>
    [Shot(Seconds = 3, OwnGame = true)]
    static void HelpEarnSendOnBoard()
    {
        AtLevel(7);
        var room = (TreatmentRoom)Have("Massage");
        Player.WaitForClientAt("Massage");
        Staging.Order("Massage", seconds: 60, coins: 20, experience: 1);
        Start(QuestType.POI, new() { storyAction = Earn() });
        Player.Until(() => TutorialUIController_QRN.Instance.Indicator.OrNull()?.Parent == room.Owner, "the hand", 5);
        Player.Tap(room);
        Player.Until(() => TutorialUIController_QRN.Instance.tutorialArrowUI.Shown is not null, "the hand on Send", 5);
    }

    /// <summary>A task to earn coins when nothing pays now: the hand on the free-play hand's next move, a ripe field.</summary>
    [Shot(Seconds = 3, OwnGame = true)]
    static void HelpEarnNothingPays()
    {
        AtLevel(7);
        Start(QuestType.POI, new() { storyAction = Earn() });
    }

    /// <summary>A task to harvest a crop: the hand on a ripe field of it.</summary>
    [Shot(Seconds = 3, OwnGame = true)]
    static void HelpHarvestOnRipeField()
    {
        AtLevel(7);
        Start(QuestType.POI, new() { storyAction = Harvest(Fields[0].producedItem!) });
    }

    /// <summary>A task to harvest a crop none of the fields holds: in an empty field's hover, the hand on its seed.</summary>
    [Shot(Seconds = 3, OwnGame = true)]
    static void HelpHarvestSeedInHover()
    {
        AtLevel(7);
        var crop = Fields[0].producedItem!;
        foreach (var field in Fields.Where(field => field.IsReadyToCollect))
            field.Collect(field.position);
        Staging.Give(crop, 5);
        Start(QuestType.POI, new() { storyAction = Harvest(crop) });
        Player.Until(() => Fields.Exists(field => field.ReadyToSeed && HandOn(field)), "the hand on a field", 5);
        TapTheFieldUnderTheHand(Fields);
    }

    /// <summary>The field the world hand is on, tapped: its hover opens with the hand on the seed or the sickle.</summary>
    internal static void TapTheFieldUnderTheHand(List<PlantField> fields)
    {
        Player.Until(() => fields.Exists(HandOn), "the hand on a field", 5);
        Player.Tap(fields.Find(HandOn)!);
        Player.Until(
            () => TutorialUIController_QRN.Instance.tutorialArrowUI.Shown is not null,
            "the hand on the seed or the sickle",
            5
        );
    }

    /// <summary>The world hand stands on the field.</summary>
    static bool HandOn(PlantField field) =>
        TutorialUIController_QRN.Instance.Indicator.OrNull() is { } hand
        && hand.Parent == field.Owner
        && hand.LocalScale.X != 0;
}
