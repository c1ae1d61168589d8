/*
 * Plays the concierge's deliveries and the enhancement shop through a running game, by clicks
 * where the player's path matters and by direct calls where it does not. A test starts its own
 * game, runs its steps inside game.Do, and reads values it needs after a restart through game.Ask.
 * The order's state lives in Service and its saved form in Saved, while the desk, the HUD tile and
 * the popups are checked against them. The concierge must be unlocked by a level-up before his
 * desk takes orders, so the helpers stage that first. An order then goes from waiting to in
 * progress to ready, and back to waiting once its rewards are given.
 */
using System.Text.RegularExpressions;
using static Solvane.ConciergeServiceController;

namespace Solvane.Journeys;

public class ConciergeJourneys
{
    static GameState Me => GameState.Instance;

    /// <summary>
    /// Searched for on each read, so no desk is held over from before a restart.
    /// </summary>
    static Concierge Desk => Scenes.Find<Concierge>()!;

    static ConciergeServiceController Service => ConciergeServiceController.Instance;

    static ConciergeServiceSynchronizer Saved => ConciergeServiceSynchronizer.Instance;

    /// <summary>From the level before, up to the concierge's as play reaches it, past the level-up screen.</summary>
    static void ReachTheConciergesLevel()
    {
        // Level 5 is one short: a tap on the desk there shows the locked-feature panel. The
        // level-up that follows is what unlocks him, and its screen has to be gone before the desk
        // is clicked.
        Staging.SetLevel(5);
        Me.ForceLevelUp();
        Player.Until(() => UIManager.IsPanelShown(UiPanel.LevelUpScreen), "the level-up screen");
        Player.Click("CONTINUE");
        Player.Until(() => UIManager.IsStackEmpty, "the level-up screen to close");
    }

    static void TapDesk()
    {
        // The camera goes to the desk first, so that the click has it on screen.
        Player.Look(Desk.Owner.Position);
        Player.ClickOn(Desk.Owner);
    }

    /// <summary>Opens the concierge's delivery from his desk, and waits for what the opening shows.</summary>
    static void OpenDelivery(UiPanel shown, string what)
    {
        TapDesk();
        Player.Click("Open");
        // The box comes before the reward summary, so the caller's choice of panel decides how far
        // the opening runs before control returns. The limit of 10 leaves time for the later one.
        Player.Until(() => UIManager.IsPanelShown(shown), what, 10);
    }

    [Fact]
    public void The_concierge_opens_at_its_level_takes_an_order_delivers_it_by_van_and_keeps_it_across_a_restart()
    {
        using var game = Game.StartNew();
        // The item behind Tier 2 and Slot 2, which are clicked further down; the saved order is
        // matched against it.
        var truffles = Staging.Enhancement(2, 1);
        game.Do(() =>
        {
            Staging.SetLevel(5);
            TapDesk();
            Assert.True(UIManager.IsPanelShown(UiPanel.LockedFeature));
            Assert.False(UIManager.IsPanelShown(UiPanel.EnhancedConciergePopup));
            Player.Press(Key.Escape);
            // The HUD button is hidden while the feature is locked and must appear with the
            // level-up below, so both sides of the change are checked.
            Assert.False(HUDPanelUI.Current!.conciergeAccessButton.Owner.ActiveInHierarchy);

            Me.ForceLevelUp();
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LevelUpScreen), "the level-up screen");
            Player.Click("CONTINUE");
            Player.Until(() => UIManager.IsStackEmpty, "the level-up screen to close");
            Assert.Equal(UnlockableData.FeatureStatus.unlocked, Desk.GetCurrentStatus());
            Assert.True(HUDPanelUI.Current.conciergeAccessButton.Owner.ActiveInHierarchy);

            Me.VoucherAmount = 10;
            Player.Click("Concierge");
            Assert.True(UIManager.IsPanelShown(UiPanel.EnhancedConciergePopup));
            Player.Click("Tier 1");
            Player.Click("Slot 1");
            Player.Click("Order");
            Assert.True(UIManager.IsPanelShown(UiPanel.EnhancedDeliveryPopup));
            // Finishing at once spares the test the delivery's running time; "Open" shows when the
            // order is ready.
            Player.Click("Finish");
            Player.Until(Game.Text("Open"));
            Player.Click("Open");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the delivery's rewards", 10);
            Player.Click("Collect");
            Player.Until(() => !UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the rewards to fly", 10);
            // Once the rewards are taken the service is free again, which the second order below
            // depends on.
            Assert.Equal(ConciergeServiceOrderState.WaitingForPlayerOrder, Service.GetCurreServiceOrderState());

            // Tier 2 costs 25 vouchers here: with 20 in hand the popup reports 5 missing, and
            // buying those 5 leaves 20 + 5 - 25 = 0.
            Me.VoucherAmount = 20;
            TapDesk();
            Player.Click("Tier 2");
            Player.Click("Slot 2");
            Player.Click("Order");
            var popup = UIManager.Get<NotEnoughResourcesInitializer>(UiPanel.NotEnoughResourcesPopup);
            Assert.True(UIManager.IsPanelShown(UiPanel.NotEnoughResourcesPopup));
            Assert.Equal(5, Assert.IsType<MissingVoucher>(Assert.Single(popup.missingResources)).GetAmount());
            // Coins stay as they are, and 100 diamonds are put in to pay for the missing vouchers.
            // BuyMissing then places the order as well, with no second click on "Order".
            Staging.SetMoney(Me.coinAmount, 100);
            Player.Click("BuyMissing");
            Assert.Equal(0, Me.VoucherAmount);
            Assert.Equal(ConciergeServiceOrderState.InProgress, Service.GetCurreServiceOrderState());
            var tile = (ConciergeServiceButtonUI)HUDPanelUI.Current!.conciergeAccessButton;
            // The tile has one look for each order state, and just the middle one may be active
            // while the order runs.
            Assert.Equal(
                [false, true, false],
                new[]
                {
                    tile.WaitingForPlayerContentWrapper,
                    tile.OrderInProgressContentWrapper,
                    tile.ReadyToCollectContentWrapper,
                }.Select(look => look.ActiveSelf)
            );
            // The item's text is escaped because it is put inside a pattern and has to match
            // literally. The leading number and the one-digit amount may vary from run to run; the
            // rest of the saved order must match exactly.
            Assert.Matches(
                $@"^\d+!1@1@0!2@Item;\d;False;{Regex.Escape(truffles.ToString())}!0!$",
                Saved.SaveToString()
            );
            Player.Click("Close");
        });

        // Taken before the restart, as the base for the count after the delivery is opened.
        var before = game.Ask(() => Me.GetItemCount(truffles));
        // An hour away is enough for the running order to become ready while the game is closed.
        game.Restart(after: TimeSpan.FromHours(1));
        game.Do(() =>
        {
            Player.Wait(1);
            Assert.Equal(ConciergeServiceOrderState.ReadyToCollect, Service.GetCurreServiceOrderState());
            Assert.True(Desk.badgeState);
            Assert.Equal(ResourcesHolder.val.specialGift, Desk.badgeGiftRenderer!.Sprite);
            var tile = (ConciergeServiceButtonUI)HUDPanelUI.Current!.conciergeAccessButton;
            Assert.True(tile.ReadyToCollectContentWrapper.ActiveSelf);
            Assert.Equal(ResourcesHolder.val.specialGift, tile.readyPackage!.Sprite);
            // Summed while the order still waits, as the gain expected once it is opened.
            var ordered = Saved.GetOrderedItems().Sum(reward => reward.amount);
            // Looking at the delivery clears the badge, but leaving without opening it must bring
            // the badge back. The wait of 1.5 gives the popup time to close and the badge time to
            // return.
            TapDesk();
            Assert.False(Desk.badgeState);
            Player.Press(Key.Escape);
            Player.Wait(1.5);
            Assert.False(UIManager.IsPanelShown(UiPanel.EnhancedDeliveryPopup));
            Assert.True(Desk.badgeState);
            Player.Click("Concierge");
            Assert.False(Desk.badgeState);
            Player.Click("Open");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the delivery's rewards", 10);
            // The items are already in stock when the summary shows; "Collect" sends the rewards
            // flying and closes the summary.
            Assert.Equal(before + ordered, Me.GetItemCount(truffles));
            Player.Click("Collect");
            Player.Until(() => !UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the rewards to fly", 10);
            // With nothing left to deliver, the same tap leads to the ordering popup again.
            TapDesk();
            Assert.True(UIManager.IsPanelShown(UiPanel.EnhancedConciergePopup));
        });
    }

    [Fact]
    public void The_enhancement_shop_sells_packs_for_diamonds_and_sends_one_short_of_them_to_the_diamond_shop()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var pearl = ResourcesHolder.val.GetItemInfos(Staging.Enhancement(3, 1));
            // Despite its name, GetItem takes items out: passing the whole count empties the
            // stock. The 2 given next are then all there is, and the sums below come out exact.
            Me.GetItem(pearl.reference, Me.GetItemCount(pearl.reference), EconomySource.Other);
            Staging.Give(pearl.reference, 2);
            Staging.SetMoney(100, 50);
            EnhancedShopInitializer.Show(null, null, EnhancedShopInitializer.ShopViewType.Concierge);
            var shop = UIManager.Get<EnhancedShopInitializer>(UiPanel.EnhancedShopPopup);
            var row = shop.GetOffer(pearl.reference)!;
            Assert.Equal($"{pearl.DiamondPrice}", row.data.price);

            Player.ClickOn(row.Owner);
            var packs = UIManager.Get<ConfirmationPopupUI>(UiPanel.ConfirmationPopup).offersPanel.GetViews();
            Assert.Equal(["x1", "x5", "x10"], packs.Select(pack => pack.data.offerAmount));
            // The second pack is x5, so 2 + 5 = 7 pearls, and the 50 diamonds drop by the pack's
            // price. The row and the shop's diamond label must follow without being reopened.
            var price = int.Parse(packs[1].data.price);
            Player.ClickOn(packs[1].Owner);
            Assert.Equal((7, 50 - price), (Me.GetItemCount(pearl.reference), Me.diamondAmount));
            Assert.Equal("7", row.popupUI.offerAmountLabel!.Text);
            Assert.Equal($"{50 - price}", UIManager.Get<EnhancedShopUI>(UiPanel.EnhancedShopPopup).diamontsAmount.Text);

            Player.ClickOn(row.Owner);
            // The x10 pack costs more than the diamonds left, so neither stock nor diamonds may
            // change and the diamond side of the shop opens instead.
            Player.ClickOn(
                UIManager.Get<ConfirmationPopupUI>(UiPanel.ConfirmationPopup).offersPanel.GetViews()[2].Owner
            );
            Assert.Equal((7, 50 - price), (Me.GetItemCount(pearl.reference), Me.diamondAmount));
            Player.Until(() => UIManager.IsPanelShown(UiPanel.IAPShopPopup), "the diamond shop");
            Assert.False(UIManager.Get<IAPShopUI>(UiPanel.IAPShopPopup).isCoinsShop);
        });
    }

    [Fact]
    public void The_shop_leads_back_to_the_concierge_or_to_the_delivery_on_its_way()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            ReachTheConciergesLevel();
            TapDesk();
            Player.Click("Tier 3");
            Player.Click("Back");
            Assert.True(UIManager.Get<EnhancedConciergeUI>(UiPanel.EnhancedConciergePopup).tierCardsPanel.ActiveSelf);
            Player.Click("Info");
            Assert.True(UIManager.IsPanelShown(UiPanel.EnhancedShopPopup));
            // The shop takes the concierge's place on the stack instead of lying over him, so
            // "Back" has to bring him up again.
            Assert.False(UIManager.IsOnStack(UiPanel.EnhancedConciergePopup));
            Player.Click("Back");
            Player.Until(() => UIManager.IsOnStack(UiPanel.EnhancedConciergePopup), "the concierge again");
            Assert.False(UIManager.IsOnStack(UiPanel.EnhancedShopPopup));

            // Ordered directly on the service, behind the open popup. Closing it and tapping again
            // makes the desk choose by the new state, which gives the delivery popup.
            Service.MakeOrder(1, [Staging.Enhancement(1)]);
            Player.Click("Close");
            TapDesk();
            Assert.True(UIManager.IsOnStack(UiPanel.EnhancedDeliveryPopup));
            Player.Click("Info");
            Player.Click("Back");
            Player.Until(() => UIManager.IsOnStack(UiPanel.EnhancedDeliveryPopup), "the delivery again");
        });
    }

    [Fact]
    public void A_delivery_whose_box_is_still_closed_at_a_quit_is_there_to_collect_after_the_restart_and_only_once()
    {
        using var game = Game.StartNew();
        var towel = Staging.Enhancement(1);
        game.Do(() =>
        {
            ReachTheConciergesLevel();
            Service.MakeOrder(1, [towel]);
            Service.SpeedUpOrder();
            // Stops at the closed box, before the rewards are given, so the order must still count
            // as ready when the game quits.
            OpenDelivery(UiPanel.OpenBoxPopupNew, "the delivery's box");
            Assert.Equal(ConciergeServiceOrderState.ReadyToCollect, Service.GetCurreServiceOrderState());
        });
        var before = game.Ask(() => Me.GetItemCount(towel));
        game.Restart();
        game.Do(() =>
        {
            Player.Wait(1);
            Assert.Equal(ConciergeServiceOrderState.ReadyToCollect, Service.GetCurreServiceOrderState());
            // An order may hold several rewards, so those for the towel alone are added up.
            var ordered = Saved
                .GetOrderedItems()
                .Where(reward => reward.GetRewardItemRef() == towel)
                .Sum(reward => reward.amount);
            Assert.True(ordered > 0);
            // Waits past the box to the summary, by which point the stock has grown and the order
            // is closed, though "Collect" was not clicked.
            OpenDelivery(UiPanel.LootboxSummaryScreen, "the delivery's rewards");
            Assert.Equal(before + ordered, Me.GetItemCount(towel));
            Assert.Equal(ConciergeServiceOrderState.WaitingForPlayerOrder, Service.GetCurreServiceOrderState());
        });
        // A second restart must add nothing to this count, or the delivery would have been paid
        // out twice.
        var collected = game.Ask(() => Me.GetItemCount(towel));
        game.Restart();
        game.Do(() =>
        {
            Player.Wait(1);
            Assert.Equal(ConciergeServiceOrderState.WaitingForPlayerOrder, Service.GetCurreServiceOrderState());
            Assert.Equal(collected, Me.GetItemCount(towel));
        });
    }
}
