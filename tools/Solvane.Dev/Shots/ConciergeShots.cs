/*
 * Stages the concierge, its deliveries, the enhancement shop, the reward boxes and the treatment
 * shelf, one [Shot] method for each picture. Except for EnhancementShelfEmpty, each shot passes
 * through Ready, directly or by way of another shot, and then drives the singletons and popups by
 * calls or by Player clicks. Several shots call another one and go a step further, so a change to
 * ConciergeTiers, EnhancementShop or DeliveryBox also changes the pictures built on them. They all
 * act on shared game state, and nothing here takes back the vouchers, items or orders they leave
 * behind.
 */
namespace Solvane.Dev;

static class ConciergeShots
{
    static ConciergeServiceController Service => ConciergeServiceController.Instance;

    /// <summary>
    /// Raises the vouchers to at least 120 and never lowers them: 30 becomes 120, while 500 stays
    /// 500. An order still in progress is reset, so that a shot's own MakeOrder does not meet one
    /// left by an earlier shot.
    /// </summary>
    static void Ready()
    {
        GameState.Instance.VoucherAmount = Math.Max(GameState.Instance.VoucherAmount, 120);
        if (ConciergeServiceSynchronizer.Instance.IsOrderInProgress)
            Service.ResetOrderedItems();
    }

    [Shot]
    static void ConciergeTiers()
    {
        Ready();
        EnhancedConciergeInitializer.Show();
    }

    [Shot]
    static void ConciergeEnhancements()
    {
        ConciergeTiers();
        Player.Click("Tier 2");
        Player.Click("Slot 2");
    }

    [Shot]
    static void ConciergeVouchers()
    {
        Ready();
        UIManager.Get<EnhancedConciergeInitializer>(UiPanel.EnhancedConciergePopup).TutorialCollectVoucherView();
    }

    [Shot(Seconds = 1.5)]
    static void DeliveryOnItsWay()
    {
        Ready();
        // The order is placed before the popup opens, so that there is a delivery to show. It is
        // not sped up, unlike in DeliveryArrived, and so is still under way.
        Service.MakeOrder(3, [Staging.Enhancement(3)]);
        UIManager.Get<EnhancedDeliveryInitializer>(UiPanel.EnhancedDeliveryPopup).Open(refresh: false);
    }

    [Shot]
    static void DeliveryCarPressed()
    {
        Ready();
        Service.MakeOrder(2, [Staging.Enhancement(2)]);
        UIManager.Get<EnhancedDeliveryInitializer>(UiPanel.EnhancedDeliveryPopup).Open(refresh: false);
        // PressOn keeps the pointer down until a Release, which does not follow here, so the
        // picture catches the car while it is held.
        Player.PressOn("Car");
    }

    [Shot(Seconds = 1.5)]
    static void DeliveryArrived()
    {
        Ready();
        Service.MakeOrder(2, [Staging.Enhancement(2)]);
        // Speeding up needs an order to act on, so it follows MakeOrder, and it precedes Open so
        // that the popup opens on the sped-up delivery.
        Service.dev_SpeedUpOrder();
        UIManager.Get<EnhancedDeliveryInitializer>(UiPanel.EnhancedDeliveryPopup).Open(refresh: false);
    }

    [Shot]
    static void EnhancementShop()
    {
        Ready();
        EnhancedShopInitializer.Show(null, [Staging.Enhancement(2)], EnhancedShopInitializer.ShopViewType.Concierge);
    }

    [Shot]
    static void EnhancementShopFromConcierge()
    {
        ConciergeTiers();
        Player.Click("Info");
    }

    [Shot]
    static void EnhancementPacks()
    {
        EnhancementShop();
        var entry = ResourcesHolder.val.GetItemInfos(Staging.Enhancement(3));
        // Calls the buy handler on the shop popup directly instead of clicking a button, which is
        // why EnhancementShop has to open that popup first.
        UIManager.Get<EnhancedShopInitializer>(UiPanel.EnhancedShopPopup).OnBuyButtonClick(entry.reference, entry);
    }

    [Shot(Seconds = .4)]
    static void DeliveryBox()
    {
        Ready();
        Service.MakeOrder(3, [Staging.Enhancement(3)]);
        Service.dev_SpeedUpOrder();
        UIManager.Get<EnhancedDeliveryInitializer>(UiPanel.EnhancedDeliveryPopup).Open(refresh: false);
        Player.Click("Open");
    }

    [Shot(Seconds = 4.5)]
    static void BoxSummary()
    {
        Ready();
        // Seven gifts fill the summary, with coins in it twice, 250 and 40, as separate entries.
        // The base item is the first of its type, so the list of base items must not be empty.
        var box = new StandardBoxModel(
            BoxAssetsDatabase.BoxAssetsType.Default,
            "Story gift",
            null,
            [
                new GiftRewardCoin(250),
                new GiftRewardDiamond(5),
                new GiftRewardMixture(3, Staging.Enhancement(1)),
                new GiftRewardMixture(2, Staging.Enhancement(2)),
                new GiftRewardMixture(1, Staging.Enhancement(3)),
                new GiftRewardMixture(4, ResourcesHolder.val.GetAllItemsOfType(ItemType.BaseItem)[0].reference),
                new GiftRewardCoin(40),
            ]
        );
        UIManager.Get<BoxOpeningScreenInitializer>(UiPanel.OpenBoxPopupNew).Open(box, null, false, null);
        UIManager.Show(UiPanel.OpenBoxPopupNew);
        Player.Click("Screen");
    }

    [Shot]
    static void EnhancementShelf()
    {
        Ready();
        // The indexes 0, 5 and 9 need a list of at least ten enhancements. Against needs of 2, 1
        // and 1, the shot gives 3 of the first, nothing of the second and 1 of the third.
        var enhancements = ResourcesHolder.val.GetEnhancedResourceInfoItems();
        var element = new BeautyPackElement(TreatmentRoomType.Massage, TreatmentStage.Treat)
        {
            requiredEnhancements = [new(enhancements[0], 2), new(enhancements[5], 1), new(enhancements[9], 1)],
        };
        Staging.Give(enhancements[0].reference, 3);
        Staging.Give(enhancements[9].reference, 1);
        // Marks the third requirement as already put on the shelf; this has to happen before
        // InitializeUI reads the element.
        element.requiredEnhancements[2].IsEnhancementAddToShelf = true;
        EnhancedTreatmentShelfInitializer.Find()!.InitializeUI(new SolvaneCharacterInfo(), element);
    }

    [Shot(Seconds = 1.5)]
    static void ConciergeDeskWithDelivery()
    {
        Ready();
        // Lifts the level to UNLOCK_LEVEL if it is lower and otherwise keeps it. This comes before
        // Initialize and the button's refresh, so that both run at a level where the concierge is
        // unlocked.
        Staging.SetLevel(Math.Max(GameState.Instance.actualLevel, Concierge.Current!.UNLOCK_LEVEL));
        Concierge.Current!.Initialize();
        new HUDPanelInitialize().RefreshConciergeButton();
        Service.MakeOrder(3, [Staging.Enhancement(3)]);
        Service.dev_SpeedUpOrder();
        Player.Look(Concierge.Current!.Owner.Position);
    }

    [Shot(Seconds = 1.2)]
    static void PremiumGiftBox()
    {
        Ready();
        // First throws if the database holds no gold premium suite; the suite found is passed to
        // Open as its last argument, which is null for the other boxes.
        var gold = ResourcesHolder
            .val.drawerDatabase.All.OfType<RelaxRoomInfo>()
            .First(hut => hut.relaxPremiumSuiteType == RelaxRoomInfo.RelaxHutType.GoldPremiumSuite);
        // The cast gives the bracketed list an array type, without which Select could not be
        // called on it. It yields three room symbols, in the order written.
        var box = new StandardBoxModel(
            BoxAssetsDatabase.BoxAssetsType.Service3,
            "",
            [
                .. (
                    (TreatmentRoomType[])
                        [TreatmentRoomType.Massage, TreatmentRoomType.Hairdresser, TreatmentRoomType.NailArtist]
                ).Select(room => SolvaneDataHolder.GetGfxRoomSymbol(room)),
            ],
            [new GiftRewardCoin(120), new GiftRewardDiamond(2)]
        );
        UIManager.Get<BoxOpeningScreenInitializer>(UiPanel.OpenBoxPopupNew).Open(box, null, false, gold);
        UIManager.Show(UiPanel.OpenBoxPopupNew);
    }

    [Shot(Seconds = 3)]
    static void BoxSummaryToCollect()
    {
        Ready();
        var box = new StandardBoxModel(
            BoxAssetsDatabase.BoxAssetsType.ConciergeBoxTier2,
            "",
            null,
            [new GiftRewardMixture(1, Staging.Enhancement(1)), new GiftRewardMixture(3, Staging.Enhancement(2))]
        );
        UIManager.Get<BoxOpeningScreenInitializer>(UiPanel.OpenBoxPopupNew).Open(box, null, true, null);
        UIManager.Show(UiPanel.OpenBoxPopupNew);
    }

    /// <summary>The shelf of a player who owns none of the luxuries the treatment asks for.</summary>
    [Shot(OwnGame = true)]
    static void EnhancementShelfEmpty()
    {
        var enhancements = ResourcesHolder.val.GetEnhancedResourceInfoItems();
        // Uses indexes 2 and 7, which EnhancementShelf does not give to the player, and needs at
        // least eight entries in the list.
        var element = new BeautyPackElement(TreatmentRoomType.Massage, TreatmentStage.Treat)
        {
            requiredEnhancements = [new(enhancements[2], 3), new(enhancements[7], 2)],
        };
        EnhancedTreatmentShelfInitializer.Find()!.InitializeUI(new SolvaneCharacterInfo(), element);
    }

    /// <summary>A finest delivery halfway through opening: its lid in the air.</summary>
    [Shot(Seconds = .8)]
    static void DeliveryBoxOpening() => DeliveryBox();

    /// <summary>The luxury shop of a player who has hoarded hundreds of each.</summary>
    [Shot]
    static void EnhancementShopHoarded()
    {
        // Each entry gets 111 more than the one before: 99, 210, 321 and so on, reaching 1098 at
        // index 9, so the shop has to draw counts of different widths. They are given before the
        // shop opens.
        foreach (var (index, entry) in ResourcesHolder.val.GetEnhancedResourceInfoItems().Index())
            Staging.Give(entry.reference, 99 + index * 111);
        EnhancementShop();
    }
}
