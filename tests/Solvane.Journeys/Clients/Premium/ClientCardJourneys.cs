/*
 * Checks the premium guest's card and the HUD's premium suite button against the state of the hut,
 * its bed and its guest. Staging puts a guest straight into a hut, the test alters stock, patience
 * or collectables, and the card or button is then read back or clicked. The card is reached by
 * tapping the hut, while the button picks a hut by itself and moves the camera there. What the
 * button shows follows from a refresh, so tests either demand one or wait a moment before reading
 * it.
 */
namespace Solvane.Journeys;

public class ClientCardJourneys
{
    /// <summary>
    /// The hut that is staged and tapped throughout; tests needing a second one use RelaxRoom9.
    /// </summary>
    const string Hut = "RelaxRoom3";

    static RelaxRoom Suite => (RelaxRoom)Staging.Find(Hut);

    static SolvaneBedSystem Beds => SolvaneAreasMapController.Map.solvaneBedSystem;

    /// <summary>
    /// Reads the controller behind the card's panel, while the guest on show is read from the
    /// ClientCardV3Initializer of that same panel.
    /// </summary>
    static ClientCardV3UI Card => UIManager.Get<ClientCardV3Controller>(UiPanel.ClientCardNew).popupUI;

    static CustomButton Send => Card.treatmentInfoPanel.actionButtonSend.button;

    static void TapSuite()
    {
        Player.Look(Suite.Centre);
        Player.Tap(Suite);
        // A tap opens the card when the hut holds a guest and nothing to collect; otherwise this
        // wait runs out and fails the test.
        Player.Until(() => ClientCardV3Initializer.IsOpen, "the client card", 5);
    }

    [Fact]
    public void The_card_marks_what_is_done_sends_only_with_everything_and_takes_a_dismissal_back()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var guest = Staging.PremiumGuestIn(Hut);
            var order = guest.Info.BeautyPack!;
            Assert.Equal(3, order.ElementsCounter);
            // The first of three treatments is marked as both healed and paid, which makes the
            // second the next one to do.
            order.beautyPackElements[0].treatmentStage = TreatmentStage.Healed;
            order.beautyPackElements[0].SetRewardAsCollected();
            TapSuite();

            // The pairs are checkmark and selection frame: the first slot is ticked, the second is
            // selected as the next treatment, and the third has neither.
            Assert.Equal(
                [(true, false), (false, true), (false, false)],
                Card.treatmentSlotsPanel.popupUI.treatmentSlots.Select(slot =>
                    (slot.popupUI.checkmark.ActiveSelf, slot.popupUI.selectionFrame.ActiveSelf)
                )
            );
            Assert.Equal(
                $"{guest.Info.FirstNameText} {guest.Info.SurnameText}",
                Card.customerInfoPanel.popupUI.customerNameLabel.Text
            );
            // The needs are not in stock yet, so the button stays still; it bounces and blinks
            // further down, after GiveNeeds.
            Assert.False(Send.isBouncingIdle);

            // Sending without the needs must put the missing-resources popup in the card's place,
            // so the card has to be opened again afterwards.
            Player.Click("Send");
            Assert.True(UIManager.IsPanelShown(UiPanel.NotEnoughResourcesPopup));
            Assert.False(ClientCardV3Initializer.IsOpen);
            UIManager.Close(UiPanel.NotEnoughResourcesPopup);
            Player.Wait(0.5);

            Staging.GiveNeeds(guest);
            TapSuite();
            Assert.True(Send.isBouncingIdle && Send.isBlinkingIdle);

            // "Dismiss" only asks. "Keep" brings the card back with the same guest still first in
            // the hut, and "Send away" carries the dismissal out.
            Player.Click("Dismiss");
            Player.Until("Keep", 5);
            Player.Click("Keep");
            Player.Until(() => ClientCardV3Initializer.IsOpen, "the card to come back", 5);
            Assert.Same(guest, Suite.clientList.First!.Value);

            Player.Click("Dismiss");
            Player.Until("Send away", 5);
            Player.Click("Send away");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.WaitingForClientPopup), "the wait for the next guest", 5);
            Assert.Empty(Suite.clientList);
            // The bed of a dismissed guest goes straight into its wait for the next one.
            Assert.Equal(SolvaneBed.BedStatus.WaitForClientSpawn, Beds.GetBedWithIDFromRoom(Suite)!.BedState);
        });
    }

    [Fact]
    public void A_luxury_already_laid_on_the_shelf_is_ticked_on_the_card_though_the_stock_is_short()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var guest = Staging.PremiumGuestIn(Hut);
            var luxuries = ResourcesHolder.val.GetEnhancedResourceInfoItems();
            var (laid, wanted) = (luxuries[0], luxuries[1]);
            // Both luxuries are emptied from the stock, GetItem being the call that takes items
            // out, so a tick cannot come from having enough.
            foreach (var luxury in (ItemDatabaseEntry[])[laid, wanted])
                GameState.Instance.GetItem(
                    luxury.reference,
                    GameState.Instance.GetItemCount(luxury.reference),
                    EconomySource.Other
                );
            var element = guest.Info.BeautyPack!.GetFirstNotCompletedBeautyPackElement()!;
            // Two of the first are wanted and marked as laid on the shelf, one of the second is
            // not. With a stock of 0 for both, the ticks must read true and false: the shelf mark
            // counts, not the stock.
            element.requiredEnhancements = [new(laid, 2) { IsEnhancementAddToShelf = true }, new(wanted, 1)];
            TapSuite();

            Assert.Equal(
                [true, false],
                Card.treatmentInfoPanel.enhancementsList.GetViews().Select(view => view.popupUI.tick.ActiveSelf)
            );
        });
    }

    [Fact]
    public void The_suite_button_warns_before_a_guest_leaves_and_a_wait_is_paid_for_only_while_it_runs()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // The tail of the save for a hut without a guest; the match further down shows the
            // same tail once one is in bed.
            Assert.EndsWith("/;1????;", Suite.SaveObject());
            var guest = Staging.PremiumGuestIn(Hut);
            var suite = HUDPanelUI.Current!.premiumSuiteButton.Get<PremiumSuiteButtonUI>()!;
            // A tenth of the patience left is low enough for the button to show its timer in place
            // of the badge or the flower. The wait after it lets the button catch up.
            guest.Info.AutoDiscardTimeLeft = guest.Info.AutoDiscardTime * 0.1f;
            Player.Wait(1.5);
            Assert.Equal(
                (false, false, true),
                (suite.Badge.ActiveSelf, suite.Flower.ActiveSelf, suite.Timer.ActiveSelf)
            );
            // With a guest, the tail carries the bed's state and the guest's type and own save.
            // The question marks are escaped, since they are literal separators here.
            Assert.Matches(@"/;1\?0\?[0-9.]+\?OccupiedBed\?Solvane\.RelaxRoomClientAI!.*;0$", Suite.SaveObject());

            // Declining the guest starts the bed's wait, which is what can be paid for below.
            ClientController.Instance.DeclineClient(guest.Info, true, true, true);
            var id = Beds.GetBedIdFromRoom(Suite);
            var bed = Beds.GetBedSForID(id)!;
            Assert.True(bed.bedTimeLeftTillNextSpawn > 60);
            // With 0 coins and 100 diamonds, the price paid is simply 100 less what is left.
            Staging.SetMoney(0, 100);
            var popup = UIManager.Get<WaitingForClientPopupInitializer>(UiPanel.WaitingForClientPopup);
            WaitingForClientPopupInitializer.Show(bed, id, Beds.GetWaitTimerForBed(id));
            // The first call ends the wait and charges for it, moving the bed on to WaitForClient.
            // The second finds no wait running and must leave the diamonds alone.
            popup.SpeedUpNewClient(bed);
            var paid = 100 - GameState.Instance.diamondAmount;
            Assert.True(paid > 0);
            Assert.Equal(SolvaneBed.BedStatus.WaitForClient, bed.BedState);
            popup.SpeedUpNewClient(bed);
            Assert.Equal(100 - paid, GameState.Instance.diamondAmount);
        });
    }

    [Fact]
    public void With_two_guests_the_arrows_switch_huts_and_the_gift_and_infographic_open_over_the_card()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var first = Staging.PremiumGuestIn(Hut);
            // A second guest in another hut is what gives the card its two arrows.
            var second = Staging.PremiumGuestIn("RelaxRoom9");
            TapSuite();
            Assert.Same(first.Info, UIManager.Get<ClientCardV3Initializer>(UiPanel.ClientCardNew).info);
            Assert.True(Card.nextCustomerButton.Owner.ActiveSelf && Card.previousCustomerButton.Owner.ActiveSelf);

            // Turning to the other guest takes a moment, so the test waits for the card's info to
            // become that guest's.
            Player.Click("Next");
            Player.Until(
                () => UIManager.Get<ClientCardV3Initializer>(UiPanel.ClientCardNew).info == second.Info,
                "the other guest",
                5
            );
            Player.Click("Previous");
            Player.Until(
                () => UIManager.Get<ClientCardV3Initializer>(UiPanel.ClientCardNew).info == first.Info,
                "the first guest again",
                5
            );

            Player.Click("Gift");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.GiftInfoPopUp), "the gift popup", 5);
            // These popups lie over the card rather than replacing it, unlike the
            // missing-resources popup. The gift popup is closed before the next click, so that it
            // does not cover the card.
            Assert.True(ClientCardV3Initializer.IsOpen);
            UIManager.Close(UiPanel.GiftInfoPopUp);
            Player.Wait(0.5);
            Player.Click("Infographic");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.InfoGraphics), "the infographic", 5);
            Assert.True(ClientCardV3Initializer.IsOpen);
        });
    }

    [Fact]
    public void The_suite_badge_puts_a_gift_box_before_coins_and_taps_the_hut_only_once_the_camera_is_there()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.PremiumGuestIn(Hut);
            var other = (RelaxRoom)Staging.Find("RelaxRoom9");
            var suite = HUDPanelUI.Current!.premiumSuiteButton.Get<PremiumSuiteButtonUI>()!;
            // Seven coins on the first hut; the same 7 is expected in the purse at the end.
            Suite.AddCollectable(new(CollectableData.CollectableType.Coin, 7, EconomySource.Treatment));
            // Makes the button work out its hut and marks now, so they can be read on the next
            // line without a wait.
            BadgeNotificationCenter.DemandRefresh();
            // Something to collect outranks the guest's own marks, and tmpRoom is the hut that a
            // click will lead to.
            Assert.Equal(
                (true, false, false, Suite),
                (suite.Badge.ActiveSelf, suite.Flower.ActiveSelf, suite.Timer.ActiveSelf, suite.tmpRoom)
            );
            Assert.NotSame(Solvane.Art.Glyphs.GreenTick, suite.BadgeIcon.Sprite);

            // The gift box is in the other hut, so the button must change both its icon and its
            // hut, though the coins still lie in the first.
            other.AddCollectable(new(CollectableData.CollectableType.GiftBox, 1, EconomySource.Treatment));
            BadgeNotificationCenter.DemandRefresh();
            Assert.Equal((Solvane.Art.Glyphs.GreenTick, other), (suite.BadgeIcon.Sprite, suite.tmpRoom));
            // With the box gone the coins are the best thing left, and the button turns back to
            // their hut.
            other.collectables.Clear();
            BadgeNotificationCenter.DemandRefresh();
            Assert.Same(Suite, suite.tmpRoom);

            // The camera is sent away first, so that the click has a distance to travel.
            Player.Look(new Vector3(20, 0, 20));
            var coins = GameState.Instance.CoinAmount;
            Player.Click("Premium suite");
            // Shortly after the click the camera is still on its way, so the coins must still lie
            // on the hut; a collection at the moment of the click would fail here.
            Player.Wait(0.6);
            Assert.True(Suite.HasCollectable(CollectableData.CollectableType.Coin));
            Player.Until(
                () => !Suite.HasCollectable(CollectableData.CollectableType.Coin),
                "the coins collected at the hut",
                5
            );
            // The coins leave the hut before they are added to the purse, hence a separate wait
            // for the sum.
            Player.Until(() => GameState.Instance.CoinAmount == coins + 7, "the coins counted", 5);
        });
    }

    [Fact]
    public void With_no_hut_in_use_the_suite_button_shows_where_the_huts_stand()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(6);
            Staging.WholeHud();
            // All depends on the hut being locked: with no hut in use the button has none to lead
            // to, and shows the place where they stand.
            Assert.Equal(RotatableObject.State.locked, Suite.state);
            BadgeNotificationCenter.DemandRefresh();
            Player.Look(new Vector3(20, 0, 20));
            Player.Click("Premium suite");
            Player.Wait(1.5);
            // The point where the huts stand is projected onto the screen and must lie within 4 of
            // its centre.
            var huts = Player.OnScreen(new Vector3(64, 0, 115));
            Assert.InRange(Vector2.Distance(huts, new Vector2(Screen.Width, Screen.Height) / 2), 0, 4);
        });
    }

    [Fact]
    public void A_note_left_on_the_hut_is_taken_at_once_and_the_wait_opens_once_the_camera_is_there()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var guest = Staging.PremiumGuestIn(Hut);
            ClientController.Instance.DeclineClient(guest.Info, true, true, true);
            Player.Until(() => Suite.clientList.Count == 0, "the guest gone", 30);
            // A note is added if the declined guest left none, so the hut holds one either way.
            if (!Suite.HasCollectable(CollectableData.CollectableType.ClientNotes))
                Suite.AddCollectable(new(CollectableData.CollectableType.ClientNotes, 1, EconomySource.Treatment));
            BadgeNotificationCenter.DemandRefresh();
            var suite = HUDPanelUI.Current!.premiumSuiteButton.Get<PremiumSuiteButtonUI>()!;
            // A note by itself raises none of the three marks, though a click on the button still
            // takes it.
            Assert.False(suite.Badge.ActiveSelf || suite.Flower.ActiveSelf || suite.Timer.ActiveSelf);

            Player.Look(new Vector3(20, 0, 20));
            Player.Click("Premium suite");
            Player.Wait(0.6);
            // After 0.6 the note is already gone, without the floating text a tap on the hut would
            // give, while the wait's popup is held back until the camera arrives.
            Assert.False(Suite.HasCollectable(CollectableData.CollectableType.ClientNotes));
            Assert.False(Targets.IsOnScreen(Game.Text(Localization.Get("CC_PREMIUM_CLIENT_LEFT_FLOAT"))));
            Assert.False(UIManager.IsPanelShown(UiPanel.WaitingForClientPopup));
            Player.Until(() => UIManager.IsPanelShown(UiPanel.WaitingForClientPopup), "the wait for the next guest", 5);
        });
    }

    [Fact]
    public void The_suite_button_flowers_for_a_guest_ready_to_treat_and_opens_their_card()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var guest = Staging.PremiumGuestIn(Hut);
            // A guest is ready when the room for the next treatment stands and its needs are in
            // stock, so both are supplied, the room found by the treatment's type.
            var type = guest.Info.BeautyPack!.GetFirstNotCompletedBeautyPackElement()!.TreatRoom;
            Staging.Place(ResourcesHolder.val.drawerDatabase.GetTreatRoomWithType(type)!.Tag);
            Staging.GiveNeeds(guest);
            Player.Wait(1.5);
            var suite = HUDPanelUI.Current!.premiumSuiteButton.Get<PremiumSuiteButtonUI>()!;
            // Flower without badge or timer: there is nothing to collect and patience is not
            // running out.
            Assert.Equal(
                (false, true, false),
                (suite.Badge.ActiveSelf, suite.Flower.ActiveSelf, suite.Timer.ActiveSelf)
            );
            Assert.Equal(BadgeType.TreatmentToStart, Suite.GetBadgeController()!.currentBadge);

            Player.Click("Premium suite");
            Player.Until(() => ClientCardV3Initializer.IsOpen, "the card", 5);
            Assert.Same(guest.Info, UIManager.Get<ClientCardV3Initializer>(UiPanel.ClientCardNew).info);
        });
    }
}
